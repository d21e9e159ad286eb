namespace Orvantis.Model.Civilisation;

/// <summary>Whether a site may be founded on a spot, and if not, why.</summary>
public enum SitePlacement
{
    Allowed,
    UnderOcean,
    TooCloseToSite,
    TooCloseToVillage,
    UnderLava,
}

// Where new sites may stand and what they may be called.
public partial class OVCity
{
    // In map widths, on a planet of normal size.
    const float CitySpacing = 0.08f;
    const float OutpostSpacing = 0.05f;

    public static SitePlacement CanFoundSiteAtCoordinatesXAndY(double xPos, double yPos, bool isCity)
    {
        var (x, y) = ((float)xPos, (float)yPos);
        if (allSites().Exists(site => GroundDistance(x, y, site) < Spacing(isCity || site is OVCity)))
            return SitePlacement.TooCloseToSite;

        var clearing = Spacing(isCity);
        if (
            Game.natives.villages.Exists(village =>
                Math.Abs(x - (float)village.x) < clearing && Math.Abs(y - (float)village.y) < clearing
            )
        )
            return SitePlacement.TooCloseToVillage;

        var ground = elevationForXPositionAndYPosition(xPos, yPos, Game);
        if (ground < Game.oceanTotalRatio())
            return SitePlacement.UnderOcean;
        return ground < Game.lavaRatio() ? SitePlacement.UnderLava : SitePlacement.Allowed;
    }

    /// <summary>A name that no site bears yet, or null when they are all taken.</summary>
    public static string? CityNameSuggestion()
    {
        List<string> names = [.. CityNames.General, .. CityNames.LocalTo(Game.planetName)];
        names.Shuffle();
        return names.Find(name => !CityExistsWithName(name));
    }

    /// <summary>Whether a city or an outpost has exactly this name.</summary>
    public static bool CityExistsWithName(string name) => allSites().Exists(site => site.name == name);

    static double Spacing(bool involvesCity) => (involvesCity ? CitySpacing : OutpostSpacing) * SizeModifier;

    // The map goes all the way round from left to right, but only half as far from top to bottom.
    static float GroundDistance(float x, float y, OVSite site)
    {
        var spot = new Vector2(x, y * 0.5f);
        return Math.Min(DistanceTo(0), Math.Min(DistanceTo(1), DistanceTo(-1)));

        float DistanceTo(int laps) => Vector2.Distance(spot, new((float)site.x + laps, (float)site.y * 0.5f));
    }
}
