/*
 * Gives LanguageRules the vocabulary and the typography of the French table. Glossary and
 * Unchanged are exact, Terms only warns, and ForbiddenMarks bans single characters. CheckValue
 * adds what needs a pattern, above all the spaces around high marks, using the three expressions
 * at the end of the class. Those spaces may be ordinary or no-break, but one value must not mix
 * them, and CheckTable likewise accepts either kind inside guillemets.
 */
using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>French: vous, a space before the high marks and inside guillemets, no straight double quotes or dashes.</summary>
internal sealed partial class French : LanguageRules
{
    public override string Name => "French";

    /// <summary>
    /// Finds "touchez", "toucher" and "touchant" as whole words; "touche" passes.
    /// </summary>
    protected override string? TouchVerbs => @"\b[Tt]ouch(ez|er|ant)\b";

    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("French", ["Français"]),
            ("Italian", ["Italien"]),
            ("ChineseTraditional", ["Chinois traditionnel"]),
            (
                "Are you sure you want to change the in-game language?",
                ["Voulez-vous vraiment changer la langue du jeu ?"]
            ),
            ("Confirm", ["Confirmer"]),
            ("Cancel", ["Annuler"]),
            ("Venus", ["Vénus"]),
            ("Cambria", ["Cambrien"]),
            ("W", ["O"]),
            ("Ready to Upgrade!", ["Améliorer\u00a0!"]),
            ("Progress: %@%%", ["Progression\u00a0: %@\u00a0%%"]),
            ("PREDATION SCORE", ["SCORE DE PRÉDATION"]),
            ("FLOODING RISK", ["RISQUE D’INONDATION"]),
            ("Construction Canceled", ["Construction annulée"]),
            ("Free Zorvane Points", ["Points Zorvane gratuits"]),
            ("%@ ZP", ["%@ PZ"]),
            ("Masterpiece: %@", ["Chef-d'œuvre : %@"]),
            ("Target: %@ mK", ["Cible : %@ mK"]),
            ("The %@ %@ has finished construction.", ["Construction du bâtiment %2$@ à %1$@ terminée."]),
            ("%d %@ Games: %@", ["Jeux de %2$@ %1$d : %3$@"]),
            ("%@%% construction speed, %@%% biomass growth", ["%@ %% vitesse construction, %@ %% croissance biomasse"]),
            ("+5% Independence", ["Indépendance +5 %"]),
            ("COMPLETED: %.0f%%", ["TERMINÉ À %.0f%%"]),
            ("%@%.0f heat", ["Chaleur %@%.0f"]),
            ("%@/<color=#00ffffff>hour</color>", ["%@/<color=#00ffffff>heure</color>"]),
            ("Available in @time", ["Disponible dans @time"]),
            (" in %@", [" à %@"]),
            ("Error Code: ", ["Code d'erreur : "]),
        ];

    /// <summary>
    /// The English term must stand in the key as a whole word, so "facility" does not find
    /// "facilities", but a rendering may be part of a longer word, so "bâtiments" satisfies
    /// "bâtiment". Any rendering of an entry satisfies any of its terms: a key with "EASY" passes
    /// with "DIFFICILE".
    /// </summary>
    protected override IEnumerable<(string[] English, string[] Renderings)> Terms =>
        [
            (["Zorvane Points"], ["points Zorvane", "Points Zorvane"]),
            (["ZP", "ZPs"], ["PZ"]),
            (["facility"], ["bâtiment", "installation"]),
            (["outpost"], ["avant-poste"]),
            (["mine", "to mine"], ["mine", "miner"]),
            (["city"], ["ville"]),
            (["colony", "colonist", "settler"], ["colonie", "colon"]),
            (["research"], ["recherche"]),
            (["governor", "Governor Card"], ["gouverneur", "carte Gouverneur"]),
            (["biosphere"], ["biosphère"]),
            (["organism"], ["organisme"]),
            (["species"], ["espèce"]),
            (["heat", "temperature", "the stats label Temp"], ["chaleur", "température", "Temp"]),
            (["pressure"], ["pression"]),
            (["oxygen"], ["oxygène"]),
            (["water"], ["eau"]),
            (["sea level"], ["niveau de la mer"]),
            (["biomass"], ["biomasse"]),
            (["population"], ["population"]),
            (["culture", "Culture Point"], ["culture", "point Culture"]),
            (["faction"], ["faction"]),
            (["independence"], ["indépendance"]),
            (["victory"], ["victoire", "gagner"]),
            (
                ["EASY", "MEDIUM", "HARD", "DIFFICULTY", "Expert Mode"],
                ["FACILE", "NORMALE", "DIFFICILE", "DIFFICULTÉ", "Mode expert"]
            ),
            (["world"], ["monde"]),
            (["planet"], ["planète"]),
            (["moon", "the Earth's Moon"], ["lune", "la Lune"]),
            (["terraform", "terraforming"], ["terraformer", "terraformation"]),
            (["tap"], ["cliquer", "cliquez", "Cliquer pour continuer"]),
            (["revenue"], ["recettes"]),
            (["upgrade", "Level"], ["améliorer", "amélioration", "niveau"]),
            (["health"], ["santé"]),
            (["Support", "support"], ["soutien", "assistance"]),
            (["unlock"], ["débloquer"]),
            (["event"], ["événement"]),
            (["habitability"], ["habitabilité"]),
            (["boost"], ["augmentation", "augmenter"]),
            (["natives", "native"], ["indigènes", "indigène"]),
            (["tolerance"], ["tolérance"]),
        ];

    /// <summary>
    /// "W" is absent because the glossary renders it "O"; a key in both lists would accept either
    /// value. KeptInLatin is not included, unlike in the Chinese tables.
    /// </summary>
    protected override IEnumerable<string> Unchanged => ["Orvantis", "Mars", "E", "N", "S"];

    /// <summary>
    /// Each character of a string is banned by itself, and an entry gives one finding however many
    /// of its characters occur. Apostrophes are not listed, and the glossary uses both the straight
    /// and the curly one.
    /// </summary>
    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [
            ("\"\u201c\u201d", "quotes are « » with a space inside"),
            ("\u2026", "an ellipsis is three full stops"),
            ("\u2013\u2014", "no dashes; a spaced hyphen joins"),
            (";&", "no semicolons or ampersands"),
        ];

    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        // Placeholders are left out of account, so "%@ ZP" counts as a key in capitals too. A key
        // with a single letter, such as "W", does not.
        if (CapitalsKept(key, value, "FYI") is { } capitals)
            yield return capitals;
        if (InCelsius(key, value) is { } celsius)
            yield return celsius;
        if (SpacedCountPercent.IsMatch(value))
            yield return new(key, "no space between %d or %.0f and its percent sign");
        // The "://" of an address is taken out first, or its colon would be reported for having no
        // space before it.
        if (UnspacedMark.IsMatch(value.Replace("://", "")))
            yield return new(key, "a space stands before : ! ? » and after «");
        if (value.Contains('\u00a0') && SpacedMark.IsMatch(value))
            yield return new(key, "one kind of space before the marks in a value");
    }

    /// <summary>A tutorial names a button as its label reads, in guillemets with either space inside.</summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelledInAny(table, ("« ", " »"), ("«\u00a0", "\u00a0»"));

    /// <summary>
    /// Covers numbered placeholders as well, such as "%1$d %%". After %@ a space is allowed, as the
    /// glossary has it in "Progression".
    /// </summary>
    [GeneratedRegex(@"%(?:[0-9]+\$)?(?:d|\.0f)[ \u00a0]%%")]
    private static partial Regex SpacedCountPercent { get; }

    /// <summary>
    /// A mark that follows ! or ? needs no space, so "Quoi ?!" passes while "Quoi?" does not. A
    /// mark that opens the value has nothing before it and passes.
    /// </summary>
    [GeneratedRegex(@"[^\s\u00a0!?][!?:»]|«[^\s\u00a0]")]
    private static partial Regex UnspacedMark { get; }

    /// <summary>
    /// Matches the ordinary space alone, which is how a mixture with no-break spaces is told.
    /// </summary>
    [GeneratedRegex(@" [!?:»]|« ")]
    private static partial Regex SpacedMark { get; }
}
