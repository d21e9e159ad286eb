/*
 * Follows AdManager from the timer that brings a transmission, through the choice of reward, to
 * its payment. Tests either call the manager directly or open its popup and tap through the video.
 * Boost seconds are kept on the game, while daily counts and forest progress are stored elsewhere.
 * Remote variables and the tuning service are set up before the call that reads them.
 */
namespace Orvantis.Game.Tests.LiveOps;

public sealed class RewardedVideoTests : IDisposable
{
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    static AdManager Ads => AdManager.Instance;

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("button_no_margin")]
    [InlineData("circle_button_animated")]
    public void A_transmission_calls_after_ninety_seconds_and_answering_starts_the_wait_again(string style)
    {
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.Rewards, "incoming_transmission_ship", style);
        Ads.startRewardTimer();
        // A step of 44 is not yet enough, and the six seconds of frames after it bring the button
        // up.
        Ads.AdvanceRewardTimer(44);
        Assert.False(Ads.isRewardReady);
        _app.Advance(6);

        // Declining counts as an answer: the button goes and the wait begins afresh.
        _app.Taps("RewardButton", "Decline");
        _app.Advance(3);
        Assert.False(Ads.isRewardReady);
        Assert.Null(Stage.Find("RewardButton"));
    }

    [Fact]
    public void A_watched_boost_stops_at_the_cap_and_is_paid_once()
    {
        (_app.Game.mineBoostSecondsRemaining, _app.Game.cultureBoostSecondsRemaining) = (1000, 41_000);
        // An hour is added to each boost: 1,000 becomes 4,600, while 41,000 would become 44,600
        // and stops at the cap of 43,200 seconds, twelve hours.
        Ads.showRewardedVideo(AdReward.CreditBoostBoth, 2, AdLocation.RadioButton);
        Ads.rewardedVideoReward();
        // The repeated call must change nothing, neither the boosts nor the count of videos
        // watched.
        Ads.rewardedVideoReward();
        Assert.Equal(
            (4600, 43_200, 1),
            (_app.Game.mineBoostSecondsRemaining, _app.Game.cultureBoostSecondsRemaining, _app.Game.videosWatched)
        );
    }

    [Fact]
    public void An_abandoned_video_pays_nothing_and_gives_the_music_back()
    {
        Ads.ShowRewardPopup(AdLocation.RadioButton, AdReward.BirthrateBoost);
        _app.Advance(1);
        _app.Taps("Birthrate Boost");
        Assert.Equal(0, Sound.MusicVolume);
        _app.Taps("Cancel");
        // Runs the whole length of the video after cancelling, so that a late payment would show.
        _app.Advance(TransmissionPopup.Seconds);
        Assert.Equal((1, 0), (Sound.MusicVolume, _app.Game.birthrateBoostSecondsRemaining));
    }

    [Fact]
    public void A_boost_offer_counts_up_over_its_empty_summary_with_the_time_left_under_it()
    {
        _app.Game.birthrateBoostSecondsRemaining = 1800;
        Ads.ShowRewardPopup(AdLocation.RadioButton, AdReward.BirthrateBoost);
        var popup = Assert.IsType<OVPermissionPopup>(_app.Popup);
        var counter = popup.popupView.Find("CountingLabel")!.Get<ZKCountingLabel>()!;
        var summary = popup.summaryLabel.Node;
        Assert.Equal((summary.left(), summary.top()), (counter.Node.left(), counter.Node.top()));
        Assert.Equal("", popup.summaryLabel.Text);
        var counted = $"birthrate by {OVConstants.FormatNumber(counter.finalValue)}%";
        // After 0.3 seconds the label is still counting, so its sentence is there without the
        // final figure, which must have arrived 1.5 seconds later.
        _app.Advance(0.3);
        Assert.Contains("birthrate by ", counter.Text);
        Assert.DoesNotContain(counted, counter.Text);

        _app.Advance(1.5);
        Assert.Contains(counted, counter.Text);
        Assert.Equal(counter.Node.bottom() - 5, popup.popupView.Find("CountdownLabel")!.top());
    }

    /// <summary>
    /// A roll of 10 keeps the small gift, whose lowest amount is 1. A roll of 9 turns it into a
    /// large one, drawn again with the second uniform value at the top of its range, 30.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(9, 30)]
    public void A_free_gift_is_drawn_small_and_a_roll_after_it_may_make_it_large(int roll, int points)
    {
        var before = OVArchiver.AppData().zp.total;
        // The fixed draws are needed only while the popup is made, because the amount is settled
        // then and merely paid on Collect.
        using (PlayRandom.Use(new Draws(roll)))
            Ads.ShowRewardPopup(AdLocation.RadioButton, AdReward.FreeZPs);
        _app.Advance(1.5);
        _app.Taps("Collect");
        Assert.Equal(before + points, OVArchiver.AppData().zp.total);
    }

    // The first uniform draw is the bottom of its range and the next the top; every roll comes up the same.
    sealed class Draws(int roll) : Random
    {
        /// <summary>
        /// Holds two values only, so a third uniform draw would throw and fail the test.
        /// </summary>
        readonly Queue<float> _uniform = new([0f, 1f]);

        public override float NextSingle() => _uniform.Dequeue();

        public override int Next(int minValue, int maxValue) => roll;
    }

    [Fact]
    public void Only_what_the_player_can_still_use_is_offered()
    {
        // After 100 points from ads and with 41,400 of the 43,200 boost seconds used, neither free
        // points nor a boost for the mines alone is drawn.
        _app.Game.changeZorvanePoints(100, fromAds: true);
        _app.Game.mineBoostSecondsRemaining = 41_400;
        Assert.Equal([AdReward.CreditBoostCulture, AdReward.BirthrateBoost], Drawn(AdLocation.IncomingTransmission));
        Assert.Equal([AdReward.CreditBoostBoth], Drawn(AdLocation.RadioButton));

        // A chance of zero removes the one reward left for the radio button, and with nothing to
        // offer no popup opens.
        RemoteVariableStore.Instance.Deliver(
            OQRemoteResources.Instance.Ads,
            "repeatable_chance_boost_miningculture_credits",
            0
        );
        Ads.ShowRewardPopup(AdLocation.RadioButton);
        Assert.Null(_app.Popup);

        // Gathers what 200 random draws give, without repeats and in enum order, so the result can
        // be compared as a set of possible rewards.
        static AdReward[] Drawn(AdLocation location) =>
            [.. Enumerable.Range(0, 200).Select(_ => Ads.RandomAdReward(location)).Distinct().Order()];
    }

    [Fact]
    public void Every_tenth_video_brings_carbon_impact_and_fast_forward_videos_are_counted_by_the_day()
    {
        // With nine videos stored, the next is the tenth: it brings 10 forest points and sets the
        // count back to 0.
        OVArchiver.Save(9, OVConstants.OVEcologiAdsWatched);
        Ads.ShowFastForwardVideo(1);
        _app.Advance(TransmissionPopup.Seconds + 1);
        Assert.Equal(
            (10, 0, 1),
            (Forest.State.Points, OVArchiver.LoadInt(OVConstants.OVEcologiAdsWatched), Ads.fastForwardAdsWatchedToday)
        );

        _app.Scope.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Ads.fastForwardAdsWatchedToday);
    }

    /// <summary>
    /// A known answer sets 30 seconds and an unknown one leaves 90. The unknown name is still kept
    /// and reported as used.
    /// </summary>
    [Theory]
    [InlineData("adFrequencyV2", 30)]
    [InlineData("nonsense", 90)]
    public void The_tuning_service_chooses_how_often_transmissions_come(string answer, int seconds)
    {
        // Tuning must be enabled and the service registered before Start, which asks both
        // questions.
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.GameTune, "gametune_enabled", true);
        var service = new Tuner(answer);
        AppScope.Set<IPlayerTuning>(service);
        Ads.Tuning.Start();
        Assert.Equal(seconds, Ads.Tuning.AdTimeInterval);
        Assert.Equal((answer, answer), (Ads.Tuning.adFrequencyName, Ads.Tuning.adRewardTypeName));
        Assert.Equal([("AdFrequency", answer), ("AdContents", answer)], service.Used);
        // The single city comes from the world built for these tests.
        Assert.Equal((21, 1), (service.Player.Count, service.Player["city_cnt"]));
    }

    sealed class Tuner(string answer) : IPlayerTuning
    {
        public Dictionary<string, object> Player { get; private set; } = [];

        public List<(string, string)> Used { get; } = [];

        public void Start(string projectId, bool hasConsent, OQUserAttributesProvider player) =>
            Player = player.GetUserAttributes();

        /// <summary>
        /// Answers within the call itself, so the results are ready as soon as Start returns and no
        /// frames need to run.
        /// </summary>
        public void Ask(string question, IReadOnlyList<TuningAlternative> alternatives, Action<string> answered) =>
            answered(answer);

        public void MarkUsed(string question, string answer) => Used.Add((question, answer));

        public void Reward(string eventName, double value) { }
    }
}
