using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

// The governor tab.
internal sealed partial class SiteDetailsPage
{
    const string GovernmentIcon = "Icon_Government";
    const float FaceSide = 66;

    OVCity City => (OVCity)Site;

    OVGovernor Governor => City.Governor();

    object GovernorState =>
        (City.governorID, Governor.level, Governor.shards, Governor.IsPowerActive(), Governor.IsCoolingDown());

    void DrawGovernor()
    {
        if (City.governorID == OVGovernorType.None)
        {
            const float side = 110;
            UIKit
                .addImage((View.width() - side) / 2, (ContentTop + RowTop(0) - side) / 2, side, side, View)
                .Showing(GovernmentIcon, UIKit.Glow.WithAlpha(0.25f));
            AddButton(0, Slot.Whole, stringForKey("Assign"), Unpaused(ChooseGovernor));
            return;
        }
        DrawCard(Governor);
        DrawPowerButton(Governor);
        AddButton(0, Slot.Whole, stringForKey("Unassign"), Order(Governor.Unassign));
    }

    void DrawCard(OVGovernor governor)
    {
        UIKit
            .addImage(Margin, ContentTop, FaceSide, FaceSide, View)
            .Showing(governor.TierHex())
            .Overlay(Sprite.Load(governor.Headshot()));
        var line = new Rect(FaceSide + 2 * Margin, ContentTop, InnerWidth - FaceSide - Margin, 16);
        View.AddText(
            line with
            {
                Height = 30,
            },
            stringForKey(governor.Name()),
            20,
            Color.White,
            TextAlignment.MiddleLeft
        );
        View.AddText(
            line with
            {
                Y = ContentTop + 30,
            },
            stringForKey("Level %@", Roman(governor.level)),
            12,
            alignment: TextAlignment.MiddleLeft
        );
        if (governor.level < OVGovernor.MaximumLevel)
            View.AddText(
                line with
                {
                    Y = ContentTop + 46,
                },
                stringForKey(
                    "%@ / %@",
                    FormatNumber(governor.ShardsAboveThreshold()),
                    FormatNumber(governor.ShardsNeededForNextThreshold())
                ),
                12,
                alignment: TextAlignment.MiddleLeft
            );
        UIKit.setLabelSize(
            AddParagraph(ContentTop + FaceSide + Margin, RowTop(1) - Margin, governor.FullDescription()),
            12
        );
    }

    void DrawPowerButton(OVGovernor governor)
    {
        if (!governor.HasActivatedPower())
            AddButton(1, Slot.Whole, stringForKey("Cannot Boost"), null).setEnabled(false);
        else if (governor.IsPowerActive())
            DrawPowerWait(stringForKey("Boosting for @time"), governor.powerBoostUntil);
        else if (governor.IsCoolingDown())
            DrawPowerWait(stringForKey("Cooldown for @time"), governor.powerCooldownUntil);
        else
            AddButton(
                    1,
                    Slot.Whole,
                    stringForKey("Power Boost"),
                    Order(() =>
                    {
                        governor.ActivatePower(true);
                        Game.SaveGame(false);
                    })
                )
                .setEnabled(governor.CanActivatePower());
    }

    void DrawPowerWait(string text, DateTime until)
    {
        var button = AddButton(1, Slot.Whole, "", null);
        button.setEnabled(false);
        var label = UIKit.addCountdownLabel(Margin, 0, InnerWidth - 2 * Margin, ButtonHeight, button.Node);
        label.shouldWorkWhenPaused = true;
        label.setBaseTextAndTargetDateWithStyle(text, until, ZKDurationStringStyle.Clock);
        label.Styled(label.Text, 16, Color.White, font: UIKit.RegularFont).LetterSpacing = 3;
    }

    void ChooseGovernor()
    {
        var popup = OVPermissionPopup.Create(
            stringForKey("Governors"),
            "",
            size: new(0.9f * OVConstants.ScreenWidth(), 300)
        );
        popup.hideNoButton();
        popup.setYesTitle(stringForKey("Cancel"));
        popup.BackAction = popup.dismissPopup;
        AddGovernorGrid(popup.ReplaceContentWithGrid(), governor => GovernorChosen(governor, popup));
        popup.show();
    }

    static partial void AddGovernorGrid(Node area, Action<OVGovernor> chosen);

    static partial void OpenGovernorStore();

    void GovernorChosen(OVGovernor governor, ZKPopupView chooser)
    {
        if (governor.level == 0)
            Prompts.Ask(
                stringForKey("Governor Not Unlocked"),
                stringForKey("Sorry, this governor has not been unlocked yet."),
                GovernmentIcon,
                new(stringForKey("Ok")),
                new(stringForKey("Get Governors"), () => OpenGovernorStore())
            );
        else if (City.population < 1)
            Prompts.Tell(
                stringForKey("City Abandoned"),
                stringForKey(
                    "%@ is an abandoned city, with zero population and no functional facilities.\n\nPlease restart the city by building a new Hab before assigning a governor there.",
                    NameOf(City)
                ),
                GovernmentIcon
            );
        else
        {
            governor.AssignToCity(City);
            Owner.refreshFacilities();
            chooser.dismissPopupAnimated(true);
        }
    }
}
