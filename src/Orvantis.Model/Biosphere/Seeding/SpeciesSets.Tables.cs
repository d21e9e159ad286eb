/*
 * Holds the fixed species tables, each array covering one food-chain tier and one kingdom, with
 * extinct animals kept apart from living ones. A row gives a name passed through Key, a phylum and
 * three attributes, the same genome shape that OrganismDesign builds, while Group receives the
 * tier and kingdom once for the whole array. The seeding code takes named sets from SpeciesSets
 * and calls Create on each species to get the organism it adds. The arrays are static and built
 * once, so they serve as templates for every world started in the same run and should not be
 * altered in play.
 */
using static Orvantis.Model.Biosphere.OVOrganismGeneType;
using static Orvantis.Model.Biosphere.OVOrganismTier;

namespace Orvantis.Model.Biosphere;

public static partial class SpeciesSets
{
    /// <summary>
    /// Twelve microbes for the bottom of the sea's food chain, spread over archaea, cyanobacteria,
    /// diatoms and plankton. The bare word Micro is the OVOrganismTier member, brought in by using
    /// static; SupportClass has a member of the same name, so importing that enum in the same way
    /// would make the word ambiguous. An attribute may fill more than one of the three places:
    /// Psychrophiles takes low-temperature tolerance three times, while Large Plankton and
    /// Zooplankton differ only in the third place.
    /// </summary>
    static readonly Species[] SeaMicros = Group(
        Micro,
        KingdomSeaMicros,
        [
            new(
                Key("Psychrophiles"),
                PhylumSeaMicroArchaea,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance
            ),
            new(
                Key("Thermophiles"),
                PhylumSeaMicroArchaea,
                AttributeHightTempTolerance,
                AttributeHightTempTolerance,
                AttributeHightTempTolerance
            ),
            new(
                Key("Anabaena"),
                PhylumSeaMicroCyanobacteria,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing
            ),
            new(Key("Lyngbya"), PhylumSeaMicroCyanobacteria, AttributeLarge, AttributeInfectious, AttributeInfectious),
            new(Key("Oscillatoria"), PhylumSeaMicroCyanobacteria, AttributeLarge, AttributeLarge, AttributeBeautiful),
            new(
                Key("Stromatolite"),
                PhylumSeaMicroCyanobacteria,
                AttributeLarge,
                AttributeLowOxygenTolerance,
                AttributeLarge
            ),
            new(
                Key("Coscinodiscophyceae"),
                PhylumSeaMicroDiatom,
                AttributeLowMetabolism,
                AttributeLowMetabolism,
                AttributeLowMetabolism
            ),
            new(Key("Large Diatom"), PhylumSeaMicroDiatom, AttributeLarge, AttributeLarge, AttributeHighMetabolism),
            new(
                Key("Pennales"),
                PhylumSeaMicroDiatom,
                AttributeHighMetabolism,
                AttributeHighMetabolism,
                AttributeHighMetabolism
            ),
            new(Key("Large Plankton"), PhylumSeaMicroPlankton, AttributeHighMetabolism, AttributeLarge, AttributeLarge),
            new(
                Key("Phytoplankton"),
                PhylumSeaMicroPlankton,
                AttributeHighMetabolism,
                AttributePhotosynthetic,
                AttributePhotosynthetic
            ),
            new(
                Key("Zooplankton"),
                PhylumSeaMicroPlankton,
                AttributeHighMetabolism,
                AttributeLarge,
                AttributeHighMetabolism
            ),
        ]
    );

    /// <summary>
    /// Eleven sea plants, five of them green algae. Fixed rows may use tolerance attributes, as
    /// Watermelon Snow does with low-temperature tolerance in two places, whereas PopulateBiosphere
    /// asks for a pool without them. A world filled from tables can therefore hold genomes that its
    /// random generator would not draw. Plant, like Micro, is the tier and not the SupportClass
    /// member.
    /// </summary>
    static readonly Species[] SeaPlants = Group(
        Plant,
        KingdomSeaPlants,
        [
            new(
                Key("Stonewort"),
                PhylumSeaPlantStonewort,
                AttributeSmall,
                AttributeLowTempTolerance,
                AttributeHighWaterTolerance
            ),
            new(
                Key("Chlorella"),
                PhylumSeaPlantGreenAlgae,
                AttributePhotosynthetic,
                AttributePhotosynthetic,
                AttributeSmall
            ),
            new(
                Key("Green Algae"),
                PhylumSeaPlantGreenAlgae,
                AttributeSmall,
                AttributeHighMetabolism,
                AttributePhotosynthetic
            ),
            new(Key("Killer Algae"), PhylumSeaPlantGreenAlgae, AttributeSmall, AttributeInvasive, AttributeInvasive),
            new(
                Key("Marimo"),
                PhylumSeaPlantGreenAlgae,
                AttributeLowTempTolerance,
                AttributeBeautiful,
                AttributeDelicate
            ),
            new(
                Key("Watermelon Snow"),
                PhylumSeaPlantGreenAlgae,
                AttributeBeautiful,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance
            ),
            new(Key("Giant Kelp"), PhylumSeaPlantKelp, AttributeLarge, AttributeLarge, AttributeLarge),
            new(
                Key("Macrocystis"),
                PhylumSeaPlantKelp,
                AttributeHighMetabolism,
                AttributeHighMetabolism,
                AttributeHighMetabolism
            ),
            new(
                Key("Sargassum"),
                PhylumSeaPlantKelp,
                AttributeHighMetabolism,
                AttributeLarge,
                AttributeHightTempTolerance
            ),
            new(
                Key("Seaweed"),
                PhylumSeaPlantSeaweed,
                AttributeHighMetabolism,
                AttributeInvasive,
                AttributeDomesticated
            ),
            new(
                Key("Wakame"),
                PhylumSeaPlantSeaweed,
                AttributeLowTempTolerance,
                AttributeInvasive,
                AttributeFruitBearing
            ),
        ]
    );

    /// <summary>
    /// Eight sea animals that feed on the tier below. They share KingdomSeaAnimals with the hunters
    /// in SeaCarnivores, and the crustacean, fish, mammal and reptile phyla occur in both tables,
    /// so only the tier given to Group marks a row as a herbivore. Moving a row between the two
    /// tables changes its diet without touching its genes. Soft Coral and Stony Coral show that
    /// proportions count as well: both mix beautiful and delicate, one with delicate twice and the
    /// other with beautiful twice.
    /// </summary>
    static readonly Species[] SeaHerbivores = Group(
        Herbivore,
        KingdomSeaAnimals,
        [
            new(Key("Soft Coral"), PhylumSeaAnimalCoral, AttributeBeautiful, AttributeDelicate, AttributeDelicate),
            new(Key("Stony Coral"), PhylumSeaAnimalCoral, AttributeBeautiful, AttributeBeautiful, AttributeDelicate),
            new(Key("Shrimp"), PhylumSeaAnimalCrustacean, AttributeSmall, AttributeDomesticated, AttributeDomesticated),
            new(Key("Parrotfish"), PhylumSeaAnimalFish, AttributeLarge, AttributeBeautiful, AttributeBeautiful),
            new(Key("Reef Fish"), PhylumSeaAnimalFish, AttributeSmall, AttributeBeautiful, AttributeHightTempTolerance),
            new(Key("Manatee"), PhylumSeaAnimalMammal, AttributeLarge, AttributeLowMetabolism, AttributeLarge),
            new(Key("Whale"), PhylumSeaAnimalMammal, AttributeLarge, AttributeLarge, AttributeLarge),
            new(Key("Sea Turtle"), PhylumSeaAnimalReptile, AttributeLarge, AttributeLowMetabolism, AttributeBeautiful),
        ]
    );

    /// <summary>
    /// Six hunters of the sea, again under KingdomSeaAnimals. Rows of one phylum must be told apart
    /// by their attributes: Salmon and Tuna are both large, domesticated fish, and only the first
    /// place separates them, social behavior for Salmon and a second large for Tuna. When adding a
    /// row, compare it with MarineReptiles too, which has the same tier and kingdom.
    /// </summary>
    static readonly Species[] SeaCarnivores = Group(
        Carnivore,
        KingdomSeaAnimals,
        [
            new(Key("Spider Crab"), PhylumSeaAnimalCrustacean, AttributeLarge, AttributeLarge, AttributeScavenger),
            new(Key("Salmon"), PhylumSeaAnimalFish, AttributeSocialBehavior, AttributeLarge, AttributeDomesticated),
            new(Key("Tuna"), PhylumSeaAnimalFish, AttributeLarge, AttributeLarge, AttributeDomesticated),
            new(
                Key("Seal"),
                PhylumSeaAnimalMammal,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance,
                AttributeSocialBehavior
            ),
            new(Key("Shark"), PhylumSeaAnimalMammal, AttributeLarge, AttributeSocialBehavior, AttributeHighMetabolism),
            new(
                Key("Crocodile"),
                PhylumSeaAnimalReptile,
                AttributeHightTempTolerance,
                AttributeHightTempTolerance,
                AttributeLarge
            ),
        ]
    );

    /// <summary>
    /// Twelve land microbes, with lichens, fungi and a protozoan beside the archaea. Repeating an
    /// attribute is how the table grades a trait: nitrogen fixing fills three places in Frankia,
    /// two in Soil Bacteria, and one each in Streptomyces and Bracket Fungus. The same holds for
    /// poison, which fills two places in both Black Mold and Malaria; there the phylum and the
    /// remaining attribute, invasive or infectious, keep the two genomes distinct.
    /// </summary>
    static readonly Species[] LandMicros = Group(
        Micro,
        KingdomLandMicros,
        [
            new(
                Key("Frankia"),
                PhylumSeaMicroArchaea,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing
            ),
            new(Key("Nocardia"), PhylumSeaMicroArchaea, AttributeLarge, AttributeInfectious, AttributeAirborne),
            new(
                Key("Soil Bacteria"),
                PhylumSeaMicroArchaea,
                AttributeLarge,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing
            ),
            new(
                Key("Streptomyces"),
                PhylumSeaMicroArchaea,
                AttributeNitrogenFixing,
                AttributeAirborne,
                AttributeInfectious
            ),
            new(
                Key("Arctic Lichen"),
                PhylumLandMicroLichen,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance,
                AttributeSmall
            ),
            new(Key("Crustose"), PhylumLandMicroLichen, AttributeLarge, AttributeBeautiful, AttributeBeautiful),
            new(
                Key("Tree Lichen"),
                PhylumLandMicroLichen,
                AttributeLowTempTolerance,
                AttributeLowMetabolism,
                AttributeBeautiful
            ),
            new(Key("Black Mold"), PhylumLandMicroFungus, AttributePoisonous, AttributePoisonous, AttributeInvasive),
            new(
                Key("Bracket Fungus"),
                PhylumLandMicroFungus,
                AttributeLarge,
                AttributeNitrogenFixing,
                AttributeBeautiful
            ),
            new(Key("Honey Mushroom"), PhylumLandMicroFungus, AttributeLarge, AttributeLarge, AttributeLarge),
            new(
                Key("Yeast"),
                PhylumLandMicroFungus,
                AttributeHighMetabolism,
                AttributeDomesticated,
                AttributeDomesticated
            ),
            new(Key("Malaria"), PhylumLandMicroProtozoa, AttributePoisonous, AttributeInfectious, AttributePoisonous),
        ]
    );

    /// <summary>
    /// Thirteen land plants, the longest of these tables: four grasses, two mosses, three shrubs
    /// and four trees. Redwood takes large three times, exactly as Giant Kelp does in SeaPlants,
    /// yet the two genomes differ because kingdom and phylum are part of a genome too. Comparing
    /// attributes alone is therefore not enough to find duplicates. The cash-crop attribute is used
    /// only in this table, by Cereal Grains, Flowerbush, Hedge and Pine.
    /// </summary>
    static readonly Species[] LandPlants = Group(
        Plant,
        KingdomLandPlants,
        [
            new(Key("Bamboo"), PhylumLandPlantGrass, AttributeLarge, AttributeLarge, AttributeHighMetabolism),
            new(
                Key("Cereal Grains"),
                PhylumLandPlantGrass,
                AttributeDomesticated,
                AttributeCashCrop,
                AttributeFruitBearing
            ),
            new(Key("Lawn Grass"), PhylumLandPlantGrass, AttributeSmall, AttributeDomesticated, AttributeDomesticated),
            new(Key("Tussock"), PhylumLandPlantGrass, AttributeLowTempTolerance, AttributeLarge, AttributeLarge),
            new(Key("Sheet Moss"), PhylumLandPlantMoss, AttributeHighMetabolism, AttributeSmall, AttributeDomesticated),
            new(
                Key("Tree Moss"),
                PhylumLandPlantMoss,
                AttributeHighWaterTolerance,
                AttributeLowTempTolerance,
                AttributeBeautiful
            ),
            new(Key("Flowerbush"), PhylumLandPlantShrub, AttributeFlowering, AttributeBeautiful, AttributeCashCrop),
            new(Key("Hedge"), PhylumLandPlantShrub, AttributeLarge, AttributeDomesticated, AttributeCashCrop),
            new(Key("Ivy"), PhylumLandPlantShrub, AttributeDomesticated, AttributeInvasive, AttributeFlowering),
            new(Key("Maple"), PhylumLandPlantTree, AttributeDeciduous, AttributeLarge, AttributeBeautiful),
            new(
                Key("Palm"),
                PhylumLandPlantTree,
                AttributeHightTempTolerance,
                AttributeHighWaterTolerance,
                AttributeFruitBearing
            ),
            new(
                Key("Pine"),
                PhylumLandPlantTree,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance,
                AttributeCashCrop
            ),
            new(Key("Redwood"), PhylumLandPlantTree, AttributeLarge, AttributeLarge, AttributeLarge),
        ]
    );

    /// <summary>
    /// Nine living land herbivores: a bird, two insects, five mammals and a reptile. Elephant, a
    /// mammal with large in all three places, has the same tier, kingdom, phylum and attributes as
    /// Mastodon in IceAgeHerbivores, so only the name separates them. A set that joined both tables
    /// would hold two species with one genome, and the Add that seeds a world makes no genome check
    /// of its own.
    /// </summary>
    static readonly Species[] LandHerbivores = Group(
        Herbivore,
        KingdomLandAnimals,
        [
            new(Key("Parrot"), PhylumLandAnimalBird, AttributeBeautiful, AttributeBeautiful, AttributeBeautiful),
            new(Key("Ant"), PhylumLandAnimalInsect, AttributeSmall, AttributeSocialBehavior, AttributeSocialBehavior),
            new(Key("Bee"), PhylumLandAnimalInsect, AttributeSmall, AttributeFlying, AttributeSocialBehavior),
            new(
                Key("Beaver"),
                PhylumLandAnimalMammal,
                AttributeHighWaterTolerance,
                AttributeHighWaterTolerance,
                AttributePairBonding
            ),
            new(
                Key("Camel"),
                PhylumLandAnimalMammal,
                AttributeHightTempTolerance,
                AttributeLowWaterTolerance,
                AttributeLowWaterTolerance
            ),
            new(
                Key("Deer"),
                PhylumLandAnimalMammal,
                AttributeLowTempTolerance,
                AttributeSocialBehavior,
                AttributeBeautiful
            ),
            new(Key("Elephant"), PhylumLandAnimalMammal, AttributeLarge, AttributeLarge, AttributeLarge),
            new(Key("Horse"), PhylumLandAnimalMammal, AttributeLarge, AttributeDomesticated, AttributeBeautiful),
            new(
                Key("Iguana"),
                PhylumLandAnimalReptile,
                AttributeHightTempTolerance,
                AttributeLowMetabolism,
                AttributeHighWaterTolerance
            ),
        ]
    );

    /// <summary>
    /// Seven living land hunters, under the same kingdom as LandHerbivores but one tier higher.
    /// Tree Frog and Snake have identical attributes, small, beautiful and poisonous, and are kept
    /// apart by phylum alone, amphibian against reptile. Changing the phylum of either to match the
    /// other would leave two rows with one genome. Bear, Big Cat and Wolf share the mammal phylum,
    /// so their attributes have to do that work instead.
    /// </summary>
    static readonly Species[] LandCarnivores = Group(
        Carnivore,
        KingdomLandAnimals,
        [
            new(Key("Tree Frog"), PhylumLandAnimalAmphibian, AttributeSmall, AttributeBeautiful, AttributePoisonous),
            new(Key("Bird of Prey"), PhylumLandAnimalBird, AttributeLarge, AttributeFlying, AttributeBeautiful),
            new(Key("Beetle"), PhylumLandAnimalInsect, AttributeSmall, AttributeBeautiful, AttributeInvasive),
            new(
                Key("Bear"),
                PhylumLandAnimalMammal,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance,
                AttributeLarge
            ),
            new(
                Key("Big Cat"),
                PhylumLandAnimalMammal,
                AttributeHightTempTolerance,
                AttributeLarge,
                AttributeSocialBehavior
            ),
            new(
                Key("Wolf"),
                PhylumLandAnimalMammal,
                AttributeLowTempTolerance,
                AttributeSocialBehavior,
                AttributeNocturnal
            ),
            new(Key("Snake"), PhylumLandAnimalReptile, AttributeSmall, AttributeBeautiful, AttributePoisonous),
        ]
    );

    /// <summary>
    /// A table with a single row, because Group takes one tier and one kingdom at a time and no
    /// other extinct animal here is a sea carnivore. Ichthyosaur repeats the genome of Crocodile in
    /// SeaCarnivores: a sea reptile with high-temperature tolerance twice and large once. Keeping
    /// it in a separate array lets a set include the extinct animal without the living one.
    /// </summary>
    static readonly Species[] MarineReptiles = Group(
        Carnivore,
        KingdomSeaAnimals,
        [
            new(
                Key("Ichthyosaur"),
                PhylumSeaAnimalReptile,
                AttributeHightTempTolerance,
                AttributeHightTempTolerance,
                AttributeLarge
            ),
        ]
    );

    /// <summary>
    /// Seven plant-eating dinosaurs, all land reptiles, so the attributes carry the whole
    /// difference between genomes. Triceratops, Maiasaurus, Alamosaurus and Argentinosaurus have
    /// the same three, large once and social behavior twice, which makes them four names for one
    /// genome. Code that looks species up from this table must therefore go by name, since a genome
    /// lookup cannot tell these four apart.
    /// </summary>
    static readonly Species[] PlantEatingDinosaurs = Group(
        Herbivore,
        KingdomLandAnimals,
        [
            new(
                Key("Triceratops"),
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new(
                Key("Maiasaurus"),
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new(Key("Dreadnoughtus"), PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeLarge),
            new(
                Key("Protoceratops"),
                PhylumLandAnimalReptile,
                AttributeSmall,
                AttributePairBonding,
                AttributeScavenger
            ),
            new(Key("Saltasaurus"), PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeLowMetabolism),
            new(
                Key("Alamosaurus"),
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new(
                Key("Argentinosaurus"),
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
        ]
    );

    /// <summary>
    /// Nine hunters, all placed in the land reptile phylum, the fliers Archaeopteryx and
    /// Pterodactylus included; flight is expressed by an attribute and not by a phylum. Unlike the
    /// plant eaters, no two rows here share a genome. Some do match a plant eater in everything but
    /// tier: Tyranosaurus Rex has the genes of Dreadnoughtus, and Velociraptor those of
    /// Triceratops. The tier handed to Group is what separates such pairs.
    /// </summary>
    static readonly Species[] HuntingDinosaurs = Group(
        Carnivore,
        KingdomLandAnimals,
        [
            new(Key("Tyranosaurus Rex"), PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeLarge),
            new(
                Key("Velociraptor"),
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new(
                Key("Deinonychus"),
                PhylumLandAnimalReptile,
                AttributeSmall,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new(
                Key("Giganotosaurus"),
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeLarge,
                AttributeSocialBehavior
            ),
            new(
                Key("Carcharodontosaurus"),
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeLarge,
                AttributeBeautiful
            ),
            new(
                Key("Utahraptor"),
                PhylumLandAnimalReptile,
                AttributeSmall,
                AttributeBeautiful,
                AttributeSocialBehavior
            ),
            new(Key("Archaeopteryx"), PhylumLandAnimalReptile, AttributeSmall, AttributeBeautiful, AttributeFlying),
            new(Key("Pterodactylus"), PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeFlying),
            new(Key("Compsognathus"), PhylumLandAnimalReptile, AttributeSmall, AttributeSmall, AttributeSmall),
        ]
    );

    /// <summary>
    /// Two small mammals of the carnivore tier, held apart from HuntingDinosaurs although tier and
    /// kingdom are the same, so that a set can take either table without the other. Repenomamus is
    /// small three times over, like Compsognathus, and differs from it by phylum. Cronopio trades
    /// the last small for high metabolism, which is all that separates the two rows here.
    /// </summary>
    static readonly Species[] EarlyMammals = Group(
        Carnivore,
        KingdomLandAnimals,
        [
            new(Key("Repenomamus"), PhylumLandAnimalMammal, AttributeSmall, AttributeSmall, AttributeSmall),
            new(Key("Cronopio"), PhylumLandAnimalMammal, AttributeSmall, AttributeSmall, AttributeHighMetabolism),
        ]
    );

    /// <summary>
    /// Five extinct plant-eating mammals. Several are near copies of living species with one place
    /// changed: Giant Beaver keeps the two high-water tolerances of Beaver but is large where
    /// Beaver is pair bonding. Woolly Mammoth differs from Mastodon in the same way, with
    /// low-temperature tolerance replacing the third large. Mastodon itself matches Elephant in
    /// every gene, which matters when this table is combined with LandHerbivores.
    /// </summary>
    static readonly Species[] IceAgeHerbivores = Group(
        Herbivore,
        KingdomLandAnimals,
        [
            new(
                Key("Giant Beaver"),
                PhylumLandAnimalMammal,
                AttributeHighWaterTolerance,
                AttributeHighWaterTolerance,
                AttributeLarge
            ),
            new(
                Key("Ground Sloth"),
                PhylumLandAnimalMammal,
                AttributeLowMetabolism,
                AttributeLowMetabolism,
                AttributeLarge
            ),
            new(Key("Mastodon"), PhylumLandAnimalMammal, AttributeLarge, AttributeLarge, AttributeLarge),
            new(
                Key("Woolly Mammoth"),
                PhylumLandAnimalMammal,
                AttributeLarge,
                AttributeLarge,
                AttributeLowTempTolerance
            ),
            new(
                Key("Glyptodon"),
                PhylumLandAnimalMammal,
                AttributeHightTempTolerance,
                AttributeLowMetabolism,
                AttributeLowWaterTolerance
            ),
        ]
    );

    /// <summary>
    /// Two extinct hunters, each one attribute away from a living mammal in LandCarnivores.
    /// Saber-toothed tiger has low-temperature tolerance where Big Cat has high, and Dire Wolf is
    /// large where Wolf is nocturnal. Those single differences keep the genomes distinct when both
    /// tables are used together, so an edit to either row should be checked against its living
    /// counterpart. The two rows also share all three attributes in a different order.
    /// </summary>
    static readonly Species[] IceAgeCarnivores = Group(
        Carnivore,
        KingdomLandAnimals,
        [
            new(
                Key("Saber-toothed tiger"),
                PhylumLandAnimalMammal,
                AttributeLowTempTolerance,
                AttributeLarge,
                AttributeSocialBehavior
            ),
            new(
                Key("Dire Wolf"),
                PhylumLandAnimalMammal,
                AttributeLowTempTolerance,
                AttributeSocialBehavior,
                AttributeLarge
            ),
        ]
    );
}
