namespace Orvantis.Model.Biosphere;

// The genome's numbers read by the names of the catalogue's entries. The tick reads the same sums from Traits.
public sealed partial class OVOrganism
{
    /// <summary>
    /// A new table of the gene's entry, with the water of a phylum in the current world's sea level; null, after a
    /// report, for a value that is no gene.
    /// </summary>
    public static Dictionary<string, string>? lookupInfoForGeneType(OVOrganismGeneType gene) =>
        GeneCatalogue.Table(gene, Game.idealSeaLevel);

    /// <summary>Whether this species lives on the tier below.</summary>
    public bool canConsumeSuperKingdom(OVOrganismTier tier) => this.tier == tier + 1;

    /// <summary>A phylum's value of <paramref name="key"/> scaled by what the three attributes make of it.</summary>
    public double adjustPhylumFactorForKey(double factor, string key)
    {
        double adjusted = factor * AttributeFactor(key);
        if (key.Contains("SupportRequired", StringComparison.Ordinal))
            adjusted *= AttributeFactor("supportRequired");
        if (key.Contains("SupportOffered", StringComparison.Ordinal))
            adjusted *= AttributeFactor("supportOffered");
        return adjusted;
    }

    /// <summary>A multiplier: one plus the phylum's value, scaled by the attributes.</summary>
    public double effectForKey(string key) =>
        adjustPhylumFactorForKey(GeneValue(phylum, key) is { } value ? 1 + value : 1, key);

    /// <summary>An amount: the values of the phylum and of the attributes added up.</summary>
    public double staticEffectForKey(string key) =>
        (GeneValue(phylum, key) ?? 0)
        + (GeneValue(attribute1, key) ?? 0)
        + (GeneValue(attribute2, key) ?? 0)
        + (GeneValue(attribute3, key) ?? 0);

    public ToleranceWindow heatToleranceCalculator() =>
        ZoneWindow(game => game.baseHeatNative, "idealTemp", "lowTempTolerance", "highTempTolerance");

    public ToleranceWindow pressureToleranceCalculator() =>
        ZoneWindow(game => game.airPressureNative, "idealPressure", "lowPressureTolerance", "highPressureTolerance");

    public ToleranceWindow oxygenToleranceCalculator() =>
        ZoneWindow(game => game.oxygenContentNative, "idealOxygen", "lowOxygenTolerance", "highOxygenTolerance");

    public ToleranceWindow waterToleranceCalculator() =>
        ZoneWindow(game => game.baseSeaLevelNative, "idealWater", "lowWaterTolerance", "highWaterTolerance");

    /// <summary>Engineered species centre on Earth's climate, natives on the one their world was found with.</summary>
    ToleranceWindow ZoneWindow(Func<OVGame, double> native, string idealKey, string lowKey, string highKey)
    {
        double ideal = isAlienOrganism ? native(Game) : GeneValue(phylum, idealKey) ?? 0;
        var spread = new ToleranceSpread(
            adjustPhylumFactorForKey(GeneValue(phylum, lowKey) ?? 0, lowKey),
            adjustPhylumFactorForKey(GeneValue(phylum, highKey) ?? 0, highKey)
        );
        return Window(ideal, spread);
    }

    double AttributeFactor(string key) =>
        (1 + (GeneValue(attribute1, key) ?? 0))
        * (1 + (GeneValue(attribute2, key) ?? 0))
        * (1 + (GeneValue(attribute3, key) ?? 0));

    static double? GeneValue(OVOrganismGeneType gene, string key) =>
        GeneCatalogue.ValueOf(infoForGeneType(gene), key, Game.idealSeaLevel);
}
