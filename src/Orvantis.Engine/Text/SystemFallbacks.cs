namespace Orvantis.Engine.Text;

/// <summary>How the system's fonts are found: by fontconfig, or among the faces that come with Windows or macOS.</summary>
internal enum FontSystem
{
    FontConfig,
    Windows,
    MacOS,
}

/// <summary>
/// The faces of each system that carry the scripts our fonts lack. Han characters are shared by four languages that
/// draw them differently, so the reader's language picks among them.
/// </summary>
internal static class SystemFallbacks
{
    enum Script
    {
        Other,
        Cyrillic,
        Han,
        Kana,
        Hangul,
    }

    enum Region
    {
        Japanese,
        Korean,
        Simplified,
        Traditional,
    }

    static readonly (Script Script, int First, int Last)[] Ranges =
    [
        (Script.Cyrillic, 0x0400, 0x052F),
        (Script.Hangul, 0x1100, 0x11FF),
        (Script.Cyrillic, 0x1C80, 0x1C8F),
        (Script.Cyrillic, 0x2DE0, 0x2DFF),
        (Script.Han, 0x2E80, 0x303F),
        (Script.Kana, 0x3040, 0x30FF),
        (Script.Han, 0x3100, 0x312F),
        (Script.Hangul, 0x3130, 0x318F),
        (Script.Han, 0x3190, 0x31EF),
        (Script.Kana, 0x31F0, 0x31FF),
        (Script.Han, 0x3200, 0x9FFF),
        (Script.Cyrillic, 0xA640, 0xA69F),
        (Script.Hangul, 0xA960, 0xA97F),
        (Script.Hangul, 0xAC00, 0xD7FF),
        (Script.Han, 0xF900, 0xFAFF),
        (Script.Han, 0xFE30, 0xFE4F),
        (Script.Han, 0xFF00, 0xFF64),
        (Script.Kana, 0xFF65, 0xFF9F),
        (Script.Hangul, 0xFFA0, 0xFFDC),
        (Script.Han, 0xFFE0, 0xFFEF),
        (Script.Han, 0x20000, 0x3134F),
    ];

    static readonly Dictionary<Region, string[]> Windows = new()
    {
        [Region.Japanese] = ["Yu Gothic UI", "Meiryo UI", "Meiryo", "MS Gothic"],
        [Region.Korean] = ["Malgun Gothic", "Gulim"],
        [Region.Simplified] = ["Microsoft YaHei UI", "Microsoft YaHei", "SimSun"],
        [Region.Traditional] = ["Microsoft JhengHei UI", "Microsoft JhengHei", "MingLiU"],
    };

    static readonly Dictionary<Region, string[]> MacOS = new()
    {
        [Region.Japanese] = ["Hiragino Sans", "Hiragino Kaku Gothic ProN"],
        [Region.Korean] = ["Apple SD Gothic Neo", "AppleGothic"],
        [Region.Simplified] = ["PingFang SC", "Hiragino Sans GB", "Heiti SC"],
        [Region.Traditional] = ["PingFang TC", "Heiti TC"],
    };

    // The serif faces, whose capital I has the feet that tell it from a bar.
    static readonly Dictionary<Region, string[]> WindowsSerif = new()
    {
        [Region.Japanese] = ["Yu Mincho", "MS Mincho"],
        [Region.Korean] = ["Batang"],
        [Region.Simplified] = ["SimSun"],
        [Region.Traditional] = ["PMingLiU", "MingLiU"],
    };

    static readonly Dictionary<Region, string[]> MacOSSerif = new()
    {
        [Region.Japanese] = ["Hiragino Mincho ProN"],
        [Region.Korean] = ["AppleMyungjo"],
        [Region.Simplified] = ["Songti SC"],
        [Region.Traditional] = ["Songti TC"],
    };

    /// <summary>The plain sans of the system, for a font whose file is missing.</summary>
    public static string[] Sans(FontSystem system) =>
        system switch
        {
            FontSystem.Windows => ["Segoe UI", "Arial"],
            FontSystem.MacOS => ["Helvetica Neue", "Helvetica"],
            _ => ["sans-serif"],
        };

    /// <summary>
    /// The families to try, best first, for a character that our fonts lack, read by someone whose language has the
    /// tag given (such as "ja-JP" or "zh-TW"); with <paramref name="serif"/>, the serif faces of the reader's region
    /// of East Asia. Empty where the system itself is better at choosing.
    /// </summary>
    public static IEnumerable<string> Families(FontSystem system, int codepoint, string language, bool serif = false)
    {
        if (system == FontSystem.FontConfig)
            return [];
        var (byRegion, serifs) = system == FontSystem.Windows ? (Windows, WindowsSerif) : (MacOS, MacOSSerif);
        if (serif && OwnRegion(language) is { } own)
            return serifs[own];
        return ScriptOf(codepoint) switch
        {
            Script.Kana => byRegion[Region.Japanese],
            Script.Hangul => byRegion[Region.Korean],
            Script.Han => RegionsFor(language).SelectMany(region => byRegion[region]),
            _ => Sans(system).Concat(Symbols(system)),
        };
    }

    /// <summary>The generic family that fontconfig matches a character in.</summary>
    public static string GenericFamily(bool serif) => serif ? "serif" : "sans-serif";

    /// <summary>
    /// The language tag to match characters with. Fontconfig knows most languages by their first subtag alone, and
    /// passes over a face for "ko" when asked for "ko-KR"; only Chinese has regions of its own there.
    /// </summary>
    public static string MatchingTag(FontSystem system, string language)
    {
        if (system != FontSystem.FontConfig)
            return language;
        var primary = language.Split('-')[0].ToLowerInvariant();
        return primary != "zh" ? primary
            : RegionsFor(language).First() == Region.Traditional ? "zh-tw"
            : "zh-cn";
    }

    static string[] Symbols(FontSystem system) =>
        system == FontSystem.Windows ? ["Segoe UI Symbol", "Segoe UI Emoji"] : ["Apple Symbols", "Apple Color Emoji"];

    static Script ScriptOf(int codepoint)
    {
        foreach (var (script, first, last) in Ranges)
        {
            if (codepoint < first)
                break;
            if (codepoint <= last)
                return script;
        }
        return Script.Other;
    }

    // The reader's own region first; the others still draw the character if the first lacks it.
    static IEnumerable<Region> RegionsFor(string language)
    {
        Region[] rest = [Region.Simplified, Region.Traditional, Region.Japanese, Region.Korean];
        return OwnRegion(language) is { } first ? [first, .. rest.Where(region => region != first)] : rest;
    }

    static Region? OwnRegion(string language)
    {
        var subtags = language.ToLowerInvariant().Split('-');
        return subtags[0] switch
        {
            "ja" => Region.Japanese,
            "ko" => Region.Korean,
            "zh" when subtags.Any(subtag => subtag is "hant" or "tw" or "hk" or "mo") => Region.Traditional,
            "zh" => Region.Simplified,
            _ => null,
        };
    }
}
