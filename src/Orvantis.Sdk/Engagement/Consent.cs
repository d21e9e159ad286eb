namespace Kestrune;

/// <summary>One stored privacy answer. It reads true while it is not enabled, and false while it is unanswered.</summary>
public sealed class Consent
{
    readonly string _key;
    readonly Consent[] _dependencies;
    Action? _given;
    bool? _oldValue;

    public Consent(string key, bool enabled, params Consent[] dependencies)
    {
        (_key, _dependencies, Enabled) = (key, dependencies, enabled);
        foreach (var dependency in dependencies.Distinct())
            dependency.OnChanged += _ => CheckForChanges();
    }

    public event Action<bool>? OnChanged;
    public event Action? OnRevoked;

    /// <summary>A handler runs once: at once when the consent is there, or else as soon as it is given.</summary>
    public event Action OnGiven
    {
        add
        {
            if (Value)
                value();
            else
                _given += value;
        }
        remove => _given -= value;
    }

    /// <summary>Whether the question is in force. Switching it raises no event.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RememberValue();
        }
    }

    public bool IsSet => !Enabled || Answer is not null;

    public bool Value
    {
        get => !Enabled || (Answer == true && _dependencies.All(dependency => dependency.Value));
        set
        {
            if (!Enabled || Answer == value)
                return;
            Prefs.SetInt(_key, value ? 1 : 0);
            CheckForChanges();
        }
    }

    bool? Answer => Prefs.Has(_key) ? Prefs.GetInt(_key) != 0 : null;

    public static implicit operator bool(Consent? consent) => consent?.Value ?? false;

    /// <summary>Forgets the answer.</summary>
    public void Reset()
    {
        Prefs.Delete(_key);
        _oldValue = null;
        CheckForChanges();
    }

    void RememberValue() => _oldValue = Answer is null ? null : Value;

    void CheckForChanges()
    {
        var value = Value;
        if (_oldValue == value)
            return;
        RememberValue();
        if (value)
        {
            (var waiting, _given) = (_given, null);
            waiting?.Invoke();
        }
        else
            OnRevoked?.Invoke();
        OnChanged?.Invoke(value);
    }
}

/// <summary>The player's three privacy answers.</summary>
public static class ConsentHelper
{
    /// <summary>The terms are accepted, and with them the processing of data.</summary>
    public static Consent Data => AppScope.Get<Flags>().Data;

    /// <summary>Reads true until the age gate enables it.</summary>
    public static Consent Age13OrAbove => AppScope.Get<Flags>().Age;

    public static Consent AdTargeting => AppScope.Get<Flags>().Ads;

    sealed class Flags
    {
        public Flags() => Ads = new("ks.ads", enabled: true, Age);

        public Consent Data { get; } = new("ks.data", enabled: true);
        public Consent Age { get; } = new("ks.coppa", enabled: false);
        public Consent Ads { get; }
    }
}
