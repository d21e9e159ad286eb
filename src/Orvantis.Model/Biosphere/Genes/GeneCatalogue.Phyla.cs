/*
 * Supplies the catalogue's kingdoms and phyla, the broad groups that an organism's genes name.
 * Kingdoms are bare labels with an icon, while a phylum starts from the values that Micro, Plant
 * or Animal gives its kind and overrides those that set it apart. Tolerances and support are
 * written as finished figures with the percentage already worked in, whereas birthrate stays a
 * fraction and growth an amount per minute. Because the figures are literals, a change to a kind's
 * starting values does not reach the overrides here; they have to be worked out again by hand.
 */
using static Orvantis.Model.Biosphere.OVOrganismGeneType;

namespace Orvantis.Model.Biosphere;

static partial class GeneCatalogue
{
    /// <summary>
    /// Lists microorganisms, plants and animals, first for the sea and then for the land. These
    /// entries are made directly, not through Micro, Plant or Animal, and set neither effects nor
    /// numbers, so the traits of a kind come in with its phyla. Each icon is also the icon of one
    /// phylum below, such as "Bio_Tree" for Terrestrial Plant and Tree, so renaming a sprite means
    /// changing both lists.
    /// </summary>
    static GeneInfo[] Kingdoms() =>
        [
            new(KingdomSeaMicros, Key("Aquatic Microorganism")) { Icon = "Bio_Archaea" },
            new(KingdomSeaPlants, Key("Aquatic Algae")) { Icon = "Bio_Seaweed" },
            new(KingdomSeaAnimals, Key("Aquatic Animal")) { Icon = "Bio_Fish" },
            new(KingdomLandMicros, Key("Terrestrial Microorganism")) { Icon = "Bio_Protozoa" },
            new(KingdomLandPlants, Key("Terrestrial Plant")) { Icon = "Bio_Tree" },
            new(KingdomLandAnimals, Key("Terrestrial Animal")) { Icon = "Bio_Mammal" },
        ];

    /// <summary>
    /// Each "with" copies the helper's entry, and what is not named keeps the helper's value. A
    /// pair is replaced whole, so an unchanged side must be written again: Moss gains 15% on the
    /// cold side only, 87,000 × 1.15 = 100,050, and restates 87,000 for the hot side. Support is a
    /// finished figure too, so the same "+50% Support Offered" is 3 for Diatom (2 × 1.5) but 1.5
    /// for Tree (1 × 1.5), and Shrub's "-25% Support Required" is 1.5 (2 × 0.75). Birthrate is not:
    /// 0.5 there means +50%. Mammal and Reptile occur twice under one name key, told apart by gene
    /// type.
    /// </summary>
    static GeneInfo[] Phyla() =>
        [
            Micro(PhylumSeaMicroArchaea, Key("Archaea")) with
            {
                Icon = "Bio_Archaea",
                Description = Key(
                    "Remnants of some of the oldest life forms on Earth, archaea are similar to bacteria in many respects but are missing the cell nucleus and other organelles. While some can be found in less hostile environments, many are extremophiles that thrive in salt lakes and geothermal springs, making them very hardy survivors on a new world."
                ),
                Effects = [Key("+15% All Tolerances")],
                Heat = new(100_050, 100_050),
                Pressure = new(103_500, 103_500),
                Oxygen = new(126_500, 126_500),
                Water = new(0.8625, 0.8625),
            },
            Micro(PhylumSeaMicroCyanobacteria, Key("Cyanobacteria")) with
            {
                Icon = "Bio_Cyanobacteria",
                Description = Key(
                    "These blue-green cells have already terraformed one planet. Over a billion patient years they filled the sky of the young Earth with their waste, and we have been breathing it ever since. Given sunlit water, they will start on the next world without being asked."
                ),
                Effects = [Key("+1 oxygen ppm/min")],
                OxygenGrowth = 1,
            },
            Micro(PhylumSeaMicroDiatom, Key("Diatom")) with
            {
                Icon = "Bio_Diatom",
                Description = Key(
                    "Each diatom lives in a two-part case of glass that it spins for itself from dissolved silica. Inside, it hoards droplets of rich oil, so that a bloom of them turns a bare sea into a well-stocked larder."
                ),
                Effects = [Key("+50% Support Offered")],
                SupportOffered = 3,
            },
            Micro(PhylumSeaMicroPlankton, Key("Plankton")) with
            {
                Icon = "Bio_Plankton",
                Description = Key(
                    "Plankton are less a family than a way of life: everything too small to swim against a current. They rise at dusk, sink at dawn and divide whenever they can, and a bucketful tipped into an empty bay can cloud it from shore to shore within a season."
                ),
                Effects = [Key("+50% Birthrate")],
                Birthrate = 0.5,
            },
            Plant(PhylumSeaPlantStonewort, Key("Stonewort")) with
            {
                Icon = "Bio_FireAlgae",
                Description = Key(
                    "Stoneworts crust their own stems with lime, and stand in ponds like small, brittle chandeliers. Their spores can wait out years of drought in cracked mud, but they soon choke where the water turns stale and airless."
                ),
                Effects = [Key("+15% Low Water Tolerance"), Key("-15% Low Oxygen Tolerance")],
                Oxygen = new(93_500, 110_000),
                Water = new(0.8625, 0.75),
            },
            Plant(PhylumSeaPlantGreenAlgae, Key("Green Algae")) with
            {
                Icon = "Bio_GreenAlgae",
                Description = Key(
                    "From pond film to sea lettuce, green algae are the ancestors of every leaf on land. They waste nothing on roots or wood, so nearly every cell faces the light, and on a bright day a mat of them fizzes with oxygen."
                ),
                Effects = [Key("+2 oxygen ppm/min")],
                OxygenGrowth = 2,
            },
            Plant(PhylumSeaPlantKelp, Key("Kelp")) with
            {
                Icon = "Bio_Kelp",
                Description = Key(
                    "Anchored to the sea floor and held upright by bladders of gas, kelp can lengthen by half a meter between one sunrise and the next. It raises whole forests in the shallows, and breathes out as much oxygen as many a forest ashore."
                ),
                Effects = [Key("+50% Birthrate"), Key("+2 oxygen ppm/min")],
                Birthrate = 0.5,
                OxygenGrowth = 2,
            },
            Plant(PhylumSeaPlantSeaweed, Key("Seaweed")) with
            {
                Icon = "Bio_Seaweed",
                Description = Key(
                    "Soaked, pounded, baked and frozen by turns, the weeds of the tide line endure several climates every day. Their leathery fronds bend where other plants would break, which makes them a dependable first planting on an unsettled coast."
                ),
                Effects = [Key("+10% All Tolerances")],
                Heat = new(95_700, 95_700),
                Pressure = new(99_000, 99_000),
                Oxygen = new(121_000, 121_000),
                Water = new(0.825, 0.825),
            },
            Animal(PhylumSeaAnimalCoral, Key("Coral")) with
            {
                Icon = "Bio_Coral",
                Description = Key(
                    "A reef is a city built by animals the size of a grain of rice, each adding its own room to the ruins of its parents'. Corals grow slowly and sicken at the slightest change, but visitors will cross the solar system, and pay handsomely, to swim over a living one."
                ),
                Effects = [Key("-50% All Tolerances"), Key("-50% Birthrate"), Key("+5,000c/min")],
                Heat = new(25_000, 25_000),
                Pressure = new(25_000, 25_000),
                Oxygen = new(15_000, 15_000),
                Birthrate = -0.5,
                MoneyGrowth = 5,
            },
            Animal(PhylumSeaAnimalCrustacean, Key("Crustacean")) with
            {
                Icon = "Bio_Crustacean",
                Description = Key(
                    "Crabs, krill and lobsters wear their skeletons outside and trade them in whenever they need more room. They tidy the seabed, take readily to pens and traps, and have put supper on the table of every coastal town in history."
                ),
                Effects = [Key("+2 population/min")],
                PopulationGrowth = 2,
            },
            Animal(PhylumSeaAnimalFish, Key("Fish")) with
            {
                Icon = "Bio_Fish",
                Description = Key(
                    "Fish were the first animals with backbones, and still have as many species as all the rest together. A single female may scatter a million eggs, so even a young ocean soon holds shoals enough to feed the harbors along its edge."
                ),
                Effects = [Key("+50% Birthrate"), Key("+1 population/min")],
                Birthrate = 0.5,
                PopulationGrowth = 1,
            },
            Animal(PhylumSeaAnimalMammal, Key("Mammal")) with
            {
                Icon = "Bio_Dolphin",
                Description = Key(
                    "The ancestors of whales and seals tried life on land and thought better of it. They took warm blood and deep lungs back to the water with them, and under a coat of blubber they are equally at ease in a lagoon or beneath the pack ice."
                ),
                Effects = [Key("+10% All Tolerances")],
                Heat = new(55_000, 55_000),
                Pressure = new(55_000, 55_000),
                Oxygen = new(33_000, 33_000),
                Water = new(0.55, 0.55),
            },
            Animal(PhylumSeaAnimalReptile, Key("Reptile")) with
            {
                Icon = "Bio_SeaReptile",
                Description = Key(
                    "Turtles, sea snakes and crocodiles borrow their body heat from the water around them. The arrangement serves them splendidly in tropical seas that would exhaust a mammal, but one cold current can leave them too sluggish to surface for air."
                ),
                Effects = [Key("+15% High Temp Tolerance"), Key("-15% Low Temp Tolerance")],
                Heat = new(42_500, 57_500),
            },
            Micro(PhylumLandMicroActinobacteria, Key("Actinobacteria")) with
            {
                Icon = "Bio_Actinobacteria",
                Description = Key(
                    "The smell of earth after rain is the work of these thread-like bacteria. They take apart the toughest dead matter and hand it back as plant food, and it is largely thanks to them that crushed rock ever becomes soil."
                ),
                Effects = [Key("+50% Support Offered")],
                SupportOffered = 3,
            },
            Micro(PhylumLandMicroLichen, Key("Lichen")) with
            {
                Icon = "Bio_Lichen",
                Description = Key(
                    "A lichen is a partnership: a fungus provides the house and an alga does the cooking. Together they can live on bare stone, dry to a crisp for years and wake at the first dew. On a cold mountainside a single patch may be older than the oldest tree."
                ),
                Effects = [Key("+10% All Tolerances")],
                Heat = new(95_700, 95_700),
                Pressure = new(99_000, 99_000),
                Oxygen = new(121_000, 121_000),
                Water = new(0.825, 0.825),
            },
            Micro(PhylumLandMicroFungus, Key("Fungus")) with
            {
                Icon = "Bio_Fungus",
                Description = Key(
                    "A mushroom is only the fruit. The fungus itself is a web of fine threads, sometimes kilometers across, that mines the ground for minerals and trades them to the roots it meets. Few things feed a landscape better, as long as the ground stays damp."
                ),
                Effects = [Key("+50% Support Offered"), Key("-15% Low Water Tolerance")],
                Water = new(0.6375, 0.75),
                SupportOffered = 3,
            },
            Micro(PhylumLandMicroProtozoa, Key("Protozoa")) with
            {
                Icon = "Bio_Protozoa",
                Description = Key(
                    "In the film of water around each grain of soil, protozoa creep, row and hunt like the beasts of a very small savanna. A well-fed one becomes two within hours, so their numbers recover from almost any setback."
                ),
                Effects = [Key("+50% Birthrate")],
                Birthrate = 0.5,
            },
            Plant(PhylumLandPlantGrass, Key("Grass")) with
            {
                Icon = "Bio_Grass",
                Description = Key(
                    "Grass grows from the base rather than the tip, and so shrugs off grazing, fire and the mower alike. Wheat, rice, corn and sugarcane all belong to the family. Wherever it takes root, farms and towns are seldom far behind."
                ),
                Effects = [Key("+2 population/min"), Key("+1,000c/min")],
                PopulationGrowth = 2,
                MoneyGrowth = 1,
            },
            Plant(PhylumLandPlantMoss, Key("Moss")) with
            {
                Icon = "Bio_Moss",
                Description = Key(
                    "Mosses have no true roots and drink directly through their leaves. They carpet ground too cold for anything taller, and carry on working under a blanket of snow, but they are helpless without regular mist or rain."
                ),
                Effects = [Key("+15% Low Temp Tolerance"), Key("-15% Low Water Tolerance")],
                Heat = new(100_050, 87_000),
                Water = new(0.6375, 0.75),
            },
            Plant(PhylumLandPlantShrub, Key("Shrub")) with
            {
                Icon = "Bio_Shrub",
                Description = Key(
                    "Low, woody and many-stemmed, shrubs get by on ground that would starve a tree. They seed early and sprout again from the stump, and are usually the first to close over a landslide or an abandoned landing field."
                ),
                Effects = [Key("+50% Birthrate"), Key("-25% Support Required")],
                SupportRequired = 1.5,
                Birthrate = 0.5,
            },
            Plant(PhylumLandPlantTree, Key("Tree")) with
            {
                Icon = "Bio_Tree",
                Description = Key(
                    "A tree is a long investment. It draws on the soil for decades before it reaches its height, then repays the loan with shade, shelter, food and tons of oxygen. Many colonists say that they first felt at home on the day they stood under one."
                ),
                Effects = [Key("+50% Support Required"), Key("+50% Support Offered"), Key("+2 oxygen ppm/min")],
                SupportRequired = 3,
                SupportOffered = 1.5,
                OxygenGrowth = 2,
            },
            Animal(PhylumLandAnimalAmphibian, Key("Amphibian")) with
            {
                Icon = "Bio_Frog",
                Description = Key(
                    "Frogs, newts and salamanders begin life with gills and end it with legs. They revel in steaming heat that drives other animals into the shade, but they drink and partly breathe through their skin, and can never stray far from water."
                ),
                Effects = [Key("+15% High Temp Tolerance"), Key("-15% Low Water Tolerance")],
                Heat = new(50_000, 57_500),
                Water = new(0.425, 0.5),
            },
            Animal(PhylumLandAnimalBird, Key("Bird")) with
            {
                Icon = "Bio_Bird",
                Description = Key(
                    "With hollow bones and lungs through which the air flows only one way, birds are built around the atmosphere. A dense one lets them soar all day for next to nothing; in a thin one, every wingbeat is a labor."
                ),
                Effects = [Key("+15% High Pressure Tolerance"), Key("-15% Low Pressure Tolerance")],
                Pressure = new(42_500, 57_500),
            },
            Animal(PhylumLandAnimalInsect, Key("Insect")) with
            {
                Icon = "Bio_Insect",
                Description = Key(
                    "Six legs, a suit of armor and a very short childhood have made insects the most numerous animals on Earth. They will fill a continent faster than anything else we can release, though it takes a great many of them to make a meal."
                ),
                Effects = [Key("+100% Birthrate"), Key("-50% Support Offered")],
                SupportOffered = 0.5,
                Birthrate = 1,
            },
            Animal(PhylumLandAnimalMammal, Key("Mammal")) with
            {
                Icon = "Bio_Mammal",
                Description = Key(
                    "Fur, warm blood and milk let mammals carry their own climate with them and share it with their young. They have settled tundra, desert and everything between, and their well-tended litters rarely leave good country empty for long."
                ),
                Effects = [Key("+10% All Tolerances"), Key("+50% Birthrate")],
                Heat = new(55_000, 55_000),
                Pressure = new(55_000, 55_000),
                Oxygen = new(33_000, 33_000),
                Water = new(0.55, 0.55),
                Birthrate = 0.5,
            },
            Animal(PhylumLandAnimalReptile, Key("Reptile")) with
            {
                Icon = "Bio_LandReptile",
                Description = Key(
                    "Sealed in dry scales and hatched from watertight eggs, reptiles were the first backboned animals to cut their ties with the pond. They bask contentedly under hot, heavy skies, and have inherited more than one greenhouse age already."
                ),
                Effects = [Key("+15% High Temp Tolerance"), Key("+15% High Pressure Tolerance")],
                Heat = new(50_000, 57_500),
                Pressure = new(50_000, 57_500),
            },
        ];
}
