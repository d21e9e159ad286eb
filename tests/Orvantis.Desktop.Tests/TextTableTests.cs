/*
 * Runs the text table generator in memory on small JSON tables and checks the code it emits and
 * the faults it reports, then checks that the built program carries its tables with it. Generate
 * passes the texts to the generator as additional files and returns sources and diagnostics;
 * Compile turns such sources into a loaded assembly, whose holders are called by reflection. Table
 * and Options play the part of the build: one gives a path and a text, the other the metadata that
 * marks a file as a table. The last test uses none of these and starts Orvantis.Dev.dll as a
 * process of its own.
 */
using System.Collections.Immutable;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Orvantis.TextTables;

namespace Orvantis.Desktop.Tests;

/// <summary>The holders that the build makes of the tables, and the program that carries them.</summary>
public sealed class TextTableTests
{
    [Fact]
    public void A_table_becomes_a_holder_that_inserts_its_texts_in_the_order_of_its_file()
    {
        const string table = """
            {
              // A heading
              "Zebra": "Zèbre",
              "Line\nbreak \"quoted\" \\ \u00e9": "Saut\nde ligne",

              "Apple": "Pomme"
            }
            """;
        // In UTF-8 these 200 characters take 400 bytes, so a lookup that mixed up the two counts,
        // or held a length in one byte, would miss this key.
        var longKey = new string('ö', 200);
        var other = $$"""{ "Émeu": "Ému", "Apple": "", "{{longKey}}": "Lang" }""";
        // Both tables go through one run and so into one assembly. The file name without its
        // extension names the types: Velmari.json gives OVLocalizationVelmari and VelmariTexts.
        var (sources, faults) = Generate(("Velmari.json", table), ("Ostrish.json", other));

        Assert.Empty(faults);
        var assembly = Compile(sources);
        var holder = assembly.GetType("Orvantis.Model.Text.OVLocalizationVelmari")!;
        var built = (Dictionary<string, string>)holder.GetMethod("localizedStrings")!.Invoke(null, null)!;
        // Compared as a list, so the order counts too: Zebra stays before Apple, as in the table.
        Assert.Equal(
            [new("Zebra", "Zèbre"), new("Line\nbreak \"quoted\" \\ é", "Saut\nde ligne"), new("Apple", "Pomme")],
            built.ToList()
        );
        // A dictionary made without a comparer would report the default equality comparer here and
        // fail.
        Assert.Same(StringComparer.Ordinal, built.Comparer);

        // One text at a time, from the same tables: a key that a table lacks is no text, an empty one is.
        IEnumerable<string?> Find(string language, string[] keys)
        {
            var find = assembly.GetType($"Orvantis.Model.Text.{language}Texts")!.GetMethod("Find")!;
            return keys.Select(key => (string?)find.Invoke(null, [key]));
        }
        // The last three are near misses: another case, a mere prefix of Zebra, and the empty key.
        string[] keys = ["Zebra", "Line\nbreak \"quoted\" \\ é", "Apple", "Émeu", longKey, "apple", "Zebr", ""];
        Assert.Equal(new[] { "Zèbre", "Saut\nde ligne", "Pomme", null, null, null, null, null }, Find("Velmari", keys));
        Assert.Equal(new[] { null, null, "", "Ému", "Lang", null, null, null }, Find("Ostrish", keys));
    }

    /// <summary>
    /// The line is counted from zero and is that of the repeat, not of the first use: the second
    /// "Cancel" stands on the fourth line, hence 3.
    /// </summary>
    [Theory]
    [InlineData(
        "{\n  \"Cancel\": \"A\",\n  \"Confirm\": \"B\",\n  \"Cancel\": \"C\"\n}",
        "OVT001",
        "German.json holds the key \"Cancel\" twice",
        3
    )]
    [InlineData(
        "{ \"Cancel\": 2 }",
        "OVT002",
        "German.json is not one object from keys to texts: a text was expected, in double quotes",
        0
    )]
    [InlineData(
        "{ \"Cancel\": \"A\", }",
        "OVT002",
        "German.json is not one object from keys to texts: a key was expected, in double quotes",
        0
    )]
    [InlineData(
        "{ \"Cancel\": \"A\\q\" }",
        "OVT002",
        "German.json is not one object from keys to texts: '\\q' is not an escape",
        0
    )]
    public void A_repeated_key_or_a_table_that_cannot_be_read_stops_the_build_and_says_where(
        string table,
        string id,
        string message,
        int line
    )
    {
        var (sources, faults) = Generate(("German.json", table));

        // One bad entry withholds the whole holder, so no half-read table can be compiled.
        Assert.Empty(sources);
        var fault = Assert.Single(faults);
        Assert.Equal(
            (id, DiagnosticSeverity.Error, message),
            (fault.Id, fault.Severity, fault.GetMessage(CultureInfo.InvariantCulture))
        );
        Assert.Equal(line, fault.Location.GetLineSpan().StartLinePosition.Line);
    }

    [Fact]
    public async Task The_program_reads_every_table_whole_with_no_text_folder_beside_it()
    {
        // The tools' program, on its own in a folder with no assets and no checkout above it.
        var folder = Directory.CreateTempSubdirectory("orvantis-tables-").FullName;
        try
        {
            // The Orvantis files become real files in the new folder, since a link would lead back
            // to the build output; the rest is linked. An assets folder in the output would be
            // linked as well and fail the check below.
            foreach (var entry in new DirectoryInfo(AppContext.BaseDirectory).EnumerateFileSystemInfos())
            {
                var path = Path.Combine(folder, entry.Name);
                if (entry is DirectoryInfo)
                    Directory.CreateSymbolicLink(path, entry.FullName);
                else if (entry.Name.StartsWith("Orvantis", StringComparison.Ordinal))
                    File.Copy(entry.FullName, path);
                else
                    File.CreateSymbolicLink(path, entry.FullName);
            }
            Assert.False(Directory.Exists(Path.Combine(folder, "assets")));

            var start = new ProcessStartInfo("dotnet", [Path.Combine(folder, "Orvantis.Dev.dll"), "bench", "Table"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = folder,
            };
            using var process = Process.Start(start)!;
            // Both pipes are read at once: if the error pipe filled up while only the output was
            // being read, the two processes would wait for each other.
            var errors = process.StandardError.ReadToEndAsync();
            var said = await process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync();

            Assert.True(process.ExitCode == 0, said + await errors);
            // The expected sum comes from the JSON files themselves. GetFiles stays in the top
            // folder, so lists in subfolders do not count.
            var entries = Directory
                .GetFiles(Assets.PathOf("text"), "*.json")
                .Sum(path =>
                    JsonSerializer
                        .Deserialize<Dictionary<string, string>>(
                            File.ReadAllText(path),
                            new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip }
                        )!
                        .Count
                );
            Assert.Contains($"text_tables_entries {entries} entries", said.Split('\n').Select(line => line.Trim()));
        }
        finally
        {
            // Linked folders are removed as links; what they point to stays.
            Directory.Delete(folder, recursive: true);
        }
    }

    static (List<string> Sources, ImmutableArray<Diagnostic> Faults) Generate(params (string Name, string Text)[] files)
    {
        var tables = files.Select(file => (AdditionalText)new Table($"/assets/text/{file.Name}", file.Text)).ToList();
        // This file carries no table mark and is not JSON, so a generator that ignored the mark
        // would report a fault in every test that uses Generate.
        tables.Add(new Table("/src/BannedSymbols.txt", "not a table"));
        var driver = CSharpGeneratorDriver.Create(
            [new TextTableGenerator().AsSourceGenerator()],
            tables,
            optionsProvider: new Options()
        );
        var result = driver.RunGenerators(CSharpCompilation.Create("Tables")).GetRunResult();
        return ([.. result.GeneratedTrees.Select(tree => tree.ToString())], result.Diagnostics);
    }

    static Assembly Compile(List<string> sources)
    {
        // The runtime lists its own assemblies in this one string. The emitted code may lean on
        // the five named here and on the assembly of Component; a reference to anything else fails
        // the compilation.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path =>
                Path.GetFileName(path)
                    is "System.Runtime.dll"
                        or "System.Private.CoreLib.dll"
                        or "System.Collections.dll"
                        or "System.Memory.dll"
                        or "System.Text.Encoding.Extensions.dll"
            )
            .Append(typeof(Component).Assembly.Location)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create(
            "Tables",
            sources.Select(source => CSharpSyntaxTree.ParseText(source)),
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );
        using var image = new MemoryStream();
        var emitted = compilation.Emit(image);
        Assert.True(emitted.Success, string.Join("\n", emitted.Diagnostics));
        return Assembly.Load(image.ToArray());
    }

    sealed class Table(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    /// <summary>Marks the files under a text folder as tables, as the model's project does.</summary>
    sealed class Options : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions => new Marks(false);

        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => new Marks(false);

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) =>
            new Marks(textFile.Path.StartsWith("/assets/text/", StringComparison.Ordinal));

        sealed class Marks(bool table) : AnalyzerConfigOptions
        {
            /// <summary>
            /// The value is "true" even when the result is false, so a caller has to go by the
            /// result. It is true for one key, and then for files under /assets/text/.
            /// </summary>
            public override bool TryGetValue(string key, out string value)
            {
                value = "true";
                return table && key == "build_metadata.AdditionalFiles.TextTable";
            }
        }
    }
}
