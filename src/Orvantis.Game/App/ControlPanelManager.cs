using Orvantis.Game.ControlPanel;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.App;

public enum StorePage
{
    Featured,
    ZorvanePoints,
    PlayableWorlds,
    Credits,
    FastForward,
    Merchandise,
    Governors,
    Rewards,
}

/// <summary>The control panel, and the steps of navigation that every screen shares.</summary>
public sealed class ControlPanelManager
{
    const int ResolutionStep = 100;
    const int LeastResolution = 600;
    const int LeastResolutionOnLargeDisplays = 500;
    const float LargeDisplayInches = 7;

    // The canvas is as many units wide as the setting, so a wider window has fewer units of height at the same
    // setting. Below what 600 gives at 16:9, the main screen's hexagons run into the figures beside them.
    const float LeastCanvasHeight = LeastResolution * 9f / 16;
    const int GreatestResolution = 1500;

    public static ControlPanelManager Instance => AppScope.Get<ControlPanelManager>();

    /// <summary>The control panel last opened.</summary>
    public ControlPanelPopup? menuPopup { get; private set; }

    /// <summary>A consent popup that is up, which the start-up watchdog leaves in peace; none while there is none.</summary>
    public Node? gdprPopup { get; set; }

    static OVGame Game => CurrentGame.Value;

    public void showStore(StorePage page)
    {
        AppDelegate.Instance.presetButtonTag = (int)page;
        Scene.Load("StorePageViewController");
    }

    public static void NoInternetPopup() =>
        OVPopup
            .Create(
                stringForKey("No Internet Connection"),
                stringForKey(
                    "We're sorry, but you seem to be unable to connect to the internet.  Please check your connection and your parental control settings, and try again."
                )
            )
            .show();

    public void returnToMainMenu()
    {
        AppDelegate.Instance.SaveAndWait();
        CurrentGame.Value = new();
        AppDelegate.Instance.hexButtonLastTapped = null;
        WorldSphere.DestroyCached();
        Scene.Load("MainMenu");
    }

    /// <summary>The publisher's privacy policy, in the browser when an address is set and in the game otherwise.</summary>
    public void TappedPrivacyPolicy()
    {
        AppDelegate.Breadcrumb("BOOT: Start PP");
        LegalText.Privacy.Show();
        AppDelegate.Breadcrumb("BOOT: End PP");
    }

    public void TappedTermsOfService()
    {
        AppDelegate.Breadcrumb("BOOT: Start ToS");
        LegalText.Terms.Show();
        AppDelegate.Breadcrumb("BOOT: End ToS");
    }

    public void GoToSupportSection()
    {
        // Every answer and every ticket comes from the support server.
        if (!BKAppDelegate.HasInternetConnection())
        {
            NoInternetPopup();
            return;
        }
        Dodozi.Instance.UpdateSupport(showPopup: false, downloadImmediately: true);
        DodoziViewController.OpenAt(DodoziViewController.PageState.FAQ);
        AnalyticsController.Instance.LogCustom("Accessed Support");
    }

    public void showPausedPopup()
    {
        if (Game.isLTE && !Game.limitedTimeEvent.IsActive())
            Prompts.Tell(
                stringForKey("Limited Time Event Over"),
                stringForKey(
                    "This is a limited time event game but the event has officially ended, so no more changes can be made.\n\nYou still have rewards to collect, though, so go grab them now!"
                )
            );
        else
            Prompts.Tell(
                stringForKey("Game Paused"),
                stringForKey(
                    "This is not possible while the game is paused. To unpause the game, tap the top bar to open the Control Panel, and then toggle the 'Paused Mode' button."
                )
            );
    }

    /// <summary>Unpauses at once, or asks before pausing. Controls follow by listening for the notification.</summary>
    public void togglePausedMode()
    {
        if (!CurrentGame.Exists)
            return;
        if (Game.paused)
        {
            SetPaused(false);
            // The main screen is built afresh, so that every figure and timer starts from the running game.
            Scene.Load(SceneNames.Main);
            return;
        }

        var text = Game.isLTE
            ? stringForKey(
                "Pausing a game will stop all activity, including terraforming and mining efforts, population growth, and random events. A game can be unpaused at any time, but effects will not make up for lost time.\n\nNOTE: This will not stop the countdown timer for the current limited-time event, %@.\n\nAre you sure you want to pause the game?",
                stringForKey(Game.limitedTimeEvent.title)
            )
            : stringForKey(
                "Pausing a game will stop all activity, including terraforming and mining efforts, population growth, and random events. A game can be unpaused at any time, but effects will not make up for lost time.\n\nAre you sure you want to pause the game?"
            );
        Presenter.Show(
            new QuestionPopup(
                stringForKey("Pause Game"),
                text,
                new(stringForKey("Confirm"), () => SetPaused(true)),
                new(stringForKey("Cancel"))
            )
            {
                Image = Game.isLTE ? Game.limitedTimeEvent.Host() : Game.factionIcon(),
            }
        );
    }

    /// <summary>The number is the canvas's width in units, so a smaller one makes everything larger.</summary>
    public void SelectResolutionTapped()
    {
        var size = (int)BKAppDelegate.ScreenResolution().X;
        var least = LeastResolutionForScreen();
        // At a limit, the way past it is not offered at all.
        PopupAnswer?[] offered =
        [
            size > least ? new(stringForKey("Larger"), () => Change(-ResolutionStep)) : null,
            size < GreatestResolution ? new(stringForKey("Smaller"), () => Change(ResolutionStep)) : null,
            new(stringForKey("Done")),
        ];
        var answers = offered.OfType<PopupAnswer>().ToArray();
        Presenter.Show(
            new QuestionPopup(
                stringForKey("Resolution"),
                stringForKey("How would you like to change the size of the User Interface?"),
                answers[0],
                answers.ElementAtOrDefault(1),
                answers.ElementAtOrDefault(2)
            )
        );

        void Change(int step)
        {
            OVArchiver.Save(
                Math.Clamp((int)BKAppDelegate.ScreenResolution().X + step, least, GreatestResolution),
                OVConstants.OVScreenResolution
            );
            Scene.Reload();
            SelectResolutionTapped();
        }
    }

    /// <summary>From corner to corner, of the display that the window is on.</summary>
    public static double DeviceDiagonalSizeInInches() =>
        Math.Sqrt(Math.Pow(Screen.DisplaySize.X / Screen.Dpi, 2) + Math.Pow(Screen.DisplaySize.Y / Screen.Dpi, 2));

    /// <summary>A large display may have a larger interface, as far as the window's shape leaves the screens room.</summary>
    public static int LeastResolutionForScreen() =>
        DeviceDiagonalSizeInInches() > LargeDisplayInches
            ? Math.Clamp(
                (int)MathF.Ceiling(LeastCanvasHeight * Screen.Aspect - 0.01f),
                LeastResolutionOnLargeDisplays,
                LeastResolution
            )
            : LeastResolution;

    public void clearCacheTapped() =>
        Prompts.Confirm(
            stringForKey("Clear Cache"),
            stringForKey(
                "Orvantis saves planet textures for faster performance, but these textures can build up over time, especially after you've stopped playing on a given world. Deleting these textures can free up storage space on your device, at the cost of temporarily slowing Orvantis's performance.\n\nAre you sure you want to clear the cache?"
            ),
            null,
            SaveFolder.clearTexturesAndSaveFiles
        );

    /// <summary>Opens the control panel.</summary>
    public void headerTapped() => menuPopup = ControlPanelPopup.Open();

    /// <summary>The languages, each in its own words; a choice asks first, in the language chosen.</summary>
    public void SelectLanguageTapped()
    {
        var (width, height) = (OVConstants.ScreenWidth("SafeArea") / 2, OVConstants.ScreenHeight("SafeArea") - 10);
        var popup = OVPopup.Create(stringForKey("Select Language"), "", size: new(width, height));
        popup.setTapToDismiss(false);
        popup.summaryLabel.Node.Active = popup.imageView.Node.Active = false;
        var panel = popup.popupView;
        var languages = panel.Add<LanguageSelectionTable>();
        var table = Razidir.AddVerticalTable((-1, 54, width + 2, height - 84), languages, languages, panel);
        table.SetGridBackgroundColor(Color.Clear);
        table.SetBackground(Color.Clear);
        table.ReloadTable();
        ScrollBar.AddTo(table.scrollView);
        UIKit
            .addOVButton(width / 2 - 75, height - 40, 150, 30, panel)
            .Titled(stringForKey("Cancel"), popup.dismissPopup);
        popup.show();
    }

    public void ConnectTapped() =>
        ConnectRazidirTable.Fill(ListPopup.Show(stringForKey("Connect"), 450, 520, stringForKey("Done")));

    public void SwitchGameTapped()
    {
        var area = ListPopup.Show(stringForKey("Switch Game"), 675, 165, stringForKey("Done"));
        var games = Node.With<QuickGameSelectViewController>();
        games.SetupCollectionView(0, 14, area.width(), 56, area);
        if (games.numberOfCurrentGames == 0)
            UIKit.addLabel(0, 0, area.width(), area.height(), area).Styled(stringForKey("No Other Saved Games"), 14);
    }

    static void SetPaused(bool paused)
    {
        Game.paused = paused;
        togglePauseView(paused);
    }

    /// <summary>
    /// Tells every screen of the pause: the control panel's switch, the toolbar's pause button and the figures that
    /// stand still while it lasts each listen for it.
    /// </summary>
    public static void togglePauseView(bool isToggled)
    {
        Log.Info(isToggled ? "The game is paused." : "The game runs again.");
        NSNotificationCenter.postNotification(OVConstants.OVNotificationGamePaused);
    }

    sealed class Cues : ICueHandler<ShowPausedPopup>, ICueHandler<OpenZorvanePointStore>
    {
        public void Handle(ShowPausedPopup cue) => Instance.showPausedPopup();

        public void Handle(OpenZorvanePointStore cue) => Instance.showStore(StorePage.ZorvanePoints);
    }
}
