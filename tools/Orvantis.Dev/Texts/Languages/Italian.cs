/*
 * Gives LanguageRules what it needs to judge Italian texts: exact wordings for whole keys,
 * accepted renderings for single terms, texts that stay unchanged and forbidden characters.
 * CheckValue looks at one key and value at a time and yields a finding for each of its rules that
 * is broken, through inherited helpers and two generated patterns. CheckTable needs the whole
 * table, because it compares the button names in tutorials with the labels of those buttons.
 * Nothing is stored between calls.
 */
using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>Italian: tu, straight double quotes, no dashes or ampersands, no blank before a closing mark.</summary>
internal sealed partial class Italian : LanguageRules
{
    public override string Name => "Italian";

    // "Tocca a me" says whose turn it is, and "senza toccare" is never an instruction.
    protected override string? TouchVerbs =>
        @"\b[Tt]occa\b(?! a (?:me|te|lui|lei|noi|voi|loro)\b)|(?<!\bsenza )\b[Tt]occ(are|ando)\b|\b[Tt]occal[aoie]\b";

    /// <summary>
    /// Pairs an exact key with its accepted values. Where Italian turns the sentence round, the
    /// value numbers its placeholders: in "La struttura %2$@ a %1$@" the second argument is shown
    /// first, and plain %@ marks there would swap the facility and the place. Values that keep the
    /// English order need no numbers. Blanks at the end, as in "Error Code: ", are part of both
    /// texts.
    /// </summary>
    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("Italian", ["Italiano"]),
            ("French", ["Francese"]),
            ("ChineseSimplified", ["Cinese semplificato"]),
            ("Are you sure you want to change the in-game language?", ["Vuoi davvero cambiare la lingua del gioco?"]),
            ("Confirm", ["Conferma"]),
            ("Cancel", ["Annulla"]),
            ("Mars", ["Marte"]),
            ("W", ["O"]),
            ("Tap to Start", ["Clicca per iniziare"]),
            ("Are you sure you want to exit Orvantis?", ["Vuoi davvero uscire da Orvantis?"]),
            ("WHAT IS TERRAFORMING?", ["CHE COS’È LA TERRAFORMAZIONE?"]),
            ("Construction Canceled", ["Costruzione annullata"]),
            ("Begin Campaign", ["Inizia Campagna"]),
            ("Free Zorvane Points", ["Punti Zorvani gratis"]),
            ("%@ ZP", ["%@ PZ"]),
            ("Target: %@ mK", ["Obiettivo: %@ mK"]),
            ("The %@ %@ has finished construction.", ["La struttura %2$@ a %1$@ ha terminato la costruzione."]),
            (
                "%@ has been submerged beneath the rising sea levels of %@!",
                ["I crescenti livelli del mare di %2$@ hanno sommerso %1$@!"]
            ),
            (
                "%@%% construction speed, %@%% biomass growth",
                ["%@%% velocità di costruzione, %@%% crescita della biomassa"]
            ),
            ("+5% Independence", ["+5% Indipendenza"]),
            ("%@/<color=#00ffffff>day</color>", ["%@/<color=#00ffffff>giorno/i</color>"]),
            ("Available in @time", ["Disponibile tra @time"]),
            ("Error Code: ", ["Codice di errore: "]),
        ];

    /// <summary>
    /// Each entry sets a group of English words against a group of Italian ones. The two arrays are
    /// not matched by position and may differ in length: "facility" has one rendering, "moon" and
    /// "the Moon" share three. Forms that differ in capitals or number are listed one by one, as
    /// with "punti Zorvani", "Punti Zorvani" and "Punto Zorvani". The entry for "tap" agrees with
    /// Glossary, where "Tap to Start" is "Clicca per iniziare".
    /// </summary>
    protected override IEnumerable<(string[] English, string[] Renderings)> Terms =>
        [
            (["Zorvane Points"], ["punti Zorvani", "Punti Zorvani", "Punto Zorvani"]),
            (["ZP", "ZPs"], ["PZ"]),
            (["carbon impact points", "Carbon Impact Points"], ["punti impatto carbonico", "Punti Carbon Impact"]),
            (["facility"], ["struttura"]),
            (["outpost"], ["avamposto"]),
            (["mine", "to mine"], ["miniera", "estrarre"]),
            (["city"], ["città"]),
            (["colony", "colonist", "settler"], ["colonia", "colono"]),
            (["hominization", "hominize"], ["colonizzazione", "colonizzare", "umanizzazione", "ominazione"]),
            (["research"], ["ricerca"]),
            (["governor"], ["Governatore"]),
            (["biosphere"], ["biosfera", "Biosfera"]),
            (["organism", "species"], ["organismo", "specie"]),
            (["heat"], ["calore"]),
            (["pressure"], ["pressione"]),
            (["oxygen"], ["ossigeno"]),
            (["water"], ["acqua"]),
            (["sea level"], ["livello del mare"]),
            (["biomass"], ["biomassa"]),
            (["population"], ["popolazione"]),
            (["culture", "Culture Point"], ["cultura", "Punto Cultura"]),
            (["faction"], ["fazione"]),
            (["victory"], ["vittoria"]),
            (["Difficulty", "Normal", "Expert"], ["Difficoltà", "Normale", "Esperto", "modalità esperto"]),
            (["world"], ["mondo"]),
            (["planet"], ["pianeta"]),
            (["moon", "the Moon"], ["satellite", "luna", "Luna"]),
            (["terraform", "terraforming"], ["terraformare", "terraformazione"]),
            (["tap"], ["cliccare", "Clicca", "Clicca per continuare"]),
            (["habitability"], ["abitabilità"]),
            (["Level"], ["livello"]),
            (["upgrade"], ["miglioramento", "migliorare"]),
            (["revenue"], ["entrate"]),
            (["boost"], ["potenziamento", "incremento"]),
            (["natives"], ["nativi"]),
            (["Support", "support"], ["Supporto", "Assistenza"]),
            (["tolerance"], ["Tolleranza"]),
            (["birthrate"], ["tasso di natalità"]),
            (["Control Panel", "Stats"], ["Pannello di controllo", "Statistiche"]),
        ];

    /// <summary>
    /// W is not listed with the other compass letters because Glossary turns it into O. The blank
    /// that opens " in %@" belongs to the text.
    /// </summary>
    protected override IEnumerable<string> Unchanged => ["Orvantis", "E", "N", "S", " in %@"];

    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [
            ("\u201c\u201d\u00ab\u00bb", "double quotes are straight"),
            ("\u2013\u2014", "no dashes; a spaced hyphen joins"),
            ("&", "& is written e"),
        ];

    /// <summary>
    /// The checks do not exclude one another, so a value can yield several findings, and they run
    /// only as the caller enumerates the result.
    /// </summary>
    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        // FYI is named as the exception, a key in capitals whose value need not be. The helper's
        // null means there is nothing to report.
        if (CapitalsKept(key, value, "FYI") is { } capitals)
            yield return capitals;
        if (InCelsius(key, value) is { } celsius)
            yield return celsius;
        // "Pronto ?" is reported and "Pronto?" passes. A blank after the mark does no harm, so
        // "Codice di errore: " passes too. In " ???" the first question mark is followed by two
        // more, which the pattern lets through; " ??" is still reported.
        if (BlankBeforeMark.IsMatch(value))
            yield return new(key, "no blank before a closing mark");
        // Catches "E'" typed with an apostrophe in place of È, and "pò" with an accent in place of
        // the apostrophe that marks the shortened word.
        if (WrongAccent.IsMatch(value))
            yield return new(key, "È and po’ are written with their own marks");
        // Keys that begin with "Loading", in exactly that case, may keep the single ellipsis
        // character. For other keys it brings a warning only.
        if (value.Contains('\u2026') && !key.StartsWith("Loading", StringComparison.Ordinal))
            yield return Finding.Warn(key, "an ellipsis is three full stops");
    }

    // "???" stands for a figure that is not known yet, and follows a blank like one.
    [GeneratedRegex(@"[\s\u00a0](?:[!:;]|\?(?!\?\?))")]
    private static partial Regex BlankBeforeMark { get; }

    // Whole words only: "salpò" and "però" are right.
    [GeneratedRegex(@"(?<!\p{L})(?:E'|pò)(?!\p{L})")]
    private static partial Regex WrongAccent { get; }

    /// <summary>A tutorial names a button as its label reads, quoted in any of the table's ways or bare.</summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelledInAny(
            table,
            ("\"", "\""),
            ("''", "''"),
            ("'", "'"),
            ("\u2019\u2019", "\u2019\u2019"),
            null
        );
}
