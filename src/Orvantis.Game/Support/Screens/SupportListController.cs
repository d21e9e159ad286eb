/*
 * Draws a page of the support desk as a table of equally tall lines. The page puts SupportRow
 * records in Rows, and the table asks this controller for their count, height and cells. Each cell
 * lays itself out from its record when shown, and a click runs that record's Tapped action.
 */
namespace Orvantis.Game.Support;

/// <summary>A line of one of the support desk's pages.</summary>
internal sealed record SupportRow(string Caption, Action Tapped)
{
    public string Status { get; init; } = "";
    public bool StandsOut { get; init; }
}

/// <summary>The list that every page of the support desk fills.</summary>
internal sealed class SupportListController : OVBaseTableViewController
{
    const float RowHeight = 38;

    /// <summary>
    /// A plain property: setting it does not itself redraw the table.
    /// </summary>
    public List<SupportRow> Rows { get; set; } = [];

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => Rows.Count;

    public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) => RowHeight;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var cell = DequeueCell<Cell>(indexPath);
        cell.Show(Rows[indexPath.row]);
        return cell;
    }

    /// <summary>
    /// ElementAtOrDefault gives null for an index outside Rows, so such a click does nothing.
    /// </summary>
    public override void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath) =>
        Rows.ElementAtOrDefault(indexPath.row)?.Tapped();

    sealed class Cell : OVBaseTableViewCell
    {
        const float Inset = 14;
        const float ArrowWidth = 30;
        const float StatusWidth = 120;

        /// <summary>
        /// Sets everything that depends on the row, whichever way it goes, so a reused cell keeps
        /// nothing of its last one.
        /// </summary>
        public void Show(SupportRow row)
        {
            var color = row.StandsOut ? OVConstants.OVParadiseGreen : UIKit.Glow;
            var statusLeft = Node.width() - ArrowWidth - (row.Status == "" ? 0 : StatusWidth);
            UIKit.setToRect(Inset, 3, statusLeft - Inset, RowHeight - 6, title.Node);
            UIKit.setToRect(statusLeft, 3, StatusWidth, RowHeight - 6, subtitle.Node);
            title.Styled(SupportScreen.WithLineBreaks(row.Caption), 15, color);
            subtitle.Styled(row.Status, 12, color, TextAlignment.MiddleRight);
            Node.setOutlineColor(row.StandsOut ? color : color.WithAlpha(0.45f));
        }

        protected override void Build()
        {
            Node.addOutline();
            UIKit.addLabel(Node.width() - ArrowWidth, 0, ArrowWidth, RowHeight, Node).Styled(">", 16);
        }
    }
}
