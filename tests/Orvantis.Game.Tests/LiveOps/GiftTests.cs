/*
 * Covers the daily gift from its trigger to its payout, the announcement of free worlds and the
 * ZKRater prompt. Gift tests either call DailyGiftCampaign.Trigger and collect through the popup,
 * or pass a made-up week straight to DailyGift. Rating tests read shouldShowRater first, move the
 * clock on by days and then open a city, which is when the prompt appears. The day of the gift is
 * kept in Prefs under "gift_day".
 */
using System.Globalization;

namespace Orvantis.Game.Tests.LiveOps;

public sealed class GiftTests : IDisposable
{
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_gifts_go_round_the_week_and_the_second_and_seventh_bring_trees()
    {
        var points = Prompts.PointsBalance;
        OVArchiver.AppData().FirstTreePlanted = _app.Game.paused = true;
        // Trigger is called directly, so each call stands for a day without the clock moving. The
        // eighth call comes round to the first gift again, which is why 5 appears twice in the sum
        // below.
        for (var day = 0; day < 8; day++)
        {
            DailyGiftCampaign.Trigger();
            _app.Advance(1);
            _app.Taps("Collect");
            Assert.NotNull(_app.Popup);
            _app.ClosePopups();
        }
        Assert.Equal((points + 5 + 10 + 5, 30 + 90), (Prompts.PointsBalance, Forest.State.Points));
    }

    [Fact]
    public void A_gift_pays_exactly_what_it_announces()
    {
        var (money, governor) = (_app.Game.money, OVGovernor.GovernorForType(OVGovernorType.Common1));
        var cards = governor.shards;
        // Starting with Mars alone makes sure that Pluto, checked below, can only have come from
        // the gift.
        OVArchiver.Save(new List<string> { "Mars" }, OVConstants.OVAvailablePlanetsUDKey);
        // Credits are paid in thousands, so "1500" adds 1.5 to the money. The unreadable governor
        // and the unknown planet must pay nothing and must not stop the days after them.
        Reward[] week =
        [
            new(RewardType.Credits, "1500"),
            new(RewardType.Governor, """{"name":"Common1","amount":4}"""),
            new(RewardType.Governor, "not json"),
            new(RewardType.Planet, "Nowhere"),
            new(RewardType.Planet, "Pluto"),
            Reward.None,
            Reward.None,
        ];
        for (var day = 0; day < week.Length; day++)
            DailyGift.OnDailyGiftAction(week, day);

        Assert.Equal((money + 1.5, cards + 4), (_app.Game.money, governor.shards));
        Assert.Contains("Pluto", PurchaseController.AvailablePlanets());
        Assert.DoesNotContain("Nowhere", PurchaseController.AvailablePlanets());
    }

    /// <summary>
    /// The amount is cut, not rounded: 1,999 becomes 1k and 2,500,000 becomes 2m. Below 1,000 it is
    /// shown whole, and the letters do not follow the language.
    /// </summary>
    [Theory]
    [InlineData("English", 999, "999")]
    [InlineData("English", 1_500, "1k")]
    [InlineData("German", 2_500_000, "2m")]
    [InlineData("Italian", 1_999, "1k")]
    [InlineData("Japanese", 2_000_000_000, "2b")]
    [InlineData("Russian", 12_345, "12k")]
    public void A_gifts_amount_is_cut_to_its_largest_unit_in_the_same_letters_in_every_language(
        string language,
        int amount,
        string shown
    )
    {
        OVLocalization.SetSelectedLanguage(language);
        Assert.Equal(shown, DailyReward.formatHighNumber(amount));
    }

    [Fact]
    public void No_gift_comes_while_this_computer_s_clock_is_a_day_off_and_hours_are_counted_as_fast_forward()
    {
        var milestones = new Milestones();
        AnalyticsController.Instance.AddSink(milestones);
        // The server reports a time 86,400 seconds behind this computer, a full day, which is
        // enough to hold the gift back.
        using var server = new LoopbackServer(_ => (Clock.UnixSeconds - 86_400).ToString(CultureInfo.InvariantCulture));
        AppSettings.Override("studioAddress", server.Address);
        Epoch.Validate();
        _app.WaitFor(() => Epoch.hasValidated);

        DailyGiftCampaign.Trigger();
        _app.Advance(1);
        Assert.Equal((0, null), (Prefs.GetInt("gift_day"), _app.Popup));

        // From here the server agrees with the computer. hasValidated is already true from the
        // first round, so the wait below has to watch the offset instead.
        server.Respond = _ => Clock.UnixSeconds.ToString(CultureInfo.InvariantCulture);
        Epoch.Validate();
        _app.WaitFor(() => Epoch.offsetFromServerTimestamp == 0);
        // Two gifts taken makes the next one the third, reported as "day3", and its trigger moves
        // the stored day to 3.
        Prefs.SetInt("gift_day", 2);
        DailyGiftCampaign.Trigger();
        _app.Advance(1);
        Assert.Equal(3, Prefs.GetInt("gift_day"));
        Assert.Equal("day3: item fast_forward 1", milestones.Last);
    }

    /// <summary>
    /// Keeps the last milestone as one line of text, such as "day3: item fast_forward 1". A
    /// milestone without an economy change leaves nothing after the colon.
    /// </summary>
    sealed class Milestones : IAnalyticsSink
    {
        public string Last { get; private set; } = "";

        public void TrackMilestone(
            string type,
            string name,
            uint? version,
            uint? level,
            uint? grade,
            EconomyChange? economyChange
        ) =>
            Last =
                $"{name}: "
                + string.Join(", ", (economyChange ?? []).Select(e => $"{e.Key.Type} {e.Key.Name} {e.Value}"));
    }

    [Fact]
    public void Free_worlds_are_announced_shortly_after_the_main_screen_opens()
    {
        // The list must be delivered before the view opens, since opening it starts the
        // announcement. The unknown name in it is neither announced nor added.
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.IAP, "free_planets", "Nowhere,Pluto");
        _app.Open<GameViewController>();
        _app.Advance(2);
        Assert.True(_app.Shows("unlocked Pluto"));
        Assert.DoesNotContain("Nowhere", PurchaseController.AvailablePlanets());
    }

    [Theory]
    [InlineData("0", "Are you enjoying Orvantis?", "Great! Could you leave us a nice review? It really helps.")]
    [InlineData(
        "3",
        "Are you enjoying the new version of Orvantis?",
        "Great! Could you refresh your review? It really helps."
    )]
    public void A_player_who_answered_for_an_earlier_version_is_asked_about_the_new_one(
        string earlierAnswer,
        string question,
        string thanks
    )
    {
        _app.Game.paused = true;
        AppSettings.Override(AppRating.PageSetting, "https://example.org/orvantis");
        // The record holds text throughout, one answer per version. With "0" stored for 0.9 the
        // question is about the game as a whole, while "3" brings the question about the new
        // version and a request to refresh the review.
        var record = new OVDictionary("firstVersion", "0.9");
        record.Add("hasRatedAnyVersion", "False");
        record.Add("0.9", earlierAnswer);
        OVArchiver.Save(record, "ZKRater");
        // Reading this before the clock moves shows that the prompt seen later is owed to the
        // three days and not to the old record.
        Assert.False(ZKRater.shouldShowRater);
        _app.Scope.Time.Advance(TimeSpan.FromDays(3));
        SiteNavigation.Examine(_app.Game.cities[0]);
        _app.Advance(1);

        Assert.True(_app.Shows(question), _app.VisibleText);
        _app.Taps("Yeah!");
        _app.Advance(1);
        Assert.True(_app.Shows(thanks), _app.VisibleText);
    }

    /// <summary>Opens a city once the days have passed, with the rating not yet due when they began.</summary>
    void OpenACityAfterDays(double days)
    {
        _app.Game.paused = true;
        AppSettings.Override(AppRating.PageSetting, "https://example.org/orvantis");
        Assert.False(ZKRater.shouldShowRater);
        _app.Scope.Time.Advance(TimeSpan.FromDays(days));
        SiteNavigation.Examine(_app.Game.cities[0]);
        _app.Advance(1);
    }

    [Fact]
    public void A_rating_is_asked_for_after_three_days_and_only_once()
    {
        // 2.6 days are already enough, so the wait is shorter than three full days.
        OpenACityAfterDays(2.6);

        _app.Taps("Yeah!");
        _app.Advance(1);
        _app.Taps("Leave a Review");
        Assert.Single(_app.Scope.Services.OpenedLinks);
        _app.Restart();
        // The page is set again after the restart so that a missing address cannot be the reason
        // for the false below.
        AppSettings.Override(AppRating.PageSetting, "https://example.org/orvantis");
        Assert.False(ZKRater.shouldShowRater);
    }

    [Fact]
    public void A_player_who_is_not_enjoying_it_is_asked_how_to_improve_and_thanked_with_no_more_buttons()
    {
        OpenACityAfterDays(3);

        _app.Taps("Not Really");
        _app.Advance(1);
        Assert.True(_app.Shows("Could you tell us how we can improve?"), _app.VisibleText);
        _app.Taps("No Thanks");
        _app.Advance(1);
        Assert.True(_app.Shows("Thank you!"), _app.VisibleText);
        Assert.False(_app.Shows("No Thanks") || _app.Shows("Send Feedback"), _app.VisibleText);
        // Declining to give feedback still counts as an answer for this version, and that is what
        // stops the prompt.
        Assert.True(AppRating.hasRatedCurrentVersion);
        Assert.False(ZKRater.shouldShowRater);
    }

    /// <summary>
    /// A development run is due without any wait, but being offline still holds the prompt back. An
    /// ordinary first start is not due.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void A_developers_run_asks_at_once_and_only_while_online(bool developmentRun, bool online, bool asks)
    {
        AppSettings.Override(AppRating.PageSetting, "https://example.org/orvantis");
        AppSettings.Override("developmentRun", developmentRun);
        if (!online)
            AppScope.Set<IReachability>(new Offline());
        Assert.Equal(asks, ZKRater.shouldShowRater);
    }

    sealed class Offline : IReachability
    {
        public bool IsReachable => false;
    }
}
