using System.Globalization;

namespace Orvantis.Model.Civilisation;

// The remote definition, and what can be asked of it before there is an event world.
public sealed partial class OVLimitedTimeEvent
{
    const string DatePattern = "yyyy_MM_dd_HH_mm_ss";
    const string UtcSuffix = "+0";

    public static string EventID() => Remote("event_id", "");

    public static string PlanetName() => Remote("planet_name", "Mars");

    /// <summary>In UTC; the smallest date when it cannot be read.</summary>
    public static DateTime StartDate() =>
        RemoteDate("start_date", "Added +0 to startDate: ", "LTE StartDate Parsing Error: ");

    /// <inheritdoc cref="StartDate"/>
    public static DateTime EndDate() => RemoteDate("end_date", "Added +0 to endDate: ", "LTE EndDate Parsing Error: ");

    public static bool IsOffered(bool logFailureReasons = false) => NoneOf(WhyNotOffered(), logFailureReasons);

    /// <summary>With no id, asks about the event now defined.</summary>
    public static bool HasStartedEvent(string? eventID = null) =>
        IsListed(eventID, OVConstants.StartedLimitedTimeEvents);

    /// <inheritdoc cref="HasStartedEvent"/>
    public static bool HasCompletedEvent(string? eventID = null) =>
        IsListed(eventID, OVConstants.CompletedLimitedTimeEvents);

    /// <inheritdoc cref="HasStartedEvent"/>
    public static bool HasExpiredEvent(string? eventID = null) =>
        IsListed(eventID, OVConstants.ExpiredLimitedTimeEvents);

    /// <summary>Makes the world of the event on offer and goes there, saving the world that is left.</summary>
    public static void StartEventWorld()
    {
        // The invitation may have stood open past the end, or past a change to the definition.
        if (!IsOffered(logFailureReasons: true))
            return;

        CurrentGame.Value.SaveGame(false);
        var game = CurrentGame.Value = new OVGame(PlanetName()) { isLTE = true };
        ApplyStartingValues(game);
        game.SetupPlanetSpecifics();
        if (game.factionID == OVFaction.Sons)
            ApplyHephaestianIdeal(game);

        game.limitedTimeEvent = new() { parentGameId = game.gameID };
        game.limitedTimeEvent.Init();
        game.hasStarted = true;
        game.SaveGame(false);
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "planet.start",
            null,
            new EconomyChange("soft", "credits", (long)game.money)
        );
        Presenter.Cue(new OpenWorld(game));
    }

    static void ApplyStartingValues(OVGame game)
    {
        game.difficulty = (OVGameDifficulty)
            Math.Clamp(Remote("game_difficulty", 0), (int)OVGameDifficulty.Beginner, (int)OVGameDifficulty.Expert);
        game.setFaction((OVFaction)Math.Clamp(Remote("faction", 0), 0, (int)OVFaction.Count - 1));
        game.isUsingBiospheres = Remote("is_biosphere", false);
        game.baseHeat = Remote("start_temperature", game.baseHeat);
        game.airPressure = Remote("start_pressure", game.airPressure);
        game.oxygenContent = Remote("start_oxygen", game.oxygenContent);
        game.baseSeaLevel = Remote("start_sea_level", game.baseSeaLevel);
        game.biomass = Remote("start_biomass", game.biomass);
        game.planetSize = (OVPlanetSize)
            Math.Clamp(Remote("planet_size", (int)OVPlanetSize.Normal), (int)OVPlanetSize.Tiny, (int)OVPlanetSize.Huge);
        game.orbitalShipOverride = (OVFaction)Remote("spaceship_override", (int)OVFaction.None);
        if (Remote("start_elevation_range", 0.0) is > 1 and var range)
            game.elevationRange = range;
    }

    /// <summary>The Sons keep a world as they found it; an event may tell them that they found it otherwise.</summary>
    static void ApplyHephaestianIdeal(OVGame game)
    {
        float[] ideal = [.. Remote("hephaestian_stats", "").Split(',').Select(value => value.ToFloat())];
        if (
            ideal is not [var heat, var pressure, var oxygen, var water, var biomass, ..]
            || ideal.All(value => value == 0)
        )
            return;
        (game.baseHeatNative, game.airPressureNative, game.oxygenContentNative) = (heat, pressure, oxygen);
        (game.baseSeaLevelNative, game.biomassNative) = (water, biomass);
    }

    /// <returns>The line that says why, or null when the event is on offer.</returns>
    /// <remarks>The dates are asked first, then the switch, so that the line names the first of them that fails.</remarks>
    static string? WhyNotOffered()
    {
        var start = StartDate();
        if (start == DateTime.MinValue)
            return "LTE: Ending because the start date is unreadable";
        if (OutsideDates(start, EndDate()) is { } outside)
            return outside;
        if (!Remote("limited_time_events_enabled", false))
            return "LTE: Ending because event disabled";
        // The planet's name becomes part of file names.
        return AtomicFile.IsSafeName(PlanetName()) ? null : "LTE: Ending because the planet name is not usable";
    }

    /// <summary>
    /// The translations that come with the event, written as <c>"One" = "Uno";"Two" = "Dos";</c>. Read afresh at each
    /// call: the text lookup asks only for a key that the tables lack, and keeps what it found.
    /// </summary>
    public static Dictionary<string, string> GetLocalizationDictionary()
    {
        Log.Debug("LOOKING UP LTE LOCALIZATION");
        var texts = new Dictionary<string, string>();
        // An entry of blanks alone is no entry, and says so.
        foreach (var entry in Remote("lte_localization", "").Trim().Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Trim().Trim('"').Split("\" = \"", StringSplitOptions.RemoveEmptyEntries) is [var key, var text])
            {
                texts[key] = text;
                Log.Debug("    Adding localization entry: (" + key + " ||| " + text + ")");
            }
            else
                Log.Warning("LTE Localization Parsing Error: " + entry);
        }
        return texts;
    }

    static string? OutsideDates(DateTime start, DateTime end)
    {
        var now = Epoch.UtcNow();
        return start > now ? $"LTE: Ending because before StartDate: {start:u} vs current {now:u}"
            : end < now ? $"LTE: Ending because after EndDate: {end:u} vs current {now:u}"
            : null;
    }

    static bool NoneOf(string? obstacle, bool shouldLog)
    {
        if (obstacle is not null && shouldLog)
            Log.Info(obstacle);
        return obstacle is null;
    }

    static bool IsListed(string? eventID, string listKey) =>
        OVArchiver.LoadList(listKey)?.Contains(string.IsNullOrEmpty(eventID) ? EventID() : eventID) ?? false;

    /// <param name="noOffset">Begins the warning about a date that does not say it is in UTC.</param>
    /// <param name="unreadable">Begins the warning about a date that cannot be read.</param>
    static DateTime RemoteDate(string key, string noOffset, string unreadable)
    {
        string text = Remote(key, "");
        // The studio writes every date in UTC, and says so with the offset at its end.
        if (!text.EndsWith(UtcSuffix, StringComparison.Ordinal))
        {
            Log.Warning(noOffset + text);
            text += UtcSuffix;
        }
        const DateTimeStyles InUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (
            DateTime.TryParseExact(
                text[..^UtcSuffix.Length],
                DatePattern,
                CultureInfo.InvariantCulture,
                InUtc,
                out var date
            )
        )
            return date;

        Log.Warning($"{unreadable}{text}\nIt is not of the form {DatePattern}{UtcSuffix}.");
        return DateTime.MinValue;
    }

    static T Remote<T>(string key, T fallback) =>
        KSUtils.GetValue(OQRemoteResources.Instance.LimitedTimeEvents, key, fallback);
}
