/*
 * Checks what the store sells, shows and refuses, mostly by tapping through its pages and then
 * comparing balances. Points and Cards read the player's Zorvane Points and governor cards, and
 * most tests note one or both before a purchase and compare afterwards. Prices, addresses and
 * limits that a test depends on are put in place through AppSettings or RemoteVariableStore before
 * the page that uses them is opened or built again.
 */
namespace Orvantis.Game.Tests.Store;

public sealed class StoreTests : IDisposable
{
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    /// <summary>
    /// Reads the stored total, and writes by applying the difference through the current game:
    /// setting 20 when the total is 3 adds 17.
    /// </summary>
    static int Points
    {
        get => OVArchiver.AppData().zp.total;
        set => CurrentGame.Value.changeZorvanePoints(value - Points);
    }

    /// <summary>
    /// Summed over the whole roster, so a pack's gain shows whichever governors its cards went to.
    /// </summary>
    static int Cards => OVGovernorRoster.Current.roster.Sum(governor => governor.shards);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_exchange_needs_the_whole_price_both_when_tapped_and_when_confirmed()
    {
        (_app.Game.paused, Points) = (true, 19);
        // The game is paused, so that income does not disturb the exact comparisons of money
        // below.
        var money = _app.Game.money;
        _app.Taps("StoreButton", "Credits", "+5,000,000c");
        Assert.True(_app.Shows("Not Enough Zorvane Points"));

        Points = 20;
        _app.Taps("Ok", "+5,000,000c");
        // The 20 points were enough to reach the confirmation; lowering them while it is open
        // shows that the price is checked again on Confirm, leaving both the 3 points and the
        // money alone.
        Points = 3;
        _app.Taps("Confirm", "Ok");
        Assert.Equal((3, money), (Points, _app.Game.money));

        Points = 20;
        _app.Taps("+5,000,000c", "Confirm");
        // Money is counted in thousands, so the 5,000,000 on the button adds 5000.
        Assert.Equal((0, money + 5000), (Points, _app.Game.money));
    }

    [Fact]
    public void A_bought_pack_is_still_there_after_a_crash()
    {
        Points = 100;
        var cards = Cards;
        _app.Taps("StoreButton", "Governors", "75 ZP", "Confirm");
        Assert.True(_app.Shows("Governor Cards Received"));
        // Most cards first, each count after a plus sign; a card opens its governor.
        var row = Stage.FindAll<GovernorsCardReceiptViewController>().Single();
        var counts = row.receipts.Select(receipt => receipt.cards).ToList();
        Assert.Equal(counts.OrderDescending(), counts);
        Assert.True(_app.Shows($"+{counts[0]}"));
        _app.Tap(row.receipts[0].governor.Name());
        // The governor's popup opens on top of the receipt, which stays active.
        Assert.Equal(2, Stage.FindAll<ZKPopupView>().Count(popup => popup.Node.IsActiveInTree));

        _app.RestartAfterCrash();
        // 100 points less the price of 75 leave 25, and the pack adds 20 cards. Both must already
        // have been stored when the crash came.
        Assert.Equal((25, cards + 20), (Points, Cards));
        Assert.Equal(["pack.governor.2"], PurchaseController.PurchaseHistory());
    }

    [Fact]
    public void The_tutorial_leads_through_the_free_pack()
    {
        var cards = Cards;
        _app.Game.tutorialStep = TutorialStep.GovernorUnlock;
        GovernorsSectionViewController.OpenGovernorStore();
        _app.Advance(1);
        _app.Taps("FREE");

        Assert.Equal(cards + 3, Cards);
        Assert.Equal(TutorialStep.GovernorUse, _app.Game.tutorialStep);
        Assert.NotNull(TutorialOverlay.MessageBox);
    }

    [Fact]
    public void Once_the_free_pack_is_taken_the_next_comes_for_a_transmission()
    {
        var cards = Cards;
        // Allows one further pack a day in return for a transmission.
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.Governors, "pack1_daily_for_ad", 1);
        _app.Taps("StoreButton", "Governors", "FREE", "Ok");
        _app.Advance(1);

        _app.Taps("Watch Transmission");
        _app.Advance(TransmissionPopup.Seconds + 1);
        // Two packs of three cards each, the free one and the one for the transmission, make 6
        // cards and a count of 2.
        Assert.Equal((cards + 6, 2), (Cards, OVGovernorRoster.Current.freePacksRedeemedToday));
    }

    [Fact]
    public void A_page_followed_pays_once_and_leaves_both_lists_and_one_with_no_address_is_not_listed()
    {
        AppSettings.Override("facebookAddress", "https://example.org/friends");
        AppSettings.Override("discordAddress", "https://example.org/chat");
        var points = Points;
        _app.Taps("StoreButton");
        // Two pages have an address here, so two rewards are listed; following one leaves a single
        // reward.
        Assert.True(_app.Shows("Rewards (2)"));
        _app.Taps("Connect on Facebook");

        Assert.Equal(points + 10, Points);
        Assert.Equal("/friends", Assert.Single(_app.Scope.Services.OpenedLinks).AbsolutePath);
        Assert.True(_app.Shows("Rewards (1)"));
        Assert.False(_app.Shows("Connect on Facebook"));
    }

    [Fact]
    public void A_featured_card_shows_only_once_its_page_has_an_address()
    {
        _app.Taps("StoreButton");
        Assert.False(_app.Shows("Patreon") || _app.Shows("Soundtrack"));
        Assert.True(_app.Shows("No Offers Available"));

        AppSettings.Override("soundtrackAddress", "https://example.org/music");
        // Leaving the Featured page and coming back builds it again, now that the address is set.
        _app.Taps("Credits", "Featured");
        Assert.True(_app.Shows("Soundtrack"));
        Assert.False(_app.Shows("Patreon"));
        _app.Taps("SHOP NOW");
        Assert.Equal("/music", Assert.Single(_app.Scope.Services.OpenedLinks).AbsolutePath);
    }

    [Fact]
    public void A_row_of_the_connect_page_opens_its_page()
    {
        AppSettings.Override("soundtrackAddress", "https://example.org/music");
        ControlPanelManager.Instance.headerTapped();
        _app.Advance(1);
        _app.Taps("Connect");
        Assert.True(_app.Shows("Related products and merchandise."));
        _app.Taps("Orvantis Soundtrack");
        Assert.Equal("/music", Assert.Single(_app.Scope.Services.OpenedLinks).AbsolutePath);
    }

    [Fact]
    public void A_deal_charges_the_price_it_shows_and_nothing_once_it_has_ended()
    {
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.Governors, "daily_card_count", 3);
        Points = 5000;
        // The checkout is used directly, without opening the store, and its callback is ignored.
        var checkout = new StoreCheckout(_ => { });
        var deal = StoreCatalogue.DailyDeal()!;
        var cards = deal.Governor.shards;
        checkout.Take(deal);
        _app.Advance(1);
        _app.Taps("Confirm", "Ok");
        Assert.Equal((5000 - deal.Price, cards + 3), (Points, deal.Governor.shards));

        _app.Game.paused = true;
        checkout.Take(StoreCatalogue.DailyDeal()!);
        // The deal was taken while it was valid, and the clock moves a day on before Confirm. The
        // balance must therefore still be what the first purchase left.
        _app.Scope.Time.Advance(TimeSpan.FromDays(1));
        _app.Advance(1);
        _app.Taps("Confirm");
        Assert.True(_app.Shows("Deal Ended"));
        Assert.Equal(5000 - deal.Price, Points);
    }

    [Fact]
    public void Packs_state_their_odds_guarantees_and_exclusions()
    {
        RemoteVariableStore.Instance.Deliver(
            OQRemoteResources.Instance.Governors,
            "exclude_governors_from_packs",
            "3,3,60"
        );
        var packs = StoreCatalogue.Governors().OfType<PackEntry>().ToList();

        Assert.Equal(["", "Guaranteed 2 Rare!", "Guaranteed 5 Rare, 2 Epic!"], packs.Select(pack => pack.Note));
        Assert.Contains("98.5% Chance for Common\n- 1.0% Chance for Rare\n- 0.5% Chance for Epic", packs[0].Info);
        // The list "3,3,60" names type 3 twice and also 60, yet the text must end with a single
        // name: the repeat is dropped and 60 adds nothing.
        Assert.EndsWith("Not included: " + OVGovernor.GovernorForType((OVGovernorType)3).Name(), packs[0].Info);

        // In French the promise agrees with its count.
        OVLocalization.SetSelectedLanguage("French");
        Assert.Equal(
            ["", "2\u00a0rares garanties\u00a0!", "5\u00a0rares, 2\u00a0épiques garanties\u00a0!"],
            StoreCatalogue.Governors().OfType<PackEntry>().Select(pack => pack.Note)
        );
    }

    [Fact]
    public void The_store_opens_at_the_page_asked_for_and_keeps_it_when_rebuilt()
    {
        ControlPanelManager.Instance.showStore(StorePage.Governors);
        _app.Advance(1);
        Scene.Reload();
        _app.Advance(1);
        Assert.True(_app.Shows("Gold Card Pack"));
        // The request for a page is used up once the store has opened, so the store must remember
        // its page by itself to survive the reload.
        Assert.Equal(-1, AppDelegate.Instance.presetButtonTag);

        _app.Back();
        _app.Advance(1);
        Assert.Equal(SceneNames.Main, _app.SceneName);
    }

    [Fact]
    public void Offline_neither_the_merchandise_page_nor_a_card_opens()
    {
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.Store, "shopify_enabled", true);
        AppScope.Set<IReachability>(new Offline());
        (_app.Game.paused, Points) = (true, 100);
        var cards = Cards;

        _app.Taps("StoreButton", "Governors", "Merch");
        Assert.True(_app.Shows("No Internet Connection"));
        Assert.Equal("StorePageViewController", _app.SceneName);
        Assert.True(_app.Shows("Gold Card Pack"));

        // Back closes just the message; the store stays open beneath it, and the next tap relies
        // on that.
        _app.Back();
        Assert.False(_app.Shows("No Internet Connection"));
        _app.Taps("75 ZP");
        Assert.True(_app.Shows("No Internet Connection"));
        Assert.Equal((100, cards), (Points, Cards));
    }

    sealed class Offline : IReachability
    {
        public bool IsReachable => false;
    }
}
