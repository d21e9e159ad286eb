using System.Collections;
using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvantis.Game.LiveOps;

/// <summary>
/// The studio's own remote variables, cached on disk and refreshed once a run. A name that the server lacks is reported
/// to it with its default, which is how the studio learns of new variables.
/// </summary>
public sealed class Derave : IDisposable
{
    const string CacheName = "derave.json";

    readonly PlayerFile<DeraveData> _file = new(CacheName);
    readonly IDisposable _folderEmptied;
    DeraveData _data = new();

    public Derave()
    {
        LoadCache();
        // The cache goes with the save folder when that is emptied while the game runs; the next start would lack it.
        _folderEmptied = NSNotificationCenter.Subscribe(Archiver.IdsWrittenAgainNotification, SaveCache);
    }

    public static Derave Instance => AppScope.Get<Derave>();

    public static string CachePath => Archiver.ArchivePath() + CacheName;

    /// <summary>The cache is encrypted with the player's id, as the studio's other files are.</summary>
    public static string EncryptionKey => Archiver.PlayerID();

    /// <summary>The fallback serves for an unknown name, and for a value that is not of its kind.</summary>
    public T GetValue<T>(string name, T fallback)
        where T : IParsable<T>, IConvertible
    {
        if (LookupValue(name) is { } text)
            return T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

        _data.entries.Add(new() { name = name, value = fallback.ToString(CultureInfo.InvariantCulture) });
        SaveCache();
        return fallback;
    }

    /// <summary>Reads the cache, and writes it back, so that the file exists after any start.</summary>
    public void LoadCache()
    {
        _data = _file.Load("DERAVE: Could not parse file");
        SaveCache();
    }

    public void SaveCache() => _file.Save(_data);

    public string? LookupValue(string name) => _data.Find(name)?.value;

    public void Dispose()
    {
        _folderEmptied.Dispose();
        _file.Dispose();
    }

    internal IEnumerator Refresh()
    {
        if (!StudioServer.MayReport || !BKAppDelegate.HasInternetConnection())
        {
            Log.Info("DERAVE: No internet");
            yield break;
        }
        var request = StudioServer.Post("/server_deraveVariables.php", Track, ("playerID", Archiver.PlayerID()));
        yield return request;

        var reply = request.FinishedResult();
        if (!reply.Ok)
        {
            Log.Warning($"DERAVE Error: {reply.Error}");
            yield break;
        }
        Log.Info($"DERAVE: {reply.Text}");
        if (RecordJson.TryFromJson<DeraveData>(reply.Text) is not { } server)
        {
            Log.Warning("DERAVE: Could not parse server");
            yield break;
        }
        CheckForMissingKeys(_data, server);
        _data = server;
        SaveCache();
    }

    static (string Name, string Value) Track => ("trackID", $"{StudioServer.riroraTrackID}");

    /// <summary>Tells the server of each name it lacks, with the value this computer knows it by.</summary>
    static void CheckForMissingKeys(DeraveData local, DeraveData server)
    {
        var missing = new OrderedDictionary<string, string>();
        foreach (var entry in local.entries.Where(entry => !server.ContainsKey(entry.name)))
            missing[entry.name] = entry.value;
        foreach (var (name, value) in missing)
            Routine.Start(ReportMissingKey(name, value));
    }

    static IEnumerator ReportMissingKey(string name, string value)
    {
        if (!StudioServer.MayReport || !BKAppDelegate.HasInternetConnection())
            yield break;
        Log.Info($"DERAVE: Reporting new key to server - {name}");
        var request = StudioServer.Post("/server_deraveNewField.php", Track, ("key", name), ("value", value));
        yield return request;
        if (!request.FinishedResult().Ok)
            Log.Warning($"DERAVE Error: {request.FinishedResult().Error}");
    }

    sealed class DeraveData : IJsonOnDeserialized
    {
        public string version = "";
        public List<DeraveEntry> entries = [];

        public DeraveEntry? Find(string name) => entries.Find(entry => entry.name == name);

        public bool ContainsKey(string name) => Find(name) is not null;

        public void OnDeserialized() => entries.RemoveAll(entry => entry is null);
    }

    sealed class DeraveEntry
    {
        public string name = "";
        public string value = "";
    }
}
