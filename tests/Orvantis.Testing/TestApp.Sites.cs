namespace Orvantis.Testing;

// Playing the screens of the sites.
public sealed partial class TestApp
{
    /// <summary>Goes straight to the screen of a city, a moon or an outpost.</summary>
    public TestApp OpenCity(string name)
    {
        var site =
            OVSite.allSites().Concat(Game.orbit.moons).FirstOrDefault(site => site.name == name)
            ?? throw Failure($"There is no site called {name}");
        Open<ExamineCityViewController>((SiteNavigation.SiteKey, site));
        ClosePopups();
        return this;
    }

    /// <summary>Taps each in turn, waiting after each until whatever it opened takes taps.</summary>
    public TestApp Taps(params string[] captions)
    {
        foreach (var caption in captions)
        {
            Tap(caption);
            Advance(0.2);
        }
        return this;
    }

    /// <summary>From a city's screen, orders a facility by its English name.</summary>
    public TestApp Build(string facility)
    {
        var type = OVFacility.AllTypes.Single(type => OVFacility.infoForType(type).Name == facility);
        return Taps(
            "Build New Facility",
            ResearchListTableViewController.ZoneNames[(int)OVFacility.zoneIDForType(type)],
            facility,
            "Build"
        );
    }

    /// <summary>From an outpost's screen, establishes a mine at fractions of its map from the top left.</summary>
    public TestApp BuildMine(float x = 0.5f, float y = 0.5f)
    {
        Taps("+ Build New Mine");
        TapIn("Slider", 0.5f, 0.99f);
        TapIn("mapView", x, y);
        return Taps("Establish Mine", "Confirm");
    }

    public TestApp FoundCity(string name) => OpenPlacementMap(isCity: true).PlaceSite(name);

    public TestApp FoundOutpost(string name) => OpenPlacementMap(isCity: false).PlaceSite(name);

    public TestApp OpenPlacementMap(bool isCity)
    {
        Open<NewCityPlacementViewController>((SiteNavigation.PlacementKey, new PlacementRequest(isCity, false)));
        return this;
    }

    /// <summary>On the placement map, taps a spot that will stay dry and names the site.</summary>
    public TestApp PlaceSite(string name)
    {
        var spot = SiteOrders.SafeSpotNear(new(0.4f, 0.4f), isCity: true);
        TapIn("the map", spot.X, spot.Y);
        Fill(name);
        return Taps("Build");
    }

    /// <summary>Taps a view at fractions of it from its top left corner.</summary>
    public void TapIn(string nodeName, float x, float y)
    {
        var rect = (Stage.Find(nodeName) ?? throw Failure($"There is no {nodeName}")).ScreenRect;
        TapAt(rect.Min + rect.Size * new Vector2(x, 1 - y));
        Advance(0.4);
    }
}
