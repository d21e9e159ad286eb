namespace Orvantis.Game.Screens.Sites;

/// <summary>A site as it is seen from overhead, while the sun and the stars wheel round the planet.</summary>
public sealed class FromOrbitViewController : ScreenController
{
    public const string SiteKey = "FromOrbitViewController.site";

    /// <summary>In degrees a second.</summary>
    const float RotationSpeed = 8;
    const float GlobeDiameter = 2;
    const float SunDistance = 200;
    const float CornerSide = 44;
    const float CloseCaptionSize = 20;
    const float ShadeHeight = 120;
    const double MetadataSeconds = 2;
    const float FadeSeconds = 1;

    readonly Material _sky = Starfield.Sky();
    Node mainLight = null!;
    Node _metadata = null!;
    Node _buttons = null!;
    float _skyRotation;

    static OVGame Game => CurrentGame.Value;

    // During the tutorial only the close button leads back.
    protected override bool TakesBackKey => Game.hasCompletedTutorial();

    protected override void Build()
    {
        if (AppDelegate.Instance.segueObjectValues.GetValueOrDefault(SiteKey) is not OVSite site)
        {
            Open<GameViewController>();
            return;
        }
        BuildSpace(site);

        var surface = new Node("Sky", mainCanvas).Stretch();
        surface.Add<HitArea>();
        surface.Add<ZKButton>().Clicked += metadataTapped;
        _metadata = new Node("Metadata", mainCanvas).Stretch();
        var shade = UIKit.addPanel(0, ScreenHeight - ShadeHeight, ScreenWidth, ShadeHeight, _metadata, Color.Black);
        (shade.Gradient, shade.RaycastTarget) = (Gradient.Vertical(Color.Clear, Color.Black), false);
        UIKit.addShade(ScreenWidth / 2 - 170, ScreenHeight - 85, 340, 105, _metadata);
        AddName(ScreenHeight - 56, 30, site.name, letterSpacing: 5);
        AddName(ScreenHeight - 27, 18, Game.localizedPlanetName(), letterSpacing: 2);
        _buttons = new Node("Buttons", _metadata).Stretch();
        var share = UIKit.addIconButton(0, 0, CornerSide, CornerSide, _buttons).Named("Button_Share");
        share.Image.Showing("Button_Share", UIKit.Glow);
        share.Clicked += sharePlanet;
        var close = UIKit.addButton(ScreenWidth - CornerSide, 0, CornerSide, CornerSide, _buttons).Titled("X", OnBack);
        UIKit.setLabelSize(close.Caption, CloseCaptionSize);
        metadataTapped();
    }

    protected override void OnUpdate()
    {
        if (mainLight is null)
            return;
        var turn = (Game.retrogradeRotation ? -RotationSpeed : RotationSpeed) * Frame.DeltaTime;
        mainLight.Rotate(Vector3.UnitY, turn);
        // The stars wheel the other way from the sun.
        _skyRotation = (_skyRotation - turn) % 360;
        _sky.SetFloat("_Rotation", _skyRotation);
    }

    protected override void OnBack() => Open<ExamineCityViewController>();

    void BuildSpace(OVSite site)
    {
        var globe = Game.planetNodeInScene();
        globe.Move(Vector3.Zero);
        globe.Resize(GlobeDiameter);
        globe.RotationSpeed = 0;
        globe.planetSphere.WorldRotation = Node.Euler(0, WorldSphere.HeadingOf(site), 0);

        var camera = Node.With<Camera>("Main Camera");
        (camera.Sky, camera.Node.WorldPosition) = (_sky, new(0, (0.5f - (float)site.y) * 3, -2));

        // The view opens before dawn, on the site's own lights.
        mainLight = Node.With<Light>("Main light").Node;
        mainLight.WorldRotation = Node.Euler(0, Game.retrogradeRotation ? 130 : 222, 0);
        var sun = Node.With<LensFlare>("Sun", mainLight);
        (sun.Brightness, sun.Node.LocalPosition) = (0.6f, -Vector3.UnitZ * SunDistance);
    }

    void AddName(float y, float height, string name, float letterSpacing)
    {
        var label = UIKit
            .addLabel(0, y, ScreenWidth, height, _metadata)
            .Styled(RichText.Escape(Prompts.Upper(name)), 0.75f * height, Color.White, font: UIKit.RegularFont);
        (label.LetterSpacing, label.Shadow) = (letterSpacing, new TextShadow(Color.Black.WithAlpha(0.7f), new(0, -1)));
    }

    /// <summary>Shows the names and the buttons for a moment. Faded, the buttons stay where they were and still work.</summary>
    void metadataTapped()
    {
        StopRoutines();
        var shown = _metadata.GetOrAdd<OpacityGroup>();
        shown.Alpha = 1;
        After(MetadataSeconds, () => StartRoutine(Tween.Over(FadeSeconds, t => shown.Alpha = 1 - t)));
    }

    void sharePlanet()
    {
        metadataTapped();
        // Sharing takes the player away for a moment, which is no absence to welcome back from.
        AppDelegate.shouldHideWelcomePopup = true;
        Sharing.ShareScreenshot(Game.localizedPlanetName(), Sharing.Album, _buttons);
    }
}
