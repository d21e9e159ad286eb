namespace Orvantis.Model.Persistence;

/// <summary>Questions about the player's collection of saved games, generated worlds and victories.</summary>
public sealed class SavedGameStatsController
{
    const string DefaultWorld = "Mars";

    // csharpier-ignore
    static readonly string[] IceWorldNames =
    [
        "Europa", "Ganymede", "Callisto", "Tethys", "Dione", "Rhea", "Titan", "Iapetus", "Miranda", "Ariel",
        "Umbriel", "Titania", "Oberon", "Triton", "Ceres", "Pluto", "Charon", "Sedna", "Asintmah", "Aranyani",
    ];

    static readonly OVWorldBundle[] Campaigns = [OVWorldBundle.Trappist, OVWorldBundle.HistoricalEarths];

    public static SavedGameStatsController Instance => AppScope.Get<SavedGameStatsController>();

    static List<OVVictory> Victories => OVArchiver.VictoryHistory().history;

    /// <summary>Newest first. Of two games saved in the same instant, the one saved later comes first.</summary>
    public List<OVSavedGame> SavedGamesList() =>
        [.. Enumerable.Reverse(OVArchiver.AllGames()).OrderByDescending(saved => saved.savedDateTimestamp)];

    public List<OVSavedGame> SavedGamesFromPlanet(string planetName) =>
        SavedGamesList().FindAll(saved => saved.planetName == planetName);

    public OVSavedGame? MostRecentSavedGameFromPlanet(string planetName) =>
        SavedGamesFromPlanet(planetName).FirstOrDefault();

    /// <summary>
    /// The victory count that a new game on the world takes over: that of the newest saved game whose id is the bare
    /// name of the world, 0 when there is none or it cannot be read. A game made here has an id that adds a random
    /// part to the name, so only a game stored under the world's own name hands its count on.
    /// </summary>
    public int VictoryCountCarriedTo(string planetName) =>
        SavedGamesList().Find(saved => saved.gameID == planetName) is { } saved && saved.TryGetGame(out var game)
            ? game.victoryCount
            : 0;

    public bool LTEExistsOnPlanet(string planetName) =>
        SavedGamesFromPlanet(planetName).Any(saved => saved.isLimitedTimeEventGame);

    public void PurgeExpiredLTEGames()
    {
        foreach (var saved in SavedGamesList().Where(saved => saved.isLimitedTimeEventGame))
        {
            if (!saved.TryGetGame(out var game) || !game.limitedTimeEvent.IsReadyToDelete())
                continue;
            Log.Info("LTE: Deleting game: " + game.limitedTimeEvent.remoteEventId);
            OVArchiver.DeleteGame(saved.gameID);
        }
    }

    public List<OVGeneratedWorld> GeneratedPlanets() =>
        [.. OVArchiver.AllWorlds().OrderBy(world => world.planetName, StringComparer.InvariantCulture)];

    /// <summary>A generated world is kept only for as long as a game is saved on it.</summary>
    public void DeleteEmptyGeneratedWorlds()
    {
        foreach (var world in GeneratedPlanets().Where(world => SavedGamesFromPlanet(world.planetName).Count == 0))
            OVArchiver.DeleteGeneratedWorld(world.planetName);
    }

    /// <summary>Deletes a saved game for the player, and says whether that worked.</summary>
    public bool TryDeleteGame(string gameID)
    {
        if (!OVArchiver.TryDeleteGame(gameID))
            return false;

        // Left running, the game would save itself again on the next tick.
        if (CurrentGame.Value.gameID == gameID)
            CurrentGame.Value = new();
        return true;
    }

    public List<string> AllPlanets() =>
        [
            .. OVConstants
                .allPlanets.Union(GeneratedPlanets().Select(world => world.planetName))
                .Union(SavedGamesList().Select(saved => saved.planetName)),
        ];

    public List<string> IceWorlds() => [.. IceWorldNames];

    public int VictoryCount() => Victories.Count;

    public bool HasAchievedVictoryOnWorld(string planetName) =>
        Victories.Any(victory => victory.planetName == planetName);

    public bool HasAchievedVictoryOnWorld(string planetName, OVFaction faction) =>
        Victories.Any(victory => victory.planetName == planetName && victory.faction == faction);

    public bool HasAchievedVictoryWithBiosphere() => Victories.Any(victory => victory.isUsingBiospheres);

    public double PercentCompleteForBundle(int bundle)
    {
        var planets = PurchaseController.PlanetsInBundleAtIndex(bundle);
        return 100.0 * planets.Count(HasAchievedVictoryOnWorld) / planets.Count;
    }

    /// <summary>The world to offer after a victory: the next of the same campaign, else the first not yet won.</summary>
    public string NextWorld(string planet)
    {
        // Two worlds lead on to a particular other one in the story.
        var sequel = planet switch
        {
            "Asintmah" => "Aranyani",
            "Sedna" => "Huanca",
            _ => null,
        };
        if (sequel is not null && !HasAchievedVictoryOnWorld(sequel))
            return sequel;

        var campaign = Campaigns
            .Select(bundle => PurchaseController.PlanetsInBundleAtIndex((int)bundle))
            .FirstOrDefault(worlds => worlds.Contains(planet));
        var available = OVArchiver.LoadList(OVConstants.OVAvailablePlanetsUDKey) ?? [];
        var next = (campaign ?? [])
            .Concat(available)
            .FirstOrDefault(world => world != planet && world != "Random" && !HasAchievedVictoryOnWorld(world));
        return next is null || next.ToLowerInvariant() is "random" or "all" ? DefaultWorld : next;
    }
}
