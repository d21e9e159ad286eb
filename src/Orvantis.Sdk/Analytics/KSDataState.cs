/*
 * Holds one state as a dictionary in which its name, variant, expiry and capture id lie beside the
 * attributes, so that all of them are serialized together. Changes go through Set, which compares
 * each value with the stored one; a real change clears the id and the cached text, then raises
 * HasChanged. Whoever sends the state assigns Id, and a null Id means that it must be sent again.
 * ToString builds the JSON when first asked and keeps it until the next change.
 */
using System.Collections;

namespace Kestrune;

/// <summary>A named set of attributes that describes the events around it, and is sent only when it has changed.</summary>
public sealed class KSDataState
{
    /// <summary>
    /// These keys share the dictionary with the attributes, so an attribute of the same name would
    /// overwrite the state's own data.
    /// </summary>
    public const string PROP_NAME = "state_name";
    public const string PROP_VARIANT = "state_variant";
    public const string PROP_EXPIRED = "state_expired";
    public const string PROP_ID = "state_id";
    public const string CaptureKeyPrefix = "state_id_";

    /// <summary>
    /// Each of these but "ops" is also the prefix of a group of attribute keys below, as "user" is
    /// of "user_level".
    /// </summary>
    public const string STATE_USER = "user";
    public const string STATE_DEVICE = "device";
    public const string STATE_GAME = "game";
    public const string STATE_ATTRIBUTION = "attribution";
    public const string STATE_TECH = "tech";
    public const string STATE_OPS = "ops";
    public const string STATE_TEST = "test";

    /// <summary>
    /// The values from here on are keys in the serialized text. If one is changed, a state read
    /// back from text already written still has the attribute under the former key. Being
    /// constants, they are also copied into assemblies that use them, which must then be rebuilt.
    /// </summary>
    public const string GAME_USERAGENT_NAME = "game_useragent_name";
    public const string GAME_USERAGENT_VERSION = "game_useragent_version";
    public const string GAME_USERAGENT_HASH = "game_useragent_hash";
    public const string GAME_VERSION_NAME = "game_version_name";
    public const string GAME_VERSION_CODE = "game_version_code";
    public const string GAME_PACKAGE = "game_package";
    public const string GAME_ENVIRONMENT = "game_environment";
    public const string GAME_IS_TESTFLIGHT = "game_is_testflight";
    public const string GAME_INSTALL_MODE = "game_install_mode";
    public const string GAME_SOURCE_STORE = "game_source_store";
    public const string GAME_NAME = "game_name";
    public const string GAME_ID_SYSTEM = "game_id_system";
    public const string GAME_ID = "game_id";
    public const string GAME_ID_ABBR = "game_id_abbr";
    public const string GAME_ENGINE = "game_engine";
    public const string GAME_ENGINE_VERSION = "game_engine_version";
    public const string GAME_BUILD_ID = "game_build_id";
    public const string GAME_INSTALL_ID = "game_install_id";
    public const string GAME_INSTALL_DATE = "game_install_date";
    public const string GAME_INSTALL_TIMESTAMP = "game_install_timestamp";
    public const string GAME_INSTALL_AGE = "game_install_age";
    public const string GAME_CONSENT_ADS = "game_consent_ads";
    public const string GAME_CONSENT_AGE = "game_consent_age";
    public const string GAME_VERSION_HELPSHIFT = "game_version_helpshift";
    public const string GAME_VERSION_ADJUST = "game_version_adjust";
    public const string GAME_VERSION_LEANPLUM = "game_version_leanplum";
    public const string GAME_VERSION_IRONSOURCE = "game_version_ironsource";
    public const string GAME_VERSION_AMPLITUDE = "game_version_amplitude";

    public const string DEVICE_LANGUAGE = "device_language";
    public const string DEVICE_LOCALE = "device_locale";
    public const string DEVICE_COUNTRY = "device_country";
    public const string DEVICE_PLATFORM_NAME = "device_platform_name";
    public const string DEVICE_PLATFORM_VERSION = "device_platform_version";
    public const string DEVICE_MODEL = "device_model";
    public const string DEVICE_KSDID = "device_ksdid";
    public const string DEVICE_IS_TEST = "device_is_test";
    public const string DEVICE_MAKE = "device_make";
    public const string DEVICE_FAMILY = "device_family";
    public const string DEVICE_IDFA = "device_idfa";
    public const string DEVICE_IDFV = "device_idfv";
    public const string DEVICE_GAID = "device_gaid";
    public const string DEVICE_AID = "device_aid";
    public const string DEVICE_ASHWID = "device_ashwid";
    public const string DEVICE_WAID = "device_waid";
    public const string DEVICE_NOTIFICATIONS_ENABLED = "device_notifications_enabled";
    public const string DEVICE_PUSH_TOKEN = "device_push_token";
    public const string DEVICE_ID_INSTALL = "device_id_install";
    public const string DEVICE_ID_PRIMARY = "device_id_primary";
    public const string DEVICE_ID_SECONDARY = "device_id_secondary";
    public const string DEVICE_ID_NONMOBILE = "device_id_nonmobile";
    public const string DEVICE_ID_ADJUST = "device_id_adjust";
    public const string DEVICE_APP_TRACKING_AUTH_STATUS = "device_app_tracking_auth_status";

    public const string USER_ID = "user_id";
    public const string USER_ID_LEANPLUM = "user_id_leanplum";
    public const string USER_ID_GAMECENTER = "user_id_gamecenter";
    public const string USER_ID_GOOGLEPLAY = "user_id_googleplay";
    public const string USER_ID_FACEBOOK = "user_id_facebook";
    public const string USER_NAME_FIRST = "user_name_first";
    public const string USER_NAME_LAST = "user_name_last";
    public const string USER_NAME_INGAME = "user_name_ingame";
    public const string USER_EMAIL = "user_email";
    public const string USER_DOB = "user_dob";
    public const string USER_AGE = "user_age";
    public const string USER_GENDER = "user_gender";
    public const string USER_COUNTRY = "user_country";
    public const string USER_CITY = "user_city";
    public const string USER_LANGUAGE_CODE = "user_language_code";
    public const string USER_ADS_CONSENT = "user_ads_consent";
    public const string USER_LEVEL = "user_level";
    public const string USER_TOTAL_SPEND = "user_total_spend";
    public const string USER_TOTAL_PURCHASES = "user_total_purchases";
    public const string USER_HIGHEST_SPEND = "user_highest_spend";

    public const string TEST_ID = "test_id";
    public const string TEST_NAME = "test_name";
    public const string TEST_VARIANT = "test_variant";

    public const string ATTRIBUTION_ADID = "attribution_adid";
    public const string ATTRIBUTION_NETWORK = "attribution_network";
    public const string ATTRIBUTION_AD_GROUP = "attribution_ad_group";
    public const string ATTRIBUTION_CAMPAIGN = "attribution_campaign";
    public const string ATTRIBUTION_CREATIVE = "attribution_creative";
    public const string ATTRIBUTION_CLICK_LABEL = "attribution_click_label";
    public const string ATTRIBUTION_TRACKER_NAME = "attribution_tracker_name";
    public const string ATTRIBUTION_TRACKER_TOKEN = "attribution_tracker_token";

    public const string TECH_KS_RESPONSE_TIME = "tech_ks_response_time";
    public const string TECH_MEMORY_USED = "tech_memory_used";
    public const string TECH_MAX_RAM = "tech_max_ram";
    public const string TECH_MAX_VIDEO = "tech_max_video";
    public const string TECH_DISK_USED = "tech_disk_used";
    public const string TECH_FPS_AVERAGE = "tech_fps_average";
    public const string TECH_FPS_TARGET = "tech_fps_target";

    /// <summary>
    /// Written only by Set and the Id setter once constructed; a write elsewhere would leave _json
    /// out of date.
    /// </summary>
    readonly Dictionary<string, object?> _properties;
    /// <summary>
    /// The serialized form of _properties, or null when it must be built anew.
    /// </summary>
    string? _json;

    /// <summary>
    /// Keeps the given dictionary itself, not a copy, so the caller must not change it afterwards.
    /// </summary>
    internal KSDataState(Dictionary<string, object?> properties) => _properties = properties;

    /// <summary>
    /// No id is entered, so a new state counts as unsent. A null variant is stored as null and read
    /// through Variant as "".
    /// </summary>
    internal KSDataState(string name, string? variant)
        : this(
            new()
            {
                [PROP_NAME] = name,
                [PROP_VARIANT] = variant,
                [PROP_EXPIRED] = false,
            }
        ) { }

    /// <param name="handler">Hears of each change.</param>
    internal KSDataState(string name, string? variant, Action<KSDataState> handler)
        : this(name, variant) => HasChanged += handler;

    /// <summary>A state as it was written, whose text is already known.</summary>
    internal KSDataState(string json, Dictionary<string, object?> properties, Action<KSDataState> handler)
        : this(properties)
    {
        // Must be the text of these same properties, since ToString returns it unchecked until
        // something changes.
        _json = json;
        HasChanged += handler;
    }

    /// <summary>
    /// Raised at most once for each call of Set, after all its values are stored. Assigning Id does
    /// not raise it.
    /// </summary>
    public event Action<KSDataState>? HasChanged;

    /// <summary>
    /// A live view: later changes show through it.
    /// </summary>
    public IReadOnlyDictionary<string, object?> Properties => _properties;
    public string Name => this[PROP_NAME] as string ?? "";
    public string Variant => this[PROP_VARIANT] as string ?? "";
    /// <summary>
    /// States of one name are told apart by their variant. With name "test" and variant "blue" the
    /// key is "blue", whereas CaptureKey stays "state_id_test" for all variants.
    /// </summary>
    public string Key => Variant == "" ? Name : Variant;
    public string CaptureKey => CaptureKeyPrefix + Name;

    /// <summary>The capture that last sent the state, or null when it has changed since.</summary>
    public string? Id
    {
        get => this[PROP_ID] as string;
        // Writes to the dictionary directly. Through the indexer, Set would take the new id for a
        // change and clear it again, and null would be ignored. The text is dropped because it
        // contains the id.
        internal set => (_properties[PROP_ID], _json) = (value, null);
    }

    public bool Expired
    {
        get => this[PROP_EXPIRED] is true;
        // Goes through Set, so expiring a state clears its id and raises HasChanged like any other
        // change.
        set => this[PROP_EXPIRED] = value;
    }

    /// <summary>Setting null changes nothing.</summary>
    public object? this[string key]
    {
        // Looks the key up as given, whereas Set stores it sanitized. A missing attribute gives
        // null.
        get => _properties.GetValueOrDefault(key);
        set => Set(key, value);
    }

    /// <summary>The attribute as a number, whatever kind of number it was stored or read back as.</summary>
    public double? Number(string key) =>
        this[key] is int or long or float or double ? KSUtils.GetValue(_properties, key, 0.0) : null;

    /// <summary>Sets keys and values, given in turn, as one change.</summary>
    public void Set(params object?[] keyValues) => Set(true, keyValues);

    /// <summary>
    /// Without postChanges the id and the text are still cleared, and only the event is left out. A
    /// key is a string, so a call that starts with one cannot be taken for this overload.
    /// </summary>
    public void Set(bool postChanges, params object?[] keyValues)
    {
        // Checked before the loop, so an odd count leaves the state untouched.
        if (keyValues.Length % 2 != 0)
            throw new ArgumentException("state key values must contain an even number of parameters (key/val pairs)");
        var changed = false;
        // Null values and collections are passed over, and the other pairs of the call still
        // count. If a key comes twice, the later value stays.
        foreach (var pair in keyValues.Chunk(2))
        {
            var (key, value) = (Sanitizer.Sanitize((string)pair[0]!), pair[1]);
            if (value is ICollection)
                Log.Warning("data states do not support collections, ignoring " + key);
            else if (value is not null && !IsSame(value, this[key]))
                (_properties[key], changed) = (value, true);
        }
        // Setting an equal value is no change, which spares a resend. The int 5 against a stored
        // long 5 is equal too: the types differ, but both serialize as 5.
        if (!changed)
            return;
        // Comes before the event, so that handlers already see the state as unsent and get its new
        // text.
        Id = null;
        if (postChanges)
            HasChanged?.Invoke(this);
    }

    /// <summary>
    /// Flattens the pairs into one call, so that handlers hear once for the whole dictionary, not
    /// once for each key.
    /// </summary>
    public void SetAll(Dictionary<string, object?> attributes, bool postChanges = true) =>
        Set(postChanges, [.. attributes.SelectMany(pair => new[] { pair.Key, pair.Value })]);

    public override string ToString() => _json ??= Json.Serialize(_properties);

    // A number read back from the file has lost its type, and is no different for that.
    static bool IsSame(object value, object? stored) =>
        value.Equals(stored)
        || (value.GetType() != stored?.GetType() && Json.Serialize(value) == Json.Serialize(stored));
}
