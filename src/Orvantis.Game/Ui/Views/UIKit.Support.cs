namespace Orvantis.Game.Ui;

public static partial class UIKit
{
    /// <summary>A ring in the colour of a tier of life, around the amount of its support.</summary>
    public static Node addSupportLabel(
        float x,
        float y,
        float width,
        float height,
        OVOrganismTier tier,
        double value,
        Node parent
    )
    {
        var color = tier switch
        {
            OVOrganismTier.Micro => Color.FromBytes(61, 188, 188),
            OVOrganismTier.Plant => Color.FromBytes(72, 221, 72),
            _ => Color.FromBytes(255, 83, 83),
        };
        var badge = addView(x, y, width, height, parent, "SupportLabel");
        addImage(0, 0, width, height, badge).Showing("Bio_SupportCircle", color).RaycastTarget = false;
        var label = addLabel(width * 0.12f, 0, width * 0.76f, height, badge)
            .Styled(SupportText(value), 12, color, font: RegularFont);
        (label.LetterSpacing, label.Wrap) = (0, false);
        return badge;
    }

    // Small amounts keep a decimal, where they have one.
    static string SupportText(double value)
    {
        var amount = value > 0 ? value : 0;
        return OVConstants.FormatNumber(amount, amount < 10 && Math.Round(amount, 1) % 1 != 0 ? 1 : 0);
    }
}
