/*
 * Duration and Roman numeral texts are handed on to ZKConstants; only the ordinal ending is worked
 * out here.
 */
namespace Orvantis.Model.Core;

/// <summary>Whole numbers as words.</summary>
public static class Extensions_int
{
    public static string ToDuration(this int seconds, ZKDurationStringStyle style) =>
        ZKConstants.stringWithDurationAndStyle(seconds, style);

    public static string ToRomanNumeral(this int number) => ZKConstants.stringWithRomanNumeral(number);

    /// <summary>
    /// The last two digits are tested before the last one, so 111 gives "111th" while 121 gives
    /// "121st".
    /// </summary>
    public static string ToOrdinal(this int number) =>
        number
        + (Math.Abs(number % 100), Math.Abs(number % 10)) switch
        {
            (>= 11 and <= 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };
}
