using System.Text.Json;
using System.Text.Json.Serialization;
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

// Writing the record, and bringing it back to life after reading.
public sealed partial class OVGame : IJsonOnSerializing, IJsonOnDeserialized
{
    /// <summary>
    /// What a later version stored in the summary of the file that this game was read from, for each summary made
    /// here. Null for nearly every game.
    /// </summary>
    private IReadOnlyDictionary<string, JsonElement>? laterSummaryMembers;

    /// <summary>The empty record, which a stored game is read into.</summary>
    public OVGame() => orbit.AttachTo(this);

    /// <summary>Takes what a later version stored in the summary of the game's file, and nothing else of it.</summary>
    internal void ReadWithin(OVSavedGame saved) => laterSummaryMembers = RecordJson.UnknownMembersOf(saved);

    void IJsonOnSerializing.OnSerializing()
    {
        if (planetName == "")
            return;
        createdDateTimestamp = createdDate.ToFileTimeUtc();
        lastSavedDateTimestamp = lastSavedDate.ToFileTimeUtc();
        lastIncrementTimestamp = lastIncrement.ToFileTimeUtc();
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        createdDate = FromFileTime(createdDateTimestamp);
        lastSavedDate = FromFileTime(lastSavedDateTimestamp);
        lastIncrement = FromFileTime(lastIncrementTimestamp);
        mineBoostFactor = cultureBoostFactor = birthrateBoostFactor = BoostFactor;
        researchType = OVFacilityType.Empty;
        retrogradeRotation |= TurnsBackwards();
        orbit.AttachTo(this);
        research.AttachTo(this);
        // Logs written as lists of entries, before they had pages, had no names of their own.
        history.Claim(HistoryLog);
        notificationHistory.Claim(NotificationLog);

        var artifact = trappistTimer;
        artifact.timeInterval = OVTrappistTimerInterval;
        artifact.targetAction = () => trappistEvent(artifact);
        tresuunakTimer.timeInterval = OVTresuunakTimerInterval;
        tresuunakTimer.targetAction = tresuunakCharged;
        worldkillerTimer.targetAction = WorldkillerImpact;
        worldkillerRescueTimer.targetAction = () => WorldkillerRescueMission();
    }

    /// <summary>Counts an action of the player on this game at this computer, once it has started.</summary>
    public void NotePlayerAction()
    {
        if (!hasStarted)
            return;
        var device = Archiver.DeviceID();
        playerActions[device] = playerActions.GetValueOrDefault(device) + 1;
    }

    /// <summary>Writes the game, unless it has not started.</summary>
    public void SaveGame(bool shouldUpload = false)
    {
        saveID = ZKConstants.ZKRand(99_999);
        if (!hasStarted)
            return;
        lastSavedDate = Clock.UtcNow;
        // A reward in the middle of a tick saves too, and the file keeps no more than the logs' end.
        TrimHeldLogs();
        OVArchiver.Save(Summarise(), gameID);
        if (shouldUpload)
            AppScope.Find<ISaveUploader>()?.RequestUpload();
        UpdateScore();
    }

    /// <summary>
    /// Each world of the inner system has a leaderboard under its own name. The score goes at every save, so what the
    /// services would log of it is kept out of the log.
    /// </summary>
    private void UpdateScore()
    {
        if (!IsInBundle(OVWorldBundle.Terrestrial))
            return;
        var wasEnabled = Log.Enabled;
        Log.Enabled = false;
        try
        {
            GameServices.ReportScore(planetName, (long)(population() * independence));
        }
        finally
        {
            Log.Enabled = wasEnabled;
        }
    }

    private OVSavedGame Summarise()
    {
        var summary = new OVSavedGame
        {
            game = this,
            savedDate = lastSavedDate,
            gameID = gameID,
            planetName = planetName,
            localizedPlanetName = localizedPlanetName(),
            atmosphereLevel = airPressureRatio(),
            atmosphereColor = oxygenRatio(),
            biosphereLevel = biomassRatio(),
            bioSpraed = biomassSpread(),
            civilizationLevel = populationRatio(),
            cloudLevel = cloudLevel(),
            heatLevel = iceLevel(),
            lavaLevel = lavaRatio(),
            oceanLevel = oceanTotalRatio(),
            scienceLevel = scienceLevel(),
            planetDesc = Describe(),
            factionID = factionID,
            independence = independence,
            isPaused = isPaused,
            isLimitedTimeEventGame = isLTE,
            keptFrom = keptFrom,
        };
        RecordJson.KeepUnknownMembers(summary, laterSummaryMembers);
        return summary;
    }

    private string Describe()
    {
        var description = OVLocalization.stringForKey(
            isUsingBiospheres
                ? Key(
                    "Temp: %@ mK\nPressure: %@ Pa\nOxygen: %@ ppm\nWater: %@ cm\nBiosphere: %@ species\nPopulation: %@\n\nCredits: %@\nDifficulty: %@\n%@: %.0f%%\nVictory: %@"
                )
                : Key(
                    "Temp: %@ mK\nPressure: %@ Pa\nOxygen: %@ ppm\nWater: %@ cm\nBiomass: %@ Mt\nPopulation: %@\n\nCredits: %@\nDifficulty: %@\n%@: %.0f%%\nVictory: %@"
                ),
            WholeNumber(heat()),
            WholeNumber(airPressure),
            WholeNumber(oxygenContent),
            WholeNumber(seaLevel()),
            WholeNumber(isUsingBiospheres ? biosphere.allOrganisms().Count : biomass),
            WholeNumber(population()),
            OVFormatCurrency(money),
            OVLocalization.stringForKey(DifficultyName(difficulty)),
            VictoryTerm(planetName, independence),
            WholeNumber(independence * 100),
            hasBeenVictorious
                ? OVLocalization.stringForKey("Achieved")
                : OVLocalization.stringForKey("Not Yet Achieved")
        );
        return isPaused ? $"{description}\n{OVLocalization.stringForKey("(Game Paused)")}" : description;
    }

    /// <summary>The text key of a difficulty.</summary>
    public static string DifficultyName(OVGameDifficulty difficulty) =>
        difficulty switch
        {
            OVGameDifficulty.Beginner => Key("Beginner"),
            OVGameDifficulty.Normal => Key("Normal"),
            OVGameDifficulty.Expert => Key("Expert"),
            _ => Key("Unknown"),
        };

    internal static string WholeNumber(double value) => FormatNumber(MathF.Round((float)value));

    /// <summary>A date that is missing or impossible reads as now, rather than as centuries to catch up on.</summary>
    internal static DateTime FromFileTime(long fileTime) =>
        fileTime > 0 && fileTime <= DateTime.MaxValue.ToFileTimeUtc()
            ? DateTime.FromFileTimeUtc(fileTime)
            : Clock.UtcNow;
}
