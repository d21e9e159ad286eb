/*
 * Gives LanguageRules what it needs to judge German texts. Fixed wordings, texts that stay as they
 * are and forbidden characters are plain data, handed over through overridden properties.
 * CheckValue takes one key with its value and yields a finding for each of its rules that the
 * value breaks, using inherited helpers and the generated patterns at the end of the class.
 * CheckTable works on the whole table instead, because a tutorial text has to be compared with the
 * labels of the buttons it names. No call leaves state behind, so the checks can run in any order.
 */
using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// German, as a good local studio writes it: du, German capitals and numbers, straight quotes, spaced hyphens for
/// dashes, no numbered placeholders.
/// </summary>
internal sealed partial class German : LanguageRules
{
    public override string Name => "German";

    /// <summary>
    /// Matches the whole words tippe, tippen and antippen with a small or capital first letter, so
    /// the noun "Tipp" and the participle "getippt" stay out. Glossary words tapping with klicken:
    /// "Tap to Start" is "Zum Starten klicken".
    /// </summary>
    protected override string? TouchVerbs => @"\b[Tt]ippe\b|\b(an)?tippen\b|\bTippen\b|\bAntippen\b";

    /// <summary>
    /// With numbering off, a German sentence has to take its placeholders in the English order.
    /// "The %@ has finished construction on %@." therefore becomes "Der Bau von %@ auf %@ ist
    /// abgeschlossen.", which names the building first and the place second, as the key does.
    /// </summary>
    public override bool MayNumberPlaceholders => false;

    /// <summary>The one value that keeps the formal address.</summary>
    const string FormalLabel = "Hire Extra Lab (%@, %@ ZP)";

    /// <summary>Keys in capitals whose value is written otherwise.</summary>
    static readonly string[] CapitalsExceptions = ["FREE", "FYI"];

    /// <summary>
    /// Pairs an exact key with the values accepted for it. Blanks, line breaks, colour tags and
    /// placeholders belong to the text on both sides, as in "\nValue: ", and must survive an edit.
    /// Keys can recur: "1 mine" and "NEW GAME" each stand here twice with the same value, so a
    /// reader of this list cannot count on unique keys, and a change to one entry has to be made in
    /// its twin. The array is built anew at each access.
    /// </summary>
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
            ("The %@ has finished construction on %@.", ["Der Bau von %@ auf %@ ist abgeschlossen."]),
            ("Available in @time", ["Verfügbar in @time"]),
            ("%@/<color=#00ffffff>min</color>", ["%@/<color=#00ffffff>Min.</color>"]),
            ("%@/<color=#00ffffff>hour</color>", ["%@/<color=#00ffffff>Stunde</color>"]),
            ("%@/<color=#00ffffff>day</color>", ["%@/<color=#00ffffff>Tag</color>"]),
            (" <<< Incoming Transmission >>> ", [" <<< Eingehende Übertragung >>> "]),
            ("\nValue: ", ["\nWert: "]),
            ("OUTPOSTS", ["AUßENPOSTEN"]),
            ("NEW GAME", ["NEUES SPIEL"]),
            ("Mission Complete", ["Mission abgeschlossen"]),
            ("Construction Canceled", ["Bau Abgebrochen"]),
            ("City Threatened", ["Stadt Bedroht"]),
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
            ("Uploading Image", ["Bitte warten, dies kann einen Moment dauern."]),
            (
                "Tap the new facility, and choose 'Hurry Construction'.",
                ["Klicke auf die neue Einrichtung und wähle 'Beschleunigen'."]
            ),
            ("1 mine", ["1 Mine"]),
            ("%lu mines", ["%lu Minen"]),
            ("Hire Extra Lab (%@, %@ ZP)", ["Mieten Sie ein Labor (%@, %@ ZP)"]),
            ("Level %@ %@ in %@", ["Level %@ %@ in %@"]),
            ("Temperature", ["Temperatur"]),
            ("Heat", ["Hitze"]),
            ("Pressure", ["Druck"]),
            ("Oxygen", ["Sauerstoff"]),
            ("Water", ["Wasser"]),
            ("Biomass", ["Biomasse"]),
            ("SEA LEVEL - %@ cm", ["MEERESSPIEGEL - %@ cm"]),
            ("Population", ["Bevölkerung"]),
            ("Habitability", ["Bewohnbarkeit"]),
            ("habitations", ["Habs"]),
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
            ("Disable Hab", ["Hab deaktivieren"]),
            ("Spaceport", ["Raumfahrtzentrum"]),
            ("Space Elevator", ["Weltraumlift"]),
            ("Soletta", ["Soletta"]),
            ("Facility Unavailable", ["Einrichtung Unverfügbar"]),
            ("Planetary Defense Network", ["Planetenverteidigungsnetzwerk"]),
            ("Credits", ["Credits"]),
            ("Free Zorvane Points", ["Kostenlose Zorvane Points"]),
            ("%@ ZP", ["%@ ZP"]),
            ("Culture Points", ["Kulturpunkte"]),
            ("%@ Carbon Impact Points", ["%@ CO2-Auswirkungspunkte"]),
            ("Research", ["Erforschen"]),
            ("Hurry Research", ["Forschung Beschleunigen"]),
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
            ("Altered", ["Veränderte(r/s)"]),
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
            ("%@ Rare", ["%@ Selten"]),
            ("%@ Epic", ["%@ Episch"]),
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
            ("Upgrade", ["Upgraden"]),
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

    /// <summary>
    /// Texts that read the same in both languages. Of the compass letters E is absent, because
    /// Glossary turns it into O. Several entries, such as "Credits" and "Level %@ %@ in %@", also
    /// stand in Glossary with a value equal to their key, so changing one of those wordings means
    /// changing both lists.
    /// </summary>
    protected override IEnumerable<string> Unchanged =>
        ["Orvantis", "Zorvane Points", "ZP", "Credits", "UNSA", "N", "S", "W", "Soletta", "Mars", "Level %@ %@ in %@"];

    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [
            ("\u2013\u2014", "a dash is a hyphen with a blank on each side"),
            ("\u201d\u00ab\u00bb", "quotes are straight"),
        ];

    /// <summary>
    /// The checks are independent and none ends the method, so one value can yield several
    /// findings, in the order written here. As an iterator it runs only while the result is
    /// enumerated. A finding made with new states a broken rule; Finding.Warn is kept for signs
    /// that leave room for a justified exception.
    /// </summary>
    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        // The inherited helper gives null when it has nothing to report, and the pattern lets only
        // a real finding through. FREE and FYI are passed as exceptions because Glossary writes
        // them "Kostenlos" and "Info:", which are not in capitals.
        if (CapitalsKept(key, value, CapitalsExceptions) is { } capitals)
            yield return capitals;
        if (value.Contains('\u201c') && !value.Contains('\u201e'))
            yield return new(key, "quotes are straight");
        if (value.Contains('\u201e'))
            yield return Finding.Warn(key, "German quotes stand in a handful of values only");
        if (value.Contains('\u2026'))
            yield return Finding.Warn(key, "an ellipsis is three full stops");
        if (WrittenPercentWithBlank.IsMatch(value))
            yield return new(key, "a percent sign follows its number without a blank");
        if (InCelsius(key, value) is { } celsius)
            yield return celsius;
        // A doubled hyphen is accepted only where the key itself opens with one, as "-- or
        // successfully settle Mars --" does; its German value keeps the hyphens at both ends.
        // Anywhere else it counts as a badly written dash.
        if (value.Contains("--") && !key.StartsWith("--", StringComparison.Ordinal))
            yield return new(key, "a dash is a hyphen with a blank on each side");
        // Placeholders are taken out first, so that digits inside a format are not read as
        // figures. "1,500" and "2.5" are then reported, while "1.500" and "2,5" pass. So does
        // "0,500", since the thousands form must start with 1 to 9, and a date such as "24.12.",
        // since a full stop follows the second figure. A key containing "1.0" is exempt
        // altogether.
        if (EnglishNumber.IsMatch(WithoutPlaceholders(value)) && !key.Contains("1.0"))
            yield return Finding.Warn(key, "numbers take the thousands point and the decimal comma");
        // The first state found in the key decides which German word is required: ON asks for AN,
        // and OFF, the only other match, asks for AUS. For "Ships: OFF" the value "Schiffe: AUS"
        // passes.
        if (SwitchState.Match(key) is { Success: true } state && !value.Contains(state.Value == "ON" ? "AN" : "AUS"))
            yield return new(key, "the switch states read AN and AUS");
        if (key.Contains("Ms.") && !value.Contains("Miss"))
            yield return new(key, "Ms. is written Miss");
        // The term is anchored at its start only, so "Zorvane Points" and "ZPs" are caught by
        // their singular entries. A closing \b would also miss "A.I." before a blank, because no
        // word boundary lies between a full stop and a blank. Regex.Escape keeps those full stops
        // literal. The value needs to contain the German form just once, and a key with several
        // terms can yield a finding for each.
        foreach (var (term, german) in KeptTerms)
            if (Regex.IsMatch(key, $@"\b{Regex.Escape(term)}") && !value.Contains(german))
                yield return new(key, $"{term} is written {german}");
        // The inherited helper decides from the key alone whether it is a league name. "Chess
        // League" becomes "Schach-Liga"; the ending must be exact, so nothing may follow it, not
        // even a full stop.
        if (IsLeagueName(key) && !value.EndsWith("-Liga", StringComparison.Ordinal))
            yield return new(key, "a league name ends in -Liga");
        // Only a warning, because the pattern recognises formal address by its capital letters and
        // neighbouring words, not by grammar. The label in FormalLabel is compared as a whole key,
        // so editing the English text ends its exemption unless the constant is changed as well.
        if (key != FormalLabel && FormalAddress.IsMatch(value))
            yield return Finding.Warn(key, "the player is du");
    }

    /// <summary>A tutorial names a button as its label reads, in straight single or double quotes.</summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelledInAny(table, ("'", "'"), ("\"", "\""));

    /// <summary>Words of the game that keep their form inside German text.</summary>
    static readonly (string English, string German)[] KeptTerms =
    [
        ("Zorvane Point", "Zorvane Point"),
        ("ZP", "ZP"),
        ("FFI", "FZI"),
        ("A.I.", "K.I."),
    ];

    /// <summary>
    /// Finds "50 %" but not "50%" or the glossary's "100% Dampf". A digit must stand before the
    /// blank, so a placeholder such as %@ followed by a blank and "%%" is not taken for a written
    /// number.
    /// </summary>
    [GeneratedRegex(@"[0-9] %")]
    private static partial Regex WrittenPercentWithBlank { get; }

    /// <summary>A thousands comma, or a decimal point before one or two digits.</summary>
    [GeneratedRegex(@"\b[1-9][0-9]{0,2},[0-9]{3}\b|\b[0-9]+\.[0-9]{1,2}\b(?!\.)")]
    private static partial Regex EnglishNumber { get; }

    /// <summary>
    /// Case and word boundaries both matter: the ON inside "CONSTRUCTION" and the small "on" of a
    /// sentence are not switch states.
    /// </summary>
    [GeneratedRegex(@"\b(?:ON|OFF)\b")]
    private static partial Regex SwitchState { get; }

    /// <summary>
    /// Sie counts only after a small-letter word ending in -en, as in "können Sie", because at the
    /// start of a sentence it may simply mean she or they. For the same reason Ihr and its
    /// inflected forms count only after a small letter or a comma and a blank, where the capital
    /// cannot come from a new sentence. Ihnen counts wherever it stands.
    /// </summary>
    [GeneratedRegex(@"\b\p{Ll}+en Sie\b|\bIhnen\b|[a-zäöüß,] Ihre?[mnrs]?\b")]
    private static partial Regex FormalAddress { get; }
}
