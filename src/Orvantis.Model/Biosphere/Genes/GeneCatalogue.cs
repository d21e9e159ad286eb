namespace Orvantis.Model.Biosphere;

/// <summary>The table of all genes. It holds nothing that depends on a world or a language, so it is built once.</summary>
static partial class GeneCatalogue
{
    static readonly GeneInfo[] Genes =
    [
        .. Kingdoms(),
        .. Phyla(),
        .. Attributes(),
        new(OVOrganismGeneType.Empty, Key("(Empty)")),
    ];

    /// <summary>A value that is no gene (from a damaged save, say) is reported and reads as the empty gene.</summary>
    public static GeneInfo Find(OVOrganismGeneType gene)
    {
        if ((uint)gene < Genes.Length)
            return Genes[(int)gene];

        Log.Warning($"=================  ERROR: NO ORGANISM FOR THAT ID ({gene}) =================");
        AnalyticsController.Instance.LogCustom("ERROR: Organism Lookup", new() { ["OrganismID"] = gene.ToString() });
        return Genes[(int)OVOrganismGeneType.Empty];
    }

    static GeneInfo Micro(OVOrganismGeneType gene, string name) =>
        new(gene, name)
        {
            Heat = new(87_000, 87_000),
            Pressure = new(90_000, 90_000),
            Oxygen = new(110_000, 110_000),
            Water = new(0.75, 0.75),
            Offers = SupportClass.Micro,
            SupportOffered = 2,
        };

    static GeneInfo Plant(OVOrganismGeneType gene, string name) =>
        Micro(gene, name) with
        {
            SupportRequired = 2,
            Offers = SupportClass.Plant,
            SupportOffered = 1,
            OxygenGrowth = 1,
        };

    static GeneInfo Animal(OVOrganismGeneType gene, string name) =>
        new(gene, name)
        {
            Heat = new(50_000, 50_000),
            Pressure = new(50_000, 50_000),
            Oxygen = new(30_000, 30_000),
            Water = new(0.5, 0.5),
            SupportRequired = 2,
            Offers = SupportClass.Animal,
            SupportOffered = 1,
            OxygenGrowth = -1,
        };
}
