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
    readonly PlayerFile<DeraveData> _file = new("derave.json");
    DeraveData _data;

    public Derave() => _data = _file.Load();

    public static Derave Instance => AppScope.Get<Derave>();

    /// <summary>The fallback serves for an unknown name, and for a value that is not of its kind.</summary>
    public T GetValue<T>(string name, T fallback)
        where T : IParsable<T>, IConvertible
    {
        if (LookupValue(name) is { } text)
            return T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

        _data.entries.Add(new() { name = name, value = fallback.ToString(CultureInfo.InvariantCulture) });
        _file.Save(_data);
        return fallback;
    }

    public string? LookupValue(string name) => _data.Find(name)?.value;

    public void Dispose() => _file.Dispose();

    internal IEnumerator Refresh()
    {
        if (!StudioServer.MayReport)
            yield break;
        var track = ("trackID", $"{StudioServer.riroraTrackID}");
        var request = StudioServer.Post("/server_deraveVariables.php", track, ("playerID", Archiver.PlayerID()));
        yield return request;

        if (
            !request.FinishedResult().Ok
            || RecordJson.TryFromJson<DeraveData>(request.FinishedResult().Text) is not { } server
        )
        {
            Log.Info($"DERAVE Error: {request.FinishedResult().Error ?? "Could not parse server"}");
            yield break;
        }
        foreach (var entry in _data.entries.Where(entry => server.Find(entry.name) is null))
        {
            Log.Info($"DERAVE: Reporting new key to server - {entry.name}");
            _ = StudioServer.Post("/server_deraveNewField.php", track, ("key", entry.name), ("value", entry.value));
        }
        _file.Save(_data = server);
    }

    sealed class DeraveData : IJsonOnDeserialized
    {
        public string version = "";
        public List<DeraveEntry> entries = [];

        public DeraveEntry? Find(string name) => entries.Find(entry => entry.name == name);

        public void OnDeserialized() => entries.RemoveAll(entry => entry is null);
    }

    sealed class DeraveEntry
    {
        public string name = "";
        public string value = "";
    }
}
