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

    internal static void DefineActions(KestruneSDK sdk)
    {
        sdk.DefineAction(
            "KS AskAppTrackingPermission",
            [],
            _ => Log.Warning("attempted to trigger tracking auth on unsupported platform")
        );
        sdk.DefineAction(
            "KS UpdateConversionValue",
            new() { ["newConversionValue"] = 0 },
            _ => Log.Warning("attempted to update conversion value on unsupported platform")
        );
    }
}
