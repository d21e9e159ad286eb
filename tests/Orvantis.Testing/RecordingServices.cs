/*
 * Notes reminders, achievements, scores and links in memory for a test to read, and passes none of
 * them on.
 */
namespace Orvantis.Testing;

/// <summary>Keeps what the game hands to the outside world.</summary>
public sealed class RecordingServices : IReminderService, IGameServices, ILinkOpener
{
    public Dictionary<string, Reminder> Reminders { get; } = [];
    public Dictionary<string, double> Achievements { get; } = [];
    public Dictionary<string, long> Scores { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];

    public void Schedule(Reminder reminder) => Reminders[reminder.Id] = reminder;

    public void Cancel(string id) => Reminders.Remove(id);

    public void ClearAll() => Reminders.Clear();

    public void ReportAchievement(string id, double percent) => Achievements[id] = percent;

    /// <summary>
    /// The last report wins even if it is lower: 500 and then 300 leaves 300.
    /// </summary>
    public void ReportScore(string leaderboard, long score) => Scores[leaderboard] = score;

    /// <summary>
    /// Reports success for every address, so callers take the link as opened.
    /// </summary>
    public bool Open(Uri address)
    {
        OpenedLinks.Add(address);
        return true;
    }
}
