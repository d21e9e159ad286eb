/*
 * Checks city lights and highways on small grey maps filled in by the tests, so that expected
 * values can be worked out by hand. The light tests pass cities and a pattern to LightMap. The
 * road tests go from single heights, through the cells of HighwayGrid, to whole maps drawn by
 * HighwayMap.
 */
namespace Orvantis.Game.Tests.Render;

public sealed class LightsTests
{
    static GreyMap Filled(byte value)
    {
        var map = new GreyMap(256, 128);
        Array.Fill(map.Values, value);
        return map;
    }

    /// <summary>
    /// A pixel of 0 is road, so one such row in the column is enough.
    /// </summary>
    static bool HasRoad(GreyMap roads, int column) =>
        Enumerable.Range(0, roads.Height).Any(row => roads[column, row] == 0);

    [Theory]
    [InlineData(1, 1, 141)]
    [InlineData(1, 0, 31)]
    [InlineData(0, 0, 0)]
    public void A_road_reads_the_ground_as_the_average_of_a_cross_with_a_heavy_middle(int column, int row, int expected)
    {
        var ground = new GreyMap(3, 3);
        ground[1, 1] = 255;
        // The numbers fit a middle weight of 5 and arms of 1, cut to whole numbers: 5 × 255 / 9
        // gives 141. On the top row one arm is off the map, so 255 / 8 gives 31.
        Assert.Equal(expected, HighwayGrid.SmoothedHeight(ground, column, row));
    }

    [Fact]
    public void A_light_fades_with_distance_wraps_round_the_seam_and_follows_the_pattern()
    {
        var pattern = Filled(200);
        pattern[3, 96] = 0;
        // The light sits at column 2, row (1 - 0.25) × 128 = 96, and reaches 8 pixels. Column 254
        // is 4 pixels away across the seam, so it gets half of 200.
        var map = LightMap.Draw([new(X: 2 / 256f, Y: 0.25f, Radius: 8 / 128f)], pattern);

        Assert.Equal(
            [200, 0, 100, 100, 0],
            new int[] { map[2, 96], map[3, 96], map[254, 96], map[2, 100], map[10, 96] }
        );
    }

    /// <summary>
    /// Brightness 0.2 scales the fade, as in (1 - 0.01 / 0.02) × 0.2 = 0.1. Only the exact centre
    /// of the 0.004 light escapes it and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.004f, 1)]
    [InlineData(0.002f, 0.004f, 0.1f)]
    [InlineData(0, 0.02f, 0.2f)]
    [InlineData(0.01f, 0.02f, 0.1f)]
    [InlineData(0.02f, 0.02f, 0)]
    public void The_heart_of_a_small_light_is_held_whole_by_the_brightness_rule(
        float below,
        float radius,
        float expected
    ) => Assert.Equal(expected, LightMap.ColorForDistanceFromCity(0.5f, 0.5f - below, 0.5f, 0.5f, radius, 0.2f), 5);

    [Fact]
    public void Where_the_pattern_is_dark_even_a_small_citys_middle_stays_dark()
    {
        var pattern = Filled(100);
        pattern[128, 64] = 0;
        var map = LightMap.Draw([new(X: 0.5f, Y: 0.5f, Radius: 0.004f)], pattern);

        Assert.Equal(0, map[128, 64]);
        pattern[128, 64] = 100;
        Assert.Equal(100, LightMap.Draw([new(X: 0.5f, Y: 0.5f, Radius: 0.004f)], pattern)[128, 64]);
    }

    [Theory]
    [InlineData(0, 0, "Cell [0,0] Adjacent: [0,63] [0,1] [1,0] [1,1] ")]
    [InlineData(5, 0, "Cell [5,0] Adjacent: [4,0] [5,63] [5,1] [6,0] ")]
    [InlineData(31, 10, "Cell [31,10] Adjacent: [30,10] [31,9] [31,11] ")]
    public void A_cell_lists_the_cells_a_road_may_take_next(int row, int col, string expected)
    {
        var heights = Filled(50);
        heights[0, 127] = 255;
        var cell = new HighwayGrid(heights).CellAt(row, col);

        Assert.Equal(expected, cell.ToString());
        // CellAt takes the row first but pixels take the column first: row 5, column 0 has its
        // middle at (16, 176).
        Assert.Equal(new PixelCoordinate(col * 32 + 16, row * 32 + 16), cell.GetMiddlePixel());
        Assert.InRange(cell.averageElevation, 50 / 255f - 0.005f, 50 / 255f + 0.005f);
        Assert.Equal(cell.averageElevation, cell.AverageElevation(heights));
        Assert.True(HighwayGrid.CellContainsPixel(cell, new(col * 32, row * 32 + 31)));
        Assert.False(HighwayGrid.CellContainsPixel(cell, new(col * 32 + 32, row * 32)));
    }

    [Fact]
    public void A_highway_keeps_to_level_ground_even_across_the_seam()
    {
        var heights = Filled(50);
        for (var row = 0; row < heights.Height; row++)
        for (var column = 120; column < 136; column++)
            heights[column, row] = 250;

        var roads = HighwayMap.Draw(heights, [(new(0.3f, 0.5f), new(0.7f, 0.5f))]);

        // The ridge covers columns 960 to 1087 of the road map, so the road must take the longer
        // way, past both edges.
        Assert.True(HasRoad(roads, 1) && HasRoad(roads, 2046));
        Assert.False(HasRoad(roads, 1024));
    }

    [Fact]
    public void Sites_on_the_edge_of_the_map_are_joined_and_neighbours_in_one_cell_are_not()
    {
        Assert.Contains((byte)0, HighwayMap.Draw(Filled(50), [(new(1, 0), new(0.5f, 1))]).Values);
        // Both sites fall in cell column 32 (pixels 1026 and 1034), and in the same row.
        Assert.DoesNotContain((byte)0, HighwayMap.Draw(Filled(50), [(new(0.501f, 0.49f), new(0.505f, 0.48f))]).Values);
    }
}
