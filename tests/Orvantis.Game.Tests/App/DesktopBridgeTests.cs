/*
 * Checks the desktop version of the native bridge, which answers platform calls with the game's
 * own popups and reminders. Each test starts an app, puts a DesktopBridge into the scope, and then
 * goes through KestruneSDK as the game would.
 */
namespace Orvantis.Game.Tests.App;

public sealed class DesktopBridgeTests
{
    [Theory]
    [InlineData("Yes", "A")]
    [InlineData("No", "B")]
    public void A_native_alert_is_a_popup_whose_buttons_answer_it(string tap, string expected)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        AppScope.Set<INativeBridge>(new DesktopBridge());
        List<string> ran = [];
        KestruneSDK.Instance.ShowNativeAlert(
            "Relay",
            "Accept the signal?",
            "Yes",
            "No",
            () => ran.Add("A"),
            () => ran.Add("B")
        );
        app.Advance(1);

        app.Tap(tap);

        // Comparing the whole list proves that the tapped button's action ran once and the other's
        // not at all.
        Assert.Equal([expected], ran);
    }

    [Fact]
    public void Reminders_carry_the_chosen_icon_and_the_settings_page_says_where_the_settings_are()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        AppScope.Set<INativeBridge>(new DesktopBridge());
        var sdk = KestruneSDK.Instance;
        // The icon is chosen before scheduling, since the reminder carries the one set at that
        // time.
        KestruneSDK.SetCustomNotificationIcon("Icon_Dome");
        var id = sdk.ScheduleLocalNotification("Dome sealed", "Ares can breathe", 30, "chime", 2, "domes", "Ares");

        // The SDK returns a bare id, while the service keeps the reminder under that id with a
        // prefix.
        var reminder = app.Scope.Services.Reminders["Kestrune_" + id];
        Assert.Equal(("Dome sealed", "Icon_Dome"), (reminder.Title, reminder.Icon));
        sdk.CancelLocalNotification(id);
        Assert.DoesNotContain("Kestrune_" + id, app.Scope.Services.Reminders.Keys);
        Assert.True(KSDeviceInfo.NotificationsEnabled);

        KestruneSDK.GotoAndroidAppSettings();
        app.Advance(1);
        // The desktop answers the request for a settings page by naming the settings file on
        // screen.
        Assert.True(app.Shows(AppSettings.FileName), app.VisibleText);
    }
}
