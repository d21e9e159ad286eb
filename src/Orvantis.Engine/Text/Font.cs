using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvantis.Engine.Text;

/// <summary>A typeface from assets/fonts, backed by the system's fonts for the characters that it lacks.</summary>
public sealed class Font
{
    const int RegularWeight = 400;
    const int BoldWeight = 700;

    static readonly Dictionary<string, int> Weights = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Thin"] = 100,
        ["ExtraLight"] = 200,
        ["Light"] = 300,
        ["Medium"] = 500,
        ["SemiBold"] = 600,
        ["Bold"] = BoldWeight,
    };

    static readonly ConcurrentDictionary<string, Lazy<Font>> Loaded = new(StringComparer.OrdinalIgnoreCase);
    static readonly ConcurrentDictionary<(string Family, int Weight), FontFace> SystemFaces = new();
    static readonly ConcurrentDictionary<(int Codepoint, string Language, bool Bold, bool Serif), FontFace?> Fallbacks =
        new();

    readonly string _family;
    readonly int _weight;

    Font(string name)
    {
        Name = name;
        var parts = name.Split('-');
        _family = parts[0];
        _weight = Weights.GetValueOrDefault(parts[^1], RegularWeight);
        var path = Assets.PathOf($"fonts/{name}.ttf");
        Face =
            File.Exists(path) && SKTypeface.FromFile(path) is { } typeface ? new(typeface, _weight, true) : StandIn();
    }

    public static Font Default => Load("Montserrat-Light");

    /// <summary>
    /// The reader's language as a tag such as "ja", "ko", "zh-CN" or "zh-TW". It picks among the regional shapes of
    /// Han characters in text laid out from now on.
    /// </summary>
    public static string Language
    {
        get => AppScope.Get<State>().Language;
        set => AppScope.Get<State>().Language = value;
    }

    public string Name { get; }

    internal FontFace Face { get; }

    /// <summary>The weight that &lt;b&gt; selects: clearly heavier, without shouting beside thin text.</summary>
    internal Font Bold => field ??= Load(_family + (_weight < RegularWeight ? "-SemiBold" : "-Bold"));

    /// <summary>The font of that file name, such as "Montserrat-Light"; a plain sans when there is no such file.</summary>
    public static Font Load(string name) =>
        Loaded
            .GetOrAdd(
                name.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? name[..^4] : name,
                static key => new(() => new Font(key))
            )
            .Value;

    /// <summary>The face that draws a character. When none can, that is logged once and this font's box is used.</summary>
    internal FontFace FaceFor(int codepoint)
    {
        if (Face.Glyph(codepoint).Id != 0)
            return Face;
        var state = AppScope.Get<State>();
        if (Fallbacks.GetOrAdd((codepoint, state.Language, _weight >= 600, false), MatchSystemFace) is { } fallback)
            return fallback;
        if (state.Missing.TryAdd(codepoint, true))
            Log.Warning($"Missing glyph U+{codepoint:X4}");
        return Face;
    }

    /// <summary>
    /// The face that draws a character in a text of Chinese, Japanese or Korean, given one of its characters: Latin
    /// letters and figures there take the glyphs of the face that draws that character, where it has them, since the
    /// weight of this font's own seldom matches it.
    /// </summary>
    internal FontFace FaceAmong(int codepoint, int eastAsian)
    {
        var own = FaceFor(codepoint);
        if (own != Face)
            return own;
        var theirs = FaceFor(eastAsian);
        return theirs != Face && theirs.Glyph(codepoint).Id != 0 ? theirs : own;
    }

    /// <summary>
    /// The face that draws a Roman numeral in a text of Chinese, Japanese or Korean: the serif face of their characters,
    /// where the system has one with the letter, since in their sans faces a lone I is a bar.
    /// </summary>
    internal FontFace NumeralAmong(int codepoint, int eastAsian)
    {
        var key = (eastAsian, AppScope.Get<State>().Language, _weight >= 600, true);
        return Fallbacks.GetOrAdd(key, MatchSystemFace) is { } serif && serif.Glyph(codepoint).Id != 0
            ? serif
            : FaceAmong(codepoint, eastAsian);
    }

    FontFace StandIn()
    {
        var bundled = _weight >= 600 ? "Montserrat-Bold" : "Montserrat-Regular";
        if (
            !Name.Equals(bundled, StringComparison.OrdinalIgnoreCase)
            && File.Exists(Assets.PathOf($"fonts/{bundled}.ttf"))
        )
            return Load(bundled).Face;
        var style = _weight >= 600 ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = SystemFallbacks
            .Sans(CurrentSystem)
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null);
        return SystemFace(typeface ?? SKTypeface.Default);
    }

    static FontSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? FontSystem.Windows
        : OperatingSystem.IsMacOS() ? FontSystem.MacOS
        : FontSystem.FontConfig;

    // The system's own faces for the script come first, chosen for the reader's language where the script is shared;
    // then whatever face the system offers for the letter. A face is taken only if it really has the letter.
    static FontFace? MatchSystemFace((int Codepoint, string Language, bool Bold, bool Serif) key)
    {
        var style = key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var named = SystemFallbacks
            .Families(CurrentSystem, key.Codepoint, key.Language, key.Serif)
            .Select(family => SKFontManager.Default.MatchFamily(family, style));
        var matched = SKFontManager.Default.MatchCharacter(
            CurrentSystem == FontSystem.FontConfig ? SystemFallbacks.GenericFamily(key.Serif) : null,
            style,
            [SystemFallbacks.MatchingTag(CurrentSystem, key.Language)],
            key.Codepoint
        );
        var typeface = named.Append(matched).FirstOrDefault(face => face is not null && Draws(face, key.Codepoint));
        return typeface is null ? null : SystemFace(typeface);
    }

    static bool Draws(SKTypeface typeface, int codepoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codepoint);
    }

    static FontFace SystemFace(SKTypeface typeface) =>
        SystemFaces.GetOrAdd((typeface.FamilyName, typeface.FontWeight), key => new(typeface, key.Weight, false));

    sealed class State
    {
        public string Language { get; set; } = "en";
        public ConcurrentDictionary<int, bool> Missing { get; } = new();
    }
}
