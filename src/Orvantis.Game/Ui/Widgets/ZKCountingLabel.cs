using System.Globalization;

namespace Orvantis.Game.Ui;

/// <summary>A number that runs evenly from one value to another.</summary>
public sealed class ZKCountingLabel : Label
{
    const string ValueMark = "&value";
    const double MoneySeconds = 0.5;
    const float MoneySpacing = 30;

    public bool shouldRefresh { get; set; }

    public double startingValue { get; set; }

    public double finalValue { get; set; }

    public double currentValue { get; set; }

    /// <summary>In seconds.</summary>
    public double duration { get; set; }

    /// <summary>The letter spacing while it counts.</summary>
    public float spacing { get; set; }

    /// <summary>The text to show, with "&amp;value" where the number goes.</summary>
    public string baseText { get; set; } = ValueMark;

    public void beginCounting() => shouldRefresh = true;

    public void beginCountingWithDuration(double seconds) => (duration, shouldRefresh) = (seconds, true);

    /// <summary>
    /// Counts the credits on show to a new balance, from the number that the label shows. A label that shows no
    /// number yet shows the balance at once.
    /// </summary>
    /// <param name="money">As the game stores it, in thousands of credits.</param>
    public void newMoneyValue(double money)
    {
        finalValue = money * OVConstants.OVCurrencyModifier;
        startingValue = currentValue = double.TryParse(
            Text.Trim('c', ','),
            NumberStyles.Number,
            CultureInfo.CurrentCulture,
            out var shown
        )
            ? shown
            : finalValue;
        (baseText, spacing) = (ValueMark + "c", MoneySpacing);
        beginCountingWithDuration(MoneySeconds);
        Show();
    }

    protected override void OnUpdate()
    {
        if (!shouldRefresh)
            return;
        var span = finalValue - startingValue;
        var next = currentValue + span * Frame.DeltaTime / duration;
        shouldRefresh = duration > 0 && (finalValue - next) * span > 0;
        currentValue = shouldRefresh ? next : finalValue;
        Show();
    }

    void Show() =>
        (Text, LetterSpacing) = (baseText.Replace(ValueMark, OVConstants.FormatNumber(currentValue)), spacing);
}
