/*
 * Supplies the random events that befall a single species: a revival, a lasting or passing change
 * of health, or a mutation. The two public tables list the handlers; a handler checks whether its
 * event can happen, changes the biosphere or the organism, and returns the popup that tells of it.
 * A null return means that the event did not come about and the game's species are as they were,
 * which is also the outcome in games without biospheres. The two health events share the Fortune
 * record for wording and direction.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Things that befall a species, in games played with biospheres.</summary>
internal static class BiosphereEvents
{
    /// <summary>
    /// Caps the tries at a free name. With seven prefixes the draws mostly repeat, so the cap is
    /// far above seven: if the draw is even, a lone free prefix is missed about once in 2,200
    /// events.
    /// </summary>
    const int NameDraws = 50;
    /// <summary>
    /// Caps the gene swaps, so that a biosphere with hardly a free genome left cannot hold up the
    /// game.
    /// </summary>
    const int MutationDraws = 1000;

    /// <summary>
    /// Listing a handler twice gives it a second entry, so an even draw over the table would land
    /// on it twice as often.
    /// </summary>
    public static readonly RandomEvent[] Common =
    [
        new(biosphereExtinctSpeciesRevived),
        new(biosphereNewEffect),
        new(biosphereNewInfluence),
        new(biosphereNewInfluence),
        new(biosphereSpeciesMutated),
    ];

    /// <summary>Life on Cambria is unusually inventive.</summary>
    public static readonly RandomEvent[] Cambria =
    [
        new(biosphereExtinctSpeciesRevived),
        new(biosphereSpeciesMutated),
        new(biosphereSpeciesMutated),
        new(biosphereSpeciesMutated),
    ];

    /// <summary>A turn of fortune; the body takes the species and the percentage, after the planet if it names one.</summary>
    sealed record Fortune(string Title, int Sign, string Body, bool NamesPlanet = false)
    {
        /// <summary>
        /// Arguments must follow the order of the placeholders in Body, which is why a text that
        /// names the planet needs the flag. The percentage comes without its sign; the wording
        /// alone says whether health rises or falls.
        /// </summary>
        public EventPopup Report(EventContext e, OVOrganism organism, int percent) =>
            e.Report(
                stringForKey(Title),
                NamesPlanet
                    ? stringForKey(Body, e.Planet, organism.name, Whole(percent))
                    : stringForKey(Body, organism.name, Whole(percent))
            );
    }

    /// <summary>
    /// Sign has to agree with the wording of Body, since nothing checks one against the other.
    /// Title serves twice, as the popup's heading and as the name of the effect left on the
    /// organism.
    /// </summary>
    static readonly Fortune[] LastingFortunes =
    [
        new(
            Key("Popular Pet"),
            +1,
            Key(
                "A celebrity spent an entire interview talking about their new %@, and now every household on the planet wants one. All that pampering has boosted the health of the species by %d%%."
            )
        ),
        new(Key("New Disease"), -1, Key("A new disease has struck the %@ species, reducing its health by %d%%.")),
        new(
            Key("Poaching"),
            -1,
            Key(
                "Poachers have begun aggressively targeting %@ specimens, resulting in a permanent reduction of the species's health by %d%%."
            )
        ),
        new(
            Key("New Niche"),
            +1,
            Key(
                "Several %@ specimens have been found thriving in a corner of the ecosystem they were never designed for. Our scientists, a little offended, predict a boost of %d%% to the overall health of the species."
            )
        ),
        new(
            Key("Pests"),
            -1,
            Key(
                "The people of %@ have found one %@ too many in the air ducts. They now regard the species as a pest and kill it wherever they can, reducing its health by %d%%."
            ),
            NamesPlanet: true
        ),
        new(
            Key("Anthropocentric Adaptation"),
            +1,
            Key(
                "Several %@ specimens have begun exhibiting anthropocentric behaviors, benefiting from nearby human populations to boost their own wellbeing by as much as %d%%."
            )
        ),
    ];

    static readonly Fortune[] PassingFortunes =
    [
        new(
            Key("Favorable Summer"),
            +1,
            Key("A particularly favorable summer has temporarily boosted the health of the %@ species by %d%%!")
        ),
        new(
            Key("Harsh Winter"),
            -1,
            Key("A particularly harsh winter has temporarily reduced the health of the %@ species by %d%%.")
        ),
        new(
            Key("Rough Weather"),
            -1,
            Key("A terrible storm has temporarily reduced the health of the %@ species by %d%%.")
        ),
    ];

    /// <summary>
    /// Prefixed puts no space between these and the name, except after a closing bracket, so a
    /// translation must bring any hyphen or space itself.
    /// </summary>
    static readonly string[] MutantPrefixes =
    [
        Key("Altered"),
        Key("Mutant"),
        Key("Mutated"),
        Key("Native"),
        Key("Neo"),
        Key("New"),
        Key("Variant"),
    ];

    /// <summary>
    /// A prefix runs into the name ("Mutantenwolf", "Neo-Wolf"), but one that leaves its ending to the reader in
    /// brackets ("Veränderte(r/s)") stands apart from it.
    /// </summary>
    static string Prefixed(string prefix, string name) => prefix.EndsWith(')') ? $"{prefix} {name}" : prefix + name;

    static EventPopup? biosphereExtinctSpeciesRevived(EventContext e)
    {
        var biosphere = e.Game.biosphere;
        if (!e.Game.isUsingBiospheres || biosphere.randomExtinctOrganism() is not { } organism || !ZKRandPercent(10))
            return null;
        // A revival needs projected health above zero, and no living species may share the genome
        // or the name.
        if (
            organism.totalProjectedHealth(false) <= 0
            || biosphere.organismExists(organism)
            || biosphere.organismExistsWithName(organism.name)
        )
            return null;

        biosphere.addOrganism(organism);
        biosphere.extinctSpecies.Remove(organism);
        return e.Report(
            stringForKey("Resurrection"),
            stringForKey(
                "A survey team has returned with a blurry picture and a wild story, and the lab has confirmed both: a living %@ is out there on the surface of %@.\n\nWe held the memorial too soon. The %@ species is not extinct after all.",
                organism.name,
                e.Planet,
                organism.name
            )
        );
    }

    static EventPopup? biosphereNewEffect(EventContext e)
    {
        // Micro species get no lasting fortune, though the passing kind can still reach them.
        if (RandomOrganism(e) is not { } organism || !ZKRandPercent(50) || organism.tier == OVOrganismTier.Micro)
            return null;

        var fortune = LastingFortunes.RandomObject()!;
        var percent = ZKRandBetween(10, 35);
        // The effect takes a signed fraction: a bad fortune of 20 percent is stored as -0.2.
        // Dividing by 100.0 rather than 100 keeps integer division from making it 0.
        organism.effects.Add(stringForKey(fortune.Title), (EffectZone.Health, fortune.Sign * percent / 100.0));
        return fortune.Report(e, organism, percent);
    }

    static EventPopup? biosphereNewInfluence(EventContext e)
    {
        if (RandomOrganism(e) is not { } organism)
            return null;

        var fortune = PassingFortunes.RandomObject()!;
        var percent = ZKRandBetween(15, 50);
        // Here the change is in whole points, so a bad 30 goes in as -30, not -0.3, and no named
        // effect is added.
        organism.changeCurrentHealth(fortune.Sign * percent);
        return fortune.Report(e, organism, percent);
    }

    static EventPopup? biosphereSpeciesMutated(EventContext e)
    {
        var biosphere = e.Game.biosphere;
        if (RandomOrganism(e) is not { } parent || !ZKRandPercent(30))
            return null;

        // The sequence is lazy, so drawing stops at the first free name; null means that all the
        // draws were used up.
        var name = Enumerable
            .Range(0, NameDraws)
            .Select(_ => Prefixed(PickText(MutantPrefixes), parent.name))
            .FirstOrDefault(name => !biosphere.organismExistsWithName(name));
        if (name is null)
            return null;

        // Starts as the parent's twin under a new name. Effects that the parent has gathered are
        // not copied.
        var mutant = new OVOrganism
        {
            name = name,
            tier = parent.tier,
            kingdom = parent.kingdom,
            phylum = parent.phylum,
            attribute1 = parent.attribute1,
            attribute2 = parent.attribute2,
            attribute3 = parent.attribute3,
            isAlienOrganism = parent.isAlienOrganism,
        };
        // Must come before addOrganism, or the mutant would be compared with itself and never
        // count as new. A failure discards only this object, which the biosphere does not hold
        // yet.
        if (!MutateOrganismRecursively(mutant, biosphere))
            return null;

        biosphere.addOrganism(mutant);
        return e.Report(
            stringForKey("Mutation"),
            stringForKey(
                "A routine conservation sweep has turned up a %@ that matches nothing in the field guide, including the page we wrote about it.\n\nIt is a mutation, and it breeds true. Evolution has started without us: please welcome its sister species, the %@.",
                parent.name,
                name
            )
        );
    }

    static OVOrganism? RandomOrganism(EventContext e) =>
        e.Game.isUsingBiospheres ? e.Game.biosphere.randomOrganism() : null;

    /// <summary>Swaps attribute genes until the genome is new to the biosphere; false if none can be found.</summary>
    static bool MutateOrganismRecursively(OVOrganism organism, OVBiosphere biosphere)
    {
        var pool = GenePools.attributeGenesForTier(organism.tier, removeToleranceAttributes: false);
        for (var draw = 0; draw < MutationDraws; draw++)
        {
            // The first check meets the parent's own genome, so at least one gene is swapped.
            // Swaps build on one another: a failed try is not undone before the next.
            if (!biosphere.organismExists(organism))
                return true;

            var slot = ZKRandBetween(1, 3);
            var gene = pool.RandomObject();
            if (slot == 1)
                organism.attribute1 = gene;
            else if (slot == 2)
                organism.attribute2 = gene;
            else
                organism.attribute3 = gene;
        }
        return false;
    }
}
