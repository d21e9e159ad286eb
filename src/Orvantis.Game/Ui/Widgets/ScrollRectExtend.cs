namespace Orvantis.Game.Ui;

/// <summary>A map that is panned by dragging, zoomed about the pointer by the wheel, and reports where it is tapped.</summary>
public sealed class ScrollRectExtend : ScrollView, IClickHandler
{
    const float ZoomStep = 0.1f;
    const float PinchingShare = 0.3f;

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
            initialScale = Content?.LocalScale ?? Vector3.One;
        }
    }

    /// <summary>The map's scale when it was set, below which it never zooms out.</summary>
    public Vector3 initialScale { get; private set; } = Vector3.One;

    public float maxZoom { get; set; } = 2;

    public void OnClick(PointerEvent pointer) => PlaceNewCity(pointer);

    /// <summary>Reports a click on the map; one beside it does nothing.</summary>
    public void PlaceNewCity(PointerEvent pointerEvent)
    {
        if (Content?.ScreenRect is { } area && area.Contains(pointerEvent.Position))
            Tapped?.Invoke((pointerEvent.Position - area.Min) / area.Size, pointerEvent.Position / Screen.Size);
    }

    public override bool OnWheel(PointerEvent pointer, float notches)
    {
        if (Content is null || notches == 0)
            return Content is not null;
        for (var notch = 0; notch < Math.Max(1, MathF.Round(MathF.Abs(notches))); notch++)
            Zoom(notches, pinching: false, pointer.Position);
        return true;
    }

    /// <summary>
    /// One step in or out, smaller for a pinch, stopping exactly at the map's first scale and at the largest zoom. The
    /// point under <paramref name="fromPos"/> stays where it is, so that the wheel zooms toward the pointer.
    /// </summary>
    public void Zoom(float direction, bool pinching, Vector2 fromPos)
    {
        if (Content is null || direction == 0)
            return;
        var step = ZoomStep * (pinching ? PinchingShare : 1);
        var scale = Content.LocalScale.X;
        var held = Content.ScreenToLocal(fromPos);
        Content.LocalScale =
            direction > 0 ? new(Math.Min(scale + step, Math.Max(maxZoom, initialScale.X)))
            : scale - step > initialScale.X ? new(scale - step)
            : initialScale;
        Content.AnchoredPosition +=
            Node.ScreenToLocal(fromPos) - Node.ScreenToLocal(Vector2.Transform(held, Content.ToScreen));
        JumpTo(Offset);
    }

    protected override void OnCreate() => Node.GetOrAdd<Clip>();
}
