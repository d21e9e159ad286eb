using System.Diagnostics;
using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Bench;

/// <summary>Whether the world selection keeps drawing while the maps of its seven globes are being made.</summary>
internal sealed class WorldSelectionBenchmark : IBenchmark
{
    const int Runs = 5;

    public IEnumerable<Measurement> Measure()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        using var window = new GameWindow(1280, 720);

        // A player comes from screens that have already compiled the globe's shaders. The other bundle's globes also
        // push this one's maps out of their cache, so that each run makes them afresh.
        var runs = Enumerable
            .Range(0, Runs)
            .Select(_ =>
            {
                Open(OVWorldBundle.Fictional, window);
                return Open(OVWorldBundle.Trappist, window);
            })
            .ToList();
        return
        [
            new("world_selection_worst_frame_ms", Median(runs.Select(frames => frames.Max())), "ms"),
            new("world_selection_ready_ms", Median(runs.Select(frames => frames.Sum())), "ms"),
            new("world_selection_runs", Runs, "runs"),
        ];
    }

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(Runs / 2);

    static List<double> Open(OVWorldBundle bundle, GameWindow window)
    {
        OrbitSelectionViewController.selectedSection = (int)bundle;
        ScreenController.Open<OrbitSelectionViewController>();
        List<double> frames = [];
        do
        {
            var start = Stopwatch.GetTimestamp();
            window.RunFrame(1.0 / 60);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        } while (!TestApp.MapsAreMade);
        return frames;
    }
}
