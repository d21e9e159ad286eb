/*
 * Turns model values into display texts and adds small labels, markers and overlays to the nodes
 * of a screen. The text helpers keep no state: they look up localized formats and fill them in,
 * and site names are escaped before they reach a label. AddMarker builds on AddText for its
 * caption. MapOverlay does hold state, a texture that it owns and frees on each change of picture
 * and on its own destruction.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>Texts and small views that several of the site screens show.</summary>
public static class SiteViews
{
    public const string OutpostIcon = "Icon_Outpost";

    const double CentimetresPerMetre = 100;
    const double CentimetresPerKilometre = 100_000;
    const float MarkerLabelHeight = 13;

    /// <summary>
    /// The image is found by the number of the enum member, so renumbering the zones would change
    /// which icons are shown.
    /// </summary>
    public static string ZoneIcon(OVFacilityZone zone) => $"Zone_{(int)zone}";

    public static string ZoneIcon(OVFacilityType type) => ZoneIcon(OVFacility.zoneIDForType(type));

    public static string NameOf(OVFacilityType type) => stringForKey(OVFacility.infoForType(type).Name);

    public static string NameOf(OVSite site) => RichText.Escape(site.name);

    /// <summary>
    /// Upper-cased before it is escaped, so that the change of case cannot touch what Escape adds.
    /// </summary>
    public static string CapitalNameOf(OVSite site) => RichText.Escape(Prompts.Upper(site.name));

    public static string Roman(int number) => ZKConstants.stringWithRomanNumeral(number);

    /// <summary>An entry's title, after its year if it has one.</summary>
    public static string Dated(OVDictionary entry, string titleKey) =>
        entry.ValueForKey("year") is { } year
            ? $"{year} - {entry.ValueForKey(titleKey)}"
            : entry.ValueForKey(titleKey) ?? "";

    public static string YieldOf(OVMine mine) =>
        stringForKey(
            "%@ kg/min (+%@)",
            FormatNumber(mine.KgPerMinuteAt(mine.level), 2),
            OVFormatCurrency(RevenueOf(mine))
        );

    public static double RevenueOf(OVMine mine) => mine.harvestReturnWithCount((int)OVGameIncrementCountPerMin);

    /// <summary>The degrees and the letter of the latitude, then of the longitude, of a point of the map.</summary>
    public static string[] Coordinates(double x, double y)
    {
        // Both inputs are fractions of the map, with y counted from the north edge: y = 0.25 gives
        // 45 - 90 = -45, shown as 45 N, and x = 0.75 gives 270 - 180 = 90, shown as 90 E. Exactly
        // 0 reads as N and E.
        var (latitude, longitude) = ((float)y * 180 - 90, (float)x * 360 - 180);
        return
        [
            FormatNumber(Math.Abs(latitude)),
            latitude > 0 ? stringForKey("S") : stringForKey("N"),
            FormatNumber(Math.Abs(longitude)),
            longitude < 0 ? stringForKey("W") : stringForKey("E"),
        ];
    }

    /// <summary>
    /// The larger unit has to be tested first, since a height in kilometres also passes the test
    /// for metres. The bounds are exclusive: 100 stays in centimetres, while 250 becomes 2.5 m.
    /// </summary>
    public static string Altitude(double centimetres) =>
        centimetres switch
        {
            > CentimetresPerKilometre => stringForKey(
                "%@ km above sea level",
                FormatNumber(centimetres / CentimetresPerKilometre)
            ),
            > CentimetresPerMetre => stringForKey(
                "%@ m above sea level",
                FormatNumber(centimetres / CentimetresPerMetre)
            ),
            _ => stringForKey("%@ cm above sea level", FormatNumber(centimetres)),
        };

    /// <summary>A label without the house style's wide letter spacing.</summary>
    public static Label AddText(
        this Node parent,
        Rect frame,
        string text,
        float size,
        Color? color = null,
        TextAlignment? alignment = null
    )
    {
        var label = UIKit
            .addLabel(frame.X, frame.Y, frame.Width, frame.Height, parent)
            .Styled(text, size, color, alignment);
        label.LetterSpacing = 1;
        return label;
    }

    /// <summary>An icon at a fraction of a map, from its top left, with a caption that is kept on the map.</summary>
    public static void AddMarker(this Node map, Vector2 place, float side, string icon, Color tint, string caption)
    {
        // Centres the marker on its place, then pushes it back inside the map. With a side of 20
        // on a map 200 wide, a place at 0.98 gives 196 - 10 = 186, which is clamped to 180.
        var corner = Vector2.Clamp(
            place * map.Size - new Vector2(side / 2),
            Vector2.Zero,
            map.Size - new Vector2(side)
        );
        var disc = UIKit.addPanel(corner.X, corner.Y, side, side, map, Color.Black.WithAlpha(0.5f), "Marker");
        (disc.CornerRadius, disc.RaycastTarget) = (side / 2, false);
        UIKit.addImage(side / 8, side / 8, side * 3 / 4, side * 3 / 4, disc.Node).Showing(icon, tint).RaycastTarget =
            false;

        var label = map.AddText(default, caption, 10, Color.White);
        (label.Wrap, label.Outline) = (false, new(Color.Black.WithAlpha(0.7f), 1));
        // The font has to be set before PreferredWidth is read, or the caption would be measured
        // in another one.
        UIKit.setLabelFont(label, UIKit.RegularFont);
        // Capping the width at the map's keeps the upper bound of the clamp below from going
        // negative, on which Math.Clamp would throw.
        var width = Math.Min(label.PreferredWidth + 4, map.width());
        // The caption goes under the marker unless it would cross the bottom edge: on a map 100
        // high, a marker 20 high at 70 would need 103, so its caption moves up to 57.
        var top = corner.Y + side + MarkerLabelHeight > map.height() ? corner.Y - MarkerLabelHeight : corner.Y + side;
        UIKit.setToRect(
            Math.Clamp(corner.X + (side - width) / 2, 0, map.width() - width),
            top,
            width,
            MarkerLabelHeight,
            label.Node
        );
    }
}

/// <summary>A picture laid over a map, which frees its texture when it goes.</summary>
public sealed class MapOverlay : Image
{
    Texture? _picture;

    public static MapOverlay Over(Node map) =>
        new Node("Overlay", map).Stretch().Add(new MapOverlay { RaycastTarget = false, Enabled = false });

    /// <summary>With null, the map underneath shows again.</summary>
    public void Show(PixelBuffer? pixels)
    {
        // The old texture is freed here because nothing else frees it on a change; Texture is then
        // reassigned at once, so that the image does not keep a disposed one.
        _picture?.Dispose();
        _picture = pixels is null ? null : new(pixels, mipmaps: true);
        (Texture, Enabled) = (_picture, pixels is not null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _picture?.Dispose();
    }
}
