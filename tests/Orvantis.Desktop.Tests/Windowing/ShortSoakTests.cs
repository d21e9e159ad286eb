using Orvantis.Dev;

namespace Orvantis.Desktop.Tests;

[Collection(nameof(VirtualDisplay))]
public sealed class ShortSoakTests
{
    [LinuxFact]
    public void The_game_survives_a_few_kills_some_damaged_files_and_an_hour_of_play()
    {
        // Each has a process to itself, as what they measure belongs to the process.
        var trials = new[] { ("Kill", "0.01"), ("Damage", "0.02"), ("Endurance", "0.05") }
            .Select(trial => OwnProcess.Start("soak", trial.Item1, trial.Item2))
            .ToList();
        foreach (var trial in trials)
            using (trial)
            {
                var said = trial.StandardOutput.ReadToEnd();
                Assert.True(said.Contains("Trial passed", StringComparison.Ordinal), said);
            }
    }
}
