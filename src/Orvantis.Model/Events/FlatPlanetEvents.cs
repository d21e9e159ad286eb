/*
 * Adds a handful of jokes for a flat world, gated by a stored setting that every event checks for
 * itself. Four of them only tell a story, and the one about the cats also destroys a facility.
 * With the setting off they return null, so the list can stay in place whatever the player has
 * chosen.
 */
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>News for players who view their world as a disc.</summary>
internal static class FlatPlanetEvents
{
    /// <summary>
    /// The event methods are private, so a new one must be listed here to be reachable from
    /// outside.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(flatPlanetExpeditionToEdge),
        new(flatPlanetGlobalists),
        new(flatPlanetCatAstrophe),
        new(flatPlanetRailings),
        new(flatPlanetDigToChina),
    ];

    /// <summary>
    /// Asks the archiver at each use instead of keeping the answer, so the list need not be rebuilt
    /// when the setting changes.
    /// </summary>
    public static bool IsWorldFlat => OVArchiver.LoadBool(OVConstants.OVFlatEarthEnabled);

    static EventPopup? flatPlanetExpeditionToEdge(EventContext e) =>
        IsWorldFlat
            ? e.Report(
                stringForKey("To The Edge"),
                stringForKey(
                    "A party of explorers has set out for the Edge of the World, with crampons for the ice wall and a great deal of rope for whatever comes after.\n\nThey hope to join the handful of humans who have stood on the rim of %@. Navigation should be simple, as any direction will do.",
                    e.Planet
                )
            )
            : null;

    static EventPopup? flatPlanetGlobalists(EventContext e) =>
        IsWorldFlat
            ? e.Report(
                stringForKey("Globalists"),
                stringForKey(
                    "An eccentric celebrity is telling anyone who will listen that the world is shaped like a ball. Asked why the people at the bottom do not fall off, he became defensive.\n\nHis followers, the \"Globalists,\" are now a laughingstock on both surfaces of %@.",
                    e.Planet
                )
            )
            : null;

    /// <summary>
    /// This event costs the player a facility, and unlike its neighbours it also requires IsExpert.
    /// </summary>
    static EventPopup? flatPlanetCatAstrophe(EventContext e)
    {
        if (e.RandomFacility() is not var (facility, city) || !IsWorldFlat || !e.IsExpert)
            return null;

        // The loss happens before the popup exists, so the player is told of it and not asked. The
        // report then reads the level and name from the facility object, which is still referenced
        // after its removal, and the city from the pair drawn above.
        facility.RemoveFromCity();
        return e.Report(
            stringForKey("Cat-Astrophe"),
            stringForKey(
                "In a shocking turn of events, millions of cats from all across %@ have spontaneously come together to push our Level %@ %@ in %@ off the edge of the world!",
                e.Planet,
                Roman(facility.levelMax),
                NameOf(facility),
                city.name
            )
        );
    }

    static EventPopup? flatPlanetRailings(EventContext e) =>
        IsWorldFlat
            ? e.Report(
                stringForKey("Safety Measures"),
                stringForKey(
                    "There has been a tragic accident at the Edge of the World, involving a group photograph and the words \"back a bit.\"\n\nPeople all across %@ are demanding a law to put a safety railing around the rim. Opponents say it would spoil the view.",
                    e.Planet
                )
            )
            : null;

    /// <summary>
    /// The world must also be able to support fauna, which fits a story about children playing in a
    /// garden.
    /// </summary>
    static EventPopup? flatPlanetDigToChina(EventContext e) =>
        IsWorldFlat && e.Game.canSupportFauna()
            ? e.Report(
                stringForKey("The Hole"),
                stringForKey(
                    "A class of schoolchildren, sent to play in the garden for twenty minutes, has dug a hole through to the other side of the world.\n\nExperts are checking the structural integrity of %@, but keep having to stand aside for commuters using the shortcut.",
                    e.Planet
                )
            )
            : null;
}
