using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Orvantis.Model.Tests.Maps;

public sealed class BuiltInWorldTests : IDisposable
{
    // Running games stand on these heights. If a checksum changes, their cities may be under water.
    // csharpier-ignore
    static readonly Dictionary<string, string> Checksums = new()
    {
        ["Aja"] = "50621596", ["Aranyani"] = "6fd7a6f2", ["Ariel"] = "95e2663a", ["Asintmah"] = "ecfe6cd9",
        ["Bacchus"] = "572f7d46", ["Boreas"] = "38b079da", ["Callisto"] = "b1beeffe", ["Cambria"] = "ae5038ab",
        ["Ceres"] = "d56c2f0b", ["Charon"] = "ebbbccfe", ["Chibania"] = "77ecb95d", ["Cretacea"] = "83d940b6",
        ["Damu"] = "ffcd95fd", ["Dania"] = "f9218139", ["Dione"] = "52bcf9b5", ["Earth"] = "77ecb95d",
        ["Europa"] = "a15fb869", ["Ganymede"] = "83d22618", ["Huanca"] = "d1527a60", ["Iapetus"] = "12003594",
        ["Io"] = "5404ff13", ["Lethe"] = "8c393a86", ["Makemake"] = "756d4f97", ["Mars"] = "cb3a49b6",
        ["Mercury"] = "09a11d61", ["Miranda"] = "161c2ffc", ["Moon"] = "ab79525b", ["Oberon"] = "d9d4bf3f",
        ["Ostara"] = "c45eece0", ["Pluto"] = "b8df1e9c", ["Pontus"] = "dfdcc17d", ["Ragnarok"] = "ec909196",
        ["Rhea"] = "0f9eef13", ["Rodinia"] = "4b3f73b4", ["Ruaumoko"] = "0ca13d5f", ["Sedna"] = "73c11571",
        ["Tethys"] = "0313a66a", ["Titan"] = "14a8b82e", ["Titania"] = "69f276f8", ["Triton"] = "0a1e88e1",
        ["Ultima"] = "628ce1f7", ["Umbriel"] = "88ecbb6d", ["Vaalbara"] = "22b4fe02", ["Venus"] = "d198f6a6",
        ["Zuva"] = "74de7916",
    };

    readonly TestScope _app = new();

    public static TheoryData<string> Worlds => [.. OVConstants.allPlanets.Where(world => world != "Random")];

    public void Dispose() => _app.Dispose();

    static string ChecksumOf(GreyMap map) => Convert.ToHexStringLower(SHA256.HashData(map.Values))[..8];

    static double ShareBelow(GreyMap map, double level)
    {
        var rows = Enumerable
            .Range(0, map.Height)
            .Select(row =>
                (
                    Area: Math.Sin(Math.PI * (row + 0.5) / map.Height),
                    Share: Enumerable.Range(0, map.Width).Count(column => map[column, row] / 255.0 < level)
                        / (double)map.Width
                )
            )
            .ToList();
        return rows.Sum(row => row.Area * row.Share) / rows.Sum(row => row.Area);
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_world_keeps_its_heights_and_has_land_at_the_start_and_seas_when_terraformed(string world)
    {
        var game = new OVGame(world);
        var heights = WorldRecipe.Named(world).MakeHeights(512);

        Assert.InRange(ShareBelow(heights, game.oceanTotalRatio()), 0, 0.94);
        Assert.InRange(ShareBelow(heights, game.idealSeaLevel / game.elevationRange), 0.15, 0.8);
        Assert.Equal(Checksums[world], ChecksumOf(heights));
    }

    // Every relief is lit from normals made from its own heights by one routine, so no world's slopes need turning
    // over: inverting them for Mars and Earth, as art drawn another way round would need, would light their
    // mountains from below.
    [Theory]
    [InlineData("Mars")]
    [InlineData("Earth")]
    [InlineData("Venus")]
    [InlineData("Zuva")]
    public void Every_world_lights_its_slopes_the_same_way_round(string world)
    {
        var maps = WorldRecipe.Named(world).MakeAll(256);
        var (width, agreement) = (maps.Height.Width, 0.0);
        for (var row = 0; row < maps.Height.Height; row++)
        for (var column = 0; column < width; column++)
        {
            var fallEastwards = maps.Height[(column + width - 1) % width, row] - maps.Height[(column + 1) % width, row];
            agreement += fallEastwards * (maps.Normal[column, row].R - 128.0);
        }
        Assert.True(agreement > 0, $"{world}: {agreement}");
    }

    [Fact]
    public void Full_size_and_random_heights_are_pinned_too_and_the_globe_shows_the_same_ones()
    {
        Assert.Equal("10e64b34", ChecksumOf(PlanetMaps.HeightMap("Mars", null)));
        var full = WorldRecipe.Named("Mars").MakeAll(PlanetMaps.FullWidth);
        Assert.Equal("10e64b34", ChecksumOf(full.Height));
        // The slopes are worked out in bands side by side, which must meet as if they were one.
        Assert.Equal(
            "a109c3a4",
            Convert.ToHexStringLower(SHA256.HashData(MemoryMarshal.AsBytes(full.Normal.Pixels.AsSpan())))[..8]
        );
        Assert.Equal("30836ed1", ChecksumOf(RandomWorldMaps.Heights("Brisa")));
    }

    [Fact]
    public void A_surveyed_world_whose_relief_picture_was_let_go_reads_it_again_to_the_same_heights()
    {
        var moon = WorldRecipe.Named("Moon");
        var first = ChecksumOf(moon.MakeHeights(512));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal(first, ChecksumOf(moon.MakeHeights(512)));
        Assert.Equal(Checksums["Moon"], first);
    }

    [Theory]
    [InlineData("Lethe", 9)]
    [InlineData("Chibania", 3)]
    [InlineData("Earth", 12)]
    public void The_first_settlements_stand_on_dry_land(string world, int count)
    {
        var game = CurrentGame.Value = new OVGame(world);
        game.SetupPlanetSpecifics();
        List<OVSite> sites = [.. game.cities, .. game.natives.villages];

        Assert.Equal(count, sites.Count);
        Assert.All(
            sites,
            site => Assert.InRange(PlanetMaps.Elevation(world, null, site.x, site.y), game.oceanTotalRatio(), 1)
        );
    }

    [Theory]
    [InlineData("Earth", 0.6245, 35, 18, true)] // the Mediterranean
    [InlineData("Earth", 0.6245, -3, -60, false)] // the Amazon basin
    [InlineData("Earth", 0.8, 33, 88, false)] // Tibet
    public void Seas_lie_where_they_should(string world, double sea, double latitude, double longitude, bool flooded) =>
        Assert.Equal(flooded, PlanetMaps.Elevation(world, null, (longitude + 180) / 360, (90 - latitude) / 180) < sea);

    // The heights of the measured worlds, in metres from the datum, and where their lowest ground lies.
    static readonly Dictionary<string, double> MeasuredFloors = new() { ["Mars"] = -8000, ["Moon"] = -8900 };

    [Theory]
    // A Martian sea first pools in the deepest pit of Hellas, then fills the basin and the northern plains, ...
    [InlineData("Mars", -7000, -32.9, 62.1, true)] // the floor of Hellas
    [InlineData("Mars", -7000, -42.4, 70.5, false)] // the middle of Hellas
    [InlineData("Mars", -5000, -42.4, 70.5, true)]
    [InlineData("Mars", -5000, 50, -20, false)] // Acidalia
    [InlineData("Mars", -4000, 50, -20, true)]
    [InlineData("Mars", -4000, 46, 112, true)] // Utopia
    [InlineData("Mars", -4000, 12.9, 87, false)] // Isidis
    [InlineData("Mars", -4000, -49.7, -43.4, false)] // Argyre
    // ... at the ideal level, Isidis, Chryse, Amazonis and Arcadia on the seam, Argyre and the chasms of Valles Marineris ...
    [InlineData("Mars", -2000, 12.9, 87, true)]
    [InlineData("Mars", -2000, 22, -45, true)]
    [InlineData("Mars", -2000, 15, -160, true)]
    [InlineData("Mars", -2000, 45, 179.9, true)]
    [InlineData("Mars", -2000, -49.7, -43.4, true)]
    [InlineData("Mars", -2000, -10.5, -72, true)] // Melas Chasma
    [InlineData("Mars", -2000, -2, -6, false)] // Meridiani
    [InlineData("Mars", -2000, 45, -70, false)] // Tempe Terra
    [InlineData("Mars", -2000, -40, 10, false)] // Noachis
    // ... and only far above it Arabia and Meridiani, and the north polar cap, but never the south polar dome.
    [InlineData("Mars", 0, 20, 10, true)]
    [InlineData("Mars", 0, -2, -6, true)]
    [InlineData("Mars", 0, 88, 0, true)]
    [InlineData("Mars", 2500, -87, -45, false)]
    [InlineData("Mars", 15000, 18.6, -133.8, false)] // Olympus Mons
    [InlineData("Mars", 15000, 11.9, -104.4, false)] // Ascraeus Mons
    [InlineData("Mars", 15000, -8.3, -120.1, false)] // Arsia Mons
    [InlineData("Mars", 15000, 25, 147.2, true)] // Elysium Mons
    // On the Moon the ideal sea fills the great southern basin and the low maria, and leaves Tranquillitatis dry.
    [InlineData("Moon", -6000, -53, -169, true)]
    [InlineData("Moon", -6000, 17, 59, false)] // Crisium
    [InlineData("Moon", -1660, 17, 59, true)]
    [InlineData("Moon", -1660, 33, -16, true)] // Imbrium
    [InlineData("Moon", -1660, 28, 17.5, true)] // Serenitatis
    [InlineData("Moon", -1660, -19.5, -94.5, true)] // Orientale
    [InlineData("Moon", -1660, 27, 148, true)] // Moscoviense
    [InlineData("Moon", -1660, 8.5, 31, false)] // Tranquillitatis
    [InlineData("Moon", -1660, -5, 5, false)] // the central highlands
    [InlineData("Moon", 7000, 5, -160, false)] // the far side's highest ground
    public void Measured_seas_fill_the_basins_in_their_order(
        string world,
        double metres,
        double latitude,
        double longitude,
        bool flooded
    )
    {
        var sea = (metres - MeasuredFloors[world]) / (new OVGame(world).elevationRange / 100);
        Assert.Equal(flooded, PlanetMaps.Elevation(world, null, (longitude + 180) / 360, (90 - latitude) / 180) < sea);
    }
}
