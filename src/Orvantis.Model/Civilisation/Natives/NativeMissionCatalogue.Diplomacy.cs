/*
 * Offers the friendly missions for the village, built one at a time as the caller enumerates them.
 * Gifts, feasts and tours are offered every time, while the others wait for a happiness threshold,
 * a missing treaty, a plague, a certain year or an earlier mission not yet achieved. Most chances
 * scale Happiness or Familiarity to a figure out of 100, so raising those values through the small
 * missions improves the odds of the large ones. Several successes set the treaty, dome and plague
 * states that decide what the conquest and stealth lists offer.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

public sealed partial class NativeMissionCatalogue
{
    /// <summary>
    /// The funeral is offered in years that divide evenly by this, such as 2211, which is 201 times
    /// 11, but not 2212. Only the game year is tested, so it falls in the same years for all
    /// villages.
    /// </summary>
    const int YearsBetweenFunerals = 11;
    /// <summary>
    /// Used for both the research check and the price of the village dome, so the two refer to the
    /// same building.
    /// </summary>
    const OVFacilityType Dome = OVFacilityType.Habitations3HabDome;

    IEnumerable<OVNativeMission> DiplomacyMissions()
    {
        // The level is used for the Uplift condition and for both level names in its text.
        var tech = _village.techLevel;
        // The mission is looked up by the same English text that serves as its title key, so the
        // two must be changed together. Only a success takes it off the list; after a failure it
        // can be tried again.
        if (!HasHad("Open Communication", mustBeSuccessful: true))
            yield return new(_village)
            {
                title = stringForKey("Open Communication"),
                description = stringForKey(
                    "The single biggest obstacle to inter-species communication is the language barrier. We should make a concerted effort to create a reliable translation system, to further our communication efforts and enable an easier exchange of ideas in the future."
                ),
                chanceOfSuccess = AtMost(100, 100 * Familiarity),
                successHappiness = 0.2f,
                successCulturePoints = 1,
                failureHappiness = -0.05f,
            };
        // Success gains more than failure costs, so with 0.05 against 0.03 a gift pays on average
        // once its chance is above 37.5.
        yield return new(_village)
        {
            title = stringForKey("Something Special"),
            description = stringForKey(
                "Everyone loves gifts! We should offer a gift to the people of %@, something that represents our own culture and our hope for a prosperous relationship with theirs.",
                Name
            ),
            chanceOfSuccess = AtMost(100, 100 * Familiarity),
            successHappiness = 0.05f,
            failureHappiness = -0.03f,
        };
        // Gain and loss are equal here, so the feast pays on average only above a chance of 50.
        // The limit of 90 leaves some risk even with a very happy village.
        yield return new(_village)
        {
            title = stringForKey("A Longer Table"),
            description = stringForKey(
                "If there's one thing that every species in the universe can enjoy, it's a feast. Our chefs have prepared an exquisite meal, blending local ingredients and styles with our own. Inviting the citizens of %@ to a joint feast should help bring our two peoples closer together.",
                Name
            ),
            chanceOfSuccess = AtMost(90, 100 * Happiness),
            successHappiness = 0.05f,
            failureHappiness = -0.05f,
        };
        // The factor of 200 brings the chance to 100 at a Happiness of 0.5. The reward is
        // familiarity, which in turn raises the chances of the gift and other missions based on
        // it. The name is passed twice because the text has two placeholders, filled in order.
        yield return new(_village)
        {
            title = stringForKey("The Grand Tour"),
            description = stringForKey(
                "Who better to show us around %@ and explain the significance of what we see, than the people of %@ themselves? We should ask for a formal tour, to see the village through the eyes of those who inhabit it.",
                Name,
                Name
            ),
            chanceOfSuccess = AtMost(100, 200 * Happiness),
            successFamiliarity = 0.05f,
            failureHappiness = -0.05f,
        };
        if (Game.currentYear() % YearsBetweenFunerals == 0)
            yield return new(_village)
            {
                title = stringForKey("In Memoriam"),
                description = stringForKey(
                    "A local dignitary in %@ has died. If we were to send a representative to pay our respects and honor the dead, it could go a long way toward demonstrating our respect for the local culture, and continuing a positive relationship between our societies.",
                    Name
                ),
                chanceOfSuccess = AtMost(95, 200 * Familiarity),
                successHappiness = 0.1f,
                failureHappiness = -0.1f,
            };
        // The threshold is strict, so a base happiness of exactly 0.25 is not enough. It opens the
        // mission but does not set its odds, which come from Familiarity. The success check means
        // the culture point is earned once, while a failure leaves the mission open.
        if (_village.baseHappiness > 0.25f && !HasHad("Ivory Towers", mustBeSuccessful: true))
            yield return new(_village)
            {
                title = stringForKey("Ivory Towers"),
                description = stringForKey(
                    "Establishing a relationship with another sentient species opens untold opportunities for scientific advancement. We've done well enough with field research and individual grants, but the establishment of a genuine research facility within the bounds of %@ could dramatically aid our cultural studies.",
                    Name
                ),
                chanceOfSuccess = AtMost(80, 100 * Familiarity),
                successFamiliarity = 0.1f,
                successHappiness = 0.2f,
                successCulturePoints = 1,
                failureHappiness = -0.1f,
            };
        // The condition and the chance use the same Happiness, so the mission first appears at
        // odds just above 50 and reaches its limit of 90 at 0.9. A standing treaty hides it.
        if (!_village.hasTradeTreaty && Happiness > 0.5f)
            yield return new(_village)
            {
                title = stringForKey("Trade Treaty"),
                description = stringForKey(
                    "Throughout history, economics has been an integral part of every positive international relationship. If we can get the leaders of %@ to agree to an ongoing trade treaty, it will profit both our societies.",
                    Name
                ),
                chanceOfSuccess = AtMost(90, 100 * Happiness),
                addsTradeTreaty = true,
                successHappiness = 0.1f,
                failureHappiness = -0.05f,
            };
        // The upper bound keeps the next level within the enum: PreIndustrial, 4, rises to
        // Industrial, 5. The text promises that level, so it must agree with
        // successTechLevelChange.
        if (tech <= NativeTechnologyLevel.PreIndustrial && _village.baseHappiness > 0.5f)
            yield return new(_village)
            {
                title = stringForKey("Uplift"),
                description = stringForKey(
                    "What greater gift is there than the gift of knowledge? We should send educators to %@ to teach the locals new skills and demonstrate new technologies. With their help, we should be able to increase the local infrastructure from %@ to %@ in very little time!",
                    Name,
                    tech.Localized(),
                    (tech + 1).Localized()
                ),
                chanceOfSuccess = AtMost(90, 100 * Happiness),
                successTechLevelChange = 1,
                successHappiness = 0.05f,
                failureHappiness = -0.05f,
            };
        // Needs a bare village, high base happiness and the dome in the research log. No other
        // mission in this method sets its own cost: it takes the larger of the usual price and the
        // building's, so a usual cost of 300 and a build price of 500 give 500. The chance is a
        // flat 90.
        if (!_village.hasDome && _village.baseHappiness > 0.75f && Game.researchLog.Contains(Dome))
            yield return new(_village)
            {
                title = stringForKey("The Shield"),
                description = stringForKey(
                    "The villagers of %@ have become close friends, but they remain vulnerable to the changing conditions on %@. We could protect them by adapting our Hab Dome design into a village-wide protective barrier. This would enable the locals to survive in their optimal conditions, regardless of the status of the rest of the planet.",
                    Name,
                    Planet
                ),
                cost = Math.Max(OVNativeMission.CostAt(_village), OVFacility.infoForType(Dome).BuildPrice),
                chanceOfSuccess = 90,
                addsDome = true,
                successHappiness = 0.1f,
                failureHappiness = 0.05f,
            };
        // The 0.05 is added before scaling, so a village with a Happiness of 0 still gives a
        // chance of 10, and the limit of 90 is reached at 0.4. Curing the plague also lets the
        // missions that release one appear again.
        if (_village.hasPlague)
            yield return new(_village)
            {
                title = stringForKey("The Cure"),
                description = stringForKey(
                    "The villagers of %@ are suffering. A plague has swept through, and is causing ongoing death and devastation. We have the technology to formulate a cure, which we could distribute among the populace. With any luck, it will both cure the villagers and improve their attitude toward us.",
                    Name
                ),
                chanceOfSuccess = AtMost(90, 200 * (Happiness + 0.05f)),
                removesPlague = true,
                successHappiness = 0.2f,
                failureHappiness = -0.05f,
            };
        // The chance follows Happiness with no upper limit given, so 0.42 gives 42. Success has a
        // price for the player: while the treaty holds, ConquestMissions offers nothing but its
        // revocation, and breaking it brings this mission back.
        if (!_village.hasPeaceTreaty)
            yield return new(_village)
            {
                title = stringForKey("Peace in Our Time"),
                description = stringForKey(
                    "The beginning of any first contact scenario is fraught with danger as much as potential. We should establish a formal peace treaty with the leaders of %@, to ensure all future interactions are peaceful and diplomatic.",
                    Name
                ),
                chanceOfSuccess = Round(100 * Happiness),
                addsPeaceTreaty = true,
                successHappiness = 0.1f,
                failureHappiness = -0.05f,
            };
    }
}
