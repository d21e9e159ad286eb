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

    /// <summary>A unit appears only once the duration is longer than it: an hour reads as 60 minutes.</summary>
    public static string stringWithDurationAndStyle(int seconds, ZKDurationStringStyle style, bool hideZeroes = false)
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
                        ? $"{count:N0}{word[0]}"
                        : $"{count} {word}{(count == 1 ? "" : "s")}"
                );
        }
        var separator = style switch
        {
            ZKDurationStringStyle.Clock => ":",
            ZKDurationStringStyle.Abbreviated => " ",
            _ => ", ",
        };
        return string.Join(separator, parts);
    }

    /// <summary>Zero has no numeral and gives the empty text.</summary>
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
