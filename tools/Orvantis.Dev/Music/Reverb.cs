namespace Orvantis.Dev.Music;

/// <summary>A hall: all-pass diffusers feeding a network of damped delay lines.</summary>
internal static class Reverb
{
    private const float Wet = 0.22f;
    private const float Diffusion = 0.62f;
    private const float Brightness = 0.55f;

    /// <summary>Keeps what is under about 180 Hz out of the hall, where it would only boom.</summary>
    private const float LowCut = 0.025f;

    // Lengths in samples; primes, so that no two echoes keep coinciding.
    private static readonly int[] DiffuserLengths = [211, 337, 557, 887];
    private static readonly int[] LineLengths =
    [
        1559,
        1801,
        2089,
        2381,
        2687,
        3011,
        3371,
        3739,
        4153,
        4591,
        5077,
        5623,
    ];

    /// <param name="decay">Seconds for the echoes to fall by 60 dB.</param>
    public static void Apply(Vector2[] samples, double decay)
    {
        var diffusers = Array.ConvertAll(DiffuserLengths, length => new Vector2[length]);
        var lines = Array.ConvertAll(LineLengths, length => new float[length]);
        var gains = Array.ConvertAll(
            LineLengths,
            length => (float)Math.Pow(0.001, length / (decay * Synthesiser.SampleRate))
        );
        var echoes = new float[lines.Length];
        var lows = Vector2.Zero;
        for (int i = 0; i < samples.Length; i++)
        {
            lows += LowCut * (samples[i] - lows);
            var input = Diffuse(samples[i] - lows, diffusers, i);
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                echoes[n] += Brightness * (gains[n] * lines[n][i % lines[n].Length] - echoes[n]);
                sum += echoes[n];
            }
            var hall = Vector2.Zero;
            for (int n = 0; n < lines.Length; n++)
            {
                // A Householder reflection mixes the lines without adding energy; passing each on spreads it faster.
                float feedback = echoes[(n + 1) % lines.Length] - 2 * sum / lines.Length;
                lines[n][i % lines[n].Length] = feedback + input[n % 2];
                hall[n % 2] += n % 4 < 2 ? echoes[n] : -echoes[n];
            }
            samples[i] += Wet * hall;
        }
    }

    private static Vector2 Diffuse(Vector2 sample, Vector2[][] diffusers, int time)
    {
        foreach (var diffuser in diffusers)
        {
            ref var slot = ref diffuser[time % diffuser.Length];
            var delayed = slot;
            slot = sample + Diffusion * delayed;
            sample = delayed - Diffusion * slot;
        }
        return sample;
    }
}
