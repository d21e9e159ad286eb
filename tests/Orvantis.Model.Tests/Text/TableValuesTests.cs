namespace Orvantis.Model.Tests.Text;

/// <summary>
/// The values that each table fixes, as the player sees them once filled: its own words for the game's terms, the
/// order of its variables, its marks and units, and the texts that every table leaves in English.
/// </summary>
public sealed class TableValuesTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    const string NotSignedIn = "You are not signed into the cloud.";

    const string Breakthrough = "Our research into %@ has had a breakthrough on %@!";

    const string CityDestroyed = "The world is in mourning as %@, home to %@ people, has been completely destroyed.";

    /// <summary>
    /// A language, a key, the text shown, the variables (none for the stored text, unfilled), and the count for a text
    /// with a count.
    /// </summary>
    public sealed class Cases : TheoryData<string, string, string, string[]?, double?>
    {
        public Cases Stored(string language, string key, string shown)
        {
            base.Add(language, key, shown, null, null);
            return this;
        }

        public Cases Add(string language, string key, string shown, params string[] variables)
        {
            Add(language, key, shown, variables, null);
            return this;
        }

        public Cases Counted(string language, string key, double count, string shown)
        {
            Add(language, key, shown, [], count);
            return this;
        }
    }

    public static readonly Cases English = new Cases()
        .Add("English", "ORVANTIS", "ORVANTIS")
        .Add("English", "Orvantis", "Orvantis")
        .Add("English", "MARS", "MARS")
        .Add("English", "Mars", "Mars")
        .Add("English", " mK", " mK")
        .Add("English", "mK", "mK")
        .Add("English", "ChineseTraditional", "ChineseTraditional")
        .Add("English", "Turkish", "Turkish")
        .Add("English", "\n\n-At 100% Unity, victory is achieved", "\n\n-At 100% Independence, victory is achieved")
        .Add(
            "English",
            "\n\n-At 100% Unity and %@ population, victory is achieved",
            "\n\n-At 100% Independence and 5,000 population, victory is achieved",
            "5,000"
        )
        .Add("English", "1. Introduction", "1. Introduction");

    public static readonly Cases ChineseSimplified = new Cases()
        .Add("ChineseSimplified", "Tap to Start", "点击开始")
        .Add("ChineseSimplified", "ChineseSimplified", "简体中文")
        .Add("ChineseSimplified", "English", "英语")
        .Add("ChineseSimplified", " ppm", " ppm")
        .Add("ChineseSimplified", "mK", "mK")
        .Add("ChineseSimplified", "N", "N")
        .Add("ChineseSimplified", "COMPLETED: %.0f%%", "通关进度：40%", "40")
        .Add("ChineseSimplified", Breakthrough, "我们在 火星 上对 光合作用 的研究取得突破！", "光合作用", "火星")
        .Add("ChineseSimplified", "Significant damage was done to %d facilities", "3 个设施遭受了严重破坏", "3")
        .Add("ChineseSimplified", "%d of %d aquatic species (%d available)", "2/5 水生生物 (1 可用)", "2", "5", "1")
        .Add("ChineseSimplified", "Available in @time", "@time 后可用")
        .Add("ChineseSimplified", "%@ (%@)", "火星（小型）", "火星", "小型")
        .Add("ChineseSimplified", "Instantly complete\ncurrent research", "立即完成当前研究")
        .Add("ChineseSimplified", "Ok", "OK")
        .Add("ChineseSimplified", "Not Enough Zorvane Points", "ZP 点数不足")
        .Add("ChineseSimplified", "Zorvane Points", "Zorvane Point 点数")
        .Add("ChineseSimplified", "%@/<color=#00ffffff>min</color>", "5/<color=#00ffffff>分</color>", "5")
        .Add("ChineseSimplified", NotSignedIn, NotSignedIn);

    public static readonly Cases Japanese = new Cases()
        .Add("Japanese", "Japanese", "日本語")
        .Add("Japanese", "Confirm", "OK")
        .Add("Japanese", "Cancel", "キャンセル")
        .Add("Japanese", "%@ cards for %@", "Adaのカード3枚", "3", "Ada")
        .Add("Japanese", "%@hr for %@ ZP", "10 ZPで2時間", "2", "10")
        .Add(
            "Japanese",
            "The %@ has finished construction on %@.",
            "火星でソレッタの建設が完了しました。",
            "ソレッタ",
            "火星"
        )
        .Add("Japanese", "5. Portrayals in Fiction", "5. フィクションに描かれたテラフォーミング")
        .Add("Japanese", " mK", " mK")
        .Add("Japanese", "ORVANTIS", "ORVANTIS")
        .Add("Japanese", "+15% All Tolerances", "すべての耐性：+ 15％")
        .Add("Japanese", "Progress: %@%%", "進行度: 40%", "40")
        .Add("Japanese", NotSignedIn, NotSignedIn);

    public static readonly Cases ChineseTraditional = new Cases()
        .Add("ChineseTraditional", "Orvantis", "《Orvantis》")
        .Add("ChineseTraditional", "ORVANTIS", "《ORVANTIS》")
        .Add("ChineseTraditional", " Pa", " Pa （帕斯卡）")
        .Add("ChineseTraditional", " ppm", " 兆比率（每百萬分中的比率）")
        .Add("ChineseTraditional", " cm", " cm（釐米）")
        .Add("ChineseTraditional", " Mt", " Mt（百萬噸）")
        .Add("ChineseTraditional", " mK", " mK")
        .Add(
            "ChineseTraditional",
            "The outbreak is over. A total of %@ people have died in %d cities, in one of the darkest times %@ has known. Reading the names will take months. The survivors must carry on.",
            "疫情結束了。在3座城市中，共有1,200人死亡，這是火星有史以來最黑暗的時期之一。光是宣讀死者的名字就要花上好幾個月。倖存者必須繼續走下去。",
            "1,200",
            "3",
            "火星"
        )
        .Add("ChineseTraditional", "1. Introduction", "1. 簡介")
        .Add("ChineseTraditional", "%@ ZP", "25 ZP", "25")
        .Add("ChineseTraditional", "%@ cards for %@", "3張卡用於Ada", "3", "Ada")
        .Add("ChineseTraditional", "ChineseTraditional", "繁體中文")
        .Add("ChineseTraditional", "Confirm", "確認")
        .Add("ChineseTraditional", "Cancel", "取消")
        .Add(
            "ChineseTraditional",
            "Are you sure you want to change the in-game language?",
            "您是否確定要變更遊戲內語言？"
        )
        .Add("ChineseTraditional", NotSignedIn, NotSignedIn);

    public static readonly Cases Korean = new Cases()
        .Add("Korean", "LOAD GAME", "불러오기")
        .Add("Korean", "Load Game", "게임 불러오기")
        .Add("Korean", Breakthrough, "화성에서 수행된 광합성에 대한 연구가 큰 성과를 달성했습니다!", "광합성", "화성")
        // The dual particle stays as written, whatever sound the name ends in.
        .Add(
            "Korean",
            CityDestroyed,
            "안타깝게도 12,000명의 사람이 살던 아레스은(는) 완전히 파괴되었습니다.",
            "아레스",
            "12,000"
        )
        .Add(
            "Korean",
            "A new disease has struck the %@ species, reducing its health by %d%%.",
            "새로운 질병이 오리 종을 덮쳐 건강이 5% 감소했습니다.",
            "오리",
            "5"
        )
        .Add(
            "Korean",
            "An unexpected %@quake has struck near %@, measuring %.1f on the Richter scale. %@",
            "아레스 근처에서 예기치 못한 화성 지진이 발생했습니다. 리히터 규모는 6.5입니다. 피해는 없습니다.",
            "화성",
            "아레스",
            "6.5",
            "피해는 없습니다."
        )
        .Add("Korean", "Completion in @time", "완료까지 @time")
        .Add("Korean", " mK", " mK")
        .Add("Korean", "Load Game", "게임 불러오기")
        .Add("Korean", "HEALTH", "건강")
        .Add("Korean", "Health", "체력")
        .Add("Korean", "BARREN", "황무지")
        .Add("Korean", "Barren", "불모지")
        .Add("Korean", "MARS", "화성")
        .Add("Korean", "Level %@", "레벨 X", "X")
        .Add("Korean", "Value is less than 187,000 mK. Soletta will be Disabled.", "수치는 187,000 mK 미만입니다.")
        .Add("Korean", "Fast-Forward", "가속")
        .Add("Korean", "Hurry Mission", "미션 서두르기")
        .Add("Korean", "Christian Community", "기독교도 커뮤니티")
        .Add("Korean", "Chilean Community", "칠레 공동체")
        .Add("Korean", "Great Actor", "훌륭한 배우")
        .Add("Korean", "A talented actor", "재능 있는 배우")
        .Add("Korean", "Restoring Your Games", "게임 복원 중")
        .Add("Korean", "Daughters\nof Gaia", "Daughters\nof Gaia")
        .Add("Korean", NotSignedIn, NotSignedIn);

    public static readonly Cases Russian = new Cases()
        .Add("Russian", "LOAD GAME", "ЗАГРУЗИТЬ ИГРУ")
        .Add("Russian", "Load Game", "Загрузить игру")
        .Add("Russian", " mK", " мК")
        .Add("Russian", "mK", "мК")
        .Add(
            "Russian",
            Breakthrough,
            "Исследовательский проект «Фотосинтез» на мире Марс завершен!",
            "Фотосинтез",
            "Марс"
        )
        .Add(
            "Russian",
            CityDestroyed,
            "Весь мир оплакивает гибель колонии Арес, население которой составляло 12 000 чел.",
            "Арес",
            "12 000"
        )
        .Add("Russian", "Completion in @time", "До завершения: @time")
        .Add("Russian", " mK", " мК")
        .Add("Russian", "Load Game", "Загрузить игру")
        .Add("Russian", "Cloud Save", "Облачное сохранение")
        .Add("Russian", "Restoring Your Games", "Восстановление ваших игр")
        .Counted("Russian", "minutes", 1, "мин.")
        .Counted("Russian", "minutes", 3, "мин.")
        .Counted("Russian", "minutes", 25, "мин.")
        .Counted("Russian", "hours", 1, "час")
        .Counted("Russian", "hours", 21, "час")
        .Counted("Russian", "hours", 5, "ч")
        .Add("Russian", "Daughters\nof Gaia", "Daughters\nof Gaia")
        .Add("Russian", NotSignedIn, NotSignedIn);

    public static readonly Cases French = new Cases()
        .Add("French", "Colony Name", "Nom de la colonie")
        .Add("French", "City Name", "Nom de la ville")
        .Add("French", "Day 3", "Jour 3")
        .Add("French", "PREDATION SCORE", "SCORE DE PRÉDATION")
        .Stored("French", "French", "Français")
        .Stored("French", "Italian", "Italien")
        .Stored("French", "ChineseTraditional", "Chinois traditionnel")
        .Stored(
            "French",
            "Are you sure you want to change the in-game language?",
            "Voulez-vous vraiment changer la langue du jeu ?"
        )
        .Stored("French", "Venus", "Vénus")
        .Stored("French", "Mars", "Mars")
        .Stored("French", "W", "O")
        .Stored("French", "Ready to Upgrade!", "Améliorer\u00a0!")
        .Add("French", "Progress: %@%%", "Progression\u00a0: 50\u00a0%", "50")
        .Add("French", "%@ ZP", "25 PZ", "25")
        .Add("French", "%d %@ Games: %@", "Jeux de Mars 2101 : victoire", "2101", "Mars", "victoire")
        .Add("French", "%@%.0f heat", "Chaleur +12", "+", "12")
        .Add("French", "%@%.0f heat", "Chaleur -3", "", "-3")
        .Add("French", " in %@", " à Ares", "Ares")
        .Stored("French", "Masterpiece: %@", "Chef-d'œuvre : %@")
        .Stored("French", "The %@ %@ has finished construction.", "Construction du bâtiment %2$@ à %1$@ terminée.")
        .Stored("French", "+5% Independence", "Indépendance +5 %")
        .Add("French", "COMPLETED: %.0f%%", "TERMINÉ À 50%", "50")
        .Stored("French", "FLOODING RISK", "RISQUE D’INONDATION")
        .Add("French", "%@ Rare", "3\u00a0rare(s)", "3")
        .Stored("French", "Unassigned", "Non assigné(e)")
        .Add(
            "French",
            "A new disease has struck the %@ species, reducing its health by %d%%.",
            "Une nouvelle maladie a frappé l'espèce loup, réduisant sa santé de 5%.",
            "loup",
            "5"
        );

    public static readonly Cases Italian = new Cases()
        .Add("Italian", "COLONIES", "COLONIE")
        .Add("Italian", "Colonies", "Colonie")
        .Add("Italian", "Colony Name", "Nome della colonia")
        .Add("Italian", "City Name", "Nome della città")
        .Add("Italian", "Day 3", "Giorno 3")
        .Stored("Italian", "Italian", "Italiano")
        .Stored("Italian", "French", "Francese")
        .Stored("Italian", "ChineseSimplified", "Cinese semplificato")
        .Stored(
            "Italian",
            "Are you sure you want to change the in-game language?",
            "Vuoi davvero cambiare la lingua del gioco?"
        )
        .Stored("Italian", "Mars", "Marte")
        .Stored("Italian", "W", "O")
        .Stored("Italian", "E", "E")
        .Add("Italian", "%@ ZP", "25 PZ", "25")
        .Stored("Italian", "Begin Campaign", "Inizia Campagna")
        .Stored("Italian", "Free Zorvane Points", "Punti Zorvani gratis")
        .Add(
            "Italian",
            "The %@ %@ has finished construction.",
            "La struttura Laboratorio a Ares ha terminato la costruzione.",
            "Ares",
            "Laboratorio"
        )
        .Add("Italian", "Level %@ %@ in %@", "Laboratorio di livello II a Ares", "II", "Laboratorio", "Ares")
        .Stored(
            "Italian",
            "%@ has been submerged beneath the rising sea levels of %@!",
            "I crescenti livelli del mare di %2$@ hanno sommerso %1$@!"
        )
        .Stored("Italian", "+5% Independence", "+5% Indipendenza")
        .Stored("Italian", "%@/<color=#00ffffff>day</color>", "%@/<color=#00ffffff>giorno/i</color>")
        .Stored("Italian", "Available in @time", "Disponibile tra @time")
        .Stored("Italian", " in %@", " in %@")
        .Stored("Italian", "BIRTH RATE", "TASSO DI NATALITÀ")
        .Stored("Italian", "Loading...", "Caricamento…");

    public static readonly Cases Spanish = new Cases()
        .Add("Spanish", "LOAD GAME", "CARGAR PARTIDA")
        .Stored("Spanish", "Spanish", "Español")
        .Stored("Spanish", "Portuguese", "Portugués")
        .Stored("Spanish", "English", "Inglés")
        .Stored(
            "Spanish",
            "Are you sure you want to change the in-game language?",
            "¿Seguro que quieres cambiar el idioma del juego?"
        )
        .Stored("Spanish", "NEW GAME", "NUEVA PARTIDA")
        .Stored("Spanish", "%@ MODULE", "MÓDULO %@")
        .Add("Spanish", "%@%%", "50 %", "50")
        .Stored("Spanish", "+5% Independence", "+5 % Independencia")
        .Add("Spanish", "%@ Human Pop.", "Población humana: 1.200", "1.200")
        .Add("Spanish", "%@ %@ Pop.", "Población de Akuna: +50", "+50", "Akuna")
        .Add("Spanish", "Level %@ %@ in %@", "Laboratorio de nivel II de Ares", "II", "Laboratorio", "Ares")
        .Stored("Spanish", "BIOMASS - %@ Mt", "BIOMASA - %@ Mt")
        .Stored("Spanish", "%@/<color=#00ffffff>hour</color>", "%@/<color=#00ffffff>hora</color>")
        .Add("Spanish", ", and %d were destroyed entirely.", ", y 3 han quedado completamente destruidas.", "3")
        .Add(
            "Spanish",
            "In honor of our growing contributions to trade, science and culture, the UNSA has erected a new %@ in the center of %@ dedicated to the past, present, and future citizens of %@.\n\nThe inscription took four committees and a mediator, and is rather moving.",
            "En honor a nuestras crecientes aportaciones al comercio, la ciencia y la cultura, la AENU ha erigido 1 estatua en el centro de Ares en homenaje a los ciudadanos pasados, presentes y futuros de Marte.\n\nLa inscripción necesitó cuatro comités y un mediador, y es bastante conmovedora.",
            "estatua",
            "Ares",
            "Marte"
        );

    public static readonly Cases Portuguese = new Cases()
        .Add("Portuguese", "LOAD GAME", "CARREGAR JOGO")
        .Stored("Portuguese", "Portuguese", "Português")
        .Stored("Portuguese", "Spanish", "Espanhol")
        .Stored("Portuguese", "English", "Inglês")
        .Stored(
            "Portuguese",
            "Are you sure you want to change the in-game language?",
            "Deseja mesmo alterar o idioma do jogo?"
        )
        .Stored("Portuguese", "NEW GAME", "NOVO JOGO")
        .Stored("Portuguese", "%@ MODULE", "MÓDULO DE %@")
        .Stored("Portuguese", "FYI", "Para sua informação")
        .Stored("Portuguese", "Hurry Research", "Apressar pesquisa")
        .Add("Portuguese", "%@ Human Pop.", "População humana: 1.200", "1.200")
        .Add("Portuguese", "%@ %@ Pop.", "População de Akuna: +50", "+50", "Akuna")
        .Stored("Portuguese", "Bronze Governor Pack", "Pacote de Governador de bronze")
        .Add("Portuguese", "%@ Governor Cards", "5 cartas de Governador", "5")
        .Stored("Portuguese", "Are you sure you want to delete this game?", "Confirmar exclusão deste jogo?")
        .Stored("Portuguese", "+5% Independence", "+5% de independência");

    public static readonly Cases German = new Cases()
        .Add("German", "INDEPENDENCE", "UNABHÄNGIGKEIT")
        .Stored("German", "German", "Deutsch")
        .Stored("German", "Turkish", "Türkisch")
        .Add("German", "Examine %@", "Mars untersuchen", "Mars")
        .Add("German", "%@%% Happiness", "50% Zufriedenheit", "50")
        .Stored("German", "The %@ has finished construction on %@.", "Der Bau von %@ auf %@ ist abgeschlossen.")
        .Stored("German", "Available in @time", "Verfügbar in @time")
        .Stored("German", "%@/<color=#00ffffff>min</color>", "%@/<color=#00ffffff>Min.</color>")
        .Stored("German", "OUTPOSTS", "AUßENPOSTEN")
        .Stored("German", "FYI", "Info:")
        .Stored("German", "Hurry Research", "Forschung Beschleunigen")
        .Stored("German", "Construction Canceled", "Bau Abgebrochen")
        .Stored("German", "City Threatened", "Stadt Bedroht")
        .Stored("German", "Hire Extra Lab (%@, %@ ZP)", "Mieten Sie ein Labor (%@, %@ ZP)")
        .Stored("German", "habitations", "Habs")
        .Stored("German", "Elevation", "Erhöhung")
        .Stored("German", "Upgrade", "Upgraden")
        .Stored("German", "%@ Rare", "%@ Selten")
        .Stored("German", "%@ Carbon Impact Points", "%@ CO2-Auswirkungspunkte")
        .Stored("German", "Altered", "Veränderte(r/s)")
        .Stored("German", "Level %@ %@ in %@", "Level %@ %@ in %@")
        .Stored("German", "Uploading Image", "Bitte warten, dies kann einen Moment dauern.")
        .Stored("German", "Restoring Your Games", "Deine Spiele werden wiederhergestellt.");

    public static readonly Cases Turkish = new Cases()
        .Add("Turkish", "INDEPENDENCE", "BAĞIMSIZLIK")
        .Add("Turkish", "TUTORIAL", "EĞİTİM")
        .Stored("Turkish", "Turkish", "Türkçe")
        .Stored("Turkish", "German", "Almanca")
        .Add("Turkish", "%@%%", "%50", "50")
        .Add("Turkish", "COMPLETED: %.0f%%", "TAMAMLANDI: %50", "50")
        .Add("Turkish", "%@%.0f%% health", "%+20 sağlık", "+", "20")
        .Stored("Turkish", "%@%% Complete", "%@%% Tamamlandı")
        .Stored("Turkish", "%.2f%%/min", "%.2f%%/dak")
        .Add("Turkish", "Level %@ %@ in %@", "Ares üzerinde 3. Seviye Laboratuvar", "3", "Laboratuvar", "Ares")
        .Stored("Turkish", "NEW GAME", "YENİ OYUN")
        .Stored("Turkish", "Available in @time", "@time içinde kullanılabilir")
        .Stored("Turkish", "%@/<color=#00ffffff>min</color>", "%@/<color=#00ffffff>dk</color>")
        .Add("Turkish", "Significant damage was done to %d facilities", "4 tesiste önemli hasar meydana geldi", "4")
        .Stored("Turkish", "Restoring Your Games", "Oyunların Geri Yükleniyor.")
        .Stored("Turkish", "Uploading Image", "Lütfen bekle, bu biraz zaman alabilir.")
        // Mends of what players read: a phrase in the slot, a countdown, the object of a research.
        .Add("Turkish", "Featured in %@", "gözde bir şarkı konusu oldu", "gözde bir şarkı")
        .Stored("Turkish", "Complete in @time", "@time içinde tamamlanır")
        .Add("Turkish", "Research %@", "Soğutma İstasyonu Araştırması", "Soğutma İstasyonu");

    [Theory]
    [MemberData(nameof(English))]
    [MemberData(nameof(ChineseSimplified))]
    [MemberData(nameof(Japanese))]
    [MemberData(nameof(ChineseTraditional))]
    [MemberData(nameof(Korean))]
    [MemberData(nameof(Russian))]
    [MemberData(nameof(French))]
    [MemberData(nameof(Italian))]
    [MemberData(nameof(Spanish))]
    [MemberData(nameof(Portuguese))]
    [MemberData(nameof(German))]
    [MemberData(nameof(Turkish))]
    public void Each_table_shows_the_values_that_it_fixes(
        string language,
        string key,
        string shown,
        string[]? variables,
        double? count
    )
    {
        OVLocalization.SetSelectedLanguage(language);

        Assert.Equal(
            shown,
            (variables, count) switch
            {
                (null, _) => OVLocalization.stringForKeyAndLanguage(key, language),
                (_, { } counted) => OVLocalization.stringForCount(key, counted, variables),
                _ => OVLocalization.stringForKey(key, variables),
            }
        );
        Assert.Empty(_app.Errors);
    }

    [Fact]
    public void Two_builds_of_a_table_are_two_dictionaries_with_the_same_entries()
    {
        var (first, second) = (
            new Dictionary<string, string>(OVLocalizationChineseTraditional.localizedStrings()),
            OVLocalizationChineseTraditional.localizedStrings()
        );

        Assert.Equal(first, second);
        second["Orvantis"] = "changed";
        Assert.Equal("《Orvantis》", OVLocalizationChineseTraditional.localizedStrings()["Orvantis"]);
    }
}
