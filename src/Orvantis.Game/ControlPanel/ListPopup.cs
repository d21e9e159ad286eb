namespace Orvantis.Game.ControlPanel;

/// <summary>A popup that holds a list and one button to close it.</summary>
internal static class ListPopup
{
    const float TitleHeight = 34;
    const float FooterHeight = 48;

    /// <returns>The view for the list to fill.</returns>
    public static Node Show(string title, float width, float height, string closeCaption)
    {
        width = Math.Min(width, OVConstants.ScreenWidth("SafeArea") - 20);
        height = Math.Min(height, OVConstants.ScreenHeight("SafeArea") - 20);
        var popup = OVPopup.Create(title, "", size: new(width, height));
        popup.setTapToDismiss(false);
        popup.summaryLabel.Node.Active = popup.imageView.Node.Active = false;
        UIKit
            .addOVButton(width / 2 - 75, height - 40, 150, 30, popup.popupView)
            .Titled(closeCaption, popup.dismissPopup);
        popup.show();
        return UIKit.addView(8, TitleHeight, width - 16, height - TitleHeight - FooterHeight, popup.popupView, "List");
    }
}
