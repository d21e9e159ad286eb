namespace Orvantis.Game.Screens.Game;

/// <summary>
/// A one-column bar of offer buttons, top to bottom in the order they were given. Each row is as tall as its button
/// with the caption that hangs below it, so that a button may carry a caption or none.
/// </summary>
public sealed class OffersTableViewController : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    readonly List<(Node Button, Vector2 Place)> _rows = [];

    /// <summary>The buttons, in the order of their rows.</summary>
    public IEnumerable<Node> offerButtons => _rows.Select(row => row.Button);

    /// <summary>Adds a row at the bottom, with the button at the row's top left.</summary>
    public void AddOfferButton(Node button) => AddOfferButton(button, Vector2.Zero);

    /// <param name="anchoredPosition">Where the button's top left lies in its row; y is negative downwards.</param>
    public void AddOfferButton(Node button, Vector2 anchoredPosition)
    {
        _rows.Add((button, anchoredPosition));
        // A button that changes its caption when tapped is measured again.
        if (button.GetInChildren<Button>() is { } tap)
            tap.Clicked += () => tableView.ReloadData();
        tableView.ReloadData();
    }

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => _rows.Count;

    public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) =>
        HeightOf(_rows[indexPath.row]);

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var (button, place) = _rows[indexPath.row];
        // Each row has a holder of its own, so a button is never handed to another row.
        var holder = DequeueHeader(indexPath, kind: $"offer {indexPath.row}");
        if (button.Parent != holder.Node)
            button.SetParent(holder.Node);
        button.AnchoredPosition = place;
        return holder;
    }

    /// <summary>Down to the bottom of the first caption in the row; with no caption, the height of its picture.</summary>
    static float HeightOf((Node Button, Vector2 Place) row)
    {
        if (row.Button.GetInChildren<Label>() is not { } caption)
            return row.Button.GetInChildren<Image>()?.Node.height() ?? 0;
        var (button, place) = row;
        if (caption.Node == button)
            return Math.Abs(place.Y - button.height());
        var bottom = place.Y + caption.Node.bottom();
        for (var node = caption.Node.Parent; node is not null && node != button; node = node.Parent)
            bottom += node.top();
        return Math.Abs(bottom);
    }
}
