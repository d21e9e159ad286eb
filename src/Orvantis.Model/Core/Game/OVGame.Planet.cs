using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

// What follows from the five stored planet values: the visible heat and sea, and the ratios that drive the globe.
public sealed partial class OVGame
{
    private const double MinimumPressureForLiquid = 600;

    /// <summary>Below this heat, in mK, all water is ice.</summary>
    public const double FrozenHeat = 200_000;

    /// <summary>At this heat all water is liquid: below it the rest is ice, above it vapor.</summary>
    public const double WettestHeat = 300_000;

    /// <summary>Above this heat all water is vapor.</summary>
    public const double BoiledHeat = 400_000;

    private const double VapourWarningHeat = 375_000;
    private const double MeltingHeat = 1_500_000;
    private const double MoltenHeat = 2_000_000;
    private const double FullPopulation = 5_000_000_000;

    /// <summary>Every facility type and every mine resource.</summary>
    public const int TechnologyCount = 41;

    private readonly TimedValue cachedSeaLevel = new(game =>
        seaLevel(game.heat(), game.airPressure, game.baseSeaLevel)
    );

    public double heat() => baseHeat + naturalHeatFromPressure();

    public double naturalHeatFromPressure() => naturalHeatFromPressure(airPressure);

    public static double naturalHeatFromPressure(double pressure) => pressure * 0.000046 * 1000;

    public double heatChangeFromPressureChange() => naturalHeatFromPressure(pressureGrowthStatus());

    /// <summary>The share of the world's water that is liquid at that heat.</summary>
    public static double seaLevelHeatModifier(double heat) =>
        Math.Max(0, 2 * (0.5 - Math.Abs((heat - FrozenHeat) / 1000 - 100) / 199));

    public double seaLevelHeatModifier() => seaLevelHeatModifier(heat());

    public static double seaLevel(double heat, double pressure, double baseSeaLevel) =>
        pressure < MinimumPressureForLiquid ? 0 : baseSeaLevel * seaLevelHeatModifier(heat);

    /// <summary>The level of the liquid sea, up to one increment old unless refreshed.</summary>
    public double seaLevel(bool forceRefresh = false)
    {
        if (forceRefresh)
            cachedSeaLevel.Forget();
        return cachedSeaLevel.Of(this);
    }

    /// <summary>How fast the sea rises, per minute, through melting or condensing alone.</summary>
    public double seaLevelChangeFromHeatChange()
    {
        var now = heat();
        if (now > BoiledHeat || now < FrozenHeat || Math.Round(now) == WettestHeat)
            return 0;
        var change = baseSeaLevel * heatGrowthStatus() / (WettestHeat - FrozenHeat);
        return now > WettestHeat ? -change : change;
    }

    public double naturalBiomassGrowthRate() =>
        biomass
        * OVBiomassNaturalGrowthRate
        * habitabilityScore()
        * (1 + OVCultureEffectRange * environmentalism)
        * (1 - OVCultureEffectRange * economy);

    /// <summary>Oxygen that the world makes of itself, per minute: none, as only living things and works make it.</summary>
    public double naturalOxygenGrowthRate() => 0;

    public double valueForZone(OVFacilityZone zone) =>
        zone switch
        {
            OVFacilityZone.Heat => heat(),
            OVFacilityZone.Pressure => airPressure,
            OVFacilityZone.Oxygen => oxygenContent,
            OVFacilityZone.Water => seaLevel(),
            OVFacilityZone.Biomass => biomass,
            _ => 0,
        };

    public void changeZone(double amount, OVFacilityZone zone)
    {
        switch (zone)
        {
            case OVFacilityZone.Heat:
                changeHeat(amount);
                break;
            case OVFacilityZone.Pressure:
                changeAirPressure(amount);
                break;
            case OVFacilityZone.Oxygen:
                changeOxygenRatio(amount);
                break;
            case OVFacilityZone.Water:
                changeSeaLevel(amount);
                break;
            case OVFacilityZone.Biomass:
                changeBiomass(amount);
                break;
        }
    }

    public void changeHeat(double amount) => baseHeat += amount;

    public void changeAirPressure(double amount) => airPressure += amount;

    public void changeOxygenRatio(double amount) => oxygenContent += amount;

    public void changeSeaLevel(double amount) => baseSeaLevel += amount;

    public void changeBiomass(double amount) => biomass += amount;

    public double airPressureRatio() => airPressure / Climate.EarthPressure;

    public double cloudLevel() => airPressureRatio();

    public double oxygenRatio() => oxygenContent / 1_000_000;

    public double oxygenIdealRatio() => oxygenContent / Climate.EarthOxygen;

    public double heatRatio() => heat() / Climate.EarthHeat;

    public double biomassRatio() =>
        isUsingBiospheres
            ? biomassRatioValue() / (OVGameMaximumBiomass(planetSize) / OVGameBiosphereRatioDivisor)
            : biomass / OVGameMaximumBiomass(planetSize);

    public double biomassRatioValue() => biosphere.biomassRatio();

    public double biomassSpread() =>
        2 * (heat() - OVToleranceFloraHeatMinimum) / (OVToleranceFloraHeatMaximum - OVToleranceFloraHeatMinimum);

    public double biomassOpacity() => biomassRatio() * habitabilityScore();

    public double oceanTotalRatio() => seaLevel(heat(), airPressure, baseSeaLevel) / elevationRange;

    public double oceanIdealRatio()
    {
        var liquid = baseSeaLevel * seaLevelHeatModifier();
        return idealSeaLevel < 1 ? liquid / elevationRange + 1 : liquid / idealSeaLevel;
    }

    /// <summary>How high the ice lies, as a share of the elevation range. An ice world's own ground is not counted.</summary>
    public double iceLevel()
    {
        if (heat() > WettestHeat || IsIceWorld())
            return 0;
        var frozen =
            airPressure < MinimumPressureForLiquid
                ? 1
                : 1 - Math.Max(0, heat() - FrozenHeat) / (WettestHeat - FrozenHeat);
        return frozen * baseSeaLevel / elevationRange;
    }

    public double lavaRatio() => Math.Clamp((float)((heat() - MeltingHeat) / (MoltenHeat - MeltingHeat)), 0, 1);

    public double populationRatio() => population() / FullPopulation;

    public double scienceLevel() => (float)(researchLog.Count + resourceLog.Count) / TechnologyCount;

    /// <summary>Whether the air hides enough water to flood the world once it cools.</summary>
    public bool deservesWaterWarning() => baseSeaLevel > 0.5 * idealSeaLevel && heat() > VapourWarningHeat;

    private bool IsIceWorld() => SavedGameStatsController.Instance.IceWorlds().Contains(planetName);

    private void ClampPlanetValues()
    {
        baseHeat = Math.Max(-naturalHeatFromPressure(), baseHeat);
        airPressure = Math.Max(0, airPressure);
        oxygenContent = Math.Clamp(oxygenContent, 0, 1_000_000);
        baseSeaLevel = Math.Max(0, baseSeaLevel);
        biomass = Math.Clamp(biomass, 0, OVGameMaximumBiomass(planetSize));
        money = Math.Max(0, money);
    }
}
