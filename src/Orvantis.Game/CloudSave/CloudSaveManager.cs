using System.Collections;
using System.Globalization;
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.CloudSave;

public enum CloudActivity
{
    Idle,
    SigningIn,
    Uploading,
    Resyncing,
}

/// <summary>Mirrors the saves to the cloud service and merges what other devices have put there, one operation at a time.</summary>
public sealed partial class CloudSaveManager : ISaveUploader
{
    const double TimeoutSeconds = 120;
    const string HasPlayedKey = "HasPlayed";

    SyncWindow? _window;

    /// <summary>The resyncs and the uploads of this run that have ended, for the log to tell one from the next.</summary>
    static int resyncCount,
        uploadCount;

    // The account as the last change of sign-in left it, which the state line reports beside the service's own.
    string? _lastUser;
    bool _isAnonymous;

    public static CloudSaveManager Instance => AppScope.Get<CloudSaveManager>();

    public static bool EnabledInLeanplum => Setting("cloud_save_enabled", true);

    /// <summary>Null when there is nowhere to keep cloud saves.</summary>
    public static ICloudService? Service => AppScope.Find<ICloudService>();

    public static CloudUser? User => Service?.User;

    /// <summary>The cloud id that the player is shown.</summary>
    public static string firebaseLabel => User?.Id ?? OVLocalization.stringForKey("NOT SIGNED IN");

    public static bool autoSyncEnabled
    {
        get => OVArchiver.LoadBool(AutoSyncEnabledKey);
        set => OVArchiver.Save(value, AutoSyncEnabledKey);
    }

    /// <summary>In UTC; the least date when there has been none.</summary>
    public static DateTime lastUploadDate
    {
        get => StoredDate(CloudSaveUploadTimeKey);
        private set
        {
            Prefs.SetString(CloudSaveUploadTimeKey, Ticks(value));
            Log.Info($"Setting last upload date to: {LocalTime(value)}");
        }
    }

    public CloudActivity Activity { get; private set; }

    /// <summary>The stamp of the cloud copy that this device last took over or wrote.</summary>
    static DateTime lastResyncDate
    {
        get => StoredDate(CloudSaveResyncTimeKey);
        set
        {
            Prefs.SetString(CloudSaveResyncTimeKey, Ticks(value));
            Log.Info($"Setting last resync date to: {LocalTime(value)}");
        }
    }

    static bool HasPlayed
    {
        get => Prefs.GetInt(HasPlayedKey) != 0;
        set => Prefs.SetInt(HasPlayedKey, value ? 1 : 0);
    }

    bool IsReady => Activity == CloudActivity.Idle && EnabledInLeanplum && User is not null;

    /// <summary>Settles the first start's question of an account, or catches up with the cloud on a later one.</summary>
    public void Start()
    {
        if (Service is null)
            return;
        // Switched off, the first start has nothing to ask: the question would otherwise come, late, once it is on.
        if (!EnabledInLeanplum)
        {
            HasPlayed = true;
            return;
        }
        AppScope.Set<ISaveUploader>(this);
        AuthStateChanged();
        var attended = EndAbsence();
        if (!HasPlayed)
            Run(CloudActivity.SigningIn, FirstStart());
        else if (User is { IsAnonymous: false })
            ResyncSaveDataWithCloud(attended);
    }

    public void CompleteLogout()
    {
        Service?.SignOut();
        lastResyncDate = default;
        AuthStateChanged();
    }

    /// <summary>Notes who is signed in now, after anything that may have changed it.</summary>
    void AuthStateChanged()
    {
        var user = User;
        if (user is not null && user.Id != _lastUser)
        {
            Log.Info($"Signed in {user.Id}");
            (_lastUser, _isAnonymous) = (user.Id, user.IsAnonymous);
        }
        else if (user is null && _lastUser is not null)
        {
            Log.Info($"User {_lastUser} signed out");
            (_lastUser, _isAnonymous) = (null, false);
        }
        else
            Log.Info("Auth State Did Not Change");
    }

    /// <summary>Writes to the log why cloud save is or is not ready, for a support ticket to show.</summary>
    public void PrintDebugVariables()
    {
        // The sign-in and the store are one service here, so the two "initialized" flags both say that there is one.
        var hasService = Service is not null;
        (string Name, object Value)[] state =
        [
            ("loginProcess", Activity == CloudActivity.SigningIn),
            ("facebookInitialized", hasService),
            ("firebaseInitialized", hasService),
            ("firebaseUserId", User?.Id ?? "NULL"),
            ("firebaseUserSignedIn", hasService ? User is not null : "NULL"),
            ("uploading", Activity == CloudActivity.Uploading),
            ("lastUser", _lastUser ?? "NULL"),
            ("lastUserIsAnon", _isAnonymous),
            ("facebookAuthState", hasService ? User is { IsAnonymous: false } : "NULL"),
            ("firebaseLabel", User?.Id ?? "NULL"),
            ("gameSyncRunning", Activity == CloudActivity.Resyncing),
            ("enabledInLeanplum", EnabledInLeanplum),
            ("liveLeanplumCloudSettingEnabled", Setting("cloud_save_enabled", false)),
            ("UserIsAnon", User is { } user ? user.IsAnonymous : "NULL"),
        ];
        Log.Info(
            "Cloud save state: "
                + string.Join(
                    ' ',
                    state.Select(pair => string.Create(CultureInfo.InvariantCulture, $"[{pair.Name} {pair.Value}]"))
                )
        );
    }

    static T Setting<T>(string key, T fallback) =>
        KSUtils.GetValue(OQRemoteResources.Instance.CloudSave, key, fallback);

    /// <summary>Keeps the size of the last packed upload, in MiB, or -1 when the local data would not pack.</summary>
    public static void SaveUploadSize(float size) =>
        Prefs.SetString(
            OVConstants.LastCloudUploadSizeKey,
            size < 0 ? "Corrupted Local Data" : size.ToString("N4", CultureInfo.InvariantCulture)
        );

    static string Ticks(DateTime date) => date.Ticks.ToString(CultureInfo.InvariantCulture);

    static string LocalTime(DateTime utc) =>
        (utc == default ? utc : utc.ToLocalTime()).ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored date; one that does not read is taken for none, which at worst fetches a copy again.</summary>
    static DateTime StoredDate(string key)
    {
        var text = Prefs.GetString(key);
        if (ParseTicks(text) is { } date)
            return date;
        if (!string.IsNullOrEmpty(text) && text != "0")
            Log.Warning($"The stored date {key} of \"{text}\" does not read, so none is taken.");
        return default;
    }

    static DateTime? ParseTicks(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var ticks)
        && ticks >= 0
        && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    static Wait Answer(Task request) => Wait.Until(() => request.IsCompleted, TimeoutSeconds);

    static bool Succeeded(Task request, string failure)
    {
        if (!request.IsCompletedSuccessfully)
            Log.Warning($"{failure}: {request.Exception?.GetBaseException().Message ?? "no answer in time"}");
        return request.IsCompletedSuccessfully;
    }

    /// <summary>The operation is over when its routine is, however that ends.</summary>
    void Run(CloudActivity activity, IEnumerator operation, Action? ended = null)
    {
        Activity = activity;
        Routine.Start(Steps());

        IEnumerator Steps()
        {
            // The app may still be starting, or in the middle of a tick.
            yield return Wait.NextFrame;
            yield return Routine.Start(operation);
            Activity = CloudActivity.Idle;
            _window?.Close();
            _window = null;
            ended?.Invoke();
        }
    }

    /// <summary>Keeps a question on screen until it is answered, even through a change of screen.</summary>
    static IEnumerator Ask(Func<Action<int>, QuestionPopup> question, Action<int> answered)
    {
        int? answer = null;
        while (answer is null)
        {
            var closed = false;
            Presenter.Show(
                question(choice => answer = choice) with
                {
                    Dismissable = false,
                    Closed = () => closed = true,
                }
            );
            yield return Wait.Until(() => closed);
        }
        answered(answer.Value);
    }
}
