namespace Orvantis.Game.App;

public sealed partial class AppDelegate
{
    const int SavesLostCode = 121;

    /// <summary>Watches the start once more: if the first screen has not come up in time, the player is shown what to report.</summary>
    public void BeginStartupHangDetection() => StartRoutine(StartupWatchdog.Watch());

    /// <summary>For when no saved game can be found: tells the player, then goes on with whatever can still be read.</summary>
    public void HandleFatalErrorAndStartNewGame()
    {
        // The game in memory may be the only copy left. It stands still while the player reads why.
        var game = currentGame;
        var wasPaused = game.paused;
        game.paused = true;
        SaveAndWait();
        ErrorManager.ShowErrorPopup(
            Key("FATAL ERROR: No save files were found!"),
            SavesLostCode,
            () =>
            {
                game.paused = wasPaused;
                Recover();
            }
        );
    }

    void Recover()
    {
        Log.Warning(
            $"FATAL ERROR: Player's save files disappeared! Memory in use: {GC.GetTotalMemory(false) / (1024 * 1024)} MB"
        );
        SaveFolder.Salvage();
        SaveDefaultValues();
        currentGame.SaveGame();
        LoadNextScene(softRefresh: false, savePreviousGame: false);
        AnalyticsController.Instance.LogCustom("ERROR: Fatal Error, Game Wipe");
    }
}
