/*
 * Checks how saved games, deletions, victories and generated worlds read back through
 * SavedGameStatsController. xUnit builds a new instance of the class for each test case, so each
 * gets its own TestScope, disposed when the case ends. Tests write through OVArchiver or SaveGame,
 * and two of them call Restart before reading, so that the answers come from what was stored.
 */
namespace Orvantis.Model.Tests.Persistence;

public sealed class SavedGameStatsTests : IDisposable
{
    readonly TestScope _app = TestScope.Installed();

    static SavedGameStatsController Stats => SavedGameStatsController.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Games_are_listed_newest_first_and_a_deleted_one_stays_deleted()
    {
        var games = new[] { "Mars", "Venus", "Io" }.Select(name => new OVGame(name) { hasStarted = true }).ToList();
        games.ForEach(game => game.SaveGame());
        _app.Advance(2);
        // Saving Mars again after the clock has moved puts it ahead of Io and Venus, although it
        // was saved first.
        games[0].SaveGame();
        Assert.Equal(["Mars", "Io", "Venus"], Stats.SavedGamesList().Select(saved => saved.planetName));

        OVArchiver.DeleteGame(games[2].gameID);
        // The repeated deletion must not add a second entry: deletedGames is expected to hold this
        // ID once, even after the restart.
        OVArchiver.DeleteGame(games[2].gameID);
        _app.Restart();

        Assert.Equal(["Mars", "Venus"], Stats.SavedGamesList().Select(saved => saved.game.planetName));
        Assert.Equal([games[2].gameID], OVArchiver.AppData().deletedGames);
        Assert.Equal(Clock.UtcNow, Stats.MostRecentSavedGameFromPlanet("Mars")!.savedDate);

        var backup = Path.Combine(OVArchiver.ArchivePath(), $"data_{games[2].gameID}_backup_1.dat");
        File.WriteAllText(backup, "{}");
        SaveFolder.clearTexturesAndSaveFiles();
        Assert.False(File.Exists(backup));
        Assert.Contains(_app.Logged, entry => entry.Message == "Deleting: " + Path.GetFileName(backup));
    }

    [Theory]
    [InlineData("Asintmah", "Aranyani")]
    [InlineData("Asintmah", "Damu", "Aranyani")]
    [InlineData("Damu", "Aja")]
    [InlineData("Sedna", "Huanca")]
    [InlineData("Mercury", "Earth", "Venus")]
    [InlineData("Ultima", "Mercury", "Vaalbara", "Rodinia", "Cambria", "Cretacea", "Dania", "Chibania")]
    public void The_next_world_follows_the_campaign_then_the_catalogue(string planet, string next, params string[] won)
    {
        // With no victories Asintmah leads to Aranyani; once Aranyani is won, it leads to Damu
        // instead.
        OVArchiver.VictoryHistory().history.AddRange(won.Select(name => new OVVictory { planetName = name }));

        Assert.Equal(next, Stats.NextWorld(planet));
    }

    [Fact]
    public void A_generated_world_is_kept_whole_and_named_once()
    {
        OVArchiver.Save(new OVGeneratedWorld { planetName = "Velora", baseHeat = 250_000 }, "Velora");
        // Velora is now named by both a world and a saved game, yet must follow the catalogue's
        // planets once.
        OVArchiver.Save(new OVSavedGame { game = new OVGame("Mars"), planetName = "Velora" }, "Velora-1");
        _app.Restart();

        Assert.Equal(250_000, OVArchiver.LoadWorld("Velora")!.baseHeat);
        Assert.Equal(["Velora"], Stats.AllPlanets().Skip(OVConstants.allPlanets.Count));
    }
}
