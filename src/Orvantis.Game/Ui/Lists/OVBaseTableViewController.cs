namespace Orvantis.Game.Ui;

public interface OVTableViewDelegate
{
    void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath);
}

/// <summary>The base of every vertical list: it makes the view, and answers for its rows. It goes when the view does.</summary>
public abstract class OVBaseTableViewController : ListController, ITableViewDataSource
{
    const float StandardRowHeight = 44;

    // With nothing overridden, a list of placeholder rows.
    const int StandardSectionCount = 10;
    const int StandardRowCount = 3;

    public OVTableViewDelegate? tableViewDelegate { get; set; }

    public TableView tableView { get; private set; } = null!;

    private protected override int SectionCount => GetNumberOfSectionsForTableView(tableView);

    /// <summary>Makes the view, on the safe area unless told otherwise. It fills itself before it is first drawn.</summary>
    public TableView SetupTableView(float x, float y, float width, float height, Node? parent = null) =>
        tableView = CreateView<TableView>(new(x, y, width, height), parent);

    public virtual int GetNumberOfSectionsForTableView(TableView tableView) => StandardSectionCount;

    /// <summary>Counting the header row.</summary>
    public virtual int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => StandardRowCount;

    /// <summary>A row of height 0 is never asked for its cell.</summary>
    public virtual float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) =>
        StandardRowHeight;

    public virtual float GetHeightForRowInTableView(TableView tableView, int row) =>
        GetHeightForIndexPathInTableView(tableView, IndexPathOf(row));

    /// <summary>Take the cell from one of the Dequeue methods. By default, a bare header or entry.</summary>
    public virtual ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath) =>
        indexPath.row == 0 ? DequeueHeader(indexPath) : DequeueCell(indexPath);

    public ListCell GetCellForRowInTableView(TableView tableView, int row) =>
        GetCellForTableViewAtIndexPath(tableView, IndexPathOf(row));

    public virtual void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        tableViewDelegate?.didSelectRowInTableViewAtIndexPath(tableView, indexPath);
        RaiseSelected(indexPath);
    }

    public int GetNumberOfRowsForTableView(TableView tableView) => CountRows();

    public TBIndexPath GetIndexPathInTableViewForRow(TableView tableView, int row) => IndexPathOf(row);

    public int GetRowInTableViewForIndexPath(TableView tableView, TBIndexPath indexPath) => RowOf(indexPath);

    /// <summary>Where a row lies in the table's parent; y is raw, and so negative.</summary>
    public Rect GetRectForRowAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var row = RowOf(indexPath);
        var above = Enumerable
            .Range(0, Math.Min(row, CountRows()))
            .Select(ExtentOf)
            .Where(height => height > 0)
            .Sum(height => height + tableView.spacing);
        var view = tableView.Node;
        return new(view.left(), view.top() - above + tableView.scrollY, view.width(), ExtentOf(row));
    }

    public Routine FadeTableIn(float duration, float delay = 0) => FadeView(fadeIn: true, duration, delay);

    /// <summary>The view goes when it has faded, and this controller with it.</summary>
    public Routine FadeTableOut(float duration, float delay = 0) => FadeView(fadeIn: false, duration, delay);

    protected OVBaseTableViewCell DequeueCell(TBIndexPath indexPath, string kind = "") =>
        DequeueCell<OVBaseTableViewCell>(indexPath, kind);

    protected OVBaseTableViewHeaderCell DequeueHeader(TBIndexPath indexPath, string kind = "") =>
        DequeueCell<OVBaseTableViewHeaderCell>(indexPath, kind);

    internal override float ExtentOf(int row) => GetHeightForRowInTableView(tableView, row);

    internal override ListCell CellFor(int row) => GetCellForRowInTableView(tableView, row);

    private protected override int RowsIn(int section) => GetNumberOfRowsForTableViewInSection(tableView, section);

    private protected override void Select(TBIndexPath indexPath) =>
        didSelectRowInTableViewAtIndexPath(tableView, indexPath);
}
