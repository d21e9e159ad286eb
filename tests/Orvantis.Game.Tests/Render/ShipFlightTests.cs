namespace Orvantis.Game.Tests.Render;

public class ShipFlightTests
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_ship_that_takes_every_third_waypoint_ends_only_if_it_lands_on_the_count(int waypoints, bool ends)
    {
        using var app = new UiDriver();
        var ship = Ships.Create(Ships.Shuttle);
        ship.Add(new MoveAlongPath(Line(waypoints, step: 1))).Setup();
        app.Advance(30);
        Assert.Equal(ends, ship.IsDestroyed);
    }

    [Fact]
    public void An_arriving_ship_rushes_in_slows_to_a_drift_and_ends_at_the_first_waypoint()
    {
        using var app = new UiDriver();
        var ship = Ships.Create(Ships.Transmission);
        var flight = ship.Add(new MoveAlongPath(Line(2, step: 200)));
        flight.SetUpReverse();
        app.Step();
        Assert.Equal(98, flight.speed);
        app.AdvanceUntil(() => ship.IsDestroyed);
        Assert.Equal(0.8f, flight.speed);
    }

    static PathScript Line(int count, float step) =>
        new(Vector3.Zero, [.. Enumerable.Range(0, count).Select(i => Vector3.UnitZ * i * step)]);
}
