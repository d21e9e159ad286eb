using System.Globalization;

namespace Orvantis.Model.Text;

/// <summary>Looks up every visible text in the player's language. The English text is the key.</summary>
public static class OVLocalization
{
    /// <summary>Raised after the player has chosen a language.</summary>
    public static event Action? LanguageChanged
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    /// <summary>Gives the key and the finished text of every lookup, for the tools that check the tables.</summary>
    public static event Action<string, string>? LookedUp
    {
        add => Current.LookedUp += value;
        remove => Current.LookedUp -= value;
    }

    /// <summary>
    /// Gives the English text and the finished text of every lookup in another language, for the drivers that tap by
    /// English caption whatever the language.
    /// </summary>
    public static event Action<string, string>? Translated
    {
        add => Current.Translated += value;
        remove => Current.Translated -= value;
    }

    static State Current => AppScope.Get<State>();

    /// <summary>The text with its placeholders filled. A key found nowhere is its own text.</summary>
    public static string stringForKey(string? key, params string?[]? variables)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        var text = Placeholders.Fill(Translate(key), variables);
        Current.LookedUp?.Invoke(key, text);
        if (Current.Translated is { } translated && CurrentLanguage() != Languages.English)
            translated(Placeholders.Fill(Find(localizedStringList(Languages.English), key) ?? key, variables), text);
        return text;
    }

    /// <summary>
    /// A text to be filled many times over, such as one announcement for each of hundreds of species: it is looked up
    /// once, and each fill gives what <see cref="stringForKey"/> would.
    /// </summary>
    public static Wording WordingFor(string key)
    {
        var english = Current.Translated is not null && CurrentLanguage() != Languages.English;
        return new(
            key,
            new(Translate(key)),
            english ? new(Find(localizedStringList(Languages.English), key) ?? key) : null
        );
    }

    /// <summary>A text looked up once, in the language of that moment. See <see cref="WordingFor"/>.</summary>
    public sealed class Wording
    {
        readonly State _state = Current;
        readonly string _key;
        readonly Placeholders.Template _text;
        readonly Placeholders.Template? _english;

        internal Wording(string key, Placeholders.Template text, Placeholders.Template? english) =>
            (_key, _text, _english) = (key, text, english);

        public string Fill(params string?[] variables)
        {
            var text = _text.Fill(variables);
            _state.LookedUp?.Invoke(_key, text);
            if (_english is not null)
                _state.Translated?.Invoke(_english.Fill(variables), text);
            return text;
        }
    }

    /// <summary>The unfilled text in a named language.</summary>
    public static string stringForKeyAndLanguage(string key, string? language) =>
        language is null or "" or Languages.English ? key : NonEmpty(LanguageTables.Find(language, key)) ?? key;

    public static IReadOnlyDictionary<string, string> localizedStringList(string language) =>
        LanguageTables.For(language);

    /// <summary>The stored choice; at the first start, the system's language.</summary>
    public static string CurrentLanguage() => Current.Language ?? StoredLanguage();

    public static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        var state = Current;
        if (state.System is not { } known || known.Culture != culture)
            state.System = known = new(culture, Languages.ForCultureName(culture));
        return known.Language;
    }

    public static bool CurrentLanguageIsLatinBased() => Languages.IsLatinBased(CurrentLanguage());

    /// <summary>
    /// A heading in capitals, by the rules of the current language (Turkish dotted capitals, for one). Names are looked
    /// up as written and put in capitals afterwards, so that no table needs a second, capitalised key for them. A
    /// foreign name that the current table leaves as it is keeps the capitals of its own alphabet ("TITAN", not "TİTAN").
    /// </summary>
    public static string Upper(string text)
    {
        var language = CurrentLanguage();
        var keptAsForeign =
            language != Languages.English && TableOf(language).TryGetValue(text, out var value) && value == text;
        return text.ToUpper(keptAsForeign ? CultureInfo.InvariantCulture : Languages.CultureOf(language));
    }

    /// <summary>
    /// A phrase set into the middle of a sentence ("featured in a hit film"): its first letter in lower case, but German
    /// keeps the capital that every noun carries there.
    /// </summary>
    public static string InRunningText(string text) =>
        CurrentLanguage() == "German" || text.Length == 0
            ? text
            : char.ToLower(text[0], Languages.CultureOf(CurrentLanguage())) + text[1..];

    /// <summary>
    /// A world's name that English, Spanish, Italian and French glue into one word ("a marsquake", "un martemoto"), so
    /// it is written in lower case there; every other language writes the quake as words of its own beside the name,
    /// which keeps its capital.
    /// </summary>
    public static string InCompound(string name) =>
        CurrentLanguage() is Languages.English or "Spanish" or "Italian" or "French" ? name.ToLowerInvariant() : name;

    /// <summary>Stores the player's choice. Texts looked up from now on are in that language.</summary>
    public static void SetSelectedLanguage(string language)
    {
        OVArchiver.Save(Adopt(language), OVConstants.OVLanguageSelectionUDKey);
        Current.Changed?.Invoke();
    }

    static string StoredLanguage()
    {
        // The choice is in the app record, so a part of that record which wants a text as it loads cannot have it yet.
        if (Archive.Current.IsOpening)
            return SystemLanguage();
        return Adopt(
            OVArchiver.Load(OVConstants.OVLanguageSelectionUDKey) is { Length: > 0 } stored ? stored : SystemLanguage()
        );
    }

    static string Adopt(string language)
    {
        Current.Language = language;
        AnalyticsController.Instance.SetPlayerProperty("AppLanguage", language);
        return language;
    }

    static string Translate(string key)
    {
        var language = CurrentLanguage();
        var text = Find(TableOf(language), key) ?? Find(EventTexts.Current, key) ?? key;
        return language == Languages.Pseudo ? PseudoLanguage.Translate(text) : text;
    }

    /// <summary>The table of the language that this app reads in, which the app holds so that it stays loaded.</summary>
    static IReadOnlyDictionary<string, string> TableOf(string language) => Current.Held = LanguageTables.For(language);

    static string? Find(IReadOnlyDictionary<string, string> table, string key) =>
        NonEmpty(table.GetValueOrDefault(key));

    static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    sealed class State
    {
        public string? Language;
        public Action? Changed;
        public Action<string, string>? LookedUp;
        public Action<string, string>? Translated;
        public IReadOnlyDictionary<string, string>? Held;

        /// <summary>The language last found for the system's culture.</summary>
        public CultureLanguage? System;
    }

    sealed record CultureLanguage(string Culture, string Language);
}
