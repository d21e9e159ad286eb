using System.Text;

namespace Kestrune;

/// <summary>A file of one record a line. Changes to all such files are made off the main thread, in the order asked.</summary>
public sealed class KSLineStream
{
    const string Folder = "sdkdata";

    readonly Worker _worker = AppScope.Get<Worker>();
    readonly string _path;
    long _fileLength;
    bool _reacquireLength = true;

    KSLineStream(string path) => _path = path;

    /// <summary>The stream of the file of that name in the SDK's folder. Every user of one name shares one stream.</summary>
    public static KSLineStream GetStream(string filename)
    {
        var folder = Path.Combine(AppScope.DataFolder, Folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e.IsFileError())
        {
            Log.Warning("unable to create cache directory at " + folder);
        }
        var path = Path.Combine(folder, filename);
        var streams = AppScope.Get<Registry>();
        lock (streams)
            return streams.TryGetValue(path, out var stream) ? stream : streams[path] = new(path);
    }

    /// <summary>The length of the file in bytes, read again only after a write or a read; 0 while there is no file.</summary>
    public long FileLength
    {
        get
        {
            if (!_reacquireLength)
                return _fileLength;
            _worker.Wait();
            try
            {
                if (File.Exists(_path))
                    (_fileLength, _reacquireLength) = (new FileInfo(_path).Length, false);
            }
            catch (Exception e) when (e.IsFileError())
            {
                Log.Warning(e.Message);
            }
            return _fileLength;
        }
    }

    /// <param name="replacing">A file that held these lines until now. It is deleted only once they are safely here.</param>
    public void Write(bool overwriteAll, IEnumerable<string> lines, KSLineStream? replacing = null)
    {
        string[] snapshot = [.. lines];
        Change(() =>
        {
            var bytes = Encoding.UTF8.GetBytes(string.Concat(snapshot.Select(line => line + '\n')));
            if (overwriteAll)
                AtomicFile.Write(_path, bytes);
            else
                Append(bytes);
            replacing?.DeleteNow();
        });
        _reacquireLength = true;
    }

    public void Delete() => Change(DeleteNow);

    /// <summary>
    /// Every line, once the changes asked for so far are made. A file that cannot be read is left alone; while earlier
    /// changes are stuck, it reads as it stands.
    /// </summary>
    public List<string> Read()
    {
        _worker.Wait();
        List<string> lines = [];
        try
        {
            if (File.Exists(_path))
                lines.AddRange(File.ReadLines(_path));
            _reacquireLength = true;
        }
        catch (Exception e) when (e.IsFileError())
        {
            Log.Warning($"READ for file {_path} has failed with exception - {e.Message}");
        }
        return lines;
    }

    /// <summary>Hands every line to the callback before it returns.</summary>
    public void Read(Action<List<string>> onReadComplete) => onReadComplete(Read());

    void Change(Action change) =>
        _worker.Enqueue(() =>
        {
            try
            {
                change();
            }
            catch (Exception e) when (e.IsFileError())
            {
                Log.Warning($"WRITE for file {_path} has failed with exception - {e.Message}");
            }
            catch (Exception e)
            {
                // A fault of ours, but the changes behind it, and the reads that wait for them, must still go on.
                Log.Exception(e);
            }
        });

    void Append(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        using var file = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        if (file.Length > 0)
        {
            // A line torn by a crash must not take the next record with it.
            file.Seek(-1, SeekOrigin.End);
            if (file.ReadByte() != '\n')
                file.WriteByte((byte)'\n');
        }
        file.Write(bytes);
    }

    void DeleteNow()
    {
        if (File.Exists(_path))
            File.Delete(_path);
    }

    sealed class Registry : Dictionary<string, KSLineStream>;

    sealed class Worker : IDisposable
    {
        Task _last = Task.CompletedTask;

        /// <summary>
        /// A change that fails in a way no file explains is logged, and the chain goes on: every stream shares it, and a
        /// faulted one would throw at the next wait of any of them.
        /// </summary>
        public void Enqueue(Action work) => _last = _last.ContinueWith(_ => Log.Guard(work), TaskScheduler.Default);

        public void Wait() => _last.WaitWithin(TaskWaits.FileWrites, "the SDK's files to be written");

        public void Dispose() => Wait();
    }
}

/// <summary>Identifiers made on this device and kept in the settings store.</summary>
public static class KSLocalData
{
    /// <summary>The identifier kept under the key, made the first time it is asked for.</summary>
    public static string GetLocalGuidWithKey(string key)
    {
        if (!Prefs.Has(key))
            Prefs.SetString(key, Guid.NewGuid().ToString("D"));
        return Prefs.GetString(key);
    }
}
