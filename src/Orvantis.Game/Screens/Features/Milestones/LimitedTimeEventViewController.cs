/*
 * Presents an event as a horizontal strip of square cards, one for each milestone and a last one
 * for the total reward. OnCreate builds the table with this component as both its data source and
 * its responder, and the table then calls back for counts, sizes, cells and taps. A tap opens a
 * details popup, whose answer can collect the reward if it has been earned and not yet taken.
 * Cards and popups read their state from the event when they are drawn, so a change shows only
 * after a new drawing.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>An event's milestones and its total reward as a strip of cards, each of which opens its details.</summary>
public sealed class LimitedTimeEventViewController(OVLimitedTimeEvent limitedTimeEvent)
    : Component,
        IRazidirTableDataController,
        IRazidirTableResponder
{
    /// <summary>
    /// Also sets the height of the container that EventPopupLayouts makes for the strip.
    /// </summary>
    public const float CellSize = 130;

    const float IconSide = 60;
    const float MarkSide = 26;
    const float BlinkSeconds = 3;
    const float Margin = 10;

    List<OVLimitedTimeEventMilestone> Milestones => limitedTimeEvent.milestones;

    /// <summary>
    /// Needs no strip, so the details of a milestone can be opened from elsewhere.
    /// </summary>
    public static void ShowMilestoneDetails(OVLimitedTimeEventMilestone milestone)
    {
        var (title, text, progress) = (
            stringForKey(milestone.title),
            stringForKey(milestone.description),
            milestone.PercentComplete()
        );
        // The collected case is tested first, so a milestone whose progress fell after its reward
        // was taken still reads as collected. Null means the reward can be taken now.
        var obstacle =
            milestone.rewardCollected ? stringForKey("Reward Already Collected")
            : progress < 1 ? stringForKey("Milestone Not Reached")
            : null;
        // With no obstacle the popup offers collecting alone; otherwise it offers Ok beside a
        // disabled answer whose caption gives the reason.
        QuestionPopup question = obstacle is null
            ? new(title, text, Collecting(stringForKey("Collect Reward"), milestone.CollectReward))
            : new(title, text, new(stringForKey("Ok")), new(obstacle, Enabled: false));
        // Shows the first sub-goal and ignores the others; a null or empty list leaves the line
        // blank.
        var goal = milestone.subGoals is [var first, ..] ? $"{first.GetMissionTitle()}: {first.ProgressString()}" : "";
        ShowDetails(question, milestone.GetRewardsString(), progress, goal);
    }

    public void ShowLimitedTimeEventDetails()
    {
        var progress = limitedTimeEvent.PercentComplete();
        // Follows the same order of cases as a milestone, but Ok stays on offer even when the
        // event can be completed.
        var completion =
            limitedTimeEvent.totalRewardCollected ? new(stringForKey("Reward Already Collected"), Enabled: false)
            : progress < 1 ? new(stringForKey("Previous Milestones Not Completed"), Enabled: false)
            : Collecting(stringForKey("Complete Event"), limitedTimeEvent.CollectTotalReward);
        ShowDetails(
            new(
                stringForKey(limitedTimeEvent.title),
                stringForKey(limitedTimeEvent.description),
                new(stringForKey("Ok")),
                completion
            ),
            limitedTimeEvent.GetRewardsString(),
            progress,
            goal: ""
        );
    }

    /// <summary>
    /// The extra cell is the total reward, so an event without milestones still has one card.
    /// </summary>
    public int NumberOfCellsInSection(RazidirTable table, int section) => Milestones.Count + 1;

    public Vector2 SizeOfCells(RazidirTable table, int section) => new(CellSize);

    public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
    {
        // The index just past the list yields null and so means the total reward: with four
        // milestones, 0 to 3 are milestones and 4 is the total. DidSelectCellAtIndexPath must use
        // the same mapping, or a tap would open the wrong details.
        if (Milestones.ElementAtOrDefault(indexPath.id) is { } milestone)
            DrawMilestone(milestone, cell.Node);
        else
            DrawCard(
                cell.Node,
                limitedTimeEvent.title,
                limitedTimeEvent.totalRewards,
                limitedTimeEvent.GetRewardsString(),
                isWaiting: !limitedTimeEvent.totalRewardCollected && limitedTimeEvent.ShouldComplete()
            );
        return cell;
    }

    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath)
    {
        AudioController.Instance.AudioBlip(true);
        if (Milestones.ElementAtOrDefault(indexPath.id) is { } milestone)
            ShowMilestoneDetails(milestone);
        else
        {
            Log.Info("Clicked on total reward cell");
            ShowLimitedTimeEventDetails();
        }
    }

    /// <summary>
    /// The table takes its rectangle from Node.Size, so the node must have its size before this
    /// component is added.
    /// </summary>
    protected override void OnCreate()
    {
        var table = TableFactory.AddTable(this, this, true, false, TableType.Horizontal, TextAlignment.MiddleCenter);
        table.Node.SetParent(Node);
        UIKit.setToRect(new(Vector2.Zero, Node.Size), table.Node);
        table.SetBackground(Color.Clear);
        table.ReloadTable();
        // Asked after the table has been sized and reloaded, so the answer reflects the cells it
        // now holds.
        table.scrollView.Horizontal = table.ShouldScroll();
        ScrollBar.AddTo(table.scrollView);
    }

    static PopupAnswer Collecting(string caption, Action collect) =>
        new(
            caption,
            () =>
            {
                // Closed before collecting, because its cards were drawn with the reward still
                // untaken.
                EventPopupLayouts.CloseList();
                collect();
            }
        );

    static void ShowDetails(QuestionPopup question, string rewards, float progress, string goal)
    {
        var popup = StandardPopups
            .Question(question with { Size = EventPopupLayouts.Size })
            .Named("MilestoneDetailsPopup");
        var (panel, width) = (popup.popupView, popup.summaryLabel.Node.width());
        popup.summaryLabel.Node.setHeight(112);
        popup.summaryLabel.Styled(question.Text, color: Color.White, alignment: TextAlignment.MiddleCenter);

        // Clamped for the text, so a progress of 1.3 reads as 100 percent.
        var percent = OVConstants.FormatNumber(Math.Clamp(progress, 0, 1) * 100);
        panel.AddText(
            new(Margin, 162, width, 54),
            $"{stringForKey("Rewards: %@", rewards)}\n{stringForKey("Progress: %@%%", percent)}",
            16
        );
        UIKit.addProgressBar(Margin, 222, width, 4, panel).setProgress(progress);
        panel.AddText(new(Margin, 232, width, 22), goal, 14, Color.White);
        popup.show();
    }

    static void DrawCard(Node card, string titleKey, string rewards, string caption, bool isWaiting)
    {
        // Comes to 35, the band left above and below the icon: the title fills 2 to 33 and the
        // caption 97 to 125 of the 130.
        const float inset = (CellSize - IconSide) / 2;
        // Rewards are a comma-separated list, and the first entry picks the icon. An empty list,
        // or an entry without an icon, falls back to the credits picture.
        var first = rewards
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .FirstOrDefault();
        var icon = (first is null ? null : PurchaseController.IconForProductID(first)) ?? new("Currency_Credits");
        // An icon with a frame is drawn as the frame with the named sprite over it; without one,
        // the named sprite is the picture itself.
        var picture = UIKit.addImage(inset, inset, IconSide, IconSide, card).Showing(icon.Frame ?? icon.Name);
        if (icon.Frame is not null)
            picture.Overlay(Sprite.Load(icon.Name));

        card.AddText(new(4, 2, CellSize - 8, inset - 4), stringForKey(titleKey), 12, Color.White);
        card.AddText(new(4, CellSize - inset + 2, CellSize - 8, inset - 7), caption, 11);
        card.addOutline();
        if (isWaiting)
            card.Add(new BlinkEffect(blinkRate: 6, minOpacity: 0.5f, maxOpacity: 1, BlinkSeconds));
    }

    void DrawMilestone(OVLimitedTimeEventMilestone milestone, Node card)
    {
        var progress = Math.Clamp(milestone.PercentComplete(), 0, 1);
        // Taking the total reward settles every milestone, so none of them asks to be collected
        // afterwards.
        var isSettled = milestone.rewardCollected || limitedTimeEvent.totalRewardCollected;
        var isWaiting = !isSettled && progress >= 1;
        DrawCard(
            card,
            milestone.title,
            milestone.allRewards,
            isWaiting ? stringForKey("Collect Reward Now!") : milestone.GetRewardsString(),
            isWaiting
        );
        // Progress was clamped above, so the bar stays within the card: 0.5 draws 65 of 130.
        UIKit.addPanel(0, CellSize - 3, progress * CellSize, 3, card, UIKit.Glow);
        if (!isSettled)
            return;

        // A goal that has slipped since its reward was taken must be met again before the event can be completed.
        var holds = progress >= 1 || limitedTimeEvent.totalRewardCollected;
        // A collected milestone now at 0.8 gets the red cross while the total reward is open, and
        // the green mark once that has been taken.
        UIKit
            .addImage(CellSize - MarkSide - 5, (CellSize - MarkSide) / 2, MarkSide, MarkSide, card)
            .Showing(
                holds ? "Icon_Checkmark_On" : "Icon_Close",
                holds ? OVConstants.OVParadiseGreen : OVConstants.OVBarrenRed
            );
    }
}
