namespace Orvantis.Model.Biosphere;

/// <summary>When a stored, derived value was last worked out. It is never saved, so a loaded value starts stale.</summary>
struct CacheStamp
{
    DateTime _updated;

    public void Renew(DateTime now) => _updated = now;

    /// <summary>A stamp from the future is stale too: the player may have turned the clock back.</summary>
    public readonly bool IsStale(DateTime now, int maxAgeSeconds) =>
        Math.Abs(now.Ticks - _updated.Ticks) > maxAgeSeconds * TimeSpan.TicksPerSecond;
}
