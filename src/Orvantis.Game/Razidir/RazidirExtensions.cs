namespace Orvantis.Game.RazidirKit;

/// <summary>The edges of an element that was placed from its parent's bottom left corner.</summary>
public static class RazidirExtensions
{
    public static float Width(this Node node, float multiplier = 1) => node.Size.X * multiplier;

    public static float Height(this Node node, float multiplier = 1) => node.Size.Y * multiplier;

    public static float Left(this Node node) => node.AnchoredPosition.X;

    public static float Bottom(this Node node) => node.AnchoredPosition.Y;

    public static float Right(this Node node) => node.Left() + node.Size.X;

    public static float Top(this Node node) => node.Bottom() + node.Size.Y;

    public static Vector2 Center(this Node node) => node.AnchoredPosition + node.Size / 2;

    public static void SetLeft(this Node node, float left) => node.AnchoredPosition = new(left, node.Bottom());

    public static void SetBottom(this Node node, float bottom) => node.AnchoredPosition = new(node.Left(), bottom);

    public static void SetRight(this Node node, float right) => node.SetLeft(right - node.Size.X);

    public static void SetTop(this Node node, float top) => node.SetBottom(top - node.Size.Y);

    public static void SetCenter(this Node node, Vector2 center) => node.AnchoredPosition = center - node.Size / 2;

    public static void SetWidth(this Node node, float width) =>
        node.SizeDelta = new(MathF.Abs(width), node.SizeDelta.Y);

    public static void SetHeight(this Node node, float height) =>
        node.SizeDelta = new(node.SizeDelta.X, MathF.Abs(height));

    /// <summary>A band through the parent's middle, as wide as the parent plus <paramref name="width"/>.</summary>
    public static void StretchMiddleHorizontal(this Node node, float height, float width = 0) =>
        Span(node, new(0, 0.5f), new(1, 0.5f), new(width, height));

    /// <summary>A strip centred on the parent's left edge, as tall as the parent plus <paramref name="height"/>.</summary>
    public static void StretchLeftVerticaly(this Node node, float width, float height = 0) =>
        Span(node, Vector2.Zero, Vector2.UnitY, new(width, height));

    public static void StretchHorizontalVertical(this Node node, float height = 0, float width = 0) =>
        Span(node, Vector2.Zero, Vector2.One, new(width, height));

    /// <summary>The first active node of that name, depth first from the parent itself.</summary>
    public static Node? FindNestedChild(this Node parent, string childName) =>
        parent.Subtree().Find(node => node.Name == childName && node.IsActiveInTree);

    static void Span(Node node, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta)
    {
        node.Place(new(0.5f), Vector2.Zero, sizeDelta);
        (node.AnchorMin, node.AnchorMax, node.LocalScale) = (anchorMin, anchorMax, Vector3.One);
    }
}
