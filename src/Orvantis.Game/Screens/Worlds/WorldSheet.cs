namespace Orvantis.Game.Screens.Worlds;

/// <summary>The column beside a globe: the world's name, a text about it, room for buttons, and saved games below.</summary>
internal sealed class WorldSheet
{
    /// <summary>The middle of the room left for the globe, from -1 at the screen's left edge to 1 at its right.</summary>
    public const float FreeCentre = 0.38f;

    const float WidthShare = 0.42f;
    const float Margin = 10;
    const float TextTop = 66;
    const float ButtonHeight = 34;
    const float StripHeight = 58;

    readonly Node _parent;

    public WorldSheet(Node parent)
    {
        _parent = parent;
        var width = parent.width() * WidthShare - Margin;
        const float inset = MenuParts.CornerButtonSide - Margin;
        Title = UIKit
            .addLabel(Margin + inset, 3, width - 2 * inset, 38, parent)
            .Styled("", 30, font: UIKit.ExtraLightFont)
            .Spaced(6);
        Subtitle = UIKit.addLabel(Margin, 41, width, 18, parent).Styled("", 13).Spaced(25);
        ButtonRow = new(Margin, parent.height() - StripHeight - ButtonHeight - 2 * Margin, width, ButtonHeight);
        Text = MenuParts.AddReadingPanel(new(Margin, TextTop, width, ButtonRow.Y - Margin - TextTop), parent);
        UIKit.setLabelSize(Text, Math.Clamp(parent.height() / 31, 13, 15));
    }

    public Label Title { get; }

    public Label Subtitle { get; }

    public ScrollingLabel Text { get; }

    public Rect ButtonRow { get; }

    public void AddStrip(OVBaseCollectionViewController list) =>
        list.SetupCollectionView(
            Margin,
            _parent.height() - StripHeight - Margin,
            _parent.width() - Margin,
            StripHeight,
            _parent
        ).spacing = 6;
}
