using System.Collections.Concurrent;

namespace Orvantis.Model.Text;

/// <summary>
/// The tables of <c>assets/text</c>, from English key to translation. English is kept for the life of the process;
/// another language's table only while someone holds it, as each app holds that of its current language. A few texts
/// read in other languages (each language's own name in the list of languages, a name stored in the language of its
/// day) are picked out of their files one by one through a small index, so that they keep no whole tables alive.
/// </summary>
public static class LanguageTables
{
    static readonly Lazy<Dictionary<string, string>> English = new(ReadEnglish);
    static readonly ConcurrentDictionary<string, WeakReference<Dictionary<string, string>>> Shared = new();
    static readonly Lock Reading = new();

    // The keys are texts of the code, not of play, so this holds a few hundred entries at most.
    static readonly ConcurrentDictionary<(string Language, string Key), string?> Picked = new();
    static readonly ConcurrentDictionary<string, Lazy<TableFile.Index>> Indexes = new();

    /// <summary>The whole table. A name that is not offered, or that has no table, reads English.</summary>
    public static IReadOnlyDictionary<string, string> For(string language) =>
        ProvidedFor(language)
        ?? (language == Languages.English || !Languages.Offered.Contains(language) ? English.Value : Whole(language));

    /// <summary>
    /// The value under one key, null where the table has none: what <see cref="For"/> gives, without reading the whole
    /// table of a language that no one holds.
    /// </summary>
    public static string? Find(string language, string key)
    {
        if (ProvidedFor(language) is { } provided)
            return provided.GetValueOrDefault(key);
        if (language == Languages.English || !Languages.Offered.Contains(language))
            return English.Value.GetValueOrDefault(key);
        if (Picked.TryGetValue((language, key), out var picked))
            return picked;
        if (Alive(language) is { } table)
            return table.GetValueOrDefault(key);
        return Picked.GetOrAdd((language, key), static entry => Pick(entry.Language, entry.Key));
    }

    /// <summary>Lets a table stand in for a language's file while this app runs, as a test does with a few rows.</summary>
    public static void Provide(string language, IReadOnlyDictionary<string, string> table) =>
        AppScope.GetOrAdd(static () => new Provided()).Tables[language] = table;

    static IReadOnlyDictionary<string, string>? ProvidedFor(string language) =>
        AppScope.Find<Provided>()?.Tables.GetValueOrDefault(language);

    static Dictionary<string, string>? Alive(string language) =>
        Shared.TryGetValue(language, out var held) && held.TryGetTarget(out var table) ? table : null;

    static Dictionary<string, string> Whole(string language)
    {
        if (Alive(language) is { } table)
            return table;
        lock (Reading)
        {
            if (Alive(language) is { } readMeanwhile)
                return readMeanwhile;
            if (FileOf(language) is not { } path)
                return English.Value;
            table = TableFile.Read(path);
            Shared[language] = new(table);
            return table;
        }
    }

    static string? Pick(string language, string key)
    {
        if (FileOf(language) is not { } path)
            return English.Value.GetValueOrDefault(key);
        return Indexes.GetOrAdd(language, static (_, path) => new(() => TableFile.IndexOf(path)), path).Value.Find(key);
    }

    static Dictionary<string, string> ReadEnglish() =>
        FileOf(Languages.English) is { } path ? TableFile.Read(path) : [];

    static string? FileOf(string language) => TableIn(Assets.PathOf("text"), language);

    /// <summary>The language's file in the folder; none, said once per file, where an installation has lost it.</summary>
    internal static string? TableIn(string folder, string language)
    {
        var path = Path.Combine(folder, $"{language}.json");
        if (File.Exists(path))
            return path;
        if (
            language != Languages.English
            && AppScope.IsRunning
            && AppScope.GetOrAdd(static () => new Missing()).Add(path)
        )
            Log.Warning($"The text table {path} is missing, so {language} is shown in English.");
        return null;
    }

    sealed class Missing
    {
        readonly ConcurrentDictionary<string, byte> _paths = new();

        public bool Add(string path) => _paths.TryAdd(path, 0);
    }

    sealed class Provided
    {
        public readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, string>> Tables = new();
    }
}
