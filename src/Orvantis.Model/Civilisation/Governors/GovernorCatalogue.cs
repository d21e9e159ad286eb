using static Orvantis.Model.Civilisation.GovernorStat;

namespace Orvantis.Model.Civilisation;

/// <summary>The 48 governors, in the order of <see cref="OVGovernorType"/>.</summary>
static class GovernorCatalogue
{
    public static readonly GovernorInfo Placeholder = new(OVFaction.Count, [], "Placeholder", "");

    public static readonly IReadOnlyList<GovernorInfo> Governors =
    [
        // Common
        new(
            OVFaction.FFI,
            [HeatReduction],
            Key("Dr. Ingrid Solvaag"),
            Key(
                "For thirty years she nursed the last glacier in Norway through its summers. It survived. Now sixty, silver-braided and never without her fur-lined hood, she regards any planet above freezing as a patient running a fever."
            )
        ),
        new(
            OVFaction.Gaians,
            [HeatGrowth],
            Key("Tendai Marufu"),
            Key(
                "As a boy in Zimbabwe he kept his grandmother's seedlings alive through a freak frost with candles and clay pots. He is twenty-eight now, with a broad grin and short dreadlocks, and has merely scaled up the candles."
            )
        ),
        new(
            OVFaction.Sons,
            [PressureGrowth],
            Key("Bogdan Krawiec"),
            Key(
                "A bald, walrus-mustached boilermaker from Silesia, he claims at fifty-five that he can tell the pressure in a pipe by biting it. To him an atmosphere is just a very large boiler that someone forgot to fill."
            )
        ),
        new(
            OVFaction.UNSA,
            [PressureReduction],
            Key("Lt. Mei-Lin Zhao"),
            Key(
                "She spent six years as a navy diving doctor in the South China Sea, bringing people up from the deep one careful stop at a time. At thirty-two, black bob as exact as her tables, she is ready to decompress a planet."
            )
        ),
        new(
            OVFaction.Horizon,
            [OxygenGrowth],
            Key("Rohan Vaidyan"),
            Key(
                "He made his first million selling canned air in the Delhi smog and has felt bad about it ever since. Thirty-five, bearded and beautifully tailored, he now intends to make the product so plentiful that nobody can charge for it."
            )
        ),
        new(
            OVFaction.FFI,
            [OxygenReduction],
            Key("Prof. Aurelio Bassani"),
            Key(
                "One spark in an oxygen-rich laboratory in Turin cost him his eyebrows and made his career. The white-haired professor, seventy-one, peers at every new sky through round spectacles and asks how well it would burn."
            )
        ),
        new(
            OVFaction.Gaians,
            [BiomassGrowth],
            Key("Yaretzi Quispal"),
            Key(
                "Raised on the potato terraces of the Peruvian Andes, she left Earth at twenty-four with four hundred kinds of seed sewn into the hem of her shawl and a few more in her long black braids. Customs found eleven."
            )
        ),
        new(
            OVFaction.Sons,
            [Habitations],
            Key("Gudrun Achterberg"),
            Key(
                "She fitted out submarines in Kiel before she turned to housing, and she can still find room for a bunk where others see a closet. Forty-seven, square-jawed, with cropped blond hair, she sleeps in the smallest cabin herself."
            )
        ),
        new(
            OVFaction.UNSA,
            [Population],
            Key("Samir Haddouche"),
            Key(
                "Born in a transit camp outside Oran, he grew up to run the resettlement desk that once processed his parents. At forty-four, his curls already graying, he meets every shuttle in person and greets each passenger by name."
            )
        ),
        new(
            OVFaction.Horizon,
            [Revenue],
            Key("Penelope Thackeray-Voss"),
            Key(
                "A red-haired London auditor of thirty-nine, she once found a missing space station in a footnote. When she lowers her narrow glasses and asks to see the receipts, whole departments turn profitable out of fright."
            )
        ),
        new(
            OVFaction.Horizon,
            [WaterReduction],
            Key("Joost van Aalderen"),
            Key(
                "Nine generations of his family kept the sea out of Zeeland, and he was the first to send it an invoice. Tall, sandy-haired and fifty, he looks at an ocean and sees building plots that happen to be wet."
            )
        ),
        new(
            OVFaction.Gaians,
            [WaterGrowth],
            Key("Nasrin Daryaei"),
            Key(
                "She learned from her father how to follow the old water tunnels under the Iranian desert, listening for a trickle in the dark. Forty-one, in a sea-green headscarf, she has yet to meet a world that was as dry as it looked."
            )
        ),
        new(
            OVFaction.Sons,
            [FacilityMaintenance],
            Key("Old Fergus McAteer"),
            Key(
                "Nobody has seen this Clydeside fitter without his flat cap, or seen him throw anything away. He is seventy-six, his white beard smells of machine oil, and the pump he mended as an apprentice is still running."
            )
        ),
        new(
            OVFaction.UNSA,
            [Birthrate],
            Key("Abena Owusu-Darko"),
            Key(
                "A midwife from Kumasi, she delivered the first twins born in free fall and caught them both. Now fifty-eight, round-cheeked under a bright head wrap, she is called Auntie by about a tenth of the off-world population."
            )
        ),
        new(
            OVFaction.Horizon,
            [CultureRevenue],
            Key("Kenji Morisato"),
            Key(
                "At twenty-six this Osaka promoter with electric-blue hair has already sold out a concert in a vacuum, where nobody could hear it. He can turn any local habit into a festival, and any festival into a line of jackets."
            )
        ),
        new(
            OVFaction.FFI,
            [BiomassConsumption],
            Key("Dr. Lakshmi Raghunath"),
            Key(
                "She lived for three years in a sealed room in Chennai on the produce of nine square meters, and published the menus. Forty-five, with a gray-streaked bun, she weighs a city's leftovers the way other doctors take a pulse."
            )
        ),
        new(
            OVFaction.Gaians,
            [ConstructionCost],
            Key("Mateo Ixcoy"),
            Key(
                "He rebuilt his Guatemalan village after a mudslide, using the mudslide. A weathered man of fifty-two in a straw hat, he refuses to ship a brick across space when there is a perfectly good planet underfoot."
            )
        ),
        new(
            OVFaction.Sons,
            [ConstructionTime],
            Key("Oksana Hrytsenko"),
            Key(
                "Kharkiv's youngest crane champion wears her welding goggles pushed up on a blond ponytail, to save the time of looking for them. She is twenty-nine, eats standing up, and has been known to finish a roof before the walls arrived."
            )
        ),
        new(
            OVFaction.UNSA,
            [UpgradeTime],
            Key("Sgt. Tavita Leaupepe"),
            Key(
                "This huge, soft-spoken Samoan engineer once changed a troopship's reactor pump without waking the passengers. He is thirty-eight, wears his hair in a topknot, and does not believe in switching things off to improve them."
            )
        ),
        new(
            OVFaction.Horizon,
            [UpgradeCost],
            Key("Dolores Quintanar"),
            Key(
                "She haggled her way from a parts stall in Monterrey to the head of Horizon's purchasing floor. Sixty-three, with silver curls and enormous gold earrings, she has never paid for a new model when the old one could be talked into it."
            )
        ),
        // Rare
        new(
            OVFaction.FFI,
            [WaterGrowth, Revenue],
            Key("Dr. Anouk Qaunaq"),
            Key(
                "An Inuit astronomer from Baffin Island, she cataloged nine thousand comets and quietly filed a claim on the wettest. At thirty-six she wears her grandmother's chin tattoo and owns more ice than her homeland has left. She delivers it on time, for a fair price."
            )
        ),
        new(
            OVFaction.Gaians,
            [WaterReduction, BiomassConsumption],
            Key("Rafiq Talukdar"),
            Key(
                "The delta swallowed his Bangladeshi farm three times, and three times he drained it and fed the district from what was left. Lean and white-bearded at sixty-seven, in a crocheted cap, he bears the water no grudge. He just knows where it ought to go."
            )
        ),
        new(
            OVFaction.Sons,
            [HeatGrowth, FacilityMaintenance],
            Key("Hekla Brynjarsdottir"),
            Key(
                "She drilled into an Icelandic magma chamber on purpose and heated half the island with the result. Forty-three, freckled, with a copper braid and a burn scar on one cheek, she builds machines that thrive on abuse and expects the same of her staff."
            )
        ),
        new(
            OVFaction.UNSA,
            [HeatReduction, Birthrate],
            Key("Dr. Idris Wad Hamid"),
            Key(
                "Through the worst summers Khartoum ever knew he kept a maternity ward cool with wind towers and wet clay, and did not lose one child. The tall, shaven-headed doctor is forty-nine. He holds that people start families wherever they can sleep at night."
            )
        ),
        new(
            OVFaction.FFI,
            [PressureGrowth, CultureRevenue],
            Key("Maestro Lucien Abelard"),
            Key(
                "A French organ builder with a wild gray mane, he took up atmospheric physics at fifty on learning that most planets are silent. Twelve years on, he thickens the air of each new world until it will carry a tune, then sells tickets to the first performance."
            )
        ),
        new(
            OVFaction.FFI,
            [PressureReduction, Population],
            Key("Dr. Pema Lhadon"),
            Key(
                "Born five thousand meters up in Tibet, she finds most atmospheres needlessly thick. Her studies of how the body adapts have talked a million nervous emigrants aboard. She is thirty-four, with wind-reddened cheeks and turquoise beads in her hair, and is never out of breath."
            )
        ),
        new(
            OVFaction.Gaians,
            [BiomassGrowth, ConstructionCost],
            Key("Iracema Tavari"),
            Key(
                "On the banks of the Amazon she taught fig roots to grow into bridges, and later into schools. At thirty-one, with straight black bangs and a feather in one ear, she submits building plans that consist of a seed packet and a date."
            )
        ),
        new(
            OVFaction.Sons,
            [Habitations, ConstructionTime],
            Key("Park Dae-hyun"),
            Key(
                "He ran a shipyard in Ulsan until he noticed that a supertanker stood on end is an apartment block. Stocky, forty-six and never seen without his white hard hat, he launches a finished neighborhood every Friday and breaks a bottle on it."
            )
        ),
        new(
            OVFaction.UNSA,
            [Population, UpgradeTime],
            Key("Cmdr. Adaeze Nwankpa"),
            Key(
                "She moved four million people out of flooded Lagos in nineteen days, widening the bridges while they crossed. Forty-two, with tight cornrows and a parade-ground voice, the commander believes that there is always room for one more if you start on the extension now."
            )
        ),
        new(
            OVFaction.Horizon,
            [Revenue, UpgradeCost],
            Key("Beauregard Tull"),
            Key(
                "This Texan buys bankrupt asteroid mines, replaces one small part in each and sells them back for a fortune. He is sixty, ruddy and silver-mustached under a cream cowboy hat. He will tell you anything at all, except which part."
            )
        ),
        new(
            OVFaction.FFI,
            [OxygenReduction, BiomassConsumption],
            Key("Dr. Sora Lindqvist-Abe"),
            Key(
                "A Swedish-Japanese microbiologist of twenty-seven, pale, with a lavender undercut, they spent their doctorate among creatures that neither breathe nor waste a crumb. They consider oxygen a corrosive fad, and can make a ration last until it is of interest to historians."
            )
        ),
        new(
            OVFaction.Gaians,
            [OxygenGrowth, ConstructionCost],
            Key("Wiremu Tahanga"),
            Key(
                "A Maori sea farmer, he grew kelp enough to freshen the air of Auckland and pressed the stalks into boards for half its houses. At fifty-four, gray hair tied back and a greenstone at his throat, he asks each new ocean's permission before he plants it."
            )
        ),
        new(
            OVFaction.Sons,
            [FacilityMaintenance, ConstructionTime],
            Key("Zarina Bekmuratova"),
            Key(
                "She grew up in the Kazakh steppe stripping fallen rocket stages for parts, and designs everything to be put together with one wrench. Thirty-seven, with a red bandana and a smear of grease on her brow, she carries the wrench."
            )
        ),
        new(
            OVFaction.UNSA,
            [Birthrate, UpgradeTime],
            Key("Col. Eamon Devereux"),
            Key(
                "The eldest of eleven children in a small house in Cork, and now the father of seven, he has spent all his fifty-one years adding rooms at short notice. The ginger-bearded colonel of engineers can refit a barracks as a nursery overnight, and usually needs to."
            )
        ),
        new(
            OVFaction.Horizon,
            [CultureRevenue, UpgradeCost],
            Key("Valentina Sarracino"),
            Key(
                "Buenos Aires' most famous set designer knows that a new reactor and an old one with better lighting draw the same applause. Forty-eight, with sleek black hair and crimson lipstick, she makes cities so glamorous that contractors cut their rates to be seen there."
            )
        ),
        // Epic
        new(
            OVFaction.Gaians,
            [HeatReduction, BiomassGrowth, ConstructionCost],
            Key("Mother Aissata Konare"),
            Key(
                "She began with one acacia and a leaking bucket on the edge of Timbuktu. Sixty years later her forest could be seen from the Moon, and the Sahel was four degrees cooler. At seventy-nine, deeply lined beneath an indigo turban, she has come to space because she ran out of desert. She brought the bucket."
            )
        ),
        new(
            OVFaction.Sons,
            [HeatGrowth, Habitations, ConstructionTime],
            Key("Forgemaster Ruslan Chernykh"),
            Key(
                "When the power failed in Norilsk in the dead of the polar night, he relit the smelter by hand and built shelters for ninety thousand around it before the week was out. It cost him his left eye. Fifty-seven, black-bearded and patched, he still lays out every city as a ring of homes around a fire."
            )
        ),
        new(
            OVFaction.UNSA,
            [PressureGrowth, Population, UpgradeTime],
            Key("Admiral Corazon Magbanua"),
            Key(
                "The Filipina admiral brought a holed colony ship through eight months of darkness, making air from its cargo and rebuilding it deck by deck. She arrived with more passengers than she had set out with. Now sixty-one, steel-gray under her peaked cap, she has a waiting list of people who will live anywhere she does."
            )
        ),
        new(
            OVFaction.Horizon,
            [PressureReduction, Revenue, UpgradeCost],
            Key("Khalid bin Zafran"),
            Key(
                "Everyone else saw the crushing sky of Venus as an obstacle. This young trader from Muscat saw stock lying about unguarded, and sold it by the ton to worlds that had none. He is thirty-three, with a trim beard and an embroidered cap, and has arranged to be paid at both ends of every pipeline he owns."
            )
        ),
        new(
            OVFaction.Gaians,
            [OxygenGrowth, BiomassGrowth, BiomassConsumption],
            Key("Dr. Marlee Yindarra"),
            Key(
                "An Aboriginal botanist from the west Australian coast, she was raised beside the living stones that first put oxygen in Earth's air, and calls them her elders. At forty-four, with a cloud of dark curls and a dab of ochre on her brow, she teaches new worlds what her family always taught: take a little, and leave it growing."
            )
        ),
        new(
            OVFaction.Sons,
            [OxygenReduction, Habitations, FacilityMaintenance],
            Key("Anselm Okoro-Dietz"),
            Key(
                "Rust killed the habitat he was born in, and he has never forgiven oxygen. The Nigerian-German architect builds sealed cities in inert air, where steel stays bright for a thousand years. Sixty-four, gaunt and bald, he wears a brass breathing mask around his neck and inhales, his friends say, under protest."
            )
        ),
        new(
            OVFaction.UNSA,
            [WaterGrowth, Population, Birthrate],
            Key("Envoy Leilani Kahananui"),
            Key(
                "Descended from Hawaiian navigators, she negotiated new homes for eleven drowned island nations and would sign no treaty that did not include a beach. She is thirty-nine, with a white flower in her long dark hair. Wherever she governs, the tide comes in, the families follow, and the children learn to swim before they walk."
            )
        ),
        new(
            OVFaction.Horizon,
            [WaterReduction, Revenue, CultureRevenue],
            Key("Contessa Ottavia Morosin"),
            Key(
                "She raised Venice out of the lagoon with her own money and had it all back within three carnivals. Seventy, with a tower of white hair and three ropes of pearls, the Contessa now drains alien seas to exactly the depth that suits a gondola. She says that a city is only a theater with plumbing."
            )
        ),
        // Legendary
        new(
            OVFaction.FFI,
            [HeatReduction, FacilityMaintenance, UpgradeTime, SatelliteTimeSpaceElevator],
            Key("Director Shun Takamagahara"),
            Key(
                "In a Sapporo cold laboratory he spun the first thread strong enough to hang from orbit, then spent forty years making sure it would never need repair. The Director is eighty-four, with a long wisp of white beard and a silver implant at his temple. He plans in millennia, speaks about once a week, and has never been known to raise either his voice or the temperature."
            )
        ),
        new(
            OVFaction.Gaians,
            [BiomassGrowth, BiomassConsumption, ConstructionCost, SatelliteTimeSoletta],
            Key("Matriarch Selamawit Tesfahun"),
            Key(
                "She guarded the last church forest of the Ethiopian highlands, and when ash hid the sun for two years she kept it alive with ten thousand hand mirrors. Every tree planted beyond Earth descends from that grove. Sixty-eight, with a crown of white braids wound with living vine, the Matriarch of the Gaians still says that she is only the gardener, and that the light does the work."
            )
        ),
        new(
            OVFaction.Sons,
            [Habitations, FacilityMaintenance, ConstructionTime, SatelliteTimeSkyFarm],
            Key("High Artificer Stavros Kalkanis"),
            Key(
                "A foundry accident on Lemnos took his right arm at nineteen. He cast a better one in bronze, and has felt ever since that nature is a first draft. At fifty-nine, with a mane and beard of iron-gray curls, the High Artificer of the Sons has housed forty million people in places that wanted them dead, and fed them from wheat fields he hung in the sky."
            )
        ),
        new(
            OVFaction.UNSA,
            [Population, Birthrate, UpgradeTime, SatelliteTimeAcademy],
            Key("Secretary Amara Lindiwe Sithebe"),
            Key(
                "She taught sixty children under a tree in KwaZulu-Natal, and later found that a hundred and ninety squabbling governments responded to the same methods. The charter that opened space to every family on Earth is in her handwriting. Sixty-six, with close-cropped white hair and a beaded collar, the Secretary judges a colony by a single figure: how many are in school."
            )
        ),
        new(
            OVFaction.Horizon,
            [Revenue, CultureRevenue, UpgradeCost, SatelliteTimeSurveyor],
            Key("Chairwoman Vivienne Tan-Ashby"),
            Key(
                "At sixteen she rented a dying satellite for an afternoon, pointed it at an asteroid nobody wanted, and bought her home street in Singapore with what she saw. Now fifty-two, with one white streak in her black hair and a golden lens over her right eye, she chairs Horizon. She is said to know the price of everything in the system, having set most of them."
            )
        ),
    ];
}
