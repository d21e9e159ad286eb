/*
 * Builds the events that put a decision to the player. A choose method is handed an EventContext,
 * checks that the planet and, where the story needs one, a randomly drawn city, mine or facility
 * suit it, and returns null when they do not. Otherwise it calls e.Ask with a text and two Choice
 * objects whose callbacks hold the consequences, so none is applied while the popup is being
 * built. Amounts quoted in a question are fixed beforehand and captured by the callback, so the
 * player gets what the text promised. The meteor story instead draws its amounts inside the
 * callback, which returns a follow-up text.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Strokes of luck, and two ways of using each.</summary>
internal static class ChoiceEvents
{
    /// <summary>
    /// Serves both as the rating a facility must be below to qualify and as the rating it is raised
    /// to. The offer spells it out as Level X, so the number and that text have to change together.
    /// </summary>
    public const int WonderLevel = 10;

    /// <summary>
    /// Entries wrap methods that may return null, so picking one from this table does not guarantee
    /// a popup.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(chooseGreatArtistFocus),
        new(chooseMeteorImpact),
        new(chooseMineTappedAquifer),
        new(chooseNewLocalFestival),
        new(chooseRoverDiscovered),
        new(chooseWorldWonder),
    ];

    static EventPopup? chooseGreatArtistFocus(EventContext e)
    {
        // Feeds both the figure in the text and the Money effect, so those two cannot drift apart.
        // The +5 for Live Shows is written into the text itself and has to be kept equal to the
        // Population effect by hand.
        const double BroadcastRevenue = 1.5;
        if (e.RandomCity() is not { } city)
            return null;

        // The artist first, then a one for he; every language words the artist for the person drawn.
        var row = Dice.Row(EventLists.Artists);
        // One draw serves both row.As and the pronouns of the question; drawing again further down
        // could make the two disagree.
        var isShe = !Dice.Coin();
        var artist = row.As(isShe);
        // Fills six placeholders by position. The city comes three times because the story and
        // both offers name it, and the he and she texts must keep the same order.
        string[] variables = [artist.Phrase, city.name, e.Planet, Credits(BroadcastRevenue), city.name, city.name];
        return e.Ask(
            stringForKey("A Rising Star"),
            !isShe
                ? stringForKey(
                    "%@ in %@ is rapidly gaining popularity all across %@. With the right support, he could be the first name from this world that everyone on Earth has heard of. How should we promote his work?\n\nPaid Broadcasts: +%@ per minute in %@\nLive Shows: +5 people per minute in %@",
                    variables
                )
                : stringForKey(
                    "%@ in %@ is rapidly gaining popularity all across %@. With the right support, she could be the first name from this world that everyone on Earth has heard of. How should we promote her work?\n\nPaid Broadcasts: +%@ per minute in %@\nLive Shows: +5 people per minute in %@",
                    variables
                ),
            new Choice(
                stringForKey("Live Shows"),
                stringForKey("You chose Live Shows."),
                () => city.effects.Add(artist.Name, (EffectZone.Population, 5))
            ),
            new Choice(
                stringForKey("Paid Broadcasts"),
                stringForKey("You chose Paid Broadcasts."),
                () => city.effects.Add(artist.Name, (EffectZone.Money, BroadcastRevenue))
            )
        );
    }

    /// <summary>
    /// Names no figures in the question, because MeteorBurnsUp and MeteorCrashes draw them only
    /// once the player has picked.
    /// </summary>
    static EventPopup? chooseMeteorImpact(EventContext e)
    {
        if (!e.IsOpenToMeteors)
            return null;

        return e.Ask(
            stringForKey("Falling Star"),
            stringForKey(
                "Our satellites have spotted a mountain of dirty ice that will reach %@ within days. It is too late to turn it away, but we can choose how it arrives.\n\nIf it crashes, the gases set free will thicken our atmosphere. If we nudge it into an aerobraking pass, it will shed water and oxygen and leave the pressure unchanged. No damage is expected either way.",
                e.Planet
            ),
            new Choice(stringForKey("Aerobraking Maneuver"), () => MeteorBurnsUp(e)),
            new Choice(stringForKey("Let It Crash"), () => MeteorCrashes(e))
        );
    }

    static string MeteorBurnsUp(EventContext e)
    {
        // Oxygen and water share a fixed total of 3000, so a draw of 1200 ppm leaves 1800 cm of
        // sea level, and water stays within 1000 to 2000 just as oxygen does.
        var oxygen = ZKRandBetween(1000, 2000);
        var water = 3000 - oxygen;
        e.Game.changeOxygenRatio(oxygen);
        e.Game.changeSeaLevel(water);
        return e.FollowUp(
            stringForKey("Meteor Diverted"),
            stringForKey(
                "The meteor drew a line of fire from one horizon to the other and burned away to nothing. Oxygen has risen by %@ ppm and the sea level by %@ cm. No damage was reported.",
                Whole(oxygen),
                Whole(water)
            )
        );
    }

    static string MeteorCrashes(EventContext e)
    {
        // Kept in a variable so that the Pa figure reported is the very amount passed to
        // changeAirPressure.
        var pressure = ZKRandBetween(2000, 4000);
        e.Game.changeAirPressure(pressure);
        return e.FollowUp(
            stringForKey("Meteor Impact"),
            stringForKey(
                "The meteor landed far from anyone. It boiled away on impact and cracked open gas pockets sealed since %@ was young. Air pressure has risen by %@ Pa.",
                e.Planet,
                Whole(pressure)
            )
        );
    }

    static EventPopup? chooseMineTappedAquifer(EventContext e)
    {
        var game = e.Game;
        // The pattern fails when there is no mine; otherwise it unpacks the mine together with its
        // outpost, which the Abandon the Mine choice needs for the removal.
        if (e.RandomMine() is not var (mine, outpost) || e.IsOn("Earth"))
            return null;
        // Heat must lie strictly between the two limits and pressure above 600; a value exactly on
        // a bound also rules the event out.
        if (game.heat() is <= OVGame.FrozenHeat or >= OVGame.BoiledHeat || game.airPressure <= 600)
            return null;

        // Scaled to idealSeaLevel, so the flood is in proportion to the planet. It is drawn here
        // but changes the sea only if the player releases it.
        var water = ZKRandRadius(0.1 * game.idealSeaLevel, 0.05 * game.idealSeaLevel);
        return e.Ask(
            stringForKey("Overflow"),
            stringForKey(
                "The drill at %@ broke through into nothing, and then the nothing began to roar. We have tapped a buried sea. Our engineers have capped the shaft, but all work has stopped.\n\nMining can resume if we let the water out onto the surface. Or we can abandon the mine and leave the sea level as it is.",
                mine.fullName()
            ),
            new Choice(
                stringForKey("Release the Water"),
                stringForKey("You chose to release the water."),
                () => game.changeSeaLevel(water)
            ).Provided(() => e.Stands(mine)),
            new Choice(
                stringForKey("Abandon the Mine"),
                stringForKey("You chose to abandon the mine."),
                () => outpost.modules.Remove(mine)
            ).Provided(() => e.Stands(mine))
        );
    }

    static EventPopup? chooseNewLocalFestival(EventContext e)
    {
        // One pattern turns away both a missing city and a small one; exactly 1000 people is still
        // too few.
        if (e.RandomCity() is not { population: > 1000 } city)
            return null;

        var festival = Dice.Row(EventLists.Festivals);
        // Whole tenths from 0.8 to 2.5: a draw of 17 gives 1.7. Dividing by 10.0 rather than 10
        // keeps the fraction.
        var revenue = ZKRandBetween(8, 25) / 10.0;
        return e.Ask(
            stringForKey("Local Color"),
            stringForKey(
                "%@ is catching on in %@. Three families claim to have started it, and visitors from out of town never quite understand it, which is half the appeal.\n\nWith the local government's endorsement it could bring in %@ per minute. Left to grow in its own way, it will earn us a free Culture Point.",
                festival.Phrase,
                city.name,
                Credits(revenue)
            ),
            new Choice(
                stringForKey("Promote It"),
                stringForKey("You chose to promote it."),
                () => city.effects.Add(festival.Name, (EffectZone.Money, revenue))
            ),
            new Choice(
                stringForKey("Leave It Alone"),
                stringForKey("You chose to leave it alone."),
                () => e.AddLandmarkOfCulture(city, festival.Name)
            )
        );
    }

    static EventPopup? chooseRoverDiscovered(EventContext e)
    {
        // The story needs a young colony away from Earth, so independence of 0.15 or more ends it,
        // as does any Earth.
        if (e.RandomCity() is not { } city || e.Game.independence >= 0.15 || e.IsOnAnyEarth)
            return null;

        // Paid once through changeMoney, unlike the festival's revenue, which is added to the city
        // as a lasting effect.
        var revenue = ZKRandBetween(500, 2500);
        return e.Ask(
            stringForKey("Our Robotic Past"),
            stringForKey(
                "A hiker near %@ has tripped over an antenna. Under it was a robotic lander, sent to %@ long before any of us: half buried, almost perfectly preserved, and still facing Earth.\n\nA wealthy collector offers %@ for it. The local museum would make it a public monument, earning us a free Culture Point.",
                city.name,
                e.Planet,
                Credits(revenue)
            ),
            new Choice(
                stringForKey("Sell to Collector"),
                stringForKey("You chose to sell it to the collector."),
                () => e.Game.changeMoney(revenue)
            ),
            new Choice(
                stringForKey("Donate to Museum"),
                stringForKey("You chose to donate it to the museum."),
                () => e.AddLandmarkOfCulture(city, stringForKey("Monument: Early Lander"))
            )
        );
    }

    static EventPopup? chooseWorldWonder(EventContext e)
    {
        // Only a facility rated below WonderLevel qualifies, so accepting always raises the
        // rating.
        if (e.RandomFacility() is not var (facility, city) || facility.levelMax >= WonderLevel)
            return null;

        string[] variables = [Roman(facility.levelMax), NameOf(facility), city.name, e.Planet];
        return e.Ask(
            stringForKey("Wonder of %@", e.Planet),
            Dice.Coin()
                ? stringForKey(
                    "A seemingly normal engineer working at our Level %@ %@ in %@ has been sketching in the margins of his shift reports. Someone finally read them. He is a prodigy.\n\nUnder his guidance the facility could be rebuilt to a stunning Level X and never need maintenance again: a true wonder of %@.",
                    variables
                )
                : stringForKey(
                    "A seemingly normal engineer working at our Level %@ %@ in %@ has been sketching in the margins of her shift reports. Someone finally read them. She is a prodigy.\n\nUnder her guidance the facility could be rebuilt to a stunning Level X and never need maintenance again: a true wonder of %@.",
                    variables
                ),
            new Choice(
                stringForKey("Accept"),
                stringForKey("You accepted the upgrade."),
                () => MakeWonder(facility)
            ).Provided(() => e.Stands(facility)),
            new Choice(stringForKey("Decline"), stringForKey("You declined the upgrade."))
        );
    }

    /// <summary>
    /// Checks nothing itself: the caller has to make sure that the facility still stands and is
    /// rated below WonderLevel. ChangeLevelMax takes the new rating, not a difference.
    /// </summary>
    public static void MakeWonder(OVFacility facility)
    {
        facility.AbandonWork();
        facility.ChangeLevelMax(WonderLevel);
    }
}
