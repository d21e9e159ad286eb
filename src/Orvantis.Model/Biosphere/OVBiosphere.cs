using System.Runtime.InteropServices;
using static Orvantis.Model.Biosphere.OVOrganismTerrainType;

namespace Orvantis.Model.Biosphere;

/// <summary>
/// The living and extinct species of one world, and what the living ones feed into it. The public fields, in this
/// order, are its stored form.
/// </summary>
public sealed partial class OVBiosphere
{
    const int TierCount = 4;
    const double NewSpeciesHealth = 1;
    const int BiomassCacheSeconds = 10;

    // Each list is kept in order of phylum, then name.
    public List<OVOrganism> seaMicros = [],
        seaPlants = [],
        seaHerbivores = [],
        seaCarnivores = [];
    public List<OVOrganism> landMicros = [],
        landPlants = [],
        landHerbivores = [],
        landCarnivores = [];
    public List<OVOrganism> extinctSpecies = [];
    public List<OVOrganismGeneType> genesUnlocked =
    [
        .. Enum.GetValues<OVOrganismGeneType>().Where(gene => gene != OVOrganismGeneType.Empty),
    ];

    // What the living species produced in the last increment, per minute.
    public double heatGrowthFromBiosphere,
        oxygenGrowthFromBiosphere,
        populationGrowthFromBiosphere,
        moneyGrowthFromBiosphere;

    // The same sums while an increment is still adding them up.
    public double heatGrowthCounter,
        oxygenGrowthCounter,
        populationGrowthCounter,
        moneyGrowthCounter;
    public double biomassRatioValueCached;

    CacheStamp _biomassUpdated;

    /// <summary>A new list, from the bottom of the food chain up.</summary>
    public List<OVOrganism> allOrganisms() =>
        [
            .. seaMicros,
            .. landMicros,
            .. seaPlants,
            .. landPlants,
            .. seaHerbivores,
            .. landHerbivores,
            .. seaCarnivores,
            .. landCarnivores,
        ];

    public List<OVOrganism> allOrganismsForTerrain(OVOrganismTerrainType terrain, bool includeNativeSpecies) =>
        [
            .. Enumerable
                .Range(0, TierCount)
                .SelectMany(tier => arrayForTerrainAtIndex(terrain, tier))
                .Where(organism => includeNativeSpecies || !organism.isAlienOrganism),
        ];

    /// <summary>The live list of a tier.</summary>
    public List<OVOrganism> arrayForTerrainAtIndex(OVOrganismTerrainType terrain, int index) =>
        (OVOrganismTier)index switch
        {
            OVOrganismTier.Micro => microsForTerrain(terrain),
            OVOrganismTier.Plant => plantsForTerrain(terrain),
            OVOrganismTier.Herbivore => herbivoresForTerrain(terrain),
            _ => carnivoresForTerrain(terrain),
        };

    public List<OVOrganism> microsForTerrain(OVOrganismTerrainType terrain) => terrain == Sea ? seaMicros : landMicros;

    public List<OVOrganism> plantsForTerrain(OVOrganismTerrainType terrain) => terrain == Sea ? seaPlants : landPlants;

    public List<OVOrganism> herbivoresForTerrain(OVOrganismTerrainType terrain) =>
        terrain == Sea ? seaHerbivores : landHerbivores;

    public List<OVOrganism> carnivoresForTerrain(OVOrganismTerrainType terrain) =>
        terrain == Sea ? seaCarnivores : landCarnivores;

    public OVOrganism? randomOrganism() => allOrganisms().RandomObject();

    public OVOrganism? randomExtinctOrganism() => extinctSpecies.RandomObject();

    public bool IsAlive(OVOrganism organism) => IndexIn(ListOf(organism), organism) >= 0;

    /// <summary>Whether a living, engineered species already has this genome.</summary>
    public bool organismExists(OVOrganism candidate) =>
        allOrganisms().Any(organism => !organism.isAlienOrganism && organism.HasSameGenomeAs(candidate));

    public bool organismExistsWithName(string name) => allOrganisms().Any(organism => organism.name == name);

    public bool hasUnlockedGene(OVOrganismGeneType gene) => genesUnlocked.Contains(gene);

    /// <summary>Puts one of the living lists in its order: by phylum, then by name.</summary>
    public static void sortOrganismArray(List<OVOrganism> list)
    {
        // Stable, so that species of one phylum and one name keep the order they came in.
        var sorted = list.Order(Comparer<OVOrganism>.Create(CompareInList)).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>The species starts out barely alive and grows towards its projected health.</summary>
    public void addOrganism(OVOrganism organism)
    {
        organism.currentHealth = NewSpeciesHealth;
        var list = ListOf(organism);
        list.Insert(list.FindLastIndex(other => CompareInList(other, organism) <= 0) + 1, organism);
    }

    public void removeOrganism(OVOrganism organism)
    {
        if (IndexIn(extinctSpecies, organism) < 0)
            extinctSpecies.Add(organism);
        organism.currentHealth = 0;
        organism.conservation = 0;
        var living = ListOf(organism);
        if (IndexIn(living, organism) is >= 0 and var index)
            living.RemoveAt(index);
    }

    /// <summary>As <see cref="removeOrganism"/> for each in turn, walking each list once however many die.</summary>
    public void RemoveOrganisms(IReadOnlyCollection<OVOrganism> dying)
    {
        var extinct = new HashSet<OVOrganism>(extinctSpecies, ReferenceEqualityComparer.Instance);
        foreach (var organism in dying)
        {
            if (extinct.Add(organism))
                extinctSpecies.Add(organism);
            organism.currentHealth = 0;
            organism.conservation = 0;
        }
        var gone = new HashSet<OVOrganism>(dying, ReferenceEqualityComparer.Instance);
        for (int tier = 0; tier < TierCount; tier++)
        {
            arrayForTerrainAtIndex(Sea, tier).RemoveAll(gone.Contains);
            arrayForTerrainAtIndex(Land, tier).RemoveAll(gone.Contains);
        }
    }

    public void removeAllOrganisms()
    {
        for (int tier = 0; tier < TierCount; tier++)
        {
            arrayForTerrainAtIndex(Sea, tier).Clear();
            arrayForTerrainAtIndex(Land, tier).Clear();
        }
        extinctSpecies.Clear();
    }

    public void incrementWithCount(int iterationCount, bool isFastForward)
    {
        heatGrowthCounter = oxygenGrowthCounter = populationGrowthCounter = moneyGrowthCounter = 0;
        foreach (var organism in allOrganisms())
            organism.incrementWithCount(iterationCount, this, isFastForward);

        heatGrowthFromBiosphere = heatGrowthCounter;
        oxygenGrowthFromBiosphere = oxygenGrowthCounter;
        populationGrowthFromBiosphere = populationGrowthCounter;
        moneyGrowthFromBiosphere = moneyGrowthCounter;
        biomassRatio();
    }

    /// <summary>How green the land is: the support that its plants offer.</summary>
    public double biomassRatio()
    {
        if (_biomassUpdated.IsStale(Clock.UtcNow, BiomassCacheSeconds))
            updateBiomassRatio();
        return biomassRatioValueCached;
    }

    public void updateBiomassRatio()
    {
        biomassRatioValueCached = plantSupportOfferedForTerrain(Land);
        _biomassUpdated.Renew(Clock.UtcNow);
    }

    List<OVOrganism> ListOf(OVOrganism organism) => arrayForTerrainAtIndex(organism.terrainType(), (int)organism.tier);

    /// <summary>By reference, with no call for each species: a long absence can end hundreds, each checked here.</summary>
    static int IndexIn(List<OVOrganism> species, OVOrganism organism)
    {
        var span = CollectionsMarshal.AsSpan(species);
        for (var i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i], organism))
                return i;
        return -1;
    }

    static int CompareInList(OVOrganism first, OVOrganism second) =>
        first.phylum != second.phylum
            ? first.phylum.CompareTo(second.phylum)
            : StringComparer.InvariantCulture.Compare(first.name, second.name);
}
