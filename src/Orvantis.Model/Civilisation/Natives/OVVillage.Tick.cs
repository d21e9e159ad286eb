/*
 * Advances a village through game time and decides whether it survives. IncrementWithCount runs
 * the current mission's timer, pays trade income, changes the population, checks the surroundings
 * and finally clamps the two mood values. The order matters, because a mission that finishes in
 * the first step can change treaties, population and plague, or remove the village, before the
 * later steps read them. A village that fails the check goes through Perish, which tells the
 * player and then moves it to the extinct ones.
 */
using System.Text.Json.Serialization;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

public sealed partial class OVVillage : IJsonOnDeserialized
{
    /// <summary>
    /// Per person and technology level: 10,000 people at level 3 bring in 0.3 a minute.
    /// </summary>
    const float TradeRevenuePerPerson = 0.00001f;
    const float MinHappinessForTrade = 0.3f;
    const double MinBiomassRatio = 0.3;
    /// <summary>
    /// Plague turns growth into a change three times as large in the opposite direction.
    /// </summary>
    const double PlagueGrowthFactor = -3;

    /// <summary>Money per minute.</summary>
    public double TradeTreatyRevenue() => population * TradeRevenuePerPerson * (int)techLevel;

    /// <summary>People per minute.</summary>
    public double naturalPopulationGrowthRate() =>
        population
        * OVConstants.OVNativePopulationNaturalGrowthRate
        * (int)techLevel
        * (hasPlague ? PlagueGrowthFactor : 1);

    public void changePopulation(double amount) => population = Math.Max(0, population + amount);

    public void IncrementWithCount(int iterationCount)
    {
        if (currentMission?.missionTimer is { } timer && timer.isActive())
            timer.incrementWithCount(iterationCount);

        // The cast keeps fractions: a count worth half a minute gives 0.5, where integer division
        // would give 0.
        double minutes = iterationCount / (double)OVConstants.OVGameIncrementCountPerMin;
        if (hasTradeTreaty)
        {
            // Income is paid before the treaty is tested, so the increment that ends a treaty
            // still pays.
            Game.changeMoney(TradeTreatyRevenue() * minutes);
            // happiness() includes the climate for a village without a dome: a base of 0.5 and a
            // tolerance score of 0.5 give 0.25, which ends the treaty. Only a new mission effect
            // brings it back.
            hasTradeTreaty = happiness() >= MinHappinessForTrade;
        }
        // The rate is taken once from the current population, so a large count grows in a straight
        // line and does not compound.
        changePopulation(naturalPopulationGrowthRate() * minutes);

        // The mission that has just finished may already have razed the village.
        if (Game.natives.villages.Contains(this))
            FaceTheElements();

        baseHappiness = Math.Clamp(baseHappiness, 0, 1);
        familiarity = Math.Clamp(familiarity, 0, 1);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        // A file may hold an empty record where there is no mission.
        if (string.IsNullOrEmpty(currentMission?.title))
            currentMission = null;
    }

    /// <summary>
    /// The first match wins, so a village perishes for one reason only. Lava and sea are tested
    /// before the dome is considered, which means that a dome protects against climate and thin
    /// biomass but not against these two.
    /// </summary>
    void FaceTheElements()
    {
        if (elevation < Game.lavaRatio())
            Perish(
                stringForKey("Village Melted"),
                stringForKey(
                    "The native village of %@ has been submerged beneath lava on the melting surface of %@! %@ natives were killed, and the village has been completely destroyed.",
                    name,
                    Game.localizedPlanetName(),
                    OVConstants.OVFormatPopulation(population)
                )
            );
        else if (heightAboveSeaLevel() < 0)
            Perish(
                stringForKey("Village Drowned"),
                stringForKey(
                    "The native village of %@ has been submerged beneath the rising sea levels of %@! Evacuations were underway, but %@ natives were unable to escape in time, and were killed. The village has been completely destroyed.",
                    name,
                    Game.localizedPlanetName(),
                    OVConstants.OVFormatPopulation(population)
                )
            );
        else if (population < 1 || !(hasDome || CanLiveOutdoors()))
        {
            // Quotes the founding population, since the current one may be below 1 in this branch.
            Perish(
                stringForKey("Village Abandoned"),
                stringForKey(
                    "The village of %@ has been abandoned.\n\nOnce a thriving community of %@ natives, every single villager has either died or been driven off. The village is now a ghost town, and already fading into history.",
                    name,
                    OVConstants.OVFormatPopulation(originalPopulation)
                )
            );
            AnalyticsController.Instance.LogCustom("NATIVES: Village Abandoned");
        }
    }

    /// <summary>
    /// The total score is the worst of four, so a single climate value scoring zero or less is
    /// enough to empty a village without a dome.
    /// </summary>
    static bool CanLiveOutdoors() => Game.biomassRatio() > MinBiomassRatio && Game.natives.totalToleranceScore() > 0;

    void Perish(string title, string message)
    {
        Game.AddNotificationPopup(
            title,
            message,
            Icon,
            shouldShowFlare: false,
            shouldTintIcon: true,
            shouldShowPopup: true
        );
        // Also halts a mission still under way, without a refund.
        Remove();
    }
}
