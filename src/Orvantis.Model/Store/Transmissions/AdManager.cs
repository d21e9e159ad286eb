/*
 * Decides when a transmission is due and what it offers. Start registers the manager, hooks it to
 * the SDK's events, starts the tuning and then begins a one-shot countdown. When that ends,
 * RewardTimerFinished either sets isRewardReady, if the SDK has a video, or begins another
 * countdown. RandomAdReward makes a weighted draw from the rewards that the day's ZP count, the
 * time left on boosts and the remote settings allow. The Show methods pass a fixed reward and
 * location to showRewardedVideo.
 */
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Store;

/// <summary>
/// Numbers run from 0 to 7, then on from 997, so None is 1000 and a default value reads as FreeZPs,
/// not None. A member inserted in the middle shifts those after it.
/// </summary>
public enum AdReward
{
    /// <summary>A gift that needs no video.</summary>
    FreeZPs,
    AdZPs,
    Credits,
    CreditBoostMines,
    CreditBoostCulture,
    CreditBoostBoth,
    BirthrateBoost,
    CarbonImpact,
    GovernorPack1 = 997,
    CreditBoostWelcomeBack,
    FastForward,

    /// <summary>Leaves the choice to the manager.</summary>
    None,
}

/// <summary>Where an offer is made. The names are the placements that the publisher's reports go by.</summary>
public enum AdLocation
{
    IncomingTransmission,
    RadioButton,
    WelcomeBackPopup,
    FastForward,
    GovernorPack1,
}

/// <summary>Transmissions: when one is due, what it offers, and what watching it pays.</summary>
public sealed partial class AdManager : IRewardedVideos
{
    /// <summary>A boost this near its cap is not worth offering.</summary>
    const int NearlyFullSeconds = 1800;

    /// <summary>
    /// Each entry needs a row in AdTuning's Chances, because Weight looks it up with Single and
    /// throws when there is none.
    /// </summary>
    static readonly AdReward[] Boosts =
    [
        AdReward.CreditBoostBoth,
        AdReward.CreditBoostMines,
        AdReward.CreditBoostCulture,
        AdReward.BirthrateBoost,
    ];

    /// <summary>
    /// Null until the first startRewardTimer, and until then AdvanceRewardTimer does nothing.
    /// </summary>
    ZKCountdown? _rewardTimer;

    public static AdManager Instance => AppScope.Get<AdManager>();

    public static int MaximumBoostSeconds => Setting("boost_maximum_hours", 12) * SecondsPerBoost;

    public AdTuning Tuning { get; } = new();

    /// <summary>A transmission is due, and waits for the player to answer it.</summary>
    public bool isRewardReady { get; private set; }

    /// <summary>
    /// A count saved on an earlier day reads as 0 here without being cleared in the archive.
    /// </summary>
    public int fastForwardAdsWatchedToday =>
        OVArchiver.Load(OVToday) == Epoch.CurrentDateString() ? OVArchiver.LoadInt(OVFastForwardVideosWatchedToday) : 0;

    static OVGame Game => CurrentGame.Value;

    /// <summary>
    /// Call once: a second call would subscribe the handlers again and run rewardedVideoReward
    /// twice for one video. Tuning starts before the countdown, which reads its interval.
    /// </summary>
    public void Start()
    {
        AppScope.Set<IRewardedVideos>(this);
        KestruneSDK.Instance.OnRewardedVideoAdRewarded += _ => rewardedVideoReward();
        KestruneSDK.Instance.OnRewardedVideoAdAvailabilityChanged += adAvailabilityChanged;
        Tuning.Start();
        startRewardTimer();
    }

    public bool CanOfferRewardedVideo() => KestruneSDK.Instance.RewardedAdReady;

    public void adAvailabilityChanged(bool available) => Log.Info($"Ad Availability Changed: {available}");

    public void AdvanceRewardTimer(int increments) => _rewardTimer?.incrementWithCount(increments);

    public void ShowFastForwardVideo(int hours) =>
        showRewardedVideo(AdReward.FastForward, hours, AdLocation.FastForward);

    public void ShowGovernorPackVideo() => showRewardedVideo(AdReward.GovernorPack1, 1, AdLocation.GovernorPack1);

    public void ShowWelcomeBackVideo(double amount) =>
        showRewardedVideo(AdReward.CreditBoostWelcomeBack, amount, AdLocation.WelcomeBackPopup);

    /// <summary>
    /// Also withdraws a transmission that is still waiting. The interval and variance are read
    /// afresh, so a tuning answer that arrives during a countdown takes effect at the next one.
    /// </summary>
    public void startRewardTimer()
    {
        _rewardTimer?.stopCountdown();
        isRewardReady = false;
        _rewardTimer = new ZKVariableCountdown(
            Tuning.AdTimeInterval,
            Tuning.AdTimeVariance,
            RewardTimerFinished,
            repeats: false
        )
        {
            shouldCatchUp = false,
        };
        _rewardTimer.startCountdown();
    }

    /// <returns><see cref="AdReward.None"/> when the weights leave nothing to offer.</returns>
    public AdReward RandomAdReward(AdLocation location)
    {
        var draw = new WeightedRandom<AdReward>();
        // Must come before zpAdsToday is read, so that the limit is compared with a refreshed
        // count.
        Game.RefreshZPPerDayTracker();
        if (Game.zpAdsToday < Setting("max_zp_from_ads_daily"))
            Add([AdReward.FreeZPs, AdReward.AdZPs]);
        Add(Boosts.Where(boost => location == AdLocation.RadioButton || HasRoomFor(boost)));
        // With nothing to draw so far, the boosts go in without the room check. Carbon impact is
        // added only afterwards, so it can't keep this fallback from happening.
        if (draw.optionCount == 0)
            Add(Boosts);
        Log.Info($"Chance Carbon Impact Ad : {Tuning.Weight(AdReward.CarbonImpact, location)}");
        Log.Info($"Amount Carbon Impact : {Setting("amount_carbon_impact")}");
        if (Setting("amount_carbon_impact") > 0)
            Add([AdReward.CarbonImpact]);
        return draw.optionCount > 0 ? draw.Result() : AdReward.None;

        void Add(IEnumerable<AdReward> rewards)
        {
            foreach (var reward in rewards)
                draw.Add(reward, Tuning.Weight(reward, location));
        }
    }

    /// <summary>
    /// With a cap of 43200 seconds, a boost with 41399 left still has room and one with 41400 does
    /// not.
    /// </summary>
    static bool HasRoomFor(AdReward boost) =>
        SecondsLeft(boost == AdReward.CreditBoostBoth ? AdReward.CreditBoostMines : boost)
        < MaximumBoostSeconds - NearlyFullSeconds;

    static int SecondsLeft(AdReward boost) =>
        boost switch
        {
            AdReward.CreditBoostMines => Game.mineBoostSecondsRemaining,
            AdReward.CreditBoostCulture => Game.cultureBoostSecondsRemaining,
            AdReward.CreditBoostBoth => Math.Max(Game.mineBoostSecondsRemaining, Game.cultureBoostSecondsRemaining),
            _ => Game.birthrateBoostSecondsRemaining,
        };

    /// <summary>
    /// Without a fallback a missing number is 0, which leaves ZP rewards and carbon impact out of
    /// the draw.
    /// </summary>
    static int Setting(string key, int fallback = 0) => KSUtils.GetValue(OQRemoteResources.Instance.Ads, key, fallback);

    /// <summary>
    /// The countdown doesn't repeat, so once a transmission is ready nothing more happens until
    /// startRewardTimer is called again.
    /// </summary>
    void RewardTimerFinished()
    {
        if (CanOfferRewardedVideo())
        {
            Log.Info("Reward Video Ready");
            isRewardReady = true;
        }
        else
        {
            Log.Info("Reward Video Timer Complete, Video Not Ready, Restarting timer");
            startRewardTimer();
        }
    }
}
