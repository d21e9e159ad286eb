namespace Orvantis.Game.Screens.Worlds;

/// <summary>The scene of the world selection: a bundle's globes in a row beside the star or giant that they circle.</summary>
internal sealed class OrbitRow
{
    /// <summary>The diameter of an Earth-sized globe, as a share of half the view's width.</summary>
    const float GlobeScale = 0.17f;
    const float CentralDiameter = 4;

    /// <summary>An untouched world's halo in the row stays slight, whatever its air.</summary>
    const float UnsavedGlowGrowth = 1.025f;

    // Smaller and higher than the others, to keep its rings clear of the names.
    const float SaturnDiameter = 1.5f;
    const float SaturnHeight = 0.22f;

    /// <summary>Far enough behind the row for Saturn's rings to pass behind its moons.</summary>
    const float CentralDepth = 8;

    readonly Camera _camera = MenuParts.AddStarryCamera();
    readonly List<WorldSphere> miniGlobes;
    readonly Node sunSphere;
    readonly float _aspect;
    readonly float _firstPlace;
    readonly float _firstEdge;
    readonly float _centralDiameter;
    readonly float _centralHeight;

    /// <summary>Where the central body stands while the whole row is in view; it gives way to a globe close up.</summary>
    float sunStartX;

    public OrbitRow(OVWorldBundle bundle, List<string> planets, float aspect)
    {
        _aspect = aspect;
        _firstEdge = -aspect + Math.Min(2 * aspect / (planets.Count + 1), 0.6f);
        Spacing = (aspect - _firstEdge) / (planets.Count + 0.55f);
        _firstPlace = _firstEdge + 0.85f * Spacing;

        // A star lights its worlds from where it stands; a giant and its moons are lit from the open side.
        MenuParts.AddSunlight(Node.Euler(10, GiantPlanet.NameFor(bundle) is null ? 48 : -48, 0));
        (_centralDiameter, _centralHeight) =
            bundle == OVWorldBundle.Saturn ? (SaturnDiameter, SaturnHeight) : (CentralDiameter, 0);
        sunSphere = CreateCentralBody(bundle);
        sunSphere.LocalScale = new(_centralDiameter);
        SetSunPosition();
        miniGlobes = planets.ConvertAll(CreateGlobe);
        WidestDiameter = miniGlobes.Max(DiameterOf);
        CloseIn(0, 0);
    }

    /// <summary>From one globe to the next. Like every length here, it is in half heights of the view.</summary>
    public float Spacing { get; }

    public float WidestDiameter { get; }

    /// <summary>The x of the central body in the whole row: its right side at the edge that the first globe keeps.</summary>
    public float GetSunPosition()
    {
        sunStartX = _firstEdge - _centralDiameter / 2;
        return sunStartX;
    }

    public void SetSunPosition() => sunSphere.WorldPosition = new(GetSunPosition(), _centralHeight, CentralDepth);

    /// <summary>A globe's distance to the right of the middle of the view.</summary>
    public float PlaceOf(int index) => miniGlobes.Count == 1 ? 0 : _firstPlace + index * Spacing;

    /// <param name="progress">From 0, the whole row, to 1, that globe alone beside its description.</param>
    public void CloseIn(int index, float progress)
    {
        // Small worlds stay a little smaller, but every world is seen whole and large.
        var diameter = DiameterOf(miniGlobes[index]);
        var share = Math.Min(0.62f + 0.6f * diameter, Math.Min(0.86f, 0.54f * _aspect));
        var closest = diameter / 2 / share;
        var size = MathF.Pow(closest, progress);

        // The globe glides straight to its place on the screen, however fast the view narrows.
        var onScreen = float.Lerp(PlaceOf(index), WorldSheet.FreeCentre * _aspect, progress);
        _camera.OrthographicSize = size;
        _camera.Node.WorldPosition = _camera.Node.WorldPosition with { X = PlaceOf(index) - onScreen * size };

        var parting = 1.2f * progress * progress;
        foreach (var (i, globe) in miniGlobes.Index())
        {
            globe.Move(new(PlaceOf(i) + Math.Sign(i - index) * parting, 0, 0));
            globe.IsApproached = i == index && progress > 0;
        }
        sunSphere.WorldPosition = new(sunStartX - 4 * parting, _centralHeight, CentralDepth);
    }

    static float DiameterOf(WorldSphere globe) => globe.planetSphere.LocalScale.Y;

    static Node CreateCentralBody(OVWorldBundle bundle) =>
        GiantPlanet.NameFor(bundle) is { } giant ? GiantPlanet.Create(giant).Node
        : bundle == OVWorldBundle.Trappist ? Star.CreateRedDwarf()
        : Star.CreateSun();

    WorldSphere CreateGlobe(string planet)
    {
        var globe = Node.With<WorldSphere>();
        if (SavedGameStatsController.Instance.MostRecentSavedGameFromPlanet(planet) is { } saved)
            globe.Populate(saved);
        else
        {
            globe.PopulateWithDefaultValues(planet);
            var glow = globe.outerGlowMaterial;
            glow.SetFloat("_GlowGrow", Math.Min(glow.GetFloat("_GlowGrow"), UnsavedGlowGrowth));
        }
        globe.RotationSpeed = 3;
        globe.SetScaleForPlanet(GlobeScale * _aspect, includeWorldScale: true);
        // The worlds of a red dwarf stand upright beside it.
        if (PurchaseController.BundleForPlanet(planet) == OVWorldBundle.Trappist)
            globe.Rotate(Vector3.Zero);
        return globe;
    }
}
