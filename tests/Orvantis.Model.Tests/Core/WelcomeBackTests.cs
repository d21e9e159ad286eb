namespace Orvantis.Model.Tests.Core;

public sealed class WelcomeBackTests : GameFixture
{
    public WelcomeBackTests()
    {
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
        Assert.Equal(100_002 + paid, Game.money, 3);
        Assert.Equal((0, pointsLeft), (Game.unclaimedWelcomeBackMoney, Points));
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
        App.Tick(600);
        Assert.Contains("earned 40,000c", Offer.Text);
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
        Assert.Equal(101_201, Game.money, 3);
    }
}
