/*
 * Turns the fortunes of the FFI into popups: a patent to buy out, an extra lab, a free technology
 * and a new campus. Each method tests its chance and conditions first and returns null before it
 * has changed anything. The lab and the campus are granted while the popup is being built, whereas
 * the other two leave their changes to the answers.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

internal static partial class FactionEvents
{
    /// <summary>
    /// Refusing lowers the values axis by one step when the answer is given, and Max holds it at
    /// -1, so a society already there loses nothing more.
    /// </summary>
    static EventPopup? factionFFIAvoidPatent(EventContext e)
    {
        if (!ZKRandPercent(20))
            return null;

        // Drawn once, so that the price in the text is also the price given to Costing.
        var cost = ZKRandBetween(20, 50);
        return e.Ask(
            stringForKey("Open Source"),
            stringForKey(
                "The Horizon Corporation promised to make its new life-saving drug freely available. Then it saw how well the drug works, and filed for a patent.\n\nWe could buy the rights for %@ and give them away. If we do not, other corporations may follow, and our culture will drift toward rule by wealth.",
                Credits(cost)
            ),
            e.Costing(cost, new Choice(stringForKey("Buy the Patent"), stringForKey("You chose to buy the patent."))),
            Refusing(() => e.Game.values = Math.Max(-1, e.Game.values - CultureAxis.Step))
        );
    }

    static EventPopup? factionFFIBoonTemporaryLab(EventContext e)
    {
        // Two purchased thresholds still let the event through, and a third rules it out.
        var research = e.Game.research;
        if (e.RandomCity() is not { } city || !ZKRandPercent(10) || research.purchasedSlotThresholds.Count > 2)
            return null;

        research.AddSlot(true);
        return e.Report(
            stringForKey("Peer Review"),
            stringForKey(
                "A laboratory in %@ has read our latest paper and sent back forty pages of corrections, ending with an offer to come over and do it properly.\n\nFor a limited time, we have an extra lab for our research.",
                city.name
            )
        );
    }

    static EventPopup? factionFFIChooseFreeTech(EventContext e)
    {
        // If TechnologyCount were 50, a log of 45 would pass and one of 46 would not, which leaves
        // at least five entries short of a full log.
        const int LeastUnresearched = 5;
        var game = e.Game;
        if (!ZKRandPercent(5) || game.researchLog.Count > TechnologyCount - LeastUnresearched)
            return null;

        var first = OVZuva.GetFreeTech1Recursively(game);
        // The second draw takes the first as its argument, so the two cannot change places.
        var second = OVZuva.GetFreeTech2Recursively(game, first);
        return e.Ask(
            stringForKey("Freedom of Information"),
            stringForKey(
                "After years of asking politely, an FFI research team has been granted one hour inside a top-secret %@ database. The connection is slow, and there is time to download the specifications of just one technology.\n\nShould they take the %@ or the %@?",
                PickText(OVGame.factionAdjectives()),
                NameOf(first),
                NameOf(second)
            ),
            Choosing(NameOf(first), () => game.research.finishResearchOfType(first)),
            Choosing(NameOf(second), () => game.research.finishResearchOfType(second)),
            new Choice(stringForKey("Pass Altogether"))
        );
    }

    static EventPopup? factionFFIFlavorNewCampus(EventContext e)
    {
        if (CityHalfTheTime(e) is not { } city)
            return null;

        var building = PickLandmark(Key("university campus"), Key("research lab"), Key("observatory"));
        // Only a name is added, with no zone or amount.
        city.effects.Add(stringForKey("FFI %@", building));
        return e.Report(
            stringForKey("A Place of Learning"),
            stringForKey(
                "A brand-new, state-of-the-art %@ has been built in %@, and students and experts are arriving by the shipload.\n\nThe cafés have given up and made their tables erasable. The culture of %@ will be shaped by it for generations.",
                building,
                city.name,
                city.name
            )
        );
    }
}
