namespace Orvantis.Testing;

/// <summary>The <see cref="Settler"/>'s income: scans for the richest ground, digs where it pays, and moves on when it is spent.</summary>
sealed class Prospector
{
    const int WorkingMines = 10;
    const int SpotsPerSide = 12;
    const float ScannerSize = 0.08f;
    const double FirstMinesPrice = 1_000;

    /// <summary>A deposit must be worth this many times the price of its mine, to pay for the upgrades as well.</summary>
    const double LeastReturn = 1.5;

    readonly Dictionary<(string, OVMineResource), List<(Rect Area, double Reading)>> _surveys = [];

    /// <summary>What may be spent on other things: nothing before silver, and never the price of the next outpost.</summary>
    public static double Spare =>
        Best < OVMineResource.Silver ? 0 : Game.money - Game.newOutpostPrice() - FirstMinesPrice;

    static OVGame Game => CurrentGame.Value;
    static OVMineResource Best => Game.resourceLog.Max();

    public void KeepMining()
    {
        var better = Best + 1;
        var budget = Best < OVMineResource.Silver ? Game.money - FirstMinesPrice : Spare;
        if (
            Game.outposts.Count > 0
            && better < OVMineResource.Count
            && budget >= OVMine.researchPriceforResource(better)
        )
            Game.research.researchResourceType(better);

        foreach (var mine in Game.outposts.SelectMany(outpost => outpost.UpgradableMines()))
            while (mine.IsWorthUpgrading() && Game.money >= mine.upgradePrice())
                mine.TryUpgrade();

        while (Game.totalMines(OVMineResource.Count) < WorkingMines)
        {
            if (
                NextProspect() is not { } prospect
                || Game.money < prospect.Price
                || !prospect.TryEstablish(withPoints: false)
            )
                return;
        }
    }

    MineProspect? NextProspect()
    {
        if (Game.outposts.Select(BestSpot).LastOrDefault(spot => spot is not null) is { } found)
            return found;

        // Every mine that stands makes the next one dearer.
        if (
            Game.outposts.SelectMany(outpost => outpost.modules).FirstOrDefault(mine => mine.isDepleted) is { } spent
            && Game.money >= spent.demolishPrice()
        )
        {
            _surveys.Remove((spent.outpostID, spent.resourceID));
            return spent.TryDemolish() ? NextProspect() : null;
        }
        return Spare > 0 || (Game.outposts.Count == 0 && Game.money > Game.newOutpostPrice())
            ? BestSpot(FoundOutpost())
            : null;
    }

    static OVOutpost FoundOutpost()
    {
        var (x, y) = Worlds.DrySpot(Game);
        var outpost = (OVOutpost)
            SiteOrders.Found(isCity: false, $"Quarry {Game.increments}-{Game.outposts.Count}", x, y);

        // The ground is drawn from the id, which no seed governs; this makes a game repeatable.
        outpost.siteID = outpost.name;
        return outpost;
    }

    MineProspect? BestSpot(OVOutpost outpost)
    {
        if (!_surveys.TryGetValue((outpost.siteID, Best), out var survey))
            survey = _surveys[(outpost.siteID, Best)] = Survey(outpost.distributionMapForResource(Best));
        var richestDeposit = new OVMine { resourceID = Best }.RevenueOf(OVMine.maxKgPerMine());
        return survey
            .TakeWhile(spot => spot.Reading * richestDeposit > LeastReturn * MineProspect.PriceOf(outpost, Best))
            .Select(spot => new MineProspect(outpost, Best, spot.Area, spot.Reading))
            .FirstOrDefault(prospect => prospect.Siting == MineSiting.Allowed);
    }

    static List<(Rect, double)> Survey(PixelBuffer map) =>
        [
            .. from cell in Enumerable.Range(0, SpotsPerSide * SpotsPerSide)
            let corner = new Vector2(cell % SpotsPerSide, cell / SpotsPerSide) / SpotsPerSide
            let area = new Rect(corner, new Vector2(ScannerSize))
            let reading = MineProspect.Read(map, area)
            orderby reading descending
            select (area, reading),
        ];
}
