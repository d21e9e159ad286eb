namespace Orvantis.Dev.Bench;

/// <summary>What the main thread spends on one tick of a late game, its save included.</summary>
internal sealed class TickBenchmark : IBenchmark
{
    const int Runs = 41;

    static readonly TimeSpan[] Absences = [TimeSpan.FromSeconds(2), TimeSpan.FromDays(30)];

    public IEnumerable<Measurement> Measure()
    {
        var (tick, catchUp) = MedianTicks();
        return [new("tick_ms", tick, "ms"), new("catchup_30d_ms", catchUp, "ms"), new("tick_runs", Runs, "runs")];
    }

    // The two are taken in turn, so that whatever else the machine is doing weighs on both alike.
    static (double Tick, double CatchUp) MedianTicks()
    {
        const int warmUp = 60;
        using var app = TestScope.Installed();
        var lateGame = RecordJson.ToUtf8(Worlds.LateGame());
        var samples = Absences.Select(_ => new List<double>()).ToArray();
        for (var i = 0; i < warmUp + Runs; i++)
        {
            for (var kind = 0; kind < Absences.Length; kind++)
                samples[kind].Add(MeasureTick(app, lateGame, Absences[kind]));
        }
        var medians = samples.Select(runs => runs.Skip(warmUp).Order().ElementAt(Runs / 2)).ToArray();
        return (medians[0], medians[1]);
    }

    static double MeasureTick(TestScope app, byte[] lateGame, TimeSpan absence)
    {
        // A month changes a world for good, so each run has a fresh copy, settled in by one ordinary tick.
        var game = CurrentGame.Value = RecordJson.FromUtf8<OVGame>(lateGame);
        game.lastIncrement = Clock.UtcNow;
        app.Tick(2);
        OVArchiver.Flush();
        app.Presenter.Open.Clear();
        return Timing.MedianMs(
            1,
            () =>
            {
                app.Tick(absence.TotalSeconds);
                app.Advance(0);
            },
            warmUp: 0
        );
    }
}
