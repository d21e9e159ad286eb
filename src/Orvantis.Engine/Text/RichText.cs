using System.Globalization;
using System.Text;

namespace Orvantis.Engine.Text;

/// <summary>A link in a text: its address, and its place among the characters that are shown.</summary>
public readonly record struct TextLink(string Id, int Start, int Length);

/// <summary>What the tags around a character ask of it. A <c>Size</c> of 0 is the size of the whole text.</summary>
internal readonly record struct Markup(
    Color? Color,
    float Size,
    float Scale,
    bool Bold,
    bool Italic,
    bool Underline,
    int Link
)
{
    public static readonly Markup None = new(null, 0, 1, false, false, false, -1);
}

/// <summary>
/// The markup of labels: b, i, u, color=, size= and link= (or a href=). Anything else in angle brackets is shown as it
/// stands.
/// </summary>
public static class RichText
{
    const char WordJoiner = '\u2060';

    static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "FFFFFF",
        ["black"] = "000000",
        ["red"] = "FF0000",
        ["green"] = "008000",
        ["lime"] = "00FF00",
        ["blue"] = "0000FF",
        ["lightblue"] = "ADD8E6",
        ["yellow"] = "FFFF00",
        ["orange"] = "FFA500",
        ["cyan"] = "00FFFF",
        ["magenta"] = "FF00FF",
        ["purple"] = "800080",
        ["silver"] = "C0C0C0",
        ["grey"] = "808080",
        ["gray"] = "808080",
        ["clear"] = "00000000",
    };

    /// <summary>Makes text that a player typed safe to put inside markup: it looks the same, and holds no tag.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + WordJoiner, StringComparison.Ordinal);

    /// <summary>The text as it reads on screen, without its tags.</summary>
    public static string Strip(string text) => text.Contains('<') ? Parse(text, [], []) : text;

    /// <summary>Returns the text without its tags, and adds the markup of each of its chars and the links found.</summary>
    internal static string Parse(string text, List<Markup> markup, List<TextLink> links)
    {
        var plain = new StringBuilder(text.Length);
        var open = new List<(string Name, Func<Markup, Markup> Apply)>();
        var current = Markup.None;
        for (var i = 0; i < text.Length; i++)
        {
            var end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (end > i + 1 && ReadTag(text[(i + 1)..end], open, links, plain.Length))
            {
                current = open.Aggregate(Markup.None, (state, tag) => tag.Apply(state));
                i = end;
            }
            else if (text[i] != WordJoiner)
            {
                plain.Append(text[i]);
                markup.Add(current);
                if (current.Link >= 0)
                    links[current.Link] = links[current.Link] with { Length = links[current.Link].Length + 1 };
            }
        }
        return plain.ToString();
    }

    static bool ReadTag(
        string tag,
        List<(string Name, Func<Markup, Markup> Apply)> open,
        List<TextLink> links,
        int position
    )
    {
        var parts = tag.Split('=', 2, StringSplitOptions.TrimEntries);
        var name = parts[0].ToLowerInvariant() switch
        {
            "a href" => "link",
            "/a" => "/link",
            var other => other,
        };
        if (name is "/b" or "/i" or "/u" or "/color" or "/size" or "/link")
        {
            var last = open.FindLastIndex(entry => entry.Name == name[1..]);
            if (last >= 0)
                open.RemoveAt(last);
            return true;
        }

        var value = parts.Length > 1 ? parts[1].Trim('"', '\'') : "";
        var link = links.Count;
        Func<Markup, Markup>? apply = name switch
        {
            "b" => state => state with { Bold = true },
            "i" => state => state with { Italic = true },
            "u" => state => state with { Underline = true },
            "color" when ReadColor(value) is { } color => state => state with { Color = color },
            "size" when ReadSize(value.TrimEnd('%')) is { } size => value.EndsWith('%')
                ? state => state with { Scale = size / 100 }
                : state => state with { Size = size, Scale = 1 },
            "link" => state => state with { Link = link, Underline = true },
            _ => null,
        };
        if (apply is null)
            return false;
        if (name == "link")
            links.Add(new TextLink(value, position, 0));
        open.Add((name, apply));
        return true;
    }

    static float? ReadSize(string value) =>
        float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and <= 1000 ? size : null;

    static Color? ReadColor(string value)
    {
        var hex = ColorNames.GetValueOrDefault(value) ?? value.TrimStart('#');
        if (hex.Length is 3 or 4)
            hex = string.Concat(hex.Select(digit => new string(digit, 2)));
        return Color.TryParse(hex, out var color) ? color : null;
    }
}
