using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvantis.Dev.Texts;

/// <summary>
/// The translator's side of the tables: chunks of keys to translate, each key with what the translator needs to know,
/// and the merge that checks the values written for them and files them into the language's table.
/// </summary>
internal static class Translation
{
    /// <summary>A label has the room that the layout proves for every text: two fifths more than the English.</summary>
    const double Room = 1.4;

    /// <summary>Longer texts wrap or scroll; only a label's length is held to its room.</summary>
    const int LongestLabel = 40;

    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    sealed record Placeholder(string Token, string Holds);

    /// <summary>One key as the translator sees it. A value is there once the table has one, for the reviewer.</summary>
    sealed record Entry(
        string Key,
        string Shows,
        string Room,
        IReadOnlyList<Placeholder>? Placeholders,
        string? English,
        string? Value
    );

    /// <summary>Writes the keys that the table lacks (or, with <paramref name="all"/>, every key) in chunks.</summary>
    public static int Chunk(string language, int count, string folder, bool all)
    {
        var table = TableOf(language, TextFolder);
        var english = TextsCommand.Read(TablePath(Languages.English));
        var entries = Describe(english)
            .Where(entry => all || !table.ContainsKey(entry.Key))
            .Select(entry => entry with { Value = table.GetValueOrDefault(entry.Key) })
            .ToList();
        Directory.CreateDirectory(folder);

        // Chunks of like size in characters, each cut between files so that a chunk reads as whole screens.
        var target = entries.Sum(entry => entry.Key.Length) / (double)Math.Max(count, 1);
        var (chunk, size, done, number) = (new List<Entry>(), 0, 0, 1);
        for (var i = 0; i < entries.Count; i++)
        {
            chunk.Add(entries[i]);
            size += entries[i].Key.Length;
            var (reached, fileEnds) = (
                done + size >= number * target,
                i + 1 == entries.Count || FileOf(entries[i + 1]) != FileOf(entries[i])
            );
            if (i + 1 == entries.Count || (number < count && reached && (fileEnds || size > 1.2 * target)))
            {
                done += size;
                var path = Path.Combine(folder, $"chunk-{number:00}.json");
                File.WriteAllText(path, JsonSerializer.Serialize(chunk, Json) + "\n");
                Console.WriteLine($"{path}: {chunk.Count} keys, {size} characters");
                (chunk, size, number) = ([], 0, number + 1);
            }
        }
        if (entries.Count == 0)
            Console.WriteLine($"{language} has a value for every key");
        return 0;
    }

    /// <summary>
    /// Checks the values in the files, each an object from key to value, and files the sound ones into the table in
    /// the English order. Later files win over earlier ones and over the table. With <paramref name="write"/> false
    /// nothing is written: the translator's own check of a file before handing it in.
    /// </summary>
    public static int Merge(string language, IEnumerable<string> files, string? folder = null, bool write = true)
    {
        folder ??= TextFolder;
        var english = TextsCommand.Read(TablePath(Languages.English, folder));
        var table = TableOf(language, folder);
        var given = new Dictionary<string, string>();
        foreach (var file in files)
        foreach (
            var (key, value) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file), Json)!
        )
            given[key] = value;

        var faults = 0;
        var counted = TextsCommand.CountedKeys(english.Keys);
        bool IsForm(string key) =>
            PluralForms.Split(key) is var (text, form)
            && counted.Contains(text)
            && PluralForms.Of(language).Contains(form);
        foreach (var key in given.Keys.Where(key => !english.ContainsKey(key) && !IsForm(key)).ToList())
        {
            Console.WriteLine($"not a key, dropped: {Excerpt(key)}");
            given.Remove(key);
            faults++;
        }
        var findings = TableRules.Check(language, given, english).ToList();
        foreach (var finding in findings)
            Console.WriteLine($"{(finding.IsWarning ? "warning, " : "")}{finding.Problem}: {Excerpt(finding.Key)}");
        var refused = findings.Where(finding => !finding.IsWarning).Select(finding => finding.Key).ToHashSet();
        foreach (var (key, value) in given.Where(entry => !refused.Contains(entry.Key)))
            table[key] = value;

        if (!write)
        {
            Console.WriteLine(
                $"{language}: {given.Count - refused.Count} values sound, {refused.Count + faults} refused"
            );
            return refused.Count + faults > 0 ? 1 : 0;
        }
        Write(folder, language, table);
        var missing = english.Keys.Count(key => !table.ContainsKey(key));
        Console.WriteLine(
            $"{language}: {given.Count - refused.Count} values filed, {refused.Count + faults} refused, {missing} keys still missing"
        );
        return refused.Count + faults > 0 ? 1 : 0;
    }

    /// <summary>
    /// Writes a table in the order and under the headings of the English one, leaving out what it lacks. The forms of a
    /// text with a count that English has no use for (Russian's few and many) follow the English one form.
    /// </summary>
    static void Write(string folder, string language, IReadOnlyDictionary<string, string> table)
    {
        var text = new StringBuilder("{");
        var ownForms = PluralForms
            .Of(language)
            .Where(form => form != PluralForms.Other && form != PluralForms.One)
            .ToList();
        foreach (var (heading, keys) in Headed(TablePath(Languages.English, folder)))
        {
            var present = keys.SelectMany(key =>
                    PluralForms.Split(key)?.Form == PluralForms.One
                        ? ownForms
                            .Select(form => PluralForms.KeyOf(PluralForms.Split(key)!.Value.Key, form))
                            .Prepend(key)
                        : [key]
                )
                .Where(table.ContainsKey)
                .ToList();
            if (present.Count == 0)
                continue;
            text.Append("\n  // ").Append(heading).Append('\n');
            foreach (var key in present)
                text.Append("  ").Append(Quote(key)).Append(": ").Append(Quote(table[key])).Append(",\n");
        }
        File.WriteAllText(TablePath(language, folder), text.ToString().TrimEnd(',', '\n') + "\n}\n");
    }

    /// <summary>Each key with where it shows, its room and what its placeholders hold, from the code that passes it.</summary>
    static IEnumerable<Entry> Describe(IReadOnlyDictionary<string, string> english)
    {
        var source = Path.Combine(Repository.Root, "src");
        var uses =
            new Dictionary<string, List<(string Key, int Line, string[] Variables, bool IsCounted, bool IsPerson)>>();
        foreach (var (heading, keys) in Headed(TablePath(Languages.English)))
        {
            var path = Path.Combine(source, heading);
            if (!uses.TryGetValue(heading, out var found))
                uses[heading] = found = File.Exists(path) ? [.. SourceKeys.Uses(File.ReadAllText(path))] : [];
            foreach (var key in keys)
            {
                var use = found.FirstOrDefault(use => use.Key == key);
                var shows = use.Key is null ? heading : $"{heading}, line {use.Line}";
                var value = english[key];
                yield return new(
                    key,
                    shows,
                    RoomOf(key),
                    PlaceholdersOf(key, use.Variables),
                    value == key ? null : value,
                    null
                );
            }
        }
    }

    // A text that begins with a line break is joined to the end of another, and runs on with it.
    static string RoomOf(string key) =>
        key.StartsWith('\n') ? "running text that wraps or scrolls; keep it about as long as the English"
        : key.Length <= LongestLabel && !key.Contains('\n')
            ? $"a label: at most {(int)Math.Ceiling(key.Length * Room)} characters"
        : key.Contains('\n') && key.Length <= 2 * LongestLabel
            ? $"a label of {key.Count('\n') + 1} lines, each at most two fifths longer than its English line"
        : "running text that wraps or scrolls; keep it about as long as the English";

    static List<Placeholder>? PlaceholdersOf(string key, string[]? variables)
    {
        var tokens = TableRules.PlaceholdersOf(key);
        if (tokens.Count == 0)
            return null;
        return
        [
            .. tokens.Select(
                (token, index) =>
                    new Placeholder(
                        "%" + token.Kind,
                        variables is { } known && index < known.Length
                            ? $"{KindOf(token.Kind)}, from the code {known[index]}"
                            : $"{KindOf(token.Kind)}, filled in where the text is shown"
                    )
            ),
        ];
    }

    /// <summary>Every variable arrives as finished text; its token only says what kind of text to expect.</summary>
    static string KindOf(string kind) =>
        kind switch
        {
            "d" or "lu" => "a whole number",
            "f" or ".0f" => "a number, already written out",
            ".1f" => "a number with one decimal",
            ".2f" => "a number with two decimals",
            _ => "a name, word or figure",
        };

    static string FileOf(Entry entry) => entry.Shows.Split(", line ")[0];

    /// <summary>The headings of a table file with the keys under each, in file order.</summary>
    static List<(string Heading, List<string> Keys)> Headed(string path)
    {
        var groups = new List<(string Heading, List<string> Keys)>();
        foreach (var line in File.ReadLines(path).Select(line => line.Trim()))
        {
            if (line.StartsWith("//", StringComparison.Ordinal))
                groups.Add((line[2..].Trim(), []));
            else if (line.StartsWith('"') && groups.Count > 0)
                groups[^1]
                    .Keys.Add(
                        JsonSerializer
                            .Deserialize<Dictionary<string, string>>("{" + line.TrimEnd(',') + "}")!
                            .Keys.Single()
                    );
        }
        return groups;
    }

    static Dictionary<string, string> TableOf(string language, string folder) =>
        File.Exists(TablePath(language, folder)) ? TextsCommand.Read(TablePath(language, folder)) : [];

    static string TextFolder => Path.Combine(Repository.Root, "assets", "text");

    static string TablePath(string language, string? folder = null) =>
        Path.Combine(folder ?? TextFolder, language + ".json");

    static string Quote(string value) => JsonSerializer.Serialize(value, Json);

    static string Excerpt(string key) => (key.Length > 100 ? key[..100] + "..." : key).ReplaceLineEndings("\\n");
}
