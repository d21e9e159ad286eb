/*
 * Checks the SDK's public surface, from consents, stored state and ads to actions, notifications,
 * the inbox, purchases and attribution. Each test case runs on a new class instance with its own
 * TestScope, which Dispose ends. A typical test registers one of the nested recording classes with
 * AppScope.Set, drives the SDK through Sdk, KestruneSDK.Analytics or LocalCrm, and then compares
 * the recorded calls, tracked events or log. Registration has to come before the SDK call that
 * reaches the service. Some tests also restart the scope to see what was stored.
 */
using System.Globalization;

namespace Orvantis.Sdk.Tests.Engagement;

public sealed class SurfaceTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    static KestruneSDK Sdk => KestruneSDK.Instance;

    [Fact]
    public void Consents_go_back_to_how_they_were_made_and_the_legal_texts_are_fetched_over_the_shipped_ones()
    {
        var (data, age, ads) = (ConsentHelper.Data, ConsentHelper.Age13OrAbove, ConsentHelper.AdTargeting);
        age.Enabled = true;
        foreach (var consent in (Consent[])[data, age, ads])
            consent.Value = true;
        Assert.Equal([data, age, ads], ConsentHelper.AllConsents);

        // This restores which consents are enabled, while the next call clears the answers. Both
        // are needed to get back to the starting state.
        ConsentHelper.SetAllConsentEnabledStateDefault();
        ConsentHelper.ResetAllConsent();
        // After the reset the age consent still reads true although it is not set, because its
        // gate is off again. Value and IsSet therefore have to be checked separately.
        Assert.Equal((false, true, false), (data.Value, age.Value, ads.Value));
        Assert.Equal((false, true, false), (data.IsSet, age.IsSet, ads.IsSet));
        Assert.False(Prefs.Has(ConsentHelper.DataKey));

        // Reading null here and a text two lines later shows that a failed lookup is not
        // remembered.
        Assert.Null(ConsentHelper.PrivacyPolicy);
        AppScope.Set<ITextResources>(new Shipped());
        Assert.Equal("shipped ksprivacy", ConsentHelper.PrivacyPolicy);
        // The server answers one legal text and refuses the other, so a single load covers both
        // success and failure.
        using var legal = new LoopbackServer(request =>
            request.Path.EndsWith("terms.txt", StringComparison.Ordinal)
                ? new ServerReply("fetched terms")
                : new ServerReply("gone", 404)
        );
        AppSettings.Override("publisherLegalAddress", legal.Address + "/legal/");
        ConsentHelper.LoadLegal();
        // The load finishes in the background, and one text arriving says nothing about the other.
        // Waiting for both the fetched terms and the logged failure ensures that the policy check
        // below runs after its download has failed.
        _app.WaitFor(() =>
            ConsentHelper.TermsAndConditions == "fetched terms"
            && _app.Logged.Any(entry =>
                entry.Message.StartsWith("KSUserConsent was unable to load legal info: ", StringComparison.Ordinal)
            )
        );

        // A failed download must leave the shipped text in place rather than blank it.
        Assert.Equal("shipped ksprivacy", ConsentHelper.PrivacyPolicy);
    }

    [Fact]
    public void The_store_resets_to_what_identifies_the_installation_and_expires_variants_by_difference()
    {
        var states = KestruneSDK.States;
        states.Device["device_model"] = "kept";
        states.User["user_name_first"] = "gone";
        foreach (var governor in (string[])["Common1", "Rare2", "Epic3"])
            states["governors", governor]["level"] = 1;
        // This writes to the state itself, without a variant, so that the calls below can show it
        // is not removed along with its variants.
        states["governors"]["count"] = 3;

        // A bare state name does not denote a variant, so nothing is removed and the refusal is
        // logged, as checked further down.
        Assert.Empty(states.RemoveVariants("governors"));
        // The list names the variants to keep, and the return value holds those removed. With
        // Common1, Rare2 and Epic3 stored and Rare2 listed, the other two come back.
        Assert.Equal(
            ["Common1", "Epic3"],
            states.RemoveVariantsByDiff("governors", ["Rare2"]).Select(state => state.Variant)
        );
        // The predicate also says what to keep. It is false for Rare2, the one variant left, so
        // that one is removed.
        Assert.Equal(
            ["Rare2"],
            states.RemoveVariantsByDiff("governors", variant => variant != "Rare2").Select(state => state.Variant)
        );
        Assert.Contains(
            _app.Logged,
            entry => entry.Message == "could not remove state governorsbecause it is not a variant"
        );

        // An empty name gives null from GetState, while the indexer logs an error and still
        // returns something that can be written to. The assignment on the next line must therefore
        // not throw.
        Assert.Null(states.GetState(""));
        states[""]["lost"] = 1;
        Assert.Contains(_app.Errors, entry => entry.Message == "stateName cannot be null");

        // Reset keeps the device state, which identifies the installation, and clears the user
        // state. Reading a variant that no longer exists gives null instead of throwing.
        states.Reset();
        Assert.Equal("kept", states.Device["device_model"]);
        Assert.Null(states.User["user_name_first"]);
        Assert.Null(states["governors", "Rare2"]["level"]);
    }

    /// <summary>
    /// Without a gate in force the mediation hears nothing, whatever the age. The value passed on
    /// is the opposite of the answer: old enough gives "child False". In the last row the bar
    /// separates the calls before the late answer from those after it, so nothing may be said until
    /// there is an answer.
    /// </summary>
    [Theory]
    [InlineData(false, null, "")]
    [InlineData(true, true, "child False")]
    [InlineData(true, false, "child True")]
    [InlineData(true, null, "|child False")]
    public void The_mediation_hears_who_is_a_child_only_from_an_age_gate_in_force(
        bool gateInForce,
        bool? oldEnough,
        string calls
    )
    {
        var mediation = new Mediation();
        AppScope.Set<IAdMediation>(mediation);
        var age = ConsentHelper.Age13OrAbove;
        age.Enabled = gateInForce;
        if (oldEnough is { } answer)
            age.Value = answer;
        Sdk.SetUserId("player");
        var before = string.Join(
            ';',
            mediation.Calls.Where(call => call.StartsWith("child", StringComparison.Ordinal))
        );
        // For the row that first answered no, this changes the answer to yes, and the expected
        // text still holds the single "child True". For the row with no answer yet, it is the
        // first one and brings the call.
        age.Value = true;
        var after = string.Join(';', mediation.Calls.Where(call => call.StartsWith("child", StringComparison.Ordinal)));

        // Just the unanswered row joins both snapshots. The other rows compare the full list,
        // which also shows that the second answer added no call.
        Assert.Equal(calls, oldEnough is null && gateInForce ? $"{before}|{after}" : after);
    }

    [Fact]
    public void Ads_reach_the_mediation_and_a_show_never_changes_a_stored_answer()
    {
        var mediation = new Mediation();
        AppScope.Set<IAdMediation>(mediation);
        // The stored refusal is set up front, so that the check after the show can tell whether
        // showing an ad altered it.
        ConsentHelper.AdTargeting.Value = false;
        List<string> heard = [];
        Sdk.OnOfferwallAdCredited += credits => heard.Add("credited " + credits["credits"]);
        Sdk.OnGetOfferwallCreditsFailed += _ => heard.Add("credits failed");
        KestruneSDK.Analytics.OnEventTracked += (name, data, _, _) =>
        {
            // Taking the first twelve keys pins their order and leaves out what follows, such as
            // the "extra" entry sent below.
            if (name == "ad_onimpression")
                heard.Add(string.Join(',', data.Keys.Take(12)) + " " + data["revenue"]);
        };
        Sdk.SetUserId("player");

        KestruneSDK.SetClientSideCallbacks(true);
        Sdk.ValidateIntegration();
        Sdk.GetOfferwallCredits();
        // An empty placement reaches the mediation as null, hence "show (null)" in the calls. The
        // result is true because the mediation reports every ad type as ready.
        Assert.True(Sdk.ShowRewardedVideoAd("", new("hard", "zp", 1)));
        // Three entries are sent, yet the event carries all twelve expected keys in the SDK's own
        // order: adNetwork is sent first and reported seventh.
        mediation.Listener!.Impression(
            new()
            {
                ["adNetwork"] = "relay",
                ["revenue"] = 0.25,
                ["extra"] = "x",
            }
        );

        Assert.Equal(["client callbacks True", "validate", "credits", "show (null)"], mediation.Calls);
        Assert.False(ConsentHelper.AdTargeting.Value);
        Assert.Equal(
            [
                "credited 4",
                "auctionId,adUnit,country,ab,segmentName,placement,adNetwork,instanceName,instanceId,revenue,precision,encryptedCPM 0.25",
            ],
            heard
        );
    }

    [Fact]
    public void A_paying_player_is_told_to_the_mediation_and_a_rewarded_click_reports_its_own_placement()
    {
        var mediation = new Mediation();
        AppScope.Set<IAdMediation>(mediation);
        ConsentHelper.AdTargeting.Value = true;
        // The purchase count has to be in the user state before SetUserId, as the mediation is
        // handed its segment once at start. Two purchases give Purchases 2 and IsPaying 1.
        KestruneSDK.States.User["user_total_purchases"] = 2;
        List<string> heard = [];
        KestruneSDK.Analytics.OnEventTracked += (name, data, change, _) =>
        {
            if (name == "ad_wasclicked")
                heard.Add($"{data["ad_type"]} {data["ad_placement"]} {change?.Values.Sum()}");
        };
        Sdk.SetUserId("player");

        Assert.Equal((2, 1), (mediation.Segment!.Purchases, mediation.Segment.IsPaying));
        Sdk.ShowRewardedVideoAd("Store", new("hard", "zp", 5));
        // The click names its own placement, so "Bonus" is reported even though the ad was shown
        // for "Store".
        mediation.Listener!.Notify(AdType.RewardedVideo, AdEvent.WasClicked, placement: new("Bonus", "zp", 5));
        // With no placement given, the one from the last show is used. There is no economy change
        // either, so the sum is null and prints as nothing, which leaves the trailing space in the
        // expected text.
        mediation.Listener.Notify(AdType.Interstitial, AdEvent.WasClicked);
        Assert.Equal(["rewardedvideo Bonus 5", "interstitial Store "], heard);
    }

    [Fact]
    public void Tracking_is_authorised_once_and_for_all_and_its_actions_say_they_cannot_run()
    {
        var changed = false;
        IOSAppTrackingAuthController.StatusChanged += _ => changed = true;
        var first = IOSAppTrackingAuthController.RequestTrackingAuthorization();

        // The same task object must come back for each request, so callers share one answer.
        Assert.Same(first, IOSAppTrackingAuthController.RequestTrackingAuthorization());
        Assert.Equal(AuthorizationStatus.AuthorizationStatusAuthorized, first.Result);
        Sdk.Initialize();
        // The action has to be triggered after Initialize. It logs an error and raises no status
        // change, even though the direct request reports authorised.
        LocalCrm.Instance.Trigger("KS AskAppTrackingPermission");
        Assert.False(changed);
        Assert.Contains(
            _app.Errors,
            entry => entry.Message == "attempted to trigger tracking auth on unsupported platform"
        );
    }

    [Fact]
    public void A_forced_update_tells_the_listeners_and_an_action_field_runs_the_action_it_names()
    {
        Sdk.Initialize();
        ConsentHelper.Data.Value = true;
        List<string> heard = [];
        Sdk.OnResourcesChanged += () => heard.Add("resources");
        var arguments = new KSArgs();
        arguments.AddObjectKVP("Prize", 3);
        // The field holds the name of an action that is not defined until two statements later, so
        // the name has to be resolved when First runs, not when it is defined.
        arguments.AddActionField("Then", "Second");
        Sdk.DefineAction(new("First", KSActionKind.Action, arguments, values => heard.Add($"first {values["Prize"]}")));
        Sdk.DefineAction(new("Second", KSActionKind.Action, new(), _ => heard.Add("second")));

        LocalCrm.Instance.Trigger("KS Force Content Update");
        // No arguments are passed, so First receives its declared default of 3 for Prize. Its own
        // handler runs before the action named by the field.
        LocalCrm.Instance.Trigger("First");

        Assert.Equal(["resources", "resources", "first 3", "second"], heard);
        Assert.True(arguments.IsActionField("Then"));
    }

    [Fact]
    public void Notifications_go_to_the_system_with_or_without_the_extras_that_a_desktop_ignores()
    {
        var system = new Notifications();
        AppScope.Set<INativeBridge>(system);
        var plain = Sdk.ScheduleLocalNotification("Dome sealed", "Ares can breathe", 60);
        // The sound, number and other extras are accepted but don't reach the system, so both
        // calls are recorded with the same text.
        var rich = Sdk.ScheduleLocalNotification("Dome sealed", "Ares can breathe", 60, "chime", 3, "domes", "Ares");
        KestruneSDK.SetCustomNotificationIcon("Icon_Dome");
        KestruneSDK.SetCustomLocalNotificationSound("chime");
        KestruneSDK.SetCustomPushNotificationSound("channel", "Colony news", "chime");
        Sdk.ClearAllLocalNotifications();
        Sdk.CancelLocalNotification(plain);
        // Neither the badge nor the tile adds an entry to the expected calls; on this platform
        // they just have to return without failing.
        KestruneSDK.SetBadgeNumber(4);
        KestruneSDK.SetTileNotification("a", "b");

        Assert.Equal(
            [
                "schedule Dome sealed/Ares can breathe/60",
                "schedule Dome sealed/Ares can breathe/60",
                "icon Icon_Dome",
                "sound chime",
                "push sound channel Colony news chime",
                "clear",
                "cancel 1",
            ],
            system.Calls
        );
        // The ids are the length of the call list after each schedule, so the first is 1, the one
        // cancelled above, and the second is 2.
        Assert.Equal(2, rich);

        KestruneSDK.SuppressNotifications(true);
        // The restart shows that the suppression setting is read back from storage and not merely
        // held in memory.
        _app.Restart();
        Assert.True(KestruneSDK.IsNotificationSuppressionOn);
    }

    [Fact]
    public void The_inbox_is_read_from_the_local_one_and_counted_there()
    {
        var local = AppScope.Get<LocalInbox>();
        local.Deliver(new("m1", "Supply drop", "Three crates", 86400) { MessageData = new() { ["crates"] = 3 } });
        // Already read on delivery, so it counts towards the total but not the unread: one unread
        // out of two. Its null action data must come back as an empty dictionary.
        local.Deliver(new("m2", "Survey", "", 90000) { IsRead = true, ActionData = null });
        var inbox = KestruneSDK.Inbox;
        var changes = new List<int>();
        inbox.OnInboxChanged += unread => changes.Add(unread);

        Assert.Equal((1, 2), (inbox.GetUnreadMessagesCount(), inbox.GetTotalMessageCount()));
        var first = inbox.InboxMessages[0];
        Assert.Equal(
            """[KSInboxMessage]: messageId: m1, messageData: {"crates":3}, title: Supply drop, subtitle: Three crates, imageURL: , actionData: {}""",
            first.ToString()
        );
        Assert.Empty(inbox.InboxMessages[1].ActionData!);

        inbox.ReadMessage(first);
        inbox.DeleteMessage("m2");
        // Deleting an unknown id must be harmless: it neither throws nor alters the count.
        inbox.DeleteMessage("never there");
        _app.Advance(0);
        // Reading m1 takes the unread count from 1 to 0, and deleting the already read m2 leaves
        // it at 0. Distinct lets the number of notifications vary while requiring that each one
        // says 0.
        Assert.Equal([0], changes.Distinct());

        _app.Restart();
        // The inbox is fetched anew from KestruneSDK because the earlier variable dates from
        // before the restart. Both the read mark and the deletion must have been stored.
        Assert.Equal(
            ("m1", true),
            (Assert.Single(KestruneSDK.Inbox.InboxMessages).MessageId, KestruneSDK.Inbox.InboxMessages[0].IsRead)
        );
    }

    [Fact]
    public void A_native_inbox_that_repeats_a_message_keeps_the_first_and_is_asked_for_the_counts()
    {
        var native = new Repeating();
        AppScope.Set<INativeInbox>(native);
        var inbox = KestruneSDK.Inbox;

        // The native side sends id "a" twice. The first is kept and "again" is dropped, so
        // position 1 holds "torn".
        Assert.Equal(["first", "torn"], inbox.InboxMessages.Select(message => message.Title));
        // Message data that can't be parsed costs the message its data, not its place in the
        // inbox.
        Assert.Null(inbox.InboxMessages[1].MessageData);
        // The list holds two messages, yet the counts are 7 and 9, because they are taken from the
        // native inbox and not worked out from the list.
        Assert.Equal((7, 9), (inbox.GetUnreadMessagesCount(), inbox.GetTotalMessageCount()));
        inbox.ReadMessage(inbox.InboxMessages[0]);
        // The second read is not passed on, since the message is already marked as read. Deleting
        // an id missing from the list, by contrast, does go to the native side.
        inbox.ReadMessage(inbox.InboxMessages[0]);
        inbox.DeleteMessage("elsewhere");
        Assert.Equal(["read a", "remove elsewhere"], native.Calls);
    }

    [Fact]
    public void Customer_support_is_not_connected_and_says_so()
    {
        var answered = false;
        List<string> counts = [];
        Sdk.OnCsNotificationCountReceived += count => counts.Add($"{count}");
        Sdk.ShowAppRatingDialog("https://store.example/orvantis", _ => answered = true);
        KestruneSDK.AddCustomerSupportTags(["fast-learner"]);
        Sdk.RequestCustomerSupportNotificationCount();
        // Text that is not a whole number is dropped without raising the event, while a negative
        // number passes. The request above adds no count of its own.
        foreach (var text in (string[])["3", "", "abc", "-2"])
            Sdk.didReceiveUnreadMessagesCount(text);

        Assert.Equal((false, false, false), (Sdk.PrepareCustomerSupport(), Sdk.ShowCustomerSupport(), answered));
        Assert.Equal(["3", "-2"], counts);
    }

    [Fact]
    public void A_purchase_in_dollars_is_told_to_the_tuning_service_whichever_way_it_is_reported()
    {
        var tuning = new Tuning();
        AppScope.Set<IPlayerTuningReward>(tuning);
        List<Dictionary<string, object?>> records = [];
        KestruneSDK.Analytics.OnEventTracked += (name, data, _, _) =>
        {
            if (name == "iap_purchase")
                records.Add(data);
        };
        // The same purchase goes through both overloads, separate values here and a store product
        // below, so the two records can be compared.
        KestruneSDK.Analytics.TrackPurchase(
            IAPEvent.Success,
            "zp_pack",
            localRevAmount: 4.99m,
            currencyIsoCode: "USD",
            transactionId: "t1"
        );
        KestruneSDK.Analytics.TrackPurchase(IAPEvent.Success, new StoreProduct("zp_pack", 4.99m, "USD", "t1"));

        Assert.Equal(["purchased 4.99", "purchased 4.99"], tuning.Rewards);
        // The comparison is limited to iap_ entries because others may differ from one event to
        // the next. Being a sequence comparison, it checks their order as well as their values.
        Assert.Equal(
            [.. records[0].Where(entry => entry.Key.StartsWith("iap_", StringComparison.Ordinal))],
            records[1].Where(entry => entry.Key.StartsWith("iap_", StringComparison.Ordinal))
        );
        // Both reports count towards the total even though they share a transaction id: 4.99 +
        // 4.99 = 9.98. The six-digit precision absorbs floating-point error.
        Assert.Equal(9.98, KestruneSDK.States.User.Number("user_total_spend")!.Value, 6);
    }

    /// <summary>
    /// No configuration at all passes silently, a configuration without the analytics key logs one
    /// error, and a full one starts the service. In the last row the service starts without a user
    /// and is told the id afterwards.
    /// </summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("""{"ks_api_key":"sesame"}""", 1, "")]
    [InlineData("""{"analytics":{"amplitude":{"api_key":"k"}}}""", 0, "start k (none);user pilot")]
    public void A_missing_analytics_key_is_an_error_only_where_keys_were_issued_and_leaves_the_service_alone(
        string key,
        int errors,
        string calls
    )
    {
        var service = new ProductAnalytics();
        AppScope.Set<IProductAnalytics>(service);
        AppSettings.Override("publisherConfigKey", key == "" ? "" : Base64Text.Encode(key));
        KestruneSDK.Analytics.TrackLog(LogType.Warning, "hull breach");
        // The instance is discarded because the constructor writes its values to the static
        // TechState, which is checked below.
        _ = new KSTechInfo(60, graphicsMemoryMegabytes: 512);
        Sdk.SetUserId("pilot");

        Assert.Equal(
            errors,
            _app.Errors.Count(entry => entry.Message == "Amplitude can't be initialized, AmplitudeApiKey not found")
        );
        Assert.Equal((512, 60), (KSTechInfo.TechState["tech_max_video"], KSTechInfo.TechState["tech_fps_target"]));
        Assert.Equal(
            calls,
            string.Join(';', service.Calls.Where(call => !call.StartsWith("log", StringComparison.Ordinal)))
        );
    }

    /// <summary>
    /// A C# cast to an enum is not range-checked, so 99 reaches TrackAd as it stands and has to be
    /// turned away like the named steps.
    /// </summary>
    [Theory]
    [InlineData(AdEvent.ad_completed)]
    [InlineData(AdEvent.interstitial_init_failure)]
    [InlineData((AdEvent)99)]
    public void An_ad_step_past_the_reported_ones_is_neither_recorded_nor_attributed(AdEvent step)
    {
        var attribution = new Attribution();
        AppScope.Set<IAttribution>(attribution);
        ConsentHelper.Data.Value = true;
        List<string> tracked = [];
        KestruneSDK.Analytics.OnEventTracked += (name, _, _, _) => tracked.Add(name);

        KestruneSDK.Analytics.TrackAd(step, AdType.Interstitial, "menu");
        KestruneSDK.Analytics.TrackAd(AdEvent.WasClosed, AdType.Interstitial, "menu");
        KestruneSDK.Analytics.TrackAd(AdEvent.WasClosed, AdType.RewardedVideo, "menu");

        Assert.Equal(
            ["ad_wasclosed", "ad_wasclosed"],
            tracked.Where(name => name.StartsWith("ad_", StringComparison.Ordinal))
        );
        // The two closings are attributed under different names: a closed interstitial as
        // ad_completed, a closed rewarded video as wasclosed. No third entry means that the tested
        // step was not sent.
        Assert.Equal(["ad_completed", "wasclosed"], attribution.Events.Select(sent => sent.Parameters["evtname_sub"]));
    }

    [Fact]
    public void An_attribution_event_takes_pairs_of_attributes_and_a_test_price_in_the_players_number_form()
    {
        var attribution = new Attribution();
        AppScope.Set<IAttribution>(attribution);
        ConsentHelper.Data.Value = true;
        // German formatting writes 4.5 as "4,5", and URL encoding turns the comma into %2C, giving
        // the expected "4%2C5".
        CultureInfo.CurrentCulture = new("de-DE");

        KestruneSDK.Analytics.TrackPurchase(
            IAPEvent.PurchaseFailed,
            "zp_pack",
            localRevAmount: 4.5m,
            currencyIsoCode: "EUR"
        );
        // The trailing arguments are read as key and value pairs. Keys are lowercased, values are
        // URL-encoded so a space becomes a plus, and a pair with an empty value is left out.
        var built = AdjustTracker.BuildAdjustEvent(
            "tok",
            new() { ["ksdid"] = "mine" },
            null,
            "Sku",
            "a b",
            "Empty",
            ""
        );

        Assert.Equal("4%2C5", Assert.Single(attribution.Events).Parameters["price_local"]);
        Assert.Equal(
            ("mine", "a+b", false),
            (built.Parameters["ksdid"], built.Parameters["sku"], built.Parameters.ContainsKey("empty"))
        );
        var odd = Assert.Throws<ArgumentException>(() => AdjustTracker.BuildAdjustEvent("tok", null, null, "lonely"));
        // Only the start is compared, since ArgumentException adds the parameter name to its
        // message when it has one.
        Assert.StartsWith("event attributes must contain an even number of parameters (key/val pairs)", odd.Message);
    }

    [Fact]
    public void A_custom_event_is_attributed_with_the_pipelines_entries_and_leaves_the_games_dictionary_alone()
    {
        var attribution = new Attribution();
        AppScope.Set<IAttribution>(attribution);
        ConsentHelper.Data.Value = true;
        Dictionary<string, object?> properties = new() { ["stars"] = 3 };

        KestruneSDK.Analytics.TrackCustom("chest_opened", properties, new("soft", "credits", 5));
        // The same dictionary is reused on purpose: if the first call had written into it, the
        // transaction id would turn up in this event, which has no economy change.
        KestruneSDK.Analytics.TrackCustom("chest_opened", properties);

        Assert.Equal(["stars"], properties.Keys);
        var (first, second) = (attribution.Events[0].Parameters, attribution.Events[1].Parameters);
        Assert.Equal(("3", "chest_opened"), (first["stars"], first["evtname_sub"]));
        Assert.True(first.ContainsKey("economy_transaction_id") && first.ContainsKey("event_id"));
        Assert.False(second.ContainsKey("economy_transaction_id"));
    }

    [Fact]
    public void A_purchase_made_before_the_data_consent_is_attributed_as_it_was_when_made()
    {
        var attribution = new Attribution();
        AppScope.Set<IAttribution>(attribution);
        var device = KestruneSDK.States.Device;
        // The id and the test flag are changed after the purchase and before consent. The sent
        // event must show the earlier values, so they have to be captured when the purchase is
        // tracked, not when it is sent.
        device[KSDataState.DEVICE_KSDID] = "before";
        var bought = TestScope.Start.ToUnixTimeMilliseconds();

        KestruneSDK.Analytics.TrackPurchase(
            IAPEvent.Success,
            "zp_pack",
            localRevAmount: 4.99m,
            currencyIsoCode: "USD",
            transactionId: "t1"
        );
        (device[KSDataState.DEVICE_KSDID], device[KSDataState.DEVICE_IS_TEST]) = ("after", true);
        // Moving the clock on makes a time taken at sending differ from the time of purchase.
        _app.Advance(3600);
        ConsentHelper.Data.Value = true;

        var sent = Assert.Single(attribution.Events);
        Assert.Equal(
            (bought.ToString(CultureInfo.InvariantCulture), "before", "False", "t1"),
            (
                sent.Parameters["local_time"],
                sent.Parameters["ksdid"],
                sent.Parameters["test_device"],
                sent.Revenue!.TransactionId
            )
        );
    }

    /// <summary>
    /// An organic installation is recorded without a link, while a paid one also brings a link
    /// marked as deferred. With no network named, nothing is recorded and a log message says so.
    /// </summary>
    [Theory]
    [InlineData("Organic", "attribution_set")]
    [InlineData("Meta", "attribution_set link_received deferred")]
    [InlineData(null, "")]
    public void Where_the_installation_came_from_is_recorded_and_a_paid_one_brings_a_deferred_link(
        string? network,
        string recorded
    )
    {
        var attribution = new Attribution();
        AppScope.Set<IAttribution>(attribution);
        List<string> tracked = [];
        KestruneSDK.Analytics.OnEventTracked += (name, data, _, _) =>
            tracked.Add(name == "link_received" ? $"{name} {data["link_source"]}" : name);
        ConsentHelper.Data.Value = true;

        // The service may answer on a thread of its own.
        var answered = Task.Run(() => attribution.Attributed!(new(network, TrackerToken: "tok3n")));
        // The callback must have finished on its own thread before the results are read, otherwise
        // the assertions could run ahead of it.
        _app.WaitFor(() => answered.IsCompleted);
        _app.Advance(0);

        Assert.Equal(
            recorded,
            string.Join(
                ' ',
                tracked.Where(name =>
                    name.StartsWith("attribution", StringComparison.Ordinal)
                    || name.StartsWith("link", StringComparison.Ordinal)
                )
            )
        );
        Assert.Equal(network, KestruneSDK.States.Attribution["attribution_network"]);
        Assert.Equal(network is null, _app.Logged.Any(entry => entry.Message == "attribution network is null"));
    }

    /// <summary>
    /// Numbers count whatever their type, text is accepted regardless of case and surrounding
    /// spaces, and null is a refusal. A null in the second column marks a value that can't be
    /// understood.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0L, false)]
    [InlineData(1.0, true)]
    [InlineData("1", true)]
    [InlineData(" TRUE ", true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    [InlineData("maybe", null)]
    public void The_ads_consent_action_takes_a_switch_a_number_or_their_text(object? value, bool? taken)
    {
        Sdk.Initialize();
        var ads = ConsentHelper.AdTargeting;
        // The consent starts at the opposite of the expected result, so the test passes only if
        // the action really writes. For "maybe" it starts at true and must stay there.
        ads.Value = !(taken ?? false);
        LocalCrm.Instance.Trigger("KS SetAdsConsent", new() { ["HasConsent"] = value });

        Assert.Equal(taken ?? true, ads.Value);
        Assert.Equal(
            taken is null,
            _app.Logged.Any(entry => entry.Message == "Failed When Attempting to Set Consent for Ads!")
        );
    }

    [Fact]
    public void A_definition_without_a_name_is_passed_over()
    {
        // The handler would throw if this definition were ever run. An empty name, unlike null, is
        // a valid one, and so is defined below.
        Sdk.DefineAction(new(null!, KSActionKind.Action, new(), _ => throw new InvalidOperationException()));
        Sdk.DefineAction(new("", KSActionKind.Action, new(), null));

        Assert.True(LocalCrm.Instance.IsDefined(""));
    }

    sealed class ProductAnalytics : IProductAnalytics
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// A missing user id is written as "(none)", which lets a test tell a start without a user
        /// from one with an empty id.
        /// </summary>
        public void Start(string apiKey, string? userId) => Calls.Add($"start {apiKey} {userId ?? "(none)"}");

        public void SetUserId(string userId) => Calls.Add("user " + userId);

        public void LogEvent(string name, Dictionary<string, object?> properties) => Calls.Add("log " + name);
    }

    sealed class Attribution : IAttribution
    {
        public List<AttributionEvent> Events { get; } = [];
        public Action<InstallAttribution>? Attributed { get; private set; }

        public string? Start(string appToken, bool isProduction, Action<InstallAttribution> attributed)
        {
            // Keeping the callback lets a test deliver the installation's source later, and on a
            // thread of its choosing.
            Attributed = attributed;
            return "adid-1";
        }

        public void Track(AttributionEvent attributionEvent) => Events.Add(attributionEvent);
    }

    sealed class Shipped : ITextResources
    {
        /// <summary>
        /// Echoing the requested name shows which resource was asked for as well as that the text
        /// came from here.
        /// </summary>
        public string? Read(string name) => "shipped " + name;
    }

    sealed class Mediation : IAdMediation
    {
        public List<string> Calls { get; } = [];
        public IAdListener? Listener { get; private set; }
        public MediationSegment? Segment { get; private set; }

        /// <summary>
        /// The start is stored but not added to Calls, so expected call lists begin with the first
        /// request after it. Listener and Segment stay null until then.
        /// </summary>
        public void Start(string appKey, string userId, MediationSegment segment, IAdListener listener) =>
            (Listener, Segment) = (listener, segment);

        public bool IsReady(AdType type) => true;

        public void Show(AdType type, string? placement) => Calls.Add($"show {placement ?? "(null)"}");

        public void ValidateIntegration() => Calls.Add("validate");

        public void GetOfferwallCredits()
        {
            Calls.Add("credits");
            // The listener is told before the request returns, so the SDK must cope with being
            // called back from inside its own call. Before the start there is no listener and
            // nothing is reported.
            Listener?.OfferwallCredited(new() { ["credits"] = 4 });
        }

        public void SetClientSideCallbacks(bool enabled) => Calls.Add($"client callbacks {enabled}");

        public void SetChildDirected(bool isChild) => Calls.Add($"child {isChild}");
    }

    sealed class Notifications : INativeBridge
    {
        public List<string> Calls { get; } = [];

        public int ScheduleLocalNotification(string title, string message, int delayInSeconds)
        {
            Calls.Add($"schedule {title}/{message}/{delayInSeconds}");
            // The id is the number of calls recorded so far, including this one, so it depends on
            // what was called earlier.
            return Calls.Count;
        }

        public void SetNotificationsIconResourceName(string resourceName) => Calls.Add("icon " + resourceName);

        public void SetNotificationsSoundResourceName(string resourceName) => Calls.Add("sound " + resourceName);

        public void SetCustomSoundForPushNotifications(string channelId, string channelName, string resourceName) =>
            Calls.Add($"push sound {channelId} {channelName} {resourceName}");

        public void ClearAllLocalNotifications() => Calls.Add("clear");

        public void CancelLocalNotification(int notifId) => Calls.Add($"cancel {notifId}");
    }

    sealed class Repeating : INativeInbox
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Empty accessors satisfy the interface without storing subscribers, so this inbox cannot
        /// announce changes.
        /// </summary>
        public event Action Changed
        {
            add { }
            remove { }
        }

        public void RetrieveInboxMessages(CreateInboxMessage createInboxMessage)
        {
            // The second message repeats the id with another title, which shows which of the two
            // was kept. The third carries broken message data, and an array as its last argument.
            createInboxMessage("a", "", "first", "", 0, "", "", false, "");
            createInboxMessage("a", "", "again", "", 0, "", "", false, "");
            createInboxMessage("b", "{torn", "torn", "", 0, "", "", true, "[1]");
        }

        public int GetUnreadMessagesCount() => 7;

        public int GetTotalMessagesCount() => 9;

        public void ReadMessage(string messageId) => Calls.Add("read " + messageId);

        public void RemoveMessage(string messageId) => Calls.Add("remove " + messageId);
    }

    sealed class Tuning : IPlayerTuningReward
    {
        public List<string> Rewards { get; } = [];

        public void Reward(string eventName, double value) =>
            Rewards.Add(FormattableString.Invariant($"{eventName} {value}"));
    }
}
