/*
 * Checks which font face is chosen for a character, given the reader's language, the script and
 * the operating system. Two tests lay out text with the fonts installed on Linux and return early
 * elsewhere. The tests of SystemFallbacks compare only lists of family names, so they cover
 * Windows and macOS from any machine. Font.Language is shared static state and has to be set
 * before the text is measured or a face is asked for.
 */
namespace Orvantis.Engine.Tests;

public sealed class FontFallbackTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("ja-JP", "Noto Sans CJK JP")]
    [InlineData("ko-KR", "Noto Sans CJK KR")]
    [InlineData("zh-CN", "Noto Sans CJK SC")]
    [InlineData("zh-TW", "Noto Sans CJK TC")]
    public void A_han_character_is_drawn_in_the_readers_own_regional_face(string language, string family)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Font.Language = language;

        // Chinese, Japanese and Korean share the code point of this character but draw it
        // differently, so only the language can decide between the four faces.
        Assert.Equal(family, Font.Default.FaceFor('直').Family);
        Assert.Empty(_app.Logged);
    }

    [Theory]
    [InlineData("レベルIVの施設", "ja-JP", "IV", "Noto Serif CJK JP")]
    [InlineData("레벨 I 시설을 레벨 XII로", "ko-KR", "IXII", "Noto Serif CJK KR")]
    [InlineData("等級III (Fe)", "zh-TW", "III", "Noto Serif CJK TC")]
    [InlineData("AI와 CO2, 레벨 X", "ko-KR", "", null)]
    public void A_roman_numeral_among_their_characters_is_drawn_in_a_serif_face_where_i_is_no_bar(
        string text,
        string language,
        string numerals,
        string? serif
    )
    {
        if (!OperatingSystem.IsLinux())
            return;
        Font.Language = language;

        // The box is far wider than the text.
        var letters = new TextLayout().Update(text, new TextStyle(Font.Default, 20), new(1000, 100)).Letters.ToArray();
        var inSerif = letters.Where(letter => letter.Face.Family.Contains("Serif", StringComparison.Ordinal)).ToList();

        Assert.Equal(numerals, string.Concat(inSerif.Select(letter => (char)letter.Codepoint)));
        // With no serif letters this passes without comparing, which is why the last row can give
        // null as its family.
        Assert.All(inSerif, letter => Assert.Equal(serif, letter.Face.Family));
        Assert.Empty(_app.Logged);
    }

    [Fact]
    public void Every_weight_draws_a_line_of_each_language_of_the_game()
    {
        // The line mixes Latin with accents, Cyrillic, kana, Hangul and both forms of Chinese.
        // Measuring it is enough, since a glyph that no font has is written to the log, which must
        // stay empty.
        const string line =
            "Fresh air! Воздух ¿Aire? Ar ação Aria più Air à l'été Lüftchen Hava ığİş 空気を 공기 空气 空氣";
        foreach (var file in Directory.GetFiles(Assets.PathOf("fonts"), "*.ttf"))
        {
            foreach (var language in new[] { "en-US", "ru-RU", "ja-JP", "ko-KR", "zh-CN", "zh-TW" })
            {
                Font.Language = language;
                TextLayout.Measure(line, new TextStyle(Font.Load(Path.GetFileName(file)), 10));
            }
        }

        Assert.Empty(_app.Logged);
    }

    /// <summary>
    /// The script comes before the language where it settles the matter: a Hangul letter gets the
    /// Korean face even for a Chinese reader. Han characters and shared marks such as the full stop
    /// follow the reader's language, and an English reader gets the Simplified Chinese face.
    /// </summary>
    [Theory]
    [InlineData("Windows", '直', "ja-JP", "Yu Gothic UI")]
    [InlineData("Windows", '直', "zh-TW", "Microsoft JhengHei UI")]
    [InlineData("Windows", '直', "zh-Hant-HK", "Microsoft JhengHei UI")]
    [InlineData("Windows", '直', "en-US", "Microsoft YaHei UI")]
    [InlineData("Windows", 'ㄱ', "zh-CN", "Malgun Gothic")]
    [InlineData("Windows", 'Ж', "ru-RU", "Segoe UI")]
    [InlineData("MacOS", '直', "ko-KR", "Apple SD Gothic Neo")]
    [InlineData("MacOS", '直', "zh-CN", "PingFang SC")]
    [InlineData("MacOS", 'カ', "en-US", "Hiragino Sans")]
    [InlineData("MacOS", '。', "zh-TW", "PingFang TC")]
    public void Windows_and_macOS_try_their_own_faces_for_the_script_and_language_first(
        string system,
        char letter,
        string language,
        string family
    ) => Assert.Equal(family, SystemFallbacks.Families(Enum.Parse<FontSystem>(system), letter, language).First());

    /// <summary>
    /// The same lookup with serif set leads to other families, though the letter itself is plain
    /// Latin and only the language tells the region.
    /// </summary>
    [Theory]
    [InlineData("Windows", "ja-JP", "Yu Mincho")]
    [InlineData("MacOS", "ko-KR", "AppleMyungjo")]
    [InlineData("Windows", "zh-TW", "PMingLiU")]
    public void A_numeral_asks_windows_and_macos_for_the_serif_face_of_the_readers_region(
        string system,
        string language,
        string family
    ) =>
        Assert.Equal(
            family,
            SystemFallbacks.Families(Enum.Parse<FontSystem>(system), 'I', language, serif: true).First()
        );

    [Fact]
    public void Every_region_is_still_tried_when_the_readers_own_lacks_a_character()
    {
        // The reader's language decides the order of the families and does not narrow the list, so
        // Japanese and Traditional Chinese faces still follow the Korean one.
        var families = SystemFallbacks.Families(FontSystem.Windows, '直', "ko-KR").ToList();

        Assert.Equal("Malgun Gothic", families[0]);
        Assert.Contains("Yu Gothic UI", families);
        Assert.Contains("Microsoft JhengHei", families);
    }
}
