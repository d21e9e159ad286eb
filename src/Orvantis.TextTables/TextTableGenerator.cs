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
/// gives one text at a time from the same table kept as data, so that a text read in another language than the one
/// shown neither builds nor keeps that language's whole table. A key that a file holds twice, or a file that is not
/// one object of texts, stops the build.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class TextTableGenerator : IIncrementalGenerator
{
    const string Namespace = "Orvantis.Model.Text";
    const string HolderPrefix = "OVLocalization";
    const string BaseClass = "global::Orvantis.Engine.Scenes.Component";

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
            tables,
            static (output, holder) =>
            {
                if (holder.Fault is { } fault)
                    output.ReportDiagnostic(fault.ToDiagnostic());
                else
                {
                    output.AddSource(holder.ClassName + ".g.cs", SourceText.From(holder.Source!, Encoding.UTF8));
                    output.AddSource(holder.Language + "Texts.g.cs", SourceText.From(holder.Texts!, Encoding.UTF8));
                }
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
        return new(language, className, Source(language, className, entries), Texts(language, entries), null);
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
    /// The table as data: its keys in ordinal order, and for each where its text lies in one block of UTF-8. A text is
    /// made only when it is asked for, and is the caller's alone.
    /// </summary>
    static string Texts(string language, List<TableFile.Entry> entries)
    {
        var sorted = new List<TableFile.Entry>(entries);
        sorted.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        var (texts, places, at) = (new StringBuilder(), new StringBuilder(), 0);
        foreach (var entry in sorted)
        {
            var length = Encoding.UTF8.GetByteCount(entry.Value);
            texts.Append(entry.Value);
            places.Append(at).Append(", ").Append(length).Append(", ");
            at += length;
        }
        var code = new StringBuilder(entries.Count * 120 + at * 2);
        Header(code, language)
            .Append(" texts one at a time, each made as it is asked for.</summary>\n")
            .Append("internal static class ")
            .Append(language)
            .Append("Texts\n{\n")
            .Append("    static readonly string[] Keys =\n    [\n");
        foreach (var entry in sorted)
            code.Append("        ").Append(Literal(entry.Key)).Append(",\n");
        code.Append("    ];\n\n")
            .Append("    static global::System.ReadOnlySpan<int> Places => [")
            .Append(places.ToString().TrimEnd(',', ' '))
            .Append("];\n\n")
            .Append("    static global::System.ReadOnlySpan<byte> Block => ")
            .Append(Literal(texts.ToString()))
            .Append("u8;\n\n")
            .Append("    /// <summary>The text under a key, null where the table has none.</summary>\n")
            .Append("    public static string? Find(string key)\n    {\n")
            .Append(
                "        var index = global::System.Array.BinarySearch(Keys, key, global::System.StringComparer.Ordinal);\n"
            )
            .Append("        return index < 0\n")
            .Append("            ? null\n")
            .Append(
                "            : global::System.Text.Encoding.UTF8.GetString(Block.Slice(Places[2 * index], Places[2 * index + 1]));\n"
            )
            .Append("    }\n}\n");
        return code.ToString();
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
    internal sealed class Result(string language, string className, string? source, string? texts, Fault? fault)
        : IEquatable<Result>
    {
        public string Language { get; } = language;
        public string ClassName { get; } = className;
        public string? Source { get; } = source;
        public string? Texts { get; } = texts;
        public Fault? Fault { get; } = fault;

        public bool Equals(Result? other) =>
            other is not null
            && ClassName == other.ClassName
            && Source == other.Source
            && Texts == other.Texts
            && Equals(Fault, other.Fault);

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
