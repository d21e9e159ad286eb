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
        ["Europa"] = "a15fb869", ["Ganymede"] = "83d22618", ["Huanca"] = "d1527a60", ["Iapetus"] = "f6d990a0",
        ["Io"] = "5404ff13", ["Lethe"] = "8c393a86", ["Makemake"] = "756d4f97", ["Mars"] = "c8762755",
        ["Mercury"] = "6bfbf976", ["Miranda"] = "a7ad69a0", ["Moon"] = "f40619d9", ["Oberon"] = "cfb91e26",
        ["Ostara"] = "c45eece0", ["Pluto"] = "b8df1e9c", ["Pontus"] = "dfdcc17d", ["Ragnarok"] = "ec909196",
        ["Rhea"] = "0f9eef13", ["Rodinia"] = "4b3f73b4", ["Ruaumoko"] = "0ca13d5f", ["Sedna"] = "73c11571",
        ["Tethys"] = "bb0790ae", ["Titan"] = "d1c2359d", ["Titania"] = "69f276f8", ["Triton"] = "0a1e88e1",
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

    [Fact]
    public void Full_size_and_random_heights_are_pinned_too_and_the_globe_shows_the_same_ones()
    {
        Assert.Equal("4d9a3078", ChecksumOf(PlanetMaps.HeightMap("Mars", null)));
        Assert.Equal("4d9a3078", ChecksumOf(WorldRecipe.Named("Mars").MakeAll(PlanetMaps.FullWidth).Height));
        Assert.Equal("30836ed1", ChecksumOf(RandomWorldMaps.Heights("Brisa")));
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
    [InlineData("Mars", 0.2, 50, -20, true)] // Acidalia
    [InlineData("Mars", 0.2, 45, 179.9, true)] // Arcadia, on the seam
    [InlineData("Mars", 0.2, -42, 70, true)] // Hellas
    [InlineData("Mars", 0.2, -40, 10, false)] // Noachis
    [InlineData("Mars", 0.8, 18.6, -133.8, false)] // Olympus Mons
    [InlineData("Earth", 0.6245, 35, 18, true)] // the Mediterranean
    [InlineData("Earth", 0.6245, -3, -60, false)] // the Amazon basin
    [InlineData("Earth", 0.8, 33, 88, false)] // Tibet
    public void Seas_lie_where_they_should(string world, double sea, double latitude, double longitude, bool flooded) =>
        Assert.Equal(flooded, PlanetMaps.Elevation(world, null, (longitude + 180) / 360, (90 - latitude) / 180) < sea);
}
