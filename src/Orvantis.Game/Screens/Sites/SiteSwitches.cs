namespace Orvantis.Game.Screens.Sites;

/// <summary>The buttons under a site's header that lead to the next site and to the one before.</summary>
internal static class SiteSwitches
{
    public const float Height = 34;

    /// <summary>The empty row, under the header on the left half of the screen.</summary>
    public static Node AddRow(Node screen, float margin) =>
        UIKit.addView(margin, SiteHeader.Height, screen.width() / 2 - margin - 10, Height, screen);

    /// <summary>Fills the row anew, and gives the list under it the rest of the screen's height.</summary>
    public static void Arrange(Node row, List<OVSite> sites, OVSite shown, Node list)
    {
        row.DestroyChildren();
        var index = sites.IndexOf(shown);
        if (sites.Count > 1)
            Add(row, sites[(index + 1) % sites.Count], isNext: true);
        if (sites.Count > 2)
            Add(row, index > 0 ? sites[index - 1] : sites[^1], isNext: false);

        var top = SiteHeader.Height + (sites.Count > 1 ? Height : 10);
        UIKit.setToRect(row.left(), top, row.width(), row.Parent!.height() - top, list);
    }

    static void Add(Node row, OVSite other, bool isNext)
    {
        var (width, name) = (row.width() / 2, SiteViews.CapitalNameOf(other));
        var button = UIKit.addButton(isNext ? width : 0, 0, width, Height, row);
        button.Clicked += () => SiteNavigation.Examine(other);
        button
            .Caption.Styled(
                isNext ? $"{name} >>" : RichText.Escape("<< ") + name,
                13,
                alignment: isNext ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft
            )
            .LetterSpacing = 1;
    }
}
