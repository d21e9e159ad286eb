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
    public void Two_builds_of_a_table_are_two_dictionaries_with_the_same_entries()
    {
        var (first, second) = (
            new Dictionary<string, string>(OVLocalizationChineseTraditional.localizedStrings()),
            OVLocalizationChineseTraditional.localizedStrings()
        );

        Assert.Equal(first, second);
        second["Orvantis"] = "changed";
        Assert.Equal("《Orvantis》", OVLocalizationChineseTraditional.localizedStrings()["Orvantis"]);
    }
}
