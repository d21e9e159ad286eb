namespace Orvantis.Engine.Text;

/// <summary>
/// Where a line may end. Latin and Korean break between words. Chinese breaks between characters, keeping the common
/// words of <see cref="ChineseWords"/> whole; Japanese between phrases, keeping a katakana word, a short kanji compound
/// and a word's closing kana together. Nowhere does a figure
/// part from the counter or unit after it, nor a line start on a closing mark or end on an opening one.
/// </summary>
internal static class LineBreaks
{
    const string NeverFirst =
        "、。，．・：；？！ー～…‥）〕］｝〉》」』】％々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ”’.,:;!?)]}%»";
    const string NeverLast = "（〔［｛〈《「『【“‘([{$￥«";

    /// <summary>Japanese that a phrase may end on, so that the kana after it may start a line.</summary>
    const string PhraseEnd = "、。，．！？";

    /// <summary>Kana that, alone between two kanji, are a particle and so end a phrase; any other joins a compound verb.</summary>
    const string Particles = "のにをはがへとでもやか";

    const string Opening = "「『《〈【“";
    const string Closing = "」』》〉】”";

    /// <summary>A name in brackets this long or shorter holds together, as a button's or a place's does.</summary>
    const int QuotedLength = 6;

    /// <summary>A kanji compound this long or shorter is one word; a longer one may break, but not one from an end.</summary>
    const int CompoundLength = 4;

    /// <summary>Space that a line may end on, and that then takes no room.</summary>
    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or '\n' or '\r' or '\u3000' or '\u200B';

    /// <summary>Holds the letters on each side of it on one line, as between the figures and units of "2日7時間".</summary>
    public const char WordJoiner = '\u2060';

    public static bool Allowed(int before, int after)
    {
        if (before == WordJoiner || after == WordJoiner)
            return false;
        if (IsSpace(after))
            return false;
        // French sets a space before these marks, and they must still not start a line.
        if (IsSpace(before))
            return after is not ('!' or '?' or ':' or ';' or '»' or '%');
        if (before is '-' or '–' or '—')
            return after <= char.MaxValue && char.IsLetter((char)after);
        return (IsIdeographic(before) || IsIdeographic(after)) && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before);
    }

    /// <summary>
    /// Marks where each letter may start a line: <see cref="TextLayout.Letter.MayCut"/> where the two characters allow
    /// it, and <see cref="TextLayout.Letter.MayStartLine"/> where the words around it allow it too.
    /// </summary>
    /// <returns>Whether the text has any Chinese or Japanese, and whether it has kana and so is Japanese.</returns>
    public static (bool EastAsian, bool Japanese) Mark(Span<TextLayout.Letter> letters)
    {
        var (eastAsian, japanese) = (false, false);
        foreach (ref var letter in letters)
        {
            eastAsian |= IsIdeographic(letter.Codepoint);
            japanese |= IsKana(letter.Codepoint);
        }
        var (compoundStart, compoundEnd) = (0, 0);
        for (var i = 1; i < letters.Length; i++)
        {
            var (before, after) = (letters[i - 1].Codepoint, letters[i].Codepoint);
            ref var letter = ref letters[i];
            if (japanese && i >= compoundEnd && IsHan(before) && IsHan(after))
            {
                (compoundStart, compoundEnd) = (i - 1, i + 1);
                while (compoundEnd < letters.Length && IsHan(letters[compoundEnd].Codepoint))
                    compoundEnd++;
            }
            letter.MayCut = Allowed(before, after);
            letter.MayStartLine = letter.MayCut;
            if (!letter.MayCut)
                continue;
            if (IsSpace(before) && i > 1)
            {
                var word = letters[i - 2].Codepoint;
                // « Recherche » holds together, and so does 9 公里.
                letter.MayStartLine = word != '«' && !(IsDigit(word) && IsIdeographic(after));
                continue;
            }
            if (!eastAsian)
                continue;
            letter.MayStartLine = !Binds(letters, i, japanese, compoundEnd - compoundStart, i - compoundStart);
        }
        if (eastAsian && !japanese)
            ChineseWords.KeepWhole(letters);
        if (eastAsian)
            HoldQuotedNames(letters);
        return (eastAsian, japanese);
    }

    /// <summary>Whether the characters either side of a break that they allow still belong to one word.</summary>
    /// <param name="compound">The length of the run of kanji the break is in, and where in it.</param>
    static bool Binds(Span<TextLayout.Letter> letters, int i, bool japanese, int compound, int intoCompound)
    {
        var (before, after) = (letters[i - 1].Codepoint, letters[i].Codepoint);
        // A figure and its counter or unit: 1基, 12,500人, 3つ; and an ordinal: 第3.
        if ((IsDigit(before) && (IsHan(after) || IsKana(after))) || (before == '第' && IsDigit(after)))
            return true;
        if (!japanese)
            return false;
        if (IsKatakana(before) && IsKatakana(after))
            return true;
        // A word's closing kana and the particles after it.
        if (IsHiragana(after))
            return !IsIn(PhraseEnd, before);
        // 切り替わる is one verb; 表示に切り is two words.
        if (IsHiragana(before) && IsHan(after))
            return i > 1 && IsHan(letters[i - 2].Codepoint) && !IsIn(Particles, before);
        return IsHan(before)
            && IsHan(after)
            && (compound <= CompoundLength || intoCompound < 2 || compound - intoCompound < 2);
    }

    static void HoldQuotedNames(Span<TextLayout.Letter> letters)
    {
        for (var open = 0; open < letters.Length; open++)
        {
            var kind = Opening.IndexOf((char)Math.Min(letters[open].Codepoint, char.MaxValue));
            if (kind < 0)
                continue;
            var close = open + 1;
            while (
                close < letters.Length
                && close - open <= QuotedLength + 1
                && letters[close].Codepoint != Closing[kind]
                && !IsSpace(letters[close].Codepoint)
            )
                close++;
            if (close - open > QuotedLength + 1 || close == letters.Length || letters[close].Codepoint != Closing[kind])
                continue;
            for (var i = open + 1; i <= close; i++)
                letters[i].MayStartLine = false;
            open = close;
        }
    }

    /// <summary>A mark that closes what is before it and so may not start a line.</summary>
    public static bool IsClosingMark(int codepoint) => IsIn(NeverFirst, codepoint) && !IsKana(codepoint);

    public static bool IsIdeographic(int codepoint) =>
        codepoint
            is (>= 0x2E80 and <= 0x312F)
                or (>= 0x3190 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFFEF)
                or (>= 0x20000 and <= 0x3FFFF);

    static bool IsHan(int codepoint) =>
        codepoint
            is '々'
                or '〆'
                or '〇'
                or (>= 0x3400 and <= 0x4DBF)
                or (>= 0x4E00 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0x20000 and <= 0x3FFFF);

    static bool IsHiragana(int codepoint) => codepoint is >= 0x3041 and <= 0x309F;

    /// <summary>Katakana with its long-vowel mark and the middle dot that joins the words of a name.</summary>
    static bool IsKatakana(int codepoint) =>
        codepoint is (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    static bool IsKana(int codepoint) =>
        (IsHiragana(codepoint) || IsKatakana(codepoint)) && codepoint is not ('・' or 'ー' or '゠');

    static bool IsDigit(int codepoint) => codepoint is (>= '0' and <= '9') or (>= '０' and <= '９');

    static bool IsIn(string set, int codepoint) => codepoint <= char.MaxValue && set.Contains((char)codepoint);
}
