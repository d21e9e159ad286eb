/*
 * Photographs the notices a player meets when a saved game no longer reads. Walk saves one game,
 * then for both cases quits, overwrites save files with junk, restarts as after a crash and shoots
 * the popup that comes up.
 */
namespace Orvantis.Dev.Touring;

/// <summary>What a start says of a game whose file was damaged: restored from a backup, or not readable at all.</summary>
internal sealed class DamagedSavesLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        var app = tour.Start(() => Worlds.MarsWithCity("Ares"));
        app.ExpectedErrors.AddRange(TestApp.DamageReports);
        var id = app.Game.gameID;
        app.Advance(40);
        app.Game.SaveGame();
        // The number says how many files are spoiled: 1 takes only the data file, so backup 0 is
        // still there to restore from, and 2 takes that backup as well.
        foreach (var (damaged, name) in new[] { (1, "Notice-GameRestored"), (2, "Notice-GameCouldNotBeRead") })
        {
            app.Host.Quit();
            foreach (var path in new[] { OVArchiver.DataPath(id), OVArchiver.BackupPath(id, 0) }.Take(damaged))
                File.WriteAllText(path, "damaged");
            app.RestartAfterCrash();
            app.Advance(1);
            // Other titled popups may lie over the notice, so up to ten are dismissed until a
            // notice title is on top. The limit keeps the loop from running forever.
            for (
                var i = 0;
                i < 10 && app.Popup is TitledPopup { titleLabel.Text: var title } popup && !IsNotice(title);
                i++
            )
            {
                popup.dismissPopupAnimated(false);
                app.Step(0);
            }
            tour.Shoot(name);
            app.ClosePopups();
        }
    }

    static bool IsNotice(string title) =>
        title == OVLocalization.stringForKey("Game Restored")
        || title == OVLocalization.stringForKey("Game Could Not Be Read");
}
