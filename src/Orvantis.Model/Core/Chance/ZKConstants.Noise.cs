namespace Orvantis.Model.Core;

public static partial class ZKConstants
{
    const int MaximumNoiseOffset = 99_999;
    const float PixelsPerNoiseCell = 100;
    const int FinestOctave = 128;
    const float PlainNoiseCells = 7;

    /// <summary>Noise with seven finer octaves laid over it. It can stray a little outside 0 to 1.</summary>
    public static float layeredPerlinValue(float x, float y, float xOffset, float yOffset)
    {
        // The noise repeats, and small offsets leave single precision enough digits for the fractions.
        xOffset %= Perlin.Period;
        yOffset %= Perlin.Period;
        var value = Perlin.Noise(x / PixelsPerNoiseCell + xOffset, y / PixelsPerNoiseCell + yOffset);
        for (var octave = 2f; octave <= FinestOctave; octave *= 2)
        {
            var detail = Perlin.Noise(
                octave * x / PixelsPerNoiseCell + xOffset,
                octave * y / PixelsPerNoiseCell + yOffset
            );
            value += (2 * detail - 1) / octave;
        }
        return value;
    }

    /// <param name="random">Places the map in the noise; the play generator when omitted.</param>
    public static PixelBuffer perlinMapOfSizeAndContrast(
        int width,
        int height,
        int contrast,
        bool addDetailing,
        Random? random = null
    )
    {
        float xOffset = DrawNoiseOffset(random) % Perlin.Period,
            yOffset = DrawNoiseOffset(random) % Perlin.Period;
        return GreyMap(
            width,
            height,
            contrast,
            (x, y) =>
                addDetailing
                    ? layeredPerlinValue(x, y, xOffset, yOffset)
                    : Perlin.Noise(
                        (float)x / width * PlainNoiseCells + xOffset,
                        (float)y / height * PlainNoiseCells + yOffset
                    )
        );
    }

    /// <summary>A layered map whose left and right edges meet.</summary>
    public static PixelBuffer wrappedPerlinMapOfSizeAndContrast(
        int width,
        int height,
        int contrast,
        Random? random = null
    ) =>
        wrappedPerlinMapOfSizeAndContrast(
            width,
            height,
            contrast,
            DrawNoiseOffset(random),
            DrawNoiseOffset(random),
            DrawNoiseOffset(random),
            DrawNoiseOffset(random)
        );

    public static PixelBuffer wrappedPerlinMapOfSizeAndContrast(
        int width,
        int height,
        int contrast,
        float x1,
        float y1,
        float x2,
        float y2
    ) =>
        GreyMap(
            width,
            height,
            contrast,
            (x, y) =>
            {
                var middle = layeredPerlinValue(x, y, x1, y1);
                // One stretch of noise runs across the seam, and fades into the other towards the middle.
                var seam = layeredPerlinValue(x <= width * 0.5f ? x : x - width, y, x2, y2);
                return x < width * 0.5f
                    ? Perlin.Lerp(seam, middle, (float)x / width * 2)
                    : Perlin.Lerp(middle, seam, (float)(x - width / 2) / width * 2);
            }
        );

    static float DrawNoiseOffset(Random? random) =>
        (random ?? PlayRandom.Generator).RoundedRange(0, MaximumNoiseOffset);

    static PixelBuffer GreyMap(int width, int height, int contrast, Func<int, int, float> valueAt)
    {
        var map = new PixelBuffer(width, height);
        Parallel.For(
            0,
            height,
            y =>
            {
                for (var x = 0; x < width; x++)
                {
                    // Multiplied out, because the library's power differs in its last bit between platforms.
                    float value = valueAt(x, y),
                        grey = 1;
                    for (var power = 0; power < contrast; power++)
                        grey *= value;
                    map[x, y] = new Color(grey, grey, grey);
                }
            }
        );
        return map;
    }
}
