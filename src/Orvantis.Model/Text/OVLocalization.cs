using System.Collections;
using System.Collections.Concurrent;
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

    /// <summary>
    /// Raised when the remote content that was asked for once the language was known has come in: the language is a
    /// property of the player, which the remote service may answer with texts and values of its own.
    /// </summary>
    public static event Action? RemoteContentRefreshed
    {
        add => Current.RemoteContentRefreshed += value;
        remove => Current.RemoteContentRefreshed -= value;
    }

    /// <summary>The languages of the game, each with a table of its own, in the order of the language picker.</summary>
    public static readonly IReadOnlyList<string> SupportedLanguages =
    [
        .. Languages.Table.Select(language => language.Name),
    ];

    /// <summary>
    /// The languages not written in Latin letters, whose amounts the counting popup shows whole, as a figure that grows
    /// in their scripts reads poorly.
    /// </summary>
    public static readonly IReadOnlyList<string> NonLatinLanguages =
    [
        .. Languages.Table.Where(language => !language.IsLatin).Select(language => language.Name),
    ];

    /// <summary>Some four times the keys of a table.</summary>
    const int MostCachedTexts = 20_000;

    /// <summary>How long after the language is known the remote content is asked for again.</summary>
    const double RemoteRefreshSeconds = 3;

    static State Current => AppScope.Get<State>();

    /// <summary>The language chosen; null until it is first read. Setting null has the next lookup read it again.</summary>
    public static string? currentLanguage
    {
        get => Current.Language;
        set => Current.Language = value;
    }

    /// <summary>
    /// The comma between the items of a list as the language writes it: ", " in English, "、" in Japanese and Chinese.
    /// Another delimiter, such as a line break, stays as it is.
    /// </summary>
    public static string ListDelimiter(string delimiter = ", ") =>
        delimiter == ", " ? stringForKey(TextKey.Key(", |list")) : delimiter;

    /// <summary>
    /// Items joined with the list's delimiter (see <see cref="ListDelimiter"/>). In a running list, a language that
    /// capitalises a name only where it stands alone (Russian, French, Italian, Spanish, Portuguese) starts each name
    /// after the first in lower case, unless its first word is in capitals (an abbreviation such as ZP). English and
    /// Turkish keep their title case, German the capital of its nouns, and a list of lines every capital.
    /// </summary>
    public static string JoinList(string delimiter, IEnumerable<string> items)
    {
        var language = CurrentLanguage();
        var lowerLater =
            delimiter == ", " && language is "Russian" or "French" or "Italian" or "Spanish" or "Portuguese";
        return string.Join(
            ListDelimiter(delimiter),
            lowerLater ? items.Select((item, index) => index == 0 ? item : InRunningText(item)) : items
        );
    }

    /// <summary>
    /// A label and what follows it on its line: a blank between them, unless the label ends in a wide mark that carries
    /// its own room, as the full-width colon of Chinese and Japanese does ("已達成獨立：40%").
    /// </summary>
    public static string AfterLabel(string label, string text) =>
        label.Length > 0 && Languages.IsWideMark(label[^1]) ? label + text : $"{label} {text}";

    /// <summary>
    /// The text with its placeholders filled. A key found nowhere is its own text, less the meaning it may carry after
    /// a bar (see <see cref="TextKey.TextOf"/>).
    /// </summary>
    public static string stringForKey(string? key, params string?[]? variables)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        var text = InItsLanguage(Placeholders.Fill(Translate(key), variables), CurrentLanguage());
        Current.LookedUp?.Invoke(key, text);
        if (Current.Translated is { } translated && CurrentLanguage() != Languages.English)
            translated(Placeholders.Fill(English(key) ?? TextKey.TextOf(key), variables), text);
        return text;
    }

    /// <summary>
    /// A text about <paramref name="count"/> things, in the plural form that the current language gives that count: the
    /// table's "key|one", "key|few" or "key|many" where it keeps that form, else the key's own value.
    /// </summary>
    public static string stringForCount(string key, double count, params string?[]? variables)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        var language = CurrentLanguage();
        var form = FormKey(key, language, count);
        var text = InItsLanguage(Placeholders.Fill(Translate(form), variables), language);
        Current.LookedUp?.Invoke(form, text);
        if (Current.Translated is { } translated && language != Languages.English)
        {
            var english = PluralForms.KeyOf(key, PluralForms.For(Languages.English, count));
            translated(Placeholders.Fill(English(english) ?? English(key) ?? TextKey.TextOf(key), variables), text);
        }
        return text;
    }

    /// <summary>The key of the form of the current language for the count, where its table keeps one.</summary>
    static string FormKey(string key, string language, double count)
    {
        var form = PluralForms.KeyOf(key, PluralForms.For(language, count));
        // Whether the table keeps the form is asked once, as a text is.
        return
            form != key
            && CacheFor(language)
                .Forms.GetOrAdd(
                    form,
                    static (form, language) =>
                        Find(localizedStringList(language, cacheForFrame: true), form) is not null,
                    language
                )
            ? form
            : key;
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
            english ? new(English(key) ?? TextKey.TextOf(key)) : null,
            CurrentLanguage()
        );
    }

    /// <summary>
    /// What a language does to a text once it is filled: Russian nests a quoted name inside quotes in its own inner
    /// marks.
    /// </summary>
    static string InItsLanguage(string text, string language) =>
        language switch
        {
            "Russian" => NestedQuotes.Resolve(text, '„', '“'),
            _ => text,
        };

    /// <summary>A text looked up once, in the language of that moment. See <see cref="WordingFor"/>.</summary>
    public sealed class Wording
    {
        readonly State _state = Current;
        readonly string _key;
        readonly Placeholders.Template _text;
        readonly Placeholders.Template? _english;
        readonly string _language;

        internal Wording(string key, Placeholders.Template text, Placeholders.Template? english, string language) =>
            (_key, _text, _english, _language) = (key, text, english, language);

        public string Fill(params string?[] variables)
        {
            var text = InItsLanguage(_text.Fill(variables), _language);
            _state.LookedUp?.Invoke(_key, text);
            if (_english is not null)
                _state.Translated?.Invoke(_english.Fill(variables), text);
            return text;
        }
    }

    /// <summary>
    /// The unfilled text in a named language: English is the key itself, less the meaning it may carry after a bar,
    /// and so is a key that the table lacks. The text is made alone, as the list of languages and the search for a name
    /// stored in the language of its day ask for a few texts of every language, whose whole tables would stay in
    /// memory once built.
    /// </summary>
    public static string stringForKeyAndLanguage(string key, string? language) =>
        language is null or "" or Languages.English
            ? TextKey.TextOf(key)
            : NonEmpty(LanguageTables.Find(language, key)) ?? TextKey.TextOf(key);

    /// <summary>
    /// A language's whole table, built anew. Kept for the frame, the table serves every lookup of that frame that the
    /// per-key cache cannot, and is let go at its end; otherwise the caller holds the only reference.
    /// </summary>
    public static IReadOnlyDictionary<string, string> localizedStringList(string language, bool cacheForFrame = false)
    {
        var state = Current;
        var frame = ThisFrame();
        if (cacheForFrame && state.cachedFullStringList is { } held && held.Frame == frame && held.Language == language)
            return held.Table;
        Log.Debug($"Pulling Master String List ({language}) =========================");
        var table = LanguageTables.Build(language);
        if (cacheForFrame)
        {
            state.cachedFullStringList = new(frame, language, table);
            MainThread.Post(() => Routine.Start(ClearFullCache()));
        }
        return table;
    }

    /// <summary>Lets go of the table of the frame once the frame has been drawn.</summary>
    public static IEnumerator ClearFullCache()
    {
        var state = Current;
        var frame = ThisFrame();
        yield return Wait.EndOfFrame;
        if (state.cachedFullStringList is { } held && held.Frame <= frame)
        {
            Log.Debug("Clearing String Cache!");
            state.cachedFullStringList = null;
        }
    }

    /// <summary>The stored choice; at the first start, the system's language.</summary>
    public static string CurrentLanguage() => Current.Language ?? StoredLanguage();

    public static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        var state = Current;
        if (state.System is not { } known || known.Culture != culture)
        {
            var language = Languages.ForCultureName(culture);
            if (language == Languages.English && !culture.StartsWith("en", StringComparison.Ordinal))
                Log.Info("Language not supported so setting default language to english");
            state.System = known = new(culture, language);
        }
        return known.Language;
    }

    public static bool CurrentLanguageIsLatinBased() => !NonLatinLanguages.Contains(CurrentLanguage());

    /// <summary>
    /// A heading in capitals, by the rules of the current language (Turkish dotted capitals, for one), for a name that
    /// has no key of its own in capitals (a world's title, "ORVANTIS" and the habitability words have): it is looked
    /// up as written and put in capitals afterwards. A foreign name that the current table leaves as it is keeps the
    /// capitals of its own alphabet ("TITAN", not "TİTAN"). A sharp s stays as it is ("AUßENPOSTEN").
    /// </summary>
    public static string Upper(string text)
    {
        var language = CurrentLanguage();
        var keptAsForeign =
            language != Languages.English
            && localizedStringList(language, cacheForFrame: true).TryGetValue(text, out var value)
            && value == text;
        return text.ToUpper(keptAsForeign ? CultureInfo.InvariantCulture : Languages.CultureOf(language));
    }

    /// <summary>
    /// A phrase set into the middle of a sentence ("featured in a hit film"): its first letter in lower case, but German
    /// keeps the capital that every noun carries there.
    /// </summary>
    public static string InRunningText(string text) =>
        CurrentLanguage() == "German" ? text : LowerFirst(text, Languages.CultureOf(CurrentLanguage()));

    // An abbreviation (ZP, КАООН) keeps its capitals.
    static string LowerFirst(string name, CultureInfo culture)
    {
        if (name.Length == 0 || !char.IsUpper(name[0]))
            return name;
        var word = name.TakeWhile(char.IsLetter).ToList();
        return word.Count > 1 && word.All(char.IsUpper) ? name : char.ToLower(name[0], culture) + name[1..];
    }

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
        var state = Current;
        state.Language = language;
        AnalyticsController.Instance.SetPlayerProperty("AppLanguage", language);
        state.RefreshRemoteContent ??= () =>
            KestruneSDK.Crm.ForceContentUpdate(() => state.RemoteContentRefreshed?.Invoke());
        MainThread.Post(() => Routine.After(RemoteRefreshSeconds, state.RefreshRemoteContent));
        return language;
    }

    /// <summary>
    /// The texts found so far. A language of its own, and the texts of the event of the day, each make them stale.
    /// Names and numbers that pass through as keys of their own must not grow the cache without end.
    /// </summary>
    static KeyCache CacheFor(string language)
    {
        var state = Current;
        var eventTexts = KSUtils.GetValue(OQRemoteResources.Instance.LimitedTimeEvents, "lte_localization", "");
        if (
            state.cachedLocalizations is not { } cache
            || cache.Language != language
            || cache.EventTexts != eventTexts
            || cache.Count >= MostCachedTexts
        )
            state.cachedLocalizations = cache = new(language, eventTexts);
        return cache;
    }

    static string Translate(string key)
    {
        var language = CurrentLanguage();
        var cache = CacheFor(language);
        if (cache.Texts.TryGetValue(key, out var cached))
            return cached;

        var text =
            Find(localizedStringList(language, cacheForFrame: true), key)
            ?? Find(OVLimitedTimeEvent.GetLocalizationDictionary(), key);
        if (text is null)
        {
            Log.Info($"Failed to find string #{cache.Count}: {key}");
            text = TextKey.TextOf(key);
        }
        if (language == Languages.Pseudo)
            text = PseudoLanguage.Translate(text);
        cache.Add(key, text);
        if (Log.Hears(LogLevel.Debug))
            Log.Debug($"Caching string #{cache.Count}");
        return text;
    }

    /// <summary>The frame being made, or 0 in an app that draws none.</summary>
    static long ThisFrame() => AppScope.Find<Scheduler>()?.FrameCount ?? 0;

    /// <summary>
    /// The English text of a key, for the drivers that hear of each lookup in English too. Their app keeps the English
    /// table from the first such lookup; a player's never builds it for them.
    /// </summary>
    static string? English(string key) => Find(Current.English ??= localizedStringList(Languages.English), key);

    static string? Find(IReadOnlyDictionary<string, string> table, string key) =>
        NonEmpty(table.GetValueOrDefault(key));

    static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    sealed class State
    {
        public string? Language;
        public Action? Changed;
        public Action<string, string>? LookedUp;
        public Action<string, string>? Translated;
        public Action? RemoteContentRefreshed;

        /// <summary>Asks the remote service for its content; made once, and run each time the language is settled.</summary>
        public Action? RefreshRemoteContent;

        /// <summary>The English table, once a driver has asked for a text in English (see <see cref="English"/>).</summary>
        public IReadOnlyDictionary<string, string>? English;

        /// <summary>Every text found so far, by key, for one language and one set of event texts.</summary>
        public KeyCache? cachedLocalizations;

        public FrameTable? cachedFullStringList;

        /// <summary>The language last found for the system's culture.</summary>
        public CultureLanguage? System;
    }

    sealed record CultureLanguage(string Culture, string Language);

    /// <param name="EventTexts">The event's translations as the remote service wrote them.</param>
    sealed record KeyCache(string Language, string EventTexts)
    {
        int _count;

        public ConcurrentDictionary<string, string> Texts { get; } = new();

        /// <summary>Whether the table keeps a form of a text with a count ("key|few"), by the form's key.</summary>
        public ConcurrentDictionary<string, bool> Forms { get; } = new();

        /// <summary>
        /// How many texts are kept. The dictionary's own count takes every one of its locks, which a cache of thousands
        /// has by the hundred, and it is read at every lookup.
        /// </summary>
        public int Count => Volatile.Read(ref _count);

        public void Add(string key, string text)
        {
            if (Texts.TryAdd(key, text))
                Interlocked.Increment(ref _count);
        }
    }

    sealed record FrameTable(long Frame, string Language, IReadOnlyDictionary<string, string> Table);
}
