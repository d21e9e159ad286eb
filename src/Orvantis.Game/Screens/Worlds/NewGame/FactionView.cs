using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>One faction's leader, name and story, in front of a world that it is proud of.</summary>
internal sealed class FactionView(OVFaction faction, Action chosen) : Component
{
    const float Top = 106;
    const float Margin = 10;
    const float ButtonHeight = 34;
    const float GaianWaterLevel = 0.173f;
    const float FadeSeconds = 1;
    static readonly Color LoreShade = Color.Black.WithAlpha(0.5f);

    const float GlobeDiameter = 18;
    const float FieldOfView = 30;

    /// <summary>The camera stands this far in front of the plane where most suns and globes are placed.</summary>
    const float ViewDistance = 40;

    /// <summary>
    /// Places are in world units before a camera that looks along z; angles in degrees. A flare brightness of null
    /// keeps the look's own.
    /// </summary>
    sealed record Setting(
        string Caption,
        string World,
        Vector3 Globe,
        Vector3? GlobeTurn,
        Vector3 LightAngles,
        string Flare,
        Color FlareColor,
        float? FlareBrightness,
        Vector3 FlarePosition,
        bool NameAtBottom
    );

    const string Concert = "Lens Flares/Concert",
        FromSpace = "Lens Flares/Sun (from space)",
        DigitalCamera = "Lens Flares/Digital Camera";

    /// <summary>In the order of <see cref="OVFaction"/>.</summary>
    static readonly Setting[] Settings =
    [
        new(
            Key("Choose the Gaians"),
            "Venus",
            new(-8.24f, 4.5f, 0),
            null,
            new(-42, -116, 0),
            LensFlare.ColdClearSun,
            new(0.76f, 1, 0.81f),
            null,
            new(6.38f, -1.11f, 0),
            NameAtBottom: false
        ),
        new(
            Key("Choose the Hephaestians"),
            "Mars",
            new(6, 3, 0),
            null,
            new(-42, 135, 0),
            LensFlare.ColdClearSun,
            new(1, 0.56f, 0.51f),
            null,
            new(-6.84f, -2.8f, 0),
            NameAtBottom: false
        ),
        new(
            Key("Choose the UNSA"),
            "Earth",
            new(-3.75f, -5.7f, -4.42f),
            new(0, -100, 0),
            new(48, -130, 0),
            Concert,
            Color.White,
            0.8f,
            new(6.9f, 2.65f, 0),
            NameAtBottom: true
        ),
        new(
            Key("Choose Horizon"),
            "Venus",
            new(8.6f, -4.3f, -4.42f),
            null,
            new(48, -215, 0),
            FromSpace,
            Color.White,
            0.7f,
            new(-7.3f, 2.65f, 0),
            NameAtBottom: true
        ),
        new(
            Key("Choose the FFI"),
            "Mercury",
            new(0, -9, -10),
            null,
            new(130, 0, 0),
            DigitalCamera,
            Color.White,
            1,
            new(0, 4, 0),
            NameAtBottom: true
        ),
    ];

    readonly Node _light = new("Sunlight");
    readonly Node _flare = new("Lens Flare");

    protected override void OnCreate()
    {
        var setting = Settings[(int)faction];
        AddWorld(setting);

        var (width, height) = (Node.width(), Node.height());
        var storyLeft = width * 0.58f;
        var portraitSide = Math.Min(width * 0.44f, height - Top);
        var portraitLeft = storyLeft - portraitSide + 8;
        UIKit
            .addImage(portraitLeft, height - portraitSide, portraitSide, portraitSide, Node)
            .Showing($"FactionCharacter_{(int)faction}_cropped");
        // Low down, the name keeps clear of the leader's shoulders, which fill the picture's width.
        AddName(setting.NameAtBottom ? Math.Min(width * 0.24f, portraitLeft) : width * 0.24f, setting.NameAtBottom);

        var storyWidth = width - storyLeft - Margin;
        var buttonTop = height - ButtonHeight - Margin;
        MenuParts
            .AddReadingPanel(new(storyLeft, Top, storyWidth, buttonTop - Margin - Top), Node, LoreShade)
            .Styled(
                OVGame.factionDescriptions(faction, CurrentGame.Value.planetName),
                Math.Clamp(height / 38, 10.5f, 13)
            );
        MenuParts.AddButton(
            new(storyLeft, buttonTop, storyWidth, ButtonHeight),
            Node,
            stringForKey(setting.Caption),
            chosen
        );
        StartRoutine(UIKit.FadeIn(Node, FadeSeconds, delay: FadeSeconds));
    }

    protected override void OnDestroy()
    {
        _light.Destroy();
        _flare.Destroy();
    }

    /// <summary>The emblem over the name, high on the left, or low where the world fills the top of the view.</summary>
    void AddName(float width, bool atBottom)
    {
        const float nameHeight = 66;
        const float emblemSide = 72;
        const float bottomNameTop = 100;
        var name = Prompts.Upper(stringForKey(OVGame.factionNames()[(int)faction]));
        var nameTop = atBottom ? Node.height() - bottomNameTop : Top + emblemSide + 6;
        var emblemTop = nameTop - 6 - emblemSide;
        var emblem = UIKit.addImage(Margin + (width - emblemSide) / 2, emblemTop, emblemSide, emblemSide, Node);
        emblem.Showing(MenuParts.EmblemOf(faction));
        var label = UIKit.addLabel(Margin, nameTop, width, nameHeight, Node).Spaced(3);
        label.Styled(name, 17, Color.White, TextAlignment.UpperCenter, UIKit.RegularFont);
        label.Outline = new(Color.Black.WithAlpha(0.55f), 1);
        (label.BestFit, label.MinSize) = (true, 11);
    }

    void AddWorld(Setting setting)
    {
        if (Camera.Main is { } camera)
        {
            (camera.Orthographic, camera.FieldOfView) = (false, FieldOfView);
            camera.Node.WorldPosition = new(0, 0, -ViewDistance);
        }
        var globe = Node.Add<WorldSphere>();
        if (faction == OVFaction.Gaians)
        {
            globe.PopulateWithPercentOfIdeal(setting.World, 1);
            globe.Levels = globe.Levels with { Water = GaianWaterLevel };
        }
        else
            globe.PopulateWithDefaultValues(setting.World);
        globe.RotationSpeed = 0.5f;
        globe.SetScaleForPlanet(GlobeDiameter, includeWorldScale: false);
        globe.Move(setting.Globe);
        if (setting.GlobeTurn is { } turn)
            globe.planetSphere.WorldRotation = Node.Euler(turn.X, turn.Y, turn.Z);

        _light.WorldPosition = new(0, 5, 0);
        _light.WorldRotation = Node.Euler(setting.LightAngles.X, setting.LightAngles.Y, setting.LightAngles.Z);
        _light.Add<Light>();
        _flare.WorldPosition = setting.FlarePosition;
        var flare = _flare.Add(new LensFlare { Look = setting.Flare, FadeSpeed = 100 });
        flare.Color = setting.FlareColor;
        if (setting.FlareBrightness is { } brightness)
            flare.Brightness = brightness;
    }
}
