namespace Kestrune;

// What the app may do on the system it runs on. A computer asks for none of these, so each is granted.
public sealed partial class KestruneSDK
{
    /// <summary>Gets the answers to a request, in the order asked.</summary>
    public event Action<List<AndroidPermissionRequestResult>>? OnAndroidPermissionCallback;

    /// <summary>The object through which the system is asked about permissions.</summary>
    public static INativeBridge GetKestruneActivity() => NativeUtils.Bridge;

    public static AndroidPermissionStatusResponse GetAndroidPermissionStatus(string permission) =>
        (AndroidPermissionStatusResponse)GetKestruneActivity().GetPermissionStatus(permission);

    /// <summary>The answers come later, through <see cref="OnAndroidPermissionCallback"/>.</summary>
    public static void RequestAndroidPermissions(IEnumerable<string> permissions) =>
        GetKestruneActivity().RequestPermission([.. permissions]);

    public static bool GetAndroidShouldShowPermissionRationale(string permission) =>
        GetKestruneActivity().ShouldShowRequestPermissionRationale(permission);

    public static void GotoAndroidAppSettings() => GetKestruneActivity().GotoAppSettings();

    /// <param name="jsonMsg">One answer for each permission asked about, as JSON objects joined by bars.</param>
    public void KSAndroidPermissionCallback(string jsonMsg)
    {
        Log.Warning(
            "KestruneSDK, AndroidPermissionCallback - Response received from requesting native permissions: " + jsonMsg
        );
        if (OnAndroidPermissionCallback is not { } handlers)
            return;
        List<AndroidPermissionRequestResult> results = [];
        foreach (var piece in jsonMsg.Split('|'))
        {
            if (AndroidPermissionRequestResult.FromJson(piece) is not { } result)
                return;
            results.Add(result);
        }
        foreach (
            var result in results.Where(result => result.Status == NativeAndroidPermissionStatus.PERMISSION_DENIED)
        )
            result.NeverAskAgain = !GetAndroidShouldShowPermissionRationale(result.Permission);
        handlers(results);
    }
}
