using System.Globalization;

namespace Orvantis.Model.Persistence;

public enum MergeOutcome
{
    /// <summary>The current game, if there is one, is as it was.</summary>
    CurrentGameKept,

    /// <summary>The cloud's copy of the current game was further on, and is now the current game.</summary>
    CurrentGameReplaced,

    /// <summary>The current game had been deleted on another device, and now there is none.</summary>
    CurrentGameDeleted,
}

/// <summary>How far a game had come when the player last attended to it.</summary>
public sealed record GameInfo(
    bool isLocal,
    string gameId,
    string planetName,
    DateTime lastSaved,
    long increments,
    int sessionId
)
{
    public static GameInfo Of(OVGame game, bool isLocal = true) =>
        new(isLocal, game.gameID, game.planetName, game.lastSavedDate, game.increments, game.saveID);

    /// <summary>
    /// How often the player had acted on the game at this computer when they left it, where that is known: the click
    /// that brings them back is no change to the copy that they left.
    /// </summary>
    public int? actionsHere { get; init; }
}

/// <summary>Combines a cloud copy with this device's data: the app record field by field, and each game whole.</summary>
public static class CloudMerger
{
    const string Rule = "=============================";

    /// <param name="attended">Stands for that game here, as time that passed with nobody playing is no progress.</param>
    /// <param name="keptApart">
    /// Gets the planet of each game that both sides had played since they parted, the copy of which that lost the merge
    /// now being a saved game of its own, so that the player can be told.
    /// </param>
    /// <returns>Null when a file could not be written; the merge is then worth running again.</returns>
    public static MergeOutcome? MergeData(CloudCopy copy, GameInfo? attended = null, List<string>? keptApart = null)
    {
        Log.Info(Rule);
        Log.Info("Merging Cloud Save Data");
        Log.Info(Rule);
        var current = CurrentGame.Value;
        current.SaveGame();
        var (local, cloud) = (OVArchiver.AppData(), copy.Data);

        MergePoints(local, cloud);
        MergeDeletions(local, cloud);
        MergeEntries(local, cloud);
        MergeCollections(local, cloud);
        // What a later version stored in the cloud's record goes on with the merged one, where this one has no such.
        RecordJson.AdoptUnknownMembers(local, cloud);
        var outcome = MergeOutcome.CurrentGameKept;
        if (local.deletedGames.Contains(current.gameID))
            (CurrentGame.Value, outcome) = (new(), MergeOutcome.CurrentGameDeleted);

        var written = true;
        // Games that only the cloud has follow the local ones, in the cloud's order. A game that did not read is left
        // to the side that has it.
        foreach (var id in cloud.gameIDEntries.Where(copy.Games.ContainsKey).ToList())
        {
            var choice = Choose(copy, local, id, attended);
            if (choice.PlayedOnBoth)
            {
                if (!KeepApart(copy, local, id, choice.TakeCloud))
                {
                    written = false;
                    continue;
                }
                keptApart?.Add(copy.Games[id].Planet);
            }
            if (!choice.TakeCloud)
                continue;
            if (!copy.TakeGame(id))
                written = false;
            else if (id == current.gameID && OVArchiver.LoadGame(id) is { } taken)
                (CurrentGame.Value, outcome) = (taken.game, MergeOutcome.CurrentGameReplaced);
            else if (!local.gameIDEntries.Contains(id))
                local.gameIDEntries.Add(id);
        }
        Log.Info("All game id's after merge: ");
        local.gameIDEntries.ForEach(Log.Info);
        Log.Info("Saving merged data.dat");
        local.Save();
        return OVArchiver.Flush() && written || outcome != MergeOutcome.CurrentGameKept ? outcome : null;
    }

    /// <summary>True if the text is a switch's, "True" or "False" in any case.</summary>
    public static bool ValueIsBool(string? text) =>
        string.Equals(text, bool.TrueString, StringComparison.OrdinalIgnoreCase)
        || string.Equals(text, bool.FalseString, StringComparison.OrdinalIgnoreCase);

    /// <param name="PlayedOnBoth">Each side was played after they parted, so that neither holds all that was done.</param>
    readonly record struct Choice(bool TakeCloud, bool PlayedOnBoth);

    /// <summary>
    /// Which copy of a game goes on. A copy that has come from the other, with nothing done to the other since, gives
    /// way to it, however long the other has ticked; copies that neither came from the other, or that are the same, go
    /// by how far each has come, and a tie keeps the local one.
    /// </summary>
    static Choice Choose(CloudCopy copy, OVData local, string id, GameInfo? attended)
    {
        var (planet, cloudSession) = copy.Games[id];
        var game =
            id == CurrentGame.Value.gameID ? CurrentGame.Value
            : local.gameIDEntries.Contains(id) ? OVArchiver.LoadGame(id)?.game
            : null;
        if (game is null)
            return new(TakeCloud: true, PlayedOnBoth: false);
        var (increments, session) =
            id == attended?.gameId ? (attended.increments, attended.sessionId) : (game.increments, game.saveID);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Local Increments: {increments} sessionID: {session}"));
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Cloud Increments: {copy.Increments[id]} sessionID: {cloudSession}"
            )
        );
        var ours = game.playerActions;
        if (id == attended?.gameId && attended.actionsHere is { } left)
            ours = new(ours) { [Archiver.DeviceID()] = left };
        var order = Compare(ours, copy.Actions[id]);
        var takeCloud = order is { } known && known != 0 ? known < 0 : increments < copy.Increments[id];
        Log.Info(takeCloud ? $"Using Cloud Version of {planet}" : $"Using Local Version of {planet}");
        return new(takeCloud, PlayedOnBoth: order is null);
    }

    /// <returns>Below 0 when the cloud's counts are all at least ours and one is more, above 0 the other way round, 0 when
    /// they are the same, and null when each is ahead of the other somewhere.</returns>
    static int? Compare(Dictionary<string, int> ours, Dictionary<string, int> theirs)
    {
        var ahead = ours.Any(count => count.Value > theirs.GetValueOrDefault(count.Key));
        var behind = theirs.Any(count => count.Value > ours.GetValueOrDefault(count.Key));
        return (ahead, behind) switch
        {
            (true, true) => null,
            (true, false) => 1,
            (false, true) => -1,
            _ => 0,
        };
    }

    /// <summary>
    /// Keeps the copy that loses as a saved game of its own, marked with the computer where it was played, and has the
    /// copy that goes on count what was done on both, so that neither side takes the other's copy for one played since.
    /// </summary>
    static bool KeepApart(CloudCopy copy, OVData local, string id, bool cloudGoesOn)
    {
        var apart = $"{copy.Games[id].Planet}-{GraphicExtensions.RandomStringOfLength(32)}";
        OVArchiver.Flush();
        if (OVArchiver.LoadGame(id) is not { } ours)
            return false;
        var both = new Dictionary<string, int>(ours.game.playerActions);
        foreach (var (device, count) in copy.Actions[id])
            both[device] = Math.Max(count, both.GetValueOrDefault(device));
        copy.Actions[id] = both;

        bool kept;
        if (cloudGoesOn)
        {
            (ours.gameID, ours.game.gameID) = (apart, apart);
            ours.keptFrom = ours.game.keptFrom = AppInfo.DeviceName;
            kept = OVArchiver.SaveToFile(RecordJson.ToJson(ours), apart);
        }
        else
        {
            kept = copy.TakeGame(id, apart);
            var goesOn = id == CurrentGame.Value.gameID ? CurrentGame.Value : ours.game;
            goesOn.playerActions = both;
            if (goesOn == ours.game)
                kept &= OVArchiver.SaveToFile(RecordJson.ToJson(ours), id);
        }
        if (!kept)
            return false;
        Log.Info($"Both copies of {id} were played since they parted; the one that lost is kept as {apart}");
        local.gameIDEntries.Add(apart);
        return true;
    }

    static void MergePoints(OVData local, OVData cloud)
    {
        if (local.zpChange is not { ticks: > 0 } || cloud.zpChange is not { ticks: > 0 })
        {
            local.zp.total = Math.Max(local.zp.total, cloud.zp.total);
            local.zpChange.Set(Clock.UtcNow);
        }
        else if (cloud.zpChange > local.zpChange)
            (local.zp.total, local.zpChange) = (cloud.zp.total, cloud.zpChange);
    }

    static void MergeDeletions(OVData local, OVData cloud)
    {
        local.deletedGames = [.. local.deletedGames.Union(cloud.deletedGames)];
        foreach (var id in local.deletedGames)
        foreach (var side in (OVData[])[local, cloud])
        {
            side.RemoveGame(id);
            side.worldEntries.RemoveKey(id);
        }
    }

    static void MergeEntries(OVData local, OVData cloud)
    {
        // A switch that is on records something done or earned; other values belong to the device.
        foreach (
            var entry in cloud.stringEntries.Where(entry =>
                ValueIsBool(entry.value) && entry.value == bool.TrueString || entry.key == OVConstants.OVPlayerIDUDKey
            )
        )
        {
            // Overwritten where it stands, so that the record's order stays as it was.
            if (local.stringEntries.Find(ours => ours.key == entry.key) is { } ours)
            {
                ours.value = entry.value;
                RecordJson.AdoptUnknownMembers(ours, entry);
            }
            else
            {
                Log.Info($"Could not find key: {entry.key} in localData");
                local.stringEntries.Add(entry);
            }
        }
        foreach (var entry in local.listEntries)
        {
            var theirs = cloud.listEntries.Find(their => their.key == entry.key);
            if (theirs is null)
                Log.Info($"Could not find key: {entry.key} in clouddata");
            else
                RecordJson.AdoptUnknownMembers(entry, theirs);
            entry.value = [.. entry.value.Union(theirs?.value ?? [])];
        }
    }

    static void MergeCollections(OVData local, OVData cloud)
    {
        foreach (
            var victory in cloud.victoryHistory.history.Where(victory => !local.victoryHistory.Contains(victory.gameID))
        )
            local.victoryHistory.Add(victory);
        foreach (var world in cloud.worldEntries.Where(world => !local.worldEntries.ContainsKey(world.key)))
            local.worldEntries.Add(world);

        var (ours, theirs) = (local.governorRoster.roster, cloud.governorRoster.roster);
        for (var i = 0; i < Math.Min(ours.Count, theirs.Count); i++)
            if ((theirs[i].shards, theirs[i].level).CompareTo((ours[i].shards, ours[i].level)) > 0)
                ours[i] = theirs[i];
    }
}
