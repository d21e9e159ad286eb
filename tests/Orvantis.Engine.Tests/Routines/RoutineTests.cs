/*
 * Drives routines frame by frame through a UiDriver and checks when they resume, what they keep
 * alive and when they end. Time moves only through Step and Advance, so the traces and beat counts
 * follow from the seconds passed in. Starting a routine runs it up to its first wait inside the
 * call itself.
 */
using System.Collections;

namespace Orvantis.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly UiDriver _app = new();
    readonly List<string> _trace = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_routine_starts_in_the_call_and_resumes_when_each_wait_is_over()
    {
        var open = false;
        Routine.Start(Steps());
        Assert.Equal(["start"], _trace);

        // One frame ends both the wait for the next frame and the wait for its end. The one-second
        // wait starts only after that, so these 0.5 seconds do not count towards it: 0.9 leaves it
        // unfinished and a further 0.1 completes it.
        _app.Step(0.5);
        Assert.Equal(["start", "next frame", "end of frame"], _trace);
        _app.Step(0.9);
        Assert.Equal(3, _trace.Count);
        _app.Step(0.1);
        Assert.Equal("nested", _trace[^1]);
        open = true;
        _app.Step();
        Assert.Equal("done", _trace[^1]);

        IEnumerator Steps()
        {
            _trace.Add("start");
            yield return Wait.NextFrame;
            _trace.Add("next frame");
            yield return Wait.EndOfFrame;
            _trace.Add("end of frame");
            yield return Tween.Sequence(Wait.Seconds(1), () => _trace.Add("nested"));
            yield return Wait.Until(() => open);
            _trace.Add("done");
        }
    }

    [Fact]
    public void A_routine_that_has_ended_been_stopped_or_lost_its_owner_lets_go_of_the_task_it_waited_for()
    {
        var owner = new Node();
        var ended = AwaitResult(null, finish: true);
        var stopped = AwaitResult(null, finish: false);
        var orphaned = AwaitResult(owner, finish: false);
        stopped.Routine.Stop();
        owner.DestroyNow();
        // The finished task is noticed in a frame, so this step lets the first routine resume,
        // skip its loop and end.
        _app.Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The routine handles are still held here, so a collected result shows that an ended
        // routine no longer leads to its task.
        foreach (var (routine, result) in (ReadOnlySpan<(Routine, WeakReference<object>)>)[ended, stopped, orphaned])
        {
            Assert.False(routine.IsRunning);
            Assert.False(result.TryGetTarget(out _));
        }
    }

    // Kept out of the test's own frame, so that nothing there holds the result.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (Routine Routine, WeakReference<object> Result) AwaitResult(Node? owner, bool finish)
    {
        var result = new object();
        var making = new TaskCompletionSource<object>();
        var routine = Routine.Start(Steps(making.Task, finish), owner);
        making.SetResult(result);
        return (routine, new(result));

        static IEnumerator Steps(Task<object> task, bool finish)
        {
            yield return task;
            while (!finish)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_timer_keeps_its_beat_survives_a_failure_and_dies_with_its_owner()
    {
        var owner = new Node();
        var beats = 0;
        Routine.Every(1, 2, () => throw new InvalidOperationException($"beat {++beats}"), owner);

        // Beats fall due at 1, 3, 5, 7 and 9 seconds, which makes five within 9.5. The callback
        // throws on each, yet the timer goes on and the errors are gathered in the scope.
        _app.Advance(9.5, frameSeconds: 0.3);
        Assert.Equal(5, beats);
        Assert.Equal(5, _app.Scope.Errors.Count());

        // A frame of an hour spans some 1800 beats but yields one, and the next step brings no
        // backlog.
        _app.Step(3600);
        _app.Step();
        Assert.Equal(6, beats);

        owner.DestroyNow();
        _app.Advance(5);
        Assert.Equal(6, beats);
    }
}
