namespace Orvantis.Model.Seams;

/// <param name="Icon">The name of one of the game's images to show with it; null for the game's own.</param>
public sealed record Reminder(string Id, string Title, string Text, DateTime DueUtc, string? Icon = null);

/// <summary>Delivers reminders to a player who is not looking at the game.</summary>
public interface IReminderService
{
    /// <summary>Replaces any reminder with the same id.</summary>
    void Schedule(Reminder reminder);

    void Cancel(string id);
}

/// <summary>The model's way to local notifications.</summary>
public static class Reminders
{
    /// <param name="inSeconds">A delay given as negative counts as its size.</param>
    public static void Schedule(string id, string title, string text, double inSeconds, string? icon = null) =>
        AppScope
            .Find<IReminderService>()
            ?.Schedule(new(id, title, text, Clock.UtcNow.AddSeconds(Math.Abs(inSeconds)), icon));

    public static void Cancel(string id) => AppScope.Find<IReminderService>()?.Cancel(id);
}
