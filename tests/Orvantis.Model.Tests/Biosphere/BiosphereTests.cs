/*
 * Checks the living world of a game: what genes are worth, how species support and eat each other,
 * how they die, and how worlds are seeded and saved. A test usually puts species into the
 * biosphere with Add, changes the game around them, drives time with incrementWithCount or
 * App.Advance, and compares the outcome with worked numbers. The tests act on the game held by
 * ColonyFixture, so they share its static state within a run. Deaths need two steps: health is
 * lost first, and the species leaves the biosphere only when the next frame is run.
 */
using System.Collections;
using Orvantis.Model.Tests.Civilisation;
using static Orvantis.Model.Biosphere.OVOrganismGeneType;
using static Orvantis.Model.Biosphere.OVOrganismTier;

namespace Orvantis.Model.Tests.Biosphere;

public sealed class BiosphereTests : ColonyFixture
{
    public BiosphereTests()
    {
        // The seed comes before the world is made, so that whatever is drawn through PlayRandom
        // from here on repeats from run to run. The four culture values are zeroed last because
        // they must land on the game the test will use.
        PlayRandom.Seed(5);
        Worlds.Terraform(Worlds.NewGame(biospheres: true));
        Game.economy = Game.environmentalism = Game.politics = Game.values = 0;
    }

    /// <summary>
    /// Looked up on every use, so after a restart it gives the biosphere of the game then current
    /// and not the one from before the save.
    /// </summary>
    static OVBiosphere Life => Game.biosphere;

    [Fact]
    public void Every_gene_has_its_own_entry_and_codon()
    {
        var genes = Enum.GetValues<OVOrganismGeneType>();
        Assert.Equal(genes, genes.Select(gene => OVOrganism.infoForGeneType(gene).Gene));
        // A codon is the gene's position written as three base-4 digits with A=0, T=1, G=2, C=3.
        // Position 6 is 0·16 + 1·4 + 2, hence ATG, and 63 is 3·16 + 3·4 + 3, hence CCC. Three
        // letters give only 64 combinations, so position 64 falls outside them and reads as
        // dashes. Inserting a gene in the enum shifts the codons of those after it.
        Assert.Equal(
            ["AAA", "ATG", "CCC", "---"],
            new[] { 0, 6, 63, 64 }.Select(i => OVOrganism.geneStringForType(genes[i]))
        );
        Assert.EndsWith(
            "food.\n\n-50% Support Required\n-50% Birthrate",
            OVOrganism.infoForGeneType(AttributeScavenger).LocalizedSummary
        );

        // Such a number comes from a damaged or foreign save.
        Assert.Equal(Empty, OVOrganism.infoForGeneType((OVOrganismGeneType)99).Gene);
        // The fallback to the Empty entry is not silent: the unknown number must appear in a
        // logged warning.
        Assert.Contains(
            App.Logged,
            entry =>
                entry
                    is {
                        Level: LogLevel.Warning,
                        Message: "=================  ERROR: NO ORGANISM FOR THAT ID (99) ================="
                    }
        );
    }

    [Fact]
    public void Attributes_multiply_the_phylums_values()
    {
        // Water windows are measured from the ideal sea level, so it is pinned before any expected
        // number is worked out.
        Game.idealSeaLevel = 2000;
        Assert.Equal(
            1.5,
            Add(Herbivore, PhylumSeaAnimalFish, AttributeSmall, AttributeFlying, AttributeScavenger).naturalBirthrate()
        );
        var fungus = Add(Micro, PhylumLandMicroFungus, AttributeLowTempTolerance, AttributeLowTempTolerance);
        // The window runs from the ideal less the low tolerance to the ideal plus the high one:
        // 2000 - 1275 = 725 and 2000 + 1500 = 3500. The temperature attributes leave it alone.
        Assert.Equal(new(725, 3500), fungus.waterTolerance);
        // The same attribute given twice counts twice. The two widths are 87,000 × 1.3 × 1.3 =
        // 147,030 and 87,000 × 0.7 × 0.7 = 42,630, so cold tolerance widens the lower side and
        // narrows the upper.
        Assert.Equal(new(287_000 - 147_030, 287_000 + 42_630), fungus.heatTolerance);
    }

    [Fact]
    public void A_gene_reads_as_a_table_with_the_water_of_the_current_world()
    {
        Game.idealSeaLevel = 2000;
        var fungus = OVOrganism.lookupInfoForGeneType(PhylumLandMicroFungus)!;
        Assert.Equal(
            ("1275", "1500", "2000"),
            (fungus["lowWaterTolerance"], fungus["highWaterTolerance"], fungus["idealWater"])
        );
        // A table lists only what its gene has a say in. Fungus lacks a support requirement and a
        // kingdom has nothing beyond name and icon, so readers must allow for a missing key.
        Assert.False(fungus.ContainsKey("supportRequired"));
        Assert.Equal(["name", "icon"], OVOrganism.lookupInfoForGeneType(KingdomLandPlants)!.Keys);
        // Should the lookup return null, the default tuple holds null texts and the comparison
        // fails with a readable message instead of a null reference.
        Assert.Equal(
            ("-0.5", "-0.5", false),
            OVOrganism.lookupInfoForGeneType(AttributeScavenger) is { } scavenger
                ? (scavenger["supportRequired"], scavenger["birthrate"], scavenger.ContainsKey("idealTemp"))
                : default
        );
        // The Empty gene is the exception to the short tables: it carries keys for heat and
        // support, with "0" as their value.
        var empty = OVOrganism.lookupInfoForGeneType(Empty)!;
        Assert.Equal(("(Empty)", "0", "0"), (empty["name"], empty["idealTemp"], empty["animalSupportOffered"]));

        Game.idealSeaLevel = 4000;
        // Tolerances scale with the ideal sea level. Doubling it from 2000 to 4000 doubles 1275 to
        // 2550, which shows that the table is worked out for the world at the time of the lookup.
        Assert.Equal("2550", OVOrganism.lookupInfoForGeneType(PhylumLandMicroFungus)!["lowWaterTolerance"]);
    }

    [Fact]
    public void The_genome_read_by_name_adds_up_as_the_tick_does()
    {
        Game.idealSeaLevel = 2000;
        var fish = Add(Herbivore, PhylumSeaAnimalFish, AttributeSmall, AttributeFlying, AttributeScavenger);
        Assert.Equal(1.5, fish.effectForKey("birthrate"));
        Assert.True(fish.canConsumeSuperKingdom(Plant));
        Assert.False(fish.canConsumeSuperKingdom(Micro));

        // The whole Earth set joins the fish, so the comparison below covers many genomes and not
        // just one picked by hand.
        foreach (var species in SpeciesSets.Earth)
            Life.addOrganism(species.Create());
        Assert.All(
            Life.allOrganisms(),
            organism =>
            {
                // Add already gives its species this health; those made from the set get it here,
                // so that all are compared in the same condition.
                organism.currentHealth = 100;
                var phylum = OVOrganism.lookupInfoForGeneType(organism.phylum)!;
                // Keys missing from the phylum's table count as zero, in line with the tables that
                // leave out what does not apply.
                double Phylum(string key) => phylum.TryGetValue(key, out var text) ? text.ToDouble() : 0;

                // From here on each value is reached by two routes, the method made for it and the
                // lookup by key name. Nine decimals allow for floating-point rounding between
                // them; a larger gap means that one route has changed without the other.
                Assert.Equal(organism.naturalBirthrate(), organism.effectForKey("birthrate"), 9);
                Assert.Equal(organism.heatEffect(), organism.staticEffectForKey("heatGrowth"), 9);
                Assert.Equal(organism.oxygenEffect(), organism.staticEffectForKey("oxygenGrowth"), 9);
                Assert.Equal(
                    organism.plantSupportOfferedBase(),
                    organism.adjustPhylumFactorForKey(Phylum("plantSupportOffered"), "plantSupportOffered"),
                    9
                );
                // The key supportRequired does not say what is eaten, so the tier decides: only
                // for herbivores does it mean plants. The other tiers must come out with no need
                // for plant support.
                var needed = organism.tier == Herbivore ? Phylum("supportRequired") : 0;
                Assert.Equal(
                    organism.plantSupportRequired(),
                    organism.adjustPhylumFactorForKey(needed, "plantSupportRequired"),
                    9
                );
                Assert.Equal(organism.heatTolerance, organism.heatToleranceCalculator());
                Assert.Equal(organism.waterTolerance, organism.waterToleranceCalculator());
            }
        );
    }

    [Fact]
    public void The_support_that_a_terrain_offers_is_either_used_or_available()
    {
        // Lichen is the sole source of micro support on land here, and tree and grass both draw on
        // it, so the totals can be traced to single species.
        var lichen = Add(Micro, PhylumLandMicroLichen);
        var tree = Add(Plant, PhylumLandPlantTree);
        var grass = Add(Plant, PhylumLandPlantGrass);
        var used = Life.microSupportUsedForTerrain(OVOrganismTerrainType.Land);

        Assert.Equal(tree.microSupportMet() + grass.microSupportMet(), used, 6);
        // Offered support is split in full between used and available; counting a consumer in one
        // and not the other breaks this sum.
        Assert.Equal(
            Life.microSupportOfferedForTerrain(OVOrganismTerrainType.Land),
            used + Life.microSupportAvailableForTerrain(OVOrganismTerrainType.Land),
            6
        );
        Assert.Equal(0, Life.animalSupportUsedForTerrain(OVOrganismTerrainType.Land));
        Assert.Equal(lichen.microSupportOffered(), Life.microSupportOfferedForTerrain(OVOrganismTerrainType.Land), 6);
        Assert.Equal([4, 3, 2, 1], Enum.GetValues<OVOrganismTier>().Select(OVBiosphere.minimumOrganismsForTier));
    }

    [Fact]
    public void A_list_of_species_is_put_in_order_of_phylum_then_name()
    {
        // These plants never join the biosphere, since the sort works in place on whichever list
        // it is given. By name alone the result would be Ash, Bent, Oak; Bent leads because grass
        // sorts ahead of tree, and the name only settles Ash against Oak.
        List<OVOrganism> plants =
        [
            .. new[]
            {
                ("Oak", PhylumLandPlantTree),
                ("Bent", PhylumLandPlantGrass),
                ("Ash", PhylumLandPlantTree),
            }.Select(plant => new OVOrganism(
                plant.Item1,
                Plant,
                KingdomLandPlants,
                plant.Item2,
                [Empty, Empty, Empty]
            )),
        ];
        OVBiosphere.sortOrganismArray(plants);
        Assert.Equal(["Bent", "Ash", "Oak"], plants.Select(plant => plant.name));
        Assert.True(Life.hasUnlockedGene(AttributeScavenger));
        Assert.False(Life.hasUnlockedGene(Empty));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void A_date_that_cannot_be_reads_as_now_and_the_world_loads(long fileTime)
    {
        // One species and one mine give the save exactly one date of each kind to spoil.
        Add(Micro, PhylumLandMicroLichen);
        var outpost = new OVOutpost("Dig", 0.9, 0.9);
        Game.outposts.Add(outpost);
        outpost.modules.Add(new OVMine(outpost, 0, 1));
        // The dates are overwritten in the saved text, as the objects themselves would hold only
        // valid ones. The group $1 puts back whichever of the two keys matched, so only its number
        // changes.
        var json = System.Text.RegularExpressions.Regex.Replace(
            RecordJson.ToJson(Game),
            "\"(createdTimestamp|establishedTimestamp)\":-?\\d+",
            $"\"$1\":{fileTime}"
        );

        var loaded = RecordJson.FromJson<OVGame>(json);

        // An exact match is possible only while Clock.UtcNow stands still between loading and this
        // check.
        Assert.Equal(Clock.UtcNow, Assert.Single(loaded.biosphere.allOrganisms()).created);
        Assert.Equal(Clock.UtcNow, Assert.Single(loaded.outposts[0].modules).established);
    }

    /// <summary>
    /// The score is 1 less the distance from the middle divided by half the width. For 200 to 400
    /// the middle is 300 and the half width 100, so 350 scores 1 - 50/100 = 0.5 and 450 scores 1 -
    /// 150/100 = -0.5; it goes below zero outside the window. A window without width cannot be
    /// divided by, so it gives 1 on the exact value and 0 elsewhere.
    /// </summary>
    [Theory]
    [InlineData(200, 400, 300, 1)]
    [InlineData(200, 400, 350, 0.5)]
    [InlineData(200, 400, 450, -0.5)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 0, 5, 0)]
    public void A_window_scores_best_in_its_middle(float low, float high, double value, double score) =>
        Assert.Equal(score, new ToleranceWindow(low, high).Score(value));

    [Fact]
    public void Support_is_shared_by_need_and_on_Expert_grazing_takes_its_toll()
    {
        var lichen = Add(Micro, PhylumLandMicroLichen);
        var tree = Add(Plant, PhylumLandPlantTree);
        // At equal health one lichen covers two thirds of what the tree needs. On the starting
        // difficulty, being fed upon costs the lichen nothing.
        Assert.Equal(2.0 / 3, tree.totalSupportScore(), 6);
        Assert.Equal(0, lichen.predationPenalty());

        Game.difficulty = OVGameDifficulty.Expert;
        // Expert brings the toll in: the grazed lichen goes negative, while the tree, which
        // nothing eats here, gets a positive value.
        Assert.Equal(-0.38, lichen.predationPenalty(), 6);
        Assert.Equal(0.75, tree.predationPenalty());
        // A hundred times the health would lift 2/3 to about 67 if nothing held it, yet the score
        // stops at 2.
        lichen.currentHealth = 10_000;
        Assert.Equal(2, tree.totalSupportScore());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Species_feed_populated_cities_except_in_a_fast_forward(bool isFastForward)
    {
        // A populated city and an empty one stand side by side, so that growth can be seen to
        // reach the first and to pass over the second.
        var town = Worlds.AddCity(Game, "Town", population: 100);
        var ghost = Worlds.AddCity(Game, "Ghost", population: 0);
        var money = Game.money;
        Add(Micro, PhylumLandMicroLichen, AttributeDomesticated);

        Life.incrementWithCount(30, isFastForward);

        // The growth rate is worked out in both modes; a fast forward only withholds its effect on
        // people and money. In normal play the 30 counts add half of the rate of 2, taking the
        // town from 100 to 101.
        Assert.Equal(2, Life.populationGrowthFromBiosphere, 0.05);
        Assert.Equal(isFastForward ? 100 : 101, town.population, 0.05);
        Assert.Equal(isFastForward ? 0 : -2, Game.money - money, 0.05);
        Assert.Equal(0, ghost.population);
    }

    [Fact]
    public void A_species_doomed_twice_in_a_frame_dies_once_in_the_next()
    {
        var fish = Add(Herbivore, PhylumSeaAnimalFish);
        var notices = Game.notificationHistory.Count;
        // Two causes of death fall in one frame: the missing oxygen during the increment, then a
        // direct loss of health. The fish must still be listed afterwards, because removal waits
        // for the next frame.
        Game.oxygenContent = 0;
        Life.incrementWithCount(1, isFastForward: false);
        fish.changeCurrentHealth(-5);
        Assert.Equal([fish], Life.allOrganisms());

        // Advancing by zero runs a frame without letting time pass, so the pending deaths are
        // handled and nothing else ages.
        App.Advance(0);

        Assert.Empty(Life.allOrganisms());
        Assert.Equal([fish], Life.extinctSpecies);
        // Exactly one notice: being doomed a second time must not queue a second announcement.
        Assert.Equal(notices + 1, Game.notificationHistory.Count);
    }

    [Fact]
    public void Species_dying_in_one_frame_are_each_announced_in_the_next_in_the_order_they_died()
    {
        var fish = Add(Herbivore, PhylumSeaAnimalFish);
        var large = Add(Herbivore, PhylumSeaAnimalFish, AttributeLarge);
        var notices = Game.notificationHistory.Count;
        // The later arrival is killed first, so an order taken from the list of species would
        // differ from the order of death. The loss of 500 far exceeds the health of 100 that Add
        // gives.
        large.changeCurrentHealth(-500);
        fish.changeCurrentHealth(-500);
        Assert.Empty(Life.extinctSpecies);

        App.Advance(0);

        Assert.Equal([large, fish], Life.extinctSpecies);
        var logged = Game.notificationHistory.Skip(notices).ToList();
        Assert.Equal(["Extinction", "Extinction"], logged.Select(entry => entry.ValueForKey("title")));
        Assert.Equal(
            [true, true],
            logged.Zip([large, fish], (entry, dead) => entry.ValueForKey("message")!.Contains(dead.name))
        );
        // Log and popups must agree word for word and in sequence; only the last two popups are
        // compared, as others may be open already.
        Assert.Equal(
            logged.Select(entry => entry.ValueForKey("message")),
            App.Presenter.Open.TakeLast(2).Select(popup => popup.Text)
        );
    }

    [Fact]
    public void More_species_dying_in_a_frame_than_the_log_keeps_each_get_a_popup_and_the_log_keeps_the_newest()
    {
        // With 62 deaths against a bound of 50, the log must drop 12 while the popups keep them
        // all.
        Game.LogBound = 50;
        var species = Enumerable
            .Range(0, 62)
            .Select(i => Add(i % 3 == 0 ? Plant : Herbivore, i % 3 == 0 ? PhylumLandPlantTree : PhylumSeaAnimalFish))
            .ToList();
        // Add names a species after its phylum, so without distinct names the messages could not
        // be told apart.
        foreach (var (i, organism) in species.Index())
            organism.name = $"Species {i}";
        // Odd numbers die first, then even ones, which again separates the order of death from the
        // order of arrival.
        var dying = species.Where((_, i) => i % 2 == 1).Concat(species.Where((_, i) => i % 2 == 0)).ToList();
        var popups = App.Presenter.Open.Count;
        dying.ForEach(organism => organism.changeCurrentHealth(-500));

        App.Advance(0);
        // A popup read long after it was asked for still says what it would have said then.
        var names = dying.Select(organism => organism.name).ToList();
        dying.ForEach(organism => organism.name = "Renamed");

        Assert.Equal(dying, Life.extinctSpecies);
        var shown = App.Presenter.Open.Skip(popups).Select(popup => popup.Text).ToList();
        // The count is checked first because Zip stops at the shorter list and would hide a
        // missing popup. The words around the name below keep "Species 1" from matching "Species
        // 10".
        Assert.Equal(dying.Count, shown.Count);
        Assert.All(shown.Zip(names), pair => Assert.Contains($"known {pair.Second} on", pair.First));
        Assert.Equal(50, Game.notificationHistory.Count);
        // The log equals the last 50 popups: the 12 dropped are species 1, 3 and so on to 23, and
        // the oldest one kept is species 25.
        Assert.Equal(shown.TakeLast(50), Game.notificationHistory.Select(e => e.ValueForKey("message")));
    }

    [Fact]
    public void A_genome_is_taken_in_any_order_but_never_by_a_native()
    {
        // Add appends three Empty genes to these attributes while Taken passes exactly three
        // genes, and the two still match.
        var fish = Add(Herbivore, PhylumSeaAnimalFish, AttributeLarge, AttributeLarge, AttributeDomesticated);
        bool Taken(params OVOrganismGeneType[] genes) =>
            Life.organismExists(new("", Herbivore, fish.kingdom, fish.phylum, genes));

        Assert.True(Taken(AttributeDomesticated, AttributeLarge, AttributeLarge));
        // The comparison counts repeats: both genomes hold only Large and Domesticated, but two of
        // one and one of the other are a different species from the reverse.
        Assert.False(Taken(AttributeDomesticated, AttributeDomesticated, AttributeLarge));
        Assert.Equal(0, Life.slotsAvailableForTerrain(OVOrganismTerrainType.Sea));
        // The very same organism stops counting as taken once it is marked as alien, so natives do
        // not block a player's genome.
        fish.isAlienOrganism = true;
        Assert.False(Life.organismExists(fish));
    }

    [Theory]
    [InlineData("Earth", 78)]
    [InlineData("Vaalbara", 1)]
    [InlineData("Rodinia", 12)]
    [InlineData("Cretacea", 82)]
    [InlineData("Dania", 82)]
    [InlineData("Chibania", 77)]
    public void A_named_world_gets_its_species_and_keeps_them_across_a_save(string planet, int species)
    {
        var isEarth = Worlds.NewGame(planet, biospheres: true).planetName == "Earth";
        Run(isEarth ? Life.setupEarthlikeBiosphereOnWorld(Game) : Life.setupHistoricalEarthBiosphereOnWorld(Game));
        // ConvertAll copies the windows right away, before the restart replaces the game they are
        // read from.
        var windows = Life.allOrganisms().ConvertAll(organism => organism.waterTolerance);
        SaveAndRestart();

        // Living and extinct species are added together because Dania starts with some already
        // lost, and these must survive the save as well.
        Assert.Equal(species, Life.allOrganisms().Count + Life.extinctSpecies.Count);
        Assert.Equal(planet == "Dania", Life.extinctSpecies.Count > 0);
        Assert.All(
            Life.allOrganisms(),
            organism => Assert.Equal((100, !isEarth), (organism.currentHealth, organism.isAlienOrganism))
        );
        Assert.Equal(windows, Life.allOrganisms().Select(organism => organism.waterTolerance));
        Assert.Equal(
            isEarth ? "GameViewController" : "HistoricalEarthsNarrativeViewController",
            App.Presenter.ActiveSceneName
        );
    }

    [Fact]
    public void Generated_natives_suit_their_own_world_rather_than_Earth()
    {
        // Too much oxygen for any animal from Earth.
        (Game.oxygenContent, Game.planetSize) = (300_000, OVPlanetSize.Huge);
        // Must follow the change of size and oxygen and precede the seeding, so that the natives
        // are made for the altered planet.
        Game.SetupPlanetSpecifics();

        Run(Life.setupRandomBiosphereOnWorld(Game, shouldIncludeSea: false, shouldIncludeLand: true));

        // CountBy gives its groups in the order they are first met, so this fixes both the number
        // in each tier and the order of the tiers in the list.
        Assert.Equal(
            [98, 74, 49, 24],
            Life.allOrganisms().CountBy(organism => organism.tier).Select(tier => tier.Value)
        );
        // Natives begin at the health their world would lead them to, which a species unsuited to
        // it could not do at a healthy level.
        Assert.All(Life.allOrganisms(), native => Assert.Equal(native.totalProjectedHealth(), native.currentHealth));
    }

    /// <summary>
    /// Seeding is a routine that goes on over frames, so starting it is not enough: the two
    /// advances have to carry it to its end before a test reads the result. The game is marked as
    /// not started and stays so afterwards.
    /// </summary>
    void Run(IEnumerator seeding)
    {
        Game.hasStarted = false;
        Routine.Start(seeding);
        App.Advance(0.25);
        App.Advance(0.5);
    }

    /// <summary>
    /// Puts a species of full test health into the biosphere and returns the same object, so that
    /// tests can change it and compare by it. The kingdom is found as the first gene whose pool
    /// holds the phylum; a phylum in no pool makes First throw. The Empty genes fill up the
    /// attributes when fewer than three are given, and health is set after joining so that the 100
    /// stands.
    /// </summary>
    static OVOrganism Add(OVOrganismTier tier, OVOrganismGeneType phylum, params OVOrganismGeneType[] attributes)
    {
        var kingdom = Enum.GetValues<OVOrganismGeneType>().First(gene => GenePools.PhylaOf(gene).Contains(phylum));
        var organism = new OVOrganism(phylum.ToString(), tier, kingdom, phylum, [.. attributes, Empty, Empty, Empty]);
        Life.addOrganism(organism);
        organism.currentHealth = 100;
        return organism;
    }
}
