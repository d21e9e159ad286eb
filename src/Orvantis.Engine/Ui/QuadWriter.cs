using SkiaSharp;

namespace Orvantis.Engine.Ui;

internal enum PixelSnap
{
    None,

    /// <summary>A whole number of pixels that does not change as the rectangle moves, so one raster serves.</summary>
    Size,

    /// <summary>Each edge on the nearest pixel, so that neighbours meet without a seam.</summary>
    Edges,
}

/// <summary>A rectangle in a space of its own, whose units are pixels and whose origin is its bottom left corner.</summary>
internal readonly struct PixelFrame
{
    // Lines no thicker than this keep their thickness wherever they fall.
    const float Hairline = 6;

    public PixelFrame(Rect rect, in Matrix3x2 toScreen, PixelSnap snap)
    {
        Scale = Vector2.Max(toScreen.PixelScale(), new Vector2(1e-6f));
        Size = rect.Size * Scale;
        var matrix = Matrix3x2.CreateScale(Vector2.One / Scale) * Matrix3x2.CreateTranslation(rect.Min) * toScreen;
        if (snap != PixelSnap.None && toScreen.IsUpright())
        {
            var origin = Vector2.Round(matrix.Translation);
            var span = Vector2.Abs(Vector2.Round(Vector2.Transform(Size, matrix)) - origin);
            Size = new Vector2(Snapped(Size.X, span.X), Snapped(Size.Y, span.Y));
            matrix.Translation = origin;
        }
        ToScreen = matrix;

        float Snapped(float length, float span) =>
            snap == PixelSnap.Edges && length > Hairline ? span : MathF.Max(1, MathF.Round(length));
    }

    public Vector2 Size { get; }

    /// <summary>Pixels to a canvas unit.</summary>
    public Vector2 Scale { get; }
    public Matrix3x2 ToScreen { get; }

    /// <summary>Confines drawing to this rectangle and to the alpha of a texture stretched over it.</summary>
    public void PushMask(DrawList list, Texture? texture)
    {
        var bounds = new Rect(Vector2.Zero, Size).Transform(ToScreen);
        if (texture is not null && Matrix3x2.Invert(Matrix3x2.CreateScale(Size) * ToScreen, out var toUv))
            list.PushMask(bounds, new DrawMask(texture, toUv));
        else
            list.PushClip(bounds);
    }
}

/// <summary>A rectangle with round corners, solid or as a line of some width inside its edge; measures are in pixels.</summary>
internal sealed record RoundedShape(float Radius, float LineWidth) : IVectorArt
{
    public static RoundedShape Reuse(ref RoundedShape? last, float radius, float lineWidth) =>
        last?.Radius == radius && last.LineWidth == lineWidth ? last : last = new(radius, lineWidth);

    public void Paint(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var outer = new SKRoundRect(SKRect.Create(width, height), Radius);
        canvas.DrawRoundRect(outer, paint);
        if (LineWidth <= 0)
            return;
        outer.Deflate(LineWidth, LineWidth);
        paint.BlendMode = SKBlendMode.DstOut;
        canvas.DrawRoundRect(outer, paint);
    }
}

internal readonly record struct PartialFill(FillMethod Method, float Amount, bool Reversed);

/// <summary>Adds an image's quads to a draw list: cut to its fill, coloured by its gradient, and put on screen.</summary>
internal readonly struct QuadWriter(DrawList list, PixelFrame frame, Color tint)
{
    // A quad cut by two lines has at most six corners.
    const int MostCorners = 6;

    static readonly Texture SoftEdge = MakeSoftEdge();

    public Material? Material { get; init; }
    public Gradient? Gradient { get; init; }
    public PartialFill? Fill { get; init; }

    public void AddPlain()
    {
        var whole = new Rect(Vector2.Zero, frame.Size);
        if (frame.ToScreen.IsUpright())
            Add(null, whole, default);
        else
            AddSliced(SoftEdge, whole.Inflate(1), new(1.5f), new(1.5f), new(0.5f), new(0.5f));
    }

    public void AddShape(RoundedShape shape)
    {
        var corner = new Vector2(MathF.Max(shape.Radius, shape.LineWidth));
        var side = 2 * corner + new Vector2(2);
        var texture = RasterCache.Shared.Get(shape, side);
        AddSliced(
            texture,
            new(Vector2.Zero, frame.Size),
            corner,
            corner,
            corner / side,
            corner / side,
            hollow: shape.LineWidth > 0
        );
    }

    public void AddTiles(Texture texture, Vector2 tile)
    {
        for (var y = 0f; y < frame.Size.Y; y += tile.Y)
        for (var x = 0f; x < frame.Size.X; x += tile.X)
        {
            var size = Vector2.Min(tile, frame.Size - new Vector2(x, y));
            Add(texture, new(new(x, y), size), new(Vector2.Zero, size / tile));
        }
    }

    /// <summary>Nine quads. "Near" is the left and bottom border and "far" the right and top, in pixels and in uv.</summary>
    public void AddSliced(
        Texture texture,
        Rect rect,
        Vector2 near,
        Vector2 far,
        Vector2 uvNear,
        Vector2 uvFar,
        bool hollow = false
    )
    {
        var fit = Vector2.Min(Vector2.One, rect.Size / Vector2.Max(near + far, Vector2.One));
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + near * fit, rect.Max - far * fit, rect.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, uvNear, Vector2.One - uvFar, Vector2.One];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (!hollow || (row, column) != (1, 1))
                Add(texture, Cell(cuts, column, row), Cell(uvs, column, row));
        }

        static Rect Cell(ReadOnlySpan<Vector2> at, int column, int row) =>
            new(at[column].X, at[row].Y, at[column + 1].X - at[column].X, at[row + 1].Y - at[row].Y);
    }

    public void Add(Texture? texture, Rect rect, Rect uv)
    {
        if (rect.IsEmpty)
            return;
        ReadOnlySpan<Vector2> corners = [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];
        if (Fill is not { Amount: < 1 } fill)
        {
            Emit(texture, corners, rect, uv);
            return;
        }

        Span<Vector2> once = stackalloc Vector2[MostCorners],
            twice = stackalloc Vector2[MostCorners];
        var (center, sign) = (frame.Size / 2, fill.Reversed ? -1 : 1);
        if (fill.Method != FillMethod.Radial)
        {
            var forward = (fill.Method == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY) * sign;
            Emit(texture, Cut(corners, center + forward * frame.Size * (fill.Amount - 0.5f), -forward, once), rect, uv);
            return;
        }

        // Each half turn is convex, and so is what it leaves of a quad.
        for (var from = 0f; from < fill.Amount; from += 0.5f)
        {
            var after = Cut(corners, center, Onward(from), once);
            Emit(texture, Cut(after, center, -Onward(MathF.Min(fill.Amount, from + 0.5f)), twice), rect, uv);
        }

        Vector2 Onward(float turn) => new(sign * float.CosPi(2 * turn), -float.SinPi(2 * turn));
    }

    /// <summary>The part of a convex polygon on the side of a line that <paramref name="inward"/> points to.</summary>
    static Span<Vector2> Cut(scoped ReadOnlySpan<Vector2> polygon, Vector2 point, Vector2 inward, Span<Vector2> result)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (depthA, depthB) = (Vector2.Dot(a - point, inward), Vector2.Dot(b - point, inward));
            if (depthA >= 0 && count < result.Length)
                result[count++] = a;
            if (depthA * depthB < 0 && count < result.Length)
                result[count++] = Vector2.Lerp(a, b, depthA / (depthA - depthB));
        }
        return result[..count];
    }

    static Texture MakeSoftEdge()
    {
        var pixels = new PixelBuffer(3, 3);
        pixels.Fill(new Pixel(255, 255, 255, 0));
        pixels[1, 1] = Color.White;
        return new Texture(pixels);
    }

    void Emit(Texture? texture, ReadOnlySpan<Vector2> polygon, Rect rect, Rect uv)
    {
        Span<UiVertex> v = stackalloc UiVertex[MostCorners];
        for (var i = 0; i < polygon.Length; i++)
        {
            var color = Gradient is { } gradient ? tint * gradient.At(polygon[i] / frame.Size) : tint;
            v[i] = new(
                Vector2.Transform(polygon[i], frame.ToScreen),
                uv.Min + (polygon[i] - rect.Min) / rect.Size * uv.Size,
                color
            );
        }
        for (var i = 1; i + 1 < polygon.Length; i += 2)
            list.AddQuad(texture, Material, [v[0], v[i], v[i + 1], v[Math.Min(i + 2, polygon.Length - 1)]]);
    }
}
