using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Orvantis.Model.Persistence;

/// <summary>
/// The files of one record: its data file and five generations of backups. The empty prefix is the app's record, and a
/// game's id is that game's. At every moment of a write the data file is whole, either the old one or the new.
/// </summary>
sealed class ArchiveFile
{
    const int Generations = 5;

    /// <summary>A shorter file cannot hold a record, so it is never written and never counts as a generation.</summary>
    const int MinimumValidFileSize = 12;
    const string DamagedFolder = "Damaged";

    // The upkeep of opening a record: putting a backup back, keeping a damaged file aside.
    const string OpenFailure = "Create Archive Error: Exception Message: ";
    const string WriteFailure = "SaveToFile Error: Exception Message: ";
    static readonly TimeSpan BackupInterval = TimeSpan.FromSeconds(30);

    /// <summary>What a new file holds: it opens as a record of any type with nothing set.</summary>
    const string InitialText = """{"name" : "Orvantis"}""";

    public static byte[] InitialContent => Encoding.UTF8.GetBytes(InitialText);

    /// <summary>Whether a text is what a new file holds, whose one member marks the file and belongs to no record.</summary>
    public static bool IsInitialContent(string json) => json == InitialText;

    readonly string _prefix;
    readonly string _tag;

    /// <exception cref="ArgumentException">The prefix would lead out of the save folder.</exception>
    public ArchiveFile(string prefix)
    {
        if (prefix != "" && !AtomicFile.IsSafeName(prefix))
            throw new ArgumentException($"'{prefix}' cannot be part of a file name.", nameof(prefix));
        _prefix = prefix;
        _tag = prefix == "" ? "" : "_" + prefix;
    }

    public string DataPath => PathOf($"data{_tag}");

    /// <summary>Where a game's file keeps the pages of its logs.</summary>
    public string JournalPath => LogJournal.PathFor(_prefix);

    /// <summary>Where a damaged file is copied before anything is written over it.</summary>
    public static string DamagedFolderPath => Path.Combine(Archiver.ArchivePath(), DamagedFolder);

    /// <summary>Whether the last <see cref="Read"/> found the data file damaged and took a backup in its place.</summary>
    public bool WasRestored { get; private set; }

    /// <summary>Whether the last <see cref="Read"/> found files, and every one of them damaged.</summary>
    public bool WasLost { get; private set; }

    public string BackupPath(int generation) => PathOf($"data{_tag}_backup{(generation == 0 ? "" : "_" + generation)}");

    /// <summary>The record in one file, or null when the file does not yield a usable one.</summary>
    /// <param name="failure">How a failure is reported in full, when the archive's failures are.</param>
    public static T? ReadOne<T>(
        string path,
        Predicate<T>? isUsable = null,
        string failure = "LoadFileAsJson Error: Exception Message: "
    )
        where T : class
    {
        try
        {
            // Read as it is decrypted: a game's file is megabytes, which would otherwise be held twice over.
            using var file = File.OpenRead(path);
            using var plain = OVArchiver.PlainTextSaveFile
                ? null
                : Encryption.Decrypting(file, OVArchiver.JSON_ENCRYPTED_KEY);
            using var checking = RecordDigest.Checking(plain ?? file);
            var record = RecordJson.ReadUtf8<T>(checking);
            RecordDigest.ReadToEnd(checking);
            return isUsable?.Invoke(record) == false ? null : record;
        }
        catch (Exception exception)
        {
            // Damaged content can fail in any way, down to a record's own after-load step.
            Log.Warning($"Could not read {path}", exception);
            OVArchiver.ReportFailure(failure, exception);
            return null;
        }
    }

    /// <summary>
    /// Removes what writes cut short by a crash have left behind. A recent one may be another installation's that
    /// shares the folder, still being written, so it is left for a later start.
    /// </summary>
    public static void SweepTempFiles()
    {
        if (!Directory.Exists(Archiver.ArchivePath()))
            return;
        var abandoned = Clock.UtcNow - TimeSpan.FromHours(1);
        foreach (var pattern in new[] { "data_temp*.dat", "data*" + AtomicFile.TempSuffix })
            Attempt(() =>
                Array.ForEach(
                    Directory
                        .GetFiles(Archiver.ArchivePath(), pattern)
                        .Where(path => File.GetLastWriteTimeUtc(path) < abandoned)
                        .ToArray(),
                    File.Delete
                )
            );
    }

    /// <summary>The text of a record in one file, checked against its digest and for being one JSON object.</summary>
    public static string? ReadText(string path)
    {
        try
        {
            var json = Decode(File.ReadAllBytes(path));
            var text = RecordDigest.Unsealed(json);
            var reader = new Utf8JsonReader(json);
            if (!(reader.Read() && reader.TokenType == JsonTokenType.StartObject && reader.TrySkip() && !reader.Read()))
                throw new InvalidDataException($"{path} does not hold one record.");
            return text;
        }
        catch (Exception exception)
        {
            Log.Warning($"Could not read {path}", exception);
            OVArchiver.ReportFailure("LoadFileAsJson Error: Exception Message: ", exception);
            return null;
        }
    }

    /// <summary>The newest generation that reads, put back as the data file where it was a backup; else null.</summary>
    /// <param name="readOne">Reads one file, or gives null when it does not yield a usable record.</param>
    public T? Read<T>(Func<string, T?> readOne)
        where T : class
    {
        var damaged = false;
        (WasRestored, WasLost) = (false, false);
        var isApp = _prefix == "";
        for (var generation = -1; generation < Generations; generation++)
        {
            var isBackup = generation >= 0;
            var path = isBackup ? BackupPath(generation) : DataPath;
            // An empty backup is the mark of a family's first write, not a damaged generation.
            if (!File.Exists(path) || isBackup && new FileInfo(path).Length == 0)
                continue;
            if (damaged && isApp)
                Log.Info($"ARCHIVER: Datafile is null! Trying {path}");
            if (readOne(path) is { } record)
            {
                if (isBackup)
                {
                    if (isApp)
                        Log.Info($"ARCHIVER: Datafile was recovered using {path}");
                    Restore(generation);
                }
                WasRestored = isBackup;
                return record;
            }
            damaged = true;
            Log.Error(
                isBackup ? $"ERROR: Corrupt backup file detected! {path}" : $"ERROR: Corrupt save file detected! {path}"
            );
            KeepAside(path);
        }
        if (!damaged)
            return null;
        WasLost = true;
        if (isApp)
        {
            Log.Error("==================== NO UNCORRUPTED FILES FOUND, RESTARTING FRESH ====================");
            // Every generation is kept aside by now; what is left must open as a record with nothing set.
            OVArchiver.SetInitialArchiveContent(_prefix);
        }
        ReportRecovery(new() { ["Attempt"] = "Failed", ["Failure Version"] = AppInfo.Version });
        return null;
    }

    /// <summary>Any thread. When it throws a file error, the last good data file is still in place.</summary>
    /// <param name="writeJson">Writes the record's text; it goes to the file as it comes, encrypted on the way.</param>
    public void Write(Action<Stream> writeJson)
    {
        Directory.CreateDirectory(Archiver.ArchivePath());
        var temp = PathOf($"data_temp{_tag}_{GraphicExtensions.RandomStringOfLength(8)}");
        var made = false;
        try
        {
            var (written, json) = WriteTemp(temp, writeJson, () => made = true);
            if (written <= MinimumValidFileSize)
            {
                Log.Warning($"A record of {written} bytes was not written over {DataPath}.");
                return;
            }
            // Dated now and left empty, so that a family's second write within the interval does not take the missing
            // backup for the oldest one.
            Attempt(() => CreateEmpty(BackupPath(0)), "Create File Error: Exception Message: ");
            if (!IsWhole(temp, written, _prefix, json.Characters))
                throw new IOException($"{temp} came back shorter than the {written} bytes written.");
            // A backup that cannot be made is no reason to give up the save itself.
            Attempt(BackUpIfDue, WriteFailure);
            File.Move(temp, DataPath, overwrite: true);
        }
        finally
        {
            // Only our own: a name drawn twice belongs to whoever made it first.
            if (made)
                Attempt(() => File.Delete(temp), WriteFailure);
        }
    }

    /// <summary>The bytes that went into the file, and what the text was.</summary>
    static (int Written, CountingStream Json) WriteTemp(string temp, Action<Stream> writeJson, Action made)
    {
        using var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write);
        made();
        var bytes = new CountingStream(file, isText: OVArchiver.PlainTextSaveFile);
        var json = bytes;
        using (
            var encrypted = OVArchiver.PlainTextSaveFile
                ? null
                : Encryption.Encrypting(bytes, OVArchiver.JSON_ENCRYPTED_KEY)
        )
        {
            if (encrypted is not null)
                json = new(encrypted, isText: true);
            writeJson(json);
        }
        file.Flush(flushToDisk: true);
        return ((int)bytes.Bytes, json);
    }

    /// <summary>The JSON of a file's bytes, without any byte-order mark.</summary>
    /// <exception cref="CryptographicException">The bytes are not encrypted with the archive's key.</exception>
    public static ReadOnlySpan<byte> Decode(ReadOnlySpan<byte> bytes)
    {
        if (!OVArchiver.PlainTextSaveFile)
            return Encryption.DecryptBytes(bytes, OVArchiver.JSON_ENCRYPTED_KEY);
        return bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
    }

    /// <summary>
    /// Whether a freshly written temp file holds all its bytes. A file system that drops a write silently would
    /// otherwise have a short file replace the last good save; the failure is reported.
    /// </summary>
    internal static bool IsWhole(string temp, int byteCount, string prefix, int jsonLength)
    {
        var length = File.Exists(temp) ? new FileInfo(temp).Length : 0;
        if (length >= MinimumValidFileSize && length == byteCount)
            return true;
        var attributes = new Dictionary<string, object?>
        {
            ["Prefix"] = prefix,
            ["JSON Length"] = jsonLength.ToString(CultureInfo.InvariantCulture),
            ["Encrypted Length"] = byteCount.ToString(CultureInfo.InvariantCulture),
            ["File Length"] = length.ToString(CultureInfo.InvariantCulture),
        };
        MainThread.Post(() => AnalyticsController.Instance.LogCustom("ERROR: Temp File Failed Validation", attributes));
        return false;
    }

    static string PathOf(string name) => $"{Archiver.ArchivePath()}{name}.dat";

    static ReadOnlySpan<byte> Decrypt(string path) => Decode(File.ReadAllBytes(path));

    static bool IsValid(string path) => new FileInfo(path) is { Exists: true, Length: >= MinimumValidFileSize };

    static void CreateEmpty(string path)
    {
        if (File.Exists(path))
            return;
        File.WriteAllBytes(path, []);
        File.SetLastWriteTimeUtc(path, Clock.UtcNow);
    }

    /// <summary>Tests the syntax only, since records may not be built off the main thread.</summary>
    static bool Parses(string path)
    {
        try
        {
            var json = Decrypt(path);
            RecordDigest.Check(json);
            var reader = new Utf8JsonReader(json);
            return reader.Read() && reader.TokenType == JsonTokenType.StartObject && reader.TrySkip() && !reader.Read();
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException or InvalidDataException)
        {
            OVArchiver.ReportFailure("IsFileValid Error: Exception Message: ", exception);
            return false;
        }
    }

    /// <summary>
    /// Copies a file that is about to be written over. It may be sound after all (another key, a later version of the
    /// game), so it is kept for good, once for each state it was found in.
    /// </summary>
    static void KeepAside(string path)
    {
        var folder = DamagedFolderPath;
        var kept = Path.Combine(folder, $"{Path.GetFileName(path)}.{File.GetLastWriteTimeUtc(path).Ticks}");
        if (File.Exists(kept) || !Attempt(() => Directory.CreateDirectory(folder)))
            return;
        if (!Attempt(() => File.Copy(path, kept)))
            Attempt(() => File.Move(path, kept, overwrite: true));
    }

    /// <param name="failure">How a failure is reported in full, when the archive's failures are.</param>
    static bool Attempt(Action fileWork, string failure = OpenFailure)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("Upkeep of the save folder failed.", exception);
            OVArchiver.ReportFailure(failure, exception);
            return false;
        }
    }

    void BackUpIfDue()
    {
        // The distance counts both ways, or setting the clock back would stop the backups.
        var newest = BackupPath(0);
        if (!File.Exists(DataPath) || (Clock.UtcNow - File.GetLastWriteTimeUtc(newest)).Duration() <= BackupInterval)
            return;
        if (!Parses(DataPath))
        {
            KeepAside(DataPath);
            return;
        }
        // Only the generations below the first gap move up, so backups that keep failing never push out the old ones.
        // An empty generation is a gap too: moving it up would only push out an older one.
        var unbroken = Enumerable.Range(0, Generations - 1).Select(BackupPath).TakeWhile(IsValid).Count();
        for (var generation = unbroken; generation > 0; generation--)
            File.Move(BackupPath(generation - 1), BackupPath(generation), overwrite: true);
        AtomicFile.Write(newest, File.ReadAllBytes(DataPath));
        File.SetLastWriteTimeUtc(newest, Clock.UtcNow);
    }

    void Restore(int generation)
    {
        Attempt(() => AtomicFile.Write(DataPath, File.ReadAllBytes(BackupPath(generation))));
        Log.Studio(string.Create(CultureInfo.InvariantCulture, $"SAVE FILE RECOVERED! Attempt i={generation:N0}"));
        ReportRecovery(new() { ["Attempt"] = generation.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>Sent a frame later, because a sink may itself read the archive that is being opened.</summary>
    void ReportRecovery(Dictionary<string, object?> attributes)
    {
        attributes["Prefix"] = _prefix;
        MainThread.Post(() => AnalyticsController.Instance.LogCustom("ERROR: Blank Save File", attributes));
    }
}
