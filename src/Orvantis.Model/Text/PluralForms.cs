namespace Orvantis.Model.Text;

/// <summary>
/// The plural form that each language gives a count, by the common cardinal rules of each: English and German tell
/// one from the rest, French and Brazilian Portuguese count 0 and 1.5 with 1, Russian has a form for 1, 21, 31 …, one
/// for 2 to 4 and one for 5 to 20, and Chinese, Japanese and Korean write a count in one form. A text with a count
/// keeps each form its language needs under "key|one", "key|few" or "key|many"; the key itself is the other form.
/// </summary>
public static class PluralForms
{
    public const string One = "one";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    static readonly string[] Forms = [One, Few, Many, Other];

    /// <summary>The forms that a language tells apart, the other form last.</summary>
    public static IReadOnlyList<string> Of(string language) =>
        language switch
        {
            "Russian" => [One, Few, Many, Other],
            Languages.ChineseSimplified or Languages.ChineseTraditional or "Japanese" or Languages.Korean => [Other],
            _ => [One, Other],
        };

    /// <summary>The form of a count in a language; a fraction counts as written, so 1.5 is not 1.</summary>
    public static string For(string language, double count)
    {
        var n = Math.Abs(count);
        var whole = Math.Truncate(n);
        var isWhole = n == whole;
        var i = whole < long.MaxValue ? (long)whole : 0;
        return language switch
        {
            "French" or "Portuguese" => i is 0 or 1 ? One : Other,
            "Russian" when !isWhole => Other,
            "Russian" => (i % 10, i % 100) switch
            {
                (1, not 11) => One,
                (>= 2 and <= 4, not (>= 12 and <= 14)) => Few,
                _ => Many,
            },
            Languages.ChineseSimplified or Languages.ChineseTraditional or "Japanese" or Languages.Korean => Other,
            _ => isWhole && i == 1 ? One : Other,
        };
    }

    /// <summary>The key under which a table keeps one form of a text with a count.</summary>
    public static string KeyOf(string key, string form) => form == Other ? key : $"{key}|{form}";

    /// <summary>The text and the form of a form key; null for a key of any other kind.</summary>
    public static (string Key, string Form)? Split(string key)
    {
        var bar = key.LastIndexOf('|');
        return bar > 0 && Forms.AsSpan(0, 3).Contains(key[(bar + 1)..]) ? (key[..bar], key[(bar + 1)..]) : null;
    }
}
