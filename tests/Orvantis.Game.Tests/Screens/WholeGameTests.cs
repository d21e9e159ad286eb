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
        Play("PLAY", "TRAPPIST-1", "Huanca", "NEW GAME", "Faction_3", "Choose Horizon", "Beginner", "Begin Game");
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
        Play("CULTURE");
        while (huanca.independence < 0.99)
        {
            var before = huanca.independence;
            app.ClosePopups();
            Play("VICTORY", "yesButton");
            Assert.True(huanca.independence > before, app.VisibleText);
        }

        app.AdvanceUntil(() => app.Shows("Aliens."));
        app.Advance(1);
        app.ClosePopups();
        Play("Begin Damu", "Yes");
        Assert.Null(app.Locate("Back"));
        Play("Faction_0", "Choose the Gaians", "Begin Game");
        app.Restart();

        Assert.Equal(
            (SceneNames.Main, "Damu", OVFaction.Gaians),
            (app.SceneName, app.Game.planetName, app.Game.factionID)
        );
        var won = OVArchiver.LoadGame(huanca.gameID)!.game;
        Assert.True(won.hasBeenVictorious && won.isPaused);
        Assert.Null(WorldFacts.LockCaption("Aja"));

        void Play(params string[] captions)
        {
            foreach (var caption in captions)
            {
                app.Tap(caption);
                app.Advance(1.2, frameSeconds: 0.1);
            }
        }
    }
}
