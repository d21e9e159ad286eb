/*
 * Pictures the work on sites in one prepared colony: a city, its new facilities, an outpost with
 * its mines, and the map for placing a city. Colony builds the world with enough research,
 * facilities and history to fill the screens. The walks run in a fixed order, as WalkBuilding
 * begins on the city screen that WalkCity leaves open. The event log and a popup of governor cards
 * close the leg.
 */
namespace Orvantis.Dev.Touring;

/// <summary>The screens of cities and outposts, the maps on which they are placed, and the event log.</summary>
internal sealed class SitesLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        var app = tour.Start(Colony);
        WalkCity(tour, app);
        WalkBuilding(tour, app);
        WalkOutpost(tour, app);
        WalkPlacement(tour, app);

        app.Open<HistoryViewController>();
        // Opens the entry that Colony wrote with two paragraphs, the longer of its two.
        app.Taps("Dust Season");
        tour.Shoot("HistoryViewController");
        // Three receipts are made by count: types 0, 9 and 18 with the numbers 7, 4 and 1.
        Presenter.Show(
            new GovernorReceiptsPopup([
                .. Enumerable.Range(0, 3).Select(i => new GovernorCardReceipt(new((OVGovernorType)(i * 9)), 7 - 3 * i)),
            ])
        );
        tour.Shoot("GovernorReceipts", 1.5);
    }

    static OVGame Colony()
    {
        var game = Worlds.MarsWithCity("Ares");
        var city = game.cities[0];
        // Everything below tier 3 outside the biomass zone counts as researched, which fills the
        // lists without playing for it.
        game.researchLog =
        [
            .. OVFacility.AllTypes.Where(type =>
                OVFacility.TierForType(type) < 3 && OVFacility.zoneIDForType(type) != OVFacilityZone.Biomass
            ),
        ];
        // Takes entries 2, 8, 14 and so on of the research log, so the city gets a spread of
        // facilities and others stay free to build. WalkCity later taps one by name, so a change
        // to this choice can break that step.
        foreach (var type in game.researchLog.Where((_, index) => index % 6 == 2))
            city.facilities.Add(
                new(city)
                {
                    type = type,
                    level = 3,
                    levelMax = 3,
                }
            );
        city.purchasedFacilities = 4;
        // Named as the game names a route, in the language of the tour.
        city.effects.Add(
            OVLocalization.stringForKey("Trade Route with %@", "Tharsis Landing"),
            (EffectZone.Money, 1.5),
            (EffectZone.Population, 4)
        );
        Worlds.AddCity(game, "Tharsis Landing", 2500);
        Worlds.AddOutpost(game, "Rustwater");
        game.orbit.hasBuiltSurveyor = true;
        game.AddHistoryEntry("First Harvest", "The greenhouses of Ares have fed the whole city for the first time.");
        game.AddHistoryEntry(
            "Dust Season",
            "A storm has closed the airlocks of Ares for a week.\n\nThe solar fields will need sweeping when it lifts."
        );
        return game;
    }

    static void WalkCity(Tour tour, TestApp app)
    {
        // Twelve frames of half a second let popups that follow the opening appear, so they can be
        // closed before the first picture.
        app.OpenCity("Ares").Advance(6, frameSeconds: 0.5);
        app.ClosePopups();
        tour.Shoot("ExamineCityViewController");
        // Emptied, so that the placeholder shows beside the caret; shot while the caret is lit.
        app.Taps("Rename");
        var field = Stage.FindAll<TextField>().First();
        field.Text = "";
        field.Focus();
        tour.Shoot("ExamineCityViewController-rename", settleSeconds: 0.3);
        app.ClosePopups();
        app.Taps("Governor", "Assign");
        tour.Shoot("ExamineCityViewController-assign");
        app.ClosePopups();
        var governor = OVGovernor.GovernorForType(0);
        // The shards come first, then the unlocking that needs them, and only then the assignment
        // to the city. The city is opened again afterwards to show its governor.
        governor.ChangeShards(30);
        governor.Unlock();
        governor.AssignToCity(app.Game.cities[0]);
        app.OpenCity("Ares").Taps("Governor");
        tour.Shoot("ExamineCityViewController-governor");
        app.Taps("Heating Cluster");
        tour.Shoot("ExamineCityViewController-facility");
        app.Taps("Upgrade");
        tour.Shoot("ExamineCityViewController-upgrade");
        // Clears the upgrade popup, so that the building walk can tap the city screen beneath.
        app.ClosePopups();
    }

    static void WalkBuilding(Tour tour, TestApp app)
    {
        app.Taps("Build New Facility");
        tour.Shoot("NewFacilityViewController");
        app.Taps("Pressure");
        tour.Shoot("NewFacilityViewController-types");
        app.Taps("Thermal Dust");
        tour.Shoot("NewFacilityViewController-offer");
        app.Taps("Build Multiple");
        tour.Shoot("NewFacilityViewController-multiple");
        // Places the order and then opens the entry it leaves in the city, which is still being
        // built when shot.
        app.Taps("Build 1", "Under Construction");
        tour.Shoot("ExamineCityViewController-construction");
    }

    static void WalkOutpost(Tour tour, TestApp app)
    {
        app.OpenCity("Rustwater").Taps("Alpha");
        tour.Shoot("ExamineCityViewController-mine");
        app.Taps("Build New Mine");
        tour.Shoot("MinePlacementViewController-surveyor");
        app.Taps("Surveyor");
        // Taps inside the slider at half its width and 0.7 of its height, given as fractions and
        // so independent of the window's size.
        app.TapIn("Slider", 0.5f, 0.7f);
        tour.Shoot("MinePlacementViewController");
        var stick = Stage.Find("Joystick")!.ScreenRect;
        // Presses off the centre and drags beyond the far corner. For a stick from 0 to 100 on
        // both axes, the press lands at 70 and the pointer moves to 150.
        app.Press(stick.Min + stick.Size * 0.7f);
        app.MoveTo(new(stick.Max.X + stick.Width / 2, stick.Max.Y + stick.Height / 2));
        // Holds the stick for 40 frames at 60 a second, about 0.67 seconds, as the map moves only
        // while time passes. It is let go before the picture.
        for (var frame = 0; frame < 40; frame++)
            app.Step(1.0 / 60);
        app.Release();
        tour.Shoot("MinePlacementViewController-joystick");
        app.Taps("Resource");
        tour.Shoot("MinePlacementViewController-resources");
    }

    static void WalkPlacement(Tour tour, TestApp app)
    {
        app.OpenPlacementMap(isCity: true);
        // The point (0.4, 0.4) is only a wish; the tap goes to the spot found near it, where a
        // city may be placed.
        var spot = SiteOrders.SafeSpotNear(new(0.4f, 0.4f), isCity: true);
        app.TapIn("the map", spot.X, spot.Y);
        tour.Shoot("NewCityPlacementViewController-name");
        // Leaves the naming step, so that the map itself can be shot.
        app.Taps("Cancel");
        tour.Shoot("NewCityPlacementViewController");
        app.Taps("Elevation");
        tour.Shoot("NewCityPlacementViewController-elevation");
    }
}
