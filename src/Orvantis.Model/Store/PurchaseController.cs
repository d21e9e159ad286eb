/*
 * Takes reward strings apart and gives the player what they stand for. DeliverProduct splits a
 * list, hands each single item to Deliver, and afterwards records it in the saved history if it is
 * a purchase. Deliver chooses by kind; packs go on to DeliverPack and Unpack, which call
 * DeliverProduct again for their contents, so packs can nest. The set of open packs stops a pack
 * that leads back to itself. Governor packs and point packs work out their contents from remote
 * settings or the store's tables instead of a plain list.
 */
namespace Orvantis.Model.Store;

/// <summary>Flat-planet mode has been delivered, so the game screen's planet view offers its switch.</summary>
public sealed record FlatPlanetDelivered : ViewCue;

/// <summary>
/// Hands the player every kind of goods, whether won, given or bought. What only looks something up (the world
/// catalogue, the names of products) is static.
/// </summary>
public sealed partial class PurchaseController
{
    public const string PurchaseHistoryKey = "OVPurchaseHistoryUDKey";
    public const string SpecialSalePurchasesKey = "SpecialSalePurchases";

    /// <summary>
    /// One saved dictionary for all events, with the event's ID as key and the count as text.
    /// </summary>
    const string LtePackPurchasesKey = "ltePackPurchases";
    const int DefaultUsdPackCards = 45;

    /// <summary>The contents of the packs now being unpacked, one inside another.</summary>
    readonly HashSet<string> openPacks = [];

    public static PurchaseController Instance => AppScope.Get<PurchaseController>();

    /// <summary>
    /// Looked up at each use, so a controller that outlives a game works on the current one.
    /// </summary>
    static OVGame Game => CurrentGame.Value;

    static OVGovernorRoster Roster => OVGovernorRoster.Current;

    /// <summary>Every item that was delivered as a purchase, oldest first.</summary>
    public static IReadOnlyList<string> PurchaseHistory() => OVArchiver.LoadList(PurchaseHistoryKey) ?? [];

    /// <summary>How many event packs the player has had during one limited-time event.</summary>
    public static int LtePackPurchases(string eventID) =>
        (OVArchiver.LoadDict(LtePackPurchasesKey)?.ValueForKey(eventID)).ToInt();

    /// <summary>Delivers a reward string, last item first, so that the first item's popup ends up on top.</summary>
    /// <param name="isPurchase">Whether the items go into the purchase history.</param>
    /// <param name="showReceipt">Whether a lone governor pack shows its cards.</param>
    /// <param name="clearReceipts">Whether a lone governor pack that does not show its cards forgets them.</param>
    public void DeliverProduct(
        string productID,
        bool isPurchase = false,
        bool showReceipt = true,
        bool clearReceipts = true
    )
    {
        Log.Info("Deliver Product : " + productID);
        // Card draws come by the hundred inside a pack, which has its own line.
        if (!productID.StartsWith("governorcards.", StringComparison.Ordinal))
            Log.Studio($"Delivering: {productID} (isPurchase: {isPurchase})");
        // A list is not recorded as a whole; each part goes through this method and makes its own
        // history entry. The two receipt flags are not passed on, so a governor pack within a list
        // shows its cards by default.
        if (productID.Contains(','))
        {
            foreach (var part in productID.Split(',').Reverse())
                DeliverProduct(part, isPurchase);
            return;
        }

        // DeliverWorlds knows only "All", so the longer ID is translated first. The history then
        // also holds "Planets.All".
        var item = new RewardItem(productID == "Planets.AllAccess" ? "Planets.All" : productID);
        // Delivery must come before the history entry. FirstPurchaseBonus searches the history for
        // an earlier point pack, and would find this very purchase if it were already recorded.
        Deliver(item, isPurchase, showReceipt, clearReceipts);
        if (!isPurchase)
            return;
        // A pack's own entry follows those of its contents, because they were delivered and
        // recorded inside Deliver.
        Append(PurchaseHistoryKey, item.Text);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationPurchaseComplete);
    }

    /// <summary>
    /// Adds at the end of a copy, which keeps the list oldest first; a missing list starts empty.
    /// </summary>
    static void Append(string listKey, string entry) =>
        OVArchiver.Save(new List<string>(OVArchiver.LoadList(listKey) ?? []) { entry }, listKey);

    /// <summary>
    /// The cast to a nullable tier makes an unknown word give null. Without it FirstOrDefault would
    /// return the enum's zero value, which looks like a real tier.
    /// </summary>
    static OVGovernorTier? TierNamed(string word) =>
        OVGovernorRoster
            .Tiers.Cast<OVGovernorTier?>()
            .FirstOrDefault(tier => OVGovernorRoster.TierWord(tier!.Value) == word);

    void Deliver(RewardItem item, bool isPurchase, bool showReceipt, bool clearReceipts)
    {
        // Kinds tested with IsKind match in any case, the plain literals only in lower case. The
        // governor pack needs its arm above the general pack arm, which would otherwise take it.
        switch (item.Kind)
        {
            case var _ when item.IsKind("zp"):
                DeliverZorvanePointsWasPurchase(item.Amount, isPurchase, false, false, true);
                break;
            case var _ when item.IsKind("credits"):
                DeliverCredits(item.Money, true);
                break;
            case var _ when item.IsKind("fastforward"):
                DeliverFastForwardHours(item.Amount, true);
                break;
            case "culturepoints":
                Game.cultureBonus += item.Amount;
                break;
            case "tree":
                DeliverTrees(item.Amount, true);
                break;
            case "carbonimpact":
                DeliverCI(item.Amount, true);
                break;
            case "governor":
                DeliverCards(OVGovernor.GovernorForType((OVGovernorType)item.Amount), item.Count);
                break;
            case "governorcards":
                // A word that names no tier still gives cards, of the Common tier.
                Roster.AwardShards(TierNamed(item.Argument) ?? OVGovernorTier.Common, item.Count);
                break;
            case "zorvanepoint":
                DeliverPointPack(item, isPurchase);
                break;
            case "pack" when item.Argument == "governor":
                DeliverGovernorPack(item.Detail, showReceipt, clearReceipts);
                break;
            case "pack":
                DeliverPack(item);
                break;
            case "mode":
                // Every player has flat-planet mode; delivering it puts the switch in reach where it shows.
                Presenter.Cue(new FlatPlanetDelivered());
                break;
            case "dailyzp":
                DeliverDailyPoints(isPurchase);
                break;
            default:
                // Worlds, bundles and the generator land here, and so does an unknown kind: it
                // unlocks nothing, but DeliverWorlds still posts its notification.
                DeliverWorlds(item);
                break;
        }
    }

    void DeliverPack(RewardItem pack)
    {
        switch (pack.Argument)
        {
            case "starterpack":
                Unpack(pack, StorePacks.Starter);
                AnalyticsController.Instance.LogCustom("starter_pack_purchase");
                break;
            case "conspiracypack":
                Unpack(pack, StorePacks.Conspiracy);
                break;
            case "specialsale":
                Unpack(pack, StorePacks.SpecialSale);
                // Kept in a list of its own under the sale's ID, besides the entry for the pack in
                // the purchase history.
                Append(SpecialSalePurchasesKey, StorePacks.SpecialSaleID);
                break;
            case "lte":
                // Only a game that is itself an event has an event ID to count under; the contents
                // are delivered either way.
                if (Game.isLTE)
                    CountLtePack(Game.limitedTimeEvent.remoteEventId);
                Unpack(pack, StorePacks.LimitedTimeEvent);
                break;
            case "fastforward":
                Unpack(pack, StorePacks.FastForward(pack.Text));
                break;
            case "ecologi":
                Unpack(pack, StorePacks.Ecologi(pack.Text));
                break;
            case "usdgovernor":
                // This pack has no reward string: it gives cards for one governor, chosen by the
                // roster, in the number from the settings.
                DeliverCards(
                    Roster.DailyDealGovernor(),
                    OVGovernorRoster.Setting("usd_pack_card_count", DefaultUsdPackCards)
                );
                break;
        }
    }

    void Unpack(RewardItem pack, string contents)
    {
        // Contents can be empty when no product matches the ID, so this is checked before the
        // split, which would otherwise deliver one empty item.
        if (string.IsNullOrEmpty(contents))
        {
            Log.Studio("Could not find sku for product id: " + pack.Text);
            return;
        }
        // The contents serve as the key, so two IDs with the same contents count as the same pack
        // while one is open. If a pack lists itself, the inner call stops here and the outer loop
        // goes on with the remaining items.
        if (!openPacks.Add(contents))
        {
            Log.Warning($"The pack {pack.Text} contains itself; its contents are delivered once.");
            return;
        }
        try
        {
            // Goes from first to last, unlike a list in DeliverProduct, and records the items as
            // purchases however the pack itself was delivered.
            foreach (var item in contents.Split(','))
                DeliverProduct(item, isPurchase: true);
        }
        finally
        {
            // Runs even when an item throws. An entry left behind would make this controller
            // refuse the same pack from then on.
            openPacks.Remove(contents);
        }
    }

    static void CountLtePack(string eventID)
    {
        var counts = OVArchiver.LoadDict(LtePackPurchasesKey) ?? new();
        counts.Add(eventID, $"{LtePackPurchases(eventID) + 1}");
        OVArchiver.Save(counts, LtePackPurchasesKey);
    }

    static void DeliverCards(OVGovernor governor, int cards)
    {
        // Nobody stands for no governor, so there is no award, no cue and no receipt.
        if (governor == OVGovernor.Nobody)
            return;
        // The award comes first, so that the cue and the receipts already reflect the new cards.
        Roster.Award(governor, cards);
        Presenter.Cue(new GovernorCardsChanged());
        Roster.ShowGovernorCardReceipts();
    }

    static void DeliverGovernorPack(string number, bool showReceipt, bool clearReceipts)
    {
        // Earlier receipts are dropped first, so what is shown at the end belongs to this pack
        // alone.
        Roster.ClearReceipts();
        if (number is not ("1" or "2" or "3"))
            return;
        var pack = "pack" + number;
        var cardsLeft = OVGovernorRoster.Setting(pack + "_cards");
        if (cardsLeft < 1)
            return;

        // Guaranteed cards are part of the promised number, not extra. With 10 cards, of which 1
        // Legendary, 2 Epic and 3 Rare are guaranteed, 4 remain to be drawn. Guarantees above the
        // total are still awarded in full; the remainder goes below zero and the draw loop does
        // not run.
        foreach (var tier in new[] { OVGovernorTier.Legendary, OVGovernorTier.Epic, OVGovernorTier.Rare })
        {
            var guaranteed = OVGovernorRoster.Setting($"{pack}_guaranteed_{OVGovernorRoster.TierWord(tier)}");
            Roster.AwardShards(tier, guaranteed);
            cardsLeft -= guaranteed;
        }

        // A pack without odds still holds the number of cards it promises.
        var tiers = OVGovernorRoster.TierDraw(pack);
        // Each remaining card is a draw of its own, so one pack can mix tiers.
        for (; cardsLeft > 0; cardsLeft--)
            Roster.AwardShards(tiers.optionCount > 0 ? tiers.Result() : OVGovernorTier.Common, 1);

        Presenter.Cue(new GovernorCardsChanged());
        // With both flags false the receipts are kept, so a caller can deliver several packs or
        // show the cards itself.
        if (showReceipt)
            Roster.ShowGovernorCardReceipts();
        else if (clearReceipts)
            Roster.ClearReceipts();
    }

    void DeliverPointPack(RewardItem pack, bool isPurchase)
    {
        var (points, carbonImpact) = StorePacks.ZorvanePoints(pack.Text);
        // Carbon impact is delivered before the points, so the points popup ends up on top. It is
        // announced only for a purchase, and left out when the remote switch is off.
        if (KSUtils.GetValue(OQRemoteResources.Instance.Ecologi, "enabled_feature", true))
            DeliverCI(carbonImpact, isPurchase);
        // Asks for the first-purchase bonus, which is granted only if isPurchase is true as well.
        DeliverZorvanePointsWasPurchase(points, isPurchase, true, false, true);
    }

    void DeliverDailyPoints(bool isPurchase)
    {
        var store = OQRemoteResources.Instance.Store;
        // This setting is read as text and parsed, unlike the two numbers below it.
        var dailyAmount = KSUtils.GetValue(store, "daily_zp_amount", "5").ToIntFromOutside();
        var firstDayBonus = KSUtils.GetValue(store, "daily_on_purchase_bonus", 50);
        var days = KSUtils.GetValue(store, "daily_reward_number_of_days", 7);

        var schedule = OVArchiver.AppData().dailyRewards;
        schedule.ShowDailyRewardPurchasePopup(firstDayBonus, dailyAmount, days);
        schedule.AddDailyRewards(dailyAmount, days);
        // The first-day bonus is paid at once and without a receipt, because the daily popup above
        // was already given the amount. A bonus below 1 is skipped.
        if (firstDayBonus >= 1)
            DeliverZorvanePointsWasPurchase(firstDayBonus, isPurchase, false, false, false);
    }
}
