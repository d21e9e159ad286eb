namespace Orvantis.Model.Civilisation;

/// <summary>
/// The challenge of an event world: milestones to reach between two dates. It is copied from the remote definition
/// when the world is made, so only the kill list can affect it afterwards. The public fields are its stored form.
/// </summary>
public sealed partial class OVLimitedTimeEvent
{
    /// <summary>The host id that stands for the faction's own character.</summary>
    public const int FactionHost = -1;
    const uint TotalRewardLevel = 5;

    public string parentGameId = "";
    public string remoteEventId = "";
    public int hostID;
    public int factionID;

    // The texts are keys.
    public string title = "";
    public BKDateTime startDate = new(),
        endDate = new();
    public string totalRewards = "";
    public string invitation = "";
    public string description = "";
    public string completedDescription = "";
    public string purchaseInvitation = "";
    public string loadDescription = "";
    public bool isComplete;
    public bool totalRewardCollected;
    public List<OVLimitedTimeEventMilestone> milestones = [];
    public List<OVLimitedTimeEventRandomEvent> randomEvents = [];

    /// <summary>Fills the record from the remote definition, measuring the goals from the current game.</summary>
    public void Init()
    {
        remoteEventId = EventID();
        OVArchiver.SaveListEntry(remoteEventId, OVConstants.StartedLimitedTimeEvents);
        startDate = new(StartDate());
        endDate = new(EndDate());
        hostID = Remote("governor_host_id", FactionHost);
        factionID = Remote("faction", 0);
        title = Remote("title", "");
        totalRewards = EventGrammar.WithoutBlanks(Remote("total_reward", ""));
        invitation = Remote("invitation_description", "");
        description = Remote("in_game_description", "");
        completedDescription = Remote("total_victory_description", "");
        purchaseInvitation = Remote("purchase_planet_invitation_description", "");
        loadDescription = Remote("load_current_game_description", "");
        milestones = EventGrammar.Milestones(Remote("milestones", ""));
        randomEvents = EventGrammar.RandomEvents(Remote("random_events", ""));
        Report("LTE: Event Started", "lte.event_started", null);
    }

    public void Increment()
    {
        foreach (var milestone in milestones)
        {
            milestone.Increment();
            if (milestone is not { isComplete: true, rewardCollected: false, rewardPopupShown: false })
                continue;
            milestone.rewardPopupShown = true;
            ShowMilestoneCompletionPopup(milestone);
        }
        isComplete = milestones.All(milestone => milestone.isComplete);
    }

    /// <summary>The start and the end themselves count as active.</summary>
    public bool IsActive(bool logFailureReasons = false) =>
        NoneOf(
            OutsideDates(startDate.value, endDate.value)
                ?? (isKillswitched() ? "LTE: Ending because of killswitch: " + remoteEventId : null),
            logFailureReasons
        );

    /// <summary>Over for good. A clock that reads before the start only pauses the event: it may be put right.</summary>
    public bool HasEnded() => endDate.value < Epoch.UtcNow() || isKillswitched();

    /// <summary>Parts are compared as they stand, so "a, b" kills "a" and " b" but not "b".</summary>
    public bool isKillswitched() =>
        Remote("killswitch", "") is { Length: > 0 } list && list.Split(',').Contains(remoteEventId);

    /// <summary>Only once it is over: a clock set back must not cost the player an event game.</summary>
    public bool IsReadyToDelete()
    {
        var (active, uncollected) = (IsActive(), AnyAvailableUncollectedRewards());
        Log.Info($"    IsActive: {active}");
        Log.Info($"    AnyAvailableUncollectedRewards: {uncollected}");
        return HasEnded() && !uncollected;
    }

    public bool ShouldComplete() => milestones.All(milestone => milestone.IsFinished);

    public bool AnyAvailableUncollectedRewards() =>
        milestones.Any(milestone => milestone.isComplete && !milestone.rewardCollected)
        || (!totalRewardCollected && ShouldComplete());

    public bool AllMilestoneRewardsCollected() => milestones.All(milestone => milestone.rewardCollected);

    public float PercentComplete() =>
        milestones.Count == 0 ? 1 : (float)milestones.Count(milestone => milestone.IsFinished) / milestones.Count;

    public OVLimitedTimeEventMilestone? GetFirstUncompletedMilestone() =>
        milestones.Find(milestone => !milestone.isComplete);

    public string GetRewardsString() => PurchaseController.DescriptionForPackContents(totalRewards, false);

    public void CollectTotalReward()
    {
        if (totalRewardCollected)
            return;

        totalRewardCollected = true;
        ShowVictoryPopup();
        Deliver(totalRewards);
        // The victory's button deletes this world, so the collected flag must be on disk before the popup is answered.
        CurrentGame.Value.SaveGame(false);
        Report("LTE: Event Finished", "lte.event_completed", TrackMilestone(totalRewards, title, TotalRewardLevel));
        CheckForCompletedLTE(false);
    }

    internal static void Deliver(string rewards) =>
        PurchaseController.Instance.DeliverProduct(rewards, isPurchase: false, showReceipt: true, clearReceipts: true);

    /// <returns>The economy change of the rewards, which the publisher's other events carry too.</returns>
    internal static EconomyChange TrackMilestone(string rewards, string name, uint level)
    {
        var change = PurchaseController.GetEconomyChangeFromProductID(rewards);
        AnalyticsController.Instance.TrackMilestone("lte", name, version: 2, level, grade: 0, change);
        return change;
    }

    void Report(string analyticsTitle, string publisherEvent, EconomyChange? change)
    {
        AnalyticsController.Instance.LogCustom(analyticsTitle, new() { ["EventID"] = remoteEventId });
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            publisherEvent,
            new() { ["event_id"] = remoteEventId },
            change
        );
    }
}
