namespace Orvantis.Game.Ui;

/// <summary>
/// Lets the content of a scroll view be dragged by its own handle, for content whose parts would take the drag from
/// the view. Offsets are in canvas units: x from the content's left edge, and y, as in a frame, 0 at the top and
/// negative further down.
/// </summary>
public sealed class DragableContent : Component, IDragHandler
{
    Vector2 _start;

    public ScrollView scrollRect =>
        Node.Parent?.GetInParents<ScrollView>() ?? throw new InvalidOperationException($"{Node} is in no scroll view.");

    public Node viewportRect => scrollRect.Viewport;

    public Node rectTransform => Node;

    public float scrollX
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(Node.width() - viewportRect.width(), 0));
            if (value == field)
                return;
            field = value;
            scrollRect.JumpTo(scrollRect.Offset with { X = value });
        }
    }

    public float scrollY
    {
        get;
        set
        {
            value = Math.Clamp(value, -Math.Max(Node.height() - viewportRect.height(), 0), 0);
            if (value == field)
                return;
            field = value;
            scrollRect.JumpTo(scrollRect.Offset with { Y = -value });
        }
    }

    public void OnDragStart(PointerEvent pointer) => _start = viewportRect.ScreenToLocal(pointer.Position);

    public void OnDrag(PointerEvent pointer)
    {
        var at = viewportRect.ScreenToLocal(pointer.Position);
        if (scrollRect.Horizontal)
            scrollX += _start.X - at.X;
        if (scrollRect.Vertical)
            scrollY += _start.Y - at.Y;
        _start = at;
    }
}
