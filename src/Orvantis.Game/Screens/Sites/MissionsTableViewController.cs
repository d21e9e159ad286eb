/*
 * Lists missions in two sections, each with a header in row 0 and its missions below. TakeMissions
 * copies the game's lists, and the row counts, the cells and MissionAt all work from those copies.
 * The rows therefore keep their places while the game moves on, until Reload takes new copies and
 * redraws.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The current missions and then the completed ones, newest first.</summary>
public sealed class MissionsTableViewController : OVBaseTableViewController
{
    // The missions as the rows were drawn, newest first, so that a tap opens the one the player saw.
    public List<OVMission> currentMissions { get; private set; } = [];
    public List<OVMission> completedMissions { get; private set; } = [];

    /// <summary>Takes the game's missions afresh and draws the rows again.</summary>
    public void Reload()
    {
        // The copies must be renewed before the table reloads, because it asks for its sections
        // and rows from them.
        TakeMissions();
        tableView.ReloadData();
    }

    /// <summary>Null for a header.</summary>
    public OVMission? MissionAt(TBIndexPath path) =>
        MissionsIn(path.section) is var all && path.row > 0 && path.row <= all.Count ? all[path.row - 1] : null;

    /// <summary>
    /// The current section stays even with no missions, as a header alone; the completed one
    /// appears with its first mission.
    /// </summary>
    public override int GetNumberOfSectionsForTableView(TableView tableView) => completedMissions.Count > 0 ? 2 : 1;

    /// <summary>
    /// One more than the missions, for the header. With 3 missions there are 4 rows, and row 3
    /// shows the mission at index 2.
    /// </summary>
    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        MissionsIn(section).Count + 1;

    protected override void OnCreate() => TakeMissions();

    void TakeMissions()
    {
        // AsEnumerable picks the Reverse that yields a new sequence, so the game's own lists keep
        // their order.
        var game = CurrentGame.Value;
        (currentMissions, completedMissions) = (
            [.. game.currentMissions.AsEnumerable().Reverse()],
            [.. game.completedMissions.AsEnumerable().Reverse()]
        );
    }

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        // MissionAt gives null for row 0, which is how a header is told from a mission.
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
        // PercentComplete is a fraction, so 0.25 is shown as 25%. It is read as the cell is drawn,
        // not when the list was copied.
        cell.subtitle.Text =
            indexPath.section == 0
                ? stringForKey("%@%% Complete", OVConstants.FormatNumber(mission.PercentComplete() * 100))
                : mission.completionDate;
        return cell;
    }

    List<OVMission> MissionsIn(int section) => section == 0 ? currentMissions : completedMissions;
}
