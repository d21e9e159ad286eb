/*
 * Collects what is known of the player into one dictionary of attributes, and prices a watched
 * video by the device's country. The values come from the saved archive, the SDK's user and
 * attribution states, and the current game when there is one. AdTuning hands an instance to the
 * tuning service at start and uses the same price as the value of each video it reports.
 */
namespace Orvantis.Model.Store;

/// <summary>Describes the player to the tuning service.</summary>
public sealed class OQUserAttributesProvider
{
    /// <summary>What one watched video is reckoned to be worth, in dollars.</summary>
    public static double GetAdValuePerCountry() =>
        KSDeviceInfo.Country switch
        {
            "US" => 0.0418,
            "UK" or "DE" or "AU" or "CA" or "FR" => 0.0204,
            _ => 0.0071,
        };

    /// <summary>
    /// Reads everything anew at each call, so the result is a snapshot that doesn't follow later
    /// changes.
    /// </summary>
    public Dictionary<string, object> GetUserAttributes()
    {
        var (data, attribution) = (OVArchiver.AppData(), KestruneSDK.States.Attribution);
        // Exists is asked before Value is touched. Without a game, the attributes taken from it
        // are sent as 0 rather than left out.
        var game = CurrentGame.Exists ? CurrentGame.Value : null;
        var videos = OVArchiver.LoadInt(OVConstants.OVVideosWatchedUDKey);
        // The total ad value prices all past videos at the present country's rate: 100 videos in
        // "US" give 4.18. Deleted games are added to the started ones, so deleting a game doesn't
        // lower that count.
        return new()
        {
            ["ad_value"] = GetAdValuePerCountry(),
            ["total_ad_value"] = GetAdValuePerCountry() * videos,
            ["total_ad_view"] = videos,
            ["ad_view_session"] = AdManager.Instance.SessionVideosWatched,
            ["last_purchase"] = GetLastPurchase(),
            ["high_purchase"] = GetHighestSpent(),
            ["zp_wallet"] = data.zp.total,
            ["fastforward_wallet"] = game?.fastForwardHours ?? 0,
            ["gov_cnt"] = GetGovernorCount(),
            ["start_games_cnt"] = data.gameEntries.Count + data.deletedGames.Count,
            ["complete_planet_cnt"] = OVArchiver.VictoryHistory().history.Count,
            ["user_total_spend"] = GetAmountSpent(),
            ["user_total_purchases"] = GetNumPurchases(),
            ["attribution_network"] = attribution[KSDataState.ATTRIBUTION_NETWORK] ?? "Unknown",
            ["attribution_ad_group"] = attribution["attribution_ad_group"] ?? "Unknown",
            ["user_ads_consent"] = ConsentHelper.AdTargeting.Value,
            ["city_cnt"] = game?.cities.Count ?? 0,
            ["city_fac_cnt"] = game?.totalFacilities(OVFacilityType.Empty) ?? 0,
            ["out_cnt"] = game?.outposts.Count ?? 0,
            ["out_mine_cnt"] = game?.totalMines(OVMineResource.Count) ?? 0,
            ["credits_cnt"] = game?.money ?? 0,
        };
    }

    /// <summary>Governors the player has unlocked, whichever world they serve.</summary>
    public int GetGovernorCount() => OVArchiver.AppData().governorRoster.UnlockedGovernors().Count;

    /// <summary>
    /// The number is stored as a floating-point value, so the cast drops any fraction; a player
    /// with none recorded counts as 0.
    /// </summary>
    public int GetNumPurchases() => (int)(User.Number(KSDataState.USER_TOTAL_PURCHASES) ?? 0);

    public double GetAmountSpent() => User.Number("user_total_spend") ?? 0;

    public double GetHighestSpent() => User.Number("user_highest_spend") ?? 0;

    /// <summary>Nothing here is sold for money, so there is never a last purchase to name.</summary>
    public string GetLastPurchase() => "";

    static KSDataState User => KestruneSDK.States.User;
}
