/*
 * Photographs the pages of the statistics screen by tapping their numbered buttons, eight in a
 * late game and one more in a new Gaians game.
 */
using Orvantis.Game.Screens.Stats;

namespace Orvantis.Dev.Touring;

internal sealed class StatsLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        tour.Start(Worlds.LateGame).Open<StatsPageViewController>();
        // The position is the page number, so the order matters: "summary" taps "Page 0" and
        // "money" taps "Page 7".
        string[] pages = ["summary", "temperature", "pressure", "oxygen", "water", "biomass", "population", "money"];
        foreach (var (page, name) in pages.Index())
            Visit(page, name);

        tour.Start(() => Worlds.NewGame("Cretacea", OVFaction.Gaians)).Open<StatsPageViewController>();
        Visit(8, "ishtar");

        void Visit(int page, string name)
        {
            tour.App.ClosePopups();
            tour.App.Taps($"Page {page}");
            tour.App.ClosePopups();
            tour.Shoot("StatsPageViewController-" + name);
        }
    }
}
