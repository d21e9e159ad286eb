/*
 * Lays out the top strip once, in the constructor, and afterwards refreshes its figures through
 * updateHeaderStats. The width is cut in thirds: the middle one holds the world's name and date,
 * and each outer one gives 44 units to a corner button and the rest to a balance. AddZone makes
 * the tappable area, and AddBalance puts an icon and a label inside it, measured from that zone's
 * own left edge. HexMenu hangs its row of icons from this strip's heights.
 */
using System.Globalization;
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.Screens.Game;

/// <summary>The strip along the top: credits, the world's name and date, Zorvane Points, and the two corner buttons.</summary>
public sealed class HeaderBar
{
    public const float Height = 25;

    const float CornerSide = 44;
    /// <summary>
    /// Added to Height, this gives the 40 units at which HexMenu starts its row, so changing either
    /// moves the hexagons and the top of the views below them.
    /// </summary>
    public const float PillHeight = 15;
    const float IconSide = 17;

    /// <summary>The size of every text of the strip but the world's name, which is half as large again.</summary>
    const float TextSize = 12;
    const float LetterSpacing = 30;

    static readonly Color Backing = Color.Black.WithAlpha(0.5f);

    readonly Label _name;
    readonly Label _date;
    readonly Label _points;
    readonly ZKCountingLabel _credits;

    public HeaderBar(Node parent, Action worldTapped)
    {
        var (width, third) = (parent.width(), parent.width() / 3);
        // The node is 44 high though the dark band is 25, because the corner buttons and the date
        // pill reach below the band.
        Node = UIKit.addView(0, 0, width, CornerSide, parent, "Header");
        UIKit.addPanel(0, 0, width, Height, Node, Backing);

        // Only the pill's lower corners are round: the upper ones are cut off.
        var pill = UIKit.addView(third, Height, third, PillHeight, Node, "DatePill").Add<Clip>().Node;
        // Made twice the pill's height, 30, and raised by 15, so that just its lower half falls
        // inside the clip.
        var rounded = UIKit.addPanel(0, 0, third, 2 * PillHeight, pill, Backing);
        rounded.CornerRadius = 10;
        rounded.Node.setTop(PillHeight);

        // The zone is 40 deep, so a tap on the date counts as well as one on the name.
        var middle = AddZone(
            third,
            third,
            Height + PillHeight,
            "ControlPanelButton",
            ControlPanelManager.Instance.headerTapped
        );
        _name = UIKit
            .addLabel(0, 1, third, Height - 1, middle.Node)
            .Styled("", TextSize * 1.5f, font: UIKit.RegularFont);
        _name.LetterSpacing = CurrentGame.Value.IsInBundle(OVWorldBundle.HistoricalEarths) ? 20 : 50;
        _date = UIKit.addLabel(8, Height - 2, third - 16, PillHeight, middle.Node).Styled("", TextSize);
        _date.LetterSpacing = LetterSpacing;
        middle.Target = _name;

        // In a parent 582 wide, a third is 194 and this is 150: credits span 44 to 194, points 388
        // to 538, and the last 44 go to the corner button.
        var side = third - CornerSide;
        var credits = AddZone(
            CornerSide,
            side,
            Height,
            "CreditsGroup",
            () => ControlPanelManager.Instance.showStore(StorePage.Credits)
        );
        credits.Target = _credits = AddBalance<ZKCountingLabel>(credits.Node, 14, side - 14, "Currency_Credits");
        _credits.Node.Name = "moneyholder";
        // Copies the spacing that AddBalance has just set, so it has to follow that call.
        _credits.spacing = _credits.LetterSpacing;

        // Read once here, which settles for the life of this strip whether CarbonLabel exists.
        var hasForest = KSUtils.GetValue(OQRemoteResources.Instance.Ecologi, "enabled_feature", false);
        var points = AddZone(
            2 * third,
            side,
            Height,
            "ZPGroup",
            () => ControlPanelManager.Instance.showStore(StorePage.ZorvanePoints)
        );
        // With the forest on, two balances share the zone: at a side of 150 the points run from 10
        // to 97 and the carbon from 99 to 150. Without it the points start a third of the way in,
        // at 50.
        points.Target = _points = AddBalance<Label>(
            points.Node,
            hasForest ? 10 : side / 3,
            side * 0.58f,
            "Currency_ZP"
        );
        if (hasForest)
            CarbonLabel = AddBalance<Label>(points.Node, side * 0.66f, side * 0.34f, "CI_Icon");

        AddCorner(0, "Button_Progress", GameViewController.leftButtonTapped);
        AddCorner(width - CornerSide, "Button_World", worldTapped);
    }

    public Node Node { get; }

    /// <summary>Null while the forest is switched off. Its parent holds its icon too.</summary>
    public Label? CarbonLabel { get; }

    public static Rect StatisticsButtonFrame => new(0, 0, CornerSide, CornerSide);

    /// <summary>
    /// Repeats the placement given to AddCorner in the constructor, so the two must change
    /// together.
    /// </summary>
    public Rect WorldButtonFrame => new(Node.width() - CornerSide, 0, CornerSide, CornerSide);

    /// <summary>
    /// Takes the name, date and credits from the world passed in, but the points and carbon from
    /// the app-wide data. The name is escaped after upper-casing, so that characters in it are not
    /// read as markup.
    /// </summary>
    public void updateHeaderStats(OVGame game)
    {
        var data = OVArchiver.AppData();
        (_name.Text, _date.Text) = (RichText.Escape(Prompts.Upper(game.localizedPlanetName())), game.currentDate());
        _credits.newMoneyValue(game.money);
        _points.Text = OVFormatZorvanePointsAbreviated(data.zp.total);
        // Under a thousand, the figure is shown as precisely as it is held.
        CarbonLabel?.Text =
            data.ci.total >= 1000
                ? OVFormatInThousands(data.ci.total)
                : data.ci.total.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Icon and label share one group named after the sprite, so hiding the label's parent hides
    /// both. The label starts 22 units in, which the given width must exceed: a width of 136 leaves
    /// 114 for the figure.
    /// </summary>
    static T AddBalance<T>(Node zone, float x, float width, string icon)
        where T : Label, new()
    {
        var group = UIKit.addView(x, 0, width, Height, zone, icon);
        UIKit.addImage(0, (Height - IconSide) / 2, IconSide, IconSide, group).Showing(icon);
        var label = UIKit.addLabel<T>(IconSide + 5, 3, width - IconSide - 5, Height - 6, group, "Balance");
        (label.LetterSpacing, label.Wrap) = (LetterSpacing, false);
        return label.Styled("", TextSize, alignment: TextAlignment.MiddleLeft);
    }

    ZKButton AddZone(float x, float width, float height, string name, Action tapped) =>
        UIKit.addButton(x, 0, width, height, Node).Named(name).Titled("", tapped);

    void AddCorner(float x, string sprite, Action tapped)
    {
        // Each sprite name passed in needs a partner ending in "_Highlighted".
        var button = UIKit.addIconButton(x, 0, CornerSide, CornerSide, Node).Named(sprite);
        button.Image.Showing(sprite);
        button.SwapSprites($"{sprite}_Highlighted", $"{sprite}_Highlighted", null);
        button.Clicked += tapped;
    }
}
