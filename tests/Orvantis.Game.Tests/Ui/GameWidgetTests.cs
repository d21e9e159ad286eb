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
        Assert.Equal(("In 1m\u00a030s", 50), (label.Text, bar.bar.Node.width()));

        _game.paused = true;
        Ui.Advance(30, frameSeconds: 1);
        Assert.Equal(("Game Paused", 0.25f), (label.Text, bar.progress));

        _game.paused = false;
        Ui.Step(1);
        Assert.Equal("In 1m\u00a029s", label.Text);
        Ui.Advance(100, frameSeconds: 1);
        Assert.Equal(("In 0s", 1), (label.Text, bar.progress));
    }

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
        Assert.Equal(70 + 168 * Math.Min((pressure - 200_000) / 200_000, 1), gauge.indicator.Node.center().X, 0.01);
    }

    [Fact]
    public void A_new_player_cannot_decline_a_question()
    {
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

        Ui.TapAt(next.Node.ScreenRect.Center);
        Assert.Equal((1, true), (box.currentMessage, box.hasFinishedTyping));
        Ui.Back();
        Ui.TapAt(other.Node.ScreenRect.Center);
        Ui.Tap(box.popupView);
        Assert.Equal((1, false), (completions, box.IsClosing));

        Ui.Tap("Next");
        Assert.Equal(["Next"], tapped);
        Assert.Null(TutorialOverlay.MessageBox);
        Assert.Null(TutorialOverlay.Highlight);
    }
}
