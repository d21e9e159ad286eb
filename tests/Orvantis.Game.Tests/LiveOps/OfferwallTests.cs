/*
 * Reports offerwall events through Wall, as the ad network would, and checks what reaches the
 * player. Credits change the points, the purchased count and the stored running total, while
 * availability decides whether the store shows the wall. Frames are advanced after a report so
 * that popups and the open store can catch up.
 */
namespace Orvantis.Game.Tests.LiveOps;

public sealed class OfferwallTests : IDisposable
{
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    /// <summary>
    /// The cast ties these tests to TransmissionRelay and fails if another mediation is registered.
    /// </summary>
    static TransmissionRelay.WallReports Wall => ((TransmissionRelay)AppScope.Find<IAdMediation>()!).Wall;

    static int Points => OVArchiver.AppData().zp.total;

    public void Dispose() => _app.Dispose();

    bool Logged(string line) => _app.Scope.Logged.Any(entry => entry.Message == line);

    /// <summary>
    /// A usable total decides the payment: with 4 stored, a total of "6" pays 2 whatever the
    /// credits say. Without a total the credits themselves are paid and added. A total at or below
    /// the stored one pays nothing and never lowers it, so 8 against 10 leaves 10.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 12, 12, 12)]
    [InlineData(0, 5, null, 5, 5)]
    [InlineData(0, null, 7, 7, 7)]
    [InlineData(10, 0, 8, 0, 10)]
    [InlineData(10, -3, 10, 0, 10)]
    [InlineData(4, "abc", "6", 2, 6)]
    public void A_credit_pays_its_points_and_the_running_total_makes_up_what_was_missed(
        int storedTotal,
        object? credits,
        object? totalCredits,
        int paid,
        int newTotal
    )
    {
        OVArchiver.Save(storedTotal, OVConstants.OVOfferwallTotal);
        var before = (Points, _app.Game.zorvanePointsPurchased);

        Wall.Credited(new() { ["credits"] = credits, ["totalCredits"] = totalCredits });
        _app.Advance(1);

        Assert.Equal(
            (before.Points + paid, before.zorvanePointsPurchased + paid),
            (Points, _app.Game.zorvanePointsPurchased)
        );
        Assert.Equal(newTotal, OfferwallCredits.Total);
        Assert.True(Logged("[Ads] Offerwall ad credited"));
        Assert.Equal(paid > 0, _app.Shows("Zorvane Points Obtained"));
    }

    [Fact]
    public void The_store_offers_the_wall_only_while_it_has_offers_and_its_balance_follows_a_credit()
    {
        _app.Taps("StoreButton");
        Assert.False(_app.Shows("FREE ZORVANE POINTS"));

        // The store is already open here, so the offer has to appear in it without a second visit.
        Wall.Available(true);
        _app.Advance(1.5);
        _app.Taps("DETAILS");
        Assert.True(Logged("[Ads] Offerwall available: True"));
        Assert.True(Logged("[Ads] Offerwall Opened"));

        Wall.Credited(new() { ["credits"] = 250, ["totalCredits"] = 250 });
        Wall.Closed();
        _app.ClosePopups();
        // The balance is looked for in the store that stayed open during the credit, not in a
        // newly opened one.
        Assert.True(_app.Shows(OVConstants.OVFormatZorvanePoints(Points)));
        Assert.True(Logged("[Ads] Offerwall Closed"));

        Wall.Available(false);
        _app.Advance(1.5);
        Assert.False(_app.Shows("FREE ZORVANE POINTS"));
        Assert.False(KestruneSDK.Instance.ShowOfferwall());
    }

    [Fact]
    public void A_wall_that_cannot_say_what_was_earned_is_trouble_from_outside()
    {
        KestruneSDK.Instance.GetOfferwallCredits();

        Assert.Contains(
            _app.Scope.Logged,
            entry => entry is { Level: LogLevel.Warning, Message: "[Ads] Offerwall credits failed: Nothing to show" }
        );
    }
}
