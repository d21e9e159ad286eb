/*
 * Supplies the events that Holiday.Calendar attaches to 12 February. Holiday runs an entry only if
 * the player's local date still matches, so an event drawn after midnight gives no popup. The
 * stories just tell a localized text through e.Tell and leave the game's figures alone; those set
 * in a city return null when RandomCity finds none. The red envelope is the exception, since it
 * goes through Holiday.Gift, which gives points before it builds the popup.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>The stories of Lunar New Year, which the game keeps on 12 February.</summary>
internal static class LunarNewYearEvents
{
    /// <summary>
    /// Holiday keeps this order when it wraps the entries. An entry's Name is also what its
    /// analytics record carries, so a renamed entry would be counted apart from its earlier
    /// records.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(lunarNewYearWardingOffDragonNian),
        new(lunarNewYearTeaForThePlague),
        new(lunarNewYearMoonRabbit),
        new(lunarNewYearCandyForTheStoveGod),
        new(lunarNewYearLanternFestival),
        new(lunarNewYearMoonLady),
        new(lunarNewYearFireworkDisplay),
        new(lunarNewYearRedEnvelope),
    ];

    /// <summary>
    /// The evacuation and repairs are told, not simulated: the city drawn here lends its name and
    /// is not changed. The conditional keeps the text from being built without a city to put in it.
    /// </summary>
    static EventPopup? lunarNewYearWardingOffDragonNian(EventContext e) =>
        e.RandomCity() is { } city
            ? e.Tell(
                stringForKey("A New Beginning"),
                stringForKey(
                    "On the last night of the year, a cascade of failures went through %@ like a hungry animal, and the city was evacuated. One old man refused to leave.\n\nThe citizens returned at dawn to find every fault marked with a red flag or a red lamp, and sirens blaring at the worst of them. The repairs took an hour. The city is saved, and the old man has not been seen since.",
                    city.name
                )
            )
            : null;

    static EventPopup? lunarNewYearTeaForThePlague(EventContext e) =>
        e.RandomCity() is { } city
            ? e.Tell(
                stringForKey("To Your Health"),
                stringForKey(
                    "As a plague crept through the nearby towns, a geneticist in %@ went along the corridor leaving a packet of homegrown tea at every door, with instructions to drink it at New Year.\n\nIt tasted dreadful, and not one neighbor fell ill. The leaves turn out to brew a vaccine, and samples have been rushed to the local lab.",
                    city.name
                )
            )
            : null;

    /// <summary>
    /// Set on the planet as a whole, so it can be told before any city exists and does not return
    /// null.
    /// </summary>
    static EventPopup lunarNewYearMoonRabbit(EventContext e) =>
        e.Tell(
            stringForKey("Moon Rabbit"),
            stringForKey(
                "All of %@ has fallen for a new pet, bred at a lunar research outpost: a soft, jade-green mammal called a Moon Rabbit. It spends its nights contentedly pounding herbs in its food bowl, and pushes the results toward anyone who sneezes.\n\nDoctors advise against swallowing them, but cannot explain why the owners' medical bills keep dropping.",
                e.Planet
            )
        );

    static EventPopup lunarNewYearCandyForTheStoveGod(EventContext e) =>
        e.Tell(
            stringForKey("Sweet Tooth"),
            stringForKey(
                "A feared political commentator was about to deliver his yearly verdict on your work on %@, and it was not going to be kind. Moments before going on air, he accepted a piece of New Year candy.\n\nIt glued his teeth together. After four minutes of furious humming, the live report was abandoned. He is now a public joke, and your legacy is untarnished.",
                e.Planet
            )
        );

    /// <summary>
    /// The text has two placeholders, and both take the name of the one city bound above. Calling
    /// RandomCity again for the second could name a different city halfway through the story.
    /// </summary>
    static EventPopup? lunarNewYearLanternFestival(EventContext e) =>
        e.RandomCity() is { } city
            ? e.Tell(
                stringForKey("A Light in the Darkness"),
                stringForKey(
                    "An electrician whose pet bird was killed on a visit to %@ has taken his revenge, with a power surge that plunged the whole city into darkness.\n\nHe climbed a hill to enjoy it, and saw the streets filling with thousands of homemade lanterns. The citizens of %@ had the best night in years, and their Lantern Festival may become an annual event.",
                    city.name,
                    city.name
                )
            )
            : null;

    static EventPopup? lunarNewYearMoonLady(EventContext e) =>
        e.RandomCity() is { } city
            ? e.Tell(
                stringForKey("Written in the Stars"),
                stringForKey(
                    "A husband and wife in %@ were perfecting a life-extension serum when their lab assistant came for it with a weapon. To keep it from him, she injected the only dose and destroyed her life's work.\n\nShe is now in quarantine on the Moon, and may live for a very long time. Every night her husband sets out her favorite cakes, and points the antenna.",
                    city.name
                )
            )
            : null;

    /// <summary>
    /// Arguments fill the placeholders in order: the city under the sky first, then the planet the
    /// meteor was heading for. A rewording that swaps the two places must swap the arguments as
    /// well.
    /// </summary>
    static EventPopup? lunarNewYearFireworkDisplay(EventContext e) =>
        e.RandomCity() is { } city
            ? e.Tell(
                stringForKey("Fire & Ice"),
                stringForKey(
                    "The sky above %@ burst into color tonight. A meteor meant for orbital mining had been nudged the wrong way, straight toward the surface of %@, and the miners hit it with every explosive they owned.\n\nThe copper burned green, the strontium red, and the ice fell glittering through it all. The miners would like everyone to believe that it was planned.",
                    city.name,
                    e.Planet
                )
            )
            : null;

    /// <summary>
    /// The last argument decides both the text and the size of the gift. Anywhere but the Moon it
    /// is null, so Gift gives 25 points and uses the first text. On the Moon it is the longer text,
    /// and Gift gives 2 * 25 = 50, matching the 25 in the letter and the 25 more in its postscript.
    /// The numbers are written into the strings, so they must be kept in step with
    /// Holiday.GiftPoints.
    /// </summary>
    static EventPopup lunarNewYearRedEnvelope(EventContext e) =>
        Holiday.Gift(
            e,
            stringForKey("A Red Envelope"),
            stringForKey(
                "A mysterious red envelope was waiting on your desk this morning. Security has screened it, and reports that it contains good fortune, 25 Zorvane Points and a note:\n\n\"May your air be thick and your harvests heavy. Happy Lunar New Year from Brenvik Entertainment!\""
            ),
            e.IsOn("Moon")
                ? stringForKey(
                    "A mysterious red envelope was waiting on your desk this morning. Security has screened it, and reports that it contains good fortune, 25 Zorvane Points and a note:\n\n\"May your air be thick and your harvests heavy. Happy Lunar New Year from Brenvik Entertainment!\n\nP.S. Here are 25 more, for spending the day on the Moon.\""
                )
                : null
        );
}
