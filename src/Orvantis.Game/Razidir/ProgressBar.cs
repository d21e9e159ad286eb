namespace Orvantis.Game.RazidirKit;

/// <summary>A track with a bar filled over it: a strip, or for a radial fill a ring.</summary>
public class ProgressBar(FillMethod fillMethod) : Component
{
    const string PlainSprite = "white";
    const string RingSprite = "progressRing";

    public Image track { get; } = new() { Color = Razidir.instance.progressBarBackgroundColor };
    public Image bar { get; } =
        new()
        {
            Color = Razidir.instance.progressBarColor,
            Type = ImageType.Filled,
            FillMethod = fillMethod,
        };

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

    public Image AddIcon(string imageName) => Razidir.AddImage(Inner, Node, imageName);

    public Label AddLabel(string text) => Razidir.AddText(Inner, Node, text);

    protected override void OnCreate()
    {
        var plain = Sprite.Load(PlainSprite);
        if (plain is null)
            Log.Error("ProgressBar Sprite is null");
        track.Sprite = bar.Sprite = plain;
        if (bar.FillMethod == FillMethod.Radial)
            track.Sprite = bar.Sprite = Sprite.Load(RingSprite);
        else if (bar.FillMethod != FillMethod.Horizontal)
            // The bar still fills that way; only its look is a plain strip's.
            Log.Warning($"RAZIDIR: ProgressBar fillMethod not implemented ({bar.FillMethod})");
        new Node("Track", Node).Stretch().Add(track);
        new Node("Bar", Node).Stretch().Add(bar);
    }
}

/// <summary>A bar that fills between two moments.</summary>
public sealed class CountdownProgressBar() : ProgressBar(FillMethod.Horizontal)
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
            return;
        var now = Clock.UtcNow;
        shouldRefresh = now < targetDate;
        progress = shouldRefresh ? (float)((now - startDate) / (targetDate - startDate)) : 1;
    }
}
