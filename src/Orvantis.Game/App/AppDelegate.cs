using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.App;

/// <summary>The root object: it starts the services, chooses the game and the first screen, and keeps the world ticking.</summary>
public sealed partial class AppDelegate : BKAppDelegate
{
    const double FirstTickSeconds = 1;
    const double TickSeconds = 2;
    const string FirstWorld = "Mars";

    Routine? _tickTimer;
    bool _toldOfTickAtBoot;

    public static AppDelegate Instance => AppScope.GetOrAdd(static () => Node.With<AppDelegate>());

    public OVGame currentGame => CurrentGame.Value;

    public bool startFinished { get; private set; }

    /// <summary>The management view that the main screen reopens, by the name of its button; null for none.</summary>
    public string? hexButtonLastTapped { get; set; }

    /// <summary>The page that the next screen opens at, or -1.</summary>
    public int presetButtonTag { get; set; } = -1;

    public bool showFactionBackButton { get; set; } = true;

    /// <summary>The game being set up came from the random world generator.</summary>
    public bool fromRandomPlanet { get; set; }

    public bool isInPhotoMode { get; set; }

    /// <summary>The alert of a new support reply is on screen, so that only one shows.</summary>
    public bool supportNotificationOpen { get; set; }

    public bool hasGameScreenFinishedFirstLaunch { get; set; }

    bool isTesterDevice;

    /// <summary>A machine that the studio's tester mode has marked, which shows the property editor.</summary>
    public bool IsTesterDevice => isTesterDevice;

    /// <summary>Chooses the game to play and, unless the refresh is soft, the screen to show it on.</summary>
    public void LoadNextScene(bool softRefresh, bool savePreviousGame)
    {
        Breadcrumb("BOOT: AppDelegate.LoadNextScene");
        var saved = SavedGameStatsController.Instance.SavedGamesList();
        var same = softRefresh ? saved.Find(entry => entry.gameID == currentGame.gameID) : null;
        // A game whose files have all become unreadable since the list was made is passed over for the next one.
        OVGame? game = null;
        if (same?.TryGetGame(out game) != true && !saved.Exists(entry => entry.TryGetGame(out game)) || game is null)
        {
            Breadcrumb("BOOT: OVArchiver.CountGames() = 0");
            Breadcrumb("BOOT: GDPR Accepted Block");
            StartFirstGame();
        }
        else
        {
            Breadcrumb("BOOT: OVArchiver.CountGames() > 0");
            Breadcrumb(softRefresh ? "BOOT: Soft refreshing scene" : "BOOT: Hard refreshing scene");
            // A soft refresh keeps the screen, and the game on it is saved before another takes its place.
            SetCurrentGame(game, softRefresh || savePreviousGame);
            if (!softRefresh)
                OpenGameScreen();
        }

        AudioController.Instance.PlayNextSong();
        _tickTimer ??= Every(FirstTickSeconds, TickSeconds, incrementGame);
        Breadcrumb("BOOT: AppDelegate.Start finished");
    }

    public void SetCurrentGame(OVGame game, bool savePreviousGame)
    {
        Log.Info($"Setting current game to {game.gameID}");

        // A second copy of the same game replaces the first; saving that one would write over it.
        if (savePreviousGame && currentGame.gameID != game.gameID)
            currentGame.SaveGame();
        CurrentGame.Value = game;
        OVArchiver.Save(0, OVPreferredResourceUDKey);
        game.CheckForCompletedConstruction();
        game.SaveGame();
        if (!CurrentGame.Exists)
            return;

        ReportPlayerProperties(game);
        Dodozi.Instance.UpdateSupport(showPopup: true, downloadImmediately: true);
        if (game.hasBeenVictorious && !OVArchiver.VictoryHistory().Contains(game.gameID))
            game.RecordVictory(isRecovery: true);
        AnalyticsController.Instance.AdjustTrackCustomEvent("planet.resume");
    }

    /// <summary>Shows the current game: on the main screen, or wherever its tutorial has got to.</summary>
    public void OpenGameScreen()
    {
        if (Tutorial.IsComplete)
            LoadGameScene("BOOT: Start Scene Transition 1", "BOOT: End Scene Transition 1");
        else
        {
            Breadcrumb("BOOT: TutorialStepLoad: " + currentGame.tutorialStep);
            Breadcrumb("BOOT: Begin TutorialStepLoad()");
            TutorialRedirector.LoadIntoCurrentTutorialStep(currentGame);
            Breadcrumb("BOOT: End TutorialStepLoad()");
            Breadcrumb("BOOT: TutorialStepLoad End");
        }
    }

    static void LoadGameScene(string before, string after)
    {
        Breadcrumb(before);
        Scene.Load(SceneNames.Main);
        Breadcrumb(after);
    }

    /// <summary>Saves the current game and waits until everything is on disk.</summary>
    /// <returns>Whether it all got there.</returns>
    public bool SaveAndWait()
    {
        currentGame.SaveGame();
        Prefs.Flush();
        return OVArchiver.Flush();
    }

    /// <summary>Closes the window, which saves on the way out.</summary>
    public static void QuitGame() => Engine.EngineHost.Current.QuitRequested = true;

    public void incrementGame()
    {
        if (!CurrentGame.Exists || !currentGame.hasStarted)
            return;
        // A start may wait in the boot scene on the player, over a consent text; the world waits with it.
        if (Scene.ActiveName == GameApp.BootScene)
        {
            if (!_toldOfTickAtBoot)
                Log.Info("Tried Incrementing in AppDelegate");
            _toldOfTickAtBoot = true;
        }
        else
            currentGame.IncrementResourcesFromLast();
    }

    static void ReportPlayerProperties(OVGame game)
    {
        var analytics = AnalyticsController.Instance;
        analytics.SetPlayerProperty("AppLanguage", OVLocalization.CurrentLanguage());
        analytics.SetPlayerProperty("Planet", game.planetName);
        analytics.SetPlayerProperty(
            "UnlockedGovernors",
            $"{OVArchiver.AppData().governorRoster.UnlockedGovernors().Count}"
        );
        analytics.SetPlayerProperty("FTUECompleted", game.FTUECompleted.ToString());
    }

    void StartFirstGame()
    {
        var setup = OQRemoteResources.Instance.GameSetup;
        var game = new OVGame(FirstWorld);
        SetCurrentGame(game, savePreviousGame: true);
        game.SetupPlanetSpecifics();
        game.setFaction((OVFaction)KSUtils.GetValue(setup, "faction_first_game", (int)OVFaction.Gaians));
        game.activateTutorial();
        Breadcrumb("BOOT: Activate tutorial");
        game.difficulty = (OVGameDifficulty)
            KSUtils.GetValue(setup, "game_difficulty_first_game", (int)OVGameDifficulty.Normal);
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "planet.start",
            economyTransaction: new("soft", "credits", 0)
        );
        // Not yet started, the game is not written: this only gives it a save id of its own.
        game.SaveGame();
        Breadcrumb("BOOT: Game saved");
        LoadGameScene("BOOT: Start Scene Transition 2", "BOOT: End Scene Transition 2");
    }

    sealed class Cues : ICueHandler<OpenWorld>, ICueHandler<ChooseFirstScreen>
    {
        public void Handle(OpenWorld cue)
        {
            Instance.SetCurrentGame(cue.Game, savePreviousGame: true);
            Instance.hexButtonLastTapped = null;
            Instance.OpenGameScreen();
        }

        public void Handle(ChooseFirstScreen cue)
        {
            CurrentGame.Value = new();
            Instance.hexButtonLastTapped = null;
            Instance.LoadNextScene(softRefresh: false, savePreviousGame: false);
        }
    }
}
