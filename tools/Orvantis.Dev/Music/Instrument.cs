namespace Orvantis.Dev.Music;

/// <summary>One sine of a tone: its frequency over the note's, its level, and the seconds it takes to fall to 1/e.</summary>
internal readonly record struct Overtone(double Ratio, double Level, double Decay = double.PositiveInfinity);

/// <summary>An additive voice. Each overtone sounds twice, <paramref name="Detune"/> cents sharp and flat, for width.</summary>
/// <param name="Attack">Seconds to reach full level.</param>
/// <param name="Release">Seconds to fall silent after the note's written end.</param>
/// <param name="Vibrato">Depth in cents.</param>
internal sealed record Instrument(double Attack, double Release, double Detune, double Vibrato, Overtone[] Overtones)
{
    public static readonly IReadOnlyDictionary<string, Instrument> ByName = new Dictionary<string, Instrument>
    {
        ["drone"] = new(1.0, 1.4, 0, 0, Harmonics(0.8, 0.45, 0.18, 0.06)),
        ["pad"] = new(1.4, 1.9, 6, 0, Harmonics(0.6, 0.32, 0.18, 0.1, 0.06, 0.03, 0.015)),
        ["air"] = new(1.3, 1.7, 4, 0, Harmonics(0.6, 0.25, 0.02, 0.09, 0, 0, 0, 0.02)),
        ["strings"] = new(0.7, 1.1, 7, 6, Harmonics(0.55, 0.33, 0.22, 0.13, 0.1, 0.06, 0.04, 0.025, 0.015, 0.01)),
        ["horn"] = new(0.18, 0.45, 1.5, 4, Harmonics(0.7, 0.36, 0.16, 0.06, 0.025, 0.01)),
        ["flute"] = new(0.09, 0.3, 0, 9, Harmonics(0.8, 0.16, 0.07, 0.015)),
        ["reed"] = new(0.07, 0.25, 0, 5, Harmonics(0.75, 0.05, 0.24, 0.03, 0.07, 0.01, 0.015)),
        ["piano"] = new(
            0.007,
            0.7,
            1.2,
            0,
            Struck(stiffness: 0.0003, decay: 2.2, 1, 0.45, 0.2, 0.11, 0.05, 0.025, 0.01)
        ),
        ["harp"] = new(
            0.004,
            1.6,
            0.6,
            0,
            Struck(stiffness: 0.00005, decay: 1.0, 1, 0.5, 0.28, 0.12, 0.08, 0.05, 0.03)
        ),
        ["bass"] = new(0.012, 0.5, 0, 0, Struck(stiffness: 0, decay: 2.0, 1, 0.6, 0.25, 0.1)),
        ["glass"] = new(
            0.004,
            1.8,
            2,
            0,
            [new(1, 1, 1.6), new(2, 0.18, 0.9), new(4.01, 0.12, 0.4), new(6.27, 0.04, 0.12)]
        ),
        ["kalimba"] = new(0.003, 1.2, 1, 0, [new(1, 1.1, 0.55), new(2, 0.12, 0.25), new(5.9, 0.16, 0.04)]),
        ["click"] = new(0.002, 0.05, 0, 0, [new(1, 1, 0.014), new(1.5, 0.35, 0.009), new(3, 0.12, 0.004)]),
    };

    private static Overtone[] Harmonics(params double[] levels) =>
        [.. levels.Select((level, i) => new Overtone(i + 1, level)).Where(overtone => overtone.Level > 0)];

    /// <summary>A struck or plucked string: its upper overtones are a little sharp and die sooner.</summary>
    private static Overtone[] Struck(double stiffness, double decay, params double[] levels) =>
        [
            .. Harmonics(levels)
                .Select(o => new Overtone(
                    o.Ratio * Math.Sqrt(1 + stiffness * (o.Ratio * o.Ratio - 1)),
                    o.Level,
                    decay / Math.Pow(o.Ratio, 0.8)
                )),
        ];
}
