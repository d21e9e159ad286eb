using System.Collections.Concurrent;

namespace Orvantis.Model.Text;

/// <summary>
/// Where the lookup gets a language's table: from the language's holder, which builds it anew at each call from the
/// texts compiled into the program, or from a table that a test has put in its place. A single text of another
/// language is made alone, from the same texts kept as data.
/// </summary>
public static class LanguageTables
{
    /// <summary>A new table of the language, which the caller owns. A name with no table of its own reads English.</summary>
    public static Dictionary<string, string> Build(string language) =>
        AppScope.Find<Provided>()?.Tables.GetValueOrDefault(language) is { } provided
            ? new(provided, StringComparer.Ordinal)
            : Languages.BuildTable(language);

    /// <summary>
    /// The text under one key, null where the table has none: what <see cref="Build"/> gives, without building or
    /// keeping the rest of a table that the player does not read.
    /// </summary>
    public static string? Find(string language, string key) =>
        AppScope.Find<Provided>()?.Tables.GetValueOrDefault(language) is { } provided
            ? provided.GetValueOrDefault(key)
            : Languages.TextOf(language, key);

    /// <summary>Lets a table stand in for a language's own while this app runs, as a test does with a few rows.</summary>
    public static void Provide(string language, IReadOnlyDictionary<string, string> table) =>
        AppScope.GetOrAdd(static () => new Provided()).Tables[language] = table;

    sealed class Provided
    {
        public readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, string>> Tables = new();
    }
}
