namespace Orvantis.Engine.Text;

/// <summary>
/// Where a line may end. Latin and Korean break between words. Chinese breaks between characters, keeping the common
/// words of <see cref="ChineseWords"/> whole; Japanese between phrases, keeping a katakana word, a short kanji compound,
/// a short term of kanji and katakana, a noun with its count, and a word's closing kana together. Nowhere does a figure
/// part from the counter or unit after it, nor a line start on a closing mark or end on an opening one. A short quote
/// (a button's name, „a few words“) is held whole where it fits on a line, see <see cref="TextLayout.Letter.Held"/>.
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

    /// <summary>Kana that end a phrase when a word of <see cref="KanaWords"/> follows them.</summary>
    const string PhraseParticles = "はがにでともへて";

    /// <summary>Kana that end a verb or an adjective, and so a word, where a word of <see cref="KanaWords"/> follows.</summary>
    const string WordEnds = "るすうくたいだ";

    /// <summary>The first two kana of common words written in kana, which start a phrase of their own.</summary>
    static readonly string[] KanaWords = (
        "いま いる いた いな いく いけ ある あり あっ あま ない なく なっ なる なり なれ でき くだ もの こと とこ とき ため よう よく もう まだ また "
        + "すぐ とて さら すべ ほぼ ほか ほと これ それ この その ここ そこ どこ どう どの おり おく みる みて みま くる まず まっ まる ずっ やが ふさ すば いろ さま たく ぜひ きっ しっ ゆっ はっ ちょ すこ いつ だれ なに わか おも"
    ).Split(' ');

    const string Opening = "「『《〈【“„«";
    const string Closing = "」』》〉】”“»";

    /// <summary>Small kana, which end no word: フッ素 is one.</summary>
    const string SmallKatakana = "ァィゥェォッャュョヮヵヶ";

    /// <summary>A name in brackets this long or shorter holds together where it fits, as a button's or a place's does.</summary>
    const int QuotedLength = 16;

    /// <summary>A quote of this many words or fewer holds together where it fits: „Bau beschleunigen“.</summary>
    const int QuotedWords = 4;

    const int QuotedLetters = 40;

    /// <summary>A kanji compound and the katakana word after it this long or shorter are one term: 文化ポイント.</summary>
    const int MixedTermLength = 8;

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
    /// <param name="quotes">Takes the first and last letter of each short quote, which holds where it fits.</param>
    /// <returns>Whether the text has any Chinese or Japanese, and whether it has kana and so is Japanese.</returns>
    public static (bool EastAsian, bool Japanese) Mark(
        Span<TextLayout.Letter> letters,
        List<(int Open, int Close)> quotes
    )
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
            letter.MayFill = letter.MayCut;
            letter.MayFillKana = letter.MayCut;
            if (!letter.MayCut)
                continue;
            if (IsSpace(before) && i > 1)
            {
                var word = letters[i - 2].Codepoint;
                // « Recherche » holds together, and so does 9 公里.
                letter.MayStartLine = word != '«' && !(IsDigit(word) && IsIdeographic(after));
                letter.MayFill = letter.MayStartLine;
                letter.MayFillKana = letter.MayStartLine;
                continue;
            }
            if (!eastAsian)
                continue;
            letter.MayStartLine = !Binds(letters, i, japanese, compoundEnd - compoundStart, i - compoundStart);
            letter.MayFill = letter.MayStartLine || (japanese && PartsKana(letters, i));
            // A word of kana parts with two of its kana on each side: 進みま|しょう, never 生き|ていた nor 何であ|れ、.
            letter.MayFillKana =
                letter.MayFill
                || (
                    japanese
                    && i > 1
                    && i + 1 < letters.Length
                    && IsHiragana(letters[i - 2].Codepoint)
                    && IsHiragana(before)
                    && IsHiragana(after)
                    && IsHiragana(letters[i + 1].Codepoint)
                );
        }
        if (eastAsian && !japanese)
            ChineseWords.KeepWhole(letters);
        FindQuotes(letters, quotes);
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
        // A noun and its count: 木1本分.
        if (IsHan(before) && IsDigit(after))
            return true;
        // The words of a long name part after their dot.
        if (before == '・')
            return false;
        if (IsKatakana(before) && IsKatakana(after))
            return true;
        // フッ素, and a katakana word with the one kanji that ends it: ガス田, アメリカ人.
        if (IsKatakana(before) && IsHan(after))
            return IsIn(SmallKatakana, before) || i + 1 == letters.Length || !IsHan(letters[i + 1].Codepoint);
        if (IsHan(before) && IsKatakana(after))
            return IsMixedTerm(letters, i);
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

    /// <summary>
    /// Whether a run of kana parts between two words at <paramref name="i"/>: after を, or where a verb or a word of
    /// its own follows a particle or the end of a word (生きては|いません, 地球に|よく, 作り出す|ことも).
    /// </summary>
    static bool PartsKana(Span<TextLayout.Letter> letters, int i)
    {
        var (before, after) = (letters[i - 1].Codepoint, letters[i].Codepoint);
        if (!IsHiragana(before) || !IsHiragana(after))
            return false;
        if (before == 'を')
            return true;
        if (!IsIn(PhraseParticles, before) && !IsIn(WordEnds, before))
            return false;
        Span<char> next = stackalloc char[2];
        for (var k = 0; k < 2; k++)
            next[k] = i + k < letters.Length ? (char)Math.Min(letters[i + k].Codepoint, char.MaxValue) : ' ';
        foreach (var word in KanaWords)
            if (next.SequenceEqual(word))
                return true;
        return false;
    }

    /// <summary>Whether a short kanji compound and the katakana word after it, split at <paramref name="i"/>, are one term.</summary>
    static bool IsMixedTerm(Span<TextLayout.Letter> letters, int i)
    {
        var (kanji, katakana) = (1, 1);
        while (i - kanji > 0 && IsHan(letters[i - kanji - 1].Codepoint))
            kanji++;
        while (i + katakana < letters.Length && IsKatakana(letters[i + katakana].Codepoint))
        {
            if (letters[i + katakana].Codepoint == '・')
                break;
            katakana++;
        }
        return kanji <= CompoundLength && kanji + katakana <= MixedTermLength;
    }

    /// <summary>Finds the short quotes: a name in brackets without a space, or a few words in quotation marks.</summary>
    static void FindQuotes(Span<TextLayout.Letter> letters, List<(int Open, int Close)> quotes)
    {
        quotes.Clear();
        for (var open = 0; open < letters.Length; open++)
        {
            var kind = Opening.IndexOf((char)Math.Min(letters[open].Codepoint, char.MaxValue));
            if (kind < 0)
                continue;
            var (close, spaces) = (open + 1, 0);
            var brackets = IsIdeographic(letters[open].Codepoint);
            while (close < letters.Length && letters[close].Codepoint != Closing[kind])
            {
                var codepoint = letters[close].Codepoint;
                // A space beside a mark, as French sets one, parts no words.
                var parts =
                    IsSpace(codepoint)
                    && close - 1 != open
                    && !IsSpace(letters[close - 1].Codepoint)
                    && close + 1 < letters.Length
                    && letters[close + 1].Codepoint != Closing[kind];
                spaces += parts ? 1 : 0;
                if (
                    codepoint is '\n' or '\r'
                    || close - open > (brackets ? QuotedLength : QuotedLetters)
                    || spaces >= (brackets ? 1 : QuotedWords)
                )
                    break;
                close++;
            }
            if (close == letters.Length || letters[close].Codepoint != Closing[kind] || close == open + 1)
                continue;
            quotes.Add((open, close));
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
