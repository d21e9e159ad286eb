namespace Orvantis.Model.Persistence;

/// <summary>
/// Upkeep of the save folder as a whole. Nothing here deletes a file that could still hold a player's game, but for the
/// files of a copy that gave way to the cloud's, kept aside, which the next copy that gives way takes the place of.
/// </summary>
public static class SaveFolder
{
    const string GamePrefix = "data_";
    const string BackupMark = "_backup";
    const string SetAsideFolder = "Damaged";

    /// <summary>
    /// Lists again the games that have readable files but that the app record does not know: it was lost, or restored
    /// from a backup, or the program was killed between the two writes.
    /// </summary>
    public static void AdoptUnlistedGames()
    {
        var data = OVArchiver.AppData();
        var unlisted = GameFiles()
            .Select(file => file.GameId)
            .Distinct()
            .Where(id => !data.ContainsGameKey(id) && !data.deletedGames.Contains(id));
        var found = unlisted
            .ToList()
            .Select(OVArchiver.LoadGame)
            .OfType<OVSavedGame>()
            .OrderBy(saved => saved.savedDate)
            .ToList();
        if (found.Count == 0)
            return;
        Log.Warning($"Found {found.Count} saved games that were not listed.");
        data.gameIDEntries.AddRange(found.Select(saved => saved.gameID));
        data.Save();
    }

    /// <summary>Deletes the backups of games that the player deleted, and the maps of games that are gone.</summary>
    public static void clearTexturesAndSaveFiles()
    {
        var data = OVArchiver.AppData();
        bool IsLive(string id) => data.ContainsGameKey(id) || id == CurrentGame.Value.gameID;

        var backups = GameFiles()
            .Where(file => file.IsBackup && !IsLive(file.GameId) && data.deletedGames.Contains(file.GameId));
        foreach (var file in backups.ToList())
        {
            Log.Info("Deleting: " + Path.GetFileName(file.Path));
            Attempt(() => File.Delete(file.Path));
        }

        var planets = SavedGameStatsController.Instance.AllPlanets().Append(CurrentGame.Value.planetName).ToHashSet();
        foreach (var path in FilesIn(TextureFolder.Location, "*.png"))
        {
            // "Planet_<planet>_<map>_<game>" or "ResourceDist_<site>_<resource>_<game>"; shared maps name no game.
            var name = Path.GetFileNameWithoutExtension(path);
            var parts = name.Split('_', 4);
            if (parts is [_, _, _, var gameId] && !IsLive(gameId))
                Log.Info("    TEXTURE FOR DELETED GAME: " + name);
            else if (parts is ["Planet", var planet, _] && !planets.Contains(planet))
                Log.Info("    UNNEEDED PLANET: " + planet);
            else
                continue;
            Log.Info("    Removing File: " + name);
            Attempt(() => File.Delete(path));
        }
    }

    /// <summary>Reads everything afresh, keeps the games that can be read, and moves the files of the rest aside.</summary>
    public static void Salvage()
    {
        OVArchiver.MarkDataCacheDirty();
        AdoptUnlistedGames();
        var data = OVArchiver.AppData();
        var lost = data.gameIDEntries.ToList().FindAll(id => OVArchiver.LoadGame(id) is null);
        lost.ForEach(data.RemoveGame);
        data.Save();
        SetAside(lost, Path.Combine(Archiver.ArchivePath(), SetAsideFolder));
    }

    /// <summary>Moves all the files of some games, backups included, into another folder.</summary>
    internal static void SetAside(List<string> gameIds, string folder)
    {
        var journals = gameIds.Where(AtomicFile.IsSafeName).Select(LogJournal.PathFor).Where(File.Exists);
        foreach (
            var path in GameFiles()
                .Where(file => gameIds.Contains(file.GameId))
                .Select(file => file.Path)
                .Concat(journals)
                .ToList()
        )
            Attempt(() =>
                File.Move(
                    path,
                    Path.Combine(
                        Directory.CreateDirectory(folder).FullName,
                        $"{Path.GetFileName(path)}.{Clock.UnixSeconds}"
                    )
                )
            );
    }

    /// <summary>
    /// Moves a game's file, its backups and its journal into a folder under their own names, all of them or none.
    /// </summary>
    /// <param name="alone">Whether the files already in the folder go first, so that it holds one game's state only.</param>
    /// <returns>Where each file was and went, to put them back; null when one would not move, and none was moved.</returns>
    internal static List<(string From, string To)>? MoveAway(string gameId, string folder, bool alone = false)
    {
        var paths = GameFiles()
            .Where(file => file.GameId == gameId)
            .Select(file => file.Path)
            .Append(LogJournal.PathFor(gameId))
            .Where(File.Exists)
            .ToList();
        var moved = new List<(string From, string To)>();
        try
        {
            if (paths.Count > 0 && alone)
                Array.ForEach(FilesIn(folder, "*"), File.Delete);
            if (paths.Count > 0)
                Directory.CreateDirectory(folder);
            foreach (var path in paths)
            {
                var to = Path.Combine(folder, Path.GetFileName(path));
                File.Move(path, to, overwrite: true);
                moved.Add((path, to));
            }
            return moved;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"The files of {gameId} could not be moved to {folder}.", exception);
            PutBack(moved);
            return null;
        }
    }

    /// <summary>Moves files back where <see cref="MoveAway"/> found them, over what took their place.</summary>
    internal static void PutBack(List<(string From, string To)> moved)
    {
        foreach (var (from, to) in moved)
            Attempt(() => File.Move(to, from, overwrite: true));
    }

    /// <summary>Deletes a file that holds nothing of the player's, if it is there.</summary>
    internal static void Delete(string path) => Attempt(() => File.Delete(path));

    static IEnumerable<(string Path, string GameId, bool IsBackup)> GameFiles() =>
        from path in FilesIn(Archiver.ArchivePath(), GamePrefix + "*.dat")
        let name = Path.GetFileNameWithoutExtension(path)
        let mark = name.LastIndexOf(BackupMark, StringComparison.Ordinal)
        where !name.StartsWith("data_temp", StringComparison.Ordinal) && (mark < 0 || mark > GamePrefix.Length)
        select (path, name[GamePrefix.Length..(mark < 0 ? name.Length : mark)], mark >= 0);

    static string[] FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    static void Attempt(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("Upkeep of the save folder failed.", exception);
        }
    }
}
