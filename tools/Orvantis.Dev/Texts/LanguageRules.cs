using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>Something wrong with one entry of a table. A warning only asks for a second look.</summary>
internal sealed record Finding(string Key, string Problem, bool IsWarning = false)
{
    public static Finding Warn(string key, string problem) => new(key, problem, IsWarning: true);
}

/// <summary>
/// What one language's table keeps beyond the rules that every table shares. Each language is a class of its own in
/// <c>Languages/</c>, found by its name, so that a new language is one new file.
/// </summary>
internal abstract partial class LanguageRules
{
    public abstract string Name { get; }

    /// <summary>Whether a value may number its placeholders to take them in another order.</summary>
    public virtual bool MayNumberPlaceholders => true;

    /// <summary>Whether each value has the line breaks of its English text.</summary>
    public virtual bool KeepsLineBreaks => true;

    /// <summary>The values that this language's glossary fixes, by key: a few renderings where a term has more.</summary>
    protected virtual IEnumerable<(string Key, string[] Values)> Glossary => [];

    /// <summary>Keys whose value is the key itself in this language: names, units and symbols.</summary>
    protected virtual IEnumerable<string> Unchanged => [];

    /// <summary>Sentences of the game's services that every table leaves in English.</summary>
    static readonly string[] KeptInEnglish =
    [
        "Uploading images is unsupported on your platform.",
        "You are not signed into the cloud.",
        "Event is over. Stay tuned for the next one!",
    ];

    /// <summary>What a table in a script of its own still writes in Latin letters: symbols, units and initials.</summary>
    protected static readonly string[] KeptInLatin =
    [
        "Brenvik",
        "ppm",
        "C",
        "Fe",
        "Ag",
        "Pd",
        "Rh",
        "FFI",
        "FFI %@",
        "%@ ZP",
    ];

    /// <summary>
    /// Values that take the variables in another order, by the start of their key, with the numbers of the
    /// placeholders in the order in which the value names them. A start that fits several keys picks the one with as
    /// many placeholders as the order has.
    /// </summary>
    protected virtual IEnumerable<(string KeyStart, int[] Order)> Orders => [];

    /// <summary>
    /// Terms of the game and the words that render them in most values: a value whose key names the term and that
    /// uses none of them is worth a second look, no more.
    /// </summary>
    protected virtual IEnumerable<(string[] English, string[] Renderings)> Terms => [];

    /// <summary>Characters that no value of this language holds, with the reason shown to the translator.</summary>
    protected virtual IEnumerable<(string Characters, string Problem)> ForbiddenMarks => [];

    /// <summary>
    /// The words of this language for a finger on a screen. The game is played with a mouse, so what a player reads
    /// says click; only the story, where a hand touches something, holds them.
    /// </summary>
    protected virtual string? TouchVerbs => null;

    /// <summary>A value that this language gives a key by a rule of its own, where that differs from the key.</summary>
    public virtual string? OwnValue(string key) => null;

    /// <summary>The culture whose letter case the capitals of this language follow.</summary>
    public CultureInfo Culture => Languages.CultureOf(Name);

    public static IReadOnlyList<LanguageRules> All { get; } =
    [
        .. typeof(LanguageRules)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(LanguageRules)) && type.GetConstructor(Type.EmptyTypes) is not null)
            .Select(type => (LanguageRules)Activator.CreateInstance(type)!)
            .OrderBy(rules => rules.Name, StringComparer.Ordinal),
    ];

    /// <summary>The rules of a language, or the shared ones alone for a language that has no class yet.</summary>
    public static LanguageRules For(string language) =>
        All.FirstOrDefault(rules => rules.Name == language) ?? new Plain(language);

    /// <summary>The fixed values of this language that the check holds a table to.</summary>
    public IReadOnlyDictionary<string, string[]> Fixed =>
        field ??= Glossary
            .Concat(Unchanged.Concat(KeptInEnglish).Select(key => (key, new[] { key })))
            .GroupBy(entry => entry.Item1, entry => entry.Item2)
            .ToDictionary(group => group.Key, group => group.SelectMany(values => values).Distinct().ToArray());

    /// <summary>Everything this language asks of one entry beyond the shared rules.</summary>
    public IEnumerable<Finding> Check(string key, string value, string english) =>
        PluralForms.Split(key) is null
            ? CheckText(key, value, english)
            : CheckText(key, value, english).Select(finding => finding with { Key = key });

    /// <summary>A form of a text with a count is held to its glossary by its own key, and to the rest as the text.</summary>
    IEnumerable<Finding> CheckText(string formKey, string value, string english)
    {
        if (Fixed.TryGetValue(formKey, out var wanted) && !wanted.Contains(value))
            yield return new(formKey, $"should read {string.Join(" or ", wanted.Select(Quoted))}");
        // A sentence left in English keeps the marks and spacing of English.
        if (value == formKey && KeptInEnglish.Contains(formKey))
            yield break;
        var key = PluralForms.Split(formKey)?.Key ?? formKey;
        if (OrderFor(key) is { } order && !NumbersOf(value).SequenceEqual(order))
            yield return new(key, $"takes its variables in the order {string.Join(", ", order)}");
        foreach (var (characters, problem) in ForbiddenMarks)
            if (value.AsSpan().ContainsAny(characters))
                yield return new(key, problem);
        if (
            TouchPattern?.Match(value) is { Success: true } touch
            && !Mends.TouchInTheStory.Any(story => key.StartsWith(story, StringComparison.Ordinal))
        )
            yield return new(key, $"says \"{touch.Value}\": the game is played with a mouse, so it says click");
        foreach (var finding in CheckValue(key, value, english))
            yield return finding;
        foreach (var (terms, renderings) in TermPatterns)
            if (terms.IsMatch(key) && !renderings.Any(word => value.Contains(word, StringComparison.OrdinalIgnoreCase)))
                yield return Finding.Warn(key, $"{terms.Match(key).Value} is mostly {string.Join(" or ", renderings)}");
    }

    Regex? TouchPattern => TouchVerbs is { } verbs ? field ??= new Regex(verbs, RegexOptions.CultureInvariant) : null;

    List<(Regex, string[])> TermPatterns =>
        field ??= [
            .. Terms.Select(term =>
                (
                    new Regex(
                        $@"\b(?:{string.Join('|', term.English.Select(Regex.Escape))})\b",
                        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
                    ),
                    term.Renderings.Where(word => word.Length > 1 && !word.Contains('%')).ToArray()
                )
            ),
        ];

    /// <summary>The rules of this language that a pattern can check, for one entry.</summary>
    protected virtual IEnumerable<Finding> CheckValue(string key, string value, string english) => [];

    /// <summary>The rules of this language that look at the table as a whole: how one value reads beside another.</summary>
    public virtual IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) => [];

    /// <summary>
    /// A text that asks the player to click a button by its label, where that label is a key of its own, names the
    /// button as the table labels it, so that the player finds the word on the screen. Given the language's quote
    /// marks, the label stands between them whole, as the button shows it ("Rechercher" does not name "Recherche"), and
    /// a text whose English names a button otherwise than it reads names the button the player sees
    /// (<see cref="ShownLabels"/>), without the plus or the count around the label's words.
    /// </summary>
    protected static IEnumerable<Finding> ButtonsNamedAsLabelled(
        IReadOnlyDictionary<string, string> table,
        (string Open, string Close)? quotes = null
    )
    {
        foreach (var (key, value) in table)
        foreach (Match named in NamedButton.Matches(key))
        {
            var name = named.Groups["label"].Value;
            var button = quotes is null ? name : ShownLabels.GetValueOrDefault(name, name);
            if (!table.TryGetValue(button, out var label))
                continue;
            var wanted = quotes is var (open, close) ? open + QuotablePart(label) + close : label;
            if (!(quotes is null ? value.Contains(wanted, StringComparison.Ordinal) : ContainsInAnyCase(value, wanted)))
                yield return new(key, $"names the button \"{button}\" otherwise than its label \"{label}\"");
        }
    }

    /// <summary>
    /// As <see cref="ButtonsNamedAsLabelled"/>, for a language that quotes a label in any of several ways (or, for a
    /// null pair, bare): a text is faulty only where it names the button in none of them.
    /// </summary>
    protected static IEnumerable<Finding> ButtonsNamedAsLabelledInAny(
        IReadOnlyDictionary<string, string> table,
        params (string Open, string Close)?[] quotes
    )
    {
        var faulty = quotes
            .Skip(1)
            .Select(pair => ButtonsNamedAsLabelled(table, pair).Select(finding => finding.Key).ToHashSet())
            .ToList();
        return ButtonsNamedAsLabelled(table, quotes[0])
            .Where(finding => faulty.TrueForAll(keys => keys.Contains(finding.Key)));
    }

    // A label in capitals is quoted in the sentence's case; Turkish capitals dot their i apart ("ORMANIM", "Ormanım").
    static bool ContainsInAnyCase(string value, string wanted) =>
        value.Contains(wanted, StringComparison.OrdinalIgnoreCase)
        || Turkish.Upper(value).Contains(Turkish.Upper(wanted), StringComparison.Ordinal);

    /// <summary>The name under which a text should quote a button that the English names otherwise.</summary>
    protected static string ShownName(string name, Func<string, string?> labelOf) =>
        ShownLabels.TryGetValue(name, out var button) && labelOf(button) is { } label ? QuotablePart(label) : name;

    /// <summary>
    /// The buttons that the tutorial names otherwise than their label reads, by the name it gives them, with the key
    /// of the label they show: the facility's button says "Hurry", and the rows that add something start with a plus.
    /// </summary>
    static readonly Dictionary<string, string> ShownLabels = new(StringComparer.Ordinal)
    {
        ["Hurry Construction"] = "Hurry",
        ["My Forest"] = "MY FOREST",
        ["Create New Organism"] = "+ Create New Organism",
        ["Found New City"] = "+ Found New City",
        ["Found New Outpost"] = "+ Found New Outpost",
        ["Build New Mine"] = "+ Build New Mine",
        ["Build New Facility"] = "+ Build New Facility (%@ available)",
        ["Establish Mine"] = "Establish Mine\n(%@)",
    };

    /// <summary>The words of a label that a text quotes: without its leading plus, its count or its price.</summary>
    static string QuotablePart(string label) => LabelExtras.Replace(label, "").Trim();

    [GeneratedRegex(@"^\+\s*|\s*[（(\n].*$", RegexOptions.Singleline)]
    private static partial Regex LabelExtras { get; }

    /// <summary>A button named in quotes right after the word that asks for a click.</summary>
    [GeneratedRegex(
        @"\b(?:[Tt]ap|[Cc]lick|[Cc]hoose|[Ss]elect|[Pp]ress)\b[^'""]{0,12}?(?<!\w)['""](?<label>[^'""]+?)\.?['""](?!\w)"
    )]
    private static partial Regex NamedButton { get; }

    /// <summary>The line breaks that a value may lack, for the few that this language sets on fewer lines.</summary>
    public virtual int LineBreaksSpared(string key) => 0;

    int[]? OrderFor(string key) =>
        Orders
            .Where(entry =>
                key.StartsWith(entry.KeyStart, StringComparison.Ordinal)
                && entry.Order.Length == TableRules.PlaceholdersOf(key).Count
            )
            .OrderByDescending(entry => entry.KeyStart.Length)
            .Select(entry => entry.Order)
            .FirstOrDefault();

    static IEnumerable<int> NumbersOf(string value) => TableRules.PlaceholdersOf(value).Select(found => found.Number);

    static string Quoted(string text) => $"\"{text.ReplaceLineEndings("\\n")}\"";

    // Helpers for the rules of the languages.

    /// <summary>A key written in capitals, with at least two letters and none in lower case.</summary>
    protected static bool IsCapitals(string text) =>
        WithoutPlaceholders(text) is var words && words.Count(char.IsLetter) > 1 && !words.Any(char.IsLower);

    /// <summary>Whether a value has no lower-case letter but those that have no capital of their own.</summary>
    protected static bool IsInCapitals(string value) =>
        !WithoutPlaceholders(value).Any(letter => char.IsLower(letter) && letter is not ('ß' or 'ŉ'));

    protected static string WithoutPlaceholders(string text) =>
        Placeholders.Pattern.Replace(TableRules.Markers.Replace(text, ""), "");

    /// <summary>A key in capitals that this language writes in capitals too, but for the listed exceptions.</summary>
    protected static Finding? CapitalsKept(string key, string value, params string[] exceptions) =>
        IsCapitals(key) && !exceptions.Contains(key) && !IsInCapitals(value)
            ? new(key, "a key in capitals is written in capitals")
            : null;

    /// <summary>One of the names that the sports event gives a new league.</summary>
    protected static bool IsLeagueName(string key) =>
        key.EndsWith(" League", StringComparison.Ordinal) && key != "The League";

    /// <summary>A temperature that stayed in Fahrenheit where this language gives degrees Celsius.</summary>
    protected static Finding? InCelsius(string key, string value) =>
        Fahrenheit.IsMatch(value) ? new(key, "temperatures are given in degrees Celsius") : null;

    /// <summary>A sentence mark written half-width right after a Chinese or Japanese character.</summary>
    protected static Finding? FullWidthPunctuation(string key, string value) =>
        HalfWidthAfterIdeograph.IsMatch(value) ? Finding.Warn(key, "punctuation is full width") : null;

    /// <summary>A Chinese or Japanese label that its value repeats right after the colon ("海拔：海拔").</summary>
    protected static Finding? LabelRepeated(string key, string value) =>
        RepeatedLabel.Match(value) is { Success: true } repeated
            ? new(key, $"\"{repeated.Value}\" says its label twice")
            : null;

    [GeneratedRegex(@"(\p{IsCJKUnifiedIdeographs}{2,})：\1")]
    private static partial Regex RepeatedLabel { get; }

    [GeneratedRegex(@"°\s?F\b|Fahrenheit")]
    private static partial Regex Fahrenheit { get; }

    [GeneratedRegex(@"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}][,.!?:;](?:\s|$)")]
    private static partial Regex HalfWidthAfterIdeograph { get; }

    sealed class Plain(string name) : LanguageRules
    {
        public override string Name => name;
    }
}

/// <summary>Decisions of the game that a language's glossary gives way to.</summary>
internal static class Mends
{
    /// <summary>The story texts, by the start of their key, where something is touched or tapped by hand or drill.</summary>
    public static readonly string[] TouchInTheStory =
    [
        "Buried glaciers and sunless lakes",
        "The drill at %@ broke through",
        "From a distance, Venus",
        "Life in our solar system has changed",
        "In the meantime, the Tresuunak",
        "The Level %@ %@ in %@ has stood dark",
        "Understood. Touch nothing.",
        "Touch what you like.",
        "No colder world has ever been chosen for settlement.",
    ];
}
