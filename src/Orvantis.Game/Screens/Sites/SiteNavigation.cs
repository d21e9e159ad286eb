namespace Orvantis.Game.Screens.Sites;

/// <summary>What the placement map is to place.</summary>
public sealed record PlacementRequest(bool isCity, bool highlightEquator);

/// <summary>The ways into the screens of the sites, and the values that each is handed.</summary>
public static class SiteNavigation
{
    public const string SiteKey = "ExamineCityViewController.site";
    public const string VillageKey = "VillageViewController.site";
    public const string OutpostKey = "MinePlacementViewController.outpost";
    public const string PlacementKey = "NewCityPlacementViewController.request";

    public static void Examine(OVSite site) => Go(site is OVVillage ? VillageKey : SiteKey, site);

    public static void Prospect(OVOutpost outpost)
    {
        AppDelegate.Instance.segueObjectValues[SiteKey] = outpost;
        Go(OutpostKey, outpost);
    }

    public static void Place(bool isCity, bool highlightEquator = false) =>
        Go(PlacementKey, new PlacementRequest(isCity, highlightEquator));

    /// <summary>False, after telling the player so, when the credits do not cover a new site.</summary>
    public static bool CanPayForSite(bool isCity)
    {
        var game = CurrentGame.Value;
        var price = isCity ? game.newCityPrice() : game.newOutpostPrice();
        var text = isCity
            ? Key("Constructing an entirely new city would cost %@, while you currently only have %@.")
            : Key("Constructing an entirely new outpost would cost %@, while you currently only have %@.");
        return Prompts.Affords(price, text, SiteViews.OutpostIcon);
    }

    /// <summary>Opens the scene that a key names before its point, handing it the value.</summary>
    public static void Go(string key, object value)
    {
        AppDelegate.Instance.segueObjectValues[key] = value;
        Scene.Load(key[..key.IndexOf('.', StringComparison.Ordinal)]);
    }
}
