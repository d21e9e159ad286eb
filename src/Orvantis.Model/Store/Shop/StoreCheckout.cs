/*
 * Carries out what a tapped store entry offers. Take picks the action by the kind of entry, and
 * whatever costs points goes through Sell, which checks the balance, asks, and checks again before
 * it runs the purchase passed to it. The purchase methods then settle the price, deliver, report
 * to analytics and finally tell the taken callback. The offerwall and packs that need a video are
 * handed on to other services, and taken is not called for them here.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

/// <summary>Does what a card of the store offers: asks, takes the price and hands over the goods.</summary>
/// <param name="taken">Is told of each entry once it has been paid for and delivered.</param>
public sealed class StoreCheckout(Action<StoreEntry> taken)
{
    /// <summary>
    /// Looked up at each use and not kept, so a question answered later acts on the game that is
    /// current by then.
    /// </summary>
    static OVGame Game => CurrentGame.Value;

    static OVGovernorRoster Roster => OVGovernorRoster.Current;

    static AnalyticsController Analytics => AnalyticsController.Instance;

    public void Take(StoreEntry entry)
    {
        // Logged before anything is decided, so taps that end in a refusal or a cancelled question
        // are counted too.
        Analytics.LogCustom(
            "Store Offer Tapped",
            new()
            {
                ["Title"] = entry.Title,
                ["Days Since Install"] = FormatNumber((Clock.UtcNow - OVArchiver.firstInstalled()).TotalDays),
                ["Previous Purchases"] = $"{PurchaseController.PurchaseHistory().Count}",
            }
        );
        switch (entry)
        {
            case LinkEntry link:
                Visit(link);
                break;
            case OfferwallEntry:
                KestruneSDK.Instance.ShowOfferwall();
                break;
            case ExchangeEntry exchange:
                Sell(
                    exchange.Price,
                    stringForKey(
                        "Would you like to exchange %@ ZP for %@?",
                        $"{exchange.Price}",
                        OVFormatCurrency(exchange.Amount)
                    ),
                    stringForKey(
                        "I'm sorry to remind you, but you simply don't have enough Zorvane Points to request a loan of that size."
                    ),
                    () => Exchange(exchange)
                );
                break;
            // Has to come before the plain pack case: such a pack has a price of 0, and Sell would
            // open it at once without the video. When no video service is found, the tap does
            // nothing.
            case PackEntry { NeedsVideo: true }:
                AppScope.Find<IRewardedVideos>()?.ShowGovernorPackVideo();
                break;
            case PackEntry pack:
                SellCards(pack.Price, () => OpenPack(pack));
                break;
            case DealEntry deal:
                SellCards(deal.Price, () => BuyDeal(deal));
                break;
        }
    }

    static void SellCards(int price, Action buy) =>
        Sell(
            price,
            stringForKey("Would you like to exchange %@ ZP for Governor cards?", $"{price}"),
            stringForKey("I'm sorry to remind you, but you simply don't have enough Zorvane Points for that."),
            buy
        );

    /// <summary>
    /// A price of 0 runs the purchase without a question. Otherwise the balance is tested before
    /// asking, so that nobody confirms a purchase only to be refused at once.
    /// </summary>
    static void Sell(int price, string question, string refusal, Action buy)
    {
        if (price == 0)
            buy();
        else if (Affords())
            Show(
                new(
                    stringForKey("Are You Sure?"),
                    question,
                    new(stringForKey("Confirm"), Confirmed),
                    new(stringForKey("Cancel"))
                )
            );

        // The balance may have fallen while the question stood open. With 30 points and a price of
        // 20 the question appears; if only 15 are left on confirming, the refusal is shown and
        // nothing is bought.
        void Confirmed()
        {
            if (Affords())
                buy();
        }

        // Not a plain test: it also shows the refusal when it fails, so callers need no message of
        // their own. A balance equal to the price is enough.
        bool Affords()
        {
            if (OVArchiver.AppData().zp.total >= price)
                return true;
            Show(new(stringForKey("Not Enough Zorvane Points"), refusal, new(stringForKey("Ok"))));
            return false;
        }

        static void Show(QuestionPopup popup) => Presenter.Show(popup with { Image = Game.factionIcon() });
    }

    void Visit(LinkEntry link)
    {
        OutsidePages.Open(link.AddressSetting);
        // The saved flag makes the reward a single payment. A link without a flag pays nothing,
        // but taken is still told of every visit.
        if (link.Flag is { } flag && !OVArchiver.LoadBool(flag))
        {
            OVArchiver.Save(true, flag);
            Game.changeZorvanePoints(link.Reward);
        }
        taken(link);
    }

    void Exchange(ExchangeEntry exchange)
    {
        Game.changeZorvanePoints(-exchange.Price, saveGame: false);
        PurchaseController.Instance.DeliverCredits(exchange.Amount, showPopup: true);
        Analytics.AdjustTrackCustomEvent(
            "economy.transaction",
            new() { ["economy_action"] = "buy_credits" },
            new("hard", "zp", -exchange.Price, "soft", "credits", exchange.Amount / 1000)
        );
        taken(exchange);
    }

    /// <summary>
    /// Runs only by way of Sell, so the price is already confirmed and covered, or is 0.
    /// </summary>
    void OpenPack(PackEntry pack)
    {
        // Not saved on its own; the save after the delivery stores the charge and the cards
        // together.
        Game.changeZorvanePoints(-pack.Price, saveGame: false);
        if (pack.Price == 0)
            Roster.LogFreePackPurchase();
        PurchaseController.Instance.DeliverProduct($"pack.governor.{pack.Number}", isPurchase: true);
        Game.SaveGame(false);

        var item = $"governor_pack_{pack.Number}";
        Analytics.AdjustTrackCustomEvent("governorcard.acquire", new() { ["source"] = item }, new("item", item, 1));
        // The pack is reported as gained and then used up, +1 and -1, because it is opened at once
        // and no unopened pack remains.
        Analytics.AdjustTrackCustomEvent("item.consumed", economyTransaction: new("item", item, -1));
        taken(pack);
    }

    void BuyDeal(DealEntry deal)
    {
        // Midnight may have brought another governor at another price while the question stood open.
        var current = StoreCatalogue.DailyDeal();
        // When the deal has been switched off, current is null and its governor differs from the
        // one tapped, so the first test already succeeds and Price is not read from null.
        if (current?.Governor != deal.Governor || current.Price != deal.Price)
        {
            Presenter.Show(
                new MessagePopup(
                    stringForKey("Deal Ended"),
                    stringForKey("That offer has just ended. You have not been charged.")
                )
                {
                    Image = Game.factionIcon(),
                }
            );
            return;
        }

        // The roster is given neither governor nor price and so cannot know what the player agreed
        // to, which is why the comparison above must come first. This method does not change the
        // points itself.
        Roster.BuyDailyDealCard();
        // Sent after the purchase, so that a view which refreshes on it finds the new cards.
        Presenter.Cue(new GovernorCardsChanged());
        Analytics.AdjustTrackCustomEvent(
            "governorcard.acquire",
            new() { ["source"] = "governor_daily" },
            new("hard", "zp", -deal.Price)
        );
        // The receipt has to be logged before the receipts are shown, or these cards would be
        // missing from them.
        Roster.LogCardReceipt(deal.Governor, deal.Cards);
        Roster.ShowGovernorCardReceipts();
        taken(deal);
    }
}
