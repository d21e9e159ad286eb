/*
 * Offers the openly hostile missions for the village, as an iterator whose body runs only while a
 * caller enumerates it. A peace treaty cuts the list to one mission that revokes it; without a
 * treaty, some missions are offered regardless and others depend on the village's levels, dome,
 * plague or a second village. Each mission is a set of values: a chance and the changes for
 * success and for failure. Losses are written as negative population changes, so signs must be
 * kept when amounts are edited.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

public sealed partial class NativeMissionCatalogue
{
    IEnumerable<OVNativeMission> ConquestMissions()
    {
        // The treaty must be dealt with first: the yield break below ends the sequence, so no
        // attack is offered while it holds. Revoking it is given a chance of 100 and therefore
        // sets no failure effects, but it still costs 0.2 happiness.
        if (_village.hasPeaceTreaty)
        {
            yield return new(_village)
            {
                title = stringForKey("Things Fall Apart"),
                description = stringForKey(
                    "The time for peace is over. We need the full range of options open to us when dealing with %@. By revoking our peace treaty, we can re-examine our military objectives and take stronger steps toward securing our interests on %@.",
                    Name,
                    Planet
                ),
                chanceOfSuccess = 100,
                breaksPeaceTreaty = true,
                successHappiness = -0.2f,
            };
            yield break;
        }

        var (tech, aggression) = (_village.techLevel, _village.aggressionLevel);
        // The cast drops any fraction, so the missions that empty the village work with whole
        // natives.
        var everyone = (int)_village.population;
        // Already negative, and Ceiling rounds it toward zero: a population of 57 gives -5.7 and
        // so -5, and one below 10 gives 0.
        var tenth = (int)MathF.Ceiling(-0.1f * Population);
        // Happiness falls by the same 0.05 either way, so the outcome decides only whether the
        // credits, five times the mission cost at this village, are paid.
        yield return new(_village)
        {
            title = stringForKey("Protection Money"),
            description = stringForKey(
                "%@ can be a dangerous place. The citizens of %@ really ought to send a few credits our way, otherwise who knows what could happen?",
                Planet,
                Name
            ),
            chanceOfSuccess = AtLeast(95, 100 * Familiarity),
            successCredits = 5 * OVNativeMission.CostAt(_village),
            successHappiness = -0.05f,
            failureHappiness = -0.05f,
        };
        // The human loss needs no minus sign because tenth is negative: for 100 natives, success
        // changes their number by -10 and failure costs 3 humans.
        yield return new(_village)
        {
            title = stringForKey("Decimation"),
            description = stringForKey(
                "%@ has to be taught a lesson. It's time to introduce them to a little concept from Earth's history: decimation, the systematic execution of 1/10th of the entire population.",
                Name
            ),
            chanceOfSuccess = AtLeast(75, 100 * Familiarity),
            successNativesPopChange = tenth,
            failureHappiness = -0.1f,
            failureHumanPopChange = Round(0.3f * tenth),
        };
        // Pacifist is the lowest level, so the check keeps the level below within the enum:
        // Defensive, -1, leads to Pacifist, -2. The text names that result, so it must stay in
        // step with successAggressionChange. On failure, a village of 200 costs 20 humans.
        if (aggression >= NativeAggressionLevel.Defensive)
            yield return new(_village)
            {
                title = stringForKey("Occupation"),
                description = stringForKey(
                    "It is better to be feared than loved. We don't need the natives of %@ to be happy, we just need them to be pacified. Sending some troops to occupy the village and maintain a visible military presence should permanently drop the aggression rating of %@ from %@ to %@.",
                    Name,
                    Name,
                    aggression.Localized(),
                    (aggression - 1).Localized()
                ),
                chanceOfSuccess = AtLeast(25, 100 * Happiness),
                successAggressionChange = -1,
                successHappiness = -0.1f,
                failureHappiness = -0.1f,
                failureGlobalHappiness = -0.1f,
                failureHumanPopChange = Round(-0.1f * Population),
            };
        // A Stone Age village has no lower level to be bombed to. BronzeAge, 2, is the first that
        // qualifies and drops to StoneAge, 1. The level named in the text and
        // successTechLevelChange must change together.
        if (tech >= NativeTechnologyLevel.BronzeAge)
            yield return new(_village)
            {
                title = stringForKey("Bombardment"),
                description = stringForKey(
                    "It's time for a little shock and awe. %@ is currently a %@ society, but with a coordinated strike we believe we can reduce the entire region to %@ levels of infrastructure. Shall we order the bombardment to begin?",
                    Name,
                    tech.Localized(),
                    (tech - 1).Localized()
                ),
                chanceOfSuccess = AtLeast(25, 100 * Happiness),
                successTechLevelChange = -1,
                successHappiness = -0.2f,
                failureHappiness = -0.1f,
                failureHumanPopChange = Round(-0.05f * Population),
            };
        // Needs a dome to destroy. The human loss on failure is a fixed 10, whatever the size of
        // the village.
        if (_village.hasDome)
            yield return new(_village)
            {
                title = stringForKey("Exposed"),
                description = stringForKey(
                    "The dome that protects %@ is vital to the protection of its citizens. It is also the village's single greatest point of weakness. We should destroy it, sending a strong message and forcing the villagers fend for themselves on the surface of %@.",
                    Name,
                    Planet
                ),
                chanceOfSuccess = AtLeast(75, 100 * Happiness),
                removesDome = true,
                failureHappiness = -0.1f,
                failureGlobalHappiness = -0.05f,
                failureHumanPopChange = -10,
            };
        // Skipped while a plague is running, so one is not added on top of another. Unlike the
        // stealth mission with the same effect, this one costs happiness here and globally even
        // when it succeeds.
        if (!_village.hasPlague)
            yield return new(_village)
            {
                title = stringForKey("Bio-Weapon"),
                description = stringForKey(
                    "The natives of %@ aren't showing us the proper respect. It's time we show them what a technologically superior species is truly capable of by releasing a bio-weapon among the populace, something they can neither defend themselves against or even fully understand.",
                    Name
                ),
                chanceOfSuccess = AtLeast(75, 100 * Familiarity),
                addsPlague = true,
                successHappiness = -0.1f,
                successGlobalHappiness = -0.1f,
                failureHappiness = -0.2f,
                failureHumanPopChange = -10,
            };
        // Without a second village the pattern does not match and nothing is offered. The same
        // number leaves this village and is added as the foreign change, so no natives are lost in
        // the move. On failure the minus applies before the integer division, which cuts toward
        // zero: 57 natives cost 28 humans.
        if (AnotherVillage() is { } target)
            yield return new(_village)
            {
                title = stringForKey("Trail of Tears"),
                description = stringForKey(
                    "Perhaps it was inevitable, perhaps not, but either way the time has come. We don't have anything against the citizens of %@ themselves, but the land surrounding the village is simply too valuable. Sending our troops to relocate the entire populace to the village of %@ is our only remaining option.",
                    Name,
                    target.name
                ),
                chanceOfSuccess = AtMost(50, 100 * Familiarity),
                targetVillageID = target.siteID,
                successNativesPopChange = -everyone,
                successForeignNativePopChange = everyone,
                successGlobalHappiness = -0.2f,
                failureHappiness = -0.2f,
                failureGlobalHappiness = -0.2f,
                failureHumanPopChange = -everyone / 2,
            };
        // Global happiness falls by 0.4 whether it succeeds or fails. Failure costs as many humans
        // as the village has natives, so the risk grows with its size.
        yield return new(_village)
        {
            title = stringForKey("Annihilation"),
            description = stringForKey(
                "This is it. All other options have been exhausted, we have no other recourse. At your order, our troops are prepared to begin to complete destruction of %@ and the extermination of its populace. We only await final confirmation.",
                Name
            ),
            chanceOfSuccess = AtMost(50, 100 * Familiarity),
            successNativesPopChange = -everyone,
            successGlobalHappiness = -0.4f,
            failureHappiness = -0.4f,
            failureGlobalHappiness = -0.4f,
            failureHumanPopChange = -everyone,
        };
    }
}
