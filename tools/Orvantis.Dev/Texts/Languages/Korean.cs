/*
 * Supplies the Korean rules for judging translated values: fixed renderings, strings that stay as
 * they are, forbidden characters and checks on wording. The lists keep no state, and Terms is
 * computed from Glossary, so one edit there reaches both. CheckValue takes one key with its value
 * and yields a finding per broken rule, using the two generated patterns for particles and the
 * helper for community texts. CheckTable takes the whole table, since a button's label and the
 * tutorial that names it are different entries. LineBreaksSpared answers for a single key whether
 * its value may run on one line.
 */
using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// Korean: dual particles after whatever the game inserts, shown as written, counters right after a count, straight
/// quotes, the game's terms in their fixed words, and buttons named as they are labelled.
/// </summary>
internal sealed partial class Korean : LanguageRules
{
    public override string Name => "Korean";

    /// <summary>
    /// The pattern holds beginnings, not whole words, so 탭하 is found in 탭하세요 as well as in 탭하여. The
    /// noun 탭 on its own does not match, because the syllable 하 has to follow it.
    /// </summary>
    protected override string? TouchVerbs => @"탭하|터치";

    /// <summary>Two values that set on one line what English breaks in two.</summary>
    static readonly string[] ShorterKeys =
    [
        "(surface water requires at least\n",
        "A package has appeared in your office",
    ];

    /// <summary>
    /// Gives 1 for a key that begins with one of ShorterKeys and 0 for the others. The surface
    /// water key that goes on with "600 pascals of pressure" begins with the first entry and gets
    /// 1, which fits its one-line value in Glossary. The entries are beginnings, compared
    /// ordinally, so a new one has to be long enough to single out its text.
    /// </summary>
    public override int LineBreaksSpared(string key) =>
        ShorterKeys.Any(start => key.StartsWith(start, StringComparison.Ordinal)) ? 1 : 0;

    /// <summary>
    /// Case separates entries: "HEALTH" is 건강 while "Health" is 체력. Several values are
    /// alternatives, and Terms passes them on as renderings. Terms takes over a key if it is longer
    /// than two characters and made of letters, spaces and hyphens, so "N", "Ok", "%lu mines",
    /// "TRAPPIST-1" (for its digit) and "Colony (older texts)" (for its brackets) stay out of it.
    /// Where Korean turns the sentence round, the placeholders are numbered: in the breakthrough
    /// text the world, second in English, comes first as %2$@. Bare placeholders there would swap
    /// the world and the research.
    /// </summary>
    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        [
            ("Korean", ["한국어"]),
            ("LOAD GAME", ["불러오기"]),
            ("Load Game", ["게임 불러오기"]),
            ("HEALTH", ["건강"]),
            ("Health", ["체력"]),
            ("BARREN", ["황무지"]),
            ("Barren", ["불모지"]),
            ("Mars", ["화성"]),
            ("Venus", ["금성"]),
            ("Earth", ["지구"]),
            ("Mercury", ["수성"]),
            ("Pluto", ["명왕성"]),
            ("Europa", ["유로파"]),
            ("Lethe", ["레테"]),
            ("TRAPPIST-1", ["트라피스트-1"]),
            ("N", ["북"]),
            ("S", ["남"]),
            ("E", ["동"]),
            ("W", ["서"]),
            ("minute", ["분"]),
            ("minutes", ["분"]),
            ("1 mine", ["광산 1개"]),
            ("%lu mines", ["광산 %lu개"]),
            ("Completion in @time", ["완료까지 @time"]),
            (
                "Our research into %@ has had a breakthrough on %@!",
                ["%2$@에서 수행된 %1$@에 대한 연구가 큰 성과를 달성했습니다!"]
            ),
            (
                "The world is in mourning as %@, home to %@ people, has been completely destroyed.",
                ["안타깝게도 %2$@명의 사람이 살던 %1$@은(는) 완전히 파괴되었습니다."]
            ),
            // The target field beside it shows that the Soletta is off.
            ("Value is less than 187,000 mK. Soletta will be Disabled.", ["수치는 187,000 mK 미만입니다."]),
            (
                "(surface water requires at least\n600 pascals of pressure)",
                ["(지표수는 최소 600 파스칼의 기압이 필요합니다)"]
            ),
            ("Heat", ["열"]),
            ("Temperature", ["온도", "기온"]),
            ("Pressure", ["기압", "압력", "대기압"]),
            ("Oxygen", ["산소"]),
            ("Water", ["물", "수질"]),
            ("Sea level", ["해수면", "수면"]),
            ("Biomass", ["바이오매스", "생물군"]),
            ("Population", ["인구"]),
            ("Credits", ["크레딧", "돈", "자금"]),
            ("Zorvane Points", ["조르베인 포인트", "Zorvane Point"]),
            ("City", ["도시"]),
            ("Cities", ["도시"]),
            ("Colony (older texts)", ["식민지"]),
            ("Outpost", ["전초 기지", "전초기지"]),
            ("Mine", ["광산"]),
            ("Village", ["마을"]),
            ("Natives", ["원주민", "주민"]),
            ("Settlers", ["정착민", "개척자"]),
            ("Facility", ["시설", "건물"]),
            ("Hab Unit", ["거주 유닛"]),
            ("Hab Complex", ["거주 단지"]),
            ("Hab Dome", ["거주 돔"]),
            ("Research", ["연구"]),
            ("Governor", ["통치자"]),
            ("Governors", ["통치자"]),
            ("Governor Card", ["통치자 카드"]),
            ("Power Boost", ["파워 부스트"]),
            ("Faction", ["동맹", "세력"]),
            ("Mission", ["미션", "임무"]),
            ("Missions", ["미션", "임무"]),
            ("Limited Time Event", ["제한 시간 이벤트", "시간 제한 이벤트"]),
            ("Culture", ["문화"]),
            ("Culture Points", ["문화 포인트"]),
            ("Independence", ["독립"]),
            ("Unification", ["통일"]),
            ("Habitability", ["거주성", "생존율", "거주 상태"]),
            ("Paradise", ["낙원"]),
            ("Biosphere", ["생물권"]),
            ("Biospheres", ["생물권"]),
            ("Organism", ["생물", "생명체"]),
            ("Species", ["종", "생물종", "종족"]),
            ("Gene", ["유전자"]),
            ("Support (of organisms)", ["지원", "공급", "의존"]),
            ("Satellite", ["위성"]),
            ("Moon", ["달", "위성"]),
            ("Worlds", ["세계", "행성", "월드"]),
            ("Spaceport", ["우주 공항"]),
            ("Space Elevator", ["우주 엘리베이터"]),
            ("Soletta", ["솔레타"]),
            ("Level", ["레벨"]),
            ("Build", ["건설"]),
            ("Upgrade", ["업그레이드"]),
            ("Demolish", ["철거", "파괴", "도시 파괴"]),
            ("Hurry", ["가속"]),
            ("Hurry Mission", ["미션 서두르기"]),
            ("Cancel", ["취소"]),
            ("Ok", ["확인"]),
            ("Yes", ["예"]),
            ("No", ["아니요"]),
            ("Close", ["닫기"]),
            ("Fast-Forward", ["가속"]),
            ("Rewards", ["보상"]),
            ("Stats Page", ["통계 페이지"]),
            ("Control Panel", ["제어판", "컨트롤 패널"]),
            ("Main Menu", ["메인 메뉴"]),
            ("Cloud Save", ["클라우드 저장"]),
            ("Carbon Impact Points", ["탄소 영향 점수"]),
            ("Tree", ["나무", "그루"]),
            ("Common", ["일반"]),
            ("Rare", ["희귀"]),
            ("Epic", ["에픽"]),
            ("Legendary", ["전설"]),
            ("Daughters of Gaia", ["가이아의 딸들"]),
            ("Sons of Hephaestus", ["헤파이스토스의 아들들", "헤파이스투스의 아들들"]),
        ];

    /// <summary>The renderings of the glossary's terms hold in running text too, in most values.</summary>
    protected override IEnumerable<(string[] English, string[] Renderings)> Terms =>
        Glossary
            .Where(entry =>
                entry.Key.Length > 2 && entry.Key.All(letter => char.IsLetter(letter) || letter is ' ' or '-')
            )
            .Select(entry => (new[] { entry.Key }, entry.Values));

    /// <summary>
    /// The spread puts the inherited KeptInLatin first and adds the Korean list to it. Some units
    /// stand both bare and with a leading space, because "mK" and " mK" are different strings. A
    /// text that has a Korean rendering belongs in Glossary instead, as "Mars" does with 화성.
    /// </summary>
    protected override IEnumerable<string> Unchanged =>
        [
            .. KeptInLatin,
            "mK",
            "Pa",
            "cm",
            "Mt",
            " mK",
            " Pa",
            " ppm",
            " cm",
            " Mt",
            "0 km",
            "%@ km",
            "UNSA",
            "ZP",
            "1 ZP",
            "5 ZP",
            "20 ZP",
            "30 ZP",
            "\n+%@ ZP",
            "%@c",
            "%@%@c",
            "%@ (%@)",
            "\n-%@ (%@)",
            "Orvantis",
            "Orvantis Merch",
            "Quarren Signal",
        ];

    /// <summary>
    /// Characters that share a message stand together in one string, here the four curly quotes.
    /// Banning the single pair agrees with CheckTable, which looks for button names between
    /// straight single quotes.
    /// </summary>
    protected override IEnumerable<(string Characters, string Problem)> ForbiddenMarks =>
        [("\u201c\u201d\u2018\u2019", "quotes are straight"), ("\u2026", "an ellipsis is three full stops")];

    /// <summary>
    /// This is an iterator, so nothing is tested until the caller enumerates the result. The tests
    /// do not exclude one another, and a value that breaks two rules yields two findings. Match
    /// stops at the first hit, so several wrong particles of one kind give one finding that quotes
    /// the first.
    /// </summary>
    protected override IEnumerable<Finding> CheckValue(string key, string value, string english)
    {
        // 리그 may stand anywhere in the value, since the test is for its presence alone.
        if (IsLeagueName(key) && !value.Contains("리그"))
            yield return new(key, "a league name ends in 리그");
        if (SingleParticle.Match(value) is { Success: true } particle)
            yield return new(key, $"a particle after an inserted word is written in both forms: {particle.Value}");
        if (FixedPair.Match(value) is { Success: true } pair)
            yield return new(key, $"a particle after a word written here takes that word's form: {pair.Value}");
        // "a thriving Maltese community" contains "ommunit" and none of the excepted phrases, so
        // its value needs one of the two words. A key with "Fan Communities" is excepted and goes
        // untested.
        if (IsCommunityOfTheCity(key) && !value.Contains("공동체") && !value.Contains("커뮤니티"))
            yield return new(key, "a community of the city is 공동체 or 커뮤니티");
    }

    /// <summary>The tutorial names each button as it is labelled, in straight single quotes.</summary>
    public override IEnumerable<Finding> CheckTable(IReadOnlyDictionary<string, string> table) =>
        ButtonsNamedAsLabelled(table, ("'", "'"));

    /// <summary>A community of settlers; the players' own communities online stay 커뮤니티.</summary>
    static bool IsCommunityOfTheCity(string key) =>
        key.Contains("ommunit", StringComparison.Ordinal)
        && !key.Contains("Fan Communities", StringComparison.Ordinal)
        && !key.Contains("created by the players", StringComparison.Ordinal)
        && !key.Contains("ommunity college", StringComparison.OrdinalIgnoreCase)
        && !key.Contains("archeological community", StringComparison.Ordinal);

    /// <summary>
    /// A particle in both forms after anything but a placeholder: only an inserted word is unknown to the translator,
    /// who writes after a fixed word the one form that it takes.
    /// </summary>
    [GeneratedRegex(
        @"(?<!%(?:[0-9]+\$)?(?:@|d|lu|f|\.[012]f)[""”’」』)]?)(?:이\(가\)|을\(를\)|은\(는\)|와\(과\)|과\(와\)|아\(야\)|\(으\)로|\(이\))"
    )]
    private static partial Regex FixedPair { get; }

    /// <summary>
    /// A particle whose form hangs on the last sound of the word before it, written in one form after a placeholder.
    /// </summary>
    [GeneratedRegex(
        @"%(?:[0-9]+\$)?(?:@|d|lu|f|\.[012]f)(?:을|를|이|가|은|는|과|와|으로|로|이라는|라는)(?=[\s.,!?:)]|$)"
    )]
    private static partial Regex SingleParticle { get; }
}
