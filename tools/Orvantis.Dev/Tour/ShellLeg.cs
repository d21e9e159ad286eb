/*
 * Goes through the pages of the control panel, then returns to the title screen and goes through
 * its menu. Visit opens a page by its caption, shoots it and may leave it again.
 */
namespace Orvantis.Dev.Touring;

/// <summary>The control panel and the title screen.</summary>
internal sealed class ShellLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        var app = tour.Start(() =>
        {
            // A Venus game is saved first, so that the switch page has another game to list beside
            // Mars.
            Worlds.NewGame("Venus").SaveGame(false);
            return Worlds.MarsWithCity("Ares");
        });
        ControlPanelManager.Instance.headerTapped();
        tour.Shoot("ControlPanel-main");
        Visit("Switch Games", "ControlPanel-switch", "Done");
        Visit("Connect", "ControlPanel-connect", "Done");
        Visit("Cloud Save", "ControlPanel-cloud");
        Visit("Settings", "ControlPanel-settings");
        Visit("Language", "ControlPanel-language", "Cancel");

        ControlPanelManager.Instance.returnToMainMenu();
        app.Advance(6);
        tour.Shoot("MainMenu");
        Visit("TitleButton", "MainMenu-menu");
        Visit("ARCHIVES", "MainMenu-archives");
        Visit("2. What is Terraforming?", "MainMenu-article", "Xarchive");
        Visit("CONNECT", "MainMenu-connect");

        // Without a leave caption the page stays open, so the next caption must be in reach from
        // it.
        void Visit(string caption, string picture, string? leave = null)
        {
            app.Taps(caption);
            tour.Shoot(picture);
            if (leave is not null)
                app.Taps(leave);
        }
    }
}
