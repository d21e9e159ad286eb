using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Ui;

public interface OVCollectionViewDelegate
{
    void didSelectRowInCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath);
}

/// <summary>The base of every horizontal list of cards: a table on its side.</summary>
public abstract class OVBaseCollectionViewController : ListController, CollectionViewDataSource
{
    // With nothing overridden, a list of placeholder rows.
    const int StandardSectionCount = 10;
    const int StandardRowCount = 3;
    const float HeaderExtent = 88;
    const float EntryExtent = 44;
    const string HeaderLabelName = "HeaderLabel";
    const float HeaderTextSize = 150;
    const string HeaderIcon = "Icon_Tresuunak";
    const float HeaderIconSide = 20;

    public OVCollectionViewDelegate? collectionViewDelegate { get; set; }

    public CollectionView collectionView { get; private set; } = null!;

    private protected override int SectionCount => GetNumberOfSectionsForCollectionView(collectionView);

    public CollectionView SetupCollectionView(float x, float y, float width, float height, Node? parent = null) =>
        collectionView = CreateView<CollectionView>(new(x, y, width, height), parent);

    public virtual int GetNumberOfSectionsForCollectionView(CollectionView collectionView) => StandardSectionCount;

    /// <summary>Counting the header row.</summary>
    public virtual int GetNumberOfRowsForCollectionViewInSection(CollectionView collectionView, int section) =>
        StandardRowCount;

    /// <summary>A row of width 0 is never asked for its cell.</summary>
    public virtual float GetWidthForRowInCollectionView(CollectionView collectionView, int row) =>
        IndexPathOf(row).row == 0 ? HeaderExtent : EntryExtent;

    public virtual float GetHeightForRowInCollectionView(CollectionView collectionView, int row) =>
        IndexPathOf(row).row == 0 ? HeaderExtent : EntryExtent;

    /// <summary>
    /// Take the cell from one of the Dequeue methods. By default, a header that names its section and an outlined entry
    /// that names its row, so that a strip with nothing overridden shows how it is laid out.
    /// </summary>
    public virtual ListCell GetCellForCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath)
    {
        if (indexPath.row == 0)
        {
            var header = DequeueHeader(indexPath);
            // A header taken again from the pool keeps what it had.
            if (header.Node.Child(HeaderLabelName) is null)
            {
                var label = UIKit.addLabel<Label>(
                    0,
                    0,
                    MathF.Floor(OVConstants.ScreenWidth() / 2),
                    HeaderExtent,
                    header.Node,
                    HeaderLabelName
                );
                (label.Text, label.FontSize) = (stringForKey("Header %@", $"{indexPath.section}"), HeaderTextSize);
                UIKit.addImage(0, 0, HeaderIconSide, HeaderIconSide, header.Node).Showing(HeaderIcon);
            }
            return header;
        }
        var cell = DequeueCell(indexPath);
        addOutline(cell, indexPath, 1);
        resizeCell(cell);
        cell.title.Text = stringForKey("Row %@", $"{indexPath.row}");
        cell.subtitle.Text = stringForKey("Section %@", $"{indexPath.section}");
        return cell;
    }

    public ListCell GetCellForRowInCollectionView(CollectionView collectionView, int row) =>
        GetCellForCollectionViewAtIndexPath(collectionView, IndexPathOf(row));

    public int GetNumberOfRowsForCollectionView(CollectionView collectionView) => CountRows();

    public virtual void didSelectRowInCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath)
    {
        collectionViewDelegate?.didSelectRowInCollectionViewAtIndexPath(collectionView, indexPath);
        RaiseSelected(indexPath);
    }

    public TBIndexPath GetIndexPathInCollectionViewForRow(CollectionView collectionView, int row) => IndexPathOf(row);

    public int GetRowInCollectionViewForIndexPath(CollectionView collectionView, TBIndexPath indexPath) =>
        RowOf(indexPath);

    public Routine FadeCollectionIn(float duration, float delay = 0) => FadeView(fadeIn: true, duration, delay);

    /// <summary>The view goes when it has faded, and this controller with it.</summary>
    public Routine FadeCollectionOut(float duration, float delay = 0) => FadeView(fadeIn: false, duration, delay);

    protected OVBaseCollectionViewCell DequeueCell(TBIndexPath indexPath, string kind = "") =>
        DequeueCell<OVBaseCollectionViewCell>(indexPath, kind);

    protected OVBaseCollectionViewHeaderCell DequeueHeader(TBIndexPath indexPath, string kind = "") =>
        DequeueCell<OVBaseCollectionViewHeaderCell>(indexPath, kind);

    internal override float ExtentOf(int row) => GetWidthForRowInCollectionView(collectionView, row);

    internal override ListCell CellFor(int row) => GetCellForRowInCollectionView(collectionView, row);

    private protected override int RowsIn(int section) =>
        GetNumberOfRowsForCollectionViewInSection(collectionView, section);

    private protected override void Select(TBIndexPath indexPath) =>
        didSelectRowInCollectionViewAtIndexPath(collectionView, indexPath);
}
