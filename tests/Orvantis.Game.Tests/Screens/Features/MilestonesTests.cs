/*
 * Runs a limited-time event from its icon to the final reward, and checks the layout of the
 * milestone list. Both tests start the event by taps, then change the running event directly and
 * reopen the list through OpenList to see the change.
 */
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

        // With no sub-goals left a milestone counts as reached, which spares the test from playing
        // the event through.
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

    [Fact]
    public void The_list_keeps_its_summary_at_one_size_and_its_clock_at_the_foot()
    {
        OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
        App.Advance(0.6);
        Play("Start Event");
        // Twelve repeats make a text longer than its frame, so the summary has to scroll; equal
        // font and minimum sizes rule out shrinking.
        Game.limitedTimeEvent.description = string.Concat(Enumerable.Repeat("Thaw the ice and warm the air. ", 12));
        OpenList();

        var list = Assert.IsType<OVPermissionPopup>(App.Popup);
        Assert.Equal("MilestoneListPopup", list.Node.Name);
        Assert.True(list.usesScrollView);
        Assert.Equal((14, 14), (list.summaryLabel.Layout.FontSize, list.summaryLabel.MinSize));
        Assert.True(list.summaryLabel.ScrollRange > 0);
        Assert.Equal(new(300, -245), list.popupView.Find("CountdownLabel")!.center());
    }

    /// <summary>
    /// Waits for earlier popups to arrive and closes them first, so that the list opens on a clear
    /// screen.
    /// </summary>
    void OpenList()
    {
        App.Advance(3, frameSeconds: 0.1);
        App.ClosePopups();
        OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
        App.Advance(0.6);
    }
}
