using System.Collections;

namespace Kestrune;

/// <summary>A named set of attributes that describes the events around it, and is sent only when it has changed.</summary>
public sealed class KSDataState
{
    public const string PROP_NAME = "state_name";
    public const string PROP_VARIANT = "state_variant";
    public const string PROP_EXPIRED = "state_expired";
    public const string PROP_ID = "state_id";
    public const string CaptureKeyPrefix = "state_id_";

    public const string STATE_USER = "user";
    public const string STATE_DEVICE = "device";
    public const string STATE_GAME = "game";
    public const string STATE_ATTRIBUTION = "attribution";
    public const string STATE_TECH = "tech";
    public const string STATE_OPS = "ops";

    public const string USER_ID = "user_id";
    public const string USER_AGE = "user_age";
    public const string USER_LEVEL = "user_level";
    public const string USER_TOTAL_PURCHASES = "user_total_purchases";
    public const string DEVICE_KSDID = "device_ksdid";
    public const string DEVICE_IS_TEST = "device_is_test";
    public const string ATTRIBUTION_NETWORK = "attribution_network";

    readonly Dictionary<string, object?> _properties;
    string? _json;

    internal KSDataState(Dictionary<string, object?> properties) => _properties = properties;

    internal KSDataState(string name, string? variant)
        : this(
            new()
            {
                [PROP_NAME] = name,
                [PROP_VARIANT] = variant,
                [PROP_EXPIRED] = false,
            }
        ) { }

    public event Action<KSDataState>? HasChanged;

    public IReadOnlyDictionary<string, object?> Properties => _properties;
    public string Name => this[PROP_NAME] as string ?? "";
    public string Variant => this[PROP_VARIANT] as string ?? "";
    public string Key => Variant == "" ? Name : Variant;
    public string CaptureKey => CaptureKeyPrefix + Name;

    /// <summary>The capture that last sent the state, or null when it has changed since.</summary>
    public string? Id
    {
        get => this[PROP_ID] as string;
        internal set => (_properties[PROP_ID], _json) = (value, null);
    }

    public bool Expired
    {
        get => this[PROP_EXPIRED] is true;
        set => this[PROP_EXPIRED] = value;
    }

    /// <summary>Setting null changes nothing.</summary>
    public object? this[string key]
    {
        get => _properties.GetValueOrDefault(key);
        set => Set(key, value);
    }

    /// <summary>The attribute as a number, whatever kind of number it was stored or read back as.</summary>
    public double? Number(string key) =>
        this[key] is int or long or float or double ? KSUtils.GetValue(_properties, key, 0.0) : null;

    /// <summary>Sets keys and values, given in turn, as one change.</summary>
    public void Set(params object?[] keyValues) => Set(true, keyValues);

    public void Set(bool postChanges, params object?[] keyValues)
    {
        if (keyValues.Length % 2 != 0)
            throw new ArgumentException("state key values must contain an even number of parameters (key/val pairs)");
        var changed = false;
        foreach (var pair in keyValues.Chunk(2))
        {
            var (key, value) = (Sanitizer.Sanitize((string)pair[0]!), pair[1]);
            if (value is ICollection)
                Log.Warning("data states do not support collections, ignoring " + key);
            else if (value is not null && !IsSame(value, this[key]))
                (_properties[key], changed) = (value, true);
        }
        if (!changed)
            return;
        Id = null;
        if (postChanges)
            HasChanged?.Invoke(this);
    }

    public void SetAll(Dictionary<string, object?> attributes, bool postChanges = true) =>
        Set(postChanges, [.. attributes.SelectMany(pair => new[] { pair.Key, pair.Value })]);

    public override string ToString() => _json ??= Json.Serialize(_properties);

    // A number read back from the file has lost its type, and is no different for that.
    static bool IsSame(object value, object? stored) =>
        value.Equals(stored)
        || (value.GetType() != stored?.GetType() && Json.Serialize(value) == Json.Serialize(stored));
}
