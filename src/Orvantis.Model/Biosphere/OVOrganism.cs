using System.Text.Json.Serialization;
using static Orvantis.Model.Biosphere.OVOrganismGeneType;

namespace Orvantis.Model.Biosphere;

/// <summary>
/// One species: a kingdom, a phylum and three attributes, and a health in percent that drifts towards what the world
/// can sustain. The public fields, in this order, are its stored form.
/// </summary>
public sealed partial class OVOrganism : IJsonOnSerializing, IJsonOnDeserialized
{
    const int CodonLength = 3;
    const string Nucleotides = "ATGC";

    public OVOrganismTier tier;
    public OVOrganismGeneType kingdom = Empty;
    public OVOrganismGeneType phylum = Empty;
    public OVOrganismGeneType attribute1 = Empty;
    public OVOrganismGeneType attribute2 = Empty;
    public OVOrganismGeneType attribute3 = Empty;
    public string name = "";
    public double currentHealth = FullHealth;

    /// <summary>From -1 (culling) to 1 (conservation).</summary>
    public double conservation;
    public OVBackgroundEffects effects = new();
    public ToleranceWindow heatTolerance,
        pressureTolerance,
        oxygenTolerance,
        waterTolerance;

    /// <summary>Native to the world, as opposed to engineered by the player.</summary>
    public bool isAlienOrganism;
    public double microSupportOfferedCached,
        plantSupportOfferedCached,
        animalSupportOfferedCached;
    public double totalProjectedHealthCached;

    // These carry the date and the windows across a save.
    public long createdTimestamp;
    public float heatToleranceX,
        heatToleranceY,
        presToleranceX,
        presToleranceY;
    public float oxyToleranceX,
        oxyToleranceY,
        watToleranceX,
        watToleranceY;

    Traits? _traits;

    /// <summary>An organism still to be designed.</summary>
    public OVOrganism() { }

    public OVOrganism(
        string name,
        OVOrganismTier tier,
        OVOrganismGeneType kingdom,
        OVOrganismGeneType phylum,
        IReadOnlyList<OVOrganismGeneType> attributes
    )
    {
        (this.name, this.tier, this.kingdom, this.phylum) = (name, tier, kingdom, phylum);
        (attribute1, attribute2, attribute3) = (attributes[0], attributes[1], attributes[2]);
        updateTolerances();
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "organism.update",
            new() { ["action"] = "created" },
            new EconomyChange()
        );
    }

    public DateTime created { get; set; } = Clock.UtcNow;

    static OVGame Game => CurrentGame.Value;

    // The designer and mutations assign genes directly, so the genome is compared on every read.
    Traits Traits
    {
        get
        {
            var genome = new Genome(phylum, attribute1, attribute2, attribute3);
            return _traits?.Genome == genome ? _traits : _traits = new(genome);
        }
    }

    public static GeneInfo infoForGeneType(OVOrganismGeneType gene) => GeneCatalogue.Find(gene);

    /// <summary>The name of the gene's sprite.</summary>
    public static string iconNameForGene(OVOrganismGeneType gene) => infoForGeneType(gene).Icon;

    /// <summary>The gene's codon: its value in base four, spelt in nucleotides.</summary>
    public static string geneStringForType(OVOrganismGeneType gene) =>
        (uint)gene >= (uint)Empty
            ? new string('-', CodonLength)
            : $"{Nucleotides[(int)gene / 16]}{Nucleotides[(int)gene / 4 % 4]}{Nucleotides[(int)gene % 4]}";

    public OVOrganismTerrainType terrainType() =>
        kingdom > KingdomSeaAnimals ? OVOrganismTerrainType.Land : OVOrganismTerrainType.Sea;

    public OVOrganismGeneType geneAtIndex(int index) =>
        index switch
        {
            0 => kingdom,
            1 => phylum,
            2 => attribute1,
            3 => attribute2,
            4 => attribute3,
            _ => Empty,
        };

    public string fullGeneString() =>
        string.Concat(new[] { kingdom, phylum, attribute1, attribute2, attribute3 }.Select(geneStringForType));

    /// <summary>The name of the phylum's sprite.</summary>
    public string icon() => iconNameForGene(phylum);

    public bool containsAttribute(OVOrganismGeneType gene) => Attributes().Contains(gene);

    /// <summary>Whether the two have the same kingdom, phylum and attributes, the attributes in any order.</summary>
    public bool HasSameGenomeAs(OVOrganism other) =>
        kingdom == other.kingdom
        && phylum == other.phylum
        && Attributes().Order().SequenceEqual(other.Attributes().Order());

    void IJsonOnSerializing.OnSerializing()
    {
        createdTimestamp = created.ToFileTimeUtc();
        (heatToleranceX, heatToleranceY) = (heatTolerance.x, heatTolerance.y);
        (presToleranceX, presToleranceY) = (pressureTolerance.x, pressureTolerance.y);
        (oxyToleranceX, oxyToleranceY) = (oxygenTolerance.x, oxygenTolerance.y);
        (watToleranceX, watToleranceY) = (waterTolerance.x, waterTolerance.y);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        created = OVGame.FromFileTime(createdTimestamp);
        heatTolerance = new(heatToleranceX, heatToleranceY);
        pressureTolerance = new(presToleranceX, presToleranceY);
        oxygenTolerance = new(oxyToleranceX, oxyToleranceY);
        waterTolerance = new(watToleranceX, watToleranceY);
    }

    OVOrganismGeneType[] Attributes() => [attribute1, attribute2, attribute3];
}
