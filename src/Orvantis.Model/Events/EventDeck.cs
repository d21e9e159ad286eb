/*
 * Builds the list of event names that a game draws from, and maps a name back to its event. For
 * starts from Base and adds the groups whose conditions the game meets, while Find searches All,
 * which gathers the same sources without conditions. Decks carry names only, so an event added to
 * a deck must also be reachable through All. Static fields initialize from top to bottom, so Base
 * and WorldExtras must stay above All, and All above Names.
 */
namespace Orvantis.Model.Events;

/// <summary>Every event there is, and which of them a game's deck holds.</summary>
internal static class EventDeck
{
    static readonly RandomEvent[] Base =
    [
        .. TradeOffEvents.All,
        .. ThreatEvents.All,
        .. BoonEvents.All,
        .. ChoiceEvents.All,
        .. DisasterEvents.Common,
        .. FlavourEvents.All,
        TipEvents.DidYouKnow,
        .. OfferEvents.All,
    ];

    /// <summary>What a game with a world adds to the base deck. An event listed again comes up more often.</summary>
    static readonly (Func<EventContext, bool> Applies, RandomEvent[] Events)[] WorldExtras =
    [
        (e => e.IsOn("Lethe"), NativeEvents.Lethe),
        (e => e.IsOn("Earth"), NativeEvents.Earth),
        (e => e.IsOnHistoricalEarth, [TipEvents.Hacker]),
        (e => e.Game.isUsingBiospheres, BiosphereEvents.Common),
        (e => e.Game.isUsingBiospheres && e.IsOn("Cambria"), BiosphereEvents.Cambria),
        (e => e.IsExpert, [.. ThreatEvents.All, .. DisasterEvents.Expert]),
        (e => e.IsExpert && e.IsOn("Lethe"), NativeEvents.Lethe),
        (e => e.IsExpert && e.HasVillages, NativeEvents.Expert),
        (e => e.IsExpert && e.IsOnHistoricalEarth, [TipEvents.Hacker]),
        (e => e.HasVillages, NativeEvents.Villages),
    ];

    /// <summary>
    /// WorldExtras repeats whole groups, such as ThreatEvents.All, to weight a deck, so the first
    /// part is cut to one entry per name. The later groups are appended as they are.
    /// </summary>
    static readonly RandomEvent[] All =
    [
        .. Base.Concat(WorldExtras.SelectMany(extra => extra.Events)).DistinctBy(entry => entry.Name),
        .. FactionEvents.ByFaction.Values.SelectMany(events => events),
        .. FlatPlanetEvents.All,
        LimitedTimeEvents.Root,
        .. Holiday.Calendar.SelectMany(holiday => holiday.Events),
    ];

    public static readonly string[] Names = NamesOf(All);

    /// <summary>
    /// Gives null for a name that no event in All bears.
    /// </summary>
    public static RandomEvent? Find(string name) => Array.Find(All, entry => entry.Name == name);

    /// <summary>The game's deck, not yet shuffled.</summary>
    public static string[] For(OVGame game)
    {
        var context = new EventContext(game);
        List<RandomEvent> deck = [.. Base];
        if (game.planetName != "")
        {
            // Repeats are kept on purpose here: an expert game on Lethe gets NativeEvents.Lethe
            // twice, and ThreatEvents.All on top of the copy in Base.
            deck.AddRange(WorldExtras.Where(extra => extra.Applies(context)).SelectMany(extra => extra.Events));
            deck.AddRange(FactionEvents.ByFaction.GetValueOrDefault(game.factionID, []));
        }
        if (FlatPlanetEvents.IsWorldFlat)
            deck.AddRange(FlatPlanetEvents.All);
        // Root goes in once per definition, so three definitions put three copies of the same name
        // in the deck and none adds nothing.
        deck.AddRange(LimitedTimeEvents.Definitions(game).Select(_ => LimitedTimeEvents.Root));
        return NamesOf(deck);
    }

    /// <summary>The events of today's holiday, if it is one.</summary>
    public static string[] ForToday() =>
        NamesOf(Array.Find(Holiday.Calendar, holiday => holiday.IsToday)?.Events ?? []);

    static string[] NamesOf(IEnumerable<RandomEvent> events) => [.. events.Select(entry => entry.Name)];
}
