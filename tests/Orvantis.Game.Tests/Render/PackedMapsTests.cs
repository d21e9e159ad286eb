/*
 * Checks how PackedMaps puts several maps into the channels of one texture. Relief keeps red and
 * green of the normals and adds heights and humidity, ColoursAndCold puts cold into alpha, and
 * Lights joins cities, their glow and villages. The maps differ in size on purpose, so that each
 * test also fixes how a map is stretched or shrunk to fit.
 */
namespace Orvantis.Game.Tests.Render;

public sealed class PackedMapsTests
{
    static GreyMap Grey(int width, int height, params byte[] values)
    {
        var map = new GreyMap(width, height);
        values.CopyTo(map.Values);
        return map;
    }

    [Fact]
    public void The_ground_keeps_its_slopes_and_colours_and_takes_the_other_maps_as_a_texture_would_show_them()
    {
        var normals = new PixelBuffer(4, 2);
        // Blue 255 and alpha 7 are there to be overwritten by height and humidity.
        for (var i = 0; i < 8; i++)
            normals.Pixels[i] = new((byte)(10 * i), (byte)(100 + i), 255, 7);
        var heights = Grey(4, 2, 1, 2, 3, 4, 5, 6, 7, 8);

        // Blended between neighbours, and across the edge where the map wraps.
        var relief = PackedMaps.Relief(normals, heights, humidity: Grey(2, 1, 0, 200));
        Assert.Equal(normals.Pixels.Select(p => (p.R, p.G)), relief.Pixels.Select(p => (p.R, p.G)));
        Assert.Equal(heights.Values, relief.Pixels.Select(p => p.B));
        // Pixel 0 has its centre a quarter of a humidity pixel left of the first one's, so it
        // takes 0.75 × 0 + 0.25 × 200 = 50, the 200 coming from across the seam.
        Assert.Equal([50, 50, 150, 150, 50, 50, 150, 150], relief.Pixels.Select(p => (int)p.A));

        // The mean of each block, when the colours are the smaller map.
        var colours = new PixelBuffer(2, 1) { [0, 0] = new(1, 2, 3), [1, 0] = new(4, 5, 6) };
        var packed = PackedMaps.ColoursAndCold(colours, cold: Grey(4, 2, 0, 40, 100, 100, 80, 120, 100, 100));
        // The first block is (0 + 40 + 80 + 120) / 4 = 60.
        Assert.Equal([new(1, 2, 3, 60), new Pixel(4, 5, 6, 100)], packed.Pixels);
    }

    [Fact]
    public void Maps_packed_in_place_come_out_as_those_packed_into_a_copy()
    {
        var normals = new PixelBuffer(4, 2);
        for (var i = 0; i < 8; i++)
            normals.Pixels[i] = new((byte)(30 * i), (byte)(200 - i), 255, 255);
        var (heights, humidity) = (
            Grey(2, 1, 10, 90),
            Grey(8, 4, [.. Enumerable.Range(0, 32).Select(i => (byte)(7 * i))])
        );
        var colours = normals.Clone();

        // The copy has to be made first, because packing in place overwrites the normals that both
        // calls read. The same holds for the colours below.
        var relief = PackedMaps.Relief(normals, heights, humidity);
        var reliefInPlace = PackedMaps.Relief(normals, heights, humidity, inPlace: true);
        var packed = PackedMaps.ColoursAndCold(colours, cold: humidity);
        var packedInPlace = PackedMaps.ColoursAndCold(colours, cold: humidity, inPlace: true);

        Assert.Same(normals, reliefInPlace);
        Assert.Equal(relief.Pixels, reliefInPlace.Pixels);
        Assert.Same(colours, packedInPlace);
        Assert.Equal(packed.Pixels, packedInPlace.Pixels);
    }

    [Fact]
    public void The_glow_over_cities_is_their_lights_blurred_as_an_eighth_size_level_of_their_texture_shows_them()
    {
        var cities = new GreyMap(16, 8);
        for (var row = 0; row < 8; row++)
            cities.Values.AsSpan(row * 16, 8).Fill(255);
        var villages = Grey(16, 8, [.. Enumerable.Range(0, 128).Select(i => (byte)i)]);

        // Column 0 is 3.5 pixels from the lit centre, with 8 between centres, so its glow is (1 -
        // 3.5 / 8) × 255 = 143. Column 8 is 4.5 away and gets 111.6, rounded to 112.
        var lights = PackedMaps.Lights(cities, villages)!;

        Assert.Equal(cities.Values, lights.Pixels.Select(p => p.R));
        Assert.Equal(villages.Values, lights.Pixels.Select(p => p.B));
        // The level is two pixels, lit and dark, read between their centres at columns 3.5 and 11.5, and wrapping.
        Assert.Equal([143, 239, 239, 143, 112, 112], new[] { 0, 3, 4, 7, 8, 15 }.Select(x => (int)lights[x, 5].G));
        // With neither map there is nothing to pack, and the result is null instead of a black
        // texture.
        Assert.Null(PackedMaps.Lights(null, null));
    }
}
