/*
 * Exercises the launcher at three points: how a command line is read, when the game is started,
 * and how one data folder is kept to one running copy. The start callbacks and alerts passed to
 * Run fail the test if called, so a pass means that Run returned its exit code without starting
 * anything. The claim tests work in a fresh TestScope folder and hold or dispose claims to play
 * the part of several copies.
 */
namespace Orvantis.Desktop.Tests;

public sealed class LauncherTests
{
    [Theory]
    [InlineData("--size 800x450 --data saves", 800, "")]
    [InlineData("--data saves", 1280, "")]
    [InlineData("-psn_0_1118481", 1280, "")]
    [InlineData("-psn_0_77 --size 960x540", 960, "")]
    [InlineData("--fullscreen --data saves -x", 1280, "--fullscreen -x")]
    [InlineData("--size 800", null, "")]
    [InlineData("--size 0x0 --data saves", null, "")]
    [InlineData("--data", null, "")]
    [InlineData("--size", null, "")]
    public void The_command_line_is_read_unknown_arguments_are_set_aside_and_bad_values_refused(
        string line,
        int? width,
        string unknown
    )
    {
        // A refused line gives null options, which the null width in a row stands for; "--size
        // 800" is such a row, while "-psn_0_77 --size 960x540" gives 960.
        var options = LaunchOptions.Parse(line.Split(' '));
        Assert.Equal(width, options?.Width);
        if (options is not null)
            Assert.Equal(unknown, string.Join(' ', options.Unknown));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--data saves -?")]
    public void Help_prints_the_usage_and_starts_nothing(string line)
    {
        Assert.True(LaunchOptions.Parse(line.Split(' '))?.AskedForHelp);
        Assert.Equal(0, Launcher.Run(line.Split(' '), () => Assert.Fail("It started."), alert: Assert.Fail));
    }

    [Fact]
    public void A_second_copy_on_one_data_folder_does_not_start_and_brings_the_first_forward()
    {
        using var app = new TestScope();
        using var first = Launcher.ClaimFolder(app.Folder);
        var asked = 0;
        using var watcher = Launcher.WatchForShowRequests(app.Folder, () => Interlocked.Increment(ref asked));

        Assert.Equal(1, Launcher.Run(["--data", app.Folder], () => Assert.Fail("It started."), alert: Assert.Fail));
        Assert.Null(Launcher.ClaimFolder(app.Folder));
        // The request reaches the watcher asynchronously, so the test polls, and the counter is
        // touched only through Interlocked and Volatile.
        Patience.WaitFor(() => Volatile.Read(ref asked) > 0);
    }

    [Fact]
    public void A_copy_that_quits_leaves_no_claim_behind_and_one_left_by_a_crash_is_taken_over()
    {
        using var app = new TestScope();
        var claimFile = Path.Combine(app.Folder, "running.lock");
        Launcher.ClaimFolder(app.Folder)!.Dispose();
        Assert.False(File.Exists(claimFile));

        // A file that nobody holds imitates a crash: its mere presence must not block a claim,
        // though a live claim must.
        File.WriteAllText(claimFile, "");
        using var next = Launcher.ClaimFolder(app.Folder);
        Assert.NotNull(next);
        Assert.Null(Launcher.ClaimFolder(app.Folder));
    }
}
