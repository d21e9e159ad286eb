namespace Orvantis.Model.Core;

// Making a game: construct it, make it current, then SetupPlanetSpecifics and setFaction.
public sealed partial class OVGame
{
    private const double IceWorldWaterDepth = 1.5;
    private const double SettledWorldTutorialMoney = 62_000;

    private List<OVFacilityType>? researchAsCreated;

    /// <summary>A new game on that world. An unknown name gives an empty planet for its creator to fill.</summary>
    public OVGame(string inputPlanetName)
    {
        if (!AtomicFile.IsSafeName(inputPlanetName))
            throw new ArgumentException($"\"{inputPlanetName}\" cannot name a world's files.", nameof(inputPlanetName));

        planetName = inputPlanetName;
        gameID = $"{planetName}-{GraphicExtensions.RandomStringOfLength(32)}";
        createdVersion = latestVersion = AppInfo.Version;
        createdDate = lastSavedDate = Clock.UtcNow;
        lastIncrement = Epoch.UtcNow();
        FTUECompleted = firstTimeInGame = true;
        tutorialStep = TutorialStep.Infinity;
        difficulty = OVGameDifficulty.Normal;
        lastIndependenceIncrement = -2 * ExpertIndependenceWait;
        money = StartingMoney;
        resourceLog.Add(OVMineResource.Carbon);
        orbit = new OVOrbit(this);
        research = new OVResearch(this);
        retrogradeRotation = TurnsBackwards();

        if (WorldPreset.Find(planetName) is { } preset)
            Apply(preset);
        if (IsIceWorld())
            baseSeaLevel = IceWorldWaterDepth * elevationRange;
    }

    internal static int StartingMoney =>
        KSUtils.GetValue(OQRemoteResources.Instance.NewGame, "starting_credits", 10_000);

    /// <summary>Records the world as it was found and adds what is particular to it. Runs once, before play.</summary>
    public void SetupPlanetSpecifics()
    {
        airPressureNative = airPressure;
        baseHeatNative = heat();
        oxygenContentNative = oxygenContent;
        baseSeaLevelNative = seaLevel(true);
        biomassNative = biomass;

        WorldScenarios.Apply(this);
        if (planetSize == 0)
            planetSize = OVPlanetSize.Normal;
        DrawMissingDimensions();
        OVArchiver.AppData().governorRoster.Repopulate();
        ForgetDerivedValues();
    }

    public void setFaction(OVFaction inputFactionID)
    {
        factionID = inputFactionID;
        if (FactionProfile.Of(factionID) is { } profile)
            (economy, environmentalism, politics, values) = profile.Culture;
        if (factionID == OVFaction.Sons)
            researchLog.Clear();
        researchLog.addObjectIfAbsent(OVFacilityType.Habitations1HabUnit);
        if (!isLTE && currentMissions.Count == 0)
            AddFirstMission();

        // What the world can already do is no achievement of the player's.
        couldSupportFlora = hasAchievedFlora = canSupportFlora();
        couldSupportFauna = hasAchievedFauna = canSupportFauna();
    }

    /// <summary>Sets the faction of a game that has not started, as if no other had been chosen before.</summary>
    public void ChooseFaction(OVFaction faction)
    {
        researchAsCreated ??= [.. researchLog];
        researchLog = [.. researchAsCreated];
        currentMissions.Clear();
        setFaction(faction);
    }

    /// <summary>The two factions that quarrel over the historical Earths cannot be played there.</summary>
    public OVFaction[] FactionsOffered() =>
        IsInBundle(OVWorldBundle.HistoricalEarths)
            ? [OVFaction.UNSA, OVFaction.Horizon, OVFaction.FFI]
            : [OVFaction.Gaians, OVFaction.Sons, OVFaction.UNSA, OVFaction.Horizon, OVFaction.FFI];

    public void activateTutorial()
    {
        tutorialStep = TutorialStep.WelcomeAndTapPopulation;
        money = planetName is "Earth" or "Lethe" ? SettledWorldTutorialMoney : 0;
        currentMissions.Clear();
        AddFirstMission();
        FTUECompleted = false;
        AnalyticsController.Instance.SetPlayerProperty("FTUECompleted", bool.FalseString);
    }

    private bool TurnsBackwards() => planetName is "Venus" or "Triton" or "Huanca";

    private void Apply(WorldPreset preset)
    {
        planetSize = preset.Size;
        baseHeat = preset.BaseHeat;
        airPressure = preset.AirPressure;
        oxygenContent = preset.Oxygen;
        baseSeaLevel = preset.BaseSeaLevel;
        biomass = preset.Biomass;
        elevationRange = preset.ElevationRange;
        idealSeaLevel = preset.IdealSeaLevel;
        researchLog.Add(OVFacilityType.Habitations1HabUnit);
        if (preset.Research is { } known)
            researchLog.Add(known);
        if (planetName == "Earth")
            cultureSpent = 30;
    }

    /// <summary>Drawn from the name, so that the same world has the same dimensions for every player.</summary>
    private void DrawMissingDimensions()
    {
        var random = WorldGenerator.DiceFor(planetName);
        if (elevationRange < 1)
            elevationRange = random.RoundedRange(500_000, 2_000_000) * (int)planetSize;
        if (idealSeaLevel < 1)
            idealSeaLevel = elevationRange * (random.RoundedRange(30, 70) / 100f);
    }
}
