using System.Collections;

namespace Orvantis.Engine.Routines;

/// <summary>Animations as routine steps: start one with <see cref="Routine.Start"/> or yield it from a routine.</summary>
public static class Tween
{
    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress, ending on exactly 1.</summary>
    public static IEnumerator Over(double seconds, Action<float> apply, Func<float, float>? ease = null)
    {
        for (var start = Frame.Time; Frame.Time - start < seconds; )
        {
            var progress = (float)((Frame.Time - start) / seconds);
            apply(ease?.Invoke(progress) ?? progress);
            yield return Wait.NextFrame;
        }
        apply(1);
    }

    /// <summary>One after another: tweens, waits, and actions to call.</summary>
    public static IEnumerator Sequence(params object[] steps)
    {
        foreach (var step in steps)
            if (step is Action action)
                action();
            else
                yield return step;
    }
}

/// <summary>Curves from progress 0..1 to eased progress.</summary>
public static class Ease
{
    public static float Out(float t) => t * (2 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Overshoots a little before it settles.</summary>
    public static float OutBack(float t) => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f);
}
