/*
 * Defines the sample's pages of buttons and what a tap on them does. Sections pairs a page's title
 * with a function that builds its buttons, and a button carries its caption and its handler. The
 * handlers call the SDK with fixed sample values, and those that have something to show write it
 * to the panel through LogToUI. Buttons are built anew at each call, so their enabled state is
 * that of the moment of building. TappablePages goes through the same lists, so a button added to
 * a page turns up there too unless it is disabled or marked FailsOnPurpose.
 */
namespace Orvantis.Dev.SdkSample;

internal sealed partial class Sample
{
    /// <summary>
    /// The Prefs key under which OnTrackingFtueStepBtn keeps its counter between taps.
    /// </summary>
    const string StepKey = "ftu_step";
    /// <summary>
    /// Shared by the status and request handlers, so that both speak of the same permission.
    /// </summary>
    const string StoragePermission = AndroidPermissions.WRITE_EXTERNAL_STORAGE;
    const string NoSocialTesting = "ENABLE_FB_TESTING scripting define is not set";
    const string ReviewAddress = "https://store.example/apps/kestrune-sample";

    /// <summary>
    /// Read from the SDK at each use and not kept in a field, so it is not fixed when this class is
    /// initialised.
    /// </summary>
    static IAnalytics Events => KestruneSDK.Analytics;

    /// <summary>
    /// The arguments go in threes of kind, name and amount: 100 gems, 1000 credits and 2 shields.
    /// Each read makes a new EconomyChange.
    /// </summary>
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

    /// <summary>
    /// These handlers write a fixed value under a fixed key and log nothing to the panel, so a
    /// second tap writes the same value again.
    /// </summary>
    static SampleButton[] ProfileButtons() =>
        [
            new("First Name", OnSetFirstNameBtn),
            new("Last Name", OnSetLastNameBtn),
            new("Email", OnSetEmailBtn),
            new("In-Game Name", OnProfileSetInGameNameBtn),
            new("Date of Birth", OnProfileSetDobBtn),
            new("Age", OnProfileAgeBtn),
            new("Country", OnProfileSetCountryBtn),
            new("City", OnProfileSetCityBtn),
            new("Gender", OnProfileSetGenderBtn),
            new("Game Centre Id", OnProfileSetGameCentreIdBtn),
            new("Google Play Id", OnProfileSetGooglePlayIdBtn),
            new("Facebook Id", OnProfileSetFacebookIdBtn),
            new("Alliance Name", OnProfileCustomAllianceNameBtn),
            new("Remove Alliance Name", OnProfileRemoveCustomAllianceNameBtn),
        ];

    static void OnSetFirstNameBtn() => KestruneSDK.States.User.Set("user_name_first", "John");

    static void OnSetLastNameBtn() => KestruneSDK.States.User.Set("user_name_last", "Smith");

    static void OnSetEmailBtn() => KestruneSDK.States.User.Set("user_email", "john.smith@example.com");

    static void OnProfileSetInGameNameBtn() => KestruneSDK.States.User.Set("user_name_ingame", "KestruneUser_001");

    /// <summary>
    /// The date is passed as text, year first.
    /// </summary>
    static void OnProfileSetDobBtn() => KestruneSDK.States.User.Set("user_dob", "1995-01-01");

    /// <summary>
    /// A number, where the other profile values are text. It is not worked out from the date of
    /// birth, so changing one leaves the other as it was.
    /// </summary>
    static void OnProfileAgeBtn() => KestruneSDK.States.User.Set("user_age", 21);

    static void OnProfileSetCountryBtn() => KestruneSDK.States.User.Set("user_country", "US");

    static void OnProfileSetCityBtn() => KestruneSDK.States.User.Set("user_city", "New York");

    static void OnProfileSetGenderBtn() => KestruneSDK.States.User.Set("user_gender", "male");

    /// <summary>
    /// The ids are passed as text although they are all digits; the two handlers below do the same.
    /// </summary>
    static void OnProfileSetGameCentreIdBtn() => KestruneSDK.States.User.Set("user_id_gamecenter", "222");

    static void OnProfileSetGooglePlayIdBtn() => KestruneSDK.States.User.Set("user_id_googleplay", "333");

    static void OnProfileSetFacebookIdBtn() => KestruneSDK.States.User.Set("user_id_facebook", "111111");

    /// <summary>
    /// Writes through the indexer into the state named "custom_state", not into States.User as the
    /// other profile handlers do.
    /// </summary>
    static void OnProfileCustomAllianceNameBtn() =>
        KestruneSDK.States["custom_state"]["alliance_name"] = "Sample Alliance";

    // The store ignores a null value, so this changes nothing: which is what it is here to show.
    static void OnProfileRemoveCustomAllianceNameBtn() => KestruneSDK.States["custom_state"]["alliance_name"] = null;

    /// <summary>
    /// Not static, unlike ProfileButtons, because the handler of "FTUE Step" writes to this
    /// sample's panel.
    /// </summary>
    SampleButton[] TrackingButtons() =>
        [
            new("FTUE Step", OnTrackingFtueStepBtn),
            new("FTUE Completed", OnTrackingFtueCompletedBtn),
            new("Connect", OnTrackingConnectBtn),
            new("Claim Reward", OnTrackingClaimRewardBtn),
            new("Store Open", OnTrackingIapStoreOpenBtn),
            new("Store Close", OnTrackingIapStoreCloseBtn),
            new("Custom Event", OnTrackingCustomEventBtn),
            new("Game Progress", OnTrackingGameProgressBtn),
            new("Failed Purchase", OnTrackFailedIapBtn),
            new("Purchase", OnTrackSuccessIapBtn),
            new("Auto-Test Purchase", OnTrackingAutoTestModeIapBtn),
            new("Virtual Purchase", OnTrackVirtualPurchase),
            new("Currency Change", OnTrackingInGameCurrencyChange),
        ];

    /// <summary>
    /// Leaves the counter under StepKey alone, so the step button goes on from where it was.
    /// </summary>
    static void OnTrackingFtueCompletedBtn() => Events.TrackFtueCompleted();

    static void OnTrackingConnectBtn() => Events.TrackAuthConnect(AuthProvider.Facebook, "123456789012", Treasure);

    /// <summary>
    /// Four groups of three, all with positive amounts, as a reward only gives: 10 gems, 200
    /// credits, 2 cards and 2 shields.
    /// </summary>
    static void OnTrackingClaimRewardBtn() =>
        Exchange("hard", "gems", 10, "soft", "credits", 200, "item", "cards", 2, "item", "shields", 2);

    /// <summary>
    /// The screen being entered comes first and the one being left second; the close handler below
    /// passes the same two the other way round.
    /// </summary>
    static void OnTrackingIapStoreOpenBtn() => Events.TrackScreenChange("iap_store", "main_screen");

    static void OnTrackingIapStoreCloseBtn() => Events.TrackScreenChange("main_screen", "iap_store");

    /// <summary>
    /// The values may be of different types: two are strings, the number of stars among them, and
    /// one is a list.
    /// </summary>
    static void OnTrackingCustomEventBtn() =>
        Events.TrackCustom(
            "my_custom_event",
            new()
            {
                ["num_stars_gathered"] = "500",
                ["user_opened_chest"] = "yes",
                ["foo"] = new List<string> { "foo", "bar", "baz" },
            }
        );

    /// <summary>
    /// Uses the same call as the FTUE step, but with fixed text and no counter.
    /// </summary>
    static void OnTrackingGameProgressBtn() => Events.TrackMilestone("game_progress", "new_stage_description");

    /// <summary>
    /// This and the next two handlers send the same purchase and differ only in the outcome they
    /// pass.
    /// </summary>
    static void OnTrackFailedIapBtn() => Purchase(IAPEvent.VerificationFailed);

    static void OnTrackSuccessIapBtn() => Purchase(IAPEvent.Success);

    static void OnTrackingAutoTestModeIapBtn() => Purchase(IAPEvent.SuccessAutoDetermineTestMode);

    /// <summary>
    /// The sign gives the direction: 200 credits and 100 gems are paid, 5 cards and 5 shields are
    /// received.
    /// </summary>
    static void OnTrackVirtualPurchase() =>
        Exchange("hard", "credits", -200, "soft", "gems", -100, "item", "cards", 5, "item", "shield", 5);

    /// <summary>
    /// The other way round from the virtual purchase: currencies are gained, while 5 cards and 3
    /// shields are given up.
    /// </summary>
    static void OnTrackingInGameCurrencyChange() =>
        Exchange("hard", "credits", 300, "soft", "gems", 75, "item", "cards", -5, "item", "shield", -3);

    /// <summary>
    /// The value of _interstitialReady is read while the list is built, so a later change shows
    /// only once the list is built again. The two consent buttons use lambdas to bind the answer,
    /// so that one handler serves both.
    /// </summary>
    SampleButton[] AdButtons() =>
        [
            new("Load Rewarded", OnAdsRewardedVideoLoadBtn),
            new("Show Rewarded", OnAdsRewardedShowBtn),
            new("Load Interstitial", OnAdsInterstitialLoadBtn),
            new("Show Interstitial", OnAdsInterstitialShowBtn, Enabled: _interstitialReady),
            new("Show Offerwall", OnAdsOfferwallShowBtn),
            new("Ads Consent: Yes", () => OnSetAdsConsentBtn(true)),
            new("Ads Consent: No", () => OnSetAdsConsentBtn(false)),
        ];

    /// <summary>The mediation loads rewarded videos by itself.</summary>
    static void OnAdsRewardedVideoLoadBtn() { }

    /// <summary>
    /// The result of the call decides whether the second line is logged: false means that no video
    /// could be shown. The reward passed along is 6 cards.
    /// </summary>
    void OnAdsRewardedShowBtn()
    {
        LogToUI("[Ads] Trying to show rewarded video");
        if (!Sdk.ShowRewardedVideoAd("OrlekTest", new("item", "cards", 6)))
            LogToUI("[Ads] Rewarded video ad not available");
    }

    /// <summary>
    /// Only asks for the ad. It does not set _interstitialReady, so "Show Interstitial" is not
    /// enabled by this method itself.
    /// </summary>
    void OnAdsInterstitialLoadBtn()
    {
        LogToUI("[Ads] Loading Interstitial");
        Sdk.LoadInterstitialAd(null);
    }

    /// <summary>
    /// The result is checked even though the button is enabled only when an ad is ready, since that
    /// was read when the button was built and may no longer hold.
    /// </summary>
    void OnAdsInterstitialShowBtn()
    {
        if (!Sdk.ShowInterstitialAd("interstitial_placement_name", Treasure))
            LogToUI("[Ads] Interstitial ad not available");
    }

    static void OnAdsOfferwallShowBtn() => Sdk.ShowOfferwall(null);

    SampleButton[] PermissionButtons() =>
        [
            new("Storage Status", OnAndroidPermissionsStatusBtn),
            new("Request Storage", OnAndroidPermissionsRequestBtn),
            new("Tracking Status", OniOSAppTrackingRequestBtn),
            new("App Settings", OnOtherGotoAppSettingsBtn),
        ];

    void OnAndroidPermissionsStatusBtn() =>
        LogToUI(
            "[Android Permissions] WRITE_EXTERNAL_STORAGE status: "
                + KestruneSDK.GetAndroidPermissionStatus(StoragePermission)
        );

    /// <summary>
    /// No answer is read here: the line says only that the request was made. "Storage Status" shows
    /// how the permission stands afterwards.
    /// </summary>
    void OnAndroidPermissionsRequestBtn()
    {
        KestruneSDK.RequestAndroidPermissions([StoragePermission]);
        LogToUI("[Android Permissions] Requesting Android permission: " + StoragePermission);
    }

    /// <summary>
    /// Reads the current status and logs it; it does not ask the player for anything.
    /// </summary>
    void OniOSAppTrackingRequestBtn() =>
        LogToUI(Line("[IDFA Tracking] Current Authorization Status: {0}", IOSAppTrackingAuthController.CurrentStatus));

    static void OnOtherGotoAppSettingsBtn() => KestruneSDK.GotoAndroidAppSettings();

    static SampleButton[] NotificationButtons() =>
        [
            new("In 5 Seconds", OnLocalNotifInFiveSecondsBtn),
            new("In 10 Seconds", OnLocalNotifInTenSecondsBtn),
            new("In 20 Seconds", OnLocalNotifInTwnentySecondsBtn),
            new("Clear All", OnClearAlLocalNotificationsBtn),
            new("Ask for Push", OnRequestNotifPermissionsBtn),
            new("Custom Icon", () => KestruneSDK.SetCustomNotificationIcon("ks_notif_icon")),
        ];

    static void OnLocalNotifInFiveSecondsBtn() => NotifyIn(5);

    static void OnLocalNotifInTenSecondsBtn() => NotifyIn(10);

    static void OnLocalNotifInTwnentySecondsBtn() => NotifyIn(20);

    /// <summary>
    /// The one number serves as the delay and as part of both texts, which tells the notifications
    /// apart: NotifyIn(5) gives "Awesome title 5".
    /// </summary>
    static void NotifyIn(int seconds) =>
        Sdk.ScheduleLocalNotification(
            $"Awesome title {seconds}",
            $"...with awesome message, {seconds} sec",
            seconds,
            null,
            0,
            null,
            null
        );

    static void OnClearAlLocalNotificationsBtn() => Sdk.ClearAllLocalNotifications();

    static void OnRequestNotifPermissionsBtn() => Sdk.EnablePush();

    /// <summary>
    /// The last two buttons pass a trigger's name straight to LocalCrm and write nothing to the
    /// panel themselves.
    /// </summary>
    SampleButton[] ResourceButtons() =>
        [
            new("SDK Settings", OnGetResourceBtn),
            new("One Setting", OnGetResourceAttributeBtn),
            new("Remote Group", OnGetRemoteGroup),
            new("Force Update", () => LocalCrm.Instance.Trigger("KS Force Content Update")),
            new("KS Complete", () => LocalCrm.Instance.Trigger("KS Complete")),
        ];

    void OnGetResourceAttributeBtn()
    {
        // The 5 is the value to fall back on when the settings have no such key.
        var days = KSUtils.GetValue(Sdk.KSOpsSettings, "new_player_threshold", 5);
        var line = $"[CRM] A player is new for {days} days (new_player_threshold)";
        LogToUI(line);
        // Logged at info level, unlike the remote group below, whose error level brings it to the
        // panel twice.
        Log.Info(line);
    }

    void OnGetRemoteGroup()
    {
        // At error level, so that the log hook shows it on the panel a second time.
        var line = "[Remote Group]: " + Json.Serialize(_testRemoteGroup.Value);
        LogToUI(line);
        Log.Error(line);
    }

    SampleButton[] SupportButtons() =>
        [
            new("Prepare", OnCsPrepareBtn),
            new("Show FAQ", OnCsShowFaqBtn),
            new("Unread Count", OnCsGetNotificationCountBtn),
            new("Add Tag", OnCsAddMetadataTag),
            new("Remove Tag", OnCsRemoveMetadataTag),
            new("App Review", OnShowAppReviewBtn),
        ];

    /// <summary>
    /// The call runs before the line is put together, so anything it logs itself comes first; its
    /// result ends the line. OnCsShowFaqBtn works the same way.
    /// </summary>
    void OnCsPrepareBtn() => LogToUI("[Customer Support] Prepare CS success: " + Sdk.PrepareCustomerSupport());

    void OnCsShowFaqBtn() => LogToUI("[Customer Support] Show Help success: " + Sdk.ShowCustomerSupport());

    /// <summary>
    /// Only sends the request; the count is not shown by this handler.
    /// </summary>
    static void OnCsGetNotificationCountBtn() => Sdk.RequestCustomerSupportNotificationCount();

    /// <summary>
    /// Uses the same tag as the remove handler below, so that the one undoes the other. Change them
    /// together.
    /// </summary>
    static void OnCsAddMetadataTag() => KestruneSDK.AddCustomerSupportTags(["fast-learner"]);

    static void OnCsRemoveMetadataTag() => KestruneSDK.RemoveCustomerSupportTags(["fast-learner"]);

    /// <summary>
    /// The line is logged from the callback, so it appears only once the dialog gives a response.
    /// </summary>
    void OnShowAppReviewBtn() =>
        Sdk.ShowAppRatingDialog(ReviewAddress, response => LogToUI("[Customer Support] App review " + response));

    /// <summary>
    /// FailsOnPurpose keeps four buttons out of TappablePages. It covers more than the two that
    /// force exceptions: the one that deletes the stored settings and the one that opens SceneTwo
    /// carry it as well.
    /// </summary>
    SampleButton[] OtherButtons() =>
        [
            new("Native Alert", OnShowNativeAlertBtn),
            new("Clear Settings Store", OnOtherClearSettingsStoreBtn, FailsOnPurpose: true),
            new("Force Exception", OnOtherForceScriptExceptionBtn, FailsOnPurpose: true),
            new("Force Native Exception", OnOtherForceNativeExceptionBtn, FailsOnPurpose: true),
            new("Social Login", OnFBLoginBtn),
            new("Social Share", OnFBShareBtn),
            new("Load Scene Two", OnLoadSceneBtn, FailsOnPurpose: true),
            new("Clear Log", OnClearLogBtn),
        ];

    void OnShowNativeAlertBtn() =>
        Sdk.ShowNativeAlert(
            "'Lert Title",
            "Apple vs oranges",
            "Yes",
            "No",
            Says("[Native] Native Alert response: Yes"),
            Says("[Native] Native Alert response: No")
        );

    /// <summary>
    /// Deletes the counter under StepKey too, so the next tap on "FTUE Step" sends step 2 again.
    /// </summary>
    static void OnOtherClearSettingsStoreBtn() => Prefs.DeleteAll();

    /// <summary>
    /// Nothing here catches the exception, so it reaches whatever invoked the button.
    /// </summary>
    static void OnOtherForceScriptExceptionBtn() => throw new InvalidOperationException("Forced from SampleRunner.");

    static void OnOtherForceNativeExceptionBtn() => NativeUtils.ForceNativeException();

    /// <summary>
    /// Empties the text on the panel only; lines already sent to Log are not touched.
    /// </summary>
    void OnClearLogBtn() => _log.Text = "";

    static void OnLoadSceneBtn() => Open<SceneTwo>();

    // The social network's own test build is not part of this sample.
    static void OnFBLoginBtn() => Log.Warning(NoSocialTesting);

    static void OnFBShareBtn() => Log.Warning(NoSocialTesting);

    static void OnSetAdsConsentBtn(bool hasConsent) => ConsentHelper.AdTargeting.Value = hasConsent;

    void OnTrackingFtueStepBtn()
    {
        // With nothing stored the counter reads as 1, so the first tap sends step 2, the second
        // step 3, and so on.
        var step = Prefs.GetInt(StepKey, 1) + 1;
        Events.TrackMilestone("FTUE step", $"persistedStep {step}");
        LogToUI($"[Tracking] tracking FTUE step {step}");
        // Stored last, so if tracking throws, the counter stays put and the next tap sends the
        // same step.
        Prefs.SetInt(StepKey, step);
    }

    void OnGetResourceBtn()
    {
        // One line for each setting, as " - key:value". With no settings only the heading is left.
        var text =
            "[CRM] Retrieved resource: ks_sdk_settings\n"
            + string.Join('\n', Sdk.KSOpsSettings.Value.Select(entry => $" - {entry.Key}:{TextOf(entry.Value)}"));
        LogToUI(text);
        Log.Info(text);
    }

    void OnDeepLinkInternalBtn()
    {
        // Without a config there is no game id to build the link from, so the tap ends here and
        // logs nothing.
        if (KestruneSDKConfig.LoadFromResources() is not { } config)
            return;
        var url = $"ks.{config.KsGameId}://{NativeUtils.GetBundleId(true)}/hello/world?var1=planets&var2=42";
        LogToUI("[DeepLinks] Testing internal deep link URL: " + url);
        // The system would hand the link back to the app; on a desktop the sample does so itself.
        Sdk.HandleDeepLinkExternal(url + "|internal");
    }

    /// <summary>
    /// Items go in threes of kind, name and amount. They are plain objects, so the compiler will
    /// not notice a missing or misplaced one.
    /// </summary>
    static void Exchange(params object[] items) => Events.TrackItemExchange(new(items));

    /// <summary>
    /// Everything but the outcome is fixed, the transaction id included, so repeated taps report
    /// the same transaction. The purchase costs 0.99 USD and brings 10 apples.
    /// </summary>
    static void Purchase(IAPEvent outcome) =>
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
