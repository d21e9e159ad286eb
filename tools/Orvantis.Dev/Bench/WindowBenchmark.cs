/*
 * Times window frames while the scene is built up in steps: empty, then 60 rows of text, then a
 * blur stretched over them. Each step adds to the same canvas, so the three timings must stay in
 * this order and each includes what came before it. The last loop counts allocations with
 * everything in place.
 */
using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Bench;

/// <summary>What the window costs before the game has put anything in it, and what a still screen allocates.</summary>
internal sealed class WindowBenchmark : IBenchmark
{
    const int Frames = 200;

    public IEnumerable<Measurement> Measure()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        void RunFrame() => window.RunFrame(1.0 / 60);

        var empty = Timing.MedianMs(Frames, RunFrame);
        var canvas = AddRows();
        var rows = Timing.MedianMs(Frames, RunFrame);
        var blur = Node.With<Image>("Blur", canvas);
        blur.Node.Stretch();
        (blur.Color, blur.BackdropBlur) = (Color.Clear, 8);
        var blurred = Timing.MedianMs(Frames, RunFrame);

        // The counter covers this thread only; the division by Frames below gives bytes for one
        // frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
            RunFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return
        [
            new("empty_frame_ms", empty, "ms"),
            new("text_frame_ms", rows, "ms"),
            new("blurred_frame_ms", blurred, "ms"),
            new("still_window_frame_bytes", (double)allocated / Frames, "B"),
        ];
    }

    static Node AddRows()
    {
        var canvas = Node.With<Canvas>().Node;
        for (var i = 0; i < 60; i++)
        {
            var row = Node.With<Image>("Row", canvas);
            // Three columns of twenty: row 7 lands at x 240, y 40, and the last, 59, at x 480, y
            // 380.
            row.Node.Place(Vector2.Zero, new(i % 3 * 240, i / 3 * 20), new(236, 18));
            (row.Color, row.OutlineWidth) = (Color.Gray.WithAlpha(0.3f), 1);
            var label = Node.With<Label>("Caption", row.Node);
            label.Node.Stretch();
            label.Text = $"Row <b>{i}</b> of a screen full of text";
        }
        return canvas;
    }
}
