using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Kestrune;

/// <summary>Cleans the names that are sent as keys, and reports each one that needed it. Off unless switched on.</summary>
public static partial class Sanitizer
{
    public static bool Enabled
    {
        get => AppScope.Get<State>().Enabled;
        set => AppScope.Get<State>().Enabled = value;
    }

    [return: NotNullIfNotNull(nameof(source))]
    public static string? Sanitize(string? source)
    {
        if (!Enabled || string.IsNullOrEmpty(source))
            return source;
        var cache = AppScope.Get<State>().SanitizedStrings;
        if (cache.TryGetValue(source, out var clean))
            return clean;
        cache[source] = clean = InternalSanitize(source);
        if (clean != source)
            KSUtils.HandleKSSDKIllegalOperation($"KSUtils.Sanitizer handled illegal key ({source} -> {clean})");
        return clean;
    }

    /// <summary>The cleaning alone: no separators, and lower case.</summary>
    public static string InternalSanitize(string source) => Separators().Replace(source, "").ToLowerInvariant();

    [GeneratedRegex(@"[,;{}()\s\=]+")]
    private static partial Regex Separators();

    sealed class State
    {
        public readonly Dictionary<string, string> SanitizedStrings = [];
        public bool Enabled;
    }
}
