/*
 * Checks that Korean particles written in both forms, such as 을(를), are cut down to the one that
 * suits the word before them. Placeholders.Fill has to run before KoreanParticles.Resolve, because
 * the choice depends on the filled word. The second test takes the same path through
 * OVLocalization and shows that Japanese text is left alone.
 */
namespace Orvantis.Model.Tests.Text;

public sealed class KoreanParticlesTests
{
    /// <summary>
    /// The choice follows how the word's end is spoken: 화성 ends in a consonant and takes 을, 유로파 in
    /// a vowel and takes 를. Digits and Roman numerals count as spoken numbers, so 3 (삼) takes 으로.
    /// For (으)로 a final ㄹ counts as a vowel, hence 서울로 and, for 1 (일), TRAPPIST-1로. A closing
    /// quotation mark is looked past.
    /// </summary>
    [Theory]
    [InlineData("%@을(를) 시작합니다", "화성", "화성을 시작합니다")]
    [InlineData("%@을(를) 시작합니다", "타이탄", "타이탄을 시작합니다")]
    [InlineData("%@을(를) 시작합니다", "유로파", "유로파를 시작합니다")]
    [InlineData("%@이(가) 승리했습니다", "Orvantis", "Orvantis가 승리했습니다")]
    [InlineData("%@이(가) 필요합니다", "375,000c", "375,000c가 필요합니다")]
    [InlineData("%@이(가) 필요합니다", "30", "30이 필요합니다")]
    [InlineData("%@이(가) 남았습니다", "12", "12가 남았습니다")]
    [InlineData("%@은(는) 춥다", "Titan", "Titan은 춥다")]
    [InlineData("%@은(는) 춥다", "NASA", "NASA는 춥다")]
    [InlineData("%@와(과) 함께", "서울", "서울과 함께")]
    [InlineData("%@와(과) 함께", "부산", "부산과 함께")]
    [InlineData("%@와(과) 함께", "대구", "대구와 함께")]
    [InlineData("%@(으)로 이동", "서울", "서울로 이동")]
    [InlineData("%@(으)로 이동", "부산", "부산으로 이동")]
    [InlineData("%@(으)로 이동", "화성", "화성으로 이동")]
    [InlineData("%@(으)로 이동", "TRAPPIST-1", "TRAPPIST-1로 이동")]
    [InlineData("%@(으)로 이동", "레벨 3", "레벨 3으로 이동")]
    [InlineData("%@(으)로 이동", "Kepler", "Kepler로 이동")]
    [InlineData("레벨 %@(으)로 업그레이드", "Ⅱ", "레벨 Ⅱ로 업그레이드")]
    [InlineData("레벨 %@(으)로 업그레이드", "Ⅲ", "레벨 Ⅲ으로 업그레이드")]
    [InlineData("레벨 %@(으)로 업그레이드", "Ⅶ", "레벨 Ⅶ로 업그레이드")]
    [InlineData("%@(으)로 이동", "Ceres", "Ceres로 이동")]
    [InlineData("마을 %@(이)라는 이름", "새벽", "마을 새벽이라는 이름")]
    [InlineData("마을 %@(이)라는 이름", "하루", "마을 하루라는 이름")]
    [InlineData("\"%@\"을(를) 고르세요", "바다", "\"바다\"를 고르세요")]
    [InlineData("%@을(를) 얻었습니다", "ZP", "ZP를 얻었습니다")]
    [InlineData("%@을(를) 얻었습니다", "HTML", "HTML을 얻었습니다")]
    [InlineData("%@이(가) 있습니다", "100%", "100%가 있습니다")]
    public void A_particle_takes_the_form_that_the_filled_word_asks(string text, string word, string resolved) =>
        Assert.Equal(resolved, KoreanParticles.Resolve(Placeholders.Fill(text, [word])));

    [Theory]
    [InlineData("Korean", "Orvantis", "Orvantis를 즐기고 계신가요?")]
    [InlineData("Korean", "화성", "화성을 즐기고 계신가요?")]
    [InlineData("Japanese", "Orvantis", "Orvantisを楽しんでいますか？")]
    public void A_lookup_in_Korean_chooses_the_form_and_no_other_language_is_touched(
        string language,
        string world,
        string text
    )
    {
        using var app = new TestScope();
        OVLocalization.SetSelectedLanguage(language);
        var wording = OVLocalization.WordingFor("Are you enjoying %@?");
        // Both ways of filling a text, directly by key and through a wording object, must choose
        // the same particle.
        Assert.Equal((text, text), (OVLocalization.stringForKey("Are you enjoying %@?", world), wording.Fill(world)));
    }
}
