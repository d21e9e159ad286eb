using System.Text.RegularExpressions;

namespace Orvantis.Model.Text;

/// <summary>A made-up translation that is readable, plainly not English, and as long as a wordy language.</summary>
public static partial class PseudoLanguage
{
    const string Plain = "aeiouyAEIOUYcnCN";
    const string Accented = "àéîöüýÀÉÎÖÜÝçñÇÑ";
    const int LettersPerPad = 2;

    /// <summary>Placeholders, tags and escapes are matched so as to be skipped.</summary>
    [GeneratedRegex(@"%[0-9$.]*(?:[%@df]|lu)|<[^>]*>|\\n|@time|(?<word>[A-Za-z]+)")]
    private static partial Regex Pieces { get; }

    public static string Translate(string text) =>
        $"[{Pieces.Replace(text, piece => piece.Groups["word"].Success ? Disguise(piece.Value) : piece.Value)}]";

    public static string Reveal(string text) =>
        string.Concat(
            text.Where(letter => letter is not ('[' or ']' or 'ë' or 'Ë'))
                .Select(letter => Accented.IndexOf(letter) is >= 0 and var i ? Plain[i] : letter)
        );

    static string Disguise(string word) =>
        string.Concat(word.Select(letter => Plain.IndexOf(letter) is >= 0 and var i ? Accented[i] : letter))
        + new string('ë', word.Length / LettersPerPad);
}
