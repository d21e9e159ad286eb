/*
 * Builds the ledger behind each figure: Rate collects the change per minute, and the two columns
 * explain it row by row. Most builders start with causes peculiar to the figure, go on to the
 * cities and, where they have an effect, the organisms, and end with the world's own effects.
 * Adding a row straight to a column does not touch Rate, while the Enter methods both count and
 * list, so code that adds rows directly must count the amount itself. Values in brackets, made by
 * Aside, are standing amounts and stay out of Rate.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Stats;

/// <summary>Draws up the ledger of each figure of a world.</summary>
public static class Ledgers
{
    public static Ledger Temperature(OVGame game)
    {
        // The change caused by shifting pressure is the starting rate. The trend row below prints
        // Rate as it stands, so it must be added before the Soletta, cities or organisms are
        // counted.
        var ledger = new Ledger { Rate = game.heatChangeFromPressureChange() };
        // A standing amount, listed for information and not counted. One that rounds to zero gets
        // no row.
        if (Math.Round(game.naturalHeatFromPressure()) != 0)
            ledger.Right.Add(stringForKey("Retained by Atmosphere"), Aside(game.naturalHeatFromPressure()));
        // The sign of the trend picks both side and wording. A change of 0.0001 a minute gives
        // 0.36 after scaling, which rounds to zero and hides the row, though Rate still includes
        // it.
        if (Trend(ledger.Rate) is var trend and not 0)
            ledger
                .SideOf(trend)
                .Add(
                    trend < 0 ? stringForKey("Atmosphere Thinning") : stringForKey("Atmosphere Thickening"),
                    ledger.Format(ledger.Rate)
                );
        // Counted and listed by hand rather than through Enter, so a built Soletta keeps its row
        // even at zero output, when SideOf puts it on the right.
        if (game.orbit.hasBuiltSoletta)
        {
            var output = game.orbit.SolettaOutput();
            ledger.Rate += output;
            ledger.BeginGroup();
            ledger.SideOf(output).Add(stringForKey("SOLETTA"), ledger.Format(output));
        }

        // EnterFacilities calls this function twice for each facility: with false for the amount
        // that counts, and with true to learn on which side the facility belongs.
        EnterCities(ledger, game, EffectZone.Heat, (facility, running) => facility.heatIgnoreDisabling(running));
        ledger.EnterOrganisms(game, organism => organism.heatEffect());
        return WithWorldEffects(ledger, game, EffectZone.Heat);
    }

    public static Ledger Pressure(OVGame game)
    {
        var ledger = new Ledger();
        EnterCities(
            ledger,
            game,
            EffectZone.Pressure,
            (facility, running) => facility.airPressureIgnoreDisabling(running)
        );
        return WithWorldEffects(ledger, game, EffectZone.Pressure);
    }

    public static Ledger Oxygen(OVGame game)
    {
        var ledger = new Ledger();
        EnterCities(
            ledger,
            game,
            EffectZone.Oxygen,
            (facility, running) => facility.oxygenContentIgnoreDisabling(running)
        );
        ledger.EnterOrganisms(game, organism => organism.oxygenEffect());
        return WithWorldEffects(ledger, game, EffectZone.Oxygen);
    }

    public static Ledger Water(OVGame game)
    {
        // Cut towards zero, so 2.9 becomes 2 and -2.9 becomes -2. The warming or cooling row below
        // prints this same number, before the cities add to it.
        var ledger = new Ledger { Rate = Math.Truncate(game.seaLevelChangeFromHeatChange()) };
        var isVapor = game.heat() > OVGame.WettestHeat;
        // Away from WettestHeat part of the water is locked up, as vapour above it and as ice
        // below. The amount is the gap between the two levels: a base of 1,000 and a sea at 700
        // give 300, in brackets because it is no change per minute.
        if (Math.Round(game.heat()) != OVGame.WettestHeat)
            ledger.Left.Add(
                isVapor ? stringForKey("Vapor in Atmosphere") : stringForKey("Frozen in Ice"),
                Aside(game.baseSeaLevel - game.seaLevel())
            );
        // Tests the base level, not the current one, so water held as ice or vapour counts too.
        // With an elevation range of 10,000 the warning appears above 8,000. The row has no site;
        // LedgerTable recognises it by its style.
        if (game.baseSeaLevel > (float)game.elevationRange * 0.8f)
            ledger.Left.Add(stringForKey("FLOODING RISK"), style: LedgerRowStyle.FloodWarning);
        // Warming melts ice and raises the sea, but on a world already hotter than WettestHeat it
        // makes vapour and lowers it. The sign is therefore turned round for choosing the side,
        // while the name still follows the real direction of the heat.
        if (Trend(game.heatGrowthStatus()) is var warming and not 0)
            ledger
                .SideOf(isVapor ? -warming : warming)
                .Add(
                    warming < 0 ? stringForKey("Global Cooling") : stringForKey("Global Warming"),
                    ledger.Format(ledger.Rate)
                );

        EnterCities(ledger, game, EffectZone.Water, (facility, running) => facility.seaLevelIgnoreDisabling(running));
        return WithWorldEffects(ledger, game, EffectZone.Water);
    }

    public static Ledger Biomass(OVGame game)
    {
        var ledger = new Ledger { Rate = game.naturalBiomassGrowthRate() };
        ledger.Right.Add(stringForKey("Natural Growth"), ledger.Format(ledger.Rate));
        foreach (var city in game.cities)
        {
            EnterCity(
                ledger,
                city,
                EffectZone.Biomass,
                (facility, running) => facility.biomassIgnoreDisabling(running)
            );
            // Consumption comes as a positive amount, so it is subtracted from Rate and negated
            // for display: 50 eaten lowers the rate by 50. The row has no site, so a city heading
            // that it brings out on the left is not a link.
            var eaten = city.NaturalPopulationConsumptionRate();
            ledger.Rate -= eaten;
            ledger.Left.Add(stringForKey("Human Consumption"), OVFormatPopulation(-eaten));
        }
        return WithWorldEffects(ledger, game, EffectZone.Biomass);
    }

    /// <summary>Its left side lists the housing.</summary>
    public static Ledger Population(OVGame game)
    {
        var ledger = new Ledger();
        ListBoost(ledger, Key("Birthrate Boost (%@)"), game.birthrateBoostSecondsRemaining, game.birthrateBoostFactor);
        // Cities are listed even when they have no facilities, but a moon needs at least one.
        foreach (var city in CitiesAndMoons(game).Where(city => city is not OVMoon || city.facilities.Count > 0))
            EnterPeople(ledger, city, game.orbit);
        ledger.EnterOrganisms(game, organism => organism.populationEffect());
        // Besides setting a gap, this replaces a BIOSPHERE heading still waiting because no
        // organism had an effect, which would otherwise end up over the world's own rows.
        ledger.BeginGroup();
        EnterHousingAndSettlers(ledger, game.effects);
        return ledger;
    }

    public static Ledger Money(OVGame game)
    {
        // The money flag makes Format write currency, so the shared Enter methods need no special
        // case for this ledger.
        var ledger = new Ledger(isMoney: true);
        ListBoost(
            ledger,
            Key("Culture Revenue Boost (%@)"),
            game.cultureBoostSecondsRemaining,
            game.cultureBoostFactor
        );
        ListBoost(ledger, Key("Mining Revenue Boost (%@)"), game.mineBoostSecondsRemaining, game.mineBoostFactor);
        foreach (var city in CitiesAndMoons(game))
            EnterBudget(ledger, city, game.orbit);

        foreach (var outpost in game.outposts)
        {
            ledger.BeginGroup(outpost.name, outpost);
            foreach (var mine in outpost.modules)
            {
                var level = ZKConstants.stringWithRomanNumeral(mine.level);
                var name = stringForKey("%@ %@ (%@)", mine.name(), level, OVMine.nameForResource(mine.resourceID));
                // The increment count per minute is passed in to get a minute's harvest, the unit
                // that Rate is kept in.
                ledger.Enter(name, mine.harvestReturnWithCount((int)OVGameIncrementCountPerMin), outpost);
            }
        }

        foreach (var village in game.natives.villages.Where(village => village.hasTradeTreaty))
        {
            ledger.BeginGroup(village.name);
            EnterUnsigned(ledger, stringForKey("Trade Treaty"), village.TradeTreatyRevenue());
        }

        ledger.EnterOrganisms(game, organism => organism.moneyEffect());
        ledger.BeginGroup(stringForKey("CONSERVATION"));
        // Organisms without a cost are filtered out here because EnterUnsigned, unlike Enter,
        // lists zero amounts too.
        foreach (var organism in game.biosphere.allOrganisms().Where(organism => organism.conservationCost() != 0))
            EnterUnsigned(ledger, organism.name, organism.conservationCost());
        return WithWorldEffects(ledger, game, EffectZone.Money);
    }

    static void EnterCities(Ledger ledger, OVGame game, string zone, Func<OVFacility, bool, double> output)
    {
        foreach (var city in game.cities)
            EnterCity(ledger, city, zone, output);
    }

    /// <summary>
    /// The heading waits on both sides and appears only where a row follows. The city's effects are
    /// counted and listed only while people live there.
    /// </summary>
    static void EnterCity(Ledger ledger, OVCity city, string zone, Func<OVFacility, bool, double> output)
    {
        ledger.BeginGroup(city.name, city);
        ledger.EnterFacilities(city, output);
        if (IsInhabited(city))
            ledger.EnterEffects(city.effects, zone);
    }

    static void EnterPeople(Ledger ledger, OVCity city, OVOrbit orbit)
    {
        ledger.Left.BeginGroup(city.name, city);
        // The birth row at the end is added for every city and has no site. When it is the first
        // row on this side it would strip the link from the heading, so the heading is told to
        // keep it.
        ledger.Right.BeginGroup(city.name, city, alwaysLinked: true);
        foreach (var facility in city.facilities)
        {
            var (name, style) = (facility.fullName(true), Ledger.StyleOf(facility));
            ledger.Rate += facility.population();
            // Each facility gets at most one row, and housing is tested first. The tests ask what
            // it would do if running, so one that is switched off stays listed, in the disabled
            // style.
            if (facility.habitationsIgnoreDisabling(true) != 0)
                ledger.Left.Add(name, Aside(facility.habitations()), city, style);
            else if (facility.populationIgnoreDisabling(true) != 0)
                ledger.Right.Add(name, ledger.Format(facility.population()), city, style);
        }

        // Once the elevator stands, the base city gets the socket bonus and the other cities the
        // lesser row, never both. Moons get neither.
        if (orbit.hasBuiltSpaceElevator && city is not OVMoon)
        {
            if (orbit.IsElevatorBase(city))
                ledger.Enter(stringForKey("Space Elevator Socket"), OVOrbitSpaceElevatorBasePopulationBonus);
            else
                ledger.Enter(stringForKey("Space Elevator"), OVOrbitSpaceElevatorOtherPopulationBonus);
        }
        if (IsInhabited(city))
            EnterHousingAndSettlers(ledger, city.effects);

        // Growth is counted whatever its sign and stays on the right, renamed STARVATION when
        // negative.
        var births = city.NaturalPopulationGrowthRate();
        ledger.Rate += births;
        ledger.Right.Add(
            births < 0 ? stringForKey("STARVATION") : stringForKey("Native Birthrate"),
            ledger.Format(births)
        );
        if (city.IsEvacuating())
            ledger.Right.Add(stringForKey("EVACUATING"), ledger.Format(-city.EvacuationGroupSize()));
    }

    /// <summary>
    /// Serves both a city and the whole world. Only the population effects enter Rate, as one
    /// total; housing is room, not change, so it goes to the left in brackets.
    /// </summary>
    static void EnterHousingAndSettlers(Ledger ledger, OVBackgroundEffects effects)
    {
        ledger.Rate += effects.totalEffectForZone(EffectZone.Population);
        foreach (var (name, amount) in Ledger.EntriesOf(effects, EffectZone.Habitations))
            ledger.Left.Add(name, Aside(amount));
        foreach (var (name, amount) in Ledger.EntriesOf(effects, EffectZone.Population))
            ledger.Right.Add(name, ledger.Format(amount));
    }

    static void EnterBudget(Ledger ledger, OVCity city, OVOrbit orbit)
    {
        ledger.BeginGroup(city.name, city);
        ledger.EnterFacilities(city, (facility, running) => facility.moneyIgnoreDisabling(running));
        if (city.facilities.Count > 0)
            ledger.Left.Add(stringForKey("Facility Maintenance"));
        // These rows follow the Facility Maintenance line and belong to it, hence the dash. Upkeep
        // is added as it comes, so its own sign decides whether it lowers the rate.
        foreach (var facility in city.facilities.Where(facility => facility.type != OVFacilityType.Empty))
        {
            var upkeep = facility.maintenanceCost();
            ledger.Rate += upkeep;
            if (upkeep != 0)
                ledger.Left.Add("- " + facility.fullName(true), ledger.Format(upkeep), city, Ledger.StyleOf(facility));
        }

        if (orbit.hasBuiltSpaceElevator && city is not OVMoon && orbit.IsElevatorBase(city))
            ledger.Enter(stringForKey("Space Elevator Socket"), OVOrbitSpaceElevatorBaseMoneyBonus);
        if (IsInhabited(city))
        {
            // CultureRevenue is counted as a total, so the effects are only listed; EnterEffects
            // would count them a second time. The governor's modifier scales each row: an effect
            // of 50 with a modifier of 1.2 shows as 60.
            ledger.Rate += city.CultureRevenue();
            ledger.ListEffects(city.effects, EffectZone.Money, city.Governor().cultureRevModifier());
        }
        // Costs under about half a thousandth are neither listed nor counted: 0.0004 becomes 0.4
        // and rounds to zero.
        if (MathF.Round((float)city.PopulationMaintenanceCost() * 1000) != 0)
            EnterUnsigned(ledger, stringForKey("Population Maintenance"), city.PopulationMaintenanceCost());
    }

    /// <summary>
    /// Counts and lists like Enter, but writes the sum without a plus sign and keeps a zero, which
    /// lands on the right.
    /// </summary>
    static void EnterUnsigned(Ledger ledger, string name, double money)
    {
        ledger.Rate += money;
        ledger.SideOf(money).Add(name, OVFormatCurrency(money));
    }

    /// <summary>
    /// For information only, as Rate is left alone. A factor of 1.5 reads as 150%, and a boost that
    /// has run out gets no row.
    /// </summary>
    static void ListBoost(Ledger ledger, string nameKey, int secondsLeft, double factor)
    {
        if (secondsLeft > 0)
            ledger.Right.Add(
                stringForKey(nameKey, Prompts.Duration(secondsLeft)),
                stringForKey("%@%%", FormatNumber(factor * 100))
            );
    }

    static Ledger WithWorldEffects(Ledger ledger, OVGame game, string zone)
    {
        // The world's own effects always stand apart from what comes before them.
        ledger.Left.AddSpacer();
        // AddSpacer also cancels a gap that is still due, so the first effect does not bring a
        // second empty row with it.
        ledger.Right.AddSpacer();
        ledger.EnterEffects(game.effects, zone);
        return ledger;
    }

    static IEnumerable<OVCity> CitiesAndMoons(OVGame game) => game.cities.Concat(game.orbit.moons);

    /// <summary>
    /// Population is rounded, so a remnant of 0.4 counts as nobody.
    /// </summary>
    static bool IsInhabited(OVCity city) => Math.Round(city.population) > 0;

    /// <summary>Zero for a rate too slow to speak of.</summary>
    static float Trend(double perMinute) => MathF.Round((float)perMinute * 3600);

    /// <summary>A standing amount, which is no part of the rate.</summary>
    static string Aside(double amount) => $"({FormatNumber(amount)})";
}
