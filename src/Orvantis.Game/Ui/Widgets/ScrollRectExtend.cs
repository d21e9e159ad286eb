namespace Orvantis.Game.Ui;

/// <summary>A map that is panned by dragging, zoomed about the pointer by the wheel, and reports where it is tapped.</summary>
public sealed class ScrollRectExtend : ScrollView, IClickHandler
{
    const float ZoomPerNotch = 0.1f;

    float _initialScale = 1;

    public ScrollRectExtend() => Horizontal = true;

    /// <summary>The point tapped as fractions of the map, then of the screen, both from the bottom left.</summary>
    public event Action<Vector2, Vector2>? Tapped;

    /// <summary>Setting it makes the image this view's content, keeping its frame.</summary>
    public Image? map
    {
        get;
        set
        {
            field = value;
            Content = value?.Node;
            Content?.SetParent(Node);
            _initialScale = Content?.LocalScale.X ?? 1;
        }
    }

    public float maxZoom { get; set; } = 2;

    public void OnClick(PointerEvent pointer)
    {
        if (Content?.ScreenRect is { } area && area.Contains(pointer.Position))
            Tapped?.Invoke((pointer.Position - area.Min) / area.Size, pointer.Position / Screen.Size);
    }

    public override bool OnWheel(PointerEvent pointer, float notches)
    {
        if (Content is null)
            return false;
        var held = Content.ScreenToLocal(pointer.Position);
        Content.LocalScale = new(
            Math.Clamp(Content.LocalScale.X + notches * ZoomPerNotch, _initialScale, Math.Max(maxZoom, _initialScale))
        );
        Content.AnchoredPosition +=
            Node.ScreenToLocal(pointer.Position) - Node.ScreenToLocal(Vector2.Transform(held, Content.ToScreen));
        JumpTo(Offset);
        return true;
    }

    protected override void OnCreate() => Node.GetOrAdd<Clip>();
}
