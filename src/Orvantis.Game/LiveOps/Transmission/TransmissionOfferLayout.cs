namespace Orvantis.Game.LiveOps;

/// <summary>The offer of a transmission. A boost has a bar that shows how much of its cap is already running.</summary>
internal sealed class TransmissionOfferLayout : IPopupLayout<TransmissionOffer>
{
    const float BarRoom = 20;
    const float CountSeconds = 1;
    const float FigureSpacing = 0.5f;
    const float TextSize = 14;

    public ZKPopupView Build(TransmissionOffer request)
    {
        var popup = StandardPopups.Question(request);
        // The offer is told by a number that counts up in a label of its own, laid over the summary, which stays empty.
        var summary = popup.summaryLabel.Node;
        var label = UIKit.addCountingLabel(
            summary.left(),
            -summary.top(),
            summary.width(),
            summary.height(),
            popup.popupView
        );
        label.Styled("", TextSize, Color.White, TextAlignment.MiddleLeft, UIKit.LightFont);
        (label.LetterSpacing, label.spacing) = (0, 0);
        (label.startingValue, label.currentValue, label.finalValue) = (0, 0, request.Amount);
        (label.baseText, label.duration) = (request.BaseText, CountSeconds);
        popup.setSummary("");
        if (request.BoostSeconds is { } seconds)
            AddCountdownBarToPopup(popup, label, Clock.UtcNow.AddSeconds(seconds));
        label.beginCounting();
        return popup;
    }

    /// <summary>A bar under the label that shows how much of the cap a boost that runs until the end already fills.</summary>
    public static void AddCountdownBarToPopup(OVPermissionPopup popup, ZKCountingLabel label, DateTime end)
    {
        var (text, panel) = (label.Node, popup.popupView);
        text.setHeight(text.height() - BarRoom);
        var bar = UIKit.addProgressBar(text.left(), text.bottom(), text.width(), 5, panel);
        bar.setProgress((end - Clock.UtcNow).TotalSeconds / Math.Max(1.0, AdManager.MaximumBoostSeconds));

        var (top, half) = (bar.Node.bottom(), text.width() / 2);
        var left = UIKit.addCountdownLabel(text.left(), top, half, 15, panel);
        left.Node.Name = "CountdownLabel";
        left.setBaseTextAndTargetDateWithStyle("@time", end, ZKDurationStringStyle.Clock);
        left.Styled(left.Text, 11, Color.White, TextAlignment.MiddleLeft).LetterSpacing = FigureSpacing;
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
            )
            .LetterSpacing = FigureSpacing;
    }
}
