/*
 * Checks that WaitWithin gives up on an unfinished task after its time limit, returning false and
 * logging a warning that names what was waited for. FinishedResult throws while the task is
 * unfinished instead of blocking; once the result is set, both succeed.
 */
namespace Orvantis.Engine.Tests;

public sealed class TaskWaitsTests : IDisposable
{
    readonly TestScope _app = new();
    readonly TaskCompletionSource<int> _stuck = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_stuck_task_is_given_up_on_with_a_warning_and_its_result_is_never_waited_for()
    {
        Assert.False(_stuck.Task.WaitWithin(TimeSpan.FromMilliseconds(20), "the disk"));
        var warning = Assert.Single(_app.Logged);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("the disk", warning.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => _stuck.Task.FinishedResult());

        _stuck.SetResult(7);
        Assert.True(_stuck.Task.WaitWithin(TimeSpan.FromMilliseconds(20), "the disk"));
        Assert.Equal(7, _stuck.Task.FinishedResult());
    }
}
