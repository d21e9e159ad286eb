/*
 * Plays the opening of a new game through a real window, closes it, restarts and checks that the
 * city was kept. Taps go through a clicker that moves the X pointer, so they take the window's own
 * input path.
 */
using Orvantis.Desktop.Windowing;
using Orvantis.Dev.Packaging;

namespace Orvantis.Desktop.Tests;

[Collection(nameof(VirtualDisplay))]
public sealed class FirstVisitTests
{
    [LinuxFact]
    public void What_a_new_player_builds_with_the_real_mouse_is_there_after_the_window_is_closed()
    {
        using var app = TestApp.AtAgeGate();
        using (var window = new GameWindow())
        {
            app.Clicker = pixel =>
            {
                // X counts rows from the top and the game from the bottom, so on a screen 720 high
                // a tap at y 100 is sent to 620.
                X11.Do($"mousemove {(int)pixel.X} {(int)(Screen.Height - pixel.Y)} click 1");
                Patience.WaitFor(() => Mouse.WentUp, () => window.RunFrame(0.02));
            };
            foreach (var (picker, choice) in new[] { ("Month", "02"), ("Day", "03"), ("Year", "2007") })
                app.Taps(picker, choice);
            app.Taps("I accept", "Continue");
            while (app.ListenToGuide().Game.tutorialStep < TutorialStep.GoBackToOutposts)
                app.FollowGuide();

            // The request is sent before the loop starts, so the loop has a reason to end.
            X11.AskToClose(X11.WaitForWindow(GameWindow.Title, TimeSpan.FromSeconds(5), () => false));
            new GameLoop(window).Run();
        }

        app.RestartAfterCrash(awaySeconds: 5);
        var city = Assert.Single(app.Game.cities);
        Assert.Equal(("Ares", 2), (city.name, city.facilities.Count));
        Assert.Equal("ExamineCityViewController", app.SceneName);
    }
}
