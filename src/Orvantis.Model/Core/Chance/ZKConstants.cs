using System.Collections;

namespace Orvantis.Model.Core;

/// <summary>Shared draws, rounding, duration texts and noise maps. Draws and rounding are in single precision.</summary>
public static partial class ZKConstants
{
    /// <summary>The odds of every event were tuned against a roll of 0 to 98.</summary>
    const int PercentRollSides = 99;

    public static int ZKRand(double max) => ZKRandBetween(0, max);

    /// <summary>Both ends can come up, each half as often as the numbers between them.</summary>
    public static int ZKRandBetween(double min, double max) =>
        PlayRandom.Generator.RoundedRange((float)min, (float)max);

    public static int ZKRandRadius(double num, double radius) => ZKRandBetween(num - radius, num + radius);

    public static bool ZKRandPercent(double chance) => PlayRandom.Range(0, PercentRollSides) < chance;

    public static bool ZKIsBetween(double min, double num, double max) => min <= num && num <= max;

    public static float ZKMinMax(double min, double num, double max) =>
        (float)(
            num < min ? min
            : num > max ? max
            : num
        );

    public static float ZKRoundByFactor(double num, double factor) =>
        MathF.Round((float)num / (float)factor) * (float)factor;

    public static float ZKCeilByFactor(double num, double factor) =>
        MathF.Ceiling((float)num / (float)factor) * (float)factor;

    public static float ZKFloorByFactor(double num, double factor) =>
        MathF.Floor((float)num / (float)factor) * (float)factor;

    /// <summary>The earliest date; of equal dates, the first.</summary>
    public static DateTime firstDateInList(IReadOnlyList<DateTime> dates) =>
        dates.Count > 0
            ? dates.Aggregate((earliest, date) => date < earliest ? date : earliest)
            : throw new ArgumentException("A list with no dates has no first date.", nameof(dates));

    /// <summary>The latest date; of equal dates, the first.</summary>
    public static DateTime lastDateInList(IReadOnlyList<DateTime> dates) =>
        dates.Count > 0
            ? dates.Aggregate((latest, date) => date > latest ? date : latest)
            : throw new ArgumentException("A list with no dates has no last date.", nameof(dates));

    public static IEnumerator ExecuteAfterDelay(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}

/// <summary>The draws and rounding of <see cref="ZKConstants"/>, for single-precision figures.</summary>
public static class BKConstants
{
    public static int BKRand(float max) => ZKConstants.ZKRand(max);

    public static int BKRandBetween(float min, float max) => ZKConstants.ZKRandBetween(min, max);

    public static int BKRandRadius(float num, float radius) => ZKConstants.ZKRandRadius(num, radius);

    public static bool BKRandPercent(float chance) => ZKConstants.ZKRandPercent(chance);

    public static bool BKIsBetween(float min, float num, float max) => min <= num && num <= max;

    public static float BKRoundByFactor(float num, float factor) => MathF.Round(num / factor) * factor;

    public static float BKCeilByFactor(float num, float factor) => MathF.Ceiling(num / factor) * factor;

    public static float BKFloorByFactor(float num, float factor) => MathF.Floor(num / factor) * factor;

    /// <summary>Three random channels, opaque.</summary>
    public static Color RandomColor() => new(Channel(), Channel(), Channel());

    static float Channel() => PlayRandom.Range(0f, 1f);
}
