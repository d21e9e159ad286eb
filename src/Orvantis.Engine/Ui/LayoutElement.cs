namespace Orvantis.Engine.Ui;

/// <summary>Tells the layout group above what size this node wants. A negative value leaves it to the content.</summary>
public sealed class LayoutElement : LayoutController
{
    public float PreferredWidth
    {
        get;
        set => Set(ref field, value);
    } = -1;
    public float PreferredHeight
    {
        get;
        set => Set(ref field, value);
    } = -1;
    public float MinWidth
    {
        get;
        set => Set(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The node's share of the room that is left over.</summary>
    public float FlexibleWidth
    {
        get;
        set => Set(ref field, value);
    }
    public float FlexibleHeight
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Leaves the node where it is put by hand.</summary>
    public bool IgnoreLayout
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The size that a node would like along an axis: its element's word, else its content's.</summary>
    public static float PreferredSizeOf(Node node, int axis)
    {
        var element = node.GetEnabled<LayoutElement>();
        var size = (axis == 0 ? element?.PreferredWidth : element?.PreferredHeight) ?? -1;
        if (size < 0)
            size =
                node.GetEnabled<LayoutGroup>()?.PreferredSize(axis)
                ?? node.GetEnabled<Graphic>()?.PreferredSize[axis]
                ?? 0;
        return Math.Max(size, MinSizeOf(node, axis));
    }

    internal static float MinSizeOf(Node node, int axis) =>
        node.GetEnabled<LayoutElement>() is { } element
            ? axis == 0
                ? element.MinWidth
                : element.MinHeight
            : 0;

    internal static float FlexibilityOf(Node node, int axis) =>
        node.GetEnabled<LayoutElement>() is { } element
            ? axis == 0
                ? element.FlexibleWidth
                : element.FlexibleHeight
            : 0;

    protected internal override void Apply(int axis) { }
}

/// <summary>Sizes its node to its content: a text, or the children of a layout group.</summary>
public sealed class ContentFitter : LayoutController
{
    public bool FitWidth
    {
        get;
        set => Set(ref field, value);
    }
    public bool FitHeight
    {
        get;
        set => Set(ref field, value);
    }

    internal bool Fits(int axis) => axis == 0 ? FitWidth : FitHeight;

    protected internal override void Apply(int axis)
    {
        if (!Fits(axis))
            return;
        var delta = Node.SizeDelta;
        delta[axis] += LayoutElement.PreferredSizeOf(Node, axis) - Node.Size[axis];
        if (MathF.Abs(delta[axis] - Node.SizeDelta[axis]) > 0.001f)
            Node.SizeDelta = delta;
    }
}
