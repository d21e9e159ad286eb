using Orvantis.Dev.SdkSample;

namespace Orvantis.Dev.Touring;

internal sealed class SdkSampleLeg : ITourLeg
{
    public bool UsesSampleTexts => true;

    public void Walk(Tour tour)
    {
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        app.Open<Sample>();
        app.Taps(
            "Set Player Id",
            "Resources",
            "SDK Settings",
            "Internal Deep Link",
            "Inbox",
            "Event Tracking",
            "Purchase"
        );
        tour.Shoot("Sample");
        app.Taps("Other", "Load Scene Two", "Back to Sample");
    }
}
