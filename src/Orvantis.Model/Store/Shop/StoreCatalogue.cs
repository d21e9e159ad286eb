/*
 * Builds the credit and governor pages of the store afresh at each call, from a fixed table of
 * exchanges, the remote governor settings and the state of the roster. Governors collects the
 * packs and the deal of the day, and a builder returns null to leave its card off the page. Pack
 * gives every pack its small print, drawn from the odds, guarantees and exclusions. StoreCheckout
 * later acts on these entries, and calls DailyDeal again before a sale to see whether the offer
 * still stands.
 */
using static Orvantis.Model.Civilisation.OVGovernorRoster;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

/// <summary>What each page of the store holds at this moment.</summary>
public static partial class StoreCatalogue
{
    /// <summary>
    /// The position in the table picks the icon, so the second row shows CreditTier_1; moving a row
    /// changes its picture. The larger exchanges give more per point: 5 points for 1,000 is 200
    /// each, 20 for 5,000 is 250.
    /// </summary>
    static readonly (int Price, int Amount)[] Exchanges = [(1, 100), (5, 1_000), (20, 5_000), (30, 10_000)];

    public static List<StoreEntry> Credits() =>
        [
            .. Exchanges.Select(
                (exchange, tier) =>
                    new ExchangeEntry(
                        "+" + OVFormatCurrency(exchange.Amount),
                        Points(exchange.Price),
                        $"CreditTier_{tier}",
                        Points(exchange.Price),
                        exchange.Price,
                        exchange.Amount
                    )
            ),
        ];

    /// <summary>
    /// The order here is the order of the entries in the list, and OfType drops the nulls of cards
    /// that are not on offer.
    /// </summary>
    public static List<StoreEntry> Governors() =>
        [
            .. new StoreEntry?[]
            {
                DailyPack(),
                PaidPack(2, Key("Silver Card Pack")),
                PaidPack(3, Key("Gold Card Pack")),
                DailyDeal(),
            }.OfType<StoreEntry>(),
        ];

    /// <summary>
    /// Holds no state, so two calls can differ once the day or a setting changes. StoreCheckout
    /// relies on this to compare the deal tapped with the one of the moment. With 5 cards at 20
    /// points each, the price is 100.
    /// </summary>
    public static DealEntry? DailyDeal()
    {
        if (!IsOn("daily_enabled"))
            return null;
        var governor = Current.DailyDealGovernor();
        var cards = Setting("daily_card_count");
        var price = cards * Current.zpPerCard;
        var subtitle = stringForCount("+%@ Governor Cards", cards, FormatNumber(cards));
        // The end is given in UTC. An override other than -1 leaves it null, and the deal then
        // carries no end time.
        return new(governor, subtitle, Points(price), cards, price)
        {
            Note = governor.EffectString(", ", false),
            Ends = Setting("daily_governor_override", -1) == -1 ? NextMidnight() : null,
        };
    }

    static PackEntry? DailyPack()
    {
        if (!Current.CanBuyFreePack())
            return null;
        // A pack that needs a video costs 0 whatever its price setting says, because the video is
        // the payment. Without a video, a price setting of 0 turns the button to FREE.
        var needsVideo = Current.DoesFreePackRequireAd();
        var price = needsVideo ? 0 : Setting("pack1_price_zp");
        var button =
            needsVideo ? stringForKey("Watch Transmission")
            : price == 0 ? stringForKey("FREE")
            : Points(price);
        return Pack(1, Key("Free Daily Pack"), button, price) with { NeedsVideo = needsVideo };
    }

    /// <summary>
    /// The number forms the setting keys, so pack 2 reads pack2_price_zp and pack2_enabled.
    /// </summary>
    static PackEntry? PaidPack(int number, string title)
    {
        var price = Setting($"pack{number}_price_zp");
        return IsOn($"pack{number}_enabled") ? Pack(number, title, Points(price), price) : null;
    }

    static PackEntry Pack(int number, string title, string button, int price) =>
        new(
            title,
            stringForKey("%@ Governor Cards", FormatNumber(Setting($"pack{number}_cards"))),
            button,
            number,
            price
        )
        {
            Note = Guarantees(number),
            Info = Odds(number) + Exclusions(),
        };

    /// <summary>
    /// The ratios are weights and need not add up to 100: 3, 1, 0 and 0 read as 75%, 25%, 0% and
    /// 0%.
    /// </summary>
    static string Odds(int pack)
    {
        // Negative settings count as 0, so the sum is 0 only when every ratio is. The text below
        // names the tiers from common to legendary, and Tiers has to run in that order.
        var ratios = Tiers.Select(tier => Math.Max(0, Setting($"pack{pack}_ratio_{TierWord(tier)}"))).ToArray();

        // A pack without odds is filled with common cards.
        if (ratios.Sum() == 0)
            ratios[0] = 1;
        // The sum cannot be 0 here, as the fallback above has put in a 1.
        return stringForKey(
            "Per Card:\n- %@%% Chance for Common\n- %@%% Chance for Rare\n- %@%% Chance for Epic\n- %@%% Chance for Legendary",
            [.. ratios.Select(ratio => FormatNumber(ratio * 100.0 / ratios.Sum(), 1))]
        );
    }

    /// <summary>
    /// Returns an empty text when nothing is promised. With 2 rare and 1 epic, each part takes its
    /// own count and the whole sentence takes the form for 3.
    /// </summary>
    static string Guarantees(int pack)
    {
        (string Tier, string Text)[] tiers =
        [
            ("rare", CountKey("%@ Rare")),
            ("epic", CountKey("%@ Epic")),
            ("legendary", CountKey("%@ Legendary")),
        ];
        var promised = tiers
            .Select(tier => (tier.Text, Count: Setting($"pack{pack}_guaranteed_{tier.Tier}")))
            .Where(tier => tier.Count > 0)
            .ToList();
        if (promised.Count == 0)
            return "";
        // The cards promised agree with their count where a language says so: "2 rares garanties".
        return stringForCount(
            "Guaranteed %@!",
            promised.Sum(tier => tier.Count),
            string.Join(
                ListDelimiter(),
                promised.Select(tier => stringForCount(tier.Text, tier.Count, FormatNumber(tier.Count)))
            )
        );
    }

    static string Exclusions()
    {
        // Types outside the catalogue are dropped before their governor is looked up, and a type
        // listed twice is named once.
        var names = Current
            .ExcludedGovernors()
            .Where(OVGovernor.IsInCatalogue)
            .Distinct()
            .Select(type => stringForKey(OVGovernor.GovernorForType(type).Name()))
            .ToList();
        return names.Count == 0 ? "" : "\n\n" + stringForKey("Not included: ") + string.Join(ListDelimiter(), names);
    }

    // Counted from noon, because in some zones the clocks skip a midnight.
    static DateTime NextMidnight() =>
        TimeZoneInfo
            .ConvertTimeToUtc(
                DateTime.SpecifyKind(Epoch.Now().Date.AddHours(12), DateTimeKind.Unspecified),
                Clock.Provider.LocalTimeZone
            )
            .AddHours(12);

    static string Points(int price) => stringForKey("%@ ZP", FormatNumber(price));

    /// <summary>
    /// A key that is absent counts as on, so a card has to be switched off explicitly.
    /// </summary>
    static bool IsOn(string key) => KSUtils.GetValue(OQRemoteResources.Instance.Governors, key, true);
}
