/*
 * Offers the covert missions for the village, yielded one by one as the caller enumerates them.
 * Every one lowers the village's happiness on failure and none lowers it on success, so the risk
 * lies in being caught. The method does not test for a peace treaty, so even its deadly missions
 * stay on offer under one, unlike those in ConquestMissions. Casualties works out the losses for
 * the staged attack; the other amounts are fixed or taken from the population.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

public sealed partial class NativeMissionCatalogue
{
    IEnumerable<OVNativeMission> StealthMissions()
    {
        // The chance comes from Happiness, doubled, so it reaches its limit of 95 at 0.475.
        // Familiarity is the reward, and most of the missions below draw their odds from it.
        yield return new(_village)
        {
            title = stringForKey("Reconnaissance"),
            description = stringForKey(
                "Proper scientific study requires observation without interference. Using high-altitude cameras, insect-sized drones, and a variety of stealth technologies, we can further our understanding of the culture of %@ without interacting with the villagers at all.",
                Name
            ),
            chanceOfSuccess = AtMost(95, 200 * Happiness),
            successFamiliarity = 0.05f,
            scoutsVillage = true,
            failureHappiness = -0.05f,
        };
        // Gives twice the familiarity of Reconnaissance but removes one villager from the
        // population on success and costs four times the happiness on failure.
        yield return new(_village)
        {
            title = stringForKey("Alien Abduction"),
            description = stringForKey(
                "Before we can understand these beings, we have to study them. We should secretly abduct one of the villagers and bring them in for a full battery of tests."
            ),
            chanceOfSuccess = AtMost(80, 100 * Familiarity),
            successFamiliarity = 0.1f,
            successNativesPopChange = -1,
            scoutsVillage = true,
            failureHappiness = -0.2f,
        };
        // Failure costs twice what success gains, so the campaign pays on average only when the
        // chance is above two in three. The limit of 90 is reached at a Familiarity of 0.45.
        yield return new(_village)
        {
            title = stringForKey("The Pen is Mightier"),
            description = stringForKey(
                "Leaders can be overthrown and armies can be defeated, but ideas are bulletproof. We should begin a propaganda campaign among the citizens of %@ to promote a more positive attitude toward their human neighbors.",
                Name
            ),
            chanceOfSuccess = AtMost(90, 200 * Familiarity),
            successHappiness = 0.05f,
            failureHappiness = -0.1f,
        };
        // Brings the same familiarity as the abduction without taking a villager, at half the
        // happiness cost on failure. Its odds rest on Happiness instead of Familiarity.
        yield return new(_village)
        {
            title = stringForKey("Inside Perspective"),
            description = stringForKey(
                "No one understands the locals more than one of their own. We should pay a villager to keep us in the loop, reporting on all the goings-on in the village and helping us better understand its workings."
            ),
            chanceOfSuccess = AtMost(95, 100 * Happiness),
            successFamiliarity = 0.1f,
            scoutsVillage = true,
            failureHappiness = -0.1f,
        };
        // Each call to Casualties gives the defender's loss as a positive number, hence the minus
        // signs and the swapped roles. With a roll of 20, a Population of 100 and levels 4 here
        // and 2 at the target, the target loses 0.2 * 4 / 2 * 100 = 40; the same roll the other
        // way costs this village 10. Each side has its own roll, made when the mission is built,
        // so enumerating the list again gives new figures.
        if (AnotherVillage() is { } target)
            yield return new(_village)
            {
                title = stringForKey("False Flag Operation"),
                description = stringForKey(
                    "Why confront the natives ourselves, when we can pit them against each other? We should stage an attack on %@, but make it look like the work of natives from %@. If it works, both villages will be weakened and easier to control.",
                    Name,
                    target.name
                ),
                chanceOfSuccess = AtMost(50, 50 * Familiarity),
                targetVillageID = target.siteID,
                successForeignNativePopChange = -Casualties(attacker: _village, defender: target),
                successNativesPopChange = -Casualties(attacker: target, defender: _village),
                failureHappiness = -0.2f,
                failureGlobalHappiness = -0.1f,
                failureHumanPopChange = -10,
            };
        // The trick relies on belief, so a village without religion is not offered it. Even a
        // Familiarity of 1 gives a chance of only 50, set against the largest happiness gain in
        // this method.
        if (_village.religionType != NativeReligionType.Athiesm)
            yield return new(_village)
            {
                title = stringForKey("Word from On High"),
                description = stringForKey(
                    "These villagers are a religious bunch. What could possibly make them more willing to work with us than a divine message of blessing from their Creator? The fact that it's a holographic projection can just go unmentioned."
                ),
                chanceOfSuccess = AtMost(50, 50 * Familiarity),
                successHappiness = 0.4f,
                failureHappiness = -0.2f,
                failureHumanPopChange = -5,
            };
        // Meant for villages that are not yet friendly. Uplift requires a base happiness above 0.5
        // and this one below it, so at exactly 0.5 neither is offered.
        if (_village.baseHappiness < 0.5f)
            yield return new(_village)
            {
                title = stringForKey("A Knife in the Dark"),
                description = stringForKey(
                    "At the end of the day, some leaders simply cannot be reasoned with. We should send an assassin to %@, with orders to kill a local leader and ensure the ascension of a more cooperative replacement.",
                    Name
                ),
                chanceOfSuccess = AtMost(75, 50 * Familiarity),
                successHappiness = 0.2f,
                failureHappiness = -0.4f,
                failureHumanPopChange = -3,
            };
        // Any earlier attempt removes this mission, failed or not, so there is a single chance at
        // the culture point. The lookup text must stay equal to the title key.
        if (!HasHad("It Belongs in a Museum", mustBeSuccessful: false))
            yield return new(_village)
            {
                title = stringForKey("It Belongs in a Museum"),
                description = stringForKey(
                    "%@ is home to many artifacts that the archeological community would consider absolutely priceless. We should liberate some of these items from their owners, to study and preserve them in a way that the villagers never could.",
                    Name
                ),
                chanceOfSuccess = AtMost(90, 100 * Familiarity),
                successCulturePoints = 1,
                failureHappiness = -0.2f,
                failureHumanPopChange = -3,
            };
        // Removes the dome as Exposed does, but draws its odds from Familiarity at half weight:
        // 0.6 gives 30.
        if (_village.hasDome)
            yield return new(_village)
            {
                title = stringForKey("Sabotage"),
                description = stringForKey(
                    "It was a mistake to build a protective dome over %@, but at this point we can hardly remove it without the locals noticing. But, if some critical system was damaged or the structural integrity were to fail, the dome would have to come down and we would be completely blameless, at least as far as the locals are concerned.",
                    Name
                ),
                chanceOfSuccess = AtMost(50, 50 * Familiarity),
                removesDome = true,
                failureHappiness = -0.1f,
                failureGlobalHappiness = -0.05f,
                failureHumanPopChange = -10,
            };
        // Has the same effect as Bio-Weapon but sets no happiness loss for success. It is the one
        // mission here that uses AtLeast, which makes 75 a floor: a Familiarity of 0.5 would give
        // only 50 by itself.
        if (!_village.hasPlague)
            yield return new(_village)
            {
                title = stringForKey("Death on the Wind"),
                description = stringForKey(
                    "These natives have plenty of experience with disease, but zero understanding of targeted bioweapons and genetic engineering. If we were to release a plague among the natives of %@, we could begin to gradually reduce their population over time without taking any of the blame ourselves!",
                    Name
                ),
                chanceOfSuccess = AtLeast(75, 100 * Familiarity),
                addsPlague = true,
                failureHappiness = -0.1f,
                failureGlobalHappiness = -0.1f,
                failureHumanPopChange = -10,
            };
        // Success removes the whole population, so 57 natives give a change of -57. Failure costs
        // 3 humans, where a failed Annihilation costs as many as there are natives.
        yield return new(_village)
        {
            title = stringForKey("Tainted Water"),
            description = stringForKey(
                "Open conflict risks loss of human life, but if we were to secretly poison a local water source, the entire village would either die or be forced to relocate. We can hardly be blamed for such an unfortunate natural disaster, can we?"
            ),
            chanceOfSuccess = AtMost(50, 50 * Familiarity),
            successNativesPopChange = Round(-Population),
            failureHappiness = -0.2f,
            failureGlobalHappiness = -0.2f,
            failureHumanPopChange = -3,
        };
    }

    // The war is as large as the village in which it is staged, and the better armed side loses fewer.
    int Casualties(OVVillage attacker, OVVillage defender) =>
        (int)(
            ZKConstants.ZKRandBetween(10, 30)
            / 100f
            * ((float)attacker.techLevel / (float)defender.techLevel)
            * Population
        );
}
