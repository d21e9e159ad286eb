namespace Orvantis.Game.Ui;

/// <summary>
/// A scrolling run of rows, of which only those in view have cells. A cell that leaves the view is put by for the next
/// row that needs one of its kind.
/// </summary>
public abstract class RecyclingView : ScrollView
{
    readonly int _axis;
    readonly Dictionary<int, ListCell> _live = [];
    readonly Dictionary<string, Queue<ListCell>> _spare = [];

    // Where each row begins, and one more entry for where the next would.
    float[] _starts = [0];
    (int First, int End) _shown;
    ListCell? _incumbent;
    bool _needsReload = true;
    Node _topSpacer = null!;
    Node _bottomSpacer = null!;

    private protected RecyclingView(int axis) => (_axis, Horizontal, Vertical) = (axis, axis == 0, axis == 1);

    /// <summary>Raised with a row when it is given a cell (true), and when its cell is put by (false).</summary>
    public event Action<int, bool>? onCellVisibilityChanged;

    /// <summary>The gap between rows.</summary>
    public float spacing { get; set; }

    /// <summary>The room around the rows, inside the content. Set it before the rows are first read.</summary>
    public Padding padding { get; set; }

    public int RowCount => _starts.Length - 1;

    public bool isEmpty => RowCount == 0;

    /// <summary>The rows that have cells.</summary>
    public Range visibleRowRange => _shown.First.._shown.End;

    internal ListController Source { get; set; } = null!;

    /// <summary>
    /// Reads the rows afresh. The view stays where it is scrolled to, and each row keeps its cell where it can, so that
    /// neither a hover nor a press is lost.
    /// </summary>
    public void ReloadData()
    {
        if (IsDestroyed)
            return;
        var count = Source.CountRows();
        // An empty list keeps asking, so that it shows its rows as soon as it has any.
        _needsReload = count == 0;
        if (count == 0 && isEmpty)
            return;
        Measure(count);
        Show(CalculateCurrentVisibleRowRange(), refill: true);
    }

    public ListCell? GetCellAtRow(int row) => _live.GetValueOrDefault(row);

    /// <summary>Reads one row's size afresh, and moves the cells after it.</summary>
    public void NotifyCellDimensionsChanged(int row)
    {
        if (row < 0 || row >= RowCount)
            return;
        var change = Source.ExtentOf(row) is > 0 and var extent ? extent + spacing : 0;
        change -= _starts[row + 1] - _starts[row];
        for (var next = row + 1; next <= RowCount; next++)
            _starts[next] += change;
        FitContent();
        foreach (var (shown, cell) in _live)
            if (shown >= row)
                Place(shown, cell.Node);
        if (_shown.First <= row && row < _shown.End)
            AddRow(row);
        UpdatePaddingElements();
    }

    /// <summary>How far along the content a row begins.</summary>
    public float OffsetOfRow(int row) => _starts[Math.Clamp(row, 0, RowCount)];

    /// <summary>The oldest cell put by under that identifier, taken out of the pool, or none.</summary>
    public ListCell? GetReusableCell(string reuseIdentifier) =>
        _spare.GetValueOrDefault(reuseIdentifier) is { Count: > 0 } pool ? pool.Dequeue() : null;

    /// <summary>How far the content can scroll: its length less the view's.</summary>
    private protected float ScrollableLength => Content!.Size[_axis] - Node.Size[_axis];

    /// <summary>
    /// How far along the content a row ends, padding included, or with <paramref name="above"/> where the gap
    /// before it begins.
    /// </summary>
    private protected float ScrollOffsetOfRow(int row, bool above)
    {
        ReloadIfNeeded();
        if (isEmpty)
            return PaddingOn(_axis).Leading;
        row = Math.Clamp(row, 0, RowCount - 1);
        var end = _starts[row + 1] - (_starts[row + 1] > _starts[row] ? spacing : 0);
        var start = row > 0 ? _starts[row] - spacing : 0;
        return PaddingOn(_axis).Leading + (above ? Math.Max(start, 0) : end);
    }

    /// <summary>Puts every cell by and gives the rows in view their cells anew.</summary>
    public void RecalculateVisibleRowsFromScratch()
    {
        ClearAllRows();
        Show(CalculateCurrentVisibleRowRange(), refill: true);
    }

    /// <summary>A cell of that class and kind, already of the row's size: a used one if there is any.</summary>
    internal T Dequeue<T>(int row, string kind, out bool isNew)
        where T : ListCell, new()
    {
        var identifier = kind == "" ? typeof(T).Name : $"{typeof(T).Name}:{kind}";
        ListCell? cell = null;
        if (_incumbent?.reuseIdentifier == identifier && _incumbent is T)
            (cell, _incumbent) = (_incumbent, null);
        else if (GetReusableCell(identifier) is T spare)
            cell = spare;

        isNew = cell is null;
        var node = cell?.Node ?? new Node(typeof(T).Name, Content);
        Place(row, node);
        node.Active = true;

        return (T?)cell ?? node.Add(new T { Kind = kind });
    }

    private protected float Position
    {
        get => Offset[_axis];
        set
        {
            ReloadIfNeeded();
            JumpTo(new(value));
        }
    }

    private protected void ReloadIfNeeded()
    {
        if (_needsReload)
            ReloadData();
    }

    protected override void OnCreate()
    {
        Node.Add<HitArea>();
        Node.Add<Clip>();
        Node.Add<OpacityGroup>();
        Content = UIKit.addView(0, 0, Node.width(), Node.height(), Node, Node.Name + "Content");
        _topSpacer = AddSpacer("TopContentPlaceHolder");
        _bottomSpacer = AddSpacer("BottomContentPlaceHolder");
        ScrollBar.AddTo(this);
    }

    protected override void OnResized() => _needsReload = true;

    protected override void OnLateUpdate()
    {
        ReloadIfNeeded();
        RefreshVisibleRows();
    }

    protected override void OnDestroy() => Source.ViewDestroyed();

    float ExtentOf(int row) => Math.Max(_starts[row + 1] - _starts[row] - spacing, 0);

    // Along the rows, then across them.
    (float Leading, float Total) PaddingOn(int axis) =>
        axis == 0 ? (padding.Left, padding.Horizontal) : (padding.Top, padding.Vertical);

    Node AddSpacer(string name)
    {
        var spacer = new Node(name, Content);
        spacer.Add<LayoutElement>();
        spacer.Active = false;
        return spacer;
    }

    void Place(int row, Node node) => Frame(node, PaddingOn(_axis).Leading + _starts[row], ExtentOf(row));

    void Frame(Node node, float start, float extent)
    {
        var across = PaddingOn(1 - _axis);
        var position = new Vector2(across.Leading).WithElement(_axis, start);
        var size = new Vector2(Node.Size[1 - _axis] - across.Total).WithElement(_axis, extent);
        UIKit.setToRect(new(position, size), node);
    }

    void Measure(int count)
    {
        if (RowCount != count)
            _starts = new float[count + 1];
        for (var row = 0; row < count; row++)
            _starts[row + 1] = _starts[row] + (Source.ExtentOf(row) is > 0 and var extent ? extent + spacing : 0);
        FitContent();
    }

    void FitContent()
    {
        var size = Node.Size.WithElement(_axis, Math.Max(_starts[RowCount] - spacing, 0) + PaddingOn(_axis).Total);
        if (size == Content!.Size)
            return;
        Content.SizeDelta = size;
        if (!IsDragging)
            Offset = Vector2.Clamp(Offset, Vector2.Zero, Range);
    }

    (int First, int End) CalculateCurrentVisibleRowRange()
    {
        var position = Position - PaddingOn(_axis).Leading;
        return isEmpty ? (0, 0) : (RowAt(position), RowAt(position + Node.Size[_axis] - 0.01f) + 1);
    }

    // The spacers stand for the rows before and after those with cells, as a layout group would lay them out, so that
    // the content's children span the whole list.
    void UpdatePaddingElements()
    {
        var leading = PaddingOn(_axis).Leading;
        var before = _shown.First > 0 ? _starts[_shown.First] - spacing : 0;
        var after = isEmpty ? 0 : _starts[RowCount] - _starts[_shown.End] - spacing;
        Size(_topSpacer, leading, before);
        Size(_bottomSpacer, leading + _starts[_shown.End], after);

        void Size(Node spacer, float start, float extent)
        {
            spacer.Active = extent > 0;
            var element = spacer.Get<LayoutElement>()!;
            (element.PreferredWidth, element.PreferredHeight) = _axis == 0 ? (extent, -1f) : (-1f, extent);
            Frame(spacer, start, Math.Max(extent, 0));
        }
    }

    int RowAt(float position)
    {
        var found = Array.BinarySearch(_starts, position);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, RowCount - 1);
    }

    /// <summary>Gives cells to the rows that have come into view and puts by those of the rows that have left it.</summary>
    void RefreshVisibleRows()
    {
        if (CalculateCurrentVisibleRowRange() is var rows && rows != _shown)
            Show(rows, refill: false);
    }

    void ClearAllRows()
    {
        foreach (var row in _live.Keys.ToList())
            HideRow(row);
        _shown = (0, 0);
    }

    void HideRow(int row)
    {
        if (!_live.Remove(row, out var cell))
            return;
        StoreCellForReuse(cell);
        onCellVisibilityChanged?.Invoke(row, false);
    }

    void Show((int First, int End) rows, bool refill)
    {
        var before = _shown;
        _shown = rows;
        for (var row = before.First; row < before.End; row++)
            if (row < rows.First || row >= rows.End)
                HideRow(row);
        for (var row = rows.First; row < rows.End; row++)
            if (refill || row < before.First || row >= before.End)
                AddRow(row);
        UpdatePaddingElements();
    }

    void AddRow(int row)
    {
        _live.Remove(row, out _incumbent);
        // A row of no size, as an unwanted header is, needs no cell.
        if (ExtentOf(row) > 0)
            Log.Guard(() => _live[row] = Source.CellFor(row));
        if (_incumbent is not null)
        {
            StoreCellForReuse(_incumbent);
            onCellVisibilityChanged?.Invoke(row, false);
        }
        _incumbent = null;
        if (_live.TryGetValue(row, out var shown))
        {
            shown.NotifyBecameVisible();
            onCellVisibilityChanged?.Invoke(row, true);
        }
    }

    void StoreCellForReuse(ListCell cell)
    {
        cell.Node.Active = false;
        if (!_spare.TryGetValue(cell.reuseIdentifier, out var spare))
            _spare[cell.reuseIdentifier] = spare = [];
        spare.Enqueue(cell);
    }
}
