/*
 * Turns a count of elapsed days into the year and date shown to the player, by adding whole years
 * to a starting year that depends on the planet's name.
 */
using System.Globalization;

namespace Orvantis.Model.Core;

// The in-game calendar: one increment is one day, and there are no leap years.
public sealed partial class OVGame
{
    /// <summary>
    /// Supplies month and day only. Its year must be a common one: 59 days on is 1 March here, but
    /// would be 29 February in a leap year.
    /// </summary>
    private static readonly DateTime CommonYearStart = new(2019, 1, 1);

    public static long yearWithIncrements(long increments, string planetName) =>
        StartYear(planetName) + increments / OVConstants.IncrementsPerYear;

    public long yearWithIncrements(long increments) => yearWithIncrements(increments, planetName);

    public long currentYear() => yearWithIncrements(increments);

    /// <summary>Whole years since the game began.</summary>
    public long missionYear() => increments / OVConstants.IncrementsPerYear;

    public static string dateWithIncrements(long increments, string planetName)
    {
        // The year is added separately, since DateTime cannot hold years such as -3,600,000,000.
        var day = CommonYearStart.AddDays(increments % OVConstants.IncrementsPerYear).ToLocalizedString(false, false);
        var year = yearWithIncrements(increments, planetName).ToString(CultureInfo.InvariantCulture);
        return OVLocalization.stringForKey("%@, %d", day, year);
    }

    public string currentDate() => dateWithIncrements(increments, planetName);

    /// <summary>
    /// Matches the untranslated name. Earth's start follows the player's current local year, so it
    /// moves on with the real calendar.
    /// </summary>
    private static long StartYear(string planetName) =>
        planetName switch
        {
            "Mars" or "Moon" => 2035,
            "Venus" or "Mercury" => 2061,
            "Earth" => Clock.ToLocal(Clock.UtcNow).Year + 1,
            "Vaalbara" => -3_600_000_000,
            "Rodinia" => -1_300_000_000,
            "Cambria" => -541_000_000,
            "Cretacea" => -66_000_000,
            "Dania" => -65_000_000,
            "Chibania" => -781_000,
            "Ultima" => 250_000_000,
            _ => 2247,
        };
}
