using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

/// <summary>A range of one planet value, both ends included.</summary>
public readonly record struct Band(double Min, double Max)
{
    public static Band Around(double centre, double radius) => new(centre - radius, centre + radius);

    public bool Contains(double value) => Min <= value && value <= Max;
}

/// <summary>A band for each of the four values that make a climate.</summary>
public readonly record struct Climate(Band Heat, Band Pressure, Band Oxygen, Band Water)
{
    public const float EarthHeat = 287_000;
    public const float EarthPressure = 100_000;
    public const float EarthOxygen = 210_000;

    /// <summary>The zone's band; null for biomass and population.</summary>
    public Band? this[OVFacilityZone zone] =>
        zone switch
        {
            OVFacilityZone.Heat => Heat,
            OVFacilityZone.Pressure => Pressure,
            OVFacilityZone.Oxygen => Oxygen,
            OVFacilityZone.Water => Water,
            _ => null,
        };

    public static Climate Flora(OVGame game) =>
        new(
            new(OVToleranceFloraHeatMinimum, OVToleranceFloraHeatMaximum),
            new(OVToleranceFloraPressureMinimum, OVToleranceFloraPressureMaximum),
            new(OVToleranceFloraOxygenMinimum, OVToleranceFloraOxygenMaximum),
            Band.Around(game.idealSeaLevel, 0.75 * game.idealSeaLevel)
        );

    public static Climate Fauna(OVGame game) =>
        new(
            new(OVToleranceFaunaHeatMinimum, OVToleranceFaunaHeatMaximum),
            new(OVToleranceFaunaPressureMinimum, OVToleranceFaunaPressureMaximum),
            new(OVToleranceFaunaOxygenMinimum, OVToleranceFaunaOxygenMaximum),
            Band.Around(game.idealSeaLevel, 0.5 * game.idealSeaLevel)
        );

    /// <summary>Within 5% of Earth; for the Sons, as near to the world as it was found.</summary>
    public static Climate Paradise(OVGame game, OVFaction faction) =>
        faction == OVFaction.Sons
            ? Native(game, 0.05f)
            : new(
                new(272_650, 301_350),
                new(95_000, 104_999.99f),
                new(199_500, 220_499.99f),
                new(game.idealSeaLevel * 0.95f, game.idealSeaLevel * 1.05f)
            );

    /// <summary>The world as it was found, give or take a share of each of Earth's values.</summary>
    public static Climate Native(OVGame game, float share) =>
        new(
            Band.Around(game.baseHeatNative, share * EarthHeat),
            Band.Around(game.airPressureNative, share * EarthPressure),
            Band.Around(game.oxygenContentNative, share * EarthOxygen),
            Band.Around(game.baseSeaLevelNative, share * game.idealSeaLevel)
        );

    public bool HoldsAirOf(OVGame game) =>
        Heat.Contains(game.heat()) && Pressure.Contains(game.airPressure) && Oxygen.Contains(game.oxygenContent);
}
