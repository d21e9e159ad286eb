using static Kestrune.KSDataState;

namespace Kestrune;

public sealed record RegistrationResponse(string ksdid, bool test_device, string message, string error);

public sealed partial class KestruneSDK
{
    // The service knows this SDK's record, and its pair of ids, by this name on every system.
    const string RegistrationPlatform = "android";

    readonly Once<RegistrationResponse?> _registration = new();

    /// <summary>Completes when the run's first attempt has ended; with null when that brought no answer.</summary>
    public static IOnce<RegistrationResponse?> OnDeviceRegistrationComplete => Instance._registration;

    // No event can be sent without a device id, so a device that has none keeps asking.
    void RegisterDevice()
    {
        if (AppConfig.RegistrationEndpoint == "")
            _registration.Complete(null);
        else
            ConsentHelper.Data.OnGiven += () =>
                Routine.Start(Backoff.Repeat(RequestRegistration, () => Ksdid is not null));
    }

    IOnce RequestRegistration()
    {
        var device = KSDeviceInfo.Current;
        Dictionary<string, string> data = new()
        {
            ["ksdid"] = Ksdid ?? "",
            ["primary_id"] = device.AdvertisingId == "" ? KSDeviceInfo.InstallId : device.AdvertisingId,
            ["secondary_id"] = device.DeviceId,
            ["install_key"] = "",
            ["platform"] = RegistrationPlatform,
            ["device_name"] = device.Name,
            ["device_model"] = device.Model,
        };
        Log.Info($"Registering device {KSUtils.Mask(data["primary_id"])}");
        var body = Json.Serialize(
            new Dictionary<string, string> { ["data"] = Base64Text.Encode(Json.Serialize(data)) }
        );
        return ApiRequest
            .Post(AppConfig.RegistrationEndpoint, null, System.Text.Encoding.UTF8.GetBytes(body))
            .OnTrue(reply => _registration.Complete(AcceptRegistration(reply)))
            .OnFalse(() => _registration.Complete(null));
    }

    RegistrationResponse? AcceptRegistration(string reply)
    {
        var wrapped = KSUtils.TryGetString(Json.DeserializeObject(reply) ?? [], "data");
        if (Json.DeserializeObject(Base64Text.Decode(wrapped)) is not { } fields)
        {
            Log.Warning("Error decoding device registration response");
            return null;
        }
        var response = new RegistrationResponse(
            Text("ksdid"),
            fields.GetValueOrDefault("test_device") is true,
            Text("message"),
            Text("error")
        );
        if (response.ksdid == "")
        {
            Log.Warning("Returned KSDID is empty");
            return response;
        }

        States.Device.Set(DEVICE_KSDID, response.ksdid, DEVICE_IS_TEST, response.test_device);
        if (response.message != "")
            Log.Info("Registration message: " + response.message);
        if (response.error != "")
            Log.Info("Registration error: " + response.error);
        if (response.test_device && !SandboxMode)
            ShowNativeAlert(
                "Test Device",
                "This device is currently registered as a test device on Kestrune's system",
                "Ok"
            );
        return response;

        string Text(string name) => KSUtils.TryGetString(fields, name);
    }
}
