using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>The controls for posing the planet, its sunlight and what stands behind it, and for taking the picture.</summary>
public sealed class PhotoMode(PlanetStage stage) : Component
{
    const float Margin = 10;
    const float BarHeight = 44;
    const float CloseButtonRoom = 44;
    const float ToggleWidth = 125;
    const float ToggleHeight = 22;
    const float ShareSide = 30;
    const int SliderCount = 3;

    // Each body turns about the vertical and keeps the tilt it had when the mode opened.
    Quaternion _planetTilt,
        _lightTilt,
        _parentTilt,
        _parentAtRest;

    /// <summary>The turns about the vertical, in degrees, at which the bodies stand with their sliders in the middle.</summary>
    /// <remarks>At opening, where each body stood.</remarks>
    public float planetInitY { get; private set; }
    public float LightsInitY { get; private set; }
    public float parentInitY { get; private set; }

    /// <summary>Whether the facts of the world go into the picture.</summary>
    public bool showOverlay { get; private set; } = true;

    /// <summary>The game screen's reward button, while a picture is being taken.</summary>
    public Node? tempRewardButton { get; private set; }

    Node planet => stage.Globe.planetSphere;
    Node parent => stage.parentPlane;
    Node lightSource => stage.pointLight;

    static OVGame Game => CurrentGame.Value;

    /// <summary>The body that a world circles.</summary>
    public static string ParentPlanetName(string planetName)
    {
        var bundle = PurchaseController.BundleForPlanet(planetName);
        return PlanetStage.Companions.GetValueOrDefault(planetName)
            ?? GiantPlanet.NameFor(bundle)
            ?? (bundle == OVWorldBundle.Trappist ? Key("TRAPPIST-1") : Key("Sun"));
    }

    protected override void OnCreate()
    {
        _parentAtRest = parent.WorldRotation;
        (_planetTilt, _lightTilt, _parentTilt) = (TiltOf(planet), TiltOf(lightSource), TiltOf(parent));
        Init(HeadingOf(planet), HeadingOf(lightSource), HeadingOf(parent));
        var (width, height) = (Node.width(), Node.height());
        UIKit.addPanel(0, 0, width, BarHeight, Node, Color.Black.WithAlpha(0.55f));
        AddSlider(0, "rotationSlider", Game.localizedPlanetName(), RotatePlanet);
        AddSlider(1, "parentSlider", stringForKey(ParentPlanetName(Game.planetName)), RotateParentPalnet);
        AddSlider(2, "lightSlider", stringForKey("Light"), RotateLight);

        var stars = AddToggle(0, stringForKey("Star Background"));
        stars.Clicked += () => ToggleBackGround(stars.isToggled);
        var overlay = AddToggle(1, stringForKey("Info Overlay"));
        overlay.Clicked += () => ToggleOverlay(overlay.isToggled);

        var share = UIKit
            .addIconButton(width - ShareSide - Margin, height - ShareSide - Margin, ShareSide, ShareSide, Node)
            .Named("ShareButton");
        share.Image.Showing("Button_Share", UIKit.Glow);
        share.Clicked += TakeScreenShot;
    }

    /// <summary>
    /// Sets the turns about the vertical, in degrees, at which the planet, the light and the parent body stand with
    /// their sliders in the middle.
    /// </summary>
    public void Init(float planetY, float lightY, float parentY) =>
        (planetInitY, LightsInitY, parentInitY) = (planetY, lightY, parentY);

    static float HeadingOf(Node body) => Node.EulerOf(body.WorldRotation).Y;

    // What is left of a body's rotation once its turn about the vertical is taken away.
    static Quaternion TiltOf(Node body) => Turn(-HeadingOf(body)) * body.WorldRotation;

    /// <param name="percent">The slider, from 0 to 1; each end stands half a turn from the middle.</param>
    public void RotatePlanet(float percent) =>
        planet.WorldRotation = Turn(planetInitY + (percent + 0.5f) * -360) * _planetTilt;

    public void RotateLight(float percent) =>
        lightSource.WorldRotation = Turn(LightsInitY + (percent + 0.5f) * -360) * _lightTilt;

    /// <summary>The parent body turns the other way from the planet and the light.</summary>
    public void RotateParentPalnet(float percent) =>
        parent.WorldRotation = Turn(parentInitY + (0.5f - percent) * -360) * _parentTilt;

    public void ToggleOverlay(bool show) => showOverlay = show;

    public void ToggleBackGround(bool show) => stage.Stars.Enabled = show;

    static Quaternion Turn(float degrees) => Node.Euler(0, degrees, 0);

    // Left where it was posed, a giant could stand in front of the planet for the rest of the visit.
    protected override void OnDestroy() => parent.WorldRotation = _parentAtRest;

    void AddSlider(int column, string name, string title, Action<float> rotate)
    {
        var pitch = (Node.width() - CloseButtonRoom) / SliderCount;
        var (x, width) = (Margin + column * pitch, pitch - 2 * Margin);
        UIKit.addLabel(x, 4, width, 18, Node).Styled(title, 13);
        var slider = UIKit.addSlider(x, 23, width, 16, Node).Named(name);
        slider.Value = 0.5f;
        slider.Changed += rotate;
    }

    OVToggleButton AddToggle(int row, string caption)
    {
        var top = BarHeight + Margin + row * (ToggleHeight + Margin);
        var backing = UIKit.addPanel(
            Node.width() - ToggleWidth - Margin,
            top,
            ToggleWidth,
            ToggleHeight,
            Node,
            Color.Black.WithAlpha(0.55f)
        );
        var toggle = UIKit.addToggleButton(0, 0, ToggleWidth, ToggleHeight, backing.Node);
        toggle.textLabel.Styled(caption, 11).LetterSpacing = 0;
        toggle.Node.addOutline();
        toggle.setIsToggled(true);
        return toggle;
    }

    public void TakeScreenShot()
    {
        tempRewardButton = Stage.Find("RewardButton");
        // Sharing takes the player away for a moment, which is no absence to welcome back from.
        AppDelegate.shouldHideWelcomePopup = true;
        var overlay = showOverlay ? PhotoOverlay.AddTo(UIKit.GetCanvas(), Game) : null;
        Sharing.ShareScreenshot(Game.localizedPlanetName(), Sharing.PhotoFileName, Node, tempRewardButton);
        overlay?.DestroyNow();
        tempRewardButton = null;
    }
}
