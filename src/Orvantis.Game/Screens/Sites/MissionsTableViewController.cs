using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The current missions and then the completed ones, newest first.</summary>
public sealed class MissionsTableViewController : OVBaseTableViewController
{
    /// <summary>Null for a header.</summary>
    public static OVMission? MissionAt(TBIndexPath path) =>
        MissionsIn(path.section) is var all && path.row > 0 && path.row <= all.Count ? all[^path.row] : null;

    public override int GetNumberOfSectionsForTableView(TableView tableView) => MissionsIn(1).Count > 0 ? 2 : 1;

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        MissionsIn(section).Count + 1;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (MissionAt(indexPath) is not { } mission)
            return indexPath.section == 0
                ? DequeueCell<SectionHeaderCell>(indexPath)
                    .Showing(
                        "Icon_Checkmark_Off",
                        stringForKey("Current Missions"),
                        stringForKey("Available priorities and objectives")
                    )
                : DequeueCell<SectionHeaderCell>(indexPath)
                    .Showing(
                        "Icon_Checkmark_On",
                        stringForKey("Completed Missions"),
                        stringForKey("Previously completed objectives")
                    );

        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        cell.SetIcon(Sprite.Load(mission.MissionIcon()));
        cell.icon.Color = UIKit.Glow;
        cell.title.Text = stringForKey(mission.title);
        cell.subtitle.Text =
            indexPath.section == 0
                ? stringForKey("%@%% Complete", OVConstants.FormatNumber(mission.PercentComplete() * 100))
                : mission.completionDate;
        return cell;
    }

    static List<OVMission> MissionsIn(int section) =>
        section == 0 ? CurrentGame.Value.currentMissions : CurrentGame.Value.completedMissions;
}
