/*
 * Gives LanguageRules what it needs to judge the Simplified Chinese table. LanguageRules.All finds
 * the class by reflection and creates it through its parameterless constructor, so it needs no
 * registration. The base class merges Glossary and Unchanged into its fixed values and calls
 * CheckValue for one entry at a time, while CheckTable sees the whole table.
 */
namespace Orvantis.Dev.Texts;

/// <summary>
/// Simplified Chinese: full-width marks, curly quotes, line breaks that follow the Chinese, and buttons named in the
/// tutorial as they are labelled.
/// </summary>
internal sealed class ChineseSimplified : LanguageRules
{
    public override string Name => "ChineseSimplified";

    protected override string? TouchVerbs => @"点按|轻触|轻点|轻按|点触";

    /// <summary>
    /// The glossary relies on this: "Instantly complete\ncurrent research" is fixed to a value on
    /// one line.
    /// </summary>
    public override bool KeepsLineBreaks => false;

    /// <summary>
    /// Looked up by the whole key, so "Hero of the Hour|she" needs an entry beside the plain one.
    /// </summary>
    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("ChineseSimplified", ["简体中文"]),
            ("English", ["英语"]),
            ("Significant damage was done to %d facilities", ["%d 个设施遭受了严重破坏"]),
            ("%d of %d aquatic species (%d available)", ["%d/%d 水生生物 (%d 可用)"]),
            ("Our research into %@ has had a breakthrough on %@!", ["我们在 %2$@ 上对 %1$@ 的研究取得突破！"]),
            ("COMPLETED: %.0f%%", ["通关进度：%.0f%%"]),
            ("Available in @time", ["@time 后可用"]),
            ("\nValue: ", ["\n价值："]),
            ("%@ (%@)", ["%@（%@）"]),
            ("Instantly complete\ncurrent research", ["立即完成当前研究"]),
            ("Ok", ["OK"]),
            ("Not Enough Zorvane Points", ["ZP 点数不足"]),
            ("Zorvane Points", ["Zorvane Point 点数"]),
            ("Tap to Start", ["点击开始"]),
            ("Hero of the Hour", ["今日英雄"]),
            ("Hero of the Hour|she", ["今日英雄"]),
        ];

    protected override IEnumerable<string> Unchanged =>
        [.. KeptInLatin, "Orvantis", "N", "E", "S", "W", " ppm", "mK", "1 ZP", "5 ZP", "20 ZP", "30 ZP", "\n-%@ (%@)"];

    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        // Only a mark before white space or the end counts: "好," is warned of, "好,好" is not.
        if (FullWidthPunctuation(key, value) is { } punctuation)
            yield return punctuation;
        if (LabelRepeated(key, value) is { } repeated)
            yield return repeated;
    }

    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("“", "”"));
}
