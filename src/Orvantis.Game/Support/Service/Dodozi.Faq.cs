using System.Collections;
using System.Globalization;

namespace Orvantis.Game.Support;

public sealed partial class Dodozi
{
    FAQ? _downloadedFaq;
    Routine? _faqRefresh;

    /// <summary>The studio's latest FAQ, or the one that came with the game.</summary>
    public FAQ faq => _downloadedFaq ?? BundledFaq.InCurrentLanguage;

    /// <summary>A refresh of the FAQ is under way; another does not start until it ends.</summary>
    public bool IsUpdatingFAQ => _faqRefresh is { IsRunning: true };

    static string FaqPath => Archiver.ArchivePath() + "FAQ.txt";

    /// <summary>Reads the FAQ kept from the last download, and asks the server for a newer one if it may.</summary>
    public void UpdateFAQ()
    {
        // A player who has forbidden contact still reads what the studio last sent.
        if (_downloadedFaq is null && File.Exists(FaqPath))
            _downloadedFaq = ReadFaq(Archiver.SyncLoadFile(FaqPath));
        if (!StudioServer.MayContact)
            return;
        if (IsUpdatingFAQ)
        {
            Log.Info("Already updating FAQ");
            return;
        }
        _faqRefresh = Routine.Start(RefreshFaq());
    }

    /// <summary>Drops the FAQ of the former language, and any download of it.</summary>
    internal void FollowLanguage()
    {
        _faqRefresh?.Stop();
        _downloadedFaq = null;
        if (File.Exists(FaqPath))
            Log.Guard(() => File.Delete(FaqPath));
        UpdateFAQ();
    }

    static FAQ? ReadFaq(string? text) => RecordJson.TryFromJson<FAQ>(text) is { entries.Count: > 0 } read ? read : null;

    IEnumerator RefreshFaq()
    {
        var track = $"trackid={StudioServer.supportTrackID}";
        var stamp = StudioServer.Get($"/server_faqUpdated.php?{track}");
        yield return stamp;
        if (
            LatestStamp(stamp.FinishedResult()) is not { } latest
            || _downloadedFaq?.timestamp >= latest && File.Exists(FaqPath)
        )
        {
            UseCachedFaq();
            yield break;
        }

        Log.Info("Downloading latest FAQ");
        var download = StudioServer.Get($"/server_faq.php?{track}&language={OVLocalization.CurrentLanguage()}");
        yield return download;
        var reply = download.FinishedResult();
        if (!reply.Ok)
        {
            Log.Warning(reply.Error == Http.TimeoutError ? "Timeout" : "Error downloading FAQ: " + reply.Error);
            yield break;
        }
        if (ReadFaq(reply.Text) is not { } fresh)
        {
            Log.Warning("Write failed: the server's FAQ could not be read");
            yield break;
        }
        _downloadedFaq = fresh;
        Revision++;
        if (!Archiver.SyncSaveFile(FaqPath, reply.Text))
            Log.Warning("Write failed");
    }

    /// <returns>The server's stamp of its FAQ, or null when it could not be had.</returns>
    static long? LatestStamp(HttpReply reply)
    {
        if (!reply.Ok)
        {
            Log.Warning(
                reply.Error == Http.TimeoutError
                    ? "FAQ download timeout"
                    : "Error downloading FAQ timestamp: " + reply.Error
            );
            return null;
        }
        if (long.TryParse(reply.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var latest))
            return latest;
        Log.Warning($"Exception occured while parsing server FAQ timestamp: {reply.Text} is not a whole number");
        return null;
    }

    void UseCachedFaq()
    {
        Log.Info("Using cached FAQ");
        if (File.Exists(FaqPath) && ReadFaq(Archiver.SyncLoadFile(FaqPath)) is { } cached)
        {
            _downloadedFaq = cached;
            return;
        }
        Log.Warning("Failed to load cached FAQ");
        // The next refresh then downloads the FAQ again, whatever the server's stamp.
        _downloadedFaq?.timestamp = 0;
    }
}
