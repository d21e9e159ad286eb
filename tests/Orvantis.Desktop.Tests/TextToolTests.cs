using Orvantis.Dev.Texts;

namespace Orvantis.Desktop.Tests;

public class TextToolTests
{
    [Fact]
    public void Keys_are_found_through_choices_and_constants_but_not_among_the_variables()
    {
        const string source = """
            class C
            {
                const string Held = "c";
                string M() => Text.stringForKey(x ? "a %@" : "b %@", "variable") + Key(Held) + Other("no");
            }
            """;
        Assert.Equal(["a %@", "b %@", "c"], SourceKeys.In(source));
    }

    [Theory]
    [InlineData("%@ has %d%%", "%2$d%% hat %1$@", null)]
    [InlineData("%@ has %d", "%1$@ hat %d", "placeholders")]
    [InlineData("%@ has %d", "%@ hat", "placeholders")]
    [InlineData("%@%% Complete", "%@ % fertig", "percent")]
    [InlineData("Ready in @time", "Fertig in @Zeit", "markers")]
    [InlineData("\n\nReward: ", "\n\nLohn:", "blanks")]
    [InlineData("1. Introduction", "Einleitung", "number")]
    public void A_translation_keeps_what_the_code_relies_on(string key, string value, string? fault) =>
        Assert.Equal(
            fault,
            TableRules
                .Check(new Dictionary<string, string> { [key] = value }, isEnglish: false)
                .SingleOrDefault()
                ?.Split(' ')[0]
        );
}
