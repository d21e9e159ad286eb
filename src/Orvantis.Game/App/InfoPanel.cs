/*
 * Moves a whole node sideways to slide its panel: OnCreate parks it off its edge with the backdrop
 * off, Show brings it to left 0, and Hide sends it back and destroys it when the slide ends.
 */
namespace Orvantis.Game.App;

public enum ScreenSide
{
    Left,
    Right,
    Unknown,
}

/// <summary>A panel that slides in from one edge, over a clear backdrop that closes it. Once hidden it is gone.</summary>
public sealed class InfoPanel(ScreenSide side, float width) : Component
{
    const float CloseSeconds = 0.25f;

    Node _backdrop = null!;
    bool _hiding;

    /// <summary>The visible part, and the parent of the content.</summary>
    public Image panel { get; private set; } = null!;

    public Color color
    {
        get;
        set
        {
            // Kept here because panel is null until OnCreate, which then applies the colour.
            field = value;
            panel?.Color = value;
        }
    } = Color.Black.WithAlpha(0.67f);

    /// <summary>
    /// One panel's width just clears the edge: on the right of a node 800 wide, a panel of 300 goes
    /// from 500 to 800.
    /// </summary>
    float HiddenLeft => side == ScreenSide.Left ? -width : width;

    public static void HideAll(InfoPanel? excluding, float duration)
    {
        foreach (var other in Stage.FindAll<InfoPanel>().Where(other => other != excluding))
            other.Hide(duration);
    }

    public void Show(float duration, bool shouldHideOthers = true)
    {
        if (shouldHideOthers)
            HideAll(this, duration);
        _backdrop.Active = true;
        Razidir.AnimateLeft(Node, 0, duration);
    }

    public void Hide(float duration)
    {
        // A repeated call must not restart the slide or schedule destruction again.
        if (_hiding)
            return;
        _hiding = true;
        _backdrop.Active = false;
        // Comes before the new slide, so that a slide-in still running cannot work against it.
        Routine.StopAll(Node);
        Razidir.AnimateLeft(Node, HiddenLeft, duration);
        Node.Destroy(duration);
    }

    protected override void OnCreate()
    {
        Node.SetLeft(HiddenLeft);
        _backdrop = Razidir.AddEmpty("Backdrop", Node);
        _backdrop.Add<HitArea>();
        _backdrop.Add<Button>().Clicked += () => Hide(CloseSeconds);
        _backdrop.Active = false;
        panel = Razidir.AddImage((side == ScreenSide.Left ? 0 : Node.Width() - width, 0, width, Node.Height()), Node);
        panel.Color = color;
    }
}
