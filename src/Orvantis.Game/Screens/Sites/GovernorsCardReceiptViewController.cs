/*
 * Shows newly arrived governor cards inside a popup. The layout builds a standard question popup,
 * puts a grid in place of its content and adds the row component to it, already holding the
 * receipts. When the component starts, it creates a horizontal table with itself as both data
 * source and responder, and the table then calls back for counts, sizes, spacing and cells. Every
 * callback looks up its card by position in the same receipts list.
 */
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The popup of governor cards that have just arrived, with their row over its picture.</summary>
internal sealed class GovernorReceiptsLayout : IPopupLayout<GovernorReceiptsPopup>
{
    public ZKPopupView Build(GovernorReceiptsPopup request)
    {
        var popup = StandardPopups.Question(request);
        // The receipts are copied into a new list, so adding to or removing from the request's
        // collection later does not shift the row's indices.
        popup.ReplaceContentWithGrid().Add(new GovernorsCardReceiptViewController { receipts = [.. request.Receipts] });
        CurrentGame.Value.ShowFlare();
        return popup;
    }
}

/// <summary>The governor cards that have just arrived, in a row that scrolls when it is too long.</summary>
public sealed class GovernorsCardReceiptViewController
    : Component,
        IRazidirTableDataController,
        IRazidirTableResponder,
        IRazidirTableSpacingController
{
    const float CardWidth = 87;
    const float FaceHeight = 100;
    const float CountHeight = 24;
    const float Gap = 20;
    const float Inset = 10;

    public RazidirTable table { get; private set; } = null!;

    /// <summary>In the order shown; set before the row starts.</summary>
    public List<GovernorCardReceipt> receipts { get; set; } = [];

    protected override void OnStart()
    {
        // The node's size is taken here, on start, when the component already sits in the popup's
        // grid.
        table = Razidir.AddHorizontalTable(new Rect(0, 0, Node.width(), Node.height()), this, this, Node);
        table.SetBackground(Color.Clear);
        table.SetGridBackgroundColor(Color.Clear);
        // The row starts at the left, however few the cards.
        table.scrollView.Content!.Pivot = new(0, 0.5f);
        table.ReloadTable(-1, -1);
    }

    public int NumberOfSections(RazidirTable table) => 1;

    public int NumberOfCellsInSection(RazidirTable table, int section) => receipts.Count;

    public Vector2 SizeOfCells(RazidirTable table, int section) => new(CardWidth, Node.height());

    public Vector2 SizeOfHeader(RazidirTable table, int section) => Vector2.Zero;

    /// <summary>
    /// The header comes back untouched, and SizeOfHeader gives it no room.
    /// </summary>
    public RazidirTableCell? PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header) =>
        header;

    public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
    {
        var (governor, cards) = (receipts[indexPath.id].governor, receipts[indexPath.id].cards);
        var card = cell.Node;
        card.Name = governor.Name();
        card.Child("Outline")?.DestroyNow();
        cell.SetBackground(Color.Clear);
        // The tier picture goes in first and the headshot second over the same rectangle, so
        // swapping the two lines would cover the face.
        UIKit.addImage(0, 0, CardWidth, FaceHeight, card).Showing(governor.TierHex()).PreserveAspect = true;
        UIKit.addImage(0, 0, CardWidth, FaceHeight, card).Showing(governor.Headshot()).PreserveAspect = true;
        // The count begins at 106 and ends at 130, so a row lower than 130 has no room for all of
        // it.
        var count = UIKit.addLabel(0, FaceHeight + 6, card.width(), CountHeight, card);
        count.Styled($"+{FormatNumber(cards)}", 18, Color.White);
        count.BestFit = true;
        return cell;
    }

    /// <summary>
    /// The flare is off here; Build has already shown one for the whole arrival.
    /// </summary>
    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath) =>
        receipts[indexPath.id].governor.ShowDetailPopup(showFlare: false);

    /// <summary>
    /// Three cards take 3 * 87 for the faces, 2 * 20 between them and 10 at each end, 321 in all.
    /// </summary>
    public float CellSpacing(RazidirTable table, int section) => Gap;

    public Vector2 GridCellSpacing(RazidirTable table, int section) => new(Gap, 0);

    public Padding TablePadding() => new(Inset, Inset, 0, 0);

    public Padding MarginForCellAtIndexPath(RazidirTable table, IndexPath indexPath) => default;
}
