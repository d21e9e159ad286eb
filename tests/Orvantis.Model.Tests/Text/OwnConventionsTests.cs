/*
 * Pins chosen entries of six language tables to their exact characters, spacing and punctuation
 * included. Each language has a property of rows, a key with optional variables and the expected
 * text, and a theory that feeds those rows to one shared helper. The helper either reads the entry
 * for a named language or selects the language and fills the entry, so the form of a row decides
 * which route is tested. To pin another entry, add a row; no new test is needed.
 */
namespace Orvantis.Model.Tests.Text;

/// <summary>
/// The values that each table fixes by its own conventions, read from the tables the game ships. A case without
/// variables is the stored text; a case with variables is what the player reads once it is filled in.
/// </summary>
public sealed class OwnConventionsTests : IDisposable
{
    /// <summary>
    /// Rows with variables change the selected language, so each case runs within a scope of its
    /// own.
    /// </summary>
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Spacing differs from entry to entry and no general French rule predicts it: "Progression"
    /// has no-break spaces before the colon and the percent sign, "TERMINÉ À 50%" has none. In
    /// "%@%.0f heat" the plus sign is a value of its own; for a negative number it is empty, since
    /// "-3" brings its minus. "Jeux de Mars 2101" takes the second value before the first.
    /// </summary>
    public static TheoryData<string, string[]?, string> French =>
        new()
        {
            { "French", null, "Français" },
            { "Italian", null, "Italien" },
            { "ChineseTraditional", null, "Chinois traditionnel" },
            {
                "Are you sure you want to change the in-game language?",
                null,
                "Voulez-vous vraiment changer la langue du jeu ?"
            },
            { "Venus", null, "Vénus" },
            { "Mars", null, "Mars" },
            { "W", null, "O" },
            { "Ready to Upgrade!", null, "Améliorer\u00a0!" },
            { "Progress: %@%%", ["50"], "Progression\u00a0: 50\u00a0%" },
            { "%@ ZP", ["25"], "25 PZ" },
            { "%d %@ Games: %@", ["2101", "Mars", "victoire"], "Jeux de Mars 2101 : victoire" },
            { "%@%.0f heat", ["+", "12"], "Chaleur +12" },
            { "%@%.0f heat", ["", "-3"], "Chaleur -3" },
            { " in %@", ["Ares"], " à Ares" },
            { "Masterpiece: %@", null, "Chef-d'œuvre : %@" },
            { "The %@ %@ has finished construction.", null, "Construction du bâtiment %2$@ à %1$@ terminée." },
            { "+5% Independence", null, "Indépendance +5 %" },
            { "COMPLETED: %.0f%%", ["50"], "TERMINÉ À 50%" },
            { "FLOODING RISK", null, "RISQUE D’INONDATION" },
            { "%@ Rare", ["3"], "3\u00a0rare(s)" },
            { "Unassigned", null, "Non assigné(e)" },
            {
                "A new disease has struck the %@ species, reducing its health by %d%%.",
                ["loup", "5"],
                "Une nouvelle maladie a frappé l'espèce loup, réduisant sa santé de 5%."
            },
        };

    public static TheoryData<string, string[]?, string> Italian =>
        new()
        {
            { "Italian", null, "Italiano" },
            { "French", null, "Francese" },
            { "ChineseSimplified", null, "Cinese semplificato" },
            {
                "Are you sure you want to change the in-game language?",
                null,
                "Vuoi davvero cambiare la lingua del gioco?"
            },
            { "Mars", null, "Marte" },
            { "W", null, "O" },
            { "E", null, "E" },
            { "%@ ZP", ["25"], "25 PZ" },
            { "Begin Campaign", null, "Inizia Campagna" },
            { "Free Zorvane Points", null, "Punti Zorvani gratis" },
            {
                "The %@ %@ has finished construction.",
                ["Ares", "Laboratorio"],
                "La struttura Laboratorio a Ares ha terminato la costruzione."
            },
            { "Level %@ %@ in %@", ["II", "Laboratorio", "Ares"], "Laboratorio di livello II a Ares" },
            {
                "%@ has been submerged beneath the rising sea levels of %@!",
                null,
                "I crescenti livelli del mare di %2$@ hanno sommerso %1$@!"
            },
            { "+5% Independence", null, "+5% Indipendenza" },
            { "%@/<color=#00ffffff>day</color>", null, "%@/<color=#00ffffff>giorno/i</color>" },
            { "Available in @time", null, "Disponibile tra @time" },
            { " in %@", null, " in %@" },
            { "BIRTH RATE", null, "TASSO DI NATALITÀ" },
            { "Loading...", null, "Caricamento…" },
        };

    /// <summary>
    /// Numbers such as "1.200" are passed in already formatted; the lookup only places them. In the
    /// long inscription the value is just "estatua", so the "1" before it belongs to the Spanish
    /// wording, and the blank line between the paragraphs must be kept. "%@ %@ Pop." swaps its
    /// values: "+50" and "Akuna" become "Población de Akuna: +50".
    /// </summary>
    public static TheoryData<string, string[]?, string> Spanish =>
        new()
        {
            { "Spanish", null, "Español" },
            { "Portuguese", null, "Portugués" },
            { "English", null, "Inglés" },
            {
                "Are you sure you want to change the in-game language?",
                null,
                "¿Seguro que quieres cambiar el idioma del juego?"
            },
            { "NEW GAME", null, "NUEVA PARTIDA" },
            { "%@ MODULE", null, "MÓDULO %@" },
            { "%@%%", ["50"], "50 %" },
            { "+5% Independence", null, "+5 % Independencia" },
            { "%@ Human Pop.", ["1.200"], "Población humana: 1.200" },
            { "%@ %@ Pop.", ["+50", "Akuna"], "Población de Akuna: +50" },
            { "Level %@ %@ in %@", ["II", "Laboratorio", "Ares"], "Laboratorio de nivel II de Ares" },
            { "BIOMASS - %@ Mt", null, "BIOMASA - %@ Mt" },
            { "%@/<color=#00ffffff>hour</color>", null, "%@/<color=#00ffffff>hora</color>" },
            { ", and %d were destroyed entirely.", ["3"], ", y 3 han quedado completamente destruidas." },
            {
                "In honor of our growing contributions to trade, science and culture, the UNSA has erected a new %@ in the center of %@ dedicated to the past, present, and future citizens of %@.\n\nThe inscription took four committees and a mediator, and is rather moving.",
                ["estatua", "Ares", "Marte"],
                "En honor a nuestras crecientes aportaciones al comercio, la ciencia y la cultura, la AENU ha erigido 1 estatua en el centro de Ares en homenaje a los ciudadanos pasados, presentes y futuros de Marte.\n\nLa inscripción necesitó cuatro comités y un mediador, y es bastante conmovedora."
            },
        };

    /// <summary>
    /// Several keys are shared with the Spanish rows, which shows that the two tables go their own
    /// ways: "%@ MODULE" is "MÓDULO DE %@" here and "MÓDULO %@" there. Wordings that are free
    /// rather than literal, such as the one for deleting a game, are fixed as they stand.
    /// </summary>
    public static TheoryData<string, string[]?, string> Portuguese =>
        new()
        {
            { "Portuguese", null, "Português" },
            { "Spanish", null, "Espanhol" },
            { "English", null, "Inglês" },
            { "Are you sure you want to change the in-game language?", null, "Deseja mesmo alterar o idioma do jogo?" },
            { "NEW GAME", null, "NOVO JOGO" },
            { "%@ MODULE", null, "MÓDULO DE %@" },
            { "FYI", null, "Para sua informação" },
            { "Hurry Research", null, "Apressar pesquisa" },
            { "%@ Human Pop.", ["1.200"], "População humana: 1.200" },
            { "%@ %@ Pop.", ["+50", "Akuna"], "População de Akuna: +50" },
            { "Bronze Governor Pack", null, "Pacote de Governador de bronze" },
            { "%@ Governor Cards", ["5"], "5 cartas de Governador" },
            { "Are you sure you want to delete this game?", null, "Confirmar exclusão deste jogo?" },
            { "+5% Independence", null, "+5% de independência" },
        };

    /// <summary>
    /// "Level %@ %@ in %@" reads the same in German as in English, so that row cannot tell a
    /// missing entry from a present one. "AUßENPOSTEN" keeps its "ß", in line with how the game
    /// sets German capitals. Some entries, such as the one for "Uploading Image", say something
    /// other than their key.
    /// </summary>
    public static TheoryData<string, string[]?, string> German =>
        new()
        {
            { "German", null, "Deutsch" },
            { "Turkish", null, "Türkisch" },
            { "Examine %@", ["Mars"], "Mars untersuchen" },
            { "%@%% Happiness", ["50"], "50% Zufriedenheit" },
            { "The %@ has finished construction on %@.", null, "Der Bau von %@ auf %@ ist abgeschlossen." },
            { "Available in @time", null, "Verfügbar in @time" },
            { "%@/<color=#00ffffff>min</color>", null, "%@/<color=#00ffffff>Min.</color>" },
            { "OUTPOSTS", null, "AUßENPOSTEN" },
            { "FYI", null, "Info:" },
            { "Hurry Research", null, "Forschung Beschleunigen" },
            { "Construction Canceled", null, "Bau Abgebrochen" },
            { "City Threatened", null, "Stadt Bedroht" },
            { "Hire Extra Lab (%@, %@ ZP)", null, "Mieten Sie ein Labor (%@, %@ ZP)" },
            { "habitations", null, "Habs" },
            { "Elevation", null, "Erhöhung" },
            { "Upgrade", null, "Upgraden" },
            { "%@ Rare", null, "%@ Selten" },
            { "%@ Carbon Impact Points", null, "%@ CO2-Auswirkungspunkte" },
            { "Altered", null, "Veränderte(r/s)" },
            { "Level %@ %@ in %@", null, "Level %@ %@ in %@" },
            { "Uploading Image", null, "Bitte warten, dies kann einen Moment dauern." },
            { "Restoring Your Games", null, "Deine Spiele werden wiederhergestellt." },
        };

    /// <summary>
    /// The percent sign moves only when a text is filled. The stored "%@%% Tamamlandı" still has it
    /// behind the placeholder, while "%@%%" filled with "50" reads "%50". With a separate sign it
    /// goes before both values: "+" and "20" give "%+20". The level entry takes the third value
    /// first, then the level, then the building.
    /// </summary>
    public static TheoryData<string, string[]?, string> Turkish =>
        new()
        {
            { "Turkish", null, "Türkçe" },
            { "German", null, "Almanca" },
            { "%@%%", ["50"], "%50" },
            { "COMPLETED: %.0f%%", ["50"], "TAMAMLANDI: %50" },
            { "%@%.0f%% health", ["+", "20"], "%+20 sağlık" },
            { "%@%% Complete", null, "%@%% Tamamlandı" },
            { "%.2f%%/min", null, "%.2f%%/dak" },
            { "Level %@ %@ in %@", ["3", "Laboratuvar", "Ares"], "Ares üzerinde 3. Seviye Laboratuvar" },
            { "NEW GAME", null, "YENİ OYUN" },
            { "Available in @time", null, "@time içinde kullanılabilir" },
            { "%@/<color=#00ffffff>min</color>", null, "%@/<color=#00ffffff>dk</color>" },
            { "Significant damage was done to %d facilities", ["4"], "4 tesiste önemli hasar meydana geldi" },
            { "Restoring Your Games", null, "Oyunların Geri Yükleniyor." },
            { "Uploading Image", null, "Lütfen bekle, bu biraz zaman alabilir." },
            // Mends of what players read: a phrase in the slot, a countdown, the object of a research.
            { "Featured in %@", ["gözde bir şarkı"], "gözde bir şarkı konusu oldu" },
            { "Complete in @time", null, "@time içinde tamamlanır" },
            { "Research %@", ["Soğutma İstasyonu"], "Soğutma İstasyonu Araştırması" },
        };

    /// <summary>
    /// The rows are found by the name of the property, which xUnit requires to be public and
    /// static. The theories differ only in their rows and the language name they pass on.
    /// </summary>
    [Theory]
    [MemberData(nameof(French))]
    public void French_reads_as_its_table_writes_it(string key, string[]? variables, string shown) =>
        Assert.Equal(shown, In("French", key, variables));

    [Theory]
    [MemberData(nameof(Italian))]
    public void Italian_reads_as_its_table_writes_it(string key, string[]? variables, string shown) =>
        Assert.Equal(shown, In("Italian", key, variables));

    [Theory]
    [MemberData(nameof(Spanish))]
    public void Spanish_reads_as_its_table_writes_it(string key, string[]? variables, string shown) =>
        Assert.Equal(shown, In("Spanish", key, variables));

    [Theory]
    [MemberData(nameof(Portuguese))]
    public void Portuguese_reads_as_its_table_writes_it(string key, string[]? variables, string shown) =>
        Assert.Equal(shown, In("Portuguese", key, variables));

    [Theory]
    [MemberData(nameof(German))]
    public void German_reads_as_its_table_writes_it(string key, string[]? variables, string shown) =>
        Assert.Equal(shown, In("German", key, variables));

    [Theory]
    [MemberData(nameof(Turkish))]
    public void Turkish_reads_as_its_table_writes_it(string key, string[]? variables, string shown) =>
        Assert.Equal(shown, In("Turkish", key, variables));

    /// <summary>
    /// Gets the text by one of two routes, depending on whether variables are given. Null chooses
    /// the stored text; an empty array would not count as null and would go through filling.
    /// </summary>
    static string In(string language, string key, string[]? variables)
    {
        // Names the language in the call, so nothing is selected, and placeholders and doubled
        // percent signs come back as stored.
        if (variables is null)
            return OVLocalization.stringForKeyAndLanguage(key, language);
        // Must come before the lookup, which takes no language and answers in the selected one. It
        // also brings in what applies only to filled text, such as the place of the Turkish
        // percent sign.
        OVLocalization.SetSelectedLanguage(language);
        return OVLocalization.stringForKey(key, variables);
    }
}
