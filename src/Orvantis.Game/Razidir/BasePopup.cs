namespace Orvantis.Game.RazidirKit;

/// <summary>A panel on a darkened layer that covers the canvas. A tap on the layer closes it.</summary>
public abstract class BasePopup : Component, IClickHandler
{
    protected const float Margin = 10;
    const float FadeSeconds = 0.1f;
    const float TitleBarHeight = 30;
    const float TitleFontSize = 23;

    public Image background { get; private set; } = null!;
    public Image display { get; private set; } = null!;

    /// <summary>The strip along the top of the panel; none on a popup that shows no title.</summary>
    public Image? titleBar { get; private set; }

    public Label? titleText { get; private set; }

    /// <summary>The message, as each kind of popup lays it out.</summary>
    public Label? summary { get; protected set; }

    public TextField? inputField { get; protected set; }

    /// <summary>Whether a tap on the panel, outside any control, closes the popup too.</summary>
    public bool tapToDismiss { get; set; }

    /// <summary>When the popup was put up.</summary>
    public DateTime shown { get; protected set; }

    /// <summary>For how long after it is shown the popup refuses to close, so that a hasty tap does not dismiss it.</summary>
    public float durationBeforeDismisal { get; set; }

    public void OnClick(PointerEvent pointer) => Tapped(onPanel: pointer.Hit != background.Node);

    /// <param name="ignoreTimer">Closes the popup even within <see cref="durationBeforeDismisal"/> of its showing.</param>
    public void dismissPopup(bool animated = true, bool ignoreTimer = false)
    {
        if (!ignoreTimer && Math.Abs((Clock.UtcNow - shown).TotalSeconds) <= durationBeforeDismisal)
            return;
        if (animated)
            Razidir.FadeOut(Node, FadeSeconds, shouldDestroy: true);
        else
            Node.Destroy();
    }

    public virtual void SetTitleBarColor(Color color) => titleBar?.Color = color;

    protected void Init(Placement frame)
    {
        shown = Clock.UtcNow;
        Razidir.SetToRect(new Rect(Vector2.Zero, Razidir.GetCanvas().Node.Size), Node);
        background = Razidir.AddEmpty("Background", Node).Add(new Image { Color = Color.Black.WithAlpha(0.67f) });
        var theme = Razidir.instance;
        display = Razidir
            .AddEmpty(frame, Node, "Display")
            .Add(
                new Image
                {
                    Color = theme.backgroundColor,
                    OutlineWidth = 1,
                    OutlineColor = theme.cellDividerColor,
                }
            );
        var panel = display.Node;
        titleBar = Razidir
            .AddEmpty((0, panel.Height() - TitleBarHeight, panel.Width(), TitleBarHeight), panel, "TitleBar")
            .Add(new Image { Color = theme.headerBarColor });
        // The title's own size, unless a long translation needs a smaller one to fit.
        titleText = Razidir.AddText(ScreenPosition.Fill, titleBar.Node, "");
        titleText.Node.Name = "TitleText";
        titleText.SetToBestFit(true, TitleFontSize);
    }

    /// <summary>Takes the title bar away, for a popup that shows no title.</summary>
    protected void RemoveTitleBar()
    {
        titleBar?.Node.DestroyNow();
        (titleBar, titleText) = (null, null);
    }

    protected virtual void Tapped(bool onPanel)
    {
        if (tapToDismiss || !onPanel)
            dismissPopup();
    }

    protected override void OnUpdate()
    {
        if (Razidir.instance.topMostPopup == this)
            Node.BringToFront();
    }

    /// <summary>Shares an area of the panel between a square picture on the left, if there is one, and a text.</summary>
    protected static void ShareArea(Rect area, Image? picture, Label text)
    {
        var side = picture is null ? 0 : Math.Min(area.Height, area.Width / 3);
        if (picture is not null)
            Razidir.SetToRect(area with { Width = side }, picture.Node);
        var taken = picture is null ? 0 : side + Margin;
        Razidir.SetToRect(area with { X = area.X + taken, Width = area.Width - taken }, text.Node);
    }
}
