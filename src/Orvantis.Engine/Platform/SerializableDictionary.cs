/*
 * Stores a dictionary as an object with two parallel lists, so that keys of any serialisable type
 * can be used. The factory recognises a dictionary type by walking its base classes and makes a
 * converter closed over that type and its key and value types. Writing splits the pairs into the
 * lists; reading fills a new dictionary through LoadFromLists, which rejects lists that do not
 * pair up.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvantis.Engine.Platform;

/// <summary>A dictionary that records store as two parallel lists, "keys" and "values".</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>Holds exactly the pairs of the two lists, in their order.</summary>
    /// <exception cref="JsonException">The lists differ in length, or a key is missing or repeated.</exception>
    public void LoadFromLists(List<TKey> keys, List<TValue> values)
    {
        Clear();
        // Zip stops at the shorter list, so without this check surplus keys or values would be
        // dropped silently.
        if (keys.Count != values.Count)
            throw new JsonException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "SerializableDictionary: There are {0} keys and {1} values after deserialization. Make sure that both key and value types are serializable.",
                    keys.Count,
                    values.Count
                )
            );
        // Keys 1, 2, 1 throw at the third, with the first two pairs already added.
        foreach (var (key, value) in keys.Zip(values))
            if (key is null || !TryAdd(key, value))
                throw new JsonException($"SerializableDictionary: The key '{key}' is missing or repeated.");
    }
}

/// <summary>Reads and writes <see cref="SerializableDictionary{TKey, TValue}"/> and the classes derived from it.</summary>
sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => KeyAndValueTypes(type) is not null;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)
            Activator.CreateInstance(typeof(Converter<,,>).MakeGenericType([type, .. KeyAndValueTypes(type)!]))!;

    /// <summary>
    /// Climbs to the generic base, so a class derived from SerializableDictionary&lt;string,
    /// int&gt; gives string and int whatever its own type arguments are; null means no such base.
    /// </summary>
    internal static Type[]? KeyAndValueTypes(Type? type) =>
        type is null ? null
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>)
            ? type.GetGenericArguments()
        : KeyAndValueTypes(type.BaseType);

    sealed class Lists<TKey, TValue>
    {
        [JsonPropertyName("keys")]
        public List<TKey> Keys = [];

        /// <summary>
        /// Starting empty lets a text without either list load as an empty dictionary.
        /// </summary>
        [JsonPropertyName("values")]
        public List<TValue> Values = [];
    }

    sealed class Converter<TDictionary, TKey, TValue> : JsonConverter<TDictionary>
        where TDictionary : SerializableDictionary<TKey, TValue>, new()
        where TKey : notnull
    {
        public override TDictionary Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // A null in the text does not get here: the serialiser handles it itself for reference
            // types.
            var lists = JsonSerializer.Deserialize<Lists<TKey, TValue>>(ref reader, options)!;
            var dictionary = new TDictionary();
            dictionary.LoadFromLists(lists.Keys, lists.Values);
            return dictionary;
        }

        /// <summary>
        /// Keys and Values enumerate in the same order, which keeps each pair at one index.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, TDictionary dictionary, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(
                writer,
                new Lists<TKey, TValue> { Keys = [.. dictionary.Keys], Values = [.. dictionary.Values] },
                options
            );
    }
}
