namespace Orvantis.Game.App;

/// <summary>Plays the music, track after track, and the click of the buttons, as far as the player wants them.</summary>
public sealed class AudioController
{
    static readonly string[] Playlist =
    [
        "Music/Arrival",
        "Music/Thaw",
        "Music/FirstRain",
        "Music/Greening",
        "Music/Homeworld",
    ];

    Routine? _nextSong;

    public static AudioController Instance => AppScope.Get<AudioController>();

    /// <summary>Starts the next track, or falls silent if music is switched off. The place in the list outlives the run.</summary>
    public void PlayNextSong()
    {
        _nextSong?.Stop();
        if (!OVArchiver.LoadBool(OVConstants.OVMusicPreferenceUDKey))
        {
            AppDelegate.Breadcrumb("BOOT: Stop playing music");
            Sound.PauseMusic();
            return;
        }
        var index = Math.Clamp(OVArchiver.LoadInt(OVConstants.OVMusicPlaybackIndex), 0, Playlist.Length - 1);
        AppDelegate.Breadcrumb("BOOT: Start playing music: " + Playlist[index]);
        OVArchiver.Save((index + 1) % Playlist.Length, OVConstants.OVMusicPlaybackIndex);
        if (Sound.PlayMusic(Playlist[index]) is > 0 and var seconds)
            _nextSong = Routine.After(seconds, PlayNextSong);
    }

    /// <param name="shouldDismissHighlightFrame">Whether the click also counts as doing what the tutorial asked for.</param>
    public void AudioBlip(bool shouldDismissHighlightFrame)
    {
        if (shouldDismissHighlightFrame)
            TutorialOverlay.Dismiss();
        if (OVArchiver.LoadBool(OVConstants.OVBeepsPreferenceUDKey))
            Sound.PlayEffect("Audio/blip");
    }
}
