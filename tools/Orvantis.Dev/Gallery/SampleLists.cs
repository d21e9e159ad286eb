/*
 * Supplies two sample lists with made-up content, a table and a strip of cards, through the count,
 * size and cell callbacks of their base controllers. In both, row 0 is set apart from the data, so
 * the row count is one more than the number of entries and the data starts at row 1.
 */
namespace Orvantis.Dev.Gallery;

/// <summary>A table of any length, with a header.</summary>
internal sealed class SampleTable : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    public int Entries { get; set; } = 20;

    /// <summary>
    /// The extra row is the header: with the default of 20 entries there are 21 rows, and rows 1 to
    /// 20 read "Site 00001" to "Site 00020".
    /// </summary>
    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => Entries + 1;

    public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) =>
        indexPath.row == 0 ? 24 : 44;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (indexPath.row == 0)
        {
            var header = DequeueHeader(indexPath);
            header
                .Node.Part("Heading", () => UIKit.addLabel(0, 0, header.Node.width(), 24, header.Node))
                .Styled("SURVEY SITES", 12);
            return header;
        }
        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        cell.SetIcon(Sprite.Load("Button_Hex"));
        (cell.title.Text, cell.subtitle.Text) = ($"Site {indexPath.row:D5}", "Awaiting a survey");
        return cell;
    }
}

/// <summary>A strip of cards.</summary>
internal sealed class SampleCards : OVBaseCollectionViewController
{
    public override int GetNumberOfSectionsForCollectionView(CollectionView collectionView) => 1;

    static readonly string[] Worlds = ["Mars", "Venus", "Europa", "Titan", "Triton", "Ceres"];

    public override int GetNumberOfRowsForCollectionViewInSection(CollectionView collectionView, int section) =>
        Worlds.Length + 1;

    /// <summary>
    /// Row 0 has no width, so the visible cards start at row 1, which shows Worlds[0], "Mars", and
    /// end at row 6 with "Ceres".
    /// </summary>
    public override float GetWidthForRowInCollectionView(CollectionView collectionView, int row) => row == 0 ? 0 : 90;

    public override ListCell GetCellForCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath)
    {
        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        (cell.title.Text, cell.subtitle.Text) = (Worlds[indexPath.row - 1], "Barren");
        return cell;
    }
}
