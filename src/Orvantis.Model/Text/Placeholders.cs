using System.Text.RegularExpressions;

namespace Orvantis.Model.Text;

/// <summary>
/// Fills the placeholders of a text: "%@", "%d", "%f", "%.0f", "%.1f", "%.2f" and "%lu" in order, or by number where a
/// translation writes "%2$@". All take ready-made text; the letter only tells a translator what to expect.
/// </summary>
public static partial class Placeholders
{
    /// <summary>Matches a placeholder, or an escaped percent sign so that it cannot start one.</summary>
    [GeneratedRegex(@"%%|%(?:(?<position>[1-9][0-9]?)\$)?(?:@|d|f|\.[012]f|lu)")]
    public static partial Regex Pattern { get; }

    /// <summary>Placeholders are taken from the template only: a value that looks like one stays as it is.</summary>
    public static string Fill(string template, string?[]? variables)
    {
        var text = variables is { Length: > 0 } ? Substitute(template, variables) : template;
        return text.Replace("%%", "%").Replace("\\n", "\n");
    }

    static string Substitute(string template, string?[] variables)
    {
        var positional = template.Contains("%1$");
        var next = 0;
        var text = Pattern.Replace(
            template,
            match =>
            {
                var position = match.Groups["position"];
                if (match.ValueSpan is "%%" || position.Success != positional)
                    return match.Value;
                var index = positional ? position.Value.ToInt() - 1 : next++;
                return index < variables.Length ? variables[index] ?? "" : match.Value;
            }
        );
        if (!positional && next < variables.Length)
            Log.Error("Placeholder not found: " + template);
        return text;
    }
}
