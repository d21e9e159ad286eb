using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Orvantis.Model.Persistence;

/// <summary>
/// The files of one record: its data file and five generations of backups. The empty prefix is the app's record, and a
/// game's id is that game's. At every moment of a write the data file is whole, either the old one or the new.
/// </summary>
sealed class ArchiveFile
{
    const int Generations = 5;
    const string DamagedFolder = "Damaged";
    static readonly TimeSpan BackupInterval = TimeSpan.FromSeconds(30);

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

    public string BackupPath(int generation) => PathOf($"data{_tag}_backup{(generation == 0 ? "" : "_" + generation)}");

    /// <summary>The record in one file, or null when the file does not yield a usable one.</summary>
    public static T? ReadOne<T>(string path, Predicate<T>? isUsable = null)
        where T : class
    {
        try
        {
            var record = RecordJson.FromUtf8<T>(Decrypt(path));
            return isUsable?.Invoke(record) == false ? null : record;
        }
        catch (Exception exception)
        {
            // Damaged content can fail in any way, down to a record's own after-load step.
            Log.Warning($"Could not read {path}", exception);
            return null;
        }
    }

    /// <summary>Removes what writes cut short by a crash have left behind.</summary>
    public static void SweepTempFiles()
    {
        if (!Directory.Exists(Archiver.ArchivePath()))
            return;
        foreach (var pattern in new[] { "data_temp*.dat", "data*" + AtomicFile.TempSuffix })
            Attempt(() => Array.ForEach(Directory.GetFiles(Archiver.ArchivePath(), pattern), File.Delete));
    }

    /// <summary>The newest generation that reads, put back as the data file where it was a backup; else null.</summary>
    public T? Read<T>(Predicate<T>? isUsable = null)
        where T : class
    {
        var damaged = false;
        for (var generation = -1; generation < Generations; generation++)
        {
            var isBackup = generation >= 0;
            var path = isBackup ? BackupPath(generation) : DataPath;
            if (!File.Exists(path))
                continue;
            if (ReadOne(path, isUsable) is { } record)
            {
                if (isBackup)
                    Restore(generation);
                return record;
            }
            damaged = true;
            Log.Warning($"ERROR: Corrupt {(isBackup ? "backup" : "save")} file detected! {path}");
            KeepAside(path);
        }
        if (damaged)
            ReportRecovery(new() { ["Attempt"] = "Failed", ["Failure Version"] = AppInfo.Version });
        return null;
    }

    /// <summary>Any thread. When it throws a file error, the last good data file is still in place.</summary>
    public void Write(byte[] json)
    {
        Directory.CreateDirectory(Archiver.ArchivePath());
        var temp = PathOf($"data_temp{_tag}_{GraphicExtensions.RandomStringOfLength(8)}");
        try
        {
            using (var stream = File.Create(temp))
            {
                stream.Write(Encryption.EncryptBytes(json, OVArchiver.JSON_ENCRYPTED_KEY));
                stream.Flush(flushToDisk: true);
            }
            // A backup that cannot be made is no reason to give up the save itself.
            Attempt(BackUpIfDue);
            File.Move(temp, DataPath, overwrite: true);
        }
        finally
        {
            Attempt(() => File.Delete(temp));
        }
    }

    static string PathOf(string name) => $"{Archiver.ArchivePath()}{name}.dat";

    static ReadOnlySpan<byte> Decrypt(string path) =>
        Encryption.DecryptBytes(File.ReadAllBytes(path), OVArchiver.JSON_ENCRYPTED_KEY);

    /// <summary>Tests the syntax only, since records may not be built off the main thread.</summary>
    static bool Parses(string path)
    {
        try
        {
            var reader = new Utf8JsonReader(Decrypt(path));
            return reader.Read() && reader.TokenType == JsonTokenType.StartObject && reader.TrySkip() && !reader.Read();
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException)
        {
            return false;
        }
    }

    /// <summary>
    /// Copies a file that is about to be written over. It may be sound after all (another key, a later version of the
    /// game), so it is kept for good, once for each state it was found in.
    /// </summary>
    static void KeepAside(string path)
    {
        var folder = Path.Combine(Archiver.ArchivePath(), DamagedFolder);
        var kept = Path.Combine(folder, $"{Path.GetFileName(path)}.{File.GetLastWriteTimeUtc(path).Ticks}");
        if (File.Exists(kept) || !Attempt(() => Directory.CreateDirectory(folder)))
            return;
        if (!Attempt(() => File.Copy(path, kept)))
            Attempt(() => File.Move(path, kept, overwrite: true));
    }

    static bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("Upkeep of the save folder failed.", exception);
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
        var unbroken = Enumerable.Range(0, Generations - 1).Select(BackupPath).TakeWhile(File.Exists).Count();
        for (var generation = unbroken; generation > 0; generation--)
            File.Move(BackupPath(generation - 1), BackupPath(generation), overwrite: true);
        AtomicFile.Write(newest, File.ReadAllBytes(DataPath));
        File.SetLastWriteTimeUtc(newest, Clock.UtcNow);
    }

    void Restore(int generation)
    {
        Attempt(() => AtomicFile.Write(DataPath, File.ReadAllBytes(BackupPath(generation))));
        Log.Info($"SAVE FILE RECOVERED! Attempt i={generation}");
        ReportRecovery(new() { ["Attempt"] = generation.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>Sent a frame later, because a sink may itself read the archive that is being opened.</summary>
    void ReportRecovery(Dictionary<string, object?> attributes)
    {
        attributes["Prefix"] = _prefix;
        MainThread.Post(() => AnalyticsController.Instance.LogCustom("ERROR: Blank Save File", attributes));
    }
}
