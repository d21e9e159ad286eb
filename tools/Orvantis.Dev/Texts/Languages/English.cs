using System.Text.RegularExpressions;

namespace Orvantis.Dev.Texts;

/// <summary>
/// English values are their keys, but for the victory lines of Earth, which speak of independence, for the texts that
/// say tap, which say click, for the tutorial that names a button otherwise than it reads, for the units of large
/// amounts, which English writes as single letters, for the title of the upload's waiting popup, which asks for
/// patience, and for the store's badges of trees and carbon impact points, which show an icon in place of the marker.
/// </summary>
internal sealed partial class English : LanguageRules
{
    public override string Name => "English";

    protected override string? TouchVerbs => @"\b[Tt]ap(s|ped|ping)?\b";

    public override string? OwnValue(string key) =>
        Mends.TouchInTheStory.Any(story => key.StartsWith(story, StringComparison.Ordinal)) ? null
        : NameShownButton(
            Tap.Replace(
                key,
                tap => (char.IsUpper(tap.Value[0]) ? "C" : "c") + (tap.Groups[1].Success ? "licking" : "lick")
            )
        )
            is var clicked
        && clicked != key
            ? clicked
        : null;

    // English labels are their keys, so a button named otherwise is named by its key's words.
    static string NameShownButton(string value) =>
        Quoted.Replace(
            value,
            quoted =>
                ShownName(quoted.Value[1..^1], button => button) is var shown
                && !string.Equals(shown, quoted.Value[1..^1], StringComparison.OrdinalIgnoreCase)
                    ? $"'{shown}'"
                    : quoted.Value
        );

    [GeneratedRegex(@"'[^']+'")]
    private static partial Regex Quoted { get; }

    // "Tap on the row" and "by tapping on it" become "Click the row" and "by clicking it".
    [GeneratedRegex(@"\b[Tt]ap(ping)?\b(?: on\b)?")]
    private static partial Regex Tap { get; }

    protected override IEnumerable<(string Key, string[] Values)> Glossary =>
        Units
            .Concat(VictoryLines)
            .Concat(StoreBadges)
            .Append(("Uploading Image", ["Please wait, this may take a while."]));

    // The store's badges show an icon of their own in place of the marker.
    static readonly (string Key, string[] Values)[] StoreBadges =
    [
        ("[] trees [insert image of currency] planted", ["[] trees planted"]),
        ("[] tree [insert image of currency] planted", ["[] tree planted"]),
        ("[] carbon impact points [insert image of currency] gained", ["[] carbon impact points gained"]),
    ];

    // English never counts by ten thousands; the two are written out for a figure that should one day need them.
    static readonly (string Key, string[] Values)[] Units =
    [
        ("%@ thousand", ["%@k"]),
        ("%@ million", ["%@m"]),
        ("%@ billion", ["%@b"]),
        ("%@ ten thousand", ["%@ × 10k"]),
        ("%@ hundred million", ["%@ × 100m"]),
    ];

    static IEnumerable<(string Key, string[] Values)> VictoryLines =>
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
