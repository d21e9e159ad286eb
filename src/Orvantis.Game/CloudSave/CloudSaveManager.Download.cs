using System.Collections;

namespace Orvantis.Game.CloudSave;

// From the cloud to the device.
public sealed partial class CloudSaveManager
{
    const string TransferTool = "transfer_tool";
    const int DefaultMaxDownloadMiB = 25;

    bool _hasTakenTransfer;

    // The stamp of a copy that would not unpack. It is not fetched again at every change of focus.
    DateTime? _damagedStamp;

    enum Fetch
    {
        Failed,
        TimedOut,
        NoObject,
        NotWanted,
        Damaged,
        Done,
    }

    /// <summary>Merges the cloud copy if it is newer than the last that this device has seen. It shows nothing.</summary>
    void ResyncSaveDataWithCloud(GameInfo attended)
    {
        var download = new Download();
        if (IsReady && autoSyncEnabled)
            Run(CloudActivity.Resyncing, Resync(download, attended), ended: () => ReplaceTransfer(download));
    }

    IEnumerator Resync(Download download, GameInfo attended)
    {
        yield return DownloadSavedGames(
            download,
            wanted: () =>
                download.Stamp != _damagedStamp
                && (download.Stamp > lastResyncDate || download.IsTransfer && !_hasTakenTransfer)
        );
        if (download.Result == Fetch.Damaged)
            _damagedStamp = download.Stamp;
        if (download.Copy is not null)
            Merge(download, attended);
    }

    /// <summary>A copy placed by the transfer tool counts once a run, and gives way to the merged data.</summary>
    void ReplaceTransfer(Download download)
    {
        if (download is not { IsTransfer: true, Taken: true })
            return;
        _hasTakenTransfer = true;
        UploadSaveGames();
    }

    static IEnumerator DownloadSavedGames(Download download, Func<bool>? wanted = null)
    {
        var userId = User!.Id;
        var description = Service!.Describe(userId);
        yield return Answer(description);
        if (!download.Survives(description, "Failed to download meta data"))
            yield break;

        download.Info = description.FinishedResult();
        download.Result = download.Info is null ? Fetch.NoObject : Fetch.NotWanted;
        if (download.Info is null || wanted?.Invoke() == false)
            yield break;

        var content = Service.Download(userId, Setting("max_download_size", DefaultMaxDownloadMiB) * (1L << 20));
        yield return Answer(content);
        if (!download.Survives(content, "Download faulted"))
            yield break;

        var files = Task.Run(() => CloudCopy.Unpack(content.FinishedResult()));
        yield return files;
        download.Copy = Succeeded(files, "Failed to unzip save games") ? CloudCopy.Read(files.FinishedResult()) : null;
        download.Result = download.Copy is null ? Fetch.Damaged : Fetch.Done;
    }

    void Merge(Download download, GameInfo? attended = null)
    {
        if (CloudMerger.MergeData(download.Copy!, attended) is not { } outcome)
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
    }

    static bool Restore(Download download)
    {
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

        /// <summary>Marks this copy as dealt with, so that a resync does not fetch it again.</summary>
        public void Take() => (Taken, lastResyncDate) = (true, Stamp ?? Clock.UtcNow);

        public bool Survives(Task request, string failure)
        {
            Result = request.IsCompleted ? Fetch.Failed : Fetch.TimedOut;
            return Succeeded(request, failure);
        }
    }
}
