/*
 * Checks that guillemets inside guillemets are swapped for a language's inner marks, both on plain
 * strings and through a Russian lookup.
 */
namespace Orvantis.Model.Tests.Text;

public sealed class NestedQuotesTests
{
    /// <summary>
    /// Deeper levels reuse the same inner marks, and a text with an unclosed quote comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("объект «Комплекс «АтмоГен»» в колонии", "объект «Комплекс „АтмоГен“» в колонии")]
    [InlineData("«Горизонт» и «Иштар»", "«Горизонт» и «Иштар»")]
    [InlineData("«а «б «в»» г»", "«а „б „в““ г»")]
    [InlineData("«не закрыта «вложенная»", "«не закрыта «вложенная»")]
    [InlineData("без кавычек", "без кавычек")]
    public void A_quote_inside_a_quote_takes_the_inner_marks(string text, string expected) =>
        Assert.Equal(expected, NestedQuotes.Resolve(text, '„', '“'));

    /// <summary>
    /// The no-break spaces inside the inner pair go; the outer pair keeps its own.
    /// </summary>
    [Fact]
    public void French_inner_quotes_hug_their_words() =>
        Assert.Equal(
            "«\u00a0le “Comète” arrive\u00a0»",
            NestedQuotes.Resolve("«\u00a0le «\u00a0Comète\u00a0» arrive\u00a0»", '“', '”')
        );

    [Fact]
    public void A_russian_text_filled_with_a_quoted_name_nests_it()
    {
        using var app = new TestScope();
        OVLocalization.SetSelectedLanguage("Russian");
        // The value brings one pair and the template the other, so nesting can be resolved only
        // after filling.
        Assert.Equal(
            "Исследование «Комплекс „АтмоГен“»",
            OVLocalization.stringForKey("Research %@", "Комплекс «АтмоГен»")
        );
    }
}
