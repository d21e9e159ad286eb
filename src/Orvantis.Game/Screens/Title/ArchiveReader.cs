/*
 * Lays out an article list beside a reading panel and keeps the two in step. The constructor
 * builds the heading, the text panel and the table, then subscribes to the table's selection. A
 * picked row travels as a plain index: it selects the entry of Articles.All to show, and becomes
 * the table's OpenRow so that the reload tints that row. The table keeps no articles of its own
 * and reads the same Articles.All, so row numbers mean the same on both sides.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Title;

/// <summary>The list of articles, and beside it the one being read.</summary>
internal sealed class ArchiveReader
{
    /// <summary>Every title begins like "1. ".</summary>
    const int NumberLength = 3;

    /// <summary>The list's part of the page's width; the article takes the rest.</summary>
    const float ListShare = 0.4f;
    /// <summary>
    /// The list and the heading start level at 50. The heading ends at 50 + 20 = 70, which leaves a
    /// gap of 10 before the text at 80.
    /// </summary>
    const float ListTop = 50;
    const float HeadingHeight = 20;
    const float TextTop = 80;

    readonly Label _heading;
    readonly ScrollingLabel _text;
    readonly MainMenuArchiveTableViewController _list;

    /// <param name="page">The whole page; its heading and close button take its top 50.</param>
    public ArchiveReader(Node page)
    {
        // On a page 1000 wide the list takes 0 to 400 and the heading 400 to 1000. The text is
        // inset by 10 on both sides, so it runs from 410 to 990.
        var (width, height) = (page.width(), page.height());
        var left = width * ListShare;
        _heading = UIKit
            .addLabel(left, ListTop, width - left, HeadingHeight, page)
            .Styled("", 17, Color.White)
            .Spaced(15);
        _text = MenuParts.AddReadingPanel(new(left + 10, TextTop, width - left - 20, height - TextTop), page);
        _text.MinSize = 11;
        UIKit.setLabelSize(_text, 11);

        // The rows share the height under the heading strip equally, so together they fill the
        // list exactly: a page 750 high with seven articles gives (750 - 50) / 7 = 100 each. Both
        // properties are set before the table is set up, because its cells and row heights are
        // worked out from them.
        _list = Node.With<MainMenuArchiveTableViewController>();
        // Nothing is open until the player picks an article.
        (_list.RowHeight, _list.OpenRow) = ((height - ListTop) / Articles.All.Count, -1);
        _list.SetupTableView(0, ListTop, left, height - ListTop, page);
        // Runs at each pick, a repeated one included: the article is shown first, then the pick is
        // logged.
        _list.Selected += path =>
        {
            Show(path.row);
            // The title is logged without its number and without going through stringForKey: "1.
            // Introduction" from its fourth character on is "Introduction". The cut is a fixed
            // three characters, so it fits numbers of one digit only.
            AnalyticsController.Instance.LogCustom(
                "Accessed Archive",
                new()
                {
                    ["Article"] = Articles.All[path.row].Title[NumberLength..],
                    ["Prior Games"] = OVArchiver.CountGames(),
                    ["Language"] = SystemLanguage(),
                }
            );
        };
    }

    /// <summary>
    /// Expects a valid index into Articles.All; the -1 that stands for nothing open must not be
    /// passed here.
    /// </summary>
    void Show(int row)
    {
        var (_, heading, text) = Articles.All[row];
        _heading.Text = stringForKey(heading);
        // An entry without text shows the supporters' names as they are, with no lookup through
        // stringForKey.
        _text.Text = text is null ? Supporters.Names : stringForKey(text);
        // The panel is reused for each article, so without this a new one could open at the depth
        // to which the last was scrolled.
        _text.ScrollTo(0);
        // OpenRow has to change before the reload, since the cells compare their row with it while
        // they are being built; the other way round, the tint would stay on the previous article.
        _list.OpenRow = row;
        _list.tableView.ReloadData();
    }
}

/// <summary>
/// Supplies one section with a row for each article, all of the same height. It holds only that
/// height and the open row, both set from outside, and setting either does not redraw the table: a
/// reload is needed for a change to show.
/// </summary>
internal sealed class MainMenuArchiveTableViewController : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    public float RowHeight { get; set; }

    /// <summary>
    /// The row to tint, or -1 for none, which matches no row index. Left unset it would be 0 and
    /// mark the first article as open.
    /// </summary>
    public int OpenRow { get; set; }

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => Articles.All.Count;

    public override float GetHeightForRowInTableView(TableView tableView, int row) => RowHeight;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        // Both cases set a colour, so a cell that is used again for another row does not keep the
        // open row's tint.
        cell.SetBackgroundColor(indexPath.row == OpenRow ? UIKit.Glow.WithAlpha(0.25f) : MenuParts.Shade);
        cell.title.Text = stringForKey(Articles.All[indexPath.row].Title);
        // The title spans the full row height, inset by 10 at the left and the right.
        UIKit.setToRect(10, 0, cell.Node.width() - 20, RowHeight, cell.title.Node);
        return cell;
    }
}
