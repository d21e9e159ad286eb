namespace Orvantis.Engine.Graphics;

/// <summary>Puts a model together from simple solids, each in the colour and placement last set.</summary>
public sealed class MeshBuilder
{
    readonly List<MeshVertex> _vertices = [];
    readonly List<int> _indices = [];
    Color _color = Color.White;
    Matrix4x4 _placement = Matrix4x4.Identity;
    Matrix4x4 _normalPlacement = Matrix4x4.Identity;

    public MeshBuilder Paint(Color color)
    {
        _color = color;
        return this;
    }

    /// <summary>Moves, turns, scales or mirrors the parts that follow.</summary>
    public MeshBuilder Place(Matrix4x4 placement)
    {
        _placement = placement;
        Matrix4x4.Invert(placement, out var inverse);
        _normalPlacement = Matrix4x4.Transpose(inverse);
        return this;
    }

    /// <summary>Adds some parts, and again as their mirror image from left to right.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> parts)
    {
        var (placement, color) = (_placement, _color);
        parts(this);
        parts(Place(Matrix4x4.CreateScale(-1, 1, 1) * placement).Paint(color));
        return Place(placement);
    }

    /// <summary>A flat convex polygon, clockwise as seen from its front. Four corners span the texture from its bottom left.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (normal == Vector3.Zero)
            return this;
        var first = _vertices.Count;
        for (var i = 0; i < corners.Length; i++)
            AddVertex(corners[i], normal, new Vector2(i >= 2 ? 1 : 0, i is 1 or 2 ? 1 : 0));
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size) =>
        Hull(
            center - Vector3.UnitZ * size.Z / 2,
            new(size.X, size.Y),
            center + Vector3.UnitZ * size.Z / 2,
            new(size.X, size.Y)
        );

    /// <summary>A block along z between two upright rectangles; a small front makes a nose, a thin one a wing.</summary>
    public MeshBuilder Hull(Vector3 back, Vector2 backSize, Vector3 front, Vector2 frontSize)
    {
        if (back.Z > front.Z)
            return Hull(front, frontSize, back, backSize);
        var (near, far) = (Corners(back, backSize), Corners(front, frontSize));
        for (var i = 0; i < 4; i++)
            Face(near[i], far[i], far[(i + 1) % 4], near[(i + 1) % 4]);
        return Face(near).Face(far[3], far[2], far[1], far[0]);

        static Vector3[] Corners(Vector3 center, Vector2 size) =>
            Array.ConvertAll<Vector2, Vector3>(
                [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)],
                sign => center + new Vector3(sign * size / 2, 0)
            );
    }

    /// <summary>A closed cylinder or cone between two points.</summary>
    public MeshBuilder Tube(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 12)
    {
        var axis = Vector3.Normalize(to - from);
        var across = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY));
        var along = Vector3.Cross(across, axis);
        var slope = (fromRadius - toRadius) / Vector3.Distance(from, to);
        Surface(sides, 1, uv => (Rim(uv.X, uv.Y), Outward(uv.X) + axis * slope));
        var turns = Enumerable.Range(0, sides).Select(side => (float)side / sides).ToList();
        return Face([.. turns.Select(turn => Rim(turn, 0))]).Face([.. turns.Select(turn => Rim(1 - turn, 1))]);

        Vector3 Outward(float turn) => across * Around(turn).X + along * Around(turn).Z;
        Vector3 Rim(float turn, float end) =>
            Vector3.Lerp(from, to, end) + Outward(turn) * float.Lerp(fromRadius, toRadius, end);
    }

    /// <summary>A sphere, or with unequal diameters an ellipsoid.</summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 size, int meridians = 20, int parallels = 12) =>
        Surface(meridians, parallels, uv => (center + OnSphere(uv) * size / 2, OnSphere(uv) / size));

    /// <summary>A smooth sheet, sampled on a grid over 0..1. From its front, u runs right and v up.</summary>
    public MeshBuilder Surface(int columns, int rows, Func<Vector2, (Vector3 Position, Vector3 Normal)> at)
    {
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            var uv = new Vector2((float)column / columns, (float)row / rows);
            var (position, normal) = at(uv);
            var (here, below) = (_vertices.Count, _vertices.Count - columns - 1);
            AddVertex(position, normal, uv);
            if (row == 0 || column == 0)
                continue;
            AddTriangle(below - 1, here - 1, here);
            AddTriangle(below - 1, here, below);
        }
        return this;
    }

    public Mesh Build() => new([.. _vertices], [.. _indices]);

    /// <summary>The point of the unit circle in the xz plane after a fraction of a turn from +x towards +z.</summary>
    internal static Vector3 Around(float turn) => new(float.CosPi(2 * turn), 0, float.SinPi(2 * turn));

    internal static Vector3 OnSphere(Vector2 uv) =>
        -Around(uv.X) * float.SinPi(uv.Y) - Vector3.UnitY * float.CosPi(uv.Y);

    void AddVertex(Vector3 position, Vector3 normal, Vector2 uv) =>
        _vertices.Add(
            new(
                Vector3.Transform(position, _placement),
                Vector3.Normalize(Vector3.TransformNormal(normal, _normalPlacement)),
                uv,
                _color
            )
        );

    void AddTriangle(int a, int b, int c) => _indices.AddRange(_placement.GetDeterminant() < 0 ? [a, c, b] : [a, b, c]);
}
