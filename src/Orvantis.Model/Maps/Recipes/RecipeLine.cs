using System.Globalization;

namespace Orvantis.Model.Maps;

/// <summary>One line of a recipe: a verb, then pairs such as "18,-134", then options such as "radius=5".</summary>
internal sealed class RecipeLine
{
    readonly Dictionary<string, string> _options = [];
    readonly List<(float First, float Second)> _pairs = [];
    readonly HashSet<string> _unread;

    public RecipeLine(string[] words, uint seed)
    {
        Verb = words[0];
        foreach (var word in words.Skip(1))
        {
            if (word.Split('=') is [var key, var value])
                _options.Add(key, value);
            else if (word.Split(',') is [var first, var second])
                _pairs.Add((Parse(first), Parse(second)));
            else
                throw new FormatException($"\"{word}\" is neither a pair nor an option.");
        }
        _unread = [.. _options.Keys];
        // A line's chance depends on its own seed, not on its position, so editing one line leaves the rest alone.
        Seed = seed ^ RecipeDice.SeedOf(Text("seed") ?? string.Join(' ', words.Where(IsIdentifying)));
    }

    public string Verb { get; }
    public uint Seed { get; }
    public IReadOnlyList<(float First, float Second)> Pairs => _pairs;
    public Place[] Places => [.. _pairs.Select(pair => new Place(pair.First, pair.Second))];

    /// <summary>Options that no step asked for: misspellings.</summary>
    public IReadOnlyCollection<string> Unread => _unread;

    public string? Text(string key)
    {
        _unread.Remove(key);
        return _options.GetValueOrDefault(key);
    }

    public float? Optional(string key) => Text(key) is { } text ? Parse(text) : null;

    public float Number(string key, float fallback) => Optional(key) ?? fallback;

    public float Number(string key) => Optional(key) ?? throw new FormatException($"\"{Verb}\" needs \"{key}\".");

    public Color? Tint(string key) =>
        Text(key) is not { } text ? null
        : Color.TryParse(text, out var color) ? color
        : throw new FormatException($"\"{text}\" is no colour.");

    static bool IsIdentifying(string word) =>
        word.Split('=')[0] is not ("paint" or "shade" or "glow" or "raise" or "level" or "depth");

    static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
