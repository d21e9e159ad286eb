/*
 * Pictures the privacy page, a rewarded transmission, the age gate and two legal texts, all in one
 * game. What a step opens is closed before the next.
 */
namespace Orvantis.Dev.Touring;

/// <summary>The age gate, the legal texts, the privacy page and a transmission.</summary>
internal sealed class PrivacyLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        ControlPanelManager.Instance.headerTapped();
        app.Advance(1);
        app.Tap(OVLocalization.stringForKey("Privacy"));
        tour.Shoot("ControlPanel-Privacy");
        app.ClosePopups();

        KestruneSDK.Instance.ShowRewardedVideoAd("tour");
        tour.Shoot("Transmission-acquiring");
        // The same transmission four seconds on, once it has been received.
        tour.Shoot("Transmission-received", settleSeconds: 4);
        app.ClosePopups();

        app.Open<AgeGateController>();
        tour.Shoot("AgeGateController");
        app.Tap(Stage.FindAll<CheckBox>()[0].Node);
        // The last dropdown on the stage is opened, and Back below closes its list again.
        app.Tap(Stage.FindAll<Dropdown>()[^1].Node);
        tour.Shoot("AgeGateController-year");
        app.Back();
        foreach (var text in new[] { LegalText.Terms, LegalText.Privacy })
        {
            text.Show();
            tour.Shoot("Legal-" + text.Title.Split(' ')[0]);
            app.ClosePopups();
        }
    }
}
