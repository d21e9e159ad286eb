using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Orvantis.Game.CloudSave;

// From the cloud to the device.
public sealed partial class CloudSaveManager
{
    const string TransferTool = "transfer_tool";

    /// <summary>Metadata naming the computer that made a copy, for a game kept from it to say where it was played.</summary>
    const string DeviceNameKey = "device_name";
    const int DefaultMaxDownloadMiB = 25;

    /// <summary>Past this a download could not be held in memory, so a larger setting is taken for a mistake.</summary>
    const int MostDownloadMiB = 2047;

    /// <summary>
    /// The stamp and size of the last copy that would not unpack, so that it is not fetched again (up to the whole
    /// download limit) at every start and change of focus until another copy comes.
    /// </summary>
    const string DamagedCopyKey = "CloudDamagedCopy";

    bool _hasTakenTransfer;

    enum Fetch
    {
        Failed,
        TimedOut,
        NoObject,
        NotWanted,
        Damaged,
        TooLarge,
        Done,
    }

    /// <summary>Merges the cloud copy if it is newer than the last that this device has seen. It shows nothing.</summary>
    void ResyncSaveDataWithCloud(GameInfo attended)
    {
        var download = new Download();
        if (IsReady && autoSyncEnabled)
            Run(CloudActivity.Resyncing, Resync(download, attended), ended: () => ReplaceTransfer(download));
    }

    /// <summary>
    /// Any copy but the one this device last wrote or took is taken and merged. The stamps come from the clocks of
    /// different computers, so which of two is later says nothing about which copy came last.
    /// </summary>
    IEnumerator Resync(Download download, GameInfo attended)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "CLOUD: Resync instance {0}", resyncCount));
        try
        {
            yield return DownloadSavedGames(download, "Failed to download saved games", () => IsWanted(download));
            if (download.Info is null)
                Log.Info(download.Result == Fetch.TimedOut ? "Firebase Timed Out" : "CloudSave Timestamp is Null");
            else if (download.Result is Fetch.Failed or Fetch.TimedOut)
                Log.Warning("Cloud save file not found");
            if (download.Copy is not null)
                Merge(download, attended);
        }
        finally
        {
            resyncCount++;
        }
    }

    bool IsWanted(Download download)
    {
        if (download.Stamp is not { } stamp)
        {
            Log.Info("CloudSave Timestamp is Null");
            return false;
        }
        Log.Info($"Checking local timestamp. It's {LocalTime(lastResyncDate)}. Resync instance {resyncCount}.");
        Log.Info($"Checking cloud timestamp. It's {LocalTime(stamp)}. Resync instance {resyncCount}.");
        if (download.IsKnownDamaged)
        {
            Log.Info("The cloud copy is the one found damaged before, so it is not fetched again.");
            return false;
        }
        if (stamp != lastResyncDate || download.IsTransfer && !_hasTakenTransfer)
            return true;
        Log.Info("We already have the latest Cloud data");
        return false;
    }

    /// <summary>A copy placed by the transfer tool counts once a run, and gives way to the merged data.</summary>
    void ReplaceTransfer(Download download)
    {
        if (download is not { IsTransfer: true, Taken: true })
            return;
        _hasTakenTransfer = true;
        UploadSaveGames(
            () => Log.Info("CloudSave: Transfer Tool re-upload complete."),
            () => Log.Warning("CloudSave: Transfer Tool re-upload failed.")
        );
    }

    /// <summary>Fetches the signed-in user's copy. Steps of its own that throw end it as failed, with the given line.</summary>
    static IEnumerator DownloadSavedGames(
        Download download,
        string thrown = "Caught exception downloading saved games",
        Func<bool>? wanted = null
    )
    {
        var ended = false;
        yield return Routine.Start(Fetching());
        if (!ended)
        {
            Log.Error(thrown);
            download.Result = Fetch.Failed;
        }

        IEnumerator Fetching()
        {
            yield return FetchCopy(download, wanted);
            ended = true;
        }
    }

    static IEnumerator FetchCopy(Download download, Func<bool>? wanted)
    {
        // The readiness was checked a frame ago, and the service may have signed out since.
        if (User is not { Id: var userId })
        {
            Log.Warning("Signed out before the cloud copy was fetched");
            download.Result = Fetch.Failed;
            yield break;
        }
        var description = Service!.Describe(userId);
        yield return Answer(description);
        if (!download.Survives(description, "Failed to download meta data"))
            yield break;

        download.Info = description.FinishedResult();
        download.Result = download.Info is null ? Fetch.NoObject : Fetch.NotWanted;
        if (download.Info is null)
            Log.Info("Save files not found in cloud");
        if (download.Info is null || wanted?.Invoke() == false)
            yield break;

        if (download.Info.Size > MaxDownloadBytes)
        {
            Log.Warning(
                $"The cloud copy of {download.Info.Size} bytes is larger than the {MaxDownloadBytes} accepted."
            );
            download.Result = Fetch.TooLarge;
            yield break;
        }
        Log.Info("Downloading save games from cloud");
        var content = Service.Download(userId, MaxDownloadBytes);
        yield return Answer(content);
        if (!download.Survives(content, content.IsCanceled ? "Download canceled" : "Download faulted"))
        {
            if (download.Result == Fetch.TimedOut)
                Log.Warning("Download canceled");
            else if (content.Exception?.GetBaseException() is IOException storage)
            {
                Log.Warning($"Firebase error code: {storage.HResult}");
                // Deleted from another computer between the look and the fetch.
                if (storage is FileNotFoundException)
                {
                    Log.Warning("Save files not found in cloud");
                    download.Result = Fetch.NoObject;
                }
            }
            yield break;
        }

        var zip = content.FinishedResult();
        var files = Task.Run(() => CloudCopy.Unpack(zip));
        yield return files;
        download.Copy = Succeeded(files, "Failed to unzip save games") ? CloudCopy.Read(files.FinishedResult()) : null;
        download.Result = download.Copy is null ? Fetch.Damaged : Fetch.Done;
        if (download.Copy is not null)
            download.Copy.Origin = download.Info.Metadata.GetValueOrDefault(DeviceNameKey) ?? "";
        // A game that does not read is left out of the merge, and the next upload would write over the one copy of it.
        if (download.Result == Fetch.Damaged || download.Copy?.Unreadable.Count > 0)
        {
            // Kept before any upload can replace it: it may be sound to a later version of the game.
            var metadata =
                download.Info.UnreadableMetadata ?? JsonSerializer.SerializeToUtf8Bytes(download.Info.Metadata);
            var keeping = Task.Run(() => CloudCopy.KeepAside(zip, metadata));
            yield return keeping;
            if (download.Result == Fetch.Damaged)
                download.RememberDamaged();
        }
    }

    /// <summary>The largest cloud object that a download accepts; a setting that makes no sense gives the default.</summary>
    static long MaxDownloadBytes
    {
        get
        {
            const long MiB = 1 << 20;
            if (Setting<object?>("max_download_size", null) is not { } setting)
                return DefaultMaxDownloadMiB * MiB;
            var text = Convert.ToString(setting, CultureInfo.InvariantCulture);
            if (
                double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var mib)
                && mib is > 0 and <= MostDownloadMiB
            )
                return (long)(mib * MiB);
            Log.Warning(
                $"The cloud setting max_download_size of \"{text}\" makes no sense: {DefaultMaxDownloadMiB} is taken."
            );
            return DefaultMaxDownloadMiB * MiB;
        }
    }

    void Merge(Download download, GameInfo? attended = null)
    {
        var keptApart = new List<string>();
        if (CloudMerger.MergeData(download.Copy!, attended, keptApart) is not { } outcome)
            return;
        download.Take();
        if (OVArchiver.CountGames() == 0 && outcome == MergeOutcome.CurrentGameDeleted)
        {
            CompleteLogout();
            AppDelegate.Instance.HandleFatalErrorAndStartNewGame();
        }
        else if (outcome == MergeOutcome.CurrentGameDeleted)
            Presenter.Cue(new ChooseFirstScreen());
        // An open screen would go on showing, and changing, the cities of the copy that lost.
        else if (outcome == MergeOutcome.CurrentGameReplaced)
            Presenter.Cue(new OpenWorld(CurrentGame.Value));
        // Told after any screen that the merge opens, which would take a popup of the screen before with it.
        if (keptApart.Count > 0)
            TellOfCopiesKeptApart(keptApart);
    }

    static bool Restore(Download download)
    {
        if (download.Copy is { Increments.Count: 0 })
            Log.Warning("No Saved Games Found!");
        if (download.Copy?.ReplaceLocalData() != true)
        {
            ShowFailure(Key("An error occured when restoring your data."));
            return false;
        }
        download.Take();
        ArchiveDefaults.Write();
        OVLocalization.SetSelectedLanguage(OVArchiver.Load(OVConstants.OVLanguageSelectionUDKey)!);
        Presenter.Cue(new ChooseFirstScreen());
        return true;
    }

    /// <summary>Tells the player once of the games that both computers had played, each now kept twice.</summary>
    public static void TellOfCopiesKeptApart(IEnumerable<string> planets) =>
        Presenter.Show(
            new MessagePopup(
                OVLocalization.stringForKey("Played on Two Computers"),
                OVLocalization.stringForKey(
                    "%@ had been played on this computer and on another since they last synced. Nothing is lost: the game that had come further goes on, and the other is kept as a saved game of its own, marked with the computer it was played on.",
                    string.Join(", ", planets.Distinct().Select(planet => OVLocalization.stringForKey(planet)))
                )
            )
            {
                Image = "Warning",
            }
        );

    /// <summary>Says, in so many words, that a copy is larger than a copy may be, and how large each is.</summary>
    /// <param name="text">Its two places take the size of the copy and the most allowed, in megabytes.</param>
    static void ShowTooLarge(string text, long size) =>
        Presenter.Show(
            new MessagePopup(
                OVLocalization.stringForKey("Cloud Save"),
                OVLocalization.stringForKey(
                    text,
                    OVConstants.FormatNumber(Math.Ceiling(size / (double)(1 << 20))),
                    OVConstants.FormatNumber(MaxDownloadBytes / (1 << 20))
                )
            )
            {
                Image = "Warning",
            }
        );

    static string CloudTooLargeText =>
        Key(
            "Your games in the cloud take %@ MB, more than the %@ MB that this computer accepts. They were left as they are, and this computer keeps its own games."
        );

    static void ShowFailure(string text) =>
        Presenter.Show(
            new MessagePopup(OVLocalization.stringForKey("Cloud Save Error"), OVLocalization.stringForKey(text))
            {
                Image = "Error",
            }
        );

    sealed class Download
    {
        public Fetch Result { get; set; }
        public CloudObjectInfo? Info { get; set; }
        public CloudCopy? Copy { get; set; }
        public bool Taken { get; private set; }
        public DateTime? Stamp => ParseTicks(Info?.Metadata.GetValueOrDefault("timestamp"));
        public bool IsTransfer => Info?.Metadata.GetValueOrDefault("device_id") == TransferTool;

        /// <summary>This copy was found damaged before. A copy that has grown since is another copy.</summary>
        public bool IsKnownDamaged => Prefs.GetString(DamagedCopyKey) == Mark;

        string Mark => string.Create(CultureInfo.InvariantCulture, $"{Stamp?.Ticks} {Info?.Size}");

        public void RememberDamaged() => Prefs.SetString(DamagedCopyKey, Mark);

        /// <summary>Marks this copy as dealt with, so that a resync does not fetch it again.</summary>
        public void Take() => (Taken, lastResyncDate) = (true, Stamp ?? Clock.UtcNow);

        public bool Survives(Task request, string failure)
        {
            Result = request.IsCompleted ? Fetch.Failed : Fetch.TimedOut;
            return Succeeded(request, failure);
        }
    }
}
