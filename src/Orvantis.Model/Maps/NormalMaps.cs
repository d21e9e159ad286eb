using System.Runtime.InteropServices;

namespace Orvantis.Model.Maps;

/// <summary>Makes the maps that light a relief: red is the slope down to the east, green the slope down to the north, 0.5 level.</summary>
public static class NormalMaps
{
    /// <summary>The slope stored for a rise of the whole height range over one radian, at a relief strength of 1.</summary>
    const float SlopeScale = 0.042f;

    /// <summary>The parts of a map whose normals are worked out side by side.</summary>
    const int Bands = 64;

    /// <summary>What a map of <see cref="GenerateNormal(GreyMap)"/> needs, since neighbours differ less the finer the map.</summary>
    internal static float GainFor(PixelBuffer normals) => Math.Max(normals.Width / 450f, 1);

    /// <summary>The normals of a map, written to the texture folder under a name; a failed write is logged.</summary>
    public static PixelBuffer GenerateNormal(GreyMap source, string textureName)
    {
        var normals = GenerateNormal(source);
        TextureFolder.Write(textureName, normals);
        return normals;
    }

    /// <summary>From the differences between neighbouring pixels; all four edges wrap.</summary>
    public static PixelBuffer GenerateNormal(GreyMap source)
    {
        var (width, height) = (source.Width, source.Height);
        var normals = new PixelBuffer(width, height);
        for (var row = 0; row < height; row++)
        {
            var (below, above) = ((row + height - 1) % height, (row + 1) % height);
            for (var column = 0; column < width; column++)
            {
                var across = Encode(
                    (source[(column + width - 1) % width, row] - source[(column + 1) % width, row]) / 255f
                );
                var along = Encode((source[column, below] - source[column, above]) / 255f);
                normals[column, row] = new(across, along, 255, along);
            }
        }
        return normals;
    }

    /// <summary>
    /// From unrounded heights, by true distances on the sphere, so that maps of any size are lit alike. The heights
    /// come in the map itself, one float in each pixel, and the slopes take their place: a world's full map would
    /// otherwise need as much again for its heights while its normals are worked out.
    /// </summary>
    internal static void OnSphere(PixelBuffer heightsInPlace, float strength)
    {
        var (width, height) = (heightsInPlace.Width, heightsInPlace.Height);
        var northScale = SlopeScale * strength * width / (4 * MathF.PI);
        var bands = Math.Min(height, Bands);
        // A band reads the row before its first and the first of the next, which their own bands may change first.
        var (before, firsts) = (new float[bands][], new float[bands + 1][]);
        for (var band = 0; band < bands; band++)
        {
            var first = FirstRow(band, bands, height);
            before[band] = HeightsOf(heightsInPlace, Math.Max(first - 1, 0)).ToArray();
            firsts[band] = HeightsOf(heightsInPlace, first).ToArray();
        }
        firsts[bands] = HeightsOf(heightsInPlace, height - 1).ToArray();
        Parallel.For(
            0,
            bands,
            MapWork.Options,
            band =>
            {
                var (below, here) = (before[band], new float[width]);
                var end = FirstRow(band + 1, bands, height);
                for (var row = FirstRow(band, bands, height); row < end; row++)
                {
                    HeightsOf(heightsInPlace, row).CopyTo(here);
                    ReadOnlySpan<float> above = row + 1 < end ? HeightsOf(heightsInPlace, row + 1) : firsts[band + 1];
                    var eastScale = northScale / PortableMath.Cos((row + 0.5) * 180 / height - 90);
                    var normals = heightsInPlace.Row(row);
                    for (var column = 0; column < width; column++)
                    {
                        var across = here[(column - 1) & (width - 1)] - here[(column + 1) & (width - 1)];
                        var along = below[column] - above[column];
                        normals[column] = new(Encode(across * eastScale), Encode(along * northScale), 255);
                    }
                    (below, here) = (here, below);
                }
            }
        );
    }

    static int FirstRow(int band, int bands, int height) => band * height / bands;

    static Span<float> HeightsOf(PixelBuffer map, int row) => MemoryMarshal.Cast<Pixel, float>(map.Row(row));

    static byte Encode(float slope) => GreyMap.ToByte(slope + 0.5f);
}
