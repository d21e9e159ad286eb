namespace Orvantis.Dev.Texts;

/// <summary>Spanish: tú, opening question and exclamation marks, straight double quotes, capitals kept in capitals.</summary>
internal sealed class Spanish : LanguageRules
{
    public override string Name => "Spanish";

    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("Spanish", ["Español"]),
            ("Portuguese", ["Portugués"]),
            ("English", ["Inglés"]),
            (
                "Are you sure you want to change the in-game language?",
                ["¿Seguro que quieres cambiar el idioma del juego?"]
            ),
            ("Confirm", ["Confirmar"]),
            ("Cancel", ["Cancelar"]),
            ("Tap to Start", ["Toca para comenzar"]),
            ("NEW GAME", ["NUEVA PARTIDA"]),
            ("LOAD GAME", ["CARGAR PARTIDA"]),
            ("ENDANGERED", ["EN PELIGRO"]),
            ("%@ MODULE", ["MÓDULO %@"]),
            ("Lunar City", ["Ciudad lunar"]),
            ("%@%%", ["%@ %%"]),
            ("+5% Independence", ["+5 % Independencia"]),
            ("%@/<color=#00ffffff>hour</color>", ["%@/<color=#00ffffff>hora</color>"]),
        ];

    protected override IEnumerable<string> Unchanged => ["Orvantis", "%@/<color=#00ffffff>min</color>"];

    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [
            ("\u201c\u201d\u00ab\u00bb", "quotes are straight double quotes"),
            ("\u2026", "an ellipsis is three full stops"),
        ];

    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        if (CapitalsKept(key, value) is { } capitals)
            yield return capitals;
        if (value.Contains('?') && !value.Contains('¿'))
            yield return Finding.Warn(key, "a question opens with ¿");
        if (value.Contains('!') && !value.Contains('¡'))
            yield return Finding.Warn(key, "an exclamation opens with ¡");
    }
}
