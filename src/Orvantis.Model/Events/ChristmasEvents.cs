/*
 * Tells short holiday stories, most of which change nothing in the game. Each method fills a text
 * from the EventContext and returns it through e.ReportLarge, without asking the player anything.
 * Stories set in a city draw one first and return null when there is none. Two stories also carry
 * a gift, of money or of Zorvane Points, which is handed over before the popup is returned, so a
 * caller that receives a popup must not grant it again.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>The stories of 25 December.</summary>
internal static class ChristmasEvents
{
    /// <summary>
    /// The Scrooge text writes this sum out as 1,000,000c, so one unit here stands for 1,000c. The
    /// text does not take the amount as an argument, so changing this constant means changing the
    /// string too.
    /// </summary>
    const int Donation = 1000;

    /// <summary>
    /// Santa, Rudolph and the Zorvane Points need no city and so yield a popup even on a planet
    /// without one; the other four can return null.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(christmasSantaDetected),
        new(christmasRudolphRetelling),
        new(christmasWhiteChristmas),
        new(christmasGrinch),
        new(christmasHomeAlone),
        new(christmasScrooge),
        new(christmasZorvanePointsPresent),
    ];

    /// <summary>
    /// The planet is passed twice because placeholders are filled by position and the text names it
    /// in both paragraphs.
    /// </summary>
    static EventPopup christmasSantaDetected(EventContext e) =>
        e.ReportLarge(
            stringForKey("Anomaly Detected"),
            stringForKey(
                "Radar stations and satellites across %@ are tracking an object the size of a car, towed by nine smaller ones. It left the north pole at midnight without filing a flight plan, and answers our hails with laughter.\n\nAt its present speed it will have called at every home on %@ by the end of the day. Traffic control has decided to keep the lanes clear.",
                e.Planet,
                e.Planet
            )
        );

    static EventPopup christmasRudolphRetelling(EventContext e) =>
        e.ReportLarge(
            stringForKey("You'll Go Down in History"),
            stringForKey(
                "Our polar station reports that the worst dust storm of the year has blinded its entire supply convoy. In desperation, the crew dug out an old crawler that had been retired over a faulty red warning light, which could never be switched off.\n\nIt was visible for two kilometers. The crawler led every vehicle home, and now has the best bay in the garage."
            )
        );

    /// <summary>
    /// The city is tested and named in one pattern, so the text is built only when there is an inn
    /// town to put in it; otherwise the result is null.
    /// </summary>
    static EventPopup? christmasWhiteChristmas(EventContext e) =>
        e.RandomCity() is { } city
            ? e.ReportLarge(
                stringForKey("Wherever He Wants To Go"),
                stringForKey(
                    "The two best-loved performers on %@ have abruptly moved their holiday show, orchestra and all, to a failing inn on the edge of %@. The innkeeper, it turns out, commanded their landing crew, and once got them all down alive.\n\nHe says he has no idea what the fuss is about, and that something is in his eye. The inn is now booked solid with tourists.",
                    e.Planet,
                    city.name
                )
            )
            : null;

    static EventPopup? christmasGrinch(EventContext e) =>
        e.RandomCity() is { } city
            ? e.ReportLarge(
                stringForKey("You're a Mean One"),
                stringForKey(
                    "The authorities have detained a small green creature who tried to rob every home in %@ in a single night, by way of the ventilation shafts. His accomplice, a small dog, surrendered with evident relief.\n\nMedical scans show a number of odd mutations, among them a severely undersized heart. The victims have invited him to dinner, and the doctors would like to measure it again afterward.",
                    city.name
                )
            )
            : null;

    static EventPopup? christmasHomeAlone(EventContext e) =>
        e.RandomCity() is { } city
            ? e.ReportLarge(
                stringForKey("This is My House"),
                stringForKey(
                    "A young boy in %@, overlooked when his family boarded the holiday shuttle, has fought off two burglars with traps made from a cleaning drone, a tub of hull sealant and the gravity setting of the exercise room.\n\nThe burglars called the police themselves. Our engineering corps has asked to see the boy's diagrams.",
                    city.name
                )
            )
            : null;

    /// <summary>
    /// Written with an early return rather than as one expression, because the donation has to
    /// happen between finding the city and reporting it.
    /// </summary>
    static EventPopup? christmasScrooge(EventContext e)
    {
        if (e.RandomCity() is not { } city)
            return null;

        // Must stay below the city check: a null result then leaves the treasury untouched, and
        // money never arrives without its story.
        e.GiveMoney(Donation);
        return e.ReportLarge(
            stringForKey("Humbug"),
            stringForKey(
                "The meanest businessman in %@, who once billed his clerk for breathing heavily, says that he was visited last night by an old friend and three spirits. His door log shows no one, and his air tests clean.\n\nWhatever happened, he woke up the greatest philanthropist on %@. He has donated 1,000,000c to the treasury, and was last seen skipping.",
                city.name,
                e.Planet
            )
        );
    }

    static EventPopup christmasZorvanePointsPresent(EventContext e)
    {
        // The note states 25 points in words of its own, so a change to Holiday.GiftPoints needs
        // the same change in the text.
        e.GiveZorvanePoints(Holiday.GiftPoints);
        return e.ReportLarge(
            stringForKey("A Mysterious Package"),
            stringForKey(
                "A package has appeared in your office, wrapped in red thermal foil and dusted with soot, though the building has no chimney. Inside are 25 Zorvane Points and a note:\n\n\"Thank you for keeping the lights on, so far from home. Merry Christmas from all of us at Brenvik Entertainment!\""
            )
        );
    }
}
