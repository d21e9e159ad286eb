namespace Orvantis.Game.Ui;

/// <summary>A row of a list in sections. Row 0 of each section is its header, and the entries count from 1.</summary>
public readonly record struct TBIndexPath(int section, int row);

/// <summary>What tables and collections share: laying sections end to end as rows, and handing out cells.</summary>
public abstract class ListController : Component
{
    const float FlashSeconds = 0.25f;

    RecyclingView _view = null!;

    /// <summary>How many cells have been made, which names each new one.</summary>
    public int m_numInstancesCreated { get; private set; }

    /// <summary>Raised, like the delegate's call, when an entry is tapped.</summary>
    public event Action<TBIndexPath>? Selected;

    private protected abstract int SectionCount { get; }

    /// <summary>A cell for an entry, of the row's size, whose tap selects the row. Set all that it shows: it may be used.</summary>
    /// <param name="kind">Keeps apart cells of one class that are built differently.</param>
    protected T DequeueCell<T>(TBIndexPath indexPath, string kind = "")
        where T : ListCell, new()
    {
        var cell = _view.Dequeue<T>(RowOf(indexPath), kind, out var isNew);
        if (isNew)
            cell.Node.Name = $"VisibleCounterCellInstance_{++m_numInstancesCreated}";
        if (cell is EntryCell entry)
        {
            entry.button.ClearListeners();
            entry.button.Clicked += () =>
            {
                Select(indexPath);
                CellTapped(entry);
            };
        }
        return cell;
    }

    /// <summary>Lights the cell's background in the glow, which fades back to the cell's own colour.</summary>
    public virtual void CellTapped(EntryCell cell)
    {
        var background = cell.background;
        background.StopRoutines();
        background.Color = UIKit.Glow;
        background.StartRoutine(background.FadeCellColor(cell.originalColor, FlashSeconds));
    }

    /// <summary>Four lines of the width given just inside the cell's edges, which follow the row's size as it changes.</summary>
    /// <param name="indexPath">Not read: the cell already has its row's size, and the lines follow it.</param>
    public void addOutline(ListCell cell, TBIndexPath indexPath, float borderWidth, Color? color = null)
    {
        _ = indexPath;
        cell.Node.AddOutline(color ?? UIKit.Glow, borderWidth);
    }

    public void setOutlineColor(ListCell cell, Color? color = null) => cell.Node.setOutlineColor(color);

    /// <summary>Lets the title and the subtitle run from where they begin to the view's far edge.</summary>
    public void resizeCell(EntryCell cell)
    {
        foreach (var line in (Label[])[cell.title, cell.subtitle])
            line.Node.setWidth(_view.Node.width() - line.Node.left());
    }

    internal int CountRows() => RowOf(new(SectionCount, 0));

    internal abstract float ExtentOf(int row);

    internal abstract ListCell CellFor(int row);

    internal void ViewDestroyed()
    {
        if (Node.Components.Count == 1 && Node.Children.Count == 0)
            Node.Destroy();
    }

    private protected abstract int RowsIn(int section);

    private protected abstract void Select(TBIndexPath indexPath);

    private protected void RaiseSelected(TBIndexPath indexPath) => Selected?.Invoke(indexPath);

    /// <summary>Fades the view in from nothing, or out and then away, after the delay.</summary>
    private protected Routine FadeView(bool fadeIn, float duration, float delay) =>
        StartRoutine(
            fadeIn
                ? UIKit.FadeIn(_view.Node, duration, delay)
                : UIKit.FadeOut(_view.Node, duration, delay, shouldDestroy: true)
        );

    private protected T CreateView<T>(Rect frame, Node? parent)
        where T : RecyclingView, new()
    {
        var node = new Node(typeof(T).Name, parent ?? UIKit.GetCanvas(UIKit.SafeAreaName));
        UIKit.setToRect(frame, node);
        var view = node.Add(new T { Source = this });
        _view = view;
        return view;
    }

    private protected TBIndexPath IndexPathOf(int row)
    {
        var section = 0;
        for (var last = SectionCount - 1; section < last && RowsIn(section) is var rows && row >= rows; section++)
            row -= rows;
        return new(section, row);
    }

    private protected int RowOf(TBIndexPath indexPath)
    {
        var row = indexPath.row;
        for (var section = 0; section < indexPath.section; section++)
            row += RowsIn(section);
        return row;
    }
}
