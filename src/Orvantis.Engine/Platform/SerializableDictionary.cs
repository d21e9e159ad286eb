using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvantis.Engine.Platform;

/// <summary>A dictionary that records store as two parallel lists, "keys" and "values".</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull;

/// <summary>Reads and writes <see cref="SerializableDictionary{TKey, TValue}"/> and the classes derived from it.</summary>
sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => KeyAndValueTypes(type) is not null;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)
            Activator.CreateInstance(typeof(Converter<,,>).MakeGenericType([type, .. KeyAndValueTypes(type)!]))!;

    internal static Type[]? KeyAndValueTypes(Type? type) =>
        type is null ? null
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>)
            ? type.GetGenericArguments()
        : KeyAndValueTypes(type.BaseType);

    sealed class Lists<TKey, TValue>
    {
        [JsonPropertyName("keys")]
        public List<TKey> Keys = [];

        [JsonPropertyName("values")]
        public List<TValue> Values = [];
    }

    sealed class Converter<TDictionary, TKey, TValue> : JsonConverter<TDictionary>
        where TDictionary : SerializableDictionary<TKey, TValue>, new()
        where TKey : notnull
    {
        public override TDictionary Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var lists = JsonSerializer.Deserialize<Lists<TKey, TValue>>(ref reader, options)!;
            if (lists.Keys.Count != lists.Values.Count)
                throw new JsonException(
                    $"SerializableDictionary: There are {lists.Keys.Count} keys and {lists.Values.Count} values after "
                        + "deserialization. Make sure that both key and value types are serializable."
                );
            var dictionary = new TDictionary();
            foreach (var (key, value) in lists.Keys.Zip(lists.Values))
                if (key is null || !dictionary.TryAdd(key, value))
                    throw new JsonException($"SerializableDictionary: The key '{key}' is missing or repeated.");
            return dictionary;
        }

        public override void Write(Utf8JsonWriter writer, TDictionary dictionary, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(
                writer,
                new Lists<TKey, TValue> { Keys = [.. dictionary.Keys], Values = [.. dictionary.Values] },
                options
            );
    }
}
