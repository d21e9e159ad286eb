/*
 * Measures the processor time and update rate of a game that nobody touches. RestBenchmark
 * installs one data folder and starts RestCommand on it as a child process for each kind of
 * screen, then reads the child's lines and takes medians. In the child, Watch waits for the screen
 * to load, gets focus, clears popups, sets up the screen asked for and lets it settle before it
 * samples. The two sides are tied by the line format: the signal word, cores and updates, parted
 * by single spaces.
 */
using System.Diagnostics;
using System.Globalization;
using Orvantis.Desktop;

namespace Orvantis.Dev.Bench;

/// <summary>
/// What the main screen of a late game costs the machine while the player only watches, in processor time of the
/// whole process over real time, beside the same globe turning alone on an empty screen.
/// </summary>
internal sealed class RestBenchmark : IBenchmark
{
    /// <summary>
    /// Odd, so that the median is a sample that was really taken: index 5 / 2 = 2 of the sorted
    /// five.
    /// </summary>
    public const int Runs = 5;

    public IEnumerable<Measurement> Measure()
    {
        var folder = OwnProcess.Install(Worlds.LateGame);
        try
        {
            // The first start makes the maps, so that the three that are measured find them.
            Rest(folder, "main", runs: 1);
            var main = Rest(folder, "main", Runs);
            var popup = Rest(folder, "popup", Runs);
            var globe = Rest(folder, "globe", Runs);
            return
            [
                new("rest_cpu_cores", main.Cores, "cores"),
                new("rest_popup_cpu_cores", popup.Cores, "cores"),
                new("rest_globe_only_cpu_cores", globe.Cores, "cores"),
                new("rest_updates", main.Updates, "per_s"),
                new("rest_popup_updates", popup.Updates, "per_s"),
                new("rest_globe_only_updates", globe.Updates, "per_s"),
                new("rest_runs", Runs, "runs"),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs one child to its end and returns the median of its samples. Cores and updates are
    /// sorted apart, so the two figures may come from different runs.
    /// </summary>
    static (double Cores, double Updates) Rest(string folder, string what, int runs)
    {
        using var game = OwnProcess.Start(
            new RestCommand().Name,
            what,
            runs.ToString(CultureInfo.InvariantCulture),
            "--data",
            folder
        );
        List<(double Cores, double Updates)> samples = [];
        // Reads until the child closes its output. Only lines of exactly three parts that begin
        // with the signal count, so "rest 0.25 60" is a sample and whatever else the game prints
        // is passed over.
        while (game.StandardOutput.ReadLine() is { } line)
            if (line.Split(' ') is [RestCommand.Signal, var cores, var updates])
                samples.Add(
                    (
                        double.Parse(cores, CultureInfo.InvariantCulture),
                        double.Parse(updates, CultureInfo.InvariantCulture)
                    )
                );
        game.WaitForExit();
        // A child that stopped early has printed fewer lines, and a median of those would pass for
        // a full result.
        if (samples.Count != runs)
            throw new InvalidOperationException($"The game at rest on {what} reported {samples.Count} of {runs} runs.");
        return (
            samples.Select(sample => sample.Cores).Order().ElementAt(runs / 2),
            samples.Select(sample => sample.Updates).Order().ElementAt(runs / 2)
        );
    }
}

/// <summary>Opens the newest game in a real window, leaves it be, and says what each stretch of rest cost.</summary>
internal sealed class RestCommand : IDevCommand
{
    public const string Signal = "rest";

    const double SettleSeconds = 3;
    const double RunSeconds = 2;

    public string Name => "rest";
    public string Usage => "main|popup|globe RUNS --data DIR  watch a screen at rest and print its processor time";

    public int Run(string[] args)
    {
        // For "popup 5 --data DIR", what is "popup", count is 5 and launch keeps "--data DIR" for
        // the launcher.
        if (
            args is not [var what, var runs, .. var launch]
            || !int.TryParse(runs, CultureInfo.InvariantCulture, out var count)
        )
        {
            Console.Error.WriteLine($"usage: ./dev {Name} {Usage}");
            return 2;
        }
        return Launcher.Run(
            launch,
            () =>
            {
                GameApp.Start();
                AppDelegate.Instance.StartRoutine(Watch(what, count));
            }
        );
    }

    /// <summary>
    /// A routine that the game resumes once a frame, so each yield lets the game run on while this
    /// waits.
    /// </summary>
    static System.Collections.IEnumerator Watch(string what, int runs)
    {
        while (
            Scene.ActiveName != SceneNames.Main
            || WorldSphere.Cached is not { IsReady: true }
            || CityLightsRenderer.Instance.IsBusy
        )
            yield return null;
        // A player who watches has the window in front; a virtual display has no window manager to give it focus.
        using (
            var focus = Process.Start("xdotool", $"search --name ^{Desktop.Windowing.GameWindow.Title}$ windowfocus")
        )
            focus.WaitForExit(TimeSpan.FromSeconds(5));
        // The welcome back, the daily gift and the like.
        yield return Wait(SettleSeconds);
        // Figures taken without focus would not be those of a player who watches, so the run fails
        // instead of reporting them.
        if (!Screen.HasFocus)
            throw new InvalidOperationException("The window could not be given focus.");
        // Closing one popup may bring up the next, so each gets a frame. The limit of 50 ends the
        // loop even if they keep coming.
        for (var i = 0; i < 50 && ZKPopupView.Top is { } shown; i++)
        {
            shown.dismissPopupAnimated(false);
            yield return null;
        }
        // Any other word, "main" included, leaves the main screen as it is.
        if (what == "popup")
            Presenter.Show(
                new MessagePopup(OVLocalization.stringForKey("Error"), OVLocalization.stringForKey("Boost Received"))
            );
        else if (what == "globe")
            LeaveOnlyTheGlobe();
        // A second pause keeps the cost of closing popups, opening one or hiding nodes out of the
        // samples.
        yield return Wait(SettleSeconds);

        var process = Process.GetCurrentProcess();
        for (var run = 0; run < runs; run++)
        {
            process.Refresh();
            // Start values for one stretch. If the process uses 0.5 s of processor time and draws
            // 120 frames in 2 s, the line says 0.25 cores and 60 updates; a value above 1 means
            // more than one core was busy.
            var (cpu, clock, frames) = (process.TotalProcessorTime, Stopwatch.StartNew(), Frame.Count);
            yield return Wait(RunSeconds);
            process.Refresh();
            // Wait ends on the first frame past its time, so the rates are divided by the time
            // that really went by.
            var seconds = clock.Elapsed.TotalSeconds;
            Console.WriteLine(
                FormattableString.Invariant(
                    $"{Signal} {(process.TotalProcessorTime - cpu).TotalSeconds / seconds:0.###} {(Frame.Count - frames) / seconds:0.#}"
                )
            );
        }
        AppDelegate.QuitGame();
    }

    static System.Collections.IEnumerator Wait(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
            yield return null;
    }

    /// <summary>Everything but the globe, its halo, the cameras and the lights goes dark; the globe keeps turning.</summary>
    static void LeaveOnlyTheGlobe()
    {
        var globe = WorldSphere.Cached!;
        Node[] shown =
        [
            globe.Node,
            globe.planetSphere,
            globe.outerGlow,
            .. Stage.FindAll<Camera>().Select(camera => camera.Node),
            .. Stage.FindAll<Light>().Select(light => light.Node),
        ];
        // Ancestors are kept as well, since hiding a parent would take the globe or a camera below
        // it along.
        var kept = shown.SelectMany(node => Ancestry(node)).ToHashSet();
        foreach (var root in Stage.RootNodes.ToList())
            Dim(root);
        foreach (var camera in Stage.FindAll<Camera>())
            camera.Sky = null;

        // Goes down only through kept nodes. A node outside the set is switched off with all that
        // hangs below it, and that holds for children of the globe's own node too unless they are
        // listed above.
        void Dim(Node node)
        {
            if (!kept.Contains(node))
                node.Active = false;
            else
                foreach (var child in node.Children.ToList())
                    Dim(child);
        }

        static IEnumerable<Node> Ancestry(Node node)
        {
            for (Node? at = node; at is not null; at = at.Parent)
                yield return at;
        }
    }
}
