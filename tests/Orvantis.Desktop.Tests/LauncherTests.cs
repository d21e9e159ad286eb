namespace Orvantis.Desktop.Tests;

public sealed class LauncherTests
{
    [Theory]
    [InlineData("--size 800x450 --data saves", 800)]
    [InlineData("--data saves", 1280)]
    [InlineData("--size 800", null)]
    [InlineData("--size 0x0 --data saves", null)]
    [InlineData("--data", null)]
    public void The_command_line_is_read_or_refused(string line, int? width) =>
        Assert.Equal(width, LaunchOptions.Parse(line.Split(' '))?.Width);

    [Fact]
    public void A_second_copy_on_one_data_folder_does_not_start_and_brings_the_first_forward()
    {
        using var app = new TestScope();
        using var first = Launcher.ClaimFolder(app.Folder);
        var asked = 0;
        using var watcher = Launcher.WatchForShowRequests(app.Folder, () => Interlocked.Increment(ref asked));

        Assert.Equal(1, Launcher.Run(["--data", app.Folder], () => Assert.Fail("It started."), alert: Assert.Fail));
        Assert.Null(Launcher.ClaimFolder(app.Folder));
        Patience.WaitFor(() => Volatile.Read(ref asked) > 0);
    }
}
