/*
 * Plays whole games through the model to catch faults that show up over a long run. Settler plays
 * Mars for thousands of turns up to a victory that must survive a restart. A shorter run is
 * repeated under other locales and its stored JSON compared, and each world and faction is put
 * through a month's absence. The scopes also gather errors, which the two long runs expect to be
 * empty.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvantis.Model.Tests.Core;

public sealed partial class WholeGameTests
{
    const double Hour = 3600;

    [Fact]
    public void Mars_is_played_from_bare_rock_to_victory_across_restarts()
    {
        using var app = TestScope.Installed();
        PlayMars(app, turns: 3000);

        var game = CurrentGame.Value;
        Assert.True(game.IsVictoryDue(), OVArchiver.LoadGame(game.gameID)!.planetDesc);
        VictoryCeremony.Record(game);
        VictoryCeremony.Complete(game);

        game = app.RestartIntoGame();
        Assert.True(game is { hasBeenVictorious: true, hasAchievedFauna: true });
        Assert.True(SavedGameStatsController.Instance.HasAchievedVictoryOnWorld("Mars", OVFaction.UNSA));
        Assert.Empty(app.Errors);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void The_machines_locale_changes_nothing_that_is_stored(string locale) =>
        Assert.Equal(StoredAfterPlayingUnder("en-US"), StoredAfterPlayingUnder(locale));

    [Theory]
    [InlineData(OVGameDifficulty.Beginner)]
    [InlineData(OVGameDifficulty.Normal)]
    [InlineData(OVGameDifficulty.Expert)]
    public void Every_world_and_faction_catches_up_a_month(OVGameDifficulty difficulty)
    {
        using var app = TestScope.Installed();
        foreach (var world in WorldPreset.All)
        foreach (
            var faction in Enum.GetValues<OVFaction>()
                .Where(faction => faction is > OVFaction.None and < OVFaction.Count)
        )
        {
            // Biospheres go to the factions with even numbers, so both settings are covered
            // without doubling the number of games.
            var game = Worlds.Begin(app, world.Name, faction, difficulty, biospheres: (int)faction % 2 == 0);
            Settle(game);

            app.Tick(30 * 24 * Hour);
            app.Tick(4);
            app.Presenter.Open.Clear();
            // Thirty days are 2,592,000 seconds, or 1,296,000 ticks, and the four seconds after
            // them add two. No tick of the absence may be lost.
            Assert.Equal(1_296_002, game.increments);
            // The derived scores are worked out when asked for, so they are added to the saved
            // fields; a division by zero could show up in either.
            var figures =
                RecordJson.ToJson(game)
                + RecordJson.ToJson(
                    (double[])
                        [
                            game.habitabilityScore(),
                            game.iceLevel(),
                            game.biomassRatio(),
                            game.waterGrowthStatus(),
                            game.populationGrowthStatus(),
                            game.moneyGrowthStatus(),
                        ]
                );
            Assert.False(NotANumber().IsMatch(figures), $"{world.Name}, {faction}");
        }
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// Gives the city one level 1 facility of each researched type, so that the month's catch-up
    /// has production to work through.
    /// </summary>
    static void Settle(OVGame game)
    {
        var city = new OVCity
        {
            name = "Landfall",
            siteID = "landfall",
            population = 100,
            elevation = 0.95,
        };
        game.cities.Add(city);
        foreach (var type in game.researchLog)
            city.AddFacilityOfLevel(type, 1);
    }

    static void PlayMars(TestScope app, int turns)
    {
        // Both the game's draws and the settler's choices are seeded, because the locale
        // comparison needs two runs to play out alike.
        PlayRandom.Seed(1);
        Worlds.NewGame();
        new Settler(app).Play(turns, seed: 1);
    }

    static string StoredAfterPlayingUnder(string locale)
    {
        using var app = TestScope.Installed();
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new(locale);
        try
        {
            PlayMars(app, turns: 120);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        // The logs keep the sentences that the player was shown, with their numbers written the player's way.
        var game = CurrentGame.Value;
        foreach (var entry in game.history.Concat(game.notificationHistory))
            entry.Add("message", "");
        // Random ids differ between runs even with the same seeds, so they are cut out before
        // comparing. The locale has been restored by now, so a difference comes from what play
        // left in the game.
        return RandomId().Replace(RecordJson.ToJson(game), "");
    }

    /// <summary>
    /// Matches the quoted form in which the JSON holds numbers that are not finite.
    /// </summary>
    [GeneratedRegex("\"(NaN|-?Infinity)\"")]
    private static partial Regex NotANumber();

    [GeneratedRegex("[A-Za-z0-9]{32}(?=\"[,}\\]])")]
    private static partial Regex RandomId();
}
