namespace Orvantis.Engine.Scenes;

public enum LightKind
{
    /// <summary>Shines everywhere along its node's +z.</summary>
    Directional,

    /// <summary>Shines all round from its node, fading out at its range.</summary>
    Point,
}

/// <summary>Lights the meshes of every camera that sees one of the layers in its mask.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;
    public float Range { get; set; } = 10;
    public int CullingMask { get; set; } = Camera.AllLayers;

    internal LightDraw ToDraw() =>
        new(
            Kind == LightKind.Directional ? new Vector4(-Node.Forward, 0) : new Vector4(Node.WorldPosition, Range),
            new Vector3(Color.R, Color.G, Color.B) * Intensity
        );

    protected override void OnEnable() => Space.Current.Lights.Add(this);

    protected override void OnDisable() => Space.Current.Lights.Remove(this);
}
