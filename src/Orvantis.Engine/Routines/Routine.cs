using System.Collections;

namespace Orvantis.Engine.Routines;

/// <summary>Something whose routines end when it does.</summary>
public interface IRoutineOwner
{
    bool IsDestroyed { get; }
}

/// <summary>
/// An iterator that is resumed from frame to frame on the main thread; see <see cref="Wait"/> for what it may yield.
/// An exception ends the routine and is logged.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> _calls = new();
    object? _awaited;
    double _wakeTime;
    bool _stopped;

    Routine(IEnumerator steps, IRoutineOwner? owner)
    {
        _calls.Push(steps);
        Owner = owner;
    }

    public bool IsRunning => !_stopped && Owner is not { IsDestroyed: true };

    internal IRoutineOwner? Owner { get; }
    internal long LastFrame { get; private set; }
    internal bool AwaitsEndOfFrame => _awaited == Wait.EndOfFrame;

    /// <summary>Runs the first step at once. A routine with no owner lasts as long as the app.</summary>
    public static Routine Start(IEnumerator steps, IRoutineOwner? owner = null)
    {
        var routine = new Routine(steps, owner);
        var scheduler = Scheduler.Current;
        routine.Resume(scheduler);
        if (routine.IsRunning)
            scheduler.Add(routine);
        return routine;
    }

    public static Routine After(double seconds, Action action, IRoutineOwner? owner = null)
    {
        return Start(Steps(), owner);

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>A repeating timer. It fires at most once a frame, and outlives an action that throws.</summary>
    public static Routine Every(double firstAfter, double interval, Action action, IRoutineOwner? owner = null)
    {
        return Start(Steps(), owner);

        IEnumerator Steps()
        {
            var due = Frame.Time + firstAfter;
            while (true)
            {
                yield return Wait.Seconds(due - Frame.Time);
                Log.Guard(action);
                due = due + interval > Frame.Time ? due + interval : Frame.Time + interval;
            }
        }
    }

    public static void StopAll(IRoutineOwner owner) => Scheduler.Current.StopAll(owner);

    public void Stop() => _stopped = true;

    /// <summary>
    /// Drops the steps and what they waited for, once the routine has ended, been stopped or lost its owner: whoever
    /// keeps the routine, to ask whether it runs, would otherwise keep them too, with the results of their tasks.
    /// </summary>
    internal bool LetGo()
    {
        (_awaited, _stopped) = (null, true);
        _calls.Clear();
        return true;
    }

    internal void ResumeIfDue(Scheduler scheduler)
    {
        try
        {
            if (!IsDue(scheduler))
                return;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        Resume(scheduler);
    }

    bool IsDue(Scheduler scheduler) =>
        _awaited switch
        {
            // The tolerance keeps a wait of exactly n frames from slipping to n + 1 on rounding.
            Wait wait => scheduler.Time >= _wakeTime - 1e-6 || wait.Condition?.Invoke() == true,
            Routine other => !other.IsRunning,
            Task task => task.IsCompleted,
            _ => true,
        };

    void Resume(Scheduler scheduler)
    {
        LastFrame = scheduler.FrameCount;
        try
        {
            while (IsRunning)
            {
                var call = _calls.Peek();
                if (!call.MoveNext())
                {
                    _calls.Pop();
                    if (_calls.Count == 0)
                        LetGo();
                }
                else if (call.Current is IEnumerator nested)
                    _calls.Push(nested);
                else
                {
                    _awaited = call.Current;
                    _wakeTime = scheduler.Time + ((_awaited as Wait)?.Duration ?? 0);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    void Fail(Exception exception)
    {
        _stopped = true;
        Log.Exception(exception);
    }
}
