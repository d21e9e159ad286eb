namespace Kestrune;

public enum AdType
{
    RewardedVideo,
    Interstitial,
    Offerwall,
}

/// <summary>The steps of an ad that are reported.</summary>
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
}

public sealed record AdsError(int ErrorCode, string Description)
{
    public override string ToString() => $"{ErrorCode} : {Description}";
}

public sealed record AdsPlacement(string PlacementName, string RewardName, int RewardAmount)
{
    public override string ToString() => $"{RewardAmount} {RewardName} from {PlacementName}";
}

/// <summary>The audience that the player belongs to.</summary>
public sealed record AdsSegment(int? Age, int? Purchases, string? Source, bool AdTrackingAuthorized);

/// <summary>What a mediation tells the SDK, on the main thread.</summary>
public interface IAdListener
{
    void Notify(AdType type, AdEvent step, AdsError? error = null);

    void AvailabilityChanged(AdType type, bool available);

    void VideoStarted();

    void VideoEnded();

    void Rewarded(AdsPlacement placement);

    void Impression(Dictionary<string, object?> data);

    /// <summary>The offerwall's report of the credits that the player has earned.</summary>
    void OfferwallCredited(Dictionary<string, object?> credits) { }

    void InterstitialShowSucceeded() { }
}

/// <summary>The source of ads. With none registered, no ad is ever ready.</summary>
public interface IAdMediation
{
    void Start(string appKey, string userId, AdsSegment segment, IAdListener listener);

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
