using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The pieces that the screens on the way into and out of a world have in common.</summary>
internal static class MenuParts
{
    public const float CornerButtonSide = 44;

    public static Color Shade => Color.Black.WithAlpha(0.7f);

    public static TextShadow TextShadow => new(Color.Black, new(0.7f, -0.7f));

    /// <summary>A large thin heading, clear of the corner buttons.</summary>
    public static Label AddTitle(Node canvas, string text, float top = 8) =>
        UIKit
            .addLabel(60, top, canvas.width() - 120, 40, canvas)
            .Styled(text, 32, font: UIKit.ExtraLightFont)
            .Spaced(22)
            .Named("Title");

    public static ZKButton AddBackButton(Node canvas, Action goBack)
    {
        // The disc keeps the arrow readable in front of a star.
        var disc = UIKit.addPanel(8, 8, 28, 28, canvas, Color.Black.WithAlpha(0.7f));
        (disc.CornerRadius, disc.OutlineColor, disc.OutlineWidth) = (14, UIKit.Glow.WithAlpha(0.5f), 1);
        var button = UIKit.addButton(0, 0, CornerButtonSide, CornerButtonSide, canvas).Titled("<", goBack);
        button.Caption.Styled("<", 22).Spaced(0).RaycastTarget = true;
        return button.Named("Back");
    }

    public static ZKButton AddShareButton(Node canvas, Action share)
    {
        var button = UIKit.addIconButton(canvas.width() - 42, 12, 30, 30, canvas).Named("Share");
        button.Image.Showing("Button_Share", UIKit.Glow);
        button.shouldSetAlphaThreshold = false;
        button.Clicked += share;
        return button;
    }

    public static ZKButton AddButton(Rect frame, Node parent, string caption, Action tapped)
    {
        var button = UIKit.addOVButton(frame.X, frame.Y, frame.Width, frame.Height, parent).Titled(caption, tapped);
        UIKit.setLabelSize(button.Caption, 15);
        return button;
    }

    /// <summary>A scrolling text on a dark panel.</summary>
    public static ScrollingLabel AddReadingPanel(Rect frame, Node parent, Color? shade = null)
    {
        var panel = UIKit
            .addPanel(frame.X, frame.Y, frame.Width, frame.Height, parent, shade ?? Shade, "ReadingPanel")
            .Node;
        panel.AddOutline(UIKit.Glow.WithAlpha(0.25f));
        return UIKit.addScrollTextView(10, 8, frame.Width - 22, frame.Height - 16, panel);
    }

    /// <summary>An empty view the size of its parent, to fade or hide a set of views as one.</summary>
    public static Node AddLayer(Node parent, string name) =>
        UIKit.addView(0, 0, parent.width(), parent.height(), parent, name);

    /// <summary>A flat view of the stars, two units high.</summary>
    public static Camera AddStarryCamera()
    {
        var camera = Node.With<Camera>("Main Camera");
        (camera.Orthographic, camera.OrthographicSize, camera.Node.WorldPosition) = (true, 1, new(0, 0, -20));
        Starfield.Create();
        return camera;
    }

    public static void AddSunlight(Quaternion direction) => Node.With<Light>("Sunlight").Node.WorldRotation = direction;

    /// <summary>The rim of a game's world, lit from behind, rising to a height between -1 and 1 in the starry view.</summary>
    public static Node AddHorizon(OVGame game, float top)
    {
        const float diameter = 4.4f;
        var light = Node.With<Light>("Horizon").Node;
        light.WorldRotation = Node.Euler(108, 0, 0);
        var globe = light.Add<WorldSphere>();
        globe.Populate(game.planetName, PlanetLevels.Of(game), game.retrogradeRotation);
        globe.Resize(diameter);
        globe.Move(new(0, top - diameter / 2, 0));
        globe.RotateInWorld(new(0, 0, 90));
        globe.RotationSpeed = 0.6f;
        return light;
    }

    public static T Spaced<T>(this T label, float letterSpacing)
        where T : Label
    {
        label.LetterSpacing = letterSpacing;
        return label;
    }

    /// <summary>A question that a tap outside does not take away. It is shown once its answers are set.</summary>
    public static OVPermissionPopup Question(string title, string text, OVFaction emblem, Vector2? size = null)
    {
        var popup = OVPermissionPopup.Create(title, text, EmblemOf(emblem), size);
        popup.setDismissable(false);
        popup.showNoButton();
        return popup;
    }

    public static void Confirm(string title, string text, OVFaction emblem, Action confirmed, Vector2? size = null)
    {
        var popup = Question(title, text, emblem, size);
        popup.setYesTitle(stringForKey("Confirm"));
        popup.setYesBlock(confirmed);
        popup.setNoTitle(stringForKey("Cancel"));
        popup.show();
    }

    public static string EmblemOf(OVFaction faction) => $"Faction_{(int)faction}";
}
