using System.Text.Json.Serialization;

namespace Orvantis.Model.Core;

/// <summary>
/// A saved timer that counts game iterations, so it stands still while the game is paused. It starts stopped. Its
/// action is not saved: the owner attaches it again after loading.
/// </summary>
public class ZKCountdown
{
    protected const int SecondsPerIteration = OVConstants.OVGameIncrementTimeInterval;

    // Part of the stored form, but read by nothing: a repeating countdown fires at most once an increment.
    public int repeatMax = 7200;
    public int timeInterval;
    public bool hasFired;

    [JsonIgnore]
    public Action? targetAction;
    public bool repeats;

    // Part of the stored form, but read by nothing: every countdown takes an absence whole, in one increment.
    public bool shouldCatchUp = true;
    public bool shouldStop = true;
    public int iterationThreshold;
    public int iterations;

    public ZKCountdown() { }

    /// <param name="interval">In seconds.</param>
    public ZKCountdown(int interval, Action? action, bool repeats)
    {
        this.repeats = repeats;
        timeInterval = interval;
        targetAction = action;
        iterationThreshold = interval / SecondsPerIteration;
    }

    double SecondsUntilDue => ((double)iterationThreshold - iterations) * SecondsPerIteration;

    public virtual void startCountdown()
    {
        shouldStop = false;
        hasFired = false;
        iterations = 0;
    }

    public void stopCountdown() => shouldStop = true;

    /// <summary>Fires at most once, however far the count passes the threshold.</summary>
    public void incrementWithCount(int count)
    {
        if (shouldStop)
            return;
        iterations = int.CreateSaturating((long)iterations + count);
        if (iterations >= iterationThreshold)
            fire();
    }

    public void fire()
    {
        if (shouldStop)
            return;
        hasFired = true;
        if (targetAction is null)
            Log.Info("Empty Countdown fired");
        else
            targetAction();

        if (repeats)
            startCountdown();
        else
            shouldStop = true;
    }

    public DateTime nextFireDate() => Clock.UtcNow.AddSeconds(SecondsUntilDue);

    public int timeIntervalToNextFireDate() => (int)SecondsLeft();

    public double SecondsLeft() => Math.Abs(SecondsUntilDue);

    public bool isActive() => !shouldStop && timeIntervalToNextFireDate() >= 1;

    public float PercentComplete() => iterationThreshold == 0 ? 1 : (float)iterations / iterationThreshold;
}

/// <summary>A countdown that draws a new interval around its own after each firing.</summary>
public class ZKVariableCountdown : ZKCountdown
{
    /// <summary>In seconds.</summary>
    public int randRadius;

    public ZKVariableCountdown() { }

    public ZKVariableCountdown(int interval, int radius, Action? action, bool repeats)
        : base(interval, action, repeats) => randRadius = radius;

    public override void startCountdown()
    {
        var seconds = hasFired ? ZKConstants.ZKRandRadius(timeInterval, randRadius) : timeInterval;
        iterationThreshold = seconds / SecondsPerIteration;
        base.startCountdown();
    }
}
