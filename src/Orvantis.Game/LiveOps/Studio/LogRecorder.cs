using System.Globalization;
using System.Text;

namespace Orvantis.Game.LiveOps;

/// <summary>Keeps the log, across runs, for a support request to carry. Lines may come from any thread.</summary>
public sealed class LogRecorder : IDisposable
{
    const double SaveIntervalSeconds = 3;

    // New lines are added to the end of the file; it is written whole only once this much of it has been dropped.
    const int MostStaleBytes = LogMessageBuffer.MaxBytes / 4;

    readonly string _path = Archiver.ArchivePath() + "logs.json";
    readonly Lock _gate = new();
    readonly LogMessageBuffer _buffer = new();
    int _unsavedCount;
    int _staleBytes;
    bool _canAppend;
    bool _hasWarnedOfFailure;
    Task _write = Task.CompletedTask;

    public static LogRecorder Instance => AppScope.Get<LogRecorder>();

    static ReadOnlySpan<byte> FileEnding => "]}"u8;

    public byte[] GetTextFile()
    {
        lock (_gate)
            return _buffer.GetTextFile();
    }

    /// <summary>A copy of the log as it stands, which the caller may read at leisure: lines keep coming meanwhile.</summary>
    public LogMessageBuffer GetLogMessageBuffer()
    {
        lock (_gate)
            return _buffer.NewCopy();
    }

    public void Dispose()
    {
        if (_write.WaitWithin(TaskWaits.FileWrites, "the log to be written"))
            Write();
    }

    internal void Start()
    {
        ReadEarlierRuns();
        Log.Listen(LogLevel.Info, Capture);
        Log.Info("===== New Session =====");
        Routine.Every(0, SaveIntervalSeconds, WriteInBackground);
    }

    void ReadEarlierRuns()
    {
        var text = File.Exists(_path) ? Archiver.SyncLoadFile(_path) : null;
        if (RecordJson.TryFromJson<LogFile>(text) is not { buffer: [_, ..] earlier })
            return;
        _staleBytes = earlier.OfType<LogMessage>().Sum(_buffer.Add);
        _canAppend = text!.EndsWith(Encoding.UTF8.GetString(FileEnding), StringComparison.Ordinal);
    }

    // A warning is a file or a server that failed us, which is just what a support request is usually about.
    void Capture(LogEntry entry)
    {
        var message = new LogMessage
        {
            message = entry.Said,
            stackTrace = entry.Exception?.ToString() ?? "",
            logType =
                entry.Exception is not null ? "Exception"
                : entry.Level == LogLevel.Error ? "Error"
                : LogMessage.PlainType,
            timestamp = Clock.UtcNow.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture),
        };
        lock (_gate)
        {
            _staleBytes += _buffer.Add(message);
            _unsavedCount++;
        }
    }

    void WriteInBackground()
    {
        if (Volatile.Read(ref _unsavedCount) > 0 && _write.IsCompleted)
            _write = Task.Run(Write);
    }

    // A write that fails keeps its lines counted as unsaved, so the next write, or the last one at exit, tries again.
    void Write()
    {
        List<LogMessage> lines;
        bool append;
        int taken;
        lock (_gate)
        {
            if (_unsavedCount == 0)
                return;
            append = _canAppend && _staleBytes <= MostStaleBytes && File.Exists(_path);
            lines = [.. append ? _buffer.Messages.TakeLast(_unsavedCount) : _buffer.Messages];
            taken = _unsavedCount;
            (_unsavedCount, _staleBytes) = (0, append ? _staleBytes : 0);
        }

        try
        {
            _canAppend = false;
            if (append)
                Append(lines);
            else
                AtomicFile.Write(_path, RecordJson.ToUtf8(new LogFile { buffer = lines }));
            _canAppend = true;
            _hasWarnedOfFailure = false;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // A torn append leaves the file in doubt, so the retry writes it whole.
            lock (_gate)
                _unsavedCount += taken;
            if (!_hasWarnedOfFailure)
                Log.Warning($"The log could not be written: {exception.Message}");
            _hasWarnedOfFailure = true;
        }
    }

    void Append(List<LogMessage> lines)
    {
        var array = RecordJson.ToUtf8(lines);
        using var file = new FileStream(_path, FileMode.Open, FileAccess.Write);
        file.Seek(-FileEnding.Length, SeekOrigin.End);
        file.Write([(byte)',', .. array.AsSpan(1..^1), .. FileEnding]);
    }

    sealed class LogFile
    {
        public List<LogMessage> buffer = [];
    }
}
