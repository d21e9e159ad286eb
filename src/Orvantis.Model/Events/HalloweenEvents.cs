/*
 * Supplies the events that Holiday.Calendar attaches to 31 October. Holiday wraps each entry of
 * All so that its method runs only while the player's local date is still that day, and logs the
 * event's name when a popup comes back. The plain stories fill a localized text with a planet or
 * city name and report it, and those that need a city return null when there is none. The haunted
 * moon and trick-or-treat events do more: their effects sit in button actions, so building the
 * popup changes nothing by itself.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>The stories of 31 October.</summary>
internal static class HalloweenEvents
{
    /// <summary>
    /// Holiday.Calendar reads this array when it is built and keeps wrapped entries in the same
    /// order. A story comes up only if it is listed here, and its method may return null to
    /// decline.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(halloweenDeadRising),
        new(halloweenMummyDiscovered),
        new(halloweenSlayerGirl),
        new(halloweenMoonsHaunted),
        new(halloweenFrankenstein),
        new(halloweenSupernatural),
        new(halloweenKillerGame),
        new(halloweenWolfman),
        new(halloweenTrickOrTreat),
    ];

    /// <summary>
    /// The placeholder takes e.Planet, so this story needs no city and has no null case. The whole
    /// English text is the key given to stringForKey, so rewording it changes what is looked up.
    /// </summary>
    static EventPopup halloweenDeadRising(EventContext e) =>
        e.ReportLarge(
            stringForKey("Strange Reports"),
            stringForKey(
                "Cemeteries and morgues all across %@ report that some of their residents are up and about. The census office has asked, with some urgency, how it should count them.\n\nYour administration is keeping the matter quiet, but fears that word will soon reach the public. Several of the deceased have already turned up for their shifts.",
                e.Planet
            )
        );

    static EventPopup halloweenMummyDiscovered(EventContext e) =>
        e.ReportLarge(
            stringForKey("Ancient Mummy"),
            stringForKey(
                "In the deepest desert of %@, scientists have opened a tomb thousands of years older than human civilization. It holds one sarcophagus, presumably containing a mummy, with all of its locks on the outside.\n\nThey have also brought back an ancient book covered in strange markings. The translation is going well, and they look forward to reading it aloud at tonight's reception.",
                e.Planet
            )
        );

    /// <summary>
    /// RandomCity is called once and its result bound, so the city tested is the city named.
    /// Without one the method returns null, which Holiday passes on without logging an event.
    /// </summary>
    static EventPopup? halloweenSlayerGirl(EventContext e) =>
        e.RandomCity() is { } city
            ? e.ReportLarge(
                stringForKey("Into Every Generation..."),
                stringForKey(
                    "For years %@ has suffered night attacks, neck wounds, missing persons and missing blood, all of which the mayor has helpfully filed under \"decompression.\"\n\nSince a new girl enrolled at the high school, in the same week as a new librarian was hired, the attacks have fallen sharply and the air filters are full of ash. A new Initiative has been set up to look into it.",
                    city.name
                )
            )
            : null;

    /// <summary>
    /// Builds its popup by hand because both buttons carry actions of their own. The history entry
    /// is written when a button is pressed, not when the popup is made.
    /// </summary>
    static EventPopup halloweenMoonsHaunted(EventContext e)
    {
        var (title, text) = (stringForKey("FYI"), stringForKey("Moon's haunted."));
        // Shared by both buttons, so either answer leaves one history entry with the same words
        // the popup showed.
        void Record() => e.Game.AddHistoryEntry(title, text);

        return new(
            EventPopupKind.Choice,
            title,
            text,
            new(stringForKey("Ok"), Record),
            new(
                stringForKey("What?"),
                () =>
                {
                    // Shows the same title and text again in a second popup, then records. Record
                    // has to be called on this path too, since the action of the "Ok" button does
                    // not run here.
                    Presenter.Show(new CentredMessagePopup(title, text));
                    Record();
                }
            )
        )
        {
            CentresText = true,
        };
    }

    /// <summary>
    /// The request for funds is story only: no money moves and no choice is offered.
    /// </summary>
    static EventPopup? halloweenFrankenstein(EventContext e) =>
        e.RandomCity() is { } city
            ? e.ReportLarge(
                stringForKey("It's Aliiiive"),
                stringForKey(
                    "An eccentric scientist in %@ has applied for funds to study the reanimation of the dead. His equipment list includes a wall of very large switches, a forty-meter lightning rod, and test tubes \"as twisty as possible.\"\n\nThe grant committee was puzzled, but the form was correctly filled in. He promises an announcement after the next storm.",
                    city.name
                )
            )
            : null;

    static EventPopup? halloweenSupernatural(EventContext e) =>
        e.RandomCity() is { } city
            ? e.ReportLarge(
                stringForKey("Highway to Hell"),
                stringForKey(
                    "A string of mysterious murders in %@, whose victims were all young and conspicuously well-dressed women, has ended with the arrival of two brothers in an antique muscle car. Customs would like to know how it got here.\n\nThey declined to explain their methods, and left at dawn. The city is safe, but has run out of burgers, diner pie and rock cassettes.",
                    city.name
                )
            )
            : null;

    /// <summary>
    /// The text names only the planet, but a city must still exist. RandomCity serves here purely
    /// as a test and the city it returns is dropped.
    /// </summary>
    static EventPopup? halloweenKillerGame(EventContext e) =>
        e.RandomCity() is null
            ? null
            : e.ReportLarge(
                stringForKey("Before You Die"),
                stringForKey(
                    "Copies of an old video game are passing from hand to hand on %@, with a trail of unexplained deaths behind them. Legend says that whoever plays it on Halloween has not long to live.\n\nFortunately, it is a science-based space simulator made for archaic mobile telephones, and consists largely of watching numbers change. Nobody would ever play such a thing.",
                    e.Planet
                )
            );

    static EventPopup? halloweenWolfman(EventContext e) =>
        e.RandomCity() is { } city
            ? e.ReportLarge(
                stringForKey("What a Lunatic"),
                stringForKey(
                    "A researcher in %@ has been bitten by a genetically enhanced wolf in his care, and now turns into a colossal wolf himself at every full moon.\n\nThe wolf is docile, wipes its feet, and is generally thought the better colleague. The researcher says he has never felt so rested, and has applied to live alone in the woods.",
                    city.name
                )
            )
            : null;

    static EventPopup halloweenTrickOrTreat(EventContext e)
    {
        var (title, question) = (stringForKey("Happy Halloween!"), stringForKey("Trick or Treat?"));
        return e.Ask(
            title,
            question,
            Answer(
                stringForKey("Treat"),
                stringForKey("Here's 25 Zorvane Points!\n\nHappy Halloween, from Brenvik Entertainment!")
            ),
            Answer(
                stringForKey("Trick"),
                stringForKey(
                    "The trick is, you're getting a treat! Here's 25 Zorvane Points!\n\nHappy Halloween, from Brenvik Entertainment!"
                )
            )
        );

        // Makes one answer from its caption and gift text. The points are given inside the lambda,
        // so asking the question costs nothing until an answer is picked.
        Choice Answer(string caption, string gift) =>
            new(
                caption,
                () =>
                {
                    // Both answers give the same GiftPoints, now 25. The gift texts spell that
                    // number out, so a change to the constant needs a change to both strings.
                    e.GiveZorvanePoints(Holiday.GiftPoints);
                    return caption + "\n" + e.FollowUp(stringForKey("(Almost) Better Than Candy!"), gift);
                }
            );
    }
}
