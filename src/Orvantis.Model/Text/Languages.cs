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

    /// <summary>
    /// Every language of the game, in the order of the language picker: its name, the culture in which its figures are
    /// shown, whether it is written in Latin letters, the holder that builds its table, and its texts one at a time.
    /// </summary>
    internal static readonly (
        string Name,
        string Culture,
        bool IsLatin,
        Func<Dictionary<string, string>> Table,
        Func<string, string?> Text
    )[] Table =
    [
        (
            Key("ChineseSimplified"),
            "zh-CN",
            false,
            OVLocalizationChineseSimplified.localizedStrings,
            ChineseSimplifiedTexts.Find
        ),
        (
            Key("ChineseTraditional"),
            "zh-TW",
            false,
            OVLocalizationChineseTraditional.localizedStrings,
            ChineseTraditionalTexts.Find
        ),
        (Key("English"), "en-US", true, OVLocalizationEnglish.localizedStrings, EnglishTexts.Find),
        (Key("French"), "fr-FR", true, OVLocalizationFrench.localizedStrings, FrenchTexts.Find),
        (Key("German"), "de-DE", true, OVLocalizationGerman.localizedStrings, GermanTexts.Find),
        (Key("Italian"), "it-IT", true, OVLocalizationItalian.localizedStrings, ItalianTexts.Find),
        (Key("Japanese"), "ja-JP", false, OVLocalizationJapanese.localizedStrings, JapaneseTexts.Find),
        (Key("Korean"), "ko-KR", false, OVLocalizationKorean.localizedStrings, KoreanTexts.Find),
        (Key("Portuguese"), "pt-BR", true, OVLocalizationPortuguese.localizedStrings, PortugueseTexts.Find),
        (Key("Russian"), "ru-RU", false, OVLocalizationRussian.localizedStrings, RussianTexts.Find),
        (Key("Spanish"), "es-ES", true, OVLocalizationSpanish.localizedStrings, SpanishTexts.Find),
        (Key("Turkish"), "tr-TR", true, OVLocalizationTurkish.localizedStrings, TurkishTexts.Find),
    ];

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

    /// <summary>
    /// A new table of the language, from its holder; a name with no table of its own, the empty one included, takes
    /// the English table.
    /// </summary>
    public static Dictionary<string, string> BuildTable(string name) =>
        (Table.FirstOrDefault(language => language.Name == name).Table ?? OVLocalizationEnglish.localizedStrings)();

    /// <summary>
    /// One text of the language's table, or null where it has none: what <see cref="BuildTable"/> holds under the key,
    /// made without building the rest.
    /// </summary>
    public static string? TextOf(string name, string key) =>
        (Table.FirstOrDefault(language => language.Name == name).Text ?? EnglishTexts.Find)(key);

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
