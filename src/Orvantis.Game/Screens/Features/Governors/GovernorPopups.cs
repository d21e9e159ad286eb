/*
 * Builds a governor's detail popup in a locked or an unlocked form, and the city list from which
 * the governor is assigned. Unlocking, upgrading, unassigning and boosting go through Change,
 * which runs the order, has the live grid reload and then opens a new detail popup instead of
 * updating the old one. Assigning takes another path: a tapped row calls TryAssignTo, and on
 * success the list reloads the grid and closes itself. The grid is looked up through
 * GovernorsSectionViewController.Live and may be absent; the reloads are then skipped and the
 * popup has no browse arrows.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The popups of one governor's card, from which it is unlocked, upgraded, assigned and boosted.</summary>
public static class GovernorPopups
{
    const float Margin = 10;
    const float ProgressHeight = 34;
    /// <summary>
    /// Caps the detail popup's height on tall canvases: a canvas 400 high gives 0.8 * 400 = 320,
    /// while one 500 high would give 400 and is held to 340.
    /// </summary>
    const float TallestPopup = 340;

    extension(OVGovernor governor)
    {
        /// <param name="forceVisible">Shows a governor of whom no card has come as if it had been unlocked.</param>
        public void ShowDetailPopup(bool forceVisible = false, bool showFlare = false)
        {
            var canvas = UIKit.GetCanvas().Size;
            var popup = OVPermissionPopup.Create(
                stringForKey(governor.Name()),
                "",
                governor.Portrait(),
                new(0.9f * canvas.X, Math.Min(0.8f * canvas.Y, TallestPopup))
            );
            popup.imageView.PreserveAspect = true;
            // The level decides here, not HasBeenUnlocked: a governor who has cards but is still
            // at level 0 gets the locked form, whose yes button then does the unlocking.
            if (governor.level > 0 || forceVisible)
                ShowUnlocked(governor, popup);
            else
                ShowLocked(governor, popup);
            // Comes after either form, so a locked governor can be browsed past as well.
            AddBrowseButtons(governor, popup);

            // Each order replaces the popup with a fresh one, which must look and answer as if it had stayed.
            (popup.animated, popup.dismissDelay) = (false, 0.15f);
            popup.show();
            if (showFlare)
                CurrentGame.Value.ShowFlare();
        }

        public void ShowCityAssignmentList()
        {
            var canvas = UIKit.GetCanvas().Size;
            var popup = OVPermissionPopup.Create(
                stringForKey("Select City"),
                "",
                size: new(canvas.X / 2, canvas.Y - 30)
            );
            popup.hideNoButton();
            // The yes button serves as Cancel and is given no block, since the choice is made by
            // tapping a row.
            popup.setYesTitle(stringForKey("Cancel"));
            var area = popup.ReplaceContentWithGrid();
            // Asks for the same list that the table controller copies when it is built, so the
            // table is made only when it has rows to show.
            if (CurrentGame.Value.allCitiesAndMoons(true).Count == 0)
                area.AddText(new(Vector2.Zero, area.Size), stringForKey("No cities available"), 14);
            else
                new Node("CitiesTable")
                    .Add(new GovernorCitiesListTableViewController(governor, popup))
                    .SetupTableView(Margin, 0, area.width() - 2 * Margin, area.height(), area)
                    .spacing = 3;
            popup.show();
        }

        /// <summary>False, after telling the player why, when nobody lives in the city.</summary>
        public bool TryAssignTo(OVCity city)
        {
            // A refusal leaves the governor's present post untouched, and the false result makes
            // the city list stay open for another choice.
            if (city.population < 1)
            {
                Prompts.Tell(
                    stringForKey("City Abandoned"),
                    stringForKey(
                        "%@ is an abandoned city, with zero population and no functional facilities.\n\nPlease restart the city by building a new Hab before assigning a governor there.",
                        SiteViews.NameOf(city)
                    ),
                    GovernorCard.GovernmentIcon
                );
                return false;
            }
            governor.AssignToCity(city);
            return true;
        }
    }

    /// <summary>
    /// Serves two cases at level 0. With cards in hand the yes button reads Unlock and runs Unlock;
    /// without them the title hides who it is and the button is a plain Ok with no block.
    /// </summary>
    static void ShowLocked(OVGovernor governor, OVPermissionPopup popup)
    {
        var hasCards = governor.HasBeenUnlocked();
        popup.setTitle(hasCards ? stringForKey("Unlock") : stringForKey("Unknown Governor"));
        popup.summaryLabel.Styled(
            stringForKey("This governor has not been unlocked yet."),
            alignment: TextAlignment.MiddleCenter
        );
        popup.hideNoButton();
        popup.setYesTitle(hasCards ? stringForKey("Unlock") : stringForKey("Ok"));
        if (hasCards)
            popup.setYesBlock(() => Unlock(governor));

        // A black figure needs some light behind it.
        var figure = popup.imageView;
        var light = UIKit.addPanel(
            figure.Node.left(),
            figure.Node.top(),
            figure.Node.width(),
            figure.Node.height(),
            popup.popupView,
            Color.White
        );
        light.Gradient = Gradient.Vertical(UIKit.Glow.WithAlpha(0.08f), UIKit.Glow.WithAlpha(0.4f));
        // The panel was added after the figure and covers the same rectangle, so it has to go
        // behind to act as a backdrop.
        light.Node.SendToBack();
        // Tinting the portrait black leaves only its outline, as the card in the grid does for
        // level 0.
        figure.Color = Color.Black;
    }

    /// <summary>
    /// Gives the popup's three buttons their orders: cancel upgrades or merely closes, no assigns
    /// or unassigns, and yes starts the boost. Captions and blocks are chosen from the governor's
    /// state at this moment, which is why a change needs a new popup.
    /// </summary>
    static void ShowUnlocked(OVGovernor governor, OVPermissionPopup popup)
    {
        var (picture, summary) = (popup.imageView.Node, popup.summaryLabel.Node);
        UIKit.addImage(0, 0, 28, 28, picture).Showing(governor.FactionIcon());
        DrawProgress(
            governor,
            UIKit.addView(summary.left(), summary.top(), summary.width() - Margin, ProgressHeight, popup.popupView)
        );
        UIKit.setToRect(
            summary.left(),
            summary.top() - ProgressHeight,
            summary.width() - Margin,
            summary.height() - ProgressHeight,
            summary
        );
        popup.summaryLabel.Styled(governor.FullDescription(), 12, Color.White, TextAlignment.UpperLeft);

        var canUpgrade = governor.CanBeUpgraded();
        popup.setCancelTitle(canUpgrade ? stringForKey("Upgrade") : stringForKey("Ok"));
        if (canUpgrade)
            popup.setCancelBlock(() => Change(governor, governor.Upgrade, showFlare: true));
        // The cancel button may carry an upgrade, so going back is tied to plain dismissal and
        // cannot spend one.
        popup.BackAction = popup.dismissPopup;

        var isAssigned = governor.HasBeenAssigned();
        popup.setNoTitle(isAssigned ? stringForKey("Unassign") : stringForKey("Assign"));
        popup.setNoBlock(
            Prompts.Unpaused(
                isAssigned ? () => Change(governor, governor.Unassign) : () => governor.ShowCityAssignmentList()
            )
        );

        // Sets both the caption and the enabled state of the yes button, so the block below can be
        // attached whether or not a boost is possible now.
        GovernorCard.ShowPowerOn(popup.yesButton, governor);
        popup.setYesBlock(Prompts.Unpaused(() => Boost(governor)));
    }

    /// <summary>
    /// Level and shard count share one line, aligned to opposite ends. Level 0 gets here only when
    /// the popup was opened with forceVisible, and then has a caption in place of a numeral.
    /// </summary>
    static void DrawProgress(OVGovernor governor, Node area)
    {
        var line = new Rect(0, 0, area.width(), 22);
        area.AddText(
            line,
            governor.level > 0
                ? stringForKey("Level %@", SiteViews.Roman(governor.level))
                : stringForKey("Ready to Unlock!"),
            17,
            alignment: TextAlignment.MiddleLeft
        );
        // At the highest level there is no next threshold to count towards, so the shard figures
        // and the bar are left out.
        if (governor.level >= OVGovernor.MaximumLevel)
            return;
        area.AddText(
            line,
            stringForKey(
                "%@ / %@",
                OVConstants.FormatNumber(governor.ShardsAboveThreshold()),
                OVConstants.FormatNumber(governor.ShardsNeededForNextThreshold())
            ),
            13,
            alignment: TextAlignment.MiddleRight
        );
        UIKit.addProgressBar(0, line.Height + 2, line.Width, 2, area).setProgress(governor.ProgressToNextLevel());
    }

    /// <summary>
    /// Neighbours follow the order shown in the grid and are fixed when the popup is built.
    /// </summary>
    static void AddBrowseButtons(OVGovernor governor, OVPermissionPopup popup)
    {
        // Without a live grid, or when IndexOf gives -1 because the governor is not in it, there
        // is no order to browse and no arrow is added.
        if (
            GovernorsSectionViewController.Live?.governors is not { } cards
            || cards.IndexOf(governor) is not (>= 0 and var index)
        )
            return;
        var side = popup.titleBar.height();
        // At either end ElementAtOrDefault gives null, and Add then draws nothing: for the first
        // of five cards index -1 has no "<", for the last index 5 has no ">".
        Add("<", 0, cards.ElementAtOrDefault(index - 1));
        Add(">", popup.titleBar.width() - side, cards.ElementAtOrDefault(index + 1));

        void Add(string arrow, float x, OVGovernor? neighbour)
        {
            if (neighbour is null)
                return;
            UIKit
                .addOVButton(x, 0, side, side, popup.titleBar)
                .Titled(
                    RichText.Escape(arrow),
                    () =>
                    {
                        popup.dismissPopupAnimated(false);
                        neighbour.ShowDetailPopup();
                    }
                );
        }
    }

    /// <summary>
    /// The order of the steps matters. The change comes first so that the cards and the popup read
    /// the new state; the reload comes before the popup because it may sort the cards anew, and the
    /// arrows take their neighbours from that list.
    /// </summary>
    static void Change(OVGovernor governor, Action change, bool showFlare = false)
    {
        change();
        GovernorsSectionViewController.Live?.ReloadTable();
        governor.ShowDetailPopup(showFlare: showFlare);
    }

    static void Unlock(OVGovernor governor)
    {
        Change(governor, governor.Unlock, showFlare: true);
        // Follows Change, so the lesson is requested once the new popup with its Assign button has
        // been shown.
        Tutorial.showTutorialStep(
            TutorialStep.GovernorUse,
            Key("Using Governors"),
            [
                Key(
                    "Each Governor can be assigned to one city per world, and has an effect that constantly boosts a particular metric."
                ),
                Key(
                    "Many also have a Power Boost, which allows them to dramatically increase their effect for a short time."
                ),
                Key("Future cards for this Governor will allow them to level up, increasing their effects and boosts."),
                Key("For now, go ahead and assign this Governor to your first city to start getting their effects."),
            ]
        );
    }

    /// <summary>
    /// Activation may open an announcement, which the detail popup opened by Change would then
    /// cover. Comparing the top popup before and after activation tells whether one appeared, and
    /// if so it is raised again at the end.
    /// </summary>
    static void Boost(OVGovernor governor)
    {
        var before = ZKPopupView.Top;
        governor.ActivatePower(shouldShowPopup: true);
        var announcement = ZKPopupView.Top;
        // The boost has already begun above, so the change passed here only saves the game; Change
        // is used for its reload and new popup.
        Change(governor, () => CurrentGame.Value.SaveGame(false));
        if (announcement != before)
            announcement?.Node.BringToFront();
    }
}

/// <summary>The cities and settled moons with their governors. A tap gives one of them to this governor.</summary>
public sealed class GovernorCitiesListTableViewController(OVGovernor governor, ZKPopupView popup)
    : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    // The rows stand for the cities that were listed, whatever the tick has done to the game's list since.
    readonly List<OVCity> _cities = [.. CurrentGame.Value.allCitiesAndMoons(true)];

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => _cities.Count;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var (cell, city) = (DequeueCell(indexPath), _cities[indexPath.row]);
        cell.Node.addOutline();
        cell.title.Text = SiteViews.NameOf(city);
        // The governor's name is itself a localization key, hence the lookup; a city without a
        // governor shows "n/a".
        cell.subtitle.Text =
            city.governorID == OVGovernorType.None ? stringForKey("n/a") : stringForKey(city.Governor().Name());
        return cell;
    }

    public override void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (!governor.TryAssignTo(_cities[indexPath.row]))
            return;
        // The new post alters the card's government mark and possibly its place when sorting by
        // assignment.
        GovernorsSectionViewController.Live?.ReloadTable();
        popup.dismissPopupAnimated(true);
    }
}
