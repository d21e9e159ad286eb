/*
 * Fills a world with its first species and hands over to play. The three setup routines differ
 * only in the scene they open and the fill action they pass to Seed, which shows a popup, clears
 * the biosphere, runs the action, updates the biomass ratio and loads the scene. Fixed species
 * come in through Add, generated ones through AddNatives and PopulateBiosphere. Seed is an
 * iterator, so nothing happens until its enumerator is advanced, and the world is ready only once
 * it has run to the end.
 */
using System.Collections;
using static Orvantis.Model.Biosphere.OVOrganismTerrainType;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Biosphere;

// The routines that stock a new world with life and then start play. The world must be the current game.
public sealed partial class OVBiosphere
{
    /// <summary>
    /// A percentage drawn separately for each species in DieOff, so the number lost varies between
    /// games.
    /// </summary>
    const int DaniaDieOffPercent = 40;
    const int UltimaDieOffPercent = 30;

    // A player could in principle have designed every genome that a tier allows.
    const int MostNativeDraws = 100;

    public IEnumerator setupEarthlikeBiosphereOnWorld(OVGame game) =>
        Seed(
            game,
            SceneNames.Main,
            () =>
            {
                Add(SpeciesSets.Earth);
                foreach (var organism in allOrganisms())
                    organism.currentHealth = OVOrganism.FullHealth;
            }
        );

    public IEnumerator setupRandomBiosphereOnWorld(OVGame game, bool shouldIncludeSea, bool shouldIncludeLand) =>
        Seed(
            game,
            SceneNames.Main,
            () =>
            {
                int n = Richness(game);
                // Indexed by tier, from Micro to Carnivore. With n = 10 this gives 20, 15, 10 and
                // 5; with n = 49 it gives 98, 74, 49 and 24, since 73.5 rounds to the even 74 and
                // n / 2 drops the fraction.
                int[] counts = [2 * n, (int)MathF.Round(1.5f * n), n, n / 2];
                if (shouldIncludeSea)
                    AddNatives(Sea, counts);
                if (shouldIncludeLand)
                    AddNatives(Land, counts);
            }
        );

    public IEnumerator setupHistoricalEarthBiosphereOnWorld(OVGame game) =>
        Seed(
            game,
            SceneNames.Story,
            () =>
            {
                AddSpeciesOfTheAge(game);
                foreach (var organism in allOrganisms())
                {
                    organism.isAlienOrganism = true;
                    organism.updateTolerances();
                    // Replaces the projected health that PopulateBiosphere gave to generated
                    // natives, so these worlds open with each species at full health.
                    organism.currentHealth = OVOrganism.FullHealth;
                }
            }
        );

    /// <summary>Generates natives. Those that could not live here are dropped, so a hostile world gets fewer.</summary>
    public void PopulateBiosphere(OVOrganismTerrainType terrain, OVOrganismTier tier, int count)
    {
        var words = new WordGenerator("species");
        var pool = GenePools.attributeGenesForTier(tier, removeToleranceAttributes: true);
        var kingdom = GenePools.KingdomFor(terrain, tier);
        var phyla = GenePools.PhylaOf(kingdom);
        for (int i = 0; i < count; i++)
        {
            var native = GenerateOrganismRecursively(words.ProperName(), tier, kingdom, phyla, pool);
            double health = native.totalProjectedHealth();
            if (health <= 0)
                continue;
            addOrganism(native);
            // Written after addOrganism, so the projected value stands whatever joining may set.
            native.currentHealth = health;
        }
    }

    /// <summary>A native of random phylum and attributes whose genome none of the player's species has.</summary>
    public OVOrganism GenerateOrganismRecursively(
        string name,
        OVOrganismTier tier,
        OVOrganismGeneType kingdom,
        IReadOnlyList<OVOrganismGeneType> phyla,
        IReadOnlyList<OVOrganismGeneType> pool
    )
    {
        OVOrganism native;
        var draws = 0;
        // Draws again while the genome exists, up to 100 draws in all. If the hundredth is taken
        // too it is returned anyway, so the loop ends but the genome may then be a duplicate.
        do
        {
            var phylum = phyla[ZKConstants.ZKRandBetween(0, phyla.Count - 1)];
            native = new OVOrganism(
                name,
                tier,
                kingdom,
                phylum,
                [pool.RandomObject(), pool.RandomObject(), pool.RandomObject()]
            )
            {
                isAlienOrganism = true,
            };
        } while (organismExists(native) && ++draws < MostNativeDraws);
        native.updateTolerances();
        return native;
    }

    IEnumerator Seed(OVGame game, string nextScene, Action fill)
    {
        // The change of scene takes the popup away.
        Presenter.Show(
            new MessagePopup(
                stringForKey("Loading..."),
                stringForKey(
                    "Loading initial Biosphere species for %@. This may take a few moments...",
                    game.localizedPlanetName()
                )
            )
            {
                Image = "Icon_Genetics",
                ImageTint = OVConstants.OVColorBlueGlow,
                Dismissable = false,
            }
        );
        // Gives the popup time to appear, since the filling below runs in one go without yielding.
        yield return Wait.Seconds(0.25);

        removeAllOrganisms();
        fill();
        updateBiomassRatio();
        yield return Wait.Seconds(0.5);

        game.paused = false;
        game.hasStarted = true;
        Presenter.LoadScene(nextScene);
    }

    void AddSpeciesOfTheAge(OVGame game)
    {
        int n = Richness(game);
        // With n = 10 this gives 10, 10, 5 and 2.
        int[] sparse = [n, n, n / 2, n / 4];
        switch (game.planetName)
        {
            case "Vaalbara":
                Add(SpeciesSets.Vaalbara);
                break;
            case "Rodinia":
                Add(SpeciesSets.Rodinia);
                break;
            case "Cambria":
                AddNatives(Sea, sparse);
                break;
            case "Cretacea":
                Add([.. SpeciesSets.AgeOfDinosaurs, .. SpeciesSets.Survivors]);
                break;
            case "Dania":
                Add(SpeciesSets.AgeOfDinosaurs);
                // Runs before the survivors are added, so the draw can't remove any of them.
                DieOff(allOrganisms(), DaniaDieOffPercent);
                Add(SpeciesSets.Survivors);
                break;
            case "Chibania":
                Add(SpeciesSets.Chibania);
                break;
            case "Ultima":
                AddNatives(Sea, sparse);
                AddNatives(Land, sparse);
                DieOff(allOrganismsForTerrain(Land, includeNativeSpecies: true), UltimaDieOffPercent);
                break;
        }
    }

    void Add(IEnumerable<Species> set)
    {
        foreach (var species in set)
            addOrganism(species.Create());
    }

    void AddNatives(OVOrganismTerrainType terrain, int[] countByTier)
    {
        // Tiers run from the bottom of the food chain up, so plants are in place before the
        // herbivores' projected health is read. countByTier needs an entry for each tier.
        foreach (var tier in Enum.GetValues<OVOrganismTier>())
            PopulateBiosphere(terrain, tier, countByTier[(int)tier]);
    }

    void DieOff(List<OVOrganism> atRisk, int percent)
    {
        // Where filters lazily while the loop removes, so atRisk must not be the list that
        // removeOrganism changes: a List changed during its own enumeration throws.
        foreach (var organism in atRisk.Where(_ => ZKConstants.ZKRandPercent(percent)))
            removeOrganism(organism);
    }

    /// <summary>The unit in which species are counted out, from 10 on a tiny world to 49 on a huge one.</summary>
    static int Richness(OVGame game) =>
        (int)(OVConstants.OVGameMaximumBiomass(game.planetSize) / OVConstants.OVGameBiosphereRatioDivisor);
}
