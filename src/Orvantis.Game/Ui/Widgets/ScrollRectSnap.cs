namespace Orvantis.Game.Ui;

/// <summary>
/// Pages the scroll view on the same node: a drag that ends glides on to the nearest of equally spaced stops, from
/// the start to the end of the content.
/// </summary>
public sealed class ScrollRectSnap : Component, IDragHandler
{
    // The share of the way left that the glide covers in a second, compounded each frame.
    const float GlideRate = 1;
    const float Arrival = 0.0001f;

    /// <summary>The stops, as 0..1 of the scroll range.</summary>
    public List<float> points { get; private set; } = [];

    /// <summary>How many pages the content holds. With fewer than two there is nothing to snap between.</summary>
    public int screens { get; set; } = 1;

    public float stepSize { get; private set; }

    public ScrollView scroll { get; private set; } = null!;

    public bool snapInH { get; set; } = true;

    public bool snapInV { get; set; } = true;

    public bool LerpH { get; private set; }

    public bool LerpV { get; private set; }

    public float targetH { get; private set; }

    public float targetV { get; private set; }

    /// <summary>The index of the entry nearest the value; of two as near, the first. 0 for an empty list.</summary>
    public static int FindNearest(float f, IReadOnlyList<float> array)
    {
        var nearest = 0;
        for (var i = 1; i < array.Count; i++)
            if (MathF.Abs(array[i] - f) < MathF.Abs(array[nearest] - f))
                nearest = i;
        return nearest;
    }

    /// <summary>Stops a glide, as a finger on the content does.</summary>
    public void OnDrag() => LerpH = LerpV = false;

    public void OnDrag(PointerEvent pointer) => OnDrag();

    public void OnDragEnd(PointerEvent pointer)
    {
        DragEnd();
        Log.Info("event drag is fireing");
    }

    public void DragEnd()
    {
        if (points.Count == 0)
            return;
        var progress = scroll.Progress;
        if (scroll.Horizontal && snapInH)
            (targetH, LerpH) = (points[FindNearest(progress.X, points)], true);
        if (scroll.Vertical && snapInV)
            (targetV, LerpV) = (points[FindNearest(progress.Y, points)], true);
    }

    protected override void OnStart()
    {
        scroll = Node.Get<ScrollView>() ?? throw new InvalidOperationException($"{Node} has no scroll view.");
        scroll.Inertia = false;
        if (screens < 2)
            return;
        stepSize = 1f / (screens - 1);
        points = [.. Enumerable.Range(0, screens).Select(page => page * stepSize)];
    }

    protected override void OnUpdate()
    {
        if (!LerpH && !LerpV)
            return;
        var (progress, share) = (scroll.Progress, 1 - MathF.Exp(-GlideRate * 10 * Frame.DeltaTime));
        if (LerpH)
            (progress.X, LerpH) = Approach(progress.X, targetH, share);
        if (LerpV)
            (progress.Y, LerpV) = Approach(progress.Y, targetV, share);
        scroll.Progress = progress;
    }

    static (float Value, bool Gliding) Approach(float value, float target, float share)
    {
        var next = float.Lerp(value, target, share);
        return MathF.Abs(next - target) < Arrival ? (target, false) : (next, true);
    }
}
