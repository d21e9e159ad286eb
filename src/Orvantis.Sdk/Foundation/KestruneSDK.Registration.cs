using System.Collections;
using System.Text;
using static Kestrune.KSDataState;

namespace Kestrune;

/// <summary>What a device tells the registration service about itself.</summary>
public sealed class RegistrationData
{
    public string? ksdid;
    public string primary_id = "";
    public string secondary_id = "";
    public string install_key = "";
    public string platform = "";
    public string device_name = "";
    public string device_model = "";

    public string ToJson() =>
        Json.Serialize(
            new Dictionary<string, object?>
            {
                [nameof(ksdid)] = ksdid ?? "",
                [nameof(primary_id)] = primary_id,
                [nameof(secondary_id)] = secondary_id,
                [nameof(install_key)] = install_key,
                [nameof(platform)] = platform,
                [nameof(device_name)] = device_name,
                [nameof(device_model)] = device_model,
            }
        );
}

/// <summary>The wrapping in which a registration crosses the wire, both ways: base64 of a JSON text.</summary>
public sealed class TransmitRegData
{
    public string? data;

    public static TransmitRegData Of(RegistrationData registration) =>
        new() { data = Base64Text.Encode(registration.ToJson()) };

    /// <summary>Null for a text that is not such a wrapping.</summary>
    public static TransmitRegData? FromJson(string? json) =>
        Json.DeserializeObject(json) is { } members
            ? new() { data = members.GetValueOrDefault("data") as string }
            : null;

    /// <summary>Empty when there is no data, or it is not base64.</summary>
    public string DecodedDataAsJsonString => data is null ? "" : Base64Text.Decode(data);

    public string ToJson() => Json.Serialize(new Dictionary<string, object?> { [nameof(data)] = data ?? "" });
}

/// <summary>The registration service's answer.</summary>
public sealed class RegistrationResponse
{
    public string ksdid = "";
    public bool test_device;
    public string message = "";
    public string error = "";

    /// <summary>How long the request took, in seconds.</summary>
    public float duration;

    /// <summary>Null for a text that is not such an answer.</summary>
    public static RegistrationResponse? FromJson(string? json) =>
        Json.DeserializeObject(json) is { } members
            ? new()
            {
                ksdid = KSUtils.TryGetString(members, nameof(ksdid)),
                test_device = members.GetValueOrDefault(nameof(test_device)) is true,
                message = KSUtils.TryGetString(members, nameof(message)),
                error = KSUtils.TryGetString(members, nameof(error)),
            }
            : null;

    public string ToJson() =>
        Json.Serialize(
            new Dictionary<string, object?>
            {
                [nameof(ksdid)] = ksdid,
                [nameof(test_device)] = test_device,
                [nameof(message)] = message,
                [nameof(error)] = error,
                [nameof(duration)] = duration,
            }
        );

    public override string ToString() => $"{KSUtils.Mask(ksdid)} test device {test_device}";
}

public sealed partial class KestruneSDK
{
    // The service knows this SDK's record, and its pair of ids, by this name on every system.
    const string RegistrationPlatform = "android";
    const double FirstPatienceSeconds = 10;
    const double LongPatienceSeconds = 60;

    readonly Once<RegistrationResponse?> _registration = new();
    bool _pendingRegistration = true;
    bool _registering;

    /// <summary>Completes when the run's first attempt has ended; with null when that brought no answer.</summary>
    public static IOnce<RegistrationResponse?> OnDeviceRegistrationComplete => Instance._registration;

    bool IsRegistered => !string.IsNullOrEmpty(Ksdid);

    /// <summary>
    /// Registers once the data consent is given. No event can be sent without a device id, so a device that has none
    /// keeps asking, further apart each time.
    /// </summary>
    public void RegisterDevice()
    {
        if (AppConfig is not { RegistrationEndpoint: not "" and var endpoint })
        {
            _pendingRegistration = false;
            _registration.Complete(null);
            return;
        }
        ConsentHelper.Data.OnGiven += () =>
        {
            if (_registering)
                return;
            _registering = true;
            Routine.Start(WatchRegistration());
            Routine.Start(Backoff.Repeat(() => RequestRegistration(endpoint), () => IsRegistered));
        };
    }

    public void OnRegistrationSuccess(string response)
    {
        var decoded = TransmitRegData.FromJson(response)?.DecodedDataAsJsonString ?? "";
        if (decoded == "")
        {
            Log.Warning("Error decoding device registration response: " + Shortened(response));
            _registration.Complete(null);
            return;
        }
        var record = RegistrationResponse.FromJson(decoded);
        Log.Info("Registration JSON reponse:" + record);
        if (record is null || record.ksdid == "")
            Log.Warning("Returned KSDID is empty");
        else
            Accept(record);
        _registration.Complete(record);
    }

    public void OnRegistrationFailure(string errMessage, long errCode)
    {
        Log.Warning("Registration failed:\n" + errMessage);
        _registration.Complete(null);
    }

    void Accept(RegistrationResponse record)
    {
        record.duration = ApiRequestDEPRECATED.LastKsResponseTime;
        States.Device[DEVICE_KSDID] = record.ksdid;
        States.Device[DEVICE_IS_TEST] = record.test_device;
        if (record.message != "")
            Log.Info("Registration message: " + record.message);
        if (record.error != "")
            Log.Info("Registration error: " + record.error);
        if (record.test_device && AppConfig?.SandboxMode == false)
            NativeUtils.ShowNativeAlert(
                new("Test Device", "This device is currently registered as a test device on Kestrune's system", "Ok")
            );
    }

    IOnce RequestRegistration(string endpoint)
    {
        var registration = new RegistrationData
        {
            ksdid = Ksdid,
            primary_id = KSDeviceInfo.Gaid == "" ? KSDeviceInfo.InstallId : KSDeviceInfo.Gaid,
            secondary_id = KSDeviceInfo.AndroidId,
            platform = RegistrationPlatform,
            device_name = KSDeviceInfo.DeviceName,
            device_model = KSDeviceInfo.DeviceModel,
        };
        Log.Info("Registering device with properties:\n" + ForTheLog(registration));
        var body = Encoding.UTF8.GetBytes(TransmitRegData.Of(registration).ToJson());
        return Backoff
            .Attempt(ApiRequestDEPRECATED.Post(endpoint, body, null, OnRegistrationSuccess, OnRegistrationFailure))
            .OnCompleted(() => _pendingRegistration = false);
    }

    // Start-up waits for the first answer only so long; the attempts themselves go on.
    IEnumerator WatchRegistration()
    {
        yield return Wait.Until(() => !_pendingRegistration, FirstPatienceSeconds);
        if (_pendingRegistration)
        {
            Log.Warning("Device Registration connectivity timeout level 1 - continuing init without registration info");
            _pendingRegistration = false;
        }
        yield return Wait.Until(() => IsRegistered, LongPatienceSeconds - FirstPatienceSeconds);
        if (!IsRegistered)
            Log.Warning(
                "Device Registration connectivity timeout level 2 - registration attempts go on, further apart each time"
            );
    }

    // An identifier in a log is as good as the identifier itself.
    static string ForTheLog(RegistrationData registration) =>
        new RegistrationData
        {
            ksdid = KSUtils.Mask(registration.ksdid),
            primary_id = KSUtils.Mask(registration.primary_id),
            secondary_id = KSUtils.Mask(registration.secondary_id),
            platform = registration.platform,
            device_name = registration.device_name,
            device_model = registration.device_model,
        }.ToJson();

    static string Shortened(string text) => text.Length <= 200 ? text : text[..200] + "...";
}
