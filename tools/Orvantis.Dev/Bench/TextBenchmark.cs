namespace Orvantis.Dev.Bench;

/// <summary>What it costs to lay out a paragraph anew, as a label does each time its text changes.</summary>
internal sealed class TextBenchmark : IBenchmark
{
    const int Runs = 5001;

    static readonly (string Name, string Text)[] Paragraphs =
    [
        (
            "latin",
            "Build more habitation to raise the population limit, then research new technology so that the colony can "
                + "grow. Click 'Speed Up' to finish the construction at once."
        ),
        (
            "chinese",
            "建造更多的居住設施來提高人口上限，然後研究新的科技，讓殖民地繼續發展。點擊「加速」即可立刻完成建造。"
                + "請先存檔再離開遊戲，否則您將失去這次的勝利與所有的進度。"
        ),
        (
            "japanese",
            "居住施設を建設して人口の上限を引き上げ、新しい技術を研究しましょう。「加速」をクリックすると、建設がすぐに"
                + "完了します。ゲームを終了する前に必ず保存してください。"
        ),
    ];

    public IEnumerable<Measurement> Measure()
    {
        using var app = new TestScope();
        var style = new TextStyle(Font.Default, 16);
        var box = new Vector2(260, 400);
        foreach (var (name, text) in Paragraphs)
        {
            var layout = new TextLayout();
            // Two texts in turn, so that each run breaks its text anew.
            var (first, second) = (text, text + "。");
            var flip = false;
            var ms = Timing.MedianMs(
                Runs,
                () => layout.Update((flip = !flip) ? first : second, style, box),
                warmUp: Runs
            );
            yield return new($"text_layout_{name}_us", ms * 1000, "us");
        }
    }
}
