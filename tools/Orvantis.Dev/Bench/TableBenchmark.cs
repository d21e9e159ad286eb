namespace Orvantis.Dev.Bench;

/// <summary>
/// What it costs to build a language's table, as the lookup does for a text it has not yet found (at most once a
/// frame). The count of entries says that every table was built whole.
/// </summary>
internal sealed class TableBenchmark : IBenchmark
{
    const int Runs = 101;

    public IEnumerable<Measurement> Measure()
    {
        using var app = new TestScope();
        var (entries, costs) = (0, new List<double>());
        foreach (var language in OVLocalization.SupportedLanguages)
        {
            var count = 0;
            costs.Add(Timing.MedianMs(Runs, () => count = OVLocalization.localizedStringList(language).Count, 10));
            entries += count;
        }
        costs.Sort();
        return
        [
            new("text_table_build_us", costs[costs.Count / 2] * 1000, "us"),
            new("text_table_build_slowest_us", costs[^1] * 1000, "us"),
            new("text_tables_entries", entries, "entries"),
        ];
    }
}
