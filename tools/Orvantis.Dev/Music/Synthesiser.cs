namespace Orvantis.Dev.Music;

/// <summary>A note to sound. Times are in seconds, the pitch is a MIDI number, and pan runs from -1 (left) to 1.</summary>
internal readonly record struct Note(
    Instrument Instrument,
    int Pitch,
    double Start,
    double Length,
    double Level,
    double Pan
)
{
    public double End => Start + Length + Instrument.Release;
}

/// <summary>Turns notes into stereo samples (X left, Y right). The same notes always give the same samples.</summary>
internal static class Synthesiser
{
    public const int SampleRate = 44100;

    private const double HighestFrequency = 14000;
    private const double VibratoRate = 4.8;
    private const double VibratoOnset = 0.9;
    private const double DetuneSpread = 0.55;

    public static int Samples(double seconds) => (int)(seconds * SampleRate);

    /// <summary>Rises from 0 to 1 with no corner at either end, so that a fade made with it cannot click.</summary>
    public static float Ease(double progress)
    {
        double x = Math.Clamp(progress, 0, 1);
        return (float)(x * x * (3 - 2 * x));
    }

    public static Vector2[] Render(IReadOnlyList<Note> notes, double tail)
    {
        var mix = new Vector2[Samples(notes.Max(note => note.End) + tail) + 1];
        var phases = new Random(1);
        foreach (var note in notes)
        {
            var span = mix.AsSpan(Samples(note.Start), Samples(note.End - note.Start));
            double spread = note.Instrument.Detune > 0 ? DetuneSpread : 0;
            var tone = new Vector2[span.Length];
            var cycles = Cycles(note, span.Length);
            foreach (var overtone in note.Instrument.Overtones)
            {
                // Unequal twins shimmer; equal ones would cancel each other at every beat.
                double phase = phases.NextDouble();
                double detune = note.Instrument.Detune * (0.6 + 0.8 * phases.NextDouble());
                double side = phases.Next(2) == 0 ? spread : -spread;
                AddSine(tone, cycles, overtone, detune, phase, 0.65f * Placed(note.Pan + side / 2));
                AddSine(tone, cycles, overtone, -detune, phase, 0.35f * Placed(note.Pan - side));
            }
            for (int i = 0; i < span.Length; i++)
                span[i] += tone[i] * Envelope(note, (double)i / SampleRate);
        }
        return mix;
    }

    /// <summary>How many cycles the fundamental has completed at each sample.</summary>
    private static double[] Cycles(Note note, int count)
    {
        double step = 440 * Math.Pow(2, (note.Pitch - 69) / 12.0) / SampleRate;
        double depth = Ratio(note.Instrument.Vibrato) - 1;
        var cycles = new double[count];
        for (int i = 1; i < count; i++)
        {
            double time = (double)i / SampleRate;
            double wobble = depth * Ease(time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time + note.Pitch);
            cycles[i] = cycles[i - 1] + step * (1 + wobble);
        }
        return cycles;
    }

    private static void AddSine(
        Vector2[] tone,
        double[] cycles,
        Overtone overtone,
        double cents,
        double phase,
        Vector2 gain
    )
    {
        double ratio = overtone.Ratio * Ratio(cents);
        if (cycles[1] * SampleRate * ratio > HighestFrequency)
            return;
        double level = overtone.Level;
        double fall = Math.Exp(-1 / (overtone.Decay * SampleRate));
        for (int i = 0; i < tone.Length; i++, level *= fall)
            tone[i] += gain * (float)(level * Math.Sin(Math.Tau * (cycles[i] * ratio + phase)));
    }

    private static float Envelope(Note note, double time)
    {
        float release = Ease(1 - (time - note.Length) / note.Instrument.Release);
        return (float)note.Level * Ease(time / note.Instrument.Attack) * release * release;
    }

    private static double Ratio(double cents) => Math.Pow(2, cents / 1200);

    private static Vector2 Placed(double pan)
    {
        var (right, left) = Math.SinCos((Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4);
        return new((float)left, (float)right);
    }
}
