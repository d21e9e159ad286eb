namespace Orvantis.Model.Persistence;

// The stored dictionaries by their key and value types, each written as its two lists.

public sealed class IntDictionary : SerializableDictionary<string, int>;

public sealed class IntIntDictionary : SerializableDictionary<int, int>;

public sealed class LongLongDictionary : SerializableDictionary<long, long>;

public sealed class FloatDictionary : SerializableDictionary<string, float>;

public sealed class StringDictionary : SerializableDictionary<string, string>;
