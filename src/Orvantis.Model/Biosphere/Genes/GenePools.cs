/*
 * Answers which kingdom a terrain and tier lead to, which phyla a kingdom holds and which
 * attributes a tier may draw on. The result of KingdomFor is what PhylaOf takes, while attributes
 * depend on the tier alone. The pools are cut as runs out of OVOrganismGeneType, so its numbering
 * decides membership: a gene inserted inside a run joins that pool.
 */
using static Orvantis.Model.Biosphere.OVOrganismGeneType;

namespace Orvantis.Model.Biosphere;

/// <summary>Which genes may go together in one species.</summary>
public static class GenePools
{
    /// <summary>
    /// Consulted only for removal, so a gene listed here that a tier's pool lacks has no effect.
    /// </summary>
    static readonly OVOrganismGeneType[] ToleranceAttributes =
    [
        .. Between(AttributeHightTempTolerance, AttributeLowWaterTolerance),
        AttributeExothermic,
        AttributePoisonous,
        AttributeNocturnal,
        AttributeNitrogenFixing,
        AttributeCashCrop,
        AttributeDeciduous,
        AttributePhotosynthetic,
        AttributeFlying,
    ];

    /// <summary>
    /// Adds the tier to the terrain's first kingdom, so kingdoms must be numbered in tier order.
    /// The cap gives a tier above Herbivore the same kingdom as Herbivore.
    /// </summary>
    public static OVOrganismGeneType KingdomFor(OVOrganismTerrainType terrain, OVOrganismTier tier) =>
        (terrain == OVOrganismTerrainType.Sea ? KingdomSeaMicros : KingdomLandMicros)
        + Math.Min((int)tier, (int)OVOrganismTier.Herbivore);

    public static List<OVOrganismGeneType> PhylaOf(OVOrganismGeneType kingdom) =>
        kingdom switch
        {
            KingdomSeaMicros => Between(PhylumSeaMicroArchaea, PhylumSeaMicroPlankton),
            KingdomSeaPlants => Between(PhylumSeaPlantStonewort, PhylumSeaPlantSeaweed),
            KingdomSeaAnimals => Between(PhylumSeaAnimalCoral, PhylumSeaAnimalReptile),
            KingdomLandMicros => Between(PhylumLandMicroActinobacteria, PhylumLandMicroProtozoa),
            KingdomLandPlants => Between(PhylumLandPlantGrass, PhylumLandPlantTree),
            KingdomLandAnimals => Between(PhylumLandAnimalAmphibian, PhylumLandAnimalReptile),
            _ => [],
        };

    /// <summary>The general attributes, then the tier's own.</summary>
    public static List<OVOrganismGeneType> attributeGenesForTier(OVOrganismTier tier, bool removeToleranceAttributes)
    {
        var pool = Between(AttributeHightTempTolerance, AttributeExtremophile);
        pool.AddRange(
            tier switch
            {
                OVOrganismTier.Micro => Between(AttributeInfectious, AttributeAirborne),
                OVOrganismTier.Plant => Between(AttributeCashCrop, AttributeFlowering),
                _ => Between(AttributeSocialBehavior, AttributeScavenger),
            }
        );
        // For plants this also drops AttributeCashCrop, the first of their own run.
        if (removeToleranceAttributes)
            pool.RemoveAll(gene => ToleranceAttributes.Contains(gene));
        return pool;
    }

    /// <summary>
    /// Both ends are included, hence the + 1. The list is new on each call, so
    /// attributeGenesForTier can extend and trim it freely.
    /// </summary>
    static List<OVOrganismGeneType> Between(OVOrganismGeneType first, OVOrganismGeneType last) =>
        [.. Enumerable.Range((int)first, last - first + 1).Select(value => (OVOrganismGeneType)value)];
}
