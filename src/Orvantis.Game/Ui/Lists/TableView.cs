namespace Orvantis.Game.Ui;

/// <summary>A vertical list, made by <see cref="OVBaseTableViewController.SetupTableView"/>.</summary>
public sealed class TableView() : RecyclingView(axis: 1)
{
    const float LongestSlip = 10;

    float _scrollAtDragStart;

    public float scrollY
    {
        get => Position;
        set => Position = value;
    }

    public float scrollableHeight => ScrollableLength;

    /// <summary>The scroll that brings a row's lower edge, or with <paramref name="above"/> its upper edge, to the top.</summary>
    public float GetScrollYForRow(int row, bool above) => ScrollOffsetOfRow(row, above);

    public override void OnDragStart(PointerEvent pointer)
    {
        _scrollAtDragStart = scrollY;
        base.OnDragStart(pointer);
    }

    // A press that slipped a little was still meant as a tap.
    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        if (MathF.Abs(scrollY - _scrollAtDragStart) >= LongestSlip)
            return;
        var button = Canvas.HitTest(pointer.Position)?.Node.GetInParents<Button>();
        if (button?.Node.IsWithin(Node) == true && pointer.Hit?.IsWithin(button.Node) == true)
            button.OnClick(pointer);
    }
}
