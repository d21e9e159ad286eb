namespace Orvantis.Game.Ui;

/// <summary>
/// The base of every popup: a panel in a glowing frame over a dimmed screen. Make one with <c>Node.With</c>, call one
/// of the init methods, fill <see cref="popupView"/>, then <see cref="show"/> it.
/// </summary>
public class ZKPopupView : Component
{
    const float FadeSeconds = 0.1f;
    const float DimAlpha = 0.6f;
    const float BlurRadius = 4;

    double _shownAt = double.NegativeInfinity;
    (string Canvas, Vector2 Size)? _carriedFrom;
    Routine? _fadeIn;
    Action? _outsideTap;
    Action? _panelTap;
    bool _panelTapActs;

    /// <summary>Raised once, when the popup starts to close, or is destroyed while on show.</summary>
    public event Action? Closed;

    /// <summary>Whether any popup is on show, or waits for its view.</summary>
    public static bool AnyOpen => Open.Count > 0 || Backlog?.IsHolding == true;

    /// <summary>The popup on show that is drawn over the others, built first if it was waiting for its view.</summary>
    public static ZKPopupView? Top
    {
        get
        {
            Backlog?.BuildFront();
            return Open.Count > 0 ? Stage.FindAll<ZKPopupView>().FindLast(Open.Contains) : null;
        }
    }

    /// <summary>Popups asked for whose views are built only when they come to the front.</summary>
    internal static IBacklog? Backlog
    {
        get => AppScope.Get<Registry>().Backlog;
        set => AppScope.Get<Registry>().Backlog = value;
    }

    public Node backgroundView { get; private set; } = null!;

    public Node glowView { get; private set; } = null!;

    /// <summary>The panel, and the parent of all content.</summary>
    public Node popupView { get; private set; } = null!;

    /// <summary>The seconds after showing in which taps do not close it: they were aimed at what it covered.</summary>
    public float dismissDelay { get; set; } = 0.5f;

    public bool shouldStayInFront { get; set; }

    public bool animated { get; set; } = true;

    public bool IsClosing { get; private set; }

    /// <summary>Whether it has been shown and has not begun to close.</summary>
    public bool IsOnShow => Open.Contains(this) && !IsClosing;

    /// <summary>What the back key does, in place of what a tap would.</summary>
    public Action? BackAction { get; set; }

    protected bool AcceptsDismissal => !IsClosing && Frame.Time - _shownAt > dismissDelay;

    static List<ZKPopupView> Open => AppScope.Get<Registry>().Open;

    public virtual void init() => initWithSize(375, 150);

    /// <summary>Centres the panel on the canvas. One that is too large for the canvas is cut down to fit.</summary>
    public void initWithSize(float width, float height)
    {
        var room = UIKit.GetCanvas().Size;
        var size = Vector2.Min(new(width, height), room);
        initWithFrame(new((room - size) / 2, size));
    }

    public void initWithSize(Vector2 size) => initWithSize(size.X, size.Y);

    /// <param name="blurIn">Whether what the popup covers is blurred as well as dimmed, when the remote switch allows.</param>
    public virtual void initWithFrame(Rect frame, bool blurIn = true, string canvasName = UIKit.CanvasName)
    {
        var canvas = UIKit.GetCanvas(canvasName);
        Node.SetParent(canvas);
        UIKit.setToRect(new(Vector2.Zero, canvas.Size), Node);
        // A frame whose top and height round to the same whole number is built a unit taller.
        if (MathF.Round(frame.Y) == MathF.Round(frame.Height))
            frame = frame with { Height = frame.Height + 1 };

        if (blurIn && KSUtils.GetValue(OQRemoteResources.Instance.Graphics, "blur_enabled", true))
            addBackgroundBlur(canvasName, DimAlpha);
        else
            addBackground(canvasName, DimAlpha);
        // The glow lies behind the panel, which leaves its outer edge to show.
        glowView = new Node("backGlow", Node);
        glowView.Add(
            new Image
            {
                Sprite = Sprite.Load("Frame_Outline"),
                Color = UIKit.Glow,
                RaycastTarget = false,
            }
        );
        popupView = new Node("popupView", Node);
        popupView.Add<Image>().Showing("starfield");
        SetPanelFrame(frame);
        UIKit.setOpacity(Node, 0);
    }

    /// <summary>Dims the whole canvas behind the panel; a click on it closes the popup until told otherwise.</summary>
    public void addBackground(string canvasName = UIKit.CanvasName, float alpha = DimAlpha)
    {
        var canvas = UIKit.GetCanvas(canvasName);
        backgroundView?.DestroyNow();
        backgroundView = UIKit
            .addPanel(0, 0, canvas.Size.X, canvas.Size.Y, Node, Color.Black.WithAlpha(alpha), "backgroundView")
            .Node;
        backgroundView.SiblingIndex = 0;
        setDismissable(true);
    }

    /// <summary>The background as a blurred, see-through sheet, at the popups' own dimming whatever is asked.</summary>
    public void addBackgroundBlur(string canvasName = UIKit.CanvasName, float alpha = DimAlpha)
    {
        _ = alpha;
        addBackground(canvasName, DimAlpha);
        backgroundView.Get<Image>()!.BackdropBlur = BlurRadius;
    }

    /// <summary>Moves the panel and its glowing frame together.</summary>
    public void SetPanelFrame(Rect frame)
    {
        UIKit.setToRect(frame, popupView);
        glowView.Place(Vector2.UnitY, popupView.AnchoredPosition + new Vector2(-1, 1), frame.Size + new Vector2(2));
    }

    /// <summary>Whether a tap outside the panel closes the popup. The action runs when such a tap has closed it.</summary>
    public void setDismissable(bool yes, Action? action = null) =>
        SetTap(backgroundView, _outsideTap = yes ? () => DismissThen(action) : null);

    /// <summary>Whether a tap on the panel closes the popup. The action runs when such a tap has closed it.</summary>
    public void setTapToDismiss(bool yes, Action? action = null)
    {
        _panelTapActs = yes && action is not null;
        SetTap(popupView, _panelTap = yes ? () => DismissThen(action) : null);
    }

    /// <summary>
    /// Puts the popup under those that are already open, so that the player finishes with them first. The guide's
    /// message box is the exception: it listens for a tap anywhere, and would take the clicks meant for what it covers.
    /// </summary>
    public void PlaceBehindOpenPopups()
    {
        var floor = Node.Parent?.Child(UIKit.SafeAreaName)?.SiblingIndex + 1 ?? 0;
        if (TutorialOverlay.MessageBox is { } guide && guide != this && guide.Node.Parent == Node.Parent)
        {
            var above = guide.Node.SiblingIndex;
            floor = Math.Max(floor, Node.SiblingIndex < above ? above : above + 1);
        }
        Node.SiblingIndex = floor;
    }

    public void show() => showAnimated(animated, FadeSeconds);

    public void showWithInstantDismissal()
    {
        show();
        _shownAt = double.NegativeInfinity;
    }

    /// <summary>
    /// Shows a popup that was asked for at a moment past but kept out of sight, as it would be by now: faded in, and
    /// taking taps once the delay from that moment is over.
    /// </summary>
    internal void ShowAsOf(double askedAt)
    {
        showAnimated(animated && Frame.Time - askedAt < FadeSeconds, FadeSeconds);
        if (!IsClosing)
            _shownAt = askedAt;
    }

    public void showAnimated(bool animated, float duration)
    {
        if (IsClosing)
            return;
        _shownAt = Frame.Time;
        if (!Open.Contains(this))
            Open.Add(this);
        UIKit.setOpacity(Node, 1);
        if (animated)
            AnimateIn(duration);
    }

    /// <summary>Closes the popup, unless it has only just been shown.</summary>
    public virtual void dismissPopup()
    {
        if (AcceptsDismissal)
            dismissPopupAnimated(animated);
    }

    /// <summary>Closes the popup however new it is.</summary>
    public void dismissPopupAnimated(bool animated)
    {
        if (IsClosing || IsDestroyed)
            return;
        _fadeIn?.Stop();
        Close();
        if (animated)
            StartRoutine(UIKit.FadeOut(Node, FadeSeconds, shouldDestroy: true));
        else
            Node.DestroyNow();
    }

    /// <summary>
    /// Takes the popup off the list of those on show without telling anyone that it closed, as it is to be built
    /// again on the screen that replaces this one.
    /// </summary>
    internal void Withdraw()
    {
        Closed = null;
        Open.Remove(this);
    }

    /// <summary>
    /// Keeps the popups on show through the next load of the scene, and then puts each on the new canvas, centred
    /// as it was: the screen behind is rebuilt for a window of a new shape while they stay open.
    /// </summary>
    internal static void CarryAcrossReload()
    {
        var carried = Open.Where(popup => !popup.IsClosing && popup.Node.Parent is not null).ToList();
        if (carried.Count == 0)
            return;
        foreach (var popup in carried)
        {
            popup._carriedFrom = (popup.Node.Parent!.Name, popup.Node.Parent.Size);
            popup.Node.SetParent(null);
            popup.Node.KeepAcrossScenes = true;
        }
        Action<string>? settle = null;
        settle = _ =>
        {
            Scene.Loaded -= settle;
            foreach (var popup in carried)
                popup.SettleOnNewCanvas();
        };
        Scene.Loaded += settle;
    }

    void SettleOnNewCanvas()
    {
        if (IsDestroyed || _carriedFrom is not var (name, before))
            return;
        _carriedFrom = null;
        var canvas = UIKit.GetCanvas(name);
        Node.KeepAcrossScenes = false;
        Node.SetParent(canvas);
        UIKit.setToRect(new(Vector2.Zero, canvas.Size), Node);
        UIKit.setToRect(new(Vector2.Zero, canvas.Size), backgroundView);

        // Frames hang from the top left, so the middle moves right and down by half of what the canvas grew.
        var shift = (canvas.Size - before) / 2 * new Vector2(1, -1);
        popupView.AnchoredPosition += shift;
        glowView.AnchoredPosition += shift;
    }

    /// <summary>The back key does what a tap would; a popup that no tap closes stays.</summary>
    public void GoBack() => (BackAction ?? DefaultBackAction)?.Invoke();

    protected virtual Action? DefaultBackAction => _panelTapActs ? _panelTap : _outsideTap ?? _panelTap;

    protected virtual void AnimateIn(float duration) => _fadeIn = StartRoutine(UIKit.FadeIn(Node, duration));

    protected void DismissThen(Action? action)
    {
        if (IsClosing)
            return;
        dismissPopup();
        if (IsClosing)
            action?.Invoke();
    }

    // The privacy question, while it is up, is the one popup that keeps itself in front.
    protected override void OnUpdate()
    {
        if (
            shouldStayInFront
            && (ControlPanelManager.Instance.gdprPopup is not { IsDestroyed: false } consent || consent == Node)
        )
            Node.BringToFront();
    }

    protected override void OnDestroy()
    {
        if (Open.Contains(this))
            Close();
    }

    /// <param name="dismissesHighlight">Whether the click puts the guide's highlight away, as a button's does.</param>
    private protected static void SetTap(Node area, Action? tapped, bool dismissesHighlight = true)
    {
        area.Get<TapArea>()?.Remove();
        if (tapped is not null)
            area.Add(new TapArea(tapped, dismissesHighlight));
    }

    void Close()
    {
        IsClosing = true;
        Open.Remove(this);
        Log.Guard(() => Closed?.Invoke());
    }

    /// <summary>Takes taps without looking like a control, so a whole screen of it does not light up under the pointer.</summary>
    sealed class TapArea(Action tapped, bool dismissesHighlight) : Component, IClickHandler
    {
        public void OnClick(PointerEvent pointer)
        {
            AudioController.Instance.AudioBlip(dismissesHighlight);
            tapped();
        }
    }

    internal interface IBacklog
    {
        /// <summary>Whether some popup is waiting for its view.</summary>
        bool IsHolding { get; }

        void BuildFront();
    }

    sealed class Registry : IDisposable
    {
        public List<ZKPopupView> Open { get; } = [];

        public IBacklog? Backlog { get; set; }

        // The end of the app is no answer to a popup, and must not run what waits for one to close.
        public void Dispose() => Open.Clear();
    }
}
