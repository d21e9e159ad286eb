namespace Orvantis.Engine.Graphics;

public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Pixel Color);

/// <summary>
/// Triangles that never change. Space has x to the right, y up and z away from the viewer, and a triangle's front is
/// the side from which its corners run clockwise.
/// </summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices)
{
    /// <summary>Radius 0.5, wrapped in a 2:1 map: u runs east from -x through -z, and v north from the south pole.</summary>
    public static Mesh Sphere => field ??= new MeshBuilder().Sphere(Vector3.Zero, Vector3.One, 96, 48).Build();

    /// <summary>A <see cref="Sphere"/> of fewer triangles, for small things.</summary>
    public static Mesh Ball => field ??= new MeshBuilder().Sphere(Vector3.Zero, Vector3.One).Build();

    /// <summary>A unit square in the xy plane that faces -z, where the camera usually is.</summary>
    public static Mesh Quad =>
        field ??= new MeshBuilder()
            .Face(new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0))
            .Build();

    /// <summary>Radius 0.5, from y -1 to 1.</summary>
    public static Mesh Cylinder =>
        field ??= new MeshBuilder().Tube(-Vector3.UnitY, Vector3.UnitY, 0.5f, 0.5f, 24).Build();

    public ReadOnlySpan<MeshVertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>A flat ring in the xz plane that faces up: u runs from the inner edge to the outer, and v around.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int segments = 128) =>
        new MeshBuilder()
            .Surface(
                1,
                segments,
                uv => (MeshBuilder.Around(uv.Y) * float.Lerp(innerRadius, outerRadius, uv.X), Vector3.UnitY)
            )
            .Build();
}
