/*
 * Defines the fixed wording of the tick's notifications as shared, read-only records. A Notice
 * holds keys, not finished text, so whoever raises one has to look up the words and fill each %@
 * in the order in which it stands. That order differs from one notice to another, and a changed
 * letter makes a different key.
 */
namespace Orvantis.Model.Core;

/// <summary>A notification that the tick raises, its texts as keys.</summary>
internal sealed record Notice(string Title, string Message, string? Icon = null, bool WithFlare = false);

/// <summary>
/// An entry without an icon leaves Icon null, and WithFlare is false unless set.
/// </summary>
internal static class Notices
{
    /// <summary>
    /// Takes the outpost's name, then the planet's.
    /// </summary>
    public static readonly Notice OutpostMelted = new(
        Key("Outpost Melted"),
        Key("%@ has been submerged beneath lava on the melting surface of %@!"),
        "Icon_Outpost"
    );

    public static readonly Notice OutpostDrowned = new(
        Key("Outpost Drowned"),
        Key("%@ has been submerged beneath the rising sea levels of %@!"),
        "Icon_Outpost"
    );

    /// <summary>
    /// Has the same message key as OutpostDrowned, so the two share one translation and only the
    /// titles differ.
    /// </summary>
    public static readonly Notice MineDrowned = new(
        Key("Mine Drowned"),
        Key("%@ has been submerged beneath the rising sea levels of %@!"),
        "Icon_Outpost"
    );

    public static readonly Notice MineMelted = new(
        Key("Mine Melted"),
        Key("%@ has been submerged beneath lava on the melting surface of %@!"),
        "Icon_Outpost"
    );

    /// <summary>
    /// Takes three values: the city, the planet and the number killed.
    /// </summary>
    public static readonly Notice CityMelted = new(
        Key("City Melted"),
        Key(
            "%@ has been submerged beneath lava on the melting surface of %@! %@ people were killed, and the city has been completely destroyed."
        )
    );

    /// <summary>
    /// The same three values in the same order as CityMelted.
    /// </summary>
    public static readonly Notice CityDrowned = new(
        Key("City Drowned"),
        Key(
            "%@ has been submerged beneath the rising sea levels of %@! Evacuations were underway, but %@ people were unable to escape in time, and were killed. The city has been completely destroyed."
        )
    );

    /// <summary>
    /// Here the planet comes first and the city second, the reverse of the notices for a lost city.
    /// </summary>
    public static readonly Notice CityEvacuating = new(
        Key("City Evacuating"),
        Key(
            "Rising sea levels on %@ have come dangerously close to %@. Evacuations have begun, but if the sea level reaches the city, it will be destroyed!"
        )
    );

    /// <summary>
    /// The milder warning, also with the planet before the city.
    /// </summary>
    public static readonly Notice CityThreatened = new(
        Key("City Threatened"),
        Key(
            "Rising sea levels on %@ are approaching %@. If it gets too close we will try to evacuate as many people as possible, but when a city is submerged, it is destroyed. Keep an eye on your sea levels!"
        )
    );

    /// <summary>
    /// Takes the planet's name once. The flare marks good news: only this notice and NewWorld set
    /// it.
    /// </summary>
    public static readonly Notice LifeTakesRoot = new(
        Key("LIFE TAKES ROOT"),
        Key(
            "The first plants have begun to take root on the surface of %@!  Continue your terraforming efforts, and before long we'll be able to introduce animal life, including humans.  For now, humanity watches breathlessly as green begins to spread across a formerly dead world."
        ),
        "Zone_4",
        WithFlare: true
    );

    /// <summary>
    /// The planet's name fills both places, so it has to be passed twice.
    /// </summary>
    public static readonly Notice BiosphereCollapse = new(
        Key("BIOSPHERE COLLAPSE"),
        Key(
            "As the surface conditions of %@ spin out of control, the planet has been rendered unable to support plant life.  Massive die-offs have already begun, and only those plants, animals, and humans already safe in sealed habitations are safe.\n\n%@ has become a lifeless rock."
        ),
        "Zone_4"
    );

    /// <summary>
    /// Also needs the planet's name twice.
    /// </summary>
    public static readonly Notice NewWorld = new(
        Key("A NEW WORLD"),
        Key(
            "It's been a long time coming, but %@ is finally capable of supporting human life!  As your settlers take their first unaided breaths on the surface of %@, a new era of civilization begins.\n\nAll that remains is to forge your people into a thriving community, and declare yourself an independent world."
        ),
        "Zone_5",
        WithFlare: true
    );

    /// <summary>
    /// The planet's name twice again. The icon is that of LifeTakesRoot and BiosphereCollapse, not
    /// the one NewWorld uses.
    /// </summary>
    public static readonly Notice EcologicalCollapse = new(
        Key("ECOLOGICAL COLLAPSE"),
        Key(
            "%@ is in crisis.  As conditions continue to deteriorate, animals and humans alike have become unable to survive on the surface.  The survivors huddle in sealed habitations, but if action isn't taken quickly, the next to go will be the remaining plantlife all across the planet.  By that point, %@ will be a dead world.\n\nAct quickly."
        ),
        "Zone_4"
    );

    /// <summary>
    /// Takes only the planet's name.
    /// </summary>
    public static readonly Notice HiddenOceans = new(
        Key("Hidden Oceans"),
        Key(
            "The water content of %@ is rising significantly. While the planet is still too hot to retain much liquid on the surface, this water will rain back down when the temperature is reduced.\n\nKeep an eye on the vapor in your atmosphere, and make sure it doesn't threaten to flood your world when the planet cools!"
        ),
        "Zone_3"
    );

    /// <summary>
    /// Takes only the city's name. Unlike CityMelted and CityDrowned, it reports no deaths and no
    /// destruction.
    /// </summary>
    public static readonly Notice CityAbandoned = new(
        Key("City Abandoned"),
        Key(
            "Your settlers have abandoned %@, leaving only eerie streets and empty homes behind. All facilities have automatically ceased operations and, for now, the city is a ghost town."
        )
    );
}
