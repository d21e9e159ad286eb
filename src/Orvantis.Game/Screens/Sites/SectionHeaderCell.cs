/*
 * Build lays out the icon and two labels of a header row, and Showing, which needs them to exist,
 * then fills them for a section.
 */
namespace Orvantis.Game.Screens.Sites;

/// <summary>The first row of a section: an icon, a large title and perhaps a line under it.</summary>
public sealed class SectionHeaderCell : ListCell
{
    const float TextLeft = 46;

    Image _icon = null!;
    Label _title = null!;
    Label _subtitle = null!;

    public SectionHeaderCell Showing(string icon, string title, string subtitle = "")
    {
        _icon.Showing(icon, UIKit.Glow);
        (_title.Text, _subtitle.Text) = (title, subtitle);
        // The title has no size until this call. Without a subtitle its middle lies at 10 + 12 =
        // 22, level with the icon's at 7 + 15; with one it moves up to make room.
        UIKit.setToRect(TextLeft, subtitle.Length == 0 ? 10 : 3, Node.width() - TextLeft - 6, 24, _title.Node);
        return this;
    }

    protected override void Build()
    {
        _icon = UIKit.addImage(8, 7, 30, 30, Node);
        _title = UIKit.addLabel(0, 0, 0, 0, Node).Styled("", 18, alignment: TextAlignment.MiddleLeft);
        _subtitle = UIKit
            .addLabel(TextLeft, 25, Node.width() - TextLeft - 6, 15, Node)
            .Styled("", 10, Color.White.WithAlpha(0.75f), TextAlignment.MiddleLeft);
        _subtitle.LetterSpacing = 3;
    }
}
