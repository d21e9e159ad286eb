namespace Orvantis.Game.RazidirKit;

/// <summary>A scrolling list or grid for a modest number of cells: each reload builds them all anew.</summary>
public sealed class RazidirTable(
    IRazidirTableDataController dataSource,
    TableType tableType,
    ScrollView scrollView,
    LinearLayout layoutGroup,
    Image background
) : Component
{
    /// <summary>In place of a scroll position, leaves the table where a reload puts it.</summary>
    public const float NoRestore = -1;

    public IRazidirTableDataController dataSource { get; set; } = dataSource;
    public IRazidirTableResponder? responder { get; set; }
    public TableType tableType { get; } = tableType;
    public ScrollView scrollView { get; } = scrollView;
    public LinearLayout layoutGroup { get; } = layoutGroup;
    public Node content => layoutGroup.Node;

    /// <summary>Headers and cells, in the order they were made.</summary>
    public List<RazidirTableCell> cells { get; } = [];

    public Color gridBackgroundColor { get; set; } = Razidir.instance.tableBackgroundColor;

    /// <summary>Whether every cell gets the four edge lines of the theme after a reload.</summary>
    public bool addOutlines { get; set; }

    /// <summary>The data source, once a reload has found that it also sets the gaps; until then, none.</summary>
    public IRazidirTableSpacingController? spacing { get; private set; }

    public static void ReloadAllTables() => Stage.FindAll<RazidirTable>().ForEach(table => table.ReloadTable());

    /// <summary>Rebuilds the table. A list goes back to its start and a grid stays put, unless a position is given.</summary>
    public void ReloadTable(float restoreX = NoRestore, float restoreY = NoRestore)
    {
        spacing ??= dataSource as IRazidirTableSpacingController;
        var offset = scrollView.Offset;
        content.DestroyChildren();
        if (tableType == TableType.Grid)
            Populate(offset, restoreX, restoreY);
        else
            Populate(Vector2.Zero, restoreX, restoreY);
    }

    /// <summary>Builds the sections of a grid again, leaving whatever else the content holds.</summary>
    public void PopulateGrid(float restoreX = NoRestore, float restoreY = NoRestore) =>
        Populate(scrollView.Offset, restoreX, restoreY);

    /// <summary>Destroys every cell and header, and forgets them.</summary>
    public void ClearCells()
    {
        foreach (var cell in cells)
            if (!cell.IsDestroyed)
                cell.Node.DestroyNow();
        cells.Clear();
    }

    /// <summary>Hands a cell over to another parent: the table no longer counts it as its own.</summary>
    public void SetCellsParent(RazidirTableCell cell, Node parent)
    {
        cell.Node.SetParent(parent);
        cells.Remove(cell);
    }

    /// <summary>Rebuilds the table under a player who may be reading or dragging it.</summary>
    public void ReloadInPlace()
    {
        var (offset, velocity) = (scrollView.Offset, scrollView.Velocity);
        ReloadTable();
        scrollView.JumpTo(offset);
        scrollView.Velocity = velocity;
    }

    public void ReloadCell(IndexPath indexPath)
    {
        var index = IndexPathToListIndex(indexPath);
        Log.Info($"Reloading cell {indexPath}: {index} ({cells.Count})");
        if (index < 0)
            return;
        if (cells[index].IsDestroyed || cells[index].Node is not { Parent: { } parent, SiblingIndex: var place } old)
        {
            Log.Info("cell null");
            return;
        }
        cells.RemoveAt(index);
        old.DestroyNow();
        if (AddCell(indexPath, parent, isHeader: false) is not { } cell)
            return;
        cell.Node.SiblingIndex = place;
        cells.Insert(index, cell);
    }

    public RazidirTableCell? GetCell(IndexPath indexPath, bool isHeader = false) =>
        cells.Find(cell =>
            !cell.isPlaceholder
            && cell.isHeader == isHeader
            && cell.indexPath == (isHeader ? indexPath with { id = 0 } : indexPath)
        );

    /// <summary>The position of a cell (never a header or a placeholder) in <see cref="cells"/>, or -1.</summary>
    public int IndexPathToListIndex(IndexPath indexPath) =>
        cells.FindIndex(cell =>
        {
            Log.Debug($"{cell.indexPath}");
            return !cell.isHeader && !cell.isPlaceholder && cell.indexPath == indexPath;
        });

    public bool ShouldScroll() => scrollView.Range[tableType == TableType.Horizontal ? 0 : 1] > 0;

    /// <summary>0 at the left end and 1 at the right.</summary>
    public float CurrentScrollRectX() => scrollView.Progress.X;

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float CurrentScrollRectY() => 1 - scrollView.Progress.Y;

    public void SetBackground(Color color) => background.Color = color;

    public void SetBackground(Sprite? sprite) => background.Sprite = sprite;

    public void SetGridBackgroundColor(Color color) => gridBackgroundColor = color;

    public int NumberOfSections() => dataSource.NumberOfSections(this);

    public int NumberOfCellsInSection(int section) => dataSource.NumberOfCellsInSection(this, section);

    public Vector2 CellSize(int section) => dataSource.SizeOfCells(this, section);

    public Vector2 HeaderSize(int section) => dataSource.SizeOfHeader(this, section);

    /// <summary>The gap between the items of a list; none without a spacing controller.</summary>
    public float CellSpacing(RazidirTable table, int section) => spacing?.CellSpacing(table, section) ?? 0;

    public Vector2 GridCellSpacing(RazidirTable table, int section) =>
        spacing?.GridCellSpacing(table, section) ?? Vector2.Zero;

    /// <summary>The list's padding, in whole units.</summary>
    public Padding TablePadding() =>
        spacing?.TablePadding() is { } padding
            ? new(
                MathF.Truncate(padding.Left),
                MathF.Truncate(padding.Top),
                MathF.Truncate(padding.Right),
                MathF.Truncate(padding.Bottom)
            )
            : default;

    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath) =>
        responder?.DidSelectCellAtIndexPath(table, indexPath);

    void Populate(Vector2 offset, float restoreX, float restoreY)
    {
        ClearCells();
        var holders = new List<Node>();
        for (int section = 0, sections = NumberOfSections(); section < sections; section++)
            AddSection(section, holders);
        if (tableType != TableType.Grid)
            layoutGroup.Padding = TablePadding();
        // Once the cells are in, each filled section is closed with one more gap below its last row.
        for (var section = 0; section < holders.Count; section++)
            if (holders[section].Children.Count > 0)
                holders[section].Get<GridLayout>()!.Padding = holders[section].Get<GridLayout>()!.Padding with
                {
                    Bottom = GridCellSpacing(this, section).Y,
                };

        content.LayOutNow();
        if (restoreX != NoRestore)
            offset.X = restoreX * scrollView.Range.X;
        if (restoreY != NoRestore)
            offset.Y = (1 - restoreY) * scrollView.Range.Y;
        scrollView.JumpTo(offset);
        if (addOutlines)
            foreach (var cell in cells)
                if (!cell.IsDestroyed && !cell.isPlaceholder)
                    cell.AddOutline();
    }

    void AddSection(int section, List<Node> holders)
    {
        var count = NumberOfCellsInSection(section);
        if (AddCell(new(section, 0), content, isHeader: true) is { } header)
            cells.Add(header);

        var parent = content;
        if (tableType == TableType.Grid)
            holders.Add(parent = AddGridHolder(section));
        if (tableType != TableType.Grid)
            layoutGroup.Spacing = CellSpacing(this, section);
        for (var id = 0; id < count; id++)
            cells.Add(AddCell(new(section, id), parent, isHeader: false)!);
    }

    Node AddGridHolder(int section)
    {
        var holder = Razidir.AddImage((0, 0, Node.Width(), 0), content);
        holder.Node.Name = $"GridSection{section}";
        holder.Color = gridBackgroundColor;
        var cellSize = CellSize(section);
        var gap = GridCellSpacing(this, section);
        holder.Node.Add(
            new GridLayout
            {
                CellSize = cellSize,
                Spacing = gap,
                Padding = new(0, MathF.Truncate(gap.Y), 0, 0),
                ChildAlignment = TextAlignment.UpperCenter,
            }
        );
        holder.Node.Add(new ContentFitter { FitHeight = true });
        return holder.Node;
    }

    /// <returns>The header or cell; for a cell that the data source leaves out, a placeholder; for no header, null.</returns>
    RazidirTableCell? AddCell(IndexPath path, Node parent, bool isHeader)
    {
        var size = isHeader ? HeaderSize(path.section) : CellSize(path.section);
        var node = new Node(isHeader ? $"Header {path.section}" : $"Cell {path}", parent).Place(
            Vector2.UnitY,
            Vector2.Zero,
            size
        );
        var blank = node.Add(new RazidirTableCell(this, path, isHeader));
        var filled = isHeader
            ? dataSource.PopulateHeaderForSection(this, path.section, blank)
            : dataSource.PopulateCellAtIndexPath(this, path, blank);
        if (filled != blank)
            node.DestroyNow();
        // A header with no room is asked for all the same, then left out.
        if (isHeader && filled is { width: var width, height: var height } && (width == 0 || height == 0))
        {
            filled.Node.DestroyNow();
            return null;
        }
        filled?.Node.SetParent(parent);
        return filled ?? (isHeader ? null : RazidirTableCell.Placeholder(this, parent));
    }
}
