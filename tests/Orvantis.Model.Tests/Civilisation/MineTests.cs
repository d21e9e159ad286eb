/*
 * Checks what an outpost's mines earn, how they are named, and the resource maps kept for the
 * site. All tests share one outpost, added to the game by the constructor, and Dig gives it mines
 * of a chosen resource and richness so that the revenue can be worked out by hand. Maps are
 * written to and read from the app's folder.
 */
namespace Orvantis.Model.Tests.Civilisation;

public sealed class MineTests : ColonyFixture
{
    readonly OVOutpost outpost;

    public MineTests() => Game.outposts.Add(outpost = new("Dig", 0.999, 0.999));

    [Fact]
    public void Revenue_follows_level_richness_and_boosts()
    {
        Dig(OVMineResource.Carbon, 1);
        Assert.Equal(0.4, outpost.outpostRevenue(), 6);

        var rhodium = Dig(OVMineResource.Rhodium, 0.5);
        // The boost is set to 60 so that it outlasts the 30 counts mined below. Those use up 300
        // of the ore and bring in 300 * 0.75 * 2 / 30 = 15.
        Game.mineBoostSecondsRemaining = 60;
        rhodium.upgrade();
        rhodium.upgrade();
        rhodium.incrementWithCount(30);

        Assert.Equal(500_000 - 300, rhodium.resourceQuantity);
        Assert.Equal(StartingMoney + 300 * 0.75 * 2 / 30, Game.money, 6);
        Assert.Equal(
            (125.0, 150.0, 516.0),
            (rhodium.upgradePrice(), outpost.newModulePrice(), outpost.DemolishPrice())
        );
    }

    [Fact]
    public void A_nearly_empty_mine_pays_only_while_its_ore_lasts()
    {
        var mine = Dig(OVMineResource.Rhodium, 1);
        mine.resourceQuantity = 25;

        // A million counts pay only 3 * 0.25 = 0.75, as 25 units of ore do not last longer. The
        // second call must neither pay nor announce the depletion again.
        outpost.incrementWithCount(1_000_000);
        outpost.incrementWithCount(1_000_000);

        Assert.Equal(StartingMoney + 3 * 0.25, Game.money, 6);
        Assert.Equal(0, outpost.outpostRevenue());
        Assert.StartsWith("The Alpha mine at Dig has been depleted", Assert.Single(App.Presenter.Open).Text);
    }

    /// <summary>
    /// Names count through the 24 Greek letters like spreadsheet columns: 24 is Omega, 25 starts
    /// the pairs, 49 = 2 * 24 + 1 is Beta Alpha, and 601 = 24 + 576 + 1 is the first with three
    /// letters.
    /// </summary>
    [Theory]
    [InlineData(24, "Omega")]
    [InlineData(25, "Alpha Alpha")]
    [InlineData(49, "Beta Alpha")]
    [InlineData(601, "Alpha Alpha Alpha")]
    public void Mines_are_lettered_in_order(int count, string last)
    {
        outpost.modules.AddRange(Enumerable.Range(0, count).Select(_ => new OVMine { outpostID = outpost.siteID }));
        Assert.Equal(last, outpost.modules[^1].name());
    }

    [Fact]
    public void The_ground_of_an_outpost_is_the_ground_of_the_planet()
    {
        foreach (var (x, y) in new[] { (0.13, 0.3), (0.3, 0.62), (0.7, 0.25), (0.69, 0.73) })
        {
            var site = new OVOutpost(null, x, y);
            Assert.Equal(site.elevation, site.elevationAtRectFromFrame(new(98, -98, 4, 4), new(0, 0, 200, 200)), 0.02);
        }
    }

    [Fact]
    public void A_resource_map_is_kept_as_mined_and_made_again_when_damaged()
    {
        var original = outpost.distributionMapForResource(OVMineResource.Iron);
        // A clone is altered, so that the original stays intact for the comparison after the
        // damage.
        var mined = original.Clone();
        mined.Row(0).Fill(new(0, 0, 0));
        outpost.SaveDistributionMap(OVMineResource.Iron, mined);
        Assert.True(mined.Pixels.SequenceEqual(outpost.distributionMapForResource(OVMineResource.Iron).Pixels));

        // An unreadable file is replaced by a freshly made map. It equals the first one, so the
        // same site and resource give the same map, but the mined row is lost.
        File.WriteAllText(
            TextureFolder.PathOf(OVOutpost.ResourceMapFilename(OVMineResource.Iron, outpost.siteID))!,
            "junk"
        );
        Assert.True(original.Pixels.SequenceEqual(outpost.distributionMapForResource(OVMineResource.Iron).Pixels));
    }

    /// <summary>
    /// A site id with path characters must still yield a map 500 wide, without a file of that name
    /// anywhere under the app's folder.
    /// </summary>
    [Fact]
    public void An_id_from_a_save_cannot_steer_a_map_out_of_its_folder()
    {
        outpost.siteID = "/../../escaped";
        Assert.Equal(500, outpost.distributionMapForResource(OVMineResource.Carbon).Width);
        Assert.Empty(Directory.GetFiles(App.Folder, "*escaped*", SearchOption.AllDirectories));
    }

    OVMine Dig(OVMineResource resource, double richness)
    {
        var mine = new OVMine(outpost, 0, 1);
        // Strike sets the resource and richness by hand, so the figures do not depend on a random
        // find.
        mine.Strike(resource, richness);
        outpost.modules.Add(mine);
        return mine;
    }
}
