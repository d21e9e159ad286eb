using static Kestrune.KSDataState;

namespace Orvantis.Dev.SdkSample;

// What the SDK reports. The handlers outlive the scene, and fall silent with it.
internal sealed partial class Sample
{
    RemoteVariable _testRemoteGroup = null!;

    void SetUp()
    {
        _testRemoteGroup = RemoteVariableStore.Instance.Define("testRemoteGroup", new Dictionary<string, object?>());
        ConsentHelper.Data.Value = true;
        AppScope.GetOrAdd<INativeBridge>(() => new DesktopBridge());
        AppScope.GetOrAdd<IAdMediation>(() => new TransmissionRelay());
        ReportMessages();
        ReportLinks();
        ReportAds();
        KestruneSDK.OnDeviceRegistrationComplete.OnCompleted(response =>
            LogToUI($"[KestruneSDK] Registration complete {response}")
        );
        KestruneSDK.LeanplumInitialized.OnCompleted(
            Says("[KS-SDK] Kestrune SDK and associated service completely started and ready - all systems go!")
        );
        Sdk.Initialize();

        KestruneSDK.Analytics.OnEventTracked += (name, _, _, _) => LogToUI("EVENT TRACKED: " + name);
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                MainThread.Post(Says(entry.Message));
        };
        foreach (var name in (string[])[STATE_USER, STATE_DEVICE, STATE_GAME, STATE_ATTRIBUTION, STATE_TECH])
            KestruneSDK.States[name].HasChanged += state => LogToUI("STATE CHANGE: " + state.Key);
        ConsentHelper.AdTargeting.OnChanged += value => LogToUI("Ads Consent Changed: " + value);
        ConsentHelper.Data.OnChanged += value => LogToUI("User Consent Changed: " + value);
    }

    void ReportDevice()
    {
        LogToUI("[KestruneSDK] SDK version: " + KSSDKVersion.version);
        LogToUI($"[KSDeviceInfo] GameVersion: {KSDeviceInfo.GameVersion} ({KSDeviceInfo.GameBuildNumber})");
        LogToUI("[KSDeviceInfo] InstallId: " + KSUtils.Mask(KSDeviceInfo.InstallId));
        LogToUI("[KSDeviceInfo] " + KSDeviceInfo.Current);
    }

    void ReportMessages()
    {
        LogToUI("[CRM] Push Notification On: " + !KestruneSDK.IsNotificationSuppressionOn);
        Sdk.OnCsNotificationCountReceived += count =>
            LogToUI($"[Customer Support] You have {count} new notifications from Customer Support");
        Sdk.OnCsSessionBegan += Says("[Customer Support] Customer support session started");
        Sdk.OnCsSessionEnded += Says("[Customer Support] Customer support session ended");
        Sdk.OnPushNotificationReceived += data => LogToUI("[CRM] Received push notification:" + Lines(data));
        Sdk.OnPushNotificationOpened += data => LogToUI("[CRM] Opened push notification:" + Lines(data));
        Sdk.OnMessageDisplayed += (id, body, _, _) =>
            LogToUI($"[LP Message] Displayed:\nMessage Id: {id}\nMessage Body: {body}");
        Sdk.OnMessageClosed += Says("[LP Message] Has Been Closed");
        Sdk.OnResourcesChanged += Says("[CRM] Resources changed");
        Sdk.DefineAction(
            new(
                "KS Complete",
                KSActionKind.Action,
                new() { ["URL"] = "https://example.com" },
                data => LogToUI("[KS Complete] Action Response Data:" + Lines(data))
            )
        );
        KestruneSDK.Inbox.OnInboxChanged += unread =>
            LogToUI("[KSAppInbox] Updating Inbox Content:\nUnread Count: " + unread);
    }

    void ReportLinks()
    {
        Sdk.OnDeepLink += link =>
            Report(
                $"\nTYPE: {link.Source}\nID: {link.code}\nRAW: {link.RawURL}\nSCHEME: {link.Scheme}\nROUTE: {link.Route}"
                    + $"\nDOMAIN: {link.Domain}\nPATH: {string.Join(' ', link.Path)}\nACTION: {link.Action}\nPROPS: {Lines(link.Props)}"
            );
        Sdk.OnDeepLinkDefaultActionGotoScreen += screen => Report("default action Goto Screen: " + screen);
        Sdk.OnDeepLinkDefaultActionGift += (type, name, count) =>
            Report($"default action Gift: {type} / {name} / {count}");
        Sdk.OnDeepLinkDefaultActionKSOpenURL += url => Report("default action KS Open URL: " + url);
        Sdk.OnDeepLinkCustom += value => Report("custom: " + value);

        bool Report(string what)
        {
            LogToUI("[DeepLinks] Got deep link " + what);
            return false;
        }
    }

    void ReportAds()
    {
        Sdk.OnRewardedVideoAdOpened += Says("[Ads] Rewarded video ad opened");
        Sdk.OnRewardedVideoAdStarted += Says("[Ads] Rewared video ad started");
        Sdk.OnRewardedVideoAdEnded += Says("[Ads] Rewared video ad ended");
        Sdk.OnRewardedVideoAdClosed += Says("[Ads] Rewarded video ad closed");
        Sdk.OnRewardedVideoAdAvailabilityChanged += available =>
            LogToUI("[Ads] Rewarded video ad availabiliy changed - available: " + available);
        Sdk.OnRewardedVideoAdRewarded += reward =>
            LogToUI(
                $"[Ads] Rewarded video ad event, placement: {reward.PlacementName}, reward: {reward.RewardAmount} {reward.RewardName}"
            );
        Sdk.OnInterstitialAdReady += Says("[Ads] Interstitial ad ready");
        Sdk.OnInterstitialAdOpened += Says("[Ads] Interstitial ad opened");
        Sdk.OnInterstitialAdClicked += Says("[Ads] Interstitial ad clicked");
        Sdk.OnInterstitialAdClosed += Says("[Ads] Interstitial ad closed");
        Sdk.OnInterstitialAdLoadFailed += error =>
            LogToUI($"Interstitial load error {error.ErrorCode}: {error.Description}");
        Sdk.OnInterstitialAdShowFailed += error =>
            LogToUI($"Show interstitial ad error {error.ErrorCode}: {error.Description}");
        Sdk.OnOfferwallOpened += Says("[Ads] Offerwall Opened");
        Sdk.OnOfferwallClosed += Says("[Ads] Offerwall Closed");
        Sdk.OnOfferwallAvailable += available => LogToUI("[Ads] Offerwall available: " + available);
        Sdk.OnOfferwallShowFailed += error => LogToUI("[Ads] Offerwall show failed: " + error.Description);
    }

    Action Says(string message) => () => LogToUI(message);

    static string Lines(IReadOnlyDictionary<string, object?>? entries) =>
        string.Concat(
            KSUtils
                .Copy(entries)
                .Select(entry => $"\n - {entry.Key}:{entry.Value as string ?? Json.Serialize(entry.Value)}")
        );
}
