using System.Globalization;
using System.Text;
using static Kestrune.KSDataState;

namespace Orvantis.Dev.SdkSample;

// What the SDK reports. The handlers outlive the scene, and fall silent with it.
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
        ReportAds();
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
        (string Name, object? Value)[] values =
        [
            ("BundleId", KSDeviceInfo.BundleId),
            ("GameVersion", KSDeviceInfo.GameVersion),
            ("GameBuildNumber", KSDeviceInfo.GameBuildNumber),
            ("Language", KSDeviceInfo.Language),
            ("Country", KSDeviceInfo.Country),
            ("Family", KSDeviceInfo.Family),
            ("Make", KSDeviceInfo.Make),
            ("Platform", KSDeviceInfo.Platform),
            ("SourceStore", KSDeviceInfo.SourceStore),
            ("NotificationsEnabled", KSDeviceInfo.NotificationsEnabled),
            ("DeviceName", KSDeviceInfo.DeviceName),
            ("DeviceModel", KSDeviceInfo.DeviceModel),
            // An identifier on screen is as good as the identifier itself.
            ("InstallId", KSUtils.Mask(KSDeviceInfo.InstallId)),
            ("Gaid", KSUtils.Mask(KSDeviceInfo.Gaid)),
            ("AndroidId", KSUtils.Mask(KSDeviceInfo.AndroidId)),
        ];
        foreach (var (name, value) in values)
            LogToUI($"[KSDeviceInfo] {name}: {value}");
    }

    void ReportSupport()
    {
        Sdk.OnCsNotificationCountReceived += count =>
            LogToUI($"[Customer Support] You have {count} new notifications from Customer Support");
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
                $"[LP Message] Displayed:\nMessage Id: {id}\nMessage Body: {body}\nMessage Recipient Id: {recipient}"
                    + $"\nMessage Delivery Time & Date: {time}"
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
                .Append(CultureInfo.InvariantCulture, $"\n    Result: {result.Status} ({result.RawStatus})")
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
            report
                .Append("\n\n[InboxMessage]")
                .Append("\nMessage Id: " + message.MessageId)
                .Append("\nMessage Title: " + message.Title)
                .Append("\nMessage Subtitle: " + message.Subtitle)
                .Append("\nMessage Data: " + Json.Serialize(message.MessageData))
                .Append("\nMessage Image Url: " + message.ImageUrl)
                .Append("\nMessage Image Path: " + message.ImagePath)
                .Append(CultureInfo.InvariantCulture, $"\nMessage TimeStamp: {message.DeliveryTimeStamp}")
                .Append("\nMessage IsRead: " + message.IsRead)
                .Append("\nMessage actionData: " + Json.Serialize(message.ActionData));
        LogToUI(report.ToString());
        Refresh();
    }

    void ReportLinks()
    {
        Sdk.OnDeepLink += link =>
            Report(
                $"\nTYPE: {link.Source}\nID: {link.code}\nRAW: {link.RawURL}\nSCHEME: {link.Scheme}\nROUTE: {link.Route}"
                    + $"\nDOMAIN: {link.Domain}\nPATH: {string.Concat(link.Path.Select(part => "\n  " + part))}"
                    + $"\nACTION: {link.Action}\nPROPS: {string.Concat(link.Props.Select(entry => $"\n  {entry.Key} -> {entry.Value}"))}"
            );
        Sdk.OnDeepLinkDefaultActionGotoScreen += screen => Report("default action Goto Screen: " + screen);
        Sdk.OnDeepLinkDefaultActionGift += (type, name, count) =>
            Report($"default action Gift: {type} / {name} / {count}");
        Sdk.OnDeepLinkDefaultActionKSOpenURL += url => Report("default action KS Open URL: " + url);
        Sdk.OnDeepLinkCustom += value => Report("custom: " + value);

        bool Report(string what)
        {
            var line = "[DeepLinks] Got deep link " + what;
            LogToUI(line);
            Log.Info(line);
            return false;
        }
    }

    void ReportAds()
    {
        Sdk.OnRewardedVideoAdOpened += Says("[Ads] Rewarded video ad opened");
        Sdk.OnRewardedVideoAdClosed += Says("[Ads] Rewarded video ad closed");
        Sdk.OnRewardedVideoAdAvailabilityChanged += available =>
            LogToUI("[Ads] Rewarded video ad availabiliy changed - available: " + available);
        Sdk.OnRewardedVideoAdRewarded += reward =>
            LogToUI(
                $"[Ads] Rewarded video ad event, placement: {reward.PlacementName}, reward: {reward.RewardAmount} {reward.RewardName}"
            );
        Sdk.OnRewardedVideoAdStarted += Says("[Ads] Rewared video ad started");
        Sdk.OnRewardedVideoAdEnded += Says("[Ads] Rewared video ad ended");
        Sdk.OnInterstitialAdReady += () =>
        {
            LogToUI("[Ads] Interstitial ad ready");
            _interstitialReady = true;
            Refresh();
        };
        Sdk.OnInterstitialAdLoadFailed += error =>
            LogToUI($"Interstitial load error {error.ErrorCode}: {error.Description}");
        Sdk.OnInterstitialAdShowSucceeded += Says("[Ads] Interstitial ad successfully shown");
        Sdk.OnInterstitialAdShowFailed += error =>
            LogToUI($"Show interstitial ad error {error.ErrorCode}: {error.Description}");
        Sdk.OnInterstitialAdClicked += Says("[Ads] Interstitial ad clicked");
        Sdk.OnInterstitialAdOpened += Says("[Ads] Interstitial ad opened");
        Sdk.OnInterstitialAdClosed += Says("[Ads] Interstitial ad closed");
        Sdk.OnOfferwallOpened += Says("[Ads] Offerwall Opened");
        Sdk.OnOfferwallClosed += Says("[Ads] Offerwall Closed");
        Sdk.OnOfferwallShowFailed += error => LogToUI("[Ads] Offerwall show failed: " + error.Description);
        Sdk.OnGetOfferwallCreditsFailed += error => LogToUI("[Ads] Offerwall credits failed: " + error.Description);
        Sdk.OnOfferwallAdCredited += _ => LogToUI("[Ads] Offerwall ad credited");
        Sdk.OnOfferwallAvailable += available => LogToUI("[Ads] Offerwall available: " + available);
    }

    Action Says(string message) => () => LogToUI(message);

    static string TextOf(object? value) => value as string ?? Json.Serialize(value);

    static string Lines(IReadOnlyDictionary<string, object?>? entries) =>
        string.Concat(KSUtils.Copy(entries).Select(entry => $"\n - {entry.Key}:{TextOf(entry.Value)}"));
}
