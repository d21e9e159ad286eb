/*
 * Gives LanguageRules the fixed values, word orders and checks for the Traditional Chinese table.
 * The base class creates it by reflection, holds each entry to Glossary, Unchanged and Orders, and
 * then asks CheckValue for the rules particular to this language. CheckTable runs over the whole
 * table, since it compares a text with the label stored under another key.
 */
namespace Orvantis.Dev.Texts;

/// <summary>
/// Traditional Chinese: full-width marks, 「」 for quotes, 《》 for titles of works and the game's name, the units with
/// their explanation, and buttons named in the tutorial as they are labelled.
/// </summary>
internal sealed class ChineseTraditional : LanguageRules
{
    public override string Name => "ChineseTraditional";

    protected override string? TouchVerbs => @"點按|輕觸|輕點|輕按|點觸";

    public override bool KeepsLineBreaks => false;

    /// <summary>
    /// The leading space is part of the key: " ppm" gets its explanation here, while "ppm" from
    /// KeptInLatin stays as it is.
    /// </summary>
    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("ChineseTraditional", ["繁體中文"]),
            ("Confirm", ["確認"]),
            ("Cancel", ["取消"]),
            ("Are you sure you want to change the in-game language?", ["您是否確定要變更遊戲內語言？"]),
            ("Orvantis", ["《Orvantis》"]),
            ("ORVANTIS", ["《ORVANTIS》"]),
            ("%@ cards for %@", ["%@張卡用於%@"]),
            (" Pa", [" Pa （帕斯卡）"]),
            (" ppm", [" 兆比率（每百萬分中的比率）"]),
            (" cm", [" cm（釐米）"]),
            (" Mt", [" Mt（百萬噸）"]),
        ];

    /// <summary>
    /// "%@ (%@)" keeps its half-width brackets here, where Simplified Chinese fixes full-width
    /// ones.
    /// </summary>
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

    /// <summary>
    /// An order of [2, 1] asks the value to name the second variable of the key first. An entry
    /// applies only if the key has as many placeholders as the order has numbers: the start of the
    /// outbreak text shows two, but its order has three, so the key must hold another further on.
    /// The comparison of starts minds case.
    /// </summary>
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

    /// <summary>
    /// The checks are independent, so one value can yield several findings. Punctuation is only a
    /// warning; the two word choices and the repeated label are errors.
    /// </summary>
    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        if (FullWidthPunctuation(key, value) is { } punctuation)
            yield return punctuation;
        if (value.Contains("Podcast", StringComparison.OrdinalIgnoreCase))
            yield return new(key, "a podcast is 播客");
        if (value.Contains("公分", StringComparison.Ordinal))
            yield return new(key, "a centimetre is 釐米");
        if (LabelRepeated(key, value) is { } repeated)
            yield return repeated;
    }

    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("「", "」"));
}
