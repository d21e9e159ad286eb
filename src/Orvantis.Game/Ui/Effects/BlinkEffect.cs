namespace Orvantis.Game.Ui;

/// <summary>Pulses a view's opacity, and leaves it opaque when the time is up or the effect is removed.</summary>
/// <param name="blinkRate">In radians a second: one pulse takes half a turn.</param>
public sealed class BlinkEffect(
    float blinkRate,
    float minOpacity,
    float maxOpacity,
    float seconds = float.PositiveInfinity
) : Component
{
    OpacityGroup canvasGroup = null!;
    float timer;

    protected override void OnCreate() => canvasGroup = Node.GetOrAdd<OpacityGroup>();

    protected override void OnUpdate()
    {
        canvasGroup.Alpha = Math.Clamp(Math.Abs(MathF.Sin(blinkRate * timer)), minOpacity, maxOpacity);
        timer += Frame.DeltaTime;
        if (timer > seconds)
            Remove();
    }

    protected override void OnDestroy() => canvasGroup.Alpha = 1;
}
