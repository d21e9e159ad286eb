using System.Diagnostics;

namespace Orvantis.Testing;

/// <summary>Waits in real time for work on other threads.</summary>
public static class Patience
{
    // Generous, because it only has to end a test that is already failing.
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static void WaitFor(Func<bool> condition, Action? meanwhile = null)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (watch.Elapsed > Limit)
                throw new TimeoutException("What the test was waiting for never came.");
            meanwhile?.Invoke();
        }
    }
}
