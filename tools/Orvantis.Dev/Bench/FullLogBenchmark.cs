using System.Diagnostics;
using System.Globalization;
using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Bench;

/// <summary>
/// A world kept for a year, its two logs full, played for a minute in a process of its own after two restarts: the most
/// memory the process takes, the longest that a tick (its save included) holds the main thread, what it writes to the
/// disk, and how large the game's files are.
/// </summary>
internal sealed class FullLogBenchmark : IBenchmark
{
    const double Megabyte = 1 << 20;

    public IEnumerable<Measurement> Measure()
    {
        var peak = 0L;
        var said = new List<string>();
        using (var play = OwnProcess.Start(new FullLogPlayCommand().Name))
        {
            play.OutputDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    lock (said)
                        said.Add(text);
            };
            play.BeginOutputReadLine();
            while (!play.WaitForExit(50))
            {
                play.Refresh();
                try
                {
                    peak = Math.Max(peak, play.PeakWorkingSet64);
                }
                catch (InvalidOperationException)
                {
                    // It ended since the wait.
                }
            }
            play.WaitForExit();
            if (play.ExitCode != 0)
                throw new InvalidOperationException($"The full-log world failed: {string.Join('\n', said)}");
        }
        double Figure(string name) =>
            double.Parse(
                said.Single(line => line.StartsWith(name + " ", StringComparison.Ordinal))[(name.Length + 1)..],
                CultureInfo.InvariantCulture
            );
        return
        [
            new("full_log_peak_rss_mb", peak / Megabyte, "MB"),
            new("full_log_main_worst_ms", Figure("main_worst_ms"), "ms"),
            new("full_log_disk_mb_per_s", Figure("disk_bytes") / Megabyte / Figure("seconds"), "MB/s"),
            new("full_log_file_mb", Figure("file_bytes") / Megabyte, "MB"),
        ];
    }
}

/// <summary>
/// Plays the full-log world in a window for a minute of real time, a frame a thirtieth of a second, and prints what it
/// measured. The history screen is open for the middle third.
/// </summary>
internal sealed class FullLogPlayCommand : IDevCommand
{
    const double FrameSeconds = 1.0 / 30;
    const double PlaySeconds = 60;

    /// <summary>The first ticks after a start compile the code that they run.</summary>
    const int WarmUpTicks = 3;

    public string Name => "full-log-play";
    public string Usage => "play a world whose logs are full for a minute, and print what it cost";

    public int Run(string[] args)
    {
        using var app = TestApp.With(Worlds.FullLog);
        using var window = new GameWindow(640, 360);
        app.Restart();
        app.Restart();
        app.ClosePopups();
        var id = app.Game.gameID;

        var ticks = new List<double>();
        var written = WrittenBytes();
        var clock = Stopwatch.StartNew();
        for (var frame = 0; clock.Elapsed.TotalSeconds < PlaySeconds; frame++)
        {
            var third = (int)(clock.Elapsed.TotalSeconds * 3 / PlaySeconds);
            if (third == 1 && app.SceneName != nameof(HistoryViewController))
                Scene.Load(nameof(HistoryViewController));
            else if (third == 2 && app.SceneName != SceneNames.Main)
                Scene.Load(SceneNames.Main);

            var increments = app.Game.increments;
            var start = Stopwatch.GetTimestamp();
            app.Step(FrameSeconds);
            var spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (app.Game.increments != increments)
                ticks.Add(spent);
            window.Draw();
            var due = TimeSpan.FromSeconds((frame + 1) * FrameSeconds) - clock.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }
        OVArchiver.Flush();
        var seconds = clock.Elapsed.TotalSeconds;
        written = WrittenBytes() - written;

        if (app.Game.history.Count != OVGame.MostLogEntries || ticks.Count < WarmUpTicks + 10)
            throw new InvalidOperationException(
                $"The world kept {app.Game.history.Count} entries over {ticks.Count} ticks."
            );
        var files = new[] { OVArchiver.DataPath(id), LogJournal.PathFor(id) }.Sum(path => new FileInfo(path).Length);
        Console.WriteLine(FormattableString.Invariant($"main_worst_ms {ticks.Skip(WarmUpTicks).Max()}"));
        Console.WriteLine(FormattableString.Invariant($"disk_bytes {written}"));
        Console.WriteLine(FormattableString.Invariant($"seconds {seconds}"));
        Console.WriteLine(FormattableString.Invariant($"file_bytes {files}"));
        return 0;
    }

    /// <summary>What the process has handed to the system to write, files and all, from its own account.</summary>
    static long WrittenBytes() =>
        File.ReadLines("/proc/self/io")
            .Select(line => line.Split(':', 2))
            .Where(pair => pair[0] == "wchar")
            .Select(pair => long.Parse(pair[1].Trim(), CultureInfo.InvariantCulture))
            .Single();
}
