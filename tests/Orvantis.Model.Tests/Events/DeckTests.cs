/*
 * Checks how OVZuva deals random events: which cards a game's deck holds, when its countdown
 * fires, and what holds an event back. The constructor installs the fake host, seeds the draws and
 * then creates the game, so each case starts from the same deck. Most cases call eventOccurence
 * directly instead of waiting for the countdown, then look at the cards left, the popups open and
 * eventsExperienced.
 */
namespace Orvantis.Model.Tests.Events;

public sealed class DeckTests : IDisposable
{
    readonly TestScope _app = new();
    readonly FakeEventHost _host = new();
    readonly OVGame _game;

    public DeckTests()
    {
        AppScope.Set<IEventHost>(_host);
        PlayRandom.Seed(7);
        _game = EventWorld.Create();
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The sums show what each condition adds: 53 cards for a game without a planet name, 4 more on
    /// Mars, and 20 more for Expert. With an empty name, neither Expert nor biospheres add
    /// anything.
    /// </summary>
    [Theory]
    [InlineData("Mars", OVGameDifficulty.Normal, false, 53 + 4)]
    [InlineData("Mars", OVGameDifficulty.Expert, false, 53 + 4 + 20)]
    [InlineData("Lethe", OVGameDifficulty.Expert, false, 53 + 4 + 20 + 2 + 2)]
    [InlineData("Cambria", OVGameDifficulty.Normal, true, 53 + 4 + 1 + 5 + 4)]
    [InlineData("", OVGameDifficulty.Expert, true, 53)]
    public void The_deck_suits_the_game(string planet, OVGameDifficulty difficulty, bool biospheres, int cards)
    {
        (_game.planetName, _game.difficulty, _game.isUsingBiospheres) = (planet, difficulty, biospheres);
        // The game's fields have just changed, so the deck must be rebuilt to suit them.
        _game.zuva.refreshEventsList();
        Assert.Equal(cards, _game.zuva.events.Count);
    }

    [Fact]
    public void The_first_event_comes_after_75_increments_even_across_a_save()
    {
        _game.zuva.countdown.incrementWithCount(74);
        // The loaded copy becomes the current game, and its countdown must carry on from 74: one
        // more tick fires it.
        var loaded = CurrentGame.Value = RecordJson.FromJson<OVGame>(RecordJson.ToJson(_game));
        Assert.Empty(_app.Presenter.Open);

        loaded.zuva.countdown.incrementWithCount(1);
        Assert.Single(loaded.zuva.currentPopups);
        Assert.Equal(1, loaded.eventsExperienced);
        // The first wait is exactly 75 ticks; later ones vary by 45 seconds around 150, which
        // gives 52 to 97.
        Assert.InRange(loaded.zuva.countdown.iterationThreshold, 52, 97);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("tutorial")]
    [InlineData("welcome back")]
    [InlineData("occupied")]
    [InlineData("elsewhere")]
    public void The_next_event_waits_until_the_player_can_see_it(string obstacle)
    {
        Obstruct(true);
        _game.zuva.eventOccurence();
        // All 57 cards are still there, so an event held back costs the deck nothing.
        Assert.Equal((57, 0), (_game.zuva.events.Count, _game.eventsExperienced));

        Obstruct(false);
        _game.zuva.eventOccurence();
        Assert.Equal(1, _game.eventsExperienced);

        // Sets one obstacle and clears the other four, so that a case fails for its own reason;
        // with false it clears all five.
        void Obstruct(bool on)
        {
            _game.isPaused = on && obstacle == "paused";
            _game.tutorialStep = on && obstacle == "tutorial" ? TutorialStep.GoodLuck - 1 : TutorialStep.GoodLuck;
            _game.unclaimedWelcomeBackMoney = on && obstacle == "welcome back" ? 10 : 0;
            _host.IsPlayerOccupied = on && obstacle == "occupied";
            _app.Presenter.LoadScene(
                on && obstacle == "elsewhere" ? "ExamineCityViewController" : "StatsPageViewController"
            );
        }
    }

    [Fact]
    public void At_most_three_events_are_open_at_once()
    {
        for (var firing = 0; firing < 6; firing++)
            _game.zuva.eventOccurence();
        Assert.Equal(3, _game.eventsExperienced);

        // Closing the popups makes room again. The three firings that found no room were not saved
        // up, so the next one adds a single event.
        while (_app.Presenter.IsShowingPopup)
            _app.Presenter.Dismiss();
        _game.zuva.eventOccurence();
        Assert.Equal(4, _game.eventsExperienced);
    }

    [Fact]
    public void A_holiday_leads_the_deck_once_and_ends_at_midnight()
    {
        var points = OVArchiver.AppData().zp.total;
        _app.Time.SetUtcNow(new(2031, 12, 25, 23, 0, 0, TimeSpan.Zero));
        _game.zuva.eventOccurence();
        _game.zuva.eventOccurence();
        Assert.Equal(
            ["Anomaly Detected", "You'll Go Down in History"],
            _app.Presenter.Open.Select(popup => popup.Title)
        );
        // Five cards beyond the usual 57 are still in the deck after two firings.
        Assert.Equal(57 + 5, _game.zuva.events.Count);

        // Two hours from 23:00 lead into 26 December, when the remaining holiday cards must go.
        _app.Time.Advance(TimeSpan.FromHours(2));
        _game.zuva.eventOccurence();
        Assert.DoesNotContain(_game.zuva.events, name => name.StartsWith("christmas", StringComparison.Ordinal));
        Assert.Equal(3, _game.eventsExperienced);
        Assert.Equal(points, OVArchiver.AppData().zp.total);
    }

    [Fact]
    public void A_firing_gives_up_after_twenty_events_that_do_not_apply()
    {
        // With 100,000 cards that do not apply among 57 ordinary ones, twenty draws in a row
        // almost surely miss the ordinary ones. Each failed draw uses up its card, and the attempt
        // count must be back at zero for the next firing.
        LimitedTimeEventTests.Define(_game, [.. Enumerable.Repeat("lteStatChange/0/1/1/Never./heat", 100_000)]);
        _game.zuva.eventOccurence();
        Assert.Equal((100_057 - 20, 0), (_game.zuva.events.Count, _game.zuva.attempts));
    }
}
