using System.Globalization;

namespace Orvantis.Model.Text;

/// <summary>The languages of the game, by the names under which a choice is stored.</summary>
public static class Languages
{
    public const string English = "English";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";
    public const string Korean = "Korean";

    /// <summary>Accents and lengthens every text, to show in a tour what is untranslated or too tight. Never offered.</summary>
    public const string Pseudo = "Pseudo";

    static readonly (string Name, string Culture, bool IsLatin)[] Table =
    [
        (Key("ChineseSimplified"), "zh-CN", false),
        (Key("ChineseTraditional"), "zh-TW", false),
        (Key("English"), "en-US", true),
        (Key("French"), "fr-FR", true),
        (Key("German"), "de-DE", true),
        (Key("Italian"), "it-IT", true),
        (Key("Japanese"), "ja-JP", false),
        (Key("Korean"), "ko-KR", false),
        (Key("Portuguese"), "pt-BR", true),
        (Key("Russian"), "ru-RU", false),
        (Key("Spanish"), "es-ES", true),
        (Key("Turkish"), "tr-TR", true),
    ];

    /// <summary>In the order of the language picker.</summary>
    public static IReadOnlyList<string> Offered { get; } = [.. Table.Select(language => language.Name)];

    /// <summary>
    /// A mark of the wide punctuation of Chinese and Japanese ("、", "：", "（"), which carries its own room, so that no
    /// blank is set beside it.
    /// </summary>
    public static bool IsWideMark(char mark) => mark is >= '\u3000' and <= '\u303F' or >= '\uFF00' and <= '\uFF65';

    /// <summary>Japanese and Chinese set words side by side with no blank between them: "2日7時間".</summary>
    public static bool WritesWithoutSpaces(string name) =>
        name is "Japanese" or ChineseSimplified or ChineseTraditional;

    /// <summary>Chinese, Japanese and Korean, whose characters share fonts, widths and their forms of numerals.</summary>
    public static bool IsEastAsian(string name) => WritesWithoutSpaces(name) || name == Korean;

    public static bool IsLatinBased(string name) => !Table.Any(language => language.Name == name && !language.IsLatin);

    public static CultureInfo CultureOf(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(
                Table.FirstOrDefault(language => language.Name == name).Culture ?? "en-US"
            );
        }
        catch (CultureNotFoundException)
        {
            // The system has no culture data.
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>The offered language for a tag such as "pt-PT" or "zh-Hant-HK"; English where there is none.</summary>
    public static string ForCultureName(string cultureName)
    {
        var tags = cultureName.Split('-');
        if (tags[0] == "zh" && !tags.Contains("Hans") && tags.Any(tag => tag is "Hant" or "TW" or "HK" or "MO"))
            return ChineseTraditional;
        return Table.FirstOrDefault(language => language.Culture[..2] == tags[0]).Name ?? English;
    }
}
