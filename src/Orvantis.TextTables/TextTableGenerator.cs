using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Orvantis.TextTables;

/// <summary>
/// Writes a holder class for each text table given to the compiler with the metadata <c>TextTable="true"</c>: the
/// table of <c>German.json</c> becomes <c>OVLocalizationGerman</c>, whose <c>localizedStrings()</c> builds the table
/// by inserting its constant texts one after another, in the file's order, and beside it <c>GermanTexts</c>, which
/// gives one text at a time from the same table kept as data (every table's data lies together, in <c>TableTexts</c>),
/// so that a text read in another language than the one shown neither builds nor keeps that language's whole table. A
/// key that a file holds twice, or a file that is not one object of texts, stops the build.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class TextTableGenerator : IIncrementalGenerator
{
    const string Namespace = "Orvantis.Model.Text";
    const string HolderPrefix = "OVLocalization";
    const string BaseClass = "global::Orvantis.Engine.Scenes.Component";
    const string TextsClass = "TableTexts";

    internal static readonly DiagnosticDescriptor RepeatedKey = new(
        "OVT001",
        "A text table holds a key twice",
        "{0} holds the key {1} twice",
        "Text tables",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    internal static readonly DiagnosticDescriptor NotATable = new(
        "OVT002",
        "A text table cannot be read",
        "{0} is not one object from keys to texts: {1}",
        "Text tables",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    internal static readonly DiagnosticDescriptor BadName = new(
        "OVT003",
        "A text table's file name is not a language name",
        "{0} names no holder class: a table's file is named for its language, in letters only",
        "Text tables",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var tables = context
            .AdditionalTextsProvider.Combine(context.AnalyzerConfigOptionsProvider)
            .Where(pair =>
                pair.Right.GetOptions(pair.Left).TryGetValue("build_metadata.AdditionalFiles.TextTable", out var on)
                && string.Equals(on, "true", StringComparison.OrdinalIgnoreCase)
            )
            .Select((pair, cancel) => Holder(pair.Left, cancel));
        context.RegisterSourceOutput(
            tables.Collect(),
            static (output, all) =>
            {
                var holders = new List<Result>();
                foreach (var holder in all)
                    if (holder.Fault is { } fault)
                        output.ReportDiagnostic(fault.ToDiagnostic());
                    else
                        holders.Add(holder);
                if (holders.Count == 0)
                    return;
                // English first, so that the literals of the keys, which every table shares, lie among its own.
                holders.Sort(
                    (a, b) =>
                        a.Language == b.Language ? 0
                        : a.Language == "English" ? -1
                        : b.Language == "English" ? 1
                        : string.CompareOrdinal(a.Language, b.Language)
                );
                foreach (var holder in holders)
                    output.AddSource(holder.ClassName + ".g.cs", SourceText.From(holder.Source!, Encoding.UTF8));
                output.AddSource(TextsClass + ".g.cs", SourceText.From(Texts(holders), Encoding.UTF8));
            }
        );
    }

    /// <summary>The holder's source, or what keeps the file from being one.</summary>
    internal static Result Holder(AdditionalText file, System.Threading.CancellationToken cancel)
    {
        var language = Path.GetFileNameWithoutExtension(file.Path);
        if (language.Length == 0 || !char.IsUpper(language[0]) || !IsLetters(language))
            return new(
                language,
                HolderPrefix + language,
                null,
                null,
                new(BadName, file.Path, null, [language + ".json"])
            );
        var className = HolderPrefix + language;
        if (file.GetText(cancel) is not { } source)
            return new(
                language,
                className,
                null,
                null,
                new(NotATable, file.Path, null, [language + ".json", "it cannot be read"])
            );
        var text = source.ToString();
        List<TableFile.Entry> entries;
        try
        {
            entries = TableFile.Read(text);
        }
        catch (TableFile.FormatException fault)
        {
            var at = new TextSpan(Math.Min(fault.At, text.Length), 0);
            return new(
                language,
                className,
                null,
                null,
                new(NotATable, file.Path, Span(source, at), [language + ".json", fault.Message])
            );
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
            if (!seen.Add(entry.Key))
                return new(
                    language,
                    className,
                    null,
                    null,
                    new(
                        RepeatedKey,
                        file.Path,
                        Span(source, new(entry.Start, entry.Length)),
                        [language + ".json", Literal(entry.Key)]
                    )
                );
        return new(language, className, Source(language, className, entries), entries, null);
    }

    /// <summary>What every generated file of a language begins with, up to the summary of its class.</summary>
    static StringBuilder Header(StringBuilder code, string language) =>
        code.Append("// <auto-generated/>\n")
            .Append("// Written at each build from assets/text/")
            .Append(language)
            .Append(".json; change the table there.\n")
            .Append("#nullable enable\n\n")
            .Append("namespace ")
            .Append(Namespace)
            .Append(";\n\n")
            .Append("/// <summary>The ")
            .Append(language);

    static string Source(string language, string className, List<TableFile.Entry> entries)
    {
        var code = new StringBuilder(entries.Count * 160);
        Header(code, language)
            .Append(" text table, from English key to text.</summary>\n")
            .Append("public sealed class ")
            .Append(className)
            .Append(" : ")
            .Append(BaseClass)
            .Append("\n{\n")
            .Append("    /// <summary>The whole table, built anew at each call; the caller owns it.</summary>\n")
            // A straight run of insertions gains nothing from being compiled again once it is hot, and compiling
            // thousands of them again costs memory; the code compiled ahead serves every call.
            .Append("    [global::System.Runtime.CompilerServices.MethodImpl(")
            .Append("global::System.Runtime.CompilerServices.MethodImplOptions.NoOptimization)]\n")
            .Append(
                "    public static global::System.Collections.Generic.Dictionary<string, string> localizedStrings()\n"
            )
            .Append("    {\n")
            .Append("        var table = new global::System.Collections.Generic.Dictionary<string, string>(")
            .Append(entries.Count)
            .Append(", global::System.StringComparer.Ordinal);\n");
        foreach (var entry in entries)
            code.Append("        table.Add(")
                .Append(Literal(entry.Key))
                .Append(", ")
                .Append(Literal(entry.Value))
                .Append(");\n");
        code.Append("        return table;\n    }\n}\n");
        return code.ToString();
    }

    /// <summary>
    /// Every table as data, in one class: the keys that any table holds, as UTF-8 in the order of their bytes, each with
    /// its row, and in each row the texts of every language under that key side by side, so that a text of every
    /// language under one key, as the search for a name in the language of its day asks, is read from one place, and
    /// the rows of one screen, as the list of languages, lie together. Nothing is made until a text is asked for, and
    /// then only that text, which is the caller's alone. Beside it, a class for each language that gives its column.
    /// </summary>
    static string Texts(List<Result> holders)
    {
        // The rows of texts stand in the order in which the keys first come in the tables, English's first: the
        // catalogue's order, which keeps the keys of one screen, asked for together, side by side.
        var (rows, keys) = (new List<string?[]>(), new SortedDictionary<byte[], int>(ByteOrder.Instance));
        for (var column = 0; column < holders.Count; column++)
            foreach (var entry in holders[column].Entries!)
            {
                var key = Encoding.UTF8.GetBytes(entry.Key);
                if (!keys.TryGetValue(key, out var row))
                {
                    keys.Add(key, row = rows.Count);
                    rows.Add(new string?[holders.Count]);
                }
                rows[row][column] = entry.Value;
            }
        var (keyBlock, keyEnds, keyRows, textBlock, textEnds) = (
            new List<byte>(),
            new StringBuilder(),
            new StringBuilder(),
            new List<byte>(),
            new StringBuilder()
        );
        foreach (var pair in keys)
        {
            keyBlock.AddRange(pair.Key);
            keyEnds.Append(keyBlock.Count).Append(", ");
            keyRows.Append(pair.Value).Append(", ");
        }
        foreach (var row in rows)
        foreach (var text in row)
        {
            if (text is not null)
                textBlock.AddRange(Encoding.UTF8.GetBytes(text));
            // A table that lacks the key marks its cell with the complement of where the cell ends.
            textEnds.Append(text is null ? ~textBlock.Count : textBlock.Count).Append(", ");
        }
        var code = new StringBuilder(keyBlock.Count * 2 + textBlock.Count * 2 + keys.Count * holders.Count * 8 + 4096);
        code.Append("// <auto-generated/>\n")
            .Append("// Written at each build from the tables of assets/text; change them there.\n")
            .Append("#nullable enable\n\n")
            .Append("namespace ")
            .Append(Namespace)
            .Append(";\n\n")
            .Append("/// <summary>Every text table as data, from which one text is made at a time.</summary>\n")
            .Append("internal static class ")
            .Append(TextsClass)
            .Append("\n{\n")
            .Append("    const int Columns = ")
            .Append(holders.Count)
            .Append(";\n\n")
            .Append(Bytes("Keys", keyBlock))
            .Append(Ints("KeyEnds", keyEnds))
            .Append(Ints("KeyRows", keyRows))
            .Append(Bytes("Texts", textBlock))
            .Append(Ints("TextEnds", textEnds))
            .Append(FindCode)
            .Append("}\n");
        for (var column = 0; column < holders.Count; column++)
            code.Append("\n/// <summary>The ")
                .Append(holders[column].Language)
                .Append(" texts one at a time, each made as it is asked for.</summary>\n")
                .Append("internal static class ")
                .Append(holders[column].Language)
                .Append("Texts\n{\n")
                .Append("    /// <summary>The text under a key, null where the table has none.</summary>\n")
                .Append("    public static string? Find(string key) => ")
                .Append(TextsClass)
                .Append(".Find(")
                .Append(column)
                .Append(", key);\n}\n");
        return code.ToString();
    }

    static string Bytes(string name, List<byte> bytes) =>
        $"    static global::System.ReadOnlySpan<byte> {name} => {Literal(Encoding.UTF8.GetString(bytes.ToArray()))}u8;\n\n";

    static string Ints(string name, StringBuilder numbers) =>
        $"    static global::System.ReadOnlySpan<int> {name} => [{numbers.ToString().TrimEnd(',', ' ')}];\n\n";

    const string FindCode = """
            /// <summary>The text of a column under a key, null where its table has none.</summary>
            public static string? Find(int column, string key)
            {
                var index = IndexOf(key);
                if (index < 0)
                    return null;
                var cell = KeyRows[index] * Columns + column;
                var end = TextEnds[cell];
                if (end < 0)
                    return null;
                var start = cell == 0 ? 0 : TextEnds[cell - 1] < 0 ? ~TextEnds[cell - 1] : TextEnds[cell - 1];
                return global::System.Text.Encoding.UTF8.GetString(Texts[start..end]);
            }

            /// <summary>Where the key stands among the keys, or -1.</summary>
            static int IndexOf(string key)
            {
                var length = global::System.Text.Encoding.UTF8.GetByteCount(key);
                global::System.Span<byte> probe = length <= 256 ? stackalloc byte[length] : new byte[length];
                global::System.Text.Encoding.UTF8.GetBytes(key, probe);
                var (low, high) = (0, KeyEnds.Length - 1);
                while (low <= high)
                {
                    var middle = low + (high - low) / 2;
                    var order = global::System.MemoryExtensions.SequenceCompareTo(
                        Keys[(middle == 0 ? 0 : KeyEnds[middle - 1])..KeyEnds[middle]],
                        probe
                    );
                    if (order == 0)
                        return middle;
                    if (order < 0)
                        low = middle + 1;
                    else
                        high = middle - 1;
                }
                return -1;
            }

        """;

    /// <summary>The order of UTF-8 bytes, which is the order of the characters they write.</summary>
    sealed class ByteOrder : IComparer<byte[]>
    {
        public static readonly ByteOrder Instance = new();

        public int Compare(byte[]? a, byte[]? b)
        {
            for (var i = 0; i < Math.Min(a!.Length, b!.Length); i++)
                if (a[i] != b[i])
                    return a[i].CompareTo(b[i]);
            return a.Length.CompareTo(b.Length);
        }
    }

    static string Literal(string text) => SymbolDisplay.FormatLiteral(text, quote: true);

    static bool IsLetters(string name)
    {
        foreach (var c in name)
            if (c is not (>= 'A' and <= 'Z' or >= 'a' and <= 'z'))
                return false;
        return true;
    }

    static LinePositionSpan? Span(SourceText source, TextSpan span) => source.Lines.GetLinePositionSpan(span);

    /// <summary>A value that the compiler can compare between runs, so that an unchanged table is not written again.</summary>
    internal sealed class Result(
        string language,
        string className,
        string? source,
        List<TableFile.Entry>? entries,
        Fault? fault
    ) : IEquatable<Result>
    {
        public string Language { get; } = language;
        public string ClassName { get; } = className;
        public string? Source { get; } = source;

        /// <summary>The entries in the file's order; the source says the same, so they need no comparing.</summary>
        public List<TableFile.Entry>? Entries { get; } = entries;
        public Fault? Fault { get; } = fault;

        public bool Equals(Result? other) =>
            other is not null && ClassName == other.ClassName && Source == other.Source && Equals(Fault, other.Fault);

        public override bool Equals(object? other) => Equals(other as Result);

        public override int GetHashCode() => ClassName.GetHashCode();
    }

    internal sealed class Fault(DiagnosticDescriptor descriptor, string path, LinePositionSpan? span, string[] words)
    {
        public DiagnosticDescriptor Descriptor { get; } = descriptor;
        string Path { get; } = path;
        LinePositionSpan? Span { get; } = span;
        string[] Words { get; } = words;

        public Diagnostic ToDiagnostic() =>
            Diagnostic.Create(Descriptor, Location.Create(Path, default, Span ?? default), Words);

        public override bool Equals(object? other) =>
            other is Fault fault
            && Descriptor.Id == fault.Descriptor.Id
            && Path == fault.Path
            && Span.Equals(fault.Span)
            && string.Join("\n", Words) == string.Join("\n", fault.Words);

        public override int GetHashCode() => (Descriptor.Id, Path).GetHashCode();
    }
}
