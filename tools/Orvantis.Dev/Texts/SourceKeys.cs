using System.Text.Json;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Orvantis.Dev.Texts;

/// <summary>Finds the text keys in the game's source and story.</summary>
internal static class SourceKeys
{
    /// <summary>The calls whose key is a text with a count, which English keeps a one form of too.</summary>
    static readonly string[] Counting = ["CountKey", "stringForCount"];

    static readonly string[] Lookups = ["Key", "PersonKey", "stringForKey", "stringForKeyAndLanguage", .. Counting];

    /// <summary>Each key once, in the tables' order of parts (<see cref="TableOrder"/>), under the first part that uses it.</summary>
    public static List<(string Group, string Key)> Collect(string sourceFolder) =>
        [
            .. Directory
                .EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
                .Select(path => (Path: path, Group: Path.GetRelativePath(sourceFolder, path).Replace('\\', '/')))
                .OrderBy(file => file.Group, StringComparer.Ordinal)
                .AsParallel()
                .AsOrdered()
                .SelectMany(file => In(File.ReadAllText(file.Path)).Select(key => (file.Group, Key: key)))
                .AsSequential()
                .Concat(IshtarStory.Script.Texts.Select(key => (Group: "The story", Key: key)))
                .Concat(CityNames.Catalogue.Select(key => (Group: "The suggested names of cities", Key: key)))
                .Concat(Held(Path.Combine(sourceFolder, "..", "assets", "text", "keys")))
                .Where(entry => entry.Key.Length > 0)
                .OrderBy(entry => TableOrder.PlaceOf(entry.Group))
                .DistinctBy(entry => entry.Key),
        ];

    /// <summary>
    /// The texts that the tables hold though no code of ours passes them (the store listing and the trailer, the colony
    /// wording, earlier wordings): each file is a list of them, headed by a comment line that says what they are.
    /// </summary>
    static IEnumerable<(string Group, string Key)> Held(string folder) =>
        Directory
            .EnumerateFiles(folder, "*.json")
            .Order(StringComparer.Ordinal)
            .SelectMany(path =>
            {
                var text = File.ReadAllText(path);
                var group = text.StartsWith("//", StringComparison.Ordinal)
                    ? text[2..text.IndexOf('\n')].Trim()
                    : Path.GetFileNameWithoutExtension(path);
                var keys = JsonSerializer.Deserialize<List<string>>(
                    text,
                    new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip }
                )!;
                return keys.Select(key => (group, key));
            });

    /// <summary>
    /// Each key of a source, a text with a count followed by its English one form, a person's words for a man by
    /// those for a woman.
    /// </summary>
    public static IEnumerable<string> In(string source) =>
        Uses(source)
            .SelectMany(use =>
                use.IsCounted ? [use.Key, PluralForms.KeyOf(use.Key, PluralForms.One)]
                : use.IsPerson ? [use.Key, TextKey.SheOf(use.Key)]
                : new[] { use.Key }
            );

    /// <summary>Each key of a source with the line that passes it and the code of the variables that fill it.</summary>
    public static IEnumerable<(string Key, int Line, string[] Variables, bool IsCounted, bool IsPerson)> Uses(
        string source
    )
    {
        var root = CSharpSyntaxTree.ParseText(source.ReplaceLineEndings("\n")).GetRoot();
        var constants = root.DescendantNodes()
            .OfType<VariableDeclaratorSyntax>()
            .Where(variable => variable.Initializer?.Value is LiteralExpressionSyntax)
            .ToLookup(variable => variable.Identifier.Text, variable => variable.Initializer!.Value);
        return root.DescendantNodes()
            .OfType<InvocationExpressionSyntax>()
            .Where(call =>
                call.ArgumentList.Arguments.Count > 0 && Lookups.Contains(call.Expression.GetLastToken().Text)
            )
            .SelectMany(call =>
            {
                var name = call.Expression.GetLastToken().Text;
                // A count comes before the variables of a text with a count.
                var variables = name == "stringForCount" ? 2 : 1;
                return Literals(call.ArgumentList.Arguments[0].Expression)
                    .Select(key =>
                        (
                            key,
                            call.GetLocation().GetLineSpan().StartLinePosition.Line + 1,
                            call.ArgumentList.Arguments.Skip(variables)
                                .Select(argument => argument.ToString())
                                .ToArray(),
                            Counting.Contains(name),
                            name == "PersonKey"
                        )
                    );
            });

        IEnumerable<string> Literals(ExpressionSyntax expression) =>
            expression switch
            {
                LiteralExpressionSyntax { Token.Value: string text } => [text],
                ConditionalExpressionSyntax choice => Literals(choice.WhenTrue).Concat(Literals(choice.WhenFalse)),
                SwitchExpressionSyntax choice => choice.Arms.SelectMany(arm => Literals(arm.Expression)),
                IdentifierNameSyntax name => constants[name.Identifier.Text].SelectMany(Literals),
                BinaryExpressionSyntax sum when sum.IsKind(SyntaxKind.AddExpression) => Literals(sum.Left)
                    .Zip(Literals(sum.Right), string.Concat),
                _ => [],
            };
    }
}
