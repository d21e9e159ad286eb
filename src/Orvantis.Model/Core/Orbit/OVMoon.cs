namespace Orvantis.Model.Core;

/// <summary>A natural moon: a city with room for a fixed number of facilities, out of reach of sea and lava.</summary>
public sealed class OVMoon : OVCity
{
    public const string MapSprite = "Icon_Moon";
    private const int SlotsPerSize = 3;
    private const double OutOfReach = 1_000_000_000;

    public OVPlanetSize size;

    public OVMoon() => elevation = OutOfReach;

    public OVMoon(string name, OVPlanetSize size = OVPlanetSize.Tiny)
        : this()
    {
        siteID = GraphicExtensions.RandomStringOfLength(32);
        this.name = name;
        this.size = size;
    }

    public override int FacilitySlotsAvailable() => SlotsPerSize * (int)size - facilities.Count;

    /// <summary>The moons that a world starts with, named in the player's language.</summary>
    internal static List<OVMoon> Around(OVGame game)
    {
        (string Name, int Size)[] moons = game.planetName switch
        {
            "Mars" => [(Key("Phobos"), 2), (Key("Deimos"), 1)],
            "Pluto" => [(Key("Charon"), 2), (Key("Nix"), 1), (Key("Hydra"), 1)],
            "Zuva" => [(Key("Dysnomia"), 1)],
            "Bacchus" => [(Key("Maenad"), 3)],
            "Ragnarok" => [(Key("Huginn"), 5), (Key("Muninn"), 4)],
            "Boreas" => [(Key("Zephyrus"), 2), (Key("Notos"), 1), (Key("Eurus"), 1)],
            "Lethe" => [(Key("Moneta"), 3)],
            var world when world == "Earth" || game.IsInBundle(OVWorldBundle.HistoricalEarths) => [(Key("Moon"), 3)],
            _ => [],
        };
        return [.. moons.Select(moon => new OVMoon(OVLocalization.stringForKey(moon.Name), (OVPlanetSize)moon.Size))];
    }
}
