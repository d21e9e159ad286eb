namespace Orvantis.Model.Persistence;

/// <summary>One key with its value, as the stored lists of entries hold them.</summary>
public sealed class Entry<T>
{
    public string key = "";
    public T value = default!;

    public Entry(string key, T value) => (this.key, this.value) = (key, value);

    Entry() { }
}

/// <summary>A list of entries used as an ordered dictionary. The first entry with a key is the one that counts.</summary>
public static class EntryLists
{
    public static int IndexOfKey<T>(this List<Entry<T>> entries, string key)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].key == key)
                return i;
        return -1;
    }

    public static bool ContainsKey<T>(this List<Entry<T>> entries, string key) => entries.IndexOfKey(key) >= 0;

    public static T? ValueForKey<T>(this List<Entry<T>> entries, string key) =>
        entries.IndexOfKey(key) is >= 0 and var index ? entries[index].value : default;

    public static void RemoveKey<T>(this List<Entry<T>> entries, string key)
    {
        if (entries.IndexOfKey(key) is >= 0 and var index)
            entries.RemoveAt(index);
    }

    /// <summary>Stores the value at the end of the list, in place of any earlier one.</summary>
    public static void Put<T>(this List<Entry<T>> entries, string key, T value)
    {
        entries.RemoveKey(key);
        entries.Add(new(key, value));
    }
}
