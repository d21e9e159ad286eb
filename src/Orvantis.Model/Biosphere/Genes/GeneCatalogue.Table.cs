using System.Globalization;
using static Orvantis.Model.Biosphere.OVOrganismGeneType;

namespace Orvantis.Model.Biosphere;

// A gene's entry as a table of texts, and the reading of one number from it by name.
static partial class GeneCatalogue
{
    const double IdealHeat = 287_000;
    const double IdealPressure = 100_000;
    const double IdealOxygen = 210_000;

    static readonly string[] Ideals = ["idealTemp", "idealPressure", "idealOxygen", "idealWater"];

    static readonly string[] Tolerances =
    [
        "lowTempTolerance",
        "highTempTolerance",
        "lowPressureTolerance",
        "highPressureTolerance",
        "lowOxygenTolerance",
        "highOxygenTolerance",
        "lowWaterTolerance",
        "highWaterTolerance",
    ];

    static readonly string[] OfferKeys = ["microSupportOffered", "plantSupportOffered", "animalSupportOffered"];

    static readonly string[] Modifiers =
    [
        "supportRequired",
        "supportOffered",
        "birthrate",
        "heatGrowth",
        "oxygenGrowth",
        "populationGrowth",
        "moneyGrowth",
    ];

    /// <summary>
    /// The entry as texts, numbers in the invariant culture, with the water of a phylum in the units of a world whose
    /// ideal sea level is given. A key is present only where the gene has that value; null for a value that is no gene.
    /// </summary>
    public static Dictionary<string, string>? Table(OVOrganismGeneType gene, double idealSeaLevel)
    {
        if ((uint)gene >= Genes.Length)
        {
            Find(gene);
            return null;
        }

        var info = Genes[(int)gene];
        var table = new Dictionary<string, string> { ["name"] = info.Name };
        if (gene <= KingdomLandAnimals)
            return Kingdom(table, info);

        table["summary"] =
            info.Description.Length == 0 ? "" : info.Description + "\n\n" + string.Join('\n', info.Effects);
        IEnumerable<string> keys =
            IsPhylum(gene) || gene == Empty
                ? [.. Ideals, .. Tolerances, .. Modifiers, .. OfferKeys]
                : [.. Tolerances, .. Modifiers];
        foreach (var key in keys)
            if (ValueOf(info, key, idealSeaLevel) is { } value)
                table[key] = value.ToString(CultureInfo.InvariantCulture);
        if (IsPhylum(gene))
            table["icon"] = info.Icon;
        return table;
    }

    /// <summary>One number of a gene's entry by its key, or null when the gene has no such value.</summary>
    public static double? ValueOf(GeneInfo gene, string key, double idealSeaLevel)
    {
        bool isPhylum = IsPhylum(gene.Gene);
        bool isEmpty = gene.Gene == Empty;
        if (gene.Gene <= KingdomLandAnimals)
            return null;

        // The unset gene carries a zero for every base value, and no modifier.
        double? Base(double value) =>
            isEmpty ? 0
            : isPhylum ? value
            : null;
        double? Spread(double value, bool isWater = false) =>
            isPhylum && isWater ? value * idealSeaLevel : NonZeroOr(value, isPhylum || isEmpty);
        double? Offer(SupportClass kind) =>
            isEmpty ? 0
            : isPhylum && gene.Offers == kind ? gene.SupportOffered
            : null;

        return key switch
        {
            "idealTemp" => Base(IdealHeat),
            "idealPressure" => Base(IdealPressure),
            "idealOxygen" => Base(IdealOxygen),
            "idealWater" => Base(idealSeaLevel),
            "lowTempTolerance" => Spread(gene.Heat.Low),
            "highTempTolerance" => Spread(gene.Heat.High),
            "lowPressureTolerance" => Spread(gene.Pressure.Low),
            "highPressureTolerance" => Spread(gene.Pressure.High),
            "lowOxygenTolerance" => Spread(gene.Oxygen.Low),
            "highOxygenTolerance" => Spread(gene.Oxygen.High),
            "lowWaterTolerance" => Spread(gene.Water.Low, isWater: true),
            "highWaterTolerance" => Spread(gene.Water.High, isWater: true),
            // A microorganism lives on nothing, so its phylum names no need.
            "supportRequired" => NonZeroOr(
                gene.SupportRequired,
                isEmpty || (isPhylum && gene.Offers != SupportClass.Micro)
            ),
            "microSupportOffered" => Offer(SupportClass.Micro),
            "plantSupportOffered" => Offer(SupportClass.Plant),
            "animalSupportOffered" => Offer(SupportClass.Animal),
            "supportOffered" => isPhylum || isEmpty ? null : NonZeroOr(gene.SupportOffered, false),
            "birthrate" => NonZeroOr(gene.Birthrate, false),
            "heatGrowth" => NonZeroOr(gene.HeatGrowth, false),
            "oxygenGrowth" => NonZeroOr(gene.OxygenGrowth, false),
            "populationGrowth" => NonZeroOr(gene.PopulationGrowth, false),
            "moneyGrowth" => NonZeroOr(gene.MoneyGrowth, false),
            _ => null,
        };
    }

    static bool IsPhylum(OVOrganismGeneType gene) => gene is >= PhylumSeaMicroArchaea and < AttributeHightTempTolerance;

    static double? NonZeroOr(double value, bool isAlwaysPresent) => value != 0 || isAlwaysPresent ? value : null;

    static Dictionary<string, string> Kingdom(Dictionary<string, string> table, GeneInfo info)
    {
        table["icon"] = info.Icon;
        return table;
    }
}
