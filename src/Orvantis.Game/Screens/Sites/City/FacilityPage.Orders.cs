/*
 * Puts a question to the player before a facility is upgraded, hurried, cancelled or demolished,
 * and before a Hab is disabled; disabling anything else goes ahead unasked. The page's buttons
 * lead to these handlers, which check what an order costs where it has a price, build the wording
 * and pass on an action wrapped by Order. Upgrading and hurrying can also widen to the whole city,
 * through UpgradeAllFacilities and HurryAllFacilities, which ask again with the totals. Upgrades
 * and demolition are priced in money, hurrying in points. No price is kept on the page; each
 * handler reads it from the facility.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

// The questions that come before each order.
internal sealed partial class FacilityPage
{
    /// <summary>
    /// Checking the price first means that no question appears for an upgrade that can't be paid
    /// for. The count of upgradable facilities goes along with the question, and the second choice
    /// doesn't upgrade at once but opens the city-wide question.
    /// </summary>
    void upgradeTapped()
    {
        if (!AffordsUpgrade(facility.upgradePrice(), Icon))
            return;
        ConfirmOneOrAll(
            stringForKey("Upgrade Facility"),
            stringForKey(
                "Upgrading this facility will cost %@ and take %@. Once complete, the productivity of all effects will be increased:\n\n%@\n\nWould you like to begin the upgrades now?",
                OVFormatCurrency(facility.upgradePrice()),
                Prompts.Duration(facility.upgradeTime()),
                facility.upgradeEffectsString("\n")
            ),
            Icon,
            Order(() =>
            {
                // The balance or the price may have moved while the question was open, so the
                // check is repeated at the moment of the order.
                if (AffordsUpgrade(facility.upgradePrice(), Icon))
                    facility.TryUpgrade();
            }),
            City.UpgradableFacilities().Count,
            new(stringForKey("Upgrade All"), UpgradeAllFacilities)
        );
    }

    void UpgradeAllFacilities()
    {
        // One list supplies the count, the total and the facilities to upgrade, so the order
        // covers just what the question described.
        var all = City.UpgradableFacilities();
        OfferUpgradeAll(
            all.Count,
            FacilityOrders.UpgradePrice(all),
            Key(
                "There are %@ facilities in this city that can be upgraded. Doing so would cost a total of %@, but we only have %@."
            ),
            Key(
                "There are %@ facilities in this city that can be upgraded. Doing so would cost a total of %@.\n\nAre you sure you want to proceed?"
            ),
            () =>
            {
                // When the batch is refused, the method starts over with a new list and a new
                // total instead of retrying the old ones, and the player has to agree again.
                if (!FacilityOrders.TryUpgradeAll(all))
                    UpgradeAllFacilities();
            }
        );
    }

    /// <summary>
    /// The two hurry handlers differ only in their check and wording, and both end in
    /// facility.HurryWork. The check depends on the kind of work under way, so it is made here and
    /// OfferHurry gets the result.
    /// </summary>
    void hurryConstructionTapped() =>
        OfferHurry(
            facility.CanHurryConstruction(),
            stringForKey("Hurry Construction"),
            Key("Completing this facility would cost %d %@, while you currently only have %d."),
            Key("Completing the %@ in %@ immediately will cost %d %@.\n\nAre you sure you want to continue?")
        );

    void hurryUpgradeTapped() =>
        OfferHurry(
            facility.CanHurryUpgrade(),
            stringForKey("Hurry Upgrade"),
            Key("Hurrying this upgrade would cost %d %@, while you currently only have %d."),
            Key("Upgrading the %@ in %@ immediately will cost %d %@.\n\nAre you sure you want to continue?")
        );

    /// <summary>
    /// Both keys arrive unfilled and their placeholders go by position. The question takes the
    /// facility, the city, the cost and the unit in that order, so a new wording must keep the
    /// sequence. The refusal also names the balance, but only the cost is supplied from here.
    /// </summary>
    void OfferHurry(bool canHurry, string title, string refusalKey, string questionKey)
    {
        var cost = facility.HurryCost();
        if (!canHurry)
        {
            Prompts.NotEnoughPoints(refusalKey, cost, Icon);
            return;
        }
        ConfirmOneOrAll(
            title,
            stringForKey(questionKey, NameOf(Type), NameOf(City), FormatNumber(cost), Prompts.PointsUnit(cost)),
            Icon,
            Order(facility.HurryWork),
            City.HurryableFacilities().Count,
            new(stringForKey("Hurry All"), HurryAllFacilities)
        );
    }

    void HurryAllFacilities()
    {
        var all = City.HurryableFacilities();
        // Costs are added up facility by facility: 2, 5 and 4 points make 11, and that sum is what
        // the balance has to cover.
        var cost = all.Sum(each => each.HurryCost());
        var (count, total) = (FormatNumber(all.Count), FormatNumber(cost));
        if (Hurry.CanAfford(cost))
            Prompts.Confirm(
                stringForKey("Hurry All"),
                stringForKey(
                    "There are %@ facilities in this city that are under construction or upgrading. Hurrying them all would cost a total of %@ ZP.\n\nAre you sure you want to proceed?",
                    count,
                    total
                ),
                OutpostIcon,
                Order(() => FacilityOrders.HurryAll(all))
            );
        else
            Prompts.NotEnoughPoints(
                stringForKey(
                    "There are %@ facilities in this city that are under construction or upgrading. Hurrying them all would cost a total of %@ ZP, but we only have %@ ZP.",
                    count,
                    total,
                    FormatNumber(Prompts.PointsBalance)
                ),
                OutpostIcon
            );
    }

    void cancelConstructionTapped() =>
        Prompts.Confirm(
            stringForKey("Cancel Construction"),
            stringForKey(
                "Are you sure you want to cancel construction of this %@?\n\nWe will be able to recover some of the construction costs, but the amount already spent will be lost.",
                NameOf(Type)
            ),
            Icon,
            Order(facility.CancelConstruction),
            stringForKey("Nevermind")
        );

    /// <summary>
    /// The level asked about is one above levelMax, not above the level that the facility runs at.
    /// With levelMax at 3 and the slider at 2, the question names Level 4.
    /// </summary>
    void cancelUpgradeTapped() =>
        Prompts.Confirm(
            stringForKey("Cancel Upgrade"),
            stringForKey(
                "Are you sure you want to cancel the Level %@ upgrade for this %@?\n\nWe will be able to recover some of the upgrade costs, but the amount already spent will be lost.",
                FormatNumber(facility.levelMax + 1),
                NameOf(Type)
            ),
            Icon,
            Order(facility.CancelUpgrade),
            stringForKey("Nevermind")
        );

    void disableFacility()
    {
        // The order is built once and used in two ways: run on the spot for most types, or held
        // back as the answer to the warning for a Hab.
        var disable = Order(() => facility.SetDisabled(true));
        if (!OVFacility.IsHabitationsType(Type))
        {
            disable();
            return;
        }
        // Which warning fits depends on whether the planet supports life now: either people lose a
        // later refuge, or those without room are lost. The planet's name is escaped because it
        // goes into rich text, where a name with tag characters could be read as markup.
        var warning = Game.canSupportFauna()
            ? stringForKey(
                "Disabling a Hab facility will prevent anyone from living in it. If %@ becomes uninhabitable in the future, no one will be able to seek refuge there until it is re-enabled.\n\nAre you sure you want to continue?",
                RichText.Escape(Game.localizedPlanetName())
            )
            : stringForKey(
                "Disabling a Hab facility will prevent anyone from living in it. Any population that cannot fit in the remaining Hab facilities will be lost.\n\nAre you sure you want to continue?"
            );
        Prompts.Confirm(stringForKey("Disable Hab"), warning, Icon, disable);
    }

    /// <summary>
    /// CanPay runs before the question and again inside the order, and reads DemolishPrice each
    /// time, so the second check goes by the price and balance of that moment.
    /// </summary>
    void destroyFacility()
    {
        if (CanPay())
            Prompts.Confirm(
                stringForKey("Demolish Facility"),
                stringForKey(
                    "Demolishing this facility entirely, and freeing up its space for new construction, will cost %@.\n\nAre you sure you want to continue?",
                    OVFormatCurrency(facility.DemolishPrice())
                ),
                Icon,
                Order(() =>
                {
                    if (CanPay())
                        facility.TryDemolish();
                })
            );

        bool CanPay() =>
            Prompts.Affords(
                facility.DemolishPrice(),
                Key("Demolishing this facility would cost %@, while you currently only have %@."),
                Icon
            );
    }
}
