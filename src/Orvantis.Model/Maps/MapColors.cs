namespace Orvantis.Model.Maps;

/// <summary>Colour ramps and blends for the pictures of worlds.</summary>
public static class MapColors
{
    /// <summary>
    /// The colour at <paramref name="position"/>, from 0 to 1, along a ramp whose colours stand evenly spaced, the
    /// first at 0 and the last at 1.
    /// </summary>
    public static Color ColorAtPositionBetweenColors(float position, IReadOnlyList<Color> colors)
    {
        var t = Math.Clamp(position, 0, 1);
        if (colors.Count == 1 || t >= 1)
            return colors[^1];
        var step = 1f / (colors.Count - 1);
        var below = Math.Min((int)(t / step), colors.Count - 2);
        return Color.Lerp(colors[below], colors[below + 1], (t - below * step) / step);
    }

    /// <summary>
    /// A copy of the picture with the overlay laid over it, its first pixel at <paramref name="origin"/>, each of its
    /// pixels showing as much as its alpha. What lies outside either picture stays as it was.
    /// </summary>
    public static PixelBuffer overlayTextureAtOrigin(PixelBuffer texture, PixelBuffer overlay, (int X, int Y) origin)
    {
        var result = new PixelBuffer(texture.Width, texture.Height);
        texture.Pixels.CopyTo(result.Pixels, 0);
        for (var row = Math.Max(0, -origin.Y); row < overlay.Height && origin.Y + row < texture.Height; row++)
        for (var column = Math.Max(0, -origin.X); column < overlay.Width && origin.X + column < texture.Width; column++)
        {
            ref var pixel = ref result[origin.X + column, origin.Y + row];
            Color over = overlay[column, row];
            pixel = Color.Lerp(pixel, over, over.A);
        }
        return result;
    }
}
