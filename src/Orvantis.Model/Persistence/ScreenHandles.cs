using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvantis.Model.Persistence;

/// <summary>
/// Writes the objects on screen that a record keeps track of as handles, numbered in the order they were shown: they
/// mean nothing once the app has ended, so a reader passes over them and starts with none.
/// </summary>
public sealed class ScreenHandles<T> : JsonConverter<List<T>>
{
    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The whole value is at hand by now, as a converter gets it, even where the text is read in parts.
        reader.TrySkip();
        return [];
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        for (var handle = 1; handle <= value.Count; handle++)
            writer.WriteNumberValue(handle);
        writer.WriteEndArray();
    }
}

/// <summary>As <see cref="ScreenHandles{T}"/>, for a single object on screen, or none.</summary>
public sealed class ScreenHandle<T> : JsonConverter<T>
    where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The whole value is at hand by now, as a converter gets it, even where the text is read in parts.
        reader.TrySkip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(1);
}
