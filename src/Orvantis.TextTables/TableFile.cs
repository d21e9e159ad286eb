/*
 * Turns the text of one table into its entries in a single forward pass. Read spells out the
 * grammar as a sequence of calls on a private Reader: a brace, then key, colon and text, then a
 * comma or the closing brace. The Reader's position is the only state they share, and it moves
 * only forward, so those calls must keep their order. Any departure from the form ends the pass
 * with the nested FormatException, whose offset TextTableGenerator turns into a place in its
 * diagnostic.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Orvantis.TextTables;

/// <summary>
/// A table as its file writes it: one JSON object from English key to text, with line comments between entries. The
/// compiler reads the file for the generator, so this is a plain reader of that one form and needs no library.
/// </summary>
internal static class TableFile
{
    /// <summary>One entry, with where its key stands in the file.</summary>
    public readonly struct Entry(string key, string value, int start, int length)
    {
        public string Key { get; } = key;
        public string Value { get; } = value;
        public int Start { get; } = start;
        public int Length { get; } = length;
    }

    /// <summary>
    /// Hides System.FormatException inside this class. The offset can equal the text's length when
    /// the input ends too early.
    /// </summary>
    public sealed class FormatException(string message, int at) : Exception(message)
    {
        public int At { get; } = at;
    }

    /// <summary>Every entry in file order, repeats included: the caller says what a repeat means.</summary>
    public static List<Entry> Read(string text)
    {
        var reader = new Reader(text);
        var entries = new List<Entry>();
        reader.Expect('{');
        // Next only peeks, so the brace is still there for Expect to take. The empty table needs
        // its own way out because the loop below demands a key first.
        if (reader.Next() == '}')
        {
            reader.Expect('}');
            reader.ExpectEnd();
            return entries;
        }
        while (true)
        {
            // Skipping first puts the start on the opening quote. The length then covers both
            // quotes and the escapes as written: the key "a\n" spans 5 characters though its value
            // has 2.
            var start = reader.Skip();
            var key = reader.String("a key");
            var length = reader.Position - start;
            reader.Expect(':');
            var value = reader.String("a text");
            entries.Add(new(key, value, start, length));
            // A comma commits the loop to another key, so a trailing comma before the closing
            // brace is an error.
            if (reader.Next() == ',')
            {
                reader.Expect(',');
                continue;
            }
            reader.Expect('}');
            reader.ExpectEnd();
            return entries;
        }
    }

    sealed class Reader(string text)
    {
        public int Position { get; private set; }

        /// <summary>Passes blanks, line breaks and comments; gives where the next token starts.</summary>
        public int Skip()
        {
            while (Position < text.Length)
            {
                var c = text[Position];
                if (c is ' ' or '\t' or '\r' or '\n' or '\uFEFF')
                    Position++;
                else if (c == '/' && Position + 1 < text.Length && text[Position + 1] == '/')
                    while (Position < text.Length && text[Position] != '\n')
                        Position++;
                else
                    break;
            }
            return Position;
        }

        /// <summary>
        /// Passes blanks and comments but leaves the mark itself unread; '\0' stands for the end of
        /// the text.
        /// </summary>
        public char Next() => Skip() < text.Length ? text[Position] : '\0';

        public void Expect(char mark)
        {
            if (Next() != mark)
                throw new FormatException($"'{mark}' was expected", Position);
            Position++;
        }

        public void ExpectEnd()
        {
            if (Skip() != text.Length)
                throw new FormatException("nothing may follow the table", Position);
        }

        public string String(string what)
        {
            if (Next() != '"')
                throw new FormatException($"{what} was expected, in double quotes", Position);
            // Keeps the opening quote's offset, so that an unfinished text is reported where it
            // begins.
            var start = Position++;
            var value = new StringBuilder();
            while (true)
            {
                // Only a raw line break ends up here; one written as an escape is two ordinary
                // characters at this point.
                if (Position >= text.Length || text[Position] == '\n')
                    throw new FormatException("a text runs on past its line", start);
                var c = text[Position++];
                if (c == '"')
                    return value.ToString();
                if (c != '\\')
                {
                    value.Append(c);
                    continue;
                }
                if (Position >= text.Length)
                    throw new FormatException("a text ends in the middle of an escape", start);
                // Position now stands just past the escaped character, so Position - 2 in the
                // errors is the backslash.
                var escaped = text[Position++];
                value.Append(
                    escaped switch
                    {
                        '"' => '"',
                        '\\' => '\\',
                        '/' => '/',
                        'b' => '\b',
                        'f' => '\f',
                        'n' => '\n',
                        'r' => '\r',
                        't' => '\t',
                        'u' => Unicode(),
                        _ => throw new FormatException($"'\\{escaped}' is not an escape", Position - 2),
                    }
                );
            }
        }

        char Unicode()
        {
            // The length is tested first because Substring would throw an exception that Holder
            // does not catch. Four hexadecimal digits reach at most FFFF, so the cast to char
            // loses nothing: 00E9 gives 233, which is 'é'.
            if (
                Position + 4 > text.Length
                || !int.TryParse(
                    text.Substring(Position, 4),
                    NumberStyles.AllowHexSpecifier,
                    CultureInfo.InvariantCulture,
                    out var code
                )
            )
                throw new FormatException("'\\u' takes four hexadecimal digits", Position - 2);
            Position += 4;
            return (char)code;
        }
    }
}
