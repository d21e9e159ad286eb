using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// German, as a good local studio writes it: du, German capitals and numbers, „…“ quotes, spaced hyphens for dashes,
/// headings in German case, German words where German has them, no numbered placeholders.
/// </summary>
internal sealed partial class German : LanguageRules
{
    public override string Name => "German";

    protected override string? TouchVerbs => @"\b[Tt]ippe\b|\b(an)?tippen\b|\bTippen\b|\bAntippen\b";

    public override bool MayNumberPlaceholders => false;

    /// <summary>Keys in capitals whose value is written otherwise.</summary>
    static readonly string[] CapitalsExceptions = ["FREE", "FYI"];

    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("FREE", ["Kostenlos"]),
            ("FYI", ["Info:"]),
            ("E", ["O"]),
            ("ON", ["AN"]),
            ("OFF", ["AUS"]),
            ("Examine %@", ["%@ untersuchen"]),
            ("%@%% Happiness", ["%@%% Zufriedenheit"]),
            ("+5% Independence", ["+5% Unabhängigkeit"]),
            ("The %@ has finished construction on %@.", ["Der Bau des Satelliten %@ über %@ ist abgeschlossen."]),
            ("Available in @time", ["Verfügbar in @time"]),
            ("%@/<color=#00ffffff>min</color>", ["%@/<color=#00ffffff>Min.</color>"]),
            ("%@/<color=#00ffffff>hour</color>", ["%@/<color=#00ffffff>Stunde</color>"]),
            ("%@/<color=#00ffffff>day</color>", ["%@/<color=#00ffffff>Tag</color>"]),
            (" <<< Incoming Transmission >>> ", [" <<< Eingehende Übertragung >>> "]),
            ("\nValue: ", ["\nWert: "]),
            ("OUTPOSTS", ["AUSSENPOSTEN"]),
            ("NEW GAME", ["NEUES SPIEL"]),
            ("Mission Complete", ["Mission abgeschlossen"]),
            ("Construction Canceled", ["Bau abgebrochen"]),
            ("City Threatened", ["Stadt bedroht"]),
            ("Eco-Terrorist", ["Ökoterroristin"]),
            ("Where do you stand, X?", ["Wo stehst du, X?"]),
            ("-- or successfully settle Mars --", ["-- oder erfolgreich Mars besiedeln --"]),
            ("My hands are sweaty...", ["Meine Hände sind feucht ..."]),
            ("RED'S MISSION", ["REDS MISSION"]),
            ("Add 1,500 ZP", ["1.500 ZP hinzufügen"]),
            ("pop. %@", ["Bev. %@"]),
            ("Ships: OFF", ["Schiffe: AUS"]),
            ("%@ MODULE", ["%@-MODUL"]),
            ("Chess League", ["Schach-Liga"]),
            ("a thriving Christian community", ["eine florierende christliche Gemeinde"]),
            ("light and airy ingredients", ["leichten und luftigen Zutaten"]),
            ("Gaia's Landing", ["Gaias Landung"]),
            ("Neo Tokyo", ["Neu-Tokio"]),
            ("Killer Algae", ["Killeralgen"]),
            ("Manatee", ["Seekuh"]),
            ("Restoring Your Games", ["Deine Spiele werden wiederhergestellt."]),
            (
                "Tap the new facility, and choose 'Hurry Construction'.",
                ["Klicke auf die neue Einrichtung und wähle „Beschleunigen“."]
            ),
            ("1 mine", ["1 Mine"]),
            ("%lu mines", ["%lu Minen"]),
            ("Hire Extra Lab (%@, %@ ZP)", ["Zusätzliches Labor mieten (%@, %@ ZP)"]),
            ("Level %@ %@ in %@", ["Einrichtung der Stufe %@ (%@) in %@"]),
            ("Temperature", ["Temperatur"]),
            ("Heat", ["Hitze"]),
            ("Pressure", ["Druck"]),
            ("Oxygen", ["Sauerstoff"]),
            ("Water", ["Wasser"]),
            ("Biomass", ["Biomasse"]),
            ("SEA LEVEL - %@ cm", ["MEERESSPIEGEL - %@ cm"]),
            ("Population", ["Bevölkerung"]),
            ("Habitability", ["Bewohnbarkeit"]),
            ("habitations", ["Wohnplätze"]),
            ("Elevation", ["Höhe"]),
            ("Birthrate", ["Geburtenrate"]),
            ("100% Vapor", ["100% Dampf"]),
            ("100% Ice", ["100% Eis"]),
            ("Cities", ["Städte"]),
            ("Outposts", ["Außenposten"]),
            ("1 mine", ["1 Mine"]),
            ("Construct %@ Mine", ["%@-Mine bauen"]),
            ("Lunar City", ["Mondstadt"]),
            ("Hab Unit", ["Hab-Einheit"]),
            ("Disable Hab", ["Hab-Einrichtung deaktivieren"]),
            ("Spaceport", ["Raumfahrtzentrum"]),
            ("Space Elevator", ["Weltraumlift"]),
            ("Soletta", ["Soletta"]),
            ("Facility Unavailable", ["Einrichtung nicht verfügbar"]),
            ("Planetary Defense Network", ["Planetenverteidigungsnetzwerk"]),
            ("Credits", ["Credits"]),
            ("Free Zorvane Points", ["Kostenlose Zorvane Points"]),
            ("%@ ZP", ["%@ ZP"]),
            ("Culture Points", ["Kulturpunkte"]),
            ("%@ Carbon Impact Points", ["%@ CO₂-Auswirkungspunkte"]),
            ("Research", ["Erforschen"]),
            ("Hurry Research", ["Forschung beschleunigen"]),
            ("Hire Extra Lab", ["Zusätzliches Labor mieten"]),
            ("Biosphere", ["Biosphäre"]),
            ("Ecosystem", ["Ökosystem"]),
            ("Microorganisms", ["Mikroorganismen"]),
            ("Plants", ["Pflanzen"]),
            ("Algae", ["Algen"]),
            ("Herbivores", ["Pflanzenfresser"]),
            ("Carnivores", ["Fleischfresser"]),
            ("HEALTH", ["GESUNDHEIT"]),
            ("TOLERANCE", ["TOLERANZ"]),
            ("BIRTH RATE", ["GEBURTENRATE"]),
            ("GENES", ["GENE"]),
            ("ENDANGERED", ["GEFÄHRDET"]),
            ("Mutant", ["Mutanten-"]),
            ("Altered", ["Gen-"]),
            ("Culture", ["Kultur"]),
            ("INDEPENDENCE", ["UNABHÄNGIGKEIT"]),
            ("VICTORY", ["SIEG"]),
            ("Democracy", ["Demokratie"]),
            ("Plutocracy", ["Plutokratie"]),
            ("Transformation", ["Transformation"]),
            ("Increase Independence", ["Unabhängigkeit erhöhen"]),
            ("Daughters of Gaia", ["Töchter von Gaia"]),
            ("Sons of Hephaestus", ["Söhne des Hephaestus"]),
            ("Gaians", ["Gaianer"]),
            ("Hephaestian", ["Hephaestaner"]),
            ("UNSA", ["UNSA"]),
            ("Horizon Corporation", ["Horizon Corporation"]),
            ("Far-Future Institute", ["Fernzukunft-Institut"]),
            ("FFI", ["FZI"]),
            ("Project Ishtar", ["Projekt Ishtar"]),
            ("Earth", ["Erde"]),
            ("Moon", ["Mond"]),
            ("Mercury", ["Merkur"]),
            ("Ganymede", ["Ganymed"]),
            ("Mars", ["Mars"]),
            ("Cambria", ["Kambrium"]),
            ("Moons of Jupiter", ["Monde des Jupiter"]),
            ("Worlds", ["Welten"]),
            ("Natives", ["Einheimische"]),
            ("Villages", ["Dörfer"]),
            ("First Contact", ["Erstkontakt"]),
            ("Peace Treaty", ["Friedensabkommen"]),
            ("Stone Age", ["Steinzeit"]),
            ("Governor", ["Gouverneur"]),
            ("%@ Governor Cards", ["%@ Gouverneur-Karten"]),
            ("Power Boost", ["Macht-Boost"]),
            ("%@ Rare", ["%@ seltene Karten"]),
            ("%@ Epic", ["%@ epische Karten"]),
            ("Incoming Transmission", ["Eingehende Übertragung"]),
            ("Lethe Plague", ["Lethe-Pest"]),
            ("Meteor Impact", ["Meteoreinschlag"]),
            ("Asteroid Impact", ["Asteroideneinschlag"]),
            ("Limited Time Event", ["Zeitlich begrenztes Ereignis"]),
            ("Start Event", ["Ereignis beginnen"]),
            ("NEW GAME", ["NEUES SPIEL"]),
            ("Tap to Start", ["Zum Starten klicken"]),
            ("STATISTICS", ["STATISTIKEN"]),
            ("Stats Page", ["Statistik-Seite"]),
            ("Control Panel", ["Systemsteuerung"]),
            ("Main Menu", ["Hauptmenü"]),
            ("Settings", ["Einstellungen"]),
            ("Cloud Save", ["Cloud-Speicher"]),
            ("View from Orbit", ["Orbitansicht"]),
            ("Missions", ["Missionen"]),
            ("Upgrade", ["Verbessern"]),
            ("Hurry", ["Beschleunigen"]),
            ("Demolish", ["Abreißen"]),
            ("Cancel", ["Abbrechen"]),
            ("Build", ["Bauen"]),
            ("Confirm", ["Bestätigen"]),
            ("Accept", ["Akzeptieren"]),
            ("Decline", ["Ablehnen"]),
            ("Fast-Forward", ["Schnellvorlauf"]),
            ("%@ pop.", ["%@ Bev."]),
            ("%@hr for %@ ZP", ["%@ Std. für %@ ZP"]),
            ("hours", ["Stunden"]),
            ("%@/day", ["%@/Tag"]),
            ("%@ per min", ["%@ pro Min"]),
            ("English", ["Englisch"]),
            ("German", ["Deutsch"]),
            ("Turkish", ["Türkisch"]),
            ("French", ["Französisch"]),
            ("Italian", ["Italienisch"]),
            ("Spanish", ["Spanisch"]),
            ("Portuguese", ["Portugiesisch"]),
            ("Russian", ["Russisch"]),
            ("Japanese", ["Japanisch"]),
            ("Korean", ["Koreanisch"]),
            ("ChineseSimplified", ["Chinesisch (vereinfacht)"]),
            ("ChineseTraditional", ["Chinesisch (traditionell)"]),
            (
                "Are you sure you want to change the in-game language?",
                ["Möchtest du die Sprache des Spiels wirklich ändern?"]
            ),
        ];

    protected override IEnumerable<string> Unchanged =>
        ["Orvantis", "Zorvane Points", "ZP", "Credits", "UNSA", "N", "S", "W", "Soletta", "Mars"];

    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [("\u2013\u2014", "a dash is a hyphen with a blank on each side"), ("\u201d\u00ab\u00bb", "quotes are „…“")];

    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        if (CapitalsKept(key, value, CapitalsExceptions) is { } capitals)
            yield return capitals;
        if (QuotesFault(key, value) is { } quotes)
            yield return new(key, quotes);
        if (IsInCapitals(value) && value.Contains('ß'))
            yield return new(key, "in capitals, ß is written SS");
        foreach (var (inKey, word, problem) in Words)
            if ((inKey is null || inKey.IsMatch(key)) && word.IsMatch(value))
                yield return new(key, problem);
        if (ChosenEnding.Match(value) is { Success: true } ending)
            yield return new(key, $"writes \"{ending.Value}\": word it so that it needs no choice of ending");
        if (LevelledFacility.IsMatch(key))
        {
            var (form, problem) = LevelledMine.IsMatch(key)
                ? (
                    "Mine der Stufe %@, die %@ fördert",
                    "a mine with its level is written: Mine der Stufe %@, die %@ fördert"
                )
                : ("der Stufe %@ (%@)", "a facility with its level is written: Einrichtung der Stufe %@ (%@)");
            if (!value.Contains(form, StringComparison.Ordinal))
                yield return new(key, problem);
        }
        if (value.Contains('\u2026'))
            yield return Finding.Warn(key, "an ellipsis is three full stops");
        if (WrittenPercentWithBlank.IsMatch(value))
            yield return new(key, "a percent sign follows its number without a blank");
        if (InCelsius(key, value) is { } celsius)
            yield return celsius;
        if (value.Contains("--") && !key.StartsWith("--", StringComparison.Ordinal))
            yield return new(key, "a dash is a hyphen with a blank on each side");
        if (EnglishNumber.IsMatch(WithoutPlaceholders(value)) && !key.Contains("1.0"))
            yield return Finding.Warn(key, "numbers take the thousands point and the decimal comma");
        if (SwitchState.Match(key) is { Success: true } state && !value.Contains(state.Value == "ON" ? "AN" : "AUS"))
            yield return new(key, "the switch states read AN and AUS");
        if (key.Contains("Ms.") && !value.Contains("Miss"))
            yield return new(key, "Ms. is written Miss");
        foreach (var (term, german) in KeptTerms)
            if (Regex.IsMatch(key, $@"\b{Regex.Escape(term)}") && !value.Contains(german))
                yield return new(key, $"{term} is written {german}");
        if (IsLeagueName(key) && !value.EndsWith("-Liga", StringComparison.Ordinal))
            yield return new(key, "a league name ends in -Liga");
        if (FormalRequest.IsMatch(value))
            yield return new(key, "the player is du");
        else if (FormalAddress.IsMatch(value))
            yield return Finding.Warn(key, "the player is du");
    }

    /// <summary>Settings that a text names as the file spells them, in straight quotes.</summary>
    static readonly string[] SettingNames = ["\"cloudFolder\""];

    static string? QuotesFault(string key, string value)
    {
        var text = SettingNames.Aggregate(value, (shown, name) => shown.Replace(name, ""));
        if (text.Contains('"') || SingleQuoted.IsMatch(text))
            return "quotes are „…“";
        return text.Count(mark => mark == '\u201e') != text.Count(mark => mark == '\u201c')
            ? "each „ closes with “"
            : null;
    }

    /// <summary>
    /// Words that German says otherwise, with the English that asks for them where the word is right elsewhere: English
    /// left in the interface, and the slips that a reader found in play.
    /// </summary>
    static readonly (Regex? InKey, Regex Word, string Problem)[] Words =
    [
        (new(@"(?i)\belevation"), new(@"Erhöhung"), "elevation is Höhe"),
        (null, new(@"(?i)hominis"), "hominize is bewohnbar machen"),
        (new(@"(?i)\bresolution\b"), new(@"Auflösung"), "the interface size is the Oberflächengröße"),
        (null, new(@"\bStore\b"), "the store is the Shop"),
        (null, new(@"(?i)shoppen"), "the store is the Shop"),
        (
            null,
            new(@"\bHabs\b|\b(?:ein|einem|einen|neues|das) Hab\b"),
            "a hab is a Hab-Einrichtung, habitations are Wohnplätze"
        ),
        (null, new(@"\bLevel\b"), "a level is a Stufe"),
        (null, new(@"(?i)upgrad"), "to upgrade is verbessern"),
        (null, new(@"Hex-Button"), "the hex buttons are Sechsecke"),
        (null, new(@"Early Access"), "early access is früher Zugang"),
        (null, new(@"\bC?O2\b"), "CO₂ and O₂ are written with their subscript"),
        (
            null,
            new(@"(?:%@|[0-9]|auf) (?:Gewöhnlich|Selten|Episch|Legendär)\b"),
            "a rarity after a number is an adjective: seltene"
        ),
        (null, new(@"\b[Bb]au von %@"), "a name takes its article: der Bau der Einrichtung %@"),
        (null, new(@"\b(?:deine|die|unsere) Meeresspiegel\b"), "a world has one Meeresspiegel"),
    ];

    /// <summary>The research button, and any other named in a tutorial, read as its label; headings in German case.</summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("\u201e", "\u201c")).Concat(TitleCase(table));

    /// <summary>
    /// A heading in English title case: a word after the first in capitals that German writes in lower case, known by
    /// the table's own sentences (where it stands in lower case and never as a noun after an article) or as one of the
    /// participles that headings end on.
    /// </summary>
    static IEnumerable<Finding> TitleCase(IReadOnlyDictionary<string, string> table)
    {
        var (lower, nouns) = (new HashSet<string>(StringComparer.Ordinal), new HashSet<string>(StringComparer.Ordinal));
        foreach (var sentence in table.Values.Where(IsSentence).SelectMany(value => Parts.Split(value)))
        {
            var words = Word.Matches(sentence).Select(match => match.Value).ToList();
            for (var index = 1; index < words.Count; index++)
                if (char.IsLower(words[index][0]))
                    lower.Add(words[index]);
                else if (Article.IsMatch(words[index - 1]))
                    nouns.Add(words[index].ToLowerInvariant());
        }
        foreach (var (key, value) in table)
        {
            var shown = WithoutPlaceholders(value);
            if (IsSentence(shown) || shown.Split(' ').Length > 7)
                continue;
            var capitalised = Word.Matches(shown)
                .Where(word => IsTitleCased(word, shown))
                .Select(word => word.Value)
                .FirstOrDefault(word =>
                    word.ToLowerInvariant() is var plain
                    && !nouns.Contains(plain)
                    && (
                        lower.Contains(char.ToLowerInvariant(word[0]) + word[1..]) || HeadingParticiples.Contains(plain)
                    )
                );
            if (capitalised is not null)
                yield return new(key, $"a heading is in German case: {capitalised} is written in lower case");
        }
    }

    static bool IsSentence(string value) => SentenceEnd.IsMatch(value);

    /// <summary>
    /// A word in capitals that does not open its heading or a part after a colon, and stands neither in capitals
    /// throughout, nor after an article, a lower-case word or a hyphen.
    /// </summary>
    static bool IsTitleCased(Match word, string value)
    {
        if (!char.IsUpper(word.Value[0]) || word.Value.All(letter => !char.IsLower(letter)))
            return false;
        var before = value[..word.Index].TrimEnd(' ');
        if (!before[(before.LastIndexOfAny([':', '.', '!', '?', '\n', '(']) + 1)..].Any(char.IsLetter))
            return false;
        var previous = Word.Matches(before).LastOrDefault()?.Value ?? "";
        return !before.EndsWith('-')
            && !Article.IsMatch(previous)
            && !(previous.Length > 0 && char.IsLower(previous[0]))
            && !value[(word.Index + word.Length)..].StartsWith('.');
    }

    /// <summary>The participles and words that English title case puts in capitals at the end of a heading.</summary>
    static readonly HashSet<string> HeadingParticiples =
    [
        "abgeschlossen",
        "abgebrochen",
        "unklar",
        "begonnen",
        "verlassen",
        "aufgegeben",
        "erforderlich",
        "verfügbar",
        "unverfügbar",
        "nicht",
        "bereits",
        "beschäftigt",
        "bedroht",
        "aktiviert",
        "aktiv",
        "erhalten",
        "erreicht",
        "geschmolzen",
        "überflutet",
        "erschöpft",
        "ignoriert",
        "fehlgeschlagen",
        "entdeckt",
        "verbunden",
        "freigeschaltet",
        "unterstützt",
        "gemietet",
        "endet",
        "bald",
        "wieder",
        "beschleunigen",
        "abbrechen",
        "bestätigen",
        "bauen",
        "verbessern",
        "verbessert",
    ];

    [GeneratedRegex(@"[.!?…][""“]?\s*$")]
    private static partial Regex SentenceEnd { get; }

    [GeneratedRegex(@"(?<=[.!?:])\s+|\n")]
    private static partial Regex Parts { get; }

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word { get; }

    [GeneratedRegex(
        @"^(?i:der|die|das|des|dem|den|ein|eine|einer|eines|einem|einen|zum|zur|beim|im|ins|vom|am|fürs|ums|aufs|kein|keine|keinen|alles|etwas|nichts|viel|wenig|mein|dein|sein|ihr|unser|meine|deine|seine|ihre|unsere)$"
    )]
    private static partial Regex Article { get; }

    /// <summary>
    /// An ending left to the reader, for a name whose gender the text does not know: "unser(e)", "Veränderte(r/s)",
    /// "unserem/unserer".
    /// </summary>
    [GeneratedRegex(@"\p{L}+\((?:\p{Ll}{1,5}|\p{Ll}{1,2}/\p{Ll}{1,2})\)|\b(\p{Ll}{3,})\p{Ll}{0,2}/\1\p{Ll}{0,2}\b")]
    private static partial Regex ChosenEnding { get; }

    /// <summary>
    /// A facility named with its level, the numeral first: "our Level II Lab" is "unsere Einrichtung der Stufe II
    /// (Labor)", whatever the facility's gender.
    /// </summary>
    [GeneratedRegex(@"\bLevel %@ %@")]
    private static partial Regex LevelledFacility { get; }

    /// <summary>
    /// A mine named with its level and its resource: "the Level II Iron mine" is "die Mine der Stufe II, die Eisen
    /// fördert", as a resource in brackets would read as a footnote.
    /// </summary>
    [GeneratedRegex(@"\bLevel %@ %@ mine\b")]
    private static partial Regex LevelledMine { get; }

    /// <summary>A quotation mark in single quotes, not an apostrophe.</summary>
    [GeneratedRegex(@"(?<!\p{L})'[^']+'(?!\p{L})")]
    private static partial Regex SingleQuoted { get; }

    /// <summary>A request in the formal address: "Mieten Sie".</summary>
    [GeneratedRegex(@"(?:^|[.!?:(]\s*)\p{Lu}\p{Ll}+en Sie\b")]
    private static partial Regex FormalRequest { get; }

    /// <summary>Words of the game that keep their form inside German text.</summary>
    static readonly (string English, string German)[] KeptTerms =
    [
        ("Zorvane Point", "Zorvane Point"),
        ("ZP", "ZP"),
        ("FFI", "FZI"),
        ("A.I.", "K.I."),
    ];

    [GeneratedRegex(@"[0-9] %")]
    private static partial Regex WrittenPercentWithBlank { get; }

    /// <summary>A thousands comma, or a decimal point before one or two digits.</summary>
    [GeneratedRegex(@"\b[1-9][0-9]{0,2},[0-9]{3}\b|\b[0-9]+\.[0-9]{1,2}\b(?!\.)")]
    private static partial Regex EnglishNumber { get; }

    [GeneratedRegex(@"\b(?:ON|OFF)\b")]
    private static partial Regex SwitchState { get; }

    // "Ihnen" that opens a sentence speaks of them.
    [GeneratedRegex(@"\b\p{Ll}+en Sie\b|(?<!(?:^|[.!?:]\s*))\bIhnen\b|[a-zäöüß,] Ihre?[mnrs]?\b")]
    private static partial Regex FormalAddress { get; }
}
