using System.Collections;

namespace Orvantis.Game.Support;

public sealed partial class Dodozi
{
    FAQ? _downloadedFaq;
    Routine? _faqRefresh;

    /// <summary>The studio's latest FAQ, or the one that came with the game.</summary>
    public FAQ faq => _downloadedFaq ?? BundledFaq.InCurrentLanguage;

    static string FaqPath => Archiver.ArchivePath() + "FAQ.txt";

    public void UpdateFAQ()
    {
        if (_downloadedFaq is null && File.Exists(FaqPath))
            _downloadedFaq = ReadFaq(Archiver.SyncLoadFile(FaqPath));
        if (StudioServer.MayContact && _faqRefresh is not { IsRunning: true })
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
        if (!long.TryParse(TextOf(stamp), out var latest) || _downloadedFaq?.timestamp >= latest)
            yield break;

        var download = StudioServer.Get($"/server_faq.php?{track}&language={OVLocalization.CurrentLanguage()}");
        yield return download;
        if (TextOf(download) is not { } text || ReadFaq(text) is not { } fresh)
            yield break;
        _downloadedFaq = fresh;
        Revision++;
        Archiver.SyncSaveFile(FaqPath, text);
    }
}
