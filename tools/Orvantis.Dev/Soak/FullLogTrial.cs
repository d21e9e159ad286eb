/*
 * Carries one world with full logs through restarts, a cloud upload and a second computer.
 * RestartRepeatedly must come first, because it leaves in the shared cloud folder the copy that
 * PlayOnElsewhere signs in to. The id it returns is how the second computer's world is recognised.
 * Both use CheckWhole to see that the same world came back with both logs at their full length.
 */
using Orvantis.Desktop.Services;
using Orvantis.Dev.Bench;

namespace Orvantis.Dev.Soak;

/// <summary>
/// A world kept for a year, its logs full: started again and again, it must come back whole each time, and stay well
/// within the heap; then it goes to the cloud, and a second computer signs in to it and plays on.
/// </summary>
internal sealed class FullLogTrial : ISoakTrial
{
    const int Restarts = 10;
    const double Megabyte = 1 << 20;
    const long MostHeap = 500L << 20;

    public IEnumerable<Measurement> Run(double share)
    {
        var cloud = Directory.CreateTempSubdirectory("orvantis-cloud-");
        try
        {
            var (heap, id) = RestartRepeatedly(Math.Max(2, (int)(Restarts * share)), cloud.FullName);
            // FolderCloudService was given the profile name "player", and the copy lies in a
            // folder of that name. Reading the length throws if no copy was uploaded.
            var cloudBytes = new FileInfo(Path.Combine(cloud.FullName, "player", "Saves.zip")).Length;
            PlayOnElsewhere(cloud.FullName, id);
            return
            [
                new("full_log_restarts", Math.Max(2, (int)(Restarts * share)), "restarts"),
                new("full_log_settled_heap_mb", heap / Megabyte, "MB"),
                new("full_log_cloud_copy_mb", cloudBytes / Megabyte, "MB"),
            ];
        }
        finally
        {
            cloud.Delete(recursive: true);
        }
    }

    static (long Heap, string Id) RestartRepeatedly(int restarts, string cloud)
    {
        using var app = TestApp.With(() =>
        {
            Connect(cloud);
            // With automatic syncing off, the cloud is left alone until the trial signs in.
            CloudSaveManager.autoSyncEnabled = false;
            return Worlds.FullLog();
        });
        var id = app.Game.gameID;
        // The logs are full, so new entries push out the oldest. This one was the newest, so it
        // should outlast the few entries that the restarts add.
        var newest = app.Game.history[^1].ValueForKey("message");
        var heap = 0L;
        for (var restart = 0; restart < restarts; restart++)
        {
            // The cloud service is set again at each start, through prepare, before the game runs.
            app.Restart(awaySeconds: 3600, prepare: () => Connect(cloud));
            app.ClosePopups();
            app.Advance(20, frameSeconds: 2);
            CheckWhole(app.Game, id);
            // Take(1) makes this a test for at least one match, so a message that repeats is
            // accepted.
            if (app.Game.history.Where(entry => entry.ValueForKey("message") == newest).Take(1).Count() != 1)
                throw new InvalidOperationException("The newest entry of the history before the restarts is gone.");
            // The highest reading of all restarts is kept and reported, while the limit is checked
            // at each one.
            heap = Math.Max(heap, Settled());
            if (heap > MostHeap)
                throw new InvalidOperationException($"The full-log world holds {heap / Megabyte:0} MB.");
        }

        Settle(app);
        SignIn(app);
        app.ClosePopups();
        CloudSaveManager.Instance.UploadNow(_ => { });
        Settle(app);
        // A missing user fails this pattern as well as an anonymous one.
        if (CloudSaveManager.User is not { IsAnonymous: false })
            throw new InvalidOperationException("The full-log world could not be signed in to the cloud.");
        return (heap, id);
    }

    /// <summary>A computer that played elsewhere signs in, takes the cloud copy, and plays it on.</summary>
    static void PlayOnElsewhere(string cloud, string id)
    {
        // The second computer starts with a Venus game of its own, so finding the first world's id
        // later shows that the cloud copy replaced it.
        using var second = TestApp.With(() =>
        {
            Connect(cloud);
            CloudSaveManager.autoSyncEnabled = false;
            return Worlds.NewGame("Venus");
        });
        Settle(second);
        // The answers are tapped in this order, each once its label appears.
        SignIn(second, "Yes", "Use Cloud Data");
        second.Restart(prepare: () => Connect(cloud));
        second.ClosePopups();
        if (second.Game.gameID != id)
            throw new InvalidOperationException(
                $"The second computer opened {second.Game.gameID}, not the world kept a year."
            );
        var before = second.Game.increments;
        second.Advance(60, frameSeconds: 2);
        second.Game.AddHistoryEntry("Played Elsewhere", "The second computer took over the world.");
        second.Restart(awaySeconds: 60, prepare: () => Connect(cloud));
        CheckWhole(second.Game, id);
        // CheckWhole has just shown that the history holds MostLogEntries entries, so this skip
        // leaves the last 100. The new entry must be there exactly once: 0 means it was lost, 2
        // that it was doubled.
        var played = second.Game.history.Skip(OVGame.MostLogEntries - 100).Count(IsPlayedElsewhere);
        if (second.Game.increments < before + 30 || played != 1)
            throw new InvalidOperationException(
                $"The second computer went from {before} to {second.Game.increments} increments, and logged {played}."
            );
    }

    static bool IsPlayedElsewhere(OVDictionary entry) => entry.ValueForKey("title") == "Played Elsewhere";

    /// <summary>
    /// The lengths must equal the limit exactly: a shorter log has lost entries, and a longer one
    /// was not trimmed.
    /// </summary>
    static void CheckWhole(OVGame game, string id)
    {
        if (game.gameID != id)
            throw new InvalidOperationException($"{game.gameID} was opened in place of the world kept a year.");
        if (game.history.Count != OVGame.MostLogEntries || game.notificationHistory.Count != OVGame.MostLogEntries)
            throw new InvalidOperationException(
                $"The logs came back with {game.history.Count} and {game.notificationHistory.Count} entries."
            );
    }

    static void Connect(string cloud) => AppScope.Set<ICloudService>(new FolderCloudService(cloud, "player"));

    static void SignIn(TestApp app, params string[] answers)
    {
        CloudSaveManager.Instance.SignInProviderButtonClick();
        foreach (var answer in answers)
        {
            app.WaitFor(() => Stage.FindAll<Label>().Exists(label => label.Text == answer));
            app.Advance(0.7);
            app.Tap(answer);
        }
        Settle(app);
    }

    static void Settle(TestApp app)
    {
        app.WaitFor(() => CloudSaveManager.Instance.Activity == CloudActivity.Idle);
        app.Advance(0.3);
    }

    /// <summary>
    /// Flushing first lets go of what a pending save holds, so that the collection leaves only what
    /// the game keeps.
    /// </summary>
    static long Settled()
    {
        OVArchiver.Flush();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
