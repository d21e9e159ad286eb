namespace Orvantis.Model.Tests.Core;

/// <summary>Mars with one city and no random events, so that only the rule under test moves anything.</summary>
public abstract class GameFixture : IDisposable
{
    protected GameFixture() => Quiet(Worlds.MarsWithCity("Ares"));

    protected TestScope App { get; } = TestScope.Installed();
    protected static OVGame Game => CurrentGame.Value;
    protected static OVCity City => Game.cities[0];
    protected static int Points => OVArchiver.AppData().zp.total;
    protected RecordingPresenter Screen => App.Presenter;

    public void Dispose() => App.Dispose();

    protected static OVGame Quiet(OVGame game)
    {
        game.zuva.countdown.stopCountdown();
        game.currentMissions.Clear();
        return game;
    }

    protected static int TimesNotified(string title) =>
        Game.notificationHistory.Count(entry => entry.ValueForKey("title") == title);
}
