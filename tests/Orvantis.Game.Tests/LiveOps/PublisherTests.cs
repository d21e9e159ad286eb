/*
 * Exercises KestruneSDK's rewarded videos, the gifts carried by links and the timing of the daily
 * gift. Video tests collect the SDK's events in a list and compare their order, while gift tests
 * trigger a campaign and compare balances or a count. Time moves in frames for popups and by whole
 * days for the daily limit.
 */
namespace Orvantis.Game.Tests.LiveOps;

public sealed class PublisherTests : IDisposable
{
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    static KestruneSDK Sdk => KestruneSDK.Instance;

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("watch", "rewarded closed")]
    [InlineData("cancel", "closed")]
    [InlineData("escape", "closed")]
    [InlineData("leave", "closed")]
    public void A_transmission_rewards_once_and_only_when_watched_and_leaves_a_no_alone(string how, string expected)
    {
        List<string> heard = [];
        Sdk.OnRewardedVideoAdRewarded += _ => heard.Add("rewarded");
        Sdk.OnRewardedVideoAdClosed += () => heard.Add("closed");

        Assert.True(Sdk.ShowRewardedVideoAd("test"));
        // A second request is refused while the first video is still on the screen.
        Assert.False(Sdk.ShowRewardedVideoAd("again"));
        // Stops 0.3 seconds short of the end, so cancelling, going back or leaving the scene all
        // happen before the reward is earned. The full length run afterwards would bring out a
        // late or repeated one.
        _app.Advance(TransmissionPopup.Seconds - 0.3);
        if (how == "cancel")
            _app.Tap("Cancel");
        else if (how == "escape")
            _app.Back();
        else if (how == "leave")
            Scene.Reload();
        _app.Advance(TransmissionPopup.Seconds, frameSeconds: 0.1);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.True(Sdk.RewardedAdReady);
        // Showing a video must not turn ad targeting on for a player who has not agreed to it.
        Assert.False(ConsentHelper.AdTargeting.Value);
    }

    /// <summary>
    /// A count of "-12" must neither add nor take points, and a planet name that matches no known
    /// world must not be unlocked.
    /// </summary>
    [Theory]
    [InlineData("zp", "", "12", 12)]
    [InlineData("zp", "", "-12", 0)]
    [InlineData("planet", "../Nowhere", "1", 0)]
    public void A_links_gift_takes_positive_counts_and_known_worlds(string type, string name, string count, int points)
    {
        var before = Prompts.PointsBalance;
        LocalCrm.Instance.Trigger(
            "Gift",
            new()
            {
                ["item_type"] = type,
                ["item_name"] = name,
                ["item_count"] = count,
            }
        );

        Assert.Equal(before + points, Prompts.PointsBalance);
        Assert.DoesNotContain(name, PurchaseController.AvailablePlanets());
    }

    [Fact]
    public void The_daily_gift_comes_once_a_day_and_never_over_a_popup()
    {
        var gifts = 0;
        // Replaces the gift's action with a counter. A whole week arrives as seven arguments, so
        // each gift adds 7 / 7 = 1, and a shorter list would add nothing.
        Sdk.DefineAction(new(DailyGift.ActionName, KSActionKind.Action, [], days => gifts += days.Count / 7));
        DailyGiftCampaign.Start();
        Prompts.Tell("Busy", "Not now");
        _app.Advance(10, frameSeconds: 0.5);
        Assert.Equal(0, gifts);

        // The expected numbers are running totals. Twenty seconds with popups closed before each
        // step leave room for a second gift on the same day, yet the count grows by one until the
        // clock moves a day.
        foreach (var expected in (int[])[1, 2])
        {
            for (var i = 0; i < 20; i++)
            {
                _app.ClosePopups();
                _app.Step(1);
            }
            Assert.Equal(expected, gifts);
            _app.Scope.Time.Advance(TimeSpan.FromDays(1));
        }
    }
}
