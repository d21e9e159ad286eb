/*
 * Photographs ships and the reward flare, the views from orbit, photo mode and a set of tool
 * screens. Walk runs three sections in turn, and each starts its own game through the tour, which
 * ends the one before it, so no section depends on what another left behind. Within a section the
 * steps share one game on a fake clock: the code advances time to the wanted moment, closes popups
 * that would cover the view, then shoots.
 */
using Orvantis.Dev.Globes;

namespace Orvantis.Dev.Touring;

/// <summary>Photo mode, the view from orbit, the ships, the reward flare, and the tester's and the film-maker's tools.</summary>
internal sealed class SpaceLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        ShipsAndFlare(tour);
        Photographs(tour);
        Tools(tour);
    }

    static void ShipsAndFlare(Tour tour)
    {
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        var screen = ScreenController.Active<GameViewController>()!;
        screen.shipManager.AddShip(Ships.Shuttle);
        tour.Shoot("GameViewController-passing-ship", settleSeconds: 4.5);
        // The seconds pick the moment in each flight. Shoot adds its own 0.7, so the departing
        // ship is taken at about 8.7 seconds and the arriving one at about 34.7.
        foreach (
            var (view, goingTo, seconds) in ((string, bool, double)[])[("departing", true, 8), ("arriving", false, 34)]
        )
        {
            var ship = IncomingTransmitionShip.Launch(screen, goingTo, () => { }, () => { });
            app.Advance(seconds, frameSeconds: 0.1);
            app.ClosePopups();
            tour.Shoot($"GameViewController-transmission-{view}");
            // Removed here so that the first ship is not still in the scene when the next one, or
            // the flare, is photographed.
            ship.Node.Destroy();
        }
        app.Game.ShowFlare();
        tour.Shoot("GameViewController-flare", settleSeconds: 0.2);
    }

    static void Photographs(Tour tour)
    {
        var app = tour.Start(Worlds.LateGame);
        app.Game.orbit.hasBuiltSoletta = true;
        EnterPhotoMode(app);
        tour.Shoot("GameViewController-photo");
        // Hides the photo controls, so that the overlay added next is pictured without them.
        UIKit.setOpacity(Stage.Find("PhotoModeObj")!, 0);
        PhotoOverlay.AddTo(UIKit.GetCanvas(), app.Game);
        tour.Shoot("GameViewController-photo-overlay");

        // Takes the second city, so the late game must have at least two.
        app.Open<FromOrbitViewController>((FromOrbitViewController.SiteKey, app.Game.cities[1]));
        app.ClosePopups();
        tour.Shoot("FromOrbitViewController", settleSeconds: 0.2);
        app.Advance(9, frameSeconds: 0.1);
        app.ClosePopups();
        app.Tap("Sky");
        tour.Shoot("FromOrbitViewController-morning");

        // Starting again disposes the first game, so app has to be replaced before anything else
        // is tapped.
        app = tour.Start(() => Worlds.NewGame("Tethys"));
        EnterPhotoMode(app);
        Stage.Find("parentSlider")!.Get<Slider>()!.Value = 0.415f;
        Stage.Find("lightSlider")!.Get<Slider>()!.Value = 0.6f;
        tour.Shoot("GameViewController-photo-posed");
    }

    /// <summary>
    /// Expects the main screen to be showing. The world button needs 2.1 seconds to take effect
    /// before the camera icon is tapped, and popups raised meanwhile are closed first.
    /// </summary>
    static void EnterPhotoMode(TestApp app)
    {
        app.Tap("Button_World");
        app.Advance(2.1, frameSeconds: 0.1);
        app.ClosePopups();
        app.Tap("Icon_Camera");
    }

    static void Tools(Tour tour)
    {
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        Visit<PropertyEditorViewController>(0);
        Visit<Utility_ScreenshotRenderer>(0);
        Visit<Trailer_FirstTrailerRemake>(30);
        Visit<ViewController>(2);
        ScreenController.Open<ScreensaverMode>();
        app.Advance(ScreensaverMode.Seconds, frameSeconds: 0.25);
        app.ClosePopups();
        tour.Shoot(nameof(ScreensaverMode));

        // The seconds are the settling time given to Shoot, run in steps of 0.1: the trailer's 30
        // make 300 frames before its picture.
        void Visit<T>(double seconds)
            where T : ScreenController
        {
            app.Open<T>();
            tour.Shoot(typeof(T).Name, seconds);
        }
    }
}
