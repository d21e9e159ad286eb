using System.Collections;
using System.Globalization;
using System.Text;

namespace Kestrune;

/// <summary>The SDK's JSON over plain values. It writes pure ASCII on one line, and reads leniently.</summary>
public static partial class Json
{
    const int MaxDepth = 64;

    /// <summary>Objects come back as dictionaries in their written order, arrays as lists, malformed text as null.</summary>
    public static object? Deserialize(string? json) => json is null ? null : Parser.Parse(json);

    public static Dictionary<string, object?>? DeserializeObject(string? json) =>
        Deserialize(json) as Dictionary<string, object?>;

    public static string Serialize(object? value) => Serializer.Serialize(value);

    /// <summary>Writes plain values as JSON text.</summary>
    public static class Serializer
    {
        public static string Serialize(object? obj) => new StringBuilder().Write(obj, 0).ToString();
    }

    static StringBuilder Write(this StringBuilder json, object? value, int depth) =>
        value switch
        {
            null => json.Append("null"),
            string text => json.WriteText(text),
            bool flag => json.Append(flag ? "true" : "false"),
            IList or IDictionary when depth >= MaxDepth => json.Append("null"),
            IDictionary map => json.WriteObject(map, depth + 1),
            IList list => json.WriteArray(list, depth + 1),
            sbyte or byte or short or ushort or int or uint or long or ulong => json.Append(TextOf(value)),
            float real => json.Append(NumberText(real, "G7", "G9")),
            double real => json.Append(NumberText(real, "G15", "G17")),
            decimal real => json.Write((double)real, depth),
            _ => json.WriteText(TextOf(value)),
        };

    static StringBuilder WriteObject(this StringBuilder json, IDictionary map, int depth)
    {
        var start = json.Append('{').Length;
        foreach (DictionaryEntry entry in map)
            json.Append(json.Length > start ? "," : "")
                .WriteText(TextOf(entry.Key))
                .Append(':')
                .Write(entry.Value, depth);
        return json.Append('}');
    }

    static StringBuilder WriteArray(this StringBuilder json, IList list, int depth)
    {
        json.Append('[');
        for (var i = 0; i < list.Count; i++)
            json.Append(i > 0 ? "," : "").Write(list[i], depth);
        return json.Append(']');
    }

    static StringBuilder WriteText(this StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var unit in text)
            _ = unit switch
            {
                '"' or '\\' => json.Append('\\').Append(unit),
                '\b' => json.Append(@"\b"),
                '\f' => json.Append(@"\f"),
                '\n' => json.Append(@"\n"),
                '\r' => json.Append(@"\r"),
                '\t' => json.Append(@"\t"),
                >= ' ' and <= '~' => json.Append(unit),
                _ => json.Append(CultureInfo.InvariantCulture, $@"\u{(int)unit:x4}"),
            };
        return json.Append('"');
    }

    static string NumberText<T>(T number, string shortForm, string exactForm)
        where T : IFloatingPointIeee754<T>
    {
        if (!T.IsFinite(number))
            return "null";
        var invariant = CultureInfo.InvariantCulture;
        var text = number.ToString(shortForm, invariant);
        return T.Parse(text, invariant) == number ? text : number.ToString(exactForm, invariant);
    }

    static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
