using System.Collections;

namespace Orvantis.Game.Render;

/// <summary>Puts the current game's trade routes on its globe, as roads that follow the lie of the land.</summary>
public sealed class HighwayLights : Component
{
    public const string Input = "_Highways";

    Routine? _latestRun;

    public bool highwayBeingGenerated => _latestRun is { IsRunning: true };

    /// <summary>Each pair of partners once. A partner that no longer exists is queued for removal.</summary>
    public static List<(Vector2 From, Vector2 To)> RoutesOf(OVGame game)
    {
        List<OVSite> sites = [.. game.cities, .. game.outposts];
        var pairs = new List<(OVSite From, OVSite To)>();
        foreach (var site in sites)
        foreach (var partnerID in site.tradeRoutes)
        {
            if (sites.Find(other => other.siteID == partnerID) is not { } partner)
                game.RemoveCityFromTradeRoutes(partnerID);
            else if (!pairs.Contains((partner, site)))
                pairs.Add((site, partner));
        }
        return pairs.ConvertAll(pair => (PlaceOf(pair.From), PlaceOf(pair.To)));

        static Vector2 PlaceOf(OVSite site) => new((float)site.x, (float)site.y);
    }

    internal void Refresh(WorldSphere globe)
    {
        _latestRun?.Stop();
        if (globe.gameID == CurrentGame.Value.gameID)
            _latestRun = StartRoutine(Draw(globe, RoutesOf(CurrentGame.Value)));
    }

    static IEnumerator Draw(WorldSphere globe, List<(Vector2 From, Vector2 To)> routes)
    {
        var planetName = globe.planetName;
        var drawing = Task.Run(() =>
            routes.Count == 0
                ? null
                : HighwayMap
                    .Draw(PlanetMaps.HeightMap(planetName, null), routes)
                    .ToGlobeTexture(() => HighwayMap.Draw(PlanetMaps.HeightMap(planetName, null), routes))
        );
        yield return drawing;
        globe.SetLights(Input, drawing.FinishedResult(), whenNone: Texture.White);
    }
}
