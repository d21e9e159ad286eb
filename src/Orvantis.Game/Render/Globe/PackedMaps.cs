namespace Orvantis.Game.Render;

/// <summary>
/// Puts single-channel maps together into the channels of one texture: the ground's into the spare channels of a globe's
/// colour and relief maps, and the lights of settlements into one. Software GL pays for every texture read of every
/// pixel, and this way the ground is two reads where it was five, and the lights one where they were three.
/// </summary>
internal static class PackedMaps
{
    /// <summary>The colours, with the cold that lets ice spread in alpha.</summary>
    /// <param name="inPlace">Whether to write into the colour map itself, which the caller no longer needs as it was.</param>
    public static PixelBuffer ColoursAndCold(PixelBuffer colours, GreyMap cold, bool inPlace = false)
    {
        var packed = inPlace ? colours : new PixelBuffer(colours.Width, colours.Height);
        var coldHere = new SmoothRows(cold, colours.Width, colours.Height);
        for (var row = 0; row < packed.Height; row++)
        {
            var from = colours.Row(row);
            var to = packed.Row(row);
            var coldRow = coldHere.Row(row);
            for (var column = 0; column < to.Length; column++)
                to[column] = from[column] with { A = coldRow[column] };
        }
        return packed;
    }

    /// <summary>The slopes of a normal map in red and green, the height in blue and the humidity in alpha.</summary>
    /// <param name="inPlace">Whether to write into the normal map itself, which the caller no longer needs as it was.</param>
    public static PixelBuffer Relief(PixelBuffer normals, GreyMap heights, GreyMap humidity, bool inPlace = false)
    {
        var packed = inPlace ? normals : new PixelBuffer(normals.Width, normals.Height);
        var heightHere = new SmoothRows(heights, normals.Width, normals.Height);
        var humidityHere = new SmoothRows(humidity, normals.Width, normals.Height);
        for (var row = 0; row < packed.Height; row++)
        {
            var from = normals.Row(row);
            var to = packed.Row(row);
            var heightRow = heightHere.Row(row);
            var humidityRow = humidityHere.Row(row);
            for (var column = 0; column < to.Length; column++)
                to[column] = new(from[column].R, from[column].G, heightRow[column], humidityRow[column]);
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
        var (resized, rows) = (new GreyMap(width, height), new SmoothRows(map, width, height));
        for (var row = 0; row < height; row++)
            rows.Row(row).CopyTo(resized.Values.AsSpan(row * width, width));
        return resized;
    }

    /// <summary>
    /// The rows of <see cref="SmoothlyResized"/> one at a time, so that a map can be packed at the size of another
    /// without a whole copy of it at that size.
    /// </summary>
    sealed class SmoothRows
    {
        readonly GreyMap _map;
        readonly int _width,
            _height;
        readonly byte[] _row;
        readonly (int Before, int After, float Along)[] _columns;

        public SmoothRows(GreyMap map, int width, int height)
        {
            (_map, _width, _height, _row) = (map, width, height, new byte[width]);
            _columns = IsGrowing
                ? [.. Enumerable.Range(0, width).Select(column => Between(column, width, map.Width))]
                : [];
        }

        bool IsSame => (_width, _height) == (_map.Width, _map.Height);

        bool IsGrowing => _width >= _map.Width && !IsSame;

        public ReadOnlySpan<byte> Row(int row)
        {
            if (IsSame)
                return _map.Values.AsSpan(row * _width, _width);
            if (IsGrowing)
                Grown(row);
            else
                Shrunk(row);
            return _row;
        }

        void Shrunk(int row)
        {
            var (map, across, down) = (_map, _map.Width / _width, Math.Max(_map.Height / _height, 1));
            for (var column = 0; column < _width; column++)
            {
                var sum = 0;
                for (var y = row * down; y < (row + 1) * down; y++)
                for (var x = column * across; x < (column + 1) * across; x++)
                    sum += map[x, Math.Min(y, map.Height - 1)];
                _row[column] = (byte)((sum + across * down / 2) / (across * down));
            }
        }

        void Grown(int row)
        {
            var map = _map;
            var (below, above, up) = Between(row, _height, map.Height);
            (below, above) = (Math.Clamp(below, 0, map.Height - 1), Math.Clamp(above, 0, map.Height - 1));
            for (var column = 0; column < _width; column++)
            {
                var (left, right, along) = _columns[column];
                var (l, r) = ((left + map.Width) % map.Width, right % map.Width);
                var lower = map[l, below] + (map[r, below] - map[l, below]) * along;
                var upper = map[l, above] + (map[r, above] - map[l, above]) * along;
                _row[column] = (byte)(lower + (upper - lower) * up + 0.5f);
            }
        }
    }

    /// <summary>The source pixels whose centres are either side of a target pixel's centre, and how far it is between them.</summary>
    static (int Before, int After, float Along) Between(int target, int targetSize, int sourceSize)
    {
        var at = (target + 0.5f) * sourceSize / targetSize - 0.5f;
        var before = (int)MathF.Floor(at);
        return (before, before + 1, at - before);
    }
}
