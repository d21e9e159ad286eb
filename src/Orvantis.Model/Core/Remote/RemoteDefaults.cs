/*
 * Holds the fallback values of the remote groups, one dictionary each, and a single table of
 * ranges that guards the numbers among them. OQRemoteResources passes each dictionary to the store
 * together with that table. Static fields are set in the order written, so the groups, the named
 * ranges and Tiers must stay above Ranges, which reads them while it is being built. Ranges writes
 * some keys out and composes others through AdChances, Pack and Tiers, so a key renamed in a group
 * must be renamed there too, or it loses its range.
 */
using Group = System.Collections.Generic.Dictionary<string, object?>;

namespace Orvantis.Model.Core;

/// <summary>The built-in value of every remote variable. The type of a default is the type of its key.</summary>
static class RemoteDefaults
{
    /// <summary>
    /// The seven chance_ values add up to 115, so they are relative weights and not percentages:
    /// raising one lowers the share of the others. In the repeatable_ set only
    /// boost_miningculture_credits is above 0. Both sets get their ranges from AdChances.
    /// </summary>
    public static readonly Group Ads = new()
    {
        ["ad_zp_max"] = 3,
        ["ad_zp_min"] = 1,
        ["ad_time_interval"] = 90,
        ["ad_time_variance"] = 60,
        ["boost_percent"] = 200,
        ["chance_free_zp"] = 1,
        ["chance_ad_zp"] = 24,
        ["chance_boost_miningculture_credits"] = 20,
        ["chance_boost_mining_credits"] = 30,
        ["chance_boost_culture_credits"] = 30,
        ["chance_boost_birthrate"] = 10,
        ["chance_carbon_impact"] = 0,
        ["repeatable_chance_free_zp"] = 0,
        ["repeatable_chance_ad_zp"] = 0,
        ["repeatable_chance_boost_miningculture_credits"] = 1,
        ["repeatable_chance_boost_mining_credits"] = 0,
        ["repeatable_chance_boost_culture_credits"] = 0,
        ["repeatable_chance_boost_birthrate"] = 0,
        ["boost_maximum_hours"] = 12,
        ["radio_button_enabled"] = false,
        ["max_zp_from_ads_daily"] = 100,
        ["amount_carbon_impact"] = 0,
    };

    public static readonly Group Cinematics = new() { ["opening_cinematic_enabled"] = false };

    /// <summary>
    /// The interval of 60 means an upload is asked for about every 30 seconds, as the tick works
    /// with half of it. The size limit for uploads has no entry in Ranges.
    /// </summary>
    public static readonly Group CloudSave = new()
    {
        ["cloud_save_enabled"] = true,
        ["cloud_sync_interval"] = 60,
        ["max_upload_size"] = 25,
    };

    public static readonly Group Zuva = new() { ["should_filter_zpdiscounts"] = 0 };

    /// <summary>
    /// The discount's step size has a range that starts at 1, as it divides, while the drop for
    /// each step may go down to 0.
    /// </summary>
    public static readonly Group FastForward = new()
    {
        ["fastforward_enabled"] = true,
        ["zp_per_hour"] = 5,
        ["max_hours"] = 24,
        ["max_hours_per_ad"] = 1,
        ["max_ff_ads_per_day"] = 5,
        ["ff_bulk_discount_step_size"] = 8,
        ["ff_bulk_discount_step_drop"] = 1,
    };

    /// <summary>
    /// The f suffix matters. The values are boxed as object, so 1f is stored as a float and 1 would
    /// be stored as an int, which would change the type of the key.
    /// </summary>
    public static readonly Group GamePlay = new()
    {
        ["build_time"] = 1f,
        ["build_time_beginner"] = 0.25f,
        ["research_time"] = 1f,
        ["research_time_beginner"] = 0.25f,
        ["upgrade_time"] = 0.5f,
        ["windows_fast-forward_button"] = false,
        ["update_appversion_android"] = "0.1",
        ["update_appversion_ios"] = "0.1",
        ["update_appversion_windows"] = "0.1",
    };

    public static readonly Group GameSetup = new()
    {
        ["faction_first_game"] = 0,
        ["game_difficulty_default"] = 2,
        ["game_difficulty_first_game"] = 2,
    };

    /// <summary>
    /// The two intervals are the seconds that one point hurries, so a smaller number makes hurrying
    /// dearer: an hour comes to 3600 / 900 = 4 points at the expert interval and 3600 / 1200 = 3 at
    /// the normal one.
    /// </summary>
    public static readonly Group ZorvanePoints = new()
    {
        ["expert_time_interval"] = 900,
        ["normal_time_interval"] = 1200,
        ["habitability_bonus_flora"] = 10,
        ["habitability_bonus_fauna"] = 20,
    };

    /// <summary>
    /// The ratios of pack1 add up to 1000 (985 + 10 + 5 + 0), those of pack2, pack3 and the daily
    /// offer to 100. The same number therefore weighs differently: a rare ratio of 10 is 1% of the
    /// total in pack1 and 10% in pack3. When changing one ratio, adjust the others of the same pack
    /// to keep its total. The pack1_daily_ keys and its cooldown exist for that pack only, so
    /// Ranges lists them apart from Pack.
    /// </summary>
    public static readonly Group Governors = new()
    {
        ["activated_cooldown_minutes"] = 60,
        ["exclude_governors_from_packs"] = "",
        ["pack1_price_zp"] = 0,
        ["pack1_cards"] = 3,
        ["pack1_ratio_common"] = 985,
        ["pack1_ratio_rare"] = 10,
        ["pack1_ratio_epic"] = 5,
        ["pack1_ratio_legendary"] = 0,
        ["pack1_guaranteed_rare"] = 0,
        ["pack1_guaranteed_epic"] = 0,
        ["pack1_guaranteed_legendary"] = 0,
        ["pack1_enabled"] = true,
        ["pack1_daily_for_ad"] = 0,
        ["pack1_daily_for_free"] = 1,
        ["pack1_cooldown_minutes"] = 0,
        ["pack2_price_zp"] = 75,
        ["pack2_cards"] = 20,
        ["pack2_ratio_common"] = 94,
        ["pack2_ratio_rare"] = 5,
        ["pack2_ratio_epic"] = 1,
        ["pack2_ratio_legendary"] = 0,
        ["pack2_guaranteed_rare"] = 2,
        ["pack2_guaranteed_epic"] = 0,
        ["pack2_guaranteed_legendary"] = 0,
        ["pack2_enabled"] = true,
        ["pack3_price_zp"] = 650,
        ["pack3_cards"] = 200,
        ["pack3_ratio_common"] = 87,
        ["pack3_ratio_rare"] = 10,
        ["pack3_ratio_epic"] = 3,
        ["pack3_ratio_legendary"] = 0,
        ["pack3_guaranteed_rare"] = 5,
        ["pack3_guaranteed_epic"] = 2,
        ["pack3_guaranteed_legendary"] = 0,
        ["pack3_enabled"] = true,
        ["daily_governor_override"] = -1,
        ["daily_ratio_common"] = 90,
        ["daily_ratio_rare"] = 10,
        ["daily_ratio_epic"] = 0,
        ["daily_ratio_legendary"] = 0,
        ["daily_common_price"] = 5,
        ["daily_rare_price"] = 30,
        ["daily_epic_price"] = 50,
        ["daily_legendary_price"] = 100,
        ["daily_common_increase"] = 1,
        ["daily_rare_increase"] = 5,
        ["daily_epic_increase"] = 10,
        ["daily_legendary_increase"] = 50,
        ["daily_card_count"] = 1,
        ["daily_enabled"] = true,
    };

    public static readonly Group Graphics = new() { ["blur_enabled"] = true };

    public static readonly Group Dodozi = new() { ["dodozi_enabled"] = true, ["thread_creation_cooldown"] = 30f };

    /// <summary>
    /// The built-in values leave events switched off. OrbitRules reads are_satellites_allowed, and
    /// false there closes orbit in an event game whatever the player has built. No key of this
    /// group has an entry in Ranges, so its numbers are not held to any bounds by that table.
    /// </summary>
    public static readonly Group LimitedTimeEvents = new()
    {
        ["event_id"] = "christmas_2020",
        ["title"] = "Christmas Event",
        ["invitation_description"] =
            "Hello I am Darar. I need your help to terraform Venus. The Sons of Hephasteaus are not making "
            + "the job easy for me. Do you think you can handle the challenge?",
        ["in_game_description"] =
            "There are some important goals we need to meet in order to complete this challenge. Check it " + "out.",
        ["total_victory_description"] =
            "You have successfully terraformed Venus! The daughters of Gaia are extremely pleased with these"
            + " results. Thank you for furthering our cause.",
        ["completed_description"] = "You've beat this event! Great job.",
        ["load_current_game_description"] = "You have a game in progress would you like to load it?",
        ["start_date"] = "2000_01_01_00_00_00+0",
        ["end_date"] = "2000_01_01_00_00_00+0",
        ["total_reward"] = "ZP.500,credits.1000000",
        ["planet_name"] = "Mars",
        ["governor_host_id"] = -1,
        ["faction"] = 0,
        ["limited_time_events_enabled"] = false,
        ["is_fast_forward_allowed"] = true,
        ["are_satellites_allowed"] = true,
        ["start_temperature"] = 118000,
        ["start_pressure"] = 110,
        ["start_oxygen"] = 174011,
        ["start_sea_level"] = 100000,
        ["start_biomass"] = 0,
        ["start_elevation_range"] = 0,
        ["milestones"] =
            "Under Pressure/Can you increase the pressure to 150,000?/Great job! You've increased the "
            + "pressure to the correct levels!/ChangePressure_150000/credits.50000, ZP.100/ + Heat It Up/The "
            + "surface of mars is barren, can you increase the temperature to 150,000?/Congratulations! The "
            + "planet is warmer now./ChangeTemperature_150000/ZP.50",
        ["game_difficulty"] = 2,
        ["is_biosphere"] = false,
        ["lte_localization"] = "\"One\" = \"Uno\";\"Two\" = \"Dos\";",
        ["hephaestian_stats"] = "0,0,0,0,0",
        ["random_events"] = "",
        ["planet_size"] = 3,
        ["killswitch"] = "",
        ["spaceship_override"] = "-1",
    };

    /// <summary>
    /// Ranges composes these keys from a list of resource names, so a new resource needs its name
    /// added there to be bounded as a price.
    /// </summary>
    public static readonly Group Mining = new()
    {
        ["carbon_value"] = 4,
        ["iron_value"] = 8,
        ["silver_value"] = 33,
        ["palladium_value"] = 60,
        ["rhodium_value"] = 75,
    };

    /// <summary>
    /// The credits have a range of their own, up to 1,000,000,000, where Amount would stop at
    /// 1,000,000.
    /// </summary>
    public static readonly Group NewGame = new() { ["starting_zorvane_points"] = 20, ["starting_credits"] = 10000 };

    public static readonly Group Performance = new()
    {
        ["language_caching"] = true,
        ["save_error_debug_messages"] = false,
    };

    /// <summary>
    /// The duration is one day in seconds. Its range runs from 60 seconds to 365 days because
    /// Seconds ends at one day, which would leave no room to lengthen it.
    /// </summary>
    public static readonly Group Research = new()
    {
        ["extra_labs_duration"] = 86400,
        ["extra_lab_cost"] = 75,
        ["extra_labs"] = 1,
    };

    public static readonly Group Rewards = new()
    {
        ["incoming_transmission_ship"] = "button_no_margin",
        ["transmission_ship_direction"] = "going_to",
    };

    public static readonly Group Rurirededu = new() { ["rurirededu_enabled"] = false };

    /// <summary>
    /// Ranges picks up the keys that start with social_zp_ by itself, so a new one is bounded
    /// without further work, but a number with another prefix needs its own entry. The
    /// daily_zp_amount default is text, unlike the integer amounts below it, and the type of the
    /// default is the type of the key.
    /// </summary>
    public static readonly Group Store = new()
    {
        ["daily_reward_number_of_days"] = 7,
        ["daily_zp_amount"] = "5",
        ["daily_zp_enabled"] = true,
        ["shopify_enabled"] = false,
        ["frontpage_icon_enabled"] = true,
        ["social_zp_facebook"] = 10,
        ["social_zp_twitter"] = 10,
        ["social_zp_instagram"] = 10,
        ["social_zp_reddit"] = 10,
        ["social_zp_discord"] = 10,
        ["social_zp_youtube"] = 10,
        ["social_zp_podcast"] = 10,
        ["social_zp_twitch"] = 10,
        ["social_zp_bkfacebook"] = 10,
        ["social_zp_bktwitter"] = 10,
        ["social_zp_bkinstagram"] = 10,
        ["social_zp_zkfacebook"] = 10,
        ["social_zp_zktwitter"] = 10,
        ["social_zp_qvinstagram"] = 10,
        ["ecologi_tab_on"] = false,
    };

    public static readonly Group WelcomeBack = new()
    {
        ["welcome_back_options"] = "zp",
        ["ad_multiplier"] = 2,
        ["zp_multiplier"] = 4,
        ["zp_cost"] = 4,
    };

    public static readonly Group TesterMode = new()
    {
        ["property_editor"] = false,
        ["tutorial_killswitch_enabled"] = false,
    };

    public static readonly Group DailyRewards = new() { ["active"] = true };

    public static readonly Group GameTune = new() { ["gametune_enabled"] = false };

    /// <summary>
    /// These are the interval and variance keys of Ads with a variant suffix. Ranges composes them
    /// from "_v1" and "_v2", so a third variant must be added there as well.
    /// </summary>
    public static readonly Group GameTuneAdFrequency = new()
    {
        ["ad_time_interval_v1"] = 60,
        ["ad_time_variance_v1"] = 30,
        ["ad_time_interval_v2"] = 30,
        ["ad_time_variance_v2"] = 15,
    };

    /// <summary>
    /// The same seven rewards as in Ads, weighted anew for each variant. The weights add up to 90
    /// for v1 and 100 for v2, so compare shares and not raw numbers: boost_birthrate is 4 of 90 in
    /// one and 9 of 100 in the other.
    /// </summary>
    public static readonly Group GameTuneAdContents = new()
    {
        ["chance_ad_zp_v1"] = 40,
        ["chance_boost_birthrate_v1"] = 4,
        ["chance_boost_culture_credits_v1"] = 15,
        ["chance_boost_mining_credits_v1"] = 15,
        ["chance_boost_miningculture_credits_v1"] = 15,
        ["chance_free_zp_v1"] = 1,
        ["chance_carbon_impact_v1"] = 0,
        ["chance_ad_zp_v2"] = 10,
        ["chance_boost_birthrate_v2"] = 9,
        ["chance_boost_culture_credits_v2"] = 25,
        ["chance_boost_mining_credits_v2"] = 25,
        ["chance_boost_miningculture_credits_v2"] = 30,
        ["chance_free_zp_v2"] = 1,
        ["chance_carbon_impact_v2"] = 0,
    };

    public static readonly Group IAP = new() { ["free_planets"] = "" };

    /// <summary>
    /// The reward list has twelve entries separated by commas, each a kind and a number. The kind
    /// may contain a dot itself, as in pack.governor.1, so the number is what follows the last dot.
    /// The reward requirement, the ad ratio and the conversion rate are bounded as divisors, from 1
    /// up. The ad_ratio_amount default is a float, while ad_ratio is an int.
    /// </summary>
    public static readonly Group Ecologi = new()
    {
        ["enabled_feature"] = true,
        ["enabled_planting"] = true,
        ["is_test_mode"] = true,
        ["reward_requirement"] = 4,
        ["reward_amounts"] =
            "ZP.4,pack.governor.1,fastforward.2,pack.governor.1,ZP.6,pack.governor.2,fastforward.2,ZP.16,ZP.30,fastforward.3,ZP.10,pack.governor.2",
        ["ad_ratio"] = 10,
        ["ad_ratio_amount"] = 10f,
        ["ad_ratio_enabled"] = true,
        ["conversion_rate"] = 30,
        ["ftue_reward"] = "carbonimpact.30",
        ["max_daily_trees"] = 600,
        ["background_2_trigger"] = 1,
        ["background_3_trigger"] = 10,
        ["background_4_trigger"] = 50,
        ["background_5_trigger"] = 250,
    };

    const int Day = 24 * 60 * 60;
    const int Minutes30Days = 30 * 24 * 60;

    // Generous bounds, well beyond any tuning meant: what they keep out is a value that pays the player for a
    // purchase, divides by nothing, or overflows a price.
    static readonly SaneRange Seconds = new(1, Day);
    /// <summary>
    /// Starts at 0 where Seconds starts at 1: an interval may be divided by, but a spread or a
    /// cooldown of nothing is a usable setting.
    /// </summary>
    static readonly SaneRange Variance = new(0, Day);
    /// <summary>
    /// Allows 0, which is the built-in cooldown of pack1, and goes up to 43,200 minutes.
    /// </summary>
    static readonly SaneRange Minutes = new(0, Minutes30Days);
    /// <summary>
    /// The lower bound keeps out a negative price, which would add to the player's balance when
    /// charged. It is 0 and not 1 because pack1 is free by default.
    /// </summary>
    static readonly SaneRange Price = new(0, 1_000_000);
    static readonly SaneRange Amount = new(0, 1_000_000);
    /// <summary>
    /// A weight of 0 takes an outcome out of the draw. The upper bound also keeps a sum small:
    /// seven weights of 1,000,000 make 7,000,000, far below the limit of an int.
    /// </summary>
    static readonly SaneRange Weight = new(0, 1_000_000);
    /// <summary>
    /// For numbers that something is divided by, hence the start at 1.
    /// </summary>
    static readonly SaneRange Divisor = new(1, 1_000_000);
    /// <summary>
    /// For the time factors of GamePlay. It starts just above 0, so neither zero nor a negative
    /// factor fits, and the beginner value of 0.25 lies well inside.
    /// </summary>
    static readonly SaneRange Pace = new(0.01, 100);

    /// <summary>
    /// The names become parts of keys, so they must match the spelling in Governors. The order
    /// matters too: Pack skips the first entry to leave out common, so that tier must stay in
    /// front.
    /// </summary>
    static readonly string[] Tiers = ["common", "rare", "epic", "legendary"];

    // Last, as it names the keys of the groups above.

    /// <summary>
    /// The sane range of every remote number that a price, a charge, a division or a count is made of, by key. A
    /// delivered value outside it gives way to the default, with a warning.
    /// </summary>
    public static readonly Dictionary<string, SaneRange> Ranges = new([
        // Ads
        new("ad_zp_max", Amount),
        new("ad_zp_min", Amount),
        new("ad_time_interval", Seconds),
        new("ad_time_variance", Variance),
        new("boost_percent", Amount),
        .. AdChances("", ""),
        .. AdChances("repeatable_", ""),
        new("boost_maximum_hours", new(0, 24 * 365)),
        new("max_zp_from_ads_daily", Amount),
        new("amount_carbon_impact", Amount),
        // Cloud Save: the tick asks for an upload every half of it, in increments of two seconds.
        new("cloud_sync_interval", new(2, Day)),
        new("max_download_size", new(1, 2047)),
        // FastForward
        new("zp_per_hour", Price),
        new("max_hours", new(1, 24 * 365)),
        new("max_hours_per_ad", new(1, 24 * 365)),
        new("max_ff_ads_per_day", Amount),
        new("ff_bulk_discount_step_size", Divisor),
        new("ff_bulk_discount_step_drop", Price),
        // GamePlay
        new("build_time", Pace),
        new("build_time_beginner", Pace),
        new("research_time", Pace),
        new("research_time_beginner", Pace),
        new("upgrade_time", Pace),
        // ZorvanePoints: the time that one point hurries.
        new("expert_time_interval", Seconds),
        new("normal_time_interval", Seconds),
        new("habitability_bonus_flora", Amount),
        new("habitability_bonus_fauna", Amount),
        new("first_purchase_bonus_percent", Amount),
        .. Enumerable
            .Range(1, 6)
            .SelectMany(pack =>
                (KeyValuePair<string, SaneRange>[])
                    [new($"zp_{pack}_amount", Amount), new($"zp_{pack}_ecologi_flag", Amount)]
            ),
        // Governors
        new("activated_cooldown_minutes", Minutes),
        .. new[] { "pack1", "pack2", "pack3" }.SelectMany(Pack),
        new("pack1_daily_for_ad", Amount),
        new("pack1_daily_for_free", Amount),
        new("pack1_cooldown_minutes", Minutes),
        .. Tiers.Select(tier => new KeyValuePair<string, SaneRange>($"daily_ratio_{tier}", Weight)),
        .. Tiers.Select(tier => new KeyValuePair<string, SaneRange>($"daily_{tier}_price", Price)),
        .. Tiers.Select(tier => new KeyValuePair<string, SaneRange>($"daily_{tier}_increase", Price)),
        new("daily_card_count", new(1, 1000)),
        // Dodozi
        new("thread_creation_cooldown", Variance),
        // Mining: what a unit of each resource sells for.
        .. new[] { "carbon", "iron", "silver", "palladium", "rhodium" }.Select(resource => new KeyValuePair<
            string,
            SaneRange
        >($"{resource}_value", Price)),
        // NewGame
        new("starting_zorvane_points", Amount),
        new("starting_credits", new(0, 1_000_000_000)),
        // Research
        new("extra_labs_duration", new(60, 365 * Day)),
        new("extra_lab_cost", Price),
        new("extra_labs", new(0, 100)),
        // Store
        new("daily_reward_number_of_days", new(1, 365)),
        new("daily_zp_amount", Amount),
        new("daily_on_purchase_bonus", Amount),
        .. Store
            .Keys.Where(key => key.StartsWith("social_zp_", StringComparison.Ordinal))
            .Select(key => new KeyValuePair<string, SaneRange>(key, Amount)),
        // Welcome Back
        new("ad_multiplier", new(0, 100)),
        new("zp_multiplier", new(0, 100)),
        new("zp_cost", Price),
        // Game Tune Ad Frequency and Contents
        .. new[] { "_v1", "_v2" }.SelectMany(variant =>
            (KeyValuePair<string, SaneRange>[])
                [
                    new($"ad_time_interval{variant}", Seconds),
                    new($"ad_time_variance{variant}", Variance),
                    .. AdChances("", variant),
                ]
        ),
        // Ecologi
        new("reward_requirement", Divisor),
        new("ad_ratio", Divisor),
        new("ad_ratio_amount", Amount),
        new("conversion_rate", Divisor),
        new("max_daily_trees", Amount),
    ]);

    /// <summary>
    /// Builds the keys of the seven ad rewards, each bounded as a weight. The prefix goes before
    /// "chance_" and the variant at the end: ("repeatable_", "") gives repeatable_chance_free_zp,
    /// and ("", "_v1") gives chance_free_zp_v1. Ranges calls it four times, for 28 different keys.
    /// Two calls with the same arguments would repeat keys, and the dictionary's constructor throws
    /// on a duplicate.
    /// </summary>
    static IEnumerable<KeyValuePair<string, SaneRange>> AdChances(string prefix, string variant) =>
        new[]
        {
            "free_zp",
            "ad_zp",
            "boost_miningculture_credits",
            "boost_mining_credits",
            "boost_culture_credits",
            "boost_birthrate",
            "carbon_impact",
        }.Select(reward => new KeyValuePair<string, SaneRange>($"{prefix}chance_{reward}{variant}", Weight));

    /// <summary>
    /// Gives the nine ranges that every pack shares: the price, the card count, four ratios and
    /// three guaranteed counts. For "pack2" these run from pack2_price_zp to
    /// pack2_guaranteed_legendary. There is no guaranteed key for common, hence the Skip. The card
    /// count starts at 1, so that a pack cannot be sold empty through a delivered value.
    /// </summary>
    static IEnumerable<KeyValuePair<string, SaneRange>> Pack(string pack) =>
        [
            new($"{pack}_price_zp", Price),
            new($"{pack}_cards", new(1, 1000)),
            .. Tiers.Select(tier => new KeyValuePair<string, SaneRange>($"{pack}_ratio_{tier}", Weight)),
            .. Tiers
                .Skip(1)
                .Select(tier => new KeyValuePair<string, SaneRange>($"{pack}_guaranteed_{tier}", new(0, 1000))),
        ];
}
