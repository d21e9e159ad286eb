using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>What a program can check of a table: the rules that every language shares, then the language's own.</summary>
internal static partial class TableRules
{
    /// <summary>Names and captions may stay as they are in English; sentences may not.</summary>
    const int LongestUntranslated = 60;

    /// <summary>Names that stay as they are in every language.</summary>
    static readonly string[] KeptNames = ["Orvantis", "Brenvik"];

    /// <summary>What the screens fill or read after the lookup, and the tags of rich text.</summary>
    [GeneratedRegex(@"@time|\[(?:X/X|[0-9]*)\]|\[insert image of currency\]|</?(?:b|i|color|size|link)\b[^<>]*>")]
    public static partial Regex Markers { get; }

    [GeneratedRegex(@"^[1-7]\. ")]
    private static partial Regex ArticleNumber { get; }

    /// <summary>The placeholders of a text in reading order, with their number (0 for none) and their kind.</summary>
    public static List<(int Number, string Kind)> PlaceholdersOf(string text) =>
        [
            .. Placeholders
                .Pattern.Matches(text)
                .Where(match => match.Value != "%%")
                .Select(match =>
                    (
                        match.Groups["position"] is { Success: true } number ? number.Value.ToInt() : 0,
                        match.Value[(match.Value.IndexOf('$') + 1)..].TrimStart('%')
                    )
                ),
        ];

    /// <summary>Every finding for a table, against the set of keys and, for a translation, its English table.</summary>
    public static IEnumerable<Finding> Check(
        string language,
        IReadOnlyDictionary<string, string> table,
        IReadOnlyDictionary<string, string>? english = null
    )
    {
        var rules = LanguageRules.For(language);
        var isEnglish = language == Languages.English;
        foreach (var (key, value) in table)
        {
            // A form of a text with a count is held to the text's own key, and to its English where English has no
            // such form. A key that carries a meaning is held to its English text, without the meaning.
            var form = PluralForms.Split(key);
            var text = TextKey.TextOf(form?.Key ?? key);
            var englishValue = english?.GetValueOrDefault(key) ?? english?.GetValueOrDefault(text) ?? text;
            if (SharedFault(text, value, englishValue, rules, isEnglish, isForm: form is not null) is { } fault)
                yield return new(key, fault);
            else
                foreach (var finding in rules.Check(key, value, englishValue))
                    yield return finding;
        }

        foreach (var finding in rules.CheckTable(table))
            yield return finding;

        // The event that picks a style tells them apart by their translated names.
        var styles = table.Where(entry => entry.Key.EndsWith(" Architecture Style", StringComparison.Ordinal));
        foreach (var same in styles.GroupBy(entry => entry.Value).Where(group => group.Count() > 1))
            yield return new(same.First().Key, $"two styles have one name: {same.Key}");
    }

    static string? SharedFault(
        string key,
        string value,
        string english,
        LanguageRules rules,
        bool isEnglish,
        bool isForm
    ) =>
        string.IsNullOrWhiteSpace(value) ? "empty"
        : value.AsSpan().ContainsAny("\r\t\\\u200b\u202f\u00ad\ufeff") ? "forbidden character"
        : PlaceholderFault(key, value, rules) is { } fault ? fault
        : key.Contains("%%") != value.Contains("%%") ? "percent signs differ"
        : !MarkersOf(key).SequenceEqual(MarkersOf(value)) && !IsFixed(key, value, rules) ? "markers or tags differ"
        : EndsOf(key) != EndsOf(value) && !SpacedByItsPunctuation(key, value, rules) ? "blanks at the ends differ"
        : rules.KeepsLineBreaks
        && value.Count('\n') is var breaks
        && (breaks > english.Count('\n') || breaks < english.Count('\n') - rules.LineBreaksSpared(key))
            ? "line breaks differ"
        : ArticleNumber.IsMatch(key) && !value.StartsWith(key[..3], StringComparison.Ordinal) ? "number lost"
        : KeptNames.FirstOrDefault(name => key.Contains(name) && !value.Contains(name)) is { } name ? $"{name} lost"
        : isEnglish && !isForm && value != key && !rules.Fixed.ContainsKey(key) && value != rules.OwnValue(key)
            ? "differs from its key"
        : !isEnglish && value == key && key.Length > LongestUntranslated && key.Count(char.IsLower) > 30
            ? "left in English"
        : null;

    /// <summary>
    /// As many as the key has, of the same kinds, and either none numbered or every one numbered once; a value that
    /// numbers them names the key's first variable too, or the lookup would fill them in order.
    /// </summary>
    static string? PlaceholderFault(string key, string value, LanguageRules rules)
    {
        var (wanted, found) = (PlaceholdersOf(key), PlaceholdersOf(value));
        if (found.Count != wanted.Count)
            return "placeholders differ";
        if (found.TrueForAll(placeholder => placeholder.Number == 0))
            return found
                .Select(placeholder => placeholder.Kind)
                .SequenceEqual(wanted.Select(placeholder => placeholder.Kind))
                ? null
                : "placeholder kinds differ";
        if (!rules.MayNumberPlaceholders)
            return "numbered placeholders";
        if (!found.Select(placeholder => placeholder.Number).Order().SequenceEqual(Enumerable.Range(1, wanted.Count)))
            return "placeholders differ";
        return found.All(placeholder => placeholder.Kind == wanted[placeholder.Number - 1].Kind)
            ? null
            : "placeholder kinds differ";
    }

    static IEnumerable<string> MarkersOf(string text) => Markers.Matches(text).Select(match => match.Value);

    // English's store badges drop the marker that the badge shows as an icon.
    static bool IsFixed(string key, string value, LanguageRules rules) =>
        rules.Fixed.TryGetValue(key, out var values) && values.Contains(value);

    /// <summary>
    /// Japanese and Chinese need no blank after a text that ends in their own wide punctuation ("、", "："), which
    /// carries its own room, where the English ends in a blank to join the next word.
    /// </summary>
    static bool SpacedByItsPunctuation(string key, string value, LanguageRules rules) =>
        Languages.WritesWithoutSpaces(rules.Name)
        && EndsOf(key).Item1 == EndsOf(value).Item1
        && value.TrimEnd() is [.., var last]
        && Languages.IsWideMark(last);

    static (string, string) EndsOf(string text) => (text[..^text.TrimStart().Length], text[text.TrimEnd().Length..]);
}
