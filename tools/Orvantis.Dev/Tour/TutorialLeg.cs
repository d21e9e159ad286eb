/*
 * Follows the guide through a fresh installation, photographing each instruction before obeying
 * it, until the step passes GoodLuck or 29 pictures are taken.
 */
namespace Orvantis.Dev.Touring;

/// <summary>Each instruction of the first game.</summary>
internal sealed class TutorialLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        var app = tour.StartFresh();
        for (var move = 1; move < 30; move++)
        {
            app.ListenToGuide();
            tour.Shoot(FormattableString.Invariant($"Tutorial-{move:00}"));
            if (app.Game.tutorialStep > TutorialStep.GoodLuck)
                return;
            app.FollowGuide();
        }
    }
}
