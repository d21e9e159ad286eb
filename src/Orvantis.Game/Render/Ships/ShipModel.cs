namespace Orvantis.Game.Render;

/// <summary>A ship being put together: its lit hull, its glowing lamps and the plumes of its engines.</summary>
internal sealed class ShipModel(Color accent)
{
    public static readonly Color Plate = new(0.86f, 0.88f, 0.92f);
    public static readonly Color Steel = new(0.45f, 0.49f, 0.56f);
    public static readonly Color Carbon = new(0.13f, 0.15f, 0.19f);

    public MeshBuilder Hull { get; } = new();

    public MeshBuilder Lamps { get; } = new MeshBuilder().Paint(accent);

    public MeshBuilder Plumes { get; } = new MeshBuilder().Paint(accent);

    /// <summary>A bell that opens backwards at a point, with its fire. One off the centre line gets a twin.</summary>
    public void Engine(Vector3 mouth, float radius)
    {
        var back = -Vector3.UnitZ * radius;
        Hull.Paint(Carbon).Tube(mouth - 2 * back, mouth, 0.55f * radius, radius, sides: 20);
        Lamps
            .Paint(Color.Lerp(accent, Color.White, 0.7f))
            .Tube(mouth, mouth + 0.1f * back, 0.8f * radius, 0.7f * radius, sides: 20)
            .Paint(accent);
        Plumes.Surface(
            20,
            1,
            uv => (mouth + Around(uv.X) * radius * (1 - 0.6f * uv.Y) + 9 * uv.Y * back, Around(uv.X))
        );
        // The plume is edge-on from astern, where this glare shows in its place.
        Plumes.Surface(20, 1, uv => (mouth + 0.3f * back + Around(-uv.X) * radius * 4 * uv.Y, -Vector3.UnitZ));
        if (mouth.X > 0)
            Engine(mouth with { X = -mouth.X }, radius);
    }

    /// <summary>A row of lit windows on each side.</summary>
    public void Windows(Vector3 first, Vector3 last, int count) =>
        Lamps.Mirrored(side =>
        {
            for (var i = 0; i < count; i++)
                side.Box(Vector3.Lerp(first, last, i / (count - 1f)), new(0.008f, 0.01f, 0.018f));
        });

    /// <summary>A hoop round the ship's long axis.</summary>
    public static void Hoop(MeshBuilder mesh, float z, float radius, float thickness) =>
        mesh.Surface(
            48,
            10,
            uv =>
            {
                var outward = Around(uv.X);
                var normal = outward * float.CosPi(2 * uv.Y) - Vector3.UnitZ * float.SinPi(2 * uv.Y);
                return (outward * radius + normal * thickness + Vector3.UnitZ * z, normal);
            }
        );

    /// <summary>Evenly spaced directions away from the long axis, the first straight up.</summary>
    public static IEnumerable<Vector3> Spokes(int count) =>
        Enumerable.Range(0, count).Select(i => Around(0.25f + (float)i / count));

    public static Vector3 At(float z) => new(0, 0, z);

    static Vector3 Around(float turn) => new(float.CosPi(2 * turn), float.SinPi(2 * turn), 0);
}
