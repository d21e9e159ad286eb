namespace Orvantis.Model.Maps;

/// <summary>Grey noise pictures: plain, with finer detail laid over, or seamless from the left edge to the right.</summary>
public static class PerlinTexture
{
    const int LargestOffset = 99_998;
    const float Cells = 7;

    /// <summary>Noise of <paramref name="scale"/> cells across the picture, with two finer layers that vary it a little.</summary>
    public static float LayeredPerlinValue(
        float x,
        float y,
        float width,
        float height,
        float xOffset,
        float yOffset,
        float scale
    )
    {
        // The noise repeats, so whole offsets can be brought close to the origin, where the fractions keep their digits.
        float across = x / width * scale + xOffset % Perlin.Period,
            down = y / height * scale + yOffset % Perlin.Period;
        return Perlin.Noise(across, down)
            * (0.85f + 0.3f * Perlin.Noise(5 * across, 5 * down))
            * (0.9f + 0.2f * Perlin.Noise(25 * across, 25 * down));
    }

    /// <param name="random">Places the picture in the noise; the play generator when omitted.</param>
    public static PixelBuffer PerlinMapOfSizeAndContrast(
        int width,
        int height,
        int contrast,
        bool addDetailing,
        Random? random = null
    )
    {
        random ??= PlayRandom.Generator;
        float xOffset = DrawOffset(random),
            yOffset = DrawOffset(random);
        return Grey(
            width,
            height,
            contrast,
            (x, y) =>
                addDetailing
                    ? LayeredPerlinValue(x, y, width, height, xOffset, yOffset, Cells)
                    : Perlin.Noise(
                        x / width * Cells + xOffset % Perlin.Period,
                        y / height * Cells + yOffset % Perlin.Period
                    )
        );
    }

    /// <summary>The middle column shows one stretch of noise; towards both edges it gives way to a second, which runs on across the seam.</summary>
    public static PixelBuffer WrappedPerlinMapOfSizeAndContrast(
        int width,
        int height,
        int contrast,
        Random? random = null
    )
    {
        random ??= PlayRandom.Generator;
        float a = DrawOffset(random),
            b = DrawOffset(random),
            c = DrawOffset(random),
            d = DrawOffset(random);
        return Grey(
            width,
            height,
            contrast,
            (x, y) =>
            {
                var first = LayeredPerlinValue(x, y, width, height, a, b, Cells);
                var second = LayeredPerlinValue(x < width / 2f ? x : x - width, y, width, height, c, d, Cells);
                var weight = 1 - 2 * Math.Abs(x - width / 2f) / width;
                return second + weight * (first - second);
            }
        );
    }

    static float DrawOffset(Random random) => random.Next(0, LargestOffset + 1);

    static PixelBuffer Grey(int width, int height, int contrast, Func<float, float, float> valueAt)
    {
        var picture = new PixelBuffer(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var grey = MathF.Pow(valueAt(x, y), contrast);
            picture[x, y] = new Color(grey, grey, grey);
        }
        return picture;
    }
}
