using System.Diagnostics;
using Orvantis.Dev.Bench;

namespace Orvantis.Dev.Soak;

/// <summary>A long, hard use of the game. Every implementation in this assembly is run by <c>./dev soak</c>.</summary>
internal interface ISoakTrial
{
    /// <summary>Throws if the game fails the trial.</summary>
    /// <param name="share">How much of the full trial to run, up to 1. The tests run a small share.</param>
    IEnumerable<Measurement> Run(double share);
}

internal sealed class SoakCommand : IDevCommand
{
    public string Name => "soak";
    public string Usage => "[TRIAL [SHARE]]  play, kill and damage the game at length";

    public int Run(string[] args)
    {
        var share = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
        var failures = 0;
        foreach (var trial in Discovery.All<ISoakTrial>())
        {
            var name = trial.GetType().Name;
            if (args is [var wanted, ..] && !name.StartsWith(wanted, StringComparison.OrdinalIgnoreCase))
                continue;
            var start = Stopwatch.GetTimestamp();
            try
            {
                foreach (var (figure, value, unit) in trial.Run(share))
                    Console.WriteLine(FormattableString.Invariant($"{figure} {value:0.###} {unit}"));
                Console.WriteLine(
                    FormattableString.Invariant($"{name} passed in {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s")
                );
            }
            catch (Exception exception)
            {
                failures++;
                Console.WriteLine($"{name} FAILED: {exception}");
            }
        }
        return Math.Min(failures, 1);
    }
}
