using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

// The game's faction, and what it takes to win.
public sealed partial class OVGame
{
    private const double VictoryIndependence = 0.99;

    public static List<string> factionNames() => [.. FactionProfile.All.Select(faction => faction.Name)];

    public static List<string> factionAdjectives() => [.. FactionProfile.All.Select(faction => faction.Adjective)];

    public string factionName() => FactionProfile.All[(int)factionID].Name;

    public string factionAdjective() => FactionProfile.All[(int)factionID].Adjective;

    public string localizedFactionName() => OVLocalization.stringForKey(factionName());

    public string localizedFactionAdjective() => OVLocalization.stringForKey(factionAdjective());

    /// <summary>The sprite name of the faction's emblem.</summary>
    public string factionIcon() => $"Faction_{(int)factionID}";

    /// <summary>The sprite name of the faction's portrait.</summary>
    public string factionCharacter(bool cropped) => $"FactionCharacter_{(int)factionID}{(cropped ? "_cropped" : "")}";

    public static string factionDescriptions(OVFaction faction, string planetName) =>
        FactionProfile.Of(faction)?.Describe(VictoryRequirementForWorld(planetName, 0), HasFactionGoal(planetName))
        ?? "";

    /// <summary>The value at which the faction wants a zone: the Sons as it was found, the others as on Earth.</summary>
    public double factionGoalStats(OVFacilityZone zone, OVFaction faction)
    {
        var preserve = faction == OVFaction.Sons;
        double? goal = zone switch
        {
            OVFacilityZone.Heat => preserve ? baseHeatNative : Climate.EarthHeat,
            OVFacilityZone.Pressure => preserve ? airPressureNative : Climate.EarthPressure,
            OVFacilityZone.Oxygen => preserve ? oxygenContentNative : Climate.EarthOxygen,
            OVFacilityZone.Water => preserve ? baseSeaLevelNative : idealSeaLevel,
            OVFacilityZone.Biomass => preserve ? biomassNative : OVGameMaximumBiomass(planetSize),
            _ => null,
        };
        if (goal is null)
            AnalyticsController.Instance.LogCustom(
                "ERROR: Faction Goal Lookup",
                new() { ["Faction"] = faction.ToString(), ["Zone"] = zone.ToString() }
            );
        return goal ?? 0;
    }

    /// <summary>What independence is called on that world, in the player's language.</summary>
    public static string VictoryTerm(string planetName, double independence) =>
        OVLocalization.stringForKey(VictoryWords(planetName, independence).Term);

    public static string VictoryRequirementForWorld(string planetName, double independence) =>
        OVLocalization.stringForKey(VictoryWords(planetName, independence).Requirement);

    public string VictoryRequirement() => VictoryRequirementForWorld(planetName, independence);

    public bool MeetsFactionVictoryRequirement() =>
        factionID switch
        {
            OVFaction.Gaians or OVFaction.Sons => isParadiseForFaction(factionID),
            OVFaction.UNSA => population() >= OVVictoryUNSAMinimumPopulation,
            OVFaction.FFI => scienceLevel() >= 1,
            _ => money >= OVVictoryHorizonMinimumCredits,
        };

    /// <summary>Whether the world has just been won and its victory is still to be celebrated.</summary>
    public bool IsVictoryDue() =>
        !hasBeenVictorious
        && independence > VictoryIndependence
        && population() > 1
        && (!HasFactionGoal(planetName) || MeetsFactionVictoryRequirement());

    public void RecordVictory(bool isRecovery)
    {
        var victory = new OVVictory(this) { wasRecovered = isRecovery };
        if (IsInBundle(OVWorldBundle.HistoricalEarths))
        {
            // A historical Earth goes to whichever side's paradise it was left in.
            (victory.faction, var side) =
                isParadiseForFaction(OVFaction.Gaians) ? (OVFaction.Gaians, "Gaians")
                : isParadiseForFaction(OVFaction.Sons) ? (OVFaction.Sons, "Hephaestians")
                : (factionID, "Neither");
            AnalyticsController.Instance.LogCustom(
                "Historical Earths Victory",
                new() { ["Faction"] = side, ["PlanetName"] = planetName }
            );
        }
        OVArchiver.AppData().victoryHistory.Add(victory);
    }

    public bool IsInBundle(OVWorldBundle bundle) => PurchaseController.IsPlanetInBundle(planetName, bundle);

    /// <summary>How many of the historical Earths that faction has won.</summary>
    public int ProjectIshtarPreviousWorldCount(OVFaction faction) =>
        PurchaseController
            .PlanetsInBundleAtIndex((int)OVWorldBundle.HistoricalEarths)
            .Count(world => SavedGameStatsController.Instance.HasAchievedVictoryOnWorld(world, faction));

    /// <summary>The two story campaigns are won by their story alone.</summary>
    private static bool HasFactionGoal(string planetName) =>
        !PurchaseController.IsPlanetInBundle(planetName, OVWorldBundle.Trappist)
        && !PurchaseController.IsPlanetInBundle(planetName, OVWorldBundle.HistoricalEarths);

    /// <summary>
    /// The victory term as a heading beside "habitability" and "population": in lower case in English, and as each
    /// language writes the word on its own, so that German keeps its capital noun.
    /// </summary>
    public static string VictoryHeading(string planetName, double independence) =>
        OVLocalization.stringForKey(VictoryWords(planetName, independence).Heading);

    private static (string Term, string Requirement, string Heading) VictoryWords(
        string planetName,
        double independence
    ) =>
        planetName switch
        {
            "Earth" => (Key("Unification"), Key("Achieve Unification"), Key("unification")),
            "Lethe" when independence <= OVLetheInvestigationBreakthroughThreshold => (
                Key("Investigation"),
                Key("Repopulate Lethe"),
                Key("investigation")
            ),
            "Lethe" => (Key("Cure"), Key("Find a Cure"), Key("cure")),
            _ when PurchaseController.IsPlanetInBundle(planetName, OVWorldBundle.Trappist) => (
                Key("Decryption"),
                Key("Decrypt Artifact"),
                Key("decryption")
            ),
            _ when PurchaseController.IsPlanetInBundle(planetName, OVWorldBundle.HistoricalEarths) => (
                Key("Completion"),
                Key("Achieve Independence"),
                Key("completion")
            ),
            _ => (Key("Independence"), Key("Achieve Independence"), Key("independence")),
        };
}
