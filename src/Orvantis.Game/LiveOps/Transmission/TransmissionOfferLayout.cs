namespace Orvantis.Game.LiveOps;

/// <summary>The offer of a transmission. A boost has a bar that shows how much of its cap is already running.</summary>
internal sealed class TransmissionOfferLayout : IPopupLayout<TransmissionOffer>
{
    const float BarRoom = 22;

    public ZKPopupView Build(TransmissionOffer request)
    {
        var popup = StandardPopups.Question(request with { Size = new(600, 245) });
        if (request.BoostSeconds is { } seconds)
            AddCountdownBar(popup, seconds);
        CountingPopupLayout.CountUp(popup, request.BaseText, request.Amount);
        return popup;
    }

    static void AddCountdownBar(TitledPopup popup, int seconds)
    {
        var (text, panel) = (popup.summaryLabel.Node, popup.popupView);
        text.setHeight(text.height() - BarRoom);
        var bar = UIKit.addProgressBar(text.left(), text.bottom() - 2, text.width(), 5, panel);
        bar.setProgress(seconds / Math.Max(1.0, AdManager.MaximumBoostSeconds));

        var (top, half) = (bar.Node.bottom(), text.width() / 2);
        var left = UIKit.addCountdownLabel(text.left(), top, half, 15, panel);
        left.setBaseTextAndTargetDateWithStyle("@time", Clock.UtcNow.AddSeconds(seconds), ZKDurationStringStyle.Clock);
        left.Styled(left.Text, 11, Color.White, TextAlignment.MiddleLeft);
        UIKit
            .addLabel(text.left() + half, top, half, 15, panel)
            .Styled(
                ZKConstants.stringWithDurationAndStyle(
                    AdManager.MaximumBoostSeconds,
                    ZKDurationStringStyle.Clock,
                    false
                ),
                11,
                Color.White,
                TextAlignment.MiddleRight
            );
    }
}
