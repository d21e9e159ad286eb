namespace Orvantis.Game.Ui;

/// <summary>A text that appears letter by letter.</summary>
public sealed class OVTypingText : Label
{
    public string fullString { get; set; } = "";

    public int letterIndex { get; set; }

    public int lettersPerFrame { get; set; } = 1;

    public bool HasCompleted() => letterIndex >= fullString.Length;

    public void CompleteNow() => (letterIndex, Text) = (fullString.Length, fullString);

    protected override void OnUpdate()
    {
        if (HasCompleted())
            return;
        letterIndex = Math.Min(letterIndex + lettersPerFrame, fullString.Length);
        if (!HasCompleted() && char.IsLowSurrogate(fullString[letterIndex]))
            letterIndex++;
        Text = fullString[..letterIndex];
    }
}
