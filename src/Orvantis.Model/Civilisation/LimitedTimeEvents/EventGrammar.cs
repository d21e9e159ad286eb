/*
 * Turns the text of an event's remote definition into milestones and random events. The text is
 * cut in layers: '+' parts the entries, '/' a milestone's fields, ',' its goals and '_' the pieces
 * of a goal. A milestone or goal that fails its checks goes through Skip, which logs it and yields
 * null. The OfType calls then drop the nulls, so one bad goal leaves its neighbours standing.
 */
using System.Globalization;

namespace Orvantis.Model.Civilisation;

/// <summary>Reads the lists of an event's remote definition; see docs/remote-variables.md. What is malformed is skipped.</summary>
static class EventGrammar
{
    const StringSplitOptions NoEmpties = StringSplitOptions.RemoveEmptyEntries;

    public static List<OVLimitedTimeEventMilestone> Milestones(string text) =>
        [.. Entries(text).Select(Milestone).OfType<OVLimitedTimeEventMilestone>()];

    /// <summary>
    /// Entries are not checked here; each goes whole to the constructor.
    /// </summary>
    public static List<OVLimitedTimeEventRandomEvent> RandomEvents(string text) =>
        [.. Entries(text).Select(entry => new OVLimitedTimeEventRandomEvent(entry))];

    public static string WithoutBlanks(string text) => text.Replace(" ", "");

    /// <summary>
    /// Trimming comes before the removal of empties, so "a+ +b" gives two entries and an empty text
    /// none.
    /// </summary>
    static string[] Entries(string text) => text.Split('+', NoEmpties | StringSplitOptions.TrimEntries);

    static OVLimitedTimeEventMilestone? Milestone(string text)
    {
        // Empty fields are dropped before the count, so "A//C/1_2/x" has four and is skipped.
        // Fields past the fifth are ignored.
        if (text.Split('/', NoEmpties) is not [var title, var description, var completed, var goals, var rewards, ..])
            return Skip<OVLimitedTimeEventMilestone>(text);

        var subGoals = WithoutBlanks(goals).Split(',', NoEmpties).Select(SubGoal).OfType<OVMission>().ToList();
        // With none of its goals left, a milestone would pay out for nothing.
        if (subGoals.Count == 0)
            return Skip<OVLimitedTimeEventMilestone>(text);

        return new()
        {
            title = title.Trim(),
            description = description.Trim(),
            completedDescription = completed.Trim(),
            allRewards = WithoutBlanks(rewards),
            subGoals = subGoals,
        };
    }

    static OVMission? SubGoal(string text)
    {
        // The amount takes a decimal point whatever the player's locale. The parse also accepts
        // NaN and infinity, which IsFinite turns away.
        if (
            text.Split('_') is not [var kind, var amount, .. var rest]
            || !Enum.TryParse(kind, out OVMissionType type)
            || !MissionKind.Of(type).IsMeasurable
            || !double.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out double threshold)
            || !double.IsFinite(threshold)
        )
            return Skip<OVMission>(text);

        var goal = new OVMission("", type, 0, threshold);
        // The optional third piece: "ConstructFacility_5_3" gives a threshold of 5 and facility
        // type 3.
        int? target = rest.Length > 0 ? rest[0].ToInt() : null;
        switch (type)
        {
            case OVMissionType.ConstructFacility:
                goal.facilityType = (OVFacilityType?)target ?? OVFacilityType.Empty;
                break;
            case OVMissionType.ConstructMine:
                goal.mineType = (OVMineResource?)target ?? OVMineResource.Count;
                break;
            // Without a third piece, "ConstructSatellite_2" means satellite type 2 with a
            // threshold of 1, not two satellites.
            case OVMissionType.ConstructSatellite when target is null:
                // The second field names the satellite, so it must be one of them.
                if (threshold is < 0 or >= (double)OVSatelliteType.Count || threshold != Math.Floor(threshold))
                    return Skip<OVMission>(text);
                (goal.satelliteType, goal.successThreshold) = ((OVSatelliteType)threshold, 1);
                return goal;
        }
        // Set here because the measure is already in the unit shown, which the constructor would scale again.
        goal.beginningThreshold = goal.CurrentValue();
        return goal;
    }

    static T? Skip<T>(string text)
        where T : class
    {
        Log.Warning("LTE: Skipping a malformed milestone or goal: " + text);
        return null;
    }
}
