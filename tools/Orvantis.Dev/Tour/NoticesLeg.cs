/*
 * Shows the popups that come without the player asking for a screen, then plays cloud save from
 * both sides. The first part opens notices one by one in a single game. The second signs in to a
 * temporary folder that acts as the cloud and uploads, then starts another game and signs in to
 * the same folder, which now holds data, so that the game asks what to do with it.
 */
using Orvantis.Desktop.Services;

namespace Orvantis.Dev.Touring;

/// <summary>What the game says of its own accord, and the steps of cloud save.</summary>
internal sealed class NoticesLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        var app = tour.Start(() =>
        {
            var game = Worlds.MarsWithCity("Ares");
            Worlds.AddOutpost(game, "Rustwater");
            return game;
        });
        // Moves only the clock by nine hours; the four seconds after it let the game notice the
        // absence and show its welcome.
        app.Scope.Time.Advance(TimeSpan.FromHours(9));
        app.Advance(4);
        tour.Shoot("Notice-WelcomeBack", settleSeconds: 2);
        app.Taps("Collect").Advance(4);
        app.ClosePopups();
        Show("Pause", ControlPanelManager.Instance.togglePausedMode);
        Show("PlayedOnTwoComputers", () => CloudSaveManager.TellOfCopiesKeptApart(["Mars", "Europa"]));
        Show("Resolution", ControlPanelManager.Instance.SelectResolutionTapped);
        Show("Points", () => PurchaseController.Instance.DeliverZorvanePointsWasPurchase(250, false, false));
        Show("Error", () => ErrorManager.ShowErrorPopup(null, 114));
        Show("Quit", () => Prompts.AskToQuit("OVPermissionPopup", null));

        var cloud = Directory.CreateTempSubdirectory("orvantis-cloud-");
        SignIn(tour, cloud);
        // From here tour.App is used, since SignIn has started another game and app still holds
        // the first.
        tour.App.WaitFor(IsIdle);
        ControlPanelManager.Instance.headerTapped();
        tour.App.Advance(1);
        tour.App.Taps("Cloud Save", "Upload Now").WaitFor(IsIdle);
        tour.Shoot("CloudSave-signed-in");
        // Signed in, the main screen shows the Cloud ID once when it next opens.
        tour.App.ClosePopups();
        Scene.Load(SceneNames.Main);
        tour.App.Advance(1);
        tour.Shoot("Notice-CloudId", settleSeconds: 1.6);
        tour.App.ClosePopups();

        SignIn(tour, cloud);
        foreach (var (question, answer) in new[] { ("Cloud Data Found", "Yes"), ("Choose An Option", "Combine Data") })
        {
            // Waits for the question by its title, so the answer is not tapped on some other
            // popup.
            tour.App.WaitFor(() =>
                tour.App.Popup is TitledPopup top && top.titleLabel.Text == OVLocalization.stringForKey(question)
            );
            tour.Shoot("CloudSave-" + question.Replace(' ', '-'));
            tour.App.Tap(answer);
        }
        tour.App.WaitFor(IsIdle);
        // The game ends before its cloud folder is deleted, so it is not left running on a missing
        // folder.
        tour.EndGame();
        cloud.Delete(recursive: true);

        void Show(string name, Action open)
        {
            open();
            tour.Shoot("Notice-" + name, settleSeconds: 1.6);
            app.ClosePopups();
        }
    }

    static bool IsIdle() => CloudSaveManager.Instance.Activity == CloudActivity.Idle;

    /// <summary>
    /// The folder service is put in place inside the start, before the game is made. It returns
    /// right after the click, so the caller must wait for what follows.
    /// </summary>
    static void SignIn(Tour tour, DirectoryInfo cloud)
    {
        tour.Start(() =>
            {
                AppScope.Set<ICloudService>(new FolderCloudService(cloud.FullName, "player"));
                return Worlds.MarsWithCity("Ares");
            })
            .WaitFor(IsIdle);
        CloudSaveManager.Instance.SignInProviderButtonClick();
    }
}
