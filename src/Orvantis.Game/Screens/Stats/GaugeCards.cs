/*
 * Fills two cards of the statistics screen with gauges in two columns, each showing a range for
 * one zone of the world. The position of a range in its array is its zone number, which picks the
 * gauge, its paradise flag and the page that a tap opens, so the arrays must keep one order.
 * FillSummary uses fixed tolerances and colours the icons of zones that have reached paradise,
 * while FillIshtar takes its ranges from the paradise bands of two factions.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Stats;

/// <summary>The cards that hold the world up against fixed ranges.</summary>
/// <param name="showPage">Turns to a page; a gauge leads to the page of its zone.</param>
internal sealed class GaugeCards(OVGame game, Action<int> showPage)
{
    /// <summary>
    /// Also the number of zones before it: ParadiseOf counts up to this value and so leaves biomass
    /// out.
    /// </summary>
    const int BiomassZone = 4;
    const float BiomassPerSupport = 30_000;

    /// <summary>Red leads the first worlds of the story, until Revu takes over.</summary>
    const int WorldsWithRed = 3;

    public void FillSummary(Node cell)
    {
        var card = new StatsCard(cell, "Icon_Stats", stringForKey("Summary: %@", game.localizedPlanetName()));
        UIKit.addImage(card.Width - 42, 8, 30, 30, card.Window).Showing(game.factionIcon());
        var top = card.AddColumnTitles(
            StatsCard.TitleHeight,
            stringForKey("PLANTS/MICROBES"),
            stringForKey("ANIMALS/HUMANS")
        );

        // The top of the biomass gauge. With biospheres in use it is divided, so a maximum of
        // 600,000 becomes 20 and the band below runs from 0.3 * 20 = 6 to 20.
        var most = (float)OVGameMaximumBiomass(game.planetSize) / (game.isUsingBiospheres ? BiomassPerSupport : 1);
        Vector2[] flora =
        [
            new(OVToleranceFloraHeatMinimum, OVToleranceFloraHeatMaximum),
            new(OVToleranceFloraPressureMinimum, OVToleranceFloraPressureMaximum),
            new(OVToleranceFloraOxygenMinimum, OVToleranceFloraOxygenMaximum),
            new((float)OVToleranceFloraWaterMinimum(), (float)OVToleranceFloraWaterMaximum()),
        ];
        // Biomass is given only here, so this column splits the same height among five gauges and
        // the flora column among four.
        Vector2[] fauna =
        [
            new(OVToleranceFaunaHeatMinimum, OVToleranceFaunaHeatMaximum),
            new(OVToleranceFaunaPressureMinimum, OVToleranceFaunaPressureMaximum),
            new(OVToleranceFaunaOxygenMinimum, OVToleranceFaunaOxygenMaximum),
            new((float)OVToleranceFaunaWaterMinimum(), (float)OVToleranceFaunaWaterMaximum()),
            new(0.3f * most, most),
        ];
        // Looked up by zoneID, hence in the order of the ranges. The flags are those of the Gaians
        // whatever the player's faction, and they tint the gauges of both columns.
        bool[] isParadise =
        [
            game.isParadiseHeatForFaction(OVFaction.Gaians),
            game.isParadisePressureForFaction(OVFaction.Gaians),
            game.isParadiseOxygenForFaction(OVFaction.Gaians),
            game.isParadiseWaterForFaction(OVFaction.Gaians),
            game.isParadiseBiomassForFaction(OVFaction.Gaians),
        ];
        foreach (var gauge in AddGauges(card, 0, top, flora).Concat(AddGauges(card, 1, top, fauna)))
            if (isParadise[gauge.zoneID])
                gauge.icon.Color = OVParadiseGreen;

        card.AddFigures(
            (stringForKey("habitability"), stringForKey(OVGame.habitabilityHeading(game.habitabilityDesc()))),
            game.hasBeenVictorious
                ? (stringForKey("victory"), Prompts.Upper(stringForKey("Achieved")))
                : (OVGame.VictoryHeading(game.planetName, game.independence), StatsCard.Percent(game.independence)),
            (stringForKey("population"), OVFormatPopulation(game.population()))
        );
    }

    public void FillIshtar(Node cell)
    {
        var card = new StatsCard(cell, "Icon_Ishtar", stringForKey("Project Ishtar"));
        // Counts from 1 for the first world of the bundle. IndexOf gives -1 for a name that is not
        // in it, so the card expects one of these worlds.
        var number =
            PurchaseController.PlanetsInBundleAtIndex((int)OVWorldBundle.HistoricalEarths).IndexOf(game.planetName) + 1;
        // Worlds 1 to 3 name Red on the left side, and from world 4 on it is Revu; the faction
        // behind that column is Sons in both cases.
        var isRed = number <= WorldsWithRed;
        card.AddCornerNote(stringForKey("Simulation %@ of 7", FormatNumber(number)));
        var top = card.AddColumnTitles(
            StatsCard.TitleHeight,
            isRed ? stringForKey("RED'S MISSION") : stringForKey("REVU'S MISSION"),
            stringForKey("DARAR'S MISSION")
        );
        top = card.AddColumnTitles(
            top - 4,
            stringForKey("preserve natural starting conditions"),
            stringForKey("achieve Paradise habitability"),
            size: 10
        );
        AddGauges(card, 0, top, ParadiseOf(OVFaction.Sons));
        AddGauges(card, 1, top, ParadiseOf(OVFaction.Gaians));

        // On the first world there are no earlier ones to count, so Tally leaves both outer
        // figures blank and only the victory share shows.
        card.AddFigures(
            Tally(isRed ? stringForKey("sided with Red") : stringForKey("sided with Revu"), OVFaction.Sons),
            (stringForKey("victory"), StatsCard.Percent(game.independence)),
            Tally(stringForKey("sided with Darar"), OVFaction.Gaians)
        );

        (string, string) Tally(string heading, OVFaction side) =>
            number == 1 ? ("", "")
            : game.ProjectIshtarPreviousWorldCount(side) is var won
                ? (heading, stringForCount("%@ worlds", won, FormatNumber(won)))
            : default;
    }

    /// <summary>
    /// Gives the bands of zones 0 to 3 in order, as AddGauges needs them. Each zone must have a
    /// band for the faction, as a missing one throws here.
    /// </summary>
    Vector2[] ParadiseOf(OVFaction faction) =>
        [
            .. Enumerable
                .Range(0, BiomassZone)
                .Select(zone => Climate.Paradise(game, faction)[(OVFacilityZone)zone]!.Value)
                .Select(band => new Vector2((float)band.Min, (float)band.Max)),
        ];

    /// <summary>
    /// Shares the height between top and the end of the card's body equally: 200 gives four gauges
    /// 50 each and five gauges 40 each. Column 0 is the left half and column 1 the right.
    /// </summary>
    List<OVToleranceView> AddGauges(StatsCard card, int column, float top, Vector2[] ranges)
    {
        var gauges = new List<OVToleranceView>();
        var height = (card.BodyBottom - top) / ranges.Length;
        foreach (var (zone, range) in ranges.Index())
        {
            var frame = new Rect(column * card.Width / 2, top + zone * height, card.Width / 2, height);
            var view = UIKit.addView(0, 0, 0, 0, card.Window, "Gauge");
            var gauge = zone == BiomassZone ? view.Add<OVSingleToleranceView>() : view.Add<OVToleranceView>();
            gauge.initWithFrameAndToleranceAndZone(frame, range, zone);
            gauge.adjustForStatsPage();
            // The button covers the whole gauge. Pages of zones start at 1, so the gauge of zone 0
            // opens page 1.
            card.AddButton(frame, $"Gauge {zone}", () => showPage(zone + 1));
            gauges.Add(gauge);
        }
        return gauges;
    }
}
