using System.Text.RegularExpressions;

namespace Orvantis.Model.Text;

/// <summary>
/// Fills the placeholders of a text: "%@", "%d", "%f", "%.0f", "%.1f", "%.2f" and "%lu" in order, or by number where a
/// translation writes "%2$@". All take ready-made text; the letter only tells a translator what to expect.
/// </summary>
public static partial class Placeholders
{
    /// <summary>
    /// Matches a placeholder, or an escaped percent sign so that it cannot start one. The tools that check the tables
    /// use it; <see cref="Fill"/> reads the same grammar by hand, as it runs for every text on the screen.
    /// </summary>
    [GeneratedRegex(@"%%|%(?:(?<position>[1-9][0-9]?)\$)?(?:@|d|f|\.[012]f|lu)")]
    public static partial Regex Pattern { get; }

    const int Escape = -1;
    const int Unnumbered = 0;

    /// <summary>Placeholders are taken from the template only: a value that looks like one stays as it is.</summary>
    public static string Fill(string template, string?[]? variables)
    {
        var text = variables is { Length: > 0 } ? Substitute(template, variables) : template;
        return text.Replace("%%", "%").Replace("\\n", "\n");
    }

    /// <summary>
    /// A template read once, for a text that is filled many times over: each <see cref="Fill"/> gives what
    /// <see cref="Placeholders.Fill"/> would, without reading the template again.
    /// </summary>
    public sealed class Template
    {
        readonly string _text;
        readonly (int Start, int End, int Index)[] _slots;
        readonly bool _positional;
        readonly int _used;

        public Template(string text)
        {
            _text = text;
            var filling = new Filling(text, []);
            _positional = filling.Positional;
            List<(int, int, int)> slots = [];
            _used = filling.Read((start, end, index) => slots.Add((start, end, index)));
            _slots = [.. slots];
        }

        public string Fill(string?[]? variables)
        {
            if (variables is not { Length: > 0 })
                return Unescaped(_text);
            if (!_positional && _used < variables.Length)
                Log.Error("Placeholder not found: " + _text);
            var (length, replaced) = (_text.Length, 0);
            foreach (var (start, end, index) in _slots)
            {
                if (index >= variables.Length)
                    continue;
                length += (variables[index] ?? "").Length - (end - start);
                replaced++;
            }
            if (replaced == 0)
                return Unescaped(_text);
            return Unescaped(
                string.Create(
                    length,
                    (this, variables),
                    static (text, state) => state.Item1.Write(text, state.variables)
                )
            );
        }

        void Write(Span<char> text, string?[] variables)
        {
            var (length, copied) = (0, 0);
            foreach (var (start, end, index) in _slots)
            {
                if (index >= variables.Length)
                    continue;
                _text.AsSpan(copied, start - copied).CopyTo(text[length..]);
                length += start - copied;
                var value = variables[index] ?? "";
                value.CopyTo(text[length..]);
                length += value.Length;
                copied = end;
            }
            _text.AsSpan(copied).CopyTo(text[length..]);
        }

        // Escapes are undone in the filled text, values included, as the plain fill does.
        static string Unescaped(string text) =>
            text.AsSpan().IndexOfAny('%', '\\') < 0 ? text : text.Replace("%%", "%").Replace("\\n", "\n");
    }

    /// <summary>Measures the filled text first, so that it is made in one piece.</summary>
    static string Substitute(string template, string?[] variables)
    {
        var filling = new Filling(template, variables);
        var (length, used, replaced) = filling.Into([]);
        if (!filling.Positional && used < variables.Length)
            Log.Error("Placeholder not found: " + template);
        if (replaced == 0)
            return template;
        return string.Create(length, filling, static (text, filling) => filling.Into(text));
    }

    readonly record struct Filling(string Template, string?[] Variables)
    {
        public bool Positional { get; } = Template.Contains("%1$", StringComparison.Ordinal);

        /// <summary>
        /// Reports each placeholder that would take a value, with the index of that value, and gives how many values
        /// are taken in order.
        /// </summary>
        public int Read(Action<int, int, int> placeholder)
        {
            var (start, used) = (0, 0);
            while (Next(ref start, ref used, out var end, out var index))
            {
                if (index >= 0)
                    placeholder(start, end, index);
                start = end;
            }
            return used;
        }

        /// <summary>
        /// Writes the filled text into <paramref name="text"/>, unless it is empty, and gives its length, the values
        /// taken in order and the placeholders replaced.
        /// </summary>
        public (int Length, int Used, int Replaced) Into(Span<char> text)
        {
            var variables = Variables;
            var (start, length, used, replaced, copied) = (0, 0, 0, 0, 0);
            while (Next(ref start, ref used, out var end, out var index))
            {
                if (index >= 0 && index < variables.Length)
                {
                    var value = variables[index] ?? "";
                    Write(text, ref length, Template.AsSpan(copied, start - copied));
                    Write(text, ref length, value);
                    copied = end;
                    replaced++;
                }
                start = end;
            }
            Write(text, ref length, Template.AsSpan(copied));
            return (length, used, replaced);
        }

        /// <summary>
        /// Finds the next placeholder or escape from <paramref name="start"/> on, and the index of the value it takes:
        /// -1 for an escaped percent sign or a placeholder of the other kind, which stays as it is written.
        /// </summary>
        bool Next(ref int start, ref int used, out int end, out int index)
        {
            for (; (start = Template.IndexOf('%', start)) >= 0; start++)
            {
                end = EndOfMatch(Template, start, out var position);
                if (end == start)
                    continue;
                index =
                    position == Escape || (position > 0) != Positional ? -1
                    : Positional ? position - 1
                    : used++;
                return true;
            }
            (end, index) = (0, -1);
            return false;
        }

        static void Write(Span<char> text, ref int length, ReadOnlySpan<char> part)
        {
            if (!text.IsEmpty)
                part.CopyTo(text[length..]);
            length += part.Length;
        }
    }

    /// <summary>
    /// Where the placeholder or escape that begins at the percent sign at <paramref name="start"/> ends; at the start
    /// for a lone percent sign. <paramref name="position"/> is its number, <see cref="Unnumbered"/> or
    /// <see cref="Escape"/>.
    /// </summary>
    static int EndOfMatch(string text, int start, out int position)
    {
        position = Escape;
        var at = start + 1;
        if (CharAt(text, at) == '%')
            return at + 1;
        position = Unnumbered;
        if (CharAt(text, at) is >= '1' and <= '9')
        {
            var digits = CharAt(text, at + 1) is >= '0' and <= '9' ? 2 : 1;
            if (CharAt(text, at + digits) != '$')
                return start;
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
        return kind == 0 ? start : at + kind;
    }

    static char CharAt(string text, int index) => index < text.Length ? text[index] : '\0';
}
