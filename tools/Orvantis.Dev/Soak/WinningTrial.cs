/*
 * Plays whole games until they are won and measures how long each took in days. Run yields lazily,
 * one measurement for each chosen entry of Games, and Win does the work: it opens an app scope,
 * seeds the play, begins the world and lets a Settler play it, then records the victory and
 * restarts the app to see that it was kept. A failure is thrown, so it ends the enumeration and
 * the later games are not played.
 */
using Orvantis.Dev.Bench;
using static Orvantis.Model.Core.OVGameDifficulty;

namespace Orvantis.Dev.Soak;

/// <summary>Wins a world for each founding faction by ordinary play, from the starting credits.</summary>
internal sealed class WinningTrial : ISoakTrial
{
    const int MostTurns = 3000;

    static readonly (OVFaction Faction, string World, OVGameDifficulty Difficulty)[] Games =
    [
        (OVFaction.Sons, "Lethe", Expert),
        (OVFaction.Gaians, "Mars", Normal),
        (OVFaction.Horizon, "Moon", Normal),
        (OVFaction.UNSA, "Mars", Beginner),
    ];

    public IEnumerable<Measurement> Run(double share)
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("SEED"), out var chosen) ? chosen : 1;
        // The share is rounded up, so a small one still plays a game: of four games, 0.25 gives 1
        // and 0.3 gives Ceiling(1.2) = 2. They are taken from the front, so the order of Games
        // decides which.
        foreach (var (faction, world, difficulty) in Games.Take((int)Math.Ceiling(Games.Length * share)))
            yield return new(
                $"won_{faction}_{world}_{difficulty}".ToLowerInvariant(),
                Win(faction, world, difficulty, seed).TotalDays,
                "days"
            );
    }

    static TimeSpan Win(OVFaction faction, string world, OVGameDifficulty difficulty, int seed)
    {
        using var app = TestScope.Installed();
        PlayRandom.Seed(seed);
        Worlds.Begin(app, world, faction, difficulty, biospheres: false);
        var time = new Settler(app).Play(MostTurns, seed);
        var game = CurrentGame.Value;
        if (time is null)
            throw Failure($"did not win:\n{OVArchiver.LoadGame(game.gameID)!.planetDesc}");

        VictoryCeremony.Record(game);
        VictoryCeremony.Complete(game);
        // Both the reloaded game and the saved statistics must know of the victory; either one
        // alone fails the trial.
        if (
            !app.RestartIntoGame().hasBeenVictorious
            || !SavedGameStatsController.Instance.HasAchievedVictoryOnWorld(world, faction)
        )
            throw Failure("lost the victory in a restart");
        return app.Errors.Any() ? throw Failure($"logged {app.Errors.First()}") : time.Value;

        // The seed leads the message so that the same play can be repeated by setting SEED to it.
        InvalidOperationException Failure(string what) => new($"SEED={seed}: {faction} on {world} {what}");
    }
}
