/*
 * Gives the game record and the rules in OVGame their numbered choices, some of which also serve
 * as list indexes and parts of sprite names. A trailing Count equals the number of real values
 * before it, so a new value goes just ahead of it.
 */
namespace Orvantis.Model.Core;

// Every enumeration here is stored by number: never reorder one.

public enum OVFaction
{
    /// <summary>
    /// Sits at -1 so that Gaians is 0 and factionID can index FactionProfile.All; None itself would
    /// be out of range there.
    /// </summary>
    None = -1,
    Gaians,
    Sons,
    UNSA,
    Horizon,
    FFI,
    Count,
}

public enum OVGameDifficulty
{
    /// <summary>
    /// Zero, so a new OVGame holds it until a difficulty is set.
    /// </summary>
    Unknown,
    Beginner,
    Normal,
    Expert,
}

public enum OVFacilityZone
{
    Heat,
    Pressure,
    Oxygen,
    Water,
    Biomass,
    /// <summary>
    /// Has no goal in factionGoalStats, which logs an error and returns 0 for it.
    /// </summary>
    Population,
}

public enum OVWorldBundle
{
    Terrestrial,
    Jupiter,
    Saturn,
    Uranus,
    Neptune,
    Dwarf,
    Trappist,
    HistoricalEarths,
    Fictional,
    Count,
}

public enum OVSatelliteType
{
    SpaceElevator,
    Soletta,
    SkyFarm,
    LagrangeAcademy,
    OrbitalSurveyor,
    PlanetaryDefenseNetwork,
    Count,
}

public enum OVTresuunakModuleType
{
    Warrior,
    Chemist,
    Sailor,
    Healer,
    Teacher,
    Count,
}

public enum OVMissionType
{
    Unknown,
    ConstructCity,
    ConstructFacility,
    ConstructOutpost,
    ConstructMine,
    ConstructSatellite,
    ResearchFacility,
    ChangeTemperature,
    ChangePressure,
    ChangeOxygen,
    ChangeWater,
    ChangeBiomass,
    ChangeHabitations,
    ChangePopulation,
    ChangeCredits,
    ChangeIndependence,
    StabilizeTemperature,
    StabilizePressure,
    StabilizeOxygen,
    StabilizeWater,
    IncreaseRevenue,
    ReachTutorialStep,
    ReduceIce,
    ReduceVapor,
    StartNewGame,
    ChangeTotalWater,
    ChangeResearchCount,
    AchieveHabitability,
}

public enum TutorialStep
{
    WelcomeAndTapPopulation,
    CitiesSection,
    NewCityPlacement,
    CityScreen,
    UpgradingFacilitiesWithZP,
    GoBackToOutposts,
    TapToFoundAnOutpost,
    BuildFirstMine,
    MinePlacement,
    UpgradingMines,
    TapResearch,
    ResearchSection,
    ResearchBegun,
    CultureSection,
    ExitCultureSection,
    GoToMissionsPage,
    MissionsPage,
    StatsPage,
    GoodLuck,
    GovernorWelcome,
    GovernorUnlock,
    GovernorUse,
    WelcomeToBiosphere,
    OrganismCreation,
    Count,
    /// <summary>
    /// Numbered explicitly, so a step added before Count, now 24, leaves it unchanged.
    /// </summary>
    Infinity = 999_999,
}
