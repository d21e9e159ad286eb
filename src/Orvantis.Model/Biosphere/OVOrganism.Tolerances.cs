namespace Orvantis.Model.Biosphere;

public sealed partial class OVOrganism
{
    const double IdealHeat = 287_000;
    const double IdealPressure = 100_000;
    const double IdealOxygen = 210_000;
    const int ToleranceCacheSeconds = 600;

    CacheStamp _tolerancesUpdated;

    /// <summary>Engineered species centre on Earth's climate, natives on the one their world was found with.</summary>
    public void updateTolerances()
    {
        var game = Game;
        var traits = Traits;
        double Ideal(double native, double earth) =>
            isAlienOrganism ? native
            : phylum == OVOrganismGeneType.Empty ? 0
            : earth;

        var water = new ToleranceSpread(traits.Water.Low * game.idealSeaLevel, traits.Water.High * game.idealSeaLevel);
        heatTolerance = Window(Ideal(game.baseHeatNative, IdealHeat), traits.Heat);
        pressureTolerance = Window(Ideal(game.airPressureNative, IdealPressure), traits.Pressure);
        oxygenTolerance = Window(Ideal(game.oxygenContentNative, IdealOxygen), traits.Oxygen);
        waterTolerance = Window(Ideal(game.baseSeaLevelNative, game.idealSeaLevel), water);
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

    bool LacksTolerances() =>
        heatTolerance.y == 0 || pressureTolerance.y == 0 || oxygenTolerance.y == 0 || waterTolerance.y == 0;

    static ToleranceWindow Window(double ideal, ToleranceSpread spread) =>
        new((float)Math.Max(0, ideal - MathF.Min((float)spread.Low, (float)ideal)), (float)(ideal + spread.High));
}
