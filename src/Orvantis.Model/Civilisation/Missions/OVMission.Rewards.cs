/*
 * Prices missions and closes them: amounts become a comma-joined list of reward codes, which is
 * shown as text and handed to PurchaseController on completion. The list is settled when
 * SetRewards runs, and missionType must be set by then because the repeat check compares types.
 * CompleteMission moves the mission from the game's current list to its completed one, which later
 * repeat checks search.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

public sealed partial class OVMission
{
    /// <summary>
    /// The constructor multiplies this by the number of completed missions plus one, so after 3
    /// completions a new mission offers 80,000.
    /// </summary>
    const double CreditsPerMission = 20_000;

    /// <summary>A type repeated sooner than this pays nothing, so that missions cannot be farmed.</summary>
    const double RepeatCooldownSeconds = 6 * 60 * 60;
    const int MissionsPerAttributionEvent = 10;
    const string AttributionToken = "msn10x";

    public void SetRewards(int zp, double credits, int culturePoints, int ffTokens, string? aditionalReward = null)
    {
        (string Kind, double Amount)[] amounts =
        [
            ("ZP", zp),
            ("credits", credits),
            ("culturepoints", culturePoints),
            ("fastforward", ffTokens),
        ];
        // Invariant formatting keeps a decimal comma out of the codes, where it would split the
        // list. 5 ZP and 20,000 credits give "ZP.5,credits.20000".
        var codes = amounts
            .Where(reward => reward.Amount > 0)
            .Select(reward => FormattableString.Invariant($"{reward.Kind}.{reward.Amount}"));
        if (!string.IsNullOrEmpty(aditionalReward))
            codes = codes.Append(aditionalReward);
        rewardSKUs = RepeatsARecentMission() ? "" : string.Join(',', codes);
    }

    /// <param name="heightMulti">The number of lines in the text.</param>
    public string RewardString(out int heightMulti, bool isSubtitle)
    {
        var rewards = RewardNames();
        heightMulti = isSubtitle ? 1 : Math.Max(1, rewards.Length);
        if (isSubtitle && isComplete && rewards.Length > 0)
            return stringForKey("Completed");
        return string.Join(isSubtitle ? ", " : "\n", rewards);
    }

    public void CompleteMission()
    {
        var game = Game;
        game.completedMissions.addObjectIfAbsent(this);
        if (game.priorityMission == this || game.PinnedMission() == this)
            game.priorityMission = null;
        game.currentMissions.Remove(this);
        // A mission that is already complete is still refiled above, but is not paid or announced
        // again.
        if (isComplete)
            return;

        Log.Info("Completing Mission: " + title);
        isComplete = true;
        completionDate = Clock.ToLocal(Clock.UtcNow).ToLocalizedString(true, true);
        completionTimestamp = BKDateTime.UtcNow;

        string message = stringForKey(
            "Congratulations! You've completed your mission:\n\n%@",
            Upper(stringForKey(title))
        );
        if (rewardSKUs.Length > 0)
        {
            // isComplete is already true, so the subtitle form would say only "Completed" instead
            // of naming the rewards.
            message += stringForKey("\n\nReward:") + "\n" + RewardString(out _, isSubtitle: false);
            PurchaseController.Instance.DeliverProduct(
                rewardSKUs,
                isPurchase: false,
                showReceipt: true,
                clearReceipts: true
            );
        }
        game.AddNotificationPopup(
            stringForKey("Mission Complete"),
            message,
            MissionIcon(),
            shouldShowFlare: true,
            shouldTintIcon: true,
            shouldShowPopup: true
        );
        ReportCompletion();
    }

    /// <summary>
    /// An hour ago reads as -3600, above -21600, and counts as recent; seven hours ago reads as
    /// -25200 and does not.
    /// </summary>
    bool RepeatsARecentMission() =>
        Game.completedMissions.Any(done =>
            done.missionType == missionType && done.completionTimestamp.TimeIntervalSinceNow() > -RepeatCooldownSeconds
        );

    string[] RewardNames() =>
        [
            .. rewardSKUs
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(code => "+" + PurchaseController.NameForProductID(code)),
        ];

    void ReportCompletion()
    {
        AnalyticsController.Instance.LogCustom("Mission Complete", new() { ["Type"] = missionType.ToString() });
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "mission.update",
            new() { ["action"] = "completed", ["mission_name"] = title },
            new EconomyChange()
        );
        // Counts first and tests afterwards, so the token goes out on the 10th, 20th and 30th
        // completion, not on the first.
        if (++OVArchiver.AppData().lifetimeMissionsCompleted % MissionsPerAttributionEvent == 0)
            AnalyticsController.Instance.TrackAttribution(AttributionToken);
    }
}
