/*
 * Exercises text lookup from English key to finished sentence: choosing the language, finding the
 * entry, filling its placeholders, and fitting lists, dates, labels and capitals to the language.
 * The language, tables, events and remote content are reached through static members, so a test
 * first sets the state it needs, then looks up, then compares. Tests that choose no language count
 * on English, and those that bring their own entries provide them before selecting the language.
 * The filling rules are checked twice, by written examples and by a slow reference version run on
 * random templates. Errors, log lines and elapsed time are observed through the test scope.
 */
using System.Globalization;

namespace Orvantis.Model.Tests.Text;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each case, so each data row gets its own
    /// scope, which Dispose closes when the row is done.
    /// </summary>
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Values are inserted without being read again: "%@ has %lu people" with "%@" and "12" keeps
    /// the inserted "%@", and "12" still goes to "%lu". In "100%%done" the doubled sign is consumed
    /// first, so the "%d" inside it is no placeholder. The verbatim row holds a backslash and an n,
    /// which come out as a line break.
    /// </summary>
    [Theory]
    [InlineData("%d of %@", "3 of Ares", "3", "Ares")]
    [InlineData("%@ has %lu people", "%@ has 12 people", "%@", "12")]
    [InlineData("%2$@ then %1$.1f", "b then a", "a", "b")]
    [InlineData(@"%.0f%% done\nnext", "40% done\nnext", "40")]
    [InlineData("100%%done by %@", "100%done by us", "us")]
    [InlineData("%@ and %@", "one and %@", "one")]
    public void Placeholders_are_taken_from_the_template_only(string key, string expected, params string[] values)
    {
        Assert.Equal(expected, OVLocalization.stringForKey(key, values));
        // A placeholder left without a value, as in "%@ and %@" with just "one", is not an error.
        // The reverse case, a value left without a placeholder, is reported and has its own test
        // below.
        Assert.Empty(_app.Errors);
    }

    /// <summary>
    /// The second row holds "%1$", which makes the whole text numbered: "a" fills the first "%1$@",
    /// "b" finds no "%2$" and the plain "%@" stays. In the third row "%1$@" wins over the earlier
    /// "%1$d", because the form is chosen before the place. In "%@%" the value "%%" gives "%%%",
    /// which collapses to "%%".
    /// </summary>
    [Theory]
    [InlineData("%%%@ %5%@ %1%@", "%a %5b %1c", "a", "b", "c")]
    [InlineData("%1$@%1$@ %3$@ %@", "a%1$@ %3$@ %@", "a", "b")]
    [InlineData("%1$d %1$@ %2$lu %2$lu", "%1$d a b %2$lu", "a", "b")]
    [InlineData("%.3f %.1f %l %lu %", "%.3f a %l b %", "a", "b")]
    [InlineData("%@%", "%%", "%%")]
    [InlineData("end %", "end %")]
    public void Percent_signs_that_begin_no_placeholder_stay_as_written(
        string key,
        string expected,
        params string[] values
    ) => Assert.Equal(expected, OVLocalization.stringForKey(key, values));

    /// <summary>
    /// Texts made of the characters that matter, each filled as the placeholder grammar reads it, whether read afresh
    /// or once for many fills.
    /// </summary>
    [Fact]
    public void Any_text_is_filled_as_the_placeholder_grammar_reads_it()
    {
        // The fixed seed gives the same sequence in each run, so a failing template can be
        // reproduced.
        var random = new Random(21);
        // The percent sign appears three times among the 17 characters to make placeholders,
        // doubled signs and near misses frequent. The last two characters are a backslash and an
        // n, not a line break.
        const string letters = "%%%@df.012lu$9x\\n";
        // The values themselves look like placeholders, doubled signs and line breaks, to catch a
        // fill that reads inserted text again. The empty and null entries must both come out as
        // nothing.
        string?[] values = ["v", "%@", "", null, "%%", "\\n"];
        for (var i = 0; i < 20_000; i++)
        {
            // Lengths run from 0 to 11, so the empty template is covered too.
            var template = new string([
                .. Enumerable.Range(0, random.Next(12)).Select(_ => letters[random.Next(letters.Length)]),
            ]);
            // Takes the first 0 to 6 values, so there can be too few or too many for the template.
            var given = values[..random.Next(values.Length + 1)];
            var expected = FilledByPattern(template, given);
            Assert.Equal(expected, Placeholders.Fill(template, given));
            Assert.Equal(expected, new Placeholders.Template(template).Fill(given));
        }
    }

    /// <summary>
    /// In order, each placeholder takes the next value; by number, each value goes to the first place of the first of
    /// the placeholder's forms that the text has.
    /// </summary>
    static string FilledByPattern(string template, string?[] variables)
    {
        // The doubled signs are matched so that they use up their characters, then dropped because
        // they take no value. Without that, "%%d" would offer a "%d".
        var matches = Placeholders.Pattern.Matches(template).Where(match => match.ValueSpan is not "%%").ToList();
        // One "%1$" switches the whole text to numbered filling; a text with "%2$@" alone stays
        // sequential. Doubled signs are masked first so that "%%1$" does not count. They are
        // replaced rather than removed, since removal would turn "%1%%$" into "%1$".
        var positional = template
            .Replace("%%", "\0", StringComparison.Ordinal)
            .Contains("%1$", StringComparison.Ordinal);
        // Maps the start of a match in the template to the index of its value. The replacement
        // below runs the same pattern over the same template, so the starts agree.
        var chosen = new Dictionary<int, int>();
        if (positional)
        {
            for (var index = 0; index < variables.Length; index++)
            {
                // Positions count from 1 and values from 0, so the value at index 0 looks for
                // position "1".
                var numbered = matches.Where(match => match.Groups["position"].Value == $"{index + 1}").ToList();
                // The order of the sequential forms decides, not the order in the text. For index
                // 0, "%@" becomes "%1$@"; the first such form that occurs in the text is taken.
                var form = Placeholders
                    .Sequential.Select(placeholder => $"%{index + 1}${placeholder[1..]}")
                    .FirstOrDefault(form => numbered.Exists(match => match.Value == form));
                // Just the first place of the chosen form is filled, so "%1$@%1$@" with "a" gives
                // "a%1$@". A value with no matching form is passed over.
                if (form is not null)
                    chosen[numbered.First(match => match.Value == form).Index] = index;
            }
        }
        else
        {
            // Moves on only when a value is used, so surplus placeholders get no entry and later
            // stay as written. Numbered placeholders are skipped, because this text has no "%1$".
            var next = 0;
            foreach (var match in matches.Where(match => !match.Groups["position"].Success))
                if (next < variables.Length)
                    chosen[match.Index] = next++;
        }
        // Replaces in one pass over the template, so a value such as "%@" is never taken for a
        // placeholder. Matches without a chosen value, doubled signs among them, are put back
        // unchanged.
        var text = Placeholders.Pattern.Replace(
            template,
            match => chosen.TryGetValue(match.Index, out var index) ? variables[index] ?? "" : match.Value
        );
        // Runs after the values are in, so "%%" or a written "\n" inside a value is converted as
        // well. The fast versions must do the same to agree.
        return text.Replace("%%", "%").Replace("\\n", "\n");
    }

    /// <summary>
    /// Filled and reported texts differ in "100%% of %@": the player sees "100% of a", while the
    /// message quotes "100%% of a", with the doubled sign not yet collapsed.
    /// </summary>
    [Theory]
    [InlineData("only %@", "a", "only a", "only a")]
    [InlineData("100%% of %@", "a", "100% of a", "100%% of a")]
    [InlineData("only %@", "50%", "only 50%", "only 50%")]
    public void A_value_without_a_placeholder_is_reported_in_the_words_of_the_text(
        string template,
        string value,
        string filled,
        string reported
    )
    {
        Assert.Equal(filled, OVLocalization.stringForKey(template, value, "b"));
        Assert.Equal(filled, new Placeholders.Template(template).Fill([value, "b"]));
        Assert.All(_app.Errors, error => Assert.Equal("Placeholder not found: " + reported, error.Message));
        // Each row passes the surplus "b" through two routes, the lookup and the prepared
        // template, and each route reports it once.
        Assert.Equal(2, _app.Errors.Count());
    }

    /// <summary>
    /// The Chinese rows show that the script part of the name decides, not the region: both end in
    /// HK. A language that is not offered and the empty name, which .NET gives the invariant
    /// culture, fall back to English.
    /// </summary>
    [Theory]
    [InlineData("pt-PT", "Portuguese")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("fi-FI", "English")]
    [InlineData("", "English")]
    public void The_system_language_is_the_nearest_one_offered(string culture, string language) =>
        Assert.Equal(language, Languages.ForCultureName(culture));

    [Fact]
    public void A_chosen_language_applies_at_once_and_outlasts_the_systems()
    {
        // Created once and read under two languages: the second read must give the German form, so
        // a value computed for English may not be kept across the change.
        var month = new PerLanguage<string>(() => new DateTime(2024, 1, 5).ToLocalizedString(includeYear: false));
        Assert.Equal("January 5", month.Value);

        OVLocalization.SetSelectedLanguage("German");
        Assert.Equal("5. Januar", month.Value);

        // The system language is changed before the restart, so "German" can only come from the
        // stored choice; following the system would give Japanese.
        CultureInfo.CurrentUICulture = new("ja-JP");
        _app.Restart();
        Assert.Equal("German", OVLocalization.CurrentLanguage());
    }

    [Fact]
    public void An_events_own_texts_are_found_as_soon_as_they_are_delivered()
    {
        // Looked up before delivery on purpose: the key is found nowhere and returned as it is.
        // The later assertion fails if that result is still served from a cache.
        Assert.Equal("Thaw party", OVLocalization.stringForKey("Thaw party"));

        // The payload opens with a piece that is no key and value pair. It must not keep the entry
        // after it from being read.
        RemoteVariableStore.Instance.Deliver(
            OQRemoteResources.Instance.LimitedTimeEvents,
            "lte_localization",
            "broken; \"Thaw party\" = \"Fiesta\";"
        );

        Assert.Equal("Fiesta", OVLocalization.stringForKey("Thaw party"));
    }

    [Fact]
    public void Three_seconds_after_the_language_is_known_the_remote_content_is_asked_for_again()
    {
        var events = RemoteVariableStore.Instance.Define("Shop", new Dictionary<string, object?> { ["price"] = 5 });
        var refreshed = 0;
        OVLocalization.RemoteContentRefreshed += () => refreshed++;
        // Clearing the field makes the next call determine the language again, and that starts the
        // three second wait.
        OVLocalization.currentLanguage = null;
        Assert.Equal("English", OVLocalization.CurrentLanguage());
        _app.Advance(0);
        // The file changes the price from 5 to 9 but does not mention "cards", which is delivered
        // directly. This tells a reload from the file apart from a delivery in memory.
        File.WriteAllText(Path.Combine(_app.Folder, RemoteVariableStore.FileName), """{ "Shop": { "price": 9 } }""");
        RemoteVariableStore.Instance.Deliver(events, "cards", 2);

        // After 2.9 seconds nothing has happened and the price is still 5. Another 0.2 makes 3.1
        // in all: one refresh, the price from the file, and the delivered "cards" value still
        // present.
        _app.Advance(2.9);
        Assert.Equal((0, 5), (refreshed, KSUtils.GetValue(events, "price", 0)));
        _app.Advance(0.2);
        Assert.Equal(
            (1, 9, 2),
            (refreshed, KSUtils.GetValue(events, "price", 0), KSUtils.GetValue(events, "cards", 0))
        );

        // Choosing a language starts a new wait, so the count rises to 2 and not just once per
        // session.
        OVLocalization.SetSelectedLanguage("German");
        _app.Advance(0);
        _app.Advance(3.1);
        Assert.Equal(2, refreshed);
    }

    [Fact]
    public void The_kits_popups_set_a_blank_after_each_wide_mark_but_not_in_a_word()
    {
        OVLocalization.SetSelectedLanguage("Japanese");
        // The blank follows the wide full stop even at the end of the text, which is why the
        // expected strings end in one.
        Assert.Equal(
            "クラウドデータを削除できませんでした。 ",
            Localization.stringForKey("Failed to delete cloud data.")
        );
        // The text comes out in the selected Japanese although "German" is passed as the first
        // argument.
        Assert.Equal("そうだな。 ありがとう、 X。 ", new LocalizedString("German", "Yes. Thank you, X.").text);
        OVLocalization.SetSelectedLanguage("ChineseSimplified");
        Assert.Equal("正在与云端同步, 请稍候。 ", Localization.stringForKey("Syncing With Cloud. Please Wait."));

        // Each call gives a table of its own.
        var table = Localization.localizedStrings("ChineseSimplified");
        // The table from the kit holds the same wording as a direct lookup in that language.
        Assert.Equal(
            OVLocalization.stringForKeyAndLanguage("Syncing With Cloud. Please Wait.", "ChineseSimplified"),
            table["Syncing With Cloud. Please Wait."]
        );
        table.Clear();
        Assert.NotEmpty(Localization.localizedStrings("ChineseSimplified"));
    }

    [Fact]
    public void A_frame_pulls_its_table_once_and_a_text_found_nowhere_is_reported_once()
    {
        var heard = new List<string>();
        Log.Listen(LogLevel.Debug, entry => heard.Add(entry.Message));
        for (var i = 0; i < 3; i++)
            OVLocalization.stringForKey($"Unheard of {i}");
        // Repeats a key that is already cached, so it must add no line to the log.
        OVLocalization.stringForKey("Unheard of 0");
        _app.Advance(0);
        _app.Advance(0);
        OVLocalization.stringForKey("Cancel");

        // Searching for "tring" catches both "String" and "string" in an ordinal comparison. A
        // failure carries the count before the text is cached and the caching line the count
        // after, hence #0 then #1. Two frames clear the cache just once, the next lookup pulls the
        // table again, and the count goes on to #4. "Cancel" is in the table, so it has no failure
        // line.
        Assert.Equal(
            [
                "Pulling Master String List (English) =========================",
                "Failed to find string #0: Unheard of 0",
                "Caching string #1",
                "Failed to find string #1: Unheard of 1",
                "Caching string #2",
                "Failed to find string #2: Unheard of 2",
                "Caching string #3",
                "Clearing String Cache!",
                "Pulling Master String List (English) =========================",
                "Caching string #4",
            ],
            heard.Where(message => message.Contains("tring", StringComparison.Ordinal))
        );
    }

    [Theory]
    [InlineData("ChineseTraditional", false)]
    [InlineData("Russian", false)]
    [InlineData("Turkish", true)]
    public void Long_texts_scroll_in_the_languages_of_other_letters(string stored, bool latin)
    {
        // Writes the choice straight to the archive and clears the field, so the language has to
        // be read back from storage. Russian counts as not Latin based, Turkish does.
        OVArchiver.Save(stored, OVConstants.OVLanguageSelectionUDKey);
        OVLocalization.currentLanguage = null;
        Assert.Equal((stored, latin), (OVLocalization.CurrentLanguage(), OVLocalization.CurrentLanguageIsLatinBased()));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    [InlineData(Languages.Pseudo)]
    public void A_wording_filled_many_times_reads_and_reports_as_each_lookup_would(string language)
    {
        const string key = "The %@ has finished construction on %@.";
        OVLocalization.SetSelectedLanguage(language);
        List<string> heard = [];
        OVLocalization.LookedUp += (looked, text) => heard.Add($"{looked} -> {text}");
        OVLocalization.Translated += (english, text) => heard.Add($"{english} => {text}");
        string[][] values =
        [
            ["Soletta", "Mars"],
            ["Dome", "Titan"],
        ];

        // ToList runs the lookups at once. Left lazy, they would raise their events during the
        // assertions, after the list of heard events was copied and cleared.
        var looked = values.Select(pair => OVLocalization.stringForKey(key, pair)).ToList();
        var asLooked = heard.ToList();
        heard.Clear();
        // Taken after the list is cleared, so an event raised while preparing the wording would
        // show up as a difference. Filling it twice must raise the same events, in the same order,
        // as two full lookups.
        var wording = OVLocalization.WordingFor(key);
        var filled = values.Select(pair => wording.Fill(pair)).ToList();

        Assert.Equal(looked, filled);
        Assert.Equal(asLooked, heard);
    }

    [Fact]
    public void The_pseudo_language_leaves_values_and_tags_alone()
    {
        OVLocalization.SetSelectedLanguage(Languages.Pseudo);

        // The accents and the lengthening "ëë" touch the words of the template alone. The tag and
        // the inserted "Ares" stay as they are, and the brackets enclose the finished text.
        Assert.Equal("[<b>Föüñdëë</b> Ares]", OVLocalization.stringForKey("<b>Found</b> %@", "Ares"));
    }

    [Fact]
    public void A_world_named_in_capitals_is_looked_up_first_and_then_set_in_capitals()
    {
        // The table has "Cambria" but not "CAMBRIA", so capitals set before the lookup would miss
        // the entry and leave the name untranslated.
        LanguageTables.Provide(
            "German",
            new Dictionary<string, string> { ["Cambria"] = "Kambrium", ["COMPLETE %@"] = "%@ ABSCHLIESSEN" }
        );
        OVLocalization.SetSelectedLanguage("German");

        Assert.Equal("KAMBRIUM ABSCHLIESSEN", WorldFacts.LockCaption("Cretacea"));
    }

    [Theory]
    [InlineData("Japanese", "%@ cards for %@", "3", "Marguerite")]
    [InlineData("Japanese", "%@hr for %@ ZP", "7", "45")]
    [InlineData("Japanese", "The %@ has finished construction on %@.", "Soletta", "Mars")]
    [InlineData("ChineseSimplified", "Our research into %@ has had a breakthrough on %@!", "Fusion", "Titan")]
    [InlineData(
        "ChineseTraditional",
        "The outbreak is over. A total of %@ people have died in %d cities, in one of the darkest times %@ has known. Reading the names will take months. The survivors must carry on.",
        "1,200",
        "9",
        "Lethe"
    )]
    public void East_asian_sentences_take_the_variables_in_their_own_order(
        string language,
        string key,
        params string[] variables
    )
    {
        OVLocalization.SetSelectedLanguage(language);
        var text = OVLocalization.stringForKey(key, variables);

        // Splitting at "%" leaves the text before the first marker, which is skipped, then pieces
        // such as "2$@…", whose number less 1 is the index of the value. This needs a stored text
        // in which each "%" begins a numbered placeholder.
        var order = OVLocalization
            .localizedStringList(language)[key]
            .Split("%")
            .Skip(1)
            .Select(marker => int.Parse(marker[..marker.IndexOf('$')], CultureInfo.InvariantCulture) - 1);
        // Looks for the values in the order of the markers. They must all be present and at rising
        // positions; the last assertion makes sure that the row really departs from the English
        // order.
        var positions = order.Select(index => text.IndexOf(variables[index], StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
        Assert.NotEqual(Enumerable.Range(0, variables.Length), order);
    }

    /// <summary>
    /// One English text that the game uses for two things: English shows it as it is, and a language that words them
    /// apart shows each in its own words.
    /// </summary>
    [Theory]
    [InlineData("English", "Average", "Average|result", "Average", "Average")]
    [InlineData("ChineseSimplified", "Average", "Average|result", "中型", "表现平平")]
    [InlineData("Japanese", "Industrial", "Industrial|economy", "工業化時代", "工業")]
    [InlineData("Russian", "Standard", "Standard|equipment", "Стандартная", "Стандартное")]
    [InlineData("French", "Large", "Large|trait", "Grande", "Grande taille")]
    [InlineData("German", "Hero of the Hour", "Hero of the Hour|she", "Held der Stunde", "Heldin der Stunde")]
    public void A_key_of_two_meanings_shows_each_in_its_own_words(
        string language,
        string key,
        string meant,
        string shown,
        string shownMeant
    )
    {
        OVLocalization.SetSelectedLanguage(language);
        Assert.Equal(shown, OVLocalization.stringForKey(key));
        Assert.Equal(shownMeant, OVLocalization.stringForKey(meant));
        // The lookup in the selected language and the one with a named language must agree on the
        // meaning.
        Assert.Equal(shownMeant, OVLocalization.stringForKeyAndLanguage(meant, language));
        // English drops the part after the bar, even while another language is selected.
        Assert.Equal(key, OVLocalization.stringForKeyAndLanguage(meant, Languages.English));
    }

    [Fact]
    public void Every_person_an_event_speaks_of_has_words_for_a_man_and_a_woman_in_every_table()
    {
        // Yields four keys per person: a name and a phrase for each of the two forms.
        var keys = EventLists.Artists.SelectMany(person =>
            new[] { person.As(false), person.As(true) }.SelectMany(topic => new[] { topic.NameKey, topic.PhraseKey })
        );
        // Asks the tables directly, because a lookup answers a missing key with its English text
        // and would hide the gap. The key is passed as the message, to name the missing entry.
        foreach (var language in OVLocalization.SupportedLanguages)
            Assert.All(keys, key => Assert.True(OVLocalization.localizedStringList(language).ContainsKey(key), key));
    }

    /// <summary>
    /// An ending such as "one" marks a plural form and stays with the text, so "Great Poet|she|one"
    /// gives "Great Poet|one" and the meaning "she". With nothing before the bar, as in "|bar", the
    /// key is left whole.
    /// </summary>
    [Theory]
    [InlineData("Average|result", "Average", "result")]
    [InlineData("%@ Rare|one", "%@ Rare|one", null)]
    [InlineData("Great Poet|she|one", "Great Poet|one", "she")]
    [InlineData("No meaning here", "No meaning here", null)]
    [InlineData("|bar", "|bar", null)]
    public void A_meaning_after_the_bar_is_no_part_of_the_english(string key, string english, string? meaning)
    {
        Assert.Equal(english, TextKey.TextOf(key));
        Assert.Equal(meaning, TextKey.MeaningOf(key));
        // A key that no table holds shows its English, not its meaning.
        if (PluralForms.Split(key) is null)
            Assert.Equal(english, OVLocalization.stringForKey(key));
    }

    [Theory]
    [InlineData("English", ", ")]
    [InlineData("German", ", ")]
    [InlineData("Japanese", "、")]
    [InlineData("ChineseTraditional", "、")]
    public void A_list_takes_the_comma_of_its_language(string language, string comma)
    {
        OVLocalization.SetSelectedLanguage(language);
        // Picks the first governor type with more than one effect, since a single name would show
        // no separator.
        var governor = OVGovernor.GovernorForType(
            Enum.GetValues<OVGovernorType>().First(type => OVGovernor.GovernorForType(type).EffectList().Count > 1)
        );
        var names = governor.EffectList().Select(OVGovernor.EffectName);

        Assert.Equal(string.Join(comma, names), governor.EffectString(", ", false));
        // Only the comma is adapted to the language; a line break is used as passed.
        Assert.Equal(string.Join("\n", names), governor.EffectString("\n", false));
    }

    [Theory]
    [InlineData("English", "January 2, 2035", "January 2, 2035")]
    [InlineData("German", "2. Januar 2035", "2. Januar 2035")]
    [InlineData("Spanish", "2 de enero de 2035", "2 de enero de 2035")]
    [InlineData("Russian", "2 января 2035 г.", "2 января 2035 г.")]
    [InlineData("Korean", "2035년 1월 2일", "2035년 1월 2일")]
    public void A_date_reads_in_the_order_of_the_language(string language, string gameDate, string calendarDate)
    {
        OVLocalization.SetSelectedLanguage(language);
        // One increment on Mars falls on 2 January 2035, so the game date and the calendar date
        // must read alike.
        Assert.Equal(
            (gameDate, calendarDate),
            (OVGame.dateWithIncrements(1, "Mars"), new DateTime(2035, 1, 2, 12, 0, 0).ToLocalizedString())
        );
    }

    [Theory]
    [InlineData("Russian", ", ", "Рост биомассы, стоимость строительства, КАООН, ZP")]
    [InlineData("French", ", ", "Hausse de chaleur, coût de construction, KAOON, ZP")]
    [InlineData("Russian", "\n", "Рост биомассы\nСтоимость строительства\nКАООН\nZP")]
    [InlineData("German", ", ", "Biomassewachstum, Baukosten, KAOON, ZP")]
    [InlineData("Turkish", ", ", "Isı Artışı, İnşaat Maliyeti, KAOON, ZP")]
    [InlineData("English", ", ", "Heat Growth, Construction Cost, KAOON, ZP")]
    public void A_name_later_in_a_running_list_is_lower_case_where_the_language_capitalises_only_a_heading(
        string language,
        string delimiter,
        string list
    )
    {
        OVLocalization.SetSelectedLanguage(language);
        var names = list.Split(delimiter == "\n" ? "\n" : ", ");
        // Gives the second name a capital, as a heading has it, so the lower case in the expected
        // list must come from JoinList. With a line break as delimiter the capital stays, and
        // "KAOON" and "ZP" keep theirs in either case.
        var shown = names.Select((name, index) => index == 1 ? char.ToUpperInvariant(name[0]) + name[1..] : name);

        Assert.Equal(list, OVLocalization.JoinList(delimiter, shown));
    }

    [Theory]
    [InlineData("ChineseTraditional", "已達成獨立：", "40%", "已達成獨立：40%")]
    [InlineData("Japanese", "独立達成：", "40%", "独立達成：40%")]
    [InlineData("English", "Independence Achieved:", "40%", "Independence Achieved: 40%")]
    [InlineData("French", "Indépendance obtenue\u00A0:", "40\u00A0%", "Indépendance obtenue\u00A0: 40\u00A0%")]
    public void A_label_takes_a_blank_after_it_unless_it_ends_in_a_wide_mark(
        string language,
        string label,
        string text,
        string line
    )
    {
        // The wide colon "：" is followed directly by the text, while the plain ":" gets a blank,
        // also in French, where a no-break space stands before it.
        OVLocalization.SetSelectedLanguage(language);
        Assert.Equal(line, OVLocalization.AfterLabel(label, text));
    }

    [Theory]
    [InlineData("English", "habitations", 150, "+150 habitations")]
    [InlineData("Turkish", "habitations", 150, "+150 barınak")]
    [InlineData("Russian", "habitations", -20, "жилье: -20")]
    [InlineData("Turkish", "heat", 5, "+5 ısı")]
    public void An_amount_of_a_zone_reads_as_its_language_counts(
        string language,
        string zone,
        double amount,
        string line
    )
    {
        // Positive amounts carry a plus sign. Russian puts the name first as a label, "жилье:
        // -20", where English and Turkish put the number before it.
        OVLocalization.SetSelectedLanguage(language);
        Assert.Equal(line, EffectZone.Amount(zone, amount));
    }

    [Theory]
    [InlineData("English", "A hit film", "a hit film", "Mars", "mars")]
    [InlineData("Spanish", "Una película taquillera", "una película taquillera", "Tierra", "tierra")]
    [InlineData("German", "Ein Kinohit", "Ein Kinohit", "Mars", "Mars")]
    [InlineData("Russian", "Хитовый фильм", "хитовый фильм", "Марс", "Марс")]
    public void Words_set_into_a_sentence_are_lower_case_only_where_the_language_writes_them_so(
        string language,
        string phrase,
        string inSentence,
        string world,
        string inCompound
    )
    {
        // The two methods follow separate rules, as Russian shows: the phrase loses its capital,
        // but the world keeps its own.
        OVLocalization.SetSelectedLanguage(language);
        Assert.Equal(
            (inSentence, inCompound),
            (OVLocalization.InRunningText(phrase), OVLocalization.InCompound(world))
        );
    }

    /// <summary>
    /// The German "ß" has to survive as it is, and the Turkish "i" becomes the dotted "İ".
    /// </summary>
    [Theory]
    [InlineData("German", "Außenposten", "AUßENPOSTEN")]
    [InlineData("Turkish", "İleri karakollar için", "İLERİ KARAKOLLAR İÇİN")]
    [InlineData("English", "Ice", "ICE")]
    public void Capitals_follow_the_rules_of_the_players_language(string language, string text, string capitals)
    {
        OVLocalization.SetSelectedLanguage(language);

        Assert.Equal(capitals, OVLocalization.Upper(text));
    }

    [Fact]
    public void A_turkish_heading_keeps_the_plain_capital_i_of_a_foreign_name_that_the_table_leaves_as_it_is()
    {
        // An entry whose value equals its key marks a name left untranslated. "Titan" therefore
        // becomes "TITAN" and not "TİTAN", while "istasyon", which is no such entry, gets the
        // dotted capital.
        LanguageTables.Provide(
            "Turkish",
            new Dictionary<string, string>
            {
                ["Titan"] = "Titan",
                ["Io"] = "Io",
                ["Ice"] = "Buz",
            }
        );
        OVLocalization.SetSelectedLanguage("Turkish");

        Assert.Equal(
            ["TITAN", "IO", "BUZ", "İSTASYON"],
            new[] { "Titan", "Io", OVLocalization.stringForKey("Ice"), "istasyon" }.Select(OVLocalization.Upper)
        );
    }

    [Fact]
    public void A_german_value_keeps_the_percent_sign_and_the_leading_break_that_the_screens_rely_on()
    {
        LanguageTables.Provide(
            "German",
            new Dictionary<string, string>
            {
                ["Examine %@"] = "%@ untersuchen",
                ["%@%% Happiness"] = "%@%% Zufriedenheit",
                ["\nValue: "] = "\nWert: ",
            }
        );
        OVLocalization.SetSelectedLanguage("German");

        Assert.Equal("Mars untersuchen", OVLocalization.stringForKey("Examine %@", "Mars"));
        Assert.Equal("50% Zufriedenheit", OVLocalization.stringForKey("%@%% Happiness", "50"));
        // The break at the start and the blank at the end belong to the value, because callers
        // join it directly to other text. Trimming it would give "PreisWert:3".
        Assert.Equal("Preis\nWert: 3", "Preis" + OVLocalization.stringForKey("\nValue: ") + "3");
    }

    [Fact]
    public void The_victory_heading_is_lower_case_in_english_but_keeps_the_capital_of_a_german_noun()
    {
        // Checked before German is provided and selected, while the heading is still English.
        Assert.Equal("independence", OVGame.VictoryHeading("Mars", 0));
        LanguageTables.Provide("German", new Dictionary<string, string> { ["independence"] = "Unabhängigkeit" });

        OVLocalization.SetSelectedLanguage("German");

        Assert.Equal("Unabhängigkeit", OVGame.VictoryHeading("Mars", 0));
    }

    [Theory]
    [InlineData("Turkish", "+5", "%+5 Mutluluk")]
    [InlineData("Turkish", "-12", "%-12 Mutluluk")]
    [InlineData("Turkish", "30", "%30 Mutluluk")]
    [InlineData("English", "+5", "+5% Happiness")]
    public void The_turkish_percent_sign_stands_before_the_filled_in_sign_and_number(
        string language,
        string points,
        string text
    )
    {
        OVLocalization.SetSelectedLanguage(language);

        // The sign moves in front of the whole inserted value, so "+5" gives "%+5" and not "+%5".
        // The direct lookup and the prepared wording must both do this.
        Assert.Equal(text, OVLocalization.stringForKey("%@%% Happiness", points));
        Assert.Equal(text, OVLocalization.WordingFor("%@%% Happiness").Fill(points));
    }
}
