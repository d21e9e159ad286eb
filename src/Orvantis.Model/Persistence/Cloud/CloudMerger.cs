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
}

/// <summary>Combines a cloud copy with this device's data: the app record field by field, and each game whole.</summary>
public static class CloudMerger
{
    const string Rule = "=============================";

    /// <param name="attended">Stands for that game here, as time that passed with nobody playing is no progress.</param>
    /// <returns>Null when a file could not be written; the merge is then worth running again.</returns>
    public static MergeOutcome? MergeData(CloudCopy copy, GameInfo? attended = null)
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
        var outcome = MergeOutcome.CurrentGameKept;
        if (local.deletedGames.Contains(current.gameID))
            (CurrentGame.Value, outcome) = (new(), MergeOutcome.CurrentGameDeleted);

        var written = true;
        // Games that only the cloud has follow the local ones, in the cloud's order.
        foreach (var id in cloud.gameIDEntries.Where(id => IsFurtherInTheCloud(copy, local, id, attended)))
        {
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

    /// <summary>Whether the cloud's copy of a game has come further than this device's; a tie keeps the local one.</summary>
    static bool IsFurtherInTheCloud(CloudCopy copy, OVData local, string id, GameInfo? attended)
    {
        var (planet, cloudSession) = copy.Games[id];
        var here =
            id == attended?.gameId ? (attended.increments, attended.sessionId)
            : id == CurrentGame.Value.gameID ? (CurrentGame.Value.increments, CurrentGame.Value.saveID)
            : local.gameIDEntries.Contains(id) && OVArchiver.LoadGame(id) is { } saved
                ? (saved.game.increments, saved.game.saveID)
            : ((long, int)?)null;
        if (here is not var (increments, session))
            return true;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Local Increments: {increments} sessionID: {session}"));
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Cloud Increments: {copy.Increments[id]} sessionID: {cloudSession}"
            )
        );
        var further = increments < copy.Increments[id];
        Log.Info(further ? $"Using Cloud Version of {planet}" : $"Using Local Version of {planet}");
        return further;
    }

    static void MergePoints(OVData local, OVData cloud)
    {
        if (local.zpChange is not { ticks: > 0 } || cloud.zpChange is not { ticks: > 0 })
            (local.zp.total, local.zpChange) = (Math.Max(local.zp.total, cloud.zp.total), BKDateTime.UtcNow);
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
                ours.value = entry.value;
            else
            {
                Log.Info($"Could not find key: {entry.key} in localData");
                local.stringEntries.Add(new(entry.key, entry.value));
            }
        }
        foreach (var entry in local.listEntries)
        {
            var theirs = cloud.listEntries.ValueForKey(entry.key);
            if (theirs is null)
                Log.Info($"Could not find key: {entry.key} in clouddata");
            entry.value = [.. entry.value.Union(theirs ?? [])];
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
