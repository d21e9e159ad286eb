/*
 * Turns a world's name into a height map and a colour map, repeatably, by seeding a generator from
 * the name. Heights lays down noise, blurs it towards the poles, then works craters and mountains
 * into it; Colors spreads a gradient of two drawn colours over heights it is given. Each starts a
 * generator of its own, so colours don't depend on heights having been made just before, but
 * within each the order of the draws decides the result.
 */
namespace Orvantis.Model.Maps;

/// <summary>Makes the maps of a world that has no recipe, from the start of its name alone.</summary>
public static class RandomWorldMaps
{
    /// <summary>
    /// Names that agree in these first letters share a seed, and so a world.
    /// </summary>
    const int SeedLetters = 7;
    const int SmallestPower = 7,
        LargestPower = 10;

    static readonly Color[] EarthTones =
    [
        Color.Black,
        Color.Black.DarkGray(),
        Color.Black.LightGray(),
        Color.FromBytes(139, 69, 19),
        Color.FromBytes(255, 235, 178),
        Color.FromBytes(207, 154, 88),
        Color.FromBytes(247, 186, 79),
        Color.FromBytes(206, 119, 39),
        Color.FromBytes(159, 73, 24),
        Color.FromBytes(175, 104, 60),
    ];

    static readonly Color[] VividTones =
    [
        Color.FromBytes(255, 0, 0),
        Color.FromBytes(255, 165, 0),
        new(1, 0.92f, 0.016f),
        Color.FromBytes(138, 43, 226),
    ];

    public static GreyMap Heights(string planetName)
    {
        var random = GeneratorFor(planetName);
        // A power of 7 gives a map of 256 by 128 pixels, 10 one of 2048 by 1024.
        var size = 1 << random.RoundedRange(SmallestPower, LargestPower);
        Log.Info($"RANDOM SIZE: {size}");
        var heights = Noise(2 * size, size, random);
        var relief = new GenerateCratersAndMountains(heights, random);
        relief.CreateCraters();
        relief.CreateMountainRange();
        return heights;
    }

    /// <summary>The heights on a gradient between two colours, one of them darkened.</summary>
    public static PixelBuffer Colors(string planetName, GreyMap heights)
    {
        var random = GeneratorFor(planetName);
        Color[] palette = CoinToss() ? [.. EarthTones, .. VividTones] : EarthTones;
        Color[] drawn = [.. Enumerable.Range(0, 4).Select(_ => palette.RandomObject(random))];
        Color[] ends = [Color.Lerp(drawn[0], drawn[1], Share()), Color.Lerp(drawn[2], drawn[3], Share())];
        var darkenings = random.RoundedRange(0, 3) + 2;
        // The same end takes all the darkenings.
        for (var darkened = CoinToss() ? 0 : 1; darkenings > 0; darkenings--)
            ends[darkened] = ends[darkened].DarkerColor();
        return heights.ToPixels(height => Color.Lerp(ends[0], ends[1], height / 255f));

        bool CoinToss() => random.Next(99) < 50;
        float Share() => random.RoundedRange(0, 100_000) / 100_000f;
    }

    internal static GreyMap Noise(int width, int height, Random random)
    {
        var noise = GreyMap.FromRed(ZKConstants.wrappedPerlinMapOfSizeAndContrast(width, height, 1, random));
        for (var row = 0; row < height; row++)
            SpreadTowardsPole(noise, row);
        return noise;
    }

    static Random GeneratorFor(string planetName)
    {
        var seed = planetName[..Math.Min(planetName.Length, SeedLetters)].ConvertToSeed(9);
        Log.Info($"RANDOM SEED: {seed}");
        return new(seed);
    }

    /// <summary>Flat noise would pinch into spokes at a pole, so a row is blurred as much as the sphere squeezes it.</summary>
    static void SpreadTowardsPole(GreyMap map, int row)
    {
        var squeeze = 1 / PortableMath.Cos((row + 0.5) * 180 / map.Height - 90);
        // Blurring starts only beyond a squeeze of 2, at 60 degrees; a squeeze of 12 on 2048
        // columns reaches 102 to each side. The cap at half the width keeps the indices within
        // what At can wrap.
        var reach = Math.Min((int)((squeeze - 2) * map.Width / 200), map.Width / 2);
        if (reach <= 0)
            return;
        // A copy, as the running sum still needs old values after their pixels are overwritten.
        var values = map.Values.AsSpan(row * map.Width, map.Width).ToArray();
        var sum = Enumerable.Range(-reach, 2 * reach + 1).Sum(At);
        for (var column = 0; column < map.Width; column++)
        {
            map[column, row] = (byte)(sum / (2 * reach + 1));
            // Slides the window one column east without summing it again.
            sum += At(column + reach + 1) - At(column - reach);
        }

        int At(int column) => values[(column + values.Length) % values.Length];
    }
}
