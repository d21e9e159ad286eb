namespace Orvantis.Model.Civilisation;

/// <summary>A mining camp. The public fields are its stored form.</summary>
public sealed class OVOutpost : OVSite
{
    const double PricePerMine = 50;
    const double BaseDemolishPrice = 500;
    const int LightsPerMineLevel = 10;
    const int ResourceMapSize = 500;

    /// <summary>The mines in the order they were built, which gives them their names.</summary>
    public List<OVMine> modules = [];
    public double treasury;

    public OVOutpost() { }

    public OVOutpost(string? name, double xPos, double yPos)
        : base(name, xPos, yPos) { }

    public static string ResourceMapFilename(OVMineResource resourceID, string siteID) =>
        $"ResourceDist_{siteID}_{(int)resourceID}_{Game.gameID}.png";

    public void incrementWithCount(int iterationCount)
    {
        foreach (var mine in modules)
            mine.incrementWithCount(iterationCount);
    }

    /// <summary>Money per minute.</summary>
    public double outpostRevenue() =>
        modules.Sum(mine => mine.harvestReturnWithCount((int)OVConstants.OVGameIncrementCountPerMin));

    /// <summary>The price of the next carbon mine; rarer resources cost a multiple of it.</summary>
    public double newModulePrice() => PricePerMine * (modules.Count + 1);

    public override double DemolishPrice() => BaseDemolishPrice + modules.Sum(mine => mine.demolishPrice());

    public override double MapRadius() => OVConstants.OVPlanetSizeModifier(Game.planetSize) * 0.05 * 100;

    public override double MapLightCount() => LightsPerMineLevel * modules.Sum(mine => mine.level);

    public List<OVMine> UpgradableMines() => modules.FindAll(mine => mine.IsWorthUpgrading());

    public bool isEventEligible() => true;

    public void DemolishOutpost()
    {
        if (Game.outposts.Remove(this))
            Presenter.Cue(new SiteRemoved(this));
    }

    /// <summary>
    /// A grey picture of the outpost's ground, brighter where the resource is richer. If its file is lost or damaged,
    /// the same picture is made again from the outpost's id.
    /// </summary>
    public PixelBuffer distributionMapForResource(OVMineResource resourceID)
    {
        if (TextureFolder.Read(ResourceMapFilename(resourceID, siteID)) is { } stored)
            return stored;

        // The rarer the resource, the higher the contrast and so the darker the map.
        var contrast = (int)((int)resourceID * 1.5f) + 1;
        var random = new Random(siteID.ConvertToSeed() / ((int)resourceID + 1));
        var map = ZKConstants.perlinMapOfSizeAndContrast(ResourceMapSize, ResourceMapSize, contrast, false, random);
        SaveDistributionMap(resourceID, map);
        return map;
    }

    /// <summary>Replaces the stored map, as when mining has darkened it.</summary>
    public void SaveDistributionMap(OVMineResource resourceID, PixelBuffer map) =>
        TextureFolder.Write(ResourceMapFilename(resourceID, siteID), map);

    /// <summary>
    /// The mean elevation under a rectangle of a view that shows <see cref="OVSite.heightMap"/>. Both are view frames:
    /// the y of <paramref name="rect"/> is its top edge, zero or negative, from the top of <paramref name="sourceFrame"/>.
    /// </summary>
    public double elevationAtRectFromFrame(Rect rect, Rect sourceFrame)
    {
        var heights = heightMap();
        var scale = heights.Width / sourceFrame.Width;
        var corner = new Vector2(rect.X, sourceFrame.Height + rect.Y - rect.Height);
        return MeanElevation(heights, new(corner * scale, Vector2.Max(rect.Size * scale, Vector2.One)));
    }
}
