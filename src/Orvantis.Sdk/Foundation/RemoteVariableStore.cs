using System.Text.Json;

namespace Kestrune;

/// <summary>
/// Holds every remote variable. Values are delivered by <c>remote.json</c> in the data folder: one object for each
/// group name, holding only the keys that differ from the built-in defaults.
/// </summary>
public sealed class RemoteVariableStore
{
    public const string FileName = "remote.json";

    static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    readonly Dictionary<string, RemoteVariable> _variables = [];
    Dictionary<string, Dictionary<string, object?>> _delivered = ReadFile() ?? [];
    readonly Dictionary<string, Dictionary<string, object?>> _pushed = [];

    public static RemoteVariableStore Instance => AppScope.Get<RemoteVariableStore>();

    /// <summary>Raised after values have been delivered.</summary>
    public event Action? Changed;

    /// <summary>Defines a group, or returns the one already defined under the name.</summary>
    public RemoteVariable Define(
        string name,
        IReadOnlyDictionary<string, object?> defaults,
        IReadOnlyDictionary<string, SaneRange>? ranges = null
    )
    {
        if (!_variables.TryGetValue(name, out var variable))
            Update(_variables[name] = variable = new RemoteVariable(name, defaults, ranges));
        return variable;
    }

    /// <summary>Reads the file again. While it is unreadable the values stay as they are.</summary>
    public void Refresh()
    {
        _delivered = ReadFile() ?? _delivered;
        foreach (var variable in _variables.Values)
            Update(variable);
        Changed?.Invoke();
    }

    /// <summary>Sets one value, as the remote service pushes it: it stands over the file's from then on.</summary>
    public void Deliver(RemoteVariable variable, string key, object value)
    {
        _pushed.TryAdd(variable.Name, []);
        _pushed[variable.Name][key] = value;
        Update(variable);
        Changed?.Invoke();
    }

    void Update(RemoteVariable variable)
    {
        var values = _delivered.GetValueOrDefault(variable.Name) ?? [];
        if (_pushed.TryGetValue(variable.Name, out var pushed))
        {
            values = new(values);
            foreach (var (key, value) in pushed)
                values[key] = value;
        }
        variable.Apply(values);
    }

    static Dictionary<string, Dictionary<string, object?>>? ReadFile()
    {
        var path = Path.Combine(AppScope.DataFolder, FileName);
        if (!File.Exists(path))
            return [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), HandWritten);
            return ReadObject(document.RootElement, group => ReadObject(group, ReadValue));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException || e.IsFileError())
        {
            Log.Warning($"{path} is ignored. It must hold one object for each group of values. {e.Message}");
            return null;
        }
    }

    static Dictionary<string, T> ReadObject<T>(JsonElement element, Func<JsonElement, T> read)
    {
        var entries = new Dictionary<string, T>();
        foreach (var property in element.EnumerateObject())
            entries[property.Name] = read(property.Value);
        return entries;
    }

    static object? ReadValue(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => element.GetString(),
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            JsonValueKind.Number when element.TryGetInt32(out var small) => small,
            JsonValueKind.Number when element.TryGetInt64(out var large) => large,
            JsonValueKind.Number => element.GetDouble(),
            JsonValueKind.Object => ReadObject(element, ReadValue),
            JsonValueKind.Array => element.EnumerateArray().Select(ReadValue).ToList(),
            _ => null,
        };
}
