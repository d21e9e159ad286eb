namespace Orvantis.Model.Civilisation;

public enum MineSiting
{
    Allowed,
    UnderOcean,
    UnderLava,
    TooCloseToMine,
}

/// <summary>A spot where a mine might go, with what the scanner read there at the moment it was chosen.</summary>
/// <param name="Area">The scanned square, in fractions of the outpost's map from its top left corner.</param>
public sealed record MineProspect(OVOutpost Outpost, OVMineResource Resource, Rect Area, double Reading)
{
    public double Elevation { get; } = Outpost.elevationAtRectFromFrame(Area with { Y = -Area.Y }, new(0, 0, 1, 1));

    public double Price => PriceOf(Outpost, Resource);

    /// <summary>The price in Zorvane Points, for a player who is short of credits.</summary>
    public int PointsCost => (int)Resource + 1;

    public MineSiting Siting =>
        Elevation < Game.oceanTotalRatio() ? MineSiting.UnderOcean
        : Elevation < Game.lavaRatio() ? MineSiting.UnderLava
        : Outpost.modules.Exists(IsBeside) ? MineSiting.TooCloseToMine
        : MineSiting.Allowed;

    static OVGame Game => CurrentGame.Value;

    // Mines keep their distance from the top as a negative number.
    Vector2 Spot => new(Area.Center.X, -Area.Center.Y);

    public static double PriceOf(OVOutpost outpost, OVMineResource resource) =>
        outpost.newModulePrice() * ((int)resource + 1);

    /// <summary>The mean richness, from 0 to 1, of an area of a resource's map.</summary>
    public static double Read(PixelBuffer map, Rect area)
    {
        var side = Math.Clamp((int)(area.Width * map.Width), 1, Math.Min(map.Width, map.Height));
        var left = Math.Clamp((int)(area.X * map.Width), 0, map.Width - side);
        var bottom = Math.Clamp((int)((1 - area.YMax) * map.Height), 0, map.Height - side);
        var sum = 0;
        for (var row = bottom; row < bottom + side; row++)
        for (var column = left; column < left + side; column++)
            sum += map[column, row].G;
        var mean = sum / (side * side);
        return mean / 255.0;
    }

    public bool TryEstablish(bool withPoints)
    {
        var price = Price;
        if (!Outpost.Stands() || !(withPoints ? Hurry.CanAfford(PointsCost) : SiteLedger.TryPay(price)))
            return false;

        var mine = new OVMine(Outpost, Spot.X, Spot.Y) { elevation = Elevation };
        mine.Strike(Resource, Reading);
        Outpost.modules.Add(mine);
        AnalyticsController.Instance.LogCustom("Mine Built", new() { ["Resource Type"] = Resource.ToString() });
        if (withPoints)
        {
            Game.changeZorvanePoints(-PointsCost);
            SiteLedger.Points(Outpost, "construction", Resource, PointsCost);
        }
        else
            SiteLedger.Credits(Outpost, "construction", Resource, price);
        Game.SaveGame(false);
        return true;
    }

    bool IsBeside(OVMine mine) =>
        Math.Abs(Spot.X - (float)mine.x) < (float)OVConstants.MinMineRadius
        && Math.Abs(Spot.Y - (float)mine.y) < (float)OVConstants.MinMineRadius;
}
