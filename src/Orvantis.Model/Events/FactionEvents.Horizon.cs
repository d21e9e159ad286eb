/*
 * Puts Horizon's dealings before the player: a strike to settle, a booming subsidiary, a startup
 * to buy into and a new campus. The amounts in the two questions are drawn before the popup is
 * built, because the text quotes them and the answers use them later. The city or mine may be gone
 * by then, so answers that touch one carry a Stands check as their condition.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

internal static partial class FactionEvents
{
    static EventPopup? factionHorizonAvoidStrikeAtMine(EventContext e)
    {
        if (e.RandomMine() is not var (mine, outpost) || !ZKRandPercent(50))
            return null;

        // The price rises with the numeric value of the resource: a draw of 10 costs 10 for value
        // 0 and 40 for value 3. Adding one keeps the resource numbered 0 from being free.
        var cost = ZKRandBetween(5, 20) * ((int)mine.resourceID + 1);
        // Paying leaves the mine as it is, and refusing takes it out of the outpost's modules.
        // Both answers depend on the mine still standing.
        return e.Ask(
            stringForKey("Picket Line"),
            stringForKey(
                "The miners at %@ have parked their haulers across the shaft and gone on strike, having noticed that air is deducted from their pay.\n\nHorizon's negotiator has talked them down to a settlement of %@. If we refuse, we may lose the Level %@ %@ mine altogether.",
                outpost.name,
                Credits(cost),
                Roman(mine.level),
                ResourceOf(mine)
            ),
            e.Costing(cost, new Choice(stringForKey("Pay the Miners"), stringForKey("You chose to pay the miners.")))
                .Provided(() => e.Stands(mine)),
            Refusing(() => outpost.modules.Remove(mine)).Provided(() => e.Stands(mine))
        );
    }

    static EventPopup? factionHorizonBoonSuccessfulSubsidiary(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        // The effect is added at once with an amount drawn between 5 and 30, which the report does
        // not state.
        city.effects.Add(stringForKey("Successful Horizon Subsidiary"), (EffectZone.Money, ZKRandBetween(5, 30)));
        return e.Report(
            stringForKey("The Latest Craze"),
            stringForKey(
                "A Horizon subsidiary in %@ set out to make a better hull sealant, and made something that bounces, glows and hums when squeezed. Every child in the solar system wants one.\n\nThe local economy is booming, and our revenue projections with it.",
                city.name
            )
        );
    }

    static EventPopup? factionHorizonChooseCompanyAcquisition(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        // Price and return are drawn apart, so a high price does not promise a high return: at the
        // quoted rate a stake of 400 earning 2 per minute is repaid in 200 minutes, and one of 700
        // earning 2 in 350.
        var (stakeCost, stakeReturn) = (ZKRandBetween(200, 800), ZKRandBetween(1, 3));
        var (companyCost, companyReturn) = (ZKRandBetween(5000, 20_000), ZKRandBetween(10, 30));
        // Each purchase adds its income to the city only when it is chosen. Passing needs neither
        // money nor the city, so it carries no condition.
        return e.Ask(
            stringForKey("Corporate Acquisition"),
            stringForKey(
                "Horizon Acquisitions has found a promising startup in %@: four people, one rented airlock, and an idea we wish we had thought of.\n\nA 10% investment would cost %@ and earn %@ per minute. Buying the whole company would cost %@ and earn %@ per minute.",
                city.name,
                Credits(stakeCost),
                Credits(stakeReturn),
                Credits(companyCost),
                Credits(companyReturn)
            ),
            e.Costing(
                    companyCost,
                    new Choice(
                        stringForKey("Purchase Company"),
                        stringForKey("You chose to purchase the company."),
                        () => city.effects.Add(stringForKey("Purchased Company"), (EffectZone.Money, companyReturn))
                    )
                )
                .Provided(() => e.Stands(city)),
            e.Costing(
                    stakeCost,
                    new Choice(
                        stringForKey("10% Investment"),
                        stringForKey("You chose the 10% investment."),
                        () => city.effects.Add(stringForKey("Local Investment"), (EffectZone.Money, stakeReturn))
                    )
                )
                .Provided(() => e.Stands(city)),
            new Choice(stringForKey("Pass Altogether"))
        );
    }

    static EventPopup? factionHorizonFlavorCorporateCampus(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        var building = PickLandmark(Key("corporate campus"), Key("company building"), Key("local branch office"));
        city.effects.Add(stringForKey("Horizon %@", building));
        return e.Report(
            stringForKey("Master of Scale"),
            stringForKey(
                "A brand-new, state-of-the-art %@ has been built in %@, creating hundreds of jobs and a fresh ladder for Horizon employees to climb.\n\nThe building is perfectly round, and there is already fierce competition for the corner office.",
                building,
                city.name
            )
        );
    }
}
