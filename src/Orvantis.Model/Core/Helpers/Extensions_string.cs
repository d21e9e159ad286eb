using System.Globalization;
using System.Text;

namespace Orvantis.Model.Core;

/// <summary>Lenient parsing of stored text, and small text operations. None depends on the machine's locale.</summary>
public static class Extensions_string
{
    /// <summary>The stray "v" is kept: stored worlds are generated from the numbers this alphabet gives.</summary>
    const string SeedAlphabet = "abcdefghijklmnopqrvstuvwxyz";

    public static bool ToBool(this string? text) => ParseOrDefault<bool>(text, "bool");

    public static double ToDouble(this string? text) => ParseOrDefault<double>(text, "double");

    public static float ToFloat(this string? text) => ParseOrDefault<float>(text, "float");

    public static int ToInt(this string? text) => ParseOrDefault<int>(text, "int");

    public static long ToLong(this string? text) => ParseOrDefault<long>(text, "long");

    /// <summary>As <see cref="ToInt"/>, for text that a server or a remote setting sent: a bad one is their trouble.</summary>
    public static int ToIntFromOutside(this string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var value))
            Log.Warning("Could not parse as int: " + text);
        return value;
    }

    public static bool Contains(this string source, string search, bool caseSensitive) =>
        source.Contains(search, caseSensitive ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    public static bool ContainsAll(this string source, IEnumerable<string> searchTerms) =>
        searchTerms.All(source.Contains);

    public static string EscapeURL(this string url) => Uri.EscapeDataString(url);

    public static string ReplaceFirst(this string text, string search, string replace)
    {
        var at = text.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + replace + text[(at + search.Length)..];
    }

    /// <summary>
    /// Replaces whichever of the search texts occurs first in the text (of two at one place, the one listed first).
    /// Where none occurs, the text is a template that lacks a placeholder for its value, which is reported.
    /// </summary>
    /// <param name="shown">The text as the report should give it, for a caller that has put stand-ins in it.</param>
    public static string ReplaceFirst(
        this string text,
        IReadOnlyList<string> searchStrings,
        string replace,
        Func<string, string>? shown = null
    )
    {
        var (at, found) = (-1, "");
        for (var i = 0; i < searchStrings.Count; i++)
        {
            var search = searchStrings[i];
            if (search.Length == 0)
                continue;
            // Once one is found, only a place before it can win, so the rest of the text is not searched again.
            var within = at < 0 ? text.AsSpan() : text.AsSpan(0, Math.Min(text.Length, at - 1 + search.Length));
            var position = within.IndexOf(search, StringComparison.Ordinal);
            if (position >= 0)
                (at, found) = (position, search);
        }
        if (at >= 0)
            return string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + found.Length));
        Log.Error("Placeholder not found: " + (shown is null ? text : shown(text)));
        return text;
    }

    /// <summary>The target taken off both ends as often as it stands there: "2.0.0" less ".0" is "2".</summary>
    public static string Trim(this string text, string target) => text.TrimStart(target).TrimEnd(target);

    public static string TrimStart(this string text, string target)
    {
        if (target.Length == 0)
            return text;
        var start = 0;
        while (text.AsSpan(start).StartsWith(target, StringComparison.Ordinal))
            start += target.Length;
        return text[start..];
    }

    public static string TrimEnd(this string text, string target)
    {
        if (target.Length == 0)
            return text;
        var end = text.Length;
        while (text.AsSpan(0, end).EndsWith(target, StringComparison.Ordinal))
            end -= target.Length;
        return text[..end];
    }

    /// <summary>The colour of a plain name such as "white" or "Clear", in any case; none for a name that is no colour.</summary>
    public static Color? ToColor(this string name) =>
        name.ToLowerInvariant() switch
        {
            "black" => Color.Black,
            "white" => Color.White,
            "clear" => Color.Clear,
            "gray" or "grey" => Color.Gray,
            "red" => new Color(1, 0, 0),
            "green" => new Color(0, 1, 0),
            "blue" => new Color(0, 0, 1),
            "yellow" => new Color(1, 1, 0),
            "cyan" => new Color(0, 1, 1),
            "magenta" => new Color(1, 0, 1),
            _ => null,
        };

    public static string CapitalizedString(this string text) =>
        text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    public static string InsertSpaceBeforeUpperCase(this string text)
    {
        var spaced = new StringBuilder();
        foreach (var letter in text)
        {
            if (char.IsUpper(letter) && spaced.Length > 0 && spaced[^1] != ' ')
                spaced.Append(' ');
            spaced.Append(letter);
        }
        return spaced.ToString();
    }

    /// <summary>The seed of everything generated from a name: the numbers of its letters, written in a row.</summary>
    public static int ConvertToSeed(this string text, int maxDigits = 9)
    {
        var digits = string.Concat(
            text.ToLowerInvariant().Select(letter => SeedAlphabet.IndexOf(letter)).Where(number => number >= 0)
        );
        return digits[..Math.Min(digits.Length, maxDigits)].ToInt();
    }

    static T ParseOrDefault<T>(string? text, string kind)
        where T : struct, IParsable<T>
    {
        if (string.IsNullOrEmpty(text))
            return default;
        if (!T.TryParse(text, CultureInfo.InvariantCulture, out var value))
            Log.Error($"Could not parse as {kind}: {text}");
        return value;
    }
}

public static class Extensions_StringBuilder
{
    /// <summary>Appends the text, after the delimiter unless the builder is still empty.</summary>
    public static StringBuilder AppendWithDelimiter(this StringBuilder builder, string text, string delimiter) =>
        (builder.Length > 0 ? builder.Append(delimiter) : builder).Append(text);
}

public static class Extensions_StringArray
{
    /// <summary>The names of a folder listing without the editor's side files.</summary>
    public static string[] PruneMetaFiles(this IEnumerable<string> names) =>
        [.. names.Where(name => !name.EndsWith(".meta", StringComparison.Ordinal))];
}
