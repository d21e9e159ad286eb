using System.Globalization;

namespace Kestrune;

/// <summary>A named group of tunable values: its built-in defaults with the delivered values laid over them.</summary>
public sealed class RemoteVariable(string name, IReadOnlyDictionary<string, object?> defaults)
{
    public string Name { get; } = name;

    public IReadOnlyDictionary<string, object?> Defaults { get; } = defaults;

    /// <summary>Replaced as a whole on each delivery, so that any thread may read it.</summary>
    public IReadOnlyDictionary<string, object?> Value { get; private set; } = defaults;

    /// <summary>A delivered value that its readers could not convert is left out: a typing slip must not stop the game.</summary>
    internal void Apply(IReadOnlyDictionary<string, object?> delivered)
    {
        var merged = KSUtils.Copy(Defaults);
        foreach (var (key, value) in delivered)
        {
            try
            {
                merged[key] = InKindOf(Defaults.GetValueOrDefault(key), value);
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                Log.Warning($"Ignoring the remote value '{key}' of '{Name}': {e.Message}");
            }
        }
        Value = merged;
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
