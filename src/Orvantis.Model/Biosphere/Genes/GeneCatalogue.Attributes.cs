/*
 * Supplies the catalogue's attribute genes as a plain table, each pairing a gain with a cost. An
 * entry holds localization keys for the player to read and, apart from them, the numbers that
 * express the same effects. Nothing here derives one from the other, so a change of balance means
 * editing both the effect text and the property. The numbers are changes relative to an organism's
 * other values, unlike the phylum entries, which give resulting figures for tolerances and
 * support. The table keeps no state and depends on no order of calls.
 */
using static Orvantis.Model.Biosphere.OVOrganismGeneType;

namespace Orvantis.Model.Biosphere;

static partial class GeneCatalogue
{
    /// <summary>
    /// Builds a new array with new entries on each call. Tolerances, support and birthrate are
    /// signed fractions: 0.5 stands for +50%, 1 for +100% and -0.7 for -70%. The growth properties
    /// are amounts per minute in the unit of their effect text, with money in thousands, so -2 is
    /// shown as "-2,000c/min". A plus on SupportRequired is a cost, since the species then needs
    /// more. An effect that the gene lacks is simply left unset. A limit such as "(Microorganisms
    /// Only)" is part of the description's text; no property set in the entry repeats it.
    /// </summary>
    static GeneInfo[] Attributes() =>
        [
            new(AttributeHightTempTolerance, Key("Heat Adapted"))
            {
                // A tolerance pair is (low side, high side), and its sign tells whether the
                // species bears that side better or worse, not which way a limit moves. Here -0.3
                // goes with "-30% Low Temp Tolerance" and 0.3 with "+30% High Temp Tolerance";
                // Cold Adapted swaps the two. A zero leaves its side alone: Nocturnal has (-0.3,
                // 0) because it only loses tolerance of cold. "All Tolerances" has to be spelled
                // out as both sides of Heat, Pressure, Oxygen and Water, as in Delicate and
                // Extremophile, since no single property covers them.
                Description = Key(
                    "Proteins borrowed from the life of hot springs hold their shape at temperatures that would cook ordinary tissue. The same stiffness makes them seize up on a cold night."
                ),
                Effects = [Key("+30% High Temp Tolerance"), Key("-30% Low Temp Tolerance")],
                Heat = new(-0.3, 0.3),
            },
            new(AttributeLowTempTolerance, Key("Cold Adapted"))
            {
                Description = Key(
                    "Natural antifreeze in every cell stops ice crystals before they can grow, so life goes on well below freezing. A body this good at keeping its warmth, however, has no way to shed it."
                ),
                Effects = [Key("+30% Low Temp Tolerance"), Key("-30% High Temp Tolerance")],
                Heat = new(0.3, -0.3),
            },
            new(AttributeHighPressureTolerance, Key("High Pressure Adapted"))
            {
                Description = Key(
                    "Reinforced membranes and a body with no hollow spaces let this species bear a crushing atmosphere. It comes to rely on the squeeze, and swells painfully when the weight is lifted."
                ),
                Effects = [Key("+30% High Pressure Tolerance"), Key("-30% Low Pressure Tolerance")],
                Pressure = new(-0.3, 0.3),
            },
            new(AttributeLowPressureTolerance, Key("Low Pressure Adapted"))
            {
                Description = Key(
                    "Tight pores and a tough, elastic skin keep the body's fluids from boiling away into thin air. Under a heavy sky those delicate seals are forced inward and fail."
                ),
                Effects = [Key("+30% Low Pressure Tolerance"), Key("-30% High Pressure Tolerance")],
                Pressure = new(0.3, -0.3),
            },
            new(AttributeHighOxygenTolerance, Key("High Oxygen Adapted"))
            {
                Description = Key(
                    "In large doses oxygen is a corrosive poison. This species floods its tissues with antioxidants to withstand it, and in doing so mops up much of what it would need in leaner air."
                ),
                Effects = [Key("+30% High Oxygen Tolerance"), Key("-30% Low Oxygen Tolerance")],
                Oxygen = new(-0.3, 0.3),
            },
            new(AttributeLowOxygenTolerance, Key("Low Oxygen Adapted"))
            {
                Description = Key(
                    "Pigments with a fierce grip on oxygen glean enough of it from the poorest air. They cannot be told to stop, and where the gas is plentiful they take in enough to burn the cells they serve."
                ),
                Effects = [Key("+30% Low Oxygen Tolerance"), Key("-30% High Oxygen Tolerance")],
                Oxygen = new(0.3, -0.3),
            },
            new(AttributeHighWaterTolerance, Key("Humidity Adapted"))
            {
                Description = Key(
                    "A slick, rot-proof surface and a talent for shedding surplus water suit this species to monsoons and floodplains. It has never had to save a drop, and does not know how."
                ),
                Effects = [Key("+30% High Water Tolerance"), Key("-30% Low Water Tolerance")],
                Water = new(-0.3, 0.3),
            },
            new(AttributeLowWaterTolerance, Key("Aridity Adapted"))
            {
                Description = Key(
                    "Waxy coverings and deep internal reservoirs stretch a single rainfall across a year. In a wet climate the species goes on hoarding regardless, until it bloats and molders."
                ),
                Effects = [Key("+30% Low Water Tolerance"), Key("-30% High Water Tolerance")],
                Water = new(0.3, -0.3),
            },
            new(AttributeLarge, Key("Large|trait"))
            {
                Description = Key(
                    "With the usual brakes on growth released, this species towers over its relatives. It takes a great deal of feeding, and in the end is a great deal of food."
                ),
                Effects = [Key("+50% Support Offered"), Key("+50% Support Required")],
                SupportOffered = 0.5,
                SupportRequired = 0.5,
            },
            new(AttributeSmall, Key("Small|trait"))
            {
                Description = Key(
                    "A dwarf form matures early and lives in the gaps that others overlook. It asks very little of its surroundings, and is hardly a mouthful for whatever comes next in the food chain."
                ),
                Effects = [Key("-50% Support Required"), Key("-50% Support Offered")],
                SupportRequired = -0.5,
                SupportOffered = -0.5,
            },
            new(AttributeHighMetabolism, Key("High Metabolism"))
            {
                Description = Key(
                    "Cells packed with extra power plants drive this species to grow, breed and age at a sprint. Generations flash by, and every one of them is hungry."
                ),
                Effects = [Key("+100% Birthrate"), Key("+50% Support Required")],
                Birthrate = 1,
                SupportRequired = 0.5,
            },
            new(AttributeLowMetabolism, Key("Low Metabolism"))
            {
                Description = Key(
                    "This species idles through life, resting for long spells and wasting nothing. It can last on scraps, but gets around to reproducing only now and then."
                ),
                Effects = [Key("-50% Support Required"), Key("-50% Birthrate")],
                SupportRequired = -0.5,
                Birthrate = -0.5,
            },
            new(AttributeExothermic, Key("Exothermic"))
            {
                Description = Key(
                    "A deliberate leak in the body's chemistry turns food straight into warmth. Across a whole population that is enough to nudge a planet's climate, though each individual lives close to overheating."
                ),
                Effects = [Key("+1 mK/min"), Key("-30% High Temp Tolerance")],
                Heat = new(0, -0.3),
                HeatGrowth = 1,
            },
            new(AttributeDomesticated, Key("Domesticated"))
            {
                Description = Key(
                    "Bred to be docile and useful, this species feeds and comforts the people who keep it, and settlements grow on the strength of that. It also expects to be housed, tended and doctored at their expense."
                ),
                Effects = [Key("+2 population/min"), Key("-2,000c/min")],
                PopulationGrowth = 2,
                MoneyGrowth = -2,
            },
            new(AttributeBeautiful, Key("Beautiful"))
            {
                Description = Key(
                    "Vivid colors and a graceful form put this species on postcards across the system, and bring sightseers in their wake. So much goes into the display that little is left for raising offspring."
                ),
                Effects = [Key("+1,000c/min"), Key("-50% Birthrate")],
                MoneyGrowth = 1,
                Birthrate = -0.5,
            },
            new(AttributePoisonous, Key("Poisonous"))
            {
                Description = Key(
                    "The glands that brew this species' toxin also lock away harmful excess oxygen. Warning signs are posted wherever it lives, and every year somebody fails to read them."
                ),
                Effects = [Key("+30% High Oxygen Tolerance"), Key("-1 population/min")],
                Oxygen = new(0, 0.3),
                PopulationGrowth = -1,
            },
            new(AttributeInvasive, Key("Invasive"))
            {
                Description = Key(
                    "Aggressive, adaptable and indifferent to fences, this species spreads into any opening it finds. That includes air ducts, water mains and greenhouses, from which it must be cleared at public cost."
                ),
                Effects = [Key("+100% Birthrate"), Key("-2,000c/min")],
                Birthrate = 1,
                MoneyGrowth = -2,
            },
            new(AttributeNocturnal, Key("Nocturnal"))
            {
                Description = Key(
                    "By keeping to the hours of darkness, this species feeds and multiplies with little competition. It also meets the worst of every frost, with no sunshine to help it through."
                ),
                Effects = [Key("+100% Birthrate"), Key("-30% Low Temp Tolerance")],
                Heat = new(-0.3, 0),
                Birthrate = 1,
            },
            new(AttributeDelicate, Key("Delicate"))
            {
                Description = Key(
                    "Refined far beyond what nature would allow, this species is a living masterpiece that collectors will pay almost anything to own. It thrives only while conditions are very nearly perfect."
                ),
                Effects = [Key("+3,000c/min"), Key("-30% All Tolerances")],
                Heat = new(-0.3, -0.3),
                Pressure = new(-0.3, -0.3),
                Oxygen = new(-0.3, -0.3),
                Water = new(-0.3, -0.3),
                MoneyGrowth = 3,
            },
            new(AttributeExtremophile, Key("Extremophile"))
            {
                Description = Key(
                    "Genes gathered from acid pools, deep rock and reactor coolant let this species live almost anywhere. The result is so tough and so strangely flavored that little else can digest it."
                ),
                Effects = [Key("-70% Support Offered"), Key("+30% All Tolerances")],
                Heat = new(0.3, 0.3),
                Pressure = new(0.3, 0.3),
                Oxygen = new(0.3, 0.3),
                Water = new(0.3, 0.3),
                SupportOffered = -0.7,
            },
            new(AttributeInfectious, Key("Infectious"))
            {
                Description = Key(
                    "(Microorganisms Only) Why make a living when you can move into someone who already has one? This microbe travels from host to host at remarkable speed, and does not always distinguish between wildlife and colonists."
                ),
                Effects = [Key("+100% Birthrate"), Key("-1 population/min")],
                PopulationGrowth = -1,
                Birthrate = 1,
            },
            new(AttributeNitrogenFixing, Key("Nitrogen-Fixing"))
            {
                Description = Key(
                    "(Microorganisms Only) This microbe cracks the stubborn nitrogen of the air and turns it into fertilizer, enriching everything that grows nearby. It needs a reasonably thick atmosphere to draw on."
                ),
                Effects = [Key("+50% Support Offered"), Key("-30% Low Pressure Tolerance")],
                Pressure = new(-0.3, 0),
                SupportOffered = 0.5,
            },
            new(AttributeAirborne, Key("Airborne"))
            {
                Description = Key(
                    "(Microorganisms Only) Spores lighter than dust ride the wind over mountains and oceans, and start new colonies wherever the rain brings them down. Where the air is thin they drop at their parent's feet."
                ),
                Effects = [Key("+100% Birthrate"), Key("-30% Low Pressure Tolerance")],
                Pressure = new(-0.3, 0),
                Birthrate = 1,
            },
            new(AttributeCashCrop, Key("Cash Crop"))
            {
                Description = Key(
                    "(Plants/Algae Only) Fiber, spice, dye or medicine: this plant makes something that sells well on other worlds. Like most profitable crops it is a thirsty one, and the harvest fails in a dry year."
                ),
                Effects = [Key("+2,000c/min"), Key("-30% Low Water Tolerance")],
                Water = new(-0.3, 0),
                MoneyGrowth = 2,
            },
            new(AttributeFruitBearing, Key("Fruit-Bearing"))
            {
                Description = Key(
                    "(Plants/Algae Only) This plant wraps its seeds in sweet flesh and lets the hungry do the sowing. Wildlife and settlers both flourish on the bargain, while the soil pays for every crop."
                ),
                Effects = [Key("+2 population/min"), Key("+50% Support Offered"), Key("+50% Support Required")],
                PopulationGrowth = 2,
                SupportOffered = 0.5,
                SupportRequired = 0.5,
            },
            new(AttributeDeciduous, Key("Deciduous"))
            {
                Description = Key(
                    "(Plants/Algae Only) As the cold sets in, this plant drops its foliage and sleeps until spring. Rebuilding it all from stored sugar takes a burst of hard breathing, which poor air cannot sustain."
                ),
                Effects = [Key("+30% Low Temp Tolerance"), Key("-30% Low Oxygen Tolerance")],
                Heat = new(0.3, 0),
                Oxygen = new(-0.3, 0),
            },
            new(AttributePhotosynthetic, Key("Photosynthetic"))
            {
                Description = Key(
                    "(Plants/Algae Only) Additional pigments catch the colors of sunlight that ordinary leaves throw away, and the plant pours out oxygen as a result. When the air is already rich in it, the overtuned machinery begins to jam."
                ),
                Effects = [Key("+1 oxygen ppm/min"), Key("-30% High Oxygen Tolerance")],
                Oxygen = new(0, -0.3),
                OxygenGrowth = 1,
            },
            new(AttributeFlowering, Key("Flowering"))
            {
                Description = Key(
                    "(Plants/Algae Only) Petals, perfume and a bribe of nectar get this plant's pollen delivered straight to the right address. Seed is set in abundance, but advertising on such a scale is expensive."
                ),
                Effects = [Key("+100% Birthrate"), Key("+50% Support Required")],
                Birthrate = 1,
                SupportRequired = 0.5,
            },
            new(AttributeSocialBehavior, Key("Social Behavior"))
            {
                Description = Key(
                    "(Animals Only) In herds, packs or schools, these animals share the watch and mind one another's young. Their numbers climb quickly. A crowd strips its feeding grounds, and is a feast for anything that follows it."
                ),
                Effects = [Key("+100% Birthrate"), Key("+50% Support Offered"), Key("+50% Support Required")],
                Birthrate = 1,
                SupportRequired = 0.5,
                SupportOffered = 0.5,
            },
            new(AttributeFlying, Key("Flying"))
            {
                Description = Key(
                    "(Animals Only) Wings put distant feeding grounds and safe nesting places within a day's reach, and the species spreads accordingly. All of it depends on there being enough air to push against."
                ),
                Effects = [Key("+100% Birthrate"), Key("-30% Low Pressure Tolerance")],
                Pressure = new(-0.3, 0),
                Birthrate = 1,
            },
            new(AttributePairBonding, Key("Pair Bonding"))
            {
                Description = Key(
                    "(Animals Only) These animals choose one mate for life and lavish their care on a few young. Families are small, but nearly every member grows up sleek and well fed."
                ),
                Effects = [Key("+50% Support Offered"), Key("-50% Birthrate")],
                SupportOffered = 0.5,
                Birthrate = -0.5,
            },
            new(AttributeScavenger, Key("Scavenger"))
            {
                Description = Key(
                    "(Animals Only) Scavenger animals gain a significant portion of their food from discarded organic material, either plant or animal. As such they require significantly less support from the ecosystem, but it also reduces their birthrate due to the scarcity of available food."
                ),
                Effects = [Key("-50% Support Required"), Key("-50% Birthrate")],
                SupportRequired = -0.5,
                Birthrate = -0.5,
            },
        ];
}
