using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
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

    // The account as the service last reported it. The service may change it on a thread of its own, so each field
    // has that one writer; the main thread only reads them.
    volatile string? lastUser;
    volatile bool isAnonymous;
    volatile StrongBox<bool>? _signedIn;

    /// <summary>The store answered the check made at start-up. Until it has, nothing goes to the cloud.</summary>
    bool firebaseInitialized;

    // The check at start-up found the store wanting, and the start-up, which waits for it, never ends in this run.
    bool _isStuckAtStart;

    /// <summary>A sign-in is running, or the start-up waits for a store that did not answer its check.</summary>
    bool loginInProcess => Activity == CloudActivity.SigningIn || _isStuckAtStart;

    /// <summary>How the last sign-in to the lasting account ended in this run: null before one and while it runs.</summary>
    bool? facebookAuthState;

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

    bool IsReady => Activity == CloudActivity.Idle && firebaseInitialized && EnabledInLeanplum && User is not null;

    /// <summary>The lasting account's sign-in is to be had. It is the local profile, ready when it can name a folder.</summary>
    static bool facebookInitialized => Service?.CanSignIn == true;

    /// <summary>Null until the service has reported a user or none; then whether one is signed in.</summary>
    bool? firebaseUserSignedIn => _signedIn?.Value;

    /// <summary>Settles the first start's question of an account, or catches up with the cloud on a later one.</summary>
    public void Start()
    {
        if (Service is null)
            return;
        if (Service.MissingDependency is { } missing)
        {
            Log.Warning($"Could not resolve all Firebase dependencies: {missing}");
            (firebaseInitialized, _isStuckAtStart) = (false, true);
            return;
        }
        Service.UserChanged += AuthStateChanged;
        AuthStateChanged();
        firebaseInitialized = true;
        // Switched off, the first start has nothing to ask: the question would otherwise come, late, once it is on.
        if (!EnabledInLeanplum)
        {
            HasPlayed = true;
            return;
        }
        AppScope.Set<ISaveUploader>(this);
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
        _signedIn = new(false);
    }

    /// <summary>Hears of every change of the account that the service reports, and notes who is signed in now.</summary>
    void AuthStateChanged()
    {
        var user = User;
        if (user is not null && user.Id != lastUser)
        {
            Log.Info($"Signed in {user.Id}");
            (lastUser, isAnonymous, _signedIn) = (user.Id, user.IsAnonymous, new(true));
        }
        else if (user is null && lastUser is not null)
        {
            Log.Info($"User {lastUser} signed out");
            (lastUser, isAnonymous, _signedIn) = (null, false, new(false));
        }
        else if (user is null)
            Log.Info("Auth State Did Not Change");
    }

    /// <summary>Writes to the log why cloud save is or is not ready, for a support ticket to show.</summary>
    public void PrintDebugVariables()
    {
        (string Name, object Value)[] state =
        [
            ("loginProcess", loginInProcess),
            ("facebookInitialized", facebookInitialized),
            ("firebaseInitialized", firebaseInitialized),
            ("firebaseUserId", lastUser ?? "NULL"),
            ("firebaseUserSignedIn", firebaseUserSignedIn?.ToString() ?? "NULL"),
            ("uploading", Activity == CloudActivity.Uploading),
            ("lastUser", lastUser ?? "NULL"),
            ("lastUserIsAnon", isAnonymous),
            ("facebookAuthState", facebookAuthState?.ToString() ?? "NULL"),
            ("firebaseLabel", lastUser ?? "NOT SIGNED IN"),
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
        var text = Prefs.GetString(key) is { Length: > 0 } stored ? stored : "0";
        if (text == "0")
            return default;
        try
        {
            return new DateTime(long.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            Log.Studio($"{exception.StackTrace}\n{exception.Message}");
            return default;
        }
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
