namespace Orvantis.Testing;

/// <summary>Notes the keys that the running game looks up and the English table lacks.</summary>
public sealed class TextWatch
{
    readonly HashSet<string> _results = [];

    public SortedSet<string> Missing { get; } = new(StringComparer.Ordinal);

    /// <summary>For a name that the player chose, which is looked up as if it were built in.</summary>
    public void Allow(string name) => _results.Add(name);

    /// <summary>Watches the current app.</summary>
    public void Attach()
    {
        var english = OVLocalization.localizedStringList(Languages.English);
        OVLocalization.LookedUp += (key, text) =>
        {
            // Some widgets look up whatever they are given, which may be a finished text.
            // English has no few or many form of a count: its plain form stands for them.
            if (
                key.Any(char.IsLetter)
                && !_results.Contains(key)
                && !english.ContainsKey(key)
                && !(PluralForms.Split(key) is { } form && english.ContainsKey(form.Key))
            )
                Missing.Add(key);
            _results.Add(text);
        };
    }
}
