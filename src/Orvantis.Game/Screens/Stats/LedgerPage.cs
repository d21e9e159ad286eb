/*
 * Gathers what one statistics card shows about a world: its title and description, the ledger
 * behind the figure, two headed values, and an optional corner note and cover. Of picks the
 * content by page number and calls into Ledgers for the chosen page only. The five zone pages go
 * through the local function Zone, which formats value and goal alike, while population and money
 * supply their own pairs. The texts are formatted while Of runs, so a page is a snapshot, and a
 * change in the game shows only after another call.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Stats;

/// <summary>What the card of one figure says.</summary>
internal sealed record LedgerPage(
    string Title,
    string Description,
    Ledger Ledger,
    (string Heading, string Value) Current,
    (string Heading, string Value) Goal
)
{
    /// <summary>
    /// Fits ledgers whose left side holds what lowers the figure. The population page replaces it,
    /// because housing is listed there.
    /// </summary>
    public string LeftTitle { get; init; } = stringForKey("DECREASE");

    /// <summary>
    /// Stays empty except on the water page, and even there StateOfWater returns an empty text when
    /// the world has almost no water.
    /// </summary>
    public string CornerNote { get; init; } = "";

    /// <summary>Why the figure cannot move at all.</summary>
    public string? Cover { get; init; }

    /// <summary>
    /// Set on the biomass page from game.isUsingBiospheres, the same test that puts the invitation
    /// to tap into Cover, so the two must change together.
    /// </summary>
    public bool CoverLeadsToBiosphere { get; init; }

    /// <param name="page">From 1, in the order of the zones; money comes last.</param>
    public static LedgerPage Of(OVGame game, int page)
    {
        // Shared by the oxygen and water pages. The pressure is rounded first, so a trace such as
        // 0.4 Pa counts as no air, while 0.6 Pa rounds to 1 and leaves both pages uncovered.
        var isAirless = Math.Round(game.airPressure) <= 0;
        // Only the matching arm runs, so the other ledgers are not built. Arms 1 to 5 must keep
        // the order of OVFacilityZone, because Zone works out the goal from the page number. Any
        // number outside 1 to 6, zero included, ends at money, whose empty goal pair leaves that
        // figure blank.
        return page switch
        {
            1 => Zone(
                stringForKey("Temperature"),
                stringForKey(
                    "Space is a harsh place, and humans are delicate creatures. The first step toward habitability is achieving a stable, survivable temperature. This is measured in millikelvins, or 1/1000 of a kelvin. By this scale 273,000 mK is freezing and 373,000 mK is boiling, and Earth has an average temperature of 287,000 mK."
                ),
                Ledgers.Temperature(game),
                game.heat(),
                Key(" mK")
            ),
            2 => Zone(
                stringForKey("Pressure"),
                stringForKey(
                    "The most important factor of a planet's atmosphere is simply having one. Specifically, having air pressure similar to Earth's 100,000 pascals at sea level. From orbit, your planet's atmospheric pressure will affect the visibility of the air above the surface: too thin and it will be invisible, too thick and it will be opaque."
                ),
                Ledgers.Pressure(game),
                game.airPressure,
                Key(" Pa")
            ),
            3 => Zone(
                stringForKey("Oxygen"),
                stringForKey(
                    "For human life to survive you need 18-24% of the air to be breathable O2 (Earth's atmosphere has about 21%, or 210,000 parts-per-million). Any less and you'll suffocate, any more and you'll get oxygen toxicity. From orbit, too little oxygen will make the atmosphere look red, too much will be yellow, and blue will be just right."
                ),
                Ledgers.Oxygen(game),
                game.oxygenContent,
                Key(" ppm")
            ) with
            {
                Cover = isAirless ? stringForKey("(insufficient pressure)") : null,
            },
            4 => Zone(
                stringForKey("Water"),
                stringForKey(
                    "One of the most famous keys to life as we know it is water. Not only is it necessary for the functioning of all life, it also allows for thriving undersea ecosystems. Your planet's sea level is measured in centimeters above the planet's lowest point: as it rises, you'll see it gradually filling in the lower-elevation regions across the world."
                ),
                Ledgers.Water(game),
                game.seaLevel(),
                Key(" cm")
            ) with
            {
                CornerNote = StateOfWater(game),
                Cover = isAirless ? stringForKey("(surface water requires at least\n600 pascals of pressure)") : null,
            },
            5 => Zone(
                stringForKey("Biomass"),
                stringForKey(
                    "Before your planet is ready to support a human population, you'll need to start seeding plant life and building a global ecosystem.  Earth currently supports about 600,000 megatonnes of total biomass. As the biomass of your planet increases, you'll start to see more and more of the planet covered in lush green."
                ),
                Ledgers.Biomass(game),
                game.biomass,
                Key(" Mt"),
                stringForKey("maximum")
            ) with
            {
                Cover = game.isUsingBiospheres
                    ? stringForKey("BIOSPHERES ENABLED\n(Tap here to visit\nthe Biospheres section)")
                    : WhyNothingGrows(game),
                CoverLeadsToBiosphere = game.isUsingBiospheres,
            },
            6 => new(
                stringForKey("Population"),
                stringForKey(
                    "The ultimate goal of terraforming is to create viable worlds for human beings. At first your people will be forced to live in habitations and your growth will be primarily from immigration, but eventually native births will start to pick up and, once the planet can support fauna, your people will live freely on the surface."
                ),
                Ledgers.Population(game),
                (stringForKey("habitations"), OVFormatPopulation(game.habitations())),
                (stringForKey("population"), OVFormatPopulation(game.population()))
            )
            {
                // Ledgers.Population puts housing on the left as standing amounts, so the default
                // title would misdescribe the column. The two figures differ as well: habitations
                // and population take the places of current and goal.
                LeftTitle = stringForKey("HABITATIONS"),
            },
            _ => new(
                stringForKey("Money"),
                stringForKey(
                    "No matter what planet you're on, building things costs money. Building an entirely new world is a very expensive operation, so be sure to keep one eye on your credits. A healthy income stream will allow you to keep building and upgrading your facilities, and keep the hominization process moving forward."
                ),
                Ledgers.Money(game),
                (stringForKey("current"), OVFormatCurrency(game.money)),
                ("", "")
            ),
        };

        // Takes page and game from the enclosing method. Pages count from 1 and the zones from 0,
        // so page 3, oxygen, asks for the goal of zone 2. The unit arrives as a key and is
        // translated here for both figures, so callers pass the key with its leading space and not
        // a translated text. Biomass passes its own goal heading, but its number comes from the
        // same lookup.
        LedgerPage Zone(
            string title,
            string description,
            Ledger ledger,
            double value,
            string unit,
            string? goalHeading = null
        ) =>
            new(
                title,
                description,
                ledger,
                (stringForKey("current"), FormatNumber(value) + stringForKey(unit)),
                (
                    goalHeading ?? stringForKey("goal"),
                    FormatNumber(game.factionGoalStats((OVFacilityZone)(page - 1), game.factionID)) + stringForKey(unit)
                )
            );
    }

    /// <summary>
    /// Describes how the world's water is divided, by comparing the current sea level with
    /// baseSeaLevel, the level that the water page treats as the whole supply.
    /// </summary>
    static string StateOfWater(OVGame game)
    {
        // With less than one centimetre there is nothing worth dividing into shares, and leaving
        // here also keeps a zero out of the division below.
        if (game.baseSeaLevel < 1)
            return "";
        // The cast cuts the fraction off instead of rounding, so a share of 33.6 percent is shown
        // as 33.
        var liquid = (int)(game.seaLevel() / game.baseSeaLevel * 100);
        // The second share is the remainder of the first, so the two add up to 100 in spite of the
        // cut: 33 is paired with 67. Their order must match the placeholders in the texts below,
        // liquid first.
        string[] shares = [FormatNumber(liquid), FormatNumber(100 - liquid)];
        // The boiling test has to come before the WettestHeat test, since a boiling world passes
        // both. A heat of exactly WettestHeat falls through to the liquid and ice text.
        return game.heat() switch
        {
            < OVGame.FrozenHeat => stringForKey("100% Ice"),
            > OVGame.BoiledHeat => stringForKey("100% Vapor"),
            > OVGame.WettestHeat => stringForKey("%@%% Liquid, %@%% Vapor", shares),
            _ => stringForKey("%@%% Liquid, %@%% Ice", shares),
        };
    }

    /// <summary>
    /// Gives null when flora can live, which leaves the page uncovered. Otherwise the first failing
    /// condition wins, in the order heat, pressure, oxygen: a world both too cold and too thin of
    /// air is told only about the cold until that is mended. Sea level is not tested here but is
    /// what remains when the other three are in range. The heat, pressure and oxygen limits are
    /// written out in the message texts, so a change to one of those constants needs its text
    /// changed too; only the water limit is formatted in.
    /// </summary>
    static string? WhyNothingGrows(OVGame game) =>
        game.canSupportFlora()
            ? null
            : (game.heat(), game.airPressure, game.oxygenContent) switch
            {
                (< OVToleranceFloraHeatMinimum, _, _) => stringForKey(
                    "(plantlife requires at least\n200,000 mK of heat)"
                ),
                (> OVToleranceFloraHeatMaximum, _, _) => stringForKey(
                    "(plantlife requires no more than\n374,000 mK of heat)"
                ),
                (_, < OVToleranceFloraPressureMinimum, _) => stringForKey(
                    "(plantlife requires at least\n10,000 pascals of pressure)"
                ),
                (_, > OVToleranceFloraPressureMaximum, _) => stringForKey(
                    "(plantlife requires no more than\n190,000 pascals of pressure)"
                ),
                (_, _, < OVToleranceFloraOxygenMinimum) => stringForKey(
                    "(plantlife requires at least\n100,000 ppm of oxygen)"
                ),
                (_, _, > OVToleranceFloraOxygenMaximum) => stringForKey(
                    "(plantlife requires no more than\n320,000 ppm of oxygen)"
                ),
                _ => stringForKey(
                    "(plantlife requires a sea level\nof at least %@ cm)",
                    FormatNumber(OVToleranceFloraWaterMinimum())
                ),
            };
}
