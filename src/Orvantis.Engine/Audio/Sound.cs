namespace Orvantis.Engine.Audio;

/// <summary>Where sound comes out. Paths are those of files that exist.</summary>
public interface IAudioDevice
{
    void PlayMusic(string path);

    void PauseMusic();

    void SetMusicVolume(float volume);

    void PlayEffect(string path, float volume);
}

/// <summary>
/// Plays the files of assets/audio, named without folder or extension ("Music/Thaw" finds Thaw.ogg). With no device
/// it is silent and otherwise behaves the same.
/// </summary>
public static class Sound
{
    static readonly string[] Extensions = [".ogg", ".wav"];

    /// <summary>The track that is playing, or null while there is none or it is paused.</summary>
    public static string? Music => Status.Paused ? null : Status.Track;

    /// <summary>How many effects have been played.</summary>
    public static int EffectCount => Status.Effects;

    /// <summary>From 0 to 1.</summary>
    public static float MusicVolume
    {
        get => Status.Volume;
        set
        {
            Status.Volume = Math.Clamp(value, 0, 1);
            Device?.SetMusicVolume(Status.Volume);
        }
    }

    static IAudioDevice? Device => AppScope.Find<IAudioDevice>();
    static State Status => AppScope.Get<State>();

    /// <summary>Starts a track in place of the last one, and plays it once.</summary>
    /// <returns>Its length in seconds, with or without a device; 0 when there is no such track.</returns>
    public static double PlayMusic(string name)
    {
        if (PathOf(name) is not { } path)
            return 0;
        (Status.Track, Status.Paused) = (name, false);
        Device?.PlayMusic(path);
        return OggFile.LengthInSeconds(path);
    }

    public static void PauseMusic()
    {
        Status.Paused = true;
        Device?.PauseMusic();
    }

    /// <summary>Plays a short sound; playing it again before it has ended restarts it.</summary>
    public static void PlayEffect(string name, float volume = 1)
    {
        if (PathOf(name) is not { } path)
            return;
        Status.Effects++;
        Device?.PlayEffect(path, volume);
    }

    static string? PathOf(string name)
    {
        var path = Extensions
            .Select(extension => Assets.PathOf("audio", Path.GetFileName(name) + extension))
            .FirstOrDefault(File.Exists);
        if (path is null)
            Log.Warning($"Missing sound {name}");
        return path;
    }

    sealed class State
    {
        public string? Track;
        public bool Paused;
        public float Volume = 1;
        public int Effects;
    }
}
