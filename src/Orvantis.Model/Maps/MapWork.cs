namespace Orvantis.Model.Maps;

internal static class MapWork
{
    /// <summary>Map making leaves some of the processor to the frames being drawn meanwhile.</summary>
    public static ParallelOptions Options { get; } =
        new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount * 3 / 4) };
}

/// <summary>
/// Keeps the last few things made, and an older one for as long as something else still holds it, such as a globe on
/// screen. Callers that ask for one thing at once share one making of it.
/// </summary>
public sealed class RecentCache<TKey, TValue>(int capacity)
    where TKey : notnull
    where TValue : class?
{
    readonly OrderedDictionary<TKey, Lazy<TValue>> _entries = [];
    readonly Dictionary<TKey, WeakReference<TValue>> _leftovers = [];

    public TValue Get(TKey key, Func<TValue> make)
    {
        Lazy<TValue>? entry;
        lock (_entries)
        {
            if (!_entries.Remove(key, out entry))
                entry = _leftovers.Remove(key, out var left) && left.TryGetTarget(out var kept) ? new(kept) : new(make);
            _entries.Add(key, entry);
            if (_entries.Count > capacity)
                LetGoOfOldest();
        }
        return entry.Value;
    }

    void LetGoOfOldest()
    {
        var (key, oldest) = _entries.GetAt(0);
        _entries.RemoveAt(0);
        foreach (var (gone, _) in _leftovers.Where(left => !left.Value.TryGetTarget(out _)).ToList())
            _leftovers.Remove(gone);
        if (oldest.IsValueCreated && oldest.Value is { } value)
            _leftovers[key] = new(value);
    }
}
