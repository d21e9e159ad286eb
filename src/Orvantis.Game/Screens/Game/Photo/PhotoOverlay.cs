/*
 * Builds the sheet of facts that PhotoMode lays over a picture just before sharing it and destroys
 * straight after. AddTo gathers each column's text from the game as one rich-text string, then
 * draws it as a label over a shade at its edge of the screen. Groups of facts become text through
 * Section and Column, where a group with nothing to list drops out, heading and all. Nothing is
 * kept between calls, so the sheet shows the game as it stood when AddTo ran.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>The two columns of facts that can be laid over a photograph: the world on the left, its sites on the right.</summary>
public static class PhotoOverlay
{
    const float Margin = 10;
    const float ShadeWidth = 200;
    const float TagRoom = 12;
    const float TextSize = 9;
    const float TitleSize = 20;
    const float HeadingSize = 12;
    const float ListHeadingSize = 18;

    public static Node AddTo(Node canvas, OVGame game)
    {
        // Stretched before the columns are added, because AddColumn reads the overlay's width and
        // height.
        var overlay = new Node("InfoOverlay", canvas).Stretch();
        AddColumn(overlay, "LeftInfo", LeftPanelInfo(game), side: 0);
        AddColumn(overlay, "RightInfo", RightPanelInfo(game), side: 1);
        return overlay;
    }

    static string LeftPanelInfo(OVGame game) =>
        Column(
            Section(Prompts.Upper(game.localizedPlanetName()), Summary(game), TitleSize),
            Section(stringForKey("STATISTICS"), Statistics(game)),
            Section(stringForKey("CULTURE"), Culture(game)),
            Section(stringForKey("BIOSPHERE"), game.isUsingBiospheres ? Species(game.biosphere) : []),
            Section(stringForKey("SATELLITES"), Satellites(game.orbit))
        );

    /// <summary>
    /// A world may have none of these sites; the text is then empty and AddColumn draws no shade
    /// either. The left column cannot come out empty, since its summary and statistics always give
    /// lines.
    /// </summary>
    static string RightPanelInfo(OVGame game) =>
        Column(
            Section(
                stringForKey("CITIES"),
                game.allCitiesAndMoons(onlySettledMoons: true)
                    .Select(city => stringForKey("%@ - pop. %@", city.name, FormatNumber(city.population))),
                TitleSize
            ),
            Section(stringForKey("OUTPOSTS"), game.outposts.Select(outpost => outpost.name), ListHeadingSize),
            Section(
                Prompts.Upper(stringForKey("Villages")),
                OVVillage.allVillages().Select(village => village.name),
                ListHeadingSize
            )
        );

    static IEnumerable<string> Summary(OVGame game) =>
        [
            stringForKey("%d (Mission Year %d)", $"{game.currentYear()}", FormatNumber(game.missionYear())),
            game.localizedFactionName(),
            stringForKey("Population %@", FormatNumber(game.population())),
            AfterLabel(VictorySummary.Achievement(game), stringForKey("%@%%", FormatNumber(game.independence * 100))),
            stringForKey(game.habitabilityDesc()),
        ];

    static IEnumerable<string> Statistics(OVGame game)
    {
        // Heat is held in thousandths of a kelvin: 287,000 gives 287 K.
        yield return stringForKey("TEMPERATURE - %@ K", FormatNumber(game.heat() / 1000));
        yield return stringForKey("AIR PRESSURE - %@ Pa", FormatNumber(game.airPressure));
        yield return stringForKey("OXYGEN - %@ ppm", FormatNumber(game.oxygenContent));
        yield return stringForKey("SEA LEVEL - %@ cm", FormatNumber(game.seaLevel()));
        // With biospheres in use, the species counts under BIOSPHERE take this line's place.
        if (!game.isUsingBiospheres)
            yield return stringForKey("BIOMASS - %@ Mt", FormatNumber(game.biomass));
    }

    /// <summary>
    /// Leanings and lines are paired by position, so the four keys must stand in the order in which
    /// Leanings gives its values; Zip drops whatever has no partner.
    /// </summary>
    static IEnumerable<string> Culture(OVGame game) =>
        VictorySummary
            .Leanings(game)
            .Zip(
                [Key("ECONOMY - %@"), Key("ECO-POLICY - %@"), Key("POLITICS - %@"), Key("VALUES - %@")],
                (leaning, line) => stringForKey(line, stringForKey(leaning))
            );

    static IEnumerable<string> Species(OVBiosphere biosphere)
    {
        return
        [
            stringForKey("AQUATIC - %lu species", Count(OVOrganismTerrainType.Sea)),
            stringForKey("TERRESTRIAL - %lu species", Count(OVOrganismTerrainType.Land)),
        ];

        string Count(OVOrganismTerrainType terrain) =>
            FormatNumber(biosphere.allOrganismsForTerrain(terrain, includeNativeSpecies: true).Count);
    }

    /// <summary>
    /// A satellite's index in All is cast to its type, so that list must keep the order of
    /// OVSatelliteType. The filter has to run on the whole list, or the indexes would shift.
    /// </summary>
    static IEnumerable<string> Satellites(OVOrbit orbit) =>
        SatelliteInfo
            .All.Where((_, type) => orbit.HasBuiltSatelliteOfType((OVSatelliteType)type))
            .Select(satellite => stringForKey(satellite.Name));

    /// <summary>Null when there is nothing to list.</summary>
    static string? Section(string heading, IEnumerable<string> lines, float headingSize = HeadingSize) =>
        string.Join('\n', lines) is { Length: > 0 } body
            ? FormattableString.Invariant(
                $"<size={headingSize}><color=#FFFFFF>{RichText.Escape(heading)}</color></size>\n{RichText.Escape(body)}"
            )
            : null;

    /// <summary>
    /// OfType drops the null sections, so no blank gap is left where one had nothing to list.
    /// </summary>
    static string Column(params string?[] sections) => string.Join("\n\n", sections.OfType<string>());

    /// <param name="side">0 for the left, 1 for the right.</param>
    static void AddColumn(Node overlay, string name, string text, int side)
    {
        if (text == "")
            return;
        // In a squarer window the columns reach over the planet.
        var shade = UIKit.addPanel(
            side * (overlay.width() - ShadeWidth),
            0,
            ShadeWidth,
            overlay.height(),
            overlay,
            Color.Black.WithAlpha(0.85f)
        );
        // White leaves the shade at full strength and clear fades it out, so each is darkest at
        // the screen's edge and thins towards the planet.
        shade.Gradient =
            side == 0 ? Gradient.Horizontal(Color.White, Color.Clear) : Gradient.Horizontal(Color.Clear, Color.White);

        var label = UIKit
            .addLabel<Label>(0, 0, 0, 0, overlay, name)
            .Styled(
                text,
                TextSize,
                UIKit.Glow,
                side == 0 ? TextAlignment.UpperLeft : TextAlignment.UpperRight,
                UIKit.RegularFont
            );
        (label.BestFit, label.LetterSpacing, label.Outline) = (
            false,
            0,
            new TextOutline(Color.Black.WithAlpha(0.7f), 0.6f)
        );

        // A line wraps within its shade, short of the planet; a long list is shrunk whole, so that no site is missing
        // from the picture.
        var (width, room) = (
            Math.Min(overlay.width() / 2, ShadeWidth - 3 * Margin),
            overlay.height() - 2 * Margin - TagRoom
        );
        // Never less than the room, so the scale below stays at 1 or under. With an overlay 600
        // high the room is 568: text measuring 709 gives a height of 710 and a scale of 0.8, while
        // text measuring 300 gives 568 and a scale of 1.
        var height = Math.Max(room, label.Measure(width).Y + 1);
        label.Node.Place(new(side, 1), new(side == 0 ? Margin : -Margin, -Margin), new(width, height));
        label.Node.LocalScale = new(room / height);
    }
}
