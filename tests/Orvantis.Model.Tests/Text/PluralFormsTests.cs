/*
 * Checks which plural form a language gives a count, and which text is then shown for it. The
 * first test asks PluralForms alone, the next two go through OVLocalization, and the last takes
 * form keys apart. The selected language is static state, so each test runs inside a TestScope of
 * its own.
 */
namespace Orvantis.Model.Tests.Text;

public sealed class PluralFormsTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Each place here pairs with one letter of the forms below, so adding or moving a count means
    /// editing each string. In Russian 21 is one and 22 few, yet 11 is many; the closing 1.5 is
    /// other there but one in French.
    /// </summary>
    static readonly double[] Counts = [0, 1, 2, 5, 11, 21, 22, 25, 101, 1.5];

    /// <summary>The form of each count, in the order of <see cref="Counts"/>: o one, f few, m many, - other.</summary>
    [Theory]
    [InlineData("English", "-o-------" + "-")]
    [InlineData("German", "-o-------" + "-")]
    [InlineData("Italian", "-o-------" + "-")]
    [InlineData("Spanish", "-o-------" + "-")]
    [InlineData("Turkish", "-o-------" + "-")]
    [InlineData("French", "oo-------" + "o")]
    [InlineData("Portuguese", "oo-------" + "o")]
    [InlineData("Russian", "mofmmofmo" + "-")]
    [InlineData("Japanese", "---------" + "-")]
    [InlineData("Korean", "---------" + "-")]
    [InlineData("ChineseSimplified", "---------" + "-")]
    [InlineData("ChineseTraditional", "---------" + "-")]
    public void Each_language_gives_a_count_its_own_form(string language, string forms)
    {
        var found = string.Concat(
            Counts.Select(count =>
                PluralForms.For(language, count) switch
                {
                    PluralForms.One => 'o',
                    PluralForms.Few => 'f',
                    PluralForms.Many => 'm',
                    _ => '-',
                }
            )
        );

        Assert.Equal(forms, found);
        // A form that For can return must also be listed by Of for that language.
        Assert.All(Counts, count => Assert.Contains(PluralForms.For(language, count), PluralForms.Of(language)));
    }

    [Fact]
    public void A_count_takes_the_form_that_its_table_keeps_and_the_texts_own_value_where_it_keeps_none()
    {
        LanguageTables.Provide(
            "Russian",
            new Dictionary<string, string>
            {
                ["%d spaces"] = "%d места",
                ["%d spaces|one"] = "%d место",
                ["%d spaces|few"] = "%d места",
                ["%d spaces|many"] = "%d мест",
                ["hours"] = "ч",
            }
        );
        OVLocalization.SetSelectedLanguage("Russian");

        // The number picks the form, while the text passed beside it fills the placeholder: 1.5
        // matches none of the three form keys, so the bare key's value is filled with "1,5". Since
        // "hours" has no form keys, 1 and 5 both give its own value.
        Assert.Equal(
            ["21 место", "3 места", "11 мест", "1,5 места", "ч", "ч"],
            new[]
            {
                OVLocalization.stringForCount("%d spaces", 21, "21"),
                OVLocalization.stringForCount("%d spaces", 3, "3"),
                OVLocalization.stringForCount("%d spaces", 11, "11"),
                OVLocalization.stringForCount("%d spaces", 1.5, "1,5"),
                OVLocalization.stringForCount("hours", 1),
                OVLocalization.stringForCount("hours", 5),
            }
        );
        Assert.Empty(_app.Errors);
    }

    [Fact]
    public void The_english_tables_one_form_shows_for_one_only()
    {
        // The key is itself the plural wording, so 0 shows it as it stands and only 1 swaps in
        // another text.
        Assert.Equal(
            ["Significant damage was done to 1 facility", "Significant damage was done to 0 facilities"],
            new[] { 1, 0 }.Select(count =>
                OVLocalization.stringForCount("Significant damage was done to %d facilities", count, $"{count}")
            )
        );
    }

    /// <summary>
    /// The split falls at the last bar, so "a|b|many" keeps "a|b" as its text. A suffix that is no
    /// form name, or an empty text before the bar, gives null.
    /// </summary>
    [Theory]
    [InlineData("%@ Rare|one", "%@ Rare", "one")]
    [InlineData("%@ Rare|few", "%@ Rare", "few")]
    [InlineData("Average|result", null, null)]
    [InlineData("a|b|many", "a|b", "many")]
    [InlineData("|one", null, null)]
    public void A_form_key_is_told_from_other_keys(string key, string? text, string? form) =>
        Assert.Equal(text is null ? null : (text, form!), PluralForms.Split(key));
}
