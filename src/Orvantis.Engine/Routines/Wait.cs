namespace Orvantis.Engine.Routines;

/// <summary>
/// What a routine yields to pause. It may also yield null (the next frame), another iterator or a
/// <see cref="Routine"/> (until that ends), or a <see cref="Task"/> (until that completes, well or badly).
/// </summary>
public sealed class Wait
{
    Wait() { }

    public static Wait? NextFrame => null;

    /// <summary>Resumes after this frame's updates and layout.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal double Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition, double timeoutSeconds = double.PositiveInfinity) =>
        new() { Condition = condition, Duration = timeoutSeconds };
}
