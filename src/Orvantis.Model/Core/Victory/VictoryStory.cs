/*
 * Builds the text shown for a won world from the state of the game at the moment of the call, and
 * keeps nothing between calls. A historical Earth takes a short path: a heading and whatever
 * IshtarEndings chooses. For another world, generateVictoryText asks one helper per paragraph, in
 * reading order: how it was won, what the planet is like now, what follows from it, and how the
 * natives fared. Each helper picks its text by planet name, by bundle or by measured values, and
 * returns it already localized. Only the paragraph on the natives may be missing.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Core;

/// <summary>Tells the story of a won world, from how it was won.</summary>
public static class VictoryStory
{
    /// <summary>
    /// The highest average happiness that still counts as strained relations: exactly 0.5 gets the
    /// uneasy ending, and anything above it the triumphant one.
    /// </summary>
    const float ContentNatives = 0.5f;

    /// <summary>
    /// The win should already be recorded when this is called, because the ending for Ultima is
    /// looked up in the victory history.
    /// </summary>
    public static string generateVictoryText(OVGame game)
    {
        // Returns before the paragraphs are built, so a historical Earth gets none of the general
        // text, not even the closing invitation.
        if (game.IsInBundle(OVWorldBundle.HistoricalEarths))
            return $"{stringForKey("Simulation Complete.")}\n\n{IshtarEndings.For(game)}";
        // The elements are nullable because Natives returns null for a world that had no villages.
        string?[] paragraphs =
        [
            Opening(game),
            StateOfTheWorld(game),
            Legacy(game),
            Natives(game),
            stringForKey(
                "A new chapter in the story of humanity is unfolding on %@. Will you stay to continue it, or move on to new worlds out among the stars?",
                game.localizedPlanetName()
            ),
        ];
        // OfType drops the null entry before joining. Joining the array directly would treat null
        // as an empty string and leave a doubled gap before the closing paragraph.
        return string.Join("\n\n", paragraphs.OfType<string>());
    }

    /// <summary>
    /// Named worlds stand above the bundle test because the first matching arm wins: a Trappist
    /// world with its own opening would otherwise get the shared one. The last arm serves every
    /// world that matches nothing above it.
    /// </summary>
    static string Opening(OVGame game)
    {
        // The population is formatted to text once here, since every arm inserts it; only the last
        // arm also needs the world's name.
        var (world, people) = (game.localizedPlanetName(), OVConstants.OVFormatPopulation(game.population()));
        // Arguments fill the %@ marks in order, so their number and order must match the text. The
        // last arm has five marks: world, people, then world three times. A change to the wording
        // there has to keep the list in step.
        return game.planetName switch
        {
            "Earth" => stringForKey(
                "Unity.\n\nFor thousands of years, that single word has been the goal of conquerors and politicians, scientists and poets, maniacs and saints. You got there without an army, by giving everyone the same urgent job to do. This morning the last border post was opened as a museum, and %@ people woke up as citizens of one country.",
                people
            ),
            "Lethe" => stringForKey(
                "Salvation.\n\nWhat we thought would be a garden world turned out to be a nightmare in disguise. You walked into its empty cities knowing that it might take you too, and stayed until the thing had a name, and then a cure. Today %@ people live here without fear, and the names of those who came before them are cut into the wall of every town square.",
                people
            ),
            "Huanca" => stringForKey(
                "Aliens.\n\nFor centuries we have wondered if we were alone in the universe, and we had hardly unpacked before we dug up the answer. Someone stood on this ground before us, looked up at the same red sun, and left a message for whoever came next. Tonight it is being read aloud to all %@ of our people, and nobody has gone to bed.",
                people
            ),
            "Ostara" => stringForKey(
                "Home.\n\n%@ people now call this world home. Their ancestors spent eight generations inside a rock, keeping alive a word for something that none of them had seen. Now the last of the seven worlds is ours, and from any one of them a child can look up and count the lights of the other six.",
                people
            ),
            _ when game.IsInBundle(OVWorldBundle.Trappist) => stringForKey(
                "Victory.\n\nThrough the focused efforts of your scientists and engineers, this world has been made safe for you and the %@ settlers under your care. The artifact that fought you for so long was never a weapon, only a machine still faithfully carrying out its last order. Now that we can speak its language, it has been told that it may stop.",
                people
            ),
            _ => stringForKey(
                "Independence.\n\nIt's been a long road, but you have transformed the people of %@ from a handful of explorers into a thriving civilization. Some %@ people now call %@ home, and more are arriving every day. There are grandparents on %@ who have never seen Earth, and do not feel that they have missed much. At noon today the old charter was handed back with thanks, and %@ took its place among the free worlds.",
                world,
                people,
                world,
                world,
                world
            ),
        };
    }

    /// <summary>
    /// Looks for a Tresuunak device on the planet first, and otherwise decides by the planet's name
    /// and whether it can support fauna.
    /// </summary>
    static string StateOfTheWorld(OVGame game)
    {
        // A world with a device is described by that device's summary alone, whatever its climate.
        // No match gives null, and the choice falls to the switch below.
        if (TresuunakModule.All.FirstOrDefault(module => module.World == game.planetName) is { } device)
            return stringForKey(device.Summary);
        // Earth and Lethe have a text for each outcome, while Huanca and Ostara ignore the
        // climate. Their arms must stay above (_, true), or a living Huanca would get the general
        // garden text. The last arm is therefore reached only by other worlds without fauna, and
        // it alone adds the sentences from Plantlife; the space that ends its own text keeps the
        // two apart.
        return (game.planetName, game.canSupportFauna()) switch
        {
            ("Earth", true) => stringForKey(
                "Looking back on your life, you can remember dark times. There were summers when the sky was brown, and maps that had to be redrawn every spring. Children learn about them in school now, and find them hard to believe. The reefs are growing again, the glaciers are creeping back down their valleys, and the most common complaint in the cities is the noise of the birds."
            ),
            ("Earth", false) => stringForKey(
                "The cradle of humanity, the only known home of life in the universe, can no longer support us. We live here as we would on any other planet, behind glass, and keep the forests in a seed vault. It took the loss of our world to make us one people. Perhaps, as one people, we will someday earn it back."
            ),
            ("Lethe", true) => stringForKey(
                "With the crisis over, people have once again begun traveling to Lethe to experience its heavenly climate and breathtaking landscapes. They swim in the warm bays and sleep with the windows open. Most of them leave a flower at the memorial, and then go and have the vacation of their lives, which is what the first colonists would have wanted."
            ),
            ("Lethe", false) => stringForKey(
                "No one blames you for the collapse of the terraforming efforts. You had a plague to fight, and you spent what you had on the living. Still, the old travel posters hang in the airlocks, all blue water and green hills, and now and then someone stops in front of one for longer than they meant to."
            ),
            ("Huanca", _) => stringForKey(
                "And most breathtaking of all: the ship. It lay beneath the artifact, whole and waiting, and it is longer than our largest city. Its makers called it the Tresuunak, after the vessel in their oldest myth, whose crew sailed through the sky to find a new home among the stars. Along its spine are five empty slots, and the myth has five heroes. We do not think that this is a coincidence."
            ),
            ("Ostara", _) => stringForKey(
                "To the disappointment of our scholars, the final piece of the myth of the Tresuunak seems to have been lost. The tablet that should tell whether its crew ever found their home is perfectly smooth. One young translator has suggested that it was never written: that its makers set out to learn the ending for themselves, and left the ship behind for the next people who might need it."
            ),
            (_, true) => stringForKey(
                "What was once a desolate world, hostile to any life, has become a garden for humanity to call home. Rivers run in valleys that had been waiting a billion years for them. The first pressure suits hang in a museum, where visiting children ask why anyone would wear such a thing outdoors."
            ),
            _ => stringForKey(
                "Human life is still not possible on the surface, and the discussion of this planet's future will likely continue for generations. "
            ) + Plantlife(game),
        };
    }

    /// <summary>
    /// Called only once fauna has been ruled out, so it tells apart two stages of an unfinished
    /// world: plants can live, or not even plants. The second text names the planet twice and so
    /// takes the name twice.
    /// </summary>
    static string Plantlife(OVGame game) =>
        game.canSupportFlora()
            ? stringForKey(
                "The introduction of plantlife has been proceeding smoothly, and the biosphere continues to evolve and thrive. Each spring the green reaches a little farther from the domes, and your people go to the windows to see how far."
            )
            : stringForKey(
                "Without even the ability to support plantlife, %@ has a long way to go before your citizens will be able to breathe freely in the open air. Many of them are in no hurry. They have learned to love %@ as it is, and would not trade its silence for any forest.",
                game.localizedPlanetName(),
                game.localizedPlanetName()
            );

    /// <summary>
    /// Huanca and Ostara come before the bundle test so that their own texts win over the shared
    /// Trappist one. The general text describes the player's society by the sign of four values,
    /// each turned into an adjective that is localized by itself and then inserted. Zero falls on
    /// different sides: politics and economy count it with the negatives, values and
    /// environmentalism with the positives. A game with all four at 0 reads democratic, ecological,
    /// scientific and encouraging.
    /// </summary>
    static string Legacy(OVGame game) =>
        game.planetName switch
        {
            "Huanca" => stringForKey(
                "In the meantime, the Tresuunak is ready for launch. It woke at the first touch of a human hand, and has since been patiently displaying a chart of the other six worlds. There are more volunteers for the crew than there are seats, and all of them are looking at you."
            ),
            "Ostara" => stringForKey(
                "But, of course, the story never really ends. Last night a new chart appeared on the bridge of the Tresuunak. It shows a small yellow star, a long way off, with a course already laid in. There is no hurry. We have only just come home. But someone has started a list of names."
            ),
            _ when game.IsInBundle(OVWorldBundle.Trappist) => stringForKey(
                "Our engineers are working hard to raise the device from the surface of the planet, and install it in one of the Tresuunak's empty slots. They report that the ship hums when it is brought near. Wherever we land next, its power will go with us."
            ),
            _ => stringForKey(
                "Under your leadership, the %@ has become the foremost authority on interplanetary hominization. New societies are springing up on world after world, each modeled on your %@ system of government and %@ economy, focused on %@ growth. You've effectively settled the terraforming debate as well, %@ terraforming efforts on other planets by your own example. ",
                game.localizedFactionName(),
                stringForKey(game.politics <= 0 ? Key("democratic") : Key("plutocratic")),
                stringForKey(game.economy <= 0 ? Key("ecological") : Key("industrial")),
                stringForKey(game.values < 0 ? Key("economic") : Key("scientific")),
                stringForKey(game.environmentalism < 0 ? Key("discouraging") : Key("encouraging"))
            ),
        };

    /// <summary>
    /// Judges the natives by comparing what is left with what the world began with. Null means that
    /// there is nothing to tell, and the caller leaves the paragraph out.
    /// </summary>
    static string? Natives(OVGame game)
    {
        var natives = game.natives;
        // Tests the original count, not the present one: a world whose villages are all gone still
        // has a story, and it is told below.
        if (natives.originalVillageCount == 0)
            return null;
        // Runs from the worst outcome to the best, and the first that applies is told. Extinction
        // comes first, so the population and happiness of a world without villages are not
        // consulted. Any loss of population outweighs good relations: 900 natives left of 1000 get
        // the rough ending even at happiness 0.9. With 1000 or more left, happiness decides: 0.5
        // gives the hard road, 0.6 the triumph.
        var fate =
            natives.villages.Count == 0
                ? Key(
                    "Unfortunately, the native civilization of %@ did not survive the influx of humanity. We have their tools, their songs and a dictionary that will never be finished. We searched the sky for company for so long, and this is what we did when we found it."
                )
            : natives.originalNativePopulation > natives.totalPopulation()
                ? Key(
                    "It has been a rough time for the natives of %@. There are fewer of them than when we came, and they date their calendar from our landing, though not in celebration. They have endured. Whether they recover is now a question for your successors."
                )
            : natives.AverageHappiness() <= ContentNatives
                ? Key(
                    "Our efforts to establish peaceful relations with the natives of %@ are ongoing, but it is a hard road. They did not invite us, and they have not forgotten it. Still, both sides keep coming to the meetings, and last month somebody made a joke that everyone understood."
                )
            : Key(
                "In a triumph for our species, you have established peaceful relations with the native population of %@. Their villages are flourishing, their scholars correct ours, and the children of both peoples have invented a game that no adult of either can follow. For once, we arrived somewhere and were good neighbors."
            );
        // One call serves all four fates, so each text must hold exactly one %@, for the planet's
        // name.
        return stringForKey(fate, game.localizedPlanetName());
    }
}
