using static Orvantis.Model.Biosphere.OVOrganismGeneType;
using static Orvantis.Model.Biosphere.OVOrganismTier;

namespace Orvantis.Model.Biosphere;

public static partial class SpeciesSets
{
    static readonly Species[] SeaMicros = Group(
        Micro,
        KingdomSeaMicros,
        [
            new(
                "Psychrophiles",
                PhylumSeaMicroArchaea,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance
            ),
            new(
                "Thermophiles",
                PhylumSeaMicroArchaea,
                AttributeHightTempTolerance,
                AttributeHightTempTolerance,
                AttributeHightTempTolerance
            ),
            new(
                "Anabaena",
                PhylumSeaMicroCyanobacteria,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing
            ),
            new("Lyngbya", PhylumSeaMicroCyanobacteria, AttributeLarge, AttributeInfectious, AttributeInfectious),
            new("Oscillatoria", PhylumSeaMicroCyanobacteria, AttributeLarge, AttributeLarge, AttributeBeautiful),
            new(
                "Stromatolite",
                PhylumSeaMicroCyanobacteria,
                AttributeLarge,
                AttributeLowOxygenTolerance,
                AttributeLarge
            ),
            new(
                "Coscinodiscophyceae",
                PhylumSeaMicroDiatom,
                AttributeLowMetabolism,
                AttributeLowMetabolism,
                AttributeLowMetabolism
            ),
            new("Large Diatom", PhylumSeaMicroDiatom, AttributeLarge, AttributeLarge, AttributeHighMetabolism),
            new(
                "Pennales",
                PhylumSeaMicroDiatom,
                AttributeHighMetabolism,
                AttributeHighMetabolism,
                AttributeHighMetabolism
            ),
            new("Large Plankton", PhylumSeaMicroPlankton, AttributeHighMetabolism, AttributeLarge, AttributeLarge),
            new(
                "Phytoplankton",
                PhylumSeaMicroPlankton,
                AttributeHighMetabolism,
                AttributePhotosynthetic,
                AttributePhotosynthetic
            ),
            new(
                "Zooplankton",
                PhylumSeaMicroPlankton,
                AttributeHighMetabolism,
                AttributeLarge,
                AttributeHighMetabolism
            ),
        ]
    );

    static readonly Species[] SeaPlants = Group(
        Plant,
        KingdomSeaPlants,
        [
            new(
                "Stonewort",
                PhylumSeaPlantStonewort,
                AttributeSmall,
                AttributeLowTempTolerance,
                AttributeHighWaterTolerance
            ),
            new(
                "Chlorella",
                PhylumSeaPlantGreenAlgae,
                AttributePhotosynthetic,
                AttributePhotosynthetic,
                AttributeSmall
            ),
            new(
                "Green Algae",
                PhylumSeaPlantGreenAlgae,
                AttributeSmall,
                AttributeHighMetabolism,
                AttributePhotosynthetic
            ),
            new("Killer Algae", PhylumSeaPlantGreenAlgae, AttributeSmall, AttributeInvasive, AttributeInvasive),
            new("Marimo", PhylumSeaPlantGreenAlgae, AttributeLowTempTolerance, AttributeBeautiful, AttributeDelicate),
            new(
                "Watermelon Snow",
                PhylumSeaPlantGreenAlgae,
                AttributeBeautiful,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance
            ),
            new("Giant Kelp", PhylumSeaPlantKelp, AttributeLarge, AttributeLarge, AttributeLarge),
            new(
                "Macrocystis",
                PhylumSeaPlantKelp,
                AttributeHighMetabolism,
                AttributeHighMetabolism,
                AttributeHighMetabolism
            ),
            new("Sargassum", PhylumSeaPlantKelp, AttributeHighMetabolism, AttributeLarge, AttributeHightTempTolerance),
            new("Seaweed", PhylumSeaPlantSeaweed, AttributeHighMetabolism, AttributeInvasive, AttributeDomesticated),
            new("Wakame", PhylumSeaPlantSeaweed, AttributeLowTempTolerance, AttributeInvasive, AttributeFruitBearing),
        ]
    );

    static readonly Species[] SeaHerbivores = Group(
        Herbivore,
        KingdomSeaAnimals,
        [
            new("Soft Coral", PhylumSeaAnimalCoral, AttributeBeautiful, AttributeDelicate, AttributeDelicate),
            new("Stony Coral", PhylumSeaAnimalCoral, AttributeBeautiful, AttributeBeautiful, AttributeDelicate),
            new("Shrimp", PhylumSeaAnimalCrustacean, AttributeSmall, AttributeDomesticated, AttributeDomesticated),
            new("Parrotfish", PhylumSeaAnimalFish, AttributeLarge, AttributeBeautiful, AttributeBeautiful),
            new("Reef Fish", PhylumSeaAnimalFish, AttributeSmall, AttributeBeautiful, AttributeHightTempTolerance),
            new("Manatee", PhylumSeaAnimalMammal, AttributeLarge, AttributeLowMetabolism, AttributeLarge),
            new("Whale", PhylumSeaAnimalMammal, AttributeLarge, AttributeLarge, AttributeLarge),
            new("Sea Turtle", PhylumSeaAnimalReptile, AttributeLarge, AttributeLowMetabolism, AttributeBeautiful),
        ]
    );

    static readonly Species[] SeaCarnivores = Group(
        Carnivore,
        KingdomSeaAnimals,
        [
            new("Spider Crab", PhylumSeaAnimalCrustacean, AttributeLarge, AttributeLarge, AttributeScavenger),
            new("Salmon", PhylumSeaAnimalFish, AttributeSocialBehavior, AttributeLarge, AttributeDomesticated),
            new("Tuna", PhylumSeaAnimalFish, AttributeLarge, AttributeLarge, AttributeDomesticated),
            new(
                "Seal",
                PhylumSeaAnimalMammal,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance,
                AttributeSocialBehavior
            ),
            new("Shark", PhylumSeaAnimalMammal, AttributeLarge, AttributeSocialBehavior, AttributeHighMetabolism),
            new(
                "Crocodile",
                PhylumSeaAnimalReptile,
                AttributeHightTempTolerance,
                AttributeHightTempTolerance,
                AttributeLarge
            ),
        ]
    );

    static readonly Species[] LandMicros = Group(
        Micro,
        KingdomLandMicros,
        [
            new(
                "Frankia",
                PhylumSeaMicroArchaea,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing
            ),
            new("Nocardia", PhylumSeaMicroArchaea, AttributeLarge, AttributeInfectious, AttributeAirborne),
            new(
                "Soil Bacteria",
                PhylumSeaMicroArchaea,
                AttributeLarge,
                AttributeNitrogenFixing,
                AttributeNitrogenFixing
            ),
            new("Streptomyces", PhylumSeaMicroArchaea, AttributeNitrogenFixing, AttributeAirborne, AttributeInfectious),
            new(
                "Arctic Lichen",
                PhylumLandMicroLichen,
                AttributeLowTempTolerance,
                AttributeLowTempTolerance,
                AttributeSmall
            ),
            new("Crustose", PhylumLandMicroLichen, AttributeLarge, AttributeBeautiful, AttributeBeautiful),
            new(
                "Tree Lichen",
                PhylumLandMicroLichen,
                AttributeLowTempTolerance,
                AttributeLowMetabolism,
                AttributeBeautiful
            ),
            new("Black Mold", PhylumLandMicroFungus, AttributePoisonous, AttributePoisonous, AttributeInvasive),
            new("Bracket Fungus", PhylumLandMicroFungus, AttributeLarge, AttributeNitrogenFixing, AttributeBeautiful),
            new("Honey Mushroom", PhylumLandMicroFungus, AttributeLarge, AttributeLarge, AttributeLarge),
            new("Yeast", PhylumLandMicroFungus, AttributeHighMetabolism, AttributeDomesticated, AttributeDomesticated),
            new("Malaria", PhylumLandMicroProtozoa, AttributePoisonous, AttributeInfectious, AttributePoisonous),
        ]
    );

    static readonly Species[] LandPlants = Group(
        Plant,
        KingdomLandPlants,
        [
            new("Bamboo", PhylumLandPlantGrass, AttributeLarge, AttributeLarge, AttributeHighMetabolism),
            new("Cereal Grains", PhylumLandPlantGrass, AttributeDomesticated, AttributeCashCrop, AttributeFruitBearing),
            new("Lawn Grass", PhylumLandPlantGrass, AttributeSmall, AttributeDomesticated, AttributeDomesticated),
            new("Tussock", PhylumLandPlantGrass, AttributeLowTempTolerance, AttributeLarge, AttributeLarge),
            new("Sheet Moss", PhylumLandPlantMoss, AttributeHighMetabolism, AttributeSmall, AttributeDomesticated),
            new(
                "Tree Moss",
                PhylumLandPlantMoss,
                AttributeHighWaterTolerance,
                AttributeLowTempTolerance,
                AttributeBeautiful
            ),
            new("Flowerbush", PhylumLandPlantShrub, AttributeFlowering, AttributeBeautiful, AttributeCashCrop),
            new("Hedge", PhylumLandPlantShrub, AttributeLarge, AttributeDomesticated, AttributeCashCrop),
            new("Ivy", PhylumLandPlantShrub, AttributeDomesticated, AttributeInvasive, AttributeFlowering),
            new("Maple", PhylumLandPlantTree, AttributeDeciduous, AttributeLarge, AttributeBeautiful),
            new(
                "Palm",
                PhylumLandPlantTree,
                AttributeHightTempTolerance,
                AttributeHighWaterTolerance,
                AttributeFruitBearing
            ),
            new("Pine", PhylumLandPlantTree, AttributeLowTempTolerance, AttributeLowTempTolerance, AttributeCashCrop),
            new("Redwood", PhylumLandPlantTree, AttributeLarge, AttributeLarge, AttributeLarge),
        ]
    );

    static readonly Species[] LandHerbivores = Group(
        Herbivore,
        KingdomLandAnimals,
        [
            new("Parrot", PhylumLandAnimalBird, AttributeBeautiful, AttributeBeautiful, AttributeBeautiful),
            new("Ant", PhylumLandAnimalInsect, AttributeSmall, AttributeSocialBehavior, AttributeSocialBehavior),
            new("Bee", PhylumLandAnimalInsect, AttributeSmall, AttributeFlying, AttributeSocialBehavior),
            new(
                "Beaver",
                PhylumLandAnimalMammal,
                AttributeHighWaterTolerance,
                AttributeHighWaterTolerance,
                AttributePairBonding
            ),
            new(
                "Camel",
                PhylumLandAnimalMammal,
                AttributeHightTempTolerance,
                AttributeLowWaterTolerance,
                AttributeLowWaterTolerance
            ),
            new("Deer", PhylumLandAnimalMammal, AttributeLowTempTolerance, AttributeSocialBehavior, AttributeBeautiful),
            new("Elephant", PhylumLandAnimalMammal, AttributeLarge, AttributeLarge, AttributeLarge),
            new("Horse", PhylumLandAnimalMammal, AttributeLarge, AttributeDomesticated, AttributeBeautiful),
            new(
                "Iguana",
                PhylumLandAnimalReptile,
                AttributeHightTempTolerance,
                AttributeLowMetabolism,
                AttributeHighWaterTolerance
            ),
        ]
    );

    static readonly Species[] LandCarnivores = Group(
        Carnivore,
        KingdomLandAnimals,
        [
            new("Tree Frog", PhylumLandAnimalAmphibian, AttributeSmall, AttributeBeautiful, AttributePoisonous),
            new("Bird of Prey", PhylumLandAnimalBird, AttributeLarge, AttributeFlying, AttributeBeautiful),
            new("Beetle", PhylumLandAnimalInsect, AttributeSmall, AttributeBeautiful, AttributeInvasive),
            new("Bear", PhylumLandAnimalMammal, AttributeLowTempTolerance, AttributeLowTempTolerance, AttributeLarge),
            new(
                "Big Cat",
                PhylumLandAnimalMammal,
                AttributeHightTempTolerance,
                AttributeLarge,
                AttributeSocialBehavior
            ),
            new("Wolf", PhylumLandAnimalMammal, AttributeLowTempTolerance, AttributeSocialBehavior, AttributeNocturnal),
            new("Snake", PhylumLandAnimalReptile, AttributeSmall, AttributeBeautiful, AttributePoisonous),
        ]
    );

    static readonly Species[] MarineReptiles = Group(
        Carnivore,
        KingdomSeaAnimals,
        [
            new(
                "Ichthyosaur",
                PhylumSeaAnimalReptile,
                AttributeHightTempTolerance,
                AttributeHightTempTolerance,
                AttributeLarge
            ),
        ]
    );

    static readonly Species[] PlantEatingDinosaurs = Group(
        Herbivore,
        KingdomLandAnimals,
        [
            new(
                "Triceratops",
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new(
                "Maiasaurus",
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new("Dreadnoughtus", PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeLarge),
            new("Protoceratops", PhylumLandAnimalReptile, AttributeSmall, AttributePairBonding, AttributeScavenger),
            new("Saltasaurus", PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeLowMetabolism),
            new(
                "Alamosaurus",
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new(
                "Argentinosaurus",
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
        ]
    );

    static readonly Species[] HuntingDinosaurs = Group(
        Carnivore,
        KingdomLandAnimals,
        [
            new("Tyranosaurus Rex", PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeLarge),
            new(
                "Velociraptor",
                PhylumLandAnimalReptile,
                AttributeLarge,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new(
                "Deinonychus",
                PhylumLandAnimalReptile,
                AttributeSmall,
                AttributeSocialBehavior,
                AttributeSocialBehavior
            ),
            new("Giganotosaurus", PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeSocialBehavior),
            new("Carcharodontosaurus", PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeBeautiful),
            new("Utahraptor", PhylumLandAnimalReptile, AttributeSmall, AttributeBeautiful, AttributeSocialBehavior),
            new("Archaeopteryx", PhylumLandAnimalReptile, AttributeSmall, AttributeBeautiful, AttributeFlying),
            new("Pterodactylus", PhylumLandAnimalReptile, AttributeLarge, AttributeLarge, AttributeFlying),
            new("Compsognathus", PhylumLandAnimalReptile, AttributeSmall, AttributeSmall, AttributeSmall),
        ]
    );

    static readonly Species[] EarlyMammals = Group(
        Carnivore,
        KingdomLandAnimals,
        [
            new("Repenomamus", PhylumLandAnimalMammal, AttributeSmall, AttributeSmall, AttributeSmall),
            new("Cronopio", PhylumLandAnimalMammal, AttributeSmall, AttributeSmall, AttributeHighMetabolism),
        ]
    );

    static readonly Species[] IceAgeHerbivores = Group(
        Herbivore,
        KingdomLandAnimals,
        [
            new(
                "Giant Beaver",
                PhylumLandAnimalMammal,
                AttributeHighWaterTolerance,
                AttributeHighWaterTolerance,
                AttributeLarge
            ),
            new("Ground Sloth", PhylumLandAnimalMammal, AttributeLowMetabolism, AttributeLowMetabolism, AttributeLarge),
            new("Mastodon", PhylumLandAnimalMammal, AttributeLarge, AttributeLarge, AttributeLarge),
            new("Woolly Mammoth", PhylumLandAnimalMammal, AttributeLarge, AttributeLarge, AttributeLowTempTolerance),
            new(
                "Glyptodon",
                PhylumLandAnimalMammal,
                AttributeHightTempTolerance,
                AttributeLowMetabolism,
                AttributeLowWaterTolerance
            ),
        ]
    );

    static readonly Species[] IceAgeCarnivores = Group(
        Carnivore,
        KingdomLandAnimals,
        [
            new(
                "Saber-toothed tiger",
                PhylumLandAnimalMammal,
                AttributeLowTempTolerance,
                AttributeLarge,
                AttributeSocialBehavior
            ),
            new(
                "Dire Wolf",
                PhylumLandAnimalMammal,
                AttributeLowTempTolerance,
                AttributeSocialBehavior,
                AttributeLarge
            ),
        ]
    );
}
