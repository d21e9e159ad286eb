using System.Reflection;
using System.Text.Json;

namespace Orvantis.Model.Tests.Text;

/// <summary>
/// The values that each table fixes, as the player sees them once filled: its own words for the game's terms, the
/// order of its variables, its marks and units, and the texts that every table leaves in English.
/// </summary>
public sealed class TableValuesTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// One case: the text shown for a key, filled with its variables (none for the stored text, read unfilled) and
    /// counted by its count for a text with a count; why, where the case is there for a reason its key does not say.
    /// </summary>
    sealed record Case(string Key, string Shown, string[]? Variables, double? Count, string? Why);

    /// <summary>Every language's cases, kept as data beside this file.</summary>
    public static TheoryData<string, string, string, string[]?, double?> Cases()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Text", "TableValues.json");
        var data = new TheoryData<string, string, string, string[]?, double?>();
        foreach (
            var (language, cases) in JsonSerializer.Deserialize<Dictionary<string, List<Case>>>(
                File.ReadAllText(path),
                Json
            )!
        )
        foreach (var one in cases)
            data.Add(language, one.Key, one.Shown, one.Variables, one.Count);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_table_shows_the_values_that_it_fixes(
        string language,
        string key,
        string shown,
        string[]? variables,
        double? count
    )
    {
        OVLocalization.SetSelectedLanguage(language);

        Assert.Equal(
            shown,
            (variables, count) switch
            {
                (null, _) => OVLocalization.stringForKeyAndLanguage(key, language),
                (_, { } counted) => OVLocalization.stringForCount(key, counted, variables),
                _ => OVLocalization.stringForKey(key, variables),
            }
        );
        Assert.Empty(_app.Errors);
    }

    [Fact]
    public void Each_holder_is_a_component_with_nothing_but_its_builder_and_builds_a_new_exact_table_at_each_call()
    {
        var holders = typeof(OVLocalization)
            .Assembly.GetTypes()
            .Where(type => type.Name.StartsWith(nameof(OVLocalization), StringComparison.Ordinal))
            .Where(type => type.Name.Length > nameof(OVLocalization).Length)
            .ToList();
        Assert.Equal(
            OVLocalization.SupportedLanguages.Order(StringComparer.Ordinal),
            holders.Select(type => type.Name[nameof(OVLocalization).Length..]).Order(StringComparer.Ordinal)
        );
        const BindingFlags declared =
            BindingFlags.DeclaredOnly
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Static
            | BindingFlags.Instance;
        foreach (var holder in holders)
        {
            Assert.Equal(typeof(Component), holder.BaseType);
            Assert.Empty(holder.GetFields(declared));
            var builder = Assert.Single(holder.GetMethods(declared));
            Assert.True(builder is { Name: "localizedStrings", IsStatic: true } && builder.GetParameters().Length == 0);

            var (first, second) = (
                (Dictionary<string, string>)builder.Invoke(null, null)!,
                (Dictionary<string, string>)builder.Invoke(null, null)!
            );
            Assert.NotSame(first, second);
            Assert.Equal(first.ToList(), second.ToList());
            Assert.Same(StringComparer.Ordinal, first.Comparer);
            first["Orvantis"] = "changed";
            Assert.NotEqual("changed", second["Orvantis"]);
        }
        Assert.Equal("《Orvantis》", OVLocalizationChineseTraditional.localizedStrings()["Orvantis"]);
        Assert.True(OVLocalizationEnglish.localizedStrings().ContainsKey("ORVANTIS"));
        Assert.False(OVLocalizationEnglish.localizedStrings().ContainsKey("orvantis"));
    }
}
