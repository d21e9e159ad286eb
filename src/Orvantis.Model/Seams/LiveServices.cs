namespace Orvantis.Model.Seams;

/// <summary>What the model needs of the rewarded videos. With none registered, no video is offered.</summary>
public interface IRewardedVideos
{
    int fastForwardAdsWatchedToday { get; }

    bool CanOfferRewardedVideo();

    /// <summary>Plays a video that, once watched, fast-forwards the current game.</summary>
    void ShowFastForwardVideo(int hours);

    /// <summary>Plays a video that, once watched, opens the store's daily pack of governor cards.</summary>
    void ShowGovernorPackVideo();

    /// <summary>Counts down to the next offer; called by every tick of a running game.</summary>
    void AdvanceRewardTimer(int increments);

    /// <summary>Plays the video for welcome-back credits that have already been paid.</summary>
    void ShowWelcomeBackVideo(double amount);
}

/// <summary>Mirrors the saves elsewhere.</summary>
public interface ISaveUploader
{
    /// <summary>A good moment to upload; the uploader decides whether it can and should.</summary>
    void RequestUpload();
}
