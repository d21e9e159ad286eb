using System.Collections;

namespace Kestrune;

/// <summary>
/// Brings work from any thread to the main thread's next frame, in the order it was queued. What the main thread
/// queues while the queue is being worked through runs in the same frame; another thread waits until it is done.
/// </summary>
public sealed class KSMainThreadDispatcher
{
    readonly Queue<Action> _executionQueue = new();
    int _queued;

    public KSMainThreadDispatcher() => Routine.Start(DrainEachFrame());

    public static KSMainThreadDispatcher Instance => Init();

    /// <summary>The app's dispatcher, made on first use.</summary>
    public static KSMainThreadDispatcher Init() => AppScope.Get<KSMainThreadDispatcher>();

    /// <summary>Starts the routine on the main thread. Any thread may call this.</summary>
    public void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue)
        {
            _executionQueue.Enqueue(() => Routine.Start(routine));
            _queued++;
        }
    }

    /// <summary>Runs the action on the main thread. Any thread may call this.</summary>
    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }

    IEnumerator DrainEachFrame()
    {
        while (true)
        {
            yield return Wait.Until(() => Volatile.Read(ref _queued) > 0);
            lock (_executionQueue)
            {
                while (_executionQueue.TryDequeue(out var item))
                {
                    _queued--;
                    item();
                }
            }
        }
    }
}
