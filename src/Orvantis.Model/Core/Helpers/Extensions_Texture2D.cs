namespace Orvantis.Model.Core;

/// <summary>Measures and cuts pictures in memory.</summary>
public static class Extensions_Texture2D
{
    /// <summary>The mean of each channel, cut to a whole number.</summary>
    public static Pixel AverageColorFromTexture(this PixelBuffer texture)
    {
        var sum = Vector4.Zero;
        foreach (var (r, g, b, a) in texture.Pixels)
            sum += new Vector4(r, g, b, a);
        var mean = sum / texture.Pixels.Length;
        return new Pixel((byte)mean.X, (byte)mean.Y, (byte)mean.Z, (byte)mean.W);
    }

    /// <summary>A copy of a block. One that reaches past an edge is shifted back inside; the sign of y is ignored.</summary>
    public static PixelBuffer CropAtRect(this PixelBuffer texture, Rect rect)
    {
        var block = new PixelBuffer(
            Math.Min((int)rect.Width, texture.Width),
            Math.Min((int)rect.Height, texture.Height)
        );
        var left = Math.Clamp((int)rect.X, 0, texture.Width - block.Width);
        var bottom = Math.Clamp((int)Math.Abs(rect.Y), 0, texture.Height - block.Height);
        for (var y = 0; y < block.Height; y++)
            texture.Row(bottom + y).Slice(left, block.Width).CopyTo(block.Row(y));
        return block;
    }
}
