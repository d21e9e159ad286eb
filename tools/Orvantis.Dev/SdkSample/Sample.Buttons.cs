namespace Orvantis.Dev.SdkSample;

internal sealed partial class Sample
{
    const string StepKey = "ftu_step";

    static readonly (string Attribute, object Value)[] Profile =
    [
        ("user_name_first", "John"),
        ("user_name_last", "Smith"),
        ("user_email", "john@example.com"),
        ("user_name_ingame", "KestruneUser_001"),
        ("user_dob", "1995-01-01"),
        ("user_age", 21),
        ("user_country", "US"),
        ("user_city", "New York"),
        ("user_gender", "male"),
        ("user_id_gamecenter", "222"),
        ("user_id_googleplay", "333"),
        ("user_id_facebook", "111111"),
    ];

    static KSEventService Events => KestruneSDK.Analytics;

    static EconomyChange Treasure => new("hard", "gems", 100, "soft", "credits", 1000, "item", "shields", 2);

    (string Title, SampleButton[] Buttons)[] Sections() =>
        [
            ("Player Profile", ProfileButtons()),
            ("Event Tracking", TrackingButtons()),
            ("Ads", AdButtons()),
            ("Notifications", NotificationButtons()),
            ("Resources", ResourceButtons()),
            ("Other", OtherButtons()),
        ];

    static SampleButton[] ProfileButtons() =>
        [
            .. Profile.Select(entry => new SampleButton(
                entry.Attribute,
                () => KestruneSDK.States.User[entry.Attribute] = entry.Value
            )),
            new("alliance_name", () => KestruneSDK.States["custom_state"]["alliance_name"] = "Sample Alliance"),
        ];

    SampleButton[] TrackingButtons() =>
        [
            new("FTUE Step", OnTrackingFtueStepBtn),
            new("FTUE Completed", Events.TrackFtueCompleted),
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
                            ["foo"] = new[] { "foo", "bar", "baz" },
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
            new(
                "Show Rewarded",
                ShowAd("Rewarded video ad", () => Sdk.ShowRewardedVideoAd("OrlekTest", new("item", "cards", 6)))
            ),
            new("Load Interstitial", Says("[Ads] Loading Interstitial") + Sdk.LoadInterstitialAd),
            new(
                "Show Interstitial",
                ShowAd("Interstitial ad", () => Sdk.ShowInterstitialAd("interstitial_placement_name", Treasure))
            ),
            new("Show Offerwall", ShowAd("Offerwall", () => Sdk.ShowOfferwall())),
            new("Give Ads Consent", () => ConsentHelper.AdTargeting.Value = true),
            new("Refuse Ads Consent", () => ConsentHelper.AdTargeting.Value = false),
        ];

    static SampleButton[] NotificationButtons() =>
        [
            .. new[] { 5, 10, 20 }.Select(seconds => new SampleButton(
                $"In {seconds} Seconds",
                () =>
                    Sdk.ScheduleLocalNotification(
                        $"Awesome title {seconds}",
                        $"...with awesome message, {seconds} sec",
                        seconds
                    )
            )),
            new("Clear All", Sdk.CancelAllLocalNotifications),
            new("Enable Push", Sdk.EnablePush),
        ];

    SampleButton[] ResourceButtons() =>
        [
            new(
                "SDK Settings",
                () => LogToUI("[CRM] Retrieved resource: ks_sdk_settings" + Lines(Sdk.KSOpsSettings.Value))
            ),
            new("Remote Group", () => LogToUI("[Remote Group]: " + Json.Serialize(_testRemoteGroup.Value))),
            new("Force Update", () => LocalCrm.Instance.Trigger("KS Force Content Update")),
            new("KS Complete", () => LocalCrm.Instance.Trigger("KS Complete")),
            new(
                "Internal Deep Link",
                () =>
                    Sdk.HandleDeepLinkExternal(
                        $"ks.{Sdk.AppConfig.KsGameId}://{KSDeviceInfo.Current.PackageName}/hello/world?var1=1&var2=2|internal"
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
            new(
                "Customer Support",
                () => LogToUI("[Customer Support] Show Help success: " + Sdk.ShowCustomerSupport())
            ),
            new(
                "Tracking Status",
                Says($"[IDFA Tracking] Current Authorization Status: {IOSAppTrackingAuthController.CurrentStatus}")
            ),
            new("Clear Settings Store", Prefs.DeleteAll),
            new("Force Exception", () => throw new InvalidOperationException("Forced from the sample.")),
            new("Load Scene Two", Open<SceneTwo>),
            new("Clear Log", () => _log.Text = ""),
        ];

    void OnTrackingFtueStepBtn()
    {
        var step = Prefs.GetInt(StepKey, 1) + 1;
        Events.TrackMilestone("FTUE step", $"persistedStep {step}");
        LogToUI($"[Tracking] tracking FTUE step {step}");
        Prefs.SetInt(StepKey, step);
    }

    Action ShowAd(string kind, Func<bool> show) =>
        () =>
        {
            if (!show())
                LogToUI($"[Ads] {kind} not available");
        };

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
