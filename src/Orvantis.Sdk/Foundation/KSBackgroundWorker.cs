using System.Collections;

namespace Kestrune;

/// <summary>
/// One thread for work that must keep off the main thread. Each job's completion, and any work that a job hands back,
/// runs on the main thread at the next frame. Work on the thread may not touch the engine.
/// </summary>
public sealed class KSBackgroundWorker : IDisposable
{
    // The thread looks up this often whether it is to stop, when no work wakes it.
    static readonly TimeSpan StopCheck = TimeSpan.FromMilliseconds(250);

    readonly Queue<Job> _pendingJobs = new();
    readonly Queue<Action> _mainThreadWork = new();
    readonly AutoResetEvent _workReady = new(false);
    readonly Thread _thread;
    readonly Routine _mainThreadUpdate;
    volatile bool _mainThreadWorkPending;
    volatile bool _stopped;

    /// <summary>Starts the thread; it does not keep the process alive.</summary>
    public KSBackgroundWorker()
    {
        _thread = new Thread(WorkLoop) { IsBackground = true, Name = nameof(KSBackgroundWorker) };
        _thread.Start();
        _mainThreadUpdate = Routine.Start(UpdateEachFrame());
    }

    public bool IsWorkerThread => Thread.CurrentThread == _thread;

    /// <summary>Any thread may call this.</summary>
    public void ExecuteInBackground(Action work, Action? onComplete = null)
    {
        lock (_pendingJobs)
            _pendingJobs.Enqueue(new(work, onComplete));
        _workReady.Set();
    }

    /// <summary>From the worker's thread, queues the work for the main thread; from any other, runs it at once.</summary>
    public void ExecuteInMainThread(Action work)
    {
        if (!IsWorkerThread)
        {
            work();
            return;
        }
        lock (_mainThreadWork)
        {
            _mainThreadWork.Enqueue(work);
            _mainThreadWorkPending = true;
        }
    }

    /// <summary>Stops the thread. Jobs still queued are dropped; one under way may finish.</summary>
    public void Dispose()
    {
        _stopped = true;
        _workReady.Set();
        _mainThreadUpdate.Stop();
    }

    void WorkLoop()
    {
        Queue<Job> running = new();
        while (!_stopped)
        {
            try
            {
                if (!_workReady.WaitOne(StopCheck))
                    continue;
                lock (_pendingJobs)
                    while (_pendingJobs.TryDequeue(out var job))
                        running.Enqueue(job);
                while (!_stopped && running.TryDequeue(out var job))
                {
                    try
                    {
                        job.Work();
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        Log.Error($"Error running background task: {e}\n for job {job}");
                    }
                    if (job.Completion is { } completion)
                        ExecuteInMainThread(completion);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error("Error running task loop: " + e);
            }
        }
    }

    IEnumerator UpdateEachFrame()
    {
        while (true)
        {
            yield return Wait.Until(() => _mainThreadWorkPending);
            List<Action> work;
            lock (_mainThreadWork)
            {
                work = [.. _mainThreadWork];
                _mainThreadWork.Clear();
                _mainThreadWorkPending = false;
            }
            foreach (var action in work)
            {
                try
                {
                    action();
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Log.Warning("Error executing work on main thread: " + e.Message);
                }
            }
        }
    }

    sealed record Job(Action Work, Action? Completion);
}
