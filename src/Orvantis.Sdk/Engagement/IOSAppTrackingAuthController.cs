namespace Kestrune;

public enum AuthorizationStatus
{
    AuthorizationStatusNotDetermined,
    AuthorizationStatusRestricted,
    AuthorizationStatusDenied,
    AuthorizationStatusAuthorized,
}

/// <summary>Some systems make an app ask before it tracks across other apps. A desktop has no such question.</summary>
public static class IOSAppTrackingAuthController
{
    public static AuthorizationStatus CurrentStatus => AuthorizationStatus.AuthorizationStatusAuthorized;

    /// <summary>Raised when the answer changes, which on a desktop it never does.</summary>
    public static event Action<AuthorizationStatus>? StatusChanged
    {
        add => AppScope.Get<Request>().StatusChanged += value;
        remove => AppScope.Get<Request>().StatusChanged -= value;
    }

    /// <summary>Answered at once, and the same answer every time: tracking is authorised.</summary>
    public static IOnce<AuthorizationStatus> RequestTrackingAuthorization()
    {
        var request = AppScope.Get<Request>();
        if (!request.Answer.Completed)
            request.Answer.Complete(CurrentStatus);
        return request.Answer;
    }

    internal static void DefineActions(KestruneSDK sdk)
    {
        sdk.DefineAction(
            "KS AskAppTrackingPermission",
            [],
            _ => Log.Error("attempted to trigger tracking auth on unsupported platform")
        );
        sdk.DefineAction(
            "KS UpdateConversionValue",
            new() { ["newConversionValue"] = 0 },
            _ => Log.Error("attempted to update conversion value on unsupported platform")
        );
    }

    sealed class Request
    {
        public readonly Once<AuthorizationStatus> Answer = new();
        public Action<AuthorizationStatus>? StatusChanged;
    }
}
