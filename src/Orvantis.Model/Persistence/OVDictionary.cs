namespace Orvantis.Model.Persistence;

/// <summary>The ordered text dictionary of the game's records. Replacing a value moves its key to the end.</summary>
public sealed class OVDictionary
{
    public List<Entry<string>> entries;

    public OVDictionary() => entries = [];

    /// <summary>An empty one with room for this many entries.</summary>
    public OVDictionary(int capacity) => entries = new(capacity);

    public OVDictionary(string key, string value)
        : this() => Add(key, value);

    public void Add(string key, string value) => entries.Put(key, value);

    public void Remove(string key) => entries.RemoveKey(key);

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    public string? ValueForKey(string key) => entries.ValueForKey(key);

    public string? KeyForValue(string value) => entries.Find(entry => entry.value == value)?.key;

    public int Count() => entries.Count;

    public List<string> AllKeys() => entries.ConvertAll(entry => entry.key);

    public List<string> AllValues() => entries.ConvertAll(entry => entry.value);

    public Entry<string> ObjectAtIndex(int index) => entries[index];

    public OVDictionary Copy()
    {
        var copy = new OVDictionary();
        entries.ForEach(entry => copy.Add(entry.key, entry.value));
        return copy;
    }
}
