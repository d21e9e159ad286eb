/*
 * These tests check what is written when a game is saved and what is sent out along with it. One
 * turns the game into JSON, looks at the order and content of its members, and loads it again; the
 * other swaps in its own game services and watches the log during a save. Both use a started Mars
 * game that is created as the current one inside an installed scope.
 */
using System.Text.Json.Nodes;

namespace Orvantis.Model.Tests.Core;

public sealed class GameRecordTests : IDisposable
{
    /// <summary>
    /// Has to stand above the game: initialisers run in the order they are written, and the game is
    /// made inside this scope.
    /// </summary>
    readonly TestScope _app = TestScope.Installed();
    readonly OVGame _game = CurrentGame.Value = new OVGame("Mars") { hasStarted = true };

    public void Dispose() => _app.Dispose();

    [Fact]
    public void What_is_on_screen_is_written_as_handles_and_read_back_as_none()
    {
        _game.AddNotificationPopup("Upgrade Complete", "One", "", true, false, true);
        _game.AddNotificationPopup("Upgrade Complete", "Two", "", true, false, true);

        var stored = JsonNode.Parse(RecordJson.ToJson(_game))!.AsObject();
        var keys = stored.Select(member => member.Key).ToList();
        // The number and order of members are part of the stored form, so adding a member to the
        // game record means changing this count.
        Assert.Equal(98, keys.Count);
        Assert.Equal(
            (keys.IndexOf("notificationHistory") + 1, keys.IndexOf("victoryCount") + 1),
            (keys.IndexOf("notificationPopups"), keys.IndexOf("flareAnimation"))
        );
        // Each popup on screen is written as a number, not as its content, and the flare likewise.
        Assert.Equal("[1,2]", stored["notificationPopups"]!.ToJsonString());
        Assert.Equal("1", stored["flareAnimation"]!.ToJsonString());
        // Once the flare has swept by, there is none on screen to write.
        _app.Advance(0);
        _app.Advance(1);
        Assert.Null(JsonNode.Parse(RecordJson.ToJson(_game))!["flareAnimation"]);
        // Puts a flare on screen again, so that the save holds one and the load has something to
        // leave out.
        _game.ShowFlare();

        _game.SaveGame();
        var loaded = _app.RestartIntoGame();
        Assert.Empty(_app.Errors);
        Assert.Equal((0, null), (loaded.notificationPopups.Count, loaded.flareAnimation));
    }

    [Fact]
    public void The_leaderboard_score_goes_out_with_the_log_switched_off()
    {
        var services = new TalkativeServices();
        AppScope.Set<IGameServices>(services);
        _game.SaveGame();

        Assert.True(services.Reported);
        Assert.DoesNotContain(_app.Logged, entry => entry.Message == TalkativeServices.Line);
        // Logging the same line by hand shows that the log is on again after the save and that
        // _app.Logged would have caught it.
        Log.Info(TalkativeServices.Line);
        Assert.Contains(_app.Logged, entry => entry.Message == TalkativeServices.Line);

        // A caller that had the log switched off already finds it so afterwards.
        Log.Enabled = false;
        try
        {
            _game.SaveGame();
            Assert.False(Log.Enabled);
        }
        finally
        {
            // In a finally block, so that a failing assertion does not leave the log switched off.
            Log.Enabled = true;
        }
    }

    /// <summary>
    /// Logs a line from inside the score report, the one moment at which the test can tell whether
    /// the log is off.
    /// </summary>
    sealed class TalkativeServices : IGameServices
    {
        public const string Line = "Score reported";

        public bool Reported { get; private set; }

        public void ReportAchievement(string id, double percent) { }

        public void ReportScore(string leaderboard, long score)
        {
            Reported = true;
            Log.Info(Line);
        }
    }
}
