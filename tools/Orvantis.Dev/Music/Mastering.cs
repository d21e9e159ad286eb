/*
 * Brings finished stereo samples to their level and stores them as a file. Scale, SetLoudness and
 * FadeOut change the caller's array in place. SetLoudness measures the mix, scales it and then
 * checks its peak, so a fade has to come first to count in the measurement. WriteWav does not
 * limit, so samples must already lie within -1 to 1.
 */
namespace Orvantis.Dev.Music;

/// <summary>The last steps from a mix to a file: level, fade and 16-bit WAV.</summary>
internal static class Mastering
{
    /// <summary>Leaves room for the overshoot of lossy encoding.</summary>
    private const float Ceiling = 0.85f;

    /// <summary>The ear makes little of what is under about 70 Hz, so loudness is measured without it.</summary>
    private const float LowCut = 0.01f;

    public static float Peak(Vector2[] samples) => samples.Max(s => Math.Max(Math.Abs(s.X), Math.Abs(s.Y)));

    public static void SetLoudness(Vector2[] samples, double decibels)
    {
        var lows = Vector2.Zero;
        double energy = 0;
        foreach (var sample in samples)
        {
            lows += LowCut * (sample - lows);
            energy += (sample - lows).LengthSquared() / 2;
        }
        // The target is a root mean square over both channels: -22 dB is about 0.079, so a mix
        // measuring 0.2 is scaled by about 0.4.
        Scale(samples, (float)(Math.Pow(10, decibels / 20) / Math.Sqrt(energy / samples.Length)));
        if (Peak(samples) > Ceiling)
            throw new InvalidDataException("The loudest passage would clip: lower its levels.");
    }

    public static void Scale(Vector2[] samples, float gain)
    {
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
    }

    public static void FadeOut(Vector2[] samples, double seconds)
    {
        int count = Synthesiser.Samples(seconds);
        // Runs backwards from the last sample, which is multiplied by 0; the array must hold at
        // least count samples.
        for (int i = 0; i < count; i++)
            samples[^(i + 1)] *= Synthesiser.Ease((double)i / count);
    }

    public static void WriteWav(string path, Vector2[] samples)
    {
        // BinaryWriter takes a field's width from its argument's type, so these are short to fill
        // two bytes each.
        const short Pcm = 1,
            Channels = 2,
            Bits = 16,
            FrameBytes = Channels * Bits / 8;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of WAVE, 24 of format chunk and 8 of data
        // header, then the samples.
        file.Write(36 + samples.Length * FrameBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Synthesiser.SampleRate);
        file.Write(Synthesiser.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(samples.Length * FrameBytes);
        foreach (var sample in samples)
        {
            file.Write((short)MathF.Round(sample.X * short.MaxValue));
            file.Write((short)MathF.Round(sample.Y * short.MaxValue));
        }
    }
}
