using System.Collections;
using System.Runtime.InteropServices;

namespace Orvantis.Game.App;

/// <summary>Notices a start that never reaches a screen, and shows the player what to report.</summary>
public static class StartupWatchdog
{
    const float DefaultPatienceSeconds = 60;
    const string ReportTitle = "Start-up hang";
    const float Margin = 10;
    const float TextHeight = 54;

    public static IEnumerator Watch()
    {
        // The studio's variables lie in the save folder, which the first frame sets up.
        yield return Wait.NextFrame;
        yield return Wait.Seconds(Derave.Instance.GetValue("boot_detection_time", DefaultPatienceSeconds));
        if (Scene.ActiveName != GameApp.BootScene || !Derave.Instance.GetValue("boot_detection_enabled", true))
            yield break;

        ShowText(Margin, TextAlignment.MiddleLeft, Identity());
        // A player reading a consent text has not been kept waiting by the start.
        if (
            Derave.Instance.GetValue("boot_ignore_gdpr", false)
            && ControlPanelManager.Instance.gdprPopup is { IsDestroyed: false }
        )
        {
            Log.Info("BOOT: Ignoring detection because the GDPR is visible.");
            yield break;
        }
        ShowText(Razidir.safeAreaWidth / 2 + Margin, TextAlignment.MiddleRight, Plea());
        // The report is the only trace that a hung start leaves, so nothing in the listing may stand in its way.
        Log.Guard(() =>
            Log.Warning(
                $"START-UP HANG DETECTED! Objects:\n{string.Join('\n', Stage.RootNodes.SelectMany(root => root.Subtree()).Select(Describe))}"
            )
        );
        SendReport();
    }

    static string Identity() =>
        $"Orvantis {AppInfo.Version}, {AppInfo.Platform} {RuntimeInformation.OSArchitecture} {RuntimeInformation.OSDescription}"
        + $"\nPlayerID: {Archiver.PlayerID()}"
        + (CloudSaveManager.User?.Id is { } label ? $"\nFirebaseID: {label}" : "");

    static string Plea() =>
        OVLocalization.stringForKey(
            "Something has gone wrong, the app can't finish launching.\nI'm an indie dev and I'd love to try to fix whatever happened.\nPlease send me a pic of this screen: %@",
            AppSettings.GetString("supportEmail", OVLocalization.stringForKey("(no support address is set)"))
        );

    static string Describe(Node node) =>
        $"    {node.Name} - {string.Join(", ", node.Components.Select(component => component.GetType().Name))}";

    static void ShowText(float left, TextAlignment alignment, string text) =>
        Razidir
            .AddText((left, Margin, Razidir.safeAreaWidth / 2 - 2 * Margin, TextHeight), null, text, alignment)
            .Font = Font.Load("FiraCode-Light");

    static void SendReport() =>
        Dodozi.Instance.CreateThread(
            new(IssueType.Bug, ReportTitle, ReportTitle),
            new(ReportTitle) { IsReport = true },
            thread =>
            {
                if (thread is not null)
                    ChatViewController.SendDiagnostics(thread);
            }
        );
}
