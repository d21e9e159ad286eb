/*
 * Holds the random events that concern native villages, with one event for Earth and one for
 * Lethe. The arrays group the handlers into sets of RandomEvent. A handler draws its subject,
 * tests it, rolls the dice and returns null if the event does not apply; OVZuva then counts a
 * failed attempt and deals another. Otherwise it changes the village, city or natives and returns
 * the popup that tells of it. The homicide event is the exception: its effects wait in the choices
 * until the player answers.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>News from the native villages, and the events of Earth and of Lethe.</summary>
internal static class NativeEvents
{
    /// <summary>
    /// Familiarity must be above this value, since the two aggression events refuse a village that
    /// is exactly at it.
    /// </summary>
    const float LeastFamiliarityForNews = 0.3f;
    /// <summary>
    /// An inclusive minimum: CanSettle compares the natives' total tolerance score with it before a
    /// village is founded or added.
    /// </summary>
    const float LeastToleranceToSettle = 0.05f;

    public static readonly RandomEvent[] Villages =
    [
        new(nativesBoonAggressionDecrease),
        new(nativesBoonPlagueEnds),
        new(nativesBoonTechLevelIncrease),
        new(nativesChoosePunishHomicide),
        new(nativesDisasterAggressionIncrease),
        new(nativesDisasterNaturalPlague),
        new(nativesFlavorAccidentalFirstContact),
        new(nativesFlavorGovernmentChange),
        new(nativesFlavorNewVillage),
        new(nativesFlavorReligionChange),
    ];

    /// <summary>
    /// Both entries also stand in Villages, so a deck that takes in both arrays holds these two
    /// disasters twice.
    /// </summary>
    public static readonly RandomEvent[] Expert =
    [
        new(nativesDisasterAggressionIncrease),
        new(nativesDisasterNaturalPlague),
    ];
    public static readonly RandomEvent[] Earth = [new(earthNativesDiscovered)];
    /// <summary>
    /// The same event is listed twice on purpose of weight: a deck that takes in this array has two
    /// chances of a plague strike in each round.
    /// </summary>
    public static readonly RandomEvent[] Lethe = [new(lethePlagueStrike), new(lethePlagueStrike)];

    static EventPopup? nativesBoonAggressionDecrease(EventContext e)
    {
        // The pattern also fails on null, so having no village simply means no event. Requiring at
        // least Defensive keeps the decrement below from going further down than one step under
        // Defensive.
        if (RandomVillage(e) is not { aggressionLevel: >= NativeAggressionLevel.Defensive } village)
            return null;
        // The chance is the village's happiness as a percentage, capped at 95: a happiness of 0.5
        // gives 50, and 1.0 gives 95 rather than certainty.
        if (!ZKRandPercent(Math.Min(0.95, village.happiness()) * 100) || village.familiarity <= LeastFamiliarityForNews)
            return null;

        // The old level is turned into text before the decrement overwrites it, because the popup
        // names both the old and the new level.
        var before = village.aggressionLevel.Localized();
        village.aggressionLevel--;
        return e.Report(
            stringForKey("The Way of the Peacemaker"),
            stringForKey(
                "A former warrior in %@ has taken to sitting outside the gate each dawn, unarmed, with food for whoever comes. The young have begun to sit there too.\n\nAs this teaching of cooperation spreads, the foreign policy of %@ has softened from %@ to %@.",
                village.name,
                village.name,
                before,
                village.aggressionLevel.Localized()
            )
        );
    }

    static EventPopup? nativesBoonPlagueEnds(EventContext e)
    {
        // The chance of a cure grows with the numeric value of the technology level: 0 gives 0
        // percent, 3 gives 50 and 6 gives 100. The divisor must stay a float, or integer division
        // would give 0 for levels 1 to 5.
        if (RandomVillage(e) is not { hasPlague: true } village || !ZKRandPercent((int)village.techLevel / 6f * 100))
            return null;

        village.hasPlague = false;
        return e.Report(
            stringForKey("Salvation"),
            stringForKey(
                "The mourning fires of %@ have gone out. A healer noticed which households never fell sick, and asked what they had been eating.\n\nWith only %@ infrastructure and a little luck, the natives have found a cure. The plague is over.",
                village.name,
                village.techLevel.Localized()
            )
        );
    }

    static EventPopup? nativesBoonTechLevelIncrease(EventContext e)
    {
        // The upper bound is tested before the increment, so this event can raise a village to one
        // step above PreIndustrial at the highest.
        if (RandomVillage(e) is not { techLevel: <= NativeTechnologyLevel.PreIndustrial } village || !ZKRandPercent(20))
            return null;

        var before = village.techLevel.Localized();
        village.techLevel++;
        return e.Report(
            stringForKey("One Giant Leap"),
            stringForKey(
                "Someone in %@ has asked whether there might be an easier way to do this, and there was.\n\nOur observers watched the idea pass from roof to roof in a single season. The villagers are raising their infrastructure from %@ to %@.",
                village.name,
                before,
                village.techLevel.Localized()
            )
        );
    }

    static EventPopup? nativesChoosePunishHomicide(EventContext e)
    {
        if (RandomVillage(e) is not { } village || !ZKRandPercent(50))
            return null;

        // Nothing about the village changes here. Each choice carries its effect as a delegate
        // that runs when the player picks it, so the village may have changed through other events
        // in the meantime.
        return e.Ask(
            stringForKey("Xenocide"),
            stringForKey(
                "A villager from %@ and one of our settlers came to blows over a gesture that neither understood. The settler is dead. The villager sits in our custody, and their family waits at the fence.\n\nPunishment will make the village unhappy. Release may teach it that such acts go unanswered, and raise its aggression. What should we do?",
                village.name
            ),
            new Choice(
                stringForKey("Punish the Villager"),
                stringForKey("You chose to punish the villager."),
                () => village.ChangeHappiness(-0.1f)
            ),
            new Choice(stringForKey("Release the Villager"), () => Release(village))
        );
    }

    /// <summary>
    /// Runs when the player picks the release, not when the event is dealt. The roll therefore
    /// happens at that moment, and the returned sentence has to match its result: 30 percent of
    /// releases raise the aggression by one level, the rest leave it alone.
    /// </summary>
    static string Release(OVVillage village)
    {
        if (!ZKRandPercent(30))
            return stringForKey(
                "You chose to release the villager, but the village's aggression rating didn't change."
            );

        village.aggressionLevel++;
        return stringForKey(
            "You chose to release the villager, and the village's aggression rating increased to %@.",
            village.aggressionLevel.Localized()
        );
    }

    static EventPopup? nativesDisasterAggressionIncrease(EventContext e)
    {
        // Villages above Aggressive are passed over, so the increment below ends at most one step
        // above that level.
        if (RandomVillage(e) is not { aggressionLevel: <= NativeAggressionLevel.Aggressive } village)
            return null;
        // The mirror of the peacemaker's odds: the chance is the lack of happiness, with a floor
        // of 5 percent. A happiness of 0.75 gives 25, and 1.0 still gives 5, so even a contented
        // village can harden.
        if (
            !ZKRandPercent(Math.Max(0.05, 1 - village.happiness()) * 100)
            || village.familiarity <= LeastFamiliarityForNews
        )
            return null;

        var before = village.aggressionLevel.Localized();
        village.aggressionLevel++;
        return e.Report(
            stringForKey("The Way of the Warrior"),
            stringForKey(
                "A new leader has risen in %@ by pointing at our lights on the horizon and counting them aloud. The walls are going up, and the workshops are busy all night.\n\nThe foreign policy of %@ has hardened from %@ to %@.",
                village.name,
                village.name,
                before,
                village.aggressionLevel.Localized()
            )
        );
    }

    static EventPopup? nativesDisasterNaturalPlague(EventContext e)
    {
        // The odds are the reverse of those for a cure: a level with the value 0 gives 100
        // percent, 3 gives 50 and 6 gives 0, so a village at 6 cannot fall sick this way. A
        // village that already has the plague is skipped.
        if (
            RandomVillage(e) is not { hasPlague: false } village
            || !ZKRandPercent((6 - (int)village.techLevel) / 6f * 100)
        )
            return null;

        village.hasPlague = true;
        return e.Report(
            stringForKey("Pestilence"),
            stringForKey(
                "The fields around %@ stand untended, and its paths are empty at noon. A plague has broken out.\n\nThe natives are dying in great numbers, and their %@ infrastructure can do nothing to stop it.",
                village.name,
                village.techLevel.Localized()
            )
        );
    }

    static EventPopup? nativesFlavorAccidentalFirstContact(EventContext e)
    {
        if (RandomVillage(e) is not { hasBeenContacted: false } village || !ZKRandPercent(50))
            return null;

        // A second roll, apart from the one that let the event happen, decides the outcome. It is
        // kept in a variable because the happiness change and the sentence must agree.
        var wentBadly = ZKRandPercent(50);
        village.ChangeHappiness(wentBadly ? -0.2f : 0.2f);
        var outcome = wentBadly
            ? stringForKey(
                "Unfortunately, the surprised workers reacted without thinking, and the villager was killed. This has set a very bad precedent for our future relations with %@.",
                village.name
            )
            : stringForKey(
                "The workers did better than anyone could have hoped: they put down their tools, sat on the ground and offered to share lunch. Our first diplomatic contact has ended in a friendship."
            );
        var popup = e.ReportLarge(
            stringForKey("First Contact"),
            stringForKey(
                "A native villager from %@ has stumbled across one of your teams in the field, precipitating an unexpected first contact scenario.\n\n%@",
                village.name,
                outcome
            )
        );
        // Called last, so the popup's text is built from the village as it was before the contact
        // is registered.
        village.FirstContact();
        return popup;
    }

    static EventPopup? nativesFlavorGovernmentChange(EventContext e)
    {
        if (RandomVillage(e) is not { } village || !ZKRandPercent(30))
            return null;

        var (government, sentence) = NextGovernment(e.Game, village);
        // Only the happy branch of NextGovernment can return the present government, as when a
        // delighted village is already a Democracy and politics is 0 or less. There is no
        // revolution to report then, so the event does not apply.
        if (government == village.governmentStructure)
            return null;

        village.governmentStructure = government;
        return e.ReportLarge(
            stringForKey("Revolution"),
            stringForKey(
                "A political revolution has erupted in %@! The natives are demanding immediate change, and calling for a new style of government.\n\n%@",
                village.name,
                sentence
            )
        );
    }

    /// <summary>
    /// Picks the next government together with the sentence that explains it, and changes nothing
    /// itself. Above 0.9 happiness the village copies the player: politics of 0 or less gives
    /// Democracy, anything higher gives Plutocracy. Otherwise the government is drawn at random and
    /// differs from the present one.
    /// </summary>
    static (NativeGovernmentStructure Government, string Sentence) NextGovernment(OVGame game, OVVillage village)
    {
        if (village.happiness() > 0.9)
            return game.politics <= 0
                ? (
                    NativeGovernmentStructure.Democracy,
                    stringForKey(
                        "Due to their overwhelmingly favorable attitude toward you, they are adopting a Democratic government very similar to your own."
                    )
                )
                : (
                    NativeGovernmentStructure.Plutocracy,
                    stringForKey(
                        "Due to their overwhelmingly favorable attitude toward you, they are adopting a Plutocratic government very similar to your own."
                    )
                );

        var government = GetRandomNativeGovernmentRecursively(village.governmentStructure);
        return (
            government,
            stringForKey("Preparations are already being made for the new %@ society.", government.Localized())
        );
    }

    static EventPopup? nativesFlavorNewVillage(EventContext e)
    {
        // The order matters. FoundChildVillage is the step that acts, so it comes last and runs
        // only once the village, the tolerance and the 20 percent roll have passed. If it returns
        // null, the event does not apply.
        if (
            RandomVillage(e) is not { } village
            || !CanSettle(e)
            || !ZKRandPercent(20)
            || village.FoundChildVillage() is not { } child
        )
            return null;

        return e.ReportLarge(
            stringForKey("A Fresh Start"),
            stringForKey(
                "A band of natives has walked out of %@, carrying seed, tools and an ember from the common hearth. Where they stopped, they have founded a village named %@.\n\nFor now they keep the old songs and the old laws. But their children will remember no other home, and %@ will soon be forging a future of its own.",
                village.name,
                child.name,
                child.name
            )
        );
    }

    static EventPopup? nativesFlavorReligionChange(EventContext e)
    {
        if (RandomVillage(e) is not { } village || !ZKRandPercent(30))
            return null;

        // The draw excludes the present religion, so a change is certain here and needs no
        // comparison like the one for governments.
        village.religionType = GetRandomNativeReligionRecursively(village.religionType);
        return e.ReportLarge(
            stringForKey("A Leap of Faith"),
            stringForKey(
                "There are new lights in the sky over %@, and the old stories do not mention them. After a season of argument, the scholars and clerics have agreed on an answer, which our anthropologists class as a form of %@.\n\nThe movement has swept through every household, and the religious life of %@ will not be the same again.",
                village.name,
                village.religionType.Localized(),
                village.name
            )
        );
    }

    static EventPopup? earthNativesDiscovered(EventContext e)
    {
        var natives = e.Game.natives;
        if (!e.IsOn("Earth") || !ZKRandPercent(5))
            return null;
        // A new Earth has no natives yet, and so no tolerances to test: they are chosen first, to suit the world.
        natives.PopulateNatives(e.Game, shouldAddVillages: false);
        // AddVillage is reached only if the tolerances chosen just above allow settling, and a
        // null from it also ends the event.
        if (!CanSettle(e) || natives.AddVillage(e.Game) is not { } village)
            return null;

        // The species is set after PopulateNatives and AddVillage, so nothing those calls choose
        // can replace the human names.
        natives.speciesType = NativeSpeciesType.Mammalian;
        natives.speciesName = stringForKey("Human");
        natives.speciesScientificName = stringForKey("Homo sapiens");
        return e.Report(
                stringForKey("Village Discovered"),
                stringForKey(
                    "We have mapped other worlds to the meter, and still missed this: an uncontacted tribe, living in a remote corner of the Earth in a village they call %@.\n\nThe peoples of Earth must now decide whether to introduce themselves, or leave them in peace.",
                    village.name
                )
            )
            .WithIcon("Icon_Natives");
    }

    static EventPopup? lethePlagueStrike(EventContext e)
    {
        var independence = e.Game.independence;
        // Independence serves both as the gate and as the odds. It must lie above 0.33 and below
        // CultureAxis.Limit, and within that window 0.4 gives a 40 percent chance.
        if (
            e.RandomCity() is not { } city
            || !ZKRandPercent(independence * 100)
            || !e.IsOn("Lethe")
            || independence is <= 0.33 or >= CultureAxis.Limit
        )
            return null;

        // The roll may exceed the population, so it is capped. With 1000 people it runs from 500
        // to 1200, and everything from 1000 up kills the whole city; without the cap the
        // population would go negative.
        var deaths = Math.Min(Dice.Between(0.5 * city.population, 1.2 * city.population), city.population);
        // The unrounded figure is subtracted; only the popup's text rounds it.
        city.ChangePopulation(-deaths);
        return e.Report(
            stringForKey("Lethe Plague"),
            stringForKey(
                "An outbreak of the Lethe Plague has hit %@! Officials are rushing in to minimize the damage, but reports indicate that %@ people have already been lost.",
                city.name,
                Whole(Math.Round(deaths))
            )
        );
    }

    /// <summary>
    /// Draws again until the result differs from the present government. The bounds are numeric
    /// enum values, so they must be adjusted if governments are added or renumbered.
    /// </summary>
    static NativeGovernmentStructure GetRandomNativeGovernmentRecursively(
        NativeGovernmentStructure currentGovernment
    ) =>
        Dice.Until(() => (NativeGovernmentStructure)ZKRandBetween(0, 8), government => government != currentGovernment);

    /// <summary>
    /// Works like the draw for governments, but with an upper bound of 7 that belongs to the
    /// religion enum.
    /// </summary>
    static NativeReligionType GetRandomNativeReligionRecursively(NativeReligionType currentReligion) =>
        Dice.Until(() => (NativeReligionType)ZKRandBetween(0, 7), religion => religion != currentReligion);

    /// <summary>
    /// Each call makes a new draw, so a handler must call it once and keep the result, or its test
    /// and its change could fall on different villages.
    /// </summary>
    static OVVillage? RandomVillage(EventContext e) => e.Game.natives.villages.RandomObject();

    static bool CanSettle(EventContext e) => e.Game.natives.totalToleranceScore() >= LeastToleranceToSettle;
}
