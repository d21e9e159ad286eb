/*
 * Turns a win into lasting changes to the account, in two calls. Record opens the next planet,
 * stores the victory, sends the statistics and returns the story; Complete reports achievements,
 * marks and saves the game, then pays the points. Record belongs first, because the bundle
 * achievement in Complete is judged on saved statistics. Only Complete turns away a second call
 * for the same game; Record has no such guard.
 */
using System.Globalization;

namespace Orvantis.Model.Core;

/// <summary>What winning a world does to the player's account: first the record, then the rewards.</summary>
public static class VictoryCeremony
{
    const string AttributionToken = "v8kq3d";
    /// <summary>
    /// Divisor for the research percentage: 18 entries in the log give 100.0 * 18 / 36 = 50.
    /// </summary>
    const int ResearchableFacilities = 36;

    /// <summary>Enters the victory in the history and opens the world that follows from it.</summary>
    /// <returns>The story of the victory.</returns>
    public static string Record(OVGame game)
    {
        // Mars opens Venus and Venus opens Earth; a win elsewhere opens nothing here.
        if (game.planetName is "Mars" or "Venus")
            PurchaseController.Instance.AddPlanetAndShowPopup(
                game.planetName == "Mars" ? "Venus" : "Earth",
                false,
                false
            );
        // Has to precede the story, since an Ishtar letter is chosen from recorded wins.
        game.RecordVictory(isRecovery: false);
        Report(game);
        return VictoryStory.generateVictoryText(game);
    }

    /// <summary>Marks the game won, pays the reward and saves. A game is rewarded only once.</summary>
    public static void Complete(OVGame game)
    {
        if (game.hasBeenVictorious)
            return;
        ReportAchievements(game);
        var wonKey = "already_complete_" + game.planetName;
        // Read before the flag is set on the next line, or no win would count as the first. The
        // key holds only the planet's name, so a second game won on Mars is not a first.
        var isFirst = !OVArchiver.LoadBool(wonKey);
        OVArchiver.Save(true, wonKey);
        // Set and saved before the points are delivered, so that the guard at the top stops a
        // repeated call from paying again.
        game.hasBeenVictorious = true;
        game.SaveGame();

        var reward = KSUtils.GetValue(OQRemoteResources.Instance.NewGame, "starting_zorvane_points", 20);
        var analytics = AnalyticsController.Instance;
        analytics.AdjustTrackCustomEvent(
            "planet.complete",
            new() { ["first_complete"] = isFirst },
            new("hard", "zp", reward)
        );
        analytics.AdjustTrackCustomEvent("faction.victory", economyTransaction: new("hard", "zp", reward));
        PurchaseController.Instance.DeliverZorvanePointsWasPurchase(reward, false, false);
    }

    static void ReportAchievements(OVGame game)
    {
        GameServices.ReportAchievement("victory");
        // A win on Ostara skips the bundle test, so at most one campaign achievement is reported
        // per win.
        if (game.planetName == "Ostara")
            GameServices.ReportAchievement("trappist_campaign");
        else if (
            game.IsInBundle(OVWorldBundle.Terrestrial)
            && SavedGameStatsController.Instance.PercentCompleteForBundle((int)OVWorldBundle.Terrestrial) >= 100
        )
            GameServices.ReportAchievement("terrestrial_worlds");
    }

    static void Report(OVGame game)
    {
        var analytics = AnalyticsController.Instance;
        if (game.planetName == "Ostara")
            analytics.LogCustom(
                "TRAPPIST: Campaign Victory",
                new() { ["Days Since Install"] = DaysSince(OVArchiver.firstInstalled()) }
            );
        analytics.LogCustom(
            "Victory",
            new()
            {
                ["Habitability"] = game.habitabilityDesc(),
                ["Faction"] = game.factionAdjective(),
                ["Research Percentage"] = Whole(100.0 * game.researchLog.Count / ResearchableFacilities),
                ["Difficulty"] = OVGame.DifficultyName(game.difficulty),
                ["Days Played"] = DaysSince(game.createdDate),
                ["Zuva Event Count"] = game.eventsExperienced,
                ["Videos Watched"] = game.videosWatched,
                ["Planet"] = game.planetName,
                ["Increments"] = $"{game.increments}",
            }
        );
        analytics.TrackAttribution(AttributionToken);
    }

    /// <summary>
    /// Subtracting dates ignores their kind, so the date must be in UTC for the count to be right.
    /// </summary>
    static string DaysSince(DateTime date) => Whole((Clock.UtcNow - date).TotalDays);

    /// <summary>
    /// Rounds, and groups digits alike in every culture: 1234.6 becomes "1,235".
    /// </summary>
    static string Whole(double value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
