namespace Orvantis.Engine.Graphics;

/// <summary>A picture in memory, usable on any thread. Rows count from the bottom.</summary>
public sealed partial class PixelBuffer(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Row after row, the bottom row first.</summary>
    public Pixel[] Pixels { get; } = new Pixel[width * height];

    public ref Pixel this[int x, int y] => ref Pixels[y * Width + x];

    public Span<Pixel> Row(int y) => Pixels.AsSpan(y * Width, Width);

    /// <summary>The pixel at a position, or the nearest one on the edge.</summary>
    public Pixel Clamped(int x, int y) => this[Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1)];

    public void Fill(Pixel pixel) => Array.Fill(Pixels, pixel);

    public PixelBuffer Clone()
    {
        var copy = new PixelBuffer(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }
}
