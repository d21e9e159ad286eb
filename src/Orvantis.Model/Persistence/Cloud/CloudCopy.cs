using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvantis.Model.Persistence;

/// <summary>The content of a cloud object, checked from end to end before any of it touches a local file.</summary>
public sealed class CloudCopy
{
    const string ReplacedFolder = "Replaced";
    const string DamagedFolder = "Damaged";

    readonly string _dataJson;
    readonly Dictionary<string, string> _gameJson = [];

    /// <summary>The journals of the games, where they have any, by game id.</summary>
    readonly Dictionary<string, byte[]> _journals = [];

    /// <summary>How long each game had gone without a tick when the copy was made, on the clock that made it.</summary>
    readonly Dictionary<string, TimeSpan> _unticked = [];

    CloudCopy(Dictionary<string, string?> files)
    {
        var journals = (files as CloudFiles)?.Journals ?? [];
        _dataJson =
            files[Path.GetFileName(OVArchiver.DataPath())]
            ?? throw new InvalidDataException("The app record cannot be read.");
        Data = RecordJson.FromJson<OVData>(_dataJson);
        foreach (var id in Data.gameIDEntries)
        {
            // A game that the record lists and the copy lacks is a copy cut short, which nothing of is taken.
            var json = files[Path.GetFileName(OVArchiver.DataPath(id))];
            try
            {
                var journal = journals.GetValueOrDefault(Path.GetFileName(LogJournal.PathFor(id)));
                ReadGame(id, json ?? throw new InvalidDataException($"The file of \"{id}\" is damaged."), journal);
            }
            catch (Exception exception)
            {
                // One game that does not read leaves the others to merge; the copy is kept aside before an upload.
                Log.Warning("Failed to load cloud game file: " + id, exception);
                Unreadable.Add(id);
            }
        }
    }

    void ReadGame(string id, string json, byte[]? journal)
    {
        OVSavedGame saved;
        // Every page that the game's logs name is read and checked here, before anything is written.
        using (LogJournal.Reading(journal ?? []))
            saved = RecordJson.FromJson<OVSavedGame>(json);
        if (!saved.HasGame || saved.game.gameID != id || !AtomicFile.IsSafeName(saved.game.planetName))
            throw new InvalidDataException($"The file of \"{id}\" holds something else.");
        _gameJson[id] = json;
        if (journal is not null)
            _journals[id] = journal;
        Increments[id] = saved.game.increments;
        Games[id] = (saved.game.planetName, saved.game.saveID);
        Actions[id] = saved.game.playerActions;
        _unticked[id] = TimeSpan.FromTicks(
            Math.Max(0, Data.lastSaved.value.ToUniversalTime().Ticks - saved.game.lastIncrement.ToUniversalTime().Ticks)
        );
    }

    public OVData Data { get; }

    /// <summary>How far each game has got.</summary>
    public Dictionary<string, long> Increments { get; } = [];

    /// <summary>The planet of each game that reads, and the number that its last save drew.</summary>
    public Dictionary<string, (string Planet, int SessionId)> Games { get; } = [];

    /// <summary>How often the player acted on each game at each computer.</summary>
    public Dictionary<string, Dictionary<string, int>> Actions { get; } = [];

    /// <summary>The games that the record lists whose files do not read; the rest of the copy is sound.</summary>
    public List<string> Unreadable { get; } = [];

    /// <summary>The name of the computer that made the copy, or "" when its upload did not say.</summary>
    public string Origin { get; set; } = "";

    /// <summary>
    /// Unzips, decrypts and checks each file against its digest, and gives its text without it, or null for a file
    /// that does not decrypt or match its digest; the journals of the games come as they are, and are checked as the
    /// games are read. Any thread.
    /// </summary>
    /// <exception cref="InvalidDataException">The zip is damaged.</exception>
    public static CloudFiles Unpack(byte[] zip)
    {
        var unpacked = new CloudFiles();
        foreach (var (name, bytes) in ZipMaster.ReadZipContent(zip))
            if (name.EndsWith(LogJournal.Extension, StringComparison.Ordinal))
                unpacked.Journals[name] = bytes;
            else
                unpacked[name] = Unsealed(bytes);
        return unpacked;
    }

    static string? Unsealed(byte[] file)
    {
        try
        {
            return RecordDigest.Unsealed(ArchiveFile.Decode(file));
        }
        catch (Exception exception) when (exception is CryptographicException or InvalidDataException)
        {
            return null;
        }
    }

    /// <returns>
    /// Null unless the app record is sound and every game that it lists is there; a game whose file or logs do not
    /// read is left out.
    /// </returns>
    public static CloudCopy? Read(Dictionary<string, string?> files)
    {
        try
        {
            return new(files);
        }
        catch (Exception exception)
        {
            // Content from outside can fail in any way, down to a record's own after-load step.
            Log.Warning("The cloud copy is damaged.", exception);
            return null;
        }
    }

    /// <summary>What the metadata of an upload would have said of this copy, for a copy whose metadata was lost.</summary>
    public Dictionary<string, string> Summary() =>
        new()
        {
            ["savedGames"] = Data.gameIDEntries.Count.ToString(CultureInfo.InvariantCulture),
            ["firstInstalled"] = FileTimes
                .ToUtc(Data.firstInstalled)
                .ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };

    /// <summary>
    /// Keeps a cloud object that could not be read, and its metadata, in the damaged folder before an upload replaces
    /// them: they may be sound after all, to a later version of the game. A copy is kept once, however often it is met.
    /// </summary>
    public static void KeepAside(byte[] zip, byte[]? metadata)
    {
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(Archiver.ArchivePath(), DamagedFolder)).FullName;
            var stamp = Archiver.CalculateMD5Hash(zip);
            var kept = Path.Combine(folder, $"cloud-Saves.zip.{stamp}");
            if (File.Exists(kept))
                return;
            AtomicFile.Write(kept, zip);
            if (metadata is not null)
                AtomicFile.Write(Path.Combine(folder, $"cloud-Saves.json.{stamp}"), metadata);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("The damaged cloud copy could not be kept.", exception);
        }
    }

    /// <summary>Saves the current game and names the files that make up this device's copy, without ".dat".</summary>
    public static List<string> LocalFiles()
    {
        CurrentGame.Value.SaveGame();
        OVArchiver.Flush();
        var data = OVArchiver.AppData();
        if (data.gameIDEntries.RemoveAll(id => !AtomicFile.IsSafeName(id) || !File.Exists(OVArchiver.DataPath(id))) > 0)
        {
            data.Save();
            OVArchiver.Flush();
        }
        return
        [
            .. new[] { OVArchiver.DataPath() }
                .Concat(data.gameIDEntries.Select(OVArchiver.DataPath))
                .Select(Path.GetFileNameWithoutExtension)
                .OfType<string>(),
        ];
    }

    /// <summary>
    /// Writes one game over the local file, as any save is written. Its last tick is moved onto this computer's clock:
    /// the time it had waited when the copy was made is still to come, and the time since passed on no computer that
    /// ran it. The clocks of two computers can be hours apart, and either difference would be progress for nothing,
    /// or lost.
    /// </summary>
    /// <param name="apart">An id under which the game is kept beside the local one, marked with where it was played.</param>
    public bool TakeGame(string id, string? apart = null) =>
        TakeGame(id, apart, Path.Combine(Archiver.ArchivePath(), ReplacedFolder, apart ?? id), onlyTheLast: true);

    /// <param name="aside">
    /// Where the local game's files go, its backups with them: they name pages of the journal that the copy's replaces.
    /// </param>
    /// <param name="onlyTheLast">Whether files that an earlier copy put aside there go, as a merge may come every day.</param>
    bool TakeGame(string id, string? apart, string aside, bool onlyTheLast = false)
    {
        var saved = JsonNode.Parse(_gameJson[id])!.AsObject();
        var game = saved["game"]!.AsObject();
        game["lastIncrementTimestamp"] = (Epoch.UtcNow() - _unticked[id]).ToFileTimeUtc();
        game["playerActions"] = JsonSerializer.SerializeToNode(Actions[id]);
        if (apart is not null)
        {
            (saved["gameID"], game["gameID"]) = (apart, apart);
            (saved["keptFrom"], game["keptFrom"]) = (Origin, Origin);
        }
        var target = apart ?? id;
        OVArchiver.Flush();
        // A backup of the local game, read after some damage, would take the copy's pages of its logs for its own, and
        // the player would see a history of two computers; so the local game's files go aside together, and come back
        // if the copy cannot be written.
        if (SaveFolder.MoveAway(target, aside, onlyTheLast) is not { } moved)
            return false;
        var journalPath = LogJournal.PathFor(target);
        var listed = OVArchiver.AppData().gameIDEntries;
        var place = listed.IndexOf(target);
        var written = false;
        try
        {
            // The journal goes first, so that the file never names pages that are not there.
            if (_journals.TryGetValue(id, out var journal))
                AtomicFile.Write(journalPath, LogJournal.Marked(journal));
            written = OVArchiver.SaveToFile(saved.ToJsonString(), target);
            return written;
        }
        finally
        {
            if (!written)
            {
                // The copy's journal, which the cloud still holds, must not stay beside files written without it.
                if (!moved.Exists(file => file.From == journalPath))
                    SaveFolder.Delete(journalPath);
                SaveFolder.PutBack(moved);
                // The failed write took a game whose file was away for one that had never been saved.
                if (place >= 0 && !listed.Contains(target))
                {
                    listed.Insert(Math.Min(place, listed.Count), target);
                    OVArchiver.AppData().Save();
                }
            }
        }
    }

    /// <summary>Puts this copy in place of the local data, which is kept in "Replaced". There is no current game afterwards.</summary>
    public bool ReplaceLocalData()
    {
        if (Increments.Count == 0)
            return false;
        try
        {
            var local = LocalFiles();
            var localIds = OVArchiver.AppData().gameIDEntries.ToList();
            var aside = Directory
                .CreateDirectory(Path.Combine(Archiver.ArchivePath(), ReplacedFolder, $"{Clock.UnixSeconds}"))
                .FullName;
            var journals = localIds.Where(AtomicFile.IsSafeName).Select(LogJournal.PathFor);
            foreach (var path in local.Select(ZipMaster.PathOf).Concat(journals).Where(File.Exists))
                File.Copy(path, Path.Combine(aside, Path.GetFileName(path)), overwrite: true);

            // Read back without recovery: a record that did not land would otherwise be "recovered" from the backup of
            // the local record that it replaced, which lists games whose files are now the cloud's.
            if (
                !_gameJson.Keys.All(id => TakeGame(id, null, aside))
                || !OVArchiver.SaveToFile(_dataJson, "")
                || OVArchiver.LoadInfoDict(OVArchiver.DataPath()) is null
            )
                return false;
            CurrentGame.Value = new();
            OVArchiver.MarkDataCacheDirty();

            // Left where they are, the files of the other games would be found and listed again at the next start.
            SaveFolder.SetAside(localIds.Except(_gameJson.Keys).Except(Unreadable).ToList(), aside);
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("The cloud copy could not be restored.", exception);
            return false;
        }
    }
}

/// <summary>
/// The files of a cloud copy by name: the text of each record, or null for one that does not read, and the journals of
/// the games' logs.
/// </summary>
public sealed class CloudFiles : Dictionary<string, string?>
{
    public Dictionary<string, byte[]> Journals { get; } = [];
}
