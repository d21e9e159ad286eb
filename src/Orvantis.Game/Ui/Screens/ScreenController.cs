using Orvantis.Game.Screens;

namespace Orvantis.Game.Ui;

/// <summary>
/// The base of every screen. Each subclass is a scene of the same name, which <see cref="UiSetup"/> finds by itself:
/// loading it makes the canvas and the safe area, then the controller, and calls <see cref="Build"/>.
/// </summary>
public abstract class ScreenController : Component
{
    // Long enough for a window that is being dragged to a new size to have settled.
    const double ResizeSettleSeconds = 0.3;

    /// <summary>The whole canvas: backdrops go under <see cref="mainCanvas"/> here, and popups over it.</summary>
    public Node screenCanvas { get; private set; } = null!;

    /// <summary>The safe area, which holds the screen's own views.</summary>
    public Node mainCanvas { get; private set; } = null!;

    protected float ScreenWidth => mainCanvas.Size.X;

    protected float ScreenHeight => mainCanvas.Size.Y;

    /// <summary>
    /// Whether the scene may now be loaded again to fill a window of a new shape. Say no while that would lose
    /// something that the player has entered; the screen is then shown between bars.
    /// </summary>
    protected virtual bool CanRebuild => true;

    /// <summary>Opens the screen at the start of the next frame.</summary>
    public static void Open<T>()
        where T : ScreenController => Scene.Load(typeof(T).Name);

    /// <summary>The screen, if its scene is the one that is open.</summary>
    public static T? Active<T>()
        where T : ScreenController =>
        Scene.ActiveName == typeof(T).Name ? ScreenRefreshes.GetCurrentSceneController<T>() : null;

    /// <summary>Builds the views.</summary>
    protected abstract void Build();

    /// <summary>The back key, when no popup has taken it and the tutorial is over.</summary>
    protected virtual void OnBack() { }

    /// <summary>While false, the back key does nothing on this screen, not even to its popups.</summary>
    protected virtual bool TakesBackKey => true;

    /// <summary>Whether the back key leaves this screen while the tutorial still runs, as it does when the tutorial is over.</summary>
    protected virtual bool BacksOutDuringTutorial => false;

    /// <summary>Stars behind a screen that has no camera.</summary>
    protected void AddFlatBackdrop()
    {
        var backdrop = new Node("Backdrop", screenCanvas).Stretch();
        backdrop.Add(new Image { RaycastTarget = false }).Showing("Backdrop_Site");
        backdrop.SendToBack();
    }

    internal static void Load(Type type)
    {
        var screen = (ScreenController)Activator.CreateInstance(type)!;
        screen.screenCanvas = UIKit.CreateCanvas();
        screen.mainCanvas = screen.screenCanvas.Child(UIKit.SafeAreaName)!;
        screen.screenCanvas.Add(new Attendant(screen));
        new Node(type.Name).Add(screen).Build();
    }

    /// <summary>The work that every screen needs each frame, kept apart so that a subclass cannot override it away.</summary>
    sealed class Attendant(ScreenController screen) : Component
    {
        protected override void OnUpdate()
        {
            if (Keyboard.WentDown(KeyId.Escape))
            {
                if (screen.TakesBackKey)
                    GoBack();
            }
            else if (Screen.ShapeIsStale && IsAtRest && screen.CanRebuild)
            {
                // The model's popups are built again from what it asked; any other is carried over as it is.
                (AppScope.Find<IPresenter>() as GamePresenter)?.WithdrawForNewShape();
                ZKPopupView.CarryAcrossReload();
                Scene.Reload();
            }
        }

        static bool IsAtRest =>
            Frame.Time - Screen.LastResizeTime > ResizeSettleSeconds
            && !(Scene.IsLoading || Mouse.IsDown)
            && InputState.Current.Focus is null
            && CurrentGame.Value.hasCompletedTutorial();

        void GoBack()
        {
            if (ZKPopupView.Top is { } popup)
                popup.GoBack();
            else if (Stage.FindAll<BasePopup>() is [.., var themed])
                themed.dismissPopup();
            else if (screen.BacksOutDuringTutorial || CurrentGame.Value.hasCompletedTutorial())
                screen.OnBack();
        }
    }
}
