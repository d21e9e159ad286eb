namespace Orvantis.Model.Persistence;

/// <summary>
/// Tells the player of a listed game that came back from a backup, or that could not be read at all, once a run. The
/// game in play is not told of: its next save writes its file afresh.
/// </summary>
sealed class DamageNotices
{
    const int Minute = 60;

    readonly HashSet<string> _told = [];

    public void Consider(string id, ArchiveFile file, OVSavedGame? saved, OVData data)
    {
        if (
            !(file.WasRestored || file.WasLost)
            || id == CurrentGame.Value.gameID
            || !data.gameIDEntries.Contains(id)
            || !_told.Add(id)
        )
            return;
        var folder = ArchiveFile.DamagedFolderPath;
        if (file.WasRestored && saved is not null)
        {
            var (planet, age) = (saved.planetName, AgeOf(saved));
            MainThread.Post(() =>
                Tell(
                    OVLocalization.stringForKey("Game Restored"),
                    OVLocalization.stringForKey(
                        "The save file of %@ was damaged, so the game has been restored from a backup made %@ ago. Anything done since that backup has been lost. A copy of the damaged file is kept in %@.",
                        OVLocalization.stringForKey(planet),
                        ZKConstants.stringWithDurationAndStyle(
                            age,
                            ZKDurationStringStyle.Abbreviated,
                            hideZeroes: true
                        ),
                        folder
                    )
                )
            );
        }
        else if (file.WasLost)
        {
            var planet = PlanetOf(id);
            MainThread.Post(() =>
                Tell(
                    OVLocalization.stringForKey("Game Could Not Be Read"),
                    OVLocalization.stringForKey(
                        "None of the save files of %@ could be read, not even its backups, so that game cannot be opened. Its files have been left as they are, and a copy of each is kept in %@.",
                        OVLocalization.stringForKey(planet),
                        folder
                    )
                )
            );
        }
    }

    /// <summary>In seconds, to the minute once it is longer than one.</summary>
    static int AgeOf(OVSavedGame saved)
    {
        var seconds = (int)Math.Max(0, (Clock.UtcNow - saved.savedDate).TotalSeconds);
        return seconds < Minute ? seconds : seconds / Minute * Minute;
    }

    /// <summary>A game's id is its world's name, a dash and a random tail.</summary>
    static string PlanetOf(string id) => id.LastIndexOf('-') is > 0 and var dash ? id[..dash] : id;

    static void Tell(string title, string text) => Presenter.Show(new MessagePopup(title, text) { Image = "Error" });
}
