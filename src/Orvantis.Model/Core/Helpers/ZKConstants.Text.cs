using System.Globalization;
using System.Text;

namespace Orvantis.Model.Core;

/// <summary>How a duration is written: "1 minute, 5 seconds", "1m 5s" or "01:05".</summary>
public enum ZKDurationStringStyle
{
    English,
    Abbreviated,
    Clock,
}

public static partial class ZKConstants
{
    static readonly (int Seconds, string Word)[] DurationUnits =
    [
        (86_400, "day"),
        (3600, "hour"),
        (60, "minute"),
        (1, "second"),
    ];

    // csharpier-ignore
    static readonly (int Value, string Letters)[] RomanDigits =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>
    /// A unit appears only once the duration is longer than it: an hour reads as 60 minutes. Both word styles keep
    /// their English letters and words in every language ("1d 2h 3m 4s"); the abbreviated form is held together by
    /// no-break spaces so that a line never splits it.
    /// </summary>
    public static string stringWithDurationAndStyle(
        int seconds,
        ZKDurationStringStyle style,
        bool hideZeroes = false
    ) => stringWithDurationAndStyle(seconds, style, hideZeroes, OVLocalization.CurrentLanguage());

    /// <summary>The same, held on one line by the rules of a named language's lines.</summary>
    public static string stringWithDurationAndStyle(
        int seconds,
        ZKDurationStringStyle style,
        bool hideZeroes,
        string language
    )
    {
        var total = Math.Max(seconds, 0);
        var rest = total;
        var parts = new List<string>();
        foreach (var (size, word) in DurationUnits.SkipWhile(unit => unit.Seconds > 1 && total <= unit.Seconds))
        {
            var count = Math.DivRem(rest, size, out rest);
            if (style == ZKDurationStringStyle.Clock)
                parts.Add(count.ToString("D2", CultureInfo.CurrentCulture));
            else if (count > 0 || total == 0 || !hideZeroes)
                parts.Add(
                    style == ZKDurationStringStyle.Abbreviated
                        ? count.ToString("N0", CultureInfo.CurrentCulture) + word[0]
                        : $"{count} {word}{(count == 1 ? "" : "s")}"
                );
        }
        var separator = style switch
        {
            ZKDurationStringStyle.Clock => ":",
            ZKDurationStringStyle.Abbreviated => " ",
            _ => ", ",
        };
        var text = string.Join(separator, parts);
        return style == ZKDurationStringStyle.Abbreviated ? Unbroken(text, language) : text;
    }

    const string NoBreakSpace = "\u00A0";
    const string WordJoiner = "\u2060";

    /// <summary>
    /// The text held on one line: its blanks made no-break spaces, and in a language that breaks lines between any two
    /// characters, an invisible word joiner between each of them.
    /// </summary>
    public static string Unbroken(string text, string language)
    {
        var unbroken = text.Replace(" ", NoBreakSpace, StringComparison.Ordinal);
        return Languages.WritesWithoutSpaces(language) ? string.Join(WordJoiner, unbroken.EnumerateRunes()) : unbroken;
    }

    /// <summary>
    /// Zero has no numeral and gives the empty text. Every language writes the Latin letters; beside Chinese, Japanese
    /// or Korean characters they are drawn in a serif face, so that a lone I does not read as a bar.
    /// </summary>
    public static string stringWithRomanNumeral(int number)
    {
        if (number is < 0 or > 3999)
            throw new ArgumentOutOfRangeException(nameof(number), "insert value betwheen 1 and 3999");
        var numeral = new StringBuilder();
        foreach (var (value, letters) in RomanDigits)
            numeral.Insert(numeral.Length, letters, Math.DivRem(number, value, out number));
        return numeral.ToString();
    }

    public static string stringByInterspersingString(string input, string separator) =>
        string.Join(separator, input.EnumerateRunes());
}
