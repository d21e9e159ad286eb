/*
 * Draws the governor tab of a city and handles the choice, the boost and the removal of its
 * governor. Without a governor, DrawGovernor shows a faint icon and an Assign button, which opens
 * a chooser whose picks arrive in GovernorChosen. With one, it shows the card and the buttons for
 * the power and for unassigning. The governor is looked up through the city on each use, so
 * nothing here has to be updated when another takes over.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

// The governor tab.
internal sealed partial class SiteDetailsPage
{
    const string GovernmentIcon = GovernorCard.GovernmentIcon;
    const float FaceSide = 66;

    /// <summary>
    /// The cast throws for a site that isn't a city, so this is only for code behind the governor
    /// tab, which ShowIn creates for cities alone.
    /// </summary>
    OVCity City => (OVCity)Site;

    OVGovernor Governor => City.Governor();

    /// <summary>
    /// Covers what the card and the power button depend on, including the two phases of the power,
    /// which can end without a tap.
    /// </summary>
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
            AddButton(0, Slot.Whole, stringForKey("Assign"), Prompts.Unpaused(ChooseGovernor));
            return;
        }
        DrawCard(Governor);
        GovernorCard.ShowPowerOn(AddButton(1, Slot.Whole, "", Order(Boost)), Governor);
        AddButton(0, Slot.Whole, stringForKey("Unassign"), Order(Governor.Unassign));
    }

    void DrawCard(OVGovernor governor)
    {
        UIKit
            .addImage(Margin, ContentTop, FaceSide, FaceSide, View)
            .Showing(governor.TierHex())
            .Overlay(Sprite.Load(governor.Headshot()));
        // The base rectangle for the lines beside the portrait; each with expression copies it and
        // changes only what differs. The width is chosen so that the right edge falls at Margin +
        // InnerWidth, level with the description below.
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
        // At the top level there is no next threshold to count towards, so the line is left out.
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

    /// <summary>
    /// The game is saved after the power is switched on, so that the save includes it.
    /// </summary>
    void Boost()
    {
        Governor.ActivatePower(true);
        Game.SaveGame(false);
    }

    void ChooseGovernor()
    {
        var popup = OVPermissionPopup.Create(
            stringForKey("Governors"),
            "",
            size: new(0.9f * OVConstants.ScreenWidth(), 300)
        );
        // Only the yes button remains and it reads Cancel, since the choice itself is made by
        // tapping a governor in the grid. The back action closes the popup as well.
        popup.hideNoButton();
        popup.setYesTitle(stringForKey("Cancel"));
        popup.BackAction = popup.dismissPopup;
        GovernorsSectionViewController.AddChooser(
            popup.ReplaceContentWithGrid(),
            governor => GovernorChosen(governor, popup)
        );
        popup.show();
    }

    /// <summary>
    /// Level 0 means not unlocked: the player gets a notice with a way to the store, and the
    /// chooser stays open beneath. It also stays open when TryAssignTo refuses, and closes only
    /// after a successful assignment.
    /// </summary>
    void GovernorChosen(OVGovernor governor, ZKPopupView chooser)
    {
        if (governor.level == 0)
            Prompts.Ask(
                stringForKey("Governor Not Unlocked"),
                stringForKey("Sorry, this governor has not been unlocked yet."),
                GovernmentIcon,
                new(stringForKey("Ok")),
                new(stringForKey("Get Governors"), GovernorsSectionViewController.OpenGovernorStore)
            );
        else if (governor.TryAssignTo(City))
        {
            Owner.refreshFacilities();
            chooser.dismissPopupAnimated(true);
        }
    }
}
