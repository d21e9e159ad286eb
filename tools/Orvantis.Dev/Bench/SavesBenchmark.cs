/*
 * Saves one game under 50 ids, restarts the app and times the listing of them all. List also
 * checks the count, so a listing that lost saves fails instead of looking fast.
 */
namespace Orvantis.Dev.Bench;

/// <summary>Listing a large collection of saved games, as the world-selection screens do many times over.</summary>
internal sealed class SavesBenchmark : IBenchmark
{
    const int Games = 50;

    public IEnumerable<Measurement> Measure()
    {
        using var app = TestScope.Installed();
        var game = new OVGame("Mars") { hasStarted = true };
        for (var i = 0; i < Games; i++)
        {
            game.gameID = $"Mars-{i}";
            game.SaveGame();
        }
        app.Restart();

        // The order matters: the cold figure has to be the first listing after the restart.
        return
        [
            new("list_50_saves_cold_ms", Timing.MedianMs(1, List, warmUp: 0), "ms"),
            new("list_50_saves_ms", Timing.MedianMs(21, List), "ms"),
        ];
    }

    static void List()
    {
        if (SavedGameStatsController.Instance.SavedGamesList().Count != Games)
            throw new InvalidOperationException("Saved games went missing.");
    }
}
