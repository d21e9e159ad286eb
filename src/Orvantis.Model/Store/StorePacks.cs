namespace Orvantis.Model.Store;

/// <summary>What the store's packs hold: a remote value for each, over the built-in contents given here.</summary>
public static class StorePacks
{
    const int EcologiPacks = 6;

    static readonly (string Key, string Sku, string Items)[] FastForwardPacks =
    [
        ("24_hour_fastforward_pack", "pack.fastforward.5", "fastforward.24,ZP.10"),
        ("7_day_fastforward_pack", "pack.fastforward.20", "fastforward.168,ZP.75"),
        ("15_day_fastforward_pack", "pack.fastforward.50", "fastforward.360,ZP.650"),
        ("30_day_fastforward_pack", "pack.fastforward.100", "fastforward.720,ZP.1350"),
    ];

    /// <summary>The six sizes that point packs and tree packs come in, which end their product ids.</summary>
    static readonly (int Size, int Points, int CarbonImpact)[] Sizes =
    [
        (1, 10, 10),
        (5, 50, 30),
        (10, 200, 80),
        (20, 500, 180),
        (50, 1500, 340),
        (100, 3500, 600),
    ];

    public static string Starter => StoreText("starter_pack_items", "Planets.Pluto,ZP.50,credits.5000000");

    public static string Conspiracy =>
        StoreText("conspiracy_pack_items", "mode.flatplanet,Planets.Earth,ZP.60,credits.4000000");

    public static string LimitedTimeEvent =>
        StoreText("limited_time_event_pack_items", "Planets.Earth,ZP.700,credits.2000000");

    public static string SpecialSale => SaleText("specialsale_items", "Planets.Pluto,ZP.50,credits.5000000");

    public static string SpecialSaleID => SaleText("specialsale_id", "sale0");

    /// <summary>Empty when no fast-forward pack has this product id.</summary>
    public static string FastForward(string productID) =>
        FastForwardPacks
            .Where(pack => StoreText(pack.Key + "_sku", pack.Sku) == productID)
            .Select(pack => StoreText(pack.Key + "_items", pack.Items))
            .FirstOrDefault("");

    /// <summary>Empty when no tree pack has this product id, or it holds nothing.</summary>
    public static string Ecologi(string productID) =>
        Enumerable
            .Range(1, EcologiPacks)
            .Where(number => StoreText($"ecologi_pack_{number}_sku", $"ecologi.{Sizes[number - 1].Size}") == productID)
            .Select(number => StoreText($"ecologi_pack_{number}_items", ""))
            .LastOrDefault("");

    /// <summary>Nothing of either when no point pack has this product id.</summary>
    public static (int Points, int CarbonImpact) ZorvanePoints(string productID)
    {
        var group = OQRemoteResources.Instance.ZorvanePoints;
        foreach (var (index, pack) in Sizes.Index())
        {
            var key = $"zp_{index + 1}";
            if (KSUtils.GetValue(group, key + "_sku", $"zorvanepoint.{pack.Size}") == productID)
                return (
                    KSUtils.GetValue(group, key + "_amount", pack.Points),
                    KSUtils.GetValue(group, key + "_ecologi_flag", pack.CarbonImpact)
                );
        }
        return (0, 0);
    }

    static string StoreText(string key, string fallback) =>
        KSUtils.GetValue(OQRemoteResources.Instance.Store, key, fallback);

    static string SaleText(string key, string fallback) =>
        KSUtils.GetValue(OQRemoteResources.Instance.FrontPageSales, key, fallback);
}
