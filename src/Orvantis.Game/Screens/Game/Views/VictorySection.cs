/*
 * Shows how far the game is from victory, with independence on one bar and the faction's own goal
 * beneath it. The constructor lays out the views once and lets AddFactionGoal choose a bar, a row
 * of zone icons or nothing; that choice comes back as an action, kept in _refreshGoal. Refresh
 * then writes the texts and the independence bar from the game it is given and runs that action.
 * The action reads the game that was current at construction, so Refresh needs to be given that
 * same game.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>The way to victory: independence, the faction's own goal, and the points there are to spend.</summary>
internal sealed class VictorySection : CultureCard
{
    /// <summary>
    /// The goal has the space from here to the points label at 109: icons fill 79 to 103, while a
    /// bar sits at 83 with its end labels from 89.
    /// </summary>
    const float GoalTop = 79;
    const float ZoneSide = 24;

    readonly Label _goal;
    readonly (Label Left, Label Right) _poles;
    readonly ZKProgressBar _independence;
    readonly Label _points;
    readonly Label _nextPoint;
    /// <summary>
    /// Does nothing on a campaign world, so Refresh can call it without a test.
    /// </summary>
    readonly Action _refreshGoal;

    /// <summary>
    /// Apart from the ends of a goal bar, the texts are left to Refresh, which has to run before
    /// the card can be read.
    /// </summary>
    public VictorySection(Node parent, Rect frame, Action tapped)
        : base(parent, frame, stringForKey("VICTORY"))
    {
        Button.Clicked += tapped;
        _goal = Text(22, 28, 10.5f, Color.White.WithAlpha(0.85f));
        _poles = Poles(52);
        _independence = UIKit.addProgressBar(Inset, 68, Width, 4, Node);
        _points = Text(109, 18, 14);
        _nextPoint = Text(127, 14, 10);
        // Faction and campaign are judged here once; a later change of either would not replace
        // the views.
        _refreshGoal = AddFactionGoal(CurrentGame.Value);
    }

    public void Refresh(OVGame game)
    {
        var points = game.culturePointsAvailable();
        // These are untranslated keys. The test for "CURE" relies on that, and translation follows
        // when the labels are set.
        var (from, to) = Journey(game);
        // Inside a sentence, this one term needs its article.
        var term = to == "CURE" ? stringForKey("the Cure") : OVGame.VictoryTerm(game.planetName, game.independence);
        (_poles.Left.Text, _poles.Right.Text) = (stringForKey(from), stringForKey(to));
        // A campaign world has no faction goal, so its sentence ends after the Culture Points.
        _goal.Text = IsCampaign(game)
            ? stringForKey("To achieve victory,\nspend 20 Culture Points toward %@.", term)
            : stringForKey(
                "To achieve victory, spend 20 Culture Points toward %@,\nand %@.",
                term,
                GoalPhrase(game.factionID)
            );
        // The bar never gets less than 0.01, so an independence of 0 still shows a sliver, while
        // 0.25 passes unchanged. The game's own value is not touched.
        _independence.setProgress(Math.Max(0.01, game.independence));
        _points.Text = stringForCount("%d CULTURE POINTS AVAILABLE", points, $"{points}");
        _points.Color = points > 0 ? OVParadiseGreen : UIKit.Glow;
        // A threshold that is not above zero leaves the line empty.
        _nextPoint.Text = game.cultureNextThreshold() is > 0 and var next
            ? stringForKey("Next Point: %@ population", OVFormatPopulation(next))
            : "";
        // Depends on the points that can go to independence at once, not on the number shown as
        // available.
        Button.setEnabled(game.MostIndependencePointsAtOnce() > 0);
        _refreshGoal();
    }

    /// <summary>
    /// Both the sentence and the choice of goal views ask this, which keeps them in agreement.
    /// </summary>
    static bool IsCampaign(OVGame game) =>
        game.IsInBundle(OVWorldBundle.Trappist) || game.IsInBundle(OVWorldBundle.HistoricalEarths);

    /// <summary>
    /// The first match wins, so a planet's name outranks its bundle. Lethe at or below the
    /// threshold must stand before plain Lethe, which would otherwise catch it and never show the
    /// investigation.
    /// </summary>
    static (string From, string To) Journey(OVGame game) =>
        game switch
        {
            { planetName: "Earth" } => (Key("DIVIDED"), Key("UNITED")),
            { planetName: "Lethe", independence: <= OVLetheInvestigationBreakthroughThreshold } => (
                Key("LANDFALL"),
                Key("INVESTIGATION")
            ),
            { planetName: "Lethe" } => (Key("LANDFALL"), Key("CURE")),
            _ when game.IsInBundle(OVWorldBundle.Trappist) => (Key("LANDFALL"), Key("DECRYPTION")),
            _ when game.IsInBundle(OVWorldBundle.HistoricalEarths) => (Key("INITIALIZATION"), Key("COMPLETION")),
            _ => (Key("COLONY"), Key("INDEPENDENT")),
        };

    /// <summary>
    /// The cases have to match those in AddFactionGoal, or the sentence would promise one goal and
    /// the views measure another. A faction not named in either gets the research goal.
    /// </summary>
    static string GoalPhrase(OVFaction faction) =>
        faction switch
        {
            OVFaction.Gaians => stringForKey("achieve Paradise habitability"),
            OVFaction.Sons => stringForKey("maintain planetary starting stats"),
            OVFaction.UNSA => stringForKey("reach %@ population", OVFormatPopulation(OVVictoryUNSAMinimumPopulation)),
            OVFaction.Horizon => stringForKey("earn %@", OVFormatCurrency(OVVictoryHorizonMinimumCredits)),
            _ => stringForKey("research all technologies"),
        };

    /// <returns>What brings it up to date.</returns>
    Action AddFactionGoal(OVGame game) =>
        game.factionID switch
        {
            _ when IsCampaign(game) => () => { },
            OVFaction.Gaians => AddZones(game, 5, OVParadiseGreen),
            OVFaction.Sons => AddZones(game, 4, UIKit.Glow),
            OVFaction.UNSA => AddBar(
                game.population,
                OVVictoryUNSAMinimumPopulation,
                people => stringForKey("%@ pop.", OVFormatPopulation(people))
            ),
            OVFaction.Horizon => AddBar(
                () => game.money,
                OVVictoryHorizonMinimumCredits,
                OVFormatCurrency,
                showsReached: false
            ),
            _ => AddBar(
                game.scienceLevel,
                1,
                share => stringForKey("%@%%", FormatNumber(share * 100)),
                showsReached: false
            ),
        };

    /// <param name="showsReached">Whether the left end reads the value reached, rather than the scale's start.</param>
    Action AddBar(Func<double> value, double goal, Func<double, string> format, bool showsReached = true)
    {
        var bar = UIKit.addProgressBar(Inset, GoalTop + 4, Width, 4, Node);
        var (reached, wanted) = Poles(GoalTop + 10);
        (reached.Text, wanted.Text) = (format(0), format(goal));
        // The value is fetched anew at each refresh and divided by the goal, which must not be
        // zero: a science level of 0.4 against a goal of 1 fills 0.4 of the bar. Without
        // showsReached the left end keeps the formatted zero set above.
        return () =>
        {
            bar.setProgress(value() / goal);
            if (showsReached)
                reached.Text = format(value());
        };
    }

    Action AddZones(OVGame game, int count, Color met)
    {
        // The order is a contract with the icons: the test at index 2 colours Zone_2. Moving an
        // entry would attach a result to the wrong picture.
        Func<OVFaction, double, bool>[] tests =
        [
            game.isParadiseHeatForFaction,
            game.isParadisePressureForFaction,
            game.isParadiseOxygenForFaction,
            game.isParadiseWaterForFaction,
            game.isParadiseBiomassForFaction,
        ];
        // Each icon is centred in an equal share of the width. With a count of 4 the centres lie
        // at 0.125, 0.375, 0.625 and 0.875 of it.
        var icons = Enumerable
            .Range(0, count)
            .Select(zone =>
                UIKit
                    .addImage(Inset + Width * (zone + 0.5f) / count - ZoneSide / 2, GoalTop, ZoneSide, ZoneSide, Node)
                    .Showing($"Zone_{zone}")
            )
            .ToList();
        return () =>
        {
            // Zip stops at the shorter list, so four icons leave the biomass test out.
            foreach (var (icon, test) in icons.Zip(tests))
                icon.Color = test(game.factionID, -1) ? met : OVBarrenRed;
        };
    }
}
