namespace Orvantis.Game.Ui;

/// <summary>A text that shrinks no further than its least size, and scrolls within its frame if it is still too long.</summary>
public sealed class ScrollingLabel : Label, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 36;
    const float GlideRate = 16;
    const float BarOutset = 7;

    // Accents and descenders reach a little beyond their lines.
    const float ClipMargin = 1.5f;

    float _offset;
    float _target;

    public ScrollingLabel() => Overflow = TextOverflow.Overflow;

    /// <summary>How far the text can be scrolled: 0 when it fits.</summary>
    public float ScrollRange => Layout.Extent.Y - Node.Size.Y is > ClipMargin and var surplus ? surplus : 0;

    public float ScrollOffset => Math.Min(_offset, ScrollRange);

    // The layout spreads the surplus above and below the frame by the alignment; scrolling starts from the top.
    float Lift => ScrollOffset - ScrollRange * Alignment.Fractions().Y;

    public void ScrollTo(float offset) => _offset = _target = Math.Clamp(offset, 0, ScrollRange);

    public override int LinkAt(Vector2 localPoint) =>
        Node.Rect.Contains(localPoint) ? base.LinkAt(localPoint - new Vector2(0, Lift)) : -1;

    public bool WantsDrag(Vector2 direction) => ScrollRange > 0 && MathF.Abs(direction.Y) >= MathF.Abs(direction.X);

    public void OnDrag(PointerEvent pointer) => ScrollTo(_offset + pointer.Delta.Y / Node.ToScreen.PixelScale().Y);

    public bool OnWheel(PointerEvent pointer, float notches)
    {
        _target = Math.Clamp(_target - notches * UnitsPerNotch, 0, ScrollRange);
        return ScrollRange > 0;
    }

    protected override void OnCreate() =>
        ScrollBar.AddTo(Node, axis: 1, () => (ScrollOffset, ScrollRange), ScrollTo, BarOutset);

    protected override void OnUpdate() =>
        _offset =
            MathF.Abs(_target - _offset) < 0.1f
                ? _target
                : float.Lerp(_target, _offset, MathF.Exp(-GlideRate * Frame.DeltaTime));

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (ScrollRange == 0)
        {
            base.Draw(list, toScreen, tint);
            return;
        }
        list.PushClip(Node.Rect.Inflate(ClipMargin).Transform(toScreen));
        base.Draw(list, Matrix3x2.CreateTranslation(0, Lift) * toScreen, tint);
        list.PopClip();
    }
}
