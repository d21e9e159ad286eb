/*
 * Defines the effects a governor can have and derives from each enum member its look, its table
 * key, its direction and whether a power boost reaches it. The numeric order of the members
 * carries meaning: GovernorInfo sorts by it, Effect splits boosts from reductions by it, and
 * OVGovernor finds a satellite multiplier by counting on from the first satellite member. A new
 * member therefore needs the right position as well as an entry in the look table. That table is
 * the only state here, filled once and then just read.
 */
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Civilisation;

/// <summary>What a governor can change, in the order that effects are listed: first the boosted, then the reduced.</summary>
public enum GovernorStat
{
    HeatGrowth,
    /// <summary>
    /// Lies before CultureRevenue and so counts as a boost: at level 1 it multiplies a heat loss by
    /// 1.1, not by 0.95.
    /// </summary>
    HeatReduction,
    PressureGrowth,
    PressureReduction,
    OxygenGrowth,
    OxygenReduction,
    WaterGrowth,
    WaterReduction,
    BiomassGrowth,
    Habitations,
    Population,
    Revenue,
    Birthrate,
    /// <summary>
    /// The last boosted effect. Effect compares against this member, so a new boost must go above
    /// it and a new reduction below it.
    /// </summary>
    CultureRevenue,
    FacilityMaintenance,
    BiomassConsumption,
    ConstructionTime,
    ConstructionCost,
    UpgradeTime,
    UpgradeCost,
    /// <summary>
    /// The base to which satelliteTimeModifier adds the number of a satellite type. The five
    /// satellite members must stay together and in the order of OVSatelliteType, or a satellite
    /// would get another one's multiplier.
    /// </summary>
    SatelliteTimeSpaceElevator,
    SatelliteTimeSoletta,
    SatelliteTimeSkyFarm,
    SatelliteTimeAcademy,
    SatelliteTimeSurveyor,
}

/// <summary>How a governor's effect is shown. The name is an English text key.</summary>
public sealed record GovernorStatLook(string Name, string Sprite, Color Color);

public static class GovernorStats
{
    /// <summary>
    /// Needs an entry for each member of GovernorStat. The growth and the reduction of one zone
    /// share a sprite, so only the colour and the name tell them apart: green for growth, red for
    /// reduction. The remaining effects are blue, whether they boost or reduce.
    /// </summary>
    static readonly Dictionary<GovernorStat, GovernorStatLook> Looks = new()
    {
        [GovernorStat.HeatGrowth] = new(Key("Heat Growth"), "Zone_0", OVParadiseGreen),
        [GovernorStat.HeatReduction] = new(Key("Heat Reduction"), "Zone_0", OVBarrenRed),
        [GovernorStat.PressureGrowth] = new(Key("Pressure Growth"), "Zone_1", OVParadiseGreen),
        [GovernorStat.PressureReduction] = new(Key("Pressure Reduction"), "Zone_1", OVBarrenRed),
        [GovernorStat.OxygenGrowth] = new(Key("Oxygen Growth"), "Zone_2", OVParadiseGreen),
        [GovernorStat.OxygenReduction] = new(Key("Oxygen Reduction"), "Zone_2", OVBarrenRed),
        [GovernorStat.WaterGrowth] = new(Key("Water Growth"), "Zone_3", OVParadiseGreen),
        [GovernorStat.WaterReduction] = new(Key("Water Reduction"), "Zone_3", OVBarrenRed),
        [GovernorStat.BiomassGrowth] = new(Key("Biomass Growth"), "Zone_4", OVParadiseGreen),
        [GovernorStat.Habitations] = new(Key("Habitations"), "Icon_Habitations", OVColorBlueGlow),
        [GovernorStat.Population] = new(Key("Population"), "Zone_5", OVColorBlueGlow),
        [GovernorStat.Revenue] = new(Key("Revenue"), "Icon_Credits", OVColorBlueGlow),
        [GovernorStat.Birthrate] = new(Key("Birthrate"), "Icon_Birthrate", OVColorBlueGlow),
        [GovernorStat.CultureRevenue] = new(Key("Culture Revenue"), "Icon_Culture", OVColorBlueGlow),
        [GovernorStat.FacilityMaintenance] = new(Key("Facility Maintenance"), "Icon_Outpost", OVColorBlueGlow),
        [GovernorStat.BiomassConsumption] = new(Key("Biomass Consumption"), "Icon_Consumption", OVColorBlueGlow),
        [GovernorStat.ConstructionTime] = new(Key("Construction Time"), "Icon_ConstructionTime", OVColorBlueGlow),
        [GovernorStat.ConstructionCost] = new(Key("Construction Cost"), "Icon_ConstructionCost", OVColorBlueGlow),
        [GovernorStat.UpgradeTime] = new(Key("Upgrade Time"), "Icon_UpgradeTime", OVColorBlueGlow),
        [GovernorStat.UpgradeCost] = new(Key("Upgrade Cost"), "Icon_UpgradeCost", OVColorBlueGlow),
        [GovernorStat.SatelliteTimeSpaceElevator] = new(
            Key("Construction Time: Space Elevator"),
            "Icon_Satellites",
            OVColorBlueGlow
        ),
        [GovernorStat.SatelliteTimeSoletta] = new(
            Key("Construction Time: Soletta"),
            "Icon_Satellites",
            OVColorBlueGlow
        ),
        [GovernorStat.SatelliteTimeSkyFarm] = new(
            Key("Construction Time: Sky Farm"),
            "Icon_Satellites",
            OVColorBlueGlow
        ),
        [GovernorStat.SatelliteTimeAcademy] = new(
            Key("Construction Time: Lagrange Academy"),
            "Icon_Satellites",
            OVColorBlueGlow
        ),
        [GovernorStat.SatelliteTimeSurveyor] = new(
            Key("Construction Time: Orbital Surveyor"),
            "Icon_Satellites",
            OVColorBlueGlow
        ),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a stat without an entry, which would also break the effect
    /// texts and icons of a governor that has it.
    /// </summary>
    public static GovernorStatLook Look(this GovernorStat stat) => Looks[stat];

    /// <summary>The name of the effect in the catalogue's tables: "heatGrowth", "satelliteTime_Soletta" and so on.</summary>
    public static string KeyOf(this GovernorStat stat)
    {
        // The key comes from the member's own name, so renaming a member changes the key that
        // lookupInfoForType writes and that callers of infoObjectForKey must pass.
        var name = stat.ToString();
        const string Satellite = "SatelliteTime";
        // The ordinal comparison and the invariant lower case keep the key the same under any
        // culture of the player's device. For SatelliteTimeSoletta the prefix is cut off and
        // "Soletta" keeps its capital; elsewhere only the first letter changes.
        return name.StartsWith(Satellite, StringComparison.Ordinal)
            ? "satelliteTime_" + name[Satellite.Length..]
            : char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>A boost to a reduction, such as heat reduction, makes that reduction stronger.</summary>
    public static OVGovernorEffect Effect(this GovernorStat stat) =>
        stat <= GovernorStat.CultureRevenue ? OVGovernorEffect.Boost : OVGovernorEffect.Reduction;

    /// <summary>Whether a power boost multiplies it. Homes are left out: they would vanish when the boost ended.</summary>
    public static bool IsPowered(this GovernorStat stat) =>
        stat.Effect() == OVGovernorEffect.Boost && stat != GovernorStat.Habitations;
}
