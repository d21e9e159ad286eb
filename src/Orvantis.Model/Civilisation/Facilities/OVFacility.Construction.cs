/*
 * Runs the two kinds of timed work on a facility, building and upgrading. Each takes its price at
 * the start, counts down on a ZKCountdown and ends in a Finish method, which is called by the
 * timer or, for a fee, early by the Hurry method. Cancelling pays back a share of the price
 * instead. While a facility is being built, constructionType holds the coming type and type stays
 * Empty; finishing fills type, and StopConstruction then empties constructionType. Refunds and the
 * name of the unfinished facility must therefore be worked out before the work is stopped.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

// Building and upgrading. Nothing here looks at the treasury: whoever offers the work checks that it can be paid for.
public sealed partial class OVFacility
{
    /// <summary>
    /// Caps the people who move in with a new home: one with room for 250 brings 100, one with room
    /// for 40 brings 40.
    /// </summary>
    const double MostNewSettlers = 100;
    const int FacilitiesPerMilestone = 10;
    const string MilestoneEventToken = "f4t9xb";

    /// <summary>
    /// Built from facilityID, so that the reminder booked at the start can be found again and
    /// withdrawn by StopConstruction.
    /// </summary>
    string BuildReminderID => "Build_" + facilityID;
    string UpgradeReminderID => "Upgrade_" + facilityID;
    /// <summary>
    /// The icon's name contains the zone's number, so renumbering the zones would point facilities
    /// at other icons.
    /// </summary>
    string ZoneIcon => $"Zone_{(int)typeZone()}";
    /// <summary>
    /// Reads constructionType, so it names the facility only until StopConstruction sets that to
    /// Empty. Finished facilities use name() instead.
    /// </summary>
    string ConstructionName => stringForKey(infoForType(constructionType).Name);

    /// <summary>
    /// Starts paid work on an empty plot. The type must still be Empty, since prices and times look
    /// at constructionType only then, and FinishConstructionOfType turns away a plot that is
    /// already built.
    /// </summary>
    public void BeginConstructionOfType(OVFacilityType type)
    {
        // Comes first because buildPrice() and buildTime() find their type through it.
        constructionType = type;
        // Kept with the facility, so that a later refund is a share of what was paid, even if the
        // governor and with him the price have changed by then.
        constructionCostSpent = buildPrice();
        Game.changeMoney(-constructionCostSpent);

        var seconds = buildTime();
        constructionTimer = new(seconds, FinishConstruction, false);
        constructionTimer.startCountdown();

        NSNotificationCenter.postNotification(OVConstants.OVNotificationFacilityChanged);
        // Set to the same number of seconds as the timer. The text is put together now, so it
        // carries the names as they are at the start.
        Reminders.Schedule(
            BuildReminderID,
            stringForKey("Construction Complete"),
            stringForKey(
                "The %@ %@ has finished construction on %@.",
                CityName,
                ConstructionName,
                Game.localizedPlanetName()
            ),
            seconds
        );
        Game.SaveGame(false);
    }

    /// <summary>
    /// The timer's action, which takes no argument and so reads the type from the stored field.
    /// That also lets OnDeserialized attach it again to a loaded timer.
    /// </summary>
    public void FinishConstruction() => FinishConstructionOfType(constructionType);

    /// <summary>
    /// Turns the plot into a level 1 facility. It also serves facilityOfTypeAndLevelInCity, where
    /// nothing was under construction and constructionType is Empty, which is why the type comes in
    /// as an argument.
    /// </summary>
    public void FinishConstructionOfType(OVFacilityType inputType)
    {
        // Makes a second call harmless: after the first, type is no longer Empty, so no settlers,
        // popups or counts are added twice.
        if (inputType == OVFacilityType.Empty || type != OVFacilityType.Empty)
            return;

        // Must be asked before anything changes. Once type is set, this facility could pass for
        // the other building that the test looks for; the settlers may end the city's abandonment;
        // and StopConstruction empties constructionType.
        var revivesCity = IsHabitationsType(inputType) && IsRebuildingDesertedCity();
        level = levelMax = 1;
        type = inputType;
        // Has to precede the reading of habitations below, which could otherwise return a value
        // cached for the plot before it was built.
        ClearValueCaches();
        // Homes count even in an abandoned city, as CanProduce lets them through, so the first
        // settlers can arrive where nobody lives. A facility without a city skips the step.
        if (IsHabitationsType(type))
            city()?.ChangePopulation(Math.Min(MostNewSettlers, habitationsIgnoreDisabling(true)));
        // Needed when the work was hurried: the timer is still running then, and the reminder
        // would announce the facility again later.
        StopConstruction();

        // Without a planet name or any city, the facility is finished silently: no popup, no
        // change notification, no analytics, and no step towards the milestone.
        if (Game.planetName.Length > 0 && Game.cities.Count > 0)
        {
            AnnounceConstruction();
            if (revivesCity)
                AnnounceRevival();
        }
        Game.SaveGame(false);
    }

    /// <summary>
    /// Priced by the time left on the timer, not by what the facility cost.
    /// </summary>
    public int HurryConstructionCost() => Hurry.Cost(constructionTimer.timeIntervalToNextFireDate());

    /// <summary>
    /// IsBuilding() comes first, so an idle timer is never priced.
    /// </summary>
    public bool CanHurryConstruction() => IsBuilding() && Hurry.CanAfford(HurryConstructionCost());

    public void HurryConstruction()
    {
        if (!CanHurryConstruction())
            return;
        // Pays before finishing, because finishing stops the timer from which the cost is read.
        Hurry.Pay(HurryConstructionCost());
        FinishConstruction();
    }

    /// <summary>Scraps an unfinished facility and refunds the share of its price that was not yet worked off.</summary>
    public void CancelConstruction()
    {
        // constructionType is Empty once the facility is finished, so a completed building can't
        // be refunded here.
        if (constructionType == OVFacilityType.Empty)
            return;
        // Read while the timer still runs. With 600 spent and 25 of 100 seconds left, the refund
        // is 600 * 0.25 = 150.
        var refund = constructionCostSpent * ShareRemaining(constructionTimer);
        Game.changeMoney(refund);
        // Must come before RemoveFromCity, which stops the work and so empties the type behind
        // ConstructionName.
        Notify(
            stringForKey("Construction Canceled"),
            stringForKey(
                "The %@ %@ has officially been scrapped. We were able to recover %@ of the construction costs.",
                CityName,
                ConstructionName,
                OVConstants.OVFormatCurrency(refund)
            ),
            "Icon_Outpost"
        );
        // The whole plot goes, not just the work on it: this stops the timer, withdraws the
        // reminder and takes the facility off the city's list.
        RemoveFromCity();
        Game.SaveGame(false);
    }

    /// <summary>
    /// Looks at levelMax, not level, so a facility that the player has turned down can still be
    /// upgraded. One at or beyond OVFacilityMaximumLevel can't.
    /// </summary>
    public bool CanBeUpgraded() =>
        type != OVFacilityType.Empty
        && !IsBuilding()
        && !IsUpgrading()
        && levelMax < OVConstants.OVFacilityMaximumLevel;

    /// <summary>
    /// Expects CanBeUpgraded() to hold and doesn't test it. The facility keeps its levels, and goes
    /// on producing at them, until FinishUpgrade.
    /// </summary>
    public void BeginUpgrade()
    {
        var seconds = upgradeTime();
        upgradeTimer = new(seconds, FinishUpgrade, false);
        upgradeTimer.startCountdown();
        // upgradePrice() depends on levelMax, which rises when the upgrade ends, so the amount
        // paid is stored now for a possible refund.
        upgradeCostSpent = upgradePrice();
        Game.changeMoney(-upgradeCostSpent);
        // levelMax + 1 because the reminder is written ahead of time; FinishUpgrade passes plain
        // levelMax after raising it, and both texts name the same level.
        Reminders.Schedule(UpgradeReminderID, stringForKey("Upgrade Complete"), UpgradedText(levelMax + 1), seconds);
    }

    public void FinishUpgrade()
    {
        // Comes before the test of the maximum, so that the timer and reminder are cleared even
        // when there is no level left to gain.
        StopUpgrade();
        if (levelMax >= OVConstants.OVFacilityMaximumLevel)
            return;
        // A facility at full level rises with its maximum, from 3 of 3 to 4 of 4, while one turned
        // down stays put, from 2 of 3 to 2 of 4. The cached outputs are dropped too.
        ChangeLevelMax(levelMax + 1);
        Notify(stringForKey("Upgrade Complete"), UpgradedText(levelMax), ZoneIcon);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationFacilityChanged);
        // The name is left untranslated, so that one facility is reported alike in every language.
        // Level is the one it runs at, which can be below levelMax.
        AnalyticsController.Instance.LogCustom(
            "Facility Upgraded",
            new()
            {
                ["Facility"] = name(translate: false),
                ["Level"] = level,
                ["Planet Name"] = Game.planetName is { Length: > 0 } planet ? planet : "Unknown",
                ["Tier"] = $"Tier {typeTier()}",
            }
        );
    }

    public int HurryUpgradeCost() => Hurry.Cost(upgradeTimer.timeIntervalToNextFireDate());

    public bool CanHurryUpgrade() => IsUpgrading() && Hurry.CanAfford(HurryUpgradeCost());

    public void HurryUpgrade()
    {
        if (!CanHurryUpgrade())
            return;
        // The cost comes from the running timer, so it is paid before FinishUpgrade stops it.
        Hurry.Pay(HurryUpgradeCost());
        FinishUpgrade();
    }

    public void CancelUpgrade()
    {
        if (upgradeTimer.shouldStop)
            return;
        // Taken before StopUpgrade, while the timer still shows how much is left. With 400 spent
        // and half the time to go, 200 comes back.
        var refund = upgradeCostSpent * ShareRemaining(upgradeTimer);
        StopUpgrade();
        Game.changeMoney(refund);
        Notify(
            stringForKey("Upgrade Canceled"),
            stringForKey(
                "The %@ %@ has canceled its upgrade to Level %@. We were able to recover %@ of the upgrade costs.",
                CityName,
                name(),
                Roman(levelMax + 1),
                OVConstants.OVFormatCurrency(refund)
            ),
            ZoneIcon
        );
        Game.SaveGame(false);
    }

    /// <summary>Drops any work in hand with no refund, so that nothing announces a facility that is gone.</summary>
    internal void AbandonWork()
    {
        // Both are stopped without asking which was running. RemoveFromCity relies on this for
        // unfinished and finished facilities alike.
        StopConstruction();
        StopUpgrade();
    }

    /// <summary>
    /// From 1 at the start down to 0 at the end: 30 of 120 seconds left gives 0.25. The cast forces
    /// a fractional division, and a timer with no length gives 0 instead of dividing by zero.
    /// </summary>
    static double ShareRemaining(ZKCountdown timer) =>
        timer.timeInterval > 0 ? (double)timer.timeIntervalToNextFireDate() / timer.timeInterval : 0;

    static void Notify(string title, string message, string icon) =>
        Game.AddNotificationPopup(title, message, icon, true, true, true);

    /// <summary>
    /// Emptying constructionType is what marks the work as over for CancelConstruction and
    /// FinishConstruction. It leaves type alone, so it serves success and abandonment alike.
    /// </summary>
    void StopConstruction()
    {
        constructionTimer.stopCountdown();
        constructionType = OVFacilityType.Empty;
        Reminders.Cancel(BuildReminderID);
    }

    /// <summary>
    /// Leaves levelMax as it is; only FinishUpgrade raises it.
    /// </summary>
    void StopUpgrade()
    {
        upgradeTimer.stopCountdown();
        Reminders.Cancel(UpgradeReminderID);
    }

    /// <summary>
    /// Takes the level as an argument because the reminder is written before levelMax rises and the
    /// popup after.
    /// </summary>
    string UpgradedText(int newLevel) =>
        stringForKey("The %@ %@ has finished upgrading to Level %@.", CityName, name(), Roman(newLevel));

    // A new city is empty too when it gets its first homes, but those are placed, not built, and it has nothing to reboot.
    bool IsRebuildingDesertedCity() =>
        constructionType != OVFacilityType.Empty
        && !isOnMoon
        && IsAbandoned
        && city()?.facilities.Exists(facility => facility.type != OVFacilityType.Empty) == true;

    void AnnounceRevival() =>
        Notify(
            stringForKey("City Online"),
            stringForKey(
                "Settlers have forced the airlocks of %@ and are rebooting its network. One by one the facilities are coming back online, and %@ will soon be running at full strength again.",
                CityName,
                CityName
            ),
            ZoneIcon
        );

    /// <summary>
    /// Runs after type is set and constructionType emptied, so it uses name(), not
    /// ConstructionName.
    /// </summary>
    void AnnounceConstruction()
    {
        Notify(
            stringForKey("Construction Complete"),
            stringForKey("The %@ %@ has finished construction.", CityName, name()),
            ZoneIcon
        );
        NSNotificationCenter.postNotification(OVConstants.OVNotificationFacilityChanged);
        AnalyticsController.Instance.LogCustom(
            "Construction Completed",
            new()
            {
                ["Facility"] = type.ToString(),
                ["Zone"] = typeZone().ToString(),
                ["Level"] = level,
                ["Planet Name"] = Game.planetName,
                ["Habitability"] = Game.habitabilityDesc(),
                ["Tier"] = $"Tier{typeTier()}",
            }
        );
        // Counts first and tests afterwards, so the event goes out with the 10th, 20th and 30th
        // facility. The count is kept in the app's data, not in the current game.
        if (++OVArchiver.AppData().lifetimeFacilitiesConstructed % FacilitiesPerMilestone == 0)
            AnalyticsController.Instance.TrackAttribution(MilestoneEventToken);
    }
}
