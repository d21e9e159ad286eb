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

    Quaternion _parentAtRest;
    OVToggleButton _overlay = null!;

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
        _parentAtRest = stage.parentPlane.WorldRotation;
        var (width, height) = (Node.width(), Node.height());
        UIKit.addPanel(0, 0, width, BarHeight, Node, Color.Black.WithAlpha(0.55f));
        AddSlider(0, "rotationSlider", Game.localizedPlanetName(), stage.Globe.planetSphere, -360);
        AddSlider(1, "parentSlider", stringForKey(ParentPlanetName(Game.planetName)), stage.parentPlane, 360);
        AddSlider(2, "lightSlider", stringForKey("Light"), stage.pointLight, -360);

        var stars = AddToggle(0, stringForKey("Star Background"));
        stars.Clicked += () => stage.Stars.Enabled = stars.isToggled;
        _overlay = AddToggle(1, stringForKey("Info Overlay"));

        var share = UIKit
            .addIconButton(width - ShareSide - Margin, height - ShareSide - Margin, ShareSide, ShareSide, Node)
            .Named("ShareButton");
        share.Image.Showing("Button_Share", UIKit.Glow);
        share.Clicked += TakeScreenShot;
    }

    // Left where it was posed, a giant could stand in front of the planet for the rest of the visit.
    protected override void OnDestroy() => stage.parentPlane.WorldRotation = _parentAtRest;

    /// <param name="degrees">How far the body turns about the vertical from one end of the slider to the other.</param>
    void AddSlider(int column, string name, string title, Node body, float degrees)
    {
        var pitch = (Node.width() - CloseButtonRoom) / SliderCount;
        var (x, width) = (Margin + column * pitch, pitch - 2 * Margin);
        UIKit.addLabel(x, 4, width, 18, Node).Styled(title, 13);
        var slider = UIKit.addSlider(x, 23, width, 16, Node).Named(name);
        var last = slider.Value = 0.5f;
        slider.Changed += value =>
        {
            body.WorldRotation = Quaternion.Normalize(Node.Euler(0, (value - last) * degrees, 0) * body.WorldRotation);
            last = value;
        };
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

    void TakeScreenShot()
    {
        var overlay = _overlay.isToggled ? PhotoOverlay.AddTo(UIKit.GetCanvas(), Game) : null;
        Sharing.ShareScreenshot(Game.localizedPlanetName(), Node, Stage.Find("RewardButton"));
        overlay?.DestroyNow();
    }
}
