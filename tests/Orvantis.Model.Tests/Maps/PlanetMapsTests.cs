/*
 * Checks where a planet's height, colour and normal maps come from and how they are worked out.
 * PlanetMaps prefers a game's own file, then a recipe, then the world's shared file; the tests
 * steer it by writing, spoiling or blocking files at the paths in the texture folder. The rest
 * feed small maps to the normal, lava, noise and colour routines and compare single pixels with
 * numbers that can be worked out by hand.
 */
namespace Orvantis.Model.Tests.Maps;

public sealed class PlanetMapsTests : IDisposable
{
    // The generator gives this name its smallest map, which keeps the tests quick.
    const string RandomWorld = "Brisa";

    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    static GreyMap Filled(byte value, int width = 16)
    {
        var map = new GreyMap(width, width / 2);
        Array.Fill(map.Values, value);
        return map;
    }

    static string FileOf(string world, MapKind map, string? game = null) =>
        TextureFolder.PathOf(PlanetMaps.TextureNameForPlanetAndMap(world, map, game))!;

    [Fact]
    public void A_games_own_file_comes_before_the_recipe_and_the_recipe_before_the_cache()
    {
        TextureFolder.Write("Planet_Lethe_Height_g1.png", Filled(51).ToPixels());
        TextureFolder.Write("Planet_Lethe_Height.png", Filled(255).ToPixels());

        // The game's own file holds 51, and 51 / 255 = 0.2, while the shared file of 255 would
        // give 1. Both files are 16 wide, so a width of 2048 for the other games shows that the
        // recipe was used.
        Assert.Equal(0.2, PlanetMaps.Elevation("Lethe", "g1", 1, 0), 5);
        Assert.All(new[] { "g2", "", null }, game => Assert.Equal(2048, PlanetMaps.HeightMap("Lethe", game).Width));
    }

    [Fact]
    public void A_random_world_depends_on_seven_letters_and_is_made_again_when_its_file_is_damaged()
    {
        var first = PlanetMaps.Load(RandomWorld, null);
        Assert.All(
            [MapKind.Height, MapKind.Diffuse, MapKind.Normal],
            map => Assert.True(File.Exists(FileOf(RandomWorld, map)))
        );
        Assert.Equal((first.Height.Width, first.Height.Width), (first.Diffuse.Width, first.Normal.Width));

        File.WriteAllText(FileOf(RandomWorld, MapKind.Height), "not a picture");
        Assert.Equal(first.Height.Values, PlanetMaps.HeightMap(RandomWorld, null).Values);
        Assert.NotNull(PixelBuffer.Load(FileOf(RandomWorld, MapKind.Height)));

        // "Brisa" and two blanks fill the seven places that count, so "Major" starts at the eighth
        // and changes nothing.
        Assert.Equal(first.Height.Values, RandomWorldMaps.Heights(RandomWorld + "  Major").Values);
        Assert.NotEqual(first.Height.Values, RandomWorldMaps.Heights("Corvo").Values);
        // Both draws are in the log, the seed first.
        var draws = _app.Logged.Where(entry =>
            entry.Level == LogLevel.Info && entry.Message.StartsWith("RANDOM ", StringComparison.Ordinal)
        );
        Assert.Equal(["RANDOM SEED: ", "RANDOM SIZE: "], draws.Take(2).Select(entry => entry.Message[..13]));
    }

    [Fact]
    public void A_random_worlds_surface_is_made_from_the_heights_in_hand_and_its_normals_only_for_a_globe()
    {
        var heights = PlanetMaps.HeightMap(RandomWorld, null);
        Assert.Same(heights, PlanetMaps.HeightMap(RandomWorld, null));

        var colours = PlanetMaps.DiffuseMap(RandomWorld, null);
        Assert.Equal(RandomWorldMaps.Colors(RandomWorld, heights).Pixels, colours.Pixels);
        Assert.False(File.Exists(FileOf(RandomWorld, MapKind.Normal)));

        var maps = PlanetMaps.Load(RandomWorld, null);
        Assert.Same(heights, maps.Height);
        Assert.Equal(colours.Pixels, maps.Diffuse.Pixels);
        Assert.Equal(
            NormalMaps.GenerateNormal(heights).Pixels,
            PixelBuffer.Load(FileOf(RandomWorld, MapKind.Normal))!.Pixels
        );
    }

    [Fact]
    public void A_name_that_leads_out_of_the_folder_still_gets_a_map_but_no_file()
    {
        Assert.NotEmpty(PlanetMaps.HeightMap(RandomWorld + "/../../../x", "../y").Values);
        Assert.Empty(Directory.GetFiles(_app.Folder, "*.png", SearchOption.AllDirectories));
    }

    [Fact]
    public void Normals_lean_away_from_higher_ground_across_the_seam()
    {
        var heights = Filled(100);
        // Standing 51 above its surroundings is 0.2 of the range, which moves a neighbour's
        // channel from 0.5 to 0.7 or 0.3. Column 0 is the neighbour of column 15 across the seam,
        // and the tolerance of 0.004 is about one step in 255.
        heights[15, 3] = 151;
        var normals = NormalMaps.GenerateNormal(heights);

        Assert.Equal(0.7, normals[0, 3].R / 255.0, 0.004);
        Assert.Equal(0.3, normals[14, 3].R / 255.0, 0.004);
        Assert.Equal(0.7, normals[15, 4].G / 255.0, 0.004);
        Assert.Equal(new Pixel(128, 128, 255, 128), normals[7, 3]);
    }

    /// <summary>
    /// A line of 0.4 lies at 0.4 x 255 = 102, and ground at that height stays. Ground well below it
    /// becomes the noise times the line, 0.4 x 100 = 40, and nearer the line the two are mixed: (89
    /// + 40) / 2 gives 64.
    /// </summary>
    [Theory]
    [InlineData(102, 0.4f, 102, false)] // on the lava line
    [InlineData(89, 0.4f, 64, true)] // halfway into the melt: between 89 and 0.4 x 100
    [InlineData(20, 0.4f, 40, true)]
    [InlineData(250, 1f, 100, true)]
    public void Lava_melts_the_ground_below_its_line(byte ground, float lavaLine, int expected, bool scorched)
    {
        var red = new Pixel(200, 0, 0);
        var melted = LavaMaps.Melt(Filled(ground), noise: Filled(100), lavaLine);

        Assert.Equal(expected, melted[0, 0]);
        Assert.Equal(scorched, LavaMaps.Scorch(melted.ToPixels(_ => red), melted, lavaLine)[0, 0] != red);
    }

    [Fact]
    public void A_failed_lava_run_does_not_block_the_next_which_changes_only_its_own_game()
    {
        var (lava, finished) = (LavaMaps.Instance, 0);
        var before = PlanetMaps.HeightMap(RandomWorld, "g1").Values;
        // A folder with the file's name makes writing the height map fail, so the callback must
        // not run, yet the busy flag must clear for the next run.
        var obstacle = Directory.CreateDirectory(FileOf(RandomWorld, MapKind.Height, "g1"));
        lava.GenerateLavaTextures(RandomWorld, "g1", 0.6, () => finished++);
        _app.WaitFor(() => !lava.isGeneratingLavaTextures);
        Assert.Equal(0, finished);

        obstacle.Delete();
        lava.GenerateLavaTextures(RandomWorld, "g1", 0.6, () => finished++);
        // Asked for while the first run is still going, this one is dropped: finished ends at 1,
        // not 11, and g2 keeps its heights.
        lava.GenerateLavaTextures(RandomWorld, "g2", 0.6, () => finished += 10);
        _app.WaitFor(() => !lava.isGeneratingLavaTextures);

        Assert.Equal(1, finished);
        Assert.NotEqual(before, PlanetMaps.HeightMap(RandomWorld, "g1").Values);
        Assert.Equal(before, PlanetMaps.HeightMap(RandomWorld, "g2").Values);
    }

    [Fact]
    public void Seamless_noise_meets_itself_across_the_edge_and_plain_noise_does_not()
    {
        Assert.Equal(0.5f, PerlinTexture.LayeredPerlinValue(0, 0, 64, 32, 3, 4, 7));
        var wrapped = PerlinTexture.WrappedPerlinMapOfSizeAndContrast(1024, 16, 1, new Random(5));
        var plain = PerlinTexture.PerlinMapOfSizeAndContrast(1024, 16, 1, addDetailing: true, new Random(5));

        // Columns 1023 and 0 meet at the seam, where wrapped noise may step little more than
        // between neighbours. Columns 200 and 700 must differ, or a flat picture would pass too.
        Assert.True(Step(wrapped, 1023, 0) <= 2 * Step(wrapped, 1, 0) + 2);
        Assert.True(Step(plain, 1023, 0) > 25);
        Assert.True(Step(wrapped, 200, 700) > 25);

        // The largest difference down a pair of columns.
        static int Step(PixelBuffer map, int left, int right) =>
            Enumerable.Range(0, map.Height).Max(row => Math.Abs(map[left, row].R - map[right, row].R));
    }

    /// <summary>
    /// Three colours make two equal stretches, so 0.25 is halfway from black to white and 0.75
    /// halfway from white to red. Positions outside 0 to 1 take the end colours.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.5f, 1, 1)]
    [InlineData(0.75f, 1, 0.5f)]
    [InlineData(2, 1, 0)]
    public void A_ramp_runs_evenly_through_its_colours(float position, float red, float green)
    {
        var color = MapColors.ColorAtPositionBetweenColors(position, [Color.Black, Color.White, new(1, 0, 0)]);
        Assert.Equal(red, color.R, 5);
        Assert.Equal(green, color.G, 5);
    }

    [Fact]
    public void An_overlay_blends_by_its_alpha_only_where_it_lies()
    {
        var ground = new PixelBuffer(3, 2);
        Array.Fill(ground.Pixels, new Pixel(0, 0, 0));
        var overlay = new PixelBuffer(2, 2);
        Array.Fill(overlay.Pixels, new Pixel(255, 255, 255, 0));
        overlay[0, 0] = new(200, 200, 200, 255);
        overlay[1, 0] = new(200, 200, 200, 128);

        // Laid at (1, 1) on a ground of 3 by 2, the overlay's second row falls off the bottom edge
        // and is dropped. Alpha 128 gives 200 x 128 / 255, about 100. The ground itself must stay
        // unchanged, so the result is a buffer of its own.
        var laid = MapColors.overlayTextureAtOrigin(ground, overlay, (1, 1));

        Assert.Equal([0, 0, 0, 0, 200, 100], laid.Pixels.Select(pixel => (int)pixel.R));
        Assert.Equal(0, ground[1, 1].R);
        Assert.Equal((1024, 512), PlanetMaps.TextureSizeAtPercentOfFull(0.5f));
    }
}
