/*
 * Holds the fixed data of the governors as one table that is built once and only read afterwards.
 * Each entry gives a faction, the stats that the governor affects, a name and a life story, the
 * last two passed through Key. A governor is identified by position alone, since no entry carries
 * its own OVGovernorType, so the table and that enum must be changed together. The static import
 * of GovernorStat lets the entries list their stats by bare name.
 */
using static Orvantis.Model.Civilisation.GovernorStat;

namespace Orvantis.Model.Civilisation;

/// <summary>The 48 governors, in the order of <see cref="OVGovernorType"/>.</summary>
static class GovernorCatalogue
{
    /// <summary>
    /// Stands outside the Governors list, so no position in the list leads to it and a loop over
    /// the governors doesn't meet it. It has the shape of a real entry, so code that reads a
    /// GovernorInfo needs no null test: its list of stats is empty, not null, and a loop over it
    /// does nothing. Its faction is OVFaction.Count, which none of the listed governors has, and
    /// its name is a plain string that isn't passed through Key.
    /// </summary>
    public static readonly GovernorInfo Placeholder = new(OVFaction.Count, [], "Placeholder", "");

    /// <summary>
    /// Positions 0 to 19 are common, 20 to 34 rare, 35 to 42 epic and 43 to 47 legendary, with one,
    /// two, three and four stats to an entry. The rarity is not stored in the entry, so keep new
    /// ones inside their group. Adding a common governor at position 20 would push the first rare
    /// one to 21 and shift all that follow against the enum. The common entries cover twenty
    /// different stats, one each; each legendary entry ends with a satellite time of its own, and
    /// there is one for each of the five factions.
    /// </summary>
    public static readonly IReadOnlyList<GovernorInfo> Governors =
    [
        // Common
        new(
            OVFaction.FFI,
            [HeatReduction],
            Key("Dr. Ingrid Solvaag"),
            Key(
                "Ingrid spent thirty summers in a hut on the last glacier in Norway, shading it with foil while her colleagues wrote its obituary. It outlived two of them. She takes a planet's temperature twice a day, like a ward nurse, and is seldom pleased."
            )
        ),
        new(
            OVFaction.Gaians,
            [HeatGrowth],
            Key("Tendai Marufu"),
            Key(
                "The frost came to his grandmother's farm out of season, in a single night, and the boy sat up until dawn among her seedlings with candles and clay pots. He lost none. Tendai says that warming a planet is the same job, with more candles."
            )
        ),
        new(
            OVFaction.Sons,
            [PressureGrowth],
            Key("Bogdan Krawiec"),
            Key(
                "Forty years in the boiler houses of Silesia left Bogdan deaf in one ear and sure of one thing: an atmosphere is a boiler that someone forgot to fill. Apprentices swear he can judge the pressure in a pipe by biting it. He neither confirms nor denies it."
            )
        ),
        new(
            OVFaction.UNSA,
            [PressureReduction],
            Key("Lt. Mei-Lin Zhao"),
            Key(
                "Her first patient was a welder brought up too fast from a wreck, and she sat in the chamber with him for nineteen hours until he could feel his legs. Navy diving medicine taught her that pressure only kills in a hurry. She lowers it one stop at a time."
            )
        ),
        new(
            OVFaction.Horizon,
            [OxygenGrowth],
            Key("Rohan Vaidyan"),
            Key(
                "His first fortune came from canned air, sold by the crate through a bad Delhi winter, and he has been faintly ashamed of it ever since. Rohan means to make amends the way a salesman knows best: by flooding the market until the product is free."
            )
        ),
        new(
            OVFaction.FFI,
            [OxygenReduction],
            Key("Prof. Aurelio Bassani"),
            Key(
                "One spark in an oxygen-rich laboratory in Turin took his eyebrows, his bench and part of the ceiling, and gave him his life's work. His students dread the question he puts to every new sky, every plan and now and then their lunch: how well would it burn?"
            )
        ),
        new(
            OVFaction.Gaians,
            [BiomassGrowth],
            Key("Yaretzi Quispal"),
            Key(
                "Her family has farmed the same terraces above the Urubamba for longer than anyone has kept records. Yaretzi left with four hundred kinds of potato seed and a promise to her grandmother that every one of them would be harvested under another sky."
            )
        ),
        new(
            OVFaction.Sons,
            [Habitations],
            Key("Gudrun Achterberg"),
            Key(
                "The shipyards of Kiel taught her to fit forty sailors into a steel tube and keep them sane for months, so housing came easily after that. Gudrun finds room for a bunk where others see a closet, and takes the smallest cabin in every block she builds."
            )
        ),
        new(
            OVFaction.UNSA,
            [Population],
            Key("Samir Haddouche"),
            Key(
                "Samir's parents reached a transit camp outside Oran with one suitcase and a number. Thirty years later he ran the desk that had processed them. He keeps the suitcase under it, meets every shuttle himself, and learns the passengers' names before they learn his."
            )
        ),
        new(
            OVFaction.Horizon,
            [Revenue],
            Key("Penelope Thackeray-Voss"),
            Key(
                "Everyone tells the story of the space station that vanished from the books and turned up in a footnote that only Penelope read. She would rather be known for the dull part: ten thousand small sums in the City of London, each slightly wrong, put quietly right."
            )
        ),
        new(
            OVFaction.Horizon,
            [WaterReduction],
            Key("Joost van Aalderen"),
            Key(
                "For nine generations his family kept the sea out of Zeeland and was paid in gratitude. Joost broke with tradition and sent the sea an invoice. An ocean, to him, is a row of building plots that happen to be wet, and he drains them at a profit."
            )
        ),
        new(
            OVFaction.Gaians,
            [WaterGrowth],
            Key("Nasrin Daryaei"),
            Key(
                "As a girl she followed her father through the old water tunnels under Yazd, holding the lamp and listening for a trickle in the dark. He taught her that a desert is only keeping its water out of sight. She has yet to meet a world that proved him wrong."
            )
        ),
        new(
            OVFaction.Sons,
            [FacilityMaintenance],
            Key("Old Fergus McAteer"),
            Key(
                "The pump he mended as an apprentice on the Clyde has run for fifty-nine years, and Fergus can name everyone who has opened it since and what they did wrong. He has never thrown a part away in his life. His workshop is a museum in which everything still works."
            )
        ),
        new(
            OVFaction.UNSA,
            [Birthrate],
            Key("Abena Owusu-Darko"),
            Key(
                "A midwife trained in Kumasi, Abena delivered the first twins born in free fall, and caught the second as he drifted past her ear. About a tenth of the off-world population now calls her Auntie. She answers to it cheerfully, and to very little else."
            )
        ),
        new(
            OVFaction.Horizon,
            [CultureRevenue],
            Key("Kenji Morisato"),
            Key(
                "His best-known show was a sold-out concert in a vacuum: ninety minutes of a band playing in silence to an audience in pressure suits, every one of whom bought the shirt. Kenji can turn any local habit into a festival, and any festival into a line of jackets."
            )
        ),
        new(
            OVFaction.FFI,
            [BiomassConsumption],
            Key("Dr. Lakshmi Raghunath"),
            Key(
                "For three years Lakshmi lived in a sealed room in Chennai on what nine square meters of plants could give her, and published every menu, the lean months included. The papers made her name. Today she reads a city's leftovers the way other doctors read a pulse."
            )
        ),
        new(
            OVFaction.Gaians,
            [ConstructionCost],
            Key("Mateo Ixcoy"),
            Key(
                "When a mudslide buried his village in the Guatemalan highlands, Mateo rebuilt it out of the mudslide, after a long argument with the relief agency that had brought bricks. He still will not ship a brick across space while there is a perfectly good planet underfoot."
            )
        ),
        new(
            OVFaction.Sons,
            [ConstructionTime],
            Key("Oksana Hrytsenko"),
            Key(
                "Oksana won the Kharkiv crane championship three years running, then gave it up out of boredom. She eats standing up, talks while she climbs, and has twice finished a roof before the walls arrived. Site managers who ask her to slow down are told that she already has."
            )
        ),
        new(
            OVFaction.UNSA,
            [UpgradeTime],
            Key("Sgt. Tavita Leaupepe"),
            Key(
                "In mid-voyage Tavita once changed a troopship's reactor pump without waking a single passenger, and was cross to be given a medal for it, because that meant waking them. He does not believe in switching things off to improve them, and will say so softly while he works."
            )
        ),
        new(
            OVFaction.Horizon,
            [UpgradeCost],
            Key("Dolores Quintanar"),
            Key(
                "Behind a parts stall in Monterrey, Dolores learned that nothing is ever worn out, only badly argued for. She runs Horizon's purchasing floor the same way. She will not pay for a new model while the old one can be talked into another year, and suppliers know it."
            )
        ),
        // Rare
        new(
            OVFaction.FFI,
            [WaterGrowth, Revenue],
            Key("Dr. Anouk Qaunaq"),
            Key(
                "Anouk grew up in Iqaluit watching the sea ice leave a little earlier every spring, and became an astronomer to go and find some more. Of the nine thousand comets in her catalog, she quietly filed a claim on the wettest. She now owns more ice than her homeland has left, and sells it on time, at a fair price."
            )
        ),
        new(
            OVFaction.Gaians,
            [WaterReduction, BiomassConsumption],
            Key("Rafiq Talukdar"),
            Key(
                "Three times the delta took Rafiq's farm, and three times he drained the fields, planted again and fed the district from whatever the water had left. He bears the water no grudge. He simply knows where it ought to go, and how many mouths a field can feed once the water has been persuaded to leave it."
            )
        ),
        new(
            OVFaction.Sons,
            [HeatGrowth, FacilityMaintenance],
            Key("Hekla Brynjarsdottir"),
            Key(
                "The crew that drilled into a magma chamber under Krafla called it an accident. Hekla, who had chosen the spot, never did. The well she built over it heated half of Iceland for decades on machines that ran hotter than anyone thought they could. She asks the same of her staff, and of herself."
            )
        ),
        new(
            OVFaction.UNSA,
            [HeatReduction, Birthrate],
            Key("Dr. Idris Wad Hamid"),
            Key(
                "In the summer that the Khartoum grid failed, Idris kept a maternity ward cool with wind towers, wet clay and a line of volunteers passing water, and did not lose one child. He holds that people start families wherever they can sleep at night, and has made it his business to see that they can."
            )
        ),
        new(
            OVFaction.FFI,
            [PressureGrowth, CultureRevenue],
            Key("Maestro Lucien Abelard"),
            Key(
                "He built church organs in Normandy until the day he read that most planets are silent, and took it personally. At fifty he enrolled to study atmospheric physics. Lucien now thickens each new sky until it will carry a tune, then sells tickets to the first concert, with a small surcharge for the front rows."
            )
        ),
        new(
            OVFaction.FFI,
            [PressureReduction, Population],
            Key("Dr. Pema Lhadon"),
            Key(
                "Pema was born five thousand meters up on the Tibetan plateau, and has always found sea-level air a little rich. Her studies of how the body adapts to thin skies persuaded a million nervous emigrants that they would manage, and they did. No one has ever seen her out of breath, least of all on stairs."
            )
        ),
        new(
            OVFaction.Gaians,
            [BiomassGrowth, ConstructionCost],
            Key("Iracema Tavari"),
            Key(
                "On the banks of the Amazon she trained the roots of fig trees into a bridge, then into a school with a living roof, and then into most of a town. It took her whole youth and cost almost nothing. Her building plans still consist of a seed packet and a date, and the planning office has stopped sending them back."
            )
        ),
        new(
            OVFaction.Sons,
            [Habitations, ConstructionTime],
            Key("Park Dae-hyun"),
            Key(
                "Dae-hyun ran a shipyard in Ulsan for twenty years before it struck him that a supertanker stood on end is an apartment block with an excellent hull. His crews launch a finished neighborhood every Friday afternoon. He breaks a bottle on each one, and insists that it brings the tenants luck."
            )
        ),
        new(
            OVFaction.UNSA,
            [Population, UpgradeTime],
            Key("Cmdr. Adaeze Nwankpa"),
            Key(
                "When the lagoon came over Lagos, Adaeze moved four million people out in nineteen days, and widened the bridges while they were crossing them. She has never since agreed that a place is full. There is always room for one more, she says, provided that you start on the extension now, and not after the meeting."
            )
        ),
        new(
            OVFaction.Horizon,
            [Revenue, UpgradeCost],
            Key("Beauregard Tull"),
            Key(
                "Beauregard buys bankrupt asteroid mines, replaces one small part in each, and sells them back to their owners for a fortune. He is the friendliest man in the belt, and will talk to you about anything at all, from his mother's pecan pie to the finer points of orbital law, except which part."
            )
        ),
        new(
            OVFaction.FFI,
            [OxygenReduction, BiomassConsumption],
            Key("Dr. Sora Lindqvist-Abe"),
            Key(
                "Sora wrote their doctorate on microbes from a borehole three kilometers under Hokkaido, creatures that neither breathe oxygen nor waste a crumb, and came back up convinced that both habits are overrated. They regard oxygen as a corrosive fad, and can make a ration last until it is of interest to historians."
            )
        ),
        new(
            OVFaction.Gaians,
            [OxygenGrowth, ConstructionCost],
            Key("Wiremu Tahanga"),
            Key(
                "Wiremu's kelp farms in the Hauraki Gulf freshened the air of Auckland, and the stalks, pressed into boards, went into the walls of half its new houses. He learned the trade from his uncles and his manners from his grandmother. Before he plants a new ocean, he stands on its shore and asks permission."
            )
        ),
        new(
            OVFaction.Sons,
            [FacilityMaintenance, ConstructionTime],
            Key("Zarina Bekmuratova"),
            Key(
                "Zarina spent her childhood on the steppe downrange of the launch site, stripping fallen rocket stages for anything her village could use. She learned that the best machine is one a tired person can mend in the dark. Everything she designs goes together with a single wrench, and she carries it everywhere, even to dinner."
            )
        ),
        new(
            OVFaction.UNSA,
            [Birthrate, UpgradeTime],
            Key("Col. Eamon Devereux"),
            Key(
                "The eldest of nine in a small house in Cork, and now the father of seven, Eamon has spent his life adding rooms at short notice. The army made a colonel of engineers of him. He can refit a barracks as a nursery overnight, and in the colonies he governs he is usually asked to."
            )
        ),
        new(
            OVFaction.Horizon,
            [CultureRevenue, UpgradeCost],
            Key("Valentina Sarracino"),
            Key(
                "The theaters of Buenos Aires taught Valentina that a new reactor and an old one with better lighting draw the same applause. Her cities are so glamorous that contractors cut their rates to be seen working in them, and so lively after dark that the night markets pay for the streetlights."
            )
        ),
        // Epic
        new(
            OVFaction.Gaians,
            [HeatReduction, BiomassGrowth, ConstructionCost],
            Key("Mother Aissata Konare"),
            Key(
                "She planted the first acacia on the edge of Timbuktu with a leaking bucket, because it was the only bucket she had. Sixty years later her forest could be seen from the Moon, and the Sahel was four degrees cooler. Mother Aissata has come to space only because she ran out of desert. She brought the bucket, and has still not had it mended."
            )
        ),
        new(
            OVFaction.Sons,
            [HeatGrowth, Habitations, ConstructionTime],
            Key("Forgemaster Ruslan Chernykh"),
            Key(
                "When the power died in Norilsk in the depth of the polar night, Ruslan relit the smelter by hand and, before the week was out, had built shelters for ninety thousand people around its heat. It cost him his left eye. Every city he has planned since is laid out the same way: a ring of homes around a fire."
            )
        ),
        new(
            OVFaction.UNSA,
            [PressureGrowth, Population, UpgradeTime],
            Key("Admiral Corazon Magbanua"),
            Key(
                "Eight months from port, with a hole in the hull and the air running thin, Admiral Magbanua began breaking down the cargo to make more of it, and rebuilt her ship around its passengers deck by deck. She arrived with more people than she had set out with. Families now wait for years to live wherever she is posted."
            )
        ),
        new(
            OVFaction.Horizon,
            [PressureReduction, Revenue, UpgradeCost],
            Key("Khalid bin Zafran"),
            Key(
                "Everyone else saw the crushing sky of Venus as an obstacle. Khalid, whose family had run cargo out of Muscat for three centuries, saw stock lying about unguarded. He sells it by the ton to worlds that have too little air, and has arranged to be paid at both ends of every pipeline he owns."
            )
        ),
        new(
            OVFaction.Gaians,
            [OxygenGrowth, BiomassGrowth, BiomassConsumption],
            Key("Dr. Marlee Yindarra"),
            Key(
                "Marlee was raised on the coast near Shark Bay, beside the living stones whose ancestors first put oxygen into Earth's air, and was taught as a child to call them her elders. She studied them for half her life before she planted anything of her own. On each new world she teaches what her family taught her: take a little, and leave it growing."
            )
        ),
        new(
            OVFaction.Sons,
            [OxygenReduction, Habitations, FacilityMaintenance],
            Key("Anselm Okoro-Dietz"),
            Key(
                "Anselm was six when rust ate through the habitat he was born in, and he has never forgiven oxygen. He builds sealed cities filled with inert air, where the steel is meant to stay bright for a thousand years. He keeps a breathing mask within reach at all times, and breathes ordinary air, his friends say, only under protest."
            )
        ),
        new(
            OVFaction.UNSA,
            [WaterGrowth, Population, Birthrate],
            Key("Envoy Leilani Kahananui"),
            Key(
                "Leilani learned to read the swell from her grandfather, who had sailed to Tahiti by the stars, and took the same patience into the treaty rooms. She found new homes for the people of a dozen drowned island nations, and signed nothing that did not include a beach. Where she governs, the families follow the tide, and the children swim before they walk."
            )
        ),
        new(
            OVFaction.Horizon,
            [WaterReduction, Revenue, CultureRevenue],
            Key("Contessa Ottavia Morosin"),
            Key(
                "The Contessa raised Venice out of its lagoon with her own money, and had every coin of it back within three carnivals. She now drains alien seas, and always stops at exactly the depth that suits a gondola. A city, she says, is only a theater with plumbing, and every one that she builds has a canal for the audience."
            )
        ),
        // Legendary
        new(
            OVFaction.FFI,
            [HeatReduction, FacilityMaintenance, UpgradeTime, SatelliteTimeSpaceElevator],
            Key("Director Shun Takamagahara"),
            Key(
                "In a cold laboratory in Sapporo he spun the first thread strong enough to hang from orbit, and then spent forty years making sure that it would never need repair. The Director plans in millennia and speaks about once a week, usually to decline something. He has never been known to raise either his voice or the temperature."
            )
        ),
        new(
            OVFaction.Gaians,
            [BiomassGrowth, BiomassConsumption, ConstructionCost, SatelliteTimeSoletta],
            Key("Matriarch Selamawit Tesfahun"),
            Key(
                "For two years, while ash hid the sun, Selamawit kept the last church forest of the Ethiopian highlands alive with ten thousand hand mirrors, held up in turns by everyone in the valley. Every tree planted beyond Earth descends from that grove. The Matriarch of the Gaians still says that she was only the gardener, and that the light did the work."
            )
        ),
        new(
            OVFaction.Sons,
            [Habitations, FacilityMaintenance, ConstructionTime, SatelliteTimeSkyFarm],
            Key("High Artificer Stavros Kalkanis"),
            Key(
                "A foundry accident on Lemnos took Stavros's right arm when he was nineteen. He cast a better one in bronze, and has regarded nature ever since as a first draft. The High Artificer of the Sons has housed forty million people in places that wanted them dead, and fed them from wheat fields that he hung in the sky."
            )
        ),
        new(
            OVFaction.UNSA,
            [Population, Birthrate, UpgradeTime, SatelliteTimeAcademy],
            Key("Secretary Amara Lindiwe Sithebe"),
            Key(
                "Amara taught sixty children under a tree in KwaZulu-Natal, and later found that a hundred and ninety squabbling governments responded to the same methods. The charter that opened space to every family on Earth is in her handwriting. The Secretary asks one question of every colony, and it is never about money: how many of its children are in school?"
            )
        ),
        new(
            OVFaction.Horizon,
            [Revenue, CultureRevenue, UpgradeCost, SatelliteTimeSurveyor],
            Key("Chairwoman Vivienne Tan-Ashby"),
            Key(
                "At sixteen Vivienne rented a dying satellite for one afternoon, pointed it at an asteroid that no one else wanted, and bought the street she grew up on in Singapore with what she saw. Horizon made her its chairwoman before she was forty. She is said to know the price of everything in the system, having set most of them herself."
            )
        ),
    ];
}
