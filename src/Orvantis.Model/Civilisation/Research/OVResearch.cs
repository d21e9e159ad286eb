/*
 * Carries research from payment, through a countdown, to an entry in the game's researchLog.
 * beginResearchOfType charges the price and adds a project, IncrementWithCount runs it down, and
 * finishResearchOfType logs the type, drops the project and saves the game. Mine resources skip
 * the countdown and go straight into resourceLog. Extra labs are held as expiry times, and an
 * expired one still counts until CullSlots removes it.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>A game's laboratories: the projects under way and the extra labs hired for a while.</summary>
public sealed class OVResearch
{
    public const string AllResearchedAchievement = "research_everything";
    internal const string Icon = "Icon_Science";

    const int PermanentLabs = 1;

    public List<OVResearchProject> projects = [];

    /// <summary>When each extra lab expires, in Unix seconds.</summary>
    public List<long> purchasedSlotThresholds = [];

    OVGame? owner;

    /// <summary>For the reader; the game that owns the record attaches it.</summary>
    public OVResearch() { }

    public OVResearch(OVGame game) => owner = game;

    /// <summary>A record that no game has claimed serves the game in play, and keeps to it.</summary>
    OVGame Game => owner ??= CurrentGame.Value;

    /// <summary>
    /// On a loaded record this has to run before anything reads Game, which would otherwise settle
    /// on the current game.
    /// </summary>
    internal void AttachTo(OVGame game) => owner = game;

    public bool hasResearchedType(OVFacilityType type) => Game.researchLog.Contains(type);

    public void addResearch(OVFacilityType type)
    {
        if (!hasResearchedType(type))
            Game.researchLog.Add(type);
    }

    /// <summary>In seconds.</summary>
    public double researchTimeForType(OVFacilityType type)
    {
        var paceKey = Game.difficulty == OVGameDifficulty.Beginner ? "research_time_beginner" : "research_time";
        var pace = KSUtils.GetValue(OQRemoteResources.Instance.GamePlay, paceKey, 0f);
        // With Game.values at 0.5 the middle factor is 1 - 0.25 = 0.75, so a ResearchTime of 1000
        // at a pace of 2 takes 1500 seconds.
        return OVFacility.infoForType(type).ResearchTime * (1 - 0.5 * Game.values) * pace;
    }

    /// <summary>Pays for a project and starts it. The caller has checked the treasury and that a lab is free.</summary>
    public void beginResearchOfType(OVFacilityType type)
    {
        Game.changeMoney(-OVFacility.infoForType(type).ResearchPrice);
        var seconds = researchTimeForType(type);
        // Rounded to whole increments, so the countdown can differ from the reminder's seconds by
        // up to half an interval. A result of 0 finishes at the next IncrementWithCount.
        BeginResearch(type, (int)MathF.Round((float)seconds / OVConstants.OVGameIncrementTimeInterval));
        AnnounceStart(type, seconds);
    }

    /// <summary>Throws away a project's progress.</summary>
    public void Restart(OVResearchProject project)
    {
        project.incrementsRemaining = project.incrementsTotal;
        AnnounceStart(project.type, project.SecondsRemaining());
    }

    void AnnounceStart(OVFacilityType type, double seconds)
    {
        NSNotificationCenter.postNotification(OVConstants.OVNotificationResearchChanged);
        Reminders.Schedule(
            ReminderID(type),
            stringForKey("Research Complete"),
            stringForKey(
                "Our research into %@ has had a breakthrough on %@!",
                NameOf(type),
                Game.localizedPlanetName()
            ),
            seconds
        );
    }

    /// <summary>
    /// Charges nothing and announces nothing; beginResearchOfType does both around it. Total and
    /// remaining start equal, so cancelling before any tick refunds the full price.
    /// </summary>
    public void BeginResearch(OVFacilityType type, int incrementsRemaining) =>
        projects.Add(
            new()
            {
                type = type,
                incrementsTotal = incrementsRemaining,
                incrementsRemaining = incrementsRemaining,
            }
        );

    public void finishResearchOfType(OVFacilityType type)
    {
        Epoch.Validate();
        CullSlots();
        if (type <= OVFacilityType.Empty)
            return;

        // Logged first, so that the last missing type counts in the achievement check below.
        addResearch(type);
        Game.researchType = OVFacilityType.Empty;
        // IncrementWithCount has already taken its project off the list, but the reminder still
        // has to be cancelled here.
        RemoveResearch(type);
        if (OVFacility.AllTypes.All(hasResearchedType))
            GameServices.ReportAchievement(AllResearchedAchievement);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationResearchChanged);
        AnnounceBreakthrough(type);
        Game.SaveGame(false);
    }

    /// <summary>Buys the knowledge of a mine resource, which needs no lab and takes no time.</summary>
    public void researchResourceType(OVMineResource resource)
    {
        Epoch.Validate();
        CullSlots();
        // Returns before the charge, so a resource already known is not paid for again.
        if (Game.resourceLog.Contains(resource))
            return;
        Game.changeMoney(-OVMine.researchPriceforResource(resource));
        Game.resourceLog.Add(resource);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationResearchChanged);
    }

    public bool IsResearching(OVFacilityType type) => projects.Exists(project => project.type == type);

    /// <summary>Ends the type's project with no result and no refund.</summary>
    public void RemoveResearch(OVFacilityType type)
    {
        projects.RemoveAll(project => project.type == type);
        Reminders.Cancel(ReminderID(type));
    }

    public void IncrementWithCount(int count)
    {
        // Walks a copy, because finishing a project removes entries from the list.
        foreach (var project in projects.ToArray())
        {
            project.incrementsRemaining -= count;
            // With 5 increments left, a count of 4 leaves 1 and the project runs on; 5 or more
            // finishes it. Remove returns false if finishing an earlier project of the same type
            // has already cleared this one, so it is not finished twice.
            if (project.incrementsRemaining < 1 && projects.Remove(project))
                finishResearchOfType(project.type);
        }
    }

    /// <summary>
    /// Two extra labs and three projects give 1 + 2 - 3 = 0. If one lab is then culled the sum is
    /// -1, returned as 0, and the three projects carry on.
    /// </summary>
    public int AvailableLabs() => Math.Max(0, PermanentLabs + purchasedSlotThresholds.Count - projects.Count);

    public int UnpurchasedLabs() => Math.Max(0, Setting("extra_labs") - purchasedSlotThresholds.Count);

    /// <summary>In Zorvane Points.</summary>
    public static int ExtraLabCost() => Setting("extra_lab_cost");

    public OVResearchProject? RandomResearch() => projects.RandomObject();

    /// <summary>
    /// Each lab gets its own term, counted from now, and does not lengthen the others. No points
    /// are taken here.
    /// </summary>
    public void AddSlot(bool addToHistory)
    {
        purchasedSlotThresholds.Add(Epoch.Timestamp(true, true) + Setting("extra_labs_duration"));
        if (addToHistory)
            Game.AddHistoryEntry(
                stringForKey("Extra Lab Hired"),
                stringForKey("You have temporarily engaged the services of an extra research lab.")
            );
    }

    /// <summary>Lets go of the extra labs whose time is up.</summary>
    public void CullSlots()
    {
        var now = Epoch.Timestamp(true, false);
        for (var expired = purchasedSlotThresholds.RemoveAll(expiry => expiry < now); expired > 0; expired--)
            Log.Info("Removing extra lab");
    }

    internal static string NameOf(OVFacilityType type) => stringForKey(OVFacility.infoForType(type).Name);

    /// <summary>
    /// Built from the type alone, so RemoveResearch can cancel what AnnounceStart scheduled without
    /// keeping a handle. Renumbering the enum would change the IDs.
    /// </summary>
    static string ReminderID(OVFacilityType type) => $"Research_{(int)type}";

    static int Setting(string key) => KSUtils.GetValue(OQRemoteResources.Instance.Research, key, 0);

    void AnnounceBreakthrough(OVFacilityType type)
    {
        var message = stringForKey(
            "Our research into %@ has had a breakthrough!\n\nTo begin construction, tap \"Build New Facility\" in any city with available space.",
            NameOf(type)
        );
        Game.AddNotificationPopup(stringForKey("Research Complete"), message, Icon, true, true, true);
        AnalyticsController.Instance.LogCustom(
            "Researched Tech",
            new()
            {
                ["Planet Name"] = Game.planetName,
                ["Tech"] = OVFacility.infoForType(type).Name,
                ["Habitability"] = Game.habitabilityDesc(),
                ["Tier"] = $"{OVFacility.TierForType(type)}",
            }
        );
    }
}
