namespace Orvantis.Model.Core;

// The invitation to install a newer version.
public sealed partial class OVGame
{
    /// <summary>Invites the player to update if there is a newer version, and pays them that much for accepting.</summary>
    public void CheckForUpdate(double moneyDiff)
    {
        var latest = KSUtils.GetValue(
            OQRemoteResources.Instance.GamePlay,
            "update_appversion_android",
            AppInfo.Version
        );
        if (!IsNewerVersion(latest, AppInfo.Version))
            return;
        Presenter.Show(
            new QuestionPopup(
                OVLocalization.stringForKey("Update Available"),
                OVLocalization.stringForKey(
                    "A new version of Orvantis is available! Update now for bug fixes and new features."
                ),
                new(OVLocalization.stringForKey("Update"), Accept),
                new(OVLocalization.stringForKey("Decline"))
            )
            {
                Image = factionIcon(),
            }
        );

        void Accept()
        {
            var daysSinceInstall = -OVArchiver.firstInstalled().TimeIntervalSinceNow() / TimeSpan.SecondsPerDay;
            AnalyticsController.Instance.LogCustom(
                "PROMOTION: Updated",
                new() { ["Days Since Install"] = WholeNumber(daysSinceInstall) }
            );
            changeMoney(moneyDiff);
            SaveGame(false);
            Links.Open(AppSettings.GetAddress("appPageAddress")?.ToString());
        }
    }

    /// <summary>Compares number by number, a missing one being 0. What is not a version is never newer.</summary>
    internal static bool IsNewerVersion(string candidate, string running)
    {
        static Version? Parse(string text) =>
            Version.TryParse(
                text + string.Concat(Enumerable.Repeat(".0", Math.Max(0, 3 - text.Count('.')))),
                out var version
            )
                ? version
                : null;

        return Parse(candidate) is { } offered && Parse(running) is { } installed && offered > installed;
    }
}
