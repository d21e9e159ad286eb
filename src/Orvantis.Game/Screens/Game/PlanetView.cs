/*
 * Lays a toolbar over the whole globe and turns its buttons into calls on the game screen, the
 * control panel and the planet stage. The globe spins by itself, turns by hand while the grip is
 * enabled, or stops spinning while a photo overlay exists; those two fields are the record of the
 * mode. Leaving either mode goes through the stage's Show with Framing.Whole, which brings back
 * size, place and spin. The wheel zooms through the stage as well, whether or not the grip is on.
 */
namespace Orvantis.Game.Screens.Game;

/// <summary>The whole globe with nothing over it but a toolbar.</summary>
internal sealed class PlanetView
{
    public const float ZoomSeconds = 1;

    const float Side = 44;
    const float IconSide = 30;
    const string PauseButtonName = "927";

    readonly GameViewController _screen;
    readonly Node _toolbar;
    readonly GlobeGrip _grip;
    readonly Image _touchIcon;
    readonly Image _flatIcon;
    Image? _pause;

    /// <summary>Photo mode's overlay, while it is open.</summary>
    Node? _photoMode;

    public PlanetView(GameViewController screen)
    {
        _screen = screen;
        var (width, bottom) = (screen.mainCanvas.width(), screen.mainCanvas.height() - Side);
        _toolbar = new Node("ViewPlanetButtonField", screen.mainCanvas).Stretch();
        var surface = new Node("Grip", _toolbar).Stretch();
        surface.Add<HitArea>();
        _grip = surface.Add(new GlobeGrip(screen.Planet) { Enabled = false });
        surface.Add(new GlobeWheel(screen.Planet, GlobeGrip.ClosestZoom));

        var panel = ControlPanelManager.Instance;
        Add(0, 0, "Icon_Gear", panel.headerTapped);
        Add(Side, 0, "Icon_Store", () => panel.showStore(StorePage.Featured));
        UnreadBadge.AddTo(Add(2 * Side, 0, "Icon_Help", panel.GoToSupportSection).Node.Parent!);
        Add(width - Side, 0, "Icon_Close", screen.returnFromPlanetView);

        SetupPauseButton();
        _touchIcon = Add(width - Side, bottom, "Button_Touch_Off", toggleTouchRotation);
        Add(width - 2 * Side, bottom, "Icon_Map", MapPopup.Show);
        Add(width - 3 * Side, bottom, "Icon_Camera", activatePhotoMode);
        Add(width - 4 * Side, bottom, "Button_History", GameViewController.ShowRandomEventHistory);
        _flatIcon = Add(
            width - 5 * Side,
            bottom,
            "Button_FlatPlanet",
            () => setFlatPlanet(!screen.Planet.Globe.flatPlanetEnabled)
        );
        _flatIcon.Node.Parent!.Name = "FlatPlanetButton";
        // Add shows each icon unlit, so a mode that was already on has to be lit here.
        changeFlatPlanetButton();
        Fader.In(_toolbar, ZoomSeconds);
    }

    static string PauseIcon => CurrentGame.Value.paused ? "Icon_Pause_On" : "Icon_Pause_Off";

    /// <summary>Makes the toolbar's pause button the first time, and shows the pause as it stands.</summary>
    void SetupPauseButton()
    {
        // The method is its own listener: the first run makes the button and subscribes, and each
        // later notification only refreshes the icon.
        if (_pause is null)
        {
            _pause = Add(
                0,
                _screen.mainCanvas.height() - Side,
                PauseIcon,
                ControlPanelManager.Instance.togglePausedMode
            );
            _pause.Node.Parent!.Name = PauseButtonName;
            _pause.Node.Listen(OVConstants.OVNotificationGamePaused, SetupPauseButton);
        }
        _pause.Showing(PauseIcon);
    }

    public void GoBack()
    {
        if (_photoMode is not null)
            deactivatePhotoMode();
        else
            _screen.returnFromPlanetView();
    }

    public void Close()
    {
        disableTouchRotation();
        Fader.OutAndDestroy(_toolbar, GameViewController.TransitionSeconds);
    }

    Image Add(float x, float y, string sprite, Action tapped)
    {
        var node = UIKit.addView(x, y, Side, Side, _toolbar, sprite);
        node.Add<HitArea>();
        var icon = UIKit
            .addImage((Side - IconSide) / 2, (Side - IconSide) / 2, IconSide, IconSide, node)
            .Showing(sprite, UIKit.Glow);
        node.Add(new ZKButton { Target = icon }).Clicked += tapped;
        return icon;
    }

    /// <summary>The touch button: the globe turns by hand, or goes back to turning by itself.</summary>
    void toggleTouchRotation()
    {
        if (_grip.Enabled)
        {
            disableTouchRotation();
            return;
        }
        _grip.Enabled = true;
        _touchIcon.Showing("Button_Touch_On", Color.White);
        // Otherwise the screen could go on turning the globe upright against the player's hand.
        _screen.StopRestoringRotation();
    }

    /// <summary>Gives the globe back to its own spin: whole in view, and turned upright again.</summary>
    void disableTouchRotation()
    {
        // Close and activatePhotoMode call this without checking, and with the grip off there is
        // no transition to start.
        if (!_grip.Enabled)
            return;
        _grip.Enabled = false;
        _touchIcon.Showing("Button_Touch_Off", UIKit.Glow);
        _screen.Planet.Show(Framing.Whole, GameViewController.TransitionSeconds);
        _screen.StartRestoringRotation();
    }

    /// <summary>Shows the flat-planet button as the mode's switch, lit while the mode is on. A click always switches it.</summary>
    public void changeFlatPlanetButton() =>
        _flatIcon.Showing("Button_FlatPlanet", _screen.Planet.Globe.flatPlanetEnabled ? Color.White : UIKit.Glow);

    void setFlatPlanet(bool flat)
    {
        OVArchiver.Save(flat, OVConstants.OVFlatEarthEnabled);
        // A companion world behind the globe is a WorldSphere too and changes with it.
        foreach (var globe in Stage.FindAll<WorldSphere>())
            globe.activateFlatPlanet(flat);
        _flatIcon.Color = flat ? Color.White : UIKit.Glow;
    }

    void activatePhotoMode()
    {
        // Has to come before SetPhotoMode: it may call Show, which sets the spin to 10 degrees a
        // second, and the photo needs 0.
        disableTouchRotation();
        // A child of the canvas and not of the toolbar, which is hidden meanwhile. It is stretched
        // before PhotoMode is added, whose OnCreate reads its width and height.
        var overlay = _photoMode = new Node("PhotoModeObj", _screen.mainCanvas).Stretch();
        SetPhotoMode(true);
        _screen.shipManager.HideAllShips();
        overlay.Add(new PhotoMode(_screen.Planet));
        // Lies where the toolbar has its own close icon, which is inset by (44 - 30) / 2 = 7.
        var close = UIKit
            .addIconButton(overlay.width() - Side + 7, 7, IconSide, IconSide, overlay)
            .Named("ClosePhotoMode");
        close.Image.Showing("Icon_Close", UIKit.Glow);
        close.Clicked += GoBack;
    }

    /// <summary>Closes photo mode, back to the planet view as it was.</summary>
    void deactivatePhotoMode()
    {
        // PhotoMode puts the parent body back as it goes, but not the stars, which are switched on
        // below.
        _photoMode?.Destroy();
        _photoMode = null;
        SetPhotoMode(false);
        _screen.Planet.Stars.Enabled = true;
        _screen.Planet.Show(Framing.Whole, GameViewController.TransitionSeconds);
    }

    /// <summary>
    /// While shouldRotateSun is set, the stage rewrites the light's rotation every frame and would
    /// undo what the light slider has posed.
    /// </summary>
    void SetPhotoMode(bool on)
    {
        (AppDelegate.Instance.isInPhotoMode, _screen.Planet.shouldRotateSun) = (on, !on);
        _screen.Planet.Globe.RotationSpeed = on ? 0 : Framing.Whole.Spin;
        Fader.To(_toolbar, visible: !on, 0);
    }

    /// <summary>Turns the globe under a drag.</summary>
    sealed class GlobeGrip(PlanetStage planet) : Component, IDragHandler
    {
        public const float ClosestZoom = 0.3f;

        /// <summary>
        /// At a camera size of 1.6, a drag of a tenth of the screen's height covers 0.32 world
        /// units; over the globe's radius of 1.5 that is 0.213 radians, about 12 degrees. Zoomed in
        /// to 0.3, the same drag turns it about 2.3 degrees.
        /// </summary>
        public void OnDrag(PointerEvent pointer)
        {
            // The ground under the middle of the globe keeps up with the pointer.
            var radians =
                pointer.Delta * (2 * planet.Camera.OrthographicSize / Screen.Height) / (Framing.Whole.Scale / 2);
            planet.Globe.RotateInWorld(new(float.RadiansToDegrees(radians.Y), float.RadiansToDegrees(-radians.X), 0));
        }
    }
}

/// <summary>Zooms the globe about the pointer under the wheel, as a pinch would.</summary>
internal sealed class GlobeWheel(PlanetStage planet, float closest) : Component, IWheelHandler
{
    public bool OnWheel(PointerEvent pointer, float notches)
    {
        // From 1.6, one notch in gives 1.6 * 0.88 = 1.408. ZoomAbout keeps the result between
        // closest and the framing's own zoom, and first stops a transition that is still running.
        planet.ZoomAbout(pointer.Position, notches, closest);
        return true;
    }
}
