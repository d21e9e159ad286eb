namespace Orvantis.Game.Render;

/// <summary>
/// Jupiter, Saturn with its rings, Uranus or Neptune, of diameter 1. Place and scale its node; it keeps its own tilt
/// and spin, so that the rings always show.
/// </summary>
public sealed class GiantPlanet : Component
{
    const string RingedPlanet = "Saturn";

    static readonly Mesh RingMesh = Mesh.Ring(0.6f, 1.15f);

    Node _axis = null!,
        _body = null!;
    Quaternion _tilt;

    /// <summary>In degrees a second.</summary>
    public float RotationSpeed { get; set; } = 3;

    /// <summary>The giant whose moons make up a bundle, or null for a bundle that circles a star.</summary>
    public static string? NameFor(OVWorldBundle bundle) =>
        bundle switch
        {
            OVWorldBundle.Jupiter => Key("Jupiter"),
            OVWorldBundle.Saturn => Key("Saturn"),
            OVWorldBundle.Uranus => Key("Uranus"),
            OVWorldBundle.Neptune => Key("Neptune"),
            _ => null,
        };

    public static GiantPlanet Create(string name, Node? parent = null)
    {
        var giant = Node.With<GiantPlanet>(name, parent);
        var hasRings = name == RingedPlanet;
        var clouds = new Material("Sky/Giant") { Blend = BlendMode.Alpha, DepthWrite = true };
        var backdrop = $"Planet_Background_{name}";
        clouds.SetFloat("_HasRings", hasRings ? 1 : 0);
        giant._tilt = hasRings ? Node.Euler(-14, 0, 12) : Node.Euler(-4, 0, 3);
        giant._axis = new Node("Axis", giant.Node);
        giant._body = MeshRenderer.Create("Body", Mesh.Sphere, clouds, giant._axis).Node;
        BackdropMap.Show(giant._body, clouds, "_MainTex", backdrop);
        if (hasRings)
            MeshRenderer.Create(
                "Rings",
                RingMesh,
                new("Sky/Rings") { Blend = BlendMode.Alpha, Cull = CullMode.None },
                giant._axis
            );
        return giant;
    }

    protected override void OnLateUpdate()
    {
        _axis.WorldRotation = _tilt;
        _body.Rotate(Vector3.UnitY, -RotationSpeed * Frame.DeltaTime);
        foreach (var part in _axis.Children)
            part.Layer = Node.Layer;
    }
}
