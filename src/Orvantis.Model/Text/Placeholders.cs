using System.Text;
using System.Text.RegularExpressions;

namespace Orvantis.Model.Text;

/// <summary>
/// Fills the placeholders of a text: "%@", "%d", "%f", "%.0f", "%.1f", "%.2f" and "%lu" in order, or by number where a
/// translation writes "%2$@". All take ready-made text; the letter only tells a translator what to expect.
/// </summary>
public static partial class Placeholders
{
    /// <summary>The longest text whose builder is kept for the next one.</summary>
    const int KeptCapacity = 4096;

    [ThreadStatic]
    static StringBuilder? _builder;

    /// <summary>
    /// Matches a placeholder, or an escaped percent sign so that it cannot start one. The tools that check the tables
    /// use it; <see cref="Fill"/> reads the same grammar by hand, as it runs for every text on the screen.
    /// </summary>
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
        var positional = template.Contains("%1$", StringComparison.Ordinal);
        var next = 0;
        var builder = _builder ?? new StringBuilder(template.Length * 2);
        _builder = null;
        builder.Clear();
        var copied = 0;
        for (var start = template.IndexOf('%'); start >= 0; start = template.IndexOf('%', start))
        {
            var length = MatchAt(template, start, out var position);
            if (length == 0)
            {
                start++;
                continue;
            }
            // An escaped percent sign, or a placeholder of the other kind, stays as it is written.
            if (position != Escape && (position > 0) == positional)
            {
                var index = positional ? position - 1 : next++;
                if (index < variables.Length)
                {
                    builder.Append(template, copied, start - copied).Append(variables[index]);
                    copied = start + length;
                }
            }
            start += length;
        }
        if (!positional && next < variables.Length)
            Log.Error("Placeholder not found: " + template);
        if (copied == 0)
        {
            _builder = builder;
            return template;
        }
        var text = builder.Append(template, copied, template.Length - copied).ToString();
        if (builder.Capacity <= KeptCapacity)
            _builder = builder;
        return text;
    }

    const int Unnumbered = 0;
    const int Escape = -1;

    /// <summary>
    /// The length of the placeholder or escape that begins at the percent sign at <paramref name="start"/>, or 0 for a
    /// lone percent sign; <paramref name="position"/> is its number, <see cref="Unnumbered"/>, or <see cref="Escape"/>.
    /// </summary>
    static int MatchAt(string text, int start, out int position)
    {
        position = Escape;
        var at = start + 1;
        if (CharAt(text, at) == '%')
            return 2;
        position = Unnumbered;
        if (CharAt(text, at) is >= '1' and <= '9')
        {
            var digits = CharAt(text, at + 1) is >= '0' and <= '9' ? 2 : 1;
            if (CharAt(text, at + digits) != '$')
                return 0;
            position = digits == 1 ? text[at] - '0' : (text[at] - '0') * 10 + (text[at + 1] - '0');
            at += digits + 1;
        }
        var kind = CharAt(text, at) switch
        {
            '@' or 'd' or 'f' => 1,
            '.' when CharAt(text, at + 1) is >= '0' and <= '2' && CharAt(text, at + 2) == 'f' => 3,
            'l' when CharAt(text, at + 1) == 'u' => 2,
            _ => 0,
        };
        return kind == 0 ? 0 : at + kind - start;
    }

    static char CharAt(string text, int index) => index < text.Length ? text[index] : '\0';
}
