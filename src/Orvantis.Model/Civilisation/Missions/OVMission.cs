using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>A goal set for the player: to move one measure of the current game from one threshold to another.</summary>
public sealed partial class OVMission
{
    /// <summary>The heat at which all of a world's water is liquid.</summary>
    /// <summary>A text key, or a finished text where it names something to build.</summary>
    public string title = "";
    public string description = "";
    public OVMissionType missionType;
    public double beginningThreshold;
    public double successThreshold;
    public bool isComplete;
    public string completionDate = "";
    public BKDateTime completionTimestamp = BKDateTime.MinValue;

    /// <summary>Reward codes joined by commas.</summary>
    public string rewardSKUs = "";
    public OVFacilityType facilityType;
    public OVSatelliteType satelliteType;
    public OVMineResource mineType;

    public OVMission() { }

    /// <summary>The thresholds are in the game's own units: money in thousands, independence as a fraction.</summary>
    public OVMission(string title, OVMissionType missionType, double beginningThreshold, double successThreshold)
    {
        this.title = title;
        this.missionType = missionType;
        this.beginningThreshold = beginningThreshold * Kind.ThresholdScale;
        this.successThreshold = successThreshold * Kind.ThresholdScale;
        SetRewards(0, CreditsPerMission * (Game.completedMissions.Count + 1), 0, 0);
    }

    static OVGame Game => CurrentGame.Value;

    MissionKind Kind => MissionKind.Of(missionType);

    public static double CurrentValue(
        OVMissionType missionType,
        OVFacilityType facilityType,
        OVSatelliteType satelliteType,
        OVMineResource mineType
    ) => MissionKind.Of(missionType).Measure(Game, new(facilityType, satelliteType, mineType));

    public static int ScoreForHabitability() =>
        Game.isParadiseForFaction(OVFaction.Gaians) ? 3
        : Game.canSupportFauna() ? 2
        : Game.canSupportFlora() ? 1
        : 0;

    public double CurrentValue() => CurrentValue(missionType, facilityType, satelliteType, mineType);

    /// <summary>0 while the measure moves the wrong way, and above 1 when it overshoots.</summary>
    public double PercentComplete()
    {
        if (isComplete)
            return 1;
        if (!Kind.IsMeasurable)
            return 0;

        double value = CurrentValue();
        if (missionType == OVMissionType.ConstructSatellite)
            return value;
        if (successThreshold == beginningThreshold)
            return value >= successThreshold ? 1 : 0;
        return Math.Max(0, (value - beginningThreshold) / (successThreshold - beginningThreshold));
    }

    public bool ShouldComplete() =>
        PercentComplete() >= 1
        || (missionType == OVMissionType.ReduceIce && Game.heat() > OVGame.WettestHeat)
        || (missionType == OVMissionType.ReduceVapor && Game.heat() < OVGame.WettestHeat);

    /// <summary>Replaces <see cref="title"/> with one made from the type and the goal, and returns it translated.</summary>
    public string GetMissionTitle()
    {
        title = Kind.Title(this);
        return stringForKey(title);
    }

    /// <summary>The text key of the unit in which progress is counted.</summary>
    public string GoalTypeKey() =>
        missionType switch
        {
            OVMissionType.ConstructFacility => OVFacility.infoForType(facilityType).Name,
            OVMissionType.ConstructMine => OVMine.nameForResource(mineType),
            OVMissionType.ConstructSatellite => OVOrbit.infoForSatelliteType(satelliteType)?.Name ?? "",
            _ => Kind.Unit,
        };

    /// <summary>The name of the sprite.</summary>
    public string MissionIcon() => Kind.Icon;

    public string ProgressString()
    {
        string Show(double value) =>
            missionType == OVMissionType.ChangeIndependence ? stringForKey("%@%%", $"{value:N0}") : $"{value:N0}";
        return $"{Show(CurrentValue())} / {Show(successThreshold)}";
    }
}
