/*
 * Follows one gesture at a time from Press through Move to Release, and keeps in its fields what
 * was hit, who holds the press, who drags and what may be clicked. InputState calls it while
 * replaying reports, then calls RefreshHover once they are done. Each event finds its node by
 * walking up from the graphic that was hit, and Send delivers it to the handlers on that node. A
 * drag cancels the click, and takes the press away from any other node.
 */
namespace Orvantis.Engine.Input;

/// <summary>Turns presses, moves and releases into the clicks, drags and hovers of the nodes under them.</summary>
internal sealed class PointerRouter
{
    const float DragThresholdPixels = 9.5f;

    // Views also move under a pointer that is still; looking now and then is enough to notice.
    const int HoverRefreshFrames = 6;

    Vector2 _pressPosition;
    Vector2 _hoverPosition;
    /// <summary>
    /// Kept from press to release, so that each event of the gesture carries the graphic first hit,
    /// wherever the pointer is by then.
    /// </summary>
    Node? _hit;
    /// <summary>
    /// The node still owed an OnRelease; null once it has been told.
    /// </summary>
    Node? _pressed;
    Node? _dragged;
    ClickTarget? _clickTarget;

    public IHoverHandler? Hovered { get; private set; }

    public void Press(Vector2 position)
    {
        _pressPosition = position;
        _hit = Canvas.HitTest(position)?.Node;
        _clickTarget = ClickTarget.Of(Nearest<IClickHandler>(_hit));
        _pressed = Nearest<IPressHandler>(_hit);
        Send<IPressHandler>(_pressed, position, default, (handler, pointer) => handler.OnPress(pointer));
    }

    public void Move(Vector2 position, Vector2 delta)
    {
        var travel = position - _pressPosition;
        if (_dragged is null && travel.Length() > DragThresholdPixels && DragTaker(travel) is { } taker)
        {
            _dragged = taker;
            _clickTarget = null;
            // A node that handles both press and drag stays pressed until the button comes up.
            if (_pressed != taker)
                EndPress(position);
            // The drag starts at the press position and its first step is the whole travel, so the
            // threshold loses no movement: after two moves of 6 pixels the same way, the second
            // gives a travel of 12 and OnDrag receives 12, not 6.
            Send<IDragHandler>(taker, _pressPosition, default, (handler, pointer) => handler.OnDragStart(pointer));
            delta = travel;
        }
        Send<IDragHandler>(_dragged, position, delta, (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Release(Vector2 position)
    {
        // The fields are cleared before any handler runs. The order is release, drag end, click,
        // and the hit test comes after the first two because their handlers may change the views.
        var (dragged, target) = (_dragged, _clickTarget);
        (_dragged, _clickTarget) = (null, null);
        EndPress(position);
        Send<IDragHandler>(dragged, position, default, (handler, pointer) => handler.OnDragEnd(pointer));
        var hit = Canvas.HitTest(position)?.Node;
        if (Nearest<IClickHandler>(hit) is { } under && target?.Matches(under) == true)
            Send<IClickHandler>(under, position, default, (handler, pointer) => handler.OnClick(pointer));
        else if (
            target is not null
            && Vector2.Distance(position, _pressPosition) <= DragThresholdPixels
            && target.SlidAway(hit)
        )
            Send<IClickHandler>(target.Node, position, default, (handler, pointer) => handler.OnClick(pointer));
        _hit = null;
    }

    /// <summary>Offers the wheel to the view under the pointer and those that hold it; over no view, to the scene.</summary>
    public void Wheel(Vector2 position, float notches)
    {
        var hit = Canvas.HitTest(position)?.Node;
        var pointer = new PointerEvent(position, default, position, hit);
        for (var node = hit; node is not null; node = node.Parent)
            if (node.GetEnabled<IWheelHandler>()?.OnWheel(pointer, notches) == true)
                return;
        // A view under the pointer keeps the wheel from the scene even if no handler accepted it.
        if (hit is not null)
            return;
        foreach (var root in Stage.RootNodes)
            if (root.GetEnabled<IWheelHandler>()?.OnWheel(pointer, notches) == true)
                return;
    }

    public void RefreshHover(Vector2 position)
    {
        // A pointer that moved is tested at once, a still one only on every sixth frame.
        if (position == _hoverPosition && Frame.Count % HoverRefreshFrames != 0)
            return;
        _hoverPosition = position;
        // Nothing counts as hovered during a drag, so the view hovered before is told that the
        // pointer left.
        var under = _dragged is null ? Nearest<IHoverHandler>(Canvas.HitTest(position)?.Node) : null;
        var hovered = under?.GetEnabled<IHoverHandler>();
        if (hovered == Hovered)
            return;
        Send<IHoverHandler>((Hovered as Component)?.Node, position, default, (handler, _) => handler.OnHover(false));
        Hovered = hovered;
        Send<IHoverHandler>(under, position, default, (handler, _) => handler.OnHover(true));
    }

    /// <summary>
    /// Gives the node rather than the handler, because Send calls every enabled handler of that
    /// type on it.
    /// </summary>
    static Node? Nearest<T>(Node? node)
        where T : class
    {
        while (node is not null && node.GetEnabled<T>() is null)
            node = node.Parent;
        return node;
    }

    /// <summary>
    /// If all handlers decline the direction, the nearest gets the drag anyway; null means there is
    /// none.
    /// </summary>
    Node? DragTaker(Vector2 direction)
    {
        var nearest = Nearest<IDragHandler>(_hit);
        for (var node = nearest; node is not null; node = Nearest<IDragHandler>(node.Parent))
            if (node.GetEnabled<IDragHandler>()!.WantsDrag(direction))
                return node;
        return nearest;
    }

    /// <summary>
    /// Clearing the field first gives each press one OnRelease, even when a drag ended it before
    /// the button came up.
    /// </summary>
    void EndPress(Vector2 position)
    {
        var pressed = _pressed;
        _pressed = null;
        Send<IPressHandler>(pressed, position, default, (handler, pointer) => handler.OnRelease(pointer));
    }

    void Send<T>(Node? node, Vector2 position, Vector2 delta, Action<T, PointerEvent> call)
    {
        // Works on a copy, since a handler may add or remove components. One that throws is logged
        // and the rest are still called.
        foreach (var component in node?.ComponentList.ToArray() ?? [])
        {
            try
            {
                if (component is T handler && component is { Enabled: true, IsDestroyed: false })
                    call(handler, new(position, delta, _pressPosition, _hit));
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>
    /// Remembers where the clickable node and its ancestors stood at the press, for comparison at
    /// release.
    /// </summary>
    sealed record ClickTarget(Node Node, string Name, Rect Place, (Node Node, Rect Place)[] Holders)
    {
        public static ClickTarget? Of(Node? node) =>
            node is null ? null : new(node, node.Name, node.ScreenRect, [.. HoldersOf(node)]);

        static IEnumerable<(Node, Rect)> HoldersOf(Node node)
        {
            for (var holder = node.Parent; holder is not null; holder = holder.Parent)
                yield return (holder, holder.ScreenRect);
        }

        /// <summary>
        /// A view that slid out from under a pointer that stayed still (on a page that was still coming in) keeps the
        /// click, as long as the pointer is still over what slid with it; a view that has come over it since does not.
        /// </summary>
        public bool SlidAway(Node? released)
        {
            if (!Node.IsActiveInTree || SamePlace(Node))
                return false;
            // The first ancestor shared with the released graphic decides: if a page moved 40
            // pixels and the pointer is still over it, the click counts; if they share only a
            // canvas that stayed put, it does not.
            for (var node = released; node is not null; node = node.Parent)
                foreach (var (holder, place) in Holders)
                    if (holder == node)
                        return holder.ScreenRect != place;
            return false;
        }

        /// <summary>A view that was rebuilt or recycled between press and release hands the click to its replacement.</summary>
        public bool Matches(Node released) =>
            released == Node
            || released.Name == Name && SamePlace(released) && (!Node.IsActiveInTree || !SamePlace(Node));

        /// <summary>
        /// Allows each corner to drift by less than a pixel: a shift of (0.4, 0.3) is 0.5 and still
        /// the same place.
        /// </summary>
        bool SamePlace(Node node) =>
            Vector2.Distance(node.ScreenRect.Min, Place.Min) < 1
            && Vector2.Distance(node.ScreenRect.Max, Place.Max) < 1;
    }
}
