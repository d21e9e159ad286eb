using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>All about one world of a bundle: its description, the way to a new game, its saved games and ribbons.</summary>
internal sealed class WorldDetail
{
    // From the top of the view to the middle of each badge.
    const float VictoryBadgeCentre = 70;
    const float FirstRibbonCentre = 100;
    const float RibbonPitch = 25;

    /// <summary>In the order of <see cref="OVFaction"/>. Each is also the end of its ribbon's sprite name.</summary>
    static readonly string[] FactionRibbons = [Key("Gaians"), Key("Sons"), Key("UNSA"), Key("Horizon"), Key("FFI")];

    readonly ZKButton startGameButton;

    public WorldDetail(string world, Node view)
    {
        (World, View) = (world, view);
        var sheet = new WorldSheet(view);
        sheet.Title.Text = WorldFacts.titleForPlanet(world);
        sheet.Subtitle.Text = WorldFacts.difficultyForPlanet(world);
        sheet.Text.Text = WorldFacts.descriptionForPlanet(world);
        startGameButton = MenuParts
            .AddButton(sheet.ButtonRow, view, "", () => NewGameRoad.BeginOn(world))
            .Named("startGameButton");
        updateForPurchase();

        var games = Node.With<SavedGamesCollectionViewController>();
        games.planetName = world;
        sheet.AddStrip(games);
        if (
            world == "Mars"
            && OVArchiver.CountGames() == 0
            && !SavedGameStatsController.Instance.LTEExistsOnPlanet(world)
        )
        {
            var row = sheet.ButtonRow;
            UIKit
                .addLabel(row.X, row.Y + row.Height, row.Width, 30, view)
                .Styled(stringForKey("-- successfully settle to unlock Venus --"), 12)
                .Spaced(2);
        }
        AddVictoryRibbons(OVArchiver.VictoryHistory());
    }

    public string World { get; }

    public Node View { get; }

    public void updateForPurchase()
    {
        var lockCaption = WorldFacts.LockCaption(World);
        startGameButton.Caption.Text = lockCaption ?? stringForKey("NEW GAME");
        startGameButton.setEnabled(lockCaption is null);
    }

    void AddVictoryRibbons(OVVictoryHistory victories)
    {
        if (!victories.HasAchievedVictoryOnWorld(World))
            return;
        var years = OVConstants.OVFormatIncrementsToYear(victories.FastestVictoryOnWorld(World));
        var field = UIKit.addView(0, 0, View.width(), View.height(), View, "RibonField");
        AddVictoryBadge(
            field,
            new(126, 36),
            VictoryBadgeCentre,
            "Store_Badge",
            stringForKey("Fastest Victory\n%@ Years", OVConstants.FormatNumber(years))
        );

        (string Name, bool IsEarned)[] ribbons =
        [
            (Key("Biospheres"), victories.HasAchievedVictoryWithBiosphere(World)),
            (Key("Expert"), victories.HasAchievedVictoryOnWorld(World, OVGameDifficulty.Expert)),
            .. FactionRibbons.Select((name, i) => (name, victories.HasAchievedVictoryOnWorld(World, (OVFaction)i))),
        ];
        foreach (var (k, (name, _)) in ribbons.Where(ribbon => ribbon.IsEarned).Index())
            AddVictoryBadge(
                field,
                new(90, 20),
                FirstRibbonCentre + k * RibbonPitch,
                "Ribbon_" + name,
                stringForKey(name)
            );
    }

    /// <summary>A badge against the right edge, about a height; all of them slide in at once.</summary>
    static void AddVictoryBadge(Node field, Vector2 size, float centre, string iconName, string badgeText)
    {
        var badge = UIKit
            .addImage(field.width() - size.X, centre - size.Y / 2, size.X, size.Y, field)
            .Showing(iconName);
        badge.RaycastTarget = false;
        var textLeft = size.Y + 6;
        UIKit
            .addLabel(textLeft, 2, size.X - textLeft - 5, size.Y - 4, badge.Node)
            .Styled(badgeText, 10, Color.White, TextAlignment.MiddleRight, UIKit.RegularFont)
            .Spaced(0)
            .Shadow = MenuParts.TextShadow;
        field.StartRoutine(UIKit.animateInFromRight(0.25f, badge.Node));
    }
}
