/*
 * Carries the SDK's calls to the system it runs on, and the answers back. The static methods of
 * NativeUtils look up an INativeBridge in AppScope at the time of the call and fall back to one
 * that has nothing but the interface's default bodies. Device data and alerts cross as JSON, built
 * by the records here. Plain queries are answered at once, while alerts and permission requests
 * are answered later through callbacks on KestruneSDK. The enums give names to the numbers used in
 * permission answers, and AndroidPermissions holds the texts to ask with.
 */
using System.Globalization;
using System.Net;
using System.Reflection;

namespace Kestrune;

/// <summary>What the system says of the app and the device. What it will not say is empty.</summary>
public sealed record AndroidNativeInfo
{
    /// <summary>
    /// The property names of this record are also its JSON keys, through nameof in ToJson and
    /// FromJson. Renaming one changes the format for whoever reads or writes it on the other side.
    /// </summary>
    public string androidId { get; init; } = "";
    public string packageName { get; init; } = "";
    public string versionName { get; init; } = "";
    public string versionCode { get; init; } = "";
    public string osVersionRelease { get; init; } = "";
    public string osVersionNumber { get; init; } = "";
    public string deviceModel { get; init; } = "";
    public string deviceBrand { get; init; } = "";
    public string deviceManufacturer { get; init; } = "";
    public string localeCountry { get; init; } = "";
    public string localeLanguage { get; init; } = "";
    public string deviceFamily { get; init; } = "";
    /// <summary>
    /// False both when the system says no and when nothing was said, since a bool has no empty
    /// state here.
    /// </summary>
    public bool pushNotificationsEnabled { get; init; }

    /// <summary>This computer, as .NET sees it. A desktop has no device id of the kind a phone has.</summary>
    public static AndroidNativeInfo OfThisComputer()
    {
        // The interface culture is used, not the one for number and date formats, so country and
        // language below come from the same source as LanguageHelper.SystemLanguage.
        var culture = CultureInfo.CurrentUICulture;
        // The country is the last part of the culture name, taken when there are at least two
        // parts and the last has two characters: "en-US" gives "US" and "zh-Hant-TW" gives "TW",
        // while "de", "zh-Hans" and "es-419" give empty text. Members not set here, such as
        // androidId and deviceBrand, keep their empty defaults.
        return new()
        {
            packageName = "orvantis",
            versionName = AppInfo.Version,
            versionCode = AppInfo.Build,
            osVersionRelease = AppInfo.SystemDescription,
            osVersionNumber = Environment.OSVersion.Version.ToString(),
            deviceModel = AppInfo.DeviceModel,
            deviceFamily = "desktop",
            localeCountry = culture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "",
            localeLanguage = culture.TwoLetterISOLanguageName,
        };
    }

    /// <summary>
    /// Writes the whole record, empty members included, so a reader finds the same set of keys
    /// whatever the system has told. A member added to the record must be added both here and in
    /// FromJson to survive the round trip.
    /// </summary>
    public string ToJson() =>
        Json.Serialize(
            new Dictionary<string, object?>
            {
                [nameof(androidId)] = androidId,
                [nameof(packageName)] = packageName,
                [nameof(versionName)] = versionName,
                [nameof(versionCode)] = versionCode,
                [nameof(osVersionRelease)] = osVersionRelease,
                [nameof(osVersionNumber)] = osVersionNumber,
                [nameof(deviceModel)] = deviceModel,
                [nameof(deviceBrand)] = deviceBrand,
                [nameof(deviceManufacturer)] = deviceManufacturer,
                [nameof(localeCountry)] = localeCountry,
                [nameof(localeLanguage)] = localeLanguage,
                [nameof(deviceFamily)] = deviceFamily,
                [nameof(pushNotificationsEnabled)] = pushNotificationsEnabled,
            }
        );

    /// <summary>Reads the members by name; a missing one stays empty.</summary>
    public static AndroidNativeInfo FromJson(string? json)
    {
        // Where no object can be had from the text, an empty dictionary stands in, and the result
        // is a record with empty texts rather than null.
        var members = Json.DeserializeObject(json) ?? [];
        // The flag needs a real JSON true; the text "true" or the number 1 is read as false.
        return new()
        {
            androidId = Text(nameof(androidId)),
            packageName = Text(nameof(packageName)),
            versionName = Text(nameof(versionName)),
            versionCode = Text(nameof(versionCode)),
            osVersionRelease = Text(nameof(osVersionRelease)),
            osVersionNumber = Text(nameof(osVersionNumber)),
            deviceModel = Text(nameof(deviceModel)),
            deviceBrand = Text(nameof(deviceBrand)),
            deviceManufacturer = Text(nameof(deviceManufacturer)),
            localeCountry = Text(nameof(localeCountry)),
            localeLanguage = Text(nameof(localeLanguage)),
            deviceFamily = Text(nameof(deviceFamily)),
            pushNotificationsEnabled = members.GetValueOrDefault(nameof(pushNotificationsEnabled)) is true,
        };

        string Text(string name) => KSUtils.TryGetString(members, name);
    }
}

/// <summary>An alert with one button, or with two when the negative label is not empty.</summary>
public sealed record DialogConfig(string title, string message, string pos_btn_label, string neg_btn_label = "")
{
    /// <summary>
    /// Not a constructor parameter, so it takes an object initializer to set it. ToJson sends it
    /// even when empty.
    /// </summary>
    public string neutral_btn_label { get; init; } = "";

    /// <summary>
    /// The keys are the parameter names as they stand, underscores included, so renaming a
    /// parameter alters what the bridge receives.
    /// </summary>
    public string ToJson() =>
        Json.Serialize(
            new Dictionary<string, object?>
            {
                [nameof(title)] = title,
                [nameof(message)] = message,
                [nameof(pos_btn_label)] = pos_btn_label,
                [nameof(neg_btn_label)] = neg_btn_label,
                [nameof(neutral_btn_label)] = neutral_btn_label,
            }
        );
}

/// <summary>
/// The SDK's road to the system it runs on. The native layer answers by calling the SDK's entry points by name
/// (<see cref="KestruneSDK.KSAlertCallback"/>, <see cref="KestruneSDK.KSAndroidPermissionCallback"/> and the rest).
/// Each default is what a computer with no such service answers: a permission it never asks for is granted, an
/// identifier it does not have is empty.
/// </summary>
public interface INativeBridge
{
    /// <summary>
    /// Called as the last step of creating the KestruneSDK instance, after its parts have been
    /// started. It comes before SetAppIsReady, which waits for Initialize.
    /// </summary>
    void SetSdkObjectReady() { }

    /// <summary>
    /// Called at the end of the start-up routine, once IsInitialized is true. It isn't reached when
    /// there is no configuration, because Initialize then returns early.
    /// </summary>
    void SetAppIsReady() { }

    void SetTrackingIsReady() { }

    /// <summary>
    /// The default reads the computer afresh on each call and keeps nothing.
    /// </summary>
    AndroidNativeInfo GetCompleteDeviceInfo() => AndroidNativeInfo.OfThisComputer();

    /// <summary>The advertising id. A computer has none.</summary>
    string GetAdvertisingId() => "";

    /// <summary>
    /// The sense is reversed on the way out: false here makes NativeUtils.GetIsAdTrackingAuthorized
    /// answer true.
    /// </summary>
    bool IsLimitAdTrackingEnabled() => false;

    bool GetPushNotificationEnabled() => false;

    /// <returns>Empty until the system has given the app a push token; a computer never does.</returns>
    string GetMessagingToken() => "";

    string GetAmplitudePluginVersion() => "";

    void SetNotificationsIconResourceName(string resourceName) { }

    void SetNotificationsSoundResourceName(string resourceName) { }

    void SetCustomSoundForPushNotifications(string channelId, string channelName, string resourceName) { }

    /// <returns>The id to cancel it by; 0 when nothing was scheduled.</returns>
    int ScheduleLocalNotification(string title, string message, int delayInSeconds) => 0;

    /// <summary>Takes back the notifications already shown.</summary>
    void ClearAllLocalNotifications() { }

    /// <summary>Takes back the notifications not yet shown.</summary>
    void CancelAllLocalNotifications() { }

    /// <summary>
    /// Takes the id that ScheduleLocalNotification returned.
    /// </summary>
    void CancelLocalNotification(int notifId) { }

    /// <summary>Shows the alert, and later answers through <see cref="KestruneSDK.KSAlertCallback"/>.</summary>
    void ShowAlert(string dialogConfigJson) { }

    /// <summary>
    /// The default throws an ordinary .NET exception, and NativeUtils.ForceNativeException lets it
    /// through to its caller.
    /// </summary>
    void CrashWithOutOfRange() =>
        throw new ArgumentOutOfRangeException(nameof(CrashWithOutOfRange), "A diagnostic failure, asked for.");

    /// <summary>
    /// The number is one of AndroidPermissionStatusResponse, not of NativeAndroidPermissionStatus.
    /// Both use 0 for granted, but -1 means an unsupported platform in the first and a denial in
    /// the second.
    /// </summary>
    int GetPermissionStatus(string permission) => (int)AndroidPermissionStatusResponse.PERMISSION_RESPONSE_GRANTED;

    /// <summary>Asks for the permissions, and later answers through <see cref="KestruneSDK.KSAndroidPermissionCallback"/>.</summary>
    void RequestPermission(string[] permissions) =>
        MainThread.Post(() =>
            KestruneSDK.Instance.KSAndroidPermissionCallback(
                string.Join(
                    '|',
                    permissions.Select(permission =>
                        new AndroidPermissionRequestResult(
                            permission,
                            (int)NativeAndroidPermissionStatus.PERMISSION_GRANTED
                        ).ToJson()
                    )
                )
            )
        );

    bool ShouldShowRequestPermissionRationale(string permission) => false;

    /// <summary>Opens the page where the player changes what the app may do.</summary>
    void GotoAppSettings() { }
}

/// <summary>The static road to the native layer.</summary>
public static class NativeUtils
{
    /// <summary>
    /// Typed as the interface on purpose: default interface bodies can't be called through the
    /// class that inherits them. One shared instance is enough, as it holds no state.
    /// </summary>
    static readonly INativeBridge Absent = new NoBridge();

    /// <summary>
    /// Looked up on each use and not cached, so a bridge put into AppScope later serves the calls
    /// that follow.
    /// </summary>
    public static INativeBridge Bridge => AppScope.Find<INativeBridge>() ?? Absent;

    public static void SdkObjectReady() => Bridge.SetSdkObjectReady();

    public static void AppIsReady() => Bridge.SetAppIsReady();

    public static void TrackingIsReady() => Bridge.SetTrackingIsReady();

    public static string GetCompleteAndroidDeviceInfo() => Bridge.GetCompleteDeviceInfo().ToJson();

    /// <summary>
    /// Escaped without asking, unlike the three getters below, which leave that choice to the
    /// caller.
    /// </summary>
    public static string GetAndroidID() => Escaped(Bridge.GetCompleteDeviceInfo().androidId, true);

    /// <summary>
    /// This getter and the two after it fetch the complete device record to read one member. A
    /// caller that needs several values does better to fetch the record once. An exception from the
    /// bridge isn't caught here.
    /// </summary>
    public static string GetAppVersion(bool escape) => Escaped(Bridge.GetCompleteDeviceInfo().versionName, escape);

    public static string GetAppBuildNumber(bool escape) => Escaped(Bridge.GetCompleteDeviceInfo().versionCode, escape);

    public static string GetBundleId(bool escape) => Escaped(Bridge.GetCompleteDeviceInfo().packageName, escape);

    public static bool GetPushNotificationsEnabled() => Bridge.GetPushNotificationEnabled();

    public static string GetAmplitudePluginVersion() => Bridge.GetAmplitudePluginVersion();

    public static string GetMessagingToken() => Bridge.GetMessagingToken();

    public static string GetGoogleAdvertisingIdSynchronous()
    {
        // A bridge may fail in ways of its own, so whatever it throws is logged and becomes empty
        // text. Running out of memory is let through, being no answer about the id.
        try
        {
            var id = Bridge.GetAdvertisingId();
            // The id goes through KSUtils.Mask before it is logged, and the caller gets it
            // unmasked.
            Log.Info("GetGoogleAdvertisingIdSynchronous Got GAID: " + KSUtils.Mask(id));
            return id;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Could not retrieve GAID: " + e.Message);
            // The caller sees the same empty text for a failure as for a system without an id; the
            // warning in the log tells them apart.
            return "";
        }
    }

    /// <returns>True unless the player has limited ad tracking, or the system would not say.</returns>
    public static bool GetIsAdTrackingAuthorized()
    {
        try
        {
            return !Bridge.IsLimitAdTrackingEnabled();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Could not learn whether ad tracking is limited: " + e.Message);
            // A failure counts as a refusal, so tracking isn't taken as permitted on a guess.
            return false;
        }
    }

    public static void SetCustomNotificationIconResource(string resourceName) =>
        Bridge.SetNotificationsIconResourceName(resourceName);

    public static void SetCustomLocalNotificationSoundResource(string resourceName) =>
        Bridge.SetNotificationsSoundResourceName(resourceName);

    public static void SetCustomPushNotificationSoundResource(
        string channelId,
        string channelName,
        string resourceName
    ) => Bridge.SetCustomSoundForPushNotifications(channelId, channelName, resourceName);

    /// <summary>
    /// Keep the result if the notification may have to be cancelled: CancelLocalNotification needs
    /// it, and 0 means there is nothing to cancel.
    /// </summary>
    public static int ScheduleLocalNotification(string title, string message, int delayInSeconds) =>
        Bridge.ScheduleLocalNotification(title, message, delayInSeconds);

    public static void ClearAllLocalNotifications() => Bridge.ClearAllLocalNotifications();

    public static void CancelAllLocalNotifications() => Bridge.CancelAllLocalNotifications();

    public static void CancelLocalNotification(int notifId) => Bridge.CancelLocalNotification(notifId);

    /// <summary>
    /// Returns before any answer is known. To have handlers run, go through
    /// KestruneSDK.ShowNativeAlert, which stores them before it calls this, so that they are in
    /// place however soon the bridge answers. The default bridge shows nothing and doesn't answer.
    /// </summary>
    public static void ShowNativeAlert(DialogConfig config) => Bridge.ShowAlert(config.ToJson());

    /// <summary>Makes the native layer fail on purpose, to try the reporting of failures.</summary>
    public static void ForceNativeException() => Bridge.CrashWithOutOfRange();

    public static bool IsTestflightBuild() => false;

    public static void RequestReview() { }

    /// <summary>
    /// A fixed answer that doesn't consult the bridge, as with the methods down to
    /// GetLocaleCountry, and escape has no effect. The manufacturer and locale that a bridge
    /// reports are in GetCompleteAndroidDeviceInfo.
    /// </summary>
    public static string GetIosVersion(bool escape) => "";

    public static string GetIosDeviceFamily(bool escape) => "";

    public static string GetDeviceManufacturer(bool escape) => "";

    public static string GetLocaleLang(bool escape) => "";

    public static string GetLocaleCountry(bool escape) => "";

    /// <summary>Whether the named field of the object holds null; false for an object without such a field.</summary>
    public static bool IsFieldNull(object javaObject, string fieldName)
    {
        // Searches instance fields of the object's runtime type, private ones included. Reflection
        // doesn't return private fields declared in a base class, so such a field counts as
        // absent. A null object throws.
        var field = javaObject
            .GetType()
            .GetField(fieldName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The missing field is tested first, so false can mean either no such field or a field
        // with a value.
        return field is not null && field.GetValue(javaObject) is null;
    }

    /// <summary>
    /// UrlEncode writes a space as a plus sign: "1.0 beta" becomes "1.0+beta". Text that is escaped
    /// here mustn't be escaped again, or the plus sign itself would be encoded.
    /// </summary>
    static string Escaped(string text, bool escape) => escape && text != "" ? WebUtility.UrlEncode(text) : text;

    /// <summary>
    /// Has no body because the interface's defaults are the whole behaviour. A new interface member
    /// without a default would stop this from compiling.
    /// </summary>
    sealed class NoBridge : INativeBridge;
}

/// <summary>
/// The numbers travel as RawStatus in the JSON answers, so they are part of the format and mustn't
/// be renumbered.
/// </summary>
public enum NativeAndroidPermissionStatus
{
    PERMISSION_GRANTED = 0,
    PERMISSION_DENIED = -1,
}

public enum AndroidPermissionStatusResponse
{
    PLATFORM_NOT_SUPPORTED = -1,
    PERMISSION_RESPONSE_GRANTED = 0,
    PERMISSION_RESPONSE_PROVIDE_RATIONALE = 1,
    PERMISSION_RESPONSE_CAN_REQUEST = 2,
}

/// <summary>One answer to a permission request.</summary>
public sealed record AndroidPermissionRequestResult(string Permission, int RawStatus)
{
    /// <summary>
    /// Not part of the JSON: ToJson leaves it out, so a result from FromJson has it false until
    /// someone sets it.
    /// </summary>
    public bool NeverAskAgain { get; set; }

    /// <summary>
    /// The cast checks nothing. A raw 5 becomes an enum value without a name, equal to neither
    /// member, so compare with PERMISSION_GRANTED rather than treating all but PERMISSION_DENIED as
    /// granted.
    /// </summary>
    public NativeAndroidPermissionStatus Status => (NativeAndroidPermissionStatus)RawStatus;

    /// <summary>
    /// RequestPermission joins several of these with "|" into one callback text. FromJson needs
    /// both keys, and a whole number that fits an int: without that range test 4294967296 would
    /// wrap to 0 in the cast and read as granted.
    /// </summary>
    public string ToJson() =>
        Json.Serialize(
            new Dictionary<string, object?> { [nameof(Permission)] = Permission, [nameof(RawStatus)] = RawStatus }
        );

    /// <summary>Null for what is not such an answer.</summary>
    public static AndroidPermissionRequestResult? FromJson(string json) =>
        Json.DeserializeObject(json) is { } members
        && members.GetValueOrDefault(nameof(Permission)) is string permission
        && members.GetValueOrDefault(nameof(RawStatus)) is long raw and >= int.MinValue and <= int.MaxValue
            ? new(permission, (int)raw)
            : null;
}

/// <summary>The names of the permissions that an app can ask for.</summary>
public static class AndroidPermissions
{
    /// <summary>
    /// Joined with nameof, so the constant's own name is the end of the permission text: CAMERA is
    /// "android.permission.CAMERA". Renaming a constant changes what is asked for.
    /// </summary>
    const string Prefix = "android.permission.";

    public const string READ_CALENDAR = Prefix + nameof(READ_CALENDAR);
    public const string WRITE_CALENDAR = Prefix + nameof(WRITE_CALENDAR);
    public const string CAMERA = Prefix + nameof(CAMERA);
    public const string READ_CONTACTS = Prefix + nameof(READ_CONTACTS);
    public const string WRITE_CONTACTS = Prefix + nameof(WRITE_CONTACTS);
    public const string GET_ACCOUNTS = Prefix + nameof(GET_ACCOUNTS);
    public const string ACCESS_FINE_LOCATION = Prefix + nameof(ACCESS_FINE_LOCATION);
    public const string ACCESS_COARSE_LOCATION = Prefix + nameof(ACCESS_COARSE_LOCATION);
    public const string RECORD_AUDIO = Prefix + nameof(RECORD_AUDIO);
    public const string READ_PHONE_STATE = Prefix + nameof(READ_PHONE_STATE);
    public const string CALL_PHONE = Prefix + nameof(CALL_PHONE);
    public const string READ_CALL_LOG = Prefix + nameof(READ_CALL_LOG);
    public const string WRITE_CALL_LOG = Prefix + nameof(WRITE_CALL_LOG);
    public const string ADD_VOICEMAIL = Prefix + nameof(ADD_VOICEMAIL);
    public const string USE_SIP = Prefix + nameof(USE_SIP);
    public const string PROCESS_OUTGOING_CALLS = Prefix + nameof(PROCESS_OUTGOING_CALLS);
    public const string BODY_SENSORS = Prefix + nameof(BODY_SENSORS);
    public const string SEND_SMS = Prefix + nameof(SEND_SMS);
    public const string RECEIVE_SMS = Prefix + nameof(RECEIVE_SMS);
    public const string READ_SMS = Prefix + nameof(READ_SMS);
    public const string RECEIVE_WAP_PUSH = Prefix + nameof(RECEIVE_WAP_PUSH);
    public const string RECEIVE_MMS = Prefix + nameof(RECEIVE_MMS);
    public const string READ_EXTERNAL_STORAGE = Prefix + nameof(READ_EXTERNAL_STORAGE);
    public const string WRITE_EXTERNAL_STORAGE = Prefix + nameof(WRITE_EXTERNAL_STORAGE);
}
