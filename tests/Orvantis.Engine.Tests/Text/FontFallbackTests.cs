namespace Orvantis.Engine.Tests;

public sealed class FontFallbackTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData('直', "ja-JP", "Noto Sans CJK JP")]
    [InlineData('直', "ko-KR", "Noto Sans CJK KR")]
    [InlineData('直', "zh-CN", "Noto Sans CJK SC")]
    [InlineData('直', "zh-TW", "Noto Sans CJK TC")]
    [InlineData('Ⅰ', "ja-JP", "Noto Serif CJK JP")]
    [InlineData('Ⅻ', "zh-TW", "Noto Serif CJK TC")]
    [InlineData('Ⅲ', "ko-KR", "Noto Serif CJK KR")]
    public void A_han_character_or_numeral_is_drawn_in_the_readers_own_regional_face(
        char letter,
        string language,
        string family
    )
    {
        if (!OperatingSystem.IsLinux())
            return;
        Font.Language = language;

        Assert.Equal(family, Font.Default.FaceFor(letter).Family);
        Assert.Empty(_app.Logged);
    }

    [Fact]
    public void Every_weight_draws_a_line_of_each_language_of_the_game()
    {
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

    [Theory]
    [InlineData("Windows", '直', "ja-JP", "Yu Gothic UI")]
    [InlineData("Windows", '直', "zh-TW", "Microsoft JhengHei UI")]
    [InlineData("Windows", '直', "zh-Hant-HK", "Microsoft JhengHei UI")]
    [InlineData("Windows", '直', "en-US", "Microsoft YaHei UI")]
    [InlineData("Windows", 'ㄱ', "zh-CN", "Malgun Gothic")]
    [InlineData("Windows", 'Ж', "ru-RU", "Segoe UI")]
    [InlineData("Windows", 'Ⅰ', "ja-JP", "Yu Mincho")]
    [InlineData("Windows", 'Ⅰ', "en-US", "Segoe UI")]
    [InlineData("MacOS", 'Ⅱ', "ko-KR", "AppleMyungjo")]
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

    [Fact]
    public void Every_region_is_still_tried_when_the_readers_own_lacks_a_character()
    {
        var families = SystemFallbacks.Families(FontSystem.Windows, '直', "ko-KR").ToList();

        Assert.Equal("Malgun Gothic", families[0]);
        Assert.Contains("Yu Gothic UI", families);
        Assert.Contains("Microsoft JhengHei", families);
    }
}
