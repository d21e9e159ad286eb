namespace Orvantis.Game.LiveOps;

/// <summary>A small record in the save folder, encrypted with the player's id and written off the main thread.</summary>
internal sealed class PlayerFile<T>(string name) : IDisposable
    where T : class, new()
{
    readonly string _path = Archiver.ArchivePath() + name;
    Task _writes = Task.CompletedTask;

    /// <summary>A new record when the file is missing or cannot be read.</summary>
    public T Load() =>
        (File.Exists(_path) ? RecordJson.TryFromJson<T>(Archiver.SyncLoadFile(_path, Archiver.PlayerID())) : null)
        ?? new();

    public void Save(T record)
    {
        var (text, key) = (RecordJson.ToJson(record), Archiver.PlayerID());
        _writes = _writes.ContinueWith(_ => Archiver.SyncSaveFile(_path, text, key), TaskScheduler.Default);
    }

    public void Dispose() => _writes.WaitWithin(TaskWaits.FileWrites, $"{name} to be written");
}
