/*
 * Turns a quake's magnitude into damage on one city and the sentence that reports it. Strike takes
 * the first band that fits: below 5 only text comes back, below 6 one facility may lose a level,
 * below 9 Shake hits a random share of them under rules set by its arguments, and from 9 up
 * WipeOut empties the city. The helpers change the city as they build the text, so a call to
 * Strike is never just a preview.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>What a quake of a given magnitude does to a city.</summary>
internal static class Earthquake
{
    /// <summary>Does the damage and returns the sentence that tells of it.</summary>
    public static string Strike(OVCity city, float magnitude) =>
        magnitude switch
        {
            < 4 => stringForKey("While some citizens felt the shaking, it went largely unnoticed."),
            < 5 => stringForKey(
                "A few people experienced damage to unsecured items, but no significant property damage has been reported."
            ),
            < 6 => CrackOneFacility(city),
            < 7 => Shake(city, survivingRating: 2, rating => rating - 1, isDeadly: false),
            < 8 => Shake(city, survivingRating: 3, rating => ZKRandBetween(1, rating - 1), isDeadly: true),
            < 9 => Shake(city, survivingRating: 4, _ => 1, isDeadly: true),
            _ => WipeOut(city),
        };

    static string CrackOneFacility(OVCity city)
    {
        // Level 1 facilities are passed over, since a lost level would take them to 0. A city with
        // nothing above level 1 gets the milder sentence and stays unchanged.
        if (city.facilities.ShuffledCopy().Find(facility => facility.levelMax > 1) is not { } facility)
            return stringForKey(
                "Some minor damage was reported to a few structures, but repairs are already underway."
            );

        // Read before the change, because the sentence quotes both levels: a facility at 3 is told
        // as dropping from 3 to 2.
        var rating = facility.levelMax;
        facility.ChangeLevelMax(rating - 1);
        return stringForKey(
            "Some minor damage was done to the Level %@ %@, which has dropped its rating to Level %@.",
            Roman(rating),
            NameOf(facility),
            Roman(rating - 1)
        );
    }

    /// <summary>Hits about half of the facilities: the sturdy ones lose levels and the rest fall.</summary>
    static string Shake(OVCity city, int survivingRating, Func<int, int> ratingAfter, bool isDeadly)
    {
        var (damaged, destroyed) = (0, 0);
        foreach (var facility in city.facilities.ShuffledCopy().Where(_ => Dice.Coin()))
        {
            // The threshold also keeps ratingAfter in range: with survivingRating 2 the lowest
            // result is 2 - 1 = 1, and with 3 the upper argument of the random draw is at least 2.
            if (facility.levelMax >= survivingRating)
            {
                facility.ChangeLevelMax(ratingAfter(facility.levelMax));
                damaged++;
            }
            else
            {
                facility.RemoveFromCity();
                destroyed++;
            }
        }

        var damage = stringForCount("Significant damage was done to %d facilities", damaged, Whole(damaged));
        if (!isDeadly)
            return damage + stringForCount(", and %d were destroyed entirely.", destroyed, Whole(destroyed));

        // The upper bound is a quarter of the population cut to whole people: 1,001 gives 250.
        var deaths = Dice.Between(2, Math.Truncate(city.population * 0.25));
        city.ChangePopulation(-deaths);
        return damage
            + stringForCount(
                ", %d were destroyed entirely, and %@ people were killed.",
                destroyed,
                Whole(destroyed),
                Whole(deaths)
            );
    }

    static string WipeOut(OVCity city)
    {
        // Built before anything is cleared, because it quotes the population that is set to 0
        // below.
        var mourning = stringForKey(
            "The world is in mourning as %@, home to %@ people, has been completely destroyed.",
            city.name,
            Whole(Math.Round(city.population))
        );
        // Walks a copy, so that removing facilities from the city can't upset the loop.
        foreach (var facility in city.facilities.ToList())
            facility.RemoveFromCity();
        city.habitations = 0;
        city.population = 0;
        return mourning;
    }
}
