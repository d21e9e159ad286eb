using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kestrune;

/// <summary>Typed reads of remote values, and small dictionary and text conversions.</summary>
public static class KSUtils
{
    /// <summary>The variable's value under the key, or the fallback when it has no such key.</summary>
    public static T GetValue<T>(RemoteVariable? variable, string key, T defaultValue) =>
        GetValue(variable?.Value, key, defaultValue);

    /// <summary>
    /// The value under the key, converted; the fallback when there is no such key, or when the value will not convert
    /// (remote values come from outside, and a bad one is warned of once).
    /// </summary>
    public static T GetValue<T>(IReadOnlyDictionary<string, object?>? dictionary, string key, T defaultValue)
    {
        if (dictionary is null || !dictionary.TryGetValue(key, out var value))
            return defaultValue;
        if (value is T exact)
            return exact;
        try
        {
            return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture)!;
        }
        catch (Exception exception)
            when (exception is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            if (AppScope.Get<Unconverted>().FirstTime($"{typeof(T).Name} {key} {TextOf(value)}"))
                Log.Warning(
                    $"The remote value {key} = {TextOf(value)} is not a {typeof(T).Name}, so {defaultValue} is used"
                );
            return defaultValue;
        }
    }

    public static string TryGetString(IReadOnlyDictionary<string, object?> dictionary, string key) =>
        TextOf(dictionary.GetValueOrDefault(key)) ?? "";

    public static Dictionary<string, object?> ToGeneric(IDictionary? dictionary) =>
        WithTextKeys(dictionary, value => value);

    public static Dictionary<string, string?> ToStringVals(IDictionary? dictionary) => WithTextKeys(dictionary, TextOf);

    public static Dictionary<TKey, TValue> Copy<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dictionary)
        where TKey : notnull => dictionary is null ? [] : new(dictionary);

    /// <summary>The first value seen for a key wins.</summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(
        IReadOnlyDictionary<TKey, TValue>? source,
        params IReadOnlyDictionary<TKey, TValue>?[]? dictionaries
    )
        where TKey : notnull
    {
        var merged = Copy(source);
        foreach (var (key, value) in (dictionaries ?? []).SelectMany(Copy))
            merged.TryAdd(key, value);
        return merged;
    }

    public static string ToLowerString(this Enum value) => value.ToString().ToLowerInvariant();

    public static string ToMD5Hash(string source, string? salt = null) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(source + salt)));

    public static string IosBytePushTokenToString(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    /// <summary>A random identifier of 32 hexadecimal digits.</summary>
    public static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>Enough of an identifier to tell it from another in a log, and no more.</summary>
    public static string Mask(string? id) => id is { Length: > 8 } ? "****" + id[^4..] : "****";

    /// <summary>Reports a misuse of the SDK. In test mode it also stops the caller.</summary>
    public static void HandleKSSDKIllegalOperation(string message)
    {
        Log.Error(message);
        if (KestruneSDK.Instance.IsTestMode)
            throw new InvalidOperationException(message);
    }

    sealed class Unconverted
    {
        readonly HashSet<string> _seen = [];

        public bool FirstTime(string what)
        {
            lock (_seen)
                return _seen.Add(what);
        }
    }

    static string? TextOf(object? value) =>
        value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);

    static Dictionary<string, T> WithTextKeys<T>(IDictionary? dictionary, Func<object?, T> convert)
    {
        var result = new Dictionary<string, T>();
        if (dictionary is null)
            return result;
        foreach (DictionaryEntry entry in dictionary)
            result[TextOf(entry.Key)!] = convert(entry.Value);
        return result;
    }
}
