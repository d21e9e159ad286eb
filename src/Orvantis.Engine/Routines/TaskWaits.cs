namespace Orvantis.Engine.Routines;

/// <summary>
/// How the program waits on work in other threads: never without a limit, so that a stuck disk or peer cannot hang
/// the window, and a result is read only once it is there.
/// </summary>
public static class TaskWaits
{
    /// <summary>How long closing or reading waits for the files still being written before giving up on them.</summary>
    public static readonly TimeSpan FileWrites = TimeSpan.FromSeconds(10);

    /// <summary>Waits up to <paramref name="limit"/>; false, with a warning naming <paramref name="what"/>, when it runs out.</summary>
    public static bool WaitWithin(this Task task, TimeSpan limit, string what)
    {
        if (task.Wait(limit))
            return true;
        Log.Warning($"Gave up waiting for {what} after {limit.TotalSeconds:0.#} seconds");
        return false;
    }

    /// <summary>The result of a task that has finished. It never waits: a task still running is a fault of the caller.</summary>
    public static T FinishedResult<T>(this Task<T> task)
    {
        if (!task.IsCompleted)
            throw new InvalidOperationException("The task has not finished: await it, or wait for it with a limit.");
#pragma warning disable RS0030 // It has finished, so reading it does not wait.
        return task.Result;
#pragma warning restore RS0030
    }
}
