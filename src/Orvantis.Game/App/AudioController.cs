namespace Orvantis.Game.App;

/// <summary>Plays the click of the buttons.</summary>
public sealed class AudioController
{
    public static AudioController Instance => AppScope.Get<AudioController>();

    /// <param name="shouldDismissHighlightFrame">Whether the click also counts as doing what the tutorial asked for.</param>
    public void AudioBlip(bool shouldDismissHighlightFrame)
    {
        if (shouldDismissHighlightFrame)
            TutorialOverlay.Dismiss();
    }
}
