/*
 * Keeps the ranges of heat, pressure, oxygen and water that a species can bear, and scores the
 * world's present values against them. updateTolerances derives the four windows together, and
 * toleranceForZone renews them once stale. The scores and the isTolerating checks read the stored
 * windows without renewing them, so these must be filled first; incrementWithCount sees to that
 * through LacksTolerances.
 */
namespace Orvantis.Model.Biosphere;

public sealed partial class OVOrganism
{
    const int ToleranceCacheSeconds = 600;

    CacheStamp _tolerancesUpdated;

    public void updateTolerances()
    {
        heatTolerance = heatToleranceCalculator();
        pressureTolerance = pressureToleranceCalculator();
        oxygenTolerance = oxygenToleranceCalculator();
        waterTolerance = waterToleranceCalculator();
        _tolerancesUpdated.Renew(Clock.UtcNow);
    }

    public ToleranceWindow toleranceForZone(OVFacilityZone zone)
    {
        if (_tolerancesUpdated.IsStale(Clock.UtcNow, ToleranceCacheSeconds))
            updateTolerances();

        switch (zone)
        {
            case OVFacilityZone.Heat:
                return heatTolerance;
            case OVFacilityZone.Pressure:
                return pressureTolerance;
            case OVFacilityZone.Oxygen:
                return oxygenTolerance;
            case OVFacilityZone.Water:
                return waterTolerance;
            default:
                Log.Error($"ERROR: an organism has no tolerance for {zone}");
                return default;
        }
    }

    public double heatToleranceScore() => heatTolerance.Score(Game.heat());

    public double pressureToleranceScore() => pressureTolerance.Score(Game.airPressure);

    public double oxygenToleranceScore() => oxygenTolerance.Score(Game.oxygenContent);

    public double waterToleranceScore() => waterTolerance.Score(Game.seaLevel());

    /// <summary>The mean of the four scores, or 0 when any one zone is unbearable.</summary>
    public double totalToleranceScore()
    {
        double sum = 0;
        foreach (
            double score in (ReadOnlySpan<double>)
                [heatToleranceScore(), pressureToleranceScore(), oxygenToleranceScore(), waterToleranceScore()]
        )
        {
            // One failed zone outweighs the rest: incrementWithCount answers a total of 0 by
            // setting health to 0, which queues extinction.
            if (score <= 0)
                return 0;
            sum += score;
        }
        return sum / 4;
    }

    public bool isToleratingHeat() => heatTolerance.Contains(Game.heat());

    public bool isToleratingPressure() => pressureTolerance.Contains(Game.airPressure);

    public bool isToleratingOxygen() => oxygenTolerance.Contains(Game.oxygenContent);

    public bool isToleratingWater() => waterTolerance.Contains(Game.seaLevel());

    /// <summary>
    /// An upper bound of 0 counts as a window not yet worked out, and one is enough for
    /// incrementWithCount to derive all four again.
    /// </summary>
    bool LacksTolerances() =>
        heatTolerance.y == 0 || pressureTolerance.y == 0 || oxygenTolerance.y == 0 || waterTolerance.y == 0;

    /// <summary>
    /// The lower bound stops at 0: an ideal of 10 with spreads of 4 and 6 gives 6 to 16, but a low
    /// spread of 15 gives 0 to 16.
    /// </summary>
    static ToleranceWindow Window(double ideal, ToleranceSpread spread) =>
        new((float)Math.Max(0, ideal - MathF.Min((float)spread.Low, (float)ideal)), (float)(ideal + spread.High));
}
