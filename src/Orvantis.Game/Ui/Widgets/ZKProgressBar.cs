/*
 * Draws a level as a bar whose right anchor moves over a fixed track, and can drive that level
 * from the clock. Drawing goes through setProgress, which needs the images that OnCreate makes.
 * The countdown works out its share of the time each frame in OnUpdate and passes it on, until its
 * end has gone by or it is stopped.
 */
namespace Orvantis.Game.Ui;

/// <summary>A bar that fills its track from the left.</summary>
public class ZKProgressBar : Component
{
    internal static readonly Color TrackColor = UIKit.Glow.DarkerColor().DarkerColor().DarkerColor();

    public float progress { get; private set; }

    public Image bar { get; private set; } = null!;

    public Image track { get; private set; } = null!;

    public void setProgress(double value)
    {
        // NaN is caught first because Math.Clamp would let it through to the anchor; infinities
        // clamp to 0 or 1.
        progress = double.IsNaN(value) ? 0 : (float)Math.Clamp(value, 0, 1);
        // The anchor is a share of the parent's width, so 0.25 fills a quarter at any size and a
        // resize needs no new call.
        bar.Node.AnchorMax = new(progress, 1);
    }

    public Color barColor { get; private set; } = UIKit.Glow;

    public Color trackColor { get; private set; } = TrackColor;

    public void setBarColor(Color color) => bar.Color = barColor = color;

    public void setTrackColor(Color color) => track.Color = trackColor = color;

    /// <summary>Frames the bar in its parent, hung from the top left; the bar and its track follow.</summary>
    public void initWithFrame(float x, float y, float width, float height) =>
        UIKit.setToRect(x, y, width, height, Node);

    protected override void OnCreate()
    {
        track = new Node("Track", Node).Stretch().Add(new Image { Color = trackColor, RaycastTarget = false });
        bar = new Node("Bar", Node).Stretch().Add(new Image { Color = barColor, RaycastTarget = false });
        setProgress(0);
    }
}

/// <summary>A bar that fills between two moments, given in UTC, and stands still while the game is paused.</summary>
public sealed class ZKCountdownProgressBar : ZKProgressBar
{
    DateTime _lastFrame;

    public DateTime startDate { get; set; }

    public DateTime targetDate { get; set; }

    public bool shouldRefresh { get; set; }

    /// <summary>
    /// Restarts a finished or stopped countdown too. Setting the dates alone does not, as
    /// shouldRefresh stays false.
    /// </summary>
    public void setStartDateAndTargetDate(DateTime start, DateTime target)
    {
        (startDate, targetDate, _lastFrame, shouldRefresh) = (start, target, Clock.UtcNow, true);
        // Draws at once, so that the old level does not stay on show until the next frame.
        OnUpdate();
    }

    public void stopCountdown() => shouldRefresh = false;

    protected override void OnUpdate()
    {
        var now = Clock.UtcNow;
        var elapsed = now - _lastFrame;
        // Renewed even while stopped; otherwise the first paused frame after a restart through
        // shouldRefresh would add the whole stopped time to both dates.
        _lastFrame = now;
        if (!shouldRefresh)
            return;
        // Moving both dates by the frame's length keeps the share the same: 40 s into 0–100 s is
        // 0.4, and after one paused second 41 s into 1–101 s is still 0.4.
        if (CurrentGame.Value.paused)
            (startDate, targetDate) = (startDate + elapsed, targetDate + elapsed);
        // An empty or reversed span counts as full, which also avoids dividing by zero.
        setProgress(targetDate > startDate ? (now - startDate) / (targetDate - startDate) : 1);
        // Tested after drawing, so the frame that passes the target still draws the full bar
        // before refreshing ends.
        shouldRefresh = now <= targetDate;
    }
}
