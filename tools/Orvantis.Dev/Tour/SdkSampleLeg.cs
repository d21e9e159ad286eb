using Orvantis.Dev.SdkSample;

namespace Orvantis.Dev.Touring;

internal sealed class SdkSampleLeg : ITourLeg
{
    public bool UsesSampleTexts => true;

    public void Walk(Tour tour)
    {
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        // The sample logs the remote group as an error, so that its log hook shows the line too.
        app.ExpectedErrors.Add("[Remote Group]: ");
        var sample = app.Open<Sample>();
        app.Taps("Set Player Id");
        foreach (var (page, captions) in sample.TappablePages())
        foreach (var caption in captions)
        {
            app.Taps(page, caption);
            app.ClosePopups();
        }
        app.Taps("Inbox", "Deliver a Message", "Deliver a Message", "Mark Read");
        tour.Shoot("Sample");
        app.Taps("Other", "Load Scene Two", "Back to Sample");
    }
}
