/*
 * Interprets a score line by line and collects timed notes for the synthesiser. Chords and phrases
 * are stored by name, and must be defined above the lines that use them. A section line lays out
 * one chord per bar and moves the clock on; the hold, root, arpeggio and melody lines below it all
 * fill that same span, so they sound together. Each part works in beats from the section's start,
 * and Play turns these into seconds.
 */
using System.Globalization;

namespace Orvantis.Dev.Music;

/// <summary>A piece, read from the notation that assets/audio/README.md describes.</summary>
internal sealed class Score
{
    /// <summary>
    /// Seconds before the first section starts, as the initial value of _sectionEnd.
    /// </summary>
    private const double LeadIn = 0.3;
    /// <summary>
    /// The most seconds by which a note comes late; none comes early.
    /// </summary>
    private const double TimingSlack = 0.014;
    private const double LevelSlack = 0.16;

    /// <summary>A melody note of more beats than this is heard as harmony, not as passing through.</summary>
    private const double PassingBeats = 1;

    /// <summary>
    /// MIDI pitches in written order; the first is the one that a root line plays.
    /// </summary>
    private readonly Dictionary<string, int[]> _chords = [];
    private readonly Dictionary<string, string[]> _phrases = [];
    private readonly List<Note> _notes = [];
    /// <summary>
    /// The fixed seed makes a score give the same notes each time. Each note draws twice, so a note
    /// added early changes the unevenness of those after it.
    /// </summary>
    private readonly Random _touch = new(1);
    private int[][] _bars = [];
    private double _beatSeconds = 1;
    private double _beatsPerBar = 4;
    private double _sectionStart;
    private double _sectionEnd = LeadIn;

    /// <exception cref="InvalidDataException">A line is malformed, a bar is miscounted or a melody clashes.</exception>
    public Score(IEnumerable<string> lines)
    {
        foreach (var (index, line) in lines.Index())
        {
            try
            {
                Read(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception e) when (e is FormatException or KeyNotFoundException or IndexOutOfRangeException)
            {
                // Covers unreadable words, unknown names and arpeggio steps beyond the chord; the
                // line number counts from 1.
                throw new InvalidDataException($"Line {index + 1}: {e.Message}", e);
            }
        }
    }

    public IReadOnlyList<Note> Notes => _notes;

    public double ReverbSeconds { get; private set; } = 4;

    private void Read(string[] words)
    {
        switch (words)
        {
            // The # must stand as a word of its own: "#intro" falls through to the error.
            case [] or ["#", ..]:
                break;
            case ["tempo", var tempo]:
                _beatSeconds = 60 / Number(tempo);
                break;
            case ["beats", var beats]:
                _beatsPerBar = Number(beats);
                break;
            case ["reverb", var seconds]:
                ReverbSeconds = Number(seconds);
                break;
            case ["chord", var name, .. var pitches]:
                _chords[name] = Array.ConvertAll(pitches, Pitch);
                break;
            case ["phrase", var name, .. var notes]:
                // Splits into one text per bar: "C4 D4 | E4:2" gives two.
                _phrases[name] = string.Join(' ', notes).Split('|');
                break;
            case ["section", .. var chords]:
                _bars = Array.ConvertAll(chords, name => _chords[name]);
                _sectionStart = _sectionEnd;
                // At 90 beats a minute, 8 bars of 4 beats add 21.3 seconds. Tempo and beats belong
                // above the section, since a later change would move its notes but not this end.
                _sectionEnd += _bars.Length * _beatsPerBar * _beatSeconds;
                break;
            case ["hold", var instrument, var level]:
                Hold(new(instrument, Number(level)), chord => chord[1..]);
                break;
            case ["root", var instrument, var level]:
                Hold(new(instrument, Number(level)), chord => chord[..1]);
                break;
            case ["arpeggio", var instrument, var level, var octaves, .. var steps]:
                Arpeggio(new(instrument, Number(level), (int)Number(octaves)), steps);
                break;
            case ["melody", var instrument, var level, var octaves, var phrase]:
                Melody(new(instrument, Number(level), (int)Number(octaves)), _phrases[phrase]);
                break;
            default:
                throw new FormatException($"Cannot read \"{string.Join(' ', words)}\".");
        }
    }

    /// <summary>Sustains notes of each chord, tying those that the next bar shares.</summary>
    private void Hold(Player player, Func<int[], int[]> pick)
    {
        int[][] held = Array.ConvertAll(_bars, chord => pick(chord));
        // A voice whose first overtone dies away cannot sustain a tie, so it is struck again in
        // each bar.
        bool fades = double.IsFinite(Instrument.ByName[player.Instrument].Overtones[0].Decay);
        for (int bar = 0; bar < held.Length; bar++)
        {
            foreach (var (voice, pitch) in held[bar].Index())
            {
                // This pitch is still sounding from the note that began its run.
                if (!fades && bar > 0 && held[bar - 1].Contains(pitch))
                    continue;
                // A pitch found in bars 2, 3 and 4 but not 5 becomes one note of 3 bars, played at
                // bar 2.
                int bars = fades ? 1 : held.Skip(bar).TakeWhile(chord => chord.Contains(pitch)).Count();
                // A lone note sits in the centre; the voices of a fuller chord alternate between
                // left and right.
                double pan = held[bar].Length == 1 ? 0 : voice % 2 - 0.5;
                Play(player, pitch, bar * _beatsPerBar, bars * _beatsPerBar, pan);
            }
        }
    }

    /// <summary>Spreads the steps evenly over each bar, letting them ring to its end as a pedal would.</summary>
    private void Arpeggio(Player player, string[] steps)
    {
        foreach (var (bar, chord) in _bars.Index())
        {
            // Steps are numbered before the rests are dropped, so a rest keeps its place in the
            // bar.
            foreach (var (index, step) in steps.Index().Where(step => step.Item != "-"))
            {
                int voice = (int)Number(step);
                // With 8 steps in a bar of 4 beats, the step at index 3 starts at beat 1.5 and
                // rings for 2.5.
                double beat = index * _beatsPerBar / steps.Length;
                var accented = player with { Level = player.Level * (index == 0 ? 1 : 0.8) };
                // Voices count from 0 and spread from left to right, with voice 2 in the centre.
                Play(accented, chord[voice], bar * _beatsPerBar + beat, _beatsPerBar - beat, (voice - 2) * 0.25);
            }
        }
    }

    private void Melody(Player player, string[] bars)
    {
        if (bars.Length != _bars.Length)
            throw new FormatException($"The phrase has {bars.Length} bars and the section {_bars.Length}.");
        foreach (var (bar, text) in bars.Index())
        {
            double beat = 0;
            foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] parts = word.Split(':');
                // "G4:2" lasts 2 beats and "G4" lasts 1; a rest takes a length in the same way, as
                // in "-:2".
                double beats = parts.Length > 1 ? Number(parts[1]) : 1;
                if (parts[0] != "-")
                {
                    int pitch = Pitch(parts[0]);
                    // The check adds the octave shift itself because Play adds it only later.
                    if (beats > PassingBeats && _bars[bar].Any(other => Clashes(pitch + 12 * player.Octaves, other)))
                        throw new FormatException($"{word} clashes with the chord of bar {bar + 1}.");
                    // The level rises from 0.8 of the player's at the phrase's start to full at
                    // its middle, then falls back.
                    double swell = 0.8 + 0.2 * Math.Sin(Math.PI * (bar + beat / _beatsPerBar) / bars.Length);
                    Play(player with { Level = player.Level * swell }, pitch, bar * _beatsPerBar + beat, beats, 0);
                }
                beat += beats;
            }
            // The sum must match exactly, so no note may run over the bar line, and three lengths
            // of 0.333 do not make 1 beat.
            if (beat != _beatsPerBar)
                throw new FormatException($"Bar {bar + 1} has {beat} beats.");
        }
    }

    /// <summary>A minor second either way, or a minor ninth in any octave.</summary>
    private static bool Clashes(int pitch, int other) => Math.Abs(pitch - other) % 12 == 1;

    /// <summary>Adds a note with the slight unevenness of a human hand.</summary>
    private void Play(Player player, int pitch, double beat, double beats, double pan) =>
        _notes.Add(
            new(
                Instrument.ByName[player.Instrument],
                pitch + 12 * player.Octaves,
                _sectionStart + beat * _beatSeconds + TimingSlack * _touch.NextDouble(),
                beats * _beatSeconds,
                player.Level * (1 - LevelSlack * _touch.NextDouble()),
                pan
            )
        );

    private static int Pitch(string name)
    {
        // A letter's position is its distance in semitones from C: E is 4 and F is 5. Other
        // letters give -1, which the guards below reject.
        int semitone = "C.D.EF.G.A.B".IndexOf(name[0]);
        int accidental = name[1..^1] switch
        {
            "" when semitone >= 0 => 0,
            "#" when semitone >= 0 => 1,
            "b" when semitone >= 0 => -1,
            _ => throw new FormatException($"{name} is not a note."),
        };
        // The octave is the single last digit, and C4 is 60. "F#4" gives 12 * 5 + 5 + 1 = 66.
        return 12 * ((int)Number(name[^1..]) + 1) + semitone + accidental;
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike on systems that write decimals with a comma.
    /// </summary>
    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The octave shift is applied in Play; hold and root lines leave it at 0.
    /// </summary>
    private readonly record struct Player(string Instrument, double Level, int Octaves = 0);
}
