namespace Orvantis.Game.Tests.Screens;

public class TutorialTests
{
    [Fact]
    public void Answering_a_notification_leaves_the_highlight_in_place()
    {
        using var app = TestApp.Fresh();
        app.ListenToGuide().Advance(5);
        app.Game.AddNotificationPopup("News", "Something happened.", "Icon_Science", false, true, true);
        app.Advance(1);

        app.Taps("Ok");

        Assert.NotNull(TutorialOverlay.Highlight);
    }

    [Fact]
    public void A_question_that_cannot_be_accepted_can_still_be_declined()
    {
        using var app = TestApp.Fresh();
        app.Advance(3);
        app.ClosePopups();
        Prompts.Ask("Research", "It is locked.", null, new("Requires More", Enabled: false), new("Cancel"));
        app.Advance(1);
        app.Taps("Cancel");
        Assert.False(app.Shows("It is locked."));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_reaches_the_end_by_taps_alone(bool restartsAtEachStep)
    {
        using var app = TestApp.Fresh();

        var restartedAt = new HashSet<TutorialStep>();
        for (var moves = 0; app.ListenToGuide().Game.tutorialStep <= TutorialStep.GoodLuck; moves++)
        {
            Assert.True(moves < 60, $"Stuck at {app.Game.tutorialStep}:\n{app.VisibleText}");
            if (restartsAtEachStep && restartedAt.Add(app.Game.tutorialStep))
                app.Restart(awaySeconds: 5);
            else
                app.FollowGuide();
        }

        Assert.True(app.Shows("Good luck!"), app.VisibleText);
        Assert.Equal("Ares", Assert.Single(app.Game.cities).name);
        Assert.Equal(2, Assert.Single(Assert.Single(app.Game.outposts).modules).level);
        Assert.True(app.Game.FTUECompleted && app.Game.independence > 0 && app.Game.research.projects.Count == 1);
    }
}
