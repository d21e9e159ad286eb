/*
 * Builds the whole view of one faction as soon as the component is created. The faction's number
 * picks a Setting, from which AddWorld arranges the camera, globe, sunlight and flare; the
 * portrait, name, lore and button are then laid out from the size of the node and fade in as one.
 * The view keeps no choice itself: a tap on the button only runs the callback handed to the
 * constructor. The light and the flare sit on nodes of their own, which have to be destroyed along
 * with the view.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>One faction's leader, name and story, in front of a world that it is proud of.</summary>
internal sealed class FactionView(OVFaction faction, Action chosen) : Component
{
    const float Top = 110;
    const float LargestPortrait = 400;
    const float LargestEmblem = 150;
    const float LoreSize = 13;
    const float Margin = 10;
    const float ButtonHeight = 34;
    const float GaianWaterLevel = 0.173f;
    const float FadeSeconds = 1;
    /// <summary>
    /// Lighter than the 0.7 shade that AddReadingPanel falls back to when it is given none.
    /// </summary>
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

    /// <summary>
    /// Made apart from the component's own node, so OnDestroy has to remove both.
    /// </summary>
    readonly Node _light = new("Sunlight");
    readonly Node _flare = new("Lens Flare");

    protected override void OnCreate()
    {
        // The faction's number is the index, so a new faction needs an entry at its own place in
        // Settings; a number past the end throws here. The portrait, emblem and faction name are
        // picked by the same number.
        var setting = Settings[(int)faction];
        AddWorld(setting);

        // The leader stands in the middle, at the foot of the screen; the lore and the choice stand to the right.
        var (width, height) = (Node.width(), Node.height());
        // A square that stands on the bottom edge and never reaches above Top while the height
        // exceeds it. On a view of 800 by 450 the side is 340, the story starts at 570 and is 220
        // wide.
        var portraitSide = Math.Min(LargestPortrait, height - Top);
        var storyLeft = (width + portraitSide) / 2;
        UIKit
            .addImage((width - portraitSide) / 2, height - portraitSide, portraitSide, portraitSide, Node)
            .Showing($"FactionCharacter_{(int)faction}_cropped");
        AddName(width / 3, setting.NameAtBottom);

        var storyWidth = width - storyLeft - Margin;
        var buttonTop = height - ButtonHeight - Margin;
        // The 54 taken off the height is the button's 34 plus a margin of 10 above and below it.
        // At a height of 450 the panel ends at 396 and the button starts at 406, so a change to
        // ButtonHeight or Margin must be carried over to this number.
        var lore = MenuParts
            .AddReadingPanel(new(storyLeft, Top, storyWidth, height - Top - 54), Node, LoreShade)
            .Styled(OVGame.factionDescriptions(faction, CurrentGame.Value.planetName), LoreSize);
        lore.Shadow = MenuParts.TextShadow;
        MenuParts.AddButton(
            new(storyLeft, buttonTop, storyWidth, ButtonHeight),
            Node,
            stringForKey(setting.Caption),
            chosen
        );
        // The fade waits a second and then takes another, so the view is fully there after two.
        StartRoutine(UIKit.FadeIn(Node, FadeSeconds, delay: FadeSeconds));
    }

    protected override void OnDestroy()
    {
        _light.Destroy();
        _flare.Destroy();
    }

    /// <summary>
    /// High on the left the name with the emblem under it; low, where the world fills the top of the view, the emblem
    /// over the name.
    /// </summary>
    void AddName(float width, bool atBottom)
    {
        const float nameLeft = 20;
        const float nameHeight = 75;
        const float bottomNameTop = 100;
        const float shadowOffset = 2;
        var name = Prompts.Upper(stringForKey(OVGame.factionNames()[(int)faction]));
        var nameTop = atBottom ? Node.height() - bottomNameTop : Top;
        // Shrinks on a low screen so that name, emblem and margin still fit below Top. At a height
        // of 320 the side is 125: a name at 110 puts the emblem at 185, and it ends at 310, 10
        // above the edge.
        var emblemSide = Math.Min(LargestEmblem, Node.height() - Top - nameHeight - Margin);
        var emblemTop = atBottom ? nameTop - emblemSide : nameTop + nameHeight;
        var emblemLeft = nameLeft + (width - emblemSide) / 2;
        var sprite = MenuParts.EmblemOf(faction);
        // The same sprite in black, 2 to the right and 2 down, serves as the shadow; it is added
        // first so that the emblem covers it.
        UIKit
            .addImage(emblemLeft + shadowOffset, emblemTop + shadowOffset, emblemSide, emblemSide, Node)
            .Showing(sprite, Color.Black.WithAlpha(0.6f));
        UIKit.addImage(emblemLeft, emblemTop, emblemSide, emblemSide, Node).Showing(sprite);
        var label = UIKit.addLabel(nameLeft, nameTop, width, nameHeight, Node).Spaced(0);
        // The text keeps to the side of its box that is farther from the emblem: the lower edge
        // when the emblem is above, the upper edge when it is below.
        label.Styled(name, 20, Color.White, atBottom ? TextAlignment.LowerCenter : TextAlignment.UpperCenter);
        label.Outline = new(Color.Black.WithAlpha(0.55f), 1);
        (label.BestFit, label.MinSize) = (true, 11);
    }

    void AddWorld(Setting setting)
    {
        // The scene's main camera is changed, not a new one added; without one, the rest of the
        // world is still built.
        if (Camera.Main is { } camera)
        {
            (camera.Orthographic, camera.FieldOfView) = (false, FieldOfView);
            camera.Node.WorldPosition = new(0, 0, -ViewDistance);
        }
        var globe = Node.Add<WorldSphere>();
        if (faction == OVFaction.Gaians)
        {
            // Populating comes first, because the next step copies the levels it has set and
            // replaces only the water.
            globe.PopulateWithPercentOfIdeal(setting.World, 1);
            globe.Levels = globe.Levels with { Water = GaianWaterLevel };
        }
        else
            globe.PopulateWithDefaultValues(setting.World);
        globe.RotationSpeed = 0.5f;
        globe.SetScaleForPlanet(GlobeDiameter, includeWorldScale: false);
        // A negative z brings the globe towards the camera. At -10 it is 30 away instead of 40 and
        // looks about a third larger, though its diameter is the same for every faction.
        globe.Move(setting.Globe);
        // Turns only the sphere, to choose which side of the planet faces the camera; null leaves
        // the sphere as it was populated.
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
