using System.Text;

namespace Orvantis.Model.Persistence;

public static partial class OVArchiver
{
    /// <summary>It only keeps saves from casual editing. It can never change: every existing save depends on it.</summary>
    const string DefaultKey = "k7Rw2Qm9xT4vLp8Zc3Hn6Bf1Ys5Dg0Ja";

    public static string JSON_ENCRYPTED_KEY =>
        AppSettings.GetString("archiveKey") is { Length: > 0 } key ? key : DefaultKey;

    /// <summary>Files hold readable JSON in place of cipher bytes, for looking into saves while the game is made.</summary>
    public static bool PlainTextSaveFile => AppSettings.GetBool("plainTextSaveFile");

    public static string ArchivePath() => Archiver.ArchivePath();

    public static string RootPath() => Archiver.RootPath();

    /// <summary>Whether the archive's failures go to the log in full, for a support case. Off unless asked remotely.</summary>
    public static bool saveErrorDebugStatements =>
        AppScope.Find<OQRemoteResources>() is { } remote
        && KSUtils.GetValue(remote.Performance, "save_error_debug_messages", false);

    /// <summary>Logs a failure in full when <see cref="saveErrorDebugStatements"/> is on. Any thread.</summary>
    /// <param name="prefix">What failed, in the words that support looks for.</param>
    internal static void ReportFailure(string prefix, Exception exception)
    {
        if (saveErrorDebugStatements)
            Log.Studio($"{prefix}{exception.Message} stack trace: {exception.StackTrace}", shouldShowMemoryUsage: true);
    }

    /// <summary>The app record as it is open now, or null when it has not been opened since it was last dropped.</summary>
    public static OVData? GetDataDatCached() => Archive.Current.Cached;

    /// <param name="prefix">A game's id, or empty for the app record.</param>
    public static string DataPath(string prefix = "") => new ArchiveFile(prefix).DataPath;

    public static string BackupPath(string prefix, int generation) => new ArchiveFile(prefix).BackupPath(generation);

    /// <summary>Saves the game as it is now and makes it the most recently saved. The file is written off-thread.</summary>
    public static void Save(OVSavedGame savedGame, string gameID)
    {
        if (AtomicFile.IsSafeName(gameID))
            Archive.Current.SaveGame(savedGame, gameID);
        else
            Log.Warning($"A game with the id '{gameID}' cannot be saved.");
    }

    /// <summary>A fresh copy of the game from its file or from a backup; null when there is none that reads.</summary>
    public static OVSavedGame? LoadGame(string gameID) => Archive.Current.LoadGame(gameID);

    /// <summary>
    /// Reads a game's file, or failing that its newest backup that reads, which is then put back as its file. Null
    /// when none holds the game; an id with no file gives null and leaves no file behind.
    /// </summary>
    public static OVSavedGame? LoadGameFile(string gameID)
    {
        if (!AtomicFile.IsSafeName(gameID))
            return null;
        Flush();
        return ReadGameFile(new ArchiveFile(gameID));
    }

    /// <summary>The game of a file or of its newest backup that reads; the file then tells which it was.</summary>
    internal static OVSavedGame? ReadGameFile(ArchiveFile file)
    {
        // The file and each backup name the pages of their logs in the one journal, which is read once for all.
        using var journal = LogJournal.Reading(file.JournalPath);
        return file.Read(path =>
            ArchiveFile.ReadOne<OVSavedGame>(path, saved => saved.HasGame, "LoadGameFile Error: Exception Message: ")
        );
    }

    /// <summary>The text of the app record, from its file or from the newest backup that reads; null when none does.</summary>
    public static string? LoadFileAsJson()
    {
        Flush();
        return new ArchiveFile("").Read(ArchiveFile.ReadText);
    }

    /// <summary>
    /// The games that can be loaded, least recently saved first. Their summaries come from memory; asking one for its
    /// <see cref="OVSavedGame.game"/> reads its file.
    /// </summary>
    public static List<OVSavedGame> AllGames() =>
        [.. AppData().gameIDEntries.ToList().Select(Archive.Current.SummaryOf).OfType<OVSavedGame>()];

    /// <summary>Takes the game off the list for good, here and in the cloud. Its files stay.</summary>
    public static void DeleteGame(string gameID) =>
        Change(data =>
        {
            data.RemoveGame(gameID);
            data.deletedGames.addObjectIfAbsent(gameID);
        });

    /// <summary>Deletes a game and waits for the disk. If that write fails, the game stays on the list.</summary>
    public static bool TryDeleteGame(string gameID)
    {
        DeleteGame(gameID);
        if (Archive.Current.FlushData())
            return true;
        Change(data =>
        {
            data.deletedGames.Remove(gameID);
            data.AddGame(gameID);
        });
        return false;
    }

    /// <summary>
    /// Waits until every save so far is on disk, and says whether all succeeded. Call it before reading or replacing
    /// the save folder's files directly. The end of the app calls it too.
    /// </summary>
    public static bool Flush() => Archive.Current.Flush();

    /// <summary>Writes a record's text at once, with backups, and says whether that succeeded.</summary>
    public static bool SaveToFile(string json, string prefix) =>
        json.Length > 0
        && (prefix == "" || AtomicFile.IsSafeName(prefix))
        && Archive.Current.WriteNow(prefix, Encoding.UTF8.GetBytes(json));

    /// <summary>Starts a record's file afresh, as one with nothing set.</summary>
    public static bool SetInitialArchiveContent(string prefix) =>
        (prefix == "" || AtomicFile.IsSafeName(prefix))
        && Archive.Current.WriteNow(prefix, ArchiveFile.InitialContent, seal: false);

    /// <summary>Reads an app record from any file, without recovery.</summary>
    public static OVData? LoadInfoDict(string path)
    {
        Flush();
        return ArchiveFile.ReadOne<OVData>(path, failure: "LoadInfoDict Error: Exception Message: ");
    }

    /// <summary>Reads a saved game from any file, without recovery. A game's file or backup in the save folder finds the pages of its logs in the game's journal.</summary>
    public static OVSavedGame? LoadGameAtPath(string path)
    {
        Flush();
        var name = Path.GetFileNameWithoutExtension(path);
        var backup = name.IndexOf("_backup", StringComparison.Ordinal);
        var id = name.StartsWith("data_", StringComparison.Ordinal) ? name[5..(backup < 0 ? name.Length : backup)] : "";
        using var journal = LogJournal.Reading(AtomicFile.IsSafeName(id) ? LogJournal.PathFor(id) : "");
        return ArchiveFile.ReadOne<OVSavedGame>(
            path,
            saved => saved.HasGame,
            "LoadGameFile Error: Exception Message: "
        );
    }

    /// <summary>Forgets the app record and the summaries after their files have been replaced.</summary>
    public static void MarkDataCacheDirty() => Archive.Current.Forget();
}
