using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>One faction's leader, name and story, in front of a world that it is proud of.</summary>
internal sealed class FactionView(OVFaction faction, Action chosen) : Component
{
    const float Top = 106;
    const float Margin = 10;
    const float ButtonHeight = 34;
    const float GaianWaterLevel = 0.173f;

    /// <summary>Places run from -1 to 1 across and up the screen; the diameter is in half heights.</summary>
    sealed record Setting(string Caption, string World, Vector2 Globe, float Diameter, Vector2 Sun, Color SunTint);

    /// <summary>In the order of <see cref="OVFaction"/>.</summary>
    static readonly Setting[] Settings =
    [
        new(Key("Choose the Gaians"), "Venus", new(-0.42f, -1.45f), 2.6f, new(-0.78f, 0.62f), new(0.76f, 1, 0.81f)),
        new(Key("Choose the Hephaestians"), "Mars", new(-0.2f, -1.3f), 2.7f, new(0.72f, 0.66f), new(1, 0.56f, 0.51f)),
        new(Key("Choose the UNSA"), "Earth", new(-0.3f, -1.75f), 3.2f, new(0.7f, 0.64f), Color.White),
        new(Key("Choose Horizon"), "Venus", new(-0.1f, -1.1f), 2.3f, new(0.74f, 0.62f), new(1, 0.92f, 0.75f)),
        new(Key("Choose the FFI"), "Mercury", new(-0.25f, -1.95f), 3.6f, new(-0.74f, 0.6f), new(0.8f, 0.9f, 1)),
    ];

    readonly Node _sun = new("Sunlight");

    protected override void OnCreate()
    {
        var setting = Settings[(int)faction];
        AddWorld(setting);

        var (width, height) = (Node.width(), Node.height());
        var storyLeft = width * 0.58f;
        var portraitSide = Math.Min(width * 0.44f, height - Top);
        UIKit
            .addImage(storyLeft - portraitSide + 8, height - portraitSide, portraitSide, portraitSide, Node)
            .Showing($"FactionCharacter_{(int)faction}_cropped");
        AddName(width * 0.24f);

        var storyWidth = width - storyLeft - Margin;
        var buttonTop = height - ButtonHeight - Margin;
        MenuParts
            .AddReadingPanel(new(storyLeft, Top, storyWidth, buttonTop - Margin - Top), Node)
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
        StartRoutine(UIKit.FadeIn(Node, 0.6f));
    }

    protected override void OnDestroy() => _sun.Destroy();

    void AddName(float width)
    {
        const float nameHeight = 66;
        const float emblemSide = 72;
        var name = Prompts.Upper(stringForKey(OVGame.factionNames()[(int)faction]));
        var emblem = UIKit.addImage(Margin + (width - emblemSide) / 2, Top, emblemSide, emblemSide, Node);
        emblem.Showing(MenuParts.EmblemOf(faction));
        var label = UIKit.addLabel(Margin, Top + emblemSide + 6, width, nameHeight, Node).Spaced(3);
        label.Styled(name, 17, Color.White, TextAlignment.UpperCenter, UIKit.RegularFont);
        label.Outline = new(Color.Black.WithAlpha(0.55f), 1);
    }

    void AddWorld(Setting setting)
    {
        var toView = new Vector2(Node.width() / Node.height(), 1);
        var globe = Node.Add<WorldSphere>();
        if (faction == OVFaction.Gaians)
        {
            globe.PopulateWithPercentOfIdeal(setting.World, 1);
            globe.Levels = globe.Levels with { Water = GaianWaterLevel };
        }
        else
            globe.PopulateWithDefaultValues(setting.World);
        globe.RotationSpeed = 0.5f;
        globe.Resize(setting.Diameter);
        globe.Move(new(setting.Globe * toView, 0));
        globe.RotateInWorld(new(25, 0, -20));

        _sun.WorldPosition = new(setting.Sun * toView, 0.2f);
        _sun.LookAt(globe.planetSphere.WorldPosition);
        _sun.Add<Light>();
        _sun.Add(new LensFlare { Color = setting.SunTint, Brightness = 0.55f });
    }
}
