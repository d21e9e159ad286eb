/*
 * Holds one mission and carries it from offer to outcome. beginMission charges the cost, starts
 * the timer and makes the mission the village's current one; the timer or hurryMission then leads
 * to finishMission, which rolls the result, files the mission in the village's history and applies
 * the effects. CancelMission is the other way out and leaves no trace in that history. The village
 * holds the mission while the mission finds the village by ID, and both sides must agree on
 * currentMission for cancelling to work.
 */
using System.Text.Json.Serialization;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>
/// The member names become part of the sprite name and of the logged type, so renaming one changes
/// both.
/// </summary>
public enum NativeMissionType
{
    Stealth,
    Diplomacy,
    Conquest,
    /// <summary>
    /// Equals the number of real types, 3, as long as it stays last.
    /// </summary>
    Count,
}

/// <summary>An operation sent to a native village. It runs on a timer, then succeeds or fails on a roll.</summary>
public sealed partial class OVNativeMission : IJsonOnDeserialized
{
    /// <summary>
    /// Half an hour.
    /// </summary>
    const int DurationSeconds = 1800;
    /// <summary>
    /// With three finished missions behind it, a village asks 50 * (1 + 3) = 200 for the next.
    /// </summary>
    const float CostStep = 50;
    const float FailureFamiliarity = 0.01f;

    public string villageID = "";
    public string missionID = "";
    public NativeMissionType type;

    // The texts are stored already translated.
    public string title = "";
    public string description = "";
    public string resultSuccess = "",
        resultFailure = "";
    /// <summary>
    /// Set when the offer is made and used again for the refund, so a later rise in the village's
    /// price does not affect it.
    /// </summary>
    public float cost;
    public int duration;
    /// <summary>
    /// A percentage, rolled once in finishMission.
    /// </summary>
    public int chanceOfSuccess;
    public ZKCountdown missionTimer = new();
    /// <summary>
    /// Once set, finishMission does nothing more than stop the timer and the reminder, so effects
    /// cannot be applied twice.
    /// </summary>
    public bool isComplete;
    public bool didSucceed;

    /// <summary>A second village that a success affects, if any.</summary>
    public string targetVillageID = "";
    public float successFamiliarity = 0.02f;
    /// <summary>
    /// Fractions of the 0..1 happiness scale, added to the village's base value.
    /// </summary>
    public float successHappiness,
        failureHappiness;
    /// <summary>
    /// Added to every living village, the host included: 0.1 local and 0.05 global raise the host
    /// by 0.15.
    /// </summary>
    public float successGlobalHappiness,
        failureGlobalHappiness;
    public float successCredits;
    public int successZorvanePoints;
    public int successCulturePoints;
    public int successNativesPopChange;
    public int successForeignNativePopChange;
    public int failureHumanPopChange;
    public int successAggressionChange;
    public int successTechLevelChange;
    public bool addsDome,
        removesDome,
        addsPeaceTreaty,
        breaksPeaceTreaty,
        destroysVillage;
    public bool addsTradeTreaty,
        scoutsVillage,
        addsPlague,
        removesPlague;

    /// <summary>
    /// A cache for village(). Only villageID identifies the village in a mission that has been
    /// loaded.
    /// </summary>
    OVVillage? _village;

    public OVNativeMission() { }

    /// <summary>An offer with no effects yet.</summary>
    public OVNativeMission(OVVillage village)
    {
        _village = village;
        villageID = village.siteID;
        missionID = OVSite.NewID();
        duration = DurationSeconds;
        cost = CostAt(village);
    }

    static OVGame Game => CurrentGame.Value;

    /// <summary>
    /// Built from the stored missionID, so a mission loaded from a save can still cancel the
    /// reminder scheduled earlier.
    /// </summary>
    string ReminderID => "NativeMission_" + missionID;

    /// <summary>Every mission that a village has seen makes the next one dearer.</summary>
    public static float CostAt(OVVillage village) => CostStep * (1 + village.missions.Count);

    /// <summary>
    /// Extinct villages are found too, so old missions keep their host. A failed lookup is not
    /// remembered and is tried again at the next call.
    /// </summary>
    public OVVillage? village() => _village ??= Game.natives.VillageForID(villageID);

    /// <summary>The name of the sprite.</summary>
    public string missionIcon() => "NativeMission_" + type;

    /// <summary>The caller has checked that the player can afford it.</summary>
    public void beginMission()
    {
        // Leaving before any change means that a mission without a village costs nothing.
        if (village() is not { } host)
            return;

        missionTimer = new(duration, finishMission, false);
        missionTimer.startCountdown();
        Game.changeMoney(-cost);
        host.currentMission = this;
        Reminders.Schedule(
            ReminderID,
            stringForKey("Mission Complete"),
            stringForKey("Your mission among the natives of %@ has been completed.", host.name),
            duration
        );
    }

    public void finishMission()
    {
        // Comes before the guard so that the timer and reminder are stopped even when there is
        // nothing left to finish. When the player hurries, both are still running at this point.
        Halt();
        if (isComplete || village() is not { } host)
            return;

        didSucceed = ZKConstants.ZKRandPercent(chanceOfSuccess);
        isComplete = true;
        // Only a successful stealth mission goes unnoticed. FirstContact returns at once for a
        // village already contacted.
        if (type != NativeMissionType.Stealth || !didSucceed)
            host.FirstContact();
        host.hasBeenScouted = true;
        // Filing the mission and clearing currentMission come before the effects, because a
        // success may remove the village, and Remove halts whatever mission is still current.
        host.missions.Add(this);
        host.currentMission = null;

        if (didSucceed)
            ApplySuccess(host);
        else
            ApplyFailure(host);

        Game.AddNotificationPopup(
            title,
            FullDescription(false),
            missionIcon(),
            shouldShowFlare: true,
            shouldTintIcon: true,
            shouldShowPopup: true
        );
        NSNotificationCenter.postNotification(OVConstants.OVNotificationNativesMissionChanged);
        AnalyticsController.Instance.LogCustom(
            "NATIVES: Mission Complete",
            new() { ["Result"] = didSucceed ? "Success" : "Failure", ["Type"] = type.ToString() }
        );
        Game.SaveGame(false);
    }

    /// <summary>Refunds the share of the cost that matches the time left.</summary>
    public void CancelMission()
    {
        // The mission can finish while the player is still being asked to confirm.
        if (village() is not { } host || host.currentMission != this)
            return;

        // With 900 of 1800 seconds left and a cost of 200, the refund is 100. The lower bound of 1
        // prevents division by zero, and the time must be read before Halt stops the timer.
        double refund = missionTimer.SecondsLeft() / Math.Max(1, missionTimer.timeInterval) * cost;
        Game.changeMoney(refund);
        Halt();
        host.currentMission = null;
        Presenter.Show(
            new MessagePopup(
                stringForKey("Mission Canceled"),
                stringForKey(
                    "Your mission in %@ has been cancelled. We were able to recover %@ of the mission costs.",
                    host.name,
                    OVConstants.OVFormatCurrency(refund)
                )
            )
            {
                Image = missionIcon(),
                ImageTint = OVConstants.OVColorBlueGlow,
            }
        );
    }

    public int hurryMissionCost() => Hurry.Cost(missionTimer.SecondsLeft());

    public bool canHurryMission() => missionTimer.isActive() && Hurry.CanAfford(hurryMissionCost());

    public void hurryMission()
    {
        // Checked again here because the timer may have run out, or the balance changed, since the
        // button was shown.
        if (!canHurryMission())
            return;
        Game.changeZorvanePoints(-hurryMissionCost(), true, false);
        finishMission();
    }

    /// <summary>
    /// A delegate cannot be stored as JSON, so a loaded timer has to be given its action again or
    /// the mission would never finish by itself.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => missionTimer.targetAction = finishMission;

    internal void Halt()
    {
        missionTimer.stopCountdown();
        Reminders.Cancel(ReminderID);
    }

    void ApplySuccess(OVVillage host)
    {
        host.ChangeHappiness(successHappiness);
        Game.changeMoney(successCredits);
        // The game is saved once, when every effect is in.
        Game.changeZorvanePoints(successZorvanePoints, false, false);
        Game.cultureBonus += successCulturePoints;
        Game.natives.changeGlobalHappiness(successGlobalHappiness);
        host.changePopulation(successNativesPopChange);
        host.ChangeFamiliarity(successFamiliarity);
        // Skipped when no village has the target ID, as for missions that affect only their host.
        Game.natives.VillageForID(targetVillageID)?.changePopulation(successForeignNativePopChange);
        host.aggressionLevel += successAggressionChange;
        host.techLevel += successTechLevelChange;

        // Removal wins if both flags are set; with neither, the village keeps what it had. The
        // peace treaty and the plague follow the same pattern.
        host.hasDome = (host.hasDome || addsDome) && !removesDome;
        host.hasPeaceTreaty = (host.hasPeaceTreaty || addsPeaceTreaty) && !breaksPeaceTreaty;
        host.hasTradeTreaty |= addsTradeTreaty;
        host.hasPlague = (host.hasPlague || addsPlague) && !removesPlague;
        // Last, so that the global happiness change still reaches the host while it is among the
        // living villages.
        if (destroysVillage)
            host.Remove();
    }

    void ApplyFailure(OVVillage host)
    {
        host.ChangeHappiness(failureHappiness);
        // The human losses fall on one random city and are skipped if there is none.
        Game.randomCity(true)?.ChangePopulation(failureHumanPopChange);
        Game.natives.changeGlobalHappiness(failureGlobalHappiness);
        host.ChangeFamiliarity(FailureFamiliarity);
    }
}
