/*
 * Checks that the audio controller obeys the music and click switches and keeps its track timer in
 * step with them. Both tests write a preference through OVArchiver, call the controller, and read
 * the outcome from Sound.
 */
namespace Orvantis.Game.Tests.App;

public class AudioControllerTests
{
    [Fact]
    public void Switching_the_music_off_and_on_leaves_no_timer_to_cut_a_track_short()
    {
        using var app = TestScope.Installed();
        var firstLength = Sound.PlayMusic("Homeworld");
        OVArchiver.Save(4, OVConstants.OVMusicPlaybackIndex);
        AudioController.Instance.PlayNextSong();
        // Stops 5 seconds short of the track's length. The 10 seconds waited after the switch
        // therefore pass the moment at which a leftover timer would change the track.
        app.Advance(firstLength - 5);

        SwitchMusic(false);
        Assert.Null(Sound.Music);
        SwitchMusic(true);
        app.Advance(10);
        Assert.Equal("Music/Arrival", Sound.Music);

        app.Advance(1000);
        Assert.Equal("Music/Thaw", Sound.Music);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_click_obeys_its_switch(bool on, int clicks)
    {
        using var app = TestScope.Installed();
        OVArchiver.Save(on, OVConstants.OVBeepsPreferenceUDKey);
        AudioController.Instance.AudioBlip(true);
        Assert.Equal(clicks, Sound.EffectCount);
    }

    static void SwitchMusic(bool on)
    {
        // The preference must be saved first, because PlayNextSong acts on it: it silences the
        // music when off and starts a track when on.
        OVArchiver.Save(on, OVConstants.OVMusicPreferenceUDKey);
        AudioController.Instance.PlayNextSong();
    }
}
