namespace Orvantis.Game.Render;

/// <summary>A world's ground in coarse cells, for finding the way with the least climbing between two places.</summary>
public sealed class HighwayGrid
{
    public const int MapWidth = 2048,
        MapHeight = 1024;

    const int CellSize = 32;
    const int Rows = MapHeight / CellSize,
        Columns = MapWidth / CellSize;
    const float ClimbCost = 5;

    // How far the cross of samples around each point of the grid reaches; the point itself counts as often as the arms.
    const int SmoothingReach = 2;

    readonly float[] _averageElevation = new float[Rows * Columns];

    public HighwayGrid(GreyMap heights)
    {
        for (var index = 0; index < _averageElevation.Length; index++)
            _averageElevation[index] = CellAt(index).AverageElevation(heights);
    }

    /// <summary>The height at a pixel, averaged over a small cross around it so that one odd pixel does not steer a road.</summary>
    public static int SmoothedHeight(GreyMap heights, int column, int row)
    {
        var (sum, count) = (heights[column, row] / 255f, 1);
        for (var reach = 0; reach < SmoothingReach; reach++)
        {
            Add(column + reach, row);
            Add(column - reach, row);
            Add(column, row + reach);
            Add(column, row - reach);
        }
        return (int)(sum / count * 255);

        void Add(int x, int y)
        {
            if (x < 0 || x >= heights.Width || y < 0 || y >= heights.Height)
                return;
            (sum, count) = (sum + heights[x, y] / 255f, count + 1);
        }
    }

    /// <summary>The middle pixels of the cells from one map position (y from the top) to another.</summary>
    public List<PixelCoordinate> Route(Vector2 from, Vector2 to) =>
        Dijkstra(EnclosingCell(from), EnclosingCell(to)).ConvertAll(cell => CellAt(cell).GetMiddlePixel());

    /// <param name="row">From the bottom of the map.</param>
    public Cell CellAt(int row, int col) => new(this, row, col);

    Cell CellAt(int index) => CellAt(index / Columns, index % Columns);

    internal float AverageElevationOf(Cell cell) => _averageElevation[cell.row * Columns + cell.col];

    internal IEnumerable<Cell> AdjacentOf(Cell cell) =>
        Adjacent(cell.row * Columns + cell.col).Select(index => CellAt(index));

    public static bool CellContainsPixel(Cell cell, PixelCoordinate pixel) =>
        cell.pixelCoordinate.x <= pixel.x
        && pixel.x < cell.pixelCoordinate.x + cell.width
        && cell.pixelCoordinate.y <= pixel.y
        && pixel.y < cell.pixelCoordinate.y + cell.height;

    /// <summary>The first cell, row by row, that holds a place. One on the very edge of the map belongs to the cell just inside.</summary>
    int EnclosingCell(Vector2 place)
    {
        var pixel = new PixelCoordinate(
            Math.Clamp((int)(place.X * MapWidth), 0, MapWidth - 1),
            Math.Clamp((int)((1 - place.Y) * MapHeight), 0, MapHeight - 1)
        );
        return Enumerable.Range(0, _averageElevation.Length).First(index => CellContainsPixel(CellAt(index), pixel));
    }

    List<int> Dijkstra(int source, int target)
    {
        var distances = new float[_averageElevation.Length];
        var previous = new int?[_averageElevation.Length];
        Array.Fill(distances, float.PositiveInfinity);
        distances[source] = 0;
        // Level ground costs nothing, so ties are common; the cell's number settles them.
        var open = new PriorityQueue<int, (float Distance, int Cell)>([(source, (0, source))]);
        while (open.TryDequeue(out var cell, out var reached) && cell != target)
        {
            if (reached.Distance > distances[cell])
                continue;
            foreach (var next in Adjacent(cell))
            {
                var distance =
                    reached.Distance + ClimbCost * Math.Abs(_averageElevation[cell] - _averageElevation[next]);
                if (distance >= distances[next])
                    continue;
                (distances[next], previous[next]) = (distance, cell);
                open.Enqueue(next, (distance, next));
            }
        }
        var path = new List<int>();
        for (int? step = target; step is { } cell; step = previous[cell])
            path.Insert(0, cell);
        return path;
    }

    /// <summary>The left and right edges join. From a cell on an edge a road runs straight, but for three corners.</summary>
    static IEnumerable<int> Adjacent(int cell)
    {
        var (row, column) = Math.DivRem(cell, Columns);
        var isInner = row is > 0 and < Rows - 1 && column is > 0 and < Columns - 1;
        var isOpenCorner = (row, column) is (0, 0) or (Rows - 1, 0 or Columns - 1);
        for (var nextRow = Math.Max(row - 1, 0); nextRow <= Math.Min(row + 1, Rows - 1); nextRow++)
        for (var nextColumn = column - 1; nextColumn <= column + 1; nextColumn++)
        {
            var isStraight = nextRow == row != (nextColumn == column);
            var isDiagonal = nextRow != row && nextColumn != column;
            if (isStraight || (isDiagonal && (isInner || (isOpenCorner && nextColumn is >= 0 and < Columns))))
                yield return nextRow * Columns + (nextColumn + Columns) % Columns;
        }
    }
}

/// <summary>One cell of a grid: its place, its ground, and the cells that a road may take next.</summary>
public sealed record Cell(HighwayGrid grid, int row, int col)
{
    const float Side = 32;

    public float width => Side;
    public float height => Side;

    /// <summary>The mean height of the cell's ground, from 0 to 1.</summary>
    public float averageElevation => grid.AverageElevationOf(this);

    public IReadOnlySet<Cell> adjacent => grid.AdjacentOf(this).ToHashSet();

    /// <summary>The cell's first pixel.</summary>
    public PixelCoordinate pixelCoordinate => new((int)(width * col), (int)(height * row));

    /// <summary>The mean of the ground's heights over the cell's pixels, from 0 to 1.</summary>
    /// <param name="heights">The world's height map, read through a small cross at each pixel of a full-size map.</param>
    public float AverageElevation(GreyMap heights)
    {
        var (first, sum) = (pixelCoordinate, 0f);
        for (var y = first.y; y < (int)(first.y + height); y++)
        for (var x = first.x; x < (int)(first.x + width); x++)
            sum +=
                HighwayGrid.SmoothedHeight(
                    heights,
                    x * heights.Width / HighwayGrid.MapWidth,
                    y * heights.Height / HighwayGrid.MapHeight
                ) / 255f;
        return sum / (int)(width * height);
    }

    public PixelCoordinate GetMiddlePixel() =>
        new((int)(pixelCoordinate.x + width / 2), (int)(pixelCoordinate.y + height / 2));

    public override string ToString() =>
        $"Cell [{row},{col}] Adjacent: " + string.Concat(adjacent.Select(cell => $"[{cell.row},{cell.col}] "));
}

/// <summary>A pixel of a map; rows count from the bottom.</summary>
public readonly record struct PixelCoordinate(int x, int y);
