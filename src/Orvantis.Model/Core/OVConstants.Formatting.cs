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

    /// <summary>A figure of a thousand or more for a narrow place: whole thousands ("12K"), held on one line.</summary>
    public static string OVFormatInThousands(double amount) =>
        Math.Abs(amount) >= 1000
            ? ZKConstants.Unbroken(
                OVLocalization.stringForKey(Key("%@K"), FormatNumber(Math.Truncate(amount / 1000))),
                OVLocalization.CurrentLanguage()
            )
            : FormatNumber(Math.Truncate(amount));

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
