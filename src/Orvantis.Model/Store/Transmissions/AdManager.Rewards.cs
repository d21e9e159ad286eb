/*
 * Asks for rewarded videos and pays for them once they have been watched. showRewardedVideo keeps
 * the promised reward in _promised and starts the video; rewardedVideoReward must follow it, takes
 * the promise, counts the video, pays any carbon bonus, delivers the reward and saves the game.
 * The promise and the session count live only in memory, while the counts of videos are stored
 * through OVArchiver. CarbonBonus reads its settings anew at each use and relies on one of those
 * stored counts.
 */
using Orvantis.Engine.Audio;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

/// <summary>A video has fast-forwarded the game, and the player may want more of the same.</summary>
public sealed record OfferFastForwardAgain : ViewCue;

public sealed partial class AdManager
{
    /// <summary>
    /// The length of a boost from one video, an hour; its strength plays no part in it.
    /// </summary>
    const int SecondsPerBoost = 3600;
    /// <summary>
    /// Paid when the promised credits come to less than 1.
    /// </summary>
    const int LeastCredits = 5;

    (AdReward Type, double Amount)? _promised;

    /// <summary>
    /// Starts at 0 with each manager and is not stored, unlike the total kept under
    /// OVVideosWatchedUDKey.
    /// </summary>
    public int SessionVideosWatched { get; private set; }

    static PurchaseController Goods => PurchaseController.Instance;

    /// <summary>
    /// Only one promise is held. Asking for a second video before the first is paid replaces the
    /// first reward.
    /// </summary>
    public void showRewardedVideo(AdReward type, double amount, AdLocation location)
    {
        _promised = (type, amount);
        // Silent from the moment of asking, so that no bar of music plays over the start of the video.
        Sound.MusicVolume = 0;
        WelcomeBackOffer.shouldHideWelcomePopup = true;
        var change = new EconomyChange();
        // Announces the expected gain along with the video. A fraction is cut off, an amount of
        // zero or less is announced as 1, and a type without an item is left out.
        if (ItemFor(type) is { } item)
            change[item] = amount > 0 ? (long)amount : 1;
        // One video to go means that this one will earn the bonus, so it is announced too. The
        // count itself changes only after the video has been watched.
        if (CarbonBonus.Current is { VideosToGo: 1 } bonus)
            change[new("hard", "carbonimpact")] = Math.Max(1, (long)bonus.Points);
        KestruneSDK.Instance.ShowRewardedVideoAd(location.ToString(), change);
        AdMilestones.ReportRequested();
    }

    /// <summary>Pays, once, for the video that was last asked for.</summary>
    public void rewardedVideoReward()
    {
        // With no promise open, the method ends here and neither counts nor pays.
        if (_promised is not var (type, amount))
            return;
        // Cleared before anything is paid, so a second call for the same video finds nothing to
        // deliver.
        _promised = null;
        Log.Info("REWARDED VIDEO WATCHED");
        Sound.MusicVolume = 1;

        var watched = OVArchiver.LoadInt(OVVideosWatchedUDKey) + 1;
        OVArchiver.Save(watched, OVVideosWatchedUDKey);
        Game.videosWatched++;
        // The count goes up before the comparison, so the question comes after the second video of
        // the session and not again after the third.
        if (++SessionVideosWatched == 2)
            Tuning.AskRewardTypeQuestion();
        AdMilestones.ReportCount(watched);

        // Comes before the save below, so that the bonus and the reward are stored together.
        CarbonBonus.Current?.CountVideo();
        Deliver(type, amount);
        // Done after the delivery, since mine values cached earlier may not include a boost that
        // has just been given.
        Game.clearMineValueCaches();
        Game.SaveGame(false);
        AdTuning.ReportVideoWatched();
        AdMilestones.ReportDelivered();
    }

    /// <summary>
    /// Null for types without an item of their own, which showRewardedVideo then leaves out of the
    /// announced change.
    /// </summary>
    static EconomyItem? ItemFor(AdReward type) =>
        type switch
        {
            AdReward.AdZPs => new("hard", "zp"),
            AdReward.Credits or AdReward.CreditBoostWelcomeBack => new("soft", "credits"),
            AdReward.CreditBoostMines => new("item", "mining_boost"),
            AdReward.CreditBoostCulture => new("item", "culture_boost"),
            AdReward.CreditBoostBoth => new("item", "both_boost"),
            AdReward.BirthrateBoost => new("item", "both_birthrate"),
            AdReward.CarbonImpact => new("hard", "carbonimpact"),
            AdReward.GovernorPack1 => new("item", "governorPack"),
            AdReward.FastForward => new("item", "fastforward"),
            _ => null,
        };

    /// <summary>
    /// Adds time and does not set the strength; the message reads that from the game's boost
    /// factors. A boost of both kinds extends the mine and the culture counters, each from its own
    /// remaining time.
    /// </summary>
    static void DeliverBoost(AdReward type)
    {
        if (type is AdReward.CreditBoostMines or AdReward.CreditBoostBoth)
            Extend(ref Game.mineBoostSecondsRemaining);
        if (type is AdReward.CreditBoostCulture or AdReward.CreditBoostBoth)
            Extend(ref Game.cultureBoostSecondsRemaining);
        if (type is AdReward.BirthrateBoost)
            Extend(ref Game.birthrateBoostSecondsRemaining);

        // Read after the extension, so the time in the message includes the hour just added.
        var left = ZKConstants.stringWithDurationAndStyle(SecondsLeft(type), ZKDurationStringStyle.Abbreviated, false);
        var text = type switch
        {
            AdReward.CreditBoostMines => stringForKey(
                "Congratulations! You have successfully received a %.0f%% boost to your mining revenue. This boost will end in %@.",
                Percent(Game.mineBoostFactor),
                left
            ),
            AdReward.CreditBoostCulture => stringForKey(
                "Congratulations! You have successfully received a %.0f%% boost to your culture revenue. This boost will end in %@.",
                Percent(Game.cultureBoostFactor),
                left
            ),
            AdReward.CreditBoostBoth => stringForKey(
                "Congratulations! You have successfully received a %.0f%% boost to your culture AND mining revenue for an additional hour.",
                Percent(Game.cultureBoostFactor)
            ),
            _ => stringForKey(
                "Congratulations! You have successfully received a %.0f%% boost to your birthrate for an additional hour.",
                Percent(Game.birthrateBoostFactor)
            ),
        };
        Presenter.Show(new MessagePopup(stringForKey("Boost Received"), text));

        // Writes straight to the game's counter. With 1,800 seconds left the result is 5,400,
        // unless MaximumBoostSeconds is lower. The floor of 0 keeps a counter that was far below
        // zero from staying negative.
        static void Extend(ref int seconds) =>
            seconds = Math.Max(0, Math.Min(seconds + SecondsPerBoost, MaximumBoostSeconds));

        // Turns a factor into a percentage, so 2.0 gives 200.
        static string Percent(double factor) => FormatNumber(factor * 100);
    }

    /// <summary>
    /// A type without a case here delivers nothing, though the video has been counted by then.
    /// </summary>
    void Deliver(AdReward type, double amount)
    {
        switch (type)
        {
            case AdReward.AdZPs:
                // The amount is cut to a whole number and raised to at least 1, so a watched video
                // does not pay zero points.
                Goods.DeliverZorvanePointsWasPurchase(
                    Math.Max(1, (int)amount),
                    wasPurchase: true,
                    shouldGetFirstPurchaseBonus: false,
                    wasFromAd: true
                );
                break;
            case AdReward.Credits:
                Goods.DeliverCredits(amount < 1 ? LeastCredits : amount, showPopup: true);
                break;
            // Membership in Boosts decides, so a new kind of boost needs an entry there as well as
            // its counter and message in DeliverBoost. The amount is not passed on.
            case var _ when Boosts.Contains(type):
                DeliverBoost(type);
                break;
            case AdReward.CarbonImpact:
                Goods.DeliverCI((int)amount, showPopup: true);
                break;
            case AdReward.GovernorPack1:
                OVGovernorRoster.Current.LogFreePackPurchase();
                Goods.DeliverProduct("pack.governor.1", isPurchase: true);
                AnalyticsController.Instance.AdjustTrackCustomEvent(
                    "governorcard.acquire",
                    new() { ["source"] = "governor_ad" }
                );
                break;
            case AdReward.FastForward:
                // The new count is saved together with the current date, which ties it to its day.
                var watchedToday = fastForwardAdsWatchedToday + 1;
                OVArchiver.Save(watchedToday, OVFastForwardVideosWatchedToday);
                OVArchiver.Save(Epoch.CurrentDateString(), OVToday);
                Log.Info($"FF Video Watched: {watchedToday} today");
                Game.FastForward((int)amount, watchedAd: true);
                // Sent after the game has moved forward, so the offer of another round meets the
                // new state.
                Presenter.Cue(new OfferFastForwardAgain());
                break;
        }
    }

    /// <summary>The carbon-impact points that come with every so many videos.</summary>
    sealed record CarbonBonus(int Videos, float Points)
    {
        public static CarbonBonus? Current
        {
            // Null when the bonus is switched off, which is also the default, or when the ratio is
            // below 1. Callers therefore need no check of their own on the ratio.
            get
            {
                var group = OQRemoteResources.Instance.Ecologi;
                var bonus = new CarbonBonus(
                    KSUtils.GetValue(group, "ad_ratio", 0),
                    KSUtils.GetValue(group, "ad_ratio_amount", 0f)
                );
                return KSUtils.GetValue(group, "ad_ratio_enabled", false) && bonus.Videos >= 1 ? bonus : null;
            }
        }

        // At least one, since the ratio may have been lowered under the count.
        public int VideosToGo => Math.Max(1, Videos - OVArchiver.LoadInt(OVEcologiAdsWatched));

        /// <summary>
        /// With a ratio of 5, four videos raise the stored count from 0 to 4; the fifth finds one
        /// to go, sets the count back to 0 and pays the points.
        /// </summary>
        public void CountVideo()
        {
            // Has to be worked out before the save, because VideosToGo reads the stored count that
            // the next line changes.
            var isEarned = VideosToGo == 1;
            OVArchiver.Save(isEarned ? 0 : OVArchiver.LoadInt(OVEcologiAdsWatched) + 1, OVEcologiAdsWatched);
            if (isEarned)
                Goods.DeliverCI(Points, showPopup: true);
        }
    }
}
