using System.Globalization;
using static Kestrune.KSDataState;

namespace Kestrune;

/// <summary>Who and what the app runs on, captured once a run into the states "device" and "game".</summary>
public static class KSDeviceInfo
{
    public const string SourceStore = "unknown";

    const string InstallIdKey = "kestrune.sdk.install_id";
    const string InstallDateKey = "kestrune.sdk.install_date";
    const string NewPlayer = "NEW_PLAYER";
    const string NoLevel = "NONE";

    public static NativeDeviceInfo Current => AppScope.GetOrAdd(AskSystem);

    public static string GameVersion => AppInfo.Version;

    public static string GameBuildNumber => $"{AppInfo.Build}";

    public static string InstallId
    {
        get
        {
            if (!Prefs.Has(InstallIdKey))
            {
                Prefs.SetString(InstallIdKey, Guid.NewGuid().ToString());
                Prefs.SetString(InstallDateKey, Clock.UtcNow.ToString(CultureInfo.InvariantCulture));
            }
            return Prefs.GetString(InstallIdKey);
        }
    }

    internal static void SetDeviceInfo(KestruneSDK sdk)
    {
        var states = KestruneSDK.States;
        states.Device.SetAll(DescribeDevice(sdk));
        states.Game.SetAll(DescribeGame(KestruneSDKConfig.Current));
        Follow(ConsentHelper.AdTargeting, "game_consent_ads");
        Follow(ConsentHelper.Age13OrAbove, "game_consent_age");
        DescribeInstall(states, KSUtils.GetValue(sdk.KSOpsSettings, "new_player_threshold", 0));

        void Follow(Consent consent, string attribute)
        {
            if (consent.IsSet)
                states.Game[attribute] = consent.Value;
            consent.OnChanged += value => states.Game[attribute] = value;
        }
    }

    static NativeDeviceInfo AskSystem()
    {
        try
        {
            return NativeUtils.Bridge.GetDeviceInfo();
        }
        catch (Exception exception)
        {
            Log.Warning("The system would not describe this device.", exception);
            return new();
        }
    }

    static Dictionary<string, object?> DescribeDevice(KestruneSDK sdk) =>
        new()
        {
            ["device_language"] = Current.Language,
            ["device_locale"] = Current.LanguageName,
            ["device_country"] = Current.Country,
            ["device_platform_name"] = AppInfo.Platform,
            ["device_platform_version"] = Current.OSVersion,
            ["device_model"] = Current.Model,
            [DEVICE_IS_TEST] = sdk.IsTestDevice,
            ["device_make"] = Current.Make,
            ["device_family"] = Current.Family,
            ["device_gaid"] = Current.AdvertisingId,
            ["device_aid"] = Current.DeviceId,
            ["device_notifications_enabled"] = Current.NotificationsEnabled,
            ["device_id_install"] = InstallId,
            ["device_app_tracking_auth_status"] = IOSAppTrackingAuthController.CurrentStatus.ToLowerString(),
            ["device_push_token"] = Current.PushToken == "" ? null : Current.PushToken,
        };

    static Dictionary<string, object?> DescribeGame(KestruneSDKConfig config) =>
        new()
        {
            ["game_useragent_name"] = KSSDKVersion.name,
            ["game_useragent_version"] = KSSDKVersion.version,
            ["game_useragent_hash"] = KSSDKVersion.hash,
            ["game_version_name"] = GameVersion,
            ["game_version_code"] = GameBuildNumber,
            ["game_package"] = Current.PackageName,
            ["game_environment"] = config.SandboxMode ? "sandbox" : "production",
            ["game_is_testflight"] = false,
            ["game_install_mode"] = "unknown",
            ["game_source_store"] = SourceStore,
            ["game_name"] = config.KsGameName,
            ["game_id_system"] = config.KsSystemId,
            ["game_id"] = config.KsGameId,
            ["game_id_abbr"] = config.KsGameIdAbbr,
            ["game_engine"] = "orvantis",
            ["game_engine_version"] = AppInfo.Version,
            ["game_build_id"] = typeof(AppInfo).Module.ModuleVersionId.ToString("N"),
            ["game_install_id"] = InstallId,
        };

    static void DescribeInstall(KSStateStore states, int newPlayerDays)
    {
        var level = states.User[USER_LEVEL] as string ?? "";
        if (level == "")
            states.User[USER_LEVEL] = NoLevel;
        if (!DateTime.TryParse(Prefs.GetString(InstallDateKey), CultureInfo.InvariantCulture, out var installed))
            return;

        var age = (Clock.UtcNow - installed).Days;
        if (age <= newPlayerDays ? level == "" : level == NewPlayer)
            states.User[USER_LEVEL] = age <= newPlayerDays ? NewPlayer : NoLevel;
        states.Game.SetAll(
            new()
            {
                ["game_install_date"] = installed.ToString("yyyyMMdd", CultureInfo.InvariantCulture),
                ["game_install_timestamp"] = (installed - DateTime.UnixEpoch).TotalMilliseconds,
                ["game_install_age"] = age,
            }
        );
    }
}
