/*
 * Works out which maps the given worlds still lack and fetches each in a routine of its own.
 * BeginDownload takes the list from Missing and starts one Download per map; Download runs the
 * request in a task, where Store checks the reply and writes it to TextureFolder. The two counters
 * show progress: one rises as a download starts, the other as it ends.
 */
using System.Collections;

namespace Orvantis.Game.Render;

/// <summary>Fetches the maps of worlds that are not built in from the studio's server, when one is set.</summary>
public sealed class BKDownloader
{
    const string ServerFolder = "/AppSupport/Orvantis/PlanetTextures/";
    const string RandomWorld = "Random";

    public static BKDownloader Instance => AppScope.Get<BKDownloader>();

    public int totalNumberOfdownloads { get; private set; }

    /// <summary>Downloads that have ended, well or badly.</summary>
    public int finishedDownload { get; private set; }

    public static bool HasACloud(string world) => world is "Titan" or "Aja" or "Ostara" or "Ragnarok";

    public static bool HasAGlow(string world) => world is "Ostara" or "Ragnarok" or "Vaalbara" or "Dania";

    /// <summary>Whether the worlds can be shown without a download. A missing normal map can be made here.</summary>
    public bool CheckForFiles(IEnumerable<string> worlds) =>
        Missing(worlds).All(missing => missing.Map == MapKind.Normal);

    public void downloadBundleImages(IEnumerable<string> worlds)
    {
        // Starts the count afresh, whereas downloadAllIamges goes straight to BeginDownload and
        // adds to the counts so far.
        totalNumberOfdownloads = finishedDownload = 0;
        BeginDownload(worlds);
    }

    public void downloadAllIamges() => BeginDownload(OVConstants.allPlanets);

    public void BeginDownload(IEnumerable<string> worlds)
    {
        // With no server set nothing starts and the counters stay as they are.
        if (AppSettings.GetAddress("studioAddress") is not { } server)
            return;
        // Missing is lazy and looks in TextureFolder as it goes, so the list is settled before any
        // download can write there.
        foreach (var (world, map) in Missing(worlds).ToList())
        {
            totalNumberOfdownloads++;
            var fileName = PlanetMaps.TextureNameForPlanetAndMap(world, map);
            if (map is MapKind.Diffuse or MapKind.Normal)
                Log.Info("getting file " + fileName);
            Routine.Start(Download(server, fileName));
        }
    }

    static IEnumerable<(string World, MapKind Map)> Missing(IEnumerable<string> worlds) =>
        from world in worlds
        where world != RandomWorld
        from map in Enum.GetValues<MapKind>()
        where
            Needs(world, map)
            && !PlanetMaps.IsBuiltIn(world, map)
            && !TextureFolder.Contains(PlanetMaps.TextureNameForPlanetAndMap(world, map))
        select (world, map);

    /// <summary>
    /// Titan needs clouds but no glow, Vaalbara a glow but no clouds, and Ostara both; the other
    /// kinds are needed by every world.
    /// </summary>
    static bool Needs(string world, MapKind map) =>
        map switch
        {
            MapKind.Clouds => HasACloud(world),
            MapKind.Glow => HasAGlow(world),
            _ => true,
        };

    IEnumerator Download(string server, string fileName)
    {
        Log.Info($"Downloading  {fileName}");
        var fetching = Task.Run(async () =>
            Store(fileName, await Http.Get(server + ServerFolder + Uri.EscapeDataString(fileName)))
        );
        yield return fetching;
        // Counted before the result is read, so a failed download still moves the count towards
        // the total.
        finishedDownload++;
        if (fetching.FinishedResult())
            AnalyticsController.Instance.LogCustom("Texture Downloaded", new() { ["Filename"] = fileName });
    }

    static bool Store(string fileName, HttpReply reply)
    {
        // The body is examined only when the request itself reported no error, and a reply with
        // either fault is logged and never written.
        var error = reply.Error ?? (IsPng(reply.Body) ? null : "not a PNG picture");
        if (error is not null)
            Log.Warning($"Missing file {fileName} error {error}");
        return error is null && TextureFolder.Write(fileName, reply.Body);
    }

    /// <summary>
    /// The signature is compared first, so a body such as an HTML page is turned down without
    /// trying to decode it.
    /// </summary>
    static bool IsPng(byte[] body) =>
        body is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] && PixelBuffer.Decode(body) is not null;
}
