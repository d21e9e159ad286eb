namespace Orvantis.Model.Biosphere;

/// <summary>The genes that carry numbers: a phylum and three attributes.</summary>
readonly record struct Genome(
    OVOrganismGeneType Phylum,
    OVOrganismGeneType Attribute1,
    OVOrganismGeneType Attribute2,
    OVOrganismGeneType Attribute3
);

/// <summary>
/// What a genome adds up to. Worked out once, because every species reads every other's support; the tolerances,
/// worked out far less often, are read by name.
/// </summary>
sealed class Traits
{
    public Traits(Genome genome)
    {
        Genome = genome;
        var phylum = GeneCatalogue.Find(genome.Phylum);
        var first = GeneCatalogue.Find(genome.Attribute1);
        var second = GeneCatalogue.Find(genome.Attribute2);
        var third = GeneCatalogue.Find(genome.Attribute3);

        double Factor(Func<GeneInfo, double> value) => (1 + value(first)) * (1 + value(second)) * (1 + value(third));
        double Scaled(Func<GeneInfo, double> value) => value(phylum) * Factor(value);
        double Summed(Func<GeneInfo, double> value) => value(phylum) + value(first) + value(second) + value(third);

        Offers = phylum.Offers;
        SupportRequired = Scaled(gene => gene.SupportRequired);
        SupportOffered = Scaled(gene => gene.SupportOffered);
        Birthrate = (1 + phylum.Birthrate) * Factor(gene => gene.Birthrate);
        HeatGrowth = Summed(gene => gene.HeatGrowth);
        OxygenGrowth = Summed(gene => gene.OxygenGrowth);
        PopulationGrowth = Summed(gene => gene.PopulationGrowth);
        MoneyGrowth = Summed(gene => gene.MoneyGrowth);
    }

    public Genome Genome { get; }
    public SupportClass? Offers { get; }
    public double SupportRequired { get; }
    public double SupportOffered { get; }
    public double Birthrate { get; }
    public double HeatGrowth { get; }
    public double OxygenGrowth { get; }
    public double PopulationGrowth { get; }
    public double MoneyGrowth { get; }
}
