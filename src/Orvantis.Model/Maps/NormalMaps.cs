namespace Orvantis.Model.Maps;

/// <summary>Makes the maps that light a relief: red is the slope down to the east, green the slope down to the north, 0.5 level.</summary>
public static class NormalMaps
{
    /// <summary>The slope stored for a rise of the whole height range over one radian, at a relief strength of 1.</summary>
    const float SlopeScale = 0.042f;

    /// <summary>What a map of <see cref="GenerateNormal"/> needs, since neighbours differ less the finer the map.</summary>
    internal static float GainFor(PixelBuffer normals) => Math.Max(normals.Width / 450f, 1);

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

    /// <summary>From unrounded heights, by true distances on the sphere, so that maps of any size are lit alike.</summary>
    internal static PixelBuffer OnSphere(float[] heights, int width, float strength)
    {
        var height = width / 2;
        var normals = new PixelBuffer(width, height);
        var northScale = SlopeScale * strength * width / (4 * MathF.PI);
        Parallel.For(
            0,
            height,
            MapWork.Options,
            row =>
            {
                var eastScale = northScale / PortableMath.Cos((row + 0.5) * 180 / height - 90);
                var (here, below, above) = (
                    row * width,
                    Math.Max(row - 1, 0) * width,
                    Math.Min(row + 1, height - 1) * width
                );
                for (var column = 0; column < width; column++)
                {
                    var across =
                        heights[here + ((column - 1) & (width - 1))] - heights[here + ((column + 1) & (width - 1))];
                    var along = heights[below + column] - heights[above + column];
                    normals[column, row] = new(Encode(across * eastScale), Encode(along * northScale), 255);
                }
            }
        );
        return normals;
    }

    static byte Encode(float slope) => GreyMap.ToByte(slope + 0.5f);
}
