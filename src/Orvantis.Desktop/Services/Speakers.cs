using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvantis.Desktop.Services;

/// <summary>The sound device. Music is fed from a thread of its own, so a slow frame never makes it stutter.</summary>
internal sealed class Speakers : IAudioDevice, IDisposable
{
    const int FeedEveryMilliseconds = 40;
    const int BufferFrames = 8192;

    readonly Dictionary<string, Raylib_cs.Sound> _effects = [];
    readonly ManualResetEventSlim _closing = new();
    readonly Lock _gate = new();
    readonly Thread _feeder;
    Music? _music;
    float _volume = 1;

    Speakers()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _feeder = new Thread(Feed) { IsBackground = true, Name = "Music" };
        _feeder.Start();
    }

    /// <summary>Null when the machine has no sound.</summary>
    public static Speakers? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public void PlayMusic(string path)
    {
        lock (_gate)
        {
            Unload();
            var music = Raylib.LoadMusicStream(path);
            if (!Raylib.IsMusicValid(music))
            {
                Log.Warning($"Could not play {path}");
                return;
            }
            _music = music with { Looping = false };
            Raylib.SetMusicVolume(music, _volume);
            Raylib.PlayMusicStream(music);
        }
    }

    public void PauseMusic() => WithMusic(Raylib.PauseMusicStream);

    public void SetMusicVolume(float volume)
    {
        _volume = volume;
        WithMusic(music => Raylib.SetMusicVolume(music, volume));
    }

    public void PlayEffect(string path, float volume)
    {
        if (!_effects.TryGetValue(path, out var effect))
            _effects[path] = effect = Raylib.LoadSound(path);
        Raylib.SetSoundVolume(effect, volume);
        Raylib.PlaySound(effect);
    }

    public void Dispose()
    {
        _closing.Set();
        // A feeder stuck in the sound driver still holds the stream; the process is ending, so leave it be.
        if (!_feeder.Join(TimeSpan.FromSeconds(2)))
        {
            Log.Warning("The music thread did not stop; the sound device is left open");
            return;
        }
        Unload();
        foreach (var effect in _effects.Values)
            Raylib.UnloadSound(effect);
        Raylib.CloseAudioDevice();
    }

    // On a machine with no sound card, ALSA fills the terminal with every device that it failed to find.
    static unsafe void QuietenAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    void Feed()
    {
        while (!_closing.Wait(FeedEveryMilliseconds))
        {
            WithMusic(static music =>
            {
                if (Raylib.IsMusicStreamPlaying(music))
                    Raylib.UpdateMusicStream(music);
            });
        }
    }

    void Unload()
    {
        WithMusic(Raylib.UnloadMusicStream);
        _music = null;
    }

    void WithMusic(Action<Music> action)
    {
        lock (_gate)
        {
            if (_music is { } music)
                action(music);
        }
    }
}
