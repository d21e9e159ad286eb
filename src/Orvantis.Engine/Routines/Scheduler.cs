namespace Orvantis.Engine.Routines;

/// <summary>Time as the frame loop sees it: it starts at 0 and never goes back, whatever the wall clock does.</summary>
public static class Frame
{
    public static double Time => Scheduler.Current.Time;
    public static float DeltaTime => Scheduler.Current.DeltaTime;
    public static long Count => Scheduler.Current.FrameCount;
}

/// <summary>Keeps frame time and resumes the routines of one app.</summary>
public sealed class Scheduler
{
    readonly List<Routine> _routines = [];

    public static Scheduler Current => AppScope.Get<Scheduler>();

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>A whole frame, for an app that has no scene tree.</summary>
    public void Step(double seconds)
    {
        BeginFrame(seconds);
        ResumeRoutines();
        EndFrame();
    }

    internal void BeginFrame(double seconds)
    {
        Time += seconds;
        DeltaTime = (float)seconds;
        FrameCount++;
        MainThread.RunPosted();
    }

    internal void ResumeRoutines()
    {
        for (var i = 0; i < _routines.Count; i++)
            if (_routines[i] is { IsRunning: true, AwaitsEndOfFrame: false } routine && routine.LastFrame != FrameCount)
                routine.ResumeIfDue(this);
    }

    internal void EndFrame()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            if (_routines[i] is { IsRunning: true, AwaitsEndOfFrame: true } routine)
                routine.ResumeIfDue(this);
        _routines.RemoveAll(static routine => !routine.IsRunning && routine.LetGo());
    }

    internal void Add(Routine routine) => _routines.Add(routine);

    internal void StopAll(IRoutineOwner owner)
    {
        foreach (var routine in _routines)
            if (routine.Owner == owner)
                routine.Stop();
    }
}
