namespace Orvantis.Game.Tests.Screens.Features;

public sealed class MilestonesTests() : FeatureTest(Worlds.DuringEvent)
{
    [Fact]
    public void Rewards_are_collected_from_the_cards_and_the_last_card_completes_the_event()
    {
        OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
        App.Advance(0.6);
        Play("Start Event");
        var running = Game.limitedTimeEvent;
        OpenList();
        Play(running.milestones[0].title);
        AssertShows("Milestone Not Reached");

        running.milestones.ForEach(milestone => milestone.subGoals.Clear());
        foreach (var milestone in running.milestones)
        {
            OpenList();
            AssertShows("Collect Reward Now!");
            Play(milestone.title, "Collect Reward");
            Assert.True(milestone.rewardCollected);
        }
        OpenList();
        Play(running.GetRewardsString(), "Complete Event");
        Assert.True(running.totalRewardCollected);
    }

    void OpenList()
    {
        App.Advance(3, frameSeconds: 0.1);
        App.ClosePopups();
        OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
        App.Advance(0.6);
    }
}
