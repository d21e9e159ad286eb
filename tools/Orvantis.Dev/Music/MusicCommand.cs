/*
 * Turns score files into Ogg tracks, and one synthesised note into the click. Run writes the click
 * first, then renders the named tracks, or each score in the folder, in parallel. A track passes
 * through Score, Synthesiser, Reverb and Mastering into a temporary WAV, which sox encodes. A bad
 * score or a failed encoding is reported for its own track and makes the exit code 1, while the
 * others go on.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Orvantis.Dev.Music;

/// <summary>Renders the scores and the button click into the files that the game plays.</summary>
internal sealed class MusicCommand : IDevCommand
{
    private const double LoudnessDecibels = -22;
    private const double FadeSeconds = 2;
    private const string VorbisQuality = "3";
    private const int ClickPitch = 83;
    private const float ClickPeak = 0.3f;

    public string Name => "music";

    public string Usage => "[TRACK...]  renders the scores and the click into assets/audio";

    public int Run(string[] args)
    {
        string root = Repository.Root;
        string scores = Path.Combine(root, "tools", "Orvantis.Dev", "Music", "Scores");
        string output = Path.Combine(root, "assets", "audio");
        string[] paths =
            args.Length > 0
                ? Array.ConvertAll(args, track => Path.Combine(scores, track + ".score"))
                : Directory.GetFiles(scores, "*.score");
        RenderClick(Path.Combine(output, "blip.wav"));
        // Counting the failures, rather than stopping at the first, lets each track be tried.
        return paths.AsParallel().Count(path => !TryRenderTrack(path, output)) == 0 ? 0 : 1;
    }

    private static void RenderClick(string path)
    {
        var samples = Synthesiser.Render([new(Instrument.ByName["click"], ClickPitch, 0, 0.04, 1, 0)], tail: 0);
        // A click this short is set by its peak, not by its loudness.
        Mastering.Scale(samples, ClickPeak / Mastering.Peak(samples));
        Mastering.WriteWav(path, samples);
    }

    private static bool TryRenderTrack(string path, string output)
    {
        string track = Path.GetFileNameWithoutExtension(path);
        // A unique name keeps tracks that render at the same time from sharing a file.
        string wav = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.wav");
        try
        {
            var score = new Score(File.ReadLines(path));
            // The tail adds the seconds that FadeOut takes away, so the fade falls on the
            // reverberation after the last note's release.
            var samples = Synthesiser.Render(score.Notes, tail: FadeSeconds);
            Reverb.Apply(samples, score.ReverbSeconds);
            Mastering.FadeOut(samples, FadeSeconds);
            // Comes after the reverb and the fade because both change the measured energy.
            Mastering.SetLoudness(samples, LoudnessDecibels);
            Mastering.WriteWav(wav, samples);
            Encode(wav, Path.Combine(output, track + ".ogg"));
            Console.WriteLine($"{track}: {samples.Length / Synthesiser.SampleRate} s");
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Console.Error.WriteLine($"{track}: {e.Message}");
            return false;
        }
        finally
        {
            File.Delete(wav);
        }
    }

    private static void Encode(string wav, string ogg)
    {
        try
        {
            // -R fixes the stream's serial number, so an unchanged score gives an unchanged file.
            using var sox = Process.Start("sox", ["-R", wav, "-C", VorbisQuality, "--comment", "", ogg]);
            sox.WaitForExit();
            if (sox.ExitCode != 0)
                throw new IOException("sox could not encode the track.");
        }
        catch (Win32Exception e)
        {
            // Process.Start throws Win32Exception when it cannot start the program; as an
            // IOException it reaches the handler in TryRenderTrack.
            throw new IOException("Encoding needs sox: install it (apt install sox, or brew install sox).", e);
        }
    }
}
