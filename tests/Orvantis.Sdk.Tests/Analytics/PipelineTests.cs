/*
 * Runs the analytics SDK from launch to upload against a local server. Launch sets the addresses
 * and starts the SDK, tests track events, and Drain steps frames until the pending records are
 * sent. Publisher plays the server: it registers the device, tells the time and unpacks uploads
 * into the received queue, which the tests then read. Time is the scope's own clock, which moves
 * only when a test advances it, and a restart keeps the server and the queue.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using Record = System.Collections.Generic.Dictionary<string, object?>;

namespace Orvantis.Sdk.Tests.Analytics;

public sealed class PipelineTests : IDisposable
{
    const string DeviceId = "device-0123456789";
    /// <summary>
    /// In milliseconds, added to the scope's clock in each time reply.
    /// </summary>
    const long ServerLead = 600;
    const string Analytics = "/analytics/orvantis/v4";

    readonly TestScope _app = new();
    readonly LoopbackServer _server;
    /// <summary>
    /// Filled while the server answers and read by the test, which run on different threads.
    /// </summary>
    readonly ConcurrentQueue<Record> _received = new();

    /// <summary>
    /// Publisher is an instance method, which a field initializer could not refer to.
    /// </summary>
    public PipelineTests() => _server = new(Publisher);

    static KSEventService Events => KestruneSDK.Instance.EventService;

    string ReadyFile => Path.Combine(_app.Folder, "sdkdata", "readyevents_v4");

    public void Dispose()
    {
        // The server goes first, because its replies read the scope's clock.
        _server.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void A_device_registers_learns_the_time_and_uploads_its_records()
    {
        Launch();
        // One property bears the name of a standard parameter. It must not displace the device's
        // ID in device_ksdid.
        Record properties = new() { ["name"] = "Arès", ["ksdid"] = "named like a standard parameter" };
        KestruneSDK.States["Planet"]["heat"] = 210;
        Events.TrackScreenChange("Store");
        Events.TrackCustom("city.found", properties, new("soft", "credits", -500));
        Drain();

        var registration = Assert.Single(_server.Requests, request => request.Path == "/register");
        Assert.Equal("sesame", registration.Headers["x-api-key"]);
        // The body is JSON whose data field is Base64 over a second JSON text, hence the two
        // rounds of decoding.
        var sent = Json.DeserializeObject(
            Base64Text.Decode((string)Json.DeserializeObject(registration.Text)!["data"]!)
        )!;
        // A device not yet registered has no ksdid to send, so it is known by its install ID.
        Assert.Equal<object?>(
            [KSDeviceInfo.InstallId, "", "android", ""],
            [sent["primary_id"], sent["install_key"], sent["platform"], sent["ksdid"]]
        );

        var found = Assert.Single(Named("city.found"));
        Assert.Equal<object?>(
            ["Arès", "store", "player-0123456789", DeviceId],
            [found["name"], found["event_location"], found["user_id"], found["device_ksdid"]]
        );
        // Drain does not move the clock, so the event's server time is exactly 600 ms past the
        // start.
        Assert.Equal(TestScope.Start.ToUnixTimeMilliseconds() + ServerLead, found["event_time_server"]);
        // The amount passed with the event comes up as a record of its own, joined to the event by
        // the transaction ID.
        var spent = Assert.Single(Named("economy_change"));
        Assert.Equal<object?>(
            [-500L, found["economy_transaction_id"]],
            [spent["item_amount_changed"], spent["ksdb_key_secondary"]]
        );
        // The event carries only the state's ID, and the state itself goes up as a separate
        // record.
        Assert.Equal(
            found["state_id_Planet"],
            _received.Single(record => record["ksdb_target"] is "Planet_state")["state_id"]
        );
        Assert.Equal(true, Assert.Single(Named("app_launch"))["app_first_launch"]);
        // The caller's dictionary must come back without the standard parameters added to it.
        Assert.Equal(2, properties.Count);
        // The device's and the player's IDs end in the same digits, so one search finds either in
        // the log.
        Assert.DoesNotContain(
            _app.Logged,
            entry => entry.Message.Contains("0123456789") || entry.Message.Contains(KSDeviceInfo.InstallId)
        );

        Restart();
        // Checked before Drain, so a device that registered earlier need not wait for the server
        // again.
        Assert.True(KestruneSDK.Instance.IsInitialized);
        Drain();
        // The queue spans both launches, so a single record shows that neither the event nor the
        // unchanged state was sent twice.
        Assert.Single(Named("city.found"));
        Assert.Single(_received, record => record["ksdb_target"] is "Planet_state");
    }

    [Fact]
    public void A_session_has_one_start_by_the_servers_clock_however_the_clock_is_corrected()
    {
        Launch();
        Events.TrackCustom("first", [], null);
        Drain();
        // Moves the known lead from 600 to 5,000 ms in mid-session. The second event must still
        // give the session's start as first reckoned, or one session would seem to have two.
        KSTimeKeeper.Instance.UpdateTimeDiff($"{_app.Time.GetUtcNow().ToUnixTimeMilliseconds() + 5_000}");
        Events.TrackCustom("second", [], null);
        Drain();

        Assert.Equal(
            [TestScope.Start.ToUnixTimeMilliseconds() + ServerLead],
            Named("first").Concat(Named("second")).Select(record => record["session_start_time_server"]).Distinct()
        );
        // Distinct would hide a missing record, so the number is checked as well.
        Assert.Equal(2, Named("first").Concat(Named("second")).Count());
    }

    /// <summary>
    /// The second case answers 200 with a body that is no valid reply, so the status alone must not
    /// confirm an upload.
    /// </summary>
    [Theory]
    [InlineData(500, "down")]
    [InlineData(200, "<html>rubbish</html>")]
    public void Records_outlive_a_bad_server_and_a_restart_and_go_up_once_it_is_back(int status, string reply)
    {
        _server.Respond = _ => new(reply, status);
        Launch();
        Events.TrackCustom("before", null);
        Restart();
        // Registration counts as completed even when it failed.
        _app.WaitFor(() => KestruneSDK.OnDeviceRegistrationComplete.Completed);
        Events.TrackCustom("after", null);

        _server.Respond = Publisher;
        Drain();

        Assert.Equal(
            ["before", "after"],
            _received
                .Select(record => record.GetValueOrDefault("event_name"))
                .Where(name => name is "before" or "after")
        );
    }

    [Fact]
    public void A_server_that_keeps_us_waiting_holds_up_neither_the_start_nor_the_records()
    {
        // Holds back each reply until the test sets it, while the test's own thread carries on.
        var answer = new TaskCompletionSource();
        _server.Respond = request =>
        {
            answer.Task.Wait();
            return Publisher(request);
        };
        Launch();
        Events.TrackCustom("meanwhile", null);
        _app.WaitFor(() => !_server.Requests.IsEmpty);
        Assert.True(KestruneSDK.LeanplumInitialized.True);
        Assert.False(KestruneSDK.OnDeviceRegistrationComplete.Completed);

        Assert.False(KestruneSDK.Instance.IsInitialized);
        // Ten seconds without an answer let the SDK start anyway; 50 more reach the second level,
        // at 60.
        _app.Advance(10);
        Assert.True(KestruneSDK.Instance.IsInitialized);
        Assert.Contains(_app.Logged, entry => entry.Message.Contains("connectivity timeout level 1"));
        _app.Advance(50);
        Assert.Contains(_app.Logged, entry => entry.Message.Contains("connectivity timeout level 2"));

        answer.SetResult();
        Drain();

        Assert.Single(Named("meanwhile"));
    }

    /// <summary>
    /// The expected text is the device ID, the test flag and the alert titles, parted by blanks. A
    /// reply with an empty ID leaves the ID blank, the flag False and no alert, which gives " False
    /// ". In the sandbox its own alert takes the place of the test device's.
    /// </summary>
    [Theory]
    [InlineData("""{"ksdid":"d1","test_device":true}""", false, "d1 True Test Device")]
    [InlineData("""{"ksdid":"d1","test_device":true}""", true, "d1 True Sandbox Mode")]
    [InlineData("""{"ksdid":"","message":"busy"}""", false, " False ")]
    [InlineData(null, false, " False ")]
    public void A_registration_reply_is_taken_for_what_it_is(string? decoded, bool sandbox, string expected)
    {
        var alerts = new AlertLog();
        // Set before the launch, since the alert is raised while the registration reply is
        // handled.
        AppScope.Set<INativeBridge>(alerts);
        AppSettings.Override("publisherSandbox", sandbox);
        _server.Respond = request =>
            request.Path == "/register"
                ? decoded is null
                    ? """{"data":"%%%"}"""
                    : Json.Serialize(new Record { ["data"] = Base64Text.Encode(decoded) })
                : Publisher(request);
        Launch();
        _app.WaitFor(() => KestruneSDK.OnDeviceRegistrationComplete.Completed);

        var device = KestruneSDK.States.Device;
        Assert.Equal(
            expected,
            $"{device["device_ksdid"]} {device["device_is_test"]} {string.Join(',', alerts.Titles)}"
        );
        // Only text that cannot be decoded is logged as such; a readable refusal like "busy" is
        // not.
        Assert.Equal(
            decoded is null ? "Error decoding device registration response: {\"data\":\"%%%\"}" : null,
            _app.Logged.FirstOrDefault(entry =>
                entry.Message.StartsWith("Error decoding", StringComparison.Ordinal)
            )?.Message
        );
    }

    [Fact]
    public void Failing_uploads_are_spaced_out_whatever_is_tracked()
    {
        Launch();
        Drain();
        _server.Respond = _ => new("down", 500);
        // Uploads take the road that times its requests for the tech state.
        int Failures() =>
            _app.Logged.Count(entry => entry.Message.StartsWith("API POST Request Fail", StringComparison.Ordinal));

        // Focus changes each second, which must not hasten a retry. The gaps of 30, 60, 120 and
        // 240 seconds double, so a sixth try would fall at 930, beyond the 600 played here. The
        // short sleep gives the real server time to answer.
        for (var second = 0; second < 600; second++)
        {
            KestruneSDK.Instance.OnNativeFocus(second % 2 == 1);
            _app.Advance(1);
            Thread.Sleep(1);
        }
        _app.WaitFor(() => Failures() > 0);

        // At about 0, 30, 90, 210 and 450 seconds.
        Assert.InRange(Failures(), 1, 5);
    }

    [Fact]
    public void A_torn_or_oversized_line_holds_nothing_back()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ReadyFile)!);
        // Three lines: one of over 600,000 characters, a good one, and one cut off without a line
        // end, as if writing had stopped midway.
        File.WriteAllText(
            ReadyFile,
            $"{{\"big\":\"{new string('x', 600_000)}\"}}\n{{\"event_name\":\"whole\"}}\n{{\"event_name\":\"to"
        );
        // While the server takes nothing, no confirmed upload rewrites the file.
        _server.Respond = request => request.Path == Analytics ? new("down", 500) : Publisher(request);
        Launch();
        Patience.WaitFor(
            () => _server.Requests.Count(request => request.Path == Analytics) >= 2,
            () => Scheduler.Current.Step(1)
        );
        // The big line has to leave the file although no upload has succeeded.
        Assert.DoesNotContain(KSLineStream.GetStream("readyevents_v4").Read(), line => line.Contains("\"big\""));

        _server.Respond = Publisher;
        Drain();
        Assert.Single(Named("whole"));
        // The new session's first record must not be lost by being joined to the torn line.
        Assert.Single(Named("session_start"));
    }

    [Fact]
    public void Records_that_cannot_be_sent_are_capped_and_the_newest_stay()
    {
        _server.Respond = _ => new("down", 500);
        Launch();
        for (var i = 0; i < 2500; i++)
            Events.TrackCustom($"event{i}", null);

        var lines = KSLineStream.GetStream("pendingevents_v4").Read();
        // Ranges and not exact numbers, as the launch tracks records of its own besides these
        // 2500. The last one tracked, event2499, must be among those kept.
        Assert.InRange(lines.Count, 1500, 2000);
        Assert.Contains(lines, line => line.Contains("event2499"));
        Assert.InRange(Events.GetDroppedEventsCount(), 500, 1500);
        Assert.Contains(_app.Logged, entry => entry.Message.Contains("were dropped, the oldest first"));
    }

    [Fact]
    public void With_no_address_nothing_is_kept_or_warned_about()
    {
        Launch(configured: false);
        Events.TrackCustom("city.found", null);
        _app.Advance(3600);
        // The scope's own Restart, because the one in this class launches again with an address.
        _app.Restart();

        Assert.Equal(["states_v4"], Directory.GetFiles(Path.GetDirectoryName(ReadyFile)!).Select(Path.GetFileName));
        Assert.DoesNotContain(_app.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Exactly 180 seconds away still continues the session; a millisecond more starts another.
    /// </summary>
    [Theory]
    [InlineData(180, "focus_in")]
    [InlineData(180.001, "session_start")]
    public void A_long_absence_begins_a_new_session(double secondsAway, string expected)
    {
        Launch(configured: false);
        List<string> names = [];
        Events.OnEventTracked += (name, _, _, _) => names.Add(name);
        // The first focus follows no absence, so it tracks no event and is missing from the
        // expected names.
        Events.OnFocus(true);
        Events.OnFocus(false);
        _app.Advance(secondsAway);
        Events.OnFocus(true);

        Assert.Equal(["focus_out", expected], names);
    }

    [Fact]
    public void A_childs_user_and_device_states_are_withheld()
    {
        // Set before the launch, so that no state is recorded while the age is unknown.
        AgeGate.SetBirthday(AgeGate.Today.AddYears(-9));
        Launch();
        Drain();

        Assert.Equal(
            ["game_state"],
            _received
                .Select(record => (string)record["ksdb_target"]!)
                .Where(target => target is "user_state" or "device_state" or "game_state")
                .Distinct()
        );
    }

    [Fact]
    public void An_error_is_recorded_each_time_it_comes_but_not_one_that_its_recording_causes()
    {
        Launch(configured: false);
        List<string> recorded = [];
        Events.OnEventTracked += (name, data, _, _) =>
        {
            recorded.Add($"{name} {data.GetValueOrDefault("debug_message")}");
            // Logs the same message from inside the recording, which would go round endlessly if
            // it were recorded too. Only the two errors logged outside the handler count.
            Log.Error("disk full");
        };
        Log.Warning("below the level");
        Log.Error("disk full");
        _app.Advance(0);
        Log.Error("disk full");
        // Further frames, in which a late echo would show itself.
        for (var frame = 0; frame < 5; frame++)
            _app.Advance(0);

        Assert.Equal(["debug_log disk full", "debug_log disk full"], recorded);
    }

    sealed class AlertLog : INativeBridge
    {
        public List<string> Titles { get; } = [];

        public void ShowAlert(string dialogConfigJson) =>
            Titles.Add((string)Json.DeserializeObject(dialogConfigJson)!["title"]!);
    }

    void Launch(bool configured = true)
    {
        if (configured)
        {
            AppSettings.Override("publisherAddress", _server.Address);
            AppSettings.Override(
                "publisherConfigKey",
                Base64Text.Encode(
                    $$"""{"ks_api_key":"sesame","registration_endpoint":"{{_server.Address}}/register"}"""
                )
            );
        }
        // Consent is given before the SDK starts.
        ConsentHelper.Data.Value = true;
        KestruneSDK.Instance.Initialize();
        // The second call must change nothing: the first test finds a single app_launch.
        KestruneSDK.Instance.Initialize();
        KestruneSDK.Instance.SetUserId("player-0123456789");
    }

    void Restart()
    {
        _app.Restart();
        Launch();
    }

    // Frames pass while the clock stands, so that the server's lead is exact.
    void Drain() =>
        Patience.WaitFor(
            () => Events.ReadyToSend && Events.IsPendingEventsSent() && Named("app_launch").Any(),
            () => Scheduler.Current.Step(1)
        );

    /// <summary>
    /// State records have no event_name, and comparing with null is false, so they are passed over.
    /// </summary>
    IEnumerable<Record> Named(string name) =>
        _received.Where(record => name.Equals(record.GetValueOrDefault("event_name")));

    ServerReply Publisher(ReceivedRequest request)
    {
        if (request.Path == "/register")
            return Json.Serialize(new Record { ["data"] = Base64Text.Encode($$"""{"ksdid":"{{DeviceId}}"}""") });
        // Any path but the two known ones is answered with the server's time in milliseconds.
        if (request.Path != Analytics)
            return $"{_app.Time.GetUtcNow().ToUnixTimeMilliseconds() + ServerLead}";

        using var reader = new StreamReader(new GZipStream(new MemoryStream(request.Body), CompressionMode.Decompress));
        // Parsed strictly, so a torn line let into a batch throws here before any record of that
        // batch is queued.
        using var strict = System.Text.Json.JsonDocument.Parse(reader.ReadToEnd());
        foreach (var record in strict.RootElement.GetProperty("events").EnumerateArray())
            _received.Enqueue(Json.DeserializeObject(record.GetRawText())!);
        return """{"RecordId":"1"}""";
    }
}
