namespace Orvantis.Model.Core;

/// <summary>Smooth two-dimensional gradient noise. Generated worlds depend on its exact values.</summary>
public static class Perlin
{
    /// <summary>The noise repeats after this distance along either axis.</summary>
    public const int Period = 256;

    const int Mask = Period - 1;
    const float Spread = 0.75f;

    static readonly Vector2[] Gradients = MakeGradients();

    /// <summary>From 0 to 1, and 0.5 at whole coordinates.</summary>
    public static float Noise(float x, float y)
    {
        float left = MathF.Floor(x),
            bottom = MathF.Floor(y);
        int column = (int)left,
            row = (int)bottom;
        float u = x - left,
            v = y - bottom;
        var across = Fade(u);
        var low = Lerp(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), across);
        var high = Lerp(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), across);
        return Math.Clamp(0.5f + Spread * Lerp(low, high, Fade(v)), 0, 1);
    }

    /// <summary>The library's blend rounds differently from one processor to the next.</summary>
    internal static float Lerp(float from, float to, float t) => from + (to - from) * t;

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int column, int row, float dx, float dy)
    {
        var hash = (uint)((column & Mask) + (row & Mask) * Period + 1) * 0x9E3779B1;
        hash = (hash ^ (hash >> 15)) * 0x85EBCA6B;
        hash = (hash ^ (hash >> 13)) * 0xC2B2AE35;
        var gradient = Gradients[hash >> 28];
        return gradient.X * dx + gradient.Y * dy;
    }

    /// <summary>Sixteen unit vectors, spelt out because sines differ in their last bit between platforms.</summary>
    static Vector2[] MakeGradients()
    {
        Vector2[] quadrant =
        [
            new(0.98079f, 0.19509f),
            new(0.83147f, 0.55557f),
            new(0.55557f, 0.83147f),
            new(0.19509f, 0.98079f),
        ];
        return [.. quadrant.SelectMany(g => new[] { g, -g, new(-g.X, g.Y), new(g.X, -g.Y) })];
    }
}
