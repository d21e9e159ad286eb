namespace Orvantis.Game.App;

/// <summary>The screens' side of the tutorial. Each screen offers its steps freely, and only the current one shows.</summary>
public static class Tutorial
{
    public static bool IsComplete => TutorialController.Instance.hasCompletedTutorial();

    public static bool IsAt(TutorialStep step) => CurrentGame.Exists && CurrentGame.Value.tutorialStep == step;

    /// <summary>Shows a step's messages, which are text keys, and moves the game on to the next step.</summary>
    /// <param name="frame">The part of the safe area to point at afterwards; all else is then out of reach.</param>
    /// <returns>Null when the game is at another step.</returns>
    public static OVMultipleMessagePopup? showTutorialStep(
        TutorialStep step,
        string title,
        IEnumerable<string> messages,
        Rect frame = default,
        Action? completionBlock = null,
        OVMultipleMessagePopup.FramePosition framePosition = OVMultipleMessagePopup.FramePosition.BottomRight,
        bool hexagonal = false
    )
    {
        if (!IsAt(step))
            return null;
        Log.Info($"Show tutorial step {title} {step}");
        var popup = Node.With<OVMultipleMessagePopup>("TutorialPopup");
        popup.highlightIsHexagon = hexagonal;
        popup.tutorialMultiStepWithTitleAndMessageAndHighlightFrame(title, messages, frame, framePosition);
        popup.completionBlock = completionBlock;
        TutorialController.Instance.logTutorialStep(title, step);
        return popup;
    }
}
