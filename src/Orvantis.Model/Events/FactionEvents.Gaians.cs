/*
 * Tells four stories of the Gaians, two of which wait for an answer and two of which are settled
 * at once. A method whose conditions are met either puts its changes into the choices of a
 * question, to run when the player picks one, or adds a named effect and then reports it. Null
 * means that nothing happened, so a path that returns it must leave the game as it was.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

internal static partial class FactionEvents
{
    static EventPopup? factionGaianAvoidSilenceAProtestor(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        // The text and Costing share this figure. The choice to pay carries no effect of its own,
        // while refusing moves environmentalism one step down.
        var cost = ZKRandBetween(5, 15);
        return e.Ask(
            stringForKey("Survival of the Fittest"),
            stringForKey(
                "A protester from the Sons of Hephaestus stands in the plaza of %@ every day, calling our forests an infection and us the carriers. The young have started to listen.\n\nOne of the sisters knows someone who does a certain kind of pruning. For %@ the speeches would stop, before our culture turns away from the mission.",
                city.name,
                Credits(cost)
            ),
            e.Costing(
                cost,
                new Choice(stringForKey("Send the Assassin"), stringForKey("You chose to send the assassin."))
            ),
            new Choice(
                stringForKey("Let Them Protest"),
                stringForKey("You chose to let them protest."),
                () => e.Game.changeCultureEnvironmentalism(-CultureAxis.Step)
            )
        );
    }

    /// <summary>
    /// The bonus has two possible owners: without biospheres the city gains 4 in biomass, and with
    /// them one random organism gains 0.2 in health. The city is needed in both cases, since the
    /// report names it.
    /// </summary>
    static EventPopup? factionGaianBoonGeniusGeneticist(EventContext e)
    {
        var game = e.Game;
        if (game.randomCity(false) is not { } city || !ZKRandPercent(50) || !game.canSupportFlora())
            return null;

        var name = stringForKey("Genius Geneticist");
        // When biospheres are in use but no organism can be drawn, the last branch gives up before
        // anything is added, so no growth is reported that did not happen.
        if (!game.isUsingBiospheres)
            city.effects.Add(name, (EffectZone.Biomass, 4));
        else if (game.biosphere.randomOrganism() is { } organism)
            organism.effects.Add(name, (EffectZone.Health, 0.2));
        else
            return null;
        return e.Report(
            stringForKey("New Growth"),
            stringForKey(
                "A geneticist in %@ has found a radically effective way to promote growth. She announced it by radio, being unable to get the greenhouse door open.\n\nThe land around %@ is seeing a dramatic increase in biomass.",
                city.name,
                city.name
            )
        );
    }

    static EventPopup? factionGaianChooseSpyReturn(EventContext e)
    {
        var game = e.Game;
        if (!ZKRandPercent(50) || game.researchLog.Count >= TechnologyCount)
            return null;

        // Drawn before the question is built, because the text names the technology and the first
        // answer grants that same one. The test above has already turned away a full log.
        var technology = OVZuva.GetRandomTechRecursively(game);
        return e.Ask(
            stringForKey("Culling the Herd"),
            stringForKey(
                "We have caught a spy from the Sons of Hephaestus salting our seed vaults to derail the terraforming. The Sons demand his release, and our negotiator would like to know his price.\n\nTechnology: the plans for the %@\nCulture Point: a public apology, broadcast everywhere",
                NameOf(technology)
            ),
            new Choice(
                stringForKey("Technology"),
                stringForKey("You chose technology."),
                () => game.research.addResearch(technology)
            ),
            new Choice(
                stringForKey("Culture Point"),
                stringForKey("You chose a Culture Point."),
                () => game.cultureBonus++
            ),
            new Choice(stringForKey("Refuse All Offers"))
        );
    }

    static EventPopup? factionGaianFlavorViriditasCathedral(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        // The word is drawn once and set into both the effect's name and the text, so the two
        // speak of the same building.
        var building = PickLandmark(Key("Cathedral"), Key("Temple"), Key("Altar"));
        city.effects.Add(stringForKey("%@ of Gaia", building));
        return e.Report(
            stringForKey("Viriditas"),
            stringForKey(
                "A brand-new %@ of Gaia has been constructed in %@, woven from living trees so that it will never be finished.\n\nEach bough bears the name of a Daughter of Gaia who labored, fought or died to carry life where there was none.",
                building,
                city.name
            )
        );
    }
}
