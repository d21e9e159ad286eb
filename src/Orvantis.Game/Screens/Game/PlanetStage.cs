namespace Orvantis.Game.Screens.Game;

/// <summary>How the camera looks at the globe.</summary>
/// <param name="Roll">The camera's turn, in degrees: at 90 the planet rises from the bottom of the screen.</param>
/// <param name="Spin">In degrees a second.</param>
/// <param name="Sun">The heading that the sunlight swings to, if the view needs a lit face.</param>
public readonly record struct Framing(
    float X,
    float Scale,
    float Roll = 0,
    float Zoom = 0.8f,
    float Spin = 1,
    float? Sun = null
)
{
    public static Framing Home => new(1.5f, 3);
    public static Framing Beside => new(0.67f, 1, Spin: 0, Sun: 35);
    public static Framing Below => new(0.86f, 3, Roll: 90);
    public static Framing Whole => new(0, 3, Zoom: 1.6f, Spin: 10);
}

/// <summary>Everything on the main screen that is in space: the globe, its sunlight, the stars, and what stands behind.</summary>
public sealed class PlanetStage(OVGame game) : Component
{
    const float FirstSunHeading = 72;
    const float ZoomPerNotch = 0.88f;
    const float SunDistance = 8;

    /// <summary>Far enough back that whatever circles the planet passes in front of it whole.</summary>
    const float CameraDistance = 10;

    /// <summary>In degrees a second: the backdrop turns slowly where it stands, behind the globe.</summary>
    const float BackdropTurn = -0.125f;

    const float EarthlyHeat = 287_000;

    // Up and to the left of the globe, clear of the figures at the left.
    static readonly Vector3 CompanionPlace = new(0.02f, 0.2f, 4);
    static readonly Color RedDwarfTint = Color.FromBytes(255, 206, 196);

    /// <summary>The worlds that circle another world.</summary>
    public static readonly IReadOnlyDictionary<string, string> Companions = new Dictionary<string, string>
    {
        ["Moon"] = "Earth",
        ["Pluto"] = "Charon",
        ["Charon"] = "Pluto",
    };

    Framing _framing = Framing.Home;
    Node? _sun;
    float _sunHeading = FirstSunHeading;

    public Camera Camera { get; private set; } = null!;
    public WorldSphere Globe { get; private set; } = null!;
    public Node pointLight { get; private set; } = null!;
    public MeshRenderer Stars { get; private set; } = null!;

    /// <summary>Carries the sun, or the world that this one circles.</summary>
    public Node parentPlane { get; private set; } = null!;

    public bool shouldRotateSun { get; set; } = true;

    /// <summary>The direction that sunlight travels in, in degrees about the vertical: 0 is away from the viewer.</summary>
    public float SunHeading
    {
        get => _sunHeading;
        set
        {
            _sunHeading = value;
            pointLight.WorldRotation = Node.Euler(0, value, 0);
            _sun?.WorldPosition = -pointLight.Forward * SunDistance;
        }
    }

    public void Show(Framing to, float seconds)
    {
        StopRoutines();
        var sphere = Globe.planetSphere;
        var (place, scale, roll, zoom, heading) = (
            sphere.WorldPosition,
            sphere.LocalScale.Y,
            Camera.Node.Angle,
            Camera.OrthographicSize,
            SunHeading
        );
        var sun = to.Sun ?? (_framing == Framing.Whole ? FirstSunHeading : null);
        (_framing, Globe.RotationSpeed) = (to, to.Spin);

        // At 4:3 there is less room to the side.
        var target = new Vector3(to.Spin == 0 ? to.Zoom * Screen.Aspect / 2 : to.X, 0, 0);
        var size = to.Spin == 0 ? Math.Min(to.Scale, target.X * 1.7f) : to.Scale;
        StartRoutine(
            Tween.Over(
                seconds,
                t =>
                {
                    Globe.Move(Vector3.Lerp(place, target, t));
                    Globe.Resize(float.Lerp(scale, size, t));
                    (Camera.Node.Angle, Camera.OrthographicSize) = (
                        float.Lerp(roll, to.Roll, t),
                        float.Lerp(zoom, to.Zoom, t)
                    );
                    if (sun is not null)
                        SunHeading = heading + MathF.IEEERemainder(sun.Value - heading, 360) * t;
                },
                Ease.InOut
            )
        );
    }

    /// <summary>
    /// Zooms in or out about a point on the screen, as far in as <paramref name="closest"/> and out to where the
    /// framing stands, keeping the ground under that point in place.
    /// </summary>
    public void ZoomAbout(Vector2 pointer, float notches, float closest)
    {
        StopRoutines();
        var before = Camera.ScreenToWorld(pointer, 1);
        Camera.OrthographicSize = Math.Clamp(
            Camera.OrthographicSize * MathF.Pow(ZoomPerNotch, notches),
            Math.Min(closest, _framing.Zoom),
            _framing.Zoom
        );
        var place = Globe.planetSphere.WorldPosition + Camera.ScreenToWorld(pointer, 1) - before;
        var home = new Vector3(_framing.X, 0, 0);
        var reach = new Vector3(1, 1, 0) * (_framing.Zoom - Camera.OrthographicSize);
        Globe.Move(Vector3.Clamp(place, home - reach, home + reach));
    }

    /// <summary>Stops the spin and brings the site round to face the viewer, over half a second or at once.</summary>
    public void rotateToCityAnimated(OVSite site, bool animated = true)
    {
        Globe.RotationSpeed = 0;
        var heading = new Vector3(0, WorldSphere.HeadingOf(site), 0);
        if (animated)
            StartRoutine(Globe.animateRotation(heading, 0.5f));
        else
            Globe.planetSphere.WorldRotation = Node.Euler(heading.X, heading.Y, heading.Z);
    }

    protected override void OnCreate()
    {
        Camera = Node.With<Camera>("Main Camera");
        (Camera.Orthographic, Camera.OrthographicSize, Camera.Node.WorldPosition) = (
            true,
            _framing.Zoom,
            new(0, 0, -CameraDistance)
        );
        pointLight = Node.With<Light>().Node;
        Stars = Starfield.Create();
        parentPlane = new("ParentPlane") { LocalPosition = CompanionPlace };
        SunHeading = FirstSunHeading;
    }

    /// <summary>Brings in the game's globe at home, facing the site last opened, and dresses what stands behind it.</summary>
    public void updatePlanetNode()
    {
        Globe = game.planetNodeInScene();
        // The kept globe may have been made on another screen, which left it still.
        Globe.shouldUpdatePlanet = true;
        Globe.planetSphere.WorldRotation = Quaternion.Identity;
        // A size kept for this return, as by the victory screen, is spent; home's own size then follows.
        Globe.RestorePlanetScale();
        Show(Framing.Home, 0);
        // Back from a site's own screen, the globe still faces the site, and spins on from there.
        if (
            GameViewController.selectedCity is { } city
            && OVSite.allSites().Concat(OVVillage.allVillages()).Contains(city)
        )
        {
            rotateToCityAnimated(city, animated: false);
            Globe.RotationSpeed = _framing.Spin;
        }

        var bundle = PurchaseController.BundleForPlanet(game.planetName);
        var worlds = PurchaseController.PlanetsInBundleAtIndex((int)bundle);
        var rank = worlds.IndexOf(game.planetName);
        if (Companions.TryGetValue(game.planetName, out var companion))
            AddCompanion(companion);
        else if (GiantPlanet.NameFor(bundle) is { } giant)
            // The farther out the moon, the smaller its giant.
            GiantPlanet.Create(giant, parentPlane).Node.LocalScale = new(1 / MathF.Pow(rank + 1, 1.5f));
        else
            setupSun(
                bundle switch
                {
                    OVWorldBundle.HistoricalEarths => 0.6f,
                    OVWorldBundle.Dwarf => 0.2f,
                    _ when rank >= 0 => 1 - 0.5f * rank / worlds.Count,
                    _ => Math.Clamp((float)game.baseHeatNative / EarthlyHeat * 0.6f, 0.2f, 1),
                },
                bundle == OVWorldBundle.Trappist ? RedDwarfTint : LensFlare.SunTint
            );
    }

    /// <summary>Makes the star the body behind the globe, always on the far side from the light.</summary>
    public void setupSun(float brightness, Color tint)
    {
        var flare = Node.With<LensFlare>("Sun", parentPlane);
        _sun = flare.Node;
        (flare.Brightness, flare.Color) = (brightness, tint);
        SunHeading = _sunHeading;
    }

    protected override void OnUpdate()
    {
        if (!shouldRotateSun)
            return;
        SunHeading -= (_framing == Framing.Whole ? 5 : 0.5f) * Frame.DeltaTime;
        if (_sun is null)
            parentPlane.Rotate(Vector3.UnitY, BackdropTurn * Frame.DeltaTime);
    }

    /// <summary>A neighbour that the player has also settled looks as they left it.</summary>
    void AddCompanion(string name)
    {
        var body = new Node(name).Add<WorldSphere>();
        // It shows its own world, not the game's.
        body.shouldUpdatePlanet = false;
        if (SavedGameStatsController.Instance.MostRecentSavedGameFromPlanet(name) is { } saved)
            body.Populate(saved);
        else
            body.PopulateWithDefaultValues(name);
        // Seen this small and this far off, a neighbour's seas would glitter like a second sun.
        body.surfaceMaterial.SetFloat("_Glossiness", 0);
        body.SetScaleForPlanet(0.3f, includeWorldScale: true);
        body.RotationSpeed = 3;
        body.planetSphere.SetParent(parentPlane);
        body.Move(CompanionPlace);
    }
}
