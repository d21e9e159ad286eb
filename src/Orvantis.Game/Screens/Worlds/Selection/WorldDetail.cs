using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>All about one world of a bundle: its description, the way to a new game, its saved games and ribbons.</summary>
internal sealed class WorldDetail
{
    // From the top of the view to the middle of each badge.
    const float VictoryBadgeSize = 100;
    const float VictoryBadgeTop = 20;

    // A ribbon of 60 would hold a faction's name only in a few letters this size; at 90 it keeps the middle of its
    // band where a ribbon of 60 at 70 would have it.
    const float RibbonSize = 90;
    const float FirstRibbonTop = 55;
    const float RibbonPitch = 25;

    /// <summary>In the order of <see cref="OVFaction"/>. Each is also the end of its ribbon's sprite name.</summary>
    static readonly string[] FactionRibbons = [Key("Gaians"), Key("Sons"), Key("UNSA"), Key("Horizon"), Key("FFI")];

    readonly ZKButton startGameButton;

    /// <param name="newGameTapped">What the start button does while the world may be started.</param>
    public WorldDetail(string world, Node view, Action newGameTapped)
    {
        (World, View) = (world, view);
        var sheet = new WorldSheet(view);
        sheet.Title.Text = WorldFacts.titleForPlanet(world);
        sheet.Subtitle.Text = WorldFacts.difficultyForPlanet(world);
        sheet.Text.Text = WorldFacts.descriptionForPlanet(world);
        startGameButton = MenuParts.AddButton(sheet.ButtonRow, view, "", newGameTapped).Named("startGameButton");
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
                .addLabel(row.X, row.Y + row.Height, row.Width, 34, view)
                .Styled(stringForKey("-- successfully settle to unlock Venus --"), 14)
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
            VictoryBadgeSize,
            VictoryBadgeTop,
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
            AddVictoryBadge(field, RibbonSize, FirstRibbonTop + k * RibbonPitch, "Ribbon_" + name, stringForKey(name));
    }

    /// <summary>A square badge against the right edge, its text on the ribbon across its middle; all slide in at once.</summary>
    static void AddVictoryBadge(Node field, float badgeSize, float top, string iconName, string badgeText)
    {
        var badge = UIKit.addImage(field.width() - badgeSize + 4, top, badgeSize, badgeSize, field).Showing(iconName);
        badge.RaycastTarget = false;
        var frame = badgeText.Contains('\n')
            ? new Rect(0, 0.37f * badgeSize, badgeSize - 6, 0.25f * badgeSize)
            : new Rect(0.2f * badgeSize, 0.4f * badgeSize, 0.72f * badgeSize, 0.2f * badgeSize);
        var label = UIKit
            .addLabel(frame.X, frame.Y, frame.Width, frame.Height, badge.Node)
            .Styled(badgeText, 0.09f * badgeSize, Color.White, TextAlignment.MiddleRight, "Montserrat-Bold")
            .Spaced(0);
        label.Shadow = new(Color.Black, new(0.5f, -0.5f));
        field.StartRoutine(UIKit.animateInFromRight(0.25f, badge.Node));
    }
}
