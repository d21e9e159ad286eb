namespace Kestrune;

[Flags]
public enum KSActionKind
{
    Message = 1,
    Action = 2,
}

/// <summary>The arguments of a CRM action with their defaults, in order.</summary>
public sealed class KSArgs : Dictionary<string, object?>
{
    readonly HashSet<string> _actionFields = [];

    public void AddObjectKVP(string key, object? value) => this[key] = value;

    /// <summary>An argument whose value names another action, to be run in its turn.</summary>
    public void AddActionField(string name, string defaultValue)
    {
        this[name] = defaultValue;
        _actionFields.Add(name);
    }

    public bool IsActionField(string name) => _actionFields.Contains(name);
}

/// <summary>An action or message that the CRM can trigger. The callback gets the values of its arguments.</summary>
public sealed record KSMsgOrAction(
    string ReferenceName,
    KSActionKind Kind,
    KSArgs Arguments,
    Action<Dictionary<string, object?>>? Callback
);

public sealed record CrmAccount(string AppId, string Key, bool IsDevelopment);

/// <summary>The marketing service that triggers actions and learns about the player. Each default accepts and drops.</summary>
public interface ICrm
{
    /// <param name="started">Is told whether the start succeeded.</param>
    void Start(CrmAccount account, string? userId, Action<bool> started);

    void DefineAction(KSMsgOrAction definition);

    /// <summary>Fetches the remote variables again.</summary>
    /// <param name="completed">Runs once they are in.</param>
    void ForceContentUpdate(Action? completed);

    /// <summary>The version of the game that is installed, as the platform reports it.</summary>
    void SetAppVersion(string version) { }

    void SetUserId(string userId) { }

    void SetUserAttributes(Dictionary<string, object?> attributes) { }

    void Track(string eventName, Dictionary<string, object?>? parameters = null) { }

    void TrackPurchase(string eventName, double value, string currencyCode, Dictionary<string, object?> parameters) { }
}

/// <summary>The CRM of a machine on its own: its variables are those of remote.json, and the app triggers its actions.</summary>
public sealed class LocalCrm : ICrm
{
    readonly Dictionary<string, KSMsgOrAction> _actions = [];

    public static LocalCrm Instance => AppScope.Get<LocalCrm>();

    public void Start(CrmAccount account, string? userId, Action<bool> started) => started(true);

    public void DefineAction(KSMsgOrAction definition) => _actions[definition.ReferenceName] = definition;

    public void ForceContentUpdate(Action? completed)
    {
        RemoteVariableStore.Instance.Refresh();
        completed?.Invoke();
    }

    public bool IsDefined(string name) => _actions.ContainsKey(name);

    /// <summary>
    /// Runs the action, if it is defined, with the given arguments laid over its defaults; then each action that its
    /// action fields name.
    /// </summary>
    public void Trigger(string name, Dictionary<string, object?>? arguments = null)
    {
        if (!_actions.TryGetValue(name, out var action))
            return;
        var values = KSUtils.Merge(arguments, action.Arguments);
        action.Callback?.Invoke(values);
        foreach (var (field, value) in values)
            if (action.Arguments.IsActionField(field) && value is string { Length: > 0 } next && next != name)
                Trigger(next);
    }
}
