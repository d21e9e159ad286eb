/*
 * Runs the developer command that keeps the game's text tables in step with the code. Run hands
 * chunk, merge and check requests to Translation and returns its result; otherwise it collects the
 * keys from the source, rewrites the English table if asked, and checks every table in the folder
 * against those keys and the English values. Findings puts the comparison of keys before the rules
 * of TableRules, and Run prints and counts what it yields. Translation also calls Read and
 * CountedKeys, so a change to either reaches the merge too.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvantis.Dev.Texts;

internal sealed class TextsCommand : IDevCommand
{
    /// <summary>
    /// Skipping comments lets the "//" headings inside the tables be read. A key given twice throws
    /// instead of letting the last value win, and the relaxed encoder keeps accented and non-Latin
    /// letters readable in the file.
    /// </summary>
    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    public string Name => "texts";
    public string Usage =>
        "[--update] [--warnings]  check the tables against the code, or first rewrite the English one;"
        + " --chunk LANGUAGE N DIR [--all]  write the keys to translate; --merge LANGUAGE FILE...  check and file values;"
        + " --check LANGUAGE FILE...  check values only";

    public int Run(string[] args)
    {
        switch (args)
        {
            // A count that is not a whole number above zero fails this case, so "--chunk xx 0 out"
            // ends at the usage message below.
            case ["--chunk", { } language, { } count, { } into, .. var rest]
                when int.TryParse(count, out var chunks) && chunks > 0:
                return Translation.Chunk(language, chunks, into, all: rest.Contains("--all"));
            case ["--merge", { } language, .. var files] when files.Length > 0:
                return Translation.Merge(language, files);
            case ["--check", { } language, .. var files] when files.Length > 0:
                return Translation.Merge(language, files, write: false);
            // Catches these options when their arguments did not fit above. Without it a mistyped
            // request would fall through to the full check of the tables.
            case ["--chunk" or "--merge" or "--check", ..]:
                Console.Error.WriteLine($"usage: ./dev {Name} {Usage}");
                return 2;
        }

        var folder = Path.Combine(Repository.Root, "assets", "text");
        var keys = SourceKeys.Collect(Path.Combine(Repository.Root, "src"));
        // Must come before the English table is read below, or the check would compare against the
        // values from before the rewrite.
        if (args.Contains("--update"))
            Update(Path.Combine(folder, Languages.English + ".json"), keys);
        var showWarnings = args.Contains("--warnings");

        var wanted = keys.ConvertAll(entry => entry.Key);
        var english = Read(Path.Combine(folder, Languages.English + ".json"));
        var (faults, warnings) = (0, 0);
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var (language, table) = (Path.GetFileNameWithoutExtension(path), Read(path));
            foreach (var finding in Findings(language, table, wanted, english))
            {
                (faults, warnings) = finding.IsWarning ? (faults, warnings + 1) : (faults + 1, warnings);
                // Hidden warnings are still counted, so the summary can tell that there are some.
                if (!finding.IsWarning || showWarnings)
                    Console.WriteLine(Line(language, finding));
            }
        }
        Console.WriteLine(
            $"{wanted.Count} keys, {faults} faults, {warnings} warnings{(showWarnings ? "" : " (--warnings lists them)")}"
        );
        // Any number of faults gives 1, which keeps 2 for wrong usage; warnings alone give 0.
        return Math.Min(faults, 1);
    }

    /// <summary>
    /// Keys missing from a table or stale in it, then whatever breaks a rule. A text with a count may have a value for
    /// each form of the table's language beside its own, and must have one for each where the language has more forms
    /// than one and the rest.
    /// </summary>
    public static IEnumerable<Finding> Findings(
        string language,
        IReadOnlyDictionary<string, string> table,
        IReadOnlyCollection<string> wanted,
        IReadOnlyDictionary<string, string> english
    )
    {
        var counted = CountedKeys(wanted);
        // The form for the rest is left out because the text's own key holds its value.
        var forms = PluralForms.Of(language).Where(form => form != PluralForms.Other).ToList();
        // English needs every collected key, one forms included. Another language needs the plain
        // keys, and form keys only if it has at least two forms besides the rest: with one, few
        // and many, a counted text needs its own key and three more. With a single such form, that
        // key may be absent.
        var needed = wanted
            .Where(key => language == Languages.English || PluralForms.Split(key) is null)
            .Concat(
                forms.Count > 1 ? counted.SelectMany(key => forms.Select(form => PluralForms.KeyOf(key, form))) : []
            )
            .Distinct()
            .ToList();
        var known = needed.ToHashSet();
        // Spares the optional forms, which are not in the needed list, from being reported as
        // stale. A key without a form does not match the pattern and gives false.
        bool IsForm(string key) =>
            PluralForms.Split(key) is var (text, form) && counted.Contains(text) && forms.Contains(form);
        return needed
            .Where(key => !table.ContainsKey(key))
            .Select(key => new Finding(key, "missing"))
            .Concat(
                table
                    .Keys.Where(key => !known.Contains(key) && !IsForm(key))
                    .Select(key => new Finding(
                        key,
                        PluralForms.Split(key) is not null && counted.Contains(PluralForms.Split(key)!.Value.Key)
                            ? "a form that this language does not have"
                            : "stale"
                    ))
            )
            .Concat(
                language == Languages.English
                    ? wanted
                        .Where(key => TextKey.MeaningOf(key) == PluralForms.Other)
                        .Select(key => new Finding(key, "a meaning named as a plural form"))
                    : []
            )
            .Concat(TableRules.Check(language, table, english));
    }

    /// <summary>The texts with a count: those whose English one form is wanted.</summary>
    public static HashSet<string> CountedKeys(IEnumerable<string> wanted) =>
        [
            .. wanted
                .Select(PluralForms.Split)
                .Where(split => split?.Form == PluralForms.One)
                .Select(split => split!.Value.Key),
        ];

    static string Line(string language, Finding finding)
    {
        // Long keys are cut to 100 characters, and line breaks are written out so that a finding
        // stays on one line.
        var key = finding.Key.Length > 100 ? finding.Key[..100] + "..." : finding.Key;
        return $"{language}: {(finding.IsWarning ? "warning, " : "")}{finding.Problem}: {key.ReplaceLineEndings("\\n")}";
    }

    public static Dictionary<string, string> Read(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path), Json)!;

    /// <summary>A value that was changed by hand is kept; a new key's value is its English, less any meaning.</summary>
    static void Update(string path, List<(string Group, string Key)> keys)
    {
        // Read before the file is overwritten, since kept values come from here. A key that the
        // code no longer yields is not written again, and its value goes with it.
        var old = Read(path);
        var text = new StringBuilder("{");
        foreach (var group in keys.GroupBy(entry => entry.Group, entry => entry.Key))
        {
            text.Append("\n  // ").Append(group.Key).Append('\n');
            // One entry to a line, because Translation reads the headings and keys back line by
            // line. A new one form starts with the text of its counted key, so its singular
            // wording has to be put in by hand.
            foreach (var key in group)
                text.Append(
                    "  "
                        + Quote(key)
                        + ": "
                        + Quote(old.GetValueOrDefault(key, TextKey.TextOf(PluralForms.Split(key)?.Key ?? key)))
                        + ",\n"
                );
        }
        // Trimming takes off the comma and line break after the last entry, as the reader does not
        // allow a trailing comma.
        File.WriteAllText(path, text.ToString().TrimEnd(',', '\n') + "\n}\n");

        static string Quote(string value) => JsonSerializer.Serialize(value, Json);
    }
}
