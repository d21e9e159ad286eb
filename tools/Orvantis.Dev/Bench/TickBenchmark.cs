namespace Orvantis.Dev.Bench;

/// <summary>What the main thread spends on one tick of a late game, its save included.</summary>
internal sealed class TickBenchmark : IBenchmark
{
    const int Runs = 41;

    public IEnumerable<Measurement> Measure() =>
        [
            new("tick_ms", MedianTick(TimeSpan.FromSeconds(2)), "ms"),
            new("catchup_30d_ms", MedianTick(TimeSpan.FromDays(30)), "ms"),
            new("tick_runs", Runs, "runs"),
        ];

    static double MedianTick(TimeSpan absence)
    {
        const int warmUp = 60;
        using var app = TestScope.Installed();
        var lateGame = RecordJson.ToUtf8(Worlds.LateGame());
        var samples = new List<double>();
        for (var i = 0; i < warmUp + Runs; i++)
        {
            // A month changes a world for good, so each run has a fresh copy, settled in by one ordinary tick.
            var game = CurrentGame.Value = RecordJson.FromUtf8<OVGame>(lateGame);
            game.lastIncrement = Clock.UtcNow;
            app.Tick(2);
            OVArchiver.Flush();
            app.Presenter.Open.Clear();
            samples.Add(
                Timing.MedianMs(
                    1,
                    () =>
                    {
                        app.Tick(absence.TotalSeconds);
                        app.Advance(0);
                    },
                    warmUp: 0
                )
            );
        }
        return samples.Skip(warmUp).Order().ElementAt(Runs / 2);
    }
}
