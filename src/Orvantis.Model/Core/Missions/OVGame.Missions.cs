namespace Orvantis.Model.Core;

// The open missions: proposed by the catalogue, completed by the tick.
public sealed partial class OVGame
{
    public bool hasCompletedTutorial() => planetName == "" || tutorialStep > TutorialStep.GoodLuck;

    /// <summary>The current mission that the player has pinned, if any. After loading, the pin is only a copy of it.</summary>
    public OVMission? PinnedMission() =>
        currentMissions.Find(mission =>
            mission.missionType == priorityMission?.missionType && mission.title == priorityMission.title
        );

    /// <summary>The goal that suits the world now, if any. Changes nothing.</summary>
    public OVMission? NewCurrentMission() => new MissionCatalogue(this).Next();

    /// <summary>Opens the mission, unless it has no distance to cover.</summary>
    public void AddMission(OVMission mission)
    {
        if (MathF.Round((float)(mission.successThreshold - mission.beginningThreshold)) == 0)
        {
            Log.Warning("Rejecting Mission: " + mission.title);
            return;
        }
        currentMissions.Add(mission);
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "mission.update",
            new()
            {
                ["action"] = "begun",
                ["mission_type"] = mission.missionType.ToString(),
                ["mission_name"] = mission.title,
            }
        );
    }

    private void AddFirstMission()
    {
        if (NewCurrentMission() is { } mission)
            AddMission(mission);
    }

    private void CompleteReachedMissions()
    {
        foreach (var mission in currentMissions.FindAll(mission => mission.ShouldComplete()))
        {
            Log.Info("Completed Mission: " + mission.title);
            mission.CompleteMission();
        }
    }

    private void ProposeMission()
    {
        if (priorityMission is { isComplete: true })
            priorityMission = null;
        if (
            NewCurrentMission() is { } mission
            && !currentMissions.Exists(open => open.missionType == mission.missionType)
            && !mission.ShouldComplete()
        )
            AddMission(mission);
    }
}
