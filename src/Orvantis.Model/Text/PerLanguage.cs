using System.Collections.Concurrent;

namespace Orvantis.Model.Text;

/// <summary>A value made of translated texts, built once for each language, so that it never needs clearing.</summary>
public sealed class PerLanguage<T>(Func<T> build)
{
    readonly ConcurrentDictionary<string, T> _values = new();

    public T Value => _values.GetOrAdd(OVLocalization.CurrentLanguage(), static (_, build) => build(), build);
}
