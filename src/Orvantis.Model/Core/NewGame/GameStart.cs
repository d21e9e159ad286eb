using System.Collections;
using static Orvantis.Model.Core.OVGameDifficulty;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Core;

/// <summary>The last choices before a new game, and the start of play with them.</summary>
public sealed class GameStart(OVGame game)
{
    const double ExpertMoney = 5_000;
    const double ExpertMoneyOnEarth = 10_000;
    const double StableBiosphereOxygen = -24;
    const double LoadingSeconds = 0.5;

    /// <summary>A remote default outside the three levels selects none, and plays as Normal.</summary>
    public OVGameDifficulty Difficulty { get; private set; } =
        (OVGameDifficulty)KSUtils.GetValue(OQRemoteResources.Instance.GameSetup, "game_difficulty_default", 0);

    public bool UsesBiospheres { get; private set; }

    public bool HasBegun { get; private set; }

    bool IsEarth => game.planetName == "Earth";

    bool IsHistorical => game.IsInBundle(OVWorldBundle.HistoricalEarths);

    /// <summary>Expert suggests biospheres; Beginner rules them out.</summary>
    public void ChooseDifficulty(OVGameDifficulty difficulty)
    {
        Difficulty = difficulty;
        if (difficulty != Normal)
            UsesBiospheres = difficulty == Expert;
    }

    public void ChooseEcosystem(bool biospheres)
    {
        UsesBiospheres = biospheres;
        if (biospheres && Difficulty == Beginner)
            Difficulty = Normal;
    }

    /// <summary>A routine that sets the game up, starts it and opens its first screen. Only the first does anything.</summary>
    public IEnumerator Begin()
    {
        if (HasBegun)
            yield break;
        HasBegun = true;

        // The time spent choosing is not time for the world to catch up on.
        game.lastIncrement = Epoch.UtcNow();
        ApplyDifficulty();
        Report();
        if (UsesBiospheres && SetUpBiosphere() is { } seeding)
        {
            yield return seeding;
            yield break;
        }
        if (IsEarth)
        {
            yield return showLoadingPopup();
            yield break;
        }
        Launch();
    }

    /// <summary>The Earth's maps take a moment to make, which a popup explains before the game starts.</summary>
    public IEnumerator showLoadingPopup()
    {
        // The change of scene takes the popup away.
        Presenter.Show(
            new MessagePopup(
                stringForKey("Loading..."),
                stringForKey("Loading initial stats and surface textures. This may take a few moments...")
            )
            {
                Image = "Icon_Outpost",
                ImageTint = OVConstants.OVColorBlueGlow,
                Dismissable = false,
            }
        );
        yield return Wait.Seconds(LoadingSeconds);
        Launch();
    }

    void Launch()
    {
        game.paused = false;
        game.hasStarted = true;
        Presenter.LoadScene(IsHistorical ? SceneNames.Story : SceneNames.Main);
    }

    void ApplyDifficulty()
    {
        if (Difficulty is Beginner or Expert)
            game.difficulty = Difficulty;
        if (Difficulty != Expert)
            return;
        if (IsEarth && !UsesBiospheres)
            game.effects.Add(stringForKey("Stable Biosphere"), (EffectZone.Oxygen, StableBiosphereOxygen));
        game.money = IsEarth ? ExpertMoneyOnEarth : ExpertMoney;
    }

    void Report()
    {
        var analytics = AnalyticsController.Instance;
        var previousGames = OVArchiver.CountGames();
        analytics.AdjustTrackCustomEvent("planet.start", economyTransaction: new("soft", "credits", (long)game.money));
        // Not yet started, the game is not written: this only gives it a save id of its own.
        game.SaveGame();
        analytics.LogCustom(
            previousGames == 0 ? "First Game" : "Non-First Game",
            new()
            {
                ["Planet Name"] = OVConstants.allPlanets.Contains(game.planetName) ? game.planetName : "Random",
                ["Faction"] = game.factionAdjective(),
                ["Difficulty"] = OVGame.DifficultyName(game.difficulty),
                ["Biospheres"] = UsesBiospheres ? "1" : "0",
                ["Purchases"] = OVArchiver.LoadList(PurchaseController.PurchaseHistoryKey)?.Count ?? 0,
                ["Previous Games"] = $"{previousGames}",
            }
        );
    }

    /// <returns>The routine that stocks the world and then starts play itself; null for a lifeless world.</returns>
    IEnumerator? SetUpBiosphere()
    {
        game.isUsingBiospheres = true;
        var biosphere = game.biosphere = new();
        if (
            !OVArchiver.LoadBool(OVConstants.OVHasGoneThroughBioSphereTutorial)
            && !SavedGameStatsController.Instance.HasAchievedVictoryWithBiosphere()
        )
            game.tutorialStep = TutorialStep.WelcomeToBiosphere;

        if (game.planetName is "Earth" or "Lethe")
            return biosphere.setupEarthlikeBiosphereOnWorld(game);
        if (IsHistorical)
            return biosphere.setupHistoricalEarthBiosphereOnWorld(game);
        return !OVConstants.allPlanets.Contains(game.planetName) && game.canSupportFlora()
            ? biosphere.setupRandomBiosphereOnWorld(game, shouldIncludeSea: true, shouldIncludeLand: true)
            : null;
    }
}
