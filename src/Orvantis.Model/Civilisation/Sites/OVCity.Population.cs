/*
 * Tracks a city's homes and moves its population. IncrementPopulationValues applies the changes to
 * the stored fields, while CityPopulationGrowthStatus adds up rates for a forecast and changes
 * nothing. The forecast also counts evacuation and a share of the biosphere's growth, which the
 * increment does not apply itself.
 */
namespace Orvantis.Model.Civilisation;

// Homes, births and newcomers. Rates are per minute.
public partial class OVCity
{
    const float SlowestNaturalGrowth = 0.1f;

    public void ChangeHabitations(double amount) => habitations = Math.Max(0, habitations + amount);

    public void ChangePopulation(double amount) => population = Math.Max(0, population + amount);

    /// <summary>Counts the homes afresh and lets the population grow. Each step stops at zero, so their order matters.</summary>
    public void IncrementPopulationValues(int iterationCount)
    {
        // Cleared before the test below, so a deserted city is left with no homes.
        habitations = 0;
        if (population <= Deserted)
            return;

        var worldEffects = Game.effects;
        ChangeHabitations(worldEffects.totalEffectForZone("habitations"));
        ChangeHabitations(effects.totalEffectForZone("habitations"));
        foreach (var facility in facilities)
        {
            ChangeHabitations(facility.habitations());
            Grow(facility.population());
        }
        Grow(worldEffects.totalEffectForZone("population"));
        Grow(effects.totalEffectForZone("population"));
        // Reads the population as the steps above have just left it, so moving this call changes
        // the births.
        Grow(NaturalPopulationGrowthRate());
        Grow(SpaceElevatorArrivals());

        void Grow(double perMinute) =>
            ChangePopulation(perMinute / OVConstants.OVGameIncrementCountPerMin * iterationCount);
    }

    public double NaturalPopulationGrowthRate()
    {
        if (population < Deserted)
            return 0;
        var game = Game;
        var rate =
            OVConstants.OVPopulationNaturalGrowthRate
            * (game.birthrateBoostSecondsRemaining >= 1 ? game.birthrateBoostFactor : 1);
        var births = Math.Max(SlowestNaturalGrowth, (float)(rate * population));
        // Politics at 1 halves the births and at 0 leaves them whole. The floor comes first, so
        // the slowest growth of 0.1 can still end as 0.05.
        return (1 - 0.5 * game.politics) * births * Governor().birthrateModifier();
    }

    /// <summary>The biomass eaten by people who have no home.</summary>
    public double NaturalPopulationConsumptionRate()
    {
        var game = Game;
        if (
            game.difficulty == OVGameDifficulty.Beginner
            || game.isUsingBiospheres
            || game.orbit.hasBuiltSkyFarm
            || this is OVMoon
        )
            return 0;
        // Stops at zero, so spare homes do not give biomass back: 1,200 people with 1,000 homes
        // count as 200 homeless, and 800 people as none.
        var homeless = Math.Max(0, (float)(population - habitations));
        return OVConstants.OVPopulationBiomassConsumptionRate * homeless * Governor().bioConsumptionModifier();
    }

    /// <summary>The growth that forecasts assume, which is never negative.</summary>
    public double CityPopulationGrowthStatus()
    {
        if (population <= 0)
            return 0;
        var game = Game;
        var growth =
            facilities.Sum(facility => facility.population())
            + effects.totalEffectForZone("population")
            + NaturalPopulationGrowthRate()
            - (IsEvacuating() ? EvacuationGroupSize() : 0)
            + SpaceElevatorArrivals()
            + game.effects.totalEffectForZone("population");

        // A moon can be settled on a world that has no city to share the biosphere's draw with.
        if (game.isUsingBiospheres && game.cities.Count > 0)
            growth += game.biosphere.populationGrowthFromBiosphere / game.cities.Count;
        return Math.Max(0, growth);
    }

    public double PredictedPopulationAfterHours(int hours)
    {
        var predicted = population + CityPopulationGrowthStatus() * TimeSpan.MinutesPerHour * hours;
        // Without fauna support, or on a moon, the forecast cannot exceed the homes. For example,
        // 900 people growing by 2 a minute for 3 hours make 1,260, but 1,000 homes hold the answer
        // to 1,000. The growth rate is taken as constant throughout.
        return Game.canSupportFauna() && this is not OVMoon ? predicted : Math.Min(predicted, habitations);
    }

    double SpaceElevatorArrivals()
    {
        var orbit = Game.orbit;
        if (!orbit.hasBuiltSpaceElevator)
            return 0;
        return siteID == orbit.elevatorBase
            ? OVConstants.OVOrbitSpaceElevatorBasePopulationBonus
            : OVConstants.OVOrbitSpaceElevatorOtherPopulationBonus;
    }
}
