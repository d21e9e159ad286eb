namespace Orvantis.Model.Seams;

/// <param name="Icon">The name of one of the game's images to show with it; null for the game's own.</param>
public sealed record Reminder(string Id, string Title, string Text, DateTime DueUtc, string? Icon = null);

/// <summary>Delivers reminders to a player who is not looking at the game.</summary>
public interface IReminderService
{
    /// <summary>Replaces any reminder with the same id.</summary>
    void Schedule(Reminder reminder);

    void Cancel(string id);

    /// <summary>Withdraws every reminder this game has set.</summary>
    void ClearAll();
}

/// <summary>The model's way to local notifications.</summary>
public static class Reminders
{
    /// <param name="secondsFromNow">A delay given as negative counts as its size.</param>
    public static void Schedule(string id, string title, string text, double secondsFromNow, string? icon = null) =>
        AppScope
            .Find<IReminderService>()
            ?.Schedule(new(id, title, text, Clock.UtcNow.AddSeconds(Math.Abs(secondsFromNow)), icon));

    public static void Cancel(string id) => AppScope.Find<IReminderService>()?.Cancel(id);

    /// <summary>Withdraws every reminder; a service that fails at it leaves them, and the game goes on.</summary>
    public static void ClearAll()
    {
        try
        {
            AppScope.Find<IReminderService>()?.ClearAll();
        }
        catch (Exception exception)
        {
            Log.Warning("The reminders set before could not be withdrawn: " + exception.Message);
        }
    }
}
