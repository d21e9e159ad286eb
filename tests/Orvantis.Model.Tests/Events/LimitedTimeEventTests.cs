/*
 * Checks how limited-time events written as slash-separated text change a one-city game. Define
 * makes the given texts the game's whole list of such events, inside a two-day window around now,
 * and Fire then sets off the root event that draws on it. The tests compare the game, and in
 * places the popup, with what the definition asked for.
 */
namespace Orvantis.Model.Tests.Events;

public sealed class LimitedTimeEventTests : IDisposable
{
    readonly TestScope _app = new();
    readonly OVGame _game = EventWorld.Create(cities: 1);

    public void Dispose() => _app.Dispose();

    internal static void Define(OVGame game, params string[] definitions)
    {
        game.isLTE = true;
        game.limitedTimeEvent.title = "Storm Season";
        game.limitedTimeEvent.startDate = new(Clock.UtcNow.AddDays(-1));
        game.limitedTimeEvent.endDate = new(Clock.UtcNow.AddDays(1));
        game.limitedTimeEvent.randomEvents = [.. definitions.Select(text => new OVLimitedTimeEventRandomEvent(text))];
    }

    /// <summary>
    /// Money counts thousands of credits and is taken in whole units: 10 loses 5, 2.5 loses only 2
    /// and keeps 0.5, and a debt of 40 is not deepened.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]
    [InlineData(2.5, 0.5)]
    [InlineData(-40, -40)]
    public void A_loss_of_5000_credits_takes_at_most_what_there_is(double before, double after)
    {
        _game.money = before;
        Assert.True(Fire("lteStatChange/100/-5000/-5000/Pirates./Money"));
        Assert.Equal(after, _game.money);
    }

    [Fact]
    public void A_loss_of_heat_stops_at_zero_and_says_what_it_took()
    {
        _game.baseHeat = 1234.5;
        Fire("lteStatChange/100/-5000/-5000/A cold snap./heat");
        Assert.Equal(0.5, _game.baseHeat);
        Assert.Equal("A cold snap.\n\nOur temperature has changed by -1,234 mk.", _app.Presenter.Top.Text);
    }

    [Fact]
    public void No_more_facilities_fall_than_there_are()
    {
        Fire("lteFacilityDestroyed/100/9/9/Hail.");
        Assert.Empty(_game.cities[0].facilities);
        Assert.StartsWith("Hail.\n\n7 of our facilities have been destroyed:\n- Level ", _app.Presenter.Top.Text);
    }

    /// <summary>
    /// The first has a negative count, the second names an event of another kind, and the rest lack
    /// a usable sixth field. Fire must return false and leave the seven facilities and the empty
    /// history as they were.
    /// </summary>
    [Theory]
    [InlineData("lteFacilityDestroyed/100/-2/-2/Hail.")]
    [InlineData("boonMasterpieceCreated/100/1/1/An ordinary event.")]
    [InlineData("lteStatChange/100/5/5/No sixth field.")]
    [InlineData("lteStatChange/100/5/5/An unknown value./luck")]
    [InlineData("lteStatChange/100/5/5/A value with a blank before it./ heat")]
    public void A_definition_that_makes_no_sense_does_nothing(string definition)
    {
        Assert.False(Fire(definition));
        Assert.Equal((7, 0), (_game.cities[0].facilities.Count, _game.history.Count));
    }

    bool Fire(string definition)
    {
        Define(_game, definition);
        return _game.zuva.Fire("lteRootEvent");
    }
}
