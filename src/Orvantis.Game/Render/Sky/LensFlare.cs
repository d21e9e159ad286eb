namespace Orvantis.Game.Render;

/// <summary>A distant sun at its node, as the main camera's lens sees it. It fades while a collider hides it.</summary>
public sealed class LensFlare : Component
{
    const int OverEverything = 100;

    /// <summary>Each reflection's place on the line from the sun (1) through the middle of the view (0), and its size.</summary>
    static readonly (float Along, float Size, Color Tint)[] Reflections =
    [
        (1, 1.3f, Color.White),
        (0.55f, 0.05f, new(1, 0.7f, 0.35f, 0.1f)),
        (0.3f, 0.11f, new(0.3f, 0.6f, 1, 0.06f)),
        (-0.25f, 0.04f, new(0.4f, 1, 0.7f, 0.1f)),
        (-0.55f, 0.17f, new(0.45f, 0.4f, 1, 0.05f)),
        (-0.9f, 0.08f, new(1, 0.5f, 0.3f, 0.07f)),
    ];

    static readonly Mesh FlareMesh = BuildMesh();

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

    /// <summary>How many times a second the flare can come or go.</summary>
    public float FadeSpeed { get; set; } = 4;

    protected override void OnCreate()
    {
        _renderer = MeshRenderer.Create("Flare", FlareMesh, _material, Node);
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

    static Mesh BuildMesh()
    {
        var builder = new MeshBuilder();
        foreach (var (along, size, tint) in Reflections)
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
