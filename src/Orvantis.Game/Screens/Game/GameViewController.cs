using System.Collections;

namespace Orvantis.Game.Screens.Game;

/// <summary>The main screen: the planet, with the header, the honeycomb, and at most one view open over it.</summary>
public sealed partial class GameViewController : ScreenController
{
    public const float TransitionSeconds = 0.5f;

    const double RefreshSeconds = 2;
    const float EntranceSeconds = 0.15f;
    const double BackKeyRestSeconds = 1;
    const float RestoringDegreesPerSecond = 360;

    // The globe fills most of the screen at home, and is never brought so close that it is a blur.
    const float HomeClosestZoom = 0.35f;

    StatsBlock _stats = null!;
    AsteroidBanner _banner = null!;
    TransmissionCall _transmission = null!;
    ManagementView? _view;
    PlanetView? _planetView;
    Routine? _restoreRotation;
    Action<string>? _sceneChanged;

    /// <summary>The site last opened from the cities list; the globe faces it again when the player comes back.</summary>
    public static OVSite? selectedCity
    {
        get => AppScope.Get<Selection>().City;
        set => AppScope.Get<Selection>().City = value;
    }

    /// <summary>
    /// Set while the forest's tutorial is on its way, so that the offers column stands still under its pointer; the
    /// forest itself, a tutorial that finds no button, and the next visit to this screen let it go.
    /// </summary>
    public static bool pauseRefreshingOfferTable
    {
        get => AppScope.Get<OfferPause>().IsOn;
        set => AppScope.Get<OfferPause>().IsOn = value;
    }

    public PlanetStage Planet { get; private set; } = null!;
    public ShipManager shipManager { get; private set; } = null!;
    public HeaderBar Header { get; private set; } = null!;
    public HexMenu Menu { get; private set; } = null!;
    public OffersColumn Offers { get; private set; } = null!;

    /// <summary>The first tutorial was done when the screen opened, so the forest's may begin.</summary>
    internal bool CanShowEcologiTutorial { get; private set; }

    /// <summary>Neither a view nor the planet view is open.</summary>
    public bool IsAtHome => _view is null && _planetView is null;

    public bool isInViewPlanetMode => _planetView is not null;

    /// <summary>The back key rests for a moment after a view opens, so that one press cannot both open and close it.</summary>
    public bool canUseEsc { get; private set; } = true;

    // During the tutorial the guide leads, and the back key would only lose its thread.
    protected override bool TakesBackKey => canUseEsc && Tutorial.IsComplete;

    protected override bool CanRebuild => _planetView is null;

    static OVGame Game => CurrentGame.Value;

    public void Refresh()
    {
        Header.updateHeaderStats(Game);
        _stats.updateMenuStats(Game);
        Menu.RefreshBadges(Game);
        Offers.RefreshOffersTable(visible: IsAtHome);
        _banner.Refresh(visible: IsAtHome);
        _transmission.showTransmissionButton();
        _view?.Refresh();
    }

    /// <summary>Redraws the research catalogue and the labs at work, when they are open.</summary>
    internal void RefreshResearch()
    {
        if (_view is ResearchView research)
            research.Refresh();
    }

    /// <summary>Opens a view by the name of its button, unless the game has no use for it yet.</summary>
    public void OpenView(string name, bool animated = true)
    {
        if (name == AppDelegate.Instance.hexButtonLastTapped && _view is not null || CreateView(name) is not { } view)
            return;
        var seconds = animated ? TransitionSeconds : 0;
        if (_view is null)
            Offers.SlideAway(seconds);
        _view?.Close(seconds / 2);
        _view = view;
        AppDelegate.Instance.hexButtonLastTapped = name;
        Menu.Shift(name, seconds);
        shipManager.HideAllShips();
        Fader.To(_stats.Node, visible: false, seconds);
        Planet.Show(view.Framing, 2 * seconds);
        view.Open(this, name, seconds);
        EscDelay();
        Menu.ClickDelay(2 * seconds);
        Refresh();
    }

    public void CloseView()
    {
        _view?.Close(TransitionSeconds / 2);
        _view = null;
        AppDelegate.Instance.hexButtonLastTapped = null;
        Menu.Shift(null, TransitionSeconds);
        // On their way home the hexagons and the priority take no taps.
        Menu.ClickDelay(TransitionSeconds);
        Fader.To(_stats.Node, visible: true, 2 * TransitionSeconds);
        Planet.Show(Framing.Home, TransitionSeconds);
        Refresh();
    }

    /// <summary>The world button: it steps out of the open view, or from home out into space.</summary>
    public void rightButtonTapped()
    {
        Game.SaveGame();
        if (_view is null)
            SetPlanetView(open: true);
        else if (!_view.GoBack())
        {
            CloseView();
            OfferPriorityStep();
        }
    }

    public void returnFromPlanetView() => SetPlanetView(open: false);

    /// <summary>The statistics, from their first sheet.</summary>
    public static void leftButtonTapped()
    {
        Stats.StatsPageViewController.statsSheetNumber = 0;
        Scene.Load(SceneNames.Stats);
    }

    /// <summary>The log of what has happened on the world.</summary>
    public static void ShowRandomEventHistory() => Scene.Load("HistoryViewController");

    /// <summary>The mission against the asteroid on its way.</summary>
    public static void manageWorldkillers() => Scene.Load(SceneNames.Worldkillers);

    /// <summary>Makes the planet view's flat-planet button the switch of that mode, when the view is open.</summary>
    public void changeFlatPlanetButton() => _planetView?.changeFlatPlanetButton();

    protected override void Build()
    {
        var app = AppDelegate.Instance;
        (CanShowEcologiTutorial, pauseRefreshingOfferTable) = (Tutorial.IsComplete, false);
        _sceneChanged = next => SceneChanged(Scene.ActiveName, next);
        Scene.Unloading += _sceneChanged;
        AppDelegate.Breadcrumb("BOOT: GameViewController.Start");
        (app.isInPhotoMode, app.showFactionBackButton, SupportPause.IsOn) = (false, true, false);
        // A window has no notches: the safe area is the whole canvas.
        AppDelegate.Breadcrumb("BOOT: Setting safe area");
        app.segueObjectValues[BKAppDelegate.LastViewController] = SceneNames.Main;
        AppDelegate.Breadcrumb("BOOT: Setting lastviewcontroller");
        (Game.hasStarted, Game.speedMultiplier) = (true, 1);
        if (Tutorial.IsAt(TutorialStep.GoodLuck))
            app.hexButtonLastTapped = null;

        Planet = Node.Add(new PlanetStage(Game));
        // The stage takes the game's shared globe and gives it its home size.
        Planet.updatePlanetNode();
        AppDelegate.Breadcrumb("BOOT: GameViewController.updatePlanetNode");
        AppDelegate.Breadcrumb("BOOT: Resizing current world sphere");
        CityLightsRenderer.Instance.Refresh();
        Node.Add(new GlobeWheel(Planet, HomeClosestZoom));
        _stats = new(mainCanvas, PriorityTapped);
        _banner = new(mainCanvas);
        Offers = new(mainCanvas);
        Menu = new(mainCanvas, name => OpenView(name));
        Header = new(mainCanvas, rightButtonTapped);
        AppDelegate.Breadcrumb("BOOT: Added header label");
        AppDelegate.Breadcrumb("BOOT: Added credits group");
        AppDelegate.Breadcrumb("BOOT: Added header left label");
        _transmission = new(this);
        SetUpTesterDevice();
        shipManager = Node.Add(new ShipManager(this));

        if (app.hexButtonLastTapped is { Length: > 0 } remembered)
            OpenView(remembered, animated: false);
        if (_view is null)
        {
            AppDelegate.Breadcrumb("BOOT: Animating menus");
            Enter();
        }

        // The first refresh comes with the next frame, once the whole screen stands.
        Every(0, RefreshSeconds, Tick);
        OfferTutorialSteps();
        // A welcome back that is still to be collected, perhaps left for the store, has not been passed.
        if (Game.unclaimedWelcomeBackMoney > 0)
            KestruneSDK.Instance.RequestCustomerSupportNotificationCount();
        GreetReturningPlayer();
        Rewards.CheckForFreeSwrvePlanets(this);
        AppDelegate.Breadcrumb("BOOT: Checking for free swrve planets");
    }

    protected override void OnBack()
    {
        if (_planetView is not null)
            _planetView.GoBack();
        else if (_view is not null)
            rightButtonTapped();
        else
            Prompts.AskToQuit(nameof(OVPermissionPopup), icon: null);
    }

    /// <summary>Leaving, the screen sets the globe upright for the next, which may show it too, and lets go of the event.</summary>
    public void SceneChanged(string current, string next)
    {
        if (Planet.Globe.planetSphere is { IsDestroyed: false } sphere)
            sphere.WorldRotation = Quaternion.Identity;
        StopRestoringRotation();
        Scene.Unloading -= _sceneChanged;
    }

    static ManagementView? CreateView(string name) =>
        name switch
        {
            HexMenu.Population => new CitiesView(),
            HexMenu.Research => new ResearchView(),
            HexMenu.Culture => new CultureView(),
            HexMenu.Satellites => OrbitView.CreateOrExplain(),
            HexMenu.Biosphere => BiosphereView.CreateOrExplain(),
            HexMenu.Governors => new GovernorsView(),
            HexMenu.Missions => new MissionsView(),
            _ => null,
        };

    /// <summary>Of overlapping rests, the first to end gives the key back.</summary>
    public void EscDelay()
    {
        canUseEsc = false;
        After(BackKeyRestSeconds, () => canUseEsc = true);
    }

    void Enter()
    {
        AppDelegate.Instance.hexButtonLastTapped = null;
        Refresh();
        // Each part comes in on its own, after a wait of its own, from the edge nearest to it.
        foreach (var hexagon in Menu.Node.Children.ToList())
            StartRoutine(UIKit.animateInFromBottom(EntranceSeconds, hexagon, hasDelay: true));
        foreach (var figure in _stats.Node.Children.ToList())
            StartRoutine(UIKit.animateInFromLeft(EntranceSeconds, figure, hasDelay: true));
        foreach (var part in Header.Node.Children.ToList())
            StartRoutine(
                part.Name switch
                {
                    "Button_Progress" => UIKit.animateInFromLeft(EntranceSeconds, part, hasDelay: true),
                    "Button_World" => UIKit.animateInFromRight(EntranceSeconds, part, hasDelay: true),
                    _ => UIKit.animateInFromTop(EntranceSeconds, part, hasDelay: true),
                }
            );
    }

    void Tick()
    {
        Refresh();
        CheckForVictory();
        ForestTutorial.InviteIfDue(this);
    }

    void CheckForVictory()
    {
        if (!Game.IsVictoryDue())
            return;
        AppDelegate.Instance.hexButtonLastTapped = null;
        // The victory screen shows the globe at the size it has here at home.
        Planet.Globe.BackupPlanetScale(Framing.Home.Scale);
        Scene.Load("VictoryViewController");
    }

    /// <summary>Turns the globe back upright, a frame at a time, at most a whole turn a second.</summary>
    public IEnumerator RestoreOriginalRotation()
    {
        var sphere = Planet.Globe.planetSphere;
        while (!sphere.IsDestroyed && AngleFromRest(sphere.WorldRotation) > 0)
        {
            yield return Wait.NextFrame;
            var (angle, step) = (AngleFromRest(sphere.WorldRotation), RestoringDegreesPerSecond * Frame.DeltaTime);
            sphere.WorldRotation =
                step >= angle
                    ? Quaternion.Identity
                    : Quaternion.Slerp(sphere.WorldRotation, Quaternion.Identity, step / angle);
        }
        _restoreRotation = null;

        static float AngleFromRest(Quaternion rotation) =>
            2 * MathF.Acos(Math.Min(1, MathF.Abs(rotation.W))) * 180 / MathF.PI;
    }

    /// <summary>Sets the globe turning back upright, unless it is on its way already.</summary>
    internal void StartRestoringRotation() => _restoreRotation ??= StartRoutine(RestoreOriginalRotation());

    internal void StopRestoringRotation()
    {
        _restoreRotation?.Stop();
        _restoreRotation = null;
    }

    /// <summary>The header, the honeycomb and the figures take clicks only while they are shown.</summary>
    public void toggleInterface(bool yesno, float delay)
    {
        if (delay > 0)
        {
            After(delay, () => toggleInterface(yesno, 0));
            return;
        }
        foreach (var part in (Node[])[Header.Node, Menu.Node, _stats.Node])
            Fader.To(part, visible: yesno, TransitionSeconds);
    }

    void SetPlanetView(bool open)
    {
        if (open == _planetView is not null)
            return;
        if (open)
            shipManager.HideAllShips();
        _planetView?.Close();
        _planetView = open ? new PlanetView(this) : null;
        toggleInterface(!open, 0);
        Planet.Show(open ? Framing.Whole : Framing.Home, PlanetView.ZoomSeconds);
        Refresh();
        // The tour of the planet view ends the tutorial: the guide says farewell once the way back is done.
        if (!open)
            After(
                PlanetView.ZoomSeconds,
                () =>
                {
                    if (_planetView is null)
                        OfferGoodLuck();
                }
            );
    }

    void PriorityTapped()
    {
        if (Menu.IsLocked)
            return;
        if (!Game.isLTE)
            OpenView(HexMenu.Missions);
        else if (
            Game.limitedTimeEvent.IsActive() && Game.limitedTimeEvent.GetFirstUncompletedMilestone() is { } milestone
        )
            LimitedTimeEventViewController.ShowMilestoneDetails(milestone);
        else
            OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
    }

    void SetUpTesterDevice()
    {
        if (!AppDelegate.Instance.IsTesterDevice)
            return;
        var button = UIKit.addIconButton(4, ScreenHeight - 44, 40, 40, Menu.Node).Named("TesterButton");
        button.Image.Showing(Game.factionIcon());
        button.Clicked += () => Scene.Load("PropertyEditorViewController");
    }

    sealed class Cues : ICueHandler<FlatPlanetDelivered>
    {
        public void Handle(FlatPlanetDelivered cue) => Active<GameViewController>()?.changeFlatPlanetButton();
    }

    // The app's own, so that a new app, such as one after a reset, starts with none.
    sealed class Selection
    {
        public OVSite? City;
    }

    sealed class OfferPause
    {
        public bool IsOn;
    }
}
