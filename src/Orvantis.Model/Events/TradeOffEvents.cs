/*
 * Builds the cards that offer a gain tied to a cost or a shift in policy. Each method returns null
 * when the world has nothing to trade or the culture has no room to move, and otherwise describes
 * the bargain through e.Ask. Both halves of a bargain sit in the accepting choice's callback, so
 * refusing changes nothing. Accepting and Refusing supply the shared wording, and offers about a
 * facility are also tied to its still being there.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Bargains: something is gained and something is given up.</summary>
internal static class TradeOffEvents
{
    /// <summary>
    /// The methods are private, so a new bargain can be drawn only once it is listed here.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(acceptCoolNeighborhoodForFacilityLoss),
        new(acceptFacilityUpgradeForIndustrialBonus),
        new(acceptMoneyForReductionOfIndependence),
        new(acceptPopulationIncreaseForDemocracyBonus),
    ];

    static EventPopup? acceptCoolNeighborhoodForFacilityLoss(EventContext e)
    {
        // Only a disabled facility is asked for, so the player is never invited to give up a
        // working one. The 10 percent roll is made only if one is found.
        if (e.RandomFacility(isDisabled: true) is not var (facility, city) || !ZKRandPercent(10))
            return null;

        // The ! asserts that a district is drawn; a null would fail as soon as the text reads its
        // Phrase.
        var district = EventLists.Districts.RandomObject()!;
        // Drawing whole numbers and dividing by 10.0 gives an income in tenths: 37 becomes 3.7 per
        // minute, where whole-number division would give 3.
        var revenue = ZKRandBetween(20, 60) / 10.0;
        // Only Accept needs the facility to be standing still, since Decline touches nothing.
        return e.Ask(
            stringForKey("Everything Old is New Again"),
            stringForKey(
                "The Level %@ %@ in %@ has stood dark for so long that children dare each other to touch its door. A city planner looks at the same empty halls and sees %@.\n\nWe would lose the %@ for good, but the new %@ would bring in %@ per minute.",
                Roman(facility.levelMax),
                NameOf(facility),
                city.name,
                district.Phrase,
                NameOf(facility),
                district.Name,
                OVConstants.OVFormatCurrencyWithPlus(revenue)
            ),
            new Choice(
                stringForKey("Accept"),
                stringForKey("You accepted the deal."),
                () =>
                {
                    // The income goes to the city as a lasting effect under the district's name,
                    // with the same figure that the text promised.
                    city.effects.Add(district.Name, (EffectZone.Money, revenue));
                    facility.RemoveFromCity();
                }
            ).Provided(() => e.Stands(facility)),
            new Choice(stringForKey("Decline"))
        );
    }

    static EventPopup? acceptFacilityUpgradeForIndustrialBonus(EventContext e)
    {
        var game = e.Game;
        if (e.RandomFacility() is not var (facility, city) || !facility.CanBeUpgraded())
            return null;
        // Accepting adds a step toward industry, so an economy already at the upper limit has
        // nothing to give in return. Gaians are not offered this bargain.
        if (game.economy >= CultureAxis.Limit || game.factionID == OVFaction.Gaians)
            return null;

        // The facility may be upgraded while the offer is open, so acceptance checks its level
        // again as well as its standing; otherwise the gift could lift it past the maximum level.
        return e.Ask(
            stringForKey("The Gift of Industry"),
            stringForKey(
                "A wealthy donor is interested in offering to upgrade our Level %@ %@ in %@ to Level %@, free of charge. The parts are already waiting in orbit, tied with an actual ribbon.\n\nThere are no conditions, the donor insists, only a hope: that our economic policy might lean a little further toward industry.",
                Roman(facility.levelMax),
                NameOf(facility),
                city.name,
                Roman(facility.levelMax + 1)
            ),
            Accepting(
                    stringForKey("+5% Industrial"),
                    () =>
                    {
                        // The gift takes the place of an upgrade ordered while the offer was open.
                        if (facility.IsUpgrading())
                            game.changeMoney(facility.upgradeCostSpent);
                        // Comes after the refund, which depends on the paid upgrade still being
                        // under way.
                        facility.FinishUpgrade();
                        game.changeCultureEconomySpendPoint(CultureAxis.Step, false);
                    }
                )
                .Provided(() => e.Stands(facility) && facility.levelMax < OVConstants.OVFacilityMaximumLevel),
            Refusing()
        );
    }

    static EventPopup? acceptMoneyForReductionOfIndependence(EventContext e)
    {
        var game = e.Game;
        // Independence must lie strictly between the two bounds: at 0.1 or less there is too
        // little to set back, and at the limit the offer no longer comes.
        if (game.independence is <= 0.1 or >= CultureAxis.Limit)
            return null;

        // The offer is a whole number of thousands, so a draw of 7 pays 7,000.
        var revenue = ZKRandBetween(1, 20) * 1000;
        return e.Ask(
            stringForKey("Practical Idealism"),
            stringForKey(
                "A major metanational corporation is offering to invest %@ in your efforts at settling %@. The contract runs to nine hundred pages, and the first eight hundred are very friendly.\n\nThe rest grant the company expanded rights on %@, which would set our independence movement back by 10%.",
                Credits(revenue),
                e.Planet,
                e.Planet
            ),
            Accepting(
                stringForKey("Accept"),
                () =>
                {
                    game.changeMoney(revenue);
                    game.changeCultureIndependenceSpendPoint(-CultureAxis.Step, false);
                }
            ),
            Refusing()
        );
    }

    static EventPopup? acceptPopulationIncreaseForDemocracyBonus(EventContext e)
    {
        // Democracy is the negative end of politics, so a world at -CultureAxis.Limit cannot move
        // further that way.
        if (e.Game.politics <= -CultureAxis.Limit || e.Game.population() <= 2)
            return null;

        // Accepting moves only politics; no settlers are added here.
        return e.Ask(
            stringForKey("Give Me Your Tired, Your Poor"),
            stringForKey(
                "Our citizens love %@, and say so in every letter home. The replies come from crowded stations and failing habitats, and all ask the same thing: would we have a voice there?\n\nA more democratic government would draw immigrants from across the solar system, raising population growth in every city.",
                e.Planet
            ),
            Accepting(
                stringForKey("+5% Democracy"),
                () => e.Game.changeCulturePoliticsSpendPoint(-CultureAxis.Step, false)
            ),
            Refusing()
        );
    }

    /// <summary>
    /// The effect is run when the player accepts, while the caption and reply are translated as the
    /// offer is built.
    /// </summary>
    static Choice Accepting(string caption, Action effect) =>
        new(caption, stringForKey("You accepted the offer."), effect);

    static Choice Refusing() => new(stringForKey("Refuse"), stringForKey("You refused the offer."));
}
