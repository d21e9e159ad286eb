/*
 * Supplies the Brazilian Portuguese rules for judging translated values. Glossary sets the
 * translation of whole strings, while Terms is a separate list of words and their renderings in
 * running text, so a change to one does not reach the other. CheckValue tests a single value for
 * capitals and quotes, and CheckTable compares the button names in tutorials with the labels
 * across the table. The quote rules have to agree: CheckValue warns of the straight double quote,
 * and CheckTable looks for the curly pair.
 */
namespace Orvantis.Dev.Texts;

/// <summary>
/// Brazilian Portuguese: você, typographic double quotes, no opening marks, capitals kept in capitals but for the
/// world's title "Ceres" and the spelt-out "Para sua informação".
/// </summary>
internal sealed class Portuguese : LanguageRules
{
    public override string Name => "Portuguese";

    // On a screen one "toca em" something; "tocar" alone plays music or runs a project, as a band "tocando" does.
    protected override string? TouchVerbs =>
        @"\b[Tt]oqu(e|em)\b|(?<!\b(?:banda|orquestra) )\b[Tt]oca(r|ndo)\b(?= (?:em|n[oa]s?|n(?:el|ess|est)[ae]s?|num|numa)\b)";

    /// <summary>
    /// Placeholders and markup are carried over whole, and just the words around them change: in
    /// the hour entry the color tag stays and "hour" becomes "hora". "FYI" is spelt out in small
    /// letters, which is why CheckValue names it in its call to CapitalsKept.
    /// </summary>
    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("Portuguese", ["Português"]),
            ("Spanish", ["Espanhol"]),
            ("English", ["Inglês"]),
            ("Are you sure you want to change the in-game language?", ["Deseja mesmo alterar o idioma do jogo?"]),
            ("Confirm", ["Confirmar"]),
            ("Cancel", ["Cancelar"]),
            ("Tap to Start", ["Clique para começar"]),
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

    /// <summary>
    /// A group ties English forms to renderings as two sets, not pair by pair: "Zorvane Points" and
    /// "Zorvane Point" share three renderings, and "facility" alone has two. "Beginner" and
    /// "Expert" share one group, so the data does not say which rendering belongs to which.
    /// </summary>
    protected override IEnumerable<(string[] English, string[] Renderings)> Terms =>
        [
            (["Zorvane Points", "Zorvane Point"], ["pontos de zorvane", "Pontos de zorvane", "Ponto de zorvane"]),
            (["ZP", "ZPs"], ["PZ", "PZs"]),
            (["credits"], ["créditos"]),
            (["Culture Point", "Culture Points"], ["Ponto de cultura", "Pontos de cultura"]),
            (["city"], ["cidade"]),
            (["outpost"], ["posto avançado"]),
            (["mine"], ["mina"]),
            (["facility"], ["instalação", "construção"]),
            (
                ["Hab"],
                ["habitação", "habitacional", "Unidade habitacional", "Complexo habitacional", "Domo habitacional"]
            ),
            (["village", "villager"], ["aldeia", "aldeão"]),
            (["natives"], ["nativos"]),
            (["settlers"], ["colonos", "colonizadores"]),
            (["terraforming", "terraform"], ["terraformação", "terraformar"]),
            (["hominization", "hominize"], ["humanização", "humanizar", "colonização", "colonizar"]),
            (["habitability"], ["habitabilidade"]),
            (["Paradise"], ["Paraíso", "paradisíaca"]),
            (["independence"], ["independência"]),
            (["biosphere"], ["biosfera"]),
            (["biomass"], ["biomassa"]),
            (["heat"], ["calor"]),
            (["pressure"], ["pressão"]),
            (["oxygen"], ["oxigênio"]),
            (["sea level"], ["nível do mar"]),
            (["population"], ["população"]),
            (["support"], ["suporte", "APOIO"]),
            (["health"], ["integridade"]),
            (["Daughters of Gaia", "Gaians"], ["Filhas de Gaia", "gaianos"]),
            (["Sons of Hephaestus", "Hephaestians"], ["Filhos de Hefesto", "hefestianos"]),
            (["UNSA"], ["AENU"]),
            (["Horizon Corporation"], ["Corporação Horizonte"]),
            (["Project Ishtar"], ["Projeto Ishtar"]),
            (["governor"], ["administrador", "Governador"]),
            (["Level"], ["nível"]),
            (["research"], ["pesquisa"]),
            (["mission"], ["missão"]),
            (["boost"], ["bônus"]),
            (["Tap"], ["Clique", "clicar"]),
            (["Limited Time Event"], ["evento por tempo limitado"]),
            (["Beginner", "Expert"], ["Iniciante", "Perito"]),
            (["Space Elevator"], ["elevador espacial"]),
        ];

    /// <summary>
    /// "Normal" and "Status" are Portuguese words too, so a value equal to its key is right for
    /// them.
    /// </summary>
    protected override IEnumerable<string> Unchanged => ["Orvantis", "Normal", "Status"];

    /// <summary>
    /// The curly double quotes must stay off this list, because CheckTable expects them round
    /// button names. The no-break space is written as an escape, since it looks like an ordinary
    /// space in source.
    /// </summary>
    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [
            ("¿¡", "questions and exclamations have no opening mark"),
            ("\u2026", "an ellipsis is three full stops"),
            ("\u00a0", "no no-break spaces"),
        ];

    /// <summary>
    /// The tests run one after the other as the caller enumerates, and a value can yield both
    /// findings.
    /// </summary>
    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        // CapitalsKept gives null when there is nothing to report. "LOAD GAME" with "CARREGAR
        // JOGO" keeps its capitals; "FYI" and "CERES" are passed as exceptions because their
        // values are not in capitals.
        if (CapitalsKept(key, value, "FYI", "CERES") is { } capitals)
            yield return capitals;
        // A single straight quote is enough for the warning. The color tags in Glossary carry no
        // quotes, so they do not set it off.
        if (value.Contains('"'))
            yield return Finding.Warn(key, "quotes are typographic double quotes");
    }

    /// <summary>A tutorial names a button as its label reads, in typographic double quotes.</summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("\u201c", "\u201d"));
}
