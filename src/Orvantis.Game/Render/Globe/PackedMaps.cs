namespace Orvantis.Game.Render;

/// <summary>
/// Puts single-channel maps together into the channels of one texture: the ground's into the spare channels of a globe's
/// colour and relief maps, and the lights of settlements into one. Software GL pays for every texture read of every
/// pixel, and this way the ground is two reads where it was five, and the lights one where they were three.
/// </summary>
internal static class PackedMaps
{
    /// <summary>The colours, with the cold that lets ice spread in alpha.</summary>
    public static PixelBuffer ColoursAndCold(PixelBuffer colours, GreyMap cold)
    {
        var packed = new PixelBuffer(colours.Width, colours.Height);
        var coldHere = cold.SmoothlyResized(colours.Width, colours.Height).Values;
        for (var i = 0; i < packed.Pixels.Length; i++)
        {
            var colour = colours.Pixels[i];
            packed.Pixels[i] = new(colour.R, colour.G, colour.B, coldHere[i]);
        }
        return packed;
    }

    /// <summary>The slopes of a normal map in red and green, the height in blue and the humidity in alpha.</summary>
    public static PixelBuffer Relief(PixelBuffer normals, GreyMap heights, GreyMap humidity)
    {
        var packed = new PixelBuffer(normals.Width, normals.Height);
        var heightHere = heights.SmoothlyResized(normals.Width, normals.Height).Values;
        var humidityHere = humidity.SmoothlyResized(normals.Width, normals.Height).Values;
        for (var i = 0; i < packed.Pixels.Length; i++)
        {
            var slopes = normals.Pixels[i];
            packed.Pixels[i] = new(slopes.R, slopes.G, heightHere[i], humidityHere[i]);
        }
        return packed;
    }

    /// <summary>
    /// The lights of cities in red, the glow of the sky over them in green and the lights of villages in blue; null
    /// when there are none. The glow is the cities' lights as blurred as their texture's level of an eighth the size.
    /// </summary>
    public static PixelBuffer? Lights(GreyMap? cities, GreyMap? villages)
    {
        if ((cities ?? villages) is not { } any)
            return null;
        var glow = cities is null ? null : Blurred(cities, level: 3);
        var packed = new PixelBuffer(any.Width, any.Height);
        for (var i = 0; i < packed.Pixels.Length; i++)
            packed.Pixels[i] = new(cities?.Values[i] ?? 0, glow?.Values[i] ?? 0, villages?.Values[i] ?? 0);
        return packed;
    }

    /// <summary>What a texture of the map shows when read at a smaller level of its mipmaps, at the map's size.</summary>
    static GreyMap Blurred(GreyMap map, int level)
    {
        var levels = Mipmap.Levels(map.Values, map.Width, map.Height, 1);
        level = Math.Min(level, levels.Length);
        if (level == 0)
            return map;
        var small = new GreyMap(Math.Max(map.Width >> level, 1), Math.Max(map.Height >> level, 1));
        levels[level - 1].CopyTo(small.Values);
        return small.SmoothlyResized(map.Width, map.Height);
    }

    /// <summary>
    /// The map at another size as a texture would show it: the mean of each block when it shrinks, blended between
    /// neighbours when it grows. It wraps from side to side, as a globe's maps do.
    /// </summary>
    internal static GreyMap SmoothlyResized(this GreyMap map, int width, int height)
    {
        if ((width, height) == (map.Width, map.Height))
            return map;
        return width < map.Width ? Shrunk(map, width, height) : Grown(map, width, height);
    }

    static GreyMap Shrunk(GreyMap map, int width, int height)
    {
        var (across, down) = (map.Width / width, Math.Max(map.Height / height, 1));
        var shrunk = new GreyMap(width, height);
        for (var row = 0; row < height; row++)
        for (var column = 0; column < width; column++)
        {
            var sum = 0;
            for (var y = row * down; y < (row + 1) * down; y++)
            for (var x = column * across; x < (column + 1) * across; x++)
                sum += map[x, Math.Min(y, map.Height - 1)];
            shrunk[column, row] = (byte)((sum + across * down / 2) / (across * down));
        }
        return shrunk;
    }

    static GreyMap Grown(GreyMap map, int width, int height)
    {
        var grown = new GreyMap(width, height);
        var columns = Enumerable.Range(0, width).Select(column => Between(column, width, map.Width)).ToArray();
        for (var row = 0; row < height; row++)
        {
            var (below, above, up) = Between(row, height, map.Height);
            (below, above) = (Math.Clamp(below, 0, map.Height - 1), Math.Clamp(above, 0, map.Height - 1));
            for (var column = 0; column < width; column++)
            {
                var (left, right, along) = columns[column];
                var (l, r) = ((left + map.Width) % map.Width, right % map.Width);
                var lower = map[l, below] + (map[r, below] - map[l, below]) * along;
                var upper = map[l, above] + (map[r, above] - map[l, above]) * along;
                grown[column, row] = (byte)(lower + (upper - lower) * up + 0.5f);
            }
        }
        return grown;
    }

    /// <summary>The source pixels whose centres are either side of a target pixel's centre, and how far it is between them.</summary>
    static (int Before, int After, float Along) Between(int target, int targetSize, int sourceSize)
    {
        var at = (target + 0.5f) * sourceSize / targetSize - 0.5f;
        var before = (int)MathF.Floor(at);
        return (before, before + 1, at - before);
    }
}
