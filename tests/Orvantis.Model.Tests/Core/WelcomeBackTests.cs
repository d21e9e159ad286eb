/*
 * Checks the offer made to a returning player, from the earnings held back during an absence to
 * the answer that pays them out. GameFixture supplies the running game, its screen and its sound.
 * A long App.Tick stands for an absence: its earnings go to unclaimedWelcomeBackMoney and a popup
 * offers them, while short ticks pay straight into money. Answers then collect the sum, multiply
 * it for points or a video, or lead to the store and back.
 */
namespace Orvantis.Model.Tests.Core;

public sealed class WelcomeBackTests : GameFixture
{
    public WelcomeBackTests()
    {
        // An effect of 30 earns one credit a tick, so 600 seconds, or 300 ticks, earn 300, which
        // the popup shows as 300,000c.
        Game.effects.Add("Tourism", (EffectZone.Money, 30));
        OVArchiver.AppData().zp.total = 4;
    }

    WelcomeBackPopup Offer => Assert.Single(Screen.Open.OfType<WelcomeBackPopup>());

    [Theory]
    [InlineData("Collect", 300, 4)]
    [InlineData("4 ZP for 4x", 1200, 0)]
    public void Earnings_of_an_absence_wait_through_a_restart_until_claimed(string answer, int paid, int pointsLeft)
    {
        App.Tick(600);
        App.RestartIntoGame();
        App.Tick(2);
        App.Tick(2);
        Assert.Equal("While you were gone, your citizens on Mars earned 300,000c!", Offer.Text);
        Screen.Answer(answer);
        App.RestartIntoGame();
        // The two short ticks after the restart paid 2 directly. The 300 held back is added once,
        // or four times over for 4 points.
        Assert.Equal(100_002 + paid, Game.money, 3);
        Assert.Equal((0, pointsLeft), (Game.unclaimedWelcomeBackMoney, Points));
    }

    [Fact]
    public void Asking_for_a_video_silences_the_music_at_once_and_keeps_the_offer_away_until_the_app_loses_focus()
    {
        AdManager.Instance.showRewardedVideo(AdReward.Credits, 0, AdLocation.RadioButton);
        Assert.Equal((0f, true), (Sound.MusicVolume, WelcomeBackOffer.shouldHideWelcomePopup));
        AdManager.Instance.rewardedVideoReward();
        Assert.Equal(1f, Sound.MusicVolume);

        // The reward has brought the music back but the hiding flag is still set, so this absence
        // pays its 300 straight into money without a popup.
        var money = Game.money;
        App.Tick(600);
        Assert.Empty(Screen.Open.OfType<WelcomeBackPopup>());
        Assert.Equal((money + 300, 0), (Game.money, Game.unclaimedWelcomeBackMoney));

        WelcomeBackOffer.shouldHideWelcomePopup = false;
        App.Tick(600);
        Assert.Contains("earned 300,000c", Offer.Text);
    }

    [Fact]
    public void The_count_up_ends_on_the_offer_s_own_text_where_the_language_sets_the_credit_sign_apart()
    {
        OVLocalization.currentLanguage = "French";
        App.Tick(600);
        Assert.Contains(" c", Offer.Text, StringComparison.Ordinal);
        // Putting the final sum into the counting text must give the offer's text exactly, or the
        // wording would jump when the count ends.
        Assert.Equal(Offer.Text, Offer.CountingText.Replace("&value", OVConstants.FormatNumber(Offer.Credits)));
    }

    [Fact]
    public void A_minute_away_is_not_an_absence()
    {
        App.Tick(60);
        Assert.Equal(100_030, Game.money, 3);
        Assert.Empty(Screen.Open);
    }

    [Fact]
    public void A_loss_is_forgiven_and_what_is_left_to_collect_is_never_called_one()
    {
        Game.effects.Add("Crime", (EffectZone.Money, -36));
        Game.unclaimedWelcomeBackMoney = 100;
        // Income is now 30 - 36 = -6, or -0.2 a tick. 300 ticks lose 60 of the 100 waiting, which
        // leaves 40.
        App.Tick(600);
        Assert.Contains("earned 40,000c", Offer.Text);
        // 3000 more ticks would lose 600, far more than the 40 left, so the sum stops at zero and
        // collecting it leaves money unchanged.
        App.Tick(6000);
        Screen.Answer("Collect");
        Assert.Equal(100_000, Game.money, 3);
    }

    [Fact]
    public void A_player_short_of_points_finds_the_offer_again_after_the_store()
    {
        OVArchiver.AppData().zp.total = 3;
        App.Tick(600);
        Screen.Answer("4 ZP for 4x");
        Assert.Contains(new OpenZorvanePointStore(), Screen.Cues);
        Screen.LoadScene("StoreViewController");
        App.Tick(2);
        Assert.Empty(Screen.Open);

        Game.changeZorvanePoints(1);
        Screen.LoadScene(SceneNames.Main);
        Game.WelcomeBack.ResumeAfterShopping();
        Screen.Answer("4 ZP for 4x");
        // One credit came from the tick spent in the store, and 1200 from the offer of 300 taken
        // four times.
        Assert.Equal(101_201, Game.money, 3);
    }

    [Fact]
    public void A_video_watched_after_the_store_reports_what_the_absence_earned()
    {
        var videos = new Videos();
        AppScope.Set<IRewardedVideos>(videos);
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.WelcomeBack, "welcome_back_options", "both");
        OVArchiver.AppData().zp.total = 3;
        App.Tick(600);
        Screen.Answer("4 ZP for 4x");
        Screen.LoadScene("StoreViewController");
        Screen.LoadScene(SceneNames.Main);
        Game.WelcomeBack.ResumeAfterShopping();
        Screen.Answer("Transmission for 2x");
        // The video is told of the 300 earned, not the doubled sum. The fake just records the
        // call, so the 600 is paid without any word back from it.
        Assert.Equal((300, 100_600), (Assert.Single(videos.Amounts), Math.Round(Game.money)));
    }

    sealed class Videos : IRewardedVideos
    {
        public List<double> Amounts { get; } = [];

        public int fastForwardAdsWatchedToday => 0;

        public bool CanOfferRewardedVideo() => true;

        public void ShowFastForwardVideo(int hours) { }

        public void ShowGovernorPackVideo() { }

        public void AdvanceRewardTimer(int increments) { }

        public void ShowWelcomeBackVideo(double amount) => Amounts.Add(Math.Round(amount));
    }
}
