namespace Orvantis.Model.Civilisation;

// What the store offers anew each day: one governor's cards at a rising price, and a free pack.
public sealed partial class OVGovernorRoster
{
    const int MostDealDraws = 100;

    static bool IsLearningGovernors =>
        CurrentGame.Value.tutorialStep is >= TutorialStep.GovernorWelcome and <= TutorialStep.GovernorUse;

    public void RefreshRotatingDeals()
    {
        Repopulate();
        var today = Epoch.CurrentDateString();
        if (lastFreePackDate != today)
        {
            freePacksRedeemedToday = 0;
            lastFreePackTime = BKDateTime.MinValue;
        }

        var chosen = (OVGovernorType)Setting("daily_governor_override", -1);
        if (OVGovernor.IsInCatalogue(chosen))
            StartDeal(chosen, today);
        else if (lastDailyDealDate != today)
            StartDeal(GetDailyGovernorRecursively(TierDraw("daily")).type, today);
    }

    public OVGovernor DailyDealGovernor()
    {
        RefreshRotatingDeals();
        return OVGovernor.GovernorForType(dailyDealGovernorType);
    }

    /// <summary>The store has checked that the player can pay, and it shows the receipt.</summary>
    public void BuyDailyDealCard()
    {
        var cards = Setting("daily_card_count");
        var price = cards * zpPerCard;
        OVGovernor.GovernorForType(dailyDealGovernorType).ChangeShards(cards);
        zpPerCard += DealSetting("increase");
        CurrentGame.Value.changeZorvanePoints(-price, true, false);
        RefreshRotatingDeals();
    }

    public void LogFreePackPurchase()
    {
        RefreshRotatingDeals();
        lastFreePackDate = Epoch.CurrentDateString();
        freePacksRedeemedToday++;
        lastFreePackTime = BKDateTime.UtcNow;
    }

    public bool DoesFreePackRequireAd() =>
        !IsLearningGovernors && freePacksRedeemedToday >= Setting("pack1_daily_for_free");

    public bool CanBuyFreePack()
    {
        RefreshRotatingDeals();
        var minutesSinceLast = (Clock.UtcNow - lastFreePackTime.value).Duration().TotalMinutes;
        return KSUtils.GetValue(OQRemoteResources.Instance.Governors, "pack1_enabled", true)
            && freePacksRedeemedToday < Setting("pack1_daily_for_free") + Setting("pack1_daily_for_ad")
            && minutesSinceLast > Setting("pack1_cooldown_minutes")
            && (!DoesFreePackRequireAd() || AppScope.Find<IRewardedVideos>()?.CanOfferRewardedVideo() == true);
    }

    int DealSetting(string name) => Setting($"daily_{TierWord(OVGovernor.TierForType(dailyDealGovernorType))}_{name}");

    void StartDeal(OVGovernorType type, string today)
    {
        dailyDealGovernorType = type;
        zpPerCard = DealSetting("price");
        lastDailyDealDate = today;
    }

    /// <summary>
    /// A card of a tier drawn from the tiers given, drawn again, tier and card, while it is today's deal. Yesterday's
    /// governor stays only when the settings leave nobody else to draw.
    /// </summary>
    OVGovernor GetDailyGovernorRecursively(WeightedRandom<OVGovernorTier> tiers)
    {
        for (var draws = 0; draws < MostDealDraws; draws++)
        {
            var drawn = RandomGovernorFromTier(tiers.optionCount > 0 ? tiers.Result() : OVGovernorTier.Common);
            if (drawn.type != dailyDealGovernorType)
                return drawn;
        }
        return OVGovernor.GovernorForType(dailyDealGovernorType);
    }
}
