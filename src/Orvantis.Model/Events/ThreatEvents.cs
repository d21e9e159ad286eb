/*
 * Builds the cards in which the player pays to avert a harm or lets it happen. Each card method
 * first tests the world and its dice, returning null if the event does not fit, then draws a price
 * and hands e.Ask a paid choice and a refusal. The harm is done only in the callbacks, which
 * capture the city or facility drawn for the text, so it falls on what the text named. The meteor
 * and plague callbacks return the text of a follow-up, while the two culture events give a fixed
 * text and share DriftTowardWealth.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Threats that can be bought off, and that strike when they are not.</summary>
internal static class ThreatEvents
{
    /// <summary>
    /// Each entry must stay a bare method name, because the compiler copies the argument's source
    /// text into Name: new(avoidPlagueStrike) is named "avoidPlagueStrike". Renaming a method
    /// therefore renames its event, and a lambda here would put its whole source into the name.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(avoidAntiIntellectualismSpread),
        new(avoidAsteroidDestroyingFacility),
        new(avoidPlagueStrike),
        new(avoidSchoolFundingCrisis),
    ];

    static EventPopup? avoidAntiIntellectualismSpread(EventContext e)
    {
        // A culture already at -CultureAxis.Limit is turned away because refusing moves values
        // down by another step, and there would be no room left for that threat.
        if (e.RandomCity() is not { } city || !ZKRandPercent(20) || e.Game.values <= -CultureAxis.Limit)
            return null;

        var source = PickText(EventLists.Influencers);
        // With values at 0.5 the distance is 0.6, so a draw of 10,000 costs 6,000; with values at
        // -0.5 the same draw costs 16,000.
        var price = MathF.Round((float)DistanceFromKnowledge(e) * ZKRandBetween(1000, 20_000));
        return e.Ask(
            stringForKey("Idiocracy"),
            stringForKey(
                "%@ in %@ has begun promoting a powerfully anti-intellectual message: science is a racket, medicine is a hoax, and the air would be here whether or not anyone maintained it.\n\nPeople are starting to nod along. An education campaign could stop the idea before it takes root, at a cost of %@.",
                source,
                city.name,
                Credits(price)
            ),
            e.Costing(price, new Choice(stringForKey("Begin Campaign"), stringForKey("You launched the campaign."))),
            new Choice(
                stringForKey("Decline"),
                stringForKey("You refused to launch the campaign."),
                () => DriftTowardWealth(e, city, stringForKey("Anti-Intellectualism"))
            )
        );
    }

    static EventPopup? avoidAsteroidDestroyingFacility(EventContext e)
    {
        // With a single city the event is held back, so a meteor can strike only a world that has
        // another one.
        if (e.RandomFacility() is not var (facility, city) || !e.IsOpenToMeteors || e.Game.cities.Count < 2)
            return null;

        // The price grows with the facility's level: a draw of 200 for a Level 3 facility asks
        // 600.
        var price = ZKRandBetween(100, 500) * facility.levelMax;
        // The game can go on while the offer is open, so both answers are tied to the facility
        // still standing. Without that, the player could pay for a facility that is gone, or
        // MeteorStrikes could remove it a second time.
        return e.Ask(
            stringForKey("The Sky is Falling"),
            stringForKey(
                "Our astronomers have found a point of light that is getting brighter without moving. It is a meteor, it will come down near %@, and our Level %@ %@ is directly underneath.\n\nThere is still time to launch a mission to stop it, at a cost of %@.",
                city.name,
                Roman(facility.levelMax),
                NameOf(facility),
                Credits(price)
            ),
            e.Costing(price, new Choice(stringForKey("Accept"), stringForKey("You began the mission.")))
                .Provided(() => e.Stands(facility)),
            new Choice(stringForKey("Refuse"), () => MeteorStrikes(e, facility, city)).Provided(() =>
                e.Stands(facility)
            )
        );
    }

    static string MeteorStrikes(EventContext e, OVFacility facility, OVCity city)
    {
        const double ShareKilledPerLevel = 0.0001;
        var nearby = Dice.Between(0, Math.Truncate(city.population));
        // The level scales only the share killed nearby, while the facility's habitations are
        // added in full. With 20,000 nearby, Level 5 and 100 habitations, the toll is 20,000 * 5 *
        // 0.0001 + 100 = 110.
        var toll = Math.Round(nearby * facility.levelMax * ShareKilledPerLevel + facility.habitations());
        // The cap matters in a small city, where the habitations alone may outnumber the people.
        // Rounding leaves a whole number, so the test for less than 1 below means that nobody
        // died.
        var killed = Math.Round(Math.Min(city.population, toll));
        var outcome =
            killed < 1
                ? stringForKey(
                    "Our %@ in %@ was destroyed by a meteor impact. Luckily, no one was killed during the impact.",
                    NameOf(facility),
                    city.name
                )
                : stringForKey(
                    "Our %@ in %@ was destroyed by a meteor impact. Evacuations were attempted, but %@ people were still killed during the impact.",
                    NameOf(facility),
                    city.name,
                    OVConstants.OVFormatPopulation(killed)
                );
        // The toll and the text have both been taken from the facility by now, so it can leave the
        // city.
        city.ChangePopulation(-killed);
        facility.RemoveFromCity();
        return e.FollowUp(stringForKey("Facility Destroyed"), outcome);
    }

    static EventPopup? avoidPlagueStrike(EventContext e)
    {
        if (e.RandomLargeCity() is not { } city || !ZKRandPercent(4) || e.IsOn("Lethe"))
            return null;

        // Drawn once, here, so that the offer and either outcome speak of the same plague. In a
        // city of 10,000 it lies between 1,000 and 7,000; a draw of 5,000 is announced as 2,000
        // lives already lost, and the whole 5,000 leave the population when the player answers.
        var affected = Dice.Between(0.1 * city.population, 0.7 * city.population);
        var price = ZKRandBetween(2, 12) * 1000;
        return e.Ask(
            stringForKey("Plague Outbreak"),
            stringForKey(
                "It began as a cough in the transit halls of %@. The virus is new, it travels through the air we all share, and it has already taken %@ lives.\n\nSealing the city will cost %@. If the airlocks stay open, the sickness could kill many more all across %@.",
                city.name,
                Whole(Math.Round(affected * 0.4)),
                Credits(price),
                e.Planet
            ),
            e.Costing(price, new Choice(stringForKey("Quarantine the City"), () => PlagueContained(e, city, affected))),
            new Choice(stringForKey("Decline"), () => PlagueSpreads(e, city, affected))
        );
    }

    /// <summary>
    /// Quarantine does not lower the toll in this city; what the price buys is that the loop over
    /// the other cities in PlagueSpreads does not run.
    /// </summary>
    static string PlagueContained(EventContext e, OVCity city, double affected)
    {
        city.ChangePopulation(-affected);
        return e.FollowUp(
            stringForKey("Aftermath"),
            stringForKey(
                "The outbreak has been contained. A total of %@ people have died in %@, but your quick action kept the plague from every other city. The doors are open again, and the survivors must carry on.",
                Whole(affected),
                city.name
            )
        );
    }

    static string PlagueSpreads(EventContext e, OVCity origin, double affected)
    {
        origin.ChangePopulation(-affected);
        // The totals start with the origin, which the loop skips. If it loses 3,000 and two other
        // cities lose 500 and 1,200, the text reports 4,700 dead in 3 cities.
        var total = affected;
        var citiesStruck = 1;
        // Each other city draws: 0 strikes it, 1 spares it.
        foreach (var city in e.Game.cities.Where(city => city != origin && ZKConstants.ZKRand(1) == 0))
        {
            var deaths = Dice.Between(0, city.population);
            city.ChangePopulation(-deaths);
            total += deaths;
            citiesStruck++;
        }
        return e.FollowUp(
            stringForKey("Aftermath"),
            stringForKey(
                "The outbreak is over. A total of %@ people have died in %d cities, in one of the darkest times %@ has known. Reading the names will take months. The survivors must carry on.",
                Whole(total),
                Whole(citiesStruck),
                e.Planet
            )
        );
    }

    static EventPopup? avoidSchoolFundingCrisis(EventContext e)
    {
        // There is no percentage roll here, unlike in the other culture event: a large city and
        // room to move toward wealth are enough.
        if (e.RandomLargeCity() is not { } city || e.Game.values <= -CultureAxis.Limit)
            return null;

        // Kept in a variable because the title also names the effect left on the city if the
        // player declines.
        var title = stringForKey("School Funding Crisis");
        var price = DistanceFromKnowledge(e) * ZKRandBetween(100, 1000);
        return e.Ask(
            title,
            stringForKey(
                "The schools of %@ have run out of money. Chemistry is now taught from a picture of a laboratory, and students who once wanted to build worlds only want to own them.\n\nA grant of %@ would reopen the science wings and head off a serious shift toward wealth in our culture.",
                city.name,
                Credits(price)
            ),
            e.Costing(price, new Choice(stringForKey("Send the Money"), stringForKey("You accepted the offer."))),
            new Choice(
                stringForKey("Decline"),
                stringForKey("You refused the offer."),
                () => DriftTowardWealth(e, city, title)
            )
        );
    }

    /// <summary>Education costs more the nearer the culture stands to wealth, and is never free.</summary>
    static double DistanceFromKnowledge(EventContext e) => 1.1 - e.Game.values;

    /// <summary>
    /// The cause arrives already translated and is added without amounts, so it only labels the
    /// city. The real change is the culture step, whose negative sign points toward wealth.
    /// </summary>
    static void DriftTowardWealth(EventContext e, OVCity city, string cause)
    {
        city.effects.Add(cause);
        e.Game.changeCultureValuesSpendPoint(-CultureAxis.Step, false);
    }
}
