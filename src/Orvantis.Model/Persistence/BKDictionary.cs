/*
 * Keeps keyed text in a list, in the order of first adding; Add changes a key's existing entry or
 * appends one, and the typed getters convert the stored text at each call.
 */
using System.Globalization;

namespace Orvantis.Model.Persistence;

/// <summary>The ordered text dictionary of the studio services' records. Replacing a value keeps its place.</summary>
public sealed class BKDictionary
{
    /// <summary>
    /// Code that changes the list directly bypasses the check in Add that keeps a key to one entry.
    /// </summary>
    public List<Entry<string>> entries = [];

    public BKDictionary() { }

    public BKDictionary(string key, string value) => Add(key, value);

    /// <summary>Stores a text, a switch or a number as its invariant text.</summary>
    public void Add(string key, IConvertible value)
    {
        // The invariant culture writes 1.5 as "1.5" even where the decimal sign is a comma.
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (EntryForKey(key) is { } entry)
            entry.value = text;
        else
            entries.Add(new(key, text));
    }

    public void AddDefault(string key, IConvertible value)
    {
        if (!ContainsKey(key))
            Add(key, value);
    }

    public Entry<string>? EntryForKey(string key) => entries.Find(entry => entry.key == key);

    public string? StringForKey(string key) => entries.ValueForKey(key);

    public bool BoolForKey(string key) => StringForKey(key).ToBool();

    public int IntForKey(string key) => StringForKey(key).ToInt();

    public float FloatForKey(string key) => StringForKey(key).ToFloat();

    public double DoubleforKey(string key) => StringForKey(key).ToDouble();

    public int Count() => entries.Count;

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    public void Remove(string key) => entries.RemoveKey(key);

    public BKDictionary Copy()
    {
        var copy = new BKDictionary();
        // Add builds new entries, so replacing a value in the copy leaves this dictionary as it
        // was.
        entries.ForEach(entry => copy.Add(entry.key, entry.value));
        return copy;
    }
}
