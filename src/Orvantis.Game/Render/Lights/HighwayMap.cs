using static Orvantis.Game.Render.HighwayGrid;

namespace Orvantis.Game.Render;

/// <summary>Draws trade routes as dotted roads: 0 on a road and 255 elsewhere.</summary>
public static class HighwayMap
{
    const int DotSpacing = 3;
    const float WiggleReach = 10,
        WiggleRate = 20;

    /// <param name="routes">The map positions, y from the top, of each pair of partners.</param>
    public static GreyMap Draw(GreyMap heights, IEnumerable<(Vector2 From, Vector2 To)> routes)
    {
        var (grid, map) = (new HighwayGrid(heights), new GreyMap(MapWidth, MapHeight));
        Array.Fill(map.Values, byte.MaxValue);
        foreach (var path in routes.Select(route => grid.Route(route.From, route.To)))
        foreach (var (from, to) in path.Zip(path.Skip(1)))
            DrawStep(map, from, to);
        return map;
    }

    static void DrawStep(GreyMap map, PixelCoordinate from, PixelCoordinate to)
    {
        if (Math.Abs(to.x - from.x) <= MapWidth / 2)
        {
            DrawLine(map, from, to);
            return;
        }
        var (leaves, returns) = to.x < from.x ? (MapWidth - 1, 0) : (0, MapWidth - 1);
        DrawLine(map, from, new(leaves, from.y));
        DrawLine(map, new(returns, to.y), to);
    }

    /// <summary>One pixel for each step, and on every third a dot beside the line.</summary>
    static void DrawLine(GreyMap map, PixelCoordinate from, PixelCoordinate to)
    {
        var (across, up) = (to.x - from.x, to.y - from.y);
        var steps = Math.Abs(across == 0 ? up : across);
        for (var step = 0; step < steps; step++)
        {
            var (x, y) = (from.x + across * step / steps, from.y + up * step / steps);
            Mark(map, x, y);
            if (step % DotSpacing != DotSpacing - 1)
                continue;
            if (across == 0)
                Mark(map, x + Wiggle(y, steps), y);
            else
                Mark(map, x, y + Wiggle(x, across + 1));
        }
    }

    /// <summary>The row of a straight line at a column, cut to a whole pixel.</summary>
    public static int LineFunction(float slope, float b, float x) => (int)(x * slope + b);

    static int Wiggle(int position, int length) =>
        length == 0 ? 0 : (int)(WiggleReach * MathF.Sin(WiggleRate * position / length));

    static void Mark(GreyMap map, int x, int y)
    {
        if (x is >= 0 and < MapWidth && y is >= 0 and < MapHeight)
            map[x, y] = 0;
    }
}
