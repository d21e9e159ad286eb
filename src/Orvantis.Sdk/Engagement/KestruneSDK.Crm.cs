using System.Globalization;

namespace Kestrune;

public sealed partial class KestruneSDK
{
    readonly BinOnce _crmStarted = new();
    Action? _forcedUpdateHandlers;

    /// <summary>Raised when remote values have been delivered, and when a forced update of them has ended.</summary>
    public event Action OnResourcesChanged
    {
        add
        {
            RemoteVariableStore.Instance.Changed += value;
            _forcedUpdateHandlers += value;
        }
        remove
        {
            RemoteVariableStore.Instance.Changed -= value;
            _forcedUpdateHandlers -= value;
        }
    }

    /// <summary>The outcome of the CRM's start, which waits for the data consent.</summary>
    public static IBinOnce LeanplumInitialized => Instance._crmStarted;

    /// <summary>An incomplete one put here before <see cref="Initialize"/> holds the CRM's start back.</summary>
    public IOnce LeanplumStart { get; set; } = Once.PreCompleted(null);

    /// <summary>The marketing-automation service: the one set for the app, or the machine's own.</summary>
    public static ICrm Crm => AppScope.Find<ICrm>() ?? LocalCrm.Instance;

    /// <summary>Registers an action or message with the CRM. One without a name is passed over.</summary>
    public void DefineAction(KSMsgOrAction customMessageOrAction)
    {
        if (customMessageOrAction.ReferenceName is null)
            return;
        Crm.DefineAction(customMessageOrAction);
    }

    public void EnablePush() => _crmStarted.OnTrue(() => Crm.Track("push_showdialog"));

    public void SetPlayerProperty(string propName, string propValue) =>
        SetPlayerProperties(new() { [propName] = propValue });

    public void SetPlayerProperties(Dictionary<string, object?> playerInfo) =>
        _crmStarted.OnTrue(() => Crm.SetUserAttributes(playerInfo));

    internal void DefineAction(string name, KSArgs arguments, Action<Dictionary<string, object?>> callback) =>
        DefineAction(new(name, KSActionKind.Action, arguments, callback));

    void InitializeLeanplum()
    {
        SubscribeToInAppMessages();
        DefineAskForAdsConsent();
        DefineForceUpdateAction();
        Crm.SetAppVersion(KSDeviceInfo.GameVersion);
        ConsentHelper.Data.OnGiven += () => LeanplumStart.OnCompleted(StartCrm);
    }

    void DefineAskForAdsConsent() => DefineAction("KS SetAdsConsent", new() { ["HasConsent"] = false }, SetAdsConsent);

    void DefineForceUpdateAction()
    {
        const string DoNotFill = "DO NOT FILL THIS";
        var forcedUpdate = new KSArgs();
        forcedUpdate.AddActionField("Title", DoNotFill);
        forcedUpdate.AddActionField("Message", DoNotFill);
        forcedUpdate.AddActionField("Action", "");
        DefineAction(
            new(
                "KS Force Content Update",
                KSActionKind.Message | KSActionKind.Action,
                forcedUpdate,
                _ => ForceContentUpdate()
            )
        );
    }

    // Before the start has ended either way, only a successful one lets the update through.
    void ForceContentUpdate()
    {
        if (_crmStarted.Completed)
            Crm.ForceContentUpdate(_forcedUpdateHandlers);
        else
            _crmStarted.OnTrue(() => Crm.ForceContentUpdate(_forcedUpdateHandlers));
    }

    void StartCrm()
    {
        Log.Info("Leanplum will start with userId: " + KSUtils.Mask(UserId));
        UserIdChanged += Crm.SetUserId;
        Crm.Start(
            AppConfig?.CrmAccountFor(IsTestDevice) ?? new("", "", IsDevelopment: true),
            UserId,
            started =>
            {
                if (started)
                    Log.Info("Leanplum has been started");
                else
                    Log.Warning("Leanplum could not be started");
                _crmStarted.Complete(started);
            }
        );
    }

    /// <summary>A switch, a number or the text of either is taken; anything else changes nothing.</summary>
    static void SetAdsConsent(Dictionary<string, object?> arguments)
    {
        if (arguments.TryGetValue("HasConsent", out var value) && ConsentOf(value) is { } hasConsent)
            ConsentHelper.AdTargeting.Value = hasConsent;
        else
            Log.Warning("Failed When Attempting to Set Consent for Ads!");
    }

    static bool? ConsentOf(object? value) =>
        value switch
        {
            null => false,
            bool answer => answer,
            string text when bool.TryParse(text.Trim(), out var answer) => answer,
            string text when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) =>
                number != 0,
            string => null,
            IConvertible number => TryNumber(number),
            _ => null,
        };

    static bool? TryNumber(IConvertible number)
    {
        try
        {
            return number.ToDouble(CultureInfo.InvariantCulture) != 0;
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }
}
