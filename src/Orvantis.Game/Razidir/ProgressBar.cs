namespace Orvantis.Game.RazidirKit;

/// <summary>A track with a bar filled over it: a strip, or for a radial fill a ring.</summary>
public class ProgressBar : Component
{
    const string PlainSprite = "white";
    const string RingSprite = "progressRing";

    public Image track { get; private set; } = null!;
    public Image bar { get; private set; } = null!;

    public Image? icon { get; private set; }
    public Label? label { get; private set; }

    /// <summary>The share filled, as set; the bar shows it within 0 to 1.</summary>
    public float progress
    {
        get;
        set => bar.FillAmount = (field = value) > 0 ? Math.Min(value, 1) : 0;
    }

    public Color trackColor
    {
        get => track.Color;
        set => track.Color = value;
    }

    public Color barColor
    {
        get => bar.Color;
        set => bar.Color = value;
    }

    Rect Inner => new Rect(Vector2.Zero, Node.Size).Inflate(-Math.Min(Node.Width(), Node.Height()) * 0.2f);

    /// <summary>Places the bar on a frame of its parent and builds its track and bar, which fill it.</summary>
    public void initWithFrame(float x, float y, float width, float height, FillMethod fillMethod)
    {
        Razidir.SetToRect((x, y, width, height), Node);
        var plain = Sprite.Load(PlainSprite);
        if (plain is null)
            Log.Error("ProgressBar Sprite is null");
        track = new Node("Track", Node).Stretch().Add(new Image { Sprite = plain });
        bar = new Node("Bar", Node)
            .Stretch()
            .Add(
                new Image
                {
                    Sprite = plain,
                    Type = ImageType.Filled,
                    FillMethod = fillMethod,
                }
            );
        if (fillMethod == FillMethod.Radial)
            track.Sprite = bar.Sprite = Sprite.Load(RingSprite);
        else if (fillMethod != FillMethod.Horizontal)
            // The bar still fills that way, in a plain strip's look, but no screen should ask for it.
            Log.Error($"RAZIDIR: ProgressBar fillMethod not implemented ({fillMethod})");
    }

    public Image AddIcon(string imageName) => AddIcon(Razidir.LoadSprite(imageName));

    public Image AddIcon(Sprite? sprite) => icon = Razidir.AddImage(Inner, Node, sprite);

    public Label AddLabel(string text) => label = Razidir.AddText(Inner, Node, text);
}

/// <summary>A bar that fills between two moments.</summary>
public sealed class CountdownProgressBar : ProgressBar
{
    public DateTime startDate { get; private set; }
    public DateTime targetDate { get; private set; }
    public bool shouldRefresh { get; set; } = true;

    public void setStartDateAndTargetDate(DateTime inputStart, DateTime inputTarget) =>
        (startDate, targetDate) = (inputStart, inputTarget);

    public void stopCountdown() => shouldRefresh = false;

    protected override void OnUpdate()
    {
        if (!shouldRefresh)
        {
            // Stopped or done, the interval keeps its place relative to now.
            var step = TimeSpan.FromSeconds(Frame.DeltaTime);
            (startDate, targetDate) = (startDate + step, targetDate + step);
            return;
        }
        var now = Clock.UtcNow;
        shouldRefresh = now < targetDate;
        progress = shouldRefresh ? (float)((now - startDate) / (targetDate - startDate)) : 1;
    }
}
