/*
 * Checks widgets that take their values from the current game. The constructor installs a fresh
 * game as the current one before each test body runs; a test then changes that game through _game
 * and lets frames pass or sets up the view again. The gauges are created under Safe and score the
 * game's value against the window they are given, with zone 1 used for air pressure and zone 4 for
 * biomass. The popup tests depend on the tutorial step, which starts at Infinity and is reset
 * where a new player is wanted.
 */
namespace Orvantis.Game.Tests.Ui;

/// <summary>The views that follow the state of the current game.</summary>
public class GameWidgetTests : UiTest
{
    readonly OVGame _game = new() { planetName = "Mars", tutorialStep = TutorialStep.Infinity };

    public GameWidgetTests() => CurrentGame.Value = _game;

    [Fact]
    public void Countdowns_stand_still_through_a_pause()
    {
        var label = UIKit.addCountdownLabel(0, 0, 200, 20, Safe);
        label.setBaseTextAndTargetDateWithStyle(
            "In @time",
            Clock.UtcNow.AddSeconds(90),
            ZKDurationStringStyle.Abbreviated
        );
        var bar = UIKit.addCountdownProgressBar(0, 30, 200, 5, Safe);
        bar.setStartDateAndTargetDate(Clock.UtcNow.AddSeconds(-30), Clock.UtcNow.AddSeconds(90));
        // 30 of 120 seconds have gone, so the bar fills a quarter of its 200 units: 50. The time
        // is joined by a no-break space.
        Assert.Equal(("In 1m\u00a030s", 50), (label.Text, bar.bar.Node.width()));

        _game.paused = true;
        // Thirty seconds pass while paused and the bar stays at 0.25.
        Ui.Advance(30, frameSeconds: 1);
        Assert.Equal(("Game Paused", 0.25f), (label.Text, bar.progress));

        _game.paused = false;
        Ui.Step(1);
        // One second after the pause, 29 are left of the 30 shown before it: the target has moved
        // on by the length of the pause.
        Assert.Equal("In 1m\u00a029s", label.Text);
        // Runs past the target, where the text stops at zero and the bar at 1.
        Ui.Advance(100, frameSeconds: 1);
        Assert.Equal(("In 0s", 1), (label.Text, bar.progress));
    }

    /// <summary>
    /// The score is 1 in the middle of the window and falls to 0 at its edges: 250,000 is halfway
    /// from the edge to the middle, hence 0.5. Beyond the edge the icon turns red.
    /// </summary>
    [Theory]
    [InlineData(300_000, 1, false)]
    [InlineData(250_000, 0.5, false)]
    [InlineData(450_000, 0, true)]
    public void A_gauge_scores_the_planet_against_its_window(double pressure, float score, bool marked)
    {
        _game.airPressure = pressure;
        var gauge = Node.With<OVToleranceView>(parent: Safe);
        gauge.initWithFrameAndToleranceAndZone(new(0, 0, 300, 50), new(200_000, 400_000), zoneID: 1);
        Assert.Equal((score, marked), (gauge.currentScore(), gauge.icon.Color == OVConstants.OVBarrenRed));
        // The bar starts at 70 and is 164 wide. 250,000 gives 70 + 164 * 0.25 = 111, and 450,000
        // is held at the right end, 234.
        Assert.Equal(70 + 164 * Math.Min((pressure - 200_000) / 200_000, 1), gauge.indicator.Node.center().X, 0.01);
    }

    /// <summary>
    /// Size sets the number of arrows and sign their direction. 0.7 still makes a label, though an
    /// empty one, while 0.3 makes none.
    /// </summary>
    [Theory]
    [InlineData(40, ">>>")]
    [InlineData(-3, "<")]
    [InlineData(0.7, "")]
    [InlineData(0.3, null)]
    public void The_compact_gauge_gives_the_score_room_to_the_bar_and_points_the_way_the_value_moves(
        double change,
        string? arrows
    )
    {
        var gauge = Node.With<MovingGauge>(parent: Safe);
        gauge.initWithFrameAndToleranceAndZone(new(0, 0, 300, 50), new(200_000, 400_000), zoneID: 1);
        Assert.Equal((70, 234, 244), (gauge.bar.Node.left(), gauge.bar.Node.right(), gauge.resultLabel.Node.left()));
        gauge.change = change;
        gauge.adjustForStatsPage();

        Assert.Equal((10, 50), (gauge.icon.Node.left(), gauge.icon.Node.right()));
        Assert.Equal((60, 275), (gauge.bar.Node.left(), gauge.bar.Node.right()));
        var labels = gauge.Node.Subtree().Select(node => node.Get<Label>()).OfType<Label>();
        // Apart from the two ends of the scale, at most one label may remain, or SingleOrDefault
        // throws; so the result label must be gone to give the bar its room.
        Assert.Equal(arrows, labels.Except([gauge.minLabel, gauge.maxLabel]).SingleOrDefault()?.Text);
    }

    [Fact]
    public void A_one_sided_gauge_keeps_its_own_bar_and_marks_only_a_shortfall()
    {
        _game.biomass = 5;
        var gauge = Node.With<OVSingleToleranceView>(parent: Safe);
        // 5 is far above the window of 0.3 to 1 and is not marked, whereas 0.1 below is.
        gauge.initWithFrameAndToleranceAndZone(new(0, 0, 300, 50), new(0.3f, 1), zoneID: 4);
        Assert.Equal(
            ("toleranceBarSingle", false),
            (gauge.bar.Sprite?.Name, gauge.icon.Color == OVConstants.OVBarrenRed)
        );
        _game.biomass = 0.1;
        gauge.initWithFrameAndToleranceAndZone(new(0, 0, 300, 50), new(0.3f, 1), zoneID: 4);
        Assert.True(gauge.icon.Color == OVConstants.OVBarrenRed);
    }

    /// <summary>
    /// Lets a test set currentChange, which is reached through a subclass.
    /// </summary>
    sealed class MovingGauge : OVToleranceView
    {
        public double change
        {
            set => currentChange = value;
        }
    }

    [Fact]
    public void A_new_player_cannot_decline_a_question()
    {
        // The default step stands for a new player. Neither the back key nor a tap near the
        // screen's corner closes the question, and there is no "no" button to tap.
        _game.tutorialStep = default;
        OVPermissionPopup.Create("Title", "Text").show();
        Ui.Advance(0.6);
        Ui.Back();
        Ui.TapAt(new(5));
        Assert.True(ZKPopupView.AnyOpen);
        Assert.False(Ui.TryTap("noButton"));
    }

    [Fact]
    public void The_tutorial_box_types_its_messages_then_leaves_only_the_highlighted_control()
    {
        var (completions, tapped) = (0, new List<string>());
        var next = UIKit.addOVButton(50, 50, 100, 30, Safe).Titled("Next", () => tapped.Add("Next"));
        var other = UIKit.addOVButton(50, 100, 100, 30, Safe).Titled("Other", () => tapped.Add("Other"));
        var box = Node.With<OVMultipleMessagePopup>();
        box.tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
            "Title",
            [new string('a', 200), "Press it."],
            next.Node.frame(),
            default
        );
        box.completionBlock = () => completions++;

        // The first message is too long to be typed out yet. The tap goes to the box, not the
        // button: it brings up the last message, fully typed.
        Ui.TapAt(next.Node.ScreenRect.Center);
        Assert.Equal((1, true), (box.currentMessage, box.hasFinishedTyping));
        // With the last message up, the back key, another button and the box itself change
        // nothing; completion was reported once.
        Ui.Back();
        Ui.TapAt(other.Node.ScreenRect.Center);
        Ui.Tap(box.popupView);
        Assert.Equal((1, false), (completions, box.IsClosing));

        Ui.Tap("Next");
        // A single entry shows that the earlier tap at the same place never reached the button.
        Assert.Equal(["Next"], tapped);
        Assert.Null(TutorialOverlay.MessageBox);
        Assert.Null(TutorialOverlay.Highlight);
    }
}
