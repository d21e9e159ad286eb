using System.Text;
using System.Text.Json.Serialization;

namespace Orvantis.Game.Support;

/// <summary>Questions and their answers, by category, in the order they are shown.</summary>
public sealed class FAQ : IJsonOnDeserialized
{
    public long timestamp;
    public List<Entry<BKDictionary>> entries = [];

    public FAQ() { }

    public FAQ(string key, BKDictionary value) => Add(key, value);

    public int Count => entries.Count;

    /// <summary>Puts the category last, in place of any earlier one of the same title.</summary>
    public void Add(string key, BKDictionary value) => entries.Put(key, value);

    public void Remove(string key) => entries.RemoveKey(key);

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    public BKDictionary? ValueForKey(string key) => entries.ValueForKey(key);

    public List<string> AllKeys() => [.. entries.Select(entry => entry.key)];

    public List<BKDictionary> AllValues() => [.. entries.Select(entry => entry.value)];

    /// <exception cref="ArgumentOutOfRangeException">For an index outside the categories.</exception>
    public Entry<BKDictionary> ObjectAtIndex(int index) => entries[index];

    /// <summary>The title of the category that holds this very list of questions.</summary>
    public string? KeyForValue(BKDictionary value) => entries.Find(entry => ReferenceEquals(entry.value, value))?.key;

    /// <summary>The same categories, sharing their questions, and dated as older than any that a server sends.</summary>
    public FAQ Copy()
    {
        var copy = new FAQ();
        entries.ForEach(entry => copy.Add(entry.key, entry.value));
        return copy;
    }

    /// <summary>The question as rich text, with the first occurrence of each term in white.</summary>
    public static string Marked(string question, List<string> terms)
    {
        var lit = new bool[question.Length + 1];
        foreach (var term in terms)
            if (question.IndexOf(term, StringComparison.OrdinalIgnoreCase) is >= 0 and var start)
                Array.Fill(lit, true, start, term.Length);

        var text = new StringBuilder();
        for (var i = 0; i < lit.Length; i++)
        {
            if (lit[i] != (i > 0 && lit[i - 1]))
                text.Append(lit[i] ? "<color=#ffffffff>" : "</color>");
            if (i < question.Length)
                text.Append(question[i]);
        }
        return text.ToString();
    }

    /// <summary>The entries whose question holds every term; none when there are no terms.</summary>
    public List<Entry<string>> Search(List<string> terms) =>
        [
            .. entries
                .SelectMany(category => category.value.entries)
                .Where(entry =>
                    terms.Count > 0 && terms.All(term => entry.key.Contains(term, StringComparison.OrdinalIgnoreCase))
                ),
        ];

    void IJsonOnDeserialized.OnDeserialized()
    {
        entries.RemoveAll(category => category?.value is null);
        entries.ForEach(category => category.value.entries.RemoveAll(entry => entry?.value is null));
    }
}
