/*
 * Finds the wordiest event popup of each kind and shoots it. Events are first provoked in a new
 * world for every pair of faction and name, and their popups gathered; a fresh game then shows the
 * picks.
 */
namespace Orvantis.Dev.Touring;

/// <summary>The longest text that each size of event popup is seen to hold.</summary>
internal sealed class RandomEventsLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        var dealt = new List<EventPopup>();
        foreach (
            var faction in (OVFaction[])
                [OVFaction.Gaians, OVFaction.Sons, OVFaction.UNSA, OVFaction.Horizon, OVFaction.FFI]
        )
        foreach (var name in OVZuva.EventNames)
        {
            var game = EventWorld.Create(faction: faction);
            if (EventWorld.Provoke(name, tries: 200))
                dealt.AddRange(game.zuva.currentPopups.OfType<EventPopup>());
            app.ClosePopups();
        }

        app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        foreach (var kind in dealt.GroupBy(popup => popup.Kind))
        {
            // With texts of 120, 340 and 200 characters in a kind, the one with 340 is shown.
            Presenter.Show(kind.MaxBy(popup => popup.Text.Length)!);
            tour.Shoot($"RandomEvent-{kind.Key}");
            app.ClosePopups();
        }
    }
}
