namespace Orvantis.Engine.Text;

/// <summary>
/// Common Chinese words of two to four characters, in Traditional and Simplified script, that a line keeps whole:
/// "存檔" and "勝利" read as one thing and look broken when their halves stand on two lines. A run of Chinese is read
/// from its start, taking the longest word the list has at each character and a single character where it has none.
/// </summary>
internal static class ChineseWords
{
    const int Longest = 4;
    const string ResourceName = "Orvantis.Engine.Text.ChineseWords.txt";

    // The list is built into the engine beside this file: each block in Traditional script, then the Simplified
    // forms that differ from it, the words parted by blanks.
    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Words = new HashSet<string>(
        Read().Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries),
        StringComparer.Ordinal
    ).GetAlternateLookup<ReadOnlySpan<char>>();

    public static bool Contains(ReadOnlySpan<char> word) => Words.Contains(word);

    /// <summary>Takes away the line starts that would split a word of the list.</summary>
    public static void KeepWhole(Span<TextLayout.Letter> letters)
    {
        Span<char> word = stackalloc char[Longest];
        for (var i = 0; i < letters.Length; )
        {
            var length = WordAt(letters[i..], word);
            for (var j = i + 1; j < i + length; j++)
                letters[j].MayStartLine = false;
            i += length;
        }
    }

    /// <returns>The length of the longest word of the list at the start of the letters, or 1.</returns>
    static int WordAt(ReadOnlySpan<TextLayout.Letter> letters, Span<char> word)
    {
        var run = 0;
        while (run < Math.Min(Longest, letters.Length) && IsChinese(letters[run].Codepoint))
            word[run] = (char)letters[run++].Codepoint;
        for (var length = run; length > 1; length--)
            if (Words.Contains(word[..length]))
                return length;
        return 1;
    }

    static string Read()
    {
        using var stream = typeof(ChineseWords).Assembly.GetManifestResourceStream(ResourceName)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    static bool IsChinese(int codepoint) => codepoint is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF);
}
