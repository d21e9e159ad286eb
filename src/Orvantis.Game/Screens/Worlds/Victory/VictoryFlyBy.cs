namespace Orvantis.Game.Screens.Worlds;

/// <summary>The faction's ship comes out of the sun, passes close by and sinks towards the world, the camera following.</summary>
internal sealed partial class VictoryFlyBy(OVGame game) : Component
{
    const float GlobeDiameter = 70;
    const float TurnRate = 10;

    static readonly Vector3 GlobePosition = new(0, 0, 80.2f);
    static readonly Vector3 BackdropPosition = new(-79, 8, -57);
    static readonly Vector3[] Path = [new(-4.6f, -0.1f, -4), new(-1.7f, -0.5f, 1.2f), new(0, 1, 44)];
    static readonly Color RedDwarfTint = new(0.78431374f, 0.57254905f, 0.5294118f);

    Node mainCamera = null!;
    Node? mainShip = null;

    protected override void OnCreate()
    {
        var camera = Node.With<Camera>("Main Camera");
        (mainCamera, camera.Sky) = (camera.Node, Starfield.Sky());
        var globe = game.planetNodeInScene();
        globe.Move(GlobePosition);
        globe.Resize(GlobeDiameter);
        globe.RotationSpeed = 2;
        MenuParts.AddSunlight(Node.Euler(12, 48, 0));
        FormatParentPlanet();
        LaunchShip();
        mainCamera.LookAt(Path[0]);
    }

    protected override void OnLateUpdate()
    {
        var from = mainCamera.WorldRotation;
        mainCamera.LookAt(mainShip is { IsDestroyed: false } ? mainShip.WorldPosition : GlobePosition);
        mainCamera.WorldRotation = Quaternion.Slerp(
            from,
            mainCamera.WorldRotation,
            Math.Min(1, TurnRate * Frame.DeltaTime)
        );
    }

    partial void LaunchShip();

    void FormatParentPlanet()
    {
        var bundle = PurchaseController.BundleForPlanet(game.planetName);
        if (GiantPlanet.NameFor(bundle) is { } name)
        {
            var giant = GiantPlanet.Create(name).Node;
            (giant.WorldPosition, giant.LocalScale) = (BackdropPosition, new(40));
            return;
        }
        var sun = Node.With<LensFlare>("Sun");
        sun.Node.WorldPosition = BackdropPosition;
        (sun.Brightness, sun.FadeSpeed) = (SunBrightness(bundle), 20);
        sun.Color = bundle == OVWorldBundle.Trappist ? RedDwarfTint : LensFlare.SunTint;
    }

    float SunBrightness(OVWorldBundle bundle)
    {
        var worlds = PurchaseController.PlanetsInBundleAtIndex((int)bundle);
        return bundle switch
        {
            OVWorldBundle.Count or OVWorldBundle.HistoricalEarths => 0.6f,
            OVWorldBundle.Dwarf => 0.3f,
            _ => float.Lerp(2, 1, worlds.IndexOf(game.planetName) / (worlds.Count - 1f)),
        };
    }
}
