/*
 * Shows a mine's yield, the time until its deposit runs out, and the buttons to upgrade or
 * demolish it. Draw builds the page from top to bottom through DrawYield, DrawDepletion and
 * DrawUpgrade. A tap on a button checks the price and asks, and the confirmed order checks the
 * price again before it changes the mine. The upgrade question can widen to all upgradable mines
 * of the outpost, which leads to a second question with the total.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>A mine's yield and the time that its deposit will last, with its upgrade and its demolition.</summary>
internal sealed class MinePage(ExamineCityViewController screen, OVMine mine) : SitePage(screen)
{
    const float TileSide = 84;

    public override bool IsGone => !mine.Stands();

    /// <summary>
    /// The yield is part of the state in its displayed form, so a change too small to alter the
    /// text doesn't count as one.
    /// </summary>
    protected override object State => (mine.level, mine.isDepleted, YieldOf(mine));

    OVOutpost Outpost => (OVOutpost)Owner.site;

    protected override void Draw()
    {
        AddEmblem(OutpostIcon);
        AddHeading(stringForKey("%@ MODULE", mine.name()), stringForKey("Level %@", Roman(mine.level)));
        DrawYield();
        DrawDepletion();
        DrawUpgrade();
        AddButton(0, Slot.Right, stringForKey("Demolish"), Prompts.Unpaused(destroyModule));
    }

    void DrawYield()
    {
        const float textHeight = 44;
        // Centres the tile, the gap and the text as one block between BodyTop and the second
        // button row. With BodyTop at 60, RowTop(1) at 260 and a Margin of 10, the block is 138
        // high and starts at 91, which leaves 31 above and below.
        var top = (BodyTop + RowTop(1) - TileSide - Margin - textHeight) / 2;
        var tile = View.AddText(
            new((View.width() - TileSide) / 2, top, TileSide, TileSide),
            OVMine.symbolForResource(mine.resourceID),
            44,
            Color.White
        );
        tile.Node.addOutline();
        View.AddText(
            new(Margin, top + TileSide + Margin, InnerWidth, textHeight),
            $"{OVMine.nameForResource(mine.resourceID)}\n{YieldOf(mine)}",
            15
        );
    }

    void DrawDepletion()
    {
        // Fifty years of 365 days, or 26,280,000 minutes. The cap keeps a huge deposit at a tiny
        // rate from pushing the end date beyond what a date can hold.
        const double longestMinutes = 50 * 365 * 24 * 60;
        // Without a positive rate there is no end to count down to, and the division below would
        // have no usable result. The pattern sets rate only when it matches, so it can be used
        // after the return.
        if (mine.KgPerMinuteAt(mine.level) is not (> 0 and var rate))
            return;
        // What is left is divided by the present rate: 6,000 kg at 2 kg/min gives 3,000 minutes
        // from now. The countdown itself starts at the mine's founding, so it spans the whole life
        // of the mine.
        var end = Clock.UtcNow.AddMinutes(Math.Min(mine.resourceQuantity / rate, longestMinutes));
        AddCountdown().Run(stringForKey("Depletion in @time"), mine.established, end);
    }

    /// <summary>
    /// Three outcomes: a notice when no further level exists, an enabled button, or a disabled one
    /// when the upgrade isn't worth it. A depleted mine keeps its button, but labelled as depleted.
    /// </summary>
    void DrawUpgrade()
    {
        if (!mine.canBeUpgraded())
        {
            AddFullyUpgraded();
            return;
        }
        var button = AddButton(
            0,
            Slot.Left,
            mine.isDepleted ? stringForKey("Depleted") : stringForKey("Upgrade"),
            Prompts.Unpaused(upgradeModuleTapped)
        );
        button.setEnabled(mine.IsWorthUpgrading());
        if (Tutorial.IsAt(TutorialStep.TapResearch) && mine.level == 1)
            Owner.Highlight(button);
    }

    /// <summary>
    /// Both figures in the question are the full yield and revenue at the next level, not the gain
    /// over the present one.
    /// </summary>
    void upgradeModuleTapped()
    {
        if (!AffordsUpgrade(mine.upgradePrice(), OutpostIcon))
            return;
        ConfirmOneOrAll(
            stringForKey("Upgrade Mine"),
            stringForKey(
                "Upgrading this mine will cost %@. Once complete, the productivity will be increased to:\n\n%@ kg/min (+%@)\n\nWould you like to order the upgrades now?",
                OVFormatCurrency(mine.upgradePrice()),
                FormatNumber(mine.KgPerMinuteAt(mine.level + 1)),
                OVFormatCurrency(mine.RevenuePerMinuteAt(mine.level + 1))
            ),
            OutpostIcon,
            Order(Upgrade),
            Outpost.UpgradableMines().Count,
            new(stringForKey("Upgrade All"), UpgradeAllModules)
        );
    }

    /// <summary>
    /// The conditions run from left to right and stop at the first that fails. TryUpgrade must stay
    /// before the tutorial test, or mines could be upgraded only during that tutorial step. The
    /// close button is highlighted only after an upgrade that went through.
    /// </summary>
    void Upgrade()
    {
        if (
            AffordsUpgrade(mine.upgradePrice(), OutpostIcon)
            && mine.TryUpgrade()
            && Tutorial.IsAt(TutorialStep.TapResearch)
        )
            Owner.HighlightCloseButton();
    }

    void UpgradeAllModules()
    {
        var all = Outpost.UpgradableMines();
        OfferUpgradeAll(
            all.Count,
            MineOrders.UpgradePrice(all),
            Key(
                "There are %@ mines in this outpost that can be upgraded. Doing so would cost a total of %@, but we only have %@."
            ),
            Key(
                "There are %@ mines in this outpost that can be upgraded. Doing so would cost a total of %@.\n\nAre you sure you want to proceed?"
            ),
            () =>
            {
                // A refused batch leads back to the question, with the mines and the total fetched
                // again.
                if (!MineOrders.TryUpgradeAll(all))
                    UpgradeAllModules();
            }
        );
    }

    void destroyModule()
    {
        if (CanPay())
            Prompts.Confirm(
                stringForKey("Demolish Mine"),
                stringForKey(
                    "Demolishing this mine entirely, and freeing up its space for new construction, will cost %@.\n\nAre you sure you want to continue?",
                    OVFormatCurrency(mine.demolishPrice())
                ),
                OutpostIcon,
                Order(() =>
                {
                    // Payment is tested a second time because money may have been spent since the
                    // question appeared.
                    if (CanPay())
                        mine.TryDemolish();
                })
            );

        bool CanPay() =>
            Prompts.Affords(
                mine.demolishPrice(),
                Key("Demolishing this mine would cost %@, while you currently only have %@."),
                OutpostIcon
            );
    }
}
