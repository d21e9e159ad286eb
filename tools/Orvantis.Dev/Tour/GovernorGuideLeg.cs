/*
 * Follows the guide through a governor's first steps: the welcome, the store, the free card pack
 * and unlocking a card. The steps build on one another in a single game, so their order matters.
 */
namespace Orvantis.Dev.Touring;

/// <summary>The guide's steps on the governors screen, which speak over the card pack and a card.</summary>
internal sealed class GovernorGuideLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        var app = tour.Start(() =>
        {
            var game = Worlds.MarsWithCity("Ares");
            // Set before the game is handed over, so the guide is already at this step when the
            // governors screen opens.
            game.tutorialStep = TutorialStep.GovernorWelcome;
            return game;
        });
        app.Tap(HexMenu.Governors);
        app.ListenToGuide();
        tour.Shoot("GovernorGuide-welcome");
        app.Taps("Get Governors");
        app.Advance(1);
        tour.Shoot("GovernorGuide-store");
        app.Taps("FREE");
        app.Advance(2);
        tour.Shoot("GovernorGuide-pack");
        app.ListenToGuide();
        tour.Shoot("GovernorGuide-unlock");
        app.ClosePopups();
        // Picks a card that can be unlocked but is still at level 0; without one, First throws.
        var card = OVGovernorRoster.Current.roster.First(governor => governor.level == 0 && governor.HasBeenUnlocked());
        card.ShowDetailPopup();
        app.Advance(1);
        app.Taps("Unlock");
        app.Advance(2);
        tour.Shoot("GovernorGuide-use");
    }
}
