using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Core;

/// <summary>What the player is told about a world before landing, and which worlds the two campaigns hold back.</summary>
public static partial class WorldFacts
{
    const string FirstTrappistWorld = "Huanca";
    const string LastTrappistWorld = "Ostara";

    sealed record Facts(string World, string Difficulty, string Description);

    static string Easy => Key("EASY");

    static string Medium => Key("MEDIUM");

    static string Hard => Key("HARD");

    /// <summary>
    /// The world's name in capitals, as the world screen heads it: a text of its own for a world of the catalogue ("MARS"),
    /// the looked-up name put in capitals for any other.
    /// </summary>
    public static string titleForPlanet(string planetName) =>
        WorldPreset.Find(planetName) is { } preset ? stringForKey(preset.Title) : Upper(stringForKey(planetName));

    /// <summary>Empty for a world that is not in the catalogue.</summary>
    public static string difficultyForPlanet(string planetName) =>
        Find(planetName) is { } facts ? stringForKey(facts.Difficulty) : "";

    /// <summary>Empty for a world that is not in the catalogue.</summary>
    public static string descriptionForPlanet(string planetName) =>
        Find(planetName) is not { } facts ? ""
        : AwaitsFoothold(planetName) ? stringForKey(NoFootholdYet)
        : AwaitsOtherWorlds(planetName) ? stringForKey(OstaraNotReady)
        : stringForKey(facts.Description);

    /// <summary>What must be won before a game can start on a world, as a caption; null when it is open.</summary>
    public static string? LockCaption(string planetName)
    {
        if (AwaitsFoothold(planetName))
            return stringForKey("COMPLETE HUANCA");
        if (AwaitsOtherWorlds(planetName))
            return stringForKey("COMPLETE OTHER WORLDS");
        var eras = PurchaseController.PlanetsInBundleAtIndex((int)OVWorldBundle.HistoricalEarths);
        return eras.ElementAtOrDefault(eras.IndexOf(planetName) - 1) is { } earlier && !IsWon(earlier)
            ? stringForKey("COMPLETE %@", Upper(stringForKey(earlier)))
            : null;
    }

    static Facts? Find(string world) => SolarSystem.Concat(FarWorlds).FirstOrDefault(facts => facts.World == world);

    static bool IsWon(string world) => SavedGameStatsController.Instance.HasAchievedVictoryOnWorld(world);

    static bool AwaitsFoothold(string world) =>
        world != FirstTrappistWorld
        && PurchaseController.IsPlanetInBundle(world, OVWorldBundle.Trappist)
        && !IsWon(FirstTrappistWorld);

    static bool AwaitsOtherWorlds(string world) =>
        world == LastTrappistWorld && !TresuunakModule.All.All(module => module.IsUnlocked);
}
