/*
 * Shows a site's picture, name and three lines of figures on a single button. The constructor
 * creates the labels empty, so Refresh has to run before there is anything to read, and again
 * whenever the figures should be brought up to date. Refresh takes its texts from Figures, which
 * chooses them by the kind of site. The picture is set once and isn't touched by Refresh.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>A site's picture, name and three lines of figures, all of which is one button.</summary>
internal sealed class SiteHeader
{
    public const float Height = 90;

    /// <summary>
    /// The picture spans 20 to 90, so the text begins 8 to the right of it.
    /// </summary>
    const float TextLeft = 98;

    // As much room on the right as the picture has on the left.
    const float Margin = 20;

    /// <summary>
    /// In order of size class, starting at 1: class 1 is Tiny and class 5 is Huge. Figures
    /// subtracts 1 to get the index, and a class beyond the list yields null instead of an index
    /// error.
    /// </summary>
    static readonly string[] MoonSizes = [Key("Tiny"), Key("Small"), Key("Average"), Key("Large"), Key("Huge")];

    readonly OVSite _site;
    readonly Label _name;
    readonly Label[] _lines;

    public SiteHeader(OVSite site, float width, Node parent, Action tapped)
    {
        _site = site;
        // Picture and labels are all children of this button's node, which covers the full width
        // and height.
        var header = UIKit.addButton(0, 0, width, Height, parent).Named("Header").Titled("", tapped).Node;
        var picture = UIKit.addImage(Margin, 18, 70, 70, header);
        if (site is OVMoon)
            picture.Showing(OVMoon.MapSprite, UIKit.Glow);
        else
            site.map(picture).Node.addOutline();

        var textWidth = width - TextLeft - Margin;
        _name = header.AddText(new(TextLeft, 14, textWidth, 24), "", 19, Color.White, TextAlignment.MiddleLeft);
        // The lines start at 39, 56 and 73, and the last ends at 90, which is just Height. A
        // fourth line or a larger step would need a taller header.
        _lines =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(line =>
                    header.AddText(
                        new(TextLeft, 39 + 17 * line, textWidth, 17),
                        "",
                        12,
                        alignment: TextAlignment.MiddleLeft
                    )
                ),
        ];
    }

    public void Refresh()
    {
        _name.Text = CapitalNameOf(_site);
        // Zip stops at the shorter side. A kind of site that Figures doesn't know gives no texts,
        // and its labels then stay as they were.
        foreach (var (label, text) in _lines.Zip(Figures()))
            label.Text = text;
    }

    /// <summary>
    /// Each known kind returns three texts to match the three labels. The moon comes before the
    /// city because it is a city too, and it shows its size class where the others show their
    /// location.
    /// </summary>
    string[] Figures() =>
        _site switch
        {
            OVMoon moon =>
            [
                stringForKey("pop. %@", OVFormatPopulation(moon.population)),
                Habitations(moon),
                stringForKey(
                    "Size Class %@ (%@)",
                    Roman((int)moon.size),
                    stringForKey(MoonSizes.ElementAtOrDefault((int)moon.size - 1))
                ),
            ],
            OVCity city =>
            [
                stringForKey(
                    "pop. %@ %@",
                    OVFormatPopulation(city.population),
                    city.IsEvacuating() ? stringForKey("(EVACUATING)") : ""
                ),
                Habitations(city),
                Location(),
            ],
            OVOutpost outpost =>
            [
                stringForKey("%@ per min", OVFormatCurrencyWithPlus(outpost.outpostRevenue())),
                stringForCount("%lu mines", outpost.modules.Count, FormatNumber(outpost.modules.Count)),
                Location(),
            ],
            OVVillage village =>
            [
                stringForKey("pop. %@", OVFormatPopulation(village.population)),
                village.hasBeenContacted
                    ? stringForKey("First Contact: %@", $"{village.firstContacted}")
                    : stringForKey("Uncontacted"),
                Location(),
            ],
            _ => [],
        };

    static string Habitations(OVCity city) => stringForKey("hab. %@", OVFormatPopulation(city.habitations));

    /// <summary>
    /// Coordinates supplies the values for all four placeholders, a number and a text for each
    /// axis. Degrees are shown without decimals, so 12.7 reads as 13.
    /// </summary>
    string Location() =>
        $"{stringForKey("%.0f°%@ %.0f°%@", Coordinates(_site.x, _site.y))}, {Altitude(_site.heightAboveSeaLevel())}";
}
