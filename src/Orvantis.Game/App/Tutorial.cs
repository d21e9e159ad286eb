namespace Orvantis.Game.App;

/// <summary>The screens' side of the tutorial. Each screen offers its steps freely, and only the current one shows.</summary>
public static class Tutorial
{
    public static bool IsComplete => TutorialController.Instance.hasCompletedTutorial();

    public static bool IsAt(TutorialStep step) => CurrentGame.Exists && CurrentGame.Value.tutorialStep == step;

    /// <summary>Shows a step's messages, which are text keys, and moves the game on to the next step.</summary>
    /// <param name="frame">The part of the safe area to point at afterwards; all else is then out of reach.</param>
    /// <returns>Null when the game is at another step, or when the step has no title or no message.</returns>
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
        // A step with nothing to say is passed at once.
        var said = messages.ToList();
        if (title.Length == 0 || said.Count == 0)
        {
            TutorialController.Instance.logTutorialStep(title, step);
            return null;
        }
        var popup = Node.With<OVMultipleMessagePopup>("TutorialPopup");
        popup.highlightIsHexagon = hexagonal;
        popup.tutorialMultiStepWithTitleAndMessageAndHighlightFrame(title, said, frame, framePosition);
        popup.completionBlock = completionBlock;
        TutorialController.Instance.logTutorialStep(title, step);
        return popup;
    }
}
