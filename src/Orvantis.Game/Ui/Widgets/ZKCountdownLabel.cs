namespace Orvantis.Game.Ui;

/// <summary>Shows the time left to a moment, given in UTC. The time stands still while the game is paused.</summary>
public sealed class ZKCountdownLabel : Label
{
    const string TimeMark = "@time";

    Routine? _timer;
    DateTime _lastRefresh;

    /// <summary>The text to show, with "@time" where the time goes.</summary>
    public string baseText { get; set; } = TimeMark;

    public DateTime targetDate { get; set; }

    public ZKDurationStringStyle style { get; set; } = ZKDurationStringStyle.Abbreviated;

    public bool shouldRefresh { get; set; } = true;

    /// <summary>For a wait in real time, which the game's pause does not hold up.</summary>
    public bool shouldWorkWhenPaused
    {
        get;
        set
        {
            field = value;
            if (_timer is not null)
                RefreshText();
        }
    }

    /// <summary>Also puts the label in the house style, so restyle it afterwards.</summary>
    public void setBaseTextAndTargetDateWithStyle(string baseText, DateTime targetDate, ZKDurationStringStyle style)
    {
        UIKit.ApplyHouseStyle(this);
        FontSize = UIKit.UncappedSize;
        (this.baseText, this.targetDate, this.style) = (baseText, targetDate, style);
        (shouldRefresh, _lastRefresh) = (true, Clock.UtcNow);
        RefreshText();
        _timer ??= Every(1, 1, RefreshText);
    }

    public void stopCountdown() => shouldRefresh = false;

    /// <summary>
    /// Once a second. While the game is paused the label says so, stopped or not, and its moment moves on with the
    /// pause, so that the time left stands still.
    /// </summary>
    public void RefreshText()
    {
        var now = Clock.UtcNow;
        var elapsed = now - _lastRefresh;
        _lastRefresh = now;
        var held = CurrentGame.Value.paused && !shouldWorkWhenPaused;
        if (held)
        {
            targetDate += elapsed;
            Text = OVLocalization.stringForKey("Game Paused");
        }
        if (shouldRefresh && !held)
            Text = baseText.Replace(TimeMark, formatCountdown());
    }

    /// <summary>The time left, in the label's style. At the moment, or past it, the label stops refreshing.</summary>
    public string formatCountdown()
    {
        var seconds = (int)Math.Clamp(Math.Round((targetDate - Clock.UtcNow).TotalSeconds), 0, int.MaxValue);
        shouldRefresh &= seconds > 0;
        return (seconds, style) switch
        {
            (> 0, _) => ZKConstants.stringWithDurationAndStyle(seconds, style).Replace("  ", " "),
            (_, ZKDurationStringStyle.English) => OVLocalization.stringForKey("0 seconds"),
            (_, ZKDurationStringStyle.Abbreviated) => ZKConstants.stringWithDurationAndStyle(0, style),
            _ => "00",
        };
    }
}
