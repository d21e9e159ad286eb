using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Core;

/// <summary>A victory in a few lines, for the picture that the player shares.</summary>
public static class VictorySummary
{
    public static string Headline(OVGame game)
    {
        var achieved = game.planetName switch
        {
            "Earth" => Key("Unification Achieved:"),
            "Lethe" => Key("Plague Cured:"),
            _ when game.IsInBundle(OVWorldBundle.Trappist) => Key("Victory Achieved:"),
            _ => Key("Independence Achieved:"),
        };
        var date = stringForKey("%@, %d", Clock.UtcNow.ToLocalizedString(includeYear: false), $"{game.currentYear()}");
        return $"{stringForKey(achieved)}\n{date}";
    }

    public static string Details(OVGame game) =>
        string.Join(
            '\n',
            game.localizedFactionName(),
            List(
                game.economy > 0 ? Key("Industrial") : Key("Ecological"),
                game.environmentalism > 0 ? Key("Transformation") : Key("Conservation"),
                game.politics > 0 ? Key("Plutocracy") : Key("Democracy"),
                game.values > 0 ? Key("Knowledge") : Key("Wealth")
            ),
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
