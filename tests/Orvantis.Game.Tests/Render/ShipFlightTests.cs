/*
 * Flies ships along straight paths in simulated time and checks how MoveAlongPath starts, changes
 * speed and ends. A flight is begun by one of three calls, Setup, SetUpReverse or NewPlanetSetup,
 * and is over when its ship is destroyed. The last flight test moves the ship by hand instead, to
 * drive the camera that follows it.
 */
namespace Orvantis.Game.Tests.Render;

public class ShipFlightTests
{
    /// <summary>
    /// Ids such as 4, 7, 10 hit a count of 10 but step over 9, so that ship is still there after 30
    /// seconds.
    /// </summary>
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
        // The match is exact, so the slowing must stop at 0.8 and not merely come near it.
        Assert.Equal(0.8f, flight.speed);
    }

    [Fact]
    public void A_first_flight_sets_off_before_the_transmission_camera_and_speeds_up_from_its_third_waypoint()
    {
        using var app = new UiDriver();
        new Node("TransmissionCam").WorldPosition = new(1, 2, 3);
        var ship = Ships.Create(Ships.Transmission);
        var flight = ship.Add(new MoveAlongPath(Line(6, step: 10)));
        flight.NewPlanetSetup();
        // The start is the camera's position plus (-4, -0.8, -12).
        Assert.Equal((new Vector3(-3, 1.2f, -9), 2, 2f), (ship.WorldPosition, flight.currentWayPointID, flight.speed));

        app.AdvanceUntil(() => flight.currentWayPointID == 3);
        app.Advance(1);
        Assert.True(flight.shouldSpeedUp && flight.speed > 2.9f);
        app.AdvanceUntil(() => ship.IsDestroyed);
    }

    [Fact]
    public void The_first_flight_camera_lets_the_ship_go_for_good_near_straight_ahead_and_settles_on_the_scene()
    {
        using var app = new UiDriver();
        var main = Node.With<Camera>("Main Camera").Node;
        var shipCam = new Node("TransmissionCam");
        main.WorldPosition = shipCam.WorldPosition = new(0, 0, -10);
        var sun = new Node("FirstTimeSun");
        var ship = new Node("Ship") { WorldPosition = new(10, 0, 0) };
        var shot = ship.Add<IntroSpaceShipCameraController>();
        Assert.Equal(shipCam.WorldRotation, main.WorldRotation);
        app.Advance(1);
        Assert.True(shot.shouldFollow);

        // From the camera at z = -10 the ship is now about 6 degrees off straight ahead, down from
        // 45. Moving it out to 30 afterwards must not make the camera follow again.
        ship.WorldPosition = new(1, 0, 0);
        app.AdvanceUntil(() => !shot.shouldFollow);
        ship.WorldPosition = new(30, 0, 0);
        app.Advance(10);
        Assert.False(shot.shouldFollow);
        Assert.Equal(Vector3.UnitZ.X, main.Forward.X, 3);
        Assert.Equal(main.WorldRotation, shipCam.WorldRotation);

        ship.Destroy();
        app.Step();
        Assert.True(sun.IsDestroyed);
    }

    /// <summary>
    /// Waypoint i lies at z = i × step, so Line(2, 200) has its points at 0 and 200.
    /// </summary>
    static PathScript Line(int count, float step) =>
        new(Vector3.Zero, [.. Enumerable.Range(0, count).Select(i => Vector3.UnitZ * i * step)]);
}
