using System.Text.Json.Serialization;

namespace Orvantis.Model.Core;

/// <summary>
/// The saved game of one world. The public fields, in this order, are its stored form. Heat is in millikelvin, pressure
/// in pascals, oxygen in ppm, heights in centimetres, biomass in megatonnes and money in thousands of credits; one
/// increment is one in-game day and two seconds of real time.
/// </summary>
public sealed partial class OVGame
{
    private const double BoostFactor = 2;

    public string gameID = "";
    public int saveID;
    public string planetName = "";
    public string createdVersion = "";
    public string latestVersion = "";
    public TutorialStep tutorialStep;
    public bool FTUECompleted;
    public bool FirstTreePlanted;
    public int videosWatched;
    public int eventsExperienced;
    public long increments;
    public int speedMultiplier = 1;
    public bool hasBeenVictorious;
    public bool isLTE;
    public bool hasAchievedFlora;
    public bool hasAchievedFauna;
    public bool isPaused;
    public bool isUsingBiospheres;
    public bool isTresuunakReady;

    // Part of the stored form, but read by nothing: set as the natives are placed.
    public bool startedWithNatives;
    public bool hasStarted;

    // Part of the stored form, but read by nothing: set as a new game begins.
    public bool firstTimeInGame;
    public bool couldSupportFlora;
    public bool couldSupportFauna;
    public bool retrogradeRotation;

    public OVZuva zuva = new();
    public OVBackgroundEffects effects = new();
    public OVOrbit orbit = new();
    public OVBiosphere biosphere = new();
    public OVNatives natives = new();
    public OVLimitedTimeEvent limitedTimeEvent = new();
    public OVResearch research = new();

    public int mineBoostSecondsRemaining;
    public double mineBoostFactor = BoostFactor;
    public int cultureBoostSecondsRemaining;
    public double cultureBoostFactor = BoostFactor;
    public int birthrateBoostSecondsRemaining;
    public double birthrateBoostFactor = BoostFactor;

    public List<OVCity> cities = [];
    public List<OVOutpost> outposts = [];

    public GameLog history = new(HistoryLog);
    public GameLog notificationHistory = new(NotificationLog);

    /// <summary>The notification popups on screen, written as handles that the next run of the app reads as none.</summary>
    [JsonConverter(typeof(ScreenHandles<PopupRequest>))]
    public List<PopupRequest> notificationPopups = [];
    public OVMission? priorityMission;
    public List<OVMission> currentMissions = [];
    public List<OVMission> completedMissions = [];
    public List<OVFacilityType> researchLog = [];
    public List<OVMineResource> resourceLog = [];
    public OVFacilityType researchType;

    public OVGameDifficulty difficulty;
    public OVPlanetSize planetSize;
    public double elevationRange;
    public double idealSeaLevel;

    public OVFaction factionID;
    public double independence;
    public double economy;
    public double environmentalism;
    public double politics;
    public double values;
    public int cultureSpent;
    public int cultureBonus;
    public long lastIndependenceIncrement;
    public OVFaction orbitalShipOverride = OVFaction.None;

    /// <summary>Heat without the greenhouse part; see <see cref="heat"/>.</summary>
    public double baseHeat;
    public double airPressure;
    public double oxygenContent;

    /// <summary>All the water, whether liquid or not, as a sea level.</summary>
    public double baseSeaLevel;
    public double biomass;

    public double money;
    public double moneyPurchased;
    public double unclaimedWelcomeBackMoney;

    /// <summary>Points credited to this game that the tick has not yet moved into the player's total.</summary>
    public int zorvanePoints;
    public int zorvanePointsPurchased;
    public int zorvanePointsSpent;
    public int fastForwardHours;
    public string zpAdsDateTracker = "";
    public int zpAdsToday;

    // The world as it was found. Despite their names, these hold the visible heat and the visible sea level.
    public double baseHeatNative;
    public double airPressureNative;
    public double oxygenContentNative;
    public double baseSeaLevelNative;
    public double biomassNative;
    public double highestLavaPercentage;

    public ZKCountdown trappistTimer = new();
    public ZKCountdown tresuunakTimer = new();
    public ZKCountdown worldkillerTimer = new();
    public ZKCountdown worldkillerRescueTimer = new();
    public float worldkillerRescueChance;
    public int worldkillersFailed;
    public int worldkillersCompleted;

    /// <summary>Carried over from an earlier game stored under the bare name of the world; play neither reads nor raises it.</summary>
    public int victoryCount;

    /// <summary>The flare last played over the screen, written as a handle that the next run of the app reads as none.</summary>
    [JsonConverter(typeof(ScreenHandle<FlareCue>))]
    public FlareCue? flareAnimation;

    // Windows file times in UTC, which carry the three dates below across a save.
    public long createdDateTimestamp;
    public long lastSavedDateTimestamp;
    public long lastIncrementTimestamp;
    public double habitabilityScoreCached;

    /// <summary>
    /// How often the player has acted on this game at each computer, by device id. Of two copies of one game, the one
    /// whose counts are all at least the other's has come from it; where each is ahead somewhere, both were played
    /// after they parted.
    /// </summary>
    public Dictionary<string, int> playerActions = [];

    /// <summary>
    /// The computer where this game was played when it was kept beside another copy of itself ("" when that computer
    /// did not say); null for every other game.
    /// </summary>
    public string? keptFrom;

    public DateTime createdDate { get; set; }
    public DateTime lastSavedDate { get; set; }
    public DateTime lastIncrement { get; set; }
}
