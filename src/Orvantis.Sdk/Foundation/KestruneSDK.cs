using static Kestrune.KSDataState;

namespace Kestrune;

/// <summary>The one entry to the publisher's SDK. Main thread only.</summary>
public sealed partial class KestruneSDK
{
    const string LaunchedKey = "kestrune.sdk.game_previously_lanched";

    readonly KSEventService _events;
    bool _initializeCalled;

    KestruneSDK() => _events = new(this);

    public event Action<string>? UserIdChanged;

    public static KestruneSDK Instance => AppScope.Find<KestruneSDK>() ?? Create();
    public static KSStateStore States => AppScope.Get<KSStateStore>();
    public static KSEventService Analytics => Instance._events;
    public static AppInbox Inbox => AppScope.Get<AppInbox>();

    /// <summary>The total spend, in dollars, at which each payer level begins.</summary>
    internal static Dictionary<string, int> DefaultPayerThresholds { get; } =
        new()
        {
            ["MINNOW"] = 1,
            ["DOLPHIN"] = 50,
            ["WHALE"] = 500,
        };

    public RemoteVariable KSOpsSettings { get; } =
        RemoteVariableStore.Instance.Define(
            "ks_sdk_settings",
            new Dictionary<string, object?>
            {
                ["new_player_threshold"] = 5,
                ["payer_thresholds"] = DefaultPayerThresholds,
                ["event_tunables"] = EventTunables.Defaults,
                ["att_iap_percent_mod"] = 1.0,
            }
        );

    public KestruneSDKConfig AppConfig => KestruneSDKConfig.Current;
    public bool SandboxMode => AppConfig.SandboxMode;
    public bool IsTestDevice => States.Device[DEVICE_IS_TEST] is true;
    public bool IsTestMode => SandboxMode || IsTestDevice;
    public string? UserId => States.User[USER_ID] as string;

    /// <summary>The publisher's id of this device, once it has registered.</summary>
    public string? Ksdid => States.Device[DEVICE_KSDID] as string;

    /// <summary>Starts the services, and waits for none of them. Only the first call counts.</summary>
    public void Initialize()
    {
        if (_initializeCalled)
            return;
        _initializeCalled = true;
        _events.TrackAppLaunch(isFirstLaunch: !Prefs.Has(LaunchedKey));
        Prefs.SetInt(LaunchedKey, 1);
        RegisterDevice();
        InitializeDeepLinks();
        IOSAppTrackingAuthController.DefineActions(this);
        InitializeLeanplum();
        if (SandboxMode)
            ShowNativeAlert("Sandbox Mode", "Kestrune SDK is currently set to sandbox mode", "Ok");
    }

    public void SetUserId(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            Log.Error("userId cannot be null or empty");
            return;
        }
        if (userId != UserId)
        {
            Log.Info($"userId will be {(UserId is null ? "set" : "changed")} to {KSUtils.Mask(userId)}");
            States.User[USER_ID] = userId;
            UserIdChanged?.Invoke(userId);
        }
        InitAds(userId);
    }

    /// <summary>To be called when the app gains or loses focus, and when it closes.</summary>
    public void OnNativeFocus(bool hasFocus)
    {
        _events.OnFocus(hasFocus);
        Mediation?.SetPaused(!hasFocus);
        if (!hasFocus)
            States.ForceWrite();
    }

    public void ShowNativeAlert(
        string title,
        string message,
        string btnLabelA,
        string btnLabelB = "",
        Action? btnHandlerA = null,
        Action? btnHandlerB = null
    ) =>
        NativeUtils.Bridge.ShowNativeAlert(
            new(title, message, btnLabelA, btnLabelB),
            positive => (positive ? btnHandlerA : btnHandlerB)?.Invoke()
        );

    /// <summary>Defines a remote variable that is one value. It is delivered as a group with the one key "value".</summary>
    /// <returns>Reads its current value.</returns>
    internal static Func<T> DefineSingleValue<T>(string name, T defaultValue)
    {
        var variable = RemoteVariableStore.Instance.Define(
            name,
            new Dictionary<string, object?> { ["value"] = defaultValue }
        );
        return () => KSUtils.GetValue(variable, "value", defaultValue);
    }

    // The parts find each other through Instance as they start, so it is set first.
    static KestruneSDK Create()
    {
        var sdk = AppScope.Set(new KestruneSDK());
        KSTimeKeeper.Instance.Fetch();
        KSDeviceInfo.SetDeviceInfo(sdk);
        sdk._events.Start();
        LogTracker.Initialize();
        return sdk;
    }
}
