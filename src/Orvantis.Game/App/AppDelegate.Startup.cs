using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.App;

public sealed partial class AppDelegate
{
    /// <summary>Whether the steps of start-up are logged, for a report of a start that hangs.</summary>
    public bool startupVerboseLogs { get; set; } = true;

    public static void Breadcrumb(string step)
    {
        if (Instance.startupVerboseLogs)
            Log.Info($"BOOT: {step}");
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
        StartRoutine(StartupWatchdog.Watch());
        Breadcrumb("AppDelegate Start");
        ArchiveDefaults.Write();
        AppScope.Set<IEventHost>(new EventHost());
        MatchFontsToLanguage();
        OVLocalization.LanguageChanged += MatchFontsToLanguage;

        // The game can be played without any one of these, so none may keep it from starting.
        Log.Guard(OQRemoteResources.DefineResources);
        Breadcrumb("OQRemoteResources.DefineResources");
        Log.Guard(StartStudioServices);
        Log.Guard(StartSupport);
        Log.Guard(StartPublisherSdk);
        Log.Guard(TidySaveFolder);
        Log.Guard(Rewards.Start);

        Log.Guard(ScheduleDailyReminder);

        IsTesterDevice =
            KSUtils.GetValue(OQRemoteResources.Instance.TesterMode, "property_editor", false)
            && OVArchiver.LoadBool(OVTesterDevice);
        startFinished = true;
        LoadNextScene(softRefresh: false, savePreviousGame: true);
        // After the game is chosen and before its first tick, so that a merge judges it as it was saved.
        Log.Guard(CloudSaveManager.Instance.Start);
        ReportBrokenSettings();
    }

    static void TidySaveFolder()
    {
        SaveFolder.AdoptUnlistedGames();
        SaveFolder.RemoveOrphans();
        Breadcrumb("ClearTexturesWithOverrideAndPopup");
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
        startupVerboseLogs = Derave.Instance.GetValue("boot_logs_enabled", true);
        AnalyticsController.Instance.AddSink(Rurirededu.Instance);
        AnalyticsController.Instance.AddSink(new ProductAnalyticsSink());
        Rurirededu.Instance.Event("New Session");
        StartRoutine(Derave.Instance.Refresh());
    }

    static void StartSupport()
    {
        var client = Dodozi.Instance;
        client.OnNewSupportMessageReceived += NewReplyAlert.Raise;
        OVLocalization.LanguageChanged += client.FollowLanguage;
        client.UpdateFAQ();
    }
}
