using System.Collections;
using System.Globalization;

namespace Orvantis.Game.Render;

/// <summary>Puts the current game's trade routes on its globe, as roads that follow the lie of the land.</summary>
public sealed class HighwayLights : Component
{
    public const string Input = "_Highways";

    Routine? _latestRun;
    CancellationTokenSource? _stopLatest;
    Task _pathfinding = Task.CompletedTask;

    public bool highwayBeingGenerated => _latestRun is { IsRunning: true };

    /// <summary>Each pair of partners once. A partner that no longer exists is queued for removal.</summary>
    public static List<(Vector2 From, Vector2 To)> RoutesOf(OVGame game)
    {
        List<OVSite> sites = [.. game.cities, .. game.outposts];
        var pairs = new List<(OVSite From, OVSite To)>();
        foreach (var site in sites)
        foreach (var partnerID in site.tradeRoutes)
        {
            if (SiteForSiteId(partnerID, sites) is not { } partner)
                game.RemoveCityFromTradeRoutes(partnerID);
            else if (!pairs.Contains((partner, site)))
                pairs.Add((site, partner));
        }
        return pairs.ConvertAll(pair => (PlaceOf(pair.From), PlaceOf(pair.To)));

        static Vector2 PlaceOf(OVSite site) => new((float)site.x, (float)site.y);
    }

    public static OVSite? SiteForSiteId(string siteId, IEnumerable<OVSite> sites) =>
        sites.FirstOrDefault(site => site.siteID == siteId);

    public static bool TradeRoutesExist(IEnumerable<OVSite>? sites) =>
        sites?.Any(site => site.tradeRoutes.Count > 0) ?? false;

    /// <summary>The name under which a picture of city lights would be kept; nothing keeps one yet.</summary>
    public static string TextureNameForCityWithDotsAndScienceLevel(int dotCount, double scienceLevel) =>
        $"City_Sci{ZKConstants.ZKRoundByFactor(scienceLevel, 0.01).ToString("N2", CultureInfo.CurrentCulture)}_Dots{dotCount}_{AppInfo.Version}.png";

    /// <summary>
    /// Draws the roads in the background. A newer refresh stops the run before it, whose roads are out of date, and
    /// its own run waits for that one to end, so that only one fills a map at a time.
    /// </summary>
    internal void Refresh(WorldSphere globe)
    {
        _latestRun?.Stop();
        _stopLatest?.Cancel();
        var game = CurrentGame.Value;
        if (globe.gameID != game.gameID)
            return;
        if (TradeRoutesExist(game.cities))
        {
            _stopLatest = new();
            _latestRun = StartRoutine(Draw(globe, RoutesOf(game), _stopLatest.Token));
        }
        else
            globe.SetLights(Input, null, whenNone: Texture.White);
    }

    IEnumerator Draw(WorldSphere globe, List<(Vector2 From, Vector2 To)> routes, CancellationToken stop)
    {
        var (planetName, gameID) = (globe.planetName, globe.gameID);
        var previous = _pathfinding;
        var drawing = Task.Run(async () =>
        {
            await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (routes.Count == 0 || stop.IsCancellationRequested)
                return null;
            Log.Info($"{Clock.UtcNow:HH:mm:ss.fff}: Highway pathfinding thread started for game {gameID}");
            try
            {
                return HighwayMap
                    .Draw(PlanetMaps.HeightMap(planetName, null), routes, stop)
                    ?.ToGlobeTexture(() => HighwayMap.Draw(PlanetMaps.HeightMap(planetName, null), routes));
            }
            finally
            {
                Log.Info($"{Clock.UtcNow:HH:mm:ss.fff}: Highway pathfinding thread finished for game {gameID}");
            }
        });
        _pathfinding = drawing;
        yield return drawing;
        globe.SetLights(Input, drawing.FinishedResult(), whenNone: Texture.White);
    }
}
