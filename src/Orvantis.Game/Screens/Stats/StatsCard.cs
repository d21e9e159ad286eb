/*
 * Lays out the window that the statistics pages share. The constructor creates the panel, icon,
 * title and the line above the footer, after which the caller adds column titles, figures,
 * buttons, a corner note or a cover as the page needs. Positions are worked out from the size of
 * Window, so the parent cell must have its final size before the card is made.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Stats;

/// <summary>The frame that every page of the statistics has: a title, two columns, and three figures along the bottom.</summary>
internal sealed class StatsCard
{
    public const float TitleHeight = 44;

    /// <summary>
    /// BodyBottom and FigureFrame both measure from this, which keeps the body clear of the figures
    /// when it changes.
    /// </summary>
    const float FooterHeight = 46;
    const float ColumnTitleHeight = 18;

    public StatsCard(Node cell, string icon, string title)
    {
        // Leaves 44 free on each side, 8 above and 34 below. Window must be assigned before the
        // rest of the constructor runs, because Width and BodyBottom read from it.
        Window = UIKit
            .addPanel(
                44,
                8,
                cell.width() - 88,
                cell.height() - 42,
                cell,
                new Color(0.03f, 0.09f, 0.15f, 0.85f),
                "cellWindow"
            )
            .Node;
        Window.addOutline();
        UIKit.addImage(12, 8, 30, 30, Window).Showing(icon, UIKit.Glow);
        UIKit
            .addLabel(52, 6, Width - 250, 34, Window)
            .Styled(title, 24, Color.White, TextAlignment.MiddleLeft)
            .LetterSpacing = 10;
        UIKit.addPanel(10, BodyBottom + 2, Width - 20, 0.6f, Window, UIKit.Glow.WithAlpha(0.4f));
    }

    public Node Window { get; }

    public float Width => Window.width();

    public float BodyBottom => Window.height() - FooterHeight - 4;

    /// <summary>
    /// Takes a fraction, not a percentage: 0.25 becomes 25%.
    /// </summary>
    public static string Percent(double share) => stringForKey("%@%%", OVConstants.FormatNumber(share * 100));

    public void AddCornerNote(string text) =>
        UIKit.addLabel(Width - 200, 6, 188, 34, Window).Styled(text, 15, Color.White, TextAlignment.MiddleRight);

    /// <returns>The top of what comes under them.</returns>
    public float AddColumnTitles(float top, string left, string right, float size = 13)
    {
        // Each title is centred on its half with a margin of 10: at a width of 400 they span 10 to
        // 190 and 210 to 390.
        UIKit.addLabel(10, top, Width / 2 - 20, ColumnTitleHeight, Window).Styled(left, size);
        UIKit.addLabel(Width / 2 + 10, top, Width / 2 - 20, ColumnTitleHeight, Window).Styled(right, size);
        // Follows the text size, not the label height: the default of 13 gives top + 19, just
        // under labels 18 high.
        return top + size + 6;
    }

    /// <returns>The centre figure's label.</returns>
    public Label AddFigures(
        (string Heading, string Value) left,
        (string Heading, string Value) centre,
        (string Heading, string Value) right
    )
    {
        // While the game is paused the middle value gives way to this note, but its heading stays.
        // The tuple is a copy, so the caller's values do not change.
        if (CurrentGame.Value.paused)
            centre.Value = stringForKey("(paused)");
        // Select creates nothing until it is enumerated; ToList makes it run once, so the labels
        // are created a single time and the middle one can be returned.
        var labels = new[] { left, centre, right }
            .Select(
                (figure, column) =>
                {
                    var frame = FigureFrame(column);
                    UIKit.addLabel(frame.X, frame.Y + 1, frame.Width, 16, Window).Styled(figure.Heading, 12);
                    var label = UIKit
                        .addLabel(frame.X, frame.Y + 16, frame.Width, 26, Window)
                        .Styled(WithSmallNote(figure.Value), 19, Color.White);
                    label.LetterSpacing = 0;
                    return label;
                }
            )
            .ToList();
        return labels[1];
    }

    /// <summary>
    /// A figure whose unit carries its explanation in full-width brackets ("100,000 Pa （帕斯卡）") keeps the figure and
    /// unit at full size and sets the explanation smaller, so that the three fit one column.
    /// </summary>
    static string WithSmallNote(string value) =>
        value.IndexOf('（') is var open and > 0 && value.EndsWith('）')
            ? $"{value[..open]}<size=60%>{value[open..]}</size>"
            : value;

    /// <summary>
    /// Columns count from 0 to 2. At a width of 300 they start at 5, 105 and 205, each 90 wide.
    /// </summary>
    public Rect FigureFrame(int column) =>
        new(column * Width / 3 + 5, Window.height() - FooterHeight, Width / 3 - 10, FooterHeight);

    public ZKButton AddButton(Rect frame, string name, Action tapped) =>
        UIKit.addButton(frame.X, frame.Y, frame.Width, frame.Height, Window).Titled("", tapped).Named(name);

    /// <summary>Dims everything under the title, to say why none of it applies.</summary>
    public void Cover(string reason, Action? tapped)
    {
        // Stops one unit short of the sides and bottom, which leaves the window's outline visible.
        var (width, height) = (Width - 2, Window.height() - TitleHeight - 1);
        var shade = UIKit.addPanel(1, TitleHeight, width, height, Window, Color.Black.WithAlpha(0.86f));
        var label = UIKit.addLabel(0, 0, width, height, shade.Node).Styled(reason, 20, Color.White);
        // Without an action the cover only explains; with one, its whole area becomes the button.
        if (tapped is not null)
            UIKit.addButton(0, 0, width, height, label.Node).Clicked += tapped;
    }
}
