using System.Collections;

namespace Kestrune;

/// <summary>Spaces out the attempts at a server that is not answering: each failure doubles the wait.</summary>
sealed class Backoff
{
    const double FirstSeconds = 30;
    const double LongestSeconds = 900;

    double _seconds;
    double _due;

    public bool IsDue => Frame.Time >= _due;

    /// <summary>A routine that makes the attempt once, and then again and again until it has had its effect.</summary>
    public static IEnumerator Repeat(Func<IOnce> attempt, Func<bool> succeeded)
    {
        var backoff = new Backoff();
        do
        {
            var outcome = attempt();
            yield return Wait.Until(() => outcome.Completed);
            backoff.Failed();
            yield return Wait.Until(() => backoff.IsDue || succeeded());
        } while (!succeeded());
    }

    /// <summary>Runs the request, and tells when it has ended.</summary>
    public static IOnce Attempt(IEnumerator request)
    {
        var ended = new Once();
        Routine.Start(Ending());
        return ended;

        IEnumerator Ending()
        {
            yield return request;
            ended.Complete(null);
        }
    }

    public void Failed()
    {
        _seconds = Math.Clamp(_seconds * 2, FirstSeconds, LongestSeconds);
        _due = Frame.Time + _seconds;
    }

    public void Succeeded() => _seconds = _due = 0;
}
