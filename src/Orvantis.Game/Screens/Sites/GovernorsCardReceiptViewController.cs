using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The governor cards that have just arrived, in a row that scrolls when it is too long.</summary>
public sealed class GovernorsCardReceiptViewController : IPopupLayout<GovernorReceiptsPopup>
{
    const float CardWidth = 87;
    const float FaceHeight = 100;
    const float CountHeight = 24;
    const float Gap = 20;

    public ZKPopupView Build(GovernorReceiptsPopup request)
    {
        var popup = StandardPopups.Question(request);
        var area = popup.ReplaceContentWithGrid();
        var row = UIKit.addScrollView(0, 0, area.width(), area.height(), area, horizontal: true).Content!;
        var width = request.Receipts.Count * (CardWidth + Gap);
        UIKit.setToRect(0, 0, Math.Max(width, area.width()), area.height(), row);

        var left = (row.width() - width + Gap) / 2;
        foreach (var (index, receipt) in request.Receipts.Index())
            AddCard(receipt, left + index * (CardWidth + Gap), row);
        CurrentGame.Value.ShowFlare();
        return popup;
    }

    static void AddCard(GovernorCardReceipt receipt, float x, Node row)
    {
        var top = (row.height() - FaceHeight - CountHeight) / 2;
        var card = UIKit.addIconButton(x, top, CardWidth, FaceHeight, row).Named(receipt.governor.Name());
        card.Image.Showing(receipt.governor.TierHex()).Overlay(Sprite.Load(receipt.governor.Headshot()));
        card.Clicked += () => receipt.governor.ShowDetailPopup();
        row.AddText(
            new(x, top + FaceHeight, CardWidth, CountHeight),
            $"+{FormatNumber(receipt.cards)}",
            18,
            Color.White
        );
    }
}
