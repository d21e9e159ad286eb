namespace Orvantis.Model.Persistence;

/// <summary>
/// Serialises, encrypts and writes records off the main thread, one at a time. A record queued again before its turn
/// is written once, in its newest state.
/// </summary>
/// <param name="finished">Called on the writing thread with the prefix, and the failure if there was one.</param>
sealed class ArchiveWriter(Action<string, Exception?> finished)
{
    readonly OrderedDictionary<string, Action<Stream>> _waiting = [];
    readonly Lock _writing = new();
    bool _workerStarted;

    /// <param name="json">Writes the text of the record into the stream it is given, on the writing thread.</param>
    public void Enqueue(string prefix, Action<Stream> json)
    {
        lock (_waiting)
        {
            // To the back, so that the app's record never names a game before that game's file is written.
            _waiting.Remove(prefix);
            _waiting.Add(prefix, json);
            if (!_workerStarted)
                Task.Run(Flush);
            _workerStarted = true;
        }
    }

    /// <summary>Returns once everything queued has been tried. The caller does the work if no one else has begun.</summary>
    public void Flush()
    {
        lock (_writing)
            while (TakeNext() is var (prefix, json))
                finished(prefix, TryWrite(prefix, json));
    }

    static Exception? TryWrite(string prefix, Action<Stream> json)
    {
        try
        {
            new ArchiveFile(prefix).Write(json);
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    KeyValuePair<string, Action<Stream>>? TakeNext()
    {
        lock (_waiting)
        {
            _workerStarted = _waiting.Count > 0;
            if (_waiting.Count == 0)
                return null;
            var next = _waiting.GetAt(0);
            _waiting.RemoveAt(0);
            return next;
        }
    }
}
