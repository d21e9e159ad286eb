/*
 * Checks how a config key turns into SDK settings and what happens when the key is partial,
 * invalid, unreadable or absent. JSON is Base64-encoded, handed to a fresh KestruneSDKConfig and
 * read back through its properties, while a TestScope collects the log entries the assertions
 * count. The scope is made for each test and disposed after it, so log counts start anew. The last
 * test goes through KestruneSDK.Instance instead and needs a restart between two settings.
 */
namespace Orvantis.Sdk.Tests.Foundation;

public sealed class ConfigurationTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    static KestruneSDKConfig Applied(string json)
    {
        var config = new KestruneSDKConfig();
        config.InitFromConfigKeyString(new("Orvantis", "orvantis", "ov", "sys", Base64Text.Encode(json)));
        return config;
    }

    /// <summary>
    /// Counts by exact message text, so rewording that log line makes the count drop to zero.
    /// </summary>
    int DepthWarnings() => _app.Logged.Count(entry => entry.Message == "could not reach desired json depth");

    [Fact]
    public void A_key_fills_what_it_holds_and_reports_only_the_routes_it_lacks()
    {
        var config = Applied(
            """
            {"ks_api_key":"sesame","attribution":{"adjust_android":{"app_token":"tok","iap_buy":"buy"},"adjust_ios":{"universal_link_hash":"h4sh"}},
             "analytics":{"amplitude":{"api_key":"live","sandbox_api_key":"trial"}},
             "ads":{"supersonic":{"app_key":{"android":"grown","android_coppa":"child"}},"adMob":{"app_key":{"android":"m"}},"vungle":{"app_key":42}}}
            """
        );

        // The number is tied to the routes the config looks up: a new lookup that this JSON does
        // not hold raises it.
        Assert.Equal(6, DepthWarnings());
        // Missing routes read as empty strings rather than null, and the JSON number 42 comes back
        // as the text "42".
        Assert.Equal(
            ("", "", "m", "42", "h4sh"),
            (
                config.LeanplumAppId,
                config.RegistrationEndpoint,
                config.AdMobAppId,
                config.VungleAppId,
                config.AdjustIosUniversalLinkHash
            )
        );
        // The config starts in sandbox mode here, so the sandbox key wins until
        // SetSandboxMode(false) switches the same property to the live one.
        Assert.Equal(("buy", "trial"), (config.AdjustIapBuy, config.AmplitudeApiKey));
        config.SetSandboxMode(false);
        Assert.Equal("live", config.AmplitudeApiKey);

        // The child-directed key holds until every consent is there.
        Assert.Equal("child", config.IronSourceAppKey);
        ConsentHelper.Data.Value = true;
        ConsentHelper.AdTargeting.Value = true;
        Assert.Equal("grown", config.IronSourceAppKey);
        // Enabling this consent without giving it a value adds one that is still missing, so the
        // child key returns.
        ConsentHelper.Age13OrAbove.Enabled = true;
        Assert.Equal("child", config.IronSourceAppKey);
        Assert.True(config.IsValid);
    }

    [Fact]
    public void An_invalid_configuration_says_so_without_showing_its_secrets()
    {
        var config = Applied("""{"ks_api_key":"","attribution":{"adjust_android":{"iap_buy":"secret-token"}}}""");

        Assert.False(config.IsValid);
        var summary = Assert.Single(_app.Errors).Message;
        Assert.StartsWith("Config is invalid:\nadjust app token: ", summary);
        Assert.Contains("\nks game id: orvantis\n", summary);
        Assert.EndsWith("\namplitude api key:(none)", summary);
        Assert.DoesNotContain("secret-token", summary);
        // Split gives one piece more than there are line breaks, so this counts 18 breaks, or 19
        // lines.
        Assert.Equal(18, summary.Split('\n').Length - 1);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("WzEsMl0=")]
    public void A_key_that_cannot_be_read_changes_nothing(string key)
    {
        var config = new KestruneSDKConfig();
        config.InitFromConfigKeyString(new("Orvantis", "orvantis", "ov", "", key));

        Assert.Contains(
            _app.Logged,
            entry => entry.Message.StartsWith("ConfigKey parsing failed", StringComparison.Ordinal)
        );
        // The game id was passed beside the key, yet it stays empty too: a key that fails to parse
        // applies nothing.
        Assert.Equal(("", false), (config.KsGameId, config.SandboxMode));
    }

    [Fact]
    public void With_no_configuration_at_all_the_sdk_is_in_sandbox_and_test_mode_and_does_not_start()
    {
        var shipped = KestruneSDK.Instance;
        Assert.False(shipped.SandboxMode);
        Assert.Equal("production", KestruneSDK.States.Game["game_environment"]);

        // The first Instance was built from the shipped settings, so the restart and the override
        // must both come before Instance is read again.
        _app.Restart();
        AppSettings.Override("publisherGameId", "");
        var sdk = KestruneSDK.Instance;
        sdk.Initialize();

        Assert.Equal((true, true, false), (sdk.SandboxMode, sdk.IsTestMode, sdk.IsInitialized));
        Assert.Contains(_app.Errors, entry => entry.Message == "SDK not configured - exiting Kestrune SDK init");
        Assert.False(KestruneSDK.OnDeviceRegistrationComplete.Completed);
    }
}
