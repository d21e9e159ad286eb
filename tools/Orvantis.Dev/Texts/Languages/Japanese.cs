using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// Japanese: full-width sentence marks and colons, a half-width percent sign set close to its figure, corner brackets
/// for quotes, line breaks that follow the Japanese, and one name for each thing the game counts or sells.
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
            ("%@ in %@ is rapidly gaining popularity all across %@. With the right support, he", [2, 1, 3, 5, 4, 6]),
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
            yield return new(key, "a colon is full width (：), with no blank after it");
        if (value.Contains('％'))
            yield return new(key, "the percent sign is half width (%)");
        if (LooseFigure.Match(value) is { Success: true } loose)
            yield return new(key, $"no blank between a sign, its figure and a percent sign: \"{loose.Value}\"");
        if (CountedByKen.IsMatch(value))
            yield return new(key, "facilities and mines are counted in か所");
        if (ZorvanePoints.IsMatch(key) && value.Contains("Zポイント"))
            yield return new(key, "ZP is written ZP; Zポイント renders Zorvane Points");
        if (ShortHorizon.IsMatch(value))
            yield return new(key, "the faction is ホライズン社");
    }

    // Not in a web address, and not between the figures of a time.
    [GeneratedRegex(@"(?<![0-9]):(?!//|[0-9])|：[ \u3000](?!$)")]
    private static partial Regex HalfWidthColon { get; }

    [GeneratedRegex(@"(?<=\S)[+\-−±] (?=[0-9%])|^[+\-−±] (?=[0-9%])|(?<=[0-9@f?]) (?=%%|%(?![@0-9.lfd]))")]
    private static partial Regex LooseFigure { get; }

    [GeneratedRegex(@"(?:施設|鉱山)が(?:%@|[0-9]+)件")]
    private static partial Regex CountedByKen { get; }

    [GeneratedRegex(@"\bZPs?\b")]
    private static partial Regex ZorvanePoints { get; }

    [GeneratedRegex(@"ホライズン(?![社・%])")]
    private static partial Regex ShortHorizon { get; }

    static bool EastAsianQuote(string value) => value.Contains('"') && value.Any(letter => letter > '\u3000');
}
