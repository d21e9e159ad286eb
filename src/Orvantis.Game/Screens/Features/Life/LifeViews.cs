namespace Orvantis.Game.Screens.Features;

/// <summary>Small views that the tables of the biosphere share.</summary>
internal static class LifeViews
{
    public const string GeneticsIcon = "Icon_Genetics";
    public const float BadgeSide = 22;

    const float BadgeGap = 5;
    const float CrestSide = 30;
    const double LeastSupport = 0.01;

    public static Color TintOf(GeneInfo gene) => gene.Icon == GeneticsIcon ? UIKit.Glow : Color.White;

    /// <summary>An icon over a title, at the head of a table.</summary>
    /// <returns>Where the room under the title begins.</returns>
    public static float AddCrest(this Node parent, string icon, string title, float top = 10)
    {
        UIKit.addImage((parent.width() - CrestSide) / 2, top, CrestSide, CrestSide, parent).Showing(icon, UIKit.Glow);
        UIKit.addLabel(10, top + CrestSide + 3, parent.width() - 20, 25, parent).Styled(title, 19);
        return top + CrestSide + 30;
    }

    /// <summary>The badges of microbe, plant and animal support in a row, centred on <paramref name="centre"/>.</summary>
    public static Node addSupportTrio(this Node parent, float centre, float top, SupportTrio support)
    {
        ReadOnlySpan<double> values = [support.Micro, support.Plant, support.Animal];
        var width = values.Length * BadgeSide + (values.Length - 1) * BadgeGap;
        var trio = UIKit.addView(centre - width / 2, top, width, BadgeSide, parent, "SupportTrio");
        for (var i = 0; i < values.Length; i++)
        {
            var left = i * (BadgeSide + BadgeGap);
            var badge = UIKit.addSupportLabel(left, 0, BadgeSide, BadgeSide, (OVOrganismTier)i, values[i], trio);
            if (values[i] < LeastSupport)
                UIKit.setOpacity(badge, 0.3f);
        }
        return trio;
    }
}

internal readonly record struct SupportTrio(double Micro, double Plant, double Animal);
