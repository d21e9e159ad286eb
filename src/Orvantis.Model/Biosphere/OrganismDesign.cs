/*
 * Builds one species gene by gene and then releases it into the current game's biosphere. Add
 * accepts a gene only from availableGenes, appends it to _genes and has Grow build a fresh
 * Organism from the whole list. Release checks the name, then runs Check, and if neither finds a
 * fault it names the species, adds it and reports it.
 */
namespace Orvantis.Model.Biosphere;

/// <summary>Why a design cannot join the biosphere.</summary>
public enum DesignFault
{
    None,
    AlreadyExists,
    CannotSurvive,
    NoSlot,
    NameMissing,
    NameTaken,
}

/// <summary>A species being put together gene by gene: a phylum of the given kingdom, then three attributes.</summary>
public sealed class OrganismDesign
{
    /// <summary>
    /// One kingdom, one phylum and three attributes, matching the indexes 0 to 4 that Grow reads.
    /// </summary>
    public const int GeneCount = 5;
    public const int LongestName = 32;

    const string Achievement = "create_organism";
    const string AttributionToken = "o4rg7n";

    readonly OVOrganismTier _tier;
    readonly List<OVOrganismGeneType> _genes;
    string? _suggestedName;

    public OrganismDesign(OVOrganismTier tier, OVOrganismGeneType kingdom)
    {
        (_tier, _genes) = (tier, [kingdom]);
        Organism = Grow(conservation: 0);
    }

    /// <summary>A new object after every gene, so that nothing cached for an earlier genome is shown for this one.</summary>
    public OVOrganism Organism { get; private set; }

    /// <summary>The gene to choose next: 1 is the phylum, 2 to 4 the attributes.</summary>
    public int geneIndex => _genes.Count;

    public bool IsComplete => geneIndex == GeneCount;

    /// <summary>
    /// With one gene chosen the pool is the phyla of that kingdom; with two to four it is the
    /// tier's attributes, tolerance ones included. A complete design gets an empty list, which
    /// makes Add ignore any further gene.
    /// </summary>
    public List<OVOrganismGeneType> availableGenes =>
        IsComplete ? []
        : geneIndex == 1 ? GenePools.PhylaOf(_genes[0])
        : GenePools.attributeGenesForTier(_tier, removeToleranceAttributes: false);

    static OVGame Game => CurrentGame.Value;

    public void Add(OVOrganismGeneType gene)
    {
        if (!availableGenes.Contains(gene))
            return;
        _genes.Add(gene);
        // The old organism's conservation is read before the property is replaced, so it carries
        // over to the new object.
        Organism = Grow(Organism.conservation);
        Report("BIO: Gene Selected", new() { ["Gene"] = gene.ToString() });
    }

    /// <summary>
    /// Remembers the latest suggestion, so that Release can report whether the player kept it.
    /// </summary>
    public string OrganismName() => _suggestedName = new WordGenerator("species").BinomialName();

    /// <summary>
    /// The first fault found wins, so a duplicate genome is reported even when the species could
    /// not survive either.
    /// </summary>
    public DesignFault Check() =>
        Game.biosphere.organismExists(Organism) ? DesignFault.AlreadyExists
        : Organism.totalProjectedHealth(forceRefresh: true) <= 0 ? DesignFault.CannotSurvive
        : Game.biosphere.slotsAvailableForTerrain(Organism.terrainType()) < 1 ? DesignFault.NoSlot
        : DesignFault.None;

    /// <summary>Adds the species to the world, unless the name will not do or the world has changed meanwhile.</summary>
    public DesignFault Release(string name)
    {
        var fault =
            name.Length == 0 ? DesignFault.NameMissing
            : Game.biosphere.organismExistsWithName(name) ? DesignFault.NameTaken
            : Check();
        if (fault != DesignFault.None)
            return fault;

        Report(
            "BIO: New Organism",
            new()
            {
                ["Kingdom"] = Organism.kingdom.ToString(),
                ["Phylum"] = Organism.phylum.ToString(),
                ["Terrain"] = Organism.terrainType().ToString(),
                ["Tier"] = _tier.ToString(),
                ["Default Name"] = name == _suggestedName ? "YES" : "NO",
                ["Prior Games"] = OVArchiver.CountGames(),
            }
        );
        // The name is set before the species joins, so it is never in the biosphere unnamed.
        Organism.name = name;
        Game.biosphere.addOrganism(Organism);
        GameServices.ReportAchievement(Achievement);
        AnalyticsController.Instance.TrackAttribution(AttributionToken);
        return DesignFault.None;
    }

    static void Report(string title, Dictionary<string, object?> attributes)
    {
        attributes["Planet Name"] = Game.planetName;
        attributes["Faction"] = Game.factionName();
        attributes["Language"] = OVLocalization.SystemLanguage();
        AnalyticsController.Instance.LogCustom(title, attributes);
    }

    /// <summary>
    /// Positions not chosen yet read as Empty, so Grow can build an organism from a partial genome.
    /// </summary>
    OVOrganismGeneType Gene(int index) => index < _genes.Count ? _genes[index] : OVOrganismGeneType.Empty;

    OVOrganism Grow(double conservation)
    {
        var organism = new OVOrganism
        {
            tier = _tier,
            kingdom = Gene(0),
            phylum = Gene(1),
            attribute1 = Gene(2),
            attribute2 = Gene(3),
            attribute3 = Gene(4),
            conservation = conservation,
        };
        organism.updateTolerances();
        return organism;
    }
}
