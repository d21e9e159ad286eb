using System.Globalization;
using System.Text.RegularExpressions;
using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Touring;

/// <summary>A walk through some of the game's screens. Every implementation in this assembly is part of the tour.</summary>
internal interface ITourLeg
{
    /// <summary>Sample texts, unlike the game's own, need not be in the tables.</summary>
    bool UsesSampleTexts => false;

    void Walk(Tour tour);
}

/// <summary>Runs games on a fake clock in a real window, takes their pictures, and collects what is wrong with them.</summary>
internal sealed partial class Tour(GameWindow window, string folder, string language)
{
    // At the default UI size in a window of 1280 x 720 this is type of about ten pixels.
    const float SmallestReadableSize = 5.5f;
    const string ClippedFault = ": clipped: ";

    // Best fit may shrink a text a little to keep it on its lines; below this share of the size it was given, a
    // player sees it as smaller than its neighbours, and the text wants fewer words or room to wrap.
    const float ShrinkFloor = 0.75f;

    const int DrawSeed = 1;

    TestApp? _app;

    /// <summary>The table of the tour's language, built once for every text that the tour reads.</summary>
    IReadOnlyDictionary<string, string>? _table;

    public TestApp App => _app ?? throw new InvalidOperationException("Start a game first.");

    /// <summary>What fails the tour.</summary>
    public SortedSet<string> Faults { get; } = new(StringComparer.Ordinal);

    /// <summary>What deserves a look.</summary>
    public SortedSet<string> Remarks { get; } = new(StringComparer.Ordinal);

    /// <summary>The faults of texts cut short by their frames.</summary>
    public IEnumerable<string> Clipped => Faults.Where(fault => fault.Contains(ClippedFault, StringComparison.Ordinal));

    public TextWatch? Texts { get; set; }

    public int Pictures { get; private set; }

    /// <summary>Ends the last game and starts on the main screen of this one.</summary>
    public TestApp Start(Func<OVGame> makeGame) =>
        Begin(() =>
            TestApp.With(
                () =>
                {
                    Prepare();
                    return makeGame();
                },
                typeof(Tour).Assembly
            )
        );

    /// <summary>Ends the last game and starts as a new installation does.</summary>
    public TestApp StartFresh() => Begin(() => TestApp.Fresh(Prepare, typeof(Tour).Assembly));

    /// <summary>Saves "name.png" once the globes have their maps and the fades have ended.</summary>
    public void Shoot(string name, double settleSeconds = 0.7)
    {
        window.Attach();
        App.WaitForMaps();
        App.Advance(settleSeconds, frameSeconds: 0.1);
        window.SaveScreenshot(Path.Combine(folder, name + ".png"));
        Pictures++;
        foreach (var label in App.VisibleLabels)
            Inspect(name, label);
    }

    public void EndGame()
    {
        if (_app is null)
            return;
        var expected = _app.ExpectedErrors;
        Faults.UnionWith(_app.Scope.Logged.Where(entry => IsFault(entry, expected)).Select(entry => entry.ToString()));
        Faults.UnionWith(Texts?.Missing.Select(key => $"Missing key {Excerpt(key)}") ?? []);
        _app.AllowErrors = true;
        _app.Dispose();
        _app = null;
    }

    [GeneratedRegex("[a-z]*[aeiou][a-z]+", RegexOptions.IgnoreCase)]
    private static partial Regex PlainWord { get; }

    /// <summary>Dates and the names of sites are never looked up.</summary>
    static bool BypassedLookup(string text) =>
        PlainWord.IsMatch(text)
        && !text.Contains('[')
        && !DateTime.TryParse(text, CultureInfo.InvariantCulture, out _)
        && !CurrentGame
            .Value.cities.Concat<OVSite>(CurrentGame.Value.outposts)
            .Any(site => text.Contains(site.name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A whole English text on screen that the language's table has in its own words.</summary>
    bool LeftInEnglish(string text) =>
        language is not (Languages.English or Languages.Pseudo)
        && (_table ??= OVLocalization.localizedStringList(language)).TryGetValue(text, out var translated)
        && translated != text;

    static string Excerpt(string text) => (text.Length > 50 ? text[..50] + "..." : text).ReplaceLineEndings(" ");

    /// <summary>An error that the leg did not bring about on purpose, or a missing sprite or glyph.</summary>
    static bool IsFault(LogEntry entry, List<string> expected) =>
        entry.Level == LogLevel.Error
            ? !expected.Exists(start => entry.Message.StartsWith(start, StringComparison.Ordinal))
            : entry.Message.StartsWith("Missing ", StringComparison.Ordinal);

    TestApp Begin(Func<TestApp> start)
    {
        EndGame();
        return _app = start();
    }

    void Prepare()
    {
        // The same draws in every walk, so that the pictures of two languages show the same game.
        PlayRandom.Seed(DrawSeed);
        window.Attach();
        Texts?.Attach();
        OVLocalization.SetSelectedLanguage(language);
    }

    void Inspect(string picture, Label label)
    {
        var text = label.PlainText;
        var excerpt = Excerpt(text);
        if (language == Languages.Pseudo && Texts is not null && BypassedLookup(text))
            Remarks.Add($"{picture}: not looked up: {excerpt}");
        else if (Texts is not null && LeftInEnglish(text))
            Remarks.Add($"{picture}: in English: {excerpt}");
        if (string.IsNullOrWhiteSpace(text))
            return;
        if (label.Layout.Overflows && label is not ScrollingLabel)
            Faults.Add(picture + ClippedFault + excerpt);
        var full = FullSize(label);
        if (label.FittedSize < ShrinkFloor * full)
            Faults.Add(
                FormattableString.Invariant(
                    $"{picture}: shrunk to {100 * label.FittedSize / full:0}% of its size {full:0.#}: {excerpt}"
                )
            );
        else if (label.FittedSize < SmallestReadableSize)
            Remarks.Add(FormattableString.Invariant($"{picture}: size {label.FittedSize:0.#}: {excerpt}"));
    }

    /// <summary>
    /// The size a label's text is meant to have: the style's, or under best fit the size of one line that fills the
    /// box's height when that is smaller, so that a label which only fills its box is not taken for shrunk.
    /// </summary>
    static float FullSize(Label label)
    {
        var natural = label.Style.NaturalSize;
        if (!label.Style.BestFit)
            return natural;
        var line = Engine.Text.TextLayout.Measure("M", label.Style).Y;
        return line > 0 ? MathF.Min(natural, natural * MathF.Abs(label.Node.Size.Y) / line) : natural;
    }
}
