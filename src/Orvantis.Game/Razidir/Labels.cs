namespace Orvantis.Game.RazidirKit;

/// <summary>Shows the time left to a moment, in place of "@time" in its base text.</summary>
public sealed class CountdownLabel : Label
{
    int? _shownSeconds;

    public string baseText { get; set; } = "@time";
    public DateTime targetDate { get; set; }
    public ZKDurationStringStyle style { get; set; } = ZKDurationStringStyle.Abbreviated;
    public bool shouldRefresh { get; set; } = true;
    public bool isPaused { get; set; }

    int SecondsLeft => (int)Math.Max(Math.Round((targetDate - Clock.UtcNow).TotalSeconds), 0);

    /// <summary>Counts down the given seconds from now, in a large text that shrinks to fit.</summary>
    public void Init(double seconds)
    {
        var theme = Razidir.instance;
        (Text, FontSize, MinSize, MaxSize, BestFit) = ("", 100, 0, 300, true);
        (Font, Color, Alignment) = (theme.fontStyle, theme.fontColor, TextAlignment.MiddleCenter);
        (targetDate, shouldRefresh, _shownSeconds) = (Clock.UtcNow.AddSeconds(seconds), true, null);
    }

    public void stopCountdown() => shouldRefresh = false;

    public string FormatCountdown() =>
        SecondsLeft > 0 ? SecondsLeft.ToDuration(style).Replace("  ", " ", StringComparison.Ordinal)
        : style == ZKDurationStringStyle.English ? OVLocalization.stringForKey("0 seconds")
        : style == ZKDurationStringStyle.Abbreviated ? 0.ToDuration(style)
        : "00";

    protected override void OnUpdate()
    {
        if (isPaused)
            targetDate = targetDate.AddSeconds(Frame.DeltaTime);
        else if (shouldRefresh && SecondsLeft != _shownSeconds)
        {
            _shownSeconds = SecondsLeft;
            Text = baseText.Replace("@time", FormatCountdown(), StringComparison.Ordinal);
            shouldRefresh = _shownSeconds > 0;
        }
    }
}

/// <summary>Runs a number from one value to another, in place of "@value" in its base text.</summary>
public sealed class CountingLabel : Label
{
    public bool shouldRefresh { get; set; } = true;
    public double startingValue { get; set; }
    public double finalValue { get; set; }
    public double currentValue { get; set; }
    public double duration { get; set; }

    /// <summary>Kept with the label's settings; the count does not use it.</summary>
    public double spacing { get; set; }

    public string baseText { get; set; } = "@value";

    /// <summary>Counts from the starting value up to <paramref name="inputDuration"/>, one a second.</summary>
    public void Init(double inputDuration, string textIn)
    {
        (baseText, duration, finalValue, shouldRefresh) = (textIn, inputDuration, inputDuration, true);
        Font = Razidir.instance.fontStyle;
    }

    public void beginCounting() => shouldRefresh = true;

    public void beginCountingWithDuration(double inputDuration) => (duration, shouldRefresh) = (inputDuration, true);

    protected override void OnUpdate()
    {
        if (!shouldRefresh)
            return;
        var up = startingValue < finalValue;
        if (up ? currentValue >= finalValue : startingValue > finalValue && currentValue <= finalValue)
        {
            shouldRefresh = false;
            return;
        }
        var next = duration > 0 ? currentValue + (finalValue - startingValue) * Frame.DeltaTime / duration : finalValue;
        currentValue = up ? Math.Min(next, finalValue) : Math.Max(next, finalValue);
        Text = baseText.Replace(
            "@value",
            OVConstants.FormatNumber(Math.Round(currentValue), 0),
            StringComparison.Ordinal
        );
    }
}

/// <summary>Types its text out, a few letters a frame, each in its final place.</summary>
public sealed class TypingText : Label
{
    public int letterIndex => VisibleCharacters;
    public int lettersPerFrame { get; set; } = 1;
    public bool shouldType { get; set; } = true;

    /// <summary>Setting it starts the typing again.</summary>
    public string fullString
    {
        get => Text;
        set => (Text, VisibleCharacters) = (value, 0);
    }

    public bool HasCompleted() => letterIndex >= fullString.Length;

    public void Complete() => VisibleCharacters = fullString.Length;

    protected override void OnUpdate()
    {
        if (shouldType && !HasCompleted())
            VisibleCharacters = Math.Min(letterIndex + lettersPerFrame, fullString.Length);
    }
}
