using System.Text;

namespace Kestrune;

/// <summary>The SDK's name and version, as its servers know them.</summary>
public static class KSSDKVersion
{
    public const string name = "kestrune-desktop-sdk";
    public const string version = "1.0.0";
    public const string hash = "00000000";
}

/// <summary>The game's identifiers at the publisher, and the key that the publisher issued: base64 of a JSON object.</summary>
public sealed record GameConfigInfo(
    string gameName,
    string gameId,
    string gameIdAbbr,
    string systemId,
    string configKey
);

/// <summary>What ties the SDK to one game on the publisher's services. A value that is not configured is empty.</summary>
public sealed class KestruneSDKConfig(GameConfigInfo game, bool sandboxMode)
{
    readonly Dictionary<string, object?> _key = Decode(game.configKey);

    public static KestruneSDKConfig Current => AppScope.GetOrAdd(LoadFromSettings);

    public bool SandboxMode => sandboxMode;
    public string KsGameName => game.gameName;
    public string KsGameId => game.gameId;
    public string KsGameIdAbbr => game.gameIdAbbr;
    public string KsSystemId => game.systemId;
    public string KsApiKey => GetValue("ks_api_key");
    public string RegistrationEndpoint => GetValue("registration_endpoint");
    public string PellixKey => GetValue("other", "pellix", "api_key");
    public string AmplitudeApiKey => GetValue("analytics", "amplitude", SandboxMode ? "sandbox_api_key" : "api_key");

    /// <summary>The ad mediation's key: the child-directed one unless all three consents are given.</summary>
    public string IronSourceAppKey =>
        GetValue(
            "ads",
            "supersonic",
            "app_key",
            ConsentHelper.Age13OrAbove && ConsentHelper.Data && ConsentHelper.AdTargeting ? "android" : "android_coppa"
        );

    /// <summary>The attribution service's token of that name, such as "app_token" or "app_launch".</summary>
    public string AttributionToken(string name) => GetValue("attribution", "adjust_android", name);

    public CrmAccount CrmAccountFor(bool isTestDevice)
    {
        if (SandboxMode && Crm("sandbox_app_id") is not "" and var sandboxApp)
            return new(sandboxApp, Crm("sandbox_dev_key"), IsDevelopment: true);
        return new(Crm("app_id"), Crm(isTestDevice ? "dev_key" : "prod_key"), isTestDevice);

        string Crm(string name) => GetValue("crm", "leanplum", name);
    }

    string GetValue(params string[] route) =>
        route.Aggregate((object?)_key, (node, name) => (node as Dictionary<string, object?>)?.GetValueOrDefault(name))
            as string
        ?? "";

    static KestruneSDKConfig LoadFromSettings() =>
        new(
            new(
                AppSettings.GetString("publisherGameName", "Orvantis"),
                AppSettings.GetString("publisherGameId", "orvantis"),
                AppSettings.GetString("publisherGameIdAbbr", "ov"),
                AppSettings.GetString("publisherSystemId"),
                AppSettings.GetString("publisherConfigKey")
            ),
            AppSettings.GetBool("publisherSandbox")
        );

    static Dictionary<string, object?> Decode(string configKey)
    {
        var values = Json.DeserializeObject(Base64Text.Decode(configKey));
        if (values is null && configKey != "")
            Log.Warning("ConfigKey parsing failed - please check that you've entered a valid key during setup");
        return values ?? [];
    }
}

/// <summary>The wrapping in which the publisher passes JSON around.</summary>
public static class Base64Text
{
    public static string Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>Empty for what is not base64.</summary>
    public static string Decode(string base64)
    {
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out var length)
            ? Encoding.UTF8.GetString(bytes, 0, length)
            : "";
    }
}
