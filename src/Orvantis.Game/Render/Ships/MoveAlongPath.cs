namespace Orvantis.Game.Render;

/// <summary>A place where flights begin, and the waypoints that follow, in the world.</summary>
public sealed record PathScript(Vector3 Origin, IReadOnlyList<Vector3> Waypoints);

/// <summary>Flies its node along a path, once one of the set-ups has been called, and destroys it at the end.</summary>
public sealed class MoveAlongPath(PathScript pathToFollow) : Component
{
    const float CloseReach = 0.3f;
    const float TurnRate = 0.3f;
    const float ShrinkSeconds = 25;
    const float SlowestArrival = 0.8f;
    const int ShrinkingLeg = 2;
    const int NewPlanetSpeedUpPoint = 3;

    /// <summary>Where a first flight begins, seen from the transmission camera.</summary>
    static readonly Vector3 NewPlanetStart = new(-4, -0.8f, -12);

    Action? _eachFrame;
    int incramentPoint;
    int endpoint;
    float reachDistance = CloseReach;

    public int currentWayPointID { get; private set; }

    /// <summary>In units a second.</summary>
    public float speed { get; private set; }

    /// <summary>Once set, the ship gains a unit a second each second, whatever its set-up.</summary>
    public bool shouldSpeedUp { get; set; }

    IReadOnlyList<Vector3> Waypoints => pathToFollow.Waypoints;

    /// <summary>Drifts from the origin by every third waypoint.</summary>
    public void Setup() => Depart(0.6f, step: 3);

    /// <summary>Flies from the origin by every waypoint, dwindling on the second leg to seem to go farther.</summary>
    public void VictorySetup()
    {
        Depart(1, step: 1);
        _eachFrame = () =>
        {
            if (currentWayPointID == ShrinkingLeg)
                Node.LocalScale *= 1 - Frame.DeltaTime / ShrinkSeconds;
        };
    }

    /// <summary>
    /// A first flight: from below and in front of the transmission camera, wide of each waypoint from the second on,
    /// gathering speed from the third.
    /// </summary>
    public void NewPlanetSetup()
    {
        var camera = Stage.Find("TransmissionCam")?.WorldPosition ?? pathToFollow.Origin;
        (speed, reachDistance, currentWayPointID, incramentPoint, endpoint) = (2, 5, 2, 1, Waypoints.Count);
        (Node.WorldPosition, Node.WorldRotation) = (camera + NewPlanetStart, Quaternion.Identity);
        _eachFrame = () => shouldSpeedUp |= currentWayPointID == NewPlanetSpeedUpPoint;
    }

    /// <summary>Rushes in from the last waypoint, and slows to a drift as it nears the first.</summary>
    public void SetUpReverse()
    {
        (speed, currentWayPointID, incramentPoint, endpoint) = (70, Waypoints.Count - 1, -1, -1);
        (Node.WorldPosition, Node.WorldRotation) = (Waypoints[^1], Node.Euler(0, 180, 0));
        var comingFromDist = Vector3.Distance(Waypoints[^1], Waypoints[^2]);
        Log.Info(FormattableString.Invariant($"distance {comingFromDist}"));
        _eachFrame = () =>
        {
            if (speed > SlowestArrival)
                speed = Math.Max(
                    SlowestArrival,
                    Vector3.Distance(Node.WorldPosition, Waypoints[0]) * 100 / comingFromDist - 2
                );
        };
    }

    protected override void OnUpdate()
    {
        if (incramentPoint == 0)
            return;
        if (currentWayPointID == endpoint)
        {
            Node.Destroy();
            return;
        }
        if (shouldSpeedUp)
            speed += Frame.DeltaTime;
        else
            _eachFrame?.Invoke();
        var target = Waypoints[Math.Min(currentWayPointID, Waypoints.Count - 1)];
        var distance = Vector3.Distance(Node.WorldPosition, target);
        if (distance < reachDistance)
            currentWayPointID += incramentPoint;
        if (distance == 0)
            return;
        Node.TurnTowards(target, TurnRate * Frame.DeltaTime);
        Node.WorldPosition = Vector3.Lerp(Node.WorldPosition, target, Math.Min(1, speed * Frame.DeltaTime / distance));
    }

    void Depart(float unitsPerSecond, int step)
    {
        (speed, currentWayPointID, incramentPoint, endpoint) = (unitsPerSecond, 1, step, Waypoints.Count);
        reachDistance = CloseReach;
        (Node.WorldPosition, Node.WorldRotation) = (pathToFollow.Origin, Quaternion.Identity);
    }
}
