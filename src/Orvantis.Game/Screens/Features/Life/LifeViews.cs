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

    /// <summary>The badges of microbe, plant and animal support, centred on <paramref name="centre"/>.</summary>
    public static void addSupportTrio(this Node parent, float centre, float top, SupportTrio support)
    {
        ReadOnlySpan<double> values = [support.Micro, support.Plant, support.Animal];
        for (var i = 0; i < values.Length; i++)
        {
            var left = centre - BadgeSide / 2 + (i - 1) * (BadgeSide + BadgeGap);
            var badge = UIKit.addSupportLabel(left, top, BadgeSide, BadgeSide, (OVOrganismTier)i, values[i], parent);
            if (values[i] < LeastSupport)
                UIKit.setOpacity(badge, 0.3f);
        }
    }
}

internal readonly record struct SupportTrio(double Micro, double Plant, double Animal);
