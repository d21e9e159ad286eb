namespace Orvantis.Game.LiveOps;

/// <summary>Stands in for an ad mediation. Its rewarded video is a transmission, and it has no other kind of ad.</summary>
public sealed class TransmissionRelay : IAdMediation
{
    IAdListener? _listener;
    bool _isPlaying;

    public void Start(string appKey, string userId, MediationSegment segment, IAdListener listener)
    {
        _listener = listener;
        MainThread.Post(() => listener.AvailabilityChanged(AdType.RewardedVideo, true));
    }

    public bool IsReady(AdType type) => type == AdType.RewardedVideo && _listener is not null && !_isPlaying;

    public void Load(AdType type) => _listener?.Notify(type, AdEvent.FailedLoad, Unavailable);

    public void Show(AdType type, string? placement)
    {
        if (!IsReady(type) || _listener is not { } listener)
        {
            _listener?.Notify(type, AdEvent.FailedShow, Unavailable);
            return;
        }
        _isPlaying = true;
        TransmissionPopup.Play(received =>
        {
            _isPlaying = false;
            if (received)
            {
                listener.VideoEnded();
                listener.Rewarded(new(placement ?? "", "transmission", 1));
            }
            listener.Notify(type, AdEvent.WasClosed);
        });
        listener.Notify(type, AdEvent.DidShow);
        listener.VideoStarted();
    }

    static AdsError Unavailable => new(1, "Nothing to show");
}
