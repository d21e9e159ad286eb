/*
 * Holds the good events and the table that lists them. A handler first draws what it needs, such
 * as a city, a mine or a research project, and returns null before changing anything if the draw
 * fails or a condition is not met. Otherwise it changes the game, often by adding a named effect
 * to a city, and returns the popup that reports it. The attraction event has a second table, of
 * builders that only describe an attraction and leave the change to their caller.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Good fortune. Most of it leaves a lasting mark on a city.</summary>
internal static class BoonEvents
{
    public static readonly RandomEvent[] All =
    [
        new(boonAttractionBuilt),
        new(boonDroppingCrimeRate),
        new(boonGlamorousPortrayal),
        new(boonMasterpieceCreated),
        new(boonMineHitsPaydirt),
        new(boonMineUpgraded),
        new(boonResearchBreakthrough),
        new(boonResourceDiscovered),
        new(boonSportsLeague),
        new(boonTradeRouteEstablished),
    ];

    /// <summary>Something a city is visited for. Its revenue is drawn in tenths, from the least to ten more.</summary>
    sealed record Attraction(string Title, string EntryName, int LeastTenths, string Body);

    /// <summary>
    /// A builder returns null to decline. A new one only needs adding here, as the caller takes
    /// care of the revenue, the effect and the popup.
    /// </summary>
    static readonly Func<EventContext, OVCity, Attraction?>[] Attractions =
    [
        GreatLibrary,
        FilmStudio,
        Museum,
        GeneticPark,
        Stadium,
    ];

    static EventPopup? boonAttractionBuilt(EventContext e)
    {
        // One builder is drawn and not replaced if it declines, so landing on the museum too late
        // in the game means no event this time. The table is not empty, hence the null-forgiving
        // mark on the draw.
        if (e.RandomLargeCity() is not { } city || Attractions.RandomObject()!(e, city) is not { } attraction)
            return null;

        // Rolling in tenths gives fractional revenue from whole-number dice: a least value of 5
        // rolls 5 to 15 and pays 0.5 to 1.5, while 15 pays 1.5 to 2.5. Dividing by 10.0 keeps the
        // fraction.
        var revenue = ZKRandBetween(attraction.LeastTenths, attraction.LeastTenths + 10) / 10.0;
        city.effects.Add(attraction.EntryName, (EffectZone.Money, revenue));
        return e.Report(attraction.Title, attraction.Body);
    }

    static Attraction GreatLibrary(EventContext e, OVCity city)
    {
        var name = stringForKey("Great Library of %@", e.Planet);
        // One list serves both wordings, which differ only in the gender of the donor, so a change
        // to the placeholders of one must be made to the other.
        string[] variables = [e.Planet, city.name, city.name, e.Planet];
        return new(
            name,
            name,
            5,
            Dice.Coin()
                ? stringForKey(
                    "The richest man on %@ has died in %@, surrounded by the paper books he had shipped from Earth at ruinous expense.\n\nHis will leaves them all to the public, with a fortune to house them. %@ is to be a center of thought and culture, home to the largest library ever built on %@.",
                    variables
                )
                : stringForKey(
                    "The richest woman on %@ has died in %@, surrounded by the paper books she had shipped from Earth at ruinous expense.\n\nHer will leaves them all to the public, with a fortune to house them. %@ is to be a center of thought and culture, home to the largest library ever built on %@.",
                    variables
                )
        );
    }

    static Attraction FilmStudio(EventContext e, OVCity city) =>
        new(
            stringForKey("Lights, Camera, Action!"),
            stringForKey("Film Studio"),
            15,
            Dice.Coin()
                ? stringForKey(
                    "A young man in %@ has opened a film studio in a disused cargo bay. Other directors spend fortunes on alien landscapes; he points the camera out of the window.\n\nHis first releases are already hits, and the economy of %@ is sharing the applause.",
                    city.name,
                    city.name
                )
                : stringForKey(
                    "A young woman in %@ has opened a film studio in a disused cargo bay. Other directors spend fortunes on alien landscapes; she points the camera out of the window.\n\nHer first releases are already hits, and the economy of %@ is sharing the applause.",
                    city.name,
                    city.name
                )
        );

    // The museum is founded by someone who remembers the landing.
    static Attraction? Museum(EventContext e, OVCity city) =>
        e.IsOnAnyEarth || e.Game.missionYear() > 200
            ? null
            : new(
                stringForKey("Echoes of the Past"),
                stringForKey("%@ Museum", e.Planet),
                10,
                stringForKey(
                    "One of the first explorers to land on %@ has been collecting what the rest of us threw away: a patched glove, the first ration wrapper, a log that reads only \"still here.\"\n\nThe collection is becoming a museum in %@, bringing in revenue and turning young visitors toward space science.",
                    e.Planet,
                    city.name
                )
            );

    static Attraction GeneticPark(EventContext e, OVCity city)
    {
        var name = stringForKey("Genetic Park");
        return new(
            name,
            name,
            15,
            stringForKey(
                "%@ has opened a Genetic Park, where huge crowds can meet creatures that died out long ago and several that never existed at all. The mammoths are popular. The griffin has been watching the keepers type in the gate code.\n\nAbsolutely nothing is expected to go wrong.",
                city.name
            )
        );
    }

    /// <summary>
    /// Shares the lowest revenue range with the library, 0.5 to 1.5. The values fill the
    /// placeholders in order, so planet and city alternate.
    /// </summary>
    static Attraction Stadium(EventContext e, OVCity city) =>
        new(
            stringForKey("Ready to Rumble"),
            stringForKey("Sports Stadium"),
            5,
            stringForKey(
                "Fans from all over %@ are pouring into %@ for the opening of the largest stadium ever built on %@. The first cheer registered on seismometers three valleys away.\n\nFrom today, every road in sport leads to %@.",
                e.Planet,
                city.name,
                e.Planet,
                city.name
            )
        );

    static EventPopup? boonDroppingCrimeRate(EventContext e)
    {
        // This boon only undoes a misfortune: without an organized crime effect on the drawn city
        // there is nothing to remove, and no other city is tried.
        if (e.RandomCity() is not { } city || DisasterEvents.OrganizedCrime.FindIn(city) is not { } crime)
            return null;

        city.effects.effects.Remove(crime);
        return e.Report(
            stringForKey("Dropping Crime Rates"),
            stringForKey(
                "The new police commissioner of %@ did not raid the syndicates. The commissioner audited their oxygen bills, and found every hidden room in the city.\n\nThe results have been spectacular, and crime in %@ is expected to drop sharply.",
                city.name,
                city.name
            )
        );
    }

    static EventPopup? boonGlamorousPortrayal(EventContext e)
    {
        if (e.RandomCity() is not { } city)
            return null;

        var work = PickText(EventLists.HitWorks);
        // The work sits in mid-phrase in the effect's name, so it goes through InRunningText,
        // whereas the popup opens with it and uses it as drawn.
        city.effects.Add(
            stringForKey("Featured in %@", InRunningText(work)),
            (EffectZone.Population, ZKRandBetween(2, 8))
        );
        return e.Report(
            stringForKey("Local Mystique"),
            stringForKey(
                "%@ has been released that portrays %@ as the most glamorous place on %@, all midnight adventure and romance under strange stars.\n\nResidents are surprised to hear it, but the newcomers keep arriving, and %@ is enjoying a small population boom.",
                work,
                city.name,
                e.Planet,
                city.name
            )
        );
    }

    static EventPopup? boonMasterpieceCreated(EventContext e)
    {
        if (e.RandomCity() is not { } city)
            return null;

        // The row carries two forms of the same work: Name labels the landmark, and Phrase fits
        // into the popup's sentence.
        var work = Dice.Row(EventLists.Masterpieces);
        // The popup promises a Culture Point, and this call is the only step here that changes the
        // game, so the promise rests on it.
        e.AddLandmarkOfCulture(city, stringForKey("Masterpiece: %@", work.Name));
        return e.Report(
            stringForKey("Masterpiece"),
            stringForKey(
                "An artist in %@ has created %@ that is not about missing Earth. It may be the first. Critics call it a masterpiece, and a landmark in the culture of %@.\n\nA new era of art has begun, and we have gained a Culture Point.",
                city.name,
                work.Phrase,
                e.Planet
            )
        );
    }

    static EventPopup? boonMineHitsPaydirt(EventContext e)
    {
        // The pattern fails when no mine is drawn, and otherwise unpacks the mine together with
        // the outpost that will carry the effect.
        if (e.RandomMine() is not var (mine, outpost))
            return null;

        var resource = ResourceOf(mine);
        // Replaces the remaining quantity instead of adding to it. If the maximum per mine were
        // 1,000 kg, the new figure would lie between 2,000 and 4,000.
        mine.resourceQuantity = Dice.Between(2 * OVMine.maxKgPerMine(), 4 * OVMine.maxKgPerMine());
        mine.resourceScarcity = 1;
        // A label without a figure: the gain lies in the mine's own stock.
        outpost.effects.Add(stringForKey("Paydirt: %@", resource));
        return e.Report(
            stringForKey("Paydirt"),
            stringForKey(
                "The crew at %@ sent their scanner back for repair twice before they believed it. They have hit a massive deposit of %@, and have yet to find its far side.\n\nThis mine will not run dry for a long time.",
                mine.fullName(),
                resource
            )
        );
    }

    static EventPopup? boonMineUpgraded(EventContext e)
    {
        // Turning away a mine at the maximum level keeps the roll below from getting a lower bound
        // above its upper one.
        if (e.RandomMine() is not var (mine, _) || mine.level >= OVConstants.OVModuleMaximumLevel)
            return null;

        var oldLevel = mine.level;
        // The jump can be more than one level: from 2 with a maximum of 5, the mine may reach 3, 4
        // or 5. The old level is saved first because the popup quotes both.
        mine.level = ZKRandBetween(oldLevel + 1, OVConstants.OVModuleMaximumLevel);
        return e.Report(
            stringForKey("Miner Miracle"),
            stringForKey(
                "The day shift at %@ bet the night shift that it could dig faster. Weeks later, neither will admit defeat or go to bed.\n\nBetween them they have upgraded the mine from Level %@ to Level %@.",
                mine.fullName(),
                Roman(oldLevel),
                Roman(mine.level)
            )
        );
    }

    static EventPopup? boonResearchBreakthrough(EventContext e)
    {
        // Besides a project and a city, this needs a roll of exactly 0, which makes the event
        // rarer.
        if (e.Game.research.RandomResearch() is not { } project || ZKRand(4) != 0 || e.RandomCity() is not { } city)
            return null;

        var subject = NameOf(project.type);
        project.FinishResearch();
        // Marks the city with a name only; the benefit is the finished project. The city is drawn
        // independently of the project.
        city.effects.Add(stringForKey("Breakthrough: %@", subject));
        return e.Report(
            stringForKey("Eureka!"),
            ZKRand(3) switch
            {
                2 => stringForKey(
                    "The team in %@ has finished its research into the %@ far ahead of schedule, and credits its colleagues across the solar system.\n\nCampus rumor says that they came back from dinner to find the answer on a datapad that no one has ever signed for. The researchers deny this, all in exactly the same words.",
                    city.name,
                    subject
                ),
                3 => stringForKey(
                    "Two unlabeled flasks and one tired assistant have ruined a critical experiment in %@.\n\nThe readings from the wreckage made no sense at all, until suddenly they did. Our research into the %@ is complete, and the assistant is listed as first author.",
                    city.name,
                    subject
                ),
                _ => stringForKey(
                    "The team in %@ has finished its research into the %@ far ahead of schedule.\n\nEach evening they beamed their notes to a lab on another world, and each morning the notes came back with the next step filled in. Somewhere in the solar system, it is always office hours.",
                    city.name,
                    subject
                ),
            }
        );
    }

    static EventPopup? boonResourceDiscovered(EventContext e)
    {
        if (e.RandomCity() is not { } city)
            return null;

        var find = PickText(EventLists.Deposits);
        // Rolls 10 to 25 tenths, so the deposit brings in 1.0 to 2.5. The entry stands alone as a
        // label and is therefore capitalized.
        city.effects.Add(find.CapitalizedString(), (EffectZone.Money, ZKRandBetween(10, 25) / 10.0));
        return e.Report(
            stringForKey("The Mother Lode"),
            stringForKey(
                "%@ have been discovered throughout the %@ region. Prospectors are already flocking to the site, and we expect it to be a major boost to the local economy!",
                find,
                city.name
            )
        );
    }

    static EventPopup? boonSportsLeague(EventContext e)
    {
        // Counts all cities, while the effect below goes to eligible ones, so a league may have
        // fewer than five teams.
        if (e.Game.cities.Count < 5)
            return null;

        var league = PickText(EventLists.Leagues);
        // The league's name is shared, but the revenue is rolled anew for each city, from 1 to 5.
        foreach (var city in e.Game.cities.Where(city => city.IsEventEligible()))
            city.effects.Add(league, (EffectZone.Money, ZKRandBetween(1, 5)));
        return e.Report(
            stringForKey("The League"),
            stringForKey(
                "A new %@ has been founded, with teams from all over %@. It took a year to agree on the rules and one afternoon to start an ancient rivalry.\n\nTickets and jerseys now bring significant revenue to every city on %@ with a team.",
                league,
                e.Planet,
                e.Planet
            )
        );
    }

    static EventPopup? boonTradeRouteEstablished(EventContext e)
    {
        // Shuffling a copy leaves the order of the game's own list alone. The pattern takes the
        // first two and fails with fewer than two cities.
        if (e.Game.cities.ShuffledCopy() is not [var first, var second, ..])
            return null;
        // Only this pair is considered. The route is looked up on one side, which relies on both
        // cities recording it, as is done below.
        if (!first.IsEventEligible() || !second.IsEventEligible() || first.tradeRoutes.Contains(second.siteID))
            return null;

        // If the first city already carries the route's effect without being linked in
        // tradeRoutes, no effect is added to either and only the link is made. Otherwise each city
        // rolls its own 3 to 9.
        if (SiteTrait.RouteTo(second).FindIn(first) is null)
        {
            SiteTrait.RouteTo(second).AddTo(first, (EffectZone.Money, ZKRandBetween(3, 9)));
            SiteTrait.RouteTo(first).AddTo(second, (EffectZone.Money, ZKRandBetween(3, 9)));
        }
        // Both sides must be recorded together, or the check above would depend on which city is
        // drawn first.
        first.tradeRoutes.Add(second.siteID);
        second.tradeRoutes.Add(first.siteID);
        // Cued after both lists are updated, so that a redraw prompted by the cues finds the new
        // route.
        Presenter.Cue(new LightsChanged());
        Presenter.Cue(new HighwaysChanged());
        return e.Report(
            stringForKey("Trade Route Established"),
            stringForKey(
                "Track crews from %@ and %@ have met in the middle of nowhere, four centimeters off center, each blaming the other.\n\nThe high-speed shipping line is open all the same, and trade will enrich both cities. Look for its lights from orbit.",
                first.name,
                second.name
            )
        );
    }
}
