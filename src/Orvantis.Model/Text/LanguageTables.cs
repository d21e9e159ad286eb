using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvantis.Model.Text;

/// <summary>The tables of <c>assets/text</c>, from English key to translation, each read once.</summary>
public static class LanguageTables
{
    static readonly JsonSerializerOptions WithComments = new() { ReadCommentHandling = JsonCommentHandling.Skip };
    static readonly ConcurrentDictionary<string, Dictionary<string, string>> Loaded = new();

    /// <summary>A name that is not offered, or that has no table, reads English.</summary>
    public static IReadOnlyDictionary<string, string> For(string language) =>
        AppScope.Find<Provided>()?.Tables.GetValueOrDefault(language) ?? Loaded.GetOrAdd(language, Read);

    /// <summary>Lets a table stand in for a language's file while this app runs, as a test does with a few rows.</summary>
    public static void Provide(string language, IReadOnlyDictionary<string, string> table) =>
        AppScope.GetOrAdd(static () => new Provided()).Tables[language] = table;

    static Dictionary<string, string> Read(string language)
    {
        var path = Assets.PathOf($"text/{language}.json");
        if (Languages.Offered.Contains(language) && File.Exists(path))
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path), WithComments) ?? [];
        return language == Languages.English ? [] : Loaded.GetOrAdd(Languages.English, Read);
    }

    sealed class Provided
    {
        public readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, string>> Tables = new();
    }
}
