/*
 * Builds the attribute sets that AnalyticsController sends as the planet, player and governor
 * states. Each method reads live game or saved data and returns a new dictionary, with most of the
 * counting left to GameStatistics. SetState leaves attributes it is not given alone, so each set
 * carries its zeros too; a key left out would keep its previous value at the sink.
 */
using System.Globalization;

namespace Orvantis.Model.Core;

/// <summary>The figures that go with the publisher's events, under the names and in the kinds that it expects.</summary>
static class AnalyticsStates
{
    /// <summary>Each attribute counts the researched types whose name contains the text.</summary>
    static readonly (string Attribute, string NamePart)[] ResearchCounts =
    [
        ("res_cnt", "e"),
        ("res_temp_plus_cnt", "HeatIncrease"),
        ("res_temp_minus_cnt", "HeatDecrease"),
        ("res_pres_plus_cnt", "PressureIncrease"),
        ("res_pres_minus_cnt", "PressureDecrease"),
        ("res_o2_plus_cnt", "OxygenIncrease"),
        ("res_o2_minus_cnt", "OxygenDecrease"),
        ("res_h2o_plus_cnt", "WaterIncrease"),
        ("res_h2o_minus_cnt", "WaterDecrease"),
        ("res_bio_sea_cnt", "BiomassIncrease"),
        ("res_bio_lnd_cnt", "BiomassDecrease"),
        ("res_hab_cnt", "Habitation"),
        ("res_pop_cnt", "Population"),
    ];

    public static Dictionary<string, object?> Planet(OVGame game)
    {
        // "first" holds while the last save is less than a second after creation: a save 0.4
        // seconds in gives true, one 5 seconds in gives false.
        var state = new Dictionary<string, object?>
        {
            ["name"] = game.planetName,
            ["id"] = game.gameID,
            ["lte_true"] = game.isLTE,
            ["faction"] = (int)game.factionID,
            ["first"] = game.lastSavedDate < game.createdDate.AddSeconds(1),
            ["independence_points"] = game.independence,
            ["culture_points"] = game.culturePointsAvailable(),
            ["credits"] = game.money,
            ["pressure"] = (float)game.airPressure,
            ["temperature"] = (float)game.heat(),
            ["oxygen"] = (float)game.oxygenContent,
            ["water"] = (float)game.baseSeaLevel,
            ["biomass"] = (float)game.biomass,
            ["population"] = (int)Math.Round(game.population()),
            ["economy"] = (float)game.economy,
            ["eco_policy"] = (float)game.environmentalism,
            ["values"] = (float)game.values,
            ["government"] = (float)game.politics,
        };
        // The rows overlap, since each is a separate case-sensitive search: a type with
        // "HeatIncrease" in its name adds one to both res_cnt and res_temp_plus_cnt.
        foreach (var (attribute, namePart) in ResearchCounts)
            state[attribute] = GameStatistics.GetResearchStats(game, namePart);
        // Taken from the resource log, so it need not match out_mine_cnt, which adds up the
        // modules standing in the outposts.
        state["res_mine_cnt"] = GameStatistics.GetMineStats(game);
        state["city_cnt"] = game.cities.Count;
        state["city_fac_cnt"] = GameStatistics.GetCityFacilityCount(game);
        state["city_fac_mx_cnt"] = GameStatistics.GetCityFacilityMax(game);
        state["out_cnt"] = game.outposts.Count;
        state["out_mine_cnt"] = GameStatistics.GetMineOutpostCount(game);
        // Outposts with 2, 5 and 1 modules give a sum of 8 above and a maximum of 5 here.
        state["out_mine_mx_cnt"] = GameStatistics.GetMineOutpostMax(game);
        state["sat_cnt"] = GameStatistics.CountSatellites(game);
        return state;
    }

    /// <summary>
    /// Needs no current game. The completed count is of games won, so two wins on one world count
    /// as 2. The days since installation go out as whole-number text, 2.6 days as "3", while the
    /// carbon total is cut to an integer, 12.9 to 12.
    /// </summary>
    public static Dictionary<string, object?> Player(OVData data) =>
        new()
        {
            ["saved_games_count"] = OVArchiver.CountGames(),
            ["started_games_count"] = OVArchiver.CountGames(),
            ["completed_planet_count"] = data.victoryHistory.history.Count,
            ["zp_wallet"] = data.zp.total,
            ["fastforward_wallet"] = OVArchiver.LoadInt(OVConstants.OVFastForwardTokens),
            ["install_days"] = (Clock.UtcNow - OVArchiver.firstInstalled()).TotalDays.ToString(
                "F0",
                CultureInfo.InvariantCulture
            ),
            ["install_date"] = OVArchiver.firstInstalled().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["governor_count"] = GameStatistics.CountUnlockedGouvernor(),
            ["tree_cnt"] = OVArchiver.LoadInt(OVConstants.OVEcologiPlantedTrees),
            ["carbon_wallet"] = (int)data.ci.total,
            ["forest"] = GameStatistics.GetForestPhase(),
            ["stored_trees"] = OVArchiver.LoadInt(OVConstants.OVEcologiExtraTrees),
        };

    /// <summary>
    /// The id is the type's number as text; the type's name goes separately, as the variant of the
    /// state.
    /// </summary>
    public static Dictionary<string, object?> Governor(OVGovernor governor) =>
        new()
        {
            ["id"] = $"{(int)governor.type}",
            ["name"] = governor.Name(),
            ["rarity"] = governor.tier().ToString(),
            ["level"] = governor.level,
        };
}
