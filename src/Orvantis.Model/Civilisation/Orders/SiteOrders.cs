namespace Orvantis.Model.Civilisation;

public enum SiteNameFault
{
    None,
    Missing,
    Taken,
}

/// <summary>Founding, renaming and demolishing cities and outposts.</summary>
public static class SiteOrders
{
    public const int LongestName = 32;

    const double FirstSettlers = 100;

    // Suggested spots are looked for on a grid of this many steps, and this far above the sea that the world is meant to get.
    const int SuggestionGrid = 40;
    const double SuggestionClearance = 0.05;

    static OVGame Game => CurrentGame.Value;

    public static SiteNameFault CheckName(string name) =>
        string.IsNullOrWhiteSpace(name) ? SiteNameFault.Missing
        : OVCity.CityExistsWithName(name.Trim()) ? SiteNameFault.Taken
        : SiteNameFault.None;

    /// <summary>The nearest free spot that terraforming will leave dry, or the given one when there is none.</summary>
    public static Vector2 SafeSpotNear(Vector2 wanted, bool isCity)
    {
        var shore = Game.idealSeaLevel / Game.elevationRange + SuggestionClearance;
        var steps = Enumerable.Range(2, SuggestionGrid - 3).Select(step => (float)step / SuggestionGrid).ToList();
        return steps
            .SelectMany(x => steps.Select(y => new Vector2(x, y)))
            .Prepend(wanted)
            .OrderBy(spot => Vector2.Distance(spot, wanted))
            .FirstOrDefault(
                spot =>
                    OVSite.elevationForXPositionAndYPosition(spot.X, spot.Y, Game) > shore
                    && OVCity.CanFoundSiteAtCoordinatesXAndY(spot.X, spot.Y, isCity) == SitePlacement.Allowed,
                wanted
            );
    }

    /// <summary>The price was checked on the way to the map, and is paid even if the credits have fallen since.</summary>
    public static OVSite Found(bool isCity, string name, double x, double y)
    {
        var price = isCity ? Game.newCityPrice() : Game.newOutpostPrice();
        Game.changeMoney(-price);
        OVSite site = isCity ? FoundCity(name, x, y) : FoundOutpost(name, x, y);
        Presenter.Cue(new LightsChanged());
        SiteLedger.Credits(site, "construction", KindOf(site), price);
        return site;
    }

    extension(OVSite site)
    {
        /// <summary>False once it has been demolished or destroyed.</summary>
        public bool Stands() => site is OVMoon || OVSite.allSites().Contains(site);

        /// <summary>Its trading partners' routes take the new name too.</summary>
        public void Rename(string name)
        {
            var route = SiteTrait.RouteTo(site);
            site.name = name.Trim();
            foreach (var city in Game.cities)
                route.FindIn(city)?.Add("name", SiteTrait.RouteTo(site).NameIn(OVLocalization.CurrentLanguage()));
        }

        /// <param name="price">As it was quoted: a city's grows with every tick.</param>
        public bool TryDemolish(double price)
        {
            if (!site.Stands() || !SiteLedger.TryPay(price))
                return false;
            SiteLedger.Credits(site, "demolish", KindOf(site), price);
            (site as OVOutpost)?.DemolishOutpost();
            if (site is OVCity city)
            {
                city.DemolishCity();
                if (Game.orbit.IsElevatorBase(city))
                    Game.orbit.LoseSpaceElevator();
            }
            Game.ClearPopulationCaches();
            Presenter.Cue(new LightsChanged());
            return true;
        }
    }

    static string KindOf(OVSite site) => site is OVCity ? "city" : "outpost";

    static OVCity FoundCity(string name, double x, double y)
    {
        var city = new OVCity(name, x, y);
        Game.cities.Add(city);
        if (Game.canSupportFauna())
            city.population = FirstSettlers;
        else
            city.AddFacilityOfLevel(OVFacilityType.Habitations1HabUnit, 1);
        Game.ClearPopulationCaches();
        ReportFounding("City Built", "Prior Cities", Game.cities.Count);
        return city;
    }

    static OVOutpost FoundOutpost(string name, double x, double y)
    {
        var outpost = new OVOutpost(name, x, y);
        Game.outposts.Add(outpost);
        ReportFounding("Outpost Built", "Prior Outposts", Game.outposts.Count);
        return outpost;
    }

    static void ReportFounding(string title, string countName, int count) =>
        AnalyticsController.Instance.LogCustom(
            title,
            new()
            {
                ["Planet Name"] = Game.planetName,
                [countName] = count,
                ["Habitability"] = Game.habitabilityDesc(),
            }
        );
}
