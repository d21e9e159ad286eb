using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// Traditional Chinese: full-width marks, 「」 for quotes, 《》 for titles of works but never around the game's own name,
/// 公分, 帕 and 百萬噸 after a figure, no blank beside a placeholder, and buttons named in the tutorial as they are
/// labelled.
/// </summary>
internal sealed partial class ChineseTraditional : LanguageRules
{
    public override string Name => "ChineseTraditional";

    protected override string? TouchVerbs => @"點按|輕觸|輕點|輕按|點觸";

    public override bool KeepsLineBreaks => false;

    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("ChineseTraditional", ["繁體中文"]),
            ("Confirm", ["確認"]),
            ("Cancel", ["取消"]),
            ("Are you sure you want to change the in-game language?", ["您是否確定要變更遊戲內語言？"]),
            ("Orvantis", ["Orvantis"]),
            ("%@ cards for %@", ["%@張卡用於%@"]),
            ("cm", ["公分"]),
            ("Pa", ["帕"]),
            ("Mt", ["百萬噸"]),
            ("cm/min", ["公分/分鐘"]),
            ("Pa/min", ["帕/分鐘"]),
        ];

    protected override IEnumerable<string> Unchanged =>
        [
            .. KeptInLatin,
            "TRAPPIST-1",
            " mK",
            "mK",
            "W",
            "E",
            "N",
            "S",
            "UNSA",
            "%@c",
            "%@%@c",
            "%@ (%@)",
            "\n-%@ (%@)",
        ];

    protected override IEnumerable<(string KeyStart, int[] Order)> Orders =>
        [
            ("The outbreak is over. A total of %@ people have died in %d cities", [2, 1, 3]),
            ("A brand-new %@ of Gaia has been constructed in %@", [2, 1]),
            ("A local hero among the Sons of Hephaestus has been honored with a new %@ in the center of %@", [2, 1, 3]),
            (
                "the UNSA has erected a new %@ in the center of %@ dedicated to the past, present, and future citizens of %@.",
                [3, 2, 1]
            ),
            ("A brand-new, state-of-the-art %@ has been built in %@", [2, 1]),
        ];

    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        if (FullWidthPunctuation(key, value) is { } punctuation)
            yield return punctuation;
        if (BlankByPlaceholder(key, value) is { } blank)
            yield return blank;
        if (value.Contains("《Orvantis》"))
            yield return new(key, "the game's name is Orvantis, without 《》");
        if (OtherCentimetre.IsMatch(value))
            yield return new(key, "a centimetre is 公分");
        if (value.Contains("Podcast", StringComparison.OrdinalIgnoreCase))
            yield return new(key, "a podcast is 播客");
        if (LatinUnit.Match(value) is { Success: true } unit)
            yield return new(
                key,
                $"\"{unit.Value}\": after a figure, cm, Pa and Mt are 公分, 帕 and 百萬噸, with no blank"
            );
        if (PointsTwice.Match(value) is { Success: true } twice)
            yield return new(key, $"{twice.Value} says points twice: Zorvane點數, or ZP");
        if (LabelRepeated(key, value) is { } repeated)
            yield return repeated;
    }

    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("「", "」"));

    [GeneratedRegex("釐米|厘米")]
    private static partial Regex OtherCentimetre { get; }

    [GeneratedRegex(@"(?:%(?:[0-9]+\$)?@|[0-9]) ?(?:cm|Pa|Mt)\b")]
    private static partial Regex LatinUnit { get; }

    [GeneratedRegex(@"(?:Points?|ZP) ?點數")]
    private static partial Regex PointsTwice { get; }
}
