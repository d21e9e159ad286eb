namespace Orvantis.Game.LiveOps;

/// <summary>
/// Stands in for an ad mediation. Its rewarded video is a transmission, and it has no other kind of ad of its own. Its
/// offerwall has no offers until someone plays the wall's part through <see cref="WallReports"/>.
/// </summary>
public sealed class TransmissionRelay : IAdMediation
{
    IAdListener? _listener;
    bool _isPlaying;
    bool _wallHasOffers;

    public void Start(string appKey, string userId, MediationSegment segment, IAdListener listener)
    {
        _listener = listener;
        MainThread.Post(() => listener.AvailabilityChanged(AdType.RewardedVideo, true));
    }

    public bool IsReady(AdType type) =>
        _listener is not null
        && (type == AdType.Offerwall ? _wallHasOffers : type == AdType.RewardedVideo && !_isPlaying);

    public void Load(AdType type) => _listener?.Notify(type, AdEvent.FailedLoad, Unavailable);

    public void Show(AdType type, string? placement)
    {
        if (!IsReady(type) || _listener is not { } listener)
        {
            _listener?.Notify(type, AdEvent.FailedShow, Unavailable);
            return;
        }
        if (type == AdType.Offerwall)
        {
            listener.Notify(type, AdEvent.DidShow);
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

    public void GetOfferwallCredits() => _listener?.OfferwallCreditsFailed(Unavailable);

    /// <summary>What an offerwall tells the game, for whoever stands in for one.</summary>
    public WallReports Wall => new(this);

    static AdsError Unavailable => new(1, "Nothing to show");

    public readonly struct WallReports(TransmissionRelay relay)
    {
        public void Available(bool hasOffers)
        {
            relay._wallHasOffers = hasOffers;
            relay._listener?.AvailabilityChanged(AdType.Offerwall, hasOffers);
        }

        public void Closed() => relay._listener?.Notify(AdType.Offerwall, AdEvent.WasClosed);

        public void Credited(Dictionary<string, object?> credits) => relay._listener?.OfferwallCredited(credits);
    }
}
