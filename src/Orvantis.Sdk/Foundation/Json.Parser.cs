using System.Globalization;
using System.Text;

namespace Kestrune;

public static partial class Json
{
    /// <summary>Reads the first value of a text. Commas are optional, and nothing in the text makes it throw.</summary>
    public sealed class Parser
    {
        const string WordBreaks = "{}[],:\"";
        const char End = '\0';

        // Stands for a word that is no value, which spoils the array around it where a null would not.
        static readonly object Unreadable = new();

        readonly string _text;
        int _position;
        int _depth;
        bool _tooDeep;

        Parser(string jsonString) => _text = jsonString;

        /// <summary>What the reader meets next.</summary>
        public enum TOKEN
        {
            NONE,
            CURLY_OPEN,
            CURLY_CLOSE,
            SQUARED_OPEN,
            SQUARED_CLOSE,
            COLON,
            COMMA,
            STRING,
            NUMBER,
            TRUE,
            FALSE,
            NULL,
        }

        /// <summary>The first value of the text, or null when it is malformed; what follows it is ignored.</summary>
        public static object? Parse(string jsonString) => new Parser(jsonString).ParseValue();

        object? ParseValue() =>
            ParseByToken(NextToken()) is var value && value != Unreadable && !_tooDeep ? value : null;

        /// <summary>
        /// Looks at what comes next. A closing bracket, a comma and a word are taken with the look; what opens a value
        /// is left for the step that reads it.
        /// </summary>
        TOKEN NextToken()
        {
            switch (Peek())
            {
                case End:
                    return TOKEN.NONE;
                case '{':
                    return TOKEN.CURLY_OPEN;
                case '[':
                    return TOKEN.SQUARED_OPEN;
                case ':':
                    return TOKEN.COLON;
                case '"':
                    return TOKEN.STRING;
                case '-' or (>= '0' and <= '9'):
                    return TOKEN.NUMBER;
                case ('}' or ']' or ',') and var taken:
                    _position++;
                    return taken switch
                    {
                        '}' => TOKEN.CURLY_CLOSE,
                        ']' => TOKEN.SQUARED_CLOSE,
                        _ => TOKEN.COMMA,
                    };
                default:
                    return ReadWord() switch
                    {
                        "true" => TOKEN.TRUE,
                        "false" => TOKEN.FALSE,
                        "null" => TOKEN.NULL,
                        _ => TOKEN.NONE,
                    };
            }
        }

        // A word that is no value, or the end of the text, spoils what holds it.
        object? ParseByToken(TOKEN token)
        {
            switch (token)
            {
                case TOKEN.CURLY_OPEN or TOKEN.SQUARED_OPEN when _depth >= MaxDepth:
                    (_tooDeep, _position) = (true, _text.Length);
                    return Unreadable;
                case TOKEN.CURLY_OPEN or TOKEN.SQUARED_OPEN:
                    _depth++;
                    object? nested = _text[_position++] == '{' ? ReadObject() : ReadArray();
                    _depth--;
                    return nested;
                case TOKEN.STRING:
                    return ReadText();
                case TOKEN.NUMBER:
                    return ToNumber(ReadWord());
                case TOKEN.COLON:
                    _position++;
                    return null;
                case TOKEN.TRUE or TOKEN.FALSE:
                    return token == TOKEN.TRUE;
                case TOKEN.NONE:
                    return Unreadable;
                default:
                    return null;
            }
        }

        object? ReadValue() => ParseByToken(NextToken());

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
            while (_position < _text.Length && _text[_position++] is not '"' and var unit)
            {
                if (unit != '\\')
                    result.Append(unit);
                else if (_position < _text.Length)
                    result.Append(ReadEscape());
            }
            return result.ToString();
        }

        char? ReadEscape() =>
            _text[_position++] switch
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
                _position + Digits > _text.Length
                || !ushort.TryParse(_text.AsSpan(_position, Digits), NumberStyles.AllowHexSpecifier, null, out var unit)
            )
                return null;
            _position += Digits;
            return (char)unit;
        }

        string ReadWord()
        {
            var start = _position;
            while (
                _position < _text.Length
                && !char.IsWhiteSpace(_text[_position])
                && !WordBreaks.Contains(_text[_position])
            )
                _position++;
            return _text[start.._position];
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
            while (_position < _text.Length && char.IsWhiteSpace(_text[_position]))
                _position++;
            return _position < _text.Length ? _text[_position] : End;
        }
    }
}
