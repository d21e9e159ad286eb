/*
 * Starts an event world from the documented remote settings, which are copied into the scope's
 * folder under the name the store uses before anything asks for them.
 */
namespace Orvantis.Model.Tests.Core;

public class RemoteExampleTests
{
    [Fact]
    public void The_documented_example_schedules_an_event_that_can_be_started()
    {
        using var app = new TestScope();
        File.Copy(
            Assets.PathOf("..", "docs", "remote.example.json"),
            Path.Combine(app.Folder, RemoteVariableStore.FileName)
        );
        ArchiveDefaults.Write();
        CurrentGame.Value = new OVGame("Venus") { tutorialStep = TutorialStep.Infinity, FTUECompleted = true };
        Assert.True(OVLimitedTimeEvent.IsOffered());

        OVLimitedTimeEvent.StartEventWorld();

        // Read again here, because starting the event puts a Mars game in place of the Venus one.
        var game = CurrentGame.Value;
        Assert.Equal(("Mars", 8000), (game.planetName, game.airPressure));
        Assert.Equal([2, 1, 1], game.limitedTimeEvent.milestones.Select(milestone => milestone.subGoals.Count));
        Assert.DoesNotContain(app.Logged, entry => entry.Level >= LogLevel.Warning);
    }
}
