namespace Orvantis.Model.Civilisation;

/// <summary>A site has left the map, so whatever lists the sites needs another look.</summary>
public sealed record SiteRemoved(OVSite Site) : ViewCue;

/// <summary>A place on the planet's map: a city, an outpost or a village. The public fields are its stored form.</summary>
public class OVSite
{
    const int IdLength = 32;

    // A site's surroundings reach this many pixels each way on a map of the reference width, or more for a large city.
    const int SmallestSurroundings = 40;
    const float ReferenceMapWidth = 1500;
    const double SurroundingsPerRadius = 0.125;

    public string siteID = "";
    public string name = "";

    /// <summary>0 at the left edge of the map to 1 at the right.</summary>
    public double x;

    /// <summary>0 at the top edge of the map to 1 at the bottom.</summary>
    public double y;

    /// <summary>The ground's height as a share of the world's elevation range.</summary>
    public double elevation;
    public OVBackgroundEffects effects = new();

    /// <summary>The ids of the sites that this one trades with.</summary>
    public List<string> tradeRoutes = [];

    public OVSite() { }

    /// <summary>A new site on the current world. With no name given, one is made up.</summary>
    public OVSite(string? inputName, double xPosition, double yPosition)
    {
        siteID = NewID();
        name = (string.IsNullOrEmpty(inputName) ? new WordGenerator("names").ProperName() : inputName).Trim();
        (x, y) = (xPosition, yPosition);
        elevation = calculateElevation();
    }

    private protected static OVGame Game => CurrentGame.Value;

    /// <summary>Every city of the current game, then every outpost.</summary>
    public static List<OVSite> allSites() => [.. Game.cities, .. Game.outposts];

    public static List<OVSite> CitiesToOVSites() => [.. Game.cities];

    public static double elevationForXPositionAndYPosition(double xPosition, double yPosition, OVGame game) =>
        PlanetMaps.Elevation(game.planetName, game.gameID, xPosition, yPosition);

    public double calculateElevation() => elevationForXPositionAndYPosition(x, y, Game);

    /// <summary>In centimetres above the lowest ground.</summary>
    public double heightAboveNadir() => elevation * Game.elevationRange;

    /// <summary>In centimetres; negative under water.</summary>
    public double heightAboveSeaLevel() => heightAboveNadir() - Game.seaLevel();

    public virtual double DemolishPrice() => 0;

    public virtual double MapRadius() => 0;

    public virtual double MapLightCount() => 0;

    /// <summary>The square around the site on a planet map of this size, in pixels from its bottom left corner.</summary>
    public Rect MapArea(int mapWidth, int mapHeight)
    {
        var reach = Math.Max((int)(MapRadius() * SurroundingsPerRadius), SmallestSurroundings);
        var half = MathF.Round(mapWidth / ReferenceMapWidth * reach);
        return new((float)(x * mapWidth - half), (float)((1 - y) * mapHeight - half), 2 * half, 2 * half);
    }

    /// <summary>The site's <see cref="MapArea"/> of the planet's height map, shifted to lie inside the map.</summary>
    public PixelBuffer heightMap()
    {
        var planet = PlanetMaps.HeightMap(Game.planetName, Game.gameID);
        var area = MapArea(planet.Width, planet.Height);
        var side = Math.Clamp((int)area.Width, 1, Math.Min(planet.Width, planet.Height));
        var left = Math.Clamp((int)MathF.Floor(area.X), 0, planet.Width - side);
        var bottom = Math.Clamp((int)MathF.Floor(area.Y), 0, planet.Height - side);

        var square = new PixelBuffer(side, side);
        for (var row = 0; row < side; row++)
        for (var column = 0; column < side; column++)
        {
            var height = planet[left + column, bottom + row];
            square[column, row] = new(height, height, height, byte.MaxValue);
        }
        return square;
    }

    internal static string NewID() => GraphicExtensions.RandomStringOfLength(IdLength);

    /// <summary>The mean elevation of a block of a height image.</summary>
    internal static double MeanElevation(PixelBuffer heights, Rect block) =>
        heights.CropAtRect(block).AverageColorFromTexture().R / 255f;
}

/// <summary>A site in a graph of neighbouring sites.</summary>
public sealed class SiteCell(OVSite site)
{
    public OVSite site = site;
    public HashSet<SiteCell> adjacent = [];
}
