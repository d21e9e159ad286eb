using System.Collections.Concurrent;

namespace Orvantis.Game.Render;

/// <summary>A distant sun at its node, as the main camera's lens sees it. It fades while a collider hides it.</summary>
public sealed class LensFlare : Component
{
    const int OverEverything = 100;

    public const string ColdClearSun = "Lens Flares/Cold Clear Sun";

    /// <summary>
    /// The glass that each look is seen through: where each reflection lies on the line from the sun (1) through the
    /// middle of the view (0), and its size. The first is the sun itself.
    /// </summary>
    static readonly Dictionary<string, (float Along, float Size, Color Tint)[]> Looks = new()
    {
        [ColdClearSun] =
        [
            (1, 1.3f, Color.White),
            (0.55f, 0.05f, new(1, 0.7f, 0.35f, 0.1f)),
            (0.3f, 0.11f, new(0.3f, 0.6f, 1, 0.06f)),
            (-0.25f, 0.04f, new(0.4f, 1, 0.7f, 0.1f)),
            (-0.55f, 0.17f, new(0.45f, 0.4f, 1, 0.05f)),
            (-0.9f, 0.08f, new(1, 0.5f, 0.3f, 0.07f)),
        ],
        // Stage lights through a long zoom: a warm core and a string of strong coloured rings.
        ["Lens Flares/Concert"] =
        [
            (1, 1.5f, Color.White),
            (0.7f, 0.07f, new(1, 0.55f, 0.2f, 0.14f)),
            (0.4f, 0.14f, new(1, 0.3f, 0.6f, 0.08f)),
            (0.1f, 0.05f, new(0.5f, 0.8f, 1, 0.12f)),
            (-0.2f, 0.22f, new(0.6f, 0.35f, 1, 0.06f)),
            (-0.5f, 0.09f, new(1, 0.85f, 0.4f, 0.12f)),
            (-0.8f, 0.3f, new(0.3f, 0.7f, 1, 0.05f)),
        ],
        // No air and bare glass: the sun alone, with the faintest echo.
        ["Lens Flares/Sun (from space)"] = [(1, 1.6f, Color.White), (-0.6f, 0.06f, new(0.6f, 0.75f, 1, 0.05f))],
        // A small sensor behind cheap glass: tight green and violet ghosts close to the axis.
        ["Lens Flares/Digital Camera"] =
        [
            (1, 1.1f, Color.White),
            (0.45f, 0.03f, new(0.5f, 1, 0.6f, 0.14f)),
            (0.2f, 0.06f, new(0.7f, 0.5f, 1, 0.1f)),
            (-0.15f, 0.09f, new(0.4f, 1, 0.8f, 0.08f)),
            (-0.4f, 0.035f, new(0.8f, 0.55f, 1, 0.14f)),
        ],
    };

    // Shared by every app in the process, and so by tests that run side by side.
    static readonly ConcurrentDictionary<string, Mesh> Meshes = [];

    readonly Material _material = new("Sky/Flare")
    {
        Blend = BlendMode.Premultiplied,
        Cull = CullMode.None,
        DepthTest = false,
        Order = OverEverything,
    };
    MeshRenderer _renderer = null!;
    float _visibility;

    public static Color SunTint => Color.FromBytes(255, 252, 223);

    /// <summary>About 0.2 for the sun seen from Pluto, and 1 from Mercury.</summary>
    public float Brightness { get; set; } = 1;
    public Color Color { get; set; } = SunTint;

    /// <summary>One of the looks above; an unknown one gets the clear sun.</summary>
    public string Look { get; init; } = ColdClearSun;

    /// <summary>How many times a second the flare can come or go.</summary>
    public float FadeSpeed { get; set; } = 4;

    protected override void OnCreate()
    {
        _renderer = MeshRenderer.Create("Flare", MeshOf(Look), _material, Node);
        _renderer.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var step = FadeSpeed * Frame.DeltaTime;
        _visibility = Math.Clamp(_visibility + (IsInSight(camera) ? step : -step), 0, 1);
        (_renderer.Enabled, _renderer.Node.Layer) = (_visibility > 0 && Brightness > 0, Node.Layer);
        _material.Color = Color.WithAlpha(_visibility);
        _material.SetFloat("_Aspect", camera.Aspect);
        _material.SetFloat("_Size", Brightness);
    }

    protected override void OnDisable() => _renderer.Enabled = false;

    bool IsInSight(Camera camera)
    {
        var seen = camera.WorldToScreen(Node.WorldPosition);
        // A flat view shows both sides of the scene alike, but a sun on the near side stands behind the viewer.
        var isAhead = seen.Z > (camera.Orthographic ? camera.WorldToScreen(Vector3.Zero).Z : 0);
        return isAhead
            && camera.PixelRect.Contains(seen.AsVector2())
            && !(camera.Pick(seen.AsVector2())?.Distance < seen.Z);
    }

    static Mesh MeshOf(string look)
    {
        if (!Looks.ContainsKey(look))
            look = ColdClearSun;
        return Meshes.GetOrAdd(look, name => BuildMesh(Looks[name]));
    }

    static Mesh BuildMesh((float Along, float Size, Color Tint)[] reflections)
    {
        var builder = new MeshBuilder();
        foreach (var (along, size, tint) in reflections)
            builder
                .Paint(tint)
                .Face(
                    new(-size, -size, along),
                    new(-size, size, along),
                    new(size, size, along),
                    new(size, -size, along)
                );
        return builder.Build();
    }
}
