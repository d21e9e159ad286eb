namespace Kestrune;

/// <summary>One stored privacy answer. It reads true while it is not enabled, and false while it is unanswered.</summary>
public sealed class Consent
{
    readonly string _key;
    readonly Consent[] _dependencies;
    readonly bool _defaultEnabled;
    Action? _given;
    bool? _oldValue;

    public Consent(string key, bool enabled, params Consent[] dependencies)
    {
        ConsentHelper.AddConsentToList(this);
        (_key, _dependencies, Enabled, _defaultEnabled) = (key, [.. dependencies.Distinct()], enabled, enabled);
        foreach (var dependency in _dependencies)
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
            SetOldValue();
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

    /// <summary>Puts the question back in force, or out of it, as it was made.</summary>
    public void ResetEnabledState() => Enabled = _defaultEnabled;

    internal void SetOldValue() => _oldValue = Answer is null ? null : Value;

    void CheckForChanges()
    {
        var value = Value;
        if (_oldValue == value)
            return;
        SetOldValue();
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

/// <summary>Texts that ship with the app, by name. With none registered, there are none.</summary>
public interface ITextResources
{
    string? Read(string name);
}

/// <summary>The player's three privacy answers, and the legal texts they answer to.</summary>
public static class ConsentHelper
{
    public const string PrivacyPath = "privacy.txt";
    public const string TermsPath = "terms.txt";
    public const string PrivacyResource = "ksprivacy";
    public const string TermsResource = "ksterms";
    public const string DataKey = "ks.data";
    public const string CoppaKey = "ks.coppa";
    public const string AdsKey = "ks.ads";

    /// <summary>The publisher's host of legal texts, or null while none is set.</summary>
    public static string? LegalUrl => AppSettings.GetAddress("publisherLegalAddress");

    /// <summary>The privacy policy: the last one fetched, or else the one that ships; null when there is none.</summary>
    public static string? PrivacyPolicy =>
        AppScope.Get<Legal>().Read(PrivacyResource, ref AppScope.Get<Legal>().Privacy);

    /// <summary>The terms: the last ones fetched, or else those that ship; null when there are none.</summary>
    public static string? TermsAndConditions =>
        AppScope.Get<Legal>().Read(TermsResource, ref AppScope.Get<Legal>().Terms);

    /// <summary>Every consent made in this run, in the order made.</summary>
    public static IReadOnlyList<Consent> AllConsents => AppScope.Get<Registered>();

    internal static void AddConsentToList(Consent consent) => AppScope.Get<Registered>().Add(consent);

    /// <summary>Forgets every answer.</summary>
    public static void ResetAllConsent()
    {
        foreach (var consent in AllConsents.ToList())
            consent.Reset();
    }

    public static void SetAllConsentEnabledStateDefault()
    {
        foreach (var consent in AllConsents.ToList())
            consent.ResetEnabledState();
    }

    /// <summary>Fetches the current legal texts from the publisher, when its host is set.</summary>
    public static void LoadLegal()
    {
        if (LegalUrl is not { } host)
            return;
        var legal = AppScope.Get<Legal>();
        Fetch(PrivacyPath, text => legal.Privacy = text);
        Fetch(TermsPath, text => legal.Terms = text);

        void Fetch(string path, Action<string> keep) =>
            ApiRequest
                .Get($"{host.TrimEnd('/')}/{path}")
                .OnTrue(keep)
                .OnFalse(error => Log.Warning("KSUserConsent was unable to load legal info: " + error.Message));
    }

    /// <summary>The terms are accepted, and with them the processing of data.</summary>
    public static Consent Data => AppScope.Get<Flags>().Data;

    /// <summary>Reads true until the age gate enables it.</summary>
    public static Consent Age13OrAbove => AppScope.Get<Flags>().Age;

    public static Consent AdTargeting => AppScope.Get<Flags>().Ads;

    sealed class Registered : List<Consent>;

    sealed class Legal
    {
        public string? Privacy;
        public string? Terms;

        public string? Read(string resource, ref string? cached) =>
            cached ??= AppScope.Find<ITextResources>()?.Read(resource);
    }

    sealed class Flags
    {
        public Flags() => Ads = new("ks.ads", enabled: true, Age);

        public Consent Data { get; } = new("ks.data", enabled: true);
        public Consent Age { get; } = new("ks.coppa", enabled: false);
        public Consent Ads { get; }
    }
}
