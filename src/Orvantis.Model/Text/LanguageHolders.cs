/*
 * Supplies the whole tables that Languages.BuildTable gives out. Languages.Table keeps each of
 * these methods as a delegate beside the language's name and culture, and a copy is made only when
 * one is called. A new language therefore needs a holder here and a row there.
 */
namespace Orvantis.Model.Text;

// One holder for each language. Each call returns a copy of the table that the caller may change.

public static class OVLocalizationEnglish
{
    /// <summary>
    /// Also the fallback of BuildTable for a name that has no row. The copy compares keys by exact
    /// case.
    /// </summary>
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("English"));
}

public static class OVLocalizationJapanese
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("Japanese"));
}

/// <summary>
/// ForCultureName picks this language for "zh-Hans-HK", because "Hans" rules out the traditional
/// one and this row comes first in Languages.Table.
/// </summary>
public static class OVLocalizationChineseSimplified
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("ChineseSimplified"));
}

public static class OVLocalizationChineseTraditional
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("ChineseTraditional"));
}

public static class OVLocalizationKorean
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("Korean"));
}

public static class OVLocalizationRussian
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("Russian"));
}

public static class OVLocalizationGerman
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("German"));
}

public static class OVLocalizationFrench
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("French"));
}

public static class OVLocalizationItalian
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("Italian"));
}

public static class OVLocalizationSpanish
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("Spanish"));
}

/// <summary>
/// Serves "pt-PT" as well, since only the first two letters of the culture are matched.
/// </summary>
public static class OVLocalizationPortuguese
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("Portuguese"));
}

public static class OVLocalizationTurkish
{
    public static Dictionary<string, string> localizedStrings() => new(LanguageTables.For("Turkish"));
}
