using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.App;

public sealed partial class AppDelegate
{
    /// <summary>Null where the system has no Apple sign-in.</summary>
    public AppleSignInHelper? appleSignInHelper { get; private set; }

    /// <summary>Whether the steps of start-up are logged, for a report of a start that hangs.</summary>
    public bool startupVerboseLogs { get; set; } = true;

    /// <param name="line">The whole line, which begins "BOOT: ", so that a report can be searched for it.</param>
    public static void Breadcrumb(string line)
    {
        if (Instance.startupVerboseLogs)
            Log.Info(line);
    }

    /// <summary>Builds the boot scene. The first time, that starts the app.</summary>
    internal static void Boot()
    {
        if (!Instance.startFinished)
            Instance.RunStartup();
    }

    void RunStartup()
    {
        Log.Guard(LogRecorder.Instance.Start);
        startupVerboseLogs = Derave.Instance.GetValue("boot_logs_enabled", true);
        BeginStartupHangDetection();
        Breadcrumb("BOOT: AppDelegate Start");
        AppScope.Set<IEventHost>(new EventHost());
        SaveDefaultValues();
        MatchFontsToLanguage();
        OVLocalization.LanguageChanged += MatchFontsToLanguage;

        // The game can be played without any one of these, so none may keep it from starting.
        Log.Guard(DefineRemoteResources);
        Log.Guard(StartStudioServices);
        Log.Guard(StartSupport);
        Log.Guard(StartPublisherSdk);

        isTesterDevice =
            KSUtils.GetValue(OQRemoteResources.Instance.TesterMode, "property_editor", false)
            && OVArchiver.LoadBool(OVTesterDevice);
        Log.Guard(CreateTexturesFolder);
        Log.Guard(TidySaveFolder);
        Log.Guard(SignInToGameServices);
        appleSignInHelper ??= AppleSignInHelper.Create(Node);
        Log.Guard(Rewards.Start);
        Log.Guard(ResetLocalNotifications);

        startFinished = true;
        LoadNextScene(softRefresh: false, savePreviousGame: true);
        // After the game is chosen and before its first tick, so that a merge judges it as it was saved.
        Log.Guard(CloudSaveManager.Instance.Start);
        ReportBrokenSettings();
    }

    /// <summary>Fills the archive with what it holds before the player has chosen anything; what is there stays.</summary>
    public static void SaveDefaultValues()
    {
        Breadcrumb("BOOT: SaveDefaultValues");
        Log.Guard(Dodozi.Instance.UpdateFAQ);
        ArchiveDefaults.Write();
    }

    static void DefineRemoteResources()
    {
        OQRemoteResources.DefineResources();
        Breadcrumb("BOOT: OQRemoteResources.DefineResources");
    }

    static void CreateTexturesFolder()
    {
        try
        {
            Directory.CreateDirectory(Path.Combine(OVArchiver.ArchivePath(), "Textures"));
            Breadcrumb("BOOT: Created textures directory");
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // A full or read-only disk; the game does without, and says so when it comes to saving.
            Log.Warning("The textures folder could not be made.", exception);
        }
    }

    // Tried at every start until it fails once.
    static void SignInToGameServices()
    {
        if (
            AppScope.Find<IGameServices>() is not { } services
            || !OVArchiver.LoadBool(OVShouldSigninToGooglePlay)
            || services.IsSignedIn
        )
            return;
        services.SignIn(signedIn =>
        {
            if (signedIn)
                Breadcrumb("BOOT: Logged into google play games");
            else
            {
                Breadcrumb("BOOT: Failed to log into google play games");
                OVArchiver.Save(false, OVShouldSigninToGooglePlay);
            }
        });
    }

    static void TidySaveFolder()
    {
        SaveFolder.AdoptUnlistedGames();
        SaveFolder.clearTexturesAndSaveFiles();
        Breadcrumb("BOOT: ClearTexturesWithOverrideAndPopup");
    }

    static void ReportBrokenSettings()
    {
        if (AppSettings.Problem is not { } problem)
            return;
        var text = OVLocalization.stringForKey(
            "The file %@ could not be read, so the game is using its default settings.\n\n%@",
            RichText.Escape(Path.Combine(AppScope.DataFolder, AppSettings.FileName)),
            RichText.Escape(problem)
        );
        Presenter.Show(new MessagePopup(OVLocalization.stringForKey("Settings Ignored"), text) { Image = "Error" });
    }

    static void MatchFontsToLanguage()
    {
        Font.Language = Languages.CultureOf(OVLocalization.CurrentLanguage()).Name;
        ShownCulture.Follow(OVLocalization.CurrentLanguage());
    }

    /// <summary>Remote variables, telemetry and the captured log.</summary>
    void StartStudioServices()
    {
        AnalyticsController.Instance.AddSink(Rurirededu.Instance);
        AnalyticsController.Instance.AddSink(new ProductAnalyticsSink());
        Rurirededu.Instance.Event("New Session");
        StartRoutine(Derave.Instance.Refresh());
    }

    static void StartSupport()
    {
        var client = Dodozi.Instance;
        client.OnNewSupportMessageReceived += NewReplyAlert.ShowMessages;
        OVLocalization.LanguageChanged += client.FollowLanguage;
    }
}
