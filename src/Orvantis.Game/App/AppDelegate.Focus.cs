using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.App;

public sealed partial class AppDelegate
{
    const int BoostWarningSeconds = 600;

    /// <summary>Keeps the welcome-back offer away until the app next loses focus; raised before a video or a sheet.</summary>
    public static bool shouldHideWelcomePopup
    {
        get => WelcomeBackOffer.shouldHideWelcomePopup;
        set => WelcomeBackOffer.shouldHideWelcomePopup = value;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            FocusRegained();
        else
            FocusLost();
    }

    void FocusLost()
    {
        shouldHideWelcomePopup = false;
        if (!CurrentGame.Exists)
            return;
        if (startFinished)
            CloudSaveManager.Instance.PlayerLeft();
        ScheduleBoostReminders(currentGame);
    }

    void FocusRegained()
    {
        // The clock may have been set while the game was away; the studio's clock is asked again.
        if (startFinished)
        {
            Epoch.Validate();
            CloudSaveManager.Instance.PlayerReturned();
        }
        // Even a game still starting finishes what was built while it was away.
        if (CurrentGame.Exists)
            currentGame.CheckForCompletedConstruction();
    }

    protected override void OnQuit()
    {
        Log.Info("Application Quit");
        SaveAndWait();
    }

    /// <summary>At every start: every reminder set before is withdrawn, and one daily reminder is set a day ahead.</summary>
    public static void ResetLocalNotifications()
    {
        Reminders.ClearAll();
        Reminders.Cancel("dailyGovernorPack");
        Reminders.Schedule(
            "dailyGovernorPack",
            stringForKey("Orvantis"),
            stringForKey("Be sure to grab the free daily Governor pack before it's gone!"),
            TimeSpan.FromDays(1).TotalSeconds
        );
    }

    static void ScheduleBoostReminders(OVGame game)
    {
        (string Id, double SecondsLeft, string Message)[] boosts =
        [
            (
                "notificationCultureBoost10Remaining",
                game.cultureBoostSecondsRemaining,
                Key("Your culture revenue boost on %@ will end in 10 minutes. Return now to extend it!")
            ),
            (
                "notificationMineBoost10Remaining",
                game.mineBoostSecondsRemaining,
                Key("Your mining revenue boost on %@ will end in 10 minutes. Return now to extend it!")
            ),
            (
                "notificationBirthrateBoost10Remaining",
                game.birthrateBoostSecondsRemaining,
                Key("Your birthrate boost on %@ will end in 10 minutes. Return now to extend it!")
            ),
        ];
        foreach (var (id, secondsLeft, message) in boosts.Where(boost => boost.SecondsLeft > BoostWarningSeconds))
            Reminders.Schedule(
                id,
                stringForKey("Boost Ending Soon"),
                stringForKey(message, game.localizedPlanetName()),
                secondsLeft - BoostWarningSeconds
            );
    }
}
