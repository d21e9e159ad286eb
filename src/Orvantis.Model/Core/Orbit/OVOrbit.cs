using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

/// <summary>A world's moons and its six satellites. The public fields, in this order, are its stored form.</summary>
public sealed partial class OVOrbit
{
    public const string Icon = "Icon_Satellites";

    public List<OVMoon> moons = [];
    public ZKCountdown constructSpaceElevator = new();
    public bool hasBuiltSpaceElevator;

    /// <summary>The site id of the city that anchors the elevator; empty when none does.</summary>
    public string elevatorBase = "";
    public ZKCountdown constructSoletta = new();
    public bool hasBuiltSoletta;

    /// <summary>The heat that the Soletta steers towards; 0 switches it off.</summary>
    public double solettaGoal = Climate.EarthHeat;
    public ZKCountdown constructSkyFarm = new();
    public bool hasBuiltSkyFarm;
    public ZKCountdown constructAcademy = new();
    public bool hasBuiltAcademy;
    public ZKCountdown constructSurveyor = new();
    public bool hasBuiltSurveyor;
    public ZKCountdown constructShield = new();
    public bool hasBuiltShield;
    public double lastSolettaGoal;

    private static readonly OVSatelliteType[] Kinds = Enum.GetValues<OVSatelliteType>()[..(int)OVSatelliteType.Count];

    private OVGame game = null!;

    /// <summary>For the reader; the game that owns the orbit attaches it.</summary>
    public OVOrbit() { }

    public OVOrbit(OVGame game)
    {
        moons = OVMoon.Around(game);
        AttachTo(game);
    }

    /// <summary>The kind's entry; none for a number that is no kind, which is reported.</summary>
    public static SatelliteInfo? infoForSatelliteType(OVSatelliteType type)
    {
        if (Kinds.Contains(type))
            return SatelliteInfo.All[(int)type];
        // Such a number can only come from outside, in an event's goals.
        Log.Warning($"=================  ERROR: NO SATELLITE FOR THAT ID ({type}) =================");
        AnalyticsController.Instance.LogCustom("ERROR: Satellite Lookup", new() { ["SatelliteID"] = type.ToString() });
        return null;
    }

    /// <summary>The entry of one of the six kinds.</summary>
    private static SatelliteInfo Info(OVSatelliteType type) =>
        infoForSatelliteType(type) ?? throw new ArgumentOutOfRangeException(nameof(type));

    public bool HasBuiltSatelliteOfType(OVSatelliteType type) => Kinds.Contains(type) && Fields(type).Built;

    /// <summary>Whether anything is in orbit, counting a settled moon.</summary>
    public bool HasBuiltAnySatellites() =>
        Kinds.Any(HasBuiltSatelliteOfType) || moons.Exists(moon => moon.population >= 1);

    /// <summary>None for a number that is no kind.</summary>
    public ZKCountdown? ConstructionTimerForSatelliteOfType(OVSatelliteType type) =>
        Kinds.Contains(type) ? Fields(type).Timer : null;

    public bool IsUnderConstruction(OVSatelliteType type) =>
        ConstructionTimerForSatelliteOfType(type) is { shouldStop: false };

    public bool IsElevatorBase(OVCity city) => elevatorBase != "" && city.siteID == elevatorBase;

    /// <summary>Nothing for a number that is no kind, which the look-up reports.</summary>
    public double PriceForSatelliteOfType(OVSatelliteType type) =>
        infoForSatelliteType(type) is not { } info ? 0
        : info.HalfPriceFor == game.factionID ? info.BuildPrice / 2.0
        : info.BuildPrice;

    /// <summary>In seconds; none for a number that is no kind, which the look-up reports.</summary>
    public int BuildTimeForType(OVSatelliteType type)
    {
        if (infoForSatelliteType(type) is not { } info)
            return 0;
        var seconds = MathF.Round(info.BuildTime * (float)(1 - OVCultureEffectRange * game.economy));
        if (
            info.SpedUpBy is { } legend
            && OVGovernor.GovernorForType(legend) is var governor
            && governor.HasBeenAssigned()
        )
            seconds = MathF.Round(seconds * (float)governor.satelliteTimeModifier(type));
        return (int)seconds;
    }

    /// <summary>Pays and starts building. An elevator is anchored at the largest city on the equator.</summary>
    public void BeginSatelliteConstructionOfType(OVSatelliteType type)
    {
        game.changeMoney(-PriceForSatelliteOfType(type));
        if (type == OVSatelliteType.SpaceElevator)
            elevatorBase = game.equatorialCity()?.siteID ?? "";

        var seconds = BuildTimeForType(type);
        Reminders.Schedule(
            ReminderId(type),
            OVLocalization.stringForKey("Construction Complete"),
            OVLocalization.stringForKey(
                "The %@ has finished construction on %@.",
                LocalizedName(type),
                game.localizedPlanetName()
            ),
            seconds
        );
        Fields(type).Timer = new ZKCountdown(seconds, CompletionOf(type), false);
        Fields(type).Timer.startCountdown();
        NSNotificationCenter.postNotification(OVNotificationSatelliteChanged);
    }

    /// <summary>In Zorvane Points; free during the tutorial.</summary>
    public int HurryCost(OVSatelliteType type) => Hurry.Cost(Fields(type).Timer.SecondsLeft());

    /// <summary>Finishes a running construction at once. The caller charges <see cref="HurryCost"/>.</summary>
    public void HurrySatelliteConstructionOfType(OVSatelliteType type) => Fields(type).Timer.fire();

    /// <summary>Stops a running construction and refunds the share that is not yet built.</summary>
    public void CancelSatelliteConstructionOfType(OVSatelliteType type)
    {
        if (!IsUnderConstruction(type))
            return;
        game.changeMoney((float)PriceForSatelliteOfType(type) * (1 - Fields(type).Timer.PercentComplete()));
        StopConstruction(type);
    }

    /// <summary>The elevator, built or not, goes with its city.</summary>
    public void LoseSpaceElevator()
    {
        StopConstruction(OVSatelliteType.SpaceElevator);
        hasBuiltSpaceElevator = false;
        elevatorBase = "";
    }

    internal void AttachTo(OVGame owner)
    {
        game = owner;
        foreach (var type in Kinds)
            Fields(type).Timer.targetAction = CompletionOf(type);
    }

    internal void AdvanceConstruction(int count)
    {
        foreach (var type in Kinds)
            Fields(type).Timer.incrementWithCount(count);
    }

    private static string ReminderId(OVSatelliteType type) => $"Satellite_{(int)type}";

    private static string LocalizedName(OVSatelliteType type) => OVLocalization.stringForKey(Info(type).Name);

    private void StopConstruction(OVSatelliteType type)
    {
        Fields(type).Timer.stopCountdown();
        Reminders.Cancel(ReminderId(type));
    }

    public void FinishConstructionOfSpaceElevator() => Complete(OVSatelliteType.SpaceElevator);

    /// <summary>The Soletta starts out holding the surface at the heat it has when it is done.</summary>
    public void FinishConstructionOfSoletta()
    {
        CommissionSoletta();
        Complete(OVSatelliteType.Soletta);
    }

    public void FinishConstructionOfSkyFarm() => Complete(OVSatelliteType.SkyFarm);

    public void FinishConstructionOfAcademy() => Complete(OVSatelliteType.LagrangeAcademy);

    public void FinishConstructionOfSurveyor() => Complete(OVSatelliteType.OrbitalSurveyor);

    public void FinishConstructionOfShield() => Complete(OVSatelliteType.PlanetaryDefenseNetwork);

    /// <summary>The action of a kind's construction countdown.</summary>
    private Action CompletionOf(OVSatelliteType type) =>
        type switch
        {
            OVSatelliteType.SpaceElevator => FinishConstructionOfSpaceElevator,
            OVSatelliteType.Soletta => FinishConstructionOfSoletta,
            OVSatelliteType.SkyFarm => FinishConstructionOfSkyFarm,
            OVSatelliteType.LagrangeAcademy => FinishConstructionOfAcademy,
            OVSatelliteType.OrbitalSurveyor => FinishConstructionOfSurveyor,
            OVSatelliteType.PlanetaryDefenseNetwork => FinishConstructionOfShield,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    private void Complete(OVSatelliteType type)
    {
        Fields(type).Built = true;
        StopConstruction(type);
        ShowSateliteCompletePopupForType(type);
    }

    /// <summary>Announces a finished satellite and saves. A game with no world yet has nothing to announce.</summary>
    public void ShowSateliteCompletePopupForType(OVSatelliteType type)
    {
        if (string.IsNullOrEmpty(game.planetName) || infoForSatelliteType(type) is not { } info)
            return;
        game.AddNotificationPopup(
            OVLocalization.stringForKey("Construction Complete"),
            OVLocalization.stringForKey(
                "The %@ has completed construction in orbit around %@!",
                LocalizedName(type),
                game.localizedPlanetName()
            ),
            Icon,
            true,
            true,
            true
        );
        NSNotificationCenter.postNotification(OVNotificationSatelliteChanged);
        GameServices.ReportAchievement("satellite");
        AnalyticsController.Instance.LogCustom(
            "Satellite Built",
            new()
            {
                ["Satellite"] = info.Name,
                ["Planet Name"] = game.planetName,
                ["Habitability"] = game.habitabilityDesc(),
            }
        );
        AnalyticsController.Instance.TrackAttribution("w5nz1k");
        game.SaveGame(false);
    }

    /// <summary>The saved fields of one kind of satellite.</summary>
    private SatelliteFields Fields(OVSatelliteType type) =>
        type switch
        {
            OVSatelliteType.SpaceElevator => new(ref constructSpaceElevator, ref hasBuiltSpaceElevator),
            OVSatelliteType.Soletta => new(ref constructSoletta, ref hasBuiltSoletta),
            OVSatelliteType.SkyFarm => new(ref constructSkyFarm, ref hasBuiltSkyFarm),
            OVSatelliteType.LagrangeAcademy => new(ref constructAcademy, ref hasBuiltAcademy),
            OVSatelliteType.OrbitalSurveyor => new(ref constructSurveyor, ref hasBuiltSurveyor),
            OVSatelliteType.PlanetaryDefenseNetwork => new(ref constructShield, ref hasBuiltShield),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    /// <summary>A satellite's construction timer and whether it stands, as the game saves them.</summary>
    private readonly ref struct SatelliteFields(ref ZKCountdown timer, ref bool built)
    {
        public readonly ref ZKCountdown Timer = ref timer;
        public readonly ref bool Built = ref built;
    }
}
