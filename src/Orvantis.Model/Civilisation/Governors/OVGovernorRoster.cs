using System.Text.Json.Serialization;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>How many cards of one governor have just arrived.</summary>
public sealed record GovernorCardReceipt(OVGovernor governor, int cards);

/// <summary>Shows the cards that have just arrived, in a grid and with a flare.</summary>
public sealed record GovernorReceiptsPopup(IReadOnlyList<GovernorCardReceipt> Receipts)
    : QuestionPopup(stringForKey("Governor Cards Received"), "", new(stringForKey("Ok")));

/// <summary>Cards have arrived, so an open grid of governors is out of date.</summary>
public sealed record GovernorCardsChanged : ViewCue;

/// <summary>The account's collection of governor cards, shared by every world. The public fields are its stored form.</summary>
public sealed partial class OVGovernorRoster : IJsonOnDeserialized
{
    /// <summary>The tiers that cards come in, commonest first.</summary>
    public static readonly IReadOnlyList<OVGovernorTier> Tiers =
    [
        OVGovernorTier.Common,
        OVGovernorTier.Rare,
        OVGovernorTier.Epic,
        OVGovernorTier.Legendary,
    ];

    public List<OVGovernor> roster = [];
    public string lastFreePackDate = "";
    public int freePacksRedeemedToday;
    public BKDateTime lastFreePackTime = BKDateTime.MinValue;

    /// <summary>The price of the next card of today's deal.</summary>
    public int zpPerCard;
    public OVGovernorType dailyDealGovernorType;
    public string lastDailyDealDate = "";

    readonly OrderedDictionary<OVGovernor, int> recentReceipts = [];

    public static OVGovernorRoster Current => OVArchiver.AppData().governorRoster;

    /// <summary>The word for a tier in remote keys and reward strings.</summary>
    public static string TierWord(OVGovernorTier tier) => tier.ToString().ToLowerInvariant();

    /// <summary>A draw among the tiers, weighted by the remote values "<paramref name="prefix"/>_ratio_common" and so on.</summary>
    public static WeightedRandom<OVGovernorTier> TierDraw(string prefix)
    {
        var draw = new WeightedRandom<OVGovernorTier>();
        foreach (var tier in Tiers)
            draw.Add(tier, Setting($"{prefix}_ratio_{TierWord(tier)}"));
        return draw;
    }

    /// <summary>A number of the remote group that tunes governors.</summary>
    public static int Setting(string key, int fallback = 0) =>
        KSUtils.GetValue(OQRemoteResources.Instance.Governors, key, fallback);

    /// <summary>Adds a card for every governor that has none.</summary>
    public void Repopulate()
    {
        for (var type = OVGovernorType.Common1; type < OVGovernorType.Count; type++)
            Card(type);
    }

    public bool ContainsGovernor(OVGovernorType type) => Find(type) is not null;

    public List<OVGovernor> UnlockedGovernors() => roster.FindAll(card => card.level > 0);

    public int GovernorsAwaitingUpgrade(bool mustBeUnlocked) =>
        roster.Count(card => card.CanBeUpgraded() && (card.level > 0 || !mustBeUnlocked));

    public int BoostableGovernors() => roster.Count(card => card.HasActivatedPower() && card.HasBeenAssigned());

    public Dictionary<OVGovernorTier, List<OVGovernor>> GetGovernorsByTier() =>
        Tiers.ToDictionary(tier => tier, tier => roster.FindAll(card => card.tier() == tier));

    public List<OVGovernorType> ExcludedGovernors()
    {
        var numbers = KSUtils.GetValue(OQRemoteResources.Instance.Governors, "exclude_governors_from_packs", "");
        return string.IsNullOrEmpty(numbers)
            ? []
            : [.. numbers.Split(',').Select(number => (OVGovernorType)number.Trim().ToInt())];
    }

    public OVGovernor RandomGovernor()
    {
        Repopulate();
        return roster.RandomObject()!;
    }

    public OVGovernor RandomGovernorFromTier(OVGovernorTier tier) =>
        RandomGovernorRecursively(CardsOfTier(tier), ExcludedGovernors());

    /// <summary>
    /// A card drawn at random from those that are not excluded. Cards that have been promised must go to someone, so
    /// excluding every card excludes none.
    /// </summary>
    public static OVGovernor RandomGovernorRecursively(List<OVGovernor> cards, List<OVGovernorType> exclusions) =>
        (
            cards.FindAll(card => !exclusions.Contains(card.type)) is { Count: > 0 } allowed ? allowed : cards
        ).RandomObject()!;

    public void AwardShards(int common, int rare, int epic, int legendary)
    {
        foreach (var (tier, count) in Tiers.Zip([common, rare, epic, legendary]))
            AwardShards(tier, count);
    }

    /// <summary>Hands out cards one at a time to random governors of a tier.</summary>
    public void AwardShards(OVGovernorTier tier, int count)
    {
        var (cards, excluded) = (CardsOfTier(tier), ExcludedGovernors());
        for (var awarded = 0; awarded < count; awarded++)
            Award(RandomGovernorRecursively(cards, excluded), 1);
    }

    /// <summary>Adds cards to a governor and notes them for the next receipt.</summary>
    public void Award(OVGovernor governor, int cards)
    {
        governor.ChangeShards(cards);
        LogCardReceipt(governor, cards);
    }

    public void LogCardReceipt(OVGovernor governor, int cards) =>
        recentReceipts[governor] = recentReceipts.GetValueOrDefault(governor) + cards;

    /// <summary>Most cards first, then in order of arrival.</summary>
    public List<GovernorCardReceipt> RecentReceipts() =>
        [
            .. recentReceipts
                .Select(pair => new GovernorCardReceipt(pair.Key, pair.Value))
                .OrderByDescending(receipt => receipt.cards),
        ];

    public void ClearReceipts() => recentReceipts.Clear();

    /// <param name="closed">Runs when the player has closed the popup.</param>
    public void ShowGovernorCardReceipts(Action? closed = null)
    {
        var receipts = RecentReceipts();
        ClearReceipts();
        Presenter.Show(new GovernorReceiptsPopup(receipts) { Closed = closed });
    }

    public string DiagnosticsSummary() =>
        string.Join(", ", roster.Select(card => $"{card.type:D}/{card.shards}{(card.HasBeenAssigned() ? "/A" : "")}"));

    void IJsonOnDeserialized.OnDeserialized() => Repopulate();

    internal OVGovernor Card(OVGovernorType type)
    {
        if (Find(type) is { } existing)
            return existing;
        Log.Info($"Adding Governor to Roster: {type}");
        roster.Add(new(type));
        return roster[^1];
    }

    // Every facility asks for its governor, and a roster is nearly always in the order of the types.
    OVGovernor? Find(OVGovernorType type) =>
        roster.ElementAtOrDefault((int)type) is { } card && card.type == type
            ? card
            : roster.Find(other => other.type == type);

    List<OVGovernor> CardsOfTier(OVGovernorTier tier)
    {
        Repopulate();
        return roster.FindAll(card => card.tier() == tier && OVGovernor.IsInCatalogue(card.type));
    }
}
