using static Orvantis.Game.Render.HighwayGrid;

namespace Orvantis.Game.Render;

/// <summary>Draws trade routes as dotted roads: 0 on a road and 255 elsewhere.</summary>
public static class HighwayMap
{
    const int DotSpacing = 3;
    const float WiggleReach = 10,
        WiggleRate = 20;

    /// <param name="routes">The map positions, y from the top, of each pair of partners.</param>
    /// <param name="stop">Looked at before each route; once it is set, drawing ends and null is returned.</param>
    public static GreyMap? Draw(GreyMap heights, IEnumerable<(Vector2 From, Vector2 To)> routes, CancellationToken stop)
    {
        var grid = new HighwayGrid(heights);
        var map = new GreyMap(MapWidth, MapHeight);
        Array.Fill(map.Values, byte.MaxValue);
        foreach (var route in routes)
        {
            if (stop.IsCancellationRequested)
                return null;
            var path = grid.Route(route.From, route.To);
            foreach (var (from, to) in path.Zip(path.Skip(1)))
                DrawStep(map, from, to);
        }
        return stop.IsCancellationRequested ? null : map;
    }

    public static GreyMap Draw(GreyMap heights, IEnumerable<(Vector2 From, Vector2 To)> routes) =>
        Draw(heights, routes, CancellationToken.None)!;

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

    /// <summary>One pixel for each row of a vertical line and each column of any other, and on every third a dot beside it.</summary>
    static void DrawLine(GreyMap map, PixelCoordinate from, PixelCoordinate to)
    {
        var (across, up) = (to.x - from.x, to.y - from.y);
        var steps = Math.Abs(across == 0 ? up : across);
        var slope = across == 0 ? 0 : (float)up / across;
        var b = from.y - slope * from.x;
        for (var step = 0; step < steps; step++)
        {
            var isDot = step % DotSpacing == DotSpacing - 1;
            if (across == 0)
            {
                var y = from.y + Math.Sign(up) * step;
                Mark(map, from.x, y);
                if (isDot && !Mark(map, Wiggle(y, steps, from.x), y))
                    Log.Error($"Row: {y} Col:{Wiggle(y, steps, from.x)}");
            }
            else
            {
                var x = from.x + Math.Sign(across) * step;
                Mark(map, x, LineFunction(slope, b, x));
                var offset = Wiggle(x, across + 1, 0) + LineFunction(slope, b, x);
                if (isDot && !Mark(map, x, offset))
                    Log.Error($"Row: {offset} Col: {x}");
            }
        }
    }

    /// <summary>The row of a straight line at a column, cut to a whole pixel.</summary>
    public static int LineFunction(float slope, float b, float x) => (int)(x * slope + b);

    // A dot that falls off the map is left out, and the log says where it would have been.
    static int Wiggle(int position, int length, int from) =>
        (int)((length == 0 ? 0 : WiggleReach * MathF.Sin(WiggleRate * position / length)) + from);

    static bool Mark(GreyMap map, int x, int y)
    {
        if (x is < 0 or >= MapWidth || y is < 0 or >= MapHeight)
            return false;
        map[x, y] = 0;
        return true;
    }
}
