using System.Collections;
using System.Globalization;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.CloudSave;

// From the device to the cloud.
public sealed partial class CloudSaveManager
{
    const double SuspiciousSizeRatio = 0.5;
    const int SuspiciousGameShortfall = 2;

    // Other computers read the date of the first install and show it in their own culture, so it is stored in none.
    const string StoredDatePattern = "yyyy-MM-dd";

    // A paused game, and every change of Zorvane Points, asks for an upload too.
    const double LeastSecondsBetweenUploads = 55;

    double _lastAutomaticUpload = double.NegativeInfinity;

    enum Doubt
    {
        UploadAnyway,
        Restore,
        AskSupport,
    }

    void ISaveUploader.RequestUpload()
    {
        if (
            !IsReady
            || !autoSyncEnabled
            || IsUnattended
            || Frame.Time - _lastAutomaticUpload < LeastSecondsBetweenUploads
        )
            return;
        _lastAutomaticUpload = Frame.Time;
        UploadSaveGames();
    }

    /// <summary>The player's own request: it shows its progress and explains a refusal.</summary>
    public void UploadNow(Action<bool> finished)
    {
        if (!IsReady)
        {
            Log.Warning("Manual upload attempted but cloud save was not ready");
            PrintDebugVariables();
            var (text, code) = Activity switch
            {
                CloudActivity.Uploading => (UploadingText, 121),
                _ when loginInProcess => (Key("Cloud Save is stuck in the login state. Please contact support."), 122),
                CloudActivity.Resyncing => (ResyncingText, 123),
                _ when User is not null => (GeneralErrorText, 115),
                _ => (Key("You are not signed into the cloud."), 124),
            };
            ErrorManager.ShowErrorPopup(text, code);
            finished(false);
            return;
        }

        _window = new(stringForKey("Uploading Data"), stringForKey("Uploading Data - Do Not Turn Off Your Device"));
        UploadSaveGames(
            () => finished(true),
            () =>
            {
                Log.Warning("Manual upload attempt failed");
                PrintDebugVariables();
                ErrorManager.ShowErrorPopup(null, 114);
                finished(false);
            },
            byThePlayer: true
        );
    }

    /// <summary>
    /// Neither action runs when the player is warned of a loss and turns to support, or to the cloud copy and it is
    /// restored; a restore that fails runs the failure action.
    /// </summary>
    /// <param name="byThePlayer">The player asked for it, and it reads the copy that it replaces even if it wrote it.</param>
    public void UploadSaveGames(Action? successAction = null, Action? failureAction = null, bool byThePlayer = false)
    {
        var outcome = failureAction;
        if (IsReady)
            Run(
                CloudActivity.Uploading,
                Upload(
                    byThePlayer,
                    uploaded =>
                        outcome = uploaded switch
                        {
                            true => successAction,
                            false => null,
                            null => failureAction,
                        }
                ),
                ended: () =>
                {
                    uploadCount++;
                    outcome?.Invoke();
                }
            );
        else
        {
            uploadCount++;
            outcome?.Invoke();
        }
    }

    static Dictionary<string, string> Metadata(DateTime stamp) =>
        new()
        {
            ["timestamp"] = Ticks(stamp),
            ["device_id"] = Archiver.DeviceID(),
            [DeviceNameKey] = AppInfo.DeviceName,
            ["savedGames"] = OVArchiver.CountGames().ToString(CultureInfo.InvariantCulture),
            ["firstInstalled"] = OVArchiver.firstInstalled().ToString(StoredDatePattern, CultureInfo.InvariantCulture),
            ["appVersion"] = AppInfo.Version,
            ["zp"] = OVArchiver.AppData().zp.total.ToString(CultureInfo.InvariantCulture),
        };

    static bool LooksLikeLoss(long localSize, CloudObjectInfo cloud) =>
        localSize <= cloud.Size * SuspiciousSizeRatio
        || int.TryParse(
            cloud.Metadata.GetValueOrDefault("savedGames"),
            CultureInfo.InvariantCulture,
            out var cloudGames
        )
            && OVArchiver.CountGames() <= (long)cloudGames - SuspiciousGameShortfall;

    static QuestionPopup LossWarning(long localSize, CloudObjectInfo cloud, Action<int> answer)
    {
        string CloudText(string key) =>
            RichText.Escape(cloud.Metadata.GetValueOrDefault(key) is { Length: > 0 } text ? text : "?");
        static string ShortDate(DateTime date) => date.ToString("d", CultureInfo.CurrentCulture);
        var cloudInstalled = CloudText("firstInstalled");
        if (
            DateTime.TryParseExact(
                cloudInstalled,
                StoredDatePattern,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var installed
            )
        )
            cloudInstalled = ShortDate(installed);
        var text = stringForKey(
            "We noticed you're about to upload some Cloud Save data (%@ KB, %@ saved games beginning %@) that is significantly smaller than the data currently in the cloud (%@ KB, %@ saved games beginning %@).\n\nThis could be because you recently deleted some saved games on purpose, in which case you're fine and you can upload your local data safely. Or it could be because your local data was lost or corrupted, in which case you should re-download the cloud data to recover your games.\n\nWhat would you like to do?",
            OVConstants.FormatNumber(localSize / 1024.0, 0),
            OVConstants.FormatNumber(OVArchiver.CountGames(), 0),
            ShortDate(OVArchiver.firstInstalled()),
            OVConstants.FormatNumber(cloud.Size / 1024.0, 0),
            CloudText("savedGames"),
            cloudInstalled
        );
        return new LossWarningPopup(
            stringForKey("Cloud Save Error"),
            $"{text}\n\n{stringForKey("FirebaseID: %@", firebaseLabel)}",
            new(stringForKey("Upload Local Data"), () => answer((int)Doubt.UploadAnyway)),
            new(stringForKey("Download Cloud Data"), () => answer((int)Doubt.Restore)),
            new(stringForKey("Customer Service"), () => answer((int)Doubt.AskSupport))
        )
        {
            Image = "Warning",
            Size = new(620, 300),
            CloudId = User?.Id ?? "",
        };
    }

    /// <param name="settled">
    /// Called with true after an upload, with false after a hand-over, and with null when the hand-over to the cloud
    /// copy failed; not at all on any other failure.
    /// </param>
    IEnumerator Upload(bool byThePlayer, Action<bool?> settled)
    {
        Log.Info($"Upload save games instance {uploadCount}");
        // The readiness was checked a frame ago, and the player may have signed out since.
        if (User?.Id is not { } userId)
        {
            Log.Warning("Signed out before the upload began");
            yield break;
        }

        var theirs = new Download();
        yield return TakeTheirs(theirs, byThePlayer);
        // Another computer's copy that is too large to read may hold games that an upload would write over.
        var unreadable = theirs.Result == Fetch.TooLarge && (theirs.Stamp != lastResyncDate || theirs.IsTransfer);
        if (unreadable && byThePlayer)
            ShowTooLarge(CloudTooLargeText, theirs.Info?.Size ?? 0);
        if (theirs.Result is Fetch.Failed or Fetch.TimedOut || unreadable || User is null)
            yield break;

        // The games are counted as registered, before those whose file is missing are dropped from the record.
        var stamp = Clock.UtcNow;
        var metadata = Metadata(stamp);
        var files = CloudCopy.LocalFiles();
        var packing = Task.Run(() => ZipMaster.CompressSaveGames(files));
        yield return packing;
        var zip = Succeeded(packing, "Failed to compress saved games") ? packing.FinishedResult() : null;
        SaveUploadSize(zip is null ? -1 : (float)(zip.Length / 1048576.0));
        if (zip is null)
            yield break;
        // No computer would take a copy this large from the cloud, this one included.
        if (zip.Length > MaxDownloadBytes)
        {
            Log.Warning($"The copy of {zip.Length} bytes is larger than the {MaxDownloadBytes} that a copy may be.");
            if (byThePlayer)
                ShowTooLarge(
                    Key(
                        "Your games take %@ MB, more than the %@ MB that a copy in the cloud may hold, so they were not uploaded. They are safe on this computer."
                    ),
                    zip.Length
                );
            yield break;
        }

        var check = Service!.Describe(userId);
        yield return Answer(check);
        if (!Succeeded(check, "Failed to download meta data"))
            yield break;

        var cloud = check.FinishedResult();
        if (cloud?.UnreadableMetadata is not null)
        {
            var judged = false;
            yield return JudgeByContent(userId, cloud, info => (cloud, judged) = (info, true));
            if (!judged)
                yield break;
        }

        var doubt = Doubt.UploadAnyway;
        if (cloud is not null)
            Log.Info(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"Checking cloud data before upload. Cloud data size is: {cloud.Size / 1024.0:N0} KB. Local data size is: {zip.Length / 1024.0} KB"
                )
            );
        if (cloud is not null && LooksLikeLoss(zip.Length, cloud))
        {
            Log.Warning("Possible local data corruption detected by cloud save manager");
            Log.Info("Showing corruption popup");
            yield return Ask(answer => LossWarning(zip.Length, cloud, answer), choice => doubt = (Doubt)choice);
        }
        if (doubt != Doubt.UploadAnyway)
        {
            settled(false);
            yield return doubt == Doubt.Restore ? RestoreInstead(() => settled(null)) : TurnToSupport();
            yield break;
        }

        var upload = Service.Upload(userId, zip, metadata);
        yield return Answer(upload);
        if (!upload.IsCompleted)
            Log.Warning("Save game upload cancelled");
        if (!Succeeded(upload, "Save game upload faulted"))
            yield break;
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Uploaded games successfully. Total file size: {zip.Length / 1024:N0} KB. Timestamp: {LocalTime(stamp)}. Upload instance: {uploadCount}."
            )
        );
        lastUploadDate = lastResyncDate = stamp;
        settled(true);
    }

    /// <summary>
    /// Merges a cloud copy that another computer wrote since this one last wrote or took one, whatever the moment:
    /// written over, what was done there would be lost. A copy that cannot be read is kept aside first; the player's
    /// own upload reads the copy even when this computer wrote it, for that reason.
    /// </summary>
    IEnumerator TakeTheirs(Download theirs, bool byThePlayer)
    {
        yield return DownloadSavedGames(
            theirs,
            wanted: () => IsWanted(theirs) || (byThePlayer || theirs.Stamp is null) && !theirs.IsKnownDamaged
        );
        if (theirs.Copy is null || theirs.Stamp == lastResyncDate && !theirs.IsTransfer)
            yield break;
        Merge(theirs, AsLeft());
        // Unmerged, it must not be written over: the next upload tries again.
        if (!theirs.Taken)
            theirs.Result = Fetch.Failed;
        // This upload takes the place of the transfer tool's copy, as the re-upload after a resync would.
        _hasTakenTransfer |= theirs is { IsTransfer: true, Taken: true };
    }

    /// <summary>
    /// Reads a copy whose metadata is torn for what the metadata would have said. A copy that cannot be read either is
    /// kept aside with its metadata, and judged as no copy at all, so that one bad write does not stop every upload.
    /// </summary>
    /// <param name="judged">Not called when the copy could not be fetched.</param>
    static IEnumerator JudgeByContent(string userId, CloudObjectInfo torn, Action<CloudObjectInfo?> judged)
    {
        var content = Service!.Download(userId, MaxDownloadBytes);
        yield return Answer(content);
        if (!Succeeded(content, "Download faulted"))
            yield break;

        var zip = content.FinishedResult();
        var files = Task.Run(() => CloudCopy.Unpack(zip));
        yield return files;
        if (Succeeded(files, "Failed to unzip save games") && CloudCopy.Read(files.FinishedResult()) is { } copy)
            judged(torn with { Metadata = copy.Summary() });
        else
        {
            var keeping = Task.Run(() => CloudCopy.KeepAside(zip, torn.UnreadableMetadata));
            yield return keeping;
            judged(null);
        }
    }

    IEnumerator RestoreInstead(Action failed)
    {
        _window?.Close();
        _window = new(
            stringForKey("Restoring Your Games"),
            stringForKey("Please wait while your games are restored from the cloud. Thank you!")
        );
        var download = new Download();
        yield return DownloadSavedGames(download);

        if (download.Result == Fetch.TooLarge)
        {
            ShowTooLarge(CloudTooLargeText, download.Info?.Size ?? 0);
            failed();
        }
        // Left on, the next automatic upload would only raise the same warning.
        else if (download.Result is not (Fetch.Done or Fetch.Damaged))
        {
            autoSyncEnabled = false;
            ShowFailure(Key("An error occured when trying to download cloud data. Autosync has been turned off."));
            failed();
        }
        else if (!Restore(download))
        {
            autoSyncEnabled = false;
            failed();
        }
    }

    static IEnumerator TurnToSupport()
    {
        autoSyncEnabled = false;
        DodoziViewController.OpenBugReport();
        yield break;
    }
}

/// <summary>The warning before an upload that looks like a loss. It carries the cloud id, for support to ask about.</summary>
public sealed record LossWarningPopup(
    string Title,
    string Text,
    PopupAnswer Yes,
    PopupAnswer? No = null,
    PopupAnswer? Cancel = null
) : QuestionPopup(Title, Text, Yes, No, Cancel)
{
    public string CloudId { get; init; } = "";
}

/// <summary>Puts the cloud id under the picture, where a tap copies it.</summary>
internal sealed class LossWarningLayout : IPopupLayout<LossWarningPopup>
{
    public ZKPopupView Build(LossWarningPopup request)
    {
        var popup = StandardPopups.Question(request);
        var (image, summary) = (popup.imageView.Node, popup.summaryLabel.Node);
        var id = UIKit
            .addButton(1, -image.bottom() - 15, summary.left() - 2, 20, popup.popupView)
            .Named("cloudIdLabel")
            .Titled(RichText.Escape(request.CloudId), () => Clipboard.Text = request.CloudId);
        id.Caption.Styled(id.Caption.Text, 10, UIKit.Glow, TextAlignment.MiddleCenter, "FiraCode-Light");
        id.Caption.LetterSpacing = 0;
        return popup;
    }
}
