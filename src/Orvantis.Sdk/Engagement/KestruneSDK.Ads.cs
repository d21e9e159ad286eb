/*
 * Shows rewarded videos, interstitials and the offerwall through the registered ad mediation, and
 * turns its callbacks into reports and public events. InitAds passes on consent, the age gate and
 * a user segment, then starts the mediation with an AdListener. A show goes through Show, which
 * checks readiness, and ShowAdWithMethod, which may hold it until the targeting question is
 * answered. The placement and reward of the latest video or interstitial stay in _adPlacement and
 * _adEconomy, where the listener reads them for later reports.
 */
using static Kestrune.KSDataState;

namespace Kestrune;

public sealed partial class KestruneSDK : IKSAdController
{
    /// <summary>
    /// Inclusive: with the popout on, an age of 15 settles targeting as refused, while 16 leaves
    /// the question to the player.
    /// </summary>
    const int OldestMinor = 15;

    static readonly string[] ImpressionTexts =
    [
        "auctionId",
        "adUnit",
        "country",
        "ab",
        "segmentName",
        "placement",
        "adNetwork",
        "instanceName",
        "instanceId",
    ];

    readonly Func<bool> _isGDPRPopoutEnabled = DefineSingleValue("GDPR Popout Enabled", false);
    bool _adsInitialized;
    /// <summary>
    /// Written as a show begins and not cleared afterwards, because the click, close and completion
    /// reports read it later.
    /// </summary>
    string? _adPlacement;
    EconomyChange? _adEconomy;

    public event Action<bool>? OnRewardedVideoAdAvailabilityChanged,
        OnOfferwallAvailable;
    public event Action? OnRewardedVideoAdOpened,
        OnRewardedVideoAdStarted,
        OnRewardedVideoAdEnded,
        OnRewardedVideoAdClosed;
    public event Action<AdsPlacement>? OnRewardedVideoAdRewarded;
    public event Action? OnInterstitialAdReady,
        OnInterstitialAdOpened,
        OnInterstitialAdClicked,
        OnInterstitialAdClosed;
    public event Action? OnOfferwallOpened,
        OnOfferwallClosed;
    public event Action<AdsError>? OnRewardedVideoAdShowFailed,
        OnInterstitialAdLoadFailed,
        OnInterstitialAdShowFailed,
        OnOfferwallShowFailed;
    public event Action? OnInterstitialAdShowSucceeded;
    public event Action<Dictionary<string, object?>>? OnOfferwallAdCredited;
    public event Action<AdsError>? OnGetOfferwallCreditsFailed;

    public bool IsGdprPopoutEnabled => _isGDPRPopoutEnabled();

    /// <summary>The version of the ad mediation, as it reports it.</summary>
    internal static string MediationVersion => Mediation?.Version ?? "";

    public bool RewardedAdReady => IsReady(AdType.RewardedVideo);
    public bool InterstitialAdReady => IsReady(AdType.Interstitial);
    public bool IsOfferwallAvailable => IsReady(AdType.Offerwall);

    /// <summary>
    /// Looked up at each use, so a mediation registered late is still found. While there is none,
    /// the ready checks give false and the forwarded calls do nothing.
    /// </summary>
    static IAdMediation? Mediation => AppScope.Find<IAdMediation>();

    /// <param name="economyChange">The reward, for the reports.</param>
    /// <returns>Whether the show has begun or waits for the player's consent; not that it will be watched.</returns>
    public bool ShowRewardedVideoAd(string? placementName, EconomyChange? economyChange = null) =>
        Show(AdType.RewardedVideo, placementName, economyChange);

    public bool ShowInterstitialAd(string? placementName, EconomyChange? economyChange = null) =>
        Show(AdType.Interstitial, placementName, economyChange);

    public bool ShowOfferwall(string? placementName = null) => Show(AdType.Offerwall, placementName, null);

    /// <summary>Does nothing: the mediation loads rewarded videos by itself.</summary>
    public void LoadRewardedVideoAd(string? unitId = null) { }

    public void LoadInterstitialAd(string? unitId = null)
    {
        _events.TrackAd(AdEvent.WillLoad, AdType.Interstitial);
        Mediation?.Load(AdType.Interstitial);
    }

    /// <summary>The answer comes through <see cref="OnOfferwallAdCredited"/>.</summary>
    public void GetOfferwallCredits() => Mediation?.GetOfferwallCredits();

    public void ValidateIntegration() => Mediation?.ValidateIntegration();

    public static void SetClientSideCallbacks(bool enabled) => Mediation?.SetClientSideCallbacks(enabled);

    static bool IsReady(AdType type) => Mediation?.IsReady(type) == true;

    bool Show(AdType type, string? placement, EconomyChange? economyChange)
    {
        if (!IsReady(type))
            return false;
        ShowAdWithMethod(() =>
        {
            // Stored inside the callback, so a show still waiting for consent does not change what
            // is reported about an earlier ad. The offerwall leaves both values alone.
            if (type != AdType.Offerwall)
                (_adPlacement, _adEconomy) = (placement, economyChange);
            _events.TrackAd(AdEvent.WillShow, type, type == AdType.Offerwall ? null : placement);
            // For a video or an interstitial an empty placement reaches the mediation as null,
            // though the report above keeps the empty text.
            Mediation?.Show(type, type == AdType.Offerwall || placement != "" ? placement : null);
        });
        return true;
    }

    /// <summary>Settles the question of targeting first, where the player has never answered it.</summary>
    void ShowAdWithMethod(Action adMethod)
    {
        var targeting = ConsentHelper.AdTargeting;
        // With the popout off, an unset answer becomes yes at whatever age. With it on, a known
        // age up to OldestMinor becomes no; an unknown age compares as false, so the answer stays
        // unset.
        if (!targeting.IsSet && !_isGDPRPopoutEnabled())
            targeting.Value = true;
        else if (!targeting.IsSet && States.User.Number(USER_AGE) <= OldestMinor)
            targeting.Value = false;

        // A refusal does not stop the ad; it runs whatever the answer was. It also runs unasked
        // when Age13OrAbove converts to false.
        if (targeting.IsSet || !ConsentHelper.Age13OrAbove)
        {
            adMethod();
            return;
        }
        // Subscribed before the event is tracked, so an answer set while Track runs is not missed.
        // The CRM action "KS SetAdsConsent" is one way for the answer to arrive.
        targeting.OnChanged += Answered;
        Crm.Track("ask_adsconsent", new() { ["Country"] = KSDeviceInfo.Country, ["Language"] = KSDeviceInfo.Language });

        void Answered(bool _)
        {
            // Dropped first, so that a later change of consent does not show the same ad again.
            targeting.OnChanged -= Answered;
            adMethod();
        }
    }

    void InitAds(string userId)
    {
        // Without a mediation the flag stays false, so a later call can still do the work. Once
        // set, it keeps the subscriptions below from being added twice.
        if (_adsInitialized || Mediation is not { } mediation)
            return;
        _adsInitialized = true;
        // An unanswered question goes to the mediation as a refusal, but not through SetConsent,
        // which would record in the user's state an answer that nobody gave.
        if (ConsentHelper.AdTargeting.IsSet)
            SetConsent(ConsentHelper.AdTargeting);
        else
            mediation.SetConsent(false);
        ConsentHelper.AdTargeting.OnChanged += SetConsent;
        // Only an age gate in force says who is a child.
        var age = ConsentHelper.Age13OrAbove;
        // A known answer is sent now, an unknown one when it changes, and with the gate off
        // nothing is sent. The flag is the inverse of the answer: 13 or above sends false.
        if (age.Enabled && age.IsSet)
            mediation.SetChildDirected(!age);
        else if (age.Enabled)
            age.OnChanged += oldEnough => mediation.SetChildDirected(!oldEnough);

        // Null means unknown and is kept apart from zero: 3 purchases give an IsPaying of 1, 0
        // purchases give 0, and null gives null.
        var purchases = (int?)States.User.Number(USER_TOTAL_PURCHASES);
        var segment = new MediationSegment(
            (int?)States.User.Number(USER_AGE),
            purchases,
            States.Attribution[ATTRIBUTION_NETWORK] as string,
            NativeUtils.GetIsAdTrackingAuthorized()
        )
        {
            IsPaying = purchases is { } count ? (count > 0 ? 1 : 0) : null,
        };
        // Comes last, after the consent and any known age answer have been passed on. A missing
        // config gives an empty app key.
        mediation.Start(AppConfig?.IronSourceAppKey ?? "", userId, segment, new AdListener(this));
    }

    /// <summary>Tells the mediation whether ads may be personalised, and keeps the answer in the user's state.</summary>
    public void SetConsent(bool hasConsent)
    {
        Mediation?.SetConsent(hasConsent);
        States.User["user_ads_consent"] = hasConsent;
    }

    /// <summary>Reports each step of an ad, then raises the event that stands for it.</summary>
    sealed class AdListener(KestruneSDK sdk) : IAdListener
    {
        public void Notify(AdType type, AdEvent step, AdsError? error, AdsPlacement? placement)
        {
            // A step that names its placement speaks for itself, with what the last show was worth; it raises nothing.
            if (placement is not null)
            {
                sdk._events.TrackAd(step, type, placement.PlacementName, economyChange: sdk._adEconomy);
                return;
            }
            // Other steps carry no placement: an interstitial's DidLoad is reported with null, its
            // WasClosed with the placement last stored.
            var isOfShow = step is AdEvent.DidShow or AdEvent.WasClicked or AdEvent.WasClosed;
            sdk._events.TrackAd(step, type, isOfShow ? sdk._adPlacement : null, error: error);
            if (error is not null)
                FailureEvent(type, step)?.Invoke(error);
            else
                PlainEvent(type, step)?.Invoke();
            // An interstitial has no reward step, so its close counts as completion; a rewarded
            // video is completed in Rewarded. This report follows the handlers of
            // OnInterstitialAdClosed.
            if ((type, step) is (AdType.Interstitial, AdEvent.WasClosed))
                sdk._events.TrackAd(AdEvent.WasCompleted, type, sdk._adPlacement, economyChange: sdk._adEconomy);
        }

        public void AvailabilityChanged(AdType type, bool available) =>
            (type == AdType.Offerwall ? sdk.OnOfferwallAvailable : sdk.OnRewardedVideoAdAvailabilityChanged)?.Invoke(
                available
            );

        public void VideoStarted() => sdk.OnRewardedVideoAdStarted?.Invoke();

        public void VideoEnded() => sdk.OnRewardedVideoAdEnded?.Invoke();

        public void Rewarded(AdsPlacement placement)
        {
            // The reward is reported before the game's handlers run and the completion after them,
            // so anything a handler reports falls between the two.
            sdk._events.TrackAd(
                AdEvent.WasRewarded,
                AdType.RewardedVideo,
                placement.PlacementName,
                economyChange: sdk._adEconomy
            );
            sdk.OnRewardedVideoAdRewarded?.Invoke(placement);
            sdk._events.TrackAd(
                AdEvent.WasCompleted,
                AdType.RewardedVideo,
                placement.PlacementName,
                economyChange: sdk._adEconomy
            );
        }

        public void Impression(Dictionary<string, object?> data) =>
            sdk._events.TrackCustom("ad_onimpression", ImpressionProperties(data));

        public void OfferwallCredited(Dictionary<string, object?> credits) =>
            sdk.OnOfferwallAdCredited?.Invoke(credits);

        public void OfferwallCreditsFailed(AdsError error) => sdk.OnGetOfferwallCreditsFailed?.Invoke(error);

        public void InterstitialShowSucceeded() => sdk.OnInterstitialAdShowSucceeded?.Invoke();

        // The report names the fields the service knows, in its order, whatever else the mediation says.
        static Dictionary<string, object?> ImpressionProperties(Dictionary<string, object?> data)
        {
            Dictionary<string, object?> properties = [];
            // These fields get a key even when the mediation sent no value, unlike the revenues
            // below.
            foreach (var field in ImpressionTexts)
                properties[field] = KSUtils.TryGetString(data, field);
            AddRevenue("revenue");
            properties["precision"] = KSUtils.TryGetString(data, "precision");
            AddRevenue("lifetimeRevenue");
            properties["encryptedCPM"] = KSUtils.TryGetString(data, "encryptedCPM");
            return properties;

            // A revenue that the mediation did not report is left out, not reported as nothing.
            void AddRevenue(string field)
            {
                if (data.GetValueOrDefault(field) is not null)
                    properties[field] = KSUtils.GetValue(data, field, 0.0);
            }
        }

        /// <summary>
        /// Null stands both for a pair with no event, such as a click on a rewarded video, and for
        /// an event without subscribers. Notify has already sent the report in either case.
        /// </summary>
        Action? PlainEvent(AdType type, AdEvent step) =>
            (type, step) switch
            {
                (AdType.RewardedVideo, AdEvent.DidShow) => sdk.OnRewardedVideoAdOpened,
                (AdType.RewardedVideo, AdEvent.WasClosed) => sdk.OnRewardedVideoAdClosed,
                (AdType.Interstitial, AdEvent.DidLoad) => sdk.OnInterstitialAdReady,
                (AdType.Interstitial, AdEvent.DidShow) => sdk.OnInterstitialAdOpened,
                (AdType.Interstitial, AdEvent.WasClicked) => sdk.OnInterstitialAdClicked,
                (AdType.Interstitial, AdEvent.WasClosed) => sdk.OnInterstitialAdClosed,
                (AdType.Offerwall, AdEvent.DidShow) => sdk.OnOfferwallOpened,
                (AdType.Offerwall, AdEvent.WasClosed) => sdk.OnOfferwallClosed,
                _ => null,
            };

        /// <summary>
        /// A failed load has an event for interstitials alone; for the other types it is reported
        /// and raises nothing.
        /// </summary>
        Action<AdsError>? FailureEvent(AdType type, AdEvent step) =>
            (type, step) switch
            {
                (AdType.RewardedVideo, AdEvent.FailedShow) => sdk.OnRewardedVideoAdShowFailed,
                (AdType.Interstitial, AdEvent.FailedLoad) => sdk.OnInterstitialAdLoadFailed,
                (AdType.Interstitial, AdEvent.FailedShow) => sdk.OnInterstitialAdShowFailed,
                (AdType.Offerwall, AdEvent.FailedShow) => sdk.OnOfferwallShowFailed,
                _ => null,
            };
    }
}
