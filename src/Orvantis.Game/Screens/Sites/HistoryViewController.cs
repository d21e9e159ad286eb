/*
 * Shows one of two logs as a list on the left, with a side panel for the entry that is tapped.
 * Choosing a tab runs SegmentedControlIndexChanged, which closes the panel, hands the table the
 * other list and reloads it. The table holds the list on show, and both the rows and the taps read
 * from it by row number, so a tap opens the entry that was drawn there.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The event log: the game's random events or its notifications, newest first.</summary>
public sealed class HistoryViewController : SiteScreen
{
    const float ListTop = 90;
    const float SlideSeconds = 0.1f;

    HistoryTableViewController _table = null!;
    SidePanel _panel = null!;
    Label _noneLabel = null!;

    protected override void OnBack() => Scene.Load(SceneNames.Main);

    protected override void BuildViews()
    {
        UIKit
            .addLabel(0, 10, ScreenWidth, 30, mainCanvas)
            .Styled(Prompts.Upper(stringForKey("Event Log")), 22, Color.White);
        AddCloseButton();
        var tabs = UIKit.addSegmentControl(ScreenWidth / 6, 50, ScreenWidth * 2 / 3, 30, mainCanvas);
        tabs.AddButton(Key("Events"));
        tabs.AddButton(Key("Notifications"));
        // The tab is set before the handler is attached, because the handler uses the table, label
        // and panel, which do not exist yet. The call at the end of the method fills the first
        // list once they do.
        tabs.SetIndex(0);
        tabs.IndexChanged += SegmentedControlIndexChanged;

        _table = Node.With<HistoryTableViewController>("historyTable");
        // The list runs from 10 to 10 short of the middle of the screen.
        _table.SetupTableView(10, ListTop, ScreenWidth / 2 - 20, ScreenHeight - ListTop).spacing = 3;
        _table.Selected += path => addInfoPanelForEntry(_table.history[path.row]);
        _noneLabel = UIKit.addLabel(0, ListTop, ScreenWidth, ScreenHeight - ListTop, mainCanvas).Styled("", 14);
        _panel = new(mainCanvas, ListTop, SlideSeconds, _table);
        SegmentedControlIndexChanged(0);
    }

    /// <summary>Reads the list again, as it now stands.</summary>
    public void refreshFacilities() => _table.tableView.ReloadData();

    void SegmentedControlIndexChanged(int index)
    {
        // Index 0 is the events tab; any other index shows notifications.
        var entries = index == 0 ? Game.history : Game.notificationHistory;
        // Closed first, since an open page describes an entry of the list being replaced.
        _panel.Close();
        _noneLabel.Text =
            entries.Count > 0 ? ""
            : index == 0 ? stringForKey("No random events have occured yet.")
            : stringForKey("No notifications have occured yet.");
        _table.history = entries.NewestFirst();
        _table.tableView.ReloadData();
        // Back to the top, where the newest entry is; otherwise the new list could open at the old
        // one's scroll position.
        _table.tableView.scrollY = 0;
    }

    void addInfoPanelForEntry(OVDictionary entry)
    {
        var page = _panel.Open();
        var width = page.width() - 30;
        // Upper-casing comes before escaping, so it cannot alter what the escaping adds. A missing
        // title becomes empty text.
        page.AddText(new(15, 10, width, 30), RichText.Escape(Prompts.Upper(entry.ValueForKey("title") ?? "")), 18);
        // The text starts at 50 and stops 10 short of the bottom: on a page 200 high it spans 50
        // to 190.
        UIKit.addScrollTextView(15, 50, width, page.height() - 60, page).Text = RichText.Escape(
            entry.ValueForKey("message") ?? ""
        );
    }
}

/// <summary>The entries of the event log, one to a row.</summary>
public sealed class HistoryTableViewController : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    public IReadOnlyList<OVDictionary> history { get; set; } = [];

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => history.Count;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        // There is no header row, so row 0 is the first entry of history.
        var (cell, entry) = (DequeueCell(indexPath), history[indexPath.row]);
        cell.Node.addOutline();
        (cell.title.Text, cell.subtitle.Text) = (
            RichText.Escape(Dated(entry, "title")),
            entry.ValueForKey("timestamp") ?? ""
        );
        return cell;
    }
}
