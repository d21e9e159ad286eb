using System.Globalization;
using System.Text;

namespace Kestrune;

public static partial class Json
{
    /// <summary>Reads the first value of a text. Commas are optional, and nothing in the text makes it throw.</summary>
    sealed class Parser(string text)
    {
        const string WordBreaks = "{}[],:\"";
        const char End = '\0';

        // Stands for a word that is no value, which spoils the array around it where a null would not.
        static readonly object Unreadable = new();

        int _position;
        int _depth;
        bool _tooDeep;

        public object? Parse() => ReadValue() is var value && value != Unreadable && !_tooDeep ? value : null;

        object? ReadValue()
        {
            switch (Peek())
            {
                case '{' or '[' when _depth >= MaxDepth:
                    (_tooDeep, _position) = (true, text.Length);
                    return Unreadable;
                case '{' or '[':
                    _depth++;
                    object? nested = text[_position++] == '{' ? ReadObject() : ReadArray();
                    _depth--;
                    return nested;
                case '"':
                    return ReadText();
                case '}' or ']' or ',' or ':':
                    _position++;
                    return null;
                case '-' or (>= '0' and <= '9'):
                    return ToNumber(ReadWord());
                default:
                    return ReadWord() switch
                    {
                        "true" => true,
                        "false" => false,
                        "null" => null,
                        _ => Unreadable,
                    };
            }
        }

        Dictionary<string, object?>? ReadObject()
        {
            Dictionary<string, object?> entries = [];
            while (!Closes('}'))
            {
                if (Peek() != '"')
                    return null;
                var key = ReadText();
                var value = Take(':') ? ReadValue() : Unreadable;
                if (value == Unreadable)
                    return null;
                entries[key] = value;
            }
            return entries;
        }

        List<object?>? ReadArray()
        {
            List<object?> items = [];
            while (!Closes(']'))
            {
                var value = ReadValue();
                if (value == Unreadable)
                    return null;
                items.Add(value);
            }
            return items;
        }

        string ReadText()
        {
            var result = new StringBuilder();
            _position++;
            while (_position < text.Length && text[_position++] is not '"' and var unit)
            {
                if (unit != '\\')
                    result.Append(unit);
                else if (_position < text.Length)
                    result.Append(ReadEscape());
            }
            return result.ToString();
        }

        char? ReadEscape() =>
            text[_position++] switch
            {
                ('"' or '\\' or '/') and var same => same,
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                'u' => ReadCodeUnit(),
                _ => null,
            };

        char? ReadCodeUnit()
        {
            const int Digits = 4;
            if (
                _position + Digits > text.Length
                || !ushort.TryParse(text.AsSpan(_position, Digits), NumberStyles.AllowHexSpecifier, null, out var unit)
            )
                return null;
            _position += Digits;
            return (char)unit;
        }

        string ReadWord()
        {
            var start = _position;
            while (
                _position < text.Length && !char.IsWhiteSpace(text[_position]) && !WordBreaks.Contains(text[_position])
            )
                _position++;
            return text[start.._position];
        }

        static object ToNumber(string word)
        {
            var invariant = CultureInfo.InvariantCulture;
            if (word.AsSpan().ContainsAny(".eE"))
                return double.TryParse(word, NumberStyles.Float, invariant, out var real) ? real : 0.0;
            return long.TryParse(word, invariant, out var whole) ? whole : 0L;
        }

        bool Closes(char bracket)
        {
            while (Take(',')) { }
            return Take(bracket);
        }

        bool Take(char expected)
        {
            var found = Peek() == expected;
            _position += found ? 1 : 0;
            return found;
        }

        char Peek()
        {
            while (_position < text.Length && char.IsWhiteSpace(text[_position]))
                _position++;
            return _position < text.Length ? text[_position] : End;
        }
    }
}
