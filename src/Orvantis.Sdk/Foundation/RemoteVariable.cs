using System.Globalization;

namespace Kestrune;

/// <summary>The least and the most that a remote number may be, both included.</summary>
public readonly record struct SaneRange(double Least, double Most)
{
    public bool Holds(double value) => value >= Least && value <= Most;
}

/// <summary>A named group of tunable values: its built-in defaults with the delivered values laid over them.</summary>
public sealed class RemoteVariable(
    string name,
    IReadOnlyDictionary<string, object?> defaults,
    IReadOnlyDictionary<string, SaneRange>? ranges = null
)
{
    public string Name { get; } = name;

    public IReadOnlyDictionary<string, object?> Defaults { get; } = defaults;

    /// <summary>
    /// The numbers that a price, a division or a count is made of. A delivered value outside its range is left out,
    /// so that its reader gets the default: a time of 0 or a negative price would give the player points.
    /// </summary>
    public IReadOnlyDictionary<string, SaneRange> Ranges { get; } = ranges ?? new Dictionary<string, SaneRange>();

    /// <summary>Replaced as a whole on each delivery, so that any thread may read it.</summary>
    public IReadOnlyDictionary<string, object?> Value { get; private set; } = defaults;

    readonly HashSet<string> _warned = [];

    /// <summary>A delivered value that its readers could not convert is left out: a typing slip must not stop the game.</summary>
    internal void Apply(IReadOnlyDictionary<string, object?> delivered)
    {
        var merged = KSUtils.Copy(Defaults);
        foreach (var (key, value) in delivered)
        {
            try
            {
                var converted = InKindOf(Defaults.GetValueOrDefault(key), value);
                if (
                    Ranges.TryGetValue(key, out var range)
                    && !range.Holds(Convert.ToDouble(converted, CultureInfo.InvariantCulture))
                )
                {
                    var text = string.Create(
                        CultureInfo.InvariantCulture,
                        $"Ignoring the remote value '{key}' of '{Name}': {converted} is outside {range.Least} to {range.Most}"
                    );
                    WarnOnce(text);
                    continue;
                }
                merged[key] = converted;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                WarnOnce($"Ignoring the remote value '{key}' of '{Name}': {e.Message}");
            }
        }
        Value = merged;
    }

    // Every delivery lays all the values over the defaults again.
    void WarnOnce(string warning)
    {
        if (_warned.Add(warning))
            Log.Warning(warning);
    }

    static object InKindOf(object? builtIn, object? value)
    {
        var invariant = CultureInfo.InvariantCulture;
        return (builtIn, value) switch
        {
            (_, null) => throw new InvalidCastException("It has no value."),
            (null, _) => value,
            // Numbers that are defined as text are also read as numbers.
            (string text, _) when int.TryParse(text, invariant, out _) => Convert
                .ToInt32(value, invariant)
                .ToString(invariant),
            (Dictionary<string, int>, Dictionary<string, object?> map) => map.ToDictionary(
                entry => entry.Key,
                entry => Convert.ToInt32(entry.Value, invariant)
            ),
            _ => Convert.ChangeType(value, builtIn.GetType(), invariant),
        };
    }
}
