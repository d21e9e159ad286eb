using System.Collections.Concurrent;

namespace Orvantis.Engine.Platform;

/// <summary>Hands work from any thread to the start of the next frame.</summary>
public static class MainThread
{
    public static void Post(Action action) => AppScope.Get<Mailbox>().Enqueue(action);

    /// <summary>Runs what was posted before this call; what that posts in turn waits for the next.</summary>
    public static void RunPosted()
    {
        var mailbox = AppScope.Get<Mailbox>();
        for (var left = mailbox.Count; left > 0 && mailbox.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    sealed class Mailbox : ConcurrentQueue<Action>;
}
