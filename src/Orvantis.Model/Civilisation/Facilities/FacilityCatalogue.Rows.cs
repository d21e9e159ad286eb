/*
 * Holds the base figures and English texts from which MakeEntry builds each facility's catalogue
 * entry. Rows is indexed by the numeric value of the facility type, with the construction
 * placeholder at 0 and then six rows to a zone: three tiers that lower a value, or house people in
 * the last zone, and three that raise one. Without biospheres, types 25 to 30 read BiomassFarms
 * instead, by their distance from the first of them. The order of both tables is therefore part of
 * the data, and a row moved or left out shifts those after it onto the wrong types.
 */
using static Orvantis.Model.Civilisation.FacilityEffect;

namespace Orvantis.Model.Civilisation;

static partial class FacilityCatalogue
{
    /// <summary>
    /// One facility before the rules are applied, with amounts for level 1. Adapt may change an
    /// amount or its target: Hab Unit's 100 habitations become 200 for a beginner, Spaceport's 10
    /// money becomes 0 for an expert, and Solar Shade's -20 oxygen becomes -20 biomass without
    /// biospheres. An effect should appear once in a row, also after such a change of target,
    /// because FacilityInfo keeps one amount per effect and a later one overwrites the earlier.
    /// Prices and times are not given here, as FacilityInfo works them out from the tier.
    /// </summary>
    sealed record Row(string Name, (FacilityEffect Effect, int Amount)[] Effects, string Summary);

    /// <summary>Every type in order, as it is on Normal difficulty in a game with biospheres.</summary>
    static readonly Row[] Rows =
    [
        new(Key("(Under Construction)"), [], ""),
        new(
            Key("Cooling Plant"),
            [(Heat, -4)],
            Key(
                "Banks of supercooled coils drink the warmth out of the air and turn it into electricity. One plant barely makes a draft, but a few dozen will move the thermometer of a whole world."
            )
        ),
        new(
            Key("Aerostat Platform"),
            [(Heat, -40), (Money, 3)],
            Key(
                "Whole neighborhoods of homes and workshops ride the wind on vast floating decks. Their shadows cool the lower atmosphere and the ground beneath it, and the view pays for itself."
            )
        ),
        new(
            Key("Solar Shade"),
            [(Heat, -100), (Oxygen, -20), (Money, -5)],
            Key(
                "A parasol thousands of kilometers wide is parked between the planet and its sun. In its shadow the whole world cools and a heavy atmosphere can at last be thinned. Nothing about it is cheap or easy."
            )
        ),
        new(
            Key("Heating Cluster"),
            [(Heat, 4)],
            Key(
                "Thousands of windmills and solar coils, each wired to a small heating element, are scattered across the plain. It is only a little warmth, but every thaw has to start somewhere."
            )
        ),
        new(
            Key("Borehole"),
            [(Heat, 60), (Pressure, 10)],
            Key(
                "A shaft is sunk to the hot pockets of the lower crust and upper mantle. Heat and gas come roaring up it day and night, warming the planet and thickening its air."
            )
        ),
        new(
            Key("Orbital Mirror"),
            [(Heat, 120), (Oxygen, -20), (Water, -10)],
            Key(
                "A giant sheet of silvered film catches sunlight that would have missed the planet and throws it onto the surface. There is no more effective way to warm a world than to give it a second sun."
            )
        ),
        new(
            Key("Sequestration Plant"),
            [(Pressure, -4)],
            Key(
                "Pumps draw in the atmosphere, compress it and force it into sealed reservoirs underground. Bottling a sky takes a great many hands and a great deal of patience, but it works."
            )
        ),
        new(
            Key("Biofixture Lab"),
            [(Pressure, -40), (Oxygen, 10)],
            Key(
                "Engineered enzymes pry carbon dioxide apart. The carbon is fed back into the biosphere and the oxygen is let go, leaving the air both thinner and sweeter."
            )
        ),
        new(
            Key("Hydrogen Processor"),
            [(Pressure, -100), (Water, 20), (Heat, 10)],
            Key(
                "Carbon dioxide meets hydrogen over beds of hot iron in the Bosch reaction. The atmosphere thins rapidly, and out of the far end come solid carbon, fresh water and a little heat."
            )
        ),
        new(
            Key("Thermal Dust"),
            [(Pressure, 4)],
            Key(
                "Crop dusters lay a fine black powder over fields of frozen carbon dioxide. The darkened ice soaks up the sunlight and slowly steams away into the atmosphere."
            )
        ),
        new(
            Key("AtmoGen Suite"),
            [(Pressure, 60), (Oxygen, 10)],
            Key(
                "These automated chemical works were first built to fight climate change on Earth. Give them rock, power and a recipe, and they will pour out whichever gases a young sky is short of."
            )
        ),
        new(
            Key("Pocket Mine"),
            [(Pressure, 100), (Oxygen, 20), (Money, 2)],
            Key(
                "Surveyors hunt down bubbles of gas that have been trapped far below the surface for eons. Opened with great care, each one thickens the atmosphere faster than any factory could."
            )
        ),
        new(
            Key("O2 Filter"),
            [(Oxygen, -4)],
            Key(
                "Molecular sieves strain oxygen out of the air and pack it into pressurized tanks. Some is shipped off-world, some goes to industry, and the rest is simply buried."
            )
        ),
        new(
            Key("Carbon Fixer"),
            [(Oxygen, -40), (Pressure, 10)],
            Key(
                "Powdered carbon is fed to an atmosphere that has oxygen to spare. The gas that forms is heavier and holds warmth better, so the air thickens as its oxygen content falls."
            )
        ),
        new(
            Key("Hydro Generator"),
            [(Oxygen, -80), (Water, 20)],
            Key(
                "Hydrogen is burned in towering furnaces that gulp oxygen straight from the sky. The only ash is pure, brand-new water."
            )
        ),
        new(
            Key("Oxygen Plant"),
            [(Oxygen, 4)],
            Key(
                "Even a dead world is full of oxygen, locked up in its dust and in carbon monoxide and dioxide. This plant breaks those bonds and sets it free, one breath at a time."
            )
        ),
        new(
            Key("CyanoVats"),
            [(Oxygen, 60), (Pressure, -10)],
            Key(
                "Terraced gardens of blue-green cyanobacteria bubble away under glass. Their ancestors gave Earth its breathable air, and they are happy to begin the job again here."
            )
        ),
        new(
            Key("Kelp Farm"),
            [(Oxygen, 120), (Water, 20), (Pressure, -10)],
            Key(
                "Long before the planet can support kelp of its own, we can grow it in lamplit laboratory tanks. The crowded fronds give off oxygen in enormous quantities."
            )
        ),
        new(
            Key("GeoCistern"),
            [(Water, -4)],
            Key(
                "Colossal caverns are hollowed out deep under the crust and lined against collapse. Water we cannot use is poured down into the dark and locked away."
            )
        ),
        new(
            Key("Electrolysis Plant"),
            [(Water, -40), (Oxygen, 10)],
            Key(
                "A strong current splits unwanted water in two. The hydrogen is kept to power the city, and the oxygen is released into the atmosphere."
            )
        ),
        new(
            Key("Ice Launcher"),
            [(Water, -120), (Pressure, -10), (Money, 3)],
            Key(
                "Seawater is frozen into blocks the size of buildings, given a heatproof coat and fired into space like comets in reverse. One captain of industry calls it \"returning the empties.\" Tourists come from far and wide to watch the launches."
            )
        ),
        new(
            Key("Cloud Seeder"),
            [(Water, 4)],
            Key(
                "Aircraft trail fine salts through the air to coax it into clouds and rain. This makes no new water, but it draws hidden moisture back into circulation."
            )
        ),
        new(
            Key("Aquifer Network"),
            [(Water, 40), (Pressure, 10)],
            Key(
                "Buried glaciers and sunless lakes lie under the driest ground. A web of wells and pipelines taps them and brings the planet's own water back to the surface."
            )
        ),
        new(
            Key("Comet Sling"),
            [(Water, 120), (Money, 8), (Heat, -10)],
            Key(
                "Hubs in deep space lasso passing comets and nudge them our way. With the whole outer system for a reservoir, the supply of water is as good as endless."
            )
        ),
        new(
            Key("Tidal Enclave"),
            [(AquaticSpecies, 1)],
            Key(
                "Sheltered pools and patient keepers give one new aquatic species at a time a safe start in life. When it is ready for the open sea, the gates are lifted."
            )
        ),
        new(
            Key("Deep-Sea Collective"),
            [(AquaticSpecies, 2), (Oxygen, 10)],
            Key(
                "From a station on the sea floor, researchers keep watch over our new aquatic species. What they learn down there lets us introduce the next ones much sooner."
            )
        ),
        new(
            Key("Reef Institute"),
            [(AquaticSpecies, 3), (Population, 10), (Water, 20)],
            Key(
                "The celebrated marine ecologist Noelani Varga has gathered thousands of experts under one roof. They share a single goal: an ocean whose life can keep its own balance."
            )
        ),
        new(
            Key("Automated Nursery"),
            [(TerrestrialSpecies, 1)],
            Key(
                "Tireless machines sow, hatch and tend each newly designed species. Then they carry it out across the surface, to wherever it has the best chance."
            )
        ),
        new(
            Key("EcoSimulator"),
            [(TerrestrialSpecies, 2), (Heat, 10)],
            Key(
                "Supercomputers run through a million ecosystems a night to find the organisms this world will need next. The night shift swears that it would make a very popular game."
            )
        ),
        new(
            Key("Zoological Society"),
            [(TerrestrialSpecies, 3), (Pressure, 20), (Water, -20)],
            Key(
                "Lectures, parks and field trips teach a whole population how living things depend on one another. A public that understands ecology is a giant stride toward a global biosphere."
            )
        ),
        new(
            Key("Hab Unit"),
            [(Habitations, 100)],
            Key(
                "Bunks, a galley and a good strong door, in one compact airtight shell. It is all that a landing party or a new settlement needs to get through the night."
            )
        ),
        new(
            Key("Hab Complex"),
            [(Habitations, 2500), (Oxygen, 10)],
            Key(
                "The next generation of self-contained housing has corridors, gardens and rooms with a door of their own. It is built for a larger community that has come to stay."
            )
        ),
        new(
            Key("Hab Dome"),
            [(Habitations, 50000), (Water, 20), (Oxygen, 10)],
            Key(
                "A huge translucent dome vaults over streets, parks and towers. Thousands upon thousands of people live beneath it in comfort, and some forget that it is there."
            )
        ),
        new(
            Key("Children's Creche"),
            [(Population, 10)],
            Key(
                "The whole community shares in minding and teaching its children. Parenthood is far less daunting with help next door, and the birthrate shows it."
            )
        ),
        new(
            Key("Transit Network"),
            [(Population, 80), (Oxygen, -10)],
            Key(
                "Roads and rails reach out across the surface and open up the frontier. Immigrants come more readily to a world where they can get somewhere."
            )
        ),
        new(
            Key("Spaceport"),
            [(Population, 120), (Money, 10), (Pressure, 10)],
            Key(
                "A proper terminal replaces the scorched patch of ground where ships used to land. Visitors and settlers stream through its gates, and the city's revenue rises with them."
            )
        ),
    ];

    /// <summary>What takes the place of the six species facilities in a game without biospheres.</summary>
    static readonly Row[] BiomassFarms =
    [
        new(
            Key("Algae Colony"),
            [(Biomass, 8), (Water, -4)],
            Key(
                "The biosphere begins as smears of tailored algae in gardens open to the sky. They are not much to look at, but every paradise starts as pond scum."
            )
        ),
        new(
            Key("Kelp Forest"),
            [(Biomass, 80), (Oxygen, 30)],
            Key(
                "Giant kelp stands forty meters tall, from its holdfast on the seabed to the sunlit surface. Let loose in the new oceans, it spreads into swaying forests on which all underwater life will be founded."
            )
        ),
        new(
            Key("Coral Reef"),
            [(Biomass, 120), (Population, 20), (Money, 4)],
            Key(
                "Earth lost its great reefs in the middle of the 21st century, and here we are growing one anew. It is a haven for countless species, and visitors will cross the system to see it."
            )
        ),
        new(
            Key("Soil Farm"),
            [(Biomass, 4)],
            Key(
                "Grit, compost and microbes are blended into rich soil and spread over the bare rock. It gives plants a foothold until the biosphere can make its own."
            )
        ),
        new(
            Key("Grass Farm"),
            [(Biomass, 40), (Water, -10)],
            Key(
                "Hardy engineered grasses knit the loose ground together. Every meadow, marsh and woodland of the future will be laid on top of them."
            )
        ),
        new(
            Key("Forest Stand"),
            [(Biomass, 100), (Oxygen, 20), (Water, -20)],
            Key(
                "Groves of nursery-grown trees are planted just where wind and water will carry their seed furthest. From each of them a forest marches outward, centuries ahead of schedule."
            )
        ),
    ];
}
