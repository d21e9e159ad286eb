/*
 * Plays whole games through the user interface, from choosing a world to victory and into the
 * world after it. Each test starts a TestApp on a prepared Mars, drives it by button captions,
 * mostly through Play, and then reads the current game or the archive to check what the taps have
 * done. The first test shortens the colony's growth by changing the game directly, while the
 * second lets simulated time do that work and has to clear popups as they come up.
 */
namespace Orvantis.Game.Tests.Screens;

public class WholeGameTests
{
    [Fact]
    public void Taps_lead_from_the_title_screen_through_a_new_game_to_victory_and_on_to_the_next_world()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        ControlPanelManager.Instance.returnToMainMenu();
        app.Advance(3);

        app.TapAtFraction(0.5f, 0.5f);
        app.Advance(3);
        Play(app, "PLAY", "TRAPPIST-1", "Huanca", "NEW GAME", "Faction_3", "Choose Horizon", "Beginner", "Begin Game");
        var huanca = app.Game;
        Assert.Equal(
            (SceneNames.Main, "Huanca", OVGameDifficulty.Beginner),
            (app.SceneName, huanca.planetName, huanca.difficulty)
        );

        // This stands in for the weeks in which a colony grows and earns its culture points.
        Worlds.AddCity(huanca, "Landfall", population: 5_000);
        huanca.cultureBonus = 20;
        app.Advance(4);
        app.ClosePopups();
        Play(app, "CULTURE");
        // A purchase that changes nothing would keep this loop running for good, so each pass must
        // raise independence or fail with the text on screen.
        while (huanca.independence < 0.99)
        {
            var before = huanca.independence;
            app.ClosePopups();
            Play(app, "VICTORY", "yesButton");
            Assert.True(huanca.independence > before, app.VisibleText);
        }

        app.AdvanceUntil(() => app.Shows("Aliens."));
        app.Advance(1);
        app.ClosePopups();
        Play(app, "Begin Damu", "Yes");
        Assert.Null(app.Locate("Back"));
        Play(app, "Faction_0", "Choose the Gaians", "Begin Game");
        app.Restart();

        Assert.Equal(
            (SceneNames.Main, "Damu", OVFaction.Gaians),
            (app.SceneName, app.Game.planetName, app.Game.factionID)
        );
        // The current game is Damu by now, so the won one is fetched from the archive by its id.
        var won = OVArchiver.LoadGame(huanca.gameID)!.game;
        Assert.True(won.hasBeenVictorious && won.isPaused);
        Assert.Null(WorldFacts.LockCaption("Aja"));
    }

    [Fact]
    public void Taps_and_waiting_alone_win_a_world_where_people_thrive_and_go_on_to_the_next()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

        // No random event is dealt to an occupied player, so that none can upset the plan.
        AppScope.Set<IEventHost>(new FakeEventHost { IsPlayerOccupied = true });
        Play(app, "ControlPanelButton", "New Game", "TitleButton", "PLAY", "FICTIONAL", "Lethe");
        // Seeded just before the game is created, so that what PlayRandom deals from here on is
        // the same in each run.
        PlayRandom.Seed(2);
        Play(app, "NEW GAME", "Faction_2", "Choose the UNSA", "Beginner", "Begin Game");
        var lethe = app.Game;
        AnswerPopups();

        // In a ruin with no machines to start up again, the climate stays as it is.
        var ruin = lethe.cities.First(city => city.facilities.Count == 0).name;
        Play(app, HexMenu.Population, ruin, "Examine");
        app.Build("Hab Unit").Advance(3);
        AnswerPopups();
        Play(app, "X");

        for (var visit = 0; app.SceneName == SceneNames.Main; visit++)
        {
            Assert.True(visit < 400, app.VisibleText);
            // With no points to spend, or independence above 0.99, half a day (43,200 seconds)
            // passes. Otherwise VICTORY is tapped if it can be found, and if not, the culture menu
            // is tried so that a later visit may find it.
            if (lethe.culturePointsAvailable() == 0 || lethe.independence > 0.99)
                app.Step(TimeSpan.FromHours(12).TotalSeconds);
            else if (!app.TryTap("VICTORY"))
                app.TryTap(HexMenu.Culture);
            app.Advance(2, frameSeconds: 0.5);
            AnswerPopups();
        }

        app.AdvanceUntil(() => app.Shows("Salvation."));
        Assert.True(lethe.hasBeenVictorious);
        app.Advance(2);
        AnswerPopups();
        Play(app, "Begin Mercury", "Yes", "Faction_0", "Choose the Gaians", "Begin Game");
        Assert.Equal((SceneNames.Main, "Mercury"), (app.SceneName, app.Game.planetName));

        void AnswerPopups()
        {
            for (var taps = 0; taps < 30 && app.Popup is not null; taps++)
            {
                // The chain stops at the first tap that lands, so a question is answered with yes
                // where it can be, and the popup itself is tapped only as a last resort.
                _ =
                    app.TryTap("yesButton")
                    || app.TryTap("noButton")
                    || app.TryTap("(Click to Continue)")
                    || app.TryTap("popupView");
                app.Advance(0.6, frameSeconds: 0.3);
            }
        }
    }

    static void Play(TestApp app, params string[] captions)
    {
        foreach (var caption in captions)
        {
            // Tap and wait alternate because a caption may belong to a screen that the tap before
            // it has yet to bring up.
            app.Tap(caption);
            app.Advance(1.2, frameSeconds: 0.1);
        }
    }
}
