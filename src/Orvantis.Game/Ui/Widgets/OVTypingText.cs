namespace Orvantis.Game.Ui;

/// <summary>A text that appears letter by letter.</summary>
public sealed class OVTypingText : Label
{
    public string fullString { get; set; } = "";

    public int letterIndex { get; set; }

    public int lettersPerFrame { get; set; } = 1;

    /// <summary>Whether the letters still come; cleared once the text is shown whole.</summary>
    public bool shouldType { get; set; } = true;

    public bool HasCompleted() => letterIndex >= fullString.Length;

    // The index goes to the end as well, so that a text shown whole counts as complete.
    public void CompleteNow() => (letterIndex, Text, shouldType) = (fullString.Length, fullString, false);

    protected override void OnUpdate()
    {
        if (!shouldType || HasCompleted())
            return;
        letterIndex = Math.Min(letterIndex + lettersPerFrame, fullString.Length);
        if (!HasCompleted() && char.IsLowSurrogate(fullString[letterIndex]))
            letterIndex++;
        Text = fullString[..letterIndex];
    }
}
