namespace Orvantis.Model.Civilisation;

/// <summary>One stage of a limited-time event: goals that must all hold at once, and a reward for them.</summary>
public sealed class OVLimitedTimeEventMilestone
{
    public string id = OVSite.NewID();

    // The texts are keys.
    public string title = "";
    public string description = "";
    public string completedDescription = "";
    public string allRewards = "";

    /// <summary>Follows the world's values, so it can lapse; a collected reward stays collected.</summary>
    public bool isComplete;
    public bool rewardCollected;
    public List<OVMission> subGoals = [];

    /// <summary>Not stored, so an uncollected reward is announced again after loading.</summary>
    public bool rewardPopupShown { get; set; }

    internal bool IsFinished => isComplete && rewardCollected;

    /// <summary>Asks every goal, even after one has said no.</summary>
    public void Increment()
    {
        var all = true;
        foreach (var goal in subGoals)
            all &= goal.ShouldComplete();
        isComplete = all;
    }

    public float PercentComplete() =>
        (float)subGoals.Select(goal => goal.PercentComplete()).DefaultIfEmpty(1).Average();

    public OVMission? FirstUncompletedSubgoal() => subGoals.Find(goal => !goal.ShouldComplete());

    public string GetRewardsString() => PurchaseController.DescriptionForPackContents(allRewards, false);

    /// <summary>Pays once. The caller has checked that the milestone is reached.</summary>
    public void CollectReward()
    {
        if (rewardCollected)
            return;

        Log.Info("Collected milestone reward: " + allRewards);
        rewardCollected = true;
        OVLimitedTimeEvent.Deliver(allRewards);
        var game = CurrentGame.Value;
        var owner = game.limitedTimeEvent;
        AnalyticsController.Instance.LogCustom(
            "LTE: Event Milestone Reached",
            new() { ["EventID"] = owner.remoteEventId, ["Milestone"] = title }
        );
        owner.CheckForCompletedLTE(allowCollectPopup: false);
        game.SaveGame(false);
        var change = OVLimitedTimeEvent.TrackMilestone(
            allRewards,
            title,
            (uint)Math.Max(0, owner.milestones.IndexOf(this))
        );
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "lte.milestone_completed",
            new() { ["event_id"] = owner.remoteEventId, ["milestone_title"] = title },
            change
        );
    }
}
