/*
 * Delivers product IDs through PurchaseController and checks what reaches the player: points,
 * money, cards, worlds, popups, log lines and purchase history. An ID is a dotted text such as
 * "ZP.50", and one call may carry several separated by commas. Packs expand into further items,
 * some of them from remote settings that a test can tune. The colony that the fixture provides
 * starts with 20 points and three worlds, and the expected totals build on these.
 */
using Orvantis.Model.Tests.Civilisation;

namespace Orvantis.Model.Tests.Store;

public sealed class DeliveryTests : ColonyFixture
{
    static int Cards => Roster.roster.Sum(card => card.shards);

    /// <summary>
    /// Titles come in the order in which the presenter holds its open popups, which lets a test
    /// check the order of delivery.
    /// </summary>
    IEnumerable<string> PopupTitles => App.Presenter.Open.Select(popup => popup.Title);

    [Fact]
    public void A_list_is_delivered_backwards_and_a_pack_forwards()
    {
        Deliver("zp.10,Credits.1999,culturepoints.2,Tree.1");
        // Credits stand after zp in the list but are announced first, because a list is worked
        // through from its end.
        Assert.Equal(["Credits Obtained", "Zorvane Points Obtained"], PopupTitles);
        Assert.Contains("obtained 1,000c.", App.Presenter.Open[0].Text);
        // Points are 20 + 10 = 30. Money counts in thousands and drops the remainder, so 1999
        // credits add 1 and the popup says 1,000c.
        Assert.Equal(
            (30, StartingMoney + 1, 2, 0f),
            (Points, Game.money, Game.cultureBonus, OVArchiver.AppData().ci.total)
        );
        Assert.Empty(PurchaseController.PurchaseHistory());

        Deliver("pack.starterpack");
        // The history keeps the pack's contents in their own order, whereas the plain list above
        // left no history.
        Assert.Equal(["Planets.Pluto", "ZP.50", "credits.5000000"], PurchaseController.PurchaseHistory());
    }

    [Fact]
    public void The_tutorial_is_not_interrupted_by_goods()
    {
        // At this tutorial step the goods are still granted, as the carbon total of 60 shows, but
        // no popup may open.
        Game.tutorialStep = TutorialStep.CityScreen;
        Deliver("ZP.1,credits.1000,fastforward.1,tree.2");
        Assert.Empty(PopupTitles);
        Assert.Equal(60, OVArchiver.AppData().ci.total);
    }

    [Fact]
    public void Only_the_first_point_pack_is_doubled()
    {
        Deliver("zorvanepoint.5", isPurchase: true);
        Deliver("zorvanepoint.5", isPurchase: true);
        // The pack is worth 50 points: the first purchase gives 100, the second 50, on top of the
        // starting 20.
        Assert.Equal((20 + 100 + 50, 60f), (Points, OVArchiver.AppData().ci.total));
    }

    [Theory]
    [InlineData("pack.governor.1", 3, 0)]
    [InlineData("pack.governor.2", 20, 2)]
    [InlineData("pack.governor.3", 200, 7)]
    [InlineData("governor.47.4", 4, 4)]
    [InlineData("pack.usdgovernor", 45, 0)]
    public void Governor_cards_arrive_with_one_receipt(string product, int cards, int atLeastRare)
    {
        Deliver(product);
        var receipts = Assert.IsType<GovernorReceiptsPopup>(Assert.Single(App.Presenter.Open)).Receipts;
        Assert.Equal((cards, cards), (Cards, receipts.Sum(receipt => receipt.cards)));
        // Counts cards above Common. The range includes both ends, so governor.47.4 with 4 and 4
        // demands that all four cards be above Common, while a floor of 0 demands nothing.
        Assert.InRange(
            receipts.Where(receipt => receipt.governor.tier() > OVGovernorTier.Common).Sum(receipt => receipt.cards),
            atLeastRare,
            cards
        );
        // The popup has taken the receipts over, so none may be left to be shown again.
        Assert.Empty(Roster.RecentReceipts());
    }

    [Theory]
    [InlineData("")]
    [InlineData("pack")]
    [InlineData("pack.governor.4")]
    [InlineData("pack.fastforward.6")]
    [InlineData("governor.48.3")]
    [InlineData("bundle.jupiter")]
    [InlineData("ZP.1O")]
    public void Nonsense_grants_nothing(string product)
    {
        Deliver(product);
        // No cards, the starting 20 points and the three starting worlds: a malformed or unknown
        // ID changes nothing and logs no error. "ZP.1O" ends in a letter, not a zero.
        Assert.Equal((0, 20, 3), (Cards, Points, PurchaseController.AvailablePlanets().Count));
        Assert.Empty(PopupTitles);
        Assert.Empty(App.Errors);
    }

    [Fact]
    public void Flat_planet_mode_reaches_the_game_screen_and_each_item_but_a_card_draw_is_logged()
    {
        Deliver("pack.conspiracypack", isPurchase: true);
        Assert.Single(App.Presenter.Cues.OfType<FlatPlanetDelivered>());
        Deliver("pack.governor.1");
        // The pack logs itself and then its items in order, and hands its isPurchase value down to
        // them. The governor pack logs one line, with none for the cards drawn.
        Assert.Equal(
            [
                "Delivering: pack.conspiracypack (isPurchase: True)",
                "Delivering: mode.flatplanet (isPurchase: True)",
                "Delivering: Planets.Earth (isPurchase: True)",
                "Delivering: ZP.60 (isPurchase: True)",
                "Delivering: credits.4000000 (isPurchase: True)",
                "Delivering: pack.governor.1 (isPurchase: False)",
            ],
            App.Logged.Where(entry => entry.Said.StartsWith("Delivering: ", StringComparison.Ordinal))
                .Select(entry => entry.Said)
        );
        // Each is a line of the studio's log, after the time.
        Assert.All(
            App.Logged.Where(entry => entry.Said.StartsWith("Delivering: ", StringComparison.Ordinal)),
            entry => Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d - Delivering: ", entry.Message)
        );
    }

    [Fact]
    public void Packs_that_contain_each_other_are_each_delivered_once()
    {
        // The starter pack lists itself and the conspiracy pack, which lists the starter pack
        // again. Skipping a pack already met ends the loop: 20 + 1 + 10 = 31.
        Tune(Remote.Store, "starter_pack_items", "ZP.1,pack.starterpack,pack.conspiracypack");
        Tune(Remote.Store, "conspiracy_pack_items", "ZP.10,pack.starterpack");
        Deliver("pack.starterpack");
        Assert.Equal(31, Points);
    }

    [Fact]
    public void Fast_forward_hours_never_go_below_none()
    {
        Deliver("fastforward.-1000");
        Deliver("pack.fastforward.20");
        // 168 is what the pack gives from zero; a debt carried over from -1000 would have
        // swallowed it.
        Assert.Equal(168, OVArchiver.LoadInt(OVConstants.OVFastForwardTokens));
    }

    [Fact]
    public void New_worlds_are_announced_one_at_a_time_and_kept()
    {
        Deliver("bundle.Neptune,Planets.Io,Planets.Pluto,Planets.Mars");
        // Working backwards, Mars comes first but is already owned, so Pluto is the first new
        // world and the one announced.
        Assert.Equal("Planet_Pluto_Icon", Assert.Single(App.Presenter.Open).Image);
        App.Presenter.Dismiss();
        Deliver("Planets.Rhea");
        Assert.Single(App.Presenter.Open);

        SaveAndRestart();
        // New worlds follow the three starting ones in order of delivery: Pluto, Io, then Triton
        // from the Neptune bundle, and Rhea from the later call.
        Assert.Equal(
            ["Mars", "Mercury", "Moon", "Pluto", "Io", "Triton", "Rhea"],
            PurchaseController.AvailablePlanets()
        );
    }

    [Fact]
    public void Every_world_but_the_generator_is_in_a_bundle()
    {
        Deliver("Planets.AllAccess");
        Assert.Equal(
            ["Random"],
            PurchaseController
                .AvailablePlanets()
                .Where(world => PurchaseController.BundleForPlanet(world) == OVWorldBundle.Count)
        );
    }

    [Fact]
    public void A_daily_pack_pays_once_for_each_day_played()
    {
        Deliver("dailyzp.1");
        Assert.Contains(
            "(a total of 55 ZP today), and you'll get another 5 ZP every day for the next 6 days",
            App.Presenter.Top.Text
        );
        OVArchiver.DeliverDailyRewards();
        // The pack paid 50 at once and 5 for today, so 20 + 55 = 75; asking again on the same day
        // adds nothing.
        Assert.Equal(75, Points);

        SaveAndRestart();
        App.Time.Advance(TimeSpan.FromDays(3));
        OVArchiver.DeliverDailyRewards();
        OVArchiver.DeliverDailyRewards();
        // Three days have passed but one was played, so 5 points are added, not 15, and the second
        // call pays nothing. The days left fall from 6 to 5.
        Assert.Equal(80, Points);
        Assert.Contains("5 days left", App.Presenter.Top.Text);

        Deliver("dailyzp.1");
        // The new pack's 7 days join the 5 left, making 12. Today's 5 points were already paid, so
        // 50 are added: 80 + 50 = 130.
        Assert.Contains("for a total of 12 days", App.Presenter.Top.Text);
        Assert.Equal(130, Points);
    }

    /// <summary>
    /// Equal items merge into "x2" despite a space after the comma. Two entries are joined by
    /// "&amp;" alone, while three take commas and a line break before it. An unknown card tier
    /// yields an empty text.
    /// </summary>
    [Theory]
    [InlineData("credits.1500", "1,000c")]
    [InlineData("zorvanepoint.50,bundle.jupiter", "1,500 ZP & Moons of Jupiter")]
    [InlineData("ZP.10, ZP.10,credits.1000000", "10 ZP x2 & 1,000,000c")]
    [InlineData("tree.1,fastforward.2,pack.governor.3", "1 Tree, 2 Fast-Forward Hours, \n& Gold Governor Pack")]
    [InlineData("governorcards.epic.1,governor.1.2", "1 Epic Governor Card & 2 cards for Tendai Marufu")]
    [InlineData("governorcards.mythic.1", "")]
    public void Rewards_read_as_a_list(string rewards, string expected) =>
        Assert.Equal(expected, PurchaseController.DescriptionForPackContents(rewards, insertNewline: true));

    [Fact]
    public void Packs_are_described_and_booked()
    {
        Assert.Equal(
            "Pluto, 50 ZP, & 5,000,000c",
            PurchaseController.DescriptionForPack("pack.starterpack", store: true)
        );
        // Credits are booked in thousands, so 5000 becomes 5, and two trees become 60 of carbon
        // impact. The world has no entry, and governor 20 is booked under its rarity.
        Assert.Equal(
            [("credits", 5L), ("carbonimpact", 60L), ("governor_card_rare1", 3L)],
            PurchaseController
                .GetEconomyChangeFromProductID("credits.5000,Planets.Io,tree.2,governor.20.3")
                .Select(entry => (entry.Key.Name, entry.Value))
        );
    }

    static void Deliver(string product, bool isPurchase = false) =>
        PurchaseController.Instance.DeliverProduct(product, isPurchase);
}
