/*
 * Gives the UNSA its politics: a shutdown to avert, a population boom, an election and a monument.
 * The election is driven by a table whose rows pair two platforms with the culture axis they pull
 * on, and one method turns the drawn row into a question. Both questions leave their changes to
 * the answers, while the boom and the monument add an effect to a random city and report it.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

internal static partial class FactionEvents
{
    /// <summary>What an election is about; the first platform lowers the culture axis and the second raises it.</summary>
    sealed record ElectionTopic(string Name, string Lowering, string Raising, Action<OVGame, double> Shift);

    /// <summary>
    /// The texts are kept as keys and translated when an election is held. The order within a row
    /// matters, because the first platform is tied to a negative shift and the second to a positive
    /// one; swapping them would reverse the vote. A new row needs no change to the draw, which uses
    /// the length of the table.
    /// </summary>
    static readonly ElectionTopic[] ElectionTopics =
    [
        new(
            Key("Economics"),
            Key("Pro-Ecological"),
            Key("Pro-Industrial"),
            (game, by) => game.changeCultureEconomySpendPoint(by, false)
        ),
        new(
            Key("Eco-Policy"),
            Key("Pro-Conservation"),
            Key("Pro-Transformation"),
            (game, by) => game.changeCultureEnvironmentalismSpendPoint(by, false)
        ),
        new(
            Key("Government Structure"),
            Key("Pro-Democratic"),
            Key("Pro-Plutocratic"),
            (game, by) => game.changeCulturePoliticsSpendPoint(by, false)
        ),
        new(
            Key("Social Values"),
            Key("Pro-Wealth"),
            Key("Pro-Knowledge"),
            (game, by) => game.changeCultureValuesSpendPoint(by, false)
        ),
    ];

    static EventPopup? factionUNSAAvoidGovernmentShutdown(EventContext e)
    {
        var game = e.Game;
        if (!ZKRandPercent(50))
            return null;

        // The percentage is fixed here for the text, but the money it applies to is read when the
        // answer is given.
        var percent = ZKRandBetween(5, 25);
        // With less than one Culture Point available, the first answer is a disabled one. Dividing
        // by -100f gives a negative fraction: 20 percent of 1000 changes the money by -200. Max
        // counts a debt as 0, because a debt of 500 times -0.2 would otherwise pay out 100.
        return e.Ask(
            stringForKey("Government Shutdown"),
            stringForKey(
                "The blocs of the UNSA legislature have stopped speaking to each other, and for once the light lag is not to blame. They are heading for a total shutdown, which would cost our economy %@%% overnight.\n\nYou have the standing to broker a compromise, but it will take a Culture Point.",
                Whole(percent)
            ),
            game.culturePointsAvailable() < 1
                ? Choice.Disabled(stringForKey("Not Enough Culture Points"))
                : new Choice(
                    stringForKey("Broker a Compromise"),
                    stringForKey("You chose to broker a compromise."),
                    () => game.cultureSpent++
                ),
            new Choice(
                stringForKey("Shut It Down"),
                stringForKey("You chose to shut it down."),
                () => game.changeMoney(Math.Max(0, game.money) * (percent / -100f))
            )
        );
    }

    static EventPopup? factionUNSABoonPopulationBoom(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        // The city gains between 5 and 30 in the population zone, a figure the report leaves out.
        city.effects.Add(stringForKey("UNSA Transit Policy"), (EffectZone.Population, ZKRandBetween(5, 30)));
        return e.Report(
            stringForKey("Population Boom"),
            stringForKey(
                "A new UNSA transit agreement has cut the emigration form from two hundred pages to three, and %@ is in the middle of a minor population boom.\n\nIt seems a great many people always wanted to live on %@, and had only made it as far as page forty.",
                city.name,
                e.Planet
            )
        );
    }

    static EventPopup? factionUNSAChooseElection(EventContext e)
    {
        if (!ZKRandPercent(50))
            return null;

        // The draw counts from 1 and the table from 0, so with four topics a draw of 4 reads index
        // 3, the last row.
        var topic = ElectionTopics[ZKRandBetween(1, ElectionTopics.Length) - 1];
        var (lowering, raising) = (stringForKey(topic.Lowering), stringForKey(topic.Raising));
        // There is no answer for abstaining: either one shifts the axis by a step.
        return e.Ask(
            stringForKey("Civic Duty"),
            stringForKey(
                "Ballots are crossing the solar system at the speed of light to decide the next leadership of the UNSA. This year, the topic that is ruining family dinners on every world is %@.\n\nOne side is firmly %@, while the other leans %@. Who gets your vote?",
                stringForKey(topic.Name),
                lowering,
                raising
            ),
            Choosing(lowering, () => topic.Shift(e.Game, -CultureAxis.Step)),
            Choosing(raising, () => topic.Shift(e.Game, CultureAxis.Step))
        );
    }

    static EventPopup? factionUNSAFlavorNationalMonument(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        var memorial = PickMemorial();
        city.effects.Add(stringForKey("UNSA national %@", memorial));
        return e.Report(
            stringForKey("International Recognition"),
            stringForKey(
                "In honor of our growing contributions to trade, science and culture, the UNSA has erected a new %@ in the center of %@ dedicated to the past, present, and future citizens of %@.\n\nThe inscription took four committees and a mediator, and is rather moving.",
                memorial,
                city.name,
                e.Planet
            )
        );
    }
}
