namespace Orvantis.Testing;

/// <summary>
/// The English text of each text that the running app showed in another language, so that a test or the tour taps
/// the caption "Build" in whatever language the player has chosen.
/// </summary>
public sealed class Captions
{
    readonly Dictionary<string, HashSet<string>> _shown = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Starts noting the captions of the current app.</summary>
    public static void Attach()
    {
        var captions = AppScope.Get<Captions>();
        OVLocalization.Translated += (english, text) =>
        {
            lock (captions._shown)
            {
                if (!captions._shown.TryGetValue(english, out var forms))
                    captions._shown[english] = forms = [];
                forms.Add(text);
            }
        };
    }

    /// <summary>The caption as written and as each language showed it.</summary>
    public static IReadOnlyList<string> FormsOf(string english) => Shown(english, shown => shown == english);

    /// <summary>
    /// How each language showed the texts that hold the caption: "Build New Facility" is within
    /// "+ Build New Facility (5 spaces available)", which German shows in words of its own.
    /// </summary>
    public static IReadOnlyList<string> HoldersOf(string english) =>
        Shown(
            english,
            shown => shown.Length > english.Length && shown.Contains(english, StringComparison.OrdinalIgnoreCase)
        );

    static IReadOnlyList<string> Shown(string english, Func<string, bool> wanted)
    {
        var captions = AppScope.Find<Captions>();
        if (captions is null)
            return [english, OVLocalization.Upper(english)];
        lock (captions._shown)
            return
            [
                english,
                OVLocalization.Upper(english),
                .. captions
                    ._shown.Where(shown =>
                        wanted(shown.Key) || shown.Key.Equals(english, StringComparison.OrdinalIgnoreCase)
                    )
                    .OrderBy(shown => shown.Key.Length)
                    // A heading in capitals follows the language's own capitals, which an ordinal comparison that
                    // ignores case does not know (Turkish "i" is "İ").
                    .SelectMany(shown => shown.Value.SelectMany(text => new[] { text, OVLocalization.Upper(text) })),
            ];
    }
}
