namespace Orvantis.Model.Core;

/// <summary>Where the player is in the tutorial. The step itself is saved with the game it belongs to.</summary>
public sealed class TutorialController
{
    const uint TutorialVersion = 7;

    public static TutorialController Instance => AppScope.Get<TutorialController>();

    /// <summary>The tree-planting tutorial is running, and nothing else should interrupt.</summary>
    public bool isInEcologiTutorial { get; set; }

    public TutorialStep tutorialCurrentStep() => CurrentGame.Value.tutorialStep;

    public bool hasCompletedTutorial() => !CurrentGame.Exists || tutorialCurrentStep() > TutorialStep.GoodLuck;

    /// <summary>Moves on from the step, if it is the current one.</summary>
    public void logTutorialStep(string title, TutorialStep step)
    {
        var game = CurrentGame.Value;
        if (game.tutorialStep != step)
            return;

        Log.Info($"Reached Tutorial Step '{step}' ({(int)step})");
        game.tutorialStep++;
        if (game.tutorialStep == TutorialStep.GoodLuck)
        {
            game.FTUECompleted = true;
            AnalyticsController.Instance.SetPlayerProperty("FTUECompleted", "True");
        }
        Report(title, game);
        if (step == TutorialStep.GovernorUse && !game.isUsingBiospheres)
            game.tutorialStep = TutorialStep.Infinity;
    }

    static void Report(string title, OVGame game)
    {
        var analytics = AnalyticsController.Instance;
        analytics.TrackMilestone("ftue", title.ToLowerInvariant(), TutorialVersion, level: (uint)game.tutorialStep);
        analytics.LogCustom(
            "Tutorial Step",
            new()
            {
                ["Tutorial Step"] = game.tutorialStep.ToString(),
                ["Prior Games"] = $"{OVArchiver.CountGames() - 1}",
                ["Faction"] = game.factionID.ToString(),
                ["Difficulty"] = game.difficulty.ToString(),
                ["Tutorial Version"] = $"{TutorialVersion}",
            }
        );
    }
}
