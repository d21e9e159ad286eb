using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Orvantis.Model.Persistence;

/// <summary>Whole small files in the save folder, plain or encrypted, and the ids of the player and the device.</summary>
public static class Archiver
{
    const int IdLength = 32;

    /// <summary>Longer than any id made here or given by a peer: a file that holds more is not an id.</summary>
    const int MostIdCharacters = 64;

    public static string RootPath() => AppScope.DataFolder;

    /// <summary>The save folder, ending in a separator.</summary>
    public static string ArchivePath() => Path.Combine(RootPath(), "SavedData") + Path.DirectorySeparatorChar;

    /// <summary>With a blank key the file is plain text. A failure is logged and leaves any earlier file as it was.</summary>
    public static bool SyncSaveFile(string path, string text, string? key = null) =>
        Write(path, text, key, "Error with sync save");

    /// <summary>
    /// Writes as <see cref="SyncSaveFile"/> does, on a pool thread, one file at a time: a request made while the last
    /// write runs is dropped, not queued.
    /// </summary>
    /// <returns>The write, or null when the request was dropped.</returns>
    public static Task<bool>? AsyncSaveFile(string path, string text, string? key = null)
    {
        var saving = AppScope.Get<SaveTask>();
        lock (saving)
        {
            if (saving.currentSaveTask is { IsCompleted: false })
                return null;
            return saving.currentSaveTask = Task.Run(() => Write(path, text, key, "Error with async save"));
        }
    }

    static bool Write(string path, string text, string? key, string failure)
    {
        try
        {
            AtomicFile.Write(
                path,
                string.IsNullOrWhiteSpace(key)
                    ? [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]
                    : Encryption.Encrypt(text, key)
            );
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException || exception.IsFileError())
        {
            Log.Warning(failure, exception);
            return false;
        }
    }

    /// <summary>Null when the file is missing, damaged or written with another key.</summary>
    public static string? SyncLoadFile(string path, string? key = null)
    {
        try
        {
            return string.IsNullOrWhiteSpace(key)
                ? File.ReadAllText(path)
                : Encryption.Decrypt(File.ReadAllBytes(path), key);
        }
        // An empty file is as damaged as a garbled one.
        catch (Exception exception)
            when (exception is CryptographicException or ArgumentException || exception.IsFileError())
        {
            Log.Warning("Error with sync load", exception);
            return null;
        }
    }

    public static string CalculateMD5Hash(string text) => CalculateMD5Hash(Encoding.UTF8.GetBytes(text));

    public static string CalculateMD5Hash(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string CalculateSHA256Hash(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Posted on the main thread when an id had to be written again because its file had gone while the game ran, so
    /// that the files kept with the player's id can be written again too.
    /// </summary>
    public const string IdsWrittenAgainNotification = "OVNotificationIdsWrittenAgain";

    /// <summary>The player's id, made at first use. An id that is passed becomes the player's from now on.</summary>
    public static string PlayerID(string? id = null) => Identity("playerID.txt", id);

    public static string DeviceID(string? id = null) => Identity("deviceID.txt", id);

    /// <summary>
    /// Never blank: the player id is also a key, and a blank key would write files in the clear. The file is read at
    /// every call; the id last read or made is kept only for when the file cannot be read or written, since a new id
    /// at each call would make one player many.
    /// </summary>
    static string Identity(string fileName, string? given)
    {
        var known = AppScope.Get<KnownIds>();
        var path = ArchivePath() + fileName;
        if (!string.IsNullOrWhiteSpace(given))
            return known[fileName] = Store(given);
        if (Stored(path) is { } stored)
            return known[fileName] = stored;
        if (known.TryGetValue(fileName, out var lost))
        {
            MainThread.Post(() => NSNotificationCenter.postNotification(IdsWrittenAgainNotification));
            return Store(lost);
        }
        return known[fileName] = Store(GraphicExtensions.RandomStringOfLength(IdLength));

        // The id goes into the app record and every upload, so a file of kilobytes would make them unsavable.
        static string? Stored(string path)
        {
            if (!File.Exists(path))
                return null;
            var tooLarge = new FileInfo(path).Length > Encoding.UTF8.Preamble.Length + 4 * MostIdCharacters;
            var stored = tooLarge ? null : SyncLoadFile(path);
            if (tooLarge || stored?.Length > MostIdCharacters)
            {
                Log.Warning($"{path} holds no id, so a new one is made.");
                return null;
            }
            return string.IsNullOrWhiteSpace(stored) ? null : stored;
        }

        string Store(string id)
        {
            SyncSaveFile(path, id);
            return id;
        }
    }

    sealed class SaveTask
    {
        public Task<bool>? currentSaveTask;
    }

    /// <summary>The ids last read or made, for when their files fail.</summary>
    sealed class KnownIds : ConcurrentDictionary<string, string>;
}
