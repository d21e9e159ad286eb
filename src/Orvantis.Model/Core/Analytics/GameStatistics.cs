namespace Orvantis.Model.Core;

/// <summary>The counts of a game that its analytics states report. An empty list counts 0.</summary>
public static class GameStatistics
{
    const int LastForestPhase = 6;

    /// <summary>The researched types whose name holds the text, letter case included.</summary>
    public static int GetResearchStats(OVGame game, string category) =>
        game.researchLog.Count(type => type.ToString().Contains(category, StringComparison.Ordinal));

    public static int GetMineStats(OVGame game) => game.resourceLog.Count;

    public static int GetCityFacilityCount(OVGame game) => game.cities.Sum(city => city.facilities.Count);

    public static int GetCityFacilityMax(OVGame game) =>
        game.cities.Select(city => city.facilities.Count).DefaultIfEmpty().Max();

    public static int GetMineOutpostCount(OVGame game) => game.outposts.Sum(outpost => outpost.modules.Count);

    public static int GetMineOutpostMax(OVGame game) =>
        game.outposts.Select(outpost => outpost.modules.Count).DefaultIfEmpty().Max();

    /// <summary>The satellites built, the shield aside.</summary>
    public static int CountSatellites(OVGame game) =>
        new[]
        {
            game.orbit.hasBuiltSpaceElevator,
            game.orbit.hasBuiltSoletta,
            game.orbit.hasBuiltSkyFarm,
            game.orbit.hasBuiltAcademy,
            game.orbit.hasBuiltSurveyor,
        }.Count(built => built);

    public static int CountUnlockedGouvernor() => OVArchiver.AppData().governorRoster.UnlockedGovernors().Count;

    /// <summary>
    /// The highest phase whose threshold is set and reached. A threshold that is not set counts as never reached:
    /// read as 0, it would put every player in the last phase, since the defaults set none for it.
    /// </summary>
    public static int GetForestPhase()
    {
        var planted = OVArchiver.LoadInt(OVConstants.OVEcologiPlantedTrees);
        var phase = LastForestPhase;
        while (
            phase > 1
            && planted
                < KSUtils.GetValue(OQRemoteResources.Instance.Ecologi, $"background_{phase}_trigger", long.MaxValue)
        )
            phase--;
        return phase;
    }

    public static int GetFacilityCount(OVGame game, OVFacilityType type) => FacilitiesOf(game, type).Count();

    public static int GetFacilityMaxLevel(OVGame game, OVFacilityType type) =>
        FacilitiesOf(game, type).Select(facility => facility.level).DefaultIfEmpty().Max();

    public static int GetFacilitySumLevel(OVGame game, OVFacilityType type) =>
        FacilitiesOf(game, type).Sum(facility => facility.level);

    public static int GetModuleMaxLevel(OVGame game, OVMineResource resource) =>
        ModulesOf(game, resource).Select(module => module.level).DefaultIfEmpty().Max();

    public static int GetModuleSumLevel(OVGame game, OVMineResource resource) =>
        ModulesOf(game, resource).Sum(module => module.level);

    // The cities' own, without their moons'.
    static IEnumerable<OVFacility> FacilitiesOf(OVGame game, OVFacilityType type) =>
        game.cities.SelectMany(city => city.facilities).Where(facility => facility.type == type);

    static IEnumerable<OVMine> ModulesOf(OVGame game, OVMineResource resource) =>
        game.outposts.SelectMany(outpost => outpost.modules).Where(module => module.resourceID == resource);
}
