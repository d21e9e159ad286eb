using System.Globalization;

namespace Kestrune;

public enum AdType
{
    RewardedVideo,
    Interstitial,
    Offerwall,
}

/// <summary>
/// The steps of an ad that are reported. The lower-case ones after <see cref="WasCompleted"/> are never recorded: they
/// name what the attribution service is told.
/// </summary>
public enum AdEvent
{
    WillLoad,
    DidLoad,
    FailedLoad,
    WillShow,
    DidShow,
    FailedShow,
    WasClicked,
    WasRewarded,
    WasClosed,
    WasCompleted,
    ad_view,
    ad_clicked,
    ad_completed,
    ad_skipped,
    rewarded_video_init_failure,
    interstitial_init_failure,
}

public sealed record AdsError(int ErrorCode, string Description)
{
    public override string ToString() => $"{ErrorCode} : {Description}";
}

public sealed record AdsPlacement(string PlacementName, string RewardName, int RewardAmount)
{
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} from {2}", RewardAmount, RewardName, PlacementName);
}

/// <summary>The audience that the player belongs to, as the mediation is told it.</summary>
public sealed record MediationSegment(int? Age, int? Purchases, string? Source, bool AdTrackingAuthorized)
{
    public int? Level { get; init; }
    public int? IsPaying { get; init; }
    public long? UserCreationDate { get; init; }
    public string? Gender { get; init; }
    public Dictionary<string, string> CustomData { get; init; } = [];
}

/// <summary>An audience for a caller that describes its own; the SDK describes the player's itself.</summary>
public sealed class AdsSegment
{
    public int? Age { get; set; }
    public int? Level { get; set; }
    public int? IsPaying { get; set; }
    public long? UserCreationDate { get; set; }
    public string? Gender { get; set; }
    public Dictionary<string, string> CustomData { get; set; } = [];

    /// <summary>The mediation's form of it: what is unknown stays unknown.</summary>
    public MediationSegment MediatorSegment =>
        new(Age, null, null, false)
        {
            Level = Level,
            IsPaying = IsPaying,
            UserCreationDate = UserCreationDate,
            Gender = Gender,
            CustomData = new(CustomData),
        };
}

/// <summary>The ads that the game may ask for.</summary>
public interface IKSAdController
{
    bool RewardedAdReady { get; }

    bool InterstitialAdReady { get; }

    bool IsOfferwallAvailable { get; }

    void LoadRewardedVideoAd(string? unitId = null);

    /// <returns>Whether the show has begun or waits for the player's consent; not that it will be watched.</returns>
    bool ShowRewardedVideoAd(string? placementName, EconomyChange? economyChange = null);

    void LoadInterstitialAd(string? unitId = null);

    bool ShowInterstitialAd(string? placementName, EconomyChange? economyChange = null);

    void GetOfferwallCredits();

    bool ShowOfferwall(string? placementName = null);

    void ValidateIntegration();
}

/// <summary>What a mediation tells the SDK, on the main thread.</summary>
public interface IAdListener
{
    /// <param name="placement">The placement that a step of its own names, as a rewarded video's click does.</param>
    void Notify(AdType type, AdEvent step, AdsError? error = null, AdsPlacement? placement = null);

    void AvailabilityChanged(AdType type, bool available);

    void VideoStarted();

    void VideoEnded();

    void Rewarded(AdsPlacement placement);

    void Impression(Dictionary<string, object?> data);

    /// <summary>The offerwall's report of the credits that the player has earned.</summary>
    void OfferwallCredited(Dictionary<string, object?> credits) { }

    /// <summary>The offerwall could not say what the player has earned.</summary>
    void OfferwallCreditsFailed(AdsError error) { }

    void InterstitialShowSucceeded() { }
}

/// <summary>The source of ads. With none registered, no ad is ever ready.</summary>
public interface IAdMediation
{
    void Start(string appKey, string userId, MediationSegment segment, IAdListener listener);

    bool IsReady(AdType type);

    void Show(AdType type, string? placement);

    void Load(AdType type) { }

    void SetConsent(bool hasConsent) { }

    void SetChildDirected(bool isChild) { }

    void SetPaused(bool paused) { }

    /// <summary>The version of the mediation, as it reports it; empty when it does not say.</summary>
    string Version => "";

    /// <summary>Checks that the mediation is set up in full, and says what it finds in the log.</summary>
    void ValidateIntegration() { }

    /// <summary>Asks for the offerwall's credits, which come to <see cref="IAdListener.OfferwallCredited"/>.</summary>
    void GetOfferwallCredits() { }

    /// <summary>Whether the mediation tells the app of rewards itself, rather than a server of the game's.</summary>
    void SetClientSideCallbacks(bool enabled) { }
}
