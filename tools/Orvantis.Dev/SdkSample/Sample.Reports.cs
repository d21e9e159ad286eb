using System.Globalization;
using System.Text;
using static Kestrune.KSDataState;

namespace Orvantis.Dev.SdkSample;

// What the SDK reports. The set-up's handlers outlive the scene and fall silent with it; the ad handlers go with it.
internal sealed partial class Sample
{
    const string PushChannel = "orvantis_sample_channel";

    RemoteVariable _testRemoteGroup = null!;

    void SetUp()
    {
        _testRemoteGroup = RemoteVariableStore.Instance.Define("testRemoteGroup", new Dictionary<string, object?>());
        ConsentHelper.Data.Value = true;
        AppScope.GetOrAdd<INativeBridge>(() => new DesktopBridge());
        AppScope.GetOrAdd<IAdMediation>(() => new TransmissionRelay());
        KestruneSDK.SetClientSideCallbacks(true);
        ReportSupport();
        KestruneSDK.SetCustomNotificationIcon("ks_notif_icon");
        KestruneSDK.SetCustomLocalNotificationSound("ks_notif_sound");
        KestruneSDK.SetCustomPushNotificationSound(PushChannel, "SDK CHANNEL - SOUND", "ks_notif_sound");
        ReportMessages();
        Sdk.OnAndroidPermissionCallback += ReportPermissions;
        KestruneSDK.OnDeviceRegistrationComplete.OnCompleted(ReportRegistration);
        ReportLinks();
        Sdk.OnResourcesChanged += Says("[CRM] Resources changed");
        KestruneSDK.Inbox.OnInboxChanged += _ => RefreshInbox();
        KestruneSDK.LeanplumInitialized.OnCompleted(
            Says("[KS-SDK] Kestrune SDK and associated service completely started and ready - all systems go!")
        );
        Sdk.Initialize();

        KestruneSDK.Analytics.OnEventTracked += (name, _, _, _) => LogToUI("EVENT TRACKED: " + name);
        Log.Listen(LogLevel.Error, entry => MainThread.Post(Says(entry.Message)));
        foreach (var name in (string[])[STATE_USER, STATE_DEVICE, STATE_GAME, STATE_ATTRIBUTION, STATE_TECH])
            KestruneSDK.States[name].HasChanged += state => LogToUI("STATE CHANGE: " + state.Key);
        ConsentHelper.AdTargeting.OnChanged += value => LogToUI("Ads Consent Changed: " + value);
        ConsentHelper.Data.OnChanged += value => LogToUI("User Consent Changed: " + value);
    }

    void ReportDevice()
    {
        LogToUI("[KestruneSDK] SDK version: " + KSSDKVersion.version);
        (string Label, object? Value)[] values =
        [
            ("[KSDeviceInfo] BundleId: ", KSDeviceInfo.BundleId),
            ("[KSDeviceInfo] GameVersion: ", KSDeviceInfo.GameVersion),
            ("[KSDeviceInfo] GameBuildNumber: ", KSDeviceInfo.GameBuildNumber),
            ("[KSDeviceInfo] Language: ", KSDeviceInfo.Language),
            ("[KSDeviceInfo] Country: ", KSDeviceInfo.Country),
            ("[KSDeviceInfo] Family: ", KSDeviceInfo.Family),
            ("[KSDeviceInfo] Make: ", KSDeviceInfo.Make),
            ("[KSDeviceInfo] Platform: ", KSDeviceInfo.Platform),
            ("[KSDeviceInfo] SourceStore: ", KSDeviceInfo.SourceStore),
            ("[KSDeviceInfo] NotificationsEnabled: ", KSDeviceInfo.NotificationsEnabled),
            ("[KSDeviceInfo] DeviceName: ", KSDeviceInfo.DeviceName),
            ("[KSDeviceInfo] DeviceModel: ", KSDeviceInfo.DeviceModel),
            // An identifier on screen is as good as the identifier itself.
            ("[KSDeviceInfo] InstallId: ", KSUtils.Mask(KSDeviceInfo.InstallId)),
            ("[KSDeviceInfo] Gaid: ", KSUtils.Mask(KSDeviceInfo.Gaid)),
            ("[KSDeviceInfo] AndroidId: ", KSUtils.Mask(KSDeviceInfo.AndroidId)),
        ];
        foreach (var (label, value) in values)
            LogToUI(label + value);
    }

    void ReportSupport()
    {
        Sdk.OnCsNotificationCountReceived += count =>
            LogToUI(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "[Customer Support] You have {0} new notifications from Customer Support",
                    count
                )
            );
        Sdk.OnCsSessionBegan += Says("[Customer Support] Customer support session started");
        Sdk.OnCsSessionEnded += Says("[Customer Support] Customer support session ended");
    }

    void ReportMessages()
    {
        Sdk.OnPushNotificationReceived += data => LogToUI("[CRM] Received push notification:" + Lines(data));
        Sdk.OnPushNotificationOpened += data => LogToUI("[CRM] Opened push notification:" + Lines(data));
        LogToUI("[CRM] Push Notification On: " + !KestruneSDK.IsNotificationSuppressionOn);
        Sdk.OnMessageDisplayed += (id, body, recipient, time) =>
            LogToUI(
                string.Join(
                    '\n',
                    "[LP Message] Displayed:",
                    Line("Message Id: {0}", id),
                    Line("Message Body: {0}", body),
                    Line("Message Recipient Id: {0}", recipient),
                    Line("Message Delivery Time & Date: {0}", time)
                )
            );
        Sdk.OnMessageClosed += Says("[LP Message] Has Been Closed");
        var arguments = new KSArgs();
        arguments.AddObjectKVP("URL", "https://example.com/kestrune-sample");
        Sdk.DefineAction(
            new(
                "KS Complete",
                KSActionKind.Action,
                arguments,
                data =>
                    LogToUI(
                        "[KS Complete] Action Response Data:"
                            + string.Concat(data.Select(entry => $"\nKey: {entry.Key} | Value: {TextOf(entry.Value)}"))
                    )
            )
        );
    }

    void ReportPermissions(List<AndroidPermissionRequestResult> results)
    {
        var report = new StringBuilder("[Android Permissions] Results for premission request:");
        foreach (var result in results)
            report
                .Append("\n  Permission: ")
                .Append(result.Permission)
                .Append("\n    ")
                .AppendFormat(CultureInfo.InvariantCulture, "Result: {0} ({1})", result.Status, result.RawStatus)
                .Append("\n    CanNotAskAgain: ")
                .Append(result.NeverAskAgain);
        LogToUI(report.ToString());
    }

    void ReportRegistration(RegistrationResponse? response)
    {
        if (response is not null)
        {
            LogToUI("[KestruneSDK] KSDID: " + KSUtils.Mask(response.ksdid));
            LogToUI("[KestruneSDK] Test device: " + response.test_device);
            LogToUI("[KestruneSDK] Registration message: " + response.message);
            if (response.error != "")
                LogToUI("[KestruneSDK] Registration error: " + response.error);
        }
        LogToUI("[KestruneSDK] Registration complete");
    }

    // The report and the rows are only ever added to: a row goes by its own delete button.
    void RefreshInbox()
    {
        var inbox = KestruneSDK.Inbox;
        var unread = inbox.GetUnreadMessagesCount();
        UpdateUnreadBadge(unread);
        var report = new StringBuilder("[KSAppInbox] Updating Inbox Content:")
            .Append(CultureInfo.InvariantCulture, $"\nUnread Count: {unread}")
            .Append(CultureInfo.InvariantCulture, $"\nTotal Count: {inbox.GetTotalMessageCount()}");
        foreach (var message in inbox.InboxMessages.Where(message => _createdMessages.Add(message.MessageId)))
        {
            report
                .Append("\n\n[InboxMessage]")
                .Append('\n' + Line("Message Id: {0}", message.MessageId))
                .Append('\n' + Line("Message Title: {0}", message.Title))
                .Append('\n' + Line("Message Subtitle: {0}", message.Subtitle))
                .Append('\n' + Line("Message Data: {0}", Json.Serialize(message.MessageData)))
                .Append('\n' + Line("Message Image Url: {0}", message.ImageUrl))
                .Append('\n' + Line("Message Image Path: {0}", message.ImagePath))
                .Append('\n' + Line("Message TimeStamp: {0}", message.DeliveryTimeStamp))
                .Append('\n' + Line("Message IsRead: {0}", message.IsRead))
                .Append('\n' + Line("Message actionData: {0}", Json.Serialize(message.ActionData)));
            AddInboxRow(message);
        }
        LogToUI(report.ToString());
    }

    void ReportLinks()
    {
        Sdk.OnDeepLink += link =>
            Report(
                $"[DeepLinks] Got deep link\nTYPE: {link.Source}\nID: {link.code}\nRAW: {link.RawURL}\nSCHEME: {link.Scheme}"
                    + $"\nROUTE: {link.Route}\nDOMAIN: {link.Domain}\nPATH: {string.Concat(link.Path.Select(part => "\n  " + part))}"
                    + $"\nACTION: {link.Action}\nPROPS: {string.Concat(link.Props.Select(entry => $"\n  {entry.Key} -> {entry.Value}"))}"
            );
        Sdk.OnDeepLinkDefaultActionGotoScreen += screen =>
            Report("[DeepLinks] Got deep link default action Goto Screen: " + screen);
        Sdk.OnDeepLinkDefaultActionGift += (type, name, count) =>
            Report($"[DeepLinks] Got deep link default action Gift: {type} / {name} / {count}");
        Sdk.OnDeepLinkDefaultActionKSOpenURL += url =>
            Report("[DeepLinks] Got deep link default action KS Open URL: " + url);
        Sdk.OnDeepLinkCustom += value => Report("[DeepLinks] Got deep link custom: " + value);

        bool Report(string line)
        {
            LogToUI(line);
            Log.Info(line);
            return false;
        }
    }

    // The ad handlers hang on the SDK, which outlives the scene: each visit holds one set while it is enabled.
    protected override void OnEnable() => SubscribeToAds(subscribe: true);

    protected override void OnDisable() => SubscribeToAds(subscribe: false);

    void SubscribeToAds(bool subscribe)
    {
        var sdk = Sdk;
        if (subscribe)
        {
            sdk.OnRewardedVideoAdOpened += RewardedVideoAdOpened;
            sdk.OnRewardedVideoAdClosed += RewardedVideoAdClosed;
            sdk.OnRewardedVideoAdAvailabilityChanged += VideoAdAvailabilityChanged;
            sdk.OnRewardedVideoAdRewarded += VideoAdRewarded;
            sdk.OnRewardedVideoAdStarted += VideoStarted;
            sdk.OnRewardedVideoAdEnded += VideoEnded;
            sdk.OnInterstitialAdReady += InterstitialReady;
            sdk.OnInterstitialAdLoadFailed += InterstitialLoadFailed;
            sdk.OnInterstitialAdShowSucceeded += InterstitialShowSucceeded;
            sdk.OnInterstitialAdShowFailed += InterstitialShowFailed;
            sdk.OnInterstitialAdClicked += InterstitialAdClicked;
            sdk.OnInterstitialAdOpened += InterstitialAdOpened;
            sdk.OnInterstitialAdClosed += InterstitialAdClosed;
            sdk.OnOfferwallOpened += OfferwallOpened;
            sdk.OnOfferwallClosed += OfferwallClosed;
            sdk.OnOfferwallShowFailed += OfferwallShowFailed;
            sdk.OnGetOfferwallCreditsFailed += GetOfferwallCreditsFailed;
            sdk.OnOfferwallAdCredited += OfferwallAdCredited;
            sdk.OnOfferwallAvailable += OfferwallAvailable;
            return;
        }
        sdk.OnRewardedVideoAdOpened -= RewardedVideoAdOpened;
        sdk.OnRewardedVideoAdClosed -= RewardedVideoAdClosed;
        sdk.OnRewardedVideoAdAvailabilityChanged -= VideoAdAvailabilityChanged;
        sdk.OnRewardedVideoAdRewarded -= VideoAdRewarded;
        sdk.OnRewardedVideoAdStarted -= VideoStarted;
        sdk.OnRewardedVideoAdEnded -= VideoEnded;
        sdk.OnInterstitialAdReady -= InterstitialReady;
        sdk.OnInterstitialAdLoadFailed -= InterstitialLoadFailed;
        sdk.OnInterstitialAdShowSucceeded -= InterstitialShowSucceeded;
        sdk.OnInterstitialAdShowFailed -= InterstitialShowFailed;
        sdk.OnInterstitialAdClicked -= InterstitialAdClicked;
        sdk.OnInterstitialAdOpened -= InterstitialAdOpened;
        sdk.OnInterstitialAdClosed -= InterstitialAdClosed;
        sdk.OnOfferwallOpened -= OfferwallOpened;
        sdk.OnOfferwallClosed -= OfferwallClosed;
        sdk.OnOfferwallShowFailed -= OfferwallShowFailed;
        sdk.OnGetOfferwallCreditsFailed -= GetOfferwallCreditsFailed;
        sdk.OnOfferwallAdCredited -= OfferwallAdCredited;
        sdk.OnOfferwallAvailable -= OfferwallAvailable;
    }

    void RewardedVideoAdOpened() => LogToUI("[Ads] Rewarded video ad opened");

    void RewardedVideoAdClosed() => LogToUI("[Ads] Rewarded video ad closed");

    void VideoAdAvailabilityChanged(bool available) =>
        LogToUI("[Ads] Rewarded video ad availabiliy changed - available: " + available);

    void VideoAdRewarded(AdsPlacement reward) =>
        LogToUI(
            string.Format(
                CultureInfo.InvariantCulture,
                "[Ads] Rewarded video ad event, placement: {0}, reward: {1} {2}",
                reward.PlacementName,
                reward.RewardAmount,
                reward.RewardName
            )
        );

    void VideoStarted() => LogToUI("[Ads] Rewared video ad started");

    void VideoEnded() => LogToUI("[Ads] Rewared video ad ended");

    void InterstitialReady()
    {
        LogToUI("[Ads] Interstitial ad ready");
        _interstitialReady = true;
        Refresh();
    }

    void InterstitialLoadFailed(AdsError error) =>
        LogToUI(
            string.Format(
                CultureInfo.InvariantCulture,
                "Interstitial load error {0}: {1}",
                error.ErrorCode,
                error.Description
            )
        );

    void InterstitialShowSucceeded() => LogToUI("[Ads] Interstitial ad successfully shown");

    void InterstitialShowFailed(AdsError error) =>
        LogToUI(
            string.Format(
                CultureInfo.InvariantCulture,
                "Show interstitial ad error {0}: {1}",
                error.ErrorCode,
                error.Description
            )
        );

    void InterstitialAdClicked() => LogToUI("[Ads] Interstitial ad clicked");

    void InterstitialAdOpened() => LogToUI("[Ads] Interstitial ad opened");

    void InterstitialAdClosed() => LogToUI("[Ads] Interstitial ad closed");

    void OfferwallOpened() => LogToUI("[Ads] Offerwall Opened");

    void OfferwallClosed() => LogToUI("[Ads] Offerwall Closed");

    void OfferwallShowFailed(AdsError error) => LogToUI("[Ads] Offerwall show failed: " + error.Description);

    void GetOfferwallCreditsFailed(AdsError error) => LogToUI("[Ads] Offerwall credits failed: " + error.Description);

    void OfferwallAdCredited(Dictionary<string, object?> credits) => LogToUI("[Ads] Offerwall ad credited");

    void OfferwallAvailable(bool available) => LogToUI("[Ads] Offerwall available: " + available);

    Action Says(string message) => () => LogToUI(message);

    static string Line(string format, object? value) => string.Format(CultureInfo.InvariantCulture, format, value);

    static string TextOf(object? value) => value as string ?? Json.Serialize(value);

    static string Lines(IReadOnlyDictionary<string, object?>? entries) =>
        string.Concat(KSUtils.Copy(entries).Select(entry => $"\n - {entry.Key}:{TextOf(entry.Value)}"));
}
