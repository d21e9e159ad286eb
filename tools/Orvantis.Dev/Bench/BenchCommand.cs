/*
 * Runs benchmark groups and prints each measurement as name, value and unit, in invariant culture
 * so that the decimal sign is a point on every machine. BenchCommand keeps the groups whose type
 * name starts with the first argument, or all of them without one, and enumerates them lazily, so
 * a group starts only when the lines of the one before are printed. Timing is the stopwatch that
 * groups share for work in this process.
 */
using System.Diagnostics;

namespace Orvantis.Dev.Bench;

internal readonly record struct Measurement(string Name, double Value, string Unit);

/// <summary>A group of measurements. Every implementation in this assembly is run by <c>./dev bench</c>.</summary>
internal interface IBenchmark
{
    IEnumerable<Measurement> Measure();
}

internal sealed class BenchCommand : IDevCommand
{
    public string Name => "bench";
    public string Usage => "[GROUP]  print one line for each measurement";

    public int Run(string[] args)
    {
        var chosen = Discovery
            .All<IBenchmark>()
            .Where(group =>
                args.Length == 0 || group.GetType().Name.StartsWith(args[0], StringComparison.OrdinalIgnoreCase)
            );
        foreach (var (name, value, unit) in chosen.SelectMany(group => group.Measure()))
            Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###} {unit}"));
        return 0;
    }
}

internal static class Timing
{
    /// <summary>The duration of each of <paramref name="runs"/> calls, in milliseconds, shortest first.</summary>
    public static double[] Sample(int runs, Action action, int warmUp = 3)
    {
        for (var i = 0; i < warmUp; i++)
            action();
        var samples = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples;
    }

    /// <summary>
    /// The samples come sorted, so the middle index is the median: 5 runs give index 2, a single
    /// run index 0.
    /// </summary>
    public static double MedianMs(int runs, Action action, int warmUp = 3) => Sample(runs, action, warmUp)[runs / 2];
}
