namespace Orvantis.Dev.Texts;

/// <summary>English values are their keys, but for the victory lines of Earth, which speak of independence.</summary>
internal sealed class English : LanguageRules
{
    public override string Name => "English";

    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        new[]
        {
            ",",
            " and Paradise habitability,",
            " and original habitability,",
            " and %@ population,",
            " and %@,",
            " and 100% research completion,",
        }.Select(goal =>
            (
                $"\n\n-At 100% Unity{goal} victory is achieved",
                new[] { $"\n\n-At 100% Independence{goal} victory is achieved" }
            )
        );
}
