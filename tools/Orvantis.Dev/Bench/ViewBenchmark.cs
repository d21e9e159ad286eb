/*
 * Measures the view toolkit without a window, by stepping a UiDriver and filling a draw list.
 * ScrollMs scrolls a table of a given length back and forth, so that a short and a very long one
 * can be compared. StillScreen draws an unchanging gallery and reports its time, allocations and
 * layout runs for each stretch of frames.
 */
using Orvantis.Dev.Gallery;

namespace Orvantis.Dev.Bench;

/// <summary>What the view toolkit costs in a frame, up to and including the draw list.</summary>
internal sealed class ViewBenchmark : IBenchmark
{
    const int Frames = 2000;
    const double FrameSeconds = 1.0 / 60;
    const float UnitsPerFrame = 11;

    // The reach of the short table, so that both tables bring in new rows equally often.
    const float Sweep = 500;

    public IEnumerable<Measurement> Measure()
    {
        // The first run pays for compiling the code that both use.
        ScrollMs(20);
        return
        [
            new("table_scroll_20_rows_ms", ScrollMs(20), "ms"),
            new("table_scroll_10000_rows_ms", ScrollMs(10_000), "ms"),
            .. StillScreen(),
        ];
    }

    static double ScrollMs(int rows)
    {
        using var ui = new UiDriver();
        var table = Node.With<SampleTable>();
        table.Entries = rows;
        var view = table.SetupTableView(0, 0, 360, 400);
        var list = new DrawList();
        RunFrame(ui, list);

        // Centres the sweep in the table's scroll range.
        var (start, frame) = ((view.Range.Y - Sweep) / 2, 0);
        return Timing
            .Sample(
                Frames,
                () =>
                {
                    // The position swings between start and start + 500: frame 0 is at 500, frame
                    // 45 at |495 - 500| = 5, frame 90 back at 490. The count runs on from the
                    // warm-up into the timed frames.
                    view.scrollY = start + MathF.Abs(frame++ * UnitsPerFrame % (2 * Sweep) - Sweep);
                    RunFrame(ui, list);
                },
                warmUp: Frames
            )
            .Average();
    }

    static Measurement[] StillScreen()
    {
        using var ui = new UiDriver();
        UiSetup.Install(typeof(WidgetGallery).Assembly);
        ScreenController.Open<WidgetGallery>();
        var list = new DrawList();
        var frameMs = Timing.MedianMs(Frames, () => RunFrame(ui, list), warmUp: 120);

        // Read after the timed frames, so neither their warm-up nor the sample array is counted.
        var (layouts, bytes) = (ui.Host.LayoutCount, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < Frames; i++)
            RunFrame(ui, list);
        return
        [
            new(
                "still_screen_allocated",
                (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames,
                "bytes/frame"
            ),
            new("still_screen_layouts", ui.Host.LayoutCount - layouts, "runs"),
            new("still_screen_frame_ms", frameMs, "ms"),
        ];
    }

    /// <summary>
    /// The list is reused and must be emptied, or it would grow with each frame.
    /// </summary>
    static void RunFrame(UiDriver ui, DrawList list)
    {
        ui.Step(FrameSeconds);
        list.Clear();
        ui.Host.Draw(list);
    }
}
