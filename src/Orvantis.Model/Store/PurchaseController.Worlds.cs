using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

// The catalogue of worlds, and which of them the player has unlocked.
public sealed partial class PurchaseController
{
    sealed record Bundle(string ProductName, string DisplayName, string[] Worlds);

    /// <summary>In the order of <see cref="OVWorldBundle"/>.</summary>
    static readonly Bundle[] Bundles =
    [
        new("VenusEarth", Key("Terrestrial Planets"), ["Mercury", "Venus", "Earth", "Moon", "Mars"]),
        new("Jupiter", Key("Moons of Jupiter"), ["Io", "Europa", "Ganymede", "Callisto"]),
        new("Saturn", Key("Moons of Saturn"), ["Tethys", "Dione", "Rhea", "Titan", "Iapetus"]),
        new("Uranus", Key("Moons of Uranus"), ["Miranda", "Ariel", "Umbriel", "Titania", "Oberon"]),
        new("Neptune", Key("Moon of Neptune"), ["Triton"]),
        new("Dwarf", Key("Dwarf Planets"), ["Ceres", "Pluto", "Charon", "Makemake", "Zuva", "Sedna"]),
        new("Trappist", Key("TRAPPIST-1"), ["Damu", "Aja", "Huanca", "Ruaumoko", "Asintmah", "Ostara", "Aranyani"]),
        new(
            "historicalearths",
            Key("Historical Earths"),
            ["Vaalbara", "Rodinia", "Cambria", "Cretacea", "Dania", "Chibania", "Ultima"]
        ),
        new("Fictional", Key("Fictional Planets"), ["Bacchus", "Pontus", "Lethe", "Ragnarok", "Boreas"]),
    ];

    static readonly string[] FirstWorlds = ["Mars", "Mercury", "Moon"];

    int unlockPopupsOpen;

    public static List<string> BundleNames() => [.. Bundles.Select(bundle => bundle.ProductName)];

    /// <summary>English text keys.</summary>
    public static List<string> BundleDisplayNames() => [.. Bundles.Select(bundle => bundle.DisplayName)];

    /// <summary>A new list, which is empty for an index that is no bundle's.</summary>
    public static List<string> PlanetsInBundleAtIndex(int index) => [.. WorldsAt(index)];

    public static bool IsPlanetInBundle(string planetName, OVWorldBundle bundleID) =>
        WorldsAt((int)bundleID).Contains(planetName);

    /// <summary><see cref="OVWorldBundle.Count"/> for a world that is in no bundle.</summary>
    public static OVWorldBundle BundleForPlanet(string planetName) =>
        Array.FindIndex(Bundles, bundle => bundle.Worlds.Contains(planetName)) is var index and >= 0
            ? (OVWorldBundle)index
            : OVWorldBundle.Count;

    /// <summary>The worlds that the player may start, in the order they were unlocked. "Random" is the generator.</summary>
    public static List<string> AvailablePlanets() =>
        [.. OVArchiver.LoadList(OVConstants.OVAvailablePlanetsUDKey) ?? [.. FirstWorlds]];

    public void AddPlanet(string planetName) => AddPlanetAndShowPopup(planetName, true, false);

    /// <param name="showPopup">Announce the world if it is new and no other is being announced.</param>
    public void AddPlanetAndShowPopup(string planetName, bool showPopup, bool alwaysShowPopup)
    {
        Log.Studio($"Adding Planet: {planetName}");
        // A change of scene takes popups away without closing them.
        if (!Presenter.IsShowingPopup)
            unlockPopupsOpen = 0;
        var isNew = !AvailablePlanets().Contains(planetName);
        if (isNew)
            SetAvailablePlanets([.. AvailablePlanets(), planetName]);
        if (
            alwaysShowPopup
            || (isNew && showPopup && unlockPopupsOpen == 0)
            || SavedGameStatsController.Instance.LTEExistsOnPlanet(planetName)
        )
            AnnounceUnlock(planetName);
    }

    /// <summary>Unlocks and announces the worlds that the remote variables give away.</summary>
    public void UnlockFreeWorlds()
    {
        var names = KSUtils.GetValue(OQRemoteResources.Instance.IAP, "free_planets", "").Split(',');
        foreach (var world in names.Where(name => BundleForPlanet(name) != OVWorldBundle.Count))
            AddPlanetAndShowPopup(world, showPopup: true, alwaysShowPopup: true);
    }

    static string[] WorldsAt(int index) => Bundles.ElementAtOrDefault(index)?.Worlds ?? [];

    static void SetAvailablePlanets(List<string> planets) =>
        OVArchiver.Save(planets, OVConstants.OVAvailablePlanetsUDKey);

    void DeliverWorlds(RewardItem item)
    {
        if (item.IsKind("planets") && item.Argument == "All")
            SetAvailablePlanets([.. OVConstants.allPlanets]);
        else if (item.IsKind("planets"))
            AddPlanet(item.Argument);
        else if (item.IsKind("bundle"))
            PlanetsInBundleAtIndex(BundleNames().IndexOf(item.Argument))
                .ForEach(world => AddPlanetAndShowPopup(world, false, false));
        else if (item.IsKind("generator"))
            AddPlanetAndShowPopup(item.Argument, false, false);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationAvailablePlanetsChanged);
    }

    void AnnounceUnlock(string planetName)
    {
        unlockPopupsOpen++;
        var text = stringForKey(
            "Congratulations! You have successfully unlocked %@ as a playable world.",
            stringForKey(planetName)
        );
        Presenter.Show(
            new MessagePopup(stringForKey("Planet Unlocked"), text)
            {
                Image = $"Planet_{planetName}_Icon",
                Closed = () => unlockPopupsOpen--,
            }
        );
    }
}
