/*
 * Covers both halves of DesktopNotifier: which reminders get announced, and the command built to
 * show one on each desktop. The first test swaps in a notifier with a recording callback and moves
 * the app's clock by hand. The others only build the process start information and never run it,
 * checking that titles and texts full of shell, script and markup syntax stay plain data.
 */
using System.Text;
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
        // By now "b" has been scheduled twice, and the second text must replace the first rather
        // than add a reminder.
        Reminders.Cancel("c");

        app.Advance(10);
        // Focus goes after 10 seconds, so "seen" (5) fell due while the player was looking. "due"
        // (15) falls due in the next step, and "later" (99) is still waiting at 30.
        EngineHost.Current.SetFocus(false);
        app.Advance(10);
        app.Advance(10);

        Assert.Equal(["due"], announced);
    }

    public static TheoryData<string, string> HostileTexts =>
        new()
        {
            { "Plain", "Your mine on Mars has ore again." },
            { "'; Remove-Item -Recurse ~ ; '", "$(Stop-Computer) `whoami` $env:PATH" },
            { "--help", "</text></binding><script>x</script>" },
            { "\"quoted\" & <b>", "line one\nline two; exit 0" },
        };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void On_Windows_the_texts_reach_a_fixed_script_as_data(string title, string text)
    {
        var reminder = new Reminder("a", title, text, DateTime.UnixEpoch);
        var start = DesktopNotifier.CommandFor(reminder, DesktopNotifier.Desktop.Windows);

        Assert.Equal("powershell.exe", start.FileName);
        Assert.False(start.UseShellExecute);
        var arguments = start.ArgumentList.ToList();
        Assert.Equal("-EncodedCommand", arguments[^2]);
        // PowerShell's -EncodedCommand takes Base64 over UTF-16LE text, which Encoding.Unicode
        // decodes.
        var script = Encoding.Unicode.GetString(Convert.FromBase64String(arguments[^1]));
        Assert.Equal(DesktopNotifier.WindowsScript, script);
        Assert.DoesNotContain(arguments, argument => argument.Contains(title) || argument.Contains(text));
        Assert.Equal(title, start.Environment[DesktopNotifier.TitleVariable]);
        Assert.Equal(text, start.Environment[DesktopNotifier.TextVariable]);
    }

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Elsewhere_the_texts_are_the_last_arguments_after_the_end_of_options(string title, string text)
    {
        var reminder = new Reminder("a", title, text, DateTime.UnixEpoch);
        foreach (var desktop in new[] { DesktopNotifier.Desktop.Linux, DesktopNotifier.Desktop.Mac })
        {
            var arguments = DesktopNotifier.CommandFor(reminder, desktop).ArgumentList.ToList();
            // Without the "--" before it, a title such as "--help" would be read as an option.
            Assert.Equal(["--", title, text], arguments[^3..]);
            Assert.DoesNotContain(arguments[..^2], argument => argument.Contains(title) || argument.Contains(text));
        }
    }
}
