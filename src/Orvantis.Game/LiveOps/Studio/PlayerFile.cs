using System.Collections;

namespace Orvantis.Game.LiveOps;

/// <summary>
/// A small record in the save folder, encrypted with the player's id and written off the main thread. Saves that come
/// while a write is under way are gathered into one write of the newest record, made once that write is done.
/// </summary>
internal sealed class PlayerFile<T>(string name) : IDisposable
    where T : class, new()
{
    readonly string _path = Archiver.ArchivePath() + name;
    Task _write = Task.CompletedTask;
    T? _waiting;

    /// <summary>A new record when the file is missing or cannot be read; the latter is said with the warning given.</summary>
    public T Load(string? unreadable = null)
    {
        if (!File.Exists(_path))
            return new();
        if (RecordJson.TryFromJson<T>(Archiver.SyncLoadFile(_path, Archiver.PlayerID())) is { } record)
            return record;
        if (unreadable is not null)
            Log.Warning(unreadable);
        return new();
    }

    /// <summary>Called on the main thread, which alone changes the record.</summary>
    public void Save(T record)
    {
        if (_write.IsCompleted)
            Write(record);
        else if (_waiting is null)
        {
            _waiting = record;
            Routine.Start(WriteWhenFree());
        }
        else
            _waiting = record;
    }

    public void Dispose()
    {
        if (_write.WaitWithin(TaskWaits.FileWrites, $"{name} to be written") && _waiting is { } record)
            Write(record).WaitWithin(TaskWaits.FileWrites, $"{name} to be written");
        _waiting = null;
    }

    IEnumerator WriteWhenFree()
    {
        yield return _write;
        if (_waiting is { } record)
            Write(record);
    }

    Task Write(T record)
    {
        _waiting = null;
        var (text, key) = (RecordJson.ToJson(record), Archiver.PlayerID());
        return _write = Task.Run(() => Archiver.SyncSaveFile(_path, text, key));
    }
}
