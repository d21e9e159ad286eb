namespace Orvantis.Dev.Bench;

/// <summary>The most memory that a process of its own needs to go through the whole tour.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    // The peak depends on when the collector runs, and moves by some tens of megabytes from one tour to the next.
    const int Runs = 3;

    public IEnumerable<Measurement> Measure()
    {
        var peaks = Enumerable.Range(0, Runs).Select(_ => PeakOfTour()).Order().ToArray();
        return [new("peak_rss_mb", peaks[Runs / 2] / (1024.0 * 1024), "MB"), new("peak_rss_runs", Runs, "runs")];
    }

    static long PeakOfTour()
    {
        var folder = Directory.CreateTempSubdirectory("orvantis-");
        using var tour = OwnProcess.Start("tour", folder.FullName);
        tour.BeginOutputReadLine();
        var peak = 0L;
        while (!tour.WaitForExit(50))
        {
            tour.Refresh();
            try
            {
                peak = Math.Max(peak, tour.PeakWorkingSet64);
            }
            catch (InvalidOperationException)
            {
                // It ended since the wait.
            }
        }
        folder.Delete(recursive: true);
        return peak;
    }
}
