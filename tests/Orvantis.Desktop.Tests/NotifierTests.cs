using Orvantis.Desktop.Services;
using Orvantis.Engine;

namespace Orvantis.Desktop.Tests;

public class NotifierTests
{
    [Fact]
    public void Only_a_reminder_that_falls_due_out_of_focus_is_announced()
    {
        using var app = new TestScope();
        List<string> announced = [];
        AppScope.Set<IReminderService>(new DesktopNotifier(reminder => announced.Add(reminder.Text)));
        foreach (
            var (id, text, seconds) in new[]
            {
                ("a", "seen", 5),
                ("b", "replaced", 15),
                ("b", "due", 15),
                ("c", "cancelled", 15),
                ("d", "later", 99),
            }
        )
            Reminders.Schedule(id, "Title", text, seconds);
        Reminders.Cancel("c");

        app.Advance(10);
        EngineHost.Current.SetFocus(false);
        app.Advance(10);
        app.Advance(10);

        Assert.Equal(["due"], announced);
    }
}
