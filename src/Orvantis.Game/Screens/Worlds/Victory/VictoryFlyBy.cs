/*
 * Stages the fly-by in two parts. OnCreate sets up the camera, the globe, the light with its
 * backdrop, and a ship that travels along Path. From then on OnLateUpdate turns the camera, which
 * this class never moves, towards the ship, and towards the globe once the ship is destroyed. It
 * relies on the two nodes that OnCreate stores.
 */
namespace Orvantis.Game.Screens.Worlds;

/// <summary>The faction's ship comes out of the sun, passes close by and sinks towards the world, the camera following.</summary>
internal sealed class VictoryFlyBy(OVGame game) : Component
{
    const float GlobeDiameter = 70;
    const float GiantDiameter = 90;
    const float TurnRate = 10;

    static readonly Vector3 GlobePosition = new(0, 0, 80.2f);
    static readonly Vector3 SunPosition = new(-79, 20, -57);
    static readonly Vector3 GiantPosition = new(-190, 70, 290);
    static readonly Vector3 Start = new(-1.9f, -0.2f, -5);
    /// <summary>
    /// The last point, at z 44, lies just short of the globe's near face: 80.2 less the radius of
    /// 35 is 45.2.
    /// </summary>
    static readonly PathScript Path = new(Start, [Start, new(-1.15f, -0.45f, 1.2f), new(0, 0, 44)]);
    static readonly Color RedDwarfTint = new(0.78431374f, 0.57254905f, 0.5294118f);

    Node mainCamera = null!;
    Node mainShip = null!;

    protected override void OnCreate()
    {
        var camera = Node.With<Camera>("Main Camera");
        (mainCamera, camera.Sky, camera.Ambient) = (camera.Node, Starfield.Sky(), new(0.42f, 0.46f, 0.54f));
        var globe = game.planetNodeInScene();
        globe.Move(GlobePosition);
        globe.Resize(GlobeDiameter);
        globe.RotationSpeed = 2;
        FormatParentPlanet();

        mainShip = Ships.Create(Ships.Of(game.factionID));
        mainShip.Add(new MoveAlongPath(Path)).VictorySetup();
        // Aiming straight at the start spares the camera a slow swing onto the ship, since later
        // turns are limited by TurnRate.
        mainCamera.LookAt(Start);
    }

    /// <summary>
    /// Scaling by the frame's time keeps the turn equally fast at any frame rate: a frame of 0.02
    /// seconds allows a step of 0.2.
    /// </summary>
    protected override void OnLateUpdate() =>
        mainCamera.TurnTowards(
            mainShip.IsDestroyed ? GlobePosition : mainShip.WorldPosition,
            TurnRate * Frame.DeltaTime
        );

    void FormatParentPlanet()
    {
        var bundle = PurchaseController.BundleForPlanet(game.planetName);
        // The light is added whatever the backdrop. A world listed in Companions that has no
        // giant's name gets neither flare nor giant here.
        var light = new Node("Sun");
        light.WorldPosition = SunPosition;
        light.LookAt(Vector3.Zero);
        light.Add<Light>();
        var giantName = GiantPlanet.NameFor(bundle);
        // A world that circles another has that world behind it, not the sun.
        if (!PlanetStage.Companions.ContainsKey(game.planetName) && giantName is null)
            setupSun(
                light.Add<LensFlare>(),
                SunBrightness(bundle),
                bundle == OVWorldBundle.Trappist ? RedDwarfTint : LensFlare.SunTint
            );
        if (giantName is not null)
        {
            var giant = GiantPlanet.Create(giantName).Node;
            (giant.WorldPosition, giant.LocalScale) = (GiantPosition, new(GiantDiameter));
        }
    }

    static void setupSun(LensFlare sun, float brightness, Color tint) =>
        (sun.Brightness, sun.Color, sun.FadeSpeed) = (brightness, tint, 20);

    float SunBrightness(OVWorldBundle bundle)
    {
        var worlds = PurchaseController.PlanetsInBundleAtIndex((int)bundle);
        // Within the three bundles that use Lerp, the sun dims from 2 at the first world to 1 at
        // the last: the second of four gets 2 - 1/3, about 1.67. The divisor must stay a float,
        // because whole-number division would give 0 for all but the last.
        return bundle switch
        {
            OVWorldBundle.Count or OVWorldBundle.HistoricalEarths => 0.6f,
            OVWorldBundle.Terrestrial or OVWorldBundle.Trappist or OVWorldBundle.Fictional => float.Lerp(
                2,
                1,
                worlds.IndexOf(game.planetName) / (worlds.Count - 1f)
            ),
            _ => 0.3f,
        };
    }
}
