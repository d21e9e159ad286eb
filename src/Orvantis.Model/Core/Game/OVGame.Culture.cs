/*
 * Works out how many culture points the player holds and applies what they are spent on. Points
 * earned are the levels that the current population has reached; those already spent are
 * subtracted and bonus points added on top. Each change method clamps its value, then passes
 * through AccountForCultureChange, which takes the point and logs the change.
 */
namespace Orvantis.Model.Core;

// Culture points: earned as the population grows, spent on independence and the four axes.
public sealed partial class OVGame
{
    /// <summary>The independence that one culture point buys.</summary>
    public const float IndependenceStep = 0.05f;

    /// <summary>How far one culture point moves an axis.</summary>
    public const float CultureAxisStep = 0.1f;

    private const int ExpertIndependenceWait = 3_600;

    // csharpier-ignore
    private static readonly long[] CultureLevels =
    [
        100, 250, 500, 1_000, 2_500, 5_000, 10_000, 25_000, 50_000, 100_000, 250_000, 500_000,
        1_000_000, 2_500_000, 5_000_000, 10_000_000, 25_000_000, 50_000_000, 100_000_000,
        .. Multiples(100_000_000, 2, 10),
        .. Multiples(1_000_000_000, 2, 20),
        .. Multiples(10_000_000_000, 3, 10),
        .. Multiples(100_000_000_000, 2, 10),
        .. Multiples(1_000_000_000_000, 2, 10),
        .. Multiples(10_000_000_000_000, 2, 10),
        .. Multiples(100_000_000_000_000, 2, 10),
    ];

    /// <summary>The populations at which a culture point is earned, rising.</summary>
    public static IReadOnlyList<long> cultureLevels() => CultureLevels;

    /// <summary>
    /// The floor matters when the population shrinks: with 5 points spent and only 3 levels still
    /// reached, this gives 0, and new points come only after the sixth level.
    /// </summary>
    public int cultureRemainingFromPopulation() => Math.Max(0, CultureLevelsReached() - cultureSpent);

    public int culturePointsAvailable() => cultureRemainingFromPopulation() + cultureBonus;

    /// <summary>
    /// Rounded because single precision can put a quotient such as 0.15 / 0.05 just under 3, which
    /// a bare cast would cut to 2.
    /// </summary>
    public int culturePointsUntilIndependence() => (int)MathF.Round((1 - (float)independence) / IndependenceStep);

    /// <summary>The population that earns the next point; 0 when there is none left to earn.</summary>
    public long cultureNextThreshold() =>
        CultureLevels.ElementAtOrDefault(Math.Max(CultureLevelsReached(), cultureSpent - cultureBonus));

    /// <summary>How long an Expert game must wait before its next step of independence; 0 when it may be taken now.</summary>
    public int MinutesUntilNextIndependenceStep()
    {
        var wait = lastIndependenceIncrement + ExpertIndependenceWait - increments;
        // A wait that is not over shows as at least 1 minute, because 0 means that the step may be
        // taken.
        return difficulty != OVGameDifficulty.Expert || wait <= 0
            ? 0
            : (int)MathF.Round(Math.Max(1, wait / OVConstants.OVGameIncrementCountPerMin));
    }

    /// <summary>
    /// Costs a point even with the Lagrange Academy, unlike the axes below.
    /// </summary>
    public void changeCultureIndependence(double amount) => changeCultureIndependenceSpendPoint(amount, true);

    // With the Lagrange Academy the axes move for free.

    public void changeCultureEconomy(double amount) => changeCultureEconomySpendPoint(amount, !orbit.hasBuiltAcademy);

    public void changeCultureEnvironmentalism(double amount) =>
        changeCultureEnvironmentalismSpendPoint(amount, !orbit.hasBuiltAcademy);

    public void changeCulturePolitics(double amount) => changeCulturePoliticsSpendPoint(amount, !orbit.hasBuiltAcademy);

    public void changeCultureValues(double amount) => changeCultureValuesSpendPoint(amount, !orbit.hasBuiltAcademy);

    public void changeCultureIndependenceSpendPoint(double amount, bool yesno)
    {
        // Clamping makes an overshoot land on exactly 1, which the equality test below relies on.
        independence = Math.Clamp((float)(independence + amount), 0, 1);
        lastIndependenceIncrement = increments;
        if (independence == 1)
            AnalyticsController.Instance.AdjustTrackCustomEvent("cultural.victory");
        AccountForCultureChange("Independence", yesno);
    }

    public void changeCultureEconomySpendPoint(double amount, bool yesno) =>
        MoveAxis(ref economy, "Economy", amount, yesno);

    public void changeCultureEnvironmentalismSpendPoint(double amount, bool yesno) =>
        MoveAxis(ref environmentalism, "Environmentalism", amount, yesno);

    public void changeCulturePoliticsSpendPoint(double amount, bool yesno) =>
        MoveAxis(ref politics, "Politics", amount, yesno);

    public void changeCultureValuesSpendPoint(double amount, bool yesno) =>
        MoveAxis(ref values, "Values", amount, yesno);

    /// <summary>
    /// One call takes at most one point, whatever the amount; its sign picks the direction.
    /// </summary>
    private void MoveAxis(ref double axis, string name, double amount, bool spendPoint)
    {
        axis = Math.Clamp((float)(axis + amount), -1, 1);
        AccountForCultureChange(name, spendPoint);
    }

    private void AccountForCultureChange(string type, bool spendPoint)
    {
        // Bonus points go first. With 4 levels reached, 3 points spent and 1 bonus, 2 are
        // available: the first spend empties the bonus, the second raises cultureSpent to 4.
        if (spendPoint && cultureBonus >= 1)
            cultureBonus--;
        else if (spendPoint)
            cultureSpent++;
        AnalyticsController.Instance.LogCustom(
            "Culture Point Spent",
            new() { ["Planet Name"] = planetName, ["Type"] = type }
        );
    }

    private int CultureLevelsReached()
    {
        // Rounded up, so a population of 99.2 already reaches the level at 100.
        var people = Math.Ceiling(population());
        // As the levels rise, this count is also the index of the next level, which is how
        // cultureNextThreshold uses it.
        return CultureLevels.Count(level => level <= people);
    }

    /// <summary>
    /// Both ends are included: 100,000,000 from 2 to 10 gives 200 million to 1 billion. The next
    /// run must start above that, since a repeated level would earn two points at once.
    /// </summary>
    private static IEnumerable<long> Multiples(long unit, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(times => unit * times);
}
