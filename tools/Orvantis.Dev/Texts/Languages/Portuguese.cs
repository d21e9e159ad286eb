namespace Orvantis.Dev.Texts;

/// <summary>Brazilian Portuguese: você, typographic double quotes, no opening marks, capitals kept in capitals.</summary>
internal sealed class Portuguese : LanguageRules
{
    public override string Name => "Portuguese";

    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("Portuguese", ["Português"]),
            ("Spanish", ["Espanhol"]),
            ("English", ["Inglês"]),
            ("Are you sure you want to change the in-game language?", ["Deseja mesmo alterar o idioma do jogo?"]),
            ("Confirm", ["Confirmar"]),
            ("Cancel", ["Cancelar"]),
            ("Tap to Start", ["Toque para começar"]),
            ("NEW GAME", ["NOVO JOGO"]),
            ("LOAD GAME", ["CARREGAR JOGO"]),
            ("%@ MODULE", ["MÓDULO DE %@"]),
            ("ENDANGERED", ["EM RISCO"]),
            ("FYI", ["Para sua informação"]),
            ("Hurry Research", ["Apressar pesquisa"]),
            ("Lunar City", ["Cidade lunar"]),
            ("+5% Independence", ["+5% de independência"]),
            ("%@/<color=#00ffffff>hour</color>", ["%@/<color=#00ffffff>hora</color>"]),
            ("Are you sure you want to delete this game?", ["Confirmar exclusão deste jogo?"]),
        ];

    protected override IEnumerable<string> Unchanged => ["Orvantis", "Normal", "Status"];

    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [
            ("¿¡", "questions and exclamations have no opening mark"),
            ("\u2026", "an ellipsis is three full stops"),
            ("\u00a0", "no no-break spaces"),
        ];

    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        if (CapitalsKept(key, value, "FYI") is { } capitals)
            yield return capitals;
        if (value.Contains('"'))
            yield return Finding.Warn(key, "quotes are typographic double quotes");
    }
}
