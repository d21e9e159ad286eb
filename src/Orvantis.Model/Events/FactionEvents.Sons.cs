/*
 * Raises four events for the Sons: a ransom, a gain in living space, a captured spy and a
 * memorial. Each draws a random city or facility first and ends without one, since the text has to
 * name it. The ransom and the spy are questions whose consequences run with the answer, while the
 * other two write an effect into the city and report it straight away.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

internal static partial class FactionEvents
{
    static EventPopup? factionSonsAvoidEcoTerrorist(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        var cost = ZKRandBetween(100, 250);
        return e.Ask(
            stringForKey("Eco-Terrorist"),
            stringForKey(
                "The authorities in %@ have cornered a Gaian eco-terrorist in a warehouse full of spores, ice and compressed gas. She has one hand on the release valve, and will empty it all into the atmosphere unless she is paid %@ at once.\n\nDo we pay the ransom, or risk the untouched surface of %@?",
                city.name,
                Credits(cost),
                e.Planet
            ),
            e.Costing(cost, new Choice(stringForKey("Pay the Ransom"), stringForKey("You chose to pay the ransom."))),
            Refusing(() =>
            {
                // Air pressure and sea level share one draw and their changes add up to 3000: a
                // pressure of 1200 goes with a sea level change of 1800. The draw happens on
                // refusal, so the text cannot quote it.
                var pressure = ZKRandBetween(1000, 2000);
                e.Game.changeAirPressure(pressure);
                e.Game.changeOxygenRatio(ZKRandBetween(500, 1000));
                e.Game.changeSeaLevel(3000 - pressure);
                e.Game.changeBiomass(10);
            })
        );
    }

    static EventPopup? factionSonsBoonExtraHabitations(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        // Between two and five tenths of the present habitations: a draw of 3 in a city of 40
        // gives 12. Dividing by 10.0 avoids whole-number division, which would make the share 0.
        // The result is rounded once, so that the effect and the text agree.
        var extra = Math.Round(ZKRandBetween(2, 5) / 10.0 * city.habitations);
        city.effects.Add(stringForKey("Hab Efficiency Overhaul"), (EffectZone.Habitations, extra));
        return e.Report(
            stringForKey("Itty Bitty Living Space"),
            stringForKey(
                "An architect has reworked several zones of %@ on the principle that nobody uses a bed and a table at the same time. Everything now folds into something else.\n\nUp to %@ new habitations will fit, without disturbing a single stone outside.",
                city.name,
                Whole(extra)
            )
        );
    }

    static EventPopup? factionSonsChooseSpyReturn(EventContext e)
    {
        // A facility already at WonderLevel has no upgrade to offer, so the event passes it by.
        // The pattern comes first because the level is read from the facility it yields.
        if (
            e.RandomFacility() is not var (facility, city)
            || !ZKRandPercent(50)
            || facility.levelMax >= ChoiceEvents.WonderLevel
        )
            return null;

        // Gives a multiple of ten: a draw of 7 offers 70.
        var amount = ZKRandBetween(2, 50) * 10;
        // Only the upgrade depends on the facility still standing; the credits and the refusal
        // carry no such condition.
        return e.Ask(
            stringForKey("Plucking Flowers"),
            stringForKey(
                "We have caught a Gaian spy walking our protected wilderness with a hole in her pocket and a pocket full of seeds. The Gaians demand her release, and our negotiator has asked what she is worth to them.\n\nCredits: a payment of %@\nFacility Upgrade: the %@ %@ raised to Level X",
                Credits(amount),
                city.name,
                NameOf(facility)
            ),
            new Choice(stringForKey("Credits"), stringForKey("You chose credits."), () => e.Game.changeMoney(amount)),
            new Choice(
                stringForKey("Facility Upgrade"),
                stringForKey("You chose the facility upgrade."),
                () => ChoiceEvents.MakeWonder(facility)
            ).Provided(() => e.Stands(facility)),
            new Choice(stringForKey("Refuse All Offers"))
        );
    }

    static EventPopup? factionSonsFlavorLocalHero(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        var memorial = PickMemorial();
        // The word is worded for use inside a sentence, and is capitalized here because it opens
        // the name.
        city.effects.Add(stringForKey("%@ for a Hephaestian Hero", memorial.CapitalizedString()));
        return e.Report(
            stringForKey("Local Hero"),
            stringForKey(
                "A local hero among the Sons of Hephaestus has been honored with a new %@ in the center of %@, for giving everything to defend the right of %@ to remain as it is.\n\nIt was cast from our own scrap. The hero would never have forgiven a quarry.",
                memorial,
                city.name,
                e.Planet
            )
        );
    }
}
