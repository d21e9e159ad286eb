namespace Orvantis.Model.Civilisation;

/// <summary>Upgrading and demolishing mines. Each order checks its own conditions.</summary>
public static class MineOrders
{
    const int MinedRadius = 37;

    extension(OVMine mine)
    {
        public bool Stands() => mine.outpost()?.modules.Contains(mine) == true;

        /// <summary>A depleted mine gains nothing by it, but the tutorial cannot go on without its one upgrade.</summary>
        public bool IsWorthUpgrading() =>
            mine.canBeUpgraded() && (!mine.isDepleted || !CurrentGame.Value.hasCompletedTutorial());

        public double KgPerMinuteAt(int level) =>
            mine.harvestAmountForLevelAndIterationCount(level, (int)OVConstants.OVGameIncrementCountPerMin);

        public double RevenuePerMinuteAt(int level) => mine.RevenueOf(mine.KgPerMinuteAt(level));

        public bool TryUpgrade()
        {
            var price = mine.upgradePrice();
            if (!mine.Stands() || !mine.IsWorthUpgrading() || !TryUpgradeAll([mine]))
                return false;
            SiteLedger.Credits(mine.outpost()!, "upgrade", mine.resourceID, price);
            return true;
        }

        public bool TryDemolish()
        {
            var price = mine.demolishPrice();
            if (!mine.Stands() || !SiteLedger.TryPay(price))
                return false;
            var outpost = mine.outpost()!;
            SiteLedger.Credits(outpost, "demolish", mine.resourceID, price);
            outpost.modules.Remove(mine);
            DepleteResources(outpost, mine);
            return true;
        }
    }

    public static double UpgradePrice(IEnumerable<OVMine> mines) => mines.Sum(mine => mine.upgradePrice());

    /// <summary>All of those that are still worth it, or none if the credits fall short.</summary>
    public static bool TryUpgradeAll(List<OVMine> mines)
    {
        var due = mines.FindAll(mine => mine.Stands() && mine.IsWorthUpgrading());
        if (!SiteLedger.TryPay(UpgradePrice(due)))
            return false;
        due.ForEach(mine => mine.upgrade());
        return true;
    }

    // The ground keeps only what the mine left in it, so that the same spot cannot be mined afresh.
    static void DepleteResources(OVOutpost outpost, OVMine mine)
    {
        if (mine.initialResourceQuantity <= 0)
            return;
        var share = Math.Clamp(mine.resourceQuantity / mine.initialResourceQuantity, 0, 1);
        var map = outpost.distributionMapForResource(mine.resourceID);
        var (size, margin) = (new Vector2(map.Width, map.Height), new Vector2(MinedRadius));
        var centre = Vector2.Clamp(size * new Vector2((float)mine.x, 1 + (float)mine.y), margin, size - margin);
        for (var row = 0; row < map.Height; row++)
        for (var column = 0; column < map.Width; column++)
        {
            if (Vector2.Distance(new(column, row), centre) > MinedRadius)
                continue;
            var pixel = map[column, row];
            map[column, row] = new(Thin(pixel.R), Thin(pixel.G), Thin(pixel.B), pixel.A);
        }
        outpost.SaveDistributionMap(mine.resourceID, map);

        byte Thin(byte channel) => (byte)Math.Round(channel * share);
    }
}
