namespace Orvantis.Dev.Globes;

/// <summary>A test flight: each ship model in turn comes in along a path and passes the camera.</summary>
internal sealed class ViewController : ScreenController
{
    static readonly Vector3 Start = new(0, 0, 5);
    static readonly PathScript wayPoints = new(Start, [Start, new(0.9f, -0.2f, 2), new(-0.9f, -0.5f, -1)]);

    Node? mainShip;
    int _flights;

    protected override void Build()
    {
        var (camera, _) = GlobeStudio.AddCameraAndSun(1);
        (camera.Orthographic, camera.Sky, camera.Node.WorldPosition) = (false, Starfield.Sky(), Vector3.Zero);
    }

    protected override void OnUpdate()
    {
        if (mainShip is { IsDestroyed: false })
            return;
        mainShip = Ships.Create(Ships.Names[_flights++ % Ships.Names.Count]);
        mainShip.Add(new MoveAlongPath(wayPoints)).VictorySetup();
        mainShip.WorldRotation = Node.Euler(0, 180, 0);
    }
}
