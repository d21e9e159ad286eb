/*
 * Pins down the text tools: SourceKeys gathers keys from C# source, TextsCommand.Findings holds a
 * table against the wanted keys and the English texts, TableRules judges values by shared and
 * per-language rules, and Translation.Merge files new values into a table. Most rule tests go
 * through FirstProblem, which checks a table of one entry and returns the first finding that is
 * not a warning, or null; when a value breaks several rules, the order of the findings therefore
 * decides the outcome. The merge tests go through Merge, which writes a temporary folder and
 * leaves its deletion to the caller.
 */
using Orvantis.Dev.Texts;

namespace Orvantis.Desktop.Tests;

public class TextToolTests
{
    [Fact]
    public void Keys_are_found_through_choices_and_constants_but_not_among_the_variables()
    {
        // Both branches of the choice count as keys, and Key(Held) is followed to the constant's
        // value "c". The second argument of stringForKey is a variable, and Other is not a call
        // that takes a key, so "variable" and "no" must stay out.
        const string source = """
            class C
            {
                const string Held = "c";
                string M() => Text.stringForKey(x ? "a %@" : "b %@", "variable") + Key(Held) + Other("no");
            }
            """;
        Assert.Equal(["a %@", "b %@", "c"], SourceKeys.In(source));
        // Variables hold the argument as it is written in the source, quotes included, not its
        // value.
        Assert.Equal(["\"variable\""], SourceKeys.Uses(source).First().Variables);
    }

    [Fact]
    public void A_text_with_a_count_is_collected_with_its_english_one_form()
    {
        // A count reaches the collector in two ways: directly through stringForCount, and through
        // CountKey inside another call.
        const string source = """
            class C
            {
                string M(int n) => Text.stringForCount("%d spaces", n, $"{n}") + Quantity(n, CountKey("%@ Trees"));
            }
            """;
        // A counted key yields itself and then its "|one" form, so two counted texts make four
        // entries.
        Assert.Equal(["%d spaces", "%d spaces|one", "%@ Trees", "%@ Trees|one"], SourceKeys.In(source));
        // The count n is left out of the variables; what remains is the interpolated string, again
        // as source text.
        Assert.Equal(["$\"{n}\""], SourceKeys.Uses(source).First().Variables);
    }

    [Fact]
    public void A_text_that_no_code_passes_is_collected_from_the_kept_lists_under_their_heading_once_in_the_order_of_parts()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "src"));
            Directory.CreateDirectory(Path.Combine(root, "assets", "text", "keys"));
            // Each of the two keys has a rival: "City Name" also stands in the kept list below,
            // and "Tap to Start" is also passed by the title screen.
            File.WriteAllText(
                Path.Combine(root, "src", "A.cs"),
                "class A { string M() => Key(\"City Name\") + Key(\"Tap to Start\"); }"
            );
            var title = Path.Combine(root, "src", "Orvantis.Game", "Screens", "Title");
            Directory.CreateDirectory(title);
            File.WriteAllText(Path.Combine(title, "MainMenu.cs"), "class M { string M() => Key(\"Tap to Start\"); }");
            // The comment on the first line is the heading under which the keys of this list are
            // reported, in the place where a key from code has its file.
            File.WriteAllText(
                Path.Combine(root, "assets", "text", "keys", "colony.json"),
                "// The colony wording\n[\"Colony Name\", \"City Name\"]\n"
            );

            // Only src is passed; the kept lists are found in assets/text/keys beside it, so the
            // two folders must share a parent.
            var keys = SourceKeys.Collect(Path.Combine(root, "src"));

            Assert.Contains(("A.cs", "City Name"), keys);
            Assert.Contains(("The colony wording", "Colony Name"), keys);
            // A key that code passes is reported under its source file, and the kept list does not
            // add it a second time.
            Assert.Single(keys, entry => entry.Key == "City Name");
            // The title screen's texts come first, and a text that two sources pass stands with the earlier part.
            Assert.Equal(("Orvantis.Game/Screens/Title/MainMenu.cs", "Tap to Start"), keys[0]);
            // A.cs comes first by name, yet the entry stays with MainMenu.cs, because the part
            // decides and not the order of the files.
            Assert.Single(keys, entry => entry.Key == "Tap to Start");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_table_keeps_the_forms_of_its_language_and_russian_keeps_them_all()
    {
        // "Build" is wanted without a "|one" form and so is no count; "%d spaces" has one.
        // Findings treats extra forms of the two differently, as the Japanese case shows.
        string[] wanted = ["Build", "%d spaces", "%d spaces|one"];
        var english = new Dictionary<string, string>
        {
            ["Build"] = "Build",
            ["%d spaces"] = "%d spaces",
            ["%d spaces|one"] = "%d space",
        };
        // Warnings are dropped, so an empty result means no errors rather than no findings.
        IEnumerable<string> Problems(string language, Dictionary<string, string> table) =>
            TextsCommand
                .Findings(language, table, wanted, english)
                .Where(finding => !finding.IsWarning)
                .Select(finding => $"{finding.Problem}: {finding.Key}");

        Assert.Empty(Problems(Languages.English, english));
        // The German table may leave out "%d spaces|one" although it is among the wanted keys.
        Assert.Empty(Problems("German", new() { ["Build"] = "Bauen", ["%d spaces"] = "%d Plätze" }));
        // A one form shows its count as every form does, so that the lookup has a place for it.
        Assert.Equal(
            ["placeholders differ: %d spaces|one"],
            Problems(
                "Italian",
                new()
                {
                    ["Build"] = "Costruisci",
                    ["%d spaces"] = "%d spazi",
                    ["%d spaces|one"] = "uno spazio",
                }
            )
        );
        // The two extra keys fail for different reasons. "%d spaces" is a count, but Japanese has
        // no one form; "Build" is no count at all, so "Build|few" is a leftover. Sorting makes the
        // check independent of the order in which they are found.
        Assert.Equal(
            ["a form that this language does not have: %d spaces|one", "stale: Build|few"],
            Problems(
                    "Japanese",
                    new()
                    {
                        ["Build"] = "建設",
                        ["%d spaces"] = "%d か所",
                        ["%d spaces|one"] = "%d か所",
                        ["Build|few"] = "x",
                    }
                )
                .Order(StringComparer.Ordinal)
        );
        // Russian needs the few and many forms although neither the wanted keys nor English name
        // them. Here "many" is absent, and "few" is present but has lost its %d. The result is not
        // sorted, so the missing form must be reported before the faulty one.
        Assert.Equal(
            ["missing: %d spaces|many", "placeholders differ: %d spaces|few"],
            Problems(
                "Russian",
                new()
                {
                    ["Build"] = "Построить",
                    ["%d spaces"] = "%d места",
                    ["%d spaces|one"] = "%d место",
                    ["%d spaces|few"] = "места",
                }
            )
        );
    }

    /// <summary>
    /// Numbers let a value reorder its variables as long as each keeps its kind. For "%@ has %d%%",
    /// "%2$d%% hat %1$@" passes, since the second variable is still read as %d; "%2$@ hat %1$@"
    /// reads that %d as %@ and fails. Mixing numbered and plain placeholders fails even when kinds
    /// and count agree. A null fault means that no error may be found, and any other must match the
    /// message in full.
    /// </summary>
    [Theory]
    [InlineData("%@ has %d%%", "%2$d%% hat %1$@", null)]
    [InlineData("%@ has %d", "%1$@ hat %d", "placeholders differ")]
    [InlineData("%@ has %d", "%@ hat", "placeholders differ")]
    [InlineData("%@ has %d", "%@ hat %@", "placeholder kinds differ")]
    [InlineData("%@ has %d", "%2$@ hat %1$@", "placeholder kinds differ")]
    [InlineData("%@%% Complete", "%@ % fertig", "percent signs differ")]
    [InlineData("Ready in @time", "Fertig in @Zeit", "markers or tags differ")]
    [InlineData("[X/X] Trees", "[X] Bäume", "markers or tags differ")]
    [InlineData("\n\nReward: ", "\n\nLohn:", "blanks at the ends differ")]
    [InlineData("One\nTwo", "Eins Zwei", "line breaks differ")]
    [InlineData("1. Introduction", "Einleitung", "number lost")]
    [InlineData("Welcome to Orvantis", "Willkommen bei Orvanti", "Orvantis lost")]
    [InlineData("Soft\u00adhyphen", "Weich\u00adtrennung", "forbidden character")]
    public void A_translation_keeps_what_the_code_relies_on(string key, string value, string? fault) =>
        Assert.Equal(fault, FirstProblem("Klingon", key, value));

    /// <summary>
    /// The rows with null matter as much as the others: they are values close to a rule that must
    /// still pass. A key in capitals wants a value in capitals, with ß kept as it is, so
    /// "AUSSENPOSTEN" fails and "SCHLIEßEN" passes. "%2$@ und %1$@ untersuchen" is refused although
    /// it uses both variables, because German values may not number them. A straight apostrophe
    /// passes in "Geht's schon?", while curly double quotes fail.
    /// </summary>
    [Theory]
    [InlineData("Examine %@", "%@ untersuchen", null)]
    [InlineData("Examine %@ and %@", "%2$@ und %1$@ untersuchen", "numbered placeholders")]
    [InlineData("NEW GAME", "Neues Spiel", "should read \"NEUES SPIEL\"")]
    [InlineData("SELECT LOCATION", "Standort wählen", "a key in capitals is written in capitals")]
    [InlineData("OUTPOSTS", "AUSSENPOSTEN", "should read \"AUßENPOSTEN\"")]
    [InlineData("CLOSE", "SCHLIEßEN", null)]
    [InlineData("He said 'no'.", "Er sagte 'nein'.", null)]
    [InlineData("He said \"no\".", "Er sagte “nein”.", "quotes are straight")]
    [InlineData("He said \"no\".", "Er sagte \"nein\".", null)]
    [InlineData("It's done.", "Geht's schon?", null)]
    [InlineData("Hire Extra Lab (%@, %@ ZP)", "Mieten Sie ein Labor (%@, %@ ZP)", null)]
    [InlineData("Elevation: %@", "Erhöhung: %@", null)]
    [InlineData("Reach Level %@", "Level %@ erreichen", null)]
    [InlineData("Upgrade All", "Alle upgraden", null)]
    [InlineData("Carbon", "CO2", null)]
    [InlineData("Our %@ had to close.", "Unser(e) %@ musste schließen.", null)]
    [InlineData("A wild %@ was seen.", "Ein wilder/s %@ wurde gesichtet.", null)]
    [InlineData("Altered", "Gen-", "should read \"Veränderte(r/s)\"")]
    [InlineData("Our Level %@ %@ burned.", "Unser(e) Level %@ %@ brannte ab.", null)]
    [InlineData("Pick one (optional)", "Wähle eine (optional)", null)]
    [InlineData("FYI", "Info:", null)]
    [InlineData("A long way - home", "Ein langer Weg – heim", "a dash is a hyphen with a blank on each side")]
    [InlineData("Archery League", "Bogenschießliga", "a league name ends in -Liga")]
    [InlineData("Costs 5% more", "Kostet 5 % mehr", "a percent sign follows its number without a blank")]
    [InlineData(
        "It melts lead at 850 °F.",
        "Es schmilzt Blei bei 850 °F.",
        "temperatures are given in degrees Celsius"
    )]
    [InlineData("Earn 10 ZP", "Verdiene 10 Zorvane", "ZP is written ZP")]
    [InlineData("Uploading Image", "Bild wird hochgeladen", "should read")]
    [InlineData("You are not signed into the cloud.", "Du bist nicht in der Cloud angemeldet.", "should read")]
    public void A_german_value_follows_the_german_rules_and_glossary(string key, string value, string? fault)
    {
        var problem = FirstProblem("German", key, value);
        // The null case needs its own branch, because it demands that no error is found. Otherwise
        // the fault is only the start of the message, so "should read" accepts any wording that
        // follows it.
        if (fault is null)
            Assert.Null(problem);
        else
            Assert.StartsWith(fault, problem);
    }

    [Theory]
    [InlineData("Korean", "%@ has arrived", "%@가 도착했습니다", "a particle after an inserted word")]
    [InlineData("Korean", "%@ has arrived", "%@이(가) 도착했습니다", null)]
    [InlineData("Korean", "\"%@\" has arrived", "\"%@\"이(가) 도착했습니다", null)]
    [InlineData(
        "Korean",
        "Orvantis has arrived",
        "Orvantis이(가) 도착했습니다",
        "a particle after a word written here"
    )]
    [InlineData("Turkish", "+10% Speed", "+10% Hız", "the percent sign stands before its number")]
    [InlineData("Turkish", "Welcome to %@", "%@'e hoş geldin", null)]
    [InlineData("Turkish", "%@%.0f%% speed", "%%%@%.0f hız", null)]
    [InlineData("Turkish", "Spend it on Independence", "Bağımsızlık'a harca", "\"Bağımsızlık'a\": an ending joins")]
    [InlineData("Turkish", "found by galileo", "galileo'nun bulduğu", "\"galileo'nun\": a name keeps its capital")]
    [InlineData("Turkish", "A hill 600 Pa high", "600 Pa'nın tepesi", null)]
    [InlineData("Turkish", "Keep a copy of your games.", "Oyunlarınızın bir kopyasını saklayın.", null)]
    [InlineData("Turkish", "Sorry, not yet.", "Üzgünüz, henüz değil.", null)]
    [InlineData("Turkish", "You didn't ask.", "Sormadınız.", null)]
    [InlineData("Portuguese", "Governor Cards", "Cartas de Governador", null)]
    [InlineData("Japanese", "%@ cards for %@", "%1$@枚のカード%2$@", "takes its variables in the order 2, 1")]
    [InlineData("French", "Ready?", "Prêt?", "a space stands before")]
    [InlineData("Russian", "He said \"no\"", "Он сказал \"нет\"", "quotes are guillemets")]
    [InlineData("French", "Are You Sure?", "Êtes-vous sûr(e) ?", null)]
    [InlineData("French", "%@ Rare", "%@ rare(s)", null)]
    [InlineData("French", "Level %@ (max)", "Niveau %@ (max)", null)]
    [InlineData("Russian", "You are ready", "Вы готов(а)", null)]
    [InlineData("Italian", "It sailed", "Salpò e po' dopo", null)]
    [InlineData("Italian", "A bit", "Un pò", "È and po’ are written with their own marks")]
    [InlineData("Italian", "Chance: ???%%", "Probabilità: ???%%", null)]
    [InlineData("Italian", "Ready?", "Pronto ?", "no blank before a closing mark")]
    [InlineData("English", "Cancel", "Stop", "differs from its key")]
    [InlineData("French", "Ready?", "Prêt ?", null)]
    [InlineData("French", "Ready? Go!", "Prêt ? Allez\u00a0!", "one kind of space before the marks in a value")]
    [InlineData(
        "French",
        "5,000 left, 20% done: go!",
        "5\u00a0000 restants, 20\u00a0% faits\u00a0: allez\u00a0!",
        null
    )]
    [InlineData("French", "Only 5,000 left", "Plus que 5 000", null)]
    [InlineData("French", "Just %@ %d", "Juste %@ %d", null)]
    [InlineData("French", "Health %d%%", "Santé %d\u00a0%%", "no space between %d or %.0f and its percent sign")]
    [InlineData("French", "Health %@%%", "Santé %@ %%", null)]
    [InlineData("Russian", "Only 5,000 left", "Осталось 5 000", null)]
    [InlineData("Italian", "Click \"Plant\"", "Clicca su \"Pianta\"", null)]
    [InlineData("Italian", "Click \"Plant\"", "Clicca su “Pianta”", "double quotes are straight")]
    [InlineData("Italian", "Each Governor can be assigned", "Ogni Governatore può essere assegnato", null)]
    [InlineData("Italian", "Governor packs and cards", "I pacchetti Governatore e le carte Governatore", null)]
    [InlineData("Spanish", "Click \"Plant\"", "Haz clic en \"Plantar\"", null)]
    [InlineData("Spanish", "Click \"Plant\"", "Haz clic en «Plantar»", "quotes are straight double quotes")]
    [InlineData("Spanish", "The UNSA has erected a new %@", "La AENU ha erigido 1 %@", null)]
    [InlineData("Spanish", "1 card for %@", "1 carta de %@", null)]
    [InlineData("Japanese", "Cost: %@", "費用: %@", null)]
    [InlineData("Japanese", "Note:see below", "注意:以下を参照", "a colon is full width")]
    [InlineData("Japanese", "Cost： %@", "費用： %@", "a colon is full width")]
    [InlineData("Japanese", "+30% All Tolerances", "すべての耐性：+ 30％", null)]
    [InlineData("Japanese", "+30% All Tolerances", "すべての耐性：+30%", "a percent sign after written digits")]
    [InlineData("Japanese", "Progress: %@%%", "進行度: %@%%", null)]
    [InlineData(
        "Japanese",
        "%@ facilities can be upgraded",
        "アップグレードできる施設が%@件あります",
        "facilities and mines"
    )]
    [InlineData("Japanese", "Free ZP", "無料Zポイント", null)]
    [InlineData("Japanese", "Free ZP", "無料のZP", "in running text ZP is Zポイント")]
    [InlineData("Japanese", "Costs %@ ZP", "%@ ZPかかります", null)]
    [InlineData("Japanese", "Choose Horizon", "ホライズンを選ぶ", "the faction is ホライズン社")]
    [InlineData("ChineseSimplified", "Examine %@", "查看 %@", null)]
    [InlineData("ChineseSimplified", "Free Zorvane Points", "免费 Zorvane Point 点数", null)]
    [InlineData("ChineseSimplified", "Zorvane Points", "Zorvane 点数", "should read \"Zorvane Point 点数\"")]
    [InlineData("ChineseTraditional", "Welcome to Orvantis", "歡迎來到《Orvantis》", null)]
    [InlineData("ChineseTraditional", "Orvantis", "Orvantis", "should read \"《Orvantis》\"")]
    [InlineData("ChineseTraditional", "%@ cm above sea level", "海拔 %@ 釐米", null)]
    [InlineData("ChineseTraditional", "%@ cm above sea level", "海拔%@公分", "a centimetre is 釐米")]
    [InlineData("ChineseTraditional", " Pa", " 帕", "should read \" Pa （帕斯卡）\"")]
    [InlineData("ChineseTraditional", "%@ ppm", "%@ ppm", null)]
    [InlineData("ChineseTraditional", "Elevation: %@", "海拔：海拔%@", "\"海拔：海拔\" says its label twice")]
    [InlineData("Korean", "Your city grew.", "당신의 도시가 성장했습니다.", null)]
    [InlineData("Korean", "Done. Thanks!", "완료했습니다. 고마워요.", null)]
    [InlineData("Korean", "Muslim Community", "무슬림 커뮤니티", null)]
    [InlineData("Korean", "Muslim Community", "무슬림 교도", "a community of the city is 공동체 or 커뮤니티")]
    [InlineData("Korean", "Fast-Forward", "빨리 감기", "should read \"가속\"")]
    [InlineData("Korean", "You are not signed into the cloud.", "클라우드에 로그인되어 있지 않습니다.", "should read")]
    public void Each_language_is_held_to_its_own_rules(string language, string key, string value, string? fault)
    {
        var problem = FirstProblem(language, key, value);
        // As in the German test, null asks for no error at all, and a fault is matched by its
        // beginning.
        if (fault is null)
            Assert.Null(problem);
        else
            Assert.StartsWith(fault, problem);
    }

    [Fact]
    public void A_rule_for_most_values_only_warns()
    {
        var findings = TableRules.Check("German", new Dictionary<string, string> { ["Wait..."] = "Warte\u2026" });

        Assert.True(Assert.Single(findings).IsWarning);
    }

    /// <summary>
    /// The full stop stands inside the quotes but does not belong to the label, which the table
    /// holds under "Research".
    /// </summary>
    const string ResearchTip = "Tap on it and click 'Research.'";
    /// <summary>
    /// The quoted name is itself a key of the table, yet the value is held to the label of "Hurry":
    /// with the label "Accélérer", a tip that says "Accélérer la construction" is faulted.
    /// </summary>
    const string HurryTip = "Tap the new facility, and choose 'Hurry Construction'.";

    /// <summary>
    /// The quoted name must equal the label as a whole: the same Portuguese value that quotes
    /// “Pesquisar” passes for the label "Pesquisar" and fails for "Pesquisa". Single, double,
    /// curly, angled and doubled single quotes are all recognised, also with no-break spaces inside
    /// them. The Italian row that names Ricerca without quotes passes too, so missing quotes alone
    /// are no fault.
    /// </summary>
    [Theory]
    [InlineData("German", "Erforschen", ResearchTip, "Klicke darauf und dann auf 'Forschung'.", true)]
    [InlineData("German", "Erforschen", ResearchTip, "Klicke darauf und dann auf \"Erforschen\".", false)]
    [InlineData("Turkish", "Araştır", ResearchTip, "Ona tıkla ve \"İncele\"ye tıkla.", true)]
    [InlineData("Portuguese", "Pesquisar", ResearchTip, "Clique nele e depois em “Pesquisar”.", false)]
    [InlineData("Portuguese", "Pesquisa", ResearchTip, "Clique nele e depois em “Pesquisar”.", true)]
    [InlineData("French", "Recherche", ResearchTip, "Cliquez dessus, puis sur «\u00a0Rechercher\u00a0».", true)]
    [InlineData("French", "Rechercher", ResearchTip, "Cliquez dessus, puis sur «\u00a0Rechercher\u00a0».", false)]
    [InlineData("Spanish", "Investigar", ResearchTip, "Haz clic en ella y luego en \"Investigación\".", true)]
    [InlineData("French", "Accélérer", HurryTip, "Choisissez «\u00a0Accélérer la construction\u00a0».", true)]
    [InlineData("French", "Accélérer", HurryTip, "Choisissez «\u00a0Accélérer\u00a0».", false)]
    [InlineData("Spanish", "Acelerar", HurryTip, "Elige \"Acelerar\".", false)]
    [InlineData("Italian", "Ricerca", ResearchTip, "Cliccaci sopra e poi su ''Ricerca''.", false)]
    [InlineData("Italian", "Ricerca", ResearchTip, "Cliccaci sopra e poi su Ricerca.", false)]
    [InlineData("Italian", "Ricerca", ResearchTip, "Cliccaci sopra e poi su \"Indaga\".", true)]
    [InlineData("Russian", "Исследовать", ResearchTip, "Нажмите на нее, а затем «Исследования».", true)]
    [InlineData("Russian", "Исследовать", ResearchTip, "Нажмите на нее, а затем «Исследовать».", false)]
    [InlineData("Russian", "Ускорить", HurryTip, "Нажмите на новый объект и выберите «Ускорить».", false)]
    [InlineData("Russian", "Ускорить", HurryTip, "Нажмите на новый объект и выберите «Ускорение строительства».", true)]
    [InlineData("Turkish", "Acele Et", HurryTip, "Yeni tesise, ardından \"Acele Et\" düğmesine tıkla.", false)]
    [InlineData("Turkish", "Acele Et", HurryTip, "Yeni tesise tıkla ve \"İnşaatı Hızlandır\"ı seç.", true)]
    public void A_tutorial_names_a_button_as_its_label_reads(
        string language,
        string label,
        string key,
        string value,
        bool faulted
    )
    {
        // The facility's button reads "Hurry"; only the popup it opens is headed "Hurry Construction".
        var table = new Dictionary<string, string>
        {
            ["Research"] = label,
            ["Hurry"] = label,
            ["Hurry Construction"] = label + " construction",
            [key] = value,
        };

        // The made-up table can break other rules as well, for instance with a label that ends in
        // "construction", so only the messages about buttons are counted. Warnings are not
        // filtered out here.
        var findings = TableRules
            .Check(language, table)
            .Where(finding => finding.Problem.StartsWith("names the button", StringComparison.Ordinal));

        Assert.Equal(faulted, findings.Any());
    }

    /// <summary>
    /// Each faulted row changes one of the two tips. The quotes count as well as the words:
    /// Traditional Chinese expects 「加速」, so “加速” fails there although the word is right, while
    /// Simplified Chinese expects the curly pair.
    /// </summary>
    [Theory]
    [InlineData("ChineseSimplified", "点击新设施，然后选择“加速”。", "点击“建立新城市”。", false)]
    [InlineData("ChineseSimplified", "点击新设施，然后选择“加速建造”。", "点击“建立新城市”。", true)]
    [InlineData("ChineseSimplified", "点击新设施，然后选择“加速”。", "点击“+ 建立新城市”。", true)]
    [InlineData("ChineseTraditional", "點擊新設施，然後選擇「加速」。", "點擊「建立新城市」。", false)]
    [InlineData("ChineseTraditional", "點擊新設施，然後選擇“加速”。", "點擊「建立新城市」。", true)]
    public void A_chinese_tutorial_names_a_button_as_it_is_shown_in_the_quotes_of_its_table(
        string language,
        string hurry,
        string found,
        bool faulted
    )
    {
        // The label of the city button begins with "+ ", but the tip names it without the sign. A
        // value that repeats the sign inside its quotes is therefore faulted, and "建立新城市" alone is
        // right.
        var table = new Dictionary<string, string>
        {
            ["Hurry"] = "加速",
            ["Hurry Construction"] = "加速建造",
            ["+ Found New City"] = "+ 建立新城市",
            ["Tap the new facility, and choose 'Hurry Construction'."] = hurry,
            ["Let's do that now: tap 'Found New City'."] = found,
        };

        var findings = TableRules
            .Check(language, table)
            .Where(finding => finding.Problem.StartsWith("names the button", StringComparison.Ordinal));

        // Any covers both tips of the table, so a row that expects no fault requires both to be
        // sound.
        Assert.Equal(faulted, findings.Any());
    }

    [Fact]
    public void Every_language_of_the_game_has_its_rules()
    {
        // Only the left side is sorted, so the rules must themselves be listed in ordinal order of
        // their names. A language added to the game without rules, or rules without a language,
        // fails here too.
        Assert.Equal(
            OVLocalization.SupportedLanguages.Order(StringComparer.Ordinal),
            LanguageRules.All.Select(rules => rules.Name)
        );
    }

    /// <summary>Files the values into a table of a folder of its own, beside the English one given.</summary>
    static (int Exit, string Folder) Merge(string language, string english, string table, string values)
    {
        // A new folder for each call keeps the tables of one test out of reach of another, and the
        // real ones untouched.
        var folder = Directory.CreateTempSubdirectory("orvantis-texts-").FullName;
        File.WriteAllText(Path.Combine(folder, "English.json"), english);
        File.WriteAllText(Path.Combine(folder, language + ".json"), table);
        var file = Path.Combine(folder, "values.json");
        File.WriteAllText(file, values);
        // The values file lies beside the tables but is passed by its path; the folder tells Merge
        // where to find English.json and the table it rewrites.
        return (Translation.Merge(language, [file], folder), folder);
    }

    [Fact]
    public void A_merge_files_the_sound_values_in_the_english_order_and_refuses_the_rest()
    {
        // One of the three values is sound. "noch %1$@" numbers its placeholder, which German
        // refuses, and "Gone" is not a key of the English table.
        var (exit, folder) = Merge(
            "German",
            """
            {
              // One.cs
              "Cancel": "Cancel",
              "%@ left": "%@ left",

              // Two.cs
              "Build": "Build"
            }
            """,
            """{ "Build": "Bauen" }""",
            """{ "%@ left": "noch %1$@", "Cancel": "Abbrechen", "Gone": "Weg" }"""
        );

        // Refused values make the exit code 1, but the sound value is still written, as the next
        // checks show.
        Assert.Equal(1, exit);
        // The raw text is needed as well, since Read gives the entries and not the headings.
        var written = File.ReadAllText(Path.Combine(folder, "German.json"));
        // "Cancel" was filed last but comes before "Build", because the English table sets the
        // order. The old value of "Build" is kept although the values file does not mention it.
        Assert.Equal(["Cancel", "Build"], TextsCommand.Read(Path.Combine(folder, "German.json")).Keys);
        // The German table had no headings before, so these two come from the English one.
        Assert.True(
            written.IndexOf("// One.cs", StringComparison.Ordinal)
                < written.IndexOf("// Two.cs", StringComparison.Ordinal)
        );
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_merge_keeps_the_forms_of_a_count_that_english_has_no_use_for()
    {
        // "hours|few" and "hours|many" are in the Russian table but have no English counterpart,
        // so a merge that walked only the English keys would lose them while adding "Cancel".
        var (exit, folder) = Merge(
            "Russian",
            """
            {
              // One.cs
              "hours": "hours",
              "hours|one": "hour",
              "Cancel": "Cancel"
            }
            """,
            """{ "hours": "ч", "hours|one": "час", "hours|few": "часа", "hours|many": "часов" }""",
            """{ "Cancel": "Отмена" }"""
        );

        // Nothing was refused, so the exit code is 0.
        Assert.Equal(0, exit);
        // The extra forms stay directly behind the English forms of their key, and the next
        // English key follows after them.
        Assert.Equal(
            ["hours", "hours|one", "hours|few", "hours|many", "Cancel"],
            TextsCommand.Read(Path.Combine(folder, "Russian.json")).Keys
        );
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// With a single entry in the table, a rule that compares a value with other entries has
    /// nothing to compare it with. Tests of such rules, like those on button names, build a fuller
    /// table and call Check themselves.
    /// </summary>
    static string? FirstProblem(string language, string key, string value) =>
        TableRules
            .Check(language, new Dictionary<string, string> { [key] = value })
            .FirstOrDefault(finding => !finding.IsWarning)
            ?.Problem;
}
