namespace Orvantis.Model.Maps;

internal static class MapWork
{
    /// <summary>Map making leaves some of the processor to the frames being drawn meanwhile.</summary>
    public static ParallelOptions Options { get; } =
        new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount * 3 / 4) };
}

/// <summary>Keeps the last few things made. Callers that ask for one thing at once share one making of it.</summary>
internal sealed class RecentCache<TKey, TValue>(int capacity)
    where TKey : notnull
{
    readonly OrderedDictionary<TKey, Lazy<TValue>> _entries = [];

    public TValue Get(TKey key, Func<TValue> make)
    {
        Lazy<TValue>? entry;
        lock (_entries)
        {
            if (!_entries.Remove(key, out entry))
                entry = new(make);
            _entries.Add(key, entry);
            if (_entries.Count > capacity)
                _entries.RemoveAt(0);
        }
        return entry.Value;
    }
}
