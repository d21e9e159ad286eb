using System.Text.RegularExpressions;

namespace Orvantis.Model.Text;

/// <summary>
/// Fills the placeholders of a text: "%@", "%d", "%f", "%.0f", "%.1f", "%.2f" and "%lu" in order, or by number where a
/// translation writes "%2$@". All take ready-made text; the letter only tells a translator what to expect.
/// </summary>
public static partial class Placeholders
{
    /// <summary>The placeholders, in the order in which one is preferred to another.</summary>
    public static readonly IReadOnlyList<string> Sequential = ["%@", "%d", "%f", "%.0f", "%.1f", "%.2f", "%lu"];

    /// <summary>
    /// Matches a placeholder, or an escaped percent sign so that it cannot start one. The tools that check the tables
    /// use it to see past placeholders.
    /// </summary>
    [GeneratedRegex(@"%%|%(?:(?<position>[1-9][0-9]?)\$)?(?:@|d|f|\.[012]f|lu)")]
    public static partial Regex Pattern { get; }

    // Stand-ins, from the private-use area, that no placeholder can be found in: an escaped percent sign of the
    // template, a percent sign that a value brings in, and the values of a template read once.
    const char EscapedPercent = '\uE000';
    const char ValuePercent = '\uE001';
    const char FirstValueMark = '\uE100';

    /// <summary>
    /// The values go in one by one, each where <see cref="Extensions_string.ReplaceFirst(string, IReadOnlyList{string}, string, Func{string, string})"/>
    /// puts it: in order, or by number where the text has "%1$", each number at its first place. Placeholders are taken
    /// from the template only: a value that looks like one, and an escaped "%%" before a letter, stay as they are.
    /// </summary>
    public static string Fill(string template, string?[]? variables)
    {
        if (variables is not { Length: > 0 })
            return Unescaped(template);
        var values = new string[variables.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = (variables[i] ?? "").Replace('%', ValuePercent);
        return Unescaped(Written(PutIn(Escaped(template), values, Written)));

        static string Written(string text) => Restored(text).Replace(ValuePercent, '%');
    }

    /// <param name="shown">The text as it was written, stand-ins and all put back, for the report of a missing place.</param>
    static string PutIn(string text, IReadOnlyList<string> values, Func<string, string> shown)
    {
        if (text.Contains("%1$", StringComparison.Ordinal))
        {
            for (var i = 0; i < values.Count; i++)
            {
                var numbered = $"%{i + 1}$";
                if (
                    Sequential.Select(placeholder => numbered + placeholder[1..]).FirstOrDefault(text.Contains) is
                    { } at
                )
                    text = text.ReplaceFirst(at, values[i]);
            }
            return text;
        }
        foreach (var value in values)
            text = text.ReplaceFirst(Sequential, value, shown);
        return text;
    }

    static string Escaped(string template) =>
        template.Contains("%%", StringComparison.Ordinal) ? template.Replace("%%", $"{EscapedPercent}") : template;

    static string Restored(string text) =>
        text.Contains(EscapedPercent) ? text.Replace($"{EscapedPercent}", "%%") : text;

    static string Unescaped(string text) =>
        text.AsSpan().IndexOfAny('%', '\\') < 0 ? text : text.Replace("%%", "%").Replace("\\n", "\n");

    /// <summary>
    /// A template read once, for a text that is filled many times over: each <see cref="Fill"/> gives what
    /// <see cref="Placeholders.Fill"/> would, without finding the placeholders again.
    /// </summary>
    public sealed class Template(string text)
    {
        /// <summary>The text cut at the places of the values, for the last number of values given.</summary>
        (int Count, string[] Pieces, int[] Values)? _plan;

        public string Fill(string?[]? variables)
        {
            if (variables is not { Length: > 0 })
                return Unescaped(text);
            if (_plan is not { } plan || plan.Count != variables.Length)
                _plan = plan = Plan(variables);
            // Measured first, so that the text is made in one piece: hundreds may be filled in one tick.
            var length = 0;
            foreach (var piece in plan.Pieces)
                length += piece.Length;
            foreach (var value in plan.Values)
                length += variables[value]?.Length ?? 0;
            return Unescaped(string.Create(length, (plan, variables), static (text, fill) => Write(text, fill)));
        }

        static void Write(Span<char> text, ((int, string[] Pieces, int[] Values) Plan, string?[] Variables) fill)
        {
            var (pieces, values) = (fill.Plan.Pieces, fill.Plan.Values);
            pieces[0].CopyTo(text);
            var at = pieces[0].Length;
            for (var i = 0; i < values.Length; i++)
            {
                var value = fill.Variables[values[i]] ?? "";
                value.CopyTo(text[at..]);
                at += value.Length;
                pieces[i + 1].CopyTo(text[at..]);
                at += pieces[i + 1].Length;
            }
        }

        (int, string[], int[]) Plan(string?[] variables)
        {
            var count = variables.Length;
            var marked = Restored(PutIn(Escaped(text), [.. Enumerable.Range(0, count).Select(Mark)], WithValues));
            var (pieces, values, start) = (new List<string>(), new List<int>(), 0);
            for (var at = 0; at < marked.Length; at++)
            {
                if (marked[at] - FirstValueMark is var index && index >= 0 && index < count)
                {
                    pieces.Add(marked[start..at]);
                    values.Add(index);
                    start = at + 1;
                }
            }
            pieces.Add(marked[start..]);
            return (count, [.. pieces], [.. values]);

            // The first values given, in place of their marks.
            string WithValues(string planned)
            {
                var written = Restored(planned);
                for (var index = 0; index < count; index++)
                    written = written.Replace(Mark(index), variables[index] ?? "", StringComparison.Ordinal);
                return written;
            }
        }

        static string Mark(int index) => $"{(char)(FirstValueMark + index)}";
    }
}
