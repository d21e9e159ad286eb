/*
 * Keeps one shared table that says, for a mission type, how its progress is read from the game and
 * which unit key, icon and title go with it. OVMission looks its entry up through Of whenever it
 * needs one, so a mission stores its type, target and thresholds but none of these delegates.
 * Measure reads the game as it is at that moment, and OVMission compares the result with
 * thresholds its constructor has multiplied by ThresholdScale, so the two must stay in the same
 * unit. A type without an entry falls back to Nothing, which OVMission counts as no progress.
 */
using static Orvantis.Model.Core.OVMissionType;

namespace Orvantis.Model.Civilisation;

/// <summary>What the missions that build something are to build.</summary>
readonly record struct MissionTarget(OVFacilityType Facility, OVSatelliteType Satellite, OVMineResource Mine);

/// <summary>What one type of mission measures, and how it is shown. The texts are keys.</summary>
sealed record MissionKind(Func<OVGame, MissionTarget, double> Measure, string Unit = "", string Icon = "Icon_Outpost")
{
    /// <summary>
    /// Must stay above Kinds: static fields are initialised in textual order, and the
    /// ResearchFacility entry copies this record while the table is being built.
    /// </summary>
    static readonly MissionKind Nothing = new((_, _) => 0);

    /// <summary>
    /// A scale in an entry must match the factor in its Measure. Independence thresholds of 0.25
    /// and 0.75 become 25 and 75, and a current 0.5 is measured as 50, so progress is (50 - 25) /
    /// 50 = 0.5. Facility, mine and satellite entries leave Unit empty because GoalTypeKey names
    /// the target instead.
    /// </summary>
    static readonly Dictionary<OVMissionType, MissionKind> Kinds = new()
    {
        [ConstructCity] = new((game, _) => game.cities.Count, Key("cities"), "Zone_5")
        {
            Title = Counting(Key("Construct City"), Key("Construct Cities")),
        },
        [ConstructFacility] = new((game, target) => game.totalFacilities(target.Facility))
        {
            Title = mission =>
                OVLocalization.stringForKey("Construct %@", OVLocalization.stringForKey(mission.GoalTypeKey())),
        },
        [ConstructOutpost] = new((game, _) => game.outposts.Count, Key("outposts"))
        {
            Title = Counting(Key("Construct Outpost"), Key("Construct Outposts")),
        },
        [ConstructMine] = new((game, target) => game.totalMines(target.Mine))
        {
            Title = mission =>
                OVLocalization.stringForKey(
                    Counting(Key("Construct %@ Mine"), Key("Construct %@ Mines"))(mission),
                    mission.GoalTypeKey()
                ),
        },
        [ConstructSatellite] = new(
            (game, target) => game.orbit.HasBuiltSatelliteOfType(target.Satellite) ? 1 : 0,
            Icon: "Icon_Satellites"
        )
        {
            Title = mission =>
                OVLocalization.stringForKey("Construct %@", OVLocalization.stringForKey(mission.GoalTypeKey())),
        },
        [ResearchFacility] = Nothing with { Icon = "Icon_Science" },
        [ChangeTemperature] = new((game, _) => game.heat(), Key("mK"), "Zone_0")
        {
            Title = Moving(Key("Increase Temperature"), Key("Decrease Temperature")),
        },
        [ChangePressure] = new((game, _) => game.airPressure, Key("Pa"), "Zone_1")
        {
            Title = Moving(Key("Increase Pressure"), Key("Decrease Pressure")),
        },
        [ChangeOxygen] = new((game, _) => game.oxygenContent, Key("ppm"), "Zone_2")
        {
            Title = Moving(Key("Increase Oxygen"), Key("Decrease Oxygen")),
        },
        [ChangeWater] = new((game, _) => game.seaLevel(), Key("cm"), "Zone_3")
        {
            Title = Moving(Key("Increase Sea Level"), Key("Decrease Sea Level")),
        },
        [ChangeBiomass] = new((game, _) => game.biomass, Key("Mt"), "Zone_4")
        {
            Title = Moving(Key("Increase Biomass"), Key("Decrease Biomass")),
        },
        [ChangeHabitations] = new((game, _) => game.habitations(), Key("habitations"))
        {
            Title = Moving(Key("Increase Habitations"), Key("Decrease Habitations")),
        },
        [ChangePopulation] = new((game, _) => game.population(), Key("population"), "Zone_5")
        {
            Title = Moving(Key("Increase Population"), Key("Decrease Population")),
        },
        [ChangeCredits] = new((game, _) => game.money * OVConstants.OVCurrencyModifier)
        {
            Title = Moving(Key("Increase Revenue"), Key("Decrease Revenue")),
            ThresholdScale = OVConstants.OVCurrencyModifier,
        },
        [ChangeIndependence] = new((game, _) => game.independence * 100, Key("Percent to Victory"), "Icon_Culture")
        {
            ThresholdScale = 100,
        },
        [StabilizeTemperature] = new((game, _) => Whole(game.heatGrowthStatus()), Key("mK/min"), "Zone_0")
        {
            // The stabilising types measure a rounded rate, so a drift of 0.4 already reads as 0
            // and can finish a mission whose threshold is 0. From 120 to 0, a rate of 30 gives (30
            // - 120) / (0 - 120) = 0.75.
            Title = _ => Key("Stabilize Temperature"),
        },
        [StabilizePressure] = new((game, _) => Whole(game.pressureGrowthStatus()), Key("Pa/min"), "Zone_1")
        {
            Title = _ => Key("Stabilize Pressure"),
        },
        [StabilizeOxygen] = new((game, _) => Whole(game.oxygenGrowthStatus()), Key("ppm/min"), "Zone_2")
        {
            Title = _ => Key("Stabilize Oxygen"),
        },
        [StabilizeWater] = new((game, _) => Whole(game.waterGrowthStatus()), Key("cm/min"), "Zone_3")
        {
            Title = _ => Key("Stabilize Sea Level"),
        },
        [IncreaseRevenue] = new(
            (game, _) => Whole(game.moneyGrowthStatus() * OVConstants.OVCurrencyModifier),
            Key("c/min")
        )
        {
            // Uses the same key as the rising title of ChangeCredits, although this type measures
            // growth per minute and not the balance.
            Title = _ => Key("Increase Revenue"),
            ThresholdScale = OVConstants.OVCurrencyModifier,
        },
        [ReachTutorialStep] = new((game, _) => (int)game.tutorialStep),
        [ReduceIce] = new(WaterOutOfTheSea, Key("cm"), "Zone_3")
        {
            Title = Moving(Key("Increase Ice Levels"), Key("Reduce Ice Levels")),
        },
        [ReduceVapor] = new(WaterOutOfTheSea, Key("cm"), "Zone_3")
        {
            Title = Moving(Key("Increase Vapor Levels"), Key("Reduce Vapor Levels")),
        },
        [StartNewGame] = new((_, _) => OVArchiver.CountGames() - 1),
        [ChangeTotalWater] = new((game, _) => Math.Truncate(game.baseSeaLevel), Key("cm"), "Zone_3")
        {
            Title = Moving(Key("Increase Overall Water Level"), Key("Decrease Overall Water Level")),
        },
        [ChangeResearchCount] = new(
            (game, _) => game.researchLog.Count + game.resourceLog.Count,
            Key("technologies"),
            "Icon_Science"
        )
        {
            Title = _ => Key("Research Technologies"),
        },
        [AchieveHabitability] = new((_, _) => OVMission.ScoreForHabitability(), Key("habitability"), "Zone_4")
        {
            Title = mission =>
                mission.successThreshold switch
                {
                    1 => Key("Achieve Plant-Life Habitability"),
                    2 => Key("Achieve Habitability"),
                    _ => Key("Achieve Paradise Habitability"),
                },
        },
    };

    /// <summary>
    /// The result may be a key or an already translated text, since GetMissionTitle passes either
    /// through stringForKey. It also stores the result as the mission's title, so a kind that keeps
    /// this default leaves that title empty.
    /// </summary>
    public Func<OVMission, string> Title { get; init; } = _ => "";

    /// <summary>Turns a threshold in the game's own unit into the unit that is measured and shown.</summary>
    public double ThresholdScale { get; init; } = 1;

    /// <summary>
    /// Compares delegates, so copies of Nothing made with "with" count as unmeasurable too. Without
    /// this test, a mission of such a type with both thresholds at 0 would measure 0 &gt;= 0 and
    /// complete at once.
    /// </summary>
    public bool IsMeasurable => Measure != Nothing.Measure;

    /// <summary>
    /// An unlisted type does not throw; it gets a scale of 1, so its thresholds stay as given.
    /// </summary>
    public static MissionKind Of(OVMissionType type) => Kinds.GetValueOrDefault(type, Nothing);

    /// <summary>
    /// Looks at the goal, not at what is left to build: going from 4 to 5 takes the plural, and so
    /// does a goal of 0.
    /// </summary>
    static Func<OVMission, string> Counting(string one, string several) =>
        mission => mission.successThreshold == 1 ? one : several;

    /// <summary>
    /// Equal thresholds take the falling title, because only a strictly higher goal counts as
    /// rising.
    /// </summary>
    static Func<OVMission, string> Moving(string up, string down) =>
        mission => mission.successThreshold > mission.beginningThreshold ? up : down;

    /// <summary>
    /// Total water less the sea: a base level of 1200.7 and a sea level of 900 give 300. Ice and
    /// vapor share this figure, and OVMission.ShouldComplete tells them apart by which side of
    /// WettestHeat the world is on.
    /// </summary>
    static double WaterOutOfTheSea(OVGame game, MissionTarget _) => Math.Truncate(game.baseSeaLevel) - game.seaLevel();

    // Adding 0 turns a negative zero, which would be shown as "-0", into a plain one.
    static double Whole(double rate) => MathF.Round((float)rate) + 0.0;
}
