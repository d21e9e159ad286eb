using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvantis.Model.Text;

/// <summary>The tables of <c>assets/text</c>, from English key to translation, each read once.</summary>
static class LanguageTables
{
    static readonly JsonSerializerOptions WithComments = new() { ReadCommentHandling = JsonCommentHandling.Skip };
    static readonly ConcurrentDictionary<string, Dictionary<string, string>> Loaded = new();

    /// <summary>A name that is not offered, or that has no table, reads English.</summary>
    public static IReadOnlyDictionary<string, string> For(string language) => Loaded.GetOrAdd(language, Read);

    static Dictionary<string, string> Read(string language)
    {
        var path = Assets.PathOf($"text/{language}.json");
        if (Languages.Offered.Contains(language) && File.Exists(path))
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path), WithComments) ?? [];
        return language == Languages.English ? [] : Loaded.GetOrAdd(Languages.English, Read);
    }
}
