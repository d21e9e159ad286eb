namespace Orvantis.Game.Screens.Stats;

/// <summary>The two lists of a card, built a row at a time: a name at the left of each row and its figure at the right.</summary>
public sealed partial class StatsPageCollectionViewController
{
    const float ListRowHeight = 14;
    const float ListTextSize = 12;

    /// <summary>A list scrolls only once it holds more than this many labels, two to a row.</summary>
    const int MostStillLabels = 12;

    /// <summary>The rows of facilities that are switched off.</summary>
    public static readonly Color LightGray = default(Color).LightGray();

    static readonly Color FloodWarningColor = new(0, 1, 1);

    /// <summary>The top of the first free line: the lowest bottom edge among the list's texts, 0 when it is empty.</summary>
    public static float getCurrentBottomForScrollView(ScrollView scrollView) =>
        scrollView
            .Content!.Children.Where(child => child.Get<Label>() is not null)
            .Select(child => -child.bottom())
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>A name takes two thirds of a row at the left, a figure the last third at the right.</summary>
    public static Label newLabelInScrollViewWithTextAtYPosIsLeftside(
        ScrollView scrollView,
        string text,
        float top,
        bool isLeftside
    )
    {
        var content = scrollView.Content!;
        var share = (scrollView.Node.width() - 30) / 3;
        var label = UIKit
            .addLabel(isLeftside ? 0 : 2 * share, top, isLeftside ? 2 * share : share, ListRowHeight, content)
            .Styled(
                text,
                ListTextSize,
                Color.White,
                isLeftside ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight,
                UIKit.RegularFont
            );
        label.LetterSpacing = 0;
        content.SizeDelta = content.SizeDelta with { Y = top + ListRowHeight };
        return label;
    }

    /// <param name="currentSheet">The card that a click on a site's row comes back to.</param>
    /// <returns>The left label, then the right.</returns>
    public (Label Left, Label Right) addRowToScrollViewWithLeftsideAndRightside(
        ScrollView scrollView,
        string leftside,
        string rightside,
        OVSite? site,
        int currentSheet
    )
    {
        var top = getCurrentBottomForScrollView(scrollView);
        var left = newLabelInScrollViewWithTextAtYPosIsLeftside(scrollView, leftside, top, isLeftside: true);
        var right = newLabelInScrollViewWithTextAtYPosIsLeftside(scrollView, rightside, top, isLeftside: false);
        if (site is not null)
            MakeButton(left, () => OVSiteWasTapped(site, currentSheet));
        return (left, right);
    }

    /// <summary>An empty row, unless the list is still empty.</summary>
    public void addSpacersToScrollView(ScrollView scrollView)
    {
        if (scrollView.Content!.Children.Count > 0)
            addRowToScrollViewWithLeftsideAndRightside(scrollView, "", "", null, 0);
    }

    /// <summary>Writes one side of a ledger into its list.</summary>
    internal void FillList(ScrollView scrollView, LedgerColumn column, int currentSheet)
    {
        foreach (var row in column.Rows)
        {
            if (row.Name.Length == 0)
            {
                addSpacersToScrollView(scrollView);
                continue;
            }
            var (left, right) = addRowToScrollViewWithLeftsideAndRightside(
                scrollView,
                RichText.Escape(row.Name),
                row.Value,
                row.Site,
                currentSheet
            );
            left.Color = right.Color = row.Style switch
            {
                LedgerRowStyle.Heading => UIKit.Glow,
                LedgerRowStyle.Disabled => LightGray,
                LedgerRowStyle.FloodWarning => FloodWarningColor,
                _ => Color.White,
            };
            if (row.Style == LedgerRowStyle.FloodWarning)
                MakeButton(left, ExplainFloodingRisk);
        }
        var scrolls = scrollView.Content!.Children.Count > MostStillLabels;
        scrollView.Vertical = scrolls;
        if (scrollView.Node.Find("ScrollBar") is { } bar)
            bar.Active = scrolls;
    }

    static void MakeButton(Label label, Action tapped) =>
        label.Node.GetOrAdd<HitArea>().Node.Add<ZKButton>().Clicked += tapped;

    static void ExplainFloodingRisk() =>
        Node.With<OVMultipleMessagePopup>()
            .tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
                Key("Flooding Risk"),
                [
                    Key(
                        "If your planet is too hot or too cold, it might not have much liquid water on the surface. But that doesn't mean the water disappeared!"
                    ),
                    Key(
                        "Water can exist as ice (on cold worlds) or vapor (on hot worlds). This is listed as 'Frozen in Ice' or 'Vapor in Atmosphere', and will be added to your sea level if your temperature changes."
                    ),
                    Key(
                        "Water will also become ice if your Air Pressure drops below 600 Pa. Liquid water can't exist in a vacuum at any temperature, that's why comets are ice even when they get close to the Sun."
                    ),
                    Key(
                        "A Flooding Risk means your ice or vapor has gotten so high that, if you change your temperature, you could flood your world!"
                    ),
                    Key(
                        "To fix it, build water-reducing facilities. Once your ice/vapor number plus your current sea level is close to your Water Goal, it's safe to change your temperature."
                    ),
                ],
                default,
                OVMultipleMessagePopup.FramePosition.BottomRight
            );
}
