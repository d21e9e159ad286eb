namespace Orvantis.Engine.Graphics;

/// <summary>The chain of ever smaller copies of a picture, each pixel the mean of the four below it.</summary>
public static class Mipmap
{
    /// <summary>The levels below the picture itself, down to one pixel.</summary>
    public static byte[][] Levels(ReadOnlySpan<byte> picture, int width, int height, int bytesPerPixel)
    {
        var levels = new List<byte[]>();
        while (width > 1 || height > 1)
        {
            var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var above = levels.Count == 0 ? picture : levels[^1];
            levels.Add(Halve(above, width, height, smallerWidth, smallerHeight, bytesPerPixel));
            (width, height) = (smallerWidth, smallerHeight);
        }
        return [.. levels];
    }

    /// <summary>A side of one pixel stays one pixel; an odd side drops its last row or column.</summary>
    static byte[] Halve(ReadOnlySpan<byte> source, int width, int height, int toWidth, int toHeight, int size)
    {
        var result = new byte[toWidth * toHeight * size];
        var stride = width * size;
        for (var y = 0; y < toHeight; y++)
        {
            var (top, bottom) = (2 * y * stride, Math.Min(2 * y + 1, height - 1) * stride);
            for (var x = 0; x < toWidth; x++)
            {
                var (left, right) = (2 * x * size, Math.Min(2 * x + 1, width - 1) * size);
                var at = (y * toWidth + x) * size;
                for (var channel = 0; channel < size; channel++)
                {
                    var sum =
                        source[top + left + channel]
                        + source[top + right + channel]
                        + source[bottom + left + channel]
                        + source[bottom + right + channel];
                    result[at + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
        return result;
    }
}
