/*
 * Supplies the Spanish rules for judging translated values. Glossary sets the translation of whole
 * strings, and Terms separately lists words with the renderings they may take in running text, so
 * a changed word may need an edit in both. CheckValue tests one value for capitals and opening
 * marks, and CheckTable compares the button names in tutorials with the labels across the table.
 * CheckTable looks for straight double quotes, which is why ForbiddenMarks bans the curly ones and
 * the guillemets.
 */
namespace Orvantis.Dev.Texts;

/// <summary>Spanish: tú, opening question and exclamation marks, straight double quotes, capitals kept in capitals.</summary>
internal sealed class Spanish : LanguageRules
{
    public override string Name => "Spanish";

    // "Me toca" and "te toca" say whose turn it is, a band "tocando" plays, and "sin tocar" is never an instruction.
    protected override string? TouchVerbs =>
        @"(?<!\b(?:[Mm]e|[Tt]e|[Ll]es?|[Nn]os|[Oo]s|[Ss]in|banda|orquesta) )\b[Tt]oca(r|ndo)?\b|\b[Tt]óca(lo|la|los|las)\b";

    /// <summary>
    /// Spanish sets a space before the percent sign, so "%@%%" becomes "%@ %%". In a format %%
    /// prints one sign, and 40 comes out as "40 %". "+5% Independence" gets the same space. "Tap to
    /// Start" uses "Haz clic", in step with the "Tap" group in Terms.
    /// </summary>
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
            ("Tap to Start", ["Haz clic para comenzar"]),
            ("NEW GAME", ["NUEVA PARTIDA"]),
            ("LOAD GAME", ["CARGAR PARTIDA"]),
            ("ENDANGERED", ["EN PELIGRO"]),
            ("%@ MODULE", ["MÓDULO %@"]),
            ("Lunar City", ["Ciudad lunar"]),
            ("%@%%", ["%@ %%"]),
            ("+5% Independence", ["+5 % Independencia"]),
            ("%@/<color=#00ffffff>hour</color>", ["%@/<color=#00ffffff>hora</color>"]),
        ];

    /// <summary>
    /// A group joins English forms and renderings as sets, without matching them by position: "ZP"
    /// and "ZPs" share the one form "PZ". Abbreviations such as "hab.", "asen." and "pobl." are
    /// listed as renderings of their own, because the full word is not contained in them.
    /// </summary>
    protected override IEnumerable<(string[] English, string[] Renderings)> Terms =>
        [
            (["Zorvane Points", "Zorvane Point"], ["Puntos Zorvane", "Punto Zorvane"]),
            (["ZP", "ZPs"], ["PZ"]),
            (["credits"], ["créditos"]),
            (["Culture Point", "Culture Points"], ["Punto de Cultura", "Puntos de Cultura"]),
            (["city"], ["ciudad"]),
            (["outpost"], ["puesto remoto"]),
            (["mine"], ["mina"]),
            (["facility"], ["instalación"]),
            (
                ["Hab"],
                [
                    "asentamiento",
                    "unidad de asentamiento",
                    "complejo de asentamientos",
                    "cúpula de asentamientos",
                    "hab.",
                    "asen.",
                ]
            ),
            (["village", "villager"], ["aldea", "aldeano"]),
            (["natives"], ["nativos"]),
            (["settlers"], ["colonos"]),
            (["terraforming", "terraform"], ["terraformación", "terraformar"]),
            (["hominization", "hominize"], ["hominización", "hominizar", "colonización", "colonizar"]),
            (["habitability"], ["habitabilidad"]),
            (["Paradise"], ["paraíso"]),
            (["independence"], ["independencia"]),
            (["biosphere"], ["biosfera"]),
            (["biomass"], ["biomasa"]),
            (["heat"], ["calor"]),
            (["pressure"], ["presión"]),
            (["oxygen"], ["oxígeno"]),
            (["sea level"], ["nivel del mar"]),
            (["population"], ["población", "pobl.", "pop."]),
            (["support"], ["sustento"]),
            (["health"], ["salud"]),
            (["Daughters of Gaia", "Gaians"], ["Hijas de Gea", "Geanas"]),
            (["Sons of Hephaestus", "Hephaestians"], ["Hijos de Hefesto", "hefestianos"]),
            (["UNSA"], ["AENU"]),
            (["Horizon Corporation"], ["Corporación Horizon", "Horizon"]),
            (["Project Ishtar"], ["Proyecto Ishtar"]),
            (["governor", "Governor Card"], ["gobernador", "Carta de Gobernador"]),
            (["Level"], ["nivel"]),
            (["research"], ["investigación"]),
            (["mission"], ["misión"]),
            (["boost"], ["aumento"]),
            (["Tap"], ["Haz clic", "hacer clic"]),
            (["Limited Time Event"], ["evento por tiempo limitado"]),
            (["Beginner", "Expert"], ["Principiante", "Experto"]),
            (["Space Elevator"], ["ascensor espacial"]),
        ];

    /// <summary>
    /// "min" is the abbreviation in Spanish too, so the whole string stays, tags included. The
    /// matching hour text does change, to "hora", and is therefore in Glossary.
    /// </summary>
    protected override IEnumerable<string> Unchanged => ["Orvantis", "%@/<color=#00ffffff>min</color>"];

    /// <summary>
    /// The straight double quote must not be added here, as button names are quoted with it. The
    /// opening marks ¿ and ¡ are required by CheckValue and so are not banned either.
    /// </summary>
    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [
            ("\u201c\u201d\u00ab\u00bb", "quotes are straight double quotes"),
            ("\u2026", "an ellipsis is three full stops"),
        ];

    /// <summary>
    /// The tests do not exclude one another: a value with both "?" and "!" and neither opening mark
    /// yields two warnings.
    /// </summary>
    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        // No exceptions are passed, so the capitals rule is asked of all keys alike; "NEW GAME"
        // with "NUEVA PARTIDA" keeps it.
        if (CapitalsKept(key, value) is { } capitals)
            yield return capitals;
        // The place of ¿ is not tested, because a question may open in the middle of a sentence,
        // after a name and a comma. One ¿ anywhere in the value satisfies the test.
        if (value.Contains('?') && !value.Contains('¿'))
            yield return Finding.Warn(key, "a question opens with ¿");
        // This is tested apart from the question, so a ¿ in the value does not stand in for a
        // missing ¡.
        if (value.Contains('!') && !value.Contains('¡'))
            yield return Finding.Warn(key, "an exclamation opens with ¡");
    }

    /// <summary>A tutorial names a button as its label reads, in straight double quotes.</summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("\"", "\""));
}
