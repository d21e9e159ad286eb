/*
 * Keeps a corner and a size, unchecked, and derives edges, overlaps and bounds from them on each
 * call; a negative size stays as given and reads as empty.
 */
namespace Orvantis.Engine.Graphics;

/// <summary>An upright rectangle, from its least corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    /// <summary>
    /// Negated so that a NaN side counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>
    /// The far edges are excluded, so a point on an edge shared by two neighbours belongs to one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Rectangles that lie apart give a negative difference, raised here to zero.
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle that holds this one after a transform.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Sums both transformed sides' absolute extents per axis: 4 by 2 after a quarter turn
        // reaches 2 by 4.
        var reach =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new(Vector2.Transform(Center, matrix) - reach / 2, reach);
    }
}
