using System.Collections.Concurrent;

namespace Orvantis.Model.Persistence;

/// <summary>
/// The state behind <see cref="OVArchiver"/>: the open app record, the summaries of the saved games, and the writes
/// under way. Main thread only. The changes of one frame to the app record become one write.
/// </summary>
sealed class Archive : IDisposable
{
    const string AppPrefix = "";

    readonly ArchiveWriter _writer;
    readonly ConcurrentQueue<(string Prefix, Exception? Failure)> _outcomes = new();
    readonly Dictionary<string, OVSavedGame?> _summaries = [];
    readonly HashSet<string> _failing = [];
    readonly DamageNotices _damage = new();
    OVData? _data;
    (string Id, OVSavedGame Saved)? _unclaimed;
    bool _dataChanged;
    bool _playerWasTold;
    bool _closed;

    public Archive()
    {
        _writer = new(OnWriteFinished);
        ArchiveFile.SweepTempFiles();
    }

    public static Archive Current => AppScope.Get<Archive>();

    /// <summary>True while the app record is being built, when its own parts must not ask for it.</summary>
    public bool IsOpening { get; private set; }

    public OVData Data => _data ??= Open();

    public OVData? Cached => _data;

    public void DataChanged()
    {
        if (!_dataChanged)
            MainThread.Post(QueueData);
        _dataChanged = true;
        // Whoever saves while the app is being taken down will see no further frame.
        if (_closed)
            Flush();
    }

    public void SaveGame(OVSavedGame saved, string id)
    {
        // The copy is taken here and now, so that the game can go on changing while its text is made and written.
        var copy = RecordJson.Snapshot(saved);
        _writer.Enqueue(
            id,
            stream =>
            {
                // The pages of the logs go into the journal as the text is made, and are on the disk before it is.
                using var journal = LogJournal.Writing(LogJournal.PathFor(id));
                RecordDigest.Write(stream, json => RecordJson.WriteUtf8(copy, json));
                journal.Finish();
            }
        );
        DropUnclaimed(id);
        _summaries[id] = saved.Summary(id);
        Data.AddGame(id);
        DataChanged();
    }

    public OVSavedGame? LoadGame(string id)
    {
        Flush();
        if (_unclaimed is { } kept && kept.Id == id)
        {
            _unclaimed = null;
            return kept.Saved;
        }
        if (!AtomicFile.IsSafeName(id))
        {
            _summaries[id] = null;
            return null;
        }
        var file = new ArchiveFile(id);
        var saved = OVArchiver.ReadGameFile(file);
        _summaries[id] = saved?.Summary(id);
        _damage.Consider(id, file, saved, Data);
        return saved;
    }

    public OVSavedGame? SummaryOf(string id)
    {
        if (_summaries.TryGetValue(id, out var known))
            return known?.Summary(id);
        // The game is read whole for its summary. The last one read is kept for whoever asks for it next: the list is
        // newest last, and at start-up the newest game is the one about to be played.
        var saved = LoadGame(id);
        _unclaimed = saved is null ? null : (id, saved);
        return saved?.Summary(id);
    }

    /// <param name="seal">Whether the text gets a digest of itself, in place of any that it had.</param>
    public bool WriteNow(string prefix, byte[] json, bool seal = true)
    {
        Flush();
        _summaries.Remove(prefix);
        DropUnclaimed(prefix);
        Action<Stream> write = seal ? stream => RecordDigest.Reseal(stream, json) : stream => stream.Write(json);
        _writer.Enqueue(prefix, write);
        _writer.Flush();
        TakeOutcomes();
        return !_failing.Contains(prefix);
    }

    /// <summary>Returns whether the last write of every record succeeded.</summary>
    public bool Flush()
    {
        _dataChanged |= _failing.Contains(AppPrefix);
        do
        {
            QueueData();
            _writer.Flush();
            TakeOutcomes();
        } while (_dataChanged);
        return _failing.Count == 0;
    }

    /// <summary>Returns whether the app record is on disk, whatever became of the games.</summary>
    public bool FlushData() => Flush() || !_failing.Contains(AppPrefix);

    public void Forget()
    {
        Flush();
        _data = null;
        _summaries.Clear();
        _unclaimed = null;
    }

    public void Dispose()
    {
        _closed = true;
        Flush();
    }

    OVData Open()
    {
        if (IsOpening)
            throw new InvalidOperationException("A part of the app record asked for the record while it was loading.");
        IsOpening = true;
        try
        {
            // A first start leaves a file that opens as an empty record, before anything is asked of it.
            if (!File.Exists(new ArchiveFile(AppPrefix).DataPath))
                OVArchiver.SetInitialArchiveContent(AppPrefix);
            var data = Parsed(OVArchiver.LoadFileAsJson());
            data.CompleteHolders();
            return data;
        }
        finally
        {
            IsOpening = false;
        }
    }

    static OVData Parsed(string? json)
    {
        // A new file's one member marks it as new; it is no part of the record, to be written back with it.
        if (json is null || ArchiveFile.IsInitialContent(json))
            return new();
        try
        {
            return RecordJson.FromJson<OVData>(json);
        }
        catch (Exception exception)
        {
            // Sound text that is not an app record: the record starts afresh, and the file is kept until it is saved over.
            Log.Error("The app record could not be read.", exception);
            OVArchiver.ReportFailure("LoadAll Error: Exception Message: ", exception);
            return new();
        }
    }

    void DropUnclaimed(string id)
    {
        if (_unclaimed?.Id == id)
            _unclaimed = null;
    }

    void QueueData()
    {
        var changed = _dataChanged;
        _dataChanged = false;
        if (!changed || _data is null)
            return;
        _data.Stamp();
        var copy = RecordJson.Snapshot(_data);
        _writer.Enqueue(AppPrefix, stream => RecordDigest.Write(stream, json => RecordJson.WriteUtf8(copy, json)));
    }

    void OnWriteFinished(string prefix, Exception? failure)
    {
        _outcomes.Enqueue((prefix, failure));
        MainThread.Post(TakeOutcomes);
    }

    void TakeOutcomes()
    {
        while (_outcomes.TryDequeue(out var outcome))
        {
            if (outcome.Failure is null)
                _failing.Remove(outcome.Prefix);
            else
                OnWriteFailed(outcome.Prefix, outcome.Failure);
        }
    }

    void OnWriteFailed(string prefix, Exception failure)
    {
        var path = new ArchiveFile(prefix).DataPath;
        if (_failing.Add(prefix))
            Log.Warning($"Could not save {path}", failure);
        OVArchiver.ReportFailure("SaveToFile Error: Exception Message: ", failure);

        // A game that has never reached the disk is not a saved game. Its next save registers it again.
        _summaries.Remove(prefix);
        if (prefix != AppPrefix && !File.Exists(path) && Data.gameIDEntries.Remove(prefix))
            DataChanged();

        if (!_playerWasTold)
            MainThread.Post(TellPlayer);
        _playerWasTold = true;
    }

    static void TellPlayer() =>
        Presenter.Show(
            new MessagePopup(
                OVLocalization.stringForKey("Could Not Save"),
                OVLocalization.stringForKey(
                    "Your latest progress could not be written to %@. The disk may be full, or the folder read-only. Earlier saves are safe, and the game will keep trying.",
                    Archiver.ArchivePath()
                )
            )
            {
                Image = "Error",
            }
        );
}
