/*
 * Turns the culture of the system's interface into an English language word, and that word into a
 * two-letter code in capitals. NameOf climbs from a regional culture to its base language and
 * picks the word, SystemLanguage applies it to the current interface culture, and
 * Get2LetterISOCode looks the word up in a fixed table. With de-AT the path gives "German" and
 * then "DE".
 */
using System.Globalization;

namespace Kestrune;

/// <summary>The system's language, by name and by two-letter code.</summary>
public static class LanguageHelper
{
    /// <summary>
    /// The lookup is case-sensitive. Some codes differ from those .NET gives, such as IW for Hebrew
    /// where .NET has "he", so TwoLetterISOLanguageName can't replace the table.
    /// </summary>
    static readonly Dictionary<string, string> Codes = new()
    {
        ["Afrikaans"] = "AF",
        ["Arabic"] = "AR",
        ["Basque"] = "EU",
        ["Belarusian"] = "BY",
        ["Bulgarian"] = "BG",
        ["Catalan"] = "CA",
        ["Chinese"] = "ZH",
        ["Czech"] = "CS",
        ["Danish"] = "DA",
        ["Dutch"] = "NL",
        ["English"] = "EN",
        ["Estonian"] = "ET",
        ["Faroese"] = "FO",
        ["Finnish"] = "FI",
        ["French"] = "FR",
        ["German"] = "DE",
        ["Greek"] = "EL",
        ["Hebrew"] = "IW",
        ["Hungarian"] = "HU",
        ["Icelandic"] = "IS",
        ["Indonesian"] = "IN",
        ["Italian"] = "IT",
        ["Japanese"] = "JA",
        ["Korean"] = "KO",
        ["Latvian"] = "LV",
        ["Lithuanian"] = "LT",
        ["Norwegian"] = "NO",
        ["Polish"] = "PL",
        ["Portuguese"] = "PT",
        ["Romanian"] = "RO",
        ["Russian"] = "RU",
        ["SerboCroatian"] = "SH",
        ["Slovak"] = "SK",
        ["Slovenian"] = "SL",
        ["Spanish"] = "ES",
        ["Swedish"] = "SV",
        ["Thai"] = "TH",
        ["Turkish"] = "TR",
        ["Ukrainian"] = "UK",
        ["Vietnamese"] = "VI",
    };

    /// <summary>The language of the system's interface as one English word, such as "German" or "ChineseSimplified".</summary>
    public static string SystemLanguage => NameOf(CultureInfo.CurrentUICulture);

    public static string Get2LetterISOCodeFromSystemLanguage() => Get2LetterISOCode(SystemLanguage);

    /// <summary>"EN" for a language that is not in the list.</summary>
    public static string Get2LetterISOCode(string systemLanguage) => Codes.GetValueOrDefault(systemLanguage, "EN");

    /// <summary>The word by which a system names the language of a culture.</summary>
    public static string NameOf(CultureInfo culture)
    {
        var language = culture;
        // Climbs until the parent is the invariant culture: de-AT stops at de. The invariant
        // culture is its own parent, so it ends the loop at once and becomes "Unknown" below.
        while (!language.Parent.Equals(CultureInfo.InvariantCulture))
            language = language.Parent;
        // Chinese is decided on the culture passed in, because the climb has dropped its script
        // and region.
        return language.TwoLetterISOLanguageName switch
        {
            "iv" => "Unknown",
            "zh" => culture.Name.Contains("Hant", StringComparison.Ordinal)
            || culture.Name is "zh-TW" or "zh-HK" or "zh-MO"
                ? "ChineseTraditional"
                : "ChineseSimplified",
            "sh" or "sr" or "hr" or "bs" => "SerboCroatian",
            "nb" or "nn" or "no" => "Norwegian",
            _ => language.EnglishName.Split(' ', '(')[0],
        };
    }
}
