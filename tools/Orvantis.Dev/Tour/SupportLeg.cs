/*
 * Walks through the support screens in the order a player would meet them: the FAQ, a ticket that
 * first fails to send, then its answer. One game and one local support desk serve the whole walk,
 * and each step continues from the screen the last one left, so the steps can't be reordered.
 */
namespace Orvantis.Dev.Touring;

/// <summary>The FAQ, a new ticket and its answer, against a support service on this machine.</summary>
internal sealed class SupportLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        using var desk = new SupportDesk();
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        WalkFaq(tour, app);

        app.BeginTicket("My moons are upside down");
        tour.Shoot("DodoziViewController-issue-type");
        app.FillTicket(
            IssueType.Bug,
            "Ada",
            "Since this morning both moons have been the wrong way up. The colonists are being very good about it."
        );
        tour.Shoot("DodoziViewController-ticket");
        app.Taps("AttachImage");
        tour.Shoot("DodoziViewController-picture");
        // The desk is not connected yet, so this first attempt brings up the failure that is
        // photographed next.
        app.Taps("yesButton", "Submit");
        tour.Shoot("DodoziViewController-not-connected");
        app.Back();
        app.Advance(1);

        desk.Connect();
        // Sends the same ticket again, now that the desk is connected. The reply below needs it to
        // have arrived, hence the wait for the confirmation.
        app.Taps("Submit");
        app.WaitToShow(OVLocalization.stringForKey("Sent Diagnostics!"));
        ScreenController.Open<GameViewController>();
        app.Advance(1);
        // In a raw string the \n stays a backslash and an n, so Reply receives those two
        // characters and not a line break.
        desk.Reply(
            1,
            """Thank you, Ada. We have found the fault.\nUntil it is mended, <a href="https://example.org">this page</a> shows how to turn them back."""
        );
        // The answer arrives in its own time, so each try asks for updates again until a popup
        // shows.
        app.WaitFor(() =>
        {
            Dodozi.Instance.UpdateSupport(showPopup: true);
            return app.Popup is not null;
        });
        tour.Shoot("NewSupportMessage");
        app.Taps("Yes");
        tour.Shoot("DodoziViewController-threads");
        app.Taps("Back Button");
        tour.Shoot("DodoziViewController-badge");
        app.Taps("Chat", "New Reply");
        tour.Shoot("ChatViewController");
    }

    static void WalkFaq(Tour tour, TestApp app)
    {
        app.Open<DodoziViewController>();
        tour.Shoot("DodoziViewController");
        app.Taps("Getting Started");
        tour.Shoot("DodoziViewController-category");
        app.Taps("Does time pass while the game is closed?");
        tour.Shoot("DodoziViewController-answer");
        app.Taps("Search");
        app.Type("how do I save");
        tour.Shoot("DodoziViewController-search");
    }
}
