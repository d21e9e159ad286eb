using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.App;

/// <summary>Numbered error popups, and popups that hold the screen while work goes on. Both take text keys.</summary>
public static class ErrorManager
{
    public static void ShowErrorPopup(string? summary, int errorCode, Action? dismissAction = null)
    {
        Log.Info($"Showing error popup with error code: {errorCode}");
        string?[] lines =
        [
            summary is null ? null : stringForKey(summary),
            stringForKey("Error code: %@", $"{errorCode}"),
            // Support reads the cloud id off a picture of the popup; a player without one still sees the line.
            stringForKey("FirebaseID: %@", CloudSaveManager.User?.Id ?? ""),
        ];
        Presenter.Show(
            new ErrorPopup(stringForKey("Error"), string.Join('\n', lines.OfType<string>()))
            {
                Image = "Error",
                Closed = dismissAction,
            }
        );
    }

    /// <returns>The popup, which only the caller can close.</returns>
    public static OVPopup ShowLoadingPopup(string title, string summary, string? icon = null)
    {
        var popup = OVPopup.Create(stringForKey(title), stringForKey(summary), icon);
        popup.Node.Name = "LoadingPopup";
        popup.setDismissable(false);
        popup.setTapToDismiss(false);
        popup.show();
        return popup;
    }

    sealed record ErrorPopup(string Title, string Text) : MessagePopup(Title, Text);

    sealed class Layout : IPopupLayout<ErrorPopup>
    {
        public ZKPopupView Build(ErrorPopup request)
        {
            var popup = StandardPopups.Message(request);
            popup.Node.Name = nameof(ErrorPopup);
            popup.setDismissable(false);
            return popup;
        }
    }
}
