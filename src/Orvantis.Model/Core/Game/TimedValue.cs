namespace Orvantis.Model.Core;

/// <summary>A figure derived from the whole world, which screens read many times a second: kept for one increment.</summary>
internal sealed class TimedValue(Func<OVGame, double> compute)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(OVConstants.OVGameIncrementTimeInterval);

    private double value;
    private DateTime computedAt;

    public double Of(OVGame game)
    {
        var now = Clock.UtcNow;
        // The age's size, not its sign: a clock set back must not freeze the figure.
        if ((now - computedAt).Duration() > Lifetime)
        {
            value = compute(game);
            computedAt = now;
        }
        return value;
    }

    public void Forget() => computedAt = DateTime.MinValue;
}
