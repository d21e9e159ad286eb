/*
 * Times a late game from outside and from inside. StartMs launches FirstFrameCommand as a process
 * of its own, again and again on one installed data folder, and stops the clock when the child
 * prints its signal. MeasurePlay runs the game in this process and takes the bare updates first,
 * then whole window frames, then changes of screen, all on the same app and window.
 */
using System.Diagnostics;
using Orvantis.Desktop;
using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Bench;

/// <summary>The late game as a player meets it: starting up, sitting on the main screen, and changing screens.</summary>
internal sealed class MainScreenBenchmark : IBenchmark
{
    const int Frames = 3600;
    const double FrameSeconds = 1.0 / 60;

    const int StartRuns = 5;

    public IEnumerable<Measurement> Measure() =>
        [new("start_ms", StartMs(), "ms"), new("start_runs", StartRuns, "runs"), .. MeasurePlay()];

    static Measurement[] MeasurePlay()
    {
        using var app = TestApp.With(Worlds.LateGame);
        using var window = new GameWindow();
        app.WaitFor(() => WorldSphere.Cached is { IsReady: true } && !CityLightsRenderer.Instance.IsBusy);

        var list = new DrawList();
        // Ten seconds of game time at 60 frames a second go by untimed, then a minute is sampled.
        var cpu = Timing.Sample(Frames, Update, warmUp: 600);
        // A popup that came up during the updates would otherwise be drawn in the frames timed
        // next.
        app.ClosePopups();
        var frame = Timing.MedianMs(61, () => window.RunFrame(FrameSeconds));

        Action[] visits =
        [
            () => SiteNavigation.Examine(app.Game.cities[0]),
            () => Scene.Load(SceneNames.Stats),
            () => Scene.Load(nameof(HistoryViewController)),
            () => ControlPanelManager.Instance.showStore(StorePage.Featured),
            () => Scene.Load(SceneNames.Main),
        ];
        // Each visit gets its own median of five after one untimed go, and the slowest screen is
        // reported.
        var slowestSwitch = visits.Max(visit =>
            Timing.MedianMs(
                5,
                () =>
                {
                    visit();
                    app.Step(FrameSeconds);
                    window.RunFrame(FrameSeconds);
                },
                warmUp: 1
            )
        );
        // The samples are sorted, so index 3600 * 99 / 100 = 3564 is the 99th percentile, with 35
        // slower frames above it.
        return
        [
            new("frame_cpu_p99_ms", cpu[Frames * 99 / 100], "ms"),
            new("main_frame_ms", frame, "ms"),
            new("screen_switch_ms", slowestSwitch, "ms"),
        ];

        // Goes as far as the draw list and leaves the window out, so this figure is the
        // processor's share of a frame.
        void Update()
        {
            app.Step(FrameSeconds);
            list.Clear();
            app.Host.Draw(list);
        }
    }

    static double StartMs()
    {
        var folder = OwnProcess.Install(Worlds.LateGame);

        // The first start makes the maps.
        var times = Enumerable.Range(0, StartRuns + 1).Select(_ => TimeStart(folder)).Skip(1).Order().ToList();
        Directory.Delete(folder, recursive: true);
        return times[StartRuns / 2];
    }

    static double TimeStart(string folder)
    {
        var clock = Stopwatch.StartNew();
        using var game = OwnProcess.Start(new FirstFrameCommand().Name, "--data", folder);
        // At the end of the output ReadLine gives null, which is not the signal either, so the
        // check for an exit is what ends the loop if the child dies early.
        while (game.StandardOutput.ReadLine() != FirstFrameCommand.Signal)
            if (game.HasExited)
                throw new InvalidOperationException("The game ended before it showed the main screen.");
        var elapsed = clock.Elapsed.TotalMilliseconds;
        // The time is already taken, so quitting is not counted; the wait keeps two games from
        // using the folder at once.
        game.WaitForExit();
        return elapsed;
    }
}

internal sealed class FirstFrameCommand : IDevCommand
{
    /// <summary>
    /// TimeStart compares whole lines with this text, so it must be printed alone on its line.
    /// </summary>
    public const string Signal = "main screen drawn";

    public string Name => "first-frame";
    public string Usage => "--data DIR  start the game, say when its main screen is drawn, and quit";

    public int Run(string[] args) =>
        Launcher.Run(
            args,
            () =>
            {
                GameApp.Start();
                AppDelegate.Instance.StartRoutine(Watch());
            }
        );

    static System.Collections.IEnumerator Watch()
    {
        while (Scene.ActiveName != SceneNames.Main)
            yield return null;
        // One more frame passes after the scene becomes active, so that it is drawn before the
        // signal goes out.
        yield return null;
        Console.WriteLine(Signal);
        // Quitting waits for the globe, which lets the first start finish the maps that later
        // starts rely on.
        while (WorldSphere.Cached is not { IsReady: true })
            yield return null;
        AppDelegate.QuitGame();
    }
}
