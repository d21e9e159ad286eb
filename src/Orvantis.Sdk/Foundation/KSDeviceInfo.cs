using System.Collections;
using System.Globalization;
using static Kestrune.KSDataState;

namespace Kestrune;

/// <summary>Who and what the app runs on, captured once a run into the states "device" and "game".</summary>
public static class KSDeviceInfo
{
    public const string SourceStore_ios = "appstore";
    public const string SourceStore_googleplay = "googleplay";
    public const string SourceStore_amazon = "amazon";
    public const string SourceStore_samsung = "samsung";
    public const string SourceStore_win = "microsoft";
    public const string SourceStore_unknown = "unknown";

    /// <summary>The version of the support service's library that the publisher's records expect.</summary>
    const string SupportLibraryVersion = "5.2.0";

    /// <summary>The version of the CRM's library that the publisher's records expect.</summary>
    const string CrmLibraryVersion = "2.0.10";

    const string NewPlayer = "NEW_PLAYER";
    const string NoLevel = "NONE";

    /// <summary>The whole description that the system gave, read once a run.</summary>
    public static AndroidNativeInfo AndroidNativeInfo => Captured.Native;

    public static string BundleId => AndroidNativeInfo.packageName;
    public static string GameVersion => AndroidNativeInfo.versionName;
    public static string GameBuildNumber => AndroidNativeInfo.versionCode;
    public static string Language => AndroidNativeInfo.localeLanguage;
    public static string Country => AndroidNativeInfo.localeCountry;
    public static string OSVersion => AndroidNativeInfo.osVersionNumber;
    public static string Family => AndroidNativeInfo.deviceFamily;
    public static string Make => AndroidNativeInfo.deviceBrand;
    public static string Platform => AppInfo.Platform;
    public static string AndroidId => AndroidNativeInfo.androidId;

    /// <summary>The advertising id; empty where there is none.</summary>
    public static string Gaid => Captured.Gaid;

    public static bool NotificationsEnabled => Captured.NotificationsEnabled;
    public static bool IsTestflightBuild => false;

    /// <summary>Not the computer's own name, which is often its owner's.</summary>
    public static string DeviceName => AppInfo.Platform + " computer";
    public static string DeviceModel => AndroidNativeInfo.deviceModel;

    /// <summary>The store that this build is for. A build from the sources is for none.</summary>
    public static string SourceStore => SourceStore_unknown;

    // Identifiers of other systems, never set here.
    public static string? Idfa => null;
    public static string? Idfv => null;
    public static string? ASHWID => null;
    public static string? UWPAdvertisingId => null;
    public static string? UWPDeviceManufacturer => null;
    public static string? UWPLanguage => null;
    public static string? UWPCountry => null;
    public static string? UWPOSVersion => null;
    public static string? UWPFamily => null;

    public static string InstallId
    {
        get
        {
            if (!Prefs.Has(KSSystemNames.InstallIdKey))
            {
                Prefs.SetString(KSSystemNames.InstallIdKey, Guid.NewGuid().ToString());
                Prefs.SetString(KSSystemNames.InstallDateKey, Clock.UtcNow.ToString(CultureInfo.InvariantCulture));
            }
            return Prefs.GetString(KSSystemNames.InstallIdKey);
        }
    }

    static Capture Captured => AppScope.GetOrAdd(AskSystem);

    internal static void SetDeviceInfo(KestruneSDK sdk)
    {
        var states = KestruneSDK.States;
        states.Device.SetAll(DescribeDevice(sdk));
        states.Game.SetAll(DescribeGame(sdk));
        if (ConsentHelper.AdTargeting.IsSet)
            states.Game[GAME_CONSENT_ADS] = ConsentHelper.AdTargeting.Value;
        if (ConsentHelper.Age13OrAbove.IsSet)
            states.Game[GAME_CONSENT_AGE] = ConsentHelper.Age13OrAbove.Value;
        DescribeInstall(states, KSUtils.GetValue(sdk.KSOpsSettings, "new_player_threshold", 5));
    }

    /// <summary>Keeps the game's record of the two consents in step with them for the rest of the run.</summary>
    internal static void AddConsentHandlers()
    {
        ConsentHelper.AdTargeting.OnChanged += value => KestruneSDK.States.Game[GAME_CONSENT_ADS] = value;
        ConsentHelper.Age13OrAbove.OnChanged += value => KestruneSDK.States.Game[GAME_CONSENT_AGE] = value;
    }

    /// <summary>Waits, as long as it takes, for the system to give the app a push token, and passes it on.</summary>
    internal static void GetPushToken() => KSMainThreadDispatcher.Instance.Enqueue(WaitForPushToken());

    static IEnumerator WaitForPushToken()
    {
        yield return Wait.Until(() => NativeUtils.GetMessagingToken() != "");
        var token = NativeUtils.GetMessagingToken();
        KestruneSDK.States.Device[DEVICE_PUSH_TOKEN] = token;
        KestruneSDK.Instance.EventService.Attribution.SetPushToken(token);
    }

    static Capture AskSystem()
    {
        try
        {
            var native = AndroidNativeInfo.FromJson(NativeUtils.GetCompleteAndroidDeviceInfo());
            return new(
                native,
                NativeUtils.GetGoogleAdvertisingIdSynchronous(),
                NativeUtils.GetPushNotificationsEnabled()
            );
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning("The system would not describe this device.", exception);
            return new(new(), "", false);
        }
    }

    static Dictionary<string, object?> DescribeDevice(KestruneSDK sdk) =>
        new()
        {
            [DEVICE_LANGUAGE] = Language,
            [DEVICE_LOCALE] = LanguageHelper.SystemLanguage,
            [DEVICE_COUNTRY] = Country,
            [DEVICE_PLATFORM_NAME] = Platform,
            [DEVICE_PLATFORM_VERSION] = OSVersion,
            [DEVICE_MODEL] = DeviceModel,
            [DEVICE_IS_TEST] = sdk.IsTestDevice,
            [DEVICE_MAKE] = Make,
            [DEVICE_FAMILY] = Family,
            [DEVICE_GAID] = Gaid,
            [DEVICE_AID] = AndroidId,
            [DEVICE_NOTIFICATIONS_ENABLED] = NotificationsEnabled,
            [DEVICE_ID_INSTALL] = InstallId,
            [DEVICE_APP_TRACKING_AUTH_STATUS] = IOSAppTrackingAuthController.CurrentStatus.ToLowerString(),
        };

    static Dictionary<string, object?> DescribeGame(KestruneSDK sdk)
    {
        var config = sdk.AppConfig;
        return new()
        {
            [GAME_USERAGENT_NAME] = KSSDKVersion.name,
            [GAME_USERAGENT_VERSION] = KSSDKVersion.version,
            [GAME_USERAGENT_HASH] = KSSDKVersion.hash,
            [GAME_VERSION_NAME] = GameVersion,
            [GAME_VERSION_CODE] = GameBuildNumber,
            [GAME_PACKAGE] = BundleId,
            [GAME_ENVIRONMENT] = sdk.SandboxMode ? "sandbox" : "production",
            [GAME_IS_TESTFLIGHT] = IsTestflightBuild,
            [GAME_INSTALL_MODE] = "unknown",
            [GAME_SOURCE_STORE] = SourceStore,
            [GAME_NAME] = config?.KsGameName,
            [GAME_ID_SYSTEM] = config?.KsSystemId,
            [GAME_ID] = config?.KsGameId,
            [GAME_ID_ABBR] = config?.KsGameIdAbbr,
            [GAME_ENGINE] = "orvantis",
            [GAME_ENGINE_VERSION] = AppInfo.Version,
            [GAME_BUILD_ID] = typeof(AppInfo).Module.ModuleVersionId.ToString("N"),
            [GAME_INSTALL_ID] = InstallId,
            [GAME_VERSION_HELPSHIFT] = SupportLibraryVersion,
            [GAME_VERSION_ADJUST] = KestruneSDK.Instance.EventService.Attribution.ServiceVersion,
            [GAME_VERSION_LEANPLUM] = CrmLibraryVersion,
            [GAME_VERSION_IRONSOURCE] = KestruneSDK.MediationVersion,
            [GAME_VERSION_AMPLITUDE] = NativeUtils.GetAmplitudePluginVersion(),
        };
    }

    static void DescribeInstall(KSStateStore states, int newPlayerDays)
    {
        var level = states.User[USER_LEVEL] as string ?? "";
        if (level == "")
            states.User[USER_LEVEL] = NoLevel;
        if (
            !DateTime.TryParse(
                Prefs.GetString(KSSystemNames.InstallDateKey),
                CultureInfo.InvariantCulture,
                out var installed
            )
        )
            return;

        var age = (Clock.UtcNow - installed).Days;
        if (age <= newPlayerDays ? level == "" : level == NewPlayer)
            states.User[USER_LEVEL] = age <= newPlayerDays ? NewPlayer : NoLevel;
        states.Game.SetAll(
            new()
            {
                [GAME_INSTALL_DATE] = installed.ToString("yyyyMMdd", CultureInfo.InvariantCulture),
                [GAME_INSTALL_TIMESTAMP] = (installed - DateTime.UnixEpoch).TotalMilliseconds,
                [GAME_INSTALL_AGE] = age,
            }
        );
    }

    sealed record Capture(AndroidNativeInfo Native, string Gaid, bool NotificationsEnabled);
}
