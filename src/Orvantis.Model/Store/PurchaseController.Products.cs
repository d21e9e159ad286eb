/*
 * Turns reward strings into names, pictures, readable lists and analytics entries without
 * delivering anything. A single item is parsed by RewardItem and matched on its kind and
 * arguments. Pack descriptions split a string at its commas, name each part through
 * NameForProductID and join the names in ReadableList. The kinds matched here mirror those that
 * Deliver handles, so a new kind of reward needs an arm in both places to be delivered and also
 * shown.
 */
using System.Text;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

// How reward strings are shown to the player and reported to analytics.
public sealed partial class PurchaseController
{
    /// <summary>A list that is broken over two lines starts the second with its third item.</summary>
    const int SecondLineIndex = 2;

    /// <summary>
    /// Text keys rather than finished texts: Quantity translates them with the count at each use.
    /// NameForProductID indexes this directly, so a tier that TierNamed can return needs an entry
    /// here.
    /// </summary>
    static readonly Dictionary<OVGovernorTier, string> CardNames = new()
    {
        [OVGovernorTier.Common] = CountKey("%@ Common Governor Cards"),
        [OVGovernorTier.Rare] = CountKey("%@ Rare Governor Cards"),
        [OVGovernorTier.Epic] = CountKey("%@ Epic Governor Cards"),
        [OVGovernorTier.Legendary] = CountKey("%@ Legendary Governor Cards"),
    };

    /// <summary>The name of one reward item; empty when it is unknown.</summary>
    public static string NameForProductID(string productID)
    {
        // The whole string is lowered so that the arms can use plain lower-case literals. The
        // bundle search has to ignore case for the same reason, since product names such as
        // "VenusEarth" keep their capitals.
        var item = new RewardItem(productID.ToLowerInvariant());
        // Arms are tried from the top, so "planets.all" must be caught before the general planets
        // arm. Trees and carbon impact count at least 1, which lets a bare "tree" be named as one.
        // Point packs look up their size with the productID as it was given, not the lowered one.
        return item.Kind switch
        {
            "planets" when item.Argument == "all" => stringForKey("All-Access Pass"),
            "planets" => stringForKey(item.Argument.CapitalizedString()),
            "generator" => stringForKey("Random Planet Generator"),
            "bundle" => stringForKey(
                Array
                    .Find(
                        Bundles,
                        bundle => bundle.ProductName.Equals(item.Argument, StringComparison.OrdinalIgnoreCase)
                    )
                    ?.DisplayName
            ),
            "zp" => OVConstants.OVFormatZorvanePoints(item.Amount),
            "zorvanepoint" => OVConstants.OVFormatZorvanePoints(StorePacks.ZorvanePoints(productID).Points),
            "credits" => OVConstants.OVFormatCurrency(item.Money),
            "tree" => Quantity(Math.Max(1, item.Amount), CountKey("%@ Trees")),
            "carbonimpact" => Quantity(Math.Max(1, item.Amount), CountKey("%@ Carbon Impact Points")),
            "fastforward" => Quantity(item.Amount, CountKey("%@ Fast-Forward Hours")),
            "culturepoints" => Quantity(item.Amount, CountKey("%@ Culture Points")),
            "mode" => stringForKey("Flat Planet Mode"),
            "pack" => PackName(item),
            "governor" => GovernorCardsName(item),
            "governorcards" when TierNamed(item.Argument) is { } tier => Quantity(item.Count, CardNames[tier]),
            _ => "",
        };
    }

    /// <summary>The picture of one reward item; null when it has none.</summary>
    public static FramedSprite? IconForProductID(string productID)
    {
        // The case is kept here, so the kind and argument are lowered separately for the switch
        // below.
        var item = new RewardItem(productID);
        if (item.IsKind("governor"))
            return OVGovernor.GovernorForType((OVGovernorType)item.Amount).HeadshotWithHex();

        // Capitalized because it becomes part of a sprite name, as in "Planet_Mars_Icon".
        var subject = item.Argument.CapitalizedString();
        // The specific pairs have to stand above the wildcard for the same kind. "pack.governor.2"
        // takes its number from the detail and gives "GovernorPack_2".
        var sprite = (item.Kind.ToLowerInvariant(), item.Argument.ToLowerInvariant()) switch
        {
            ("credits", _) => "Currency_Credits",
            ("zp", _) => "Currency_ZP",
            ("fastforward", _) or ("pack", "fastforward") => "Currency_FastForward",
            ("carbonimpact", _) => "CI_Icon_Large",
            ("tree", _) => "BlueTree_Icon_Small",
            ("mode", _) or ("pack", "conspiracypack") => "Bundle_FlatPlanet",
            ("pack", "governor") => "GovernorPack_" + item.Detail,
            ("pack", "starterpack") => "Bundle_Starter",
            ("governorcards", _) => "GovernorHex_" + subject,
            ("planets", "all") => "Bundle_All",
            ("planets", _) => $"Planet_{subject}_Icon",
            ("bundle", _) => "Bundle_" + subject,
            _ => null,
        };
        // Kinds without a sprite name end here as null, so callers must be ready for a reward
        // without a picture.
        return sprite is null ? null : new(sprite);
    }

    /// <summary>What a pack holds: as a readable list for the store, or else as its reward string.</summary>
    public static string DescriptionForPack(string productID, bool store)
    {
        // Only the packs that PackContents knows can be described; another ID is logged and gives
        // an empty text.
        if (PackContents(productID) is not { } contents)
        {
            Log.Warning("Cannot find contents for SKU: " + productID);
            return "";
        }
        if (!store)
            return contents;
        // Equal items are listed one by one here, unlike in DescriptionForPackContents. The line
        // break needs at least four names; three stay on one line.
        var names = contents.Split(',').Select(NameForProductID).ToList();
        return ReadableList(names, ", ", breakLine: names.Count > 3);
    }

    /// <summary>A reward string as a readable list, in which equal items are counted: "10 ZP x2 &amp; 1,000,000c".</summary>
    public static string DescriptionForPackContents(string packContents, bool insertNewline)
    {
        // Trimming comes before counting, so "ZP.10, ZP.10" is one item taken twice. Counting
        // compares the raw strings, so "zp.10" and "ZP.10" would stay two entries.
        var names = packContents
            .Split(',', StringSplitOptions.TrimEntries)
            .CountBy(item => item)
            .Select(group =>
                NameForProductID(group.Key) + (group.Value > 1 ? $" x{OVConstants.FormatNumber(group.Value)}" : "")
            )
            .ToList();
        // Two names are joined by a space alone, giving "A & B"; three give "A, B, & C". With two
        // names insertNewline has no effect, because there is no third item to break before.
        return ReadableList(names, names.Count == 2 ? " " : ", ", insertNewline);
    }

    /// <summary>
    /// The entries are flattened into one row of values, three for each known item:
    /// "ZP.50,FastForward.8" becomes hard, zp, 50, item, fast_forward, 8. Unknown items add
    /// nothing, so the groups of three stay aligned.
    /// </summary>
    public static EconomyChange GetEconomyChangeFromProductID(string productID) =>
        new([.. productID.Split(',').SelectMany(item => EconomyEntry(new(item)))]);

    /// <summary>
    /// Each entry is a category, a name and an amount, in that order. Trees are converted to points
    /// and booked as carbon impact, so both kinds add up under one name. The governorcards arm must
    /// stay above the one that looks for "governor" inside the kind, which would match it too and
    /// read its tier word as a governor number.
    /// </summary>
    static object[] EconomyEntry(RewardItem item) =>
        item switch
        {
            _ when item.IsKind("zp") => ["hard", "zp", item.Amount],
            _ when item.IsKind("credits") => ["soft", "credits", item.Money],
            _ when item.IsKind("fastforward") => ["item", "fast_forward", item.Amount],
            { Kind: "culturepoints" } => ["soft", "cp", item.Amount],
            _ when item.IsKind("tree") => ["hard", "carbonimpact", item.Amount * Forest.PointsPerTree],
            _ when item.IsKind("carbonimpact") => ["hard", "carbonimpact", item.Amount],
            // Cards of a tier name no governor, and have always been booked to the first.
            { Kind: "governorcards" } => ["item", $"governor_card_{OVGovernorType.Common1}", item.Count],
            _ when item.Kind.Contains("governor") =>
            [
                "item",
                $"governor_card_{(OVGovernorType)item.Amount}",
                item.Count,
            ],
            _ => [],
        };

    /// <summary>
    /// Matches parts of the ID, with regard to case, and the first match wins. Null means that the
    /// pack has no list to show here.
    /// </summary>
    static string? PackContents(string productID) =>
        productID.Contains("starterpack") ? StorePacks.Starter
        : productID.Contains("pack.lte") ? StorePacks.LimitedTimeEvent
        : productID.Contains("pack.conspiracypack") ? StorePacks.Conspiracy
        : productID.Contains("pack.specialsale") ? StorePacks.SpecialSale
        : null;

    /// <summary>
    /// The count goes in twice: as a number for stringForCount, and formatted as the text to be
    /// filled in.
    /// </summary>
    static string Quantity(int count, string text) => stringForCount(text, count, OVConstants.FormatNumber(count));

    /// <summary>
    /// The literals are lower case because NameForProductID lowers the item first. Only governor
    /// packs look at the detail; an unknown pack gets an empty name.
    /// </summary>
    static string PackName(RewardItem pack) =>
        (pack.Argument, pack.Detail) switch
        {
            ("starterpack", _) => stringForKey("Starter Pack"),
            ("conspiracypack", _) => stringForKey("Conspiracy Pack"),
            ("fastforward", _) => stringForKey("Fast-Forward Pack"),
            ("governor", "1") => stringForKey("Bronze Governor Pack"),
            ("governor", "2") => stringForKey("Silver Governor Pack"),
            ("governor", "3") => stringForKey("Gold Governor Pack"),
            _ => "",
        };

    static string GovernorCardsName(RewardItem cards)
    {
        var governor = stringForKey(OVGovernor.infoForType((OVGovernorType)cards.Amount).Name);
        return cards.Count == 1
            ? stringForKey("1 card for %@", governor)
            : stringForKey("%@ cards for %@", OVConstants.FormatNumber(cards.Count), governor);
    }

    /// <summary>
    /// Needs at least one name, as the first is taken without a check. Both callers get their names
    /// from Split, which returns at least one part even for an empty string.
    /// </summary>
    static string ReadableList(List<string> names, string separator, bool breakLine)
    {
        var text = new StringBuilder(names[0]);
        foreach (var (index, name) in names.Index().Skip(1))
        {
            text.Append(separator);
            // The break follows the separator and precedes the ampersand: four names give "A, B,
            // ", then "C, & D" on the next line.
            if (breakLine && index == SecondLineIndex)
                text.Append('\n');
            text.Append(index == names.Count - 1 ? "& " : "").Append(name);
        }
        return text.ToString();
    }
}
