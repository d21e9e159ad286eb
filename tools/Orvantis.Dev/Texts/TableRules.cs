using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>What a program can check of a translation.</summary>
internal static partial class TableRules
{
    /// <summary>Names and captions may stay as they are in English; sentences may not.</summary>
    const int LongestUntranslated = 60;

    [GeneratedRegex(@"@time|\[\]|\[insert image of currency\]|</?(?:b|i|color|size|link)\b[^<>]*>")]
    private static partial Regex Markers { get; }

    [GeneratedRegex(@"^[1-7]\. ")]
    private static partial Regex ArticleNumber { get; }

    public static IEnumerable<string> Check(IReadOnlyDictionary<string, string> table, bool isEnglish)
    {
        foreach (var (key, value) in table)
            if (FaultOf(key, value, isEnglish) is { } fault)
                yield return $"{fault}: {key}";

        // The event that picks a style tells them apart by their translated names.
        var styles = table.Where(entry => entry.Key.EndsWith(" Architecture Style", StringComparison.Ordinal));
        foreach (var same in styles.GroupBy(entry => entry.Value).Where(group => group.Count() > 1))
            yield return $"two styles have one name: {same.Key}";
    }

    static string? FaultOf(string key, string value, bool isEnglish) =>
        string.IsNullOrWhiteSpace(value) ? "empty"
        : value.AsSpan().ContainsAny("\r\t\\\u200b\u202f\u00ad") ? "forbidden character"
        : !KeepsPlaceholders(key, value) ? "placeholders differ"
        : key.Contains("%%") != value.Contains("%%") ? "percent signs differ"
        : !isEnglish && !MarkersOf(key).SequenceEqual(MarkersOf(value)) ? "markers or tags differ"
        : EndsOf(key) != EndsOf(value) ? "blanks at the ends differ"
        : key.Count('\n') != value.Count('\n') ? "line breaks differ"
        : ArticleNumber.IsMatch(key) && !value.StartsWith(key[..3], StringComparison.Ordinal) ? "number lost"
        : !isEnglish && value == key && key.Length > LongestUntranslated && key.Count(char.IsLower) > 30
            ? "left in English"
        : null;

    /// <summary>As many as the key has, and either none numbered or each number once.</summary>
    static bool KeepsPlaceholders(string key, string value)
    {
        var (wanted, found) = (PositionsOf(key).Count, PositionsOf(value));
        return found.Count == wanted
            && (
                found.TrueForAll(position => position == 0) || found.Order().SequenceEqual(Enumerable.Range(1, wanted))
            );
    }

    static List<int> PositionsOf(string text) =>
        [
            .. Placeholders
                .Pattern.Matches(text)
                .Where(match => match.Value != "%%")
                .Select(match => match.Groups["position"] is { Success: true } number ? number.Value.ToInt() : 0),
        ];

    static IEnumerable<string> MarkersOf(string text) => Markers.Matches(text).Select(match => match.Value);

    static (string, string) EndsOf(string text) => (text[..^text.TrimStart().Length], text[text.TrimEnd().Length..]);
}
