/*
 * Places the caption, icon and value once, in OnCreate, from the size the node has at that moment,
 * so the node needs its size first. Icon and ValueLabel are null until then.
 */
namespace Orvantis.Game.Ui;

/// <summary>A hexagon with a caption across its middle, room for an icon above, and for a value below.</summary>
public sealed class HexButton : ZKButton
{
    const float CaptionMargin = 8;
    const float IconSide = 20;

    public Image Icon { get; private set; } = null!;

    public Label ValueLabel { get; private set; } = null!;

    protected override void OnCreate()
    {
        var (width, height) = (Node.width(), Node.height());
        Node.Add<Image>().Showing("Button_Hex");
        base.OnCreate();
        SwapSprites("Button_Hex_Hover", "Button_Hex_Highlighted", null);
        shouldSetAlphaThreshold = true;

        UIKit
            .addLabel<Label>(CaptionMargin, 0, width - 2 * CaptionMargin, height, Node, "Text")
            .Styled("", 15)
            .LetterSpacing = 6;
        Icon = UIKit
            .addView((width - IconSide) / 2, 12, IconSide, IconSide, Node, "Image")
            .Add(new IconImage { RaycastTarget = false });
        // Half the width, centred, and starting one unit under the middle: on a node 120 by 100,
        // at x 30 and y 51.
        ValueLabel = UIKit.addLabel(width / 4, height / 2 + 1, width / 2, height / 2, Node).Styled("", 14);
    }
}
