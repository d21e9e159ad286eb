/*
 * Polls the offset and range of what it scrolls through one delegate, and sizes and moves the
 * thumb to match. A drag goes the other way: it turns pointer travel into an offset for the second
 * delegate, and the thumb follows once a late update reads that back. The values last read stay in
 * _shown, which spares unchanged frames and gives the drag its scale.
 */
namespace Orvantis.Game.Ui;

/// <summary>A thin thumb along the right or bottom edge of a view, there only while there is something to scroll.</summary>
public sealed class ScrollBar : Selectable, IDragHandler, IClickHandler
{
    const float Thickness = 2;
    const float Inset = 2;
    const float GripThickness = 8;
    const float ShortestThumb = 16;

    static readonly StateTints ThumbTints = new(Color.White.WithAlpha(0.5f), Color.White, Color.White, Color.Clear);

    readonly int _axis;
    readonly Func<(float Offset, float Range)> _read;
    readonly Action<float> _scrollTo;
    (float Offset, float Range, float View) _shown = (-1, -1, -1);
    float _offsetAtGrab;

    ScrollBar(int axis, Func<(float, float)> read, Action<float> scrollTo) =>
        (_axis, _read, _scrollTo) = (axis, read, scrollTo);

    public static ScrollBar AddTo(ScrollView view)
    {
        var axis = view.Vertical ? 1 : 0;
        return AddTo(
            view.Node,
            axis,
            () => (view.Offset[axis], view.Range[axis]),
            offset => view.JumpTo(view.Offset.WithElement(axis, offset))
        );
    }

    /// <param name="axis">0 for x, 1 for y.</param>
    /// <param name="outset">How far outside the view's edge the bar lies.</param>
    internal static ScrollBar AddTo(
        Node view,
        int axis,
        Func<(float, float)> read,
        Action<float> scrollTo,
        float outset = 0
    )
    {
        // Gives (0, 0), the bottom left, for x and (1, 1), the top right, for y: the corner where
        // the thumb rests at offset 0.
        var corner = new Vector2(axis);
        var grip = new Node("ScrollBar", view).Place(corner, new(outset, 0), new(GripThickness));
        grip.Add<HitArea>();
        var thumb = new Node("Thumb", grip).Add(new Image { Color = UIKit.Glow });
        if (axis == 1)
            thumb.Node.Stretch(left: GripThickness - Thickness - Inset, right: Inset);
        else
            thumb.Node.Stretch(top: GripThickness - Thickness - Inset, bottom: Inset);
        return grip.Add(new ScrollBar(axis, read, scrollTo) { Target = thumb, Tints = ThumbTints });
    }

    // Taken so that it does not reach, and close, a popup behind the bar.
    public void OnClick(PointerEvent pointer) { }

    public void OnDragStart(PointerEvent pointer) => _offsetAtGrab = _shown.Offset;

    public void OnDrag(PointerEvent pointer)
    {
        // Measured in the parent's space, because the bar itself moves during the drag.
        var view = Node.Parent!;
        var moved =
            (view.ScreenToLocal(pointer.Position) - view.ScreenToLocal(pointer.PressPosition))[_axis] * Direction;
        // With a view of 200, a range of 300 and a thumb of 80, a travel of 30 scrolls by 30 * 300
        // / 120 = 75. The 1 keeps the divisor above zero when the thumb fills the view.
        _scrollTo(_offsetAtGrab + moved * _shown.Range / Math.Max(_shown.View - Node.Size[_axis], 1));
    }

    /// <summary>
    /// Offsets grow downward, but y grows upward.
    /// </summary>
    float Direction => _axis == 0 ? 1 : -1;

    protected override void OnLateUpdate()
    {
        var (offset, range) = _read();
        var view = Node.Parent!.Size[_axis];
        if (_shown == (offset, range, view))
            return;
        _shown = (offset, range, view);
        var needed = range > 0.5f;
        UIKit.setOpacity(Node, needed ? 1 : 0);
        if (!needed)
            return;
        // A view of 200 with a range of 300 gives 80; a range of 9800 gives 4, raised to 16. The
        // cap comes last, so that the thumb fits a view shorter than 16.
        var length = Math.Min(Math.Max(view * view / (view + range), ShortestThumb), view);
        Node.SizeDelta = Node.SizeDelta.WithElement(_axis, length);
        Node.AnchoredPosition = Node.AnchoredPosition.WithElement(
            _axis,
            Direction * Math.Clamp(offset / range, 0, 1) * (view - length)
        );
    }
}
