/*
 * Shows what lastingly affects a site and offers the actions on the whole of it: viewing from
 * orbit, renaming and demolishing. ShowIn adds a plain title, or for a city two tabs that set
 * _showsGovernor and redraw. Draw and State both follow that flag, so the page is compared by the
 * same content that it shows. LocalText composes the local tab from the site's effects, one block
 * for each, and falls back to a note when there are none.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The lasting effects on a site and the actions on the whole of it; for a city, its governor too.</summary>
internal sealed partial class SiteDetailsPage(ExamineCityViewController screen) : SitePage(screen)
{
    const float TabsMargin = 45;
    const float ContentTop = 54;
    const float RaterHeight = 100;

    /// <summary>
    /// Changed only by the tabs, which exist only for a city, so GovernorState and its cast to
    /// OVCity aren't reached for other sites.
    /// </summary>
    bool _showsGovernor;

    /// <summary>
    /// The finished text serves as the state of the local tab, so whatever alters its wording
    /// counts as a change without being listed here.
    /// </summary>
    protected override object State => _showsGovernor ? GovernorState : LocalText();

    OVSite Site => Owner.site;

    public override void ShowIn(Node panel)
    {
        base.ShowIn(panel);
        var frame = new Rect(TabsMargin, 10, panel.width() - 2 * TabsMargin, 30);
        // A moon is a kind of OVCity and therefore gets the tabs too.
        if (Site is not OVCity)
        {
            UIKit
                .addLabel(frame.X, frame.Y, frame.Width, frame.Height, panel)
                .Styled(stringForKey("Local Details"), 18);
            return;
        }
        var tabs = UIKit.addSegmentControl(frame.X, frame.Y, frame.Width, frame.Height, panel);
        tabs.AddButton(Key("Local Culture"));
        tabs.AddButton(Key("Governor"));
        tabs.SetIndex(0);
        // Subscribed after SetIndex, so that choosing the first tab doesn't cause a redraw.
        tabs.IndexChanged += index =>
        {
            _showsGovernor = index != 0;
            Redraw();
        };
    }

    protected override void Draw()
    {
        if (_showsGovernor)
            DrawGovernor();
        else
            DrawLocal();
    }

    void DrawLocal()
    {
        // Read once, so that the rater, the text's lower edge and the early return below agree
        // within one drawing.
        var isRating = ZKRater.shouldShowRater;
        if (isRating)
            ZKRater.AddTo(View, new(0, View.height() - RaterHeight, View.width(), RaterHeight));
        // The text ends above whatever lies below it. In a view 400 high the rater starts at 300;
        // without it the text stops above two button rows, and on a moon, which has no buttons
        // here, it runs further down.
        var bottom = isRating ? View.height() - RaterHeight : RowTop(Site is OVMoon ? -1 : 1);
        AddParagraph(ContentTop, bottom - Margin, LocalText()).Alignment = TextAlignment.UpperCenter;
        if (isRating || Site is OVMoon)
            return;
        AddButton(
            1,
            Slot.Whole,
            stringForKey("View from Orbit"),
            () => SiteNavigation.Go(FromOrbitViewController.SiteKey, Site)
        );
        AddButton(0, Slot.Left, stringForKey("Rename"), renameSite);
        AddButton(0, Slot.Right, stringForKey("Demolish"), Prompts.Unpaused(destroyOutpost));
    }

    string LocalText()
    {
        // ConvertAll makes a new list, so inserting the elevator's text at the front leaves the
        // site's own effects untouched.
        var entries = Site.effects.effects.ConvertAll(Describe);
        if (Game.orbit.hasBuiltSpaceElevator && Site is OVCity city and not OVMoon)
            entries.Insert(0, ElevatorText(city));
        if (entries.Count > 0)
            return string.Join("\n\n", entries);
        // The moon case has to come before the city case, because a moon would match both.
        return Site switch
        {
            OVMoon moon when moon.IsDeserted() => stringForKey(
                "NO CITY ESTABLISHED\n(build a Hab facility to introduce first settlers)"
            ),
            OVCity empty when empty.IsDeserted() => stringForKey(
                "CITY ABANDONED\n(build a new Hab facility to reintroduce settlers)"
            ),
            _ => stringForKey("(none)"),
        };
    }

    static string ElevatorText(OVCity city) =>
        Game.orbit.IsElevatorBase(city)
            ? stringForKey(
                "SPACE ELEVATOR SOCKET\n%@ pop/min\n%@/min",
                OVAddPlusIfNecessary(OVOrbitSpaceElevatorBasePopulationBonus, 0),
                OVFormatCurrencyWithPlus(OVOrbitSpaceElevatorBaseMoneyBonus)
            )
            : stringForKey(
                "SPACE ELEVATOR\n%@ pop/min",
                OVAddPlusIfNecessary(OVOrbitSpaceElevatorOtherPopulationBonus, 0)
            );

    /// <summary>
    /// Every key but the name and the year is taken as an effect zone with a number, so an entry
    /// with two zones gives three lines. The title is put in capitals before it is escaped, and the
    /// colour tags are added last, so neither step touches them.
    /// </summary>
    string Describe(OVDictionary entry)
    {
        var title = RichText.Escape(Prompts.Upper(Dated(entry, "name")));
        var amounts = entry
            .entries.Where(pair => pair.key is not ("name" or "year"))
            .Select(pair => Describe(pair.key, pair.value.ToDouble()));
        return string.Join('\n', amounts.Prepend($"<color=#81CDFF>{title}</color>"));
    }

    string Describe(string zone, double amount)
    {
        if (zone == EffectZone.Money)
        {
            // Money is scaled before it is shown, and outside a city the governor's factor is 1.
            // An amount of 10 with a boost of 2 and a modifier of 1.5 reads as 30 per minute.
            var factor = OVBackgroundEffects.MoneyBoost * ((Site as OVCity)?.Governor().cultureRevModifier() ?? 1);
            return stringForKey("%@/min", OVFormatCurrencyWithPlus(amount * factor));
        }
        var text = EffectZone.Amount(zone, amount);
        return zone == EffectZone.Habitations ? text : stringForKey("%@/min", text);
    }

    /// <summary>
    /// The refresh comes after Rename, so that the screen picks up the new name.
    /// </summary>
    void renameSite() =>
        new SiteNamePopup(
            Site is OVCity,
            Site.name,
            stringForKey("Rename"),
            name =>
            {
                Site.Rename(name);
                Owner.refreshFacilities();
            }
        ).Show();

    void destroyOutpost()
    {
        // The price is read once and shared by the question, both checks and TryDemolish, so the
        // amount asked about is also the amount handed over.
        var price = Site.DemolishPrice();
        if (!CanPay())
            return;
        // Title and question are chosen as a pair so that they can't disagree about the kind of
        // site. They are still keys here and are translated in the call below.
        var (title, question) =
            Site is OVCity
                ? (
                    Key("Demolish City"),
                    Key(
                        "Demolishing this city entirely, and freeing up its space for new construction, will cost %@.\n\nAre you sure you want to continue?"
                    )
                )
                : (
                    Key("Demolish Outpost"),
                    Key(
                        "Demolishing this outpost entirely, and freeing up its space for new construction, will cost %@.\n\nAre you sure you want to continue?"
                    )
                );
        Prompts.Confirm(
            stringForKey(title),
            stringForKey(question, OVFormatCurrency(price)),
            OutpostIcon,
            Prompts.Unpaused(() =>
            {
                if (!CanPay())
                    return;
                Site.TryDemolish(price);
                // Leaves the screen, whose subject is the site just given up.
                Owner.goBack();
            })
        );

        bool CanPay() =>
            Prompts.Affords(
                price,
                Key("Demolishing this site would cost %@, while you currently only have %@."),
                OutpostIcon
            );
    }
}
