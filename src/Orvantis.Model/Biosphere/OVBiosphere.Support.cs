/*
 * Adds up, for one terrain, the support its species need, offer and actually draw, by walking the
 * four live tier lists and asking each organism. The methods named after a class pick one figure
 * from those sums, and the available amount is what is offered less what is drawn. Nothing is
 * stored here, so each call walks the lists again. Separately, it works out how many more
 * engineered species a terrain has room for, from the facilities of the current game.
 */
namespace Orvantis.Model.Biosphere;

/// <summary>Demand and supply of one class of support on one terrain.</summary>
public readonly record struct SupportBalance(double Required, double Offered);

public sealed partial class OVBiosphere
{
    /// <summary>Natives included. Every species asks for this, so it allocates nothing and reads the clock once.</summary>
    public SupportBalance SupportForTerrain(OVOrganismTerrainType terrain, SupportClass kind)
    {
        // One instant for the whole sum, so that all offers are measured at the same moment.
        var now = Clock.UtcNow;
        double required = 0;
        double offered = 0;
        // These are the live lists, not copies: adding or removing a species during the walk would
        // make the foreach throw.
        for (int tier = 0; tier < TierCount; tier++)
            foreach (var organism in arrayForTerrainAtIndex(terrain, tier))
            {
                required += organism.SupportRequired(kind);
                offered += organism.SupportOffered(kind, now);
            }
        return new(required, offered);
    }

    /// <summary>
    /// Computes both sides and keeps one; a caller that needs both should ask SupportForTerrain
    /// once.
    /// </summary>
    public double microSupportRequiredForTerrain(OVOrganismTerrainType terrain) =>
        SupportForTerrain(terrain, SupportClass.Micro).Required;

    public double microSupportOfferedForTerrain(OVOrganismTerrainType terrain) =>
        SupportForTerrain(terrain, SupportClass.Micro).Offered;

    public double plantSupportRequiredForTerrain(OVOrganismTerrainType terrain) =>
        SupportForTerrain(terrain, SupportClass.Plant).Required;

    /// <summary>
    /// For land, this is also the figure that updateBiomassRatio caches.
    /// </summary>
    public double plantSupportOfferedForTerrain(OVOrganismTerrainType terrain) =>
        SupportForTerrain(terrain, SupportClass.Plant).Offered;

    public double animalSupportRequiredForTerrain(OVOrganismTerrainType terrain) =>
        SupportForTerrain(terrain, SupportClass.Animal).Required;

    public double animalSupportOfferedForTerrain(OVOrganismTerrainType terrain) =>
        SupportForTerrain(terrain, SupportClass.Animal).Offered;

    /// <summary>The support that the species of a terrain draw of one class, natives included.</summary>
    public double SupportUsedForTerrain(OVOrganismTerrainType terrain, SupportClass kind)
    {
        // Sums what each species has met, not what it requires, so unmet demand does not count as
        // used.
        double used = 0;
        for (int tier = 0; tier < TierCount; tier++)
            foreach (var organism in arrayForTerrainAtIndex(terrain, tier))
                used += organism.SupportMet(kind);
        return used;
    }

    public double microSupportUsedForTerrain(OVOrganismTerrainType terrain) =>
        SupportUsedForTerrain(terrain, SupportClass.Micro);

    /// <summary>
    /// Walks the terrain twice, and the difference is not held at zero. With 6 offered and 4 drawn
    /// it gives 2, even if the species require more.
    /// </summary>
    public double microSupportAvailableForTerrain(OVOrganismTerrainType terrain) =>
        microSupportOfferedForTerrain(terrain) - microSupportUsedForTerrain(terrain);

    public double plantSupportUsedForTerrain(OVOrganismTerrainType terrain) =>
        SupportUsedForTerrain(terrain, SupportClass.Plant);

    public double plantSupportAvailableForTerrain(OVOrganismTerrainType terrain) =>
        plantSupportOfferedForTerrain(terrain) - plantSupportUsedForTerrain(terrain);

    public double animalSupportUsedForTerrain(OVOrganismTerrainType terrain) =>
        SupportUsedForTerrain(terrain, SupportClass.Animal);

    public double animalSupportAvailableForTerrain(OVOrganismTerrainType terrain) =>
        animalSupportOfferedForTerrain(terrain) - animalSupportUsedForTerrain(terrain);

    /// <summary>How many species of a tier make a sound food chain. Nothing in play enforces it.</summary>
    public static int minimumOrganismsForTier(OVOrganismTier tier) =>
        tier switch
        {
            OVOrganismTier.Micro => 4,
            OVOrganismTier.Plant => 3,
            OVOrganismTier.Herbivore => 2,
            _ => 1,
        };

    public double aquaticSpeciesSlots() => SlotsOffered(facility => facility.aquaticSpecies());

    public double terrestrialSpeciesSlots() => SlotsOffered(facility => facility.terrestrialSpecies());

    /// <summary>Natives take no slot, and losing slots never removes a species.</summary>
    public int slotsAvailableForTerrain(OVOrganismTerrainType terrain)
    {
        double slots = terrain == OVOrganismTerrainType.Sea ? aquaticSpeciesSlots() : terrestrialSpeciesSlots();
        // Counts living species in all four tiers, leaving out those marked isAlienOrganism.
        int taken = allOrganismsForTerrain(terrain, includeNativeSpecies: false).Count;
        // Held at zero when species outnumber slots: 3 slots and 5 species give 0. A half rounds
        // to the even number, so 1.5 and 2.5 both give 2.
        return (int)MathF.Round(MathF.Max(0, (float)(slots - taken)));
    }

    /// <summary>
    /// Covers the cities and moons of the whole current game, not of one biosphere; with no
    /// facilities the sum is 0.
    /// </summary>
    static double SlotsOffered(Func<OVFacility, double> slots) =>
        CurrentGame.Value.cities.Concat(CurrentGame.Value.orbit.moons).SelectMany(city => city.facilities).Sum(slots);
}
