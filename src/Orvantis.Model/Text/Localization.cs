namespace Orvantis.Model.Text;

/// <summary>
/// The lookup of the interface kit's own popups: the game's, with a blank set after each wide comma, stop, exclamation
/// and question mark, where the kit's text breaks its lines. The long-vowel mark is a letter of its word, so nothing is
/// set after it.
/// </summary>
public static class Localization
{
    static readonly (string Mark, string Spaced)[] WideMarks =
    [
        ("、", "、 "),
        ("，", ", "),
        ("。", "。 "),
        ("！", "! "),
        ("？", "? "),
    ];

    /// <summary>The table that the kit's lookup reads for a language, as a new dictionary the caller owns.</summary>
    public static Dictionary<string, string> localizedStrings(string language) => LanguageTables.Build(language);

    public static string stringForKey(string key, params string?[]? variables)
    {
        var text = OVLocalization.stringForKey(key, variables);
        foreach (var (mark, spaced) in WideMarks)
            text = text.Replace(mark, spaced, StringComparison.Ordinal);
        return text;
    }
}

/// <summary>A text to be shown in the language of the moment it is read; the language and values given are kept only.</summary>
public sealed record LocalizedString
{
    public LocalizedString(string language, string sourceString, params string[] variables) =>
        (this.language, this.sourceString, this.variables) = (language, sourceString, [.. variables]);

    public string language { get; }

    public string sourceString { get; }

    public IReadOnlyList<string> variables { get; }

    public string text => Localization.stringForKey(sourceString);
}
