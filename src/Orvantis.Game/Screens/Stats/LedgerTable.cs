/*
 * Shows the rows of one ledger column as a list and handles taps on them. The table asks for the
 * counts, heights and cells, all read from the same row list by index. A cell's button is enabled
 * only for rows that lead somewhere, and the tap handler relies on that: a row with a site goes to
 * siteTapped, and what is left opens the flooding explanation.
 */
namespace Orvantis.Game.Screens.Stats;

/// <summary>One side of a ledger as a scrolling list.</summary>
internal sealed class LedgerTable(List<LedgerRow> rows, Action<OVSite> siteTapped) : OVBaseTableViewController
{
    /// <summary>
    /// One section, so indexPath.row can index the row list directly.
    /// </summary>
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    const float RowHeight = 15;

    /// <summary>The rows of facilities that are switched off.</summary>
    public static readonly Color LightGray = new(0.667f, 0.667f, 0.667f);

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => rows.Count;

    /// <summary>
    /// An empty name marks the spacer rows that LedgerColumn puts between groups, and these take
    /// half the height, 7.5 instead of 15.
    /// </summary>
    public override float GetHeightForRowInTableView(TableView tableView, int row) =>
        rows[row].Name.Length == 0 ? RowHeight / 2 : RowHeight;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var row = rows[indexPath.row];
        var color = row.Style switch
        {
            LedgerRowStyle.Heading => UIKit.Glow,
            LedgerRowStyle.Disabled => LightGray,
            LedgerRowStyle.FloodWarning => new Color(0, 1, 1),
            _ => Color.White,
        };
        // Colours, button state, texts and frames are all set on each call, so nothing depends on
        // what the cell held before.
        var cell = DequeueCell(indexPath);
        // The 14 units leave a margin of 4 on the left and 10 on the right. In a cell 214 wide the
        // name runs from 4 to 140 and the value from 140 to 204.
        var width = cell.Node.width() - 14;
        cell.SetBackgroundColor(Color.Clear);
        // The flood warning has no site but must still take a tap, as it opens the explanation.
        // Enabling another kind of row without a site would open that same popup.
        cell.button.Enabled = row.Site is not null || row.Style == LedgerRowStyle.FloodWarning;
        // The labels read markup in their text, so a name is escaped to appear letter for letter.
        Show(cell.title, RichText.Escape(row.Name), new(4, 0, width * 0.68f, RowHeight), TextAlignment.MiddleLeft);
        Show(cell.subtitle, row.Value, new(4 + width * 0.68f, 0, width * 0.32f, RowHeight), TextAlignment.MiddleRight);
        return cell;

        void Show(Label label, string text, Rect frame, TextAlignment alignment)
        {
            UIKit.setToRect(frame, label.Node);
            label.Styled(text, 11, color, alignment, UIKit.RegularFont).LetterSpacing = 0;
        }
    }

    public override void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (rows[indexPath.row].Site is { } site)
            siteTapped(site);
        else
            ExplainFloodingRisk();
    }

    static void ExplainFloodingRisk() =>
        Node.With<OVMultipleMessagePopup>()
            .tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
                Key("Flooding Risk"),
                [
                    Key(
                        "If your planet is too hot or too cold, it might not have much liquid water on the surface. But that doesn't mean the water disappeared!"
                    ),
                    Key(
                        "Water can exist as ice (on cold worlds) or vapor (on hot worlds). This is listed as 'Frozen in Ice' or 'Vapor in Atmosphere', and will be added to your sea level if your temperature changes."
                    ),
                    Key(
                        "Water will also become ice if your Air Pressure drops below 600 Pa. Liquid water can't exist in a vacuum at any temperature, that's why comets are ice even when they get close to the Sun."
                    ),
                    Key(
                        "A Flooding Risk means your ice or vapor has gotten so high that, if you change your temperature, you could flood your world!"
                    ),
                    Key(
                        "To fix it, build water-reducing facilities. Once your ice/vapor number plus your current sea level is close to your Water Goal, it's safe to change your temperature."
                    ),
                ],
                default,
                OVMultipleMessagePopup.FramePosition.BottomRight
            );
}
