/*
 * Checks the layer between the SDK and the operating system, first with the bridge a computer gets
 * by default and then with RecordingSystem, which notes calls and returns chosen answers. Tests
 * install that bridge through AppScope before they touch KestruneSDK.Instance, because creating
 * the object already signals the bridge. Answers from the system come back as text through the KS
 * callbacks on the SDK object, and the tests listen to its events or handlers. TestScope supplies
 * restarts and moves frames on for work that is not immediate.
 */
namespace Orvantis.Sdk.Tests.Foundation;

public sealed class NativeLayerTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Reading this can create the SDK object, so a test that needs its own bridge must set it
    /// before the first use.
    /// </summary>
    static KestruneSDK Sdk => KestruneSDK.Instance;

    [Fact]
    public void Every_call_to_the_system_answers_on_a_computer()
    {
        var device = AndroidNativeInfo.FromJson(NativeUtils.GetCompleteAndroidDeviceInfo());
        Assert.Equal((AppInfo.Version, "orvantis"), (device.versionName, device.packageName));

        (string Call, object? Answer)[] answers =
        [
            ("advertising id", NativeUtils.GetGoogleAdvertisingIdSynchronous()),
            ("ad tracking", NativeUtils.GetIsAdTrackingAuthorized()),
            ("push token", NativeUtils.GetMessagingToken()),
            ("android id", NativeUtils.GetAndroidID()),
            ("escaped package", NativeUtils.GetBundleId(true)),
            ("version", NativeUtils.GetAppVersion(false)),
            ("push allowed", NativeUtils.GetPushNotificationsEnabled()),
            ("notification id", NativeUtils.ScheduleLocalNotification("t", "m", 5)),
            ("testflight", NativeUtils.IsTestflightBuild()),
            ("ios version", NativeUtils.GetIosVersion(true)),
            ("permission", KestruneSDK.GetAndroidPermissionStatus(AndroidPermissions.CAMERA)),
            ("rationale", KestruneSDK.GetAndroidShouldShowPermissionRationale(AndroidPermissions.CAMERA)),
        ];
        // Answers are compared by position alone; the names beside them are not checked. A new
        // call needs its expected value at the same place in this list.
        Assert.Equal<object?>(
            [
                "",
                true,
                "",
                "",
                "orvantis",
                AppInfo.Version,
                false,
                0,
                false,
                "",
                AndroidPermissionStatusResponse.PERMISSION_RESPONSE_GRANTED,
                false,
            ],
            answers.Select(answer => answer.Answer)
        );
        // These return nothing to compare, so the check is that none of them throws.
        foreach (
            var call in (Action[])
                [
                    NativeUtils.ClearAllLocalNotifications,
                    NativeUtils.CancelAllLocalNotifications,
                    KestruneSDK.GotoAndroidAppSettings,
                    NativeUtils.RequestReview,
                ]
        )
            call();
        Assert.Throws<ArgumentOutOfRangeException>(NativeUtils.ForceNativeException);
        Assert.True(NativeUtils.IsFieldNull(new Holder(), nameof(Holder.Empty)));
        Assert.False(NativeUtils.IsFieldNull(new Holder(), nameof(Holder.Full)));

        // Stays null until the event fires, so a callback that never arrives fails at the Select
        // below instead of passing as an empty list.
        List<AndroidPermissionRequestResult>? granted = null;
        Sdk.OnAndroidPermissionCallback += results => granted = results;
        KestruneSDK.RequestAndroidPermissions([AndroidPermissions.CAMERA, AndroidPermissions.RECORD_AUDIO]);
        _app.Advance(0);
        Assert.Equal(
            [
                (AndroidPermissions.CAMERA, NativeAndroidPermissionStatus.PERMISSION_GRANTED),
                (AndroidPermissions.RECORD_AUDIO, NativeAndroidPermissionStatus.PERMISSION_GRANTED),
            ],
            granted!.Select(result => (result.Permission, result.Status))
        );
    }

    [Fact]
    public void A_denied_permission_that_may_not_be_explained_is_never_to_be_asked_again()
    {
        // Only CAMERA may be explained. Other permissions fall back to false in the bridge, which
        // is what makes SEND_SMS count as never to be asked again.
        var system = new RecordingSystem { Rationale = { [AndroidPermissions.CAMERA] = true } };
        AppScope.Set<INativeBridge>(system);
        Sdk.KSAndroidPermissionCallback("""{"Permission":"android.permission.CAMERA","RawStatus":-1}""");
        // With no listener on the event, the bridge is not even asked about the rationale.
        Assert.Empty(system.RationaleAsked);

        List<string> heard = [];
        // The first 19 characters are "android.permission.", so the slice leaves only the short
        // name, such as CAMERA.
        Sdk.OnAndroidPermissionCallback += results =>
            heard.AddRange(
                results.Select(result => $"{result.Permission[19..]} {result.Status} {result.NeverAskAgain}")
            );
        // One message carries several answers parted by "|". NeverAskAgain needs both a denial and
        // no rationale: CAMERA is denied but may be explained, READ_SMS is granted, so only
        // SEND_SMS gets True.
        Sdk.KSAndroidPermissionCallback(
            """{"Permission":"android.permission.CAMERA","RawStatus":-1}|{"Permission":"android.permission.SEND_SMS","RawStatus":-1}|{"Permission":"android.permission.READ_SMS","RawStatus":0}"""
        );
        // One unreadable piece drops the whole message: the good READ_SMS answer in front of it is
        // not heard a second time.
        Sdk.KSAndroidPermissionCallback("""{"Permission":"android.permission.READ_SMS","RawStatus":0}|not an answer""");

        Assert.Equal(
            ["CAMERA PERMISSION_DENIED False", "SEND_SMS PERMISSION_DENIED True", "READ_SMS PERMISSION_GRANTED False"],
            heard
        );
    }

    [Fact]
    public void The_object_and_the_start_up_are_each_announced_once()
    {
        var system = new RecordingSystem();
        AppScope.Set<INativeBridge>(system);
        // Creating the object sends the signal, so the second read must add nothing.
        _ = KestruneSDK.Instance;
        _ = KestruneSDK.Instance;
        Assert.Equal(["object ready"], system.Signals);

        Sdk.Initialize();
        // The second call finds the start-up done and must not send "app ready" again.
        Sdk.Initialize();

        // With no registration address and no consent there is nothing to wait for.
        Assert.Equal(["object ready", "app ready"], system.Signals);
        Assert.True(Sdk.IsInitialized);
    }

    /// <summary>
    /// Only "positive" picks the first handler here; an empty answer counts as a refusal.
    /// </summary>
    [Theory]
    [InlineData("positive", "A")]
    [InlineData("negative", "B")]
    [InlineData("", "B")]
    public void An_alert_runs_the_handler_of_its_answer_once(string answer, string expected)
    {
        var system = new RecordingSystem();
        AppScope.Set<INativeBridge>(system);
        List<string> ran = [];
        Sdk.ShowNativeAlert("Title", "Message", "Yes", "No", () => ran.Add("A"), () => ran.Add("B"));

        Sdk.KSAlertCallback(answer);
        // The first answer uses up the handlers, so a repeated one runs nothing. The null check on
        // the stored handler below confirms that it was let go.
        Sdk.KSAlertCallback(answer);

        Assert.Equal([expected], ran);
        Assert.Equal("Yes", Json.DeserializeObject(Assert.Single(system.Alerts))!["pos_btn_label"]);
        Assert.Null(Sdk.OnNativeDialogResponseParamertizedA);
    }

    [Fact]
    public void The_first_launch_is_first_once_and_a_focus_text_that_is_not_a_bool_is_dropped()
    {
        // Reading the property changes it: the first read gives true and marks the launch as seen,
        // so the second gives false. The tuple is evaluated from left to right.
        Assert.Equal((true, false), (KestruneSDK.IsFirstLaunch, KestruneSDK.IsFirstLaunch));
        // The mark must outlive a restart, so it cannot be held in memory alone.
        _app.Restart();
        Assert.False(KestruneSDK.IsFirstLaunch);

        List<string> names = [];
        KestruneSDK.Analytics.OnEventTracked += (name, _, _, _) => names.Add(name);
        // Case does not matter, so "FALSE" gives focus_out and "True" gives focus_in, while "nope"
        // raises no event.
        foreach (var text in (string[])["FALSE", "nope", "True"])
            Sdk.OnNativeFocus(text);
        Assert.Equal(["focus_out", "focus_in"], names);
        Assert.True(Prefs.Has("out_time"));
    }

    [Fact]
    public void The_device_is_described_with_the_versions_of_the_services()
    {
        // The object is created before the game state is read, so that its start has had the
        // chance to fill in the versions.
        _ = KestruneSDK.Instance;
        var game = KestruneSDK.States.Game;
        Assert.Equal<object?>(
            ["5.2.0", "2.0.10", "", "", ""],
            [
                game["game_version_helpshift"],
                game["game_version_leanplum"],
                game["game_version_adjust"],
                game["game_version_ironsource"],
                game["game_version_amplitude"],
            ]
        );
        // Hebrew and Indonesian use the older codes IW and IN. A name without a code of its own
        // gives EN, which covers both the invented "Klingon" and "ChineseSimplified".
        Assert.Equal(
            ["EN", "IW", "IN", "DE", "EN", "ZH", "EN"],
            ((string[])["English", "Hebrew", "Indonesian", "German", "Klingon", "Chinese", "ChineseSimplified"]).Select(
                LanguageHelper.Get2LetterISOCode
            )
        );
        Assert.Equal("ChineseTraditional", LanguageHelper.NameOf(new("zh-TW")));
        Assert.Equal("Norwegian", LanguageHelper.NameOf(new("nb-NO")));
    }

    [Fact]
    public void A_push_token_is_waited_for_as_long_as_it_takes()
    {
        var system = new RecordingSystem();
        AppScope.Set<INativeBridge>(system);
        Sdk.Initialize();
        // Thirty steps with an empty token must neither store a value nor end the wait.
        for (var frame = 0; frame < 30; frame++)
            _app.Advance(1);
        Assert.Null(KestruneSDK.States.Device["device_push_token"]);

        system.PushToken = "token-7";
        // Two frames are allowed for the waiting routine to see the token and for the state to
        // take it.
        _app.Advance(0);
        _app.Advance(0);

        Assert.Equal("token-7", KestruneSDK.States.Device["device_push_token"]);
    }

    /// <summary>
    /// IsFieldNull is given an object and a field name, so these must remain fields with exactly
    /// these names; nameof keeps the calls in step with a rename.
    /// </summary>
    sealed class Holder
    {
        public string? Empty = null;
        public string Full = "x";
    }

    /// <summary>
    /// Implements only the members the tests watch or steer; by the rules of the language, anything
    /// else INativeBridge declares must have a default body. Calls are kept in order, so a test can
    /// compare the whole sequence and notice an extra one.
    /// </summary>
    sealed class RecordingSystem : INativeBridge
    {
        public List<string> Signals { get; } = [];
        public List<string> Alerts { get; } = [];
        /// <summary>
        /// Filled by the test before the call; a permission that is not listed answers false.
        /// </summary>
        public Dictionary<string, bool> Rationale { get; } = [];
        public List<string> RationaleAsked { get; } = [];
        public string PushToken { get; set; } = "";

        public string GetMessagingToken() => PushToken;

        public void SetSdkObjectReady() => Signals.Add("object ready");

        public void SetAppIsReady() => Signals.Add("app ready");

        public void ShowAlert(string dialogConfigJson) => Alerts.Add(dialogConfigJson);

        public bool ShouldShowRequestPermissionRationale(string permission)
        {
            // The question is noted before it is answered, which lets a test prove that nobody
            // asked.
            RationaleAsked.Add(permission);
            return Rationale.GetValueOrDefault(permission);
        }
    }
}
