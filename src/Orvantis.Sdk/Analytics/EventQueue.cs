namespace Kestrune;

/// <summary>
/// The records that the server has not yet confirmed, mirrored in two line files: pending ones, which wait for the
/// device to learn who it is and what time it is, and ready ones, stamped and turned into text.
/// </summary>
sealed class EventQueue
{
    /// <summary>For each of the two lists. Beyond it the oldest quarter goes, so that the file is seldom rewritten.</summary>
    public const int Capacity = 2000;

    readonly KSLineStream _pendingFile = KSLineStream.GetStream("pendingevents_v4");
    readonly KSLineStream _readyFile = KSLineStream.GetStream("readyevents_v4");
    readonly List<string> _pending;
    readonly List<string> _ready;

    public EventQueue()
    {
        KSLineStream.GetStream("ready.events").Delete();
        KSLineStream.GetStream("pending.events").Delete();
        _pending = _pendingFile.Read();
        // One torn line would spoil the body of every batch that it is in.
        _ready = _readyFile.Read().FindAll(line => Json.DeserializeObject(line) is not null);
    }

    public int PendingCount => _pending.Count;

    public int ReadyCount => _ready.Count;

    /// <summary>The records of this run that the cap pushed out before they could be sent.</summary>
    public int DroppedCount { get; private set; }

    public bool IsBatchDue =>
        _ready.Count > EventTunables.MaxEventsCountSoft
        || _ready.Sum(line => line.Length + 1) >= EventTunables.MaxBatchSizeSoft;

    public void AddPending(IEnumerable<Dictionary<string, object?>> records) =>
        Append(_pending, _pendingFile, [.. records.Select(Json.Serialize)]);

    /// <summary>Puts a record at the head of the ready ones, to go with the next batch.</summary>
    public void PutFirst(string record)
    {
        _ready.Insert(0, record);
        _readyFile.Write(overwriteAll: true, _ready);
    }

    /// <summary>Stamps every pending record, then the given ones, and makes them ready.</summary>
    public void MakeReady(
        IEnumerable<Dictionary<string, object?>> records,
        Func<Dictionary<string, object?>, string> stamp
    )
    {
        var waiting = _pending.Select(Json.DeserializeObject).OfType<Dictionary<string, object?>>();
        List<string> lines = [.. waiting.Concat(records).Select(stamp)];
        if (lines.RemoveAll(line => line.Length >= EventTunables.MaxEventSize) > 0)
            Log.Error("event too big");
        if (lines.Count + _pending.Count > 0)
            Append(_ready, _readyFile, lines, replacing: _pending.Count > 0 ? _pendingFile : null);
        _pending.Clear();
    }

    /// <summary>
    /// The oldest ready records that fit one upload. They stay in the queue until they are confirmed; one that could
    /// never fit leaves the file as well, or it would be back at the next start.
    /// </summary>
    public List<string> NextBatch()
    {
        var room = EventTunables.MaxBatchSizeHard;
        if (_ready.RemoveAll(line => line.Length >= room) > 0)
        {
            Log.Warning("event too big");
            _readyFile.Write(overwriteAll: true, _ready);
        }
        return [.. _ready.Take(EventTunables.MaxEventsCountHard).TakeWhile(line => (room -= line.Length) > 0)];
    }

    public void ConsumeSuccessfulEvents(List<string> batch)
    {
        _ready.RemoveAll(batch.ToHashSet().Contains);
        _readyFile.Write(overwriteAll: true, _ready);
    }

    void Append(List<string> list, KSLineStream file, List<string> lines, KSLineStream? replacing = null)
    {
        list.AddRange(lines);
        var overflows = list.Count > Capacity;
        if (overflows)
        {
            var dropped = list.Count - Capacity * 3 / 4;
            list.RemoveRange(0, dropped);
            DroppedCount += dropped;
            Log.Warning(
                $"{dropped} analytics records that could not be sent yet were dropped, the oldest first; {DroppedCount} this run"
            );
        }
        file.Write(overwriteAll: overflows, overflows ? list : lines, replacing);
    }
}
