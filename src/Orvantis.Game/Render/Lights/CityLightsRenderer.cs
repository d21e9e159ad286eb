using System.Collections;

namespace Orvantis.Game.Render;

/// <summary>Puts the lights of the current game's cities, outposts and villages on its globe.</summary>
public sealed class CityLightsRenderer
{
    public const string CityInput = "_CityStaticMap",
        CityMaskInput = "_CityLocationMask",
        VillageInput = "_VillageStaticMap";

    Routine? _latestRequest;

    // Read by the workers, which give up as soon as a newer request has been made.
    int _latestRequestID;

    public int latestRequestID => Volatile.Read(ref _latestRequestID);

    public static CityLightsRenderer Instance => AppScope.Get<CityLightsRenderer>();

    public bool IsBusy => _latestRequest is { IsRunning: true };

    /// <summary>Draws both maps in the background. Only the newest request reaches the globe.</summary>
    public void Refresh()
    {
        _latestRequest?.Stop();
        var requestID = Interlocked.Increment(ref _latestRequestID);
        if (WorldSphere.Cached is { } globe && globe.gameID == CurrentGame.Value.gameID)
            _latestRequest = globe.StartRoutine(Draw(globe, requestID));
    }

    IEnumerator Draw(WorldSphere globe, int requestID)
    {
        var drawing = Task.WhenAll(Start(OVSite.allSites()), Start(OVVillage.allVillages()));
        yield return drawing;
        globe.SetLights(CityInput, drawing.FinishedResult()[0]);
        globe.surfaceMaterial.SetTexture(CityMaskInput, drawing.FinishedResult()[0]);
        globe.SetLights(VillageInput, drawing.FinishedResult()[1]);

        Task<Texture?> Start(List<OVSite> sites)
        {
            // The worker gets a copy, because the game goes on changing its sites.
            var lights = sites
                .Select(site => SiteLight.Of(site, globe.planetName))
                .Where(light => light.Radius > 0)
                .ToList();
            return Task.Run(() =>
                lights.Count == 0 ? null : LightMap.Draw(lights, SharedTextures.CityLights, IsLatest)?.ToGlobeTexture()
            );

            bool IsLatest()
            {
                if (latestRequestID == requestID)
                    return true;
                Log.Debug($"Cancelling city lights task with ID {requestID}");
                return false;
            }
        }
    }
}
