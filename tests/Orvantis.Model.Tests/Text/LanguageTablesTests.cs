/*
 * Checks OVLocalization against the language files, which FileOf parses on its own so that the
 * expected texts don't depend on the code under test. The first test reads many texts in each
 * supported language from several threads and compares whole tables in order. The second mixes
 * reads in other languages with reads in the player's language, which must change only through
 * SetSelectedLanguage.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvantis.Model.Tests.Text;

public sealed class LanguageTablesTests : IDisposable
{
    // The texts that the game reads in languages other than the player's, a text with escapes, and one found nowhere.
    static readonly string[] CrossLanguageKeys =
    [
        "German",
        "ChineseTraditional",
        "Are you sure you want to change the in-game language?",
        "Confirm",
        "Cancel",
        "Climate Change",
        "Trade Route with %@",
        "Local Legend: %@",
        "Open Communication",
        "Signing in uses the local profile \"%@,\" not an online account. Its saves are kept in %@.",
        "A text that no table has",
    ];

    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_text_read_alone_in_another_language_on_any_thread_is_its_files_and_each_table_keeps_its_files_order()
    {
        var files = OVLocalization.SupportedLanguages.ToDictionary(language => language, FileOf);
        // Every 211th English key, from the first on, joins the fixed ones: a spread over the
        // table without looking up each key in each language.
        var keys = CrossLanguageKeys.Concat(files[Languages.English].Keys.Where((_, i) => i % 211 == 0)).ToList();
        var lookups = OVLocalization
            .SupportedLanguages.SelectMany(language => keys.Select(key => (language, key)))
            .ToList();

        // Lookups finish on several threads at once, so the results need a dictionary that bears
        // concurrent writes.
        var found = new ConcurrentDictionary<(string, string), string>();
        Parallel.ForEach(
            lookups,
            lookup => found[lookup] = OVLocalization.stringForKeyAndLanguage(lookup.key, lookup.language)
        );

        // English is expected to derive its text from the key through TextKey. Other languages use
        // their file's entry, or the key itself where the file has none.
        Assert.All(
            lookups,
            lookup =>
                Assert.Equal(
                    lookup.language == Languages.English
                        ? TextKey.TextOf(lookup.key)
                        : files[lookup.language].GetValueOrDefault(lookup.key) ?? lookup.key,
                    found[lookup]
                )
        );
        // Comparing lists of pairs makes order count, which comparing dictionaries would not.
        Assert.All(
            OVLocalization.SupportedLanguages,
            language => Assert.Equal(files[language].ToList(), OVLocalization.localizedStringList(language).ToList())
        );
    }

    [Fact]
    public void Texts_of_other_languages_leave_the_players_language_in_charge_until_the_player_changes_it()
    {
        var french = FileOf("French");
        Assert.Equal("Cancel", OVLocalization.stringForKey("Cancel"));
        Assert.Equal(french["Cancel"], OVLocalization.stringForKeyAndLanguage("Cancel", "French"));
        // Repeats the first read, to show that the French lookup between them did not switch the
        // current language.
        Assert.Equal("Cancel", OVLocalization.stringForKey("Cancel"));

        OVLocalization.SetSelectedLanguage("French");

        Assert.Equal(french["Cancel"], OVLocalization.stringForKey("Cancel"));
        Assert.Equal(FileOf("Korean")["Cancel"], OVLocalization.stringForKeyAndLanguage("Cancel", "Korean"));
        Assert.Equal("Cancel", OVLocalization.stringForKeyAndLanguage("Cancel", Languages.English));
        // A language without a table of its own, pseudo or unknown, gives back the English text
        // rather than failing.
        Assert.Equal(
            ["Cancel", "Cancel"],
            new[] { Languages.Pseudo, "Klingon" }.Select(language =>
                OVLocalization.stringForKeyAndLanguage("Cancel", language)
            )
        );
    }

    /// <summary>
    /// The files may contain comments, which the JSON reader rejects unless told to skip them.
    /// </summary>
    static Dictionary<string, string> FileOf(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Assets.PathOf($"text/{language}.json")),
            new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip }
        )!;
}
