/*
 * Adds up what settlements, world effects, biospheres and nature contribute to the rates of heat,
 * pressure, oxygen, water, biomass, population and money. The public status methods read a
 * TimedValue, which calls the matching update method when it needs a new figure. The rates build
 * on one another: water reads the heat rate and heat reads the pressure rate, so a source added to
 * one must not lead back to it. When the world's state jumps, ForgetDerivedValues drops the held
 * figures together.
 */
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

// How fast the world changes, per minute, as screens and missions see it. The tick applies the same sources itself.
public sealed partial class OVGame
{
    /// <summary>
    /// The lambda is handed the game because a field initializer cannot refer to the instance being
    /// built.
    /// </summary>
    private readonly TimedValue heatGrowth = new(game => game.updateHeatGrowthStatus());
    private readonly TimedValue pressureGrowth = new(game => game.updatePressureGrowthStatus());
    private readonly TimedValue oxygenGrowth = new(game => game.updateOxygenGrowthStatus());
    private readonly TimedValue waterGrowth = new(game => game.updateWaterGrowthStatus());
    private readonly TimedValue biomassGrowth = new(game => game.updateBiomassGrowthStatus());
    private readonly TimedValue populationGrowth = new(game => game.updatePopulationGrowthStatus());
    private readonly TimedValue moneyGrowth = new(game => game.updateMoneyGrowthStatus());

    /// <summary>A figure that a screen may note and read back; no rule reads it, and it is not saved.</summary>
    private double populationAtTimeOfChange;

    public double heatGrowthStatus() => heatGrowth.Of(this);

    public double pressureGrowthStatus() => pressureGrowth.Of(this);

    public double oxygenGrowthStatus() => oxygenGrowth.Of(this);

    public double waterGrowthStatus() => waterGrowth.Of(this);

    public double biomassGrowthStatus() => biomassGrowth.Of(this);

    public double populationGrowthStatus() => populationGrowth.Of(this);

    public double moneyGrowthStatus() => moneyGrowth.Of(this);

    public double GetPopulationAtTimeOfChange() => populationAtTimeOfChange;

    public void SetPopulationAtTimeOfChange(double value) => populationAtTimeOfChange = value;

    /// <summary>Whether any value is rising; a falling one does not count.</summary>
    public bool isAnythingChanging() => GrowthStatuses().Any(status => status.Of(this) > 0);

    /// <summary>Makes every derived figure be worked out afresh, after the world has jumped.</summary>
    public void ForgetDerivedValues()
    {
        foreach (var value in GrowthStatuses())
            value.Forget();
        cachedSeaLevel.Forget();
        cachedHabitability.Forget();
        ClearPopulationCaches();
    }

    /// <summary>
    /// A growth value left out of this list would keep its old figure after ForgetDerivedValues and
    /// go unseen by isAnythingChanging.
    /// </summary>
    private TimedValue[] GrowthStatuses() =>
        [heatGrowth, pressureGrowth, oxygenGrowth, waterGrowth, biomassGrowth, populationGrowth, moneyGrowth];

    /// <summary>
    /// Denser air warms the planet, so the pressure rate feeds this one: 1,000 units of pressure a
    /// minute add 46 mK a minute. The stock tested is heat(), which includes the warmth from
    /// pressure, not baseHeat alone.
    /// </summary>
    private double updateHeatGrowthStatus() =>
        UnlessExhausted(
            heat(),
            SettlementHeat() + orbit.SolettaOutput() + heatChangeFromPressureChange() + BiosphereHeat()
        );

    private double updatePressureGrowthStatus() =>
        UnlessExhausted(
            airPressure,
            Output(cities, EffectZone.Pressure, facility => facility.airPressureIgnoreDisabling(false))
        );

    private double updateOxygenGrowthStatus() =>
        UnlessExhausted(
            oxygenContent,
            Output(cities, EffectZone.Oxygen, facility => facility.oxygenContentIgnoreDisabling(false))
                + naturalOxygenGrowthRate()
                + (isUsingBiospheres ? biosphere.oxygenGrowthFromBiosphere : 0)
        );

    /// <summary>
    /// The stock tested is baseSeaLevel, the water in every state, so a frozen world with no liquid
    /// sea can still show a loss. With a base level of 1,000 and heat rising by 100 a minute, the
    /// second term is 1 between FrozenHeat and WettestHeat, and -1 from there up to BoiledHeat.
    /// </summary>
    private double updateWaterGrowthStatus() =>
        UnlessExhausted(baseSeaLevel, SettlementWater() + seaLevelChangeFromHeatChange());

    /// <summary>
    /// The natural rate is a multiple of the present biomass, so on a bare world it is 0 and growth
    /// has to start from facilities or effects.
    /// </summary>
    private double updateBiomassGrowthStatus() =>
        UnlessExhausted(
            biomass,
            Output(cities, EffectZone.Biomass, facility => facility.biomassIgnoreDisabling(false))
                - cities.Sum(city => city.NaturalPopulationConsumptionRate())
                + naturalBiomassGrowthRate()
        );

    private double updatePopulationGrowthStatus()
    {
        var settlements = allCitiesAndMoons(true);
        var total = Output(settlements, EffectZone.Population, facility => facility.populationIgnoreDisabling(false));
        foreach (var city in settlements)
        {
            total += city.NaturalPopulationGrowthRate();
            if (city.IsEvacuating())
                total -= city.EvacuationGroupSize();
            // The elevator raises growth in each settlement of the list, not only at its base,
            // which has a bonus of its own.
            if (orbit.hasBuiltSpaceElevator)
                total += orbit.IsElevatorBase(city)
                    ? OVOrbitSpaceElevatorBasePopulationBonus
                    : OVOrbitSpaceElevatorOtherPopulationBonus;
        }
        // The floor applies to the sum for the whole world, so one city's losses are first set
        // against another's gains.
        return UnlessExhausted(population(), total + (isUsingBiospheres ? biosphere.populationGrowthFromBiosphere : 0));
    }

    /// <summary>
    /// The total skips UnlessExhausted, so it can be negative even when no money is left.
    /// Maintenance is added like income and lowers the total only through its own negative sign.
    /// </summary>
    private double updateMoneyGrowthStatus()
    {
        var total = effects.totalEffectForZone(EffectZone.Money);
        foreach (var city in allCitiesAndMoons(false))
        {
            total += city.CultureRevenue() + city.FacilityMaintenanceCost() + city.PopulationMaintenanceCost();
            var facilitiesMoney = 0.0;
            foreach (var facility in city.facilities)
                facilitiesMoney += facility.moneyIgnoreDisabling(false);
            total += facilitiesMoney;
            total += ElevatorIncome(city);
        }
        total += outposts.Sum(outpost =>
            outpost.outpostRevenue() + outpost.effects.totalEffectForZone(EffectZone.Money)
        );
        total += natives.villages.Where(village => village.hasTradeTreaty).Sum(village => village.TradeTreatyRevenue());
        return total + (isUsingBiospheres ? biosphere.moneyGrowthFromBiosphere : 0);
    }

    private double SettlementHeat() => Output(cities, EffectZone.Heat, facility => facility.heatIgnoreDisabling(false));

    private double SettlementWater() =>
        Output(cities, EffectZone.Water, facility => facility.seaLevelIgnoreDisabling(false));

    private double BiosphereHeat() => isUsingBiospheres ? biosphere.heatGrowthFromBiosphere : 0;

    private double ElevatorIncome(OVCity city) =>
        orbit.hasBuiltSpaceElevator && orbit.IsElevatorBase(city) ? OVOrbitSpaceElevatorBaseMoneyBonus : 0;

    /// <summary>What the settlements' facilities, their background effects and the world's add to a zone.</summary>
    private double Output(List<OVCity> settlements, string zone, Func<OVFacility, double> outputOf)
    {
        var total = 0.0;
        foreach (var city in settlements)
        {
            foreach (var facility in city.facilities)
                total += outputOf(facility);
            total += city.effects.totalEffectForZone(zone);
        }
        // The world's effects are added once, outside the loop: two cities yielding 3 each and a
        // world effect of 2 make 8. Adding up two calls for the same zone would count that 2
        // twice.
        return total + effects.totalEffectForZone(zone);
    }

    /// <summary>
    /// An empty stock cannot fall further, but it can recover: stock 0 with rate -5 gives 0, stock
    /// 0 with rate 3 gives 3. A stock of 10 with rate -50 still gives -50, as the size of the
    /// remainder is not considered.
    /// </summary>
    private static double UnlessExhausted(double stock, double rate) => stock <= 0 && rate < 0 ? 0 : rate;
}
