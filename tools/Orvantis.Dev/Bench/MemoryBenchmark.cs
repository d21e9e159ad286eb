namespace Orvantis.Dev.Bench;

/// <summary>The most memory that a process of its own needs to go through the whole tour.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    public IEnumerable<Measurement> Measure()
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
        return [new("peak_rss_mb", peak / (1024.0 * 1024), "MB")];
    }
}
