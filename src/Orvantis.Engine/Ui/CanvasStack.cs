/*
 * Keeps the enabled canvases sorted by sort order and walks their node trees, one way to draw and
 * the other to find what lies under the pointer. Canvases enter through Insert when enabled or
 * reordered, and leave the list when disabled. Drawing goes parent first, then children in list
 * order, carrying matrix, opacity and visible area down. Hit testing goes from the last canvas and
 * last child backwards, so what was drawn later is found first; a change to one walk's order needs
 * the same in the other.
 */
namespace Orvantis.Engine.Ui;

/// <summary>The active canvases, and the two walks over them: drawing and hit testing.</summary>
internal sealed class CanvasStack
{
    // Text may overflow its rectangle a little and shadows fall outside it, so culling leaves some room.
    const float CullMarginPixels = 64;

    public static CanvasStack Current => AppScope.Get<CanvasStack>();

    public List<Canvas> BackToFront { get; } = [];

    public void Insert(Canvas canvas)
    {
        // Removing first lets a canvas already listed be moved without appearing twice.
        BackToFront.Remove(canvas);
        // The place is after the last canvas of equal or lower order: among orders 0, 0, 5 a new 0
        // goes to index 2. With none lower, FindLastIndex gives -1 and the canvas goes to index 0.
        BackToFront.Insert(BackToFront.FindLastIndex(other => other.SortOrder <= canvas.SortOrder) + 1, canvas);
    }

    /// <summary>Draws the canvases whose sort order is negative, or all the others.</summary>
    public void Draw(DrawList list, bool behindCameras)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var canvas in BackToFront)
            if (canvas.SortOrder < 0 == behindCameras)
                Draw(list, canvas.Node, canvas.Node.FlatMatrix, 1, screen);
    }

    public Graphic? HitTest(Vector2 pixel, Predicate<Graphic>? filter)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(pixel))
            return null;
        for (var i = BackToFront.Count - 1; i >= 0; i--)
            if (HitTest(BackToFront[i].Node, pixel, filter) is { } hit)
                return hit;
        return null;
    }

    static void Draw(DrawList list, Node node, in Matrix3x2 toScreen, float alpha, Rect visible)
    {
        // Opacity multiplies down the tree, so 0.5 inside 0.5 draws at 0.25.
        alpha *= node.GetEnabled<OpacityGroup>()?.Alpha ?? 1;
        if (alpha <= 0.002f)
            return;

        var bounds = node.Rect.Transform(toScreen);
        // Being out of view skips only the node's own graphics; its children may lie outside its
        // rectangle and are still visited.
        var mask = DrawGraphics(list, node, toScreen, alpha, bounds.Inflate(CullMarginPixels).Overlaps(visible));
        if (node.ChildList.Count == 0)
            return;

        var clips = mask is not null || node.GetEnabled<Clip>() is not null;
        if (clips)
        {
            // Returning on an empty area must come before PushClip, or the clip would never be
            // popped.
            visible = visible.Intersect(bounds);
            if (visible.IsEmpty)
                return;
            list.PushClip(visible);
        }
        mask?.BeginMask(list, toScreen);
        foreach (var child in node.ChildList)
            if (child.Active)
                Draw(list, child, child.FlatMatrix * toScreen, alpha, visible);
        mask?.EndMask(list);
        if (clips)
            list.PopClip();
    }

    /// <returns>The graphic that masks the node's children, if one does.</returns>
    static Graphic? DrawGraphics(DrawList list, Node node, in Matrix3x2 toScreen, float alpha, bool inView)
    {
        Graphic? mask = null;
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { Enabled: true } graphic)
                continue;
            // Noted before the view check, since the children need their mask even when this
            // graphic is culled.
            if (graphic.MasksChildren)
                mask = graphic;
            if (!inView)
                continue;
            try
            {
                var tint = graphic.Color * graphic.Tint;
                graphic.Draw(list, toScreen, tint.WithAlpha(tint.A * alpha));
            }
            catch (Exception exception)
            {
                // It would fail again on every frame.
                graphic.Enabled = false;
                Log.Exception(exception);
            }
        }
        return mask;
    }

    static Graphic? HitTest(Node node, Vector2 pointInParent, Predicate<Graphic>? filter)
    {
        if (!node.Active || node.GetEnabled<OpacityGroup>() is { BlocksPointer: false })
            return null;
        // A node scaled to zero has no inverse and cannot be hit.
        if (!Matrix3x2.Invert(node.FlatMatrix, out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);
        var inside = node.Rect.Contains(point);
        if (!inside && (node.GetEnabled<Clip>() is not null || node.GetEnabled<Graphic>() is { MasksChildren: true }))
            return null;

        for (var i = node.ChildList.Count - 1; i >= 0; i--)
            if (HitTest(node.ChildList[i], point, filter) is { } hit)
                return hit;

        if (inside)
            foreach (var component in node.ComponentList)
                if (
                    component is Graphic { Enabled: true, RaycastTarget: true } graphic
                    && graphic.HitTest(point)
                    && filter?.Invoke(graphic) != false
                )
                    return graphic;
        return null;
    }
}
