/*
 * Arranges a node's children in a row, a column or a grid, one axis per call: 0 is horizontal, 1
 * vertical. Each Apply gathers the members, works out offsets and sizes from the top left, and
 * hands them to Put, which alone writes to the children. PreferredSize measures the same members
 * without moving them, and LayoutElement asks it of nested groups, so sizes build up from the
 * inside. A grid's row count can depend on its width, so its width must be settled before axis 1
 * is handled.
 */
namespace Orvantis.Engine.Ui;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    internal float Leading(int axis) => axis == 0 ? Left : Top;

    internal float Total(int axis) => axis == 0 ? Horizontal : Vertical;
}

/// <summary>Places its node's active children, from the top left.</summary>
public abstract class LayoutGroup : LayoutController
{
    /// <summary>
    /// Scratch storage for Members. Each group has its own, so measuring a nested group does not
    /// disturb the list being walked here.
    /// </summary>
    readonly List<Node> _members = [];

    public Padding Padding
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Where the children go when they do not fill the group.</summary>
    public TextAlignment ChildAlignment
    {
        get;
        set => Set(ref field, value);
    } = TextAlignment.UpperLeft;

    /// <summary>
    /// Includes the padding, so it compares directly with the node's whole size and not with
    /// InnerSize.
    /// </summary>
    public abstract float PreferredSize(int axis);

    /// <summary>The children that take part. The list is reused by the next call.</summary>
    protected List<Node> Members()
    {
        _members.Clear();
        // A child without a LayoutElement takes part too; only an enabled one that says so opts
        // out.
        foreach (var child in Node.ChildList)
            if (child.Active && child.GetEnabled<LayoutElement>() is not { IgnoreLayout: true })
                _members.Add(child);
        return _members;
    }

    protected float InnerSize(int axis) => Node.Size[axis] - Padding.Total(axis);

    /// <summary>0 at the left or top, 1 at the right or bottom.</summary>
    protected float Alignment(int axis) => (axis == 0 ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3) / 2f;

    /// <param name="offset">From the padding's left or top edge.</param>
    protected void Put(Node child, int axis, float offset, float size)
    {
        // Offsets only mean distances from the top left once both anchors are there. Placing
        // resets the pivot, so it is put back, and the size is read first because the anchors
        // affect it.
        if (child.AnchorMin != Vector2.UnitY || child.AnchorMax != Vector2.UnitY)
        {
            var (pivot, kept) = (child.Pivot, child.Size);
            child.Place(Vector2.UnitY, child.AnchoredPosition, kept).Pivot = pivot;
        }
        var (position, delta) = (child.AnchoredPosition, child.SizeDelta);
        offset += Padding.Leading(axis);
        // Positions refer to the pivot, and y points up. With offset 10, size 20 and a pivot of
        // 0.5, x becomes 20 and y becomes -20.
        position[axis] = axis == 0 ? offset + size * child.Pivot.X : -offset - size * (1 - child.Pivot.Y);
        delta[axis] = size;
        (child.AnchoredPosition, child.SizeDelta) = (position, delta);
    }
}

/// <summary>Children one after another along an axis.</summary>
public abstract class LinearLayout(int mainAxis) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Whether the group sets the children's widths, from what they prefer, or leaves them as they are.</summary>
    public bool ControlWidth
    {
        get;
        set => Set(ref field, value);
    } = true;
    public bool ControlHeight
    {
        get;
        set => Set(ref field, value);
    } = true;

    /// <summary>Whether every child takes a share of the room that is left over.</summary>
    public bool ExpandWidth
    {
        get;
        set => Set(ref field, value);
    } = mainAxis == 1;
    /// <summary>
    /// By default a row expands heights and a column widths, so children fill the group across and
    /// keep their wanted size along it.
    /// </summary>
    public bool ExpandHeight
    {
        get;
        set => Set(ref field, value);
    } = mainAxis == 0;

    /// <summary>
    /// Adds up along the main axis and takes the largest across it. Children of 30, 50 and 20 with
    /// spacing 5 and padding 10 in total want 120 along and 60 across.
    /// </summary>
    public override float PreferredSize(int axis)
    {
        var members = Members();
        var size = 0f;
        foreach (var child in members)
            size = axis == mainAxis ? size + Wanted(child, axis) : Math.Max(size, Wanted(child, axis));
        return size + Padding.Total(axis) + (axis == mainAxis ? Spacing * Math.Max(members.Count - 1, 0) : 0);
    }

    protected internal override void Apply(int axis)
    {
        if (axis == mainAxis)
            PlaceAlong(axis);
        else
            PlaceAcross(axis);
    }

    void PlaceAlong(int axis)
    {
        var spare = Node.Size[axis] - PreferredSize(axis);
        var members = Members();
        float flexibility = 0,
            slack = 0;
        foreach (var child in members)
        {
            flexibility += Flexibility(child, axis);
            slack += Slack(child, axis);
        }

        // Spare room of 60 shared by flexibilities 1 and 2 gives growth 20, so the children gain
        // 20 and 40.
        var growth = spare > 0 && flexibility > 0 ? spare / flexibility : 0;
        // A shortage of 30 against slacks of 40 and 20 gives 0.5, taking 20 and 10. The cap of 1
        // stops children at their minimum; what is still missing runs over the end.
        var squeeze = spare < -0.01f && slack > 0 ? Math.Min(-spare / slack, 1) : 0;
        // Alignment matters here only if no child takes up the spare room.
        var offset = spare > 0 && flexibility == 0 ? spare * Alignment(axis) : 0;
        for (var i = 0; i < members.Count; i++)
        {
            var child = members[i];
            var slot = Wanted(child, axis) + Flexibility(child, axis) * growth - Slack(child, axis) * squeeze;
            // A child whose size is not controlled keeps it and is aligned within its slot: 40
            // centred in a slot of 100 starts 30 in.
            var size = Controls(child, axis) ? slot : Wanted(child, axis);
            Put(child, axis, offset + (slot - size) * Alignment(axis), size);
            offset += slot + Spacing;
        }
    }

    void PlaceAcross(int axis)
    {
        var room = InnerSize(axis);
        var members = Members();
        for (var i = 0; i < members.Count; i++)
        {
            var child = members[i];
            var size =
                !Controls(child, axis) ? Wanted(child, axis)
                : Flexibility(child, axis) > 0 ? room
                : Math.Min(room, Wanted(child, axis));
            // Negative when an uncontrolled child is larger than the room: 70 centred in 50 starts
            // at -10 and sticks out equally on both sides.
            Put(child, axis, (room - size) * Alignment(axis), size);
        }
    }

    /// <summary>
    /// A child with a ContentFitter on this axis sets its own size, so the group does not stretch
    /// or squeeze it.
    /// </summary>
    bool Controls(Node child, int axis) => (axis == 0 ? ControlWidth : ControlHeight) && !FitsItself(child, axis);

    static bool FitsItself(Node child, int axis) => child.GetEnabled<ContentFitter>()?.Fits(axis) == true;

    float Wanted(Node child, int axis) =>
        Controls(child, axis) || FitsItself(child, axis)
            ? LayoutElement.PreferredSizeOf(child, axis)
            : child.Size[axis];

    /// <summary>
    /// How far a child can shrink. It is not negative, since the preferred size is at least the
    /// minimum.
    /// </summary>
    float Slack(Node child, int axis) =>
        Controls(child, axis) ? Wanted(child, axis) - LayoutElement.MinSizeOf(child, axis) : 0;

    /// <summary>
    /// Expanding guarantees a share of 1 but does not add to a larger one: an element asking for 2
    /// still gets 2.
    /// </summary>
    float Flexibility(Node child, int axis) =>
        Math.Max(LayoutElement.FlexibilityOf(child, axis), (axis == 0 ? ExpandWidth : ExpandHeight) ? 1 : 0);
}

/// <summary>Left to right; by default the children take the group's whole height.</summary>
public sealed class RowLayout() : LinearLayout(0);

/// <summary>Top to bottom; by default the children take the group's whole width.</summary>
public sealed class ColumnLayout() : LinearLayout(1);

/// <summary>Equal cells, row after row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Set(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => Set(ref field, value);
    }

    public override float PreferredSize(int axis) => Extent(axis, Members().Count) + Padding.Total(axis);

    protected internal override void Apply(int axis)
    {
        var members = Members();
        var columns = ColumnsFor(members.Count);
        // Aligns the block of cells as a whole, so an unfinished last row still starts at the
        // block's left.
        var start = (InnerSize(axis) - Extent(axis, members.Count)) * Alignment(axis);
        for (var i = 0; i < members.Count; i++)
            Put(
                members[i],
                axis,
                start + (axis == 0 ? i % columns : i / columns) * (CellSize + Spacing)[axis],
                CellSize[axis]
            );
    }

    int ColumnsFor(int count)
    {
        // Each column but the last is followed by a gap, so one gap is added to the room: 320 with
        // cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.01 keeps rounding from losing a
        // column that just fits.
        var columns = Columns > 0 ? Columns : (int)((InnerSize(0) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));
        // No more columns than children, so that a short single row is aligned by its real width,
        // and at least one, since callers divide by it.
        return Math.Clamp(columns, 1, Math.Max(count, 1));
    }

    float Extent(int axis, int count)
    {
        var columns = ColumnsFor(count);
        // Rows round up: 7 cells in 3 columns take 3 rows. An empty grid has no rows but still
        // counts one column of width.
        var cells = axis == 0 ? columns : (count + columns - 1) / columns;
        return Math.Max(cells * (CellSize + Spacing)[axis] - Spacing[axis], 0);
    }
}
