namespace Orvantis.Dev.SdkSample;

internal sealed partial class Sample
{
    const string StepKey = "ftu_step";
    const string StoragePermission = AndroidPermissions.WRITE_EXTERNAL_STORAGE;
    const string ReviewAddress = "https://store.example/apps/kestrune-sample";

    static readonly (string Caption, string Attribute, object Value)[] Profile =
    [
        ("First Name", "user_name_first", "John"),
        ("Last Name", "user_name_last", "Smith"),
        ("Email", "user_email", "john.smith@example.com"),
        ("In-Game Name", "user_name_ingame", "KestruneUser_001"),
        ("Date of Birth", "user_dob", "1995-01-01"),
        ("Age", "user_age", 21),
        ("Country", "user_country", "US"),
        ("City", "user_city", "New York"),
        ("Gender", "user_gender", "male"),
        ("Game Centre Id", "user_id_gamecenter", "222"),
        ("Google Play Id", "user_id_googleplay", "333"),
        ("Facebook Id", "user_id_facebook", "111111"),
    ];

    static IAnalytics Events => KestruneSDK.Analytics;

    static EconomyChange Treasure => new("hard", "gems", 100, "soft", "credits", 1000, "item", "shields", 2);

    (string Title, Func<SampleButton[]> Buttons)[] Sections() =>
        [
            ("Player Profile", ProfileButtons),
            ("Event Tracking", TrackingButtons),
            ("Ads", AdButtons),
            ("Permissions", PermissionButtons),
            ("Notifications", NotificationButtons),
            ("Resources", ResourceButtons),
            ("Deep Links", () => [new("Internal Deep Link", OnDeepLinkInternalBtn)]),
            ("Customer Support", SupportButtons),
            ("Other", OtherButtons),
        ];

    /// <summary>The captions of the buttons that can be tapped now, page by page; not those that fail on purpose.</summary>
    internal IEnumerable<(string Page, string[] Captions)> TappablePages() =>
        Sections()
            .Select(section =>
                (
                    section.Title,
                    section
                        .Buttons()
                        .Where(button => button.Enabled && !button.FailsOnPurpose)
                        .Select(button => button.Caption)
                        .ToArray()
                )
            );

    static SampleButton[] ProfileButtons() =>
        [
            .. Profile.Select(entry => new SampleButton(
                entry.Caption,
                () => KestruneSDK.States.User.Set(entry.Attribute, entry.Value)
            )),
            new("Alliance Name", () => KestruneSDK.States["custom_state"]["alliance_name"] = "Sample Alliance"),
            // The store ignores a null value, so this changes nothing: which is what it is here to show.
            new("Remove Alliance Name", () => KestruneSDK.States["custom_state"]["alliance_name"] = null),
        ];

    SampleButton[] TrackingButtons() =>
        [
            new("FTUE Step", OnTrackingFtueStepBtn),
            new("FTUE Completed", () => Events.TrackFtueCompleted()),
            new("Connect", () => Events.TrackAuthConnect(AuthProvider.Facebook, "123456789012", Treasure)),
            new(
                "Claim Reward",
                Exchange("hard", "gems", 10, "soft", "credits", 200, "item", "cards", 2, "item", "shields", 2)
            ),
            new("Store Open", () => Events.TrackScreenChange("iap_store", "main_screen")),
            new("Store Close", () => Events.TrackScreenChange("main_screen", "iap_store")),
            new(
                "Custom Event",
                () =>
                    Events.TrackCustom(
                        "my_custom_event",
                        new()
                        {
                            ["num_stars_gathered"] = "500",
                            ["user_opened_chest"] = "yes",
                            ["foo"] = new List<string> { "foo", "bar", "baz" },
                        }
                    )
            ),
            new("Game Progress", () => Events.TrackMilestone("game_progress", "new_stage_description")),
            new("Failed Purchase", Purchase(IAPEvent.VerificationFailed)),
            new("Purchase", Purchase(IAPEvent.Success)),
            new("Auto-Test Purchase", Purchase(IAPEvent.SuccessAutoDetermineTestMode)),
            new(
                "Virtual Purchase",
                Exchange("hard", "credits", -200, "soft", "gems", -100, "item", "cards", 5, "item", "shield", 5)
            ),
            new(
                "Currency Change",
                Exchange("hard", "credits", 300, "soft", "gems", 75, "item", "cards", -5, "item", "shield", -3)
            ),
        ];

    SampleButton[] AdButtons() =>
        [
            new("Load Rewarded", () => Sdk.LoadRewardedVideoAd()),
            new(
                "Show Rewarded",
                () =>
                {
                    LogToUI("[Ads] Trying to show rewarded video");
                    if (!Sdk.ShowRewardedVideoAd("OrlekTest", new("item", "cards", 6)))
                        LogToUI("[Ads] Rewarded video ad not available");
                }
            ),
            new(
                "Load Interstitial",
                () =>
                {
                    LogToUI("[Ads] Loading Interstitial");
                    Sdk.LoadInterstitialAd(null);
                }
            ),
            new(
                "Show Interstitial",
                () =>
                {
                    if (!Sdk.ShowInterstitialAd("interstitial_placement_name", Treasure))
                        LogToUI("[Ads] Interstitial ad not available");
                },
                Enabled: _interstitialReady
            ),
            new("Show Offerwall", () => Sdk.ShowOfferwall(null)),
            new("Ads Consent: Yes", () => OnSetAdsConsentBtn(true)),
            new("Ads Consent: No", () => OnSetAdsConsentBtn(false)),
        ];

    SampleButton[] PermissionButtons() =>
        [
            new(
                "Storage Status",
                () =>
                    LogToUI(
                        "[Android Permissions] WRITE_EXTERNAL_STORAGE status: "
                            + KestruneSDK.GetAndroidPermissionStatus(StoragePermission)
                    )
            ),
            new(
                "Request Storage",
                () =>
                {
                    KestruneSDK.RequestAndroidPermissions([StoragePermission]);
                    LogToUI("[Android Permissions] Requesting Android permission: " + StoragePermission);
                }
            ),
            new(
                "Tracking Status",
                Says(
                    Line(
                        "[IDFA Tracking] Current Authorization Status: {0}",
                        IOSAppTrackingAuthController.CurrentStatus
                    )
                )
            ),
            new("App Settings", KestruneSDK.GotoAndroidAppSettings),
        ];

    static SampleButton[] NotificationButtons() =>
        [
            .. new[] { 5, 10, 20 }.Select(seconds => new SampleButton(
                $"In {seconds} Seconds",
                () =>
                    Sdk.ScheduleLocalNotification(
                        $"Awesome title {seconds}",
                        $"...with awesome message, {seconds} sec",
                        seconds,
                        null,
                        0,
                        null,
                        null
                    )
            )),
            new("Clear All", Sdk.ClearAllLocalNotifications),
            new("Ask for Push", Sdk.EnablePush),
            new("Custom Icon", () => KestruneSDK.SetCustomNotificationIcon("ks_notif_icon")),
        ];

    SampleButton[] ResourceButtons() =>
        [
            new("SDK Settings", OnGetResourceBtn),
            new(
                "One Setting",
                () =>
                {
                    var days = KSUtils.GetValue(Sdk.KSOpsSettings, "new_player_threshold", 5);
                    var line = $"[CRM] A player is new for {days} days (new_player_threshold)";
                    LogToUI(line);
                    Log.Info(line);
                }
            ),
            new(
                "Remote Group",
                () =>
                {
                    var line = "[Remote Group]: " + Json.Serialize(_testRemoteGroup.Value);
                    LogToUI(line);
                    Log.Info(line);
                }
            ),
            new("Force Update", () => LocalCrm.Instance.Trigger("KS Force Content Update")),
            new("KS Complete", () => LocalCrm.Instance.Trigger("KS Complete")),
        ];

    SampleButton[] SupportButtons() =>
        [
            new("Prepare", () => LogToUI("[Customer Support] Prepare CS success: " + Sdk.PrepareCustomerSupport())),
            new("Show FAQ", () => LogToUI("[Customer Support] Show Help success: " + Sdk.ShowCustomerSupport())),
            new("Unread Count", Sdk.RequestCustomerSupportNotificationCount),
            new("Add Tag", () => KestruneSDK.AddCustomerSupportTags(["fast-learner"])),
            new("Remove Tag", () => KestruneSDK.RemoveCustomerSupportTags(["fast-learner"])),
            new(
                "App Review",
                () =>
                    Sdk.ShowAppRatingDialog(
                        ReviewAddress,
                        response => LogToUI("[Customer Support] App review " + response)
                    )
            ),
        ];

    SampleButton[] OtherButtons() =>
        [
            new(
                "Native Alert",
                () =>
                    Sdk.ShowNativeAlert(
                        "'Lert Title",
                        "Apple vs oranges",
                        "Yes",
                        "No",
                        Says("[Native] Native Alert response: Yes"),
                        Says("[Native] Native Alert response: No")
                    )
            ),
            new("Clear Settings Store", Prefs.DeleteAll, FailsOnPurpose: true),
            new(
                "Force Exception",
                () => throw new InvalidOperationException("Forced from SampleRunner."),
                FailsOnPurpose: true
            ),
            new("Force Native Exception", NativeUtils.ForceNativeException, FailsOnPurpose: true),
            new("Social Login", OnSocialBtn),
            new("Social Share", OnSocialBtn),
            new("Load Scene Two", OnLoadSceneBtn, FailsOnPurpose: true),
            new("Clear Log", () => _log.Text = ""),
        ];

    static void OnLoadSceneBtn() => Open<SceneTwo>();

    static void OnSocialBtn() => Log.Warning("ENABLE_FB_TESTING scripting define is not set");

    static void OnSetAdsConsentBtn(bool hasConsent) => ConsentHelper.AdTargeting.Value = hasConsent;

    void OnTrackingFtueStepBtn()
    {
        var step = Prefs.GetInt(StepKey, 1) + 1;
        Events.TrackMilestone("FTUE step", $"persistedStep {step}");
        LogToUI($"[Tracking] tracking FTUE step {step}");
        Prefs.SetInt(StepKey, step);
    }

    void OnGetResourceBtn()
    {
        var text =
            "[CRM] Retrieved resource: ks_sdk_settings\n"
            + string.Join('\n', Sdk.KSOpsSettings.Value.Select(entry => $" - {entry.Key}:{TextOf(entry.Value)}"));
        LogToUI(text);
        Log.Info(text);
    }

    void OnDeepLinkInternalBtn()
    {
        if (KestruneSDKConfig.LoadFromResources() is not { } config)
            return;
        var url = $"ks.{config.KsGameId}://{NativeUtils.GetBundleId(true)}/hello/world?var1=planets&var2=42";
        LogToUI("[DeepLinks] Testing internal deep link URL: " + url);
        // The system would hand the link back to the app; on a desktop the sample does so itself.
        Sdk.HandleDeepLinkExternal(url + "|internal");
    }

    static Action Exchange(params object[] items) => () => Events.TrackItemExchange(new(items));

    static Action Purchase(IAPEvent outcome) =>
        () =>
            Events.TrackPurchase(
                outcome,
                "com.kestrune.dummysku",
                "apple_10",
                0.99m,
                "USD",
                "placeholder_transaction_id",
                new("item", "apple", 10)
            );
}
