using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvantis.Model.Text;

/// <summary>
/// A Korean particle takes one form after a word that ends in a consonant and another after a vowel, so a text written
/// around a placeholder gives both ("%@을(를)"), and the form is chosen here once the word is filled in: by the final
/// consonant of its last syllable, and for (으)로 by whether that consonant is ㄹ. Figures, numerals, Latin letters and
/// initials are judged by how they are read aloud.
/// </summary>
public static partial class KoreanParticles
{
    /// <summary>The text with every paired particle in the form that the word before it asks.</summary>
    public static string Resolve(string text) =>
        text.Contains('(')
            ? Paired.Replace(text, match => Choose(match.Groups["before"].Value, match.Groups["particle"].Value))
            : text;

    static string Choose(string before, string particle)
    {
        var ending = Ending(before);
        return before
            + particle switch
            {
                "이(가)" => ending is Final.None ? "가" : "이",
                "을(를)" => ending is Final.None ? "를" : "을",
                "은(는)" => ending is Final.None ? "는" : "은",
                "와(과)" or "과(와)" => ending is Final.None ? "와" : "과",
                "아(야)" => ending is Final.None ? "야" : "아",
                "(이)" => ending is Final.None ? "" : "이",
                _ => ending is Final.Other ? "으로" : "로",
            };
    }

    enum Final
    {
        None,
        Rieul,
        Other,
    }

    // The letter that decides, with closing quotes and brackets passed over.
    static Final Ending(string before)
    {
        var word = before.TrimEnd('"', '\'', '”', '’', '」', '』', ')', ']', '》', '〉', ' ');
        if (word.Length == 0)
            return Final.None;
        var last = word[^1];
        if (last is >= '가' and <= '힣')
            return ((last - '가') % 28) switch
            {
                0 => Final.None,
                8 => Final.Rieul,
                _ => Final.Other,
            };
        if (char.IsAsciiDigit(last))
            return Digit(word);
        // The numeral characters Ⅰ to Ⅻ of levels are read as the figures they stand for.
        if (last is >= '\u2160' and <= '\u216B')
            return Digit((last - '\u2160' + 1).ToString(CultureInfo.InvariantCulture));
        if (char.IsAsciiLetter(last))
            return Letter(word);
        return Final.None;
    }

    // A figure is read by its last digit that is not zero; one that ends in zeros, by the power of ten that they
    // make (십, 백, 천, 만), and each of those ends in a consonant, as does 영.
    static Final Digit(string word)
    {
        var digits = word.Reverse().TakeWhile(c => char.IsAsciiDigit(c) || c == ',').Where(char.IsAsciiDigit);
        return digits.First() switch
        {
            '2' or '4' or '5' or '9' => Final.None,
            '1' or '7' or '8' => Final.Rieul,
            _ => Final.Other,
        };
    }

    // Initials are read letter by letter (엘, 엠, 엔 end in a consonant); a word, by its last sound in English.
    static Final Letter(string word)
    {
        var letters = word.Reverse().TakeWhile(char.IsAsciiLetter).Reverse().ToArray();
        var last = letters[^1];
        if (letters.Length == 1 || letters.All(char.IsAsciiLetterUpper))
            return char.ToUpperInvariant(last) switch
            {
                'L' => Final.Rieul,
                'M' or 'N' => Final.Other,
                _ => Final.None,
            };
        return char.ToLowerInvariant(last) switch
        {
            'l' => Final.Rieul,
            'b' or 'c' or 'd' or 'g' or 'k' or 'm' or 'n' or 'p' or 't' => Final.Other,
            _ => Final.None,
        };
    }

    [GeneratedRegex(
        @"(?<before>[^\s(]*)(?<particle>이\(가\)|을\(를\)|은\(는\)|와\(과\)|과\(와\)|아\(야\)|\(으\)로|\(이\)(?=[라란였인다]))"
    )]
    private static partial Regex Paired { get; }
}
