/*
 * Supplies the Russian rules for judging translated values: set renderings, unchanged strings,
 * banned quotes and tests of wording and typography. Terms is computed from Glossary, so an entry
 * added there can also become a rule for running text. CheckValue tests one key and value, with
 * two generated patterns for the informal pronoun and the decimal point, and CheckTable compares
 * button names with their labels across the table. Guillemets are the one accepted kind of quote,
 * and ForbiddenMarks, CheckValue and CheckTable have to agree on that.
 */
using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// Russian: a value is built so that nothing inserted needs an ending; guillemets for quotes, вы for the player,
/// Cyrillic units and the decimal comma.
/// </summary>
internal sealed partial class Russian : LanguageRules
{
    public override string Name => "Russian";

    /// <summary>
    /// The verbs are cut to stems and \w* takes in the endings, so "Коснитесь", "коснуться",
    /// "тапните" and "дотроньтесь" match. The stems are long enough to leave out "косность" and
    /// "тапок".
    /// </summary>
    protected override string? TouchVerbs => @"\b[Кк]оснит\w*|\b[Кк]оснуть\w*|\b[Тт]апн\w*|\b[Дд]отрон\w*";

    /// <summary>
    /// A noun or an abbreviation carries the grammar, so that the inserted word can stay as it is:
    /// "гибель колонии %@" puts the case on "колонии", and "чел." fits any count. Terms takes keys
    /// longer than two characters made of letters, spaces and hyphens. "ZP" and "W" are too short
    /// and "minutes|one" has a bar, but " mK" counts three characters with its space and does
    /// become a term. "облачн" is a stem without an ending.
    /// </summary>
    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("Russian", ["Русский"]),
            ("ZP", ["ОЗ"]),
            ("FFI", ["ИДБ"]),
            (" mK", [" мК"]),
            (" Pa", [" Па"]),
            (" ppm", [" ч/млн"]),
            (" cm", [" см"]),
            (" Mt", [" Мт"]),
            // One short form fits every count, where the full words would need the count's own ending.
            ("minutes", ["мин."]),
            ("minutes|one", ["мин."]),
            ("minutes|few", ["мин."]),
            ("minutes|many", ["мин."]),
            ("hours", ["ч"]),
            ("hours|one", ["час"]),
            ("hours|few", ["ч"]),
            ("hours|many", ["ч"]),
            ("W", ["з. д."]),
            ("E", ["в. д."]),
            ("N", ["с. ш."]),
            ("S", ["ю. ш."]),
            ("LOAD GAME", ["ЗАГРУЗИТЬ ИГРУ"]),
            ("Load Game", ["Загрузить игру"]),
            ("NEW GAME", ["НОВАЯ ИГРА"]),
            ("MY FOREST", ["МОЙ ЛЕС"]),
            ("Completion in @time", ["До завершения: @time"]),
            (
                "Our research into %@ has had a breakthrough on %@!",
                ["Исследовательский проект «%@» на мире %@ завершен!"]
            ),
            (
                "The world is in mourning as %@, home to %@ people, has been completely destroyed.",
                ["Весь мир оплакивает гибель колонии %@, население которой составляло %@ чел."]
            ),
            ("Heat", ["Температура", "тепло"]),
            ("Temperature", ["Температура"]),
            ("Pressure", ["Давление"]),
            ("Oxygen", ["Кислород"]),
            ("Water", ["Вода"]),
            ("Sea level", ["уровень моря"]),
            ("Biomass", ["Биомасса"]),
            ("Population", ["Население", "нас."]),
            ("Credits", ["Кредиты", "средства"]),
            ("Zorvane Point", ["Очко зорвейна"]),
            ("Zorvane Points", ["Очки зорвейна"]),
            ("Cities", ["Города", "колония"]),
            ("Colony (older texts)", ["колония"]),
            ("Outposts", ["Форпосты", "аванпост"]),
            ("Mine", ["шахта"]),
            ("Villages", ["Деревни", "поселение"]),
            ("Natives", ["Аборигены", "жители"]),
            ("Facility", ["объект"]),
            ("Hab Unit", ["Жилой блок"]),
            ("Hab Dome", ["Жилой купол"]),
            ("Hab Complex", ["Жилой комплекс"]),
            ("Research", ["Исследовать", "исследован"]),
            ("Governor", ["Мэр"]),
            ("Governors", ["Мэры"]),
            ("Governor card", ["карта мэра"]),
            ("Power Boost", ["Усиление"]),
            ("Faction", ["фракция"]),
            ("Missions", ["Миссии", "задание"]),
            ("Limited Time Event", ["Ограниченное по времени событие"]),
            ("Culture", ["Культура"]),
            ("Culture Points", ["Очки культуры", "очко культуры"]),
            ("Independence", ["Независимость"]),
            ("Unification", ["Единство", "объединение"]),
            ("Habitability", ["Обитаемость"]),
            ("Paradise", ["Райская", "рай"]),
            ("Biosphere", ["Биосфера"]),
            ("Biospheres", ["Биосферы"]),
            ("Organism", ["организм"]),
            ("Species", ["вид"]),
            ("Gene", ["ген"]),
            ("Support (of organisms)", ["Поддержка"]),
            ("Satellite", ["Спутник"]),
            ("Moon", ["Луна"]),
            ("Worlds", ["Миры", "планета"]),
            ("Spaceport", ["Космопорт"]),
            ("Space Elevator", ["Космический лифт"]),
            ("Soletta", ["Солетта"]),
            ("Level", ["Уровень", "ур."]),
            ("Build", ["Построить"]),
            ("Upgrade", ["Усовершенствовать", "улучшить"]),
            ("Demolish", ["Разрушить", "Снос"]),
            ("Hurry", ["Ускорить"]),
            ("Cancel", ["Отмена", "Отменить"]),
            ("Ok", ["ОК"]),
            ("Yes", ["Да"]),
            ("No", ["Нет"]),
            ("Close", ["Закрыть"]),
            ("Tap", ["Нажмите", "Коснитесь"]),
            ("Fast-Forward", ["Перемотка вперед"]),
            ("Rewards", ["Награды"]),
            ("Stats Page", ["Страница статистики"]),
            ("Control Panel", ["Панель управления"]),
            ("Main Menu", ["Главное меню"]),
            ("Cloud Save", ["Облачное сохранение", "облачн"]),
            ("Carbon impact points", ["очки углеродного воздействия", "оч. углеродного воздействия"]),
            ("Tree", ["Дерево"]),
            ("Daughters of Gaia", ["Дочери Геи"]),
            ("Sons of Hephaestus", ["Сыны Гефеста"]),
            ("Horizon Corporation", ["Корпорация «Горизонт»"]),
            ("UNSA", ["КАООН"]),
            ("Far-Future Institute", ["Институт дальнего будущего"]),
            ("Project Ishtar", ["Проект «Иштар»"]),
        ];

    /// <summary>The renderings of the glossary's terms hold in running text too, in most values.</summary>
    protected override IEnumerable<(string[] English, string[] Renderings)> Terms =>
        Glossary
            .Where(entry =>
                entry.Key.Length > 2 && entry.Key.All(letter => char.IsLetter(letter) || letter is ' ' or '-')
            )
            .Select(entry => (new[] { entry.Key }, entry.Values));

    /// <summary>
    /// Units such as " mK" are absent because Glossary gives them Cyrillic forms. "%@ (%@)" holds
    /// nothing but placeholders and brackets, so there is nothing in it to translate.
    /// </summary>
    protected override IEnumerable<string> Unchanged =>
        ["C", "Fe", "Ag", "Pd", "Rh", "%@ (%@)", "\n-%@ (%@)", "TRAPPIST-1", "Orvantis", "Brenvik"];

    /// <summary>
    /// The straight double quote is banned along with the curly ones. The apostrophe is left to
    /// CheckValue, which gives a warning for it.
    /// </summary>
    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [("\"\u201c\u201d\u201e", "quotes are guillemets")];

    /// <summary>
    /// These keys are exceptions to the capitals rule, because Glossary renders them in small
    /// letters: "W" is "з. д.".
    /// </summary>
    static readonly string[] Compass = ["N", "S", "E", "W"];

    /// <summary>
    /// The tests are independent and run as the caller enumerates, so one value can yield several
    /// findings.
    /// </summary>
    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        if (CapitalsKept(key, value, Compass) is { } capitals)
            yield return capitals;
        // Reading the first characters needs a non-empty key, and a non-empty value once the key
        // starts in lower case. "minutes" with "мин." passes and with "Мин." is reported. A key
        // that starts with a space, a digit or a placeholder is not tested.
        if (char.IsLower(key[0]) && char.IsUpper(value[0]))
            yield return new(key, "a key in lower case is written in lower case");
        // Case is ignored, so "Лига" at the start of a name counts, but an inflected "лиги" does
        // not contain the word.
        if (IsLeagueName(key) && !value.Contains("лига", StringComparison.OrdinalIgnoreCase))
            yield return new(key, "a league name is a phrase on лига");
        if (Informal.IsMatch(value))
            yield return Finding.Warn(key, "the player is вы");
        // Placeholders are taken out first, so that the digits and points of a format are not read
        // as numbers in the text. After that "1.5" is reported and "1,5" passes.
        if (DecimalPoint.IsMatch(WithoutPlaceholders(value)))
            yield return Finding.Warn(key, "numbers take the decimal comma");
        // The spaces are part of the test, so the hyphen in "TRAPPIST-1" passes.
        if (value.Contains(" - "))
            yield return Finding.Warn(key, "a dash is an em dash");
        if (value.Contains('\''))
            yield return Finding.Warn(key, "quotes are guillemets");
    }

    /// <summary>
    /// This needs the whole table, because the label and the tutorial text that quotes it are
    /// stored under different keys.
    /// </summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("«", "»"));

    /// <summary>
    /// The word boundaries keep "ты" from being found inside "работы". They rely on .NET counting
    /// Cyrillic letters as word characters, which the ECMAScript option would end.
    /// </summary>
    [GeneratedRegex(@"(?i)\b(?:ты|тебя|тебе|тобой|твой|твоя|твоё|твои)\b")]
    private static partial Regex Informal { get; }

    /// <summary>
    /// Digits are needed on both sides of the point, so a full stop after a number at the end of a
    /// sentence does not match.
    /// </summary>
    [GeneratedRegex(@"\b[0-9]+\.[0-9]+\b")]
    private static partial Regex DecimalPoint { get; }
}
