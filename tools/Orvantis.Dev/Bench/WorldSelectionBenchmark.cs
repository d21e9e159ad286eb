using System.Diagnostics;
using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Bench;

/// <summary>Whether the world selection keeps drawing while the maps of its seven globes are being made.</summary>
internal sealed class WorldSelectionBenchmark : IBenchmark
{
    public IEnumerable<Measurement> Measure()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        using var window = new GameWindow(1280, 720);

        // A player comes from screens that have already compiled the globe's shaders.
        Open(OVWorldBundle.Fictional, window);
        var frames = Open(OVWorldBundle.Trappist, window);
        return
        [
            new("world_selection_worst_frame_ms", frames.Max(), "ms"),
            new("world_selection_ready_ms", frames.Sum(), "ms"),
        ];
    }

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
        } while (!LateTexture.AllDelivered || Stage.FindAll<WorldSphere>().Exists(globe => !globe.IsReady));
        return frames;
    }
}
