using System.Collections;

namespace Kestrune;

/// <summary>Brings work from any thread to the main thread's next frame, in the order it was queued.</summary>
public sealed class KSMainThreadDispatcher
{
    public static KSMainThreadDispatcher Instance => AppScope.Get<KSMainThreadDispatcher>();

    public void Enqueue(IEnumerator routine) => MainThread.Post(() => Routine.Start(routine));

    public void Enqueue(Action action) => MainThread.Post(action);
}
