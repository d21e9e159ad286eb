using System.Collections;
using static Kestrune.KSDataState;

namespace Kestrune;

/// <summary>The one entry to the publisher's SDK. Main thread only.</summary>
public sealed partial class KestruneSDK
{
    const string LaunchedKey = "kestrune.sdk.game_previously_lanched";

    readonly KSEventService _events;
    bool _initializeCalled;
    bool _initialized;

    KestruneSDK() => _events = new(this);

    public event Action<string>? UserIdChanged;

    public static KestruneSDK Instance => AppScope.Find<KestruneSDK>() ?? Create();
    public static KSStateStore States => AppScope.Get<KSStateStore>();
    public static IAnalytics Analytics => Instance._events;
    public static AppInbox Inbox => AppScope.GetOrAdd(() => new AppInbox());

    /// <summary>The technical measurements, when the app has chosen to make them.</summary>
    public static KSTechInfo? Tech => AppScope.Find<KSTechInfo>();

    /// <summary>True on the first read in the life of the installation, and never again.</summary>
    public static bool IsFirstLaunch
    {
        get
        {
            if (Prefs.Has(LaunchedKey))
                return false;
            Prefs.SetInt(LaunchedKey, 1);
            return true;
        }
    }

    /// <summary>The total spend, in dollars, at which each payer level begins.</summary>
    internal static Dictionary<string, int> DefaultPayerThresholds { get; } =
        new()
        {
            ["MINNOW"] = 1,
            ["DOLPHIN"] = 50,
            ["WHALE"] = 500,
        };

    /// <summary>The limits of the event pipeline until the remote settings say otherwise.</summary>
    public static Dictionary<string, int> DefaultEventTunables { get; } =
        new()
        {
            [nameof(EventTunables.MaxEventSize)] = 64_000,
            [nameof(EventTunables.MaxEventsCountSoft)] = 25,
            [nameof(EventTunables.MaxEventsCountHard)] = 250,
            [nameof(EventTunables.MaxBatchSizeSoft)] = 128_000,
            [nameof(EventTunables.MaxBatchSizeHard)] = 512_000,
            [nameof(EventTunables.SessionTimeout)] = 180_000,
            [nameof(EventTunables.FlushInterval)] = 30,
        };

    public RemoteVariable KSOpsSettings { get; } =
        RemoteVariableStore.Instance.Define(
            "ks_sdk_settings",
            new Dictionary<string, object?>
            {
                ["new_player_threshold"] = 5,
                ["payer_thresholds"] = DefaultPayerThresholds,
                ["event_tunables"] = DefaultEventTunables,
                ["open_bidding_enabled"] = false,
                ["cv_setter_internal"] = false,
                ["att_iap_percent_mod"] = 1.0,
            }
        );

    /// <summary>Runs when the open alert is answered with its positive button.</summary>
    public Action? OnNativeDialogResponseParamertizedA { get; private set; }

    /// <summary>Runs when the open alert is answered any other way.</summary>
    public Action? OnNativeDialogResponseParamertizedB { get; private set; }

    public KestruneSDKConfig? AppConfig => KestruneSDKConfig.Current;
    public KSEventService EventService => _events;

    /// <summary>Also true while there is no configuration, for then nothing may count as real.</summary>
    public bool SandboxMode => AppConfig?.SandboxMode ?? true;
    public bool IsTestDevice => States.Device[DEVICE_IS_TEST] is true;
    public bool IsTestMode => SandboxMode || IsTestDevice || AppInfo.IsEditor;
    public string? UserId => States.User[USER_ID] as string;
    public string? PlayerId => UserId;

    /// <summary>Whether the start-up has run to its end.</summary>
    public bool IsInitialized => _initialized;

    /// <summary>The publisher's id of this device, once it has registered.</summary>
    public string? Ksdid => States.Device[DEVICE_KSDID] as string;

    /// <summary>Starts the services, and waits for none of them. Only the first call counts.</summary>
    public void Initialize()
    {
        if (_initializeCalled)
            return;
        if (AppConfig is not { } config)
        {
            Log.Error("SDK not configured - exiting Kestrune SDK init");
            return;
        }
        _initializeCalled = true;
        _events.TrackAppLaunch();
        KSDeviceInfo.AddConsentHandlers();
        KSDeviceInfo.GetPushToken();
        RegisterDevice();
        Routine.Start(InternalInitializeRoutine(config));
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
            Log.Info((UserId is null ? "userId will be set to " : "userId will be changed to ") + KSUtils.Mask(userId));
            States.User[USER_ID] = userId;
            UserIdChanged?.Invoke(userId);
        }
        InitAds(userId);
    }

    public void SetPlayerID(string? playerId) => SetUserId(playerId);

    /// <summary>To be called when the app gains or loses focus, and when it closes.</summary>
    public void OnNativeFocus(bool hasFocus)
    {
        _events.OnFocus(hasFocus);
        Mediation?.SetPaused(!hasFocus);
        if (hasFocus)
            return;
        KSTimeKeeper.Instance.OnFocusLost();
        States.ForceWrite();
    }

    /// <param name="hasFocus">"true" or "false", in any case; anything else is dropped.</param>
    public void OnNativeFocus(string hasFocus)
    {
        if (bool.TryParse(hasFocus, out var focused))
            OnNativeFocus(focused);
    }

    public void ShowNativeAlert(
        string title,
        string message,
        string btnLabelA,
        string btnLabelB,
        Action? btnHandlerA,
        Action? btnHandlerB
    )
    {
        (OnNativeDialogResponseParamertizedA, OnNativeDialogResponseParamertizedB) = (btnHandlerA, btnHandlerB);
        NativeUtils.ShowNativeAlert(new(title, message, btnLabelA, btnLabelB));
    }

    public void ShowNativeAlert(string title, string message, string btnLabel, Action? btnHandler)
    {
        OnNativeDialogResponseParamertizedA = btnHandler;
        NativeUtils.ShowNativeAlert(new(title, message, btnLabel));
    }

    /// <param name="dialogResult">"positive" for the positive button, anything else for the other.</param>
    public void KSAlertCallback(string dialogResult)
    {
        var handler =
            dialogResult == "positive" ? OnNativeDialogResponseParamertizedA : OnNativeDialogResponseParamertizedB;
        (OnNativeDialogResponseParamertizedA, OnNativeDialogResponseParamertizedB) = (null, null);
        handler?.Invoke();
    }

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

    // Without a device id the events cannot go, so start-up waits a little for one; never for the player.
    IEnumerator InternalInitializeRoutine(KestruneSDKConfig config)
    {
        InitializeDeepLinks();
        IOSAppTrackingAuthController.DefineActions(this);
        InitializeLeanplum();
        if (config.SandboxMode)
            NativeUtils.ShowNativeAlert(new("Sandbox Mode", "Kestrune SDK is currently set to sandbox mode", "Ok"));
        if (string.IsNullOrEmpty(Ksdid) && _pendingRegistration && ConsentHelper.Data)
            yield return Wait.Until(() => !_pendingRegistration || !ConsentHelper.Data);
        _initialized = true;
        NativeUtils.AppIsReady();
    }

    // The parts find each other through Instance as they start, so it is set first.
    static KestruneSDK Create()
    {
        var sdk = AppScope.Set(new KestruneSDK());
        KSTimeKeeper.Instance.Fetch();
        _ = States;
        KSDeviceInfo.SetDeviceInfo(sdk);
        sdk._events.Start();
        KSCopyKsdid.Start();
        _ = Inbox;
        LogTracker.Initialize();
        NativeUtils.SdkObjectReady();
        return sdk;
    }
}
