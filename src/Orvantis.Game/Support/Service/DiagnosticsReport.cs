/*
 * Puts together a plain-text report from the archive, the current game and the cloud service.
 * Compose calls Gather, which creates one report and runs its sections in a fixed order, and all
 * of them append to the same _text. Each section adds its facts through Line, which takes a
 * function so that it can catch a failure in reading a value as well as in formatting it. What
 * fails outside Line ends in Compose, which logs it and returns Failed in place of the report.
 */
using System.Globalization;
using System.Text;
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.Support;

/// <summary>The state of the installation and the current game, in English, for the support staff to read.</summary>
public sealed class DiagnosticsReport
{
    /// <summary>
    /// Turns the increment count into play time: 1,800 increments make 3,600 seconds, or one hour.
    /// </summary>
    const int SecondsPerIncrement = 2;
    const double BiomassPerPlantSupport = 30_000;
    const double LeastPlantSupportShare = 0.3;

    readonly StringBuilder _text = new();
    /// <summary>
    /// Read once, so that all sections describe the same game. Sections that use it without a check
    /// of their own are run only when CurrentGame.Exists.
    /// </summary>
    readonly OVGame _game = CurrentGame.Value;

    public const string Failed = "FAILED TO GATHER DIAGNOSTIC DATA";

    /// <summary>The report; in the unlikely case that it cannot be put together at all, a line that says so.</summary>
    public static string Compose()
    {
        try
        {
            return Gather();
        }
        catch (Exception exception)
        {
            Log.Error("The diagnostics report could not be put together", exception);
            return Failed;
        }
    }

    static string Gather()
    {
        // Created within the try of Compose, so a failure while the fields are being set is caught
        // there too.
        var report = new DiagnosticsReport();
        report.Section("PLAYER STATS", report.Player);
        // The satellites' line stands with nothing after it when there is no game to read.
        report.Section("GAME STATS", CurrentGame.Exists ? report.Setup : () => report._text.Append("Satellites: \n"));
        // Without a game, GameSection still writes the heading, so the reader sees an empty
        // section rather than a missing one.
        report.GameSection("CURRENT STATUS", report.Status);
        report.GameSection("PLANET STATS", report.Planet);
        report.GameSection("CULTURE STATS", report.Culture);
        report.Section("ECONOMIC STATS", report.Economy);
        report.GameSection("POPULATION STATS", report.Population);
        // Unlike the game sections, this one loses its heading too when it does not apply. Exists
        // is tested first so that _game is not read without a game.
        if (CurrentGame.Exists && report._game.isUsingBiospheres)
            report.Section("BIOSPHERE STATS", report.Biosphere);
        report.Section("CLOUD SAVE STATS", report.Cloud);
        return report._text.ToString();
    }

    void Player()
    {
        Line(() => $"First Installed: {OVArchiver.firstVersion()}, {OVArchiver.firstInstalled():yyyy-MM-dd}");
        Line(() => $"Max Epoch Offset: {Duration(OVArchiver.LoadLong("OVHighestEpochOffset"))}");
        Line(() => $"Saved Games: {OVArchiver.CountGames()}");
        Line(() => $"KSDID: {KestruneSDK.Instance.Ksdid}");
        Line(() => $"Available Worlds: {string.Join(", ", OVArchiver.LoadList(OVAvailablePlanetsUDKey) ?? [])}");
        Line(() => $"Governor Summary: {OVArchiver.AppData().governorRoster.DiagnosticsSummary()}");
    }

    void Setup()
    {
        Line(() => $"LTE Game: {_game.isLTE}");
        Line(() => $"Planet Name: {_game.planetName}");
        Line(() => $"Game ID: {_game.gameID}");
        Line(() => $"First Version: {_game.createdVersion}");
        Line(() => $"Current Faction: {_game.factionName()}");
        Line(() => $"Difficulty: {_game.difficulty}");
        Line(() => $"Planet Size: {_game.planetSize}");
        Line(() => $"Habitability: {_game.habitabilityDesc()}");
        Line(() => $"Biospheres: {_game.isUsingBiospheres}");
        Line(() => $"Satellites: {Satellites(_game.orbit)}");
    }

    void Status()
    {
        Line(() =>
            $"Increments: {_game.increments:N0} (Play Time: {Duration(_game.increments * SecondsPerIncrement)})"
        );
        Line(() => $"Fast-Forward Hours: {_game.fastForwardHours:N0}");
        Line(() => $"Tutorial Step: {_game.tutorialStep}");
        Line(() => $"Paused: {_game.pausedBase}");
        Line(() => $"Victory Achieved: {_game.hasBeenVictorious}");
        // The pattern matches a list with at least one mission and takes the first; a null or
        // empty list adds no line.
        if (_game.currentMissions is [var mission, ..])
            Line(() =>
                $"Current Mission: {mission.missionType} ({mission.beginningThreshold:N0} / {mission.CurrentValue():N0} / {mission.successThreshold:N0})"
            );
    }

    void Planet()
    {
        Line(() => $"Heat: {_game.heat():N0} ({Rate(_game.heatGrowthStatus())}, goal 287,000)");
        Line(() => $"Air Pressure: {_game.airPressure:N0} ({Rate(_game.pressureGrowthStatus())}, goal 100,000)");
        Line(() => $"Oxygen Content: {_game.oxygenContent:N0} ({Rate(_game.oxygenGrowthStatus())}, goal 210,000)");
        Line(() =>
            $"Sea Level: {_game.seaLevel():N0} ({Rate(_game.waterGrowthStatus())}, goal {_game.idealSeaLevel:N0})"
        );
        Line(() => $"Total Water: {_game.baseSeaLevel:N0}");
        // With Biospheres, the Biosphere section describes life instead of this single number.
        if (!_game.isUsingBiospheres)
            Line(() => $"Biomass: {_game.biomass:N0} ({Rate(_game.biomassGrowthStatus())})");
    }

    void Culture()
    {
        // Independence is kept as a share, so 0.25 is written as 25%.
        Line(() => $"Independence: {_game.independence * 100:N0}%");
        Line(() => $"Economy: {_game.economy:N1}");
        Line(() => $"Environmentalism: {_game.environmentalism:N1}");
        Line(() => $"Politics: {_game.politics:N1}");
        Line(() => $"Values: {_game.values:N1}");
        Line(() => $"Culture Points: {_game.culturePointsAvailable()}");
        Line(() => $"Culture Spent: {_game.cultureSpent}");
        Line(() => $"Culture Bonus: {_game.cultureBonus}");
    }

    /// <summary>
    /// Run with or without a game, because the balance of Zorvane Points belongs to the archive;
    /// the lines that read _game are guarded here.
    /// </summary>
    void Economy()
    {
        if (CurrentGame.Exists)
            Line(() =>
                $"Money: {OVFormatCurrency(_game.money)} ({OVFormatCurrencyWithPlus(_game.moneyGrowthStatus())}/min)"
            );
        Line(() => $"Zorvane Points: {OVArchiver.AppData().zp.total}");
        if (!CurrentGame.Exists)
            return;
        Line(() => $"Zorvane Points Purchased: {_game.zorvanePointsPurchased}");
        if (_game.factionID == OVFaction.Horizon)
            Line(() =>
                $"Horizon Percent to Victory: {_game.money / OVVictoryHorizonMinimumCredits * 100:N5}% (goal {OVFormatCurrency(OVVictoryHorizonMinimumCredits)})"
            );
    }

    void Population()
    {
        Line(() => $"Total Habs: {_game.habitations():N0}");
        Line(() => $"Population: {_game.population():N0} ({Rate(_game.populationGrowthStatus())})");
        Line(() => $"City Count: {_game.cities.Count}");
        Line(() => $"Outpost Count: {_game.outposts.Count}");
        Line(() => $"Research Log Count: {_game.researchLog.Count}");
        if (_game.factionID == OVFaction.UNSA)
            Line(() =>
                $"UNSA Percent to Victory: {_game.population() / OVVictoryUNSAMinimumPopulation * 100:N5}% (goal {OVVictoryUNSAMinimumPopulation:N0})"
            );
    }

    void Biosphere()
    {
        // Both limits come from the planet's size. A maximum biomass of 3,000,000 would give a
        // most of 100 and a least of 30.
        var (life, mostSupport) = (_game.biosphere, OVGameMaximumBiomass(_game.planetSize) / BiomassPerPlantSupport);
        Line(() => $"Terrestrial Plant Support: {life.plantSupportOfferedForTerrain(OVOrganismTerrainType.Land)}");
        Line(() => $"Min Plant Support: {LeastPlantSupportShare * mostSupport:N0}");
        Line(() => $"Max Plant Support: {mostSupport:N0}");
        Line(() => $"Total Species: {life.allOrganisms().Count}");
        Line(() => $"Oxygen From Biosphere: {life.oxygenGrowthFromBiosphere}");
    }

    void Cloud()
    {
        Line(() => $"Synced Devices: {OVArchiver.AppData().deviceIDs.Count}");
        // With no cloud service, the section ends after the number of devices.
        if (CloudSaveManager.Service is not { } cloud)
            return;
        Line(() => $"Connected to Firebase: {cloud.User is not null}");
        // False also when there is no user, so read it together with the line above: True then
        // False means a user who is not anonymous.
        Line(() => $"Is Anonymous: {cloud.User is { IsAnonymous: true }}");
        Line(() => $"Last Upload Size: {Prefs.GetString(LastCloudUploadSizeKey, "0")} MB");
    }

    /// <summary>
    /// The goal is formatted here with the invariant culture because Line receives this list as a
    /// finished string and can no longer affect the numbers in it.
    /// </summary>
    static string Satellites(OVOrbit orbit)
    {
        (bool Built, string Name)[] satellites =
        [
            (orbit.hasBuiltSpaceElevator, "Space Elevator"),
            (orbit.hasBuiltSoletta, FormattableString.Invariant($"Soletta ({orbit.solettaGoal:N0})")),
            (orbit.hasBuiltSkyFarm, "SkyFarm"),
            (orbit.hasBuiltAcademy, "Academy"),
            (orbit.hasBuiltSurveyor, "Surveyor"),
            (orbit.hasBuiltShield, "Shield"),
        ];
        return orbit.HasBuiltAnySatellites()
            ? string.Join(", ", satellites.Where(s => s.Built).Select(s => s.Name))
            : "None";
    }

    static string Rate(double perMinute) => $"{OVAddPlusIfNecessary(perMinute, 2)}/min";

    /// <summary>
    /// The cast limits the duration to what an int can hold, about 68 years in seconds. English is
    /// fixed so that the report reads the same whatever the player's language.
    /// </summary>
    static string Duration(long seconds) =>
        ZKConstants.stringWithDurationAndStyle(
            (int)seconds,
            ZKDurationStringStyle.Abbreviated,
            false,
            Languages.English
        );

    /// <summary>
    /// Null lines leave the heading standing alone.
    /// </summary>
    void Section(string heading, Action? lines)
    {
        _text.Append('\n').Append(heading).Append('\n');
        lines?.Invoke();
    }

    void GameSection(string heading, Action lines) => Section(heading, CurrentGame.Exists ? lines : null);

    /// <summary>A report is wanted most when the game is broken, so a line that fails is only left out.</summary>
    void Line(Func<FormattableString> line)
    {
        try
        {
            // The whole line is made before Append is called, so a failure leaves no half-written
            // line behind. The invariant culture gives 287,000 the same separators on every
            // computer.
            _text.Append(line().ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        catch (Exception exception)
        {
            Log.Warning("A line of the diagnostics could not be gathered", exception);
        }
    }
}
