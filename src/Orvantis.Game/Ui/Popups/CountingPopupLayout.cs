namespace Orvantis.Game.Ui;

/// <summary>A message whose amount counts up from nothing.</summary>
public sealed class CountingPopupLayout : IPopupLayout<CountingPopup>
{
    const float Seconds = 1.5f;

    public ZKPopupView Build(CountingPopup request)
    {
        var popup = StandardPopups.Message(request);
        // In a language of another script the amount is shown whole, without counting.
        if (OVLocalization.CurrentLanguageIsLatinBased())
            CountUp(popup, request.BaseText, request.Amount);
        return popup;
    }

    /// <summary>Counts in the summary of a popup that already shows the whole amount.</summary>
    public static void CountUp(TitledPopup popup, string baseText, double amount, float seconds = Seconds)
    {
        // The size that fits the whole amount is kept, so that the text does not jump as it counts.
        UIKit.setLabelSize(popup.summaryLabel, popup.summaryLabel.Layout.FontSize);
        popup.StartRoutine(
            Tween.Over(
                seconds,
                t => popup.setSummary(baseText.Replace(CountingPopup.ValueMark, OVConstants.FormatNumber(amount * t)))
            )
        );
    }
}
