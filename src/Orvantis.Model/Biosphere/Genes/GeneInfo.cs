namespace Orvantis.Model.Biosphere;

/// <summary>How far below and above an ideal value a species can live.</summary>
public readonly record struct ToleranceSpread(double Low, double High);

/// <summary>
/// One entry of the gene catalogue. A phylum's tolerances and support are base amounts; an attribute's are
/// fractional modifiers of them (0.3 is +30%). Kingdoms carry no numbers.
/// </summary>
/// <param name="Name">The display name, as a text key.</param>
public sealed record GeneInfo(OVOrganismGeneType Gene, string Name)
{
    public string Icon { get; init; } = "Icon_Genetics";

    /// <summary>The descriptive paragraph, as a text key.</summary>
    public string Description { get; init; } = "";

    /// <summary>One text key for each advertised effect.</summary>
    public IReadOnlyList<string> Effects { get; init; } = [];

    public ToleranceSpread Heat { get; init; }
    public ToleranceSpread Pressure { get; init; }
    public ToleranceSpread Oxygen { get; init; }

    /// <summary>For a phylum, in multiples of the world's ideal sea level, so that the entry suits every world.</summary>
    public ToleranceSpread Water { get; init; }

    public double SupportRequired { get; init; }
    public double SupportOffered { get; init; }

    /// <summary>The class of support that a phylum offers.</summary>
    public SupportClass? Offers { get; init; }

    /// <summary>A fractional modifier of the birth rate, for phyla and attributes alike.</summary>
    public double Birthrate { get; init; }

    // Effects on the world per minute at full health. Those of the phylum and the attributes add up.
    public double HeatGrowth { get; init; }
    public double OxygenGrowth { get; init; }
    public double PopulationGrowth { get; init; }
    public double MoneyGrowth { get; init; }

    public string LocalizedName => OVLocalization.stringForKey(Name);

    /// <summary>The paragraph, a blank line and one line for each effect; empty for a gene with no description.</summary>
    public string LocalizedSummary =>
        Description.Length == 0
            ? ""
            : OVLocalization.stringForKey(Description)
                + "\n\n"
                + string.Join('\n', Effects.Select(effect => OVLocalization.stringForKey(effect)));
}
