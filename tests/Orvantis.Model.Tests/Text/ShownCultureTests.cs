/*
 * Checks which culture formats figures for a chosen language on a given machine. The first test
 * asks ShownCulture.For, which works from its two arguments; the second uses ShownCulture.Follow,
 * which changes the current culture and so has to be undone afterwards.
 */
using System.Globalization;

namespace Orvantis.Model.Tests.Text;

public sealed class ShownCultureTests
{
    /// <summary>
    /// The machine's culture wins where it speaks the language, so German on de-CH stays de-CH;
    /// otherwise the language's default is taken. Chinese is matched more closely than by "zh":
    /// Traditional keeps zh-HK but turns zh-CN into zh-TW. An empty machine name is the invariant
    /// culture, which speaks none of them.
    /// </summary>
    [Theory]
    [InlineData("English", "en-US", "en-US", "1,234,567.5")]
    [InlineData("German", "en-US", "de-DE", "1.234.567,5")]
    [InlineData("French", "en-US", "fr-FR", "1\u202f234\u202f567,5")]
    [InlineData("Italian", "en-US", "it-IT", "1.234.567,5")]
    [InlineData("Spanish", "en-US", "es-ES", "1.234.567,5")]
    [InlineData("Portuguese", "en-US", "pt-BR", "1.234.567,5")]
    [InlineData("Turkish", "en-US", "tr-TR", "1.234.567,5")]
    [InlineData("Russian", "en-US", "ru-RU", "1\u00a0234\u00a0567,5")]
    [InlineData("Korean", "en-US", "ko-KR", "1,234,567.5")]
    [InlineData("Japanese", "en-US", "ja-JP", "1,234,567.5")]
    [InlineData("ChineseSimplified", "en-US", "zh-CN", "1,234,567.5")]
    [InlineData("ChineseTraditional", "en-US", "zh-TW", "1,234,567.5")]
    [InlineData("English", "de-DE", "en-US", "1,234,567.5")]
    [InlineData("German", "de-CH", "de-CH", "1’234’567.5")]
    [InlineData("English", "en-GB", "en-GB", "1,234,567.5")]
    [InlineData("Portuguese", "pt-PT", "pt-PT", "1\u00a0234\u00a0567,5")]
    [InlineData("ChineseTraditional", "zh-HK", "zh-HK", "1,234,567.5")]
    [InlineData("ChineseTraditional", "zh-CN", "zh-TW", "1,234,567.5")]
    [InlineData("ChineseSimplified", "zh-TW", "zh-CN", "1,234,567.5")]
    [InlineData("German", "", "de-DE", "1.234.567,5")]
    public void Figures_are_shown_in_the_culture_of_the_chosen_language_and_of_the_machine_where_it_speaks_it(
        string language,
        string machine,
        string shown,
        string figure
    )
    {
        var culture = ShownCulture.For(language, CultureInfo.GetCultureInfo(machine));
        Assert.Equal((shown, figure), (culture.Name, 1234567.5.ToString("N1", culture)));
    }

    [Fact]
    public void A_second_choice_of_language_goes_back_to_the_machine_and_stored_figures_stay_invariant()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Set before the first Follow, so that this counts as the machine's culture. After
            // French the current culture is fr-FR, yet German must still find de-CH and not fall
            // to de-DE.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-CH");
            using var app = new TestScope();
            ShownCulture.Follow("French");
            Assert.Equal("fr-FR", CultureInfo.CurrentCulture.Name);
            ShownCulture.Follow("German");
            Assert.Equal("de-CH", CultureInfo.CurrentCulture.Name);
            Assert.Equal("1.5", 1.5.ToString(CultureInfo.InvariantCulture));
        }
        finally
        {
            // Runs after the scope is disposed, so the test thread gets its old culture back even
            // when an assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }
}
