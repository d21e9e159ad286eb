namespace Orvantis.Game.Render;

/// <summary>
/// The globe of a world: a planet sphere of diameter 1 and the halo of its air. Add it to any node and populate it;
/// it appears as soon as its maps have been made in the background. The scene supplies the camera and the light.
/// </summary>
public sealed partial class WorldSphere : Component
{
    const float GlowScale = 0.99f;
    const float IntroSeconds = 25;
    const double SecondsPerCloudLap = 250;

    // The height of the sun above which the ground shows no lights of settlements (surface.glsl).
    const float NoLightsAbove = 0.3f;

    // The depth, against the width, under which the globe's shader takes the normals of a disc rather than its mesh's.
    const float ShapeOfDisc = 0.6f;

    static readonly Shader MildShader = Shader.Load("Planet/Globe"),
        FierceShader = Shader.Load("Planet/FierceGlobe");
    static readonly Mesh HaloMesh = Mesh.Ring(0.5f, 0.6f);

    public string planetName { get; private set; } = "";

    /// <summary>The saved game whose own maps are preferred; null for a globe in a menu.</summary>
    public string? gameID { get; private set; }

    /// <summary>A root node of its own, with a collider. It goes when this component goes.</summary>
    public Node planetSphere { get; private set; } = null!;
    public Node outerGlow { get; private set; } = null!;
    public Material surfaceMaterial { get; } =
        new(MildShader)
        {
            Blend = BlendMode.Alpha,
            DepthWrite = true,
            SunlitAbove = NoLightsAbove,
        };
    public Material outerGlowMaterial { get; } =
        new("Planet/Halo") { Blend = BlendMode.Premultiplied, Cull = CullMode.None };

    /// <summary>In degrees a second.</summary>
    public float RotationSpeed { get; set; } = 10;
    public bool retrogradeRotation { get; private set; }

    /// <summary>Whether the globe follows the current game from frame to frame.</summary>
    public bool shouldUpdatePlanet { get; set; }

    /// <summary>Plays the greening of the world in about half a minute, for a trailer.</summary>
    public bool shouldAnimate { get; set; }

    /// <summary>The seconds of that film played so far.</summary>
    public float AnimationProgress { get; set; }

    PlanetLevels _levels;

    /// <summary>The state shown. It may be set at any time, and colours the cities by its science.</summary>
    public PlanetLevels Levels
    {
        get => _levels;
        set
        {
            ShowLevels(value, glowToo: true);
            surfaceMaterial.SetColor("_CitiesColor", _levels.CitiesColor);
        }
    }

    bool HasSphere => planetSphere is { IsDestroyed: false };

    /// <summary>The size of a world's globe beside the others, 1 where its look table names none.</summary>
    public static float ScaleForPlanet(string planetName) =>
        Array.Find(WorldLooks.Sizes, size => size.Worlds.Contains(planetName)) is { Worlds: not null } found
            ? found.Factor
            : 1;

    public void Populate(
        string aPlanetName,
        PlanetLevels levels,
        bool aRetrogradeRotation = false,
        string? aGameID = null
    )
    {
        Clear();
        (planetName, Levels, retrogradeRotation, gameID) = (aPlanetName, levels, aRetrogradeRotation, aGameID);
        surfaceMaterial.SetColor("_WaterColor", OVConstants.OVWorldMakerWaterColor);
        surfaceMaterial.SetColor("_ShallowsColor", OVConstants.OVWorldMakerShallowWaterColor);
        surfaceMaterial.SetTexture(HighwayLights.Input, Texture.White);
        planetSphere = MeshRenderer.Create(planetName, Mesh.Sphere, surfaceMaterial).Node;
        planetSphere.Add<SphereCollider>();
        outerGlow = MeshRenderer.Create("outerGlow", HaloMesh, outerGlowMaterial, planetSphere).Node;
        outerGlow.LocalScale = new(GlowScale);
        Resize(1);
        BeginLoading();
    }

    /// <summary>Shows a world as a saved game left it.</summary>
    public void Populate(OVSavedGame saved) =>
        Populate(
            saved.planetName,
            new(
                saved.oceanLevel,
                saved.biosphereLevel,
                saved.bioSpraed,
                1 - saved.heatLevel,
                saved.atmosphereLevel,
                saved.atmosphereColor,
                Lava: saved.lavaLevel
            ),
            saved.retrogradeRotation,
            saved.gameID
        );

    /// <summary>Shows a world untouched.</summary>
    public void PopulateWithDefaultValues(string aPlanetName)
    {
        Populate(aPlanetName, WorldLooks.Untouched(aPlanetName), WorldLooks.IsRetrograde(aPlanetName));
        outerGlowMaterial.SetFloat("_GlowGrow", WorldLooks.UntouchedGlowGrowth(aPlanetName));
    }

    /// <param name="percentIdeal">From 0, bare, to 1, fully terraformed.</param>
    public void PopulateWithPercentOfIdeal(string aPlanetName, float percentIdeal) =>
        Populate(aPlanetName, WorldLooks.PartlyIdeal(aPlanetName, percentIdeal), WorldLooks.IsRetrograde(aPlanetName));

    /// <summary>Shows the current game's levels. The cities keep the colour that the globe was made with.</summary>
    public void SetPlanetLevels() =>
        ShowLevels(PlanetLevels.Of(CurrentGame.Value) with { Science = _levels.Science }, glowToo: true);

    void ShowLevels(PlanetLevels levels, bool glowToo)
    {
        _levels = levels with { Cloud = Math.Min(levels.Cloud, PlanetLevels.ThickestCloud) };
        _levels.ApplyToGround(surfaceMaterial);
        surfaceMaterial.SetFloat("CloudLevel", (float)_levels.Cloud);
        surfaceMaterial.SetFloat("OxygenLevel", (float)_levels.Oxygen);
        if (glowToo)
        {
            outerGlowMaterial.SetFloat("OxygenLevel", (float)_levels.Oxygen);
            outerGlowMaterial.SetFloat("_GlowGrow", _levels.GlowGrowth);
        }
        ChooseShader();
    }

    protected override void OnCreate()
    {
        // Only the main screen's globe follows the game unless its owner says otherwise.
        shouldUpdatePlanet = Scene.ActiveName == SceneNames.Main;
        flatPlanetEnabled = OVArchiver.LoadBool(OVConstants.OVFlatEarthEnabled);
    }

    protected override void OnUpdate()
    {
        if (!HasSphere)
            return;
        var sense = retrogradeRotation ? 1 : -1;
        planetSphere.Rotate(Vector3.UnitY, sense * RotationSpeed * Frame.DeltaTime);
        surfaceMaterial.SetVector("_CloudOffset", new Vector2((float)(sense * Frame.Time / SecondsPerCloudLap % 1), 0));
        FollowShape();
        outerGlow.Layer = planetSphere.Layer;
        if (shouldAnimate)
            PlayIntro();
        if (shouldUpdatePlanet && CurrentGame.Exists)
            SetPlanetLevels();
        AskForDetail();
    }

    protected override void OnDestroy()
    {
        Clear();
        Uncache();
    }

    void PlayIntro()
    {
        AnimationProgress += Frame.DeltaTime;
        var progress = AnimationProgress / IntroSeconds;
        // The film plays on the ground and its air; the halo and the cities are left as they are.
        ShowLevels(
            _levels with
            {
                Cloud = Math.Clamp((progress - 0.2) * 1.5, 0, 1),
                Oxygen = Math.Clamp(0.2 * progress, 0, 0.2),
                Water = Math.Clamp(progress - 0.7, 0, 0.2),
                Bio = Math.Clamp((progress - 0.8) * 1.75, 0, 1),
                Ice = Math.Max(_levels.Ice, 0.65) - 0.02 * Frame.DeltaTime,
            },
            glowToo: false
        );
    }

    // The renderer tells the sunlit ground by the normals of the mesh, which a globe pressed towards a disc (a little
    // before its shader turns to the disc's own) no longer has. A globe with small maps is small on screen, where
    // splitting its mesh would cost more memory than it saves time.
    void FollowShape()
    {
        var scale = planetSphere.LocalScale;
        var isWorthSplitting = scale.Z >= ShapeOfDisc * scale.Y && _loadedWidth >= PlanetMaps.FullWidth;
        surfaceMaterial.SunlitAbove = isWorthSplitting ? NoLightsAbove : null;
    }

    void ChooseShader() =>
        surfaceMaterial.Shader =
            Levels.Lava > 0 || _textures?.NeedFierceShader(Levels) == true ? FierceShader : MildShader;

    void Clear()
    {
        StopRoutines();
        if (HasSphere)
            planetSphere.Destroy();
        ReleaseTextures();
    }
}
