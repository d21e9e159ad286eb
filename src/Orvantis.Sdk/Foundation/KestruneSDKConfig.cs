using System.Collections;
using System.Globalization;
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
public sealed class KestruneSDKConfig
{
    const string ParsingFailed = "ConfigKey parsing failed - please check that you've entered a valid key during setup";

    string _sdkVersionAtConfigTime = "";
    string _configVersion = "";
    string _ksApiKey = "";
    string _ksSystemId = "";
    string _ksGameName = "";
    string _ksGameId = "";
    string _ksGameIdAbbr = "";
    string _registrationEndpoint = "";
    string _configurationKey = "";
    readonly Dictionary<string, string> _attribution = [];
    string _adjustIosUniversalLinkHash = "";
    string _hsApiKey = "";
    string _hsDomain = "";
    string _hsAndroidAppId = "";
    string _ironsourceAppKeyAndroid = "";
    string _ironsourceAppKeyAndroidCOPPA = "";
    string _adMobAndroidAppId = "";
    string _vungleAppId = "";
    string _leanplumAppId = "";
    string _leanplumDevelopmentKey = "";
    string _leanplumProductionKey = "";
    string _leanplumSandboxAppId = "";
    string _leanplumSandboxDevelopmentKey = "";
    string _leanplumSandboxProductionKey = "";
    string _amplitudeApiKey = "";
    string _amplitudeApiKeySandbox = "";
    string _pellixApiKey = "";
    bool _sandboxMode;

    /// <summary>The configuration that this installation carries; it is looked for again while there is none.</summary>
    public static KestruneSDKConfig? Current
    {
        get
        {
            if (AppScope.Find<Loaded>() is { } loaded)
                return loaded.Config;
            var config = LoadFromResources();
            if (config is not null)
                AppScope.Set(new Loaded(config));
            return config;
        }
    }

    public string ConfigVersion => _configVersion;
    public string SdkVersionAtConfigTime => _sdkVersionAtConfigTime;
    public string KsApiKey => _ksApiKey;
    public string KsSystemId => _ksSystemId;
    public string KsGameName => _ksGameName;
    public string KsGameId => _ksGameId;
    public string KsGameIdAbbr => _ksGameIdAbbr;
    public string RegistrationEndpoint => _registrationEndpoint;
    public string ConfigKey => _configurationKey;
    public string AdjustAppToken => AttributionToken("app_token");
    public string AdjustIosUniversalLinkHash => _adjustIosUniversalLinkHash;
    public string AdjustAppLaunchToken => AttributionToken("app_launch");
    public string AdjustTutorialComplete => AttributionToken("tutorial_complete");
    public string AdjustIapBuy => AttributionToken("iap_buy");
    public string AdjustAdEvent => AttributionToken("ad_event");
    public string AdjustCSEvent => AttributionToken("cs_event");
    public string AdjustLevelProgressEvent => AttributionToken("level_progress_event");
    public string AdjustCustomEvent => AttributionToken("custom_event");
    public string HelpshiftApiKey => _hsApiKey;
    public string HelpshiftDomain => _hsDomain;
    public string HelpshiftAppId => _hsAndroidAppId;
    public string AdMobAppId => _adMobAndroidAppId;
    public string VungleAppId => _vungleAppId;
    public string PellixKey => _pellixApiKey;
    public string LeanplumAppId => _leanplumAppId;
    public string LeanplumDevKey => _leanplumDevelopmentKey;
    public string LeanplumProdKey => _leanplumProductionKey;
    public string LeanplumSandboxAppId => _leanplumSandboxAppId;
    public string LeanplumSandboxDevKey => _leanplumSandboxDevelopmentKey;
    public string LeanplumSandboxProdKey => _leanplumSandboxProductionKey;
    public string AmplitudeApiKey => _sandboxMode ? _amplitudeApiKeySandbox : _amplitudeApiKey;
    public bool SandboxMode => _sandboxMode;

    /// <summary>The tooling of the publisher's builds; nothing here fills or reads them.</summary>
    public string JenkinsAppToken => "";
    public string JenkinsJobUrlTest => "";
    public string JenkinsJobUrlRelease => "";

    /// <summary>The ad mediation's key: the child-directed one unless all three consents are given.</summary>
    public string IronSourceAppKey =>
        ConsentHelper.Age13OrAbove && ConsentHelper.Data && ConsentHelper.AdTargeting
            ? _ironsourceAppKeyAndroid
            : _ironsourceAppKeyAndroidCOPPA;

    /// <summary>Both the service key and the attribution app token are there.</summary>
    public bool IsValid
    {
        get
        {
            var valid = _ksApiKey != "" && AdjustAppToken != "";
            if (!valid)
                Log.Error("Config is invalid:\n" + this);
            return valid;
        }
    }

    /// <summary>
    /// The configuration of this installation: the identifiers and the key in the settings, over built-in defaults.
    /// Null when the settings clear the game id, for then the game is not known to the publisher.
    /// </summary>
    public static KestruneSDKConfig? LoadFromResources()
    {
        var game = new GameConfigInfo(
            AppSettings.GetString("publisherGameName", "Orvantis"),
            AppSettings.GetString("publisherGameId", "orvantis"),
            AppSettings.GetString("publisherGameIdAbbr", "ov"),
            AppSettings.GetString("publisherSystemId"),
            AppSettings.GetString("publisherConfigKey")
        );
        if (game.gameId == "")
        {
            Log.Warning("Unable to load Kestrune SDK config from Resources - please configure before use");
            return null;
        }
        var config = new KestruneSDKConfig();
        if (game.configKey == "")
            config.Identify(game);
        else
            config.InitFromConfigKeyString(game);
        // A key always comes in sandbox mode; the settings say whether this installation is a trial.
        config.SetSandboxMode(AppSettings.GetBool("publisherSandbox"));
        return config;
    }

    /// <summary>Applies a key that the publisher issued. Sandbox mode is on until it is switched off.</summary>
    public void InitFromConfigKeyString(GameConfigInfo configInfo)
    {
        try
        {
            var key = Json.Deserialize(Encoding.UTF8.GetString(Convert.FromBase64String(configInfo.configKey)));
            if (key is not Dictionary<string, object?> root)
                throw new FormatException("The key does not hold a JSON object.");
            _sandboxMode = true;
            _sdkVersionAtConfigTime = KSSDKVersion.version;
            _configVersion = Member(root, "config_version");
            _ksApiKey = Member(root, "ks_api_key");
            Identify(configInfo);
            _registrationEndpoint = Member(root, "registration_endpoint");
            _configurationKey = configInfo.configKey;
            _adjustIosUniversalLinkHash = Member(root, "attribution", "adjust_ios", "universal_link_hash");
            foreach (var token in AttributionTokens)
                _attribution[token] = Member(root, "attribution", "adjust_android", token);
            _hsApiKey = Member(root, "customersupport", "api_key");
            _hsDomain = Member(root, "customersupport", "domain");
            _hsAndroidAppId = Member(root, "customersupport", "app_id", "android");
            _amplitudeApiKeySandbox = Member(root, "analytics", "amplitude", "sandbox_api_key");
            _amplitudeApiKey = Member(root, "analytics", "amplitude", "api_key");
            _pellixApiKey = Member(root, "other", "pellix", "api_key");
            _ironsourceAppKeyAndroid = Member(root, "ads", "supersonic", "app_key", "android");
            _ironsourceAppKeyAndroidCOPPA = Member(root, "ads", "supersonic", "app_key", "android_coppa");
            _adMobAndroidAppId = GetValue(root, "ads", "adMob", "app_key", "android");
            _vungleAppId = GetValue(root, "ads", "vungle", "app_key");
            _leanplumAppId = GetValue(root, "crm", "leanplum", "app_id");
            _leanplumDevelopmentKey = GetValue(root, "crm", "leanplum", "dev_key");
            _leanplumProductionKey = GetValue(root, "crm", "leanplum", "prod_key");
            _leanplumSandboxAppId = GetValue(root, "crm", "leanplum", "sandbox_app_id");
            _leanplumSandboxDevelopmentKey = GetValue(root, "crm", "leanplum", "sandbox_dev_key");
            _leanplumSandboxProductionKey = GetValue(root, "crm", "leanplum", "sandbox_prod_key");
        }
        catch (FormatException)
        {
            Log.Warning(ParsingFailed);
        }
    }

    public void SetSandboxMode(bool sandboxModeOn) => _sandboxMode = sandboxModeOn;

    /// <summary>
    /// Walks the route of member names to the text of a plain value; an object, a list, or a route that leads nowhere
    /// (which is reported) gives empty text.
    /// </summary>
    public static string GetValue(object? json, params string[] route)
    {
        var node = json;
        foreach (var name in route)
        {
            if (node is not Dictionary<string, object?> members || !members.TryGetValue(name, out node))
            {
                // A key without a member is a matter for whoever issued it, not a fault of the program.
                Log.Warning("could not reach desired json depth");
                return "";
            }
        }
        return node is IDictionary or IList ? "" : Convert.ToString(node, CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>The attribution service's token of that name, such as "app_token" or "app_launch".</summary>
    public string AttributionToken(string name) => _attribution.GetValueOrDefault(name) ?? "";

    public CrmAccount CrmAccountFor(bool isTestDevice)
    {
        if (_sandboxMode && _leanplumSandboxAppId != "")
            return new(_leanplumSandboxAppId, _leanplumSandboxDevelopmentKey, IsDevelopment: true);
        return new(_leanplumAppId, isTestDevice ? _leanplumDevelopmentKey : _leanplumProductionKey, isTestDevice);
    }

    /// <summary>One labelled value a line. Keys and tokens show only whether they are set.</summary>
    public override string ToString() =>
        string.Join(
            '\n',
            "adjust app token: " + Masked(AdjustAppToken),
            "adjust app_launch: " + Masked(AdjustAppLaunchToken),
            "adjust tutorial_complete: " + Masked(AdjustTutorialComplete),
            "adjust iap_buy: " + Masked(AdjustIapBuy),
            "adjust view_ad: " + Masked(AdjustAdEvent),
            "adjust cs_event: " + Masked(AdjustCSEvent),
            "adjust level_progress_event: " + Masked(AdjustLevelProgressEvent),
            "adjust custom_event: " + Masked(AdjustCustomEvent),
            "hs api key: " + Masked(_hsApiKey),
            "hs domain: " + _hsDomain,
            "hs app id: " + _hsAndroidAppId,
            "ironsource app key: " + Masked(IronSourceAppKey),
            "ks api key: " + Masked(_ksApiKey),
            "ks system id: " + _ksSystemId,
            "ks game name: " + _ksGameName,
            "ks game id: " + _ksGameId,
            "ks game id abbr: " + _ksGameIdAbbr,
            "amplitude api key:" + Masked(AmplitudeApiKey)
        );

    static readonly string[] AttributionTokens =
    [
        "app_token",
        "app_launch",
        "tutorial_complete",
        "iap_buy",
        "ad_event",
        "cs_event",
        "level_progress_event",
        "custom_event",
    ];

    static string Masked(string secret) => secret == "" ? "(none)" : "(set)";

    /// <summary>A member on a path that the key may lack; a missing one is simply absent.</summary>
    static string Member(Dictionary<string, object?> root, params string[] path) =>
        path.Aggregate((object?)root, (node, name) => (node as Dictionary<string, object?>)?.GetValueOrDefault(name))
            as string
        ?? "";

    void Identify(GameConfigInfo game)
    {
        _ksSystemId = game.systemId;
        _ksGameName = game.gameName;
        _ksGameId = game.gameId;
        _ksGameIdAbbr = game.gameIdAbbr;
    }

    sealed record Loaded(KestruneSDKConfig Config);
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
