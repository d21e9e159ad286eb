namespace Orvantis.Engine.Scenes;

// The rectangle. All of it is y up: anchor (0, 0) is the parent's bottom left corner, and (1, 1) its top right.
public sealed partial class Node
{
    Vector2 _anchorMin = new(0.5f);
    Vector2 _anchorMax = new(0.5f);
    Vector2 _sizeDelta = new(100);

    /// <summary>The lower left anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    /// <summary>The size less the span between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Reshape(ref _sizeDelta, value);
    }

    /// <summary>The point that the node is placed, scaled and turned by, in fractions of its own rectangle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; private set; } = new(100);

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The lower left corner's offset from the lower left anchor; setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    Vector2 AnchorSpan => (_anchorMax - _anchorMin) * (Parent?.Size ?? Vector2.Zero);

    Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : (_anchorMin + (_anchorMax - _anchorMin) * Pivot - Parent.Pivot) * Parent.Size;

    /// <summary>Hangs the node by one point, which is both its anchor in the parent and its own pivot.</summary>
    public Node Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        (_anchorMin, _anchorMax, Pivot, AnchoredPosition, _sizeDelta) = (anchor, anchor, anchor, position, size);
        RefreshSize();
        return this;
    }

    /// <summary>Makes the node follow its parent's rectangle, less margins.</summary>
    public Node Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(left, bottom), new(-right, -top));
        RefreshSize();
        return this;
    }

    /// <summary>Sets the true size, whatever the anchors are.</summary>
    public void Resize(Vector2 size) => SizeDelta = size - AnchorSpan;

    /// <summary>Asks for the layout groups and fitters that depend on this node to run before it is next drawn.</summary>
    public void InvalidateLayout() => Stage.Layout.Invalidate(this);

    /// <summary>Runs them now, for a caller that needs the resulting sizes.</summary>
    public void LayOutNow()
    {
        foreach (var node in Subtree())
            node.InvalidateLayout();
        Stage.Layout.Run();
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * Pivot;
        SizeDelta = max - min;
    }

    void Reshape(ref Vector2 slot, Vector2 value)
    {
        slot = value;
        RefreshSize();
    }

    void RefreshSize()
    {
        var size = _sizeDelta + AnchorSpan;
        if (size.Equals(Size))
            return;
        Size = size;
        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshSize();
        for (var i = 0; i < _components.Count; i++)
            _components[i].Call(Hook.Resized);
        InvalidateLayout();
    }
}
