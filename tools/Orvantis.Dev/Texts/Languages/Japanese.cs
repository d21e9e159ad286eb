using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// Japanese: full-width sentence marks and colons (a half-width one before a placeholder in a label line), the
/// full-width percent sign after written digits, corner brackets for quotes, line breaks that follow the Japanese, 、
/// in lists, one counter for facilities, one name for each faction and for the points, and buttons named as they are
/// labelled.
/// </summary>
internal sealed partial class Japanese : LanguageRules
{
    public override string Name => "Japanese";

    protected override string? TouchVerbs => @"タップ|タッチ";

    public override bool KeepsLineBreaks => false;

    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [("Japanese", ["日本語"]), ("Confirm", ["OK"]), ("Cancel", ["キャンセル"])];

    protected override IEnumerable<string> Unchanged =>
        [
            .. KeptInLatin,
            "Orvantis",
            " mK",
            " Pa",
            " ppm",
            " cm",
            " Mt",
            "Pa",
            "cm",
            "Mt",
            "W",
            "E",
            "N",
            "S",
            "UNSA",
            "%@c",
            "%@%@c",
            "1 ZP",
            "5 ZP",
            "20 ZP",
            "30 ZP",
            "%@ (%@)",
        ];

    protected override IEnumerable<(string KeyStart, int[] Order)> Orders =>
        [
            ("Completing the %@ in %@ immediately will cost %d %@.", [2, 1, 3, 4]),
            ("Upgrading the %@ in %@ immediately will cost %d %@.", [2, 1, 3, 4]),
            ("Are you sure you want to cancel the Level %@ upgrade for this %@?", [2, 1]),
            ("%@ has been submerged beneath the rising sea levels of %@!", [2, 1]),
            ("%@ has been submerged beneath the rising sea levels of %@! Evacuations were underway", [2, 1, 3]),
            ("Our research into %@ has had a breakthrough on %@!", [2, 1]),
            ("The %@ mine at %@ has been depleted", [2, 1]),
            ("A wealthy donor is interested in offering to upgrade our Level %@ %@ in %@ to Level %@", [3, 1, 2, 4]),
            ("Our %@ in %@ was destroyed by a meteor impact. Evacuations were attempted", [2, 1, 3]),
            ("Our %@ in %@ was destroyed by a meteor impact. Luckily", [2, 1]),
            ("%@ in %@ has begun promoting a powerfully anti-intellectual message", [2, 1, 3]),
            ("A seemingly normal engineer working at our Level %@ %@ in %@", [3, 1, 2, 4]),
            ("%@ in %@ is rapidly gaining popularity all across %@. With the right support, she", [2, 1, 3, 5, 4, 6]),
            ("%@ in %@ is rapidly gaining popularity all across %@. With the right support, he", [2, 1, 3, 4, 5, 6]),
            ("The world is in mourning as %@, home to %@ people", [2, 1]),
            ("An unexpected %@quake has struck near %@, measuring %.1f on the Richter scale. %@", [2, 3, 1, 4]),
            ("Due to a flaw in construction, your Level %@ %@ in %@", [3, 1, 2, 4, 5]),
            ("Due to a flaw in construction, your Level %@ %@ in %@", [3, 1, 2, 4]),
            ("A terrorist cell, calling itself the Sword of %@, has detonated a bomb", [1, 3, 2, 4, 5, 6]),
            ("A terrorist cell, calling itself the Sword of %@, has attempted a bombing", [1, 3, 2, 4, 5, 6, 7]),
            ("%@ is buzzing with news of %@ who saved hundreds of lives during %@.", [1, 3, 2]),
            ("The %@ has finished construction on %@.", [2, 1]),
            ("The %@ has completed construction in orbit around %@!", [2, 1]),
            ("The last known %@ on %@ has died.", [2, 1, 3]),
            ("A major metanational corporation is offering to invest %@ in your efforts at settling %@.", [2, 1, 3]),
            ("A new sense of fashion is spreading in %@, based on %@.", [2, 1, 3]),
            ("%@hr for %@ ZP", [2, 1]),
            ("%@ has activated their power boost!", [1, 3, 2]),
            ("The citizens of %@ are delighted to unveil a new %@ named after %@.", [1, 3, 2, 4, 5]),
            (
                "We noticed you're about to upload some Cloud Save data (%@ KB, %@ saved games beginning %@)",
                [4, 5, 6, 1, 2, 3]
            ),
            ("%@ cards for %@", [2, 1]),
        ];

    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        if (FullWidthPunctuation(key, value) is { } punctuation)
            yield return punctuation;
        if (EastAsianQuote(value))
            yield return Finding.Warn(key, "quoted terms stand in 「」");
        if (HalfWidthColon.IsMatch(value))
            yield return new(key, "a colon is full width (：), but in a label line (\"進行度: %@%%\")");
        if (HalfWidthPercent.Match(value) is { Success: true } percent)
            yield return new(key, $"a percent sign after written digits is full width (％): \"{percent.Value}\"");
        var counted = FacilityCount.Match(value);
        if (counted.Success || (FacilityCounts.Contains(key) && !CountInPlaces.IsMatch(value)))
            yield return new(
                key,
                $"facilities and mines are counted in か所 (or つ): \"{(counted.Success ? counted.Value : value)}\""
            );
        if (key.Contains("Zorvane Point", StringComparison.Ordinal) && !value.Contains("Zポイント"))
            yield return new(key, "Zorvane Points are Zポイント");
        if (ZpInRunningText.Match(value) is { Success: true } zp)
            yield return new(
                key,
                $"in running text ZP is Zポイント, and ZP stays only after an amount: \"{zp.Value}\""
            );
        if (ShortHorizon.IsMatch(value))
            yield return new(key, "the faction is ホライズン社");
        if (ShortSons.IsMatch(value))
            yield return new(key, "the faction is ヘパイストスの息子たち, or ヘパイストス派 for short");
        if (LatinComma.Match(value) is { Success: true } comma)
            yield return new(key, $"a list in Japanese takes 、: \"{comma.Value}\"");
        if (
            DottedList
                .Matches(value)
                .FirstOrDefault(list => list.Value.Split('・').Count(item => JapaneseWord.IsMatch(item)) > 1) is
            { } dotted
        )
            yield return new(
                key,
                $"a list in running text takes 、, and ・ only joins the parts of a name: \"{dotted.Value}\""
            );
    }

    /// <summary>Texts whose count is a number of facilities or mines, with no noun beside it to show it.</summary>
    static readonly HashSet<string> FacilityCounts =
    [
        "Build %@",
        ", and %d were destroyed entirely.",
        ", %d were destroyed entirely, and %@ people were killed.",
    ];

    const string Count = @"(?:%(?:[0-9]+\$)?(?:@|d|lu)|[0-9]+)";

    /// <summary>A count of facilities or mines in another counter than か所 or つ; 棟 counts nothing in the game.</summary>
    [GeneratedRegex($@"(?:施設|鉱山)[がを]?{Count}(?!か所|つ|[0-9])\S?|{Count}棟")]
    private static partial Regex FacilityCount { get; }

    [GeneratedRegex($@"{Count}(?:か所|つ)")]
    private static partial Regex CountInPlaces { get; }

    [GeneratedRegex(@"ヘパイストス(?!の息子たち|派)")]
    private static partial Regex ShortSons { get; }

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}][,，]|，")]
    private static partial Regex LatinComma { get; }

    [GeneratedRegex(@"(?:[^\s・「」（）()、。：]+・){2,}[^\s・「」（）()、。：]+")]
    private static partial Regex DottedList { get; }

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex JapaneseWord { get; }

    /// <summary>The tutorial names each button as it is labelled, in corner brackets.</summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("「", "」"));

    // Not in a web address, not between the figures of a time, and not in a label line, where a blank or the end of the
    // text follows it ("進行度: %@%%").
    [GeneratedRegex(@"(?<![0-9]):(?![ \n]|$|//|[0-9])|：[ \u3000](?!$)")]
    private static partial Regex HalfWidthColon { get; }

    /// <summary>A half-width percent sign right after a written figure, where the key's "%%" after a placeholder stays.</summary>
    [GeneratedRegex(@"[0-9](?:[.,][0-9]+)?%(?!%)")]
    private static partial Regex HalfWidthPercent { get; }

    /// <summary>ZP that is not an amount ("%@ ZP", "5 ZP") nor the amount's caption.</summary>
    [GeneratedRegex(@"(?<![0-9@] ?)ZP")]
    private static partial Regex ZpInRunningText { get; }

    /// <summary>The faction, or the one subsidiary that has a name of its own.</summary>
    [GeneratedRegex(@"ホライズン(?!社|・アクイジションズ)")]
    private static partial Regex ShortHorizon { get; }

    static bool EastAsianQuote(string value) => value.Contains('"') && value.Any(letter => letter > '\u3000');
}
