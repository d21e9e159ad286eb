using System.Collections;
using System.Diagnostics;

namespace Orvantis.Game.Render;

/// <summary>Puts the lights of the current game's cities, outposts and villages on its globe.</summary>
public sealed class CityLightsRenderer
{
    /// <summary>The lights of cities and outposts in red, the glow of the sky over them in green, villages in blue.</summary>
    public const string Input = "_SettlementLights";

    // The names the two maps are known by in the log: they share the one texture.
    const string CityStaticMap = "_CityStaticMap",
        VillageStaticMap = "_VillageStaticMap";

    Routine? _latestRequest;

    // Read by the workers, which give up as soon as a newer request has been made.
    int _latestRequestID;

    public int latestRequestID => Volatile.Read(ref _latestRequestID);

    public static CityLightsRenderer Instance => AppScope.Get<CityLightsRenderer>();

    public bool IsBusy => _latestRequest is { IsRunning: true };

    /// <summary>Draws both maps in the background. Only the newest request reaches the globe.</summary>
    public void Refresh()
    {
        var requestID = Interlocked.Increment(ref _latestRequestID);
        if (WorldSphere.Cached is { } globe && globe.gameID == CurrentGame.Value.gameID)
            _latestRequest = globe.StartRoutine(Draw(globe, requestID));
    }

    IEnumerator Draw(WorldSphere globe, int requestID)
    {
        // The workers get copies, because the game goes on changing its sites.
        var (cities, villages) = (LightsOf(OVSite.allSites()), LightsOf(OVVillage.allVillages()));
        var drawing = Task.Run(async () =>
        {
            // Both maps are drawn side by side.
            var (cityTask, villageTask) = (Start(cities, CityStaticMap), Start(villages, VillageStaticMap));
            var (cityLights, villageLights) = (await cityTask, await villageTask);
            // Each worker has said already whether it gave up for a newer request.
            return requestID == latestRequestID
                ? PackedMaps
                    .Lights(cityLights, villageLights)
                    ?.ToGlobeTexture(() => PackedMaps.Lights(Drawn(cities), Drawn(villages))!)
                : null;
        });
        yield return drawing;
        var lights = drawing.FinishedResult();
        if (requestID != latestRequestID)
        {
            // An older request's maps are dropped, even when they were finished.
            lights?.Dispose();
            foreach (var textureName in (string[])[CityStaticMap, VillageStaticMap])
                Log.Studio($"Cancelling {textureName} for instance {requestID} (latestRequestID: {latestRequestID})");
            yield break;
        }
        globe.SetLights(Input, lights);

        List<SiteLight> LightsOf(List<OVSite> sites) =>
            [.. sites.Select(site => SiteLight.Of(site, globe.planetName)).Where(light => light.Radius > 0)];

        Task<GreyMap?> Start(List<SiteLight> lights, string textureName) =>
            Task.Run(() =>
            {
                if (lights.Count == 0)
                    return null;
                var watch = Stopwatch.StartNew();
                var map = LightMap.Draw(lights, SharedTextures.CityLights, IsLatest);
                if (map is not null)
                    Log.Info(
                        $"Took {watch.Elapsed.TotalSeconds:0.###} seconds to generate {textureName} lights texture for request {requestID}"
                    );
                return map;
            });

        static GreyMap? Drawn(List<SiteLight> lights) =>
            lights.Count == 0 ? null : LightMap.Draw(lights, SharedTextures.CityLights);

        bool IsLatest()
        {
            if (latestRequestID == requestID)
                return true;
            Log.Info($"Cancelling city lights task with ID {requestID}");
            return false;
        }
    }
}
