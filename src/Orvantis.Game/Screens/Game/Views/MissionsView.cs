/*
 * Shows the missions as a list and, beside it, a panel for the chosen one. Build fills the list
 * and passes the first choice through the same selection handler that a tap uses, which ends in
 * Show. Show replaces the right panel and records the mission and its progress bar, and Refresh
 * relies on both: while the mission is current it only moves the bar, and once the mission has
 * left Game.currentMissions it has Show draw the completed form.
 */
using static Orvantis.Game.Screens.Game.DetailPanel;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>The missions on the left, and on the right the one that was chosen.</summary>
internal sealed class MissionsView : ManagementView
{
    /// <summary>
    /// Floor for the bar, so that a mission at 0 still shows a sliver: 0 is drawn as 0.02, while
    /// 0.3 stays 0.3.
    /// </summary>
    const double LeastProgressShown = 0.02;

    MissionsTableViewController _list = null!;
    OVMission? _mission;
    /// <summary>
    /// Null while no panel is open or the open mission is completed. That null keeps Refresh from
    /// rebuilding a completed panel each time.
    /// </summary>
    ZKProgressBar? _bar;

    protected override float Dimming => 0.48f;

    public override void Refresh()
    {
        _list.Reload();
        if (_bar is null || _mission is null)
            return;
        if (Game.currentMissions.Contains(_mission))
            _bar.setProgress(Math.Max(LeastProgressShown, _mission.PercentComplete()));
        else
            Show(_mission, slide: false);
    }

    protected override void Build()
    {
        _list = AddList<MissionsTableViewController>(path =>
        {
            // A row without a mission yields null, and tapping it leaves the open panel as it is.
            if (_list.MissionAt(path) is { } mission)
                Show(mission);
        });
        // The view opens on the newest current mission, as though its row had been chosen.
        if (_list.currentMissions.Count > 0)
            _list.didSelectRowInTableViewAtIndexPath(_list.tableView, new(0, 1));
        Tutorial.showTutorialStep(
            TutorialStep.MissionsPage,
            Key("Missions"),
            [
                Key("This is the Missions section, where you'll get guidance on where to focus your efforts."),
                Key("Next Step: the Stats Page, where you can track the current status of your world in detail."),
            ],
            HeaderBar.StatisticsButtonFrame
        );
    }

    void Show(OVMission mission, bool slide = true)
    {
        (_mission, _bar) = (mission, null);
        var panel = new DetailPanel(ReplacePanel(ScreenSide.Right, slide), stringForKey(mission.title));
        panel.Describe(
            stringForKey(mission.description),
            mission.RewardString(out _, isSubtitle: false).Trim(),
            panel.Foot
        );
        if (!Game.currentMissions.Contains(mission))
        {
            panel.AddVerdict($"{stringForKey("COMPLETED")}\n<size=10>{mission.completionDate}</size>");
            return;
        }

        _bar = UIKit.addProgressBar(Margin, panel.Foot + 8, panel.Width, 5, panel.Node);
        _bar.setProgress(Math.Max(LeastProgressShown, mission.PercentComplete()));
        string[] captions =
        [
            OVConstants.FormatNumber(mission.beginningThreshold),
            stringForKey(mission.GoalTypeKey()),
            OVConstants.FormatNumber(mission.successThreshold),
        ];
        // Three equal columns under the bar: with a panel width of 300 they start at 16, 116 and
        // 216. Adding the index to MiddleLeft steps through the alignments, so this depends on the
        // left, center and right members following one another in that enum.
        foreach (var (index, caption) in captions.Index())
            UIKit
                .addLabel(Margin + index * panel.Width / 3, panel.Foot + 16, panel.Width / 3, 15, panel.Node)
                .Styled(caption, 11, alignment: TextAlignment.MiddleLeft + index)
                .LetterSpacing = 0;
        if (Game.currentMissions.Count > 1)
            AddPin(panel, mission);
    }

    void AddPin(DetailPanel panel, OVMission mission)
    {
        var pin = UIKit.addIconButton(panel.Node.width() - 32, 8, 20, 20, panel.Node).Named("Pin");
        pin.Clicked += () =>
        {
            // A tap on the pinned mission sets the priority to null, and a tap on another replaces
            // it.
            Game.priorityMission = Game.PinnedMission() == mission ? null : mission;
            // The header names the priority at once.
            Host.Header.updateHeaderStats(Game);
            ShowPin();
        };
        ShowPin();

        void ShowPin() =>
            pin.Image.Showing(Game.PinnedMission() == mission ? "Icon_Pin_On" : "Icon_Pin_Off", UIKit.Glow);
    }
}
