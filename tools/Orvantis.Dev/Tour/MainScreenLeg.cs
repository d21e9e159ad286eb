/*
 * Pictures the main screen's menus and views over a series of games. A Mars game serves research,
 * culture and independence, two short games show what spending a point can bring, and a late game
 * shows missions, cities, satellites and the planet. A further Mars game covers the academy and
 * Phobos, and four other worlds get one picture apiece. The local functions work on whichever game
 * the shared variable app holds.
 */
namespace Orvantis.Dev.Touring;

internal sealed class MainScreenLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        // Reassigned at every later start, because Settle reads this variable and would otherwise
        // act on the game before.
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        Shoot("home");
        app.Tap(HexMenu.Research);
        Shoot("research");
        app.Tap(new FacilityTopic(OVFacilityType.HeatDecrease1CoolingPlant).Name);
        Shoot("research-offer");
        app.Tap(OVLocalization.stringForKey("Research"));
        Shoot("research-running");
        app.Tap(HexMenu.Culture);
        Shoot("culture");
        app.Tap(OVLocalization.stringForKey("VICTORY"));
        Shoot("independence");
        // With points to spare, the popup offers a slider under its story.
        app.Game.cultureBonus = 10;
        // Closes the independence popup shot above, so that the next tap opens it anew with the
        // changed bonus.
        Settle();
        app.Tap(OVLocalization.stringForKey("VICTORY"));
        Shoot("independence-slider");

        // The point that carries Lethe past its breakthrough tells what became of the old colony, and the last point
        // of a simulation is asked about first.
        SpendAPoint("Lethe", 0.3, "fate-of-lethe");
        SpendAPoint("Rodinia", 0.95, "last-simulation-point");

        app = tour.Start(Worlds.LateGame);
        app.Game.orbit.hasBuiltSoletta = true;
        app.Game.StartWorldkiller();
        Settle();
        Shoot("late");
        app.Tap("FastForwardButton");
        Shoot("fast-forward");
        Settle();
        app.Tap("PriorityButton");
        Shoot("missions");
        app.Tap(HexMenu.Population);
        // The city is found by its own name, so the late game needs at least two.
        app.Tap(app.Game.cities[1].name);
        Shoot("cities");
        Settle();
        app.Tap(HexMenu.Satellites);
        app.Tap(OVLocalization.stringForKey(SatelliteInfo.All[(int)OVSatelliteType.Soletta].Name));
        Shoot("orbit");
        Settle();
        app.Back();
        app.Tap("Button_World");
        Shoot("planet");
        app.Tap("Icon_Map");
        Shoot("map");

        app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        app.Game.orbit.hasBuiltAcademy = true;
        app.Tap(HexMenu.Culture);
        Shoot("academy");
        Settle();
        app.Taps(HexMenu.Satellites, "Phobos");
        Shoot("phobos");
        // The button fills its caption with the moon's name, so it is found by the filled text.
        app.Taps(OVLocalization.stringForKey("Examine %@", OVLocalization.stringForKey("Phobos")));
        tour.Shoot("ExamineCityViewController-moon");

        foreach (var world in (string[])["Moon", "Titan", "Io", "Europa"])
        {
            app = tour.Start(() => Worlds.NewGame(world));
            Shoot(world);
        }

        void Shoot(string view) => tour.Shoot($"GameViewController-{view}");

        // Runs 21 frames of 0.1 seconds before closing popups, so that those which appear with a
        // short delay are caught too.
        void Settle()
        {
            app.Advance(2.1, frameSeconds: 0.1);
            app.ClosePopups();
        }

        // Starts a new game just short of the event, with a single point to spend, and confirms
        // the spending. Popups are cleared after the culture menu opens, so that the tap on
        // victory reaches the menu.
        void SpendAPoint(string world, double independence, string view)
        {
            app = tour.Start(() => Worlds.NewGame(world));
            (app.Game.independence, app.Game.cultureBonus) = (independence, 1);
            app.Tap(HexMenu.Culture);
            Settle();
            app.Taps(OVLocalization.stringForKey("VICTORY"), "yesButton");
            Shoot(view);
        }
    }
}
