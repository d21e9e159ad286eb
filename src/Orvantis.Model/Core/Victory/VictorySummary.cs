using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Core;

/// <summary>A victory in a few lines, for the picture that the player shares.</summary>
public static class VictorySummary
{
    /// <summary>What winning is called on this world, to stand before a date or a share.</summary>
    public static string Achievement(OVGame game) =>
        stringForKey(
            game.planetName switch
            {
                "Earth" => Key("Unification Achieved:"),
                "Lethe" => Key("Plague Cured:"),
                _ when game.IsInBundle(OVWorldBundle.Trappist) => Key("Victory Achieved:"),
                _ => Key("Independence Achieved:"),
            }
        );

    /// <summary>The keys of the sides that the culture takes in economy, eco-policy, politics and values.</summary>
    public static string[] Leanings(OVGame game) =>
        [
            game.economy > 0 ? Key("Industrial|economy") : Key("Ecological"),
            game.environmentalism > 0 ? Key("Transformation") : Key("Conservation"),
            game.politics > 0 ? Key("Plutocracy") : Key("Democracy"),
            game.values > 0 ? Key("Knowledge") : Key("Wealth"),
        ];

    public static string Headline(OVGame game)
    {
        var date = stringForKey("%@, %d", Clock.UtcNow.ToLocalizedString(includeYear: false), $"{game.currentYear()}");
        return $"{Achievement(game)}\n{date}";
    }

    public static string Details(OVGame game) =>
        string.Join(
            '\n',
            game.localizedFactionName(),
            stringForKey("%@ - %@ - %@ - %@", [.. Leanings(game).Select(key => stringForKey(key))]),
            stringForKey("Population: %@", OVConstants.OVFormatPopulation(game.population())),
            stringForKey("Status: %@", stringForKey(game.habitabilityDesc())),
            List(
                game.difficulty == OVGameDifficulty.Expert ? Key("Expert") : null,
                game.isUsingBiospheres ? Key("Biospheres") : null
            )
        );

    static string List(params string?[] keys) =>
        string.Join(" - ", keys.OfType<string>().Select(key => stringForKey(key)));
}
