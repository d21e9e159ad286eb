using Orvantis.Dev.Gallery;

namespace Orvantis.Dev.Touring;

/// <summary>Every widget of the view toolkit, then each of its popups over them.</summary>
internal sealed class GalleryLeg : ITourLeg
{
    // Long enough for the tutorial's box to finish typing.
    const double TypingSeconds = 7;

    public bool UsesSampleTexts => true;

    public void Walk(Tour tour)
    {
        tour.Start(() => Worlds.MarsWithCity("Ares"));
        OpenGallery(tour);
        tour.Shoot("Gallery");
        foreach (var (name, open) in PopupGallery.All)
        {
            OpenGallery(tour);
            open();
            tour.Shoot($"Gallery-{name}", TypingSeconds);
        }
    }

    static void OpenGallery(Tour tour)
    {
        ScreenController.Open<WidgetGallery>();
        tour.App.Step();
    }
}
