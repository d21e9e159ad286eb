/*
 * Checks how TextLayout breaks, fits, spaces and cuts text, how it maps characters to points, and
 * how RichText reads tags. The tests measure a text first and derive the box from that width, so
 * they do not depend on the exact metrics of a font. LayOut makes a fresh layout for a given box,
 * and the results are read from its lines, letters, size and extent. The styles are variations of
 * Plain, and the scope collects the log for the test of missing glyphs.
 */
namespace Orvantis.Engine.Tests;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// Size 10 keeps the sums easy: a letter spacing of 50 percent is 5 units.
    /// </summary>
    static readonly TextStyle Plain = new(Font.Default, 10);

    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The rows give the text, a sample that sets the box width, and the expected lines joined by
    /// bars. A space or line break stays at the end of the line it closes, and such a space may
    /// hang past the edge. A run with no place to break, such as six letters o in room for four, is
    /// cut where it stops fitting. Japanese and Chinese break between phrases or words even when
    /// more characters would fit, and word joiners and no-break spaces hold their neighbours
    /// together.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("a\n\nb", "wide enough", "a\n|\n|b")]
    [InlineData("deep-space", "deep-sp", "deep-|space")]
    [InlineData("oooooo", "oooo", "oooo|oo")]
    [InlineData("火星の居住コンプレックス", "火星の居住コンプレッ", "火星の居住|コンプレックス")]
    [InlineData("ニュー・アーク", "ニュー・", "ニュー・|アーク")]
    [InlineData("新しい火星", "新しい火", "新しい|火星")]
    [InlineData("表示に切り替わります", "表示に切り替わりま", "表示に|切り替わります")]
    [InlineData("採掘場を1基建設", "採掘場を1", "採掘場を|1基建設")]
    [InlineData("探査機は無事に着きました。次へ", "探査機は無事に着きました。", "探査機は無事に|着きました。次へ")]
    [InlineData("惑星を守ります！", "惑星を守りま", "惑星を|守ります！")]
    [InlineData("請先存檔", "請先存", "請先|存檔")]
    [InlineData("你取得了勝利", "你取得了勝", "你取得了|勝利")]
    [InlineData("遊戲勝利。", "遊戲勝利", "遊戲|勝利。")]
    [InlineData("請先存檔後再離開", "請先存", "請先|存檔後|再離開")]
    [InlineData("请先存档后再离开", "请先存", "请先|存档后|再离开")]
    [InlineData("你取得了勝利與榮耀", "你取得了勝", "你取得了|勝利與榮耀")]
    [InlineData("你取得了胜利与荣耀", "你取得了胜", "你取得了|胜利与荣耀")]
    [InlineData("雲端存檔正在上傳中，請稍候再試。", "雲端存檔正在上", "雲端存檔正在|上傳中，請稍候|再試。")]
    [InlineData("严重错误：未找到任何存档文件！", "严重错误：未找", "严重错误：未|找到任何存档|文件！")]
    [InlineData("然後選擇「加速建造」。", "然後選擇「加速", "然後選擇|「加速建造」。")]
    [InlineData("海拔 9 公里", "海拔 9", "海拔 |9 公里")]
    [InlineData("进入第3阶段", "进入第3阶", "进入|第3阶段")]
    [InlineData("Sélectionnez « Recherche »", "Sélectionnez « Rech", "Sélectionnez |« Recherche »")]
    [InlineData("惑星改造計画", "惑星改造", "惑星改造|計画")]
    [InlineData("惑星改築。完", "惑星改築", "惑星改|築。完")]
    [InlineData("惑星改「造」", "惑星改造", "惑星改|「造」")]
    [InlineData("행성 개조계획", "행성 개조계", "행성 |개조계획")]
    [InlineData("残り2\u2060日\u20607\u2060時\u2060間", "残り2日7", "残り|2\u2060日\u20607\u2060時\u2060間")]
    [InlineData("Ende 1\u00a0Tg.\u00a02\u00a0Std.", "Ende 1 Tg.", "Ende |1\u00a0Tg.\u00a02\u00a0Std.")]
    [InlineData("ポイントが木1本分", "ポイントが木1本", "ポイントが|木1本分")]
    [InlineData("そのフッ素化合物", "そのフッ素化合", "その|フッ素化合物")]
    [InlineData("このガス田では", "このガス田で", "この|ガス田では")]
    [InlineData(
        "まず「新しい前哨基地を建設」をクリック",
        "まず「新しい前哨基地を建設」",
        "まず|「新しい前哨基地を建設」を|クリック"
    )]
    [InlineData("「新しい前哨基地を建設」", "「新しい前哨基地", "「新しい|前哨基地を建設」")]
    [InlineData("使える文化ポイント", "使える文化ポイン", "使える|文化ポイント")]
    [InlineData("火星のニュー・アーク", "火星のニュー・", "火星のニュー・|アーク")]
    [InlineData(
        "かつては地球によく似た星でした。そこに生きていたものは何であれ、もう生きてはいません。",
        "かつては地球によく似た星",
        "かつては地球によく|似た星でした。そこに|生きていたものは|何であれ、もう生きては|いません。"
    )]
    [InlineData(
        "ひとまず文化セクションに進みましょう。ここでは世界全体を管理し、勝利を目指します。",
        "ひとまず文化セクションに進みま",
        "ひとまず文化セクションに進みま|しょう。ここでは世界全体を|管理し、勝利を目指します。"
    )]
    [InlineData(
        "岩石から作り出すこともできます。暑い世界には逆が必要です。",
        "岩石から作り出すこと",
        "岩石から作り出す|こともできます。|暑い世界には逆が|必要です。"
    )]
    [InlineData(
        "地図上のどこかをクリックして都市を建設し、歴史に残るのにふさわしい名前を付けましょう。",
        "地図上のどこかをクリックして都",
        "地図上のどこかをクリックして|都市を建設し、歴史に残るのに|ふさわしい名前を付けましょう。"
    )]
    [InlineData(
        "Klicke jetzt hier auf „Bau beschleunigen“",
        "Klicke jetzt hier auf „Bau",
        "Klicke jetzt hier auf |„Bau beschleunigen“"
    )]
    [InlineData("Klicke „Bau beschleunigen“", "Klicke „Bau beschl", "Klicke „Bau |beschleunigen“")]
    public void Lines_break_where_the_language_allows(string text, string asWideAs, string expected)
    {
        // The extra unit keeps rounding from pushing out a text exactly as wide as the sample.
        var layout = LayOut(text, Plain, TextLayout.Measure(asWideAs, Plain).X + 1, 500);

        // The ranges are cut from the source text, so a character lost or repeated between two
        // lines would show up here.
        Assert.Equal(expected, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
    }

    [Theory]
    [InlineData("新しい都市「ニュー・アーク」が完成しました！人口は12,500人、Orvantis最大の街です。")]
    [InlineData("欢迎来到《Orvantis》！火星的人口已达到12500人……你的城市“新方舟”正在发展（第3阶段）。")]
    [InlineData("您的城市「新方舟」人口已達12,500人，是Mars上最大的城市！溫度：-63°C。")]
    [InlineData("宇宙港建設計画区域の居住コンプレックス・ファクトリー・ステーションでありがとうございました。")]
    public void East_asian_lines_fit_their_box_and_never_split_a_latin_word_or_a_number_nor_start_on_a_closing_mark(
        string text
    )
    {
        // Marks that may not open a line. The percent and degree signs are among them because they
        // belong to the figure before them.
        const string closing = "、。，．・：；？！ー…）」』》”’%°";
        // Narrower than its widest unbreakable run, a line must cut it: no run of these is wider than this one.
        var widest = TextLayout.Measure("《Orvantis》！", Plain).X;
        var total = TextLayout.Measure(text, Plain).X;
        // The widths rise in steps of 3 and stay below that of the whole text, so at least one
        // break must occur at each of them.
        for (var width = widest + 1; width < total; width += 3)
        {
            var lines = LayOut(text, Plain, width, 500).Lines;
            // The first line is left out because it starts at 0, where there is no character
            // before it to look at.
            var starts = lines.Skip(1).Select(line => line.Start).ToList();

            Assert.All(lines, line => Assert.InRange(line.Width, 0, width + 0.01f));

            Assert.NotEmpty(starts);
            Assert.All(
                starts,
                start =>
                {
                    var (before, after) = (text[start - 1], text[start]);
                    // A comma counts as part of the number before it, so 12,500 may be split
                    // neither before the comma nor between two digits.
                    Assert.False(
                        char.IsAsciiLetterOrDigit(before) && (char.IsAsciiLetterOrDigit(after) || after == ','),
                        $"split inside a word at {width}: {text[..start]}|{text[start..]}"
                    );
                    Assert.DoesNotContain(after, closing);
                }
            );
        }
    }

    [Theory]
    [InlineData(
        "遊戲暫停時無法執行此操作。若要解除暫停，請點擊頂端列開啟「控制面板」，再切換「暫停」按鈕。",
        "暫停 執行 操作 點擊 開啟 控制 面板 切換 按鈕"
    )]
    [InlineData(
        "现在看起来还没什么，但每累积%@点碳影响力点数，就能在这片土地上种下一棵树。点击「种一棵树」开始吧。",
        "现在 起来 什么 影响力 点数 土地 一棵 点击 开始"
    )]
    [InlineData(
        "雲端存檔發生錯誤。您可以再試一次；若問題持續發生，請聯絡客服。謝謝！",
        "雲端 存檔 發生 錯誤 可以 一次 問題 持續 聯絡 客服 謝謝"
    )]
    public void Chinese_lines_keep_common_words_whole_at_every_width(string text, string words)
    {
        // ToList runs the search here, before the loop over widths, so a listed word that is
        // missing from the text fails at once.
        var wordStarts = words.Split(' ').SelectMany(word => Occurrences(text, word)).ToList();
        // A name in brackets holds together, and a box narrower than it must cut it somewhere.
        var widest = TextLayout.Measure("「控制面板」，", Plain).X;
        var total = TextLayout.Measure(text, Plain).X;
        for (var width = widest + 1; width < total; width += 2)
        {
            var starts = LayOut(text, Plain, width, 500).Lines.Skip(1).Select(line => line.Start);

            // Only a start strictly inside a word is an error. For a word of two characters at 3,
            // a line may start at 3 or at 5 but not at 4.
            Assert.All(
                starts,
                start =>
                    Assert.False(
                        wordStarts.Exists(word => word.Start < start && start < word.Start + word.Length),
                        $"split a word at {width}: {text[..start]}|{text[start..]}"
                    )
            );
        }

        static IEnumerable<(int Start, int Length)> Occurrences(string text, string word)
        {
            // Without this check a mistyped word would have no occurrences and the test would pass
            // without looking for it.
            Assert.Contains(word, text);
            for (
                var at = text.IndexOf(word, StringComparison.Ordinal);
                at >= 0;
                at = text.IndexOf(word, at + 1, StringComparison.Ordinal)
            )
                yield return (at, word.Length);
        }
    }

    [Fact]
    public void Best_fit_wraps_a_text_without_spaces_rather_than_shrinking_it_onto_one_line()
    {
        const string text = "惑星の大気はまだ薄く、海が生まれるまでには長い年月がかかるでしょう。";
        // The box is a third as wide as the text at size 10, so one line would need a size of
        // about 3.3. The last assertion asks for 1.5 times that, about 5, which can be had only by
        // wrapping.
        var (width, height) = (TextLayout.Measure(text, Plain).X / 3, 60);

        var fitted = LayOut(text, Plain with { BestFit = true, MaxSize = 40 }, width, height);

        Assert.False(fitted.Overflows);
        Assert.True(fitted.Lines.Count > 1);
        Assert.True(fitted.FontSize > 10 * width / TextLayout.Measure(text, Plain).X * 1.5f);
    }

    [Theory]
    [InlineData("Build", 200, 30)]
    [InlineData("Terraforming", 40, 200)]
    [InlineData("Several words that need more than one line", 90, 50)]
    public void Best_fit_takes_the_largest_size_that_fits_without_cutting_a_word(string text, float width, float height)
    {
        var fitted = LayOut(text, Plain with { BestFit = true }, width, height);
        // Half a unit more must fail in one of two ways: the text overflows, or a word is wider
        // than the box. The second has to be checked separately, because cutting the word could
        // still make the larger text fit.
        var larger = Plain with { Size = fitted.FontSize + 0.5f };

        Assert.False(fitted.Overflows);
        // A line that ends in a space was broken between words, so this rules out a cut inside
        // one. The last line has no such space.
        Assert.All(fitted.Lines.SkipLast(1), line => Assert.Equal(' ', text[line.End - 1]));
        Assert.True(
            LayOut(text, larger, width, height).Overflows
                || text.Split(' ').Any(word => TextLayout.Measure(word, larger).X > width)
        );
    }

    [Fact]
    public void Letter_spacing_widens_the_gaps_and_not_the_ends()
    {
        var spaced = TextLayout.Measure("HHHH", Plain with { LetterSpacing = 50 });

        // Four letters have three gaps, and 50 percent of size 10 is 5 units, so the text grows by
        // 15 and not by 20.
        Assert.Equal(3 * 5, spaced.X - TextLayout.Measure("HHHH", Plain).X, 2);
    }

    [Theory]
    [InlineData(1.0f, 10, 20, 20)] // room for the spacing: nothing changes
    [InlineData(0.9f, 10, 1, 19)] // room once the spacing closes a little: the size holds
    [InlineData(0.5f, 5, 0, 0)] // no room even set solid: the word shrinks, set solid
    public void Best_fit_closes_the_spacing_that_it_may_before_it_shrinks_a_word(
        float share,
        float size,
        float leastSpacing,
        float mostSpacing
    )
    {
        // The spacing may close from 20 percent down to 0, and the size may not rise above 10. The
        // box is then a share of the width at full spacing, so a share of 1 needs no change.
        var spaced = Plain with { BestFit = true, MaxSize = 10, LetterSpacing = 20, TightestLetterSpacing = 0 };
        var width = share * TextLayout.Measure("RESEARCH", spaced).X;

        var fitted = LayOut("RESEARCH", spaced, width, 30);
        // With no tightest spacing set, only the size can give way. This result is therefore the
        // least size that the fitted text may have.
        var unspaced = LayOut("RESEARCH", spaced with { TightestLetterSpacing = null }, width, 30);

        Assert.False(fitted.Overflows);
        Assert.InRange(fitted.FontSize, size, 10);
        // Spacing on a letter is a fraction while the style gives a percentage, hence the factor
        // of 100.
        Assert.InRange(fitted.Letters[0].Spacing * 100, leastSpacing - 0.01f, mostSpacing + 0.01f);
        Assert.InRange(fitted.FontSize, unspaced.FontSize, 10);
    }

    /// <summary>
    /// The spacing asked for is as large as in the Latin test above, yet the width must not change.
    /// </summary>
    [Theory]
    [InlineData("火星")]
    [InlineData("研究セクション")]
    [InlineData("생물권")]
    public void Chinese_Japanese_and_Korean_are_set_solid_whatever_the_spacing(string heading) =>
        Assert.Equal(
            TextLayout.Measure(heading, Plain).X,
            TextLayout.Measure(heading, Plain with { LetterSpacing = 50 }).X,
            2
        );

    [Theory]
    [InlineData("通关进度：40%", true)]
    [InlineData("已達成獨立：100%", true)]
    [InlineData("人口20,006", true)]
    [InlineData("ZP点数", false)] // a Latin word among them keeps half its spacing
    [InlineData("COMPLETED: 40%", false)]
    public void Figures_and_marks_among_chinese_japanese_or_korean_are_set_solid_and_latin_keeps_its_spacing(
        string heading,
        bool solid
    )
    {
        var (plain, spaced) = (
            TextLayout.Measure(heading, Plain).X,
            TextLayout.Measure(heading, Plain with { LetterSpacing = 50 }).X
        );

        // This asks only whether the width changes at all, so a Latin word that keeps half its
        // spacing counts as not solid.
        Assert.Equal(solid, Math.Abs(spaced - plain) < 0.01f);
    }

    [Theory]
    [InlineData("Lagashを調べる", true)]
    [InlineData("人口20,006", true)]
    [InlineData("Orvantis를 즐기고 계신가요?", true)]
    [InlineData("等級 X (Fe)", true)]
    [InlineData("Lagash 20,006 (Fe)", false)]
    public void Latin_among_chinese_japanese_or_korean_is_drawn_in_the_face_of_their_characters(
        string text,
        bool amongThem
    )
    {
        var letters = new TextLayout().Update(text, Plain, new(1000, 100)).Letters.ToArray();
        // Spaces are left out because they are not visible.
        var latin = letters.Where(letter => char.IsAscii((char)letter.Codepoint) && letter.Visible).ToList();
        // The first letter above this code point stands for the face of the East Asian text. The
        // purely Latin row has none, so the default value comes back and its face is not used.
        var theirs = letters.FirstOrDefault(letter => letter.Codepoint > 0x3000).Face;

        Assert.NotEmpty(latin);
        Assert.All(latin, letter => Assert.Same(amongThem ? theirs : Font.Default.Face, letter.Face));
        // If both faces were the same, the comparison above would hold whatever face the Latin
        // letters took.
        if (amongThem)
            Assert.NotSame(Font.Default.Face, theirs);
    }

    /// <summary>
    /// Tags may overlap, stay open or be written in capitals. A size that is no number, an unknown
    /// tag and a lone angle bracket are ordinary text. Stripping an escaped text must give back the
    /// whole source, tags included.
    /// </summary>
    [Theory]
    [InlineData("<b>a<color=#f00>b</b>c</color>", "abc")]
    [InlineData("<size=20>a</size><SIZE=50%>b", "ab")]
    [InlineData("1 < 2 <b>and</b> 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<size=huge>a<rover>", "<size=huge>a<rover>")]
    public void Tags_are_read_and_anything_else_is_shown_and_escaping_shows_all(string text, string shown)
    {
        Assert.Equal(shown, RichText.Strip(text));
        Assert.Equal(text, RichText.Strip(RichText.Escape(text)));
    }

    [Fact]
    public void Carets_links_and_points_agree_on_where_each_character_is()
    {
        var style = Plain with { Alignment = TextAlignment.MiddleCenter };
        var layout = LayOut("Read the <a href=\"https://example.org/?a=1\">terms</a>\nnow\n", style, 200, 100);

        // The link starts at 9, after the nine characters of "Read the ", and covers the five of
        // "terms". Positions count in the text without tags.
        Assert.Equal(new TextLink("https://example.org/?a=1", 9, 5), Assert.Single(layout.Links));
        // The loop includes the position after the last character. As the text ends in a line
        // break, that caret stands on an empty last line.
        for (var i = 0; i <= layout.PlainText.Length; i++)
        {
            // A caret lies on the border between two characters, so the point is moved slightly to
            // the right to fall inside the one that follows.
            var point = layout.CaretAt(i).Center + new Vector2(0.2f, 0);
            Assert.Equal(i, layout.IndexAt(point));
            Assert.Equal(i is >= 9 and < 14 ? 0 : -1, layout.LinkAt(point));
        }
    }

    [Fact]
    public void Text_that_is_cut_short_keeps_its_first_line_and_comes_back_when_there_is_room()
    {
        var style = Plain with { Overflow = TextOverflow.Ellipsis };
        // A height of 2 is less than a line of size 10, yet one line has to remain, shortened to
        // the width of 50 with the ellipsis as its last letter.
        var layout = LayOut("one two three four", style, 50, 2);
        Assert.Equal('…', layout.Letters[Assert.Single(layout.Lines).End - 1].Codepoint);
        Assert.InRange(layout.Extent.X, 1, 50);

        // The same layout is used again with a larger box, so nothing of the earlier cut may
        // survive in it.
        layout.Update("one two three four", style, new(500, 50));
        Assert.Equal(TextLayout.Measure("one two three four", Plain), layout.Extent);
    }

    [Fact]
    public void Only_a_character_that_no_font_has_is_reported_and_only_once()
    {
        // The last code point is for private use and occurs twice, while the log must hold one
        // message. The words before it must add none.
        TextLayout.Measure("Планета İğş 惑星 행성 \U0010FFF0\U0010FFF0", Plain);

        Assert.Equal("Missing glyph U+10FFF0", Assert.Single(_app.Logged).Message);
    }

    /// <summary>
    /// Update returns the layout, so callers can read the result directly. A new object for each
    /// call keeps one measurement from affecting the next.
    /// </summary>
    static TextLayout LayOut(string text, TextStyle style, float width, float height) =>
        new TextLayout().Update(text, style, new(width, height));
}
