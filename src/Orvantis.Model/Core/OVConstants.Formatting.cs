using System.Globalization;

namespace Orvantis.Model.Core;

public static partial class OVConstants
{
    /// <param name="money">In thousands of credits, as the game stores it.</param>
    public static string OVFormatCurrency(double money) =>
        OVLocalization.stringForKey("%@c", FormatNumber(money * OVCurrencyModifier));

    /// <summary>A change of credits, with its sign: "+5,000c", "-200c".</summary>
    public static string OVFormatCurrencyWithPlus(double money) =>
        OVLocalization.stringForKey("%@%@c", money >= 0 ? "+" : "", FormatNumber(money * OVCurrencyModifier));

    public static string OVFormatPopulation(double people) => FormatNumber(people);

    public static string OVFormatZorvanePoints(double points) => InZorvanePoints(FormatNumber(points));

    public static string OVFormatZorvanePointsAbreviated(double points) =>
        InZorvanePoints(points >= 1000 ? OVFormatInThousands(points) : FormatNumber(points));

    /// <summary>
    /// A figure of a thousand or more for a narrow place: whole thousands ("12K"), or in the languages that count by
    /// ten thousands the figure itself below ten thousand and ten thousands above ("1.2万").
    /// </summary>
    public static string OVFormatInThousands(double amount) =>
        Abbreviated(amount, [(1000, Key("%@K"))]) ?? FormatNumber(Math.Truncate(amount));

    /// <summary>
    /// A prize's amount in few letters: "500k", "2m" or "3b" in English, "2 Mio." in German, "200万" in Chinese. The
    /// thousands take the form of their count, as Italian says "mille" for one thousand and "2 mila" for two.
    /// </summary>
    public static string OVFormatAbbreviatedAmount(double amount) =>
        Abbreviated(amount, [(1e9, Key("%@ billion")), (1e6, Key("%@ million")), (1e3, CountKey("%@ thousand"))])
        ?? FormatNumber(amount);

    // csharpier-ignore
    static readonly (double Size, string Key)[] TenThousands =
    [
        (1e8, Key("%@ hundred million")), (1e4, Key("%@ ten thousand")),
    ];

    /// <summary>
    /// The amount in the largest unit that it reaches, truncated, and held on one line. Counted in ten thousands, a figure below ten keeps one decimal, as "1.2万" says more than "1万".
    /// Null for an amount below every unit.
    /// </summary>
    static string? Abbreviated(double amount, (double Size, string Key)[] units)
    {
        var byTenThousands = Languages.CountsByTenThousands(OVLocalization.CurrentLanguage());
        foreach (var (size, key) in byTenThousands ? TenThousands : units)
        {
            if (Math.Abs(amount) < size)
                continue;
            var tenths = Math.Truncate(Math.Abs(amount) / size * 10);
            var digits = byTenThousands && tenths < 100 && tenths % 10 != 0 ? 1 : 0;
            var count = Math.Truncate(amount / size * Math.Pow(10, digits)) / Math.Pow(10, digits);
            return ZKConstants.Unbroken(
                OVLocalization.stringForCount(key, count, FormatNumber(count, digits)),
                OVLocalization.CurrentLanguage()
            );
        }
        return null;
    }

    public static string OVFormatZorvanePointsWithPlus(double points) =>
        (points >= 0 ? "+" : "") + OVFormatZorvanePoints(points);

    public static string OVAddPlusIfNecessary(double value, int digits) =>
        (value >= 0 ? "+" : "") + FormatNumber(value, digits);

    public static long OVFormatIncrementsToYear(long increments) => increments / IncrementsPerYear;

    /// <summary>A number for display, with the player's digit grouping. Never a negative zero.</summary>
    public static string FormatNumber(double value, int digits = 0)
    {
        var format = "N" + digits;
        var text = value.ToString(format, CultureInfo.CurrentCulture);
        return double.IsNegative(value) && double.IsFinite(value) && !text.AsSpan().ContainsAnyInRange('1', '9')
            ? 0.0.ToString(format, CultureInfo.CurrentCulture)
            : text;
    }

    static string InZorvanePoints(string amount) => OVLocalization.stringForKey("%@ ZP", amount);
}
