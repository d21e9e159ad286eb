/*
 * Supplies the rules for Turkish texts: set translations of whole strings, strings that stay as
 * they are, banned characters and tests of grammar and typography. CheckValue takes one key and
 * value and yields a finding per broken rule, with four generated patterns for percent signs,
 * placeholders and apostrophes. CheckTable takes the whole table to compare button names in
 * tutorials with the labels. Values are tested as templates, before anything is inserted, so the
 * patterns look for %@ itself and not for what replaces it. Upper stands apart from the checks; it
 * turns i into İ and ı into I, which invariant capitals would not.
 */
using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// Turkish: sen, the percent sign before its number, Turkish capitals with the dotted I, suffixes after an apostrophe
/// and never on a placeholder, numbered placeholders wherever the sentence needs its own order.
/// </summary>
internal sealed partial class Turkish : LanguageRules
{
    public override string Name => "Turkish";

    /// <summary>A text in Turkish capitals, where i and ı have capitals of their own.</summary>
    public static string Upper(string text) => text.ToUpper(System.Globalization.CultureInfo.GetCultureInfo("tr-TR"));

    // "Dokunaklı" is moving, and "dokunmadan" is without touching: neither is an instruction.
    protected override string? TouchVerbs => @"\b[Dd]okun(?!aklı|madan|maksızın)\w*";

    /// <summary>
    /// In a format %% prints one percent sign, so "%%%@" is that sign followed by the placeholder,
    /// and 40 comes out as "%40". Placeholders are numbered where Turkish changes the order: in
    /// "Level %@ %@ in %@" the third argument comes first, as %3$@, followed by %1$@ and %2$@. Bare
    /// ones would put the level where the place belongs. In the power boost text "%%%1$@" reads as
    /// %% and then %1$@. Labels recur inside longer texts: "Upgrade" is "Yükselt", and the mine
    /// tutorial quotes "Yükselt", so the two have to change together.
    /// </summary>
    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("%@%%", ["%%%@"]),
            ("COMPLETED: %.0f%%", ["TAMAMLANDI: %%%.0f"]),
            ("%@%% Happiness", ["%%%@ Mutluluk"]),
            ("%@%.0f%% health", ["%%%@%.0f sağlık"]),
            ("%@%% Complete", ["%@%% Tamamlandı"]),
            ("%.2f%%/min", ["%.2f%%/dak"]),
            ("Level %@ %@ in %@", ["%3$@ üzerinde %1$@. Seviye %2$@"]),
            (
                "POWER BOOST: %@%% for %@ min (%@ min cooldown)",
                ["ENERJİ GÜÇLENDİRMESİ: %2$@ dk. boyunca %%%1$@ (%3$@ dk. bekleme süresi)"]
            ),
            ("Population boom\nin all cities", ["Tüm şehirlerde\npopülasyon artışı"]),
            ("Error Code: ", ["Hata Kodu: "]),
            ("%@/<color=#00ffffff>min</color>", ["%@/<color=#00ffffff>dk</color>"]),
            ("%@/<color=#00ffffff>hour</color>", ["%@/<color=#00ffffff>saat</color>"]),
            ("%@/<color=#00ffffff>day</color>", ["%@/<color=#00ffffff>gün</color>"]),
            (" <<< Incoming Transmission >>> ", [" <<< Gelen İleti >>> "]),
            ("Available in @time", ["@time içinde kullanılabilir"]),
            // A countdown says when the work is done; it gives the player no order.
            ("Complete in @time", ["@time içinde tamamlanır"]),
            ("[X/X] Trees Planted", ["[X/X] Ağaç Ekildi"]),
            ("Examine %@", ["%@ İncele"]),
            // The slot holds a phrase ("gözde bir şarkı"), which "içinde Gösterilenler" cannot follow.
            ("Featured in %@", ["%@ konusu oldu"]),
            ("Research %@", ["%@ Araştırması"]),
            ("DECREASE", ["AZALTANLAR"]),
            ("INCREASE", ["ARTIRANLAR"]),
            ("Uploading Image", ["Lütfen bekle, bu biraz zaman alabilir."]),
            ("Are You Sure?", ["Emin misin?"]),
            ("What would you like to do?", ["Ne yapmak istersin?"]),
            ("You chose %@.", ["%@ seçtin."]),
            ("You chose to punish the villager.", ["Köylüyü cezalandırmayı seçtin."]),
            ("Welcome, new players!", ["Hoş geldiniz yeni oyuncular!"]),
            ("Welcome!", ["Hoş geldin!"]),
            ("COMPLETE HUANCA", ["HUANCA'YI TAMAMLA"]),
            ("RED'S MISSION", ["RED'İN GÖREVİ"]),
            ("Did You Know?", ["Biliyor Muydun?"]),
            ("Trade Route with %@", ["%@ ile Ticaret Rotası"]),
            ("Covert operations: high risk, high reward.", ["Gizli operasyonlar: Yüksek risk, yüksek ödül."]),
            (
                "Tap on a mine and tap 'Upgrade' to upgrade the mine to the next level.",
                ["Madeni sonraki seviyeye yükseltmek için madene tıkla ve \"Yükselt\"e tıkla."]
            ),
            ("Choose the UNSA", ["UNSA'yı Seç"]),
            ("-- or successfully settle Mars --", ["-- veya Mars'a başarıyla yerleş --"]),
            ("Research & Culture", ["Araştırma ve Kültür"]),
            ("Downloaded %@ of %@.", ["%@/%@ indirildi."]),
            ("%@hr for Transmission", ["İletim için %@ sa"]),
            ("W", ["B"]),
            ("E", ["D"]),
            ("N", ["K"]),
            ("S", ["G"]),
            ("SPACE ELEVATOR\n%@ population", ["UZAY ASANSÖRÜ\n%@ popülasyonu"]),
            ("Continue on %@", ["%@ üzerinde devam et"]),
            ("Image size must be smaller than %@.", ["Resim boyutu şundan küçük olmalıdır: %@."]),
            ("a thriving Maltese community", ["gelişen bir Maltalı topluluğu"]),
            ("bagels and cream cheese", ["simit ve krem peynir"]),
            ("Cat-Astrophe", ["Fela-kedi"]),
            ("Significant damage was done to %d facilities", ["%d tesiste önemli hasar meydana geldi"]),
            ("%lu mines", ["%lu maden"]),
            ("hour", ["saat"]),
            ("2. What is Terraforming?", ["2. Dünyalaştırma nedir?"]),
            ("Chibania", ["Çibanya"]),
            ("Gaia's Landing", ["Gaia'nın İnişi"]),
            ("Windy Field", ["Rüzgarlı Arazi"]),
            ("Whale", ["Balina"]),
            ("Psychrophiles", ["Psikrofiller (Soğuk Sevenler)"]),
            ("Join us on Discord", ["Discord'da bize katıl"]),
            ("Restoring Your Games", ["Oyunların Geri Yükleniyor."]),
            ("Temperature", ["Sıcaklık"]),
            ("Heat", ["Isı"]),
            ("Pressure", ["Basınç"]),
            ("Oxygen", ["Oksijen"]),
            ("Water", ["Su"]),
            ("Biomass", ["Biyokütle"]),
            ("SEA LEVEL - %@ cm", ["DENİZ SEVİYESİ - %@ cm"]),
            ("Population", ["Popülasyon"]),
            ("Habitability", ["Yaşanabilirlik"]),
            ("habitations", ["barınaklar"]),
            ("Elevation", ["Rakım"]),
            ("Birthrate", ["Doğum Oranı"]),
            ("100% Vapor", ["%100 Buhar"]),
            ("100% Ice", ["%100 Buz"]),
            ("Cities", ["Şehirler"]),
            ("Outposts", ["İleri Karakollar"]),
            ("1 mine", ["1 maden"]),
            ("Construct %@ Mine", ["%@ Maden İnşa Et"]),
            ("Lunar City", ["Ay Şehri"]),
            ("Hab Unit", ["Hab Ünitesi"]),
            ("Disable Hab", ["Hab'ı Devre Dışı Bırak"]),
            ("Spaceport", ["Uzay Limanı"]),
            ("Space Elevator", ["Uzay Asansörü"]),
            ("Soletta", ["Soletta"]),
            ("Facility Maintenance", ["Tesis Bakımı"]),
            ("Planetary Defense Network", ["Gezegen Savunma Ağı"]),
            ("Credits", ["Kredi"]),
            ("Free Zorvane Points", ["Ücretsiz Zorvane Puanları"]),
            ("%@ ZP", ["%@ ZP"]),
            ("Culture Points", ["Kültür Puanı"]),
            ("Carbon Impact Points Obtained", ["Karbon Etki Puanı Elde Edildi"]),
            ("Research", ["Araştır"]),
            ("Hurry Research", ["Hızlı Araştırma"]),
            ("Hire Extra Lab", ["Ek Laboratuvar Al"]),
            ("Biosphere", ["Biyosfer"]),
            ("Ecosystem", ["Ekosistem"]),
            ("Microorganisms", ["Mikroorganizmalar"]),
            ("Plants", ["Bitkiler"]),
            ("Algae", ["Algler"]),
            ("Herbivores", ["Otçullar"]),
            ("Carnivores", ["Etçiller"]),
            ("HEALTH", ["SAĞLIK"]),
            ("TOLERANCE", ["TOLERANS"]),
            ("BIRTH RATE", ["DOĞUM ORANI"]),
            ("GENES", ["GENLER"]),
            ("EXTINCT", ["SOYU TÜKENMİŞ"]),
            ("ENDANGERED", ["TEHLİKEDE"]),
            ("Mutant", ["Mutant"]),
            ("Altered", ["Değiştirilmiş"]),
            ("Culture", ["Kültür"]),
            ("INDEPENDENCE", ["BAĞIMSIZLIK"]),
            ("VICTORY", ["ZAFER"]),
            ("Democracy", ["Demokrasi"]),
            ("Plutocracy", ["Plütokrasi"]),
            ("Transformation", ["Dönüşüm"]),
            ("Increase Independence", ["Bağımsızlığı Artır"]),
            ("Daughters of Gaia", ["Gaia'nın Kızları"]),
            ("Sons of Hephaestus", ["Hephaestus'un Oğulları"]),
            ("Gaians", ["Gayalılar"]),
            ("Hephaestian", ["Hephaestian"]),
            ("UNSA", ["UNSA"]),
            ("Horizon Corporation", ["Horizon Şirketi"]),
            ("Far-Future Institute", ["Uzak Gelecek Enstitüsü"]),
            ("FFI", ["UGE"]),
            ("Project Ishtar", ["İştar Projesi"]),
            ("SELECT FACTION", ["FRAKSİYON SEÇ"]),
            ("Earth", ["Dünya"]),
            ("Moon", ["Ay"]),
            ("Venus", ["Venüs"]),
            ("Mercury", ["Merkür"]),
            ("Jupiter", ["Jüpiter"]),
            ("Saturn", ["Satürn"]),
            ("Mars", ["Mars"]),
            ("Rodinia", ["Rodinya"]),
            ("Moons of Jupiter", ["Jüpiter'in Ayları"]),
            ("Worlds", ["Dünyalar"]),
            ("Natives", ["Yerliler"]),
            ("Villages", ["Köyler"]),
            ("First Contact", ["İlk Temas"]),
            ("Peace Treaty", ["Barış Antlaşması"]),
            ("Stone Age", ["Taş Devri"]),
            ("Governor", ["Vali"]),
            ("%@ Governor Cards", ["%@ Vali Kartı"]),
            ("Power Boost", ["Enerji Güçlendirmesi"]),
            ("%@ Rare", ["%@ Nadir"]),
            ("%@ Legendary", ["%@ Efsanevi"]),
            ("Incoming Transmission", ["Gelen İleti"]),
            ("Lethe Plague", ["Lethe Vebası"]),
            ("Meteor Impact", ["Meteor Darbesi"]),
            ("Asteroid Impact", ["Asteroid Darbesi"]),
            ("Limited Time Event", ["Sınırlı Süreli Etkinlik"]),
            ("Start Event", ["Etkinliği Başlat"]),
            ("NEW GAME", ["YENİ OYUN"]),
            ("Tap to Start", ["Başlamak için Tıkla"]),
            ("STATISTICS", ["İSTATİSTİKLER"]),
            ("Stats Page", ["İstatistikler Sayfası"]),
            ("Control Panel", ["Kontrol Paneli"]),
            ("Main Menu", ["Ana Menü"]),
            ("Settings", ["Ayarlar"]),
            ("Cloud Save", ["Bulut Kaydı"]),
            ("ARCHIVES", ["ARŞİVLER"]),
            ("TUTORIAL", ["EĞİTİM"]),
            ("Missions", ["Görevler"]),
            ("Upgrade", ["Yükselt"]),
            ("Hurry", ["Acele Et"]),
            ("Demolish", ["Yık"]),
            ("Cancel", ["İptal"]),
            ("Ok", ["Tamam"]),
            ("Build", ["İnşa Et"]),
            ("Confirm", ["Onayla"]),
            ("Accept", ["Kabul Et"]),
            ("Decline", ["Reddet"]),
            ("Fast-Forward", ["Hızlı İleri Sar"]),
            ("Unlock", ["Kilidini Aç"]),
            ("%@ pop.", ["%@ nüfusu"]),
            ("%@hr for Transmission", ["İletim için %@ sa"]),
            ("hours", ["saat"]),
            ("Max %@/Day", ["Maks. %@/Gün"]),
            ("%@ per min", ["%@ / dak"]),
            ("mK/min", ["mK/dk"]),
            ("Day 1", ["1. Gün"]),
            ("English", ["İngilizce"]),
            ("German", ["Almanca"]),
            ("Turkish", ["Türkçe"]),
            ("French", ["Fransızca"]),
            ("Italian", ["İtalyanca"]),
            ("Spanish", ["İspanyolca"]),
            ("Portuguese", ["Portekizce"]),
            ("Russian", ["Rusça"]),
            ("Japanese", ["Japonca"]),
            ("Korean", ["Korece"]),
            ("ChineseSimplified", ["Basitleştirilmiş Çince"]),
            ("ChineseTraditional", ["Geleneksel Çince"]),
            (
                "Are you sure you want to change the in-game language?",
                ["Oyun içi dili değiştirmek istediğine emin misin?"]
            ),
        ];

    /// <summary>
    /// "UNSA" and "Mars" are also in Glossary with the same text, and the two lists have to agree.
    /// Names with a Turkish spelling, such as "Jüpiter" and "Venüs", are left out here and set in
    /// Glossary. A name in this list can still take an ending after an apostrophe inside a longer
    /// text, as in "HUANCA'YI TAMAMLA".
    /// </summary>
    protected override IEnumerable<string> Unchanged =>
        ["Orvantis", "UNSA", "ZP", "Mars", "Europa", "Io", "Titan", "Lethe", "Huanca"];

    /// <summary>
    /// Characters with the same message share one string, here the curly double quotes, the low one
    /// and the guillemets. The straight marks have to stay allowed, because CheckTable looks for
    /// button names between them and names take their endings after an apostrophe. The ban on
    /// "&amp;" fits "Research &amp; Culture", which Glossary renders as "Araştırma ve Kültür".
    /// </summary>
    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [
            ("\u201c\u201d\u201e\u00ab\u00bb", "quotes are straight"),
            ("\u2026", "an ellipsis is three full stops"),
            ("&", "& is written ve"),
        ];

    /// <summary>
    /// The tests run in turn while the caller enumerates, and none of them stops the next, so one
    /// value can yield several findings. Where a pattern is used through Match, just its first hit
    /// in the value is looked at and quoted. The two placeholder tests divide the work: one finds
    /// letters joined directly to a placeholder, the other an apostrophe after it.
    /// </summary>
    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        // No exceptions are passed here. The compass letters need none, unlike in Russian, because
        // their values are capitals as well: "W" is "B" and "N" is "K".
        if (CapitalsKept(key, value) is { } capitals)
            yield return capitals;
        // As with CapitalsKept, null means that there is nothing to report, and the pattern
        // unwraps the finding otherwise.
        if (InCelsius(key, value) is { } celsius)
            yield return celsius;
        // The word has to be the very end of the value, in this spelling and case: a full stop or
        // a further ending after "Ligi" is reported. The ordinal comparison keeps the result the
        // same under any culture, which matters for a word with a dotted i.
        if (IsLeagueName(key) && !value.EndsWith("Ligi", StringComparison.Ordinal))
            yield return new(key, "a league name ends in Ligi");
        // "100% Buhar" is reported for its "0%", while "%100 Buhar", the form in Glossary, passes.
        if (PercentAfterNumber.IsMatch(value))
            yield return new(key, "the percent sign stands before its number");
        if (SuffixOnPlaceholder.Match(value) is { Success: true } glued && !key.Contains(glued.Value))
            yield return new(key, "no ending is joined to a placeholder");
        // Two spellings are needed, since a numbered placeholder ends in "$@" and does not contain
        // "%@": the first finds "%@'nın", the second "%1$@'nın". An apostrophe and a closing
        // single quote are the same character, so a placeholder in single quotes, '%@', gives this
        // warning too.
        if (value.Contains("%@'") || value.Contains("$@'"))
            yield return Finding.Warn(key, "an ending after a placeholder");
        // "Biyosfer'in" is reported and "Biyosferin" passes. The pattern knows just the words it
        // lists, with their capital, so a further common noun has to be added there before it is
        // caught. Names such as "Gaia'nın" are not listed and keep their apostrophe.
        if (EndingOnCommonNoun.Match(value) is { Success: true } noun)
            yield return new(key, $"\"{noun.Value}\": an ending joins a common noun without an apostrophe");
        // "galileo'nun" is reported. "Galileo'nun" passes, because the small letters after the G
        // are preceded by a letter and the lookbehind refuses to start there. At least four small
        // letters are needed before the apostrophe, so a short word such as "hab'ı" is not caught.
        // Excluding % keeps the letters of a format from being read as the start of a word.
        if (NameInLowerCase.Match(value) is { Success: true } name)
            yield return new(key, $"\"{name.Value}\": a name keeps its capital before its ending");
    }

    /// <summary>
    /// Two pairs of quotes are passed, so a button may be named in straight double or straight
    /// single quotes. The whole table is needed because the label is a different entry from the
    /// text that quotes it: "Yükselt" in the mine tutorial is the value of "Upgrade".
    /// </summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelledInAny(table, ("\"", "\""), ("'", "'"));

    /// <summary>The game's words that a reader found written as names, with an ending after an apostrophe.</summary>
    [GeneratedRegex(@"\b(?:Bağımsızlık|Biyokütle|Biyosfer(?:ler)?|Cennet|Podcast)'\p{L}+")]
    private static partial Regex EndingOnCommonNoun { get; }

    /// <summary>A word in lower case with an ending after an apostrophe, as only a name takes one ("galileo'nun").</summary>
    [GeneratedRegex(@"(?<![\p{L}%])\p{Ll}{4,}'\p{Ll}+")]
    private static partial Regex NameInLowerCase { get; }

    /// <summary>
    /// The pattern sees the template and not the finished text. In "%.2f%%/dak" an f stands before
    /// the percent sign, so it does not match, and neither does "%@%%"; the place of the sign in
    /// such values rests on their Glossary entries. Any % straight after a digit counts, that of a
    /// placeholder too, so "5%@" matches.
    /// </summary>
    [GeneratedRegex(@"[0-9]%")]
    private static partial Regex PercentAfterNumber { get; }

    /// <summary>A placeholder with letters right after it, where the key has none.</summary>
    [GeneratedRegex(@"%(?:[0-9]+\$)?@\p{Ll}+")]
    private static partial Regex SuffixOnPlaceholder { get; }
}
