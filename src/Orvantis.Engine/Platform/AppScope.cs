namespace Orvantis.Engine.Platform;

/// <summary>
/// Everything that one running app owns: its clock, its data folder, its singletons and its seams. The current scope
/// flows with the execution context, so background work stays with the app that started it, and tests can run several
/// apps side by side or restart one.
/// </summary>
public sealed class AppScope : IDisposable
{
    const int MaxServices = 512;

    static readonly AsyncLocal<AppScope?> Ambient = new();
    static int _slotCount;

    readonly object?[] _services = new object?[MaxServices];
    readonly List<IDisposable> _owned = [];
    readonly Lock _gate = new();
    readonly AppScope? _outer = Ambient.Value;
    readonly string _dataFolder;

    AppScope(TimeProvider time, string dataFolder) => (Time, _dataFolder) = (time, dataFolder);

    public static AppScope Current => Ambient.Value ?? throw new InvalidOperationException("No app is running here.");

    public static bool IsRunning => Ambient.Value is not null;

    /// <summary>The folder that holds saves, caches and settings.</summary>
    public static string DataFolder => Current._dataFolder;

    public TimeProvider Time { get; }

    /// <summary>The moment that one thread's clock stands at, while it is held (<see cref="Clock.HoldStill"/>).</summary>
    internal Clock.Held? HeldMoment { get; set; }

    /// <summary>Starts an app and makes it current until it is disposed.</summary>
    public static AppScope Begin(TimeProvider time, string dataFolder) => Ambient.Value = new(time, dataFolder);

    /// <summary>The app's one <typeparamref name="T"/>, made on first use and disposed with the app.</summary>
    public static T Get<T>()
        where T : class, new() => Find<T>() ?? GetOrAdd(static () => new T());

    public static T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (Find<T>() is { } existing)
            return existing;
        lock (Current._gate)
            return Find<T>() ?? Set(create());
    }

    public static T? Find<T>()
        where T : class => (T?)Ambient.Value?._services[Slot<T>.Index];

    /// <summary>Registers a service or the far side of a seam, replacing any earlier one.</summary>
    public static T Set<T>(T service)
        where T : class
    {
        var scope = Current;
        lock (scope._gate)
        {
            scope._services[Slot<T>.Index] = service;
            if (service is IDisposable disposable && !scope._owned.Contains(disposable))
                scope._owned.Add(disposable);
        }
        return service;
    }

    public static void Remove<T>()
        where T : class => Current._services[Slot<T>.Index] = null;

    /// <summary>Makes this app current again, for a caller that juggles several.</summary>
    public void Activate() => Ambient.Value = this;

    /// <summary>Disposes the services, newest first.</summary>
    public void Dispose()
    {
        var previous = Ambient.Value;
        Activate();
        while (TakeNewestOwned() is { } service)
            Log.Guard(service.Dispose);
        Ambient.Value = previous == this ? _outer : previous;
    }

    IDisposable? TakeNewestOwned()
    {
        lock (_gate)
        {
            if (_owned.Count == 0)
                return null;
            var newest = _owned[^1];
            _owned.RemoveAt(_owned.Count - 1);
            return newest;
        }
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}
