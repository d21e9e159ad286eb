/*
 * Photographs the choice of a world, the start of a new game, the world generator, the story of
 * the Earths and the victories. Selection, NewGame and Generator run in that order without
 * starting a game of their own: they go on from the one that Walk starts, and NewGame needs the
 * screen that Selection leaves open. Story and each Victory start afresh.
 */
namespace Orvantis.Dev.Touring;

/// <summary>The road into a new world, the story of the historical Earths, and the victory.</summary>
internal sealed class WorldScreensLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        tour.Start(() => Worlds.Terraform(Worlds.MarsWithCity("Ares")));
        // Wins and the kept copy are recorded before the selection screens open, so that those
        // screens have them to show.
        foreach (var faction in tour.App.Game.FactionsOffered())
            Worlds.RecordWin("Mars", faction);
        KeepACopy();
        Selection(tour);
        NewGame(tour);
        Generator(tour);
        Story(tour);
        // The position in the list becomes the faction, so the order pairs them: "Mars" is played
        // by faction 0 and "Cambria" by faction 4.
        foreach (var (faction, world) in ((string[])["Mars", "Huanca", "Titan", "Europa", "Cambria"]).Index())
            Victory(tour, world, (OVFaction)faction);
    }

    /// <summary>A game that was played on two computers at once, kept beside the one that went on.</summary>
    static void KeepACopy()
    {
        // Held here and put back at the end, so the leg goes on with this game whatever making the
        // copy does to CurrentGame.
        var played = CurrentGame.Value;
        var kept = Worlds.NewGame("Mars", OVFaction.Gaians);
        kept.keptFrom = "STUDY-PC";
        kept.SaveGame();
        CurrentGame.Value = played;
    }

    static void Selection(Tour tour)
    {
        // The player's road: the control panel's "New Game" leaves the game for the title screen, whose "PLAY" opens
        // the list of worlds.
        var app = tour.App;
        ControlPanelManager.Instance.returnToMainMenu();
        app.Open<BundleListViewController>();
        tour.Shoot("BundleListViewController");
        // Counts down so that the list of bundle 0 is the one left open, which the taps after the
        // loop rely on.
        for (var bundle = OVWorldBundle.Count - 1; bundle >= 0; bundle--)
        {
            // Set before the screen opens, as the section is passed through this static field and
            // not as an argument to Open.
            OrbitSelectionViewController.selectedSection = (int)bundle;
            app.Open<OrbitSelectionViewController>();
            tour.Shoot($"OrbitSelectionViewController-{bundle}");
            if (bundle is OVWorldBundle.Trappist or OVWorldBundle.Saturn or OVWorldBundle.Terrestrial)
            {
                // Bundle 0 gives its last world, any other its first.
                var world = PurchaseController.PlanetsInBundleAtIndex((int)bundle)[bundle == 0 ? ^1 : 0];
                app.Tap(world);
                app.Advance(1);
                tour.Shoot($"OrbitSelectionViewController-{world}");
            }
        }
        // Needs at least one saved game card in the list that the loop left open.
        app.Tap(Stage.FindAll<SavedGameCard>()[0].Node);
        tour.Shoot("OrbitSelectionViewController-SavedGame");
        app.ClosePopups();
    }

    /// <summary>
    /// Starts from the selection screen with its popups closed, since that is where the start
    /// button is tapped.
    /// </summary>
    static void NewGame(Tour tour)
    {
        var app = tour.App;
        app.Tap("startGameButton");
        tour.Shoot("NewGameFactionSelectionViewController");
        foreach (var faction in app.Game.FactionsOffered())
        {
            app.Tap($"Faction_{(int)faction}");
            tour.Shoot($"NewGameFactionSelectionViewController-{faction}", settleSeconds: 2.2);
        }
        app.Open<NewGameDetailsViewController>();
        tour.Shoot("NewGameDetailsViewController");
    }

    static void Generator(Tour tour)
    {
        var app = tour.App;
        // The invented name is allowed before any screen can show it. Without a TextWatch there is
        // nothing to tell.
        tour.Texts?.Allow("Halcyon");
        var world = WorldGenerator.Generate("Halcyon");
        // Made the current game directly, without tour.Start, so the running app and its log carry
        // on.
        var game = CurrentGame.Value = WorldGenerator.NewGame(world.Record);
        WorldGenerator.Keep(world, game);
        game.hasStarted = true;
        game.SaveGame();

        ScreenController.Open<RandomPlanetViewController>();
        app.Step();
        // One step and no settling time catch the screen while the world is still being built. The
        // next picture waits until the start button is enabled.
        tour.Shoot("RandomPlanetViewController-Building", settleSeconds: 0);
        app.WaitFor(() => Stage.Find("startButton")!.Get<ZKButton>()!.isEnabled);
        tour.Shoot("RandomPlanetViewController");
    }

    static void Story(Tour tour)
    {
        var app = tour.Start(() => Worlds.NewGame("Cambria"));
        app.Open<HistoricalEarthsNarrativeViewController>();
        // Tries the button on each advance until a tap succeeds. The second call only waits for
        // the button to appear again and leaves it untapped, so the picture shows that later
        // moment. Each has its own limit of 200 seconds.
        app.AdvanceUntil(() => app.TryTap("yesButton"), limitSeconds: 200);
        app.AdvanceUntil(() => app.Locate("yesButton") is not null, limitSeconds: 200);
        app.ClosePopups();
        tour.Shoot("HistoricalEarthsNarrativeViewController", settleSeconds: 1.5);
    }

    static void Victory(Tour tour, string world, OVFaction faction)
    {
        var app = tour.Start(() => Worlds.Terraform(Worlds.NewGame(world, faction)));
        Worlds.AddCity(app.Game, "Landing", population: 2_000_000);
        app.Advance(3);
        app.Open<VictoryViewController>();
        foreach (var moment in (string[])["Approach", "Pass", "Descent"])
        {
            // With the 0.1 seconds of settling, the three moments fall about 2.4, 4.8 and 7.2
            // seconds after the screen opens.
            app.Advance(2.3);
            app.ClosePopups();
            tour.Shoot($"VictoryViewController-{world}-{moment}", settleSeconds: 0.1);
        }
        // Nine more seconds and the usual 0.7 put the last picture at about 16.9 seconds.
        app.Advance(9);
        app.ClosePopups();
        tour.Shoot($"VictoryViewController-{world}");
    }
}
