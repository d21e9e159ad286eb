/*
 * Turns what the SDK raises into lines of the on-screen log. Build calls SetUp only once the log
 * label and the Inbox tab exist, because the handlers wired here write to both, and calls
 * ReportDevice after it. SetUp's event subscriptions go through Attach, which stores each one's
 * removal in _detach for OnDestroy to run. The ad handlers are named methods instead, and
 * SubscribeToAds adds or removes them as one set as the screen is enabled or disabled. Nearly all
 * the output ends in LogToUI, which ignores text once the screen is destroyed, so a callback that
 * arrives late does no harm to the label.
 */
using System.Globalization;
using System.Text;
using static Kestrune.KSDataState;

namespace Orvantis.Dev.SdkSample;

// What the SDK reports. Its handlers hang on the SDK and the log, which outlive the scene, so each visit takes away
// the ones it added: the set-up's as the scene goes, the ad handlers whenever the screen is disabled.
internal sealed partial class Sample
{
    const string PushChannel = "orvantis_sample_channel";

    /// <summary>
    /// Holds one removal for each Attach call, closed over the very delegate that was added. A
    /// subscription made with a bare += is unknown to this list and has to be undone elsewhere, as
    /// the ad handlers are in OnDisable.
    /// </summary>
    readonly List<Action> _detach = [];

    /// <summary>
    /// Null until SetUp defines it with an empty dictionary as its default, so nothing may read it
    /// before Build has reached SetUp.
    /// </summary>
    RemoteVariable _testRemoteGroup = null!;

    /// <summary>
    /// The order matters here. The bridge, the mediation and the notification settings are handed
    /// over first, then come the handlers that must hear the SDK start, then Initialize, and last
    /// the handlers that only follow later activity. A handler moved from above Initialize to below
    /// it would miss whatever is raised during the start.
    /// </summary>
    void SetUp()
    {
        _testRemoteGroup = RemoteVariableStore.Instance.Define("testRemoteGroup", new Dictionary<string, object?>());
        // Set before the handler for consent changes is attached at the end of this method, so
        // that handler is not yet listening when the sample grants its own consent.
        ConsentHelper.Data.Value = true;
        AppScope.GetOrAdd<INativeBridge>(() => new DesktopBridge());
        AppScope.GetOrAdd<IAdMediation>(() => new TransmissionRelay());
        KestruneSDK.SetClientSideCallbacks(true);
        ReportSupport();
        KestruneSDK.SetCustomNotificationIcon("ks_notif_icon");
        KestruneSDK.SetCustomLocalNotificationSound("ks_notif_sound");
        KestruneSDK.SetCustomPushNotificationSound(PushChannel, "SDK CHANNEL - SOUND", "ks_notif_sound");
        ReportMessages();
        Attach<Action<List<AndroidPermissionRequestResult>>>(
            ReportPermissions,
            handler => Sdk.OnAndroidPermissionCallback += handler,
            handler => Sdk.OnAndroidPermissionCallback -= handler
        );
        // Registration finishes at a time of its own, so its result comes through a callback,
        // which may be given null in place of a response.
        KestruneSDK.OnDeviceRegistrationComplete.OnCompleted(ReportRegistration);
        ReportLinks();
        Attach(
            Says("[CRM] Resources changed"),
            handler => Sdk.OnResourcesChanged += handler,
            handler => Sdk.OnResourcesChanged -= handler
        );
        // The number that comes with the event is ignored: RefreshInbox asks the inbox for its
        // counts itself, so the badge and the report are drawn from the same reading.
        Attach<Action<int>>(
            _ => RefreshInbox(),
            handler => KestruneSDK.Inbox.OnInboxChanged += handler,
            handler => KestruneSDK.Inbox.OnInboxChanged -= handler
        );
        KestruneSDK.LeanplumInitialized.OnCompleted(
            Says("[KS-SDK] Kestrune SDK and associated service completely started and ready - all systems go!")
        );
        // The support, message, permission, link, resource and inbox handlers are in place by now,
        // so they hear what is raised while the SDK starts. Those attached below hear only what
        // comes after this call.
        Sdk.Initialize();

        // Of the four values the event carries, only the first, the name, reaches the log.
        Attach<EventDelegate>(
            (name, _, _, _) => LogToUI("EVENT TRACKED: " + name),
            handler => KestruneSDK.Analytics.OnEventTracked += handler,
            handler => KestruneSDK.Analytics.OnEventTracked -= handler
        );
        // The entry is posted to the main thread because the log label is part of the screen, and
        // the code that logs need not be running there. LogToUI looks at IsDestroyed when the post
        // runs, not when it is made, so an entry still waiting as the scene goes is dropped.
        Attach<Action<LogEntry>>(
            entry => MainThread.Post(Says(entry.Message)),
            handler => Log.Listen(LogLevel.Error, handler),
            Log.Unlisten
        );
        // The loop variable is new on each turn, so both lambdas of a turn hold the same name and
        // the removal goes to the state that the handler was added to. With one shared variable,
        // all five removals would go to the last state.
        foreach (var name in (string[])[STATE_USER, STATE_DEVICE, STATE_GAME, STATE_ATTRIBUTION, STATE_TECH])
            Attach<Action<KSDataState>>(
                state => LogToUI("STATE CHANGE: " + state.Key),
                handler => KestruneSDK.States[name].HasChanged += handler,
                handler => KestruneSDK.States[name].HasChanged -= handler
            );
        Attach<Action<bool>>(
            value => LogToUI("Ads Consent Changed: " + value),
            handler => ConsentHelper.AdTargeting.OnChanged += handler,
            handler => ConsentHelper.AdTargeting.OnChanged -= handler
        );
        Attach<Action<bool>>(
            value => LogToUI("User Consent Changed: " + value),
            handler => ConsentHelper.Data.OnChanged += handler,
            handler => ConsentHelper.Data.OnChanged -= handler
        );
    }

    /// <summary>Adds a handler, and has it taken away again when the scene goes.</summary>
    void Attach<T>(T handler, Action<T> add, Action<T> remove)
        where T : Delegate
    {
        // Both calls get the same delegate instance. Writing the lambda out a second time for the
        // removal would make a different delegate, which -= would not match, and the first would
        // stay subscribed.
        add(handler);
        _detach.Add(() => remove(handler));
    }

    /// <summary>
    /// Runs the removals in the order they were added, then empties the list so that none can run
    /// twice. A removal must not call Attach, since List.ForEach throws when the list changes under
    /// it.
    /// </summary>
    protected override void OnDestroy()
    {
        _detach.ForEach(detach => detach());
        _detach.Clear();
    }

    /// <summary>
    /// Pairs each label with its value as an object, so that text and other types go through one
    /// loop. A null value adds nothing in the concatenation: without a country the line is just
    /// "[KSDeviceInfo] Country: ".
    /// </summary>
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

    /// <summary>
    /// Called from SetUp ahead of Initialize, so a count or session that arrives during the start
    /// is logged too. A count of zero is logged like any other.
    /// </summary>
    void ReportSupport()
    {
        Attach<Action<int>>(
            count =>
                LogToUI(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "[Customer Support] You have {0} new notifications from Customer Support",
                        count
                    )
                ),
            handler => Sdk.OnCsNotificationCountReceived += handler,
            handler => Sdk.OnCsNotificationCountReceived -= handler
        );
        Attach(
            Says("[Customer Support] Customer support session started"),
            handler => Sdk.OnCsSessionBegan += handler,
            handler => Sdk.OnCsSessionBegan -= handler
        );
        Attach(
            Says("[Customer Support] Customer support session ended"),
            handler => Sdk.OnCsSessionEnded += handler,
            handler => Sdk.OnCsSessionEnded -= handler
        );
    }

    /// <summary>
    /// Wires push notifications and in-app messages, and defines an action the SDK can run. The
    /// action's callback is not kept in _detach; it touches the screen only through LogToUI, which
    /// does nothing once the screen is destroyed.
    /// </summary>
    void ReportMessages()
    {
        Attach<Action<Dictionary<string, object?>?>>(
            data => LogToUI("[CRM] Received push notification:" + Lines(data)),
            handler => Sdk.OnPushNotificationReceived += handler,
            handler => Sdk.OnPushNotificationReceived -= handler
        );
        Attach<Action<Dictionary<string, object?>?>>(
            data => LogToUI("[CRM] Opened push notification:" + Lines(data)),
            handler => Sdk.OnPushNotificationOpened += handler,
            handler => Sdk.OnPushNotificationOpened -= handler
        );
        // The SDK tells whether notifications are suppressed, so the value is turned round:
        // suppression on is logged as "Push Notification On: False". It is read once, at set-up,
        // and a later change does not show here.
        LogToUI("[CRM] Push Notification On: " + !KestruneSDK.IsNotificationSuppressionOn);
        // The heading and the four values are joined by line breaks into one message, so they stay
        // together in the log even when other events arrive close by.
        Attach<OnMessageDisplayedHandler>(
            (id, body, recipient, time) =>
                LogToUI(
                    string.Join(
                        '\n',
                        "[LP Message] Displayed:",
                        Line("Message Id: {0}", id),
                        Line("Message Body: {0}", body),
                        Line("Message Recipient Id: {0}", recipient),
                        Line("Message Delivery Time & Date: {0}", time)
                    )
                ),
            handler => Sdk.OnMessageDisplayed += handler,
            handler => Sdk.OnMessageDisplayed -= handler
        );
        Attach(
            Says("[LP Message] Has Been Closed"),
            handler => Sdk.OnMessageClosed += handler,
            handler => Sdk.OnMessageClosed -= handler
        );
        var arguments = new KSArgs();
        arguments.AddObjectKVP("URL", "https://example.com/kestrune-sample");
        // The action takes a single argument, URL, with the value set above. When it runs, each
        // entry of the response starts a line of its own, as in "Key: URL | Value: ...", and a
        // response with no entries leaves only the heading.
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

    /// <summary>
    /// Gathers the whole list into one log message, with the status in both its read and its raw
    /// form. An empty list logs the heading alone.
    /// </summary>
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

    /// <summary>
    /// Logs the details only when there is a response, but the closing line in either case, so
    /// "Registration complete" by itself means that no response came. The device's id is masked, as
    /// the identifiers in ReportDevice are.
    /// </summary>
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
        // The badge follows the unread count even when no message is new, as after one is read. A
        // count of 0 shows "Inbox", 9 shows "Inbox (9)" and 10 shows "Inbox (+)".
        UpdateUnreadBadge(unread);
        var report = new StringBuilder("[KSAppInbox] Updating Inbox Content:")
            .Append(CultureInfo.InvariantCulture, $"\nUnread Count: {unread}")
            .Append(CultureInfo.InvariantCulture, $"\nTotal Count: {inbox.GetTotalMessageCount()}");
        // HashSet.Add returns false for an id it already holds, so the filter tests and records in
        // one step. With a and b already seen and c just delivered, only c is reported and given a
        // row. Without it, each change to the inbox would add every row again.
        foreach (var message in inbox.InboxMessages.Where(message => _createdMessages.Add(message.MessageId)))
        {
            // The two data dictionaries are written as JSON so that their contents show. The time
            // stamp is logged as the plain number of seconds, which SampleInboxMessage turns into
            // a date for the row.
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
            // Does nothing unless the inbox page is open. The id is recorded all the same, and no
            // row is lost by it, because ShowInbox builds its rows from the inbox's messages and
            // not from the set of ids.
            AddInboxRow(message);
        }
        // Logged even when no message is new, and then it holds just the two counts.
        LogToUI(report.ToString());
    }

    /// <summary>
    /// These events expect a bool from their handlers. Each handler is a single expression that
    /// builds its line and passes on what the local Report returns.
    /// </summary>
    void ReportLinks()
    {
        // Each part of the path and each property starts a new indented line, so an empty one
        // leaves its label bare. The parts "shop" and "sale" come out as two lines under PATH, and
        // a property reads like "coins -> 5".
        Attach<Func<KSDeepLink, bool>>(
            link =>
                Report(
                    $"[DeepLinks] Got deep link\nTYPE: {link.Source}\nID: {link.code}\nRAW: {link.RawURL}\nSCHEME: {link.Scheme}"
                        + $"\nROUTE: {link.Route}\nDOMAIN: {link.Domain}\nPATH: {string.Concat(link.Path.Select(part => "\n  " + part))}"
                        + $"\nACTION: {link.Action}\nPROPS: {string.Concat(link.Props.Select(entry => $"\n  {entry.Key} -> {entry.Value}"))}"
                ),
            handler => Sdk.OnDeepLink += handler,
            handler => Sdk.OnDeepLink -= handler
        );
        Attach<Func<string, bool>>(
            screen => Report("[DeepLinks] Got deep link default action Goto Screen: " + screen),
            handler => Sdk.OnDeepLinkDefaultActionGotoScreen += handler,
            handler => Sdk.OnDeepLinkDefaultActionGotoScreen -= handler
        );
        Attach<Func<string, string, int, bool>>(
            (type, name, count) => Report($"[DeepLinks] Got deep link default action Gift: {type} / {name} / {count}"),
            handler => Sdk.OnDeepLinkDefaultActionGift += handler,
            handler => Sdk.OnDeepLinkDefaultActionGift -= handler
        );
        Attach<Func<string, bool>>(
            url => Report("[DeepLinks] Got deep link default action KS Open URL: " + url),
            handler => Sdk.OnDeepLinkDefaultActionKSOpenURL += handler,
            handler => Sdk.OnDeepLinkDefaultActionKSOpenURL -= handler
        );
        Attach<Func<string, bool>>(
            value => Report("[DeepLinks] Got deep link custom: " + value),
            handler => Sdk.OnDeepLinkCustom += handler,
            handler => Sdk.OnDeepLinkCustom -= handler
        );

        // Writes the line to the screen and to the general log, so a link that arrives once the
        // screen is gone still leaves a trace in the latter. The result is false whatever the link
        // was.
        bool Report(string line)
        {
            LogToUI(line);
            Log.Info(line);
            return false;
        }
    }

    // The ad handlers hang on the SDK, which outlives the scene: each visit holds one set while it is enabled.
    protected override void OnEnable() => SubscribeToAds(subscribe: true);

    /// <summary>
    /// Takes away exactly what OnEnable added. The ad handlers are therefore off the SDK while the
    /// screen is disabled, whereas those in _detach stay on until it is destroyed.
    /// </summary>
    protected override void OnDisable() => SubscribeToAds(subscribe: false);

    /// <summary>
    /// Adding does not check for a handler that is already there, so enabling twice without a
    /// disable between would log each ad event twice. Removal needs no stored delegates: two made
    /// from the same method on the same object compare equal, and -= finds the one that += added.
    /// </summary>
    void SubscribeToAds(bool subscribe)
    {
        var sdk = Sdk;
        if (subscribe)
        {
            // Each line of this half needs its twin below. A handler added here but not removed
            // there would stay on the SDK after the scene goes, and keep the scene in memory with
            // it.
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

    /// <summary>
    /// A placement "Home" that gives 2 "gems" is logged as "placement: Home, reward: 2 gems".
    /// Nothing is credited here.
    /// </summary>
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
        // Set before Refresh, which runs the open page's function again and so builds its buttons
        // from the current state. The other way round, the page would be drawn from the old value.
        // Until a tab has been opened there is no page to run again, and Refresh does nothing.
        _interstitialReady = true;
        Refresh();
    }

    /// <summary>
    /// Leaves _interstitialReady as it was and does not redraw the page; the code and the
    /// description go to the log only.
    /// </summary>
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

    /// <summary>
    /// The credits are not read. The parameter is there because the event passes them.
    /// </summary>
    void OfferwallAdCredited(Dictionary<string, object?> credits) => LogToUI("[Ads] Offerwall ad credited");

    void OfferwallAvailable(bool available) => LogToUI("[Ads] Offerwall available: " + available);

    /// <summary>
    /// Fixes the text now and logs it when the returned action runs. Each call makes a new
    /// delegate, so to unsubscribe one, the caller has to keep it, as Attach does.
    /// </summary>
    Action Says(string message) => () => LogToUI(message);

    /// <summary>
    /// The value goes in as an argument and not as part of the format, so braces in a message's
    /// body are printed and not taken for slots. Null prints as nothing.
    /// </summary>
    static string Line(string format, object? value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>
    /// Text is returned as it stands, without the quotes that JSON would put round it. Other
    /// values, null among them, go through the serializer.
    /// </summary>
    static string TextOf(object? value) => value as string ?? Json.Serialize(value);

    /// <summary>
    /// Each entry brings its own leading line break, so callers put the result straight after a
    /// heading. An entry "a" with the text "b" becomes a line " - a:b".
    /// </summary>
    static string Lines(IReadOnlyDictionary<string, object?>? entries) =>
        string.Concat(KSUtils.Copy(entries).Select(entry => $"\n - {entry.Key}:{TextOf(entry.Value)}"));
}
