namespace Orvantis.Sdk.Tests.Engagement;

public sealed class EngagementTests : IDisposable
{
    readonly TestScope _app = new();

    static KestruneSDK Sdk => KestruneSDK.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Ad_targeting_follows_the_age_and_a_waiting_handler_runs_once()
    {
        // Both consents are held in locals so that handlers and answers go to the same objects.
        // Enabling the age gate makes ad targeting depend on the age answer.
        var (age, ads) = (ConsentHelper.Age13OrAbove, ConsentHelper.AdTargeting);
        List<string> heard = [];
        age.Enabled = true;
        ads.OnGiven += () => heard.Add("given");
        ads.OnChanged += value => heard.Add($"{value}");

        ads.Value = true;
        foreach (var oldEnough in (bool[])[true, true, false, true])
            age.Value = oldEnough;

        // Traced: the yes to ads is heard as False while no age is known. The first true gives
        // "given", then "True"; the repeated true is silent; false gives "False". The last true
        // gives "True" without a second "given", because that handler runs once.
        Assert.Equal(["False", "given", "True", "False", "True"], heard);
    }

    /// <summary>
    /// The expected text is scheme, domain, action, properties and code, joined by spaces, so an
    /// empty part leaves two spaces together. In the first row the action is the last path segment
    /// and the empty pair in "&amp;&amp;" is dropped. In the third, the decoded inner link replaces
    /// the outer one while the outer adjust_t supplies the code. Bare text serves as both scheme
    /// and code.
    /// </summary>
    [Theory]
    [InlineData("game://store/offers/open?x=1&&flag", "game store open x=1,flag= ")]
    [InlineData("game://store/?link_code=abc&x=1", "game store  link_code=abc,x=1 abc")]
    [InlineData(
        "https://l.example/a?adjust_t=alpha&adj_deeplink=game%3A%2F%2Fmap%2Fgo%3Fy%3D2",
        "game map go y=2 alpha"
    )]
    [InlineData("token7", "token7    token7")]
    public void A_link_is_taken_apart(string url, string parts)
    {
        var link = new KSDeepLink(KSDeepLink.LinkSource.Direct, url);
        var props = string.Join(',', link.Props.Select(pair => $"{pair.Key}={pair.Value}"));
        Assert.Equal(parts, $"{link.Scheme} {link.Domain} {link.Action} {props} {link.code}");
    }

    [Fact]
    public void Links_wait_for_the_consent_and_stay_listed_until_something_consumes_them()
    {
        Sdk.Initialize();
        // Returning true consumes the link, so the store link must leave LatestDeepLinks while the
        // map link stays.
        Sdk.OnDeepLink += link => link.Domain == "store";
        foreach (var text in (string[])["game://store|direct", "game://map|Notification", "game://map?link_code=a|"])
            Sdk.HandleDeepLinkExternal(text);
        Assert.Empty(Sdk.LatestDeepLinks);

        ConsentHelper.Data.Value = true;

        Assert.Equal(KSDeepLink.LinkSource.Notification, Assert.Single(Sdk.LatestDeepLinks).Source);
        // SkipWhile drops whatever was logged before the first link was handled, so unrelated
        // start-up messages can't break the comparison. The last line ends after the colon because
        // that link carries no code.
        Assert.Equal(
            [
                "KestruneSDK.DeepLinks.HandleDeepLink game://store",
                "KSDeepLink: game://store",
                "KestruneSDK.KSDeepLink.DeepLinkCodeFromRawURL : ",
            ],
            _app.Logged.Select(entry => entry.Message).SkipWhile(line => !line.Contains("HandleDeepLink game")).Take(3)
        );
    }

    [Fact]
    public void The_open_action_opens_web_addresses_only()
    {
        Sdk.Initialize();
        foreach (var url in (string[])["file:///etc/passwd", "https://news.example/"])
            LocalCrm.Instance.Trigger("KS Open URL", new() { ["url"] = url });

        Assert.Equal("news.example", Assert.Single(_app.Services.OpenedLinks).Host);
    }

    [Fact]
    public void Outside_services_get_events_without_the_bookkeeping_even_when_the_system_will_not_describe_the_device()
    {
        // One object is registered under three interfaces, so what each service receives can be
        // read from a single place.
        var services = new Outside();
        AppScope.Set<INativeBridge>(services);
        AppScope.Set<IProductAnalytics>(services);
        AppScope.Set<IAttribution>(services);
        AppSettings.Override(
            "publisherConfigKey",
            Base64Text.Encode("""{"analytics":{"amplitude":{"api_key":"k"}}}""")
        );

        KestruneSDK.Analytics.TrackMilestone("daily", "day1", level: 3, grade: 2, economyChange: new("hard", "zp", 5));
        Assert.Empty(services.Attributed);
        ConsentHelper.Data.Value = true;

        Assert.Equal("5", Assert.Single(services.Attributed).Parameters["current_level"]);
        var milestone = services.Events["milestone_progression"];
        // The economy change is flattened to one entry whose key joins its first two arguments:
        // "hard", "zp" and 5 become hard_zp with 5.
        Assert.Equal("""{"hard_zp":5}""", Json.Serialize(milestone["economy_change"]));
        Assert.DoesNotContain(
            milestone.Keys,
            key => key.Contains("ksdb") || key.Contains("state_id") || key == "milestone_version"
        );
    }

    [Fact]
    public void Where_an_installation_came_from_is_taken_on_any_thread()
    {
        var services = new Outside();
        AppScope.Set<IAttribution>(services);
        // Reading the property creates the SDK instance before consent is given. By the time the
        // task runs, Answer must have been set, or the call through it would fail.
        _ = Sdk;
        ConsentHelper.Data.Value = true;

        Task answer;
        // As a service's own thread would, with nothing of the app that started it.
        using (ExecutionContext.SuppressFlow())
            answer = Task.Run(() => services.Answer!(new InstallAttribution("Skyward", TrackerToken: "sky")));
        _app.WaitFor(() => answer.IsCompleted);
        // A null exception shows that the callback itself coped with the foreign thread. The state
        // is polled separately below, since it need not be written by the time the callback
        // returns.
        Assert.Null(answer.Exception);

        _app.WaitFor(() => KestruneSDK.States.Attribution[KSDataState.ATTRIBUTION_NETWORK] is "Skyward");
    }

    /// <summary>
    /// The interface members left out here must have default bodies, otherwise the class would not
    /// compile. It implements just what the tests observe or make fail.
    /// </summary>
    sealed class Outside : INativeBridge, IProductAnalytics, IAttribution
    {
        public Dictionary<string, Dictionary<string, object?>> Events { get; } = [];
        public List<AttributionEvent> Attributed { get; } = [];
        public Action<InstallAttribution>? Answer { get; private set; }

        public string? Start(string appToken, bool isProduction, Action<InstallAttribution> attributed)
        {
            Answer = attributed;
            return null;
        }

        /// <summary>
        /// Throwing here is what makes the milestone test prove that events still go out when the
        /// device can't be described.
        /// </summary>
        public AndroidNativeInfo GetCompleteDeviceInfo() => throw new PlatformNotSupportedException();

        /// <summary>
        /// Indexing by name keeps the last event of each name, so a repeated event replaces the
        /// earlier one.
        /// </summary>
        public void LogEvent(string name, Dictionary<string, object?> properties) => Events[name] = properties;

        public void Track(AttributionEvent attributionEvent) => Attributed.Add(attributionEvent);
    }
}
