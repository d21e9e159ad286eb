using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.CloudSave;

/// <summary>The control panel's page for cloud save.</summary>
public static class CloudSavePage
{
    const float Margin = 10;
    const float ButtonHeight = 34;
    const float RowStep = ButtonHeight + Margin;

    /// <param name="page">An empty view for the page to fill.</param>
    public static void Build(ZKPopupView panel, Node page)
    {
        var width = page.Size.X - 2 * Margin;
        if (CloudSaveManager.Service is not { } service)
        {
            var text = stringForKey(
                "Cloud Save is off, because no cloud folder is set. Your games are saved on this computer as usual.\n\nTo share them between computers, set \"cloudFolder\" in %@ to a folder on a synced drive, and start Orvantis again.",
                RichText.Escape(Path.Combine(AppScope.DataFolder, AppSettings.FileName))
            );
            UIKit.addLabel(Margin, 0, width, page.Size.Y, page).Styled(text, size: 12);
            return;
        }

        if (CloudSaveManager.EnabledInLeanplum)
            AddAccountButton(panel, UIKit.addOVButton(page.Size.X / 2 - 150, 0, 300, ButtonHeight, page));

        var half = (width - Margin) / 2;
        var autoSync = UIKit.addOVButton(Margin, RowStep, half, ButtonHeight, page);
        autoSync.Titled(
            AutoSyncCaption(),
            () =>
            {
                CloudSaveManager.autoSyncEnabled = !CloudSaveManager.autoSyncEnabled;
                autoSync.Caption.Text = AutoSyncCaption();
            }
        );

        var status = UIKit.addLabel(Margin, 2 * RowStep - 4, width, 16, page).Styled(LastUploadText(), size: 12);
        UIKit
            .addOVButton(2 * Margin + half, RowStep, half, ButtonHeight, page)
            .Titled(
                stringForKey("Upload Now"),
                () =>
                    CloudSaveManager.Instance.UploadNow(done =>
                        status.Text = done ? LastUploadText() : stringForKey("Last Upload: Failed")
                    )
            );

        var top = 2 * RowStep + 14;
        UIKit
            .addLabel(Margin, top, width, page.Size.Y - top, page)
            .Styled(service.Explanation, size: 9, Color.White.WithAlpha(0.7f));
    }

    static string AutoSyncCaption() =>
        CloudSaveManager.autoSyncEnabled ? stringForKey("Auto Sync: ON") : stringForKey("Auto Sync: OFF");

    // A date further than this from now, either way, is no upload that was made.
    static readonly TimeSpan LastUploadWindow = TimeSpan.FromDays(5 * 365);

    static string LastUploadText() =>
        CloudSaveManager.lastUploadDate is var date && (Clock.UtcNow - date).Duration() < LastUploadWindow
            ? stringForKey("Last Upload: %@", Clock.ToLocal(date).ToLocalizedString(isLong: true))
            : stringForKey("Last Upload: Never");

    static void AddAccountButton(ZKPopupView panel, ZKButton button)
    {
        void ClosePanel()
        {
            if (!panel.IsDestroyed)
                panel.dismissPopupAnimated(true);
        }

        var question = new QuestionPopup(
            stringForKey("Log Out"),
            stringForKey("Are you sure you want to log out?"),
            new(stringForKey("Yes"), CloudSaveManager.Instance.CompleteLogout),
            new(stringForKey("No"))
        )
        {
            Closed = ClosePanel,
        };
        if (CloudSaveManager.User is { IsAnonymous: false })
            button.Titled(stringForKey("Sign Out"), () => Presenter.Show(question));
        else
            button.Titled(
                stringForKey("Sign In"),
                () => CloudSaveManager.Instance.SignInProviderButtonClick(ClosePanel)
            );
    }
}
