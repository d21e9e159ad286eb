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

    public Dictionary<string, object> GetUserAttributes()
    {
        var (data, user, attribution) = (OVArchiver.AppData(), KestruneSDK.States.User, KestruneSDK.States.Attribution);
        var game = CurrentGame.Exists ? CurrentGame.Value : null;
        var videos = OVArchiver.LoadInt(OVConstants.OVVideosWatchedUDKey);
        return new()
        {
            ["ad_value"] = GetAdValuePerCountry(),
            ["total_ad_value"] = GetAdValuePerCountry() * videos,
            ["total_ad_view"] = videos,
            ["ad_view_session"] = AdManager.Instance.SessionVideosWatched,
            ["last_purchase"] = "",
            ["high_purchase"] = user.Number("user_highest_spend") ?? 0,
            ["zp_wallet"] = data.zp.total,
            ["fastforward_wallet"] = game is null ? 0 : OVArchiver.LoadInt(OVConstants.OVFastForwardTokens),
            ["gov_cnt"] = data.governorRoster.UnlockedGovernors().Count,
            ["start_games_cnt"] = data.gameEntries.Count + data.deletedGames.Count,
            ["complete_planet_cnt"] = OVArchiver.VictoryHistory().history.Count,
            ["user_total_spend"] = user.Number("user_total_spend") ?? 0,
            ["user_total_purchases"] = (int)(user.Number(KSDataState.USER_TOTAL_PURCHASES) ?? 0),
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
}
