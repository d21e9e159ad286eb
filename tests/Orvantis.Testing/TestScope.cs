using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Orvantis.Testing;

/// <summary>An app with no screens: a fake clock, a data folder of its own, and seams that record what they get.</summary>
public sealed class TestScope : IDisposable
{
    public static readonly DateTimeOffset Start = new(2031, 3, 11, 12, 0, 0, TimeSpan.Zero);

    AppScope _scope;

    // Tests read the same on every machine; one that is about locales sets its own culture.
    static TestScope() =>
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = new CultureInfo("en-US");

    public TestScope()
    {
        WallClock = new(Time);
        _scope = Begin();
    }

    /// <summary>The time that passes.</summary>
    public FakeTimeProvider Time { get; } = new(Start);

    /// <summary>The computer's clock, which the app reads and the player may set wrongly.</summary>
    public SettableClock WallClock { get; }
    public string Folder { get; } = Directory.CreateTempSubdirectory("orvantis-").FullName;
    public RecordingPresenter Presenter { get; } = new();
    public RecordingServices Services { get; } = new();
    public ConcurrentQueue<LogEntry> Logged { get; } = new();
    public IEnumerable<LogEntry> Errors => Logged.Where(entry => entry.Level == LogLevel.Error);

    /// <summary>A scope whose archive holds what it does after the game's first start.</summary>
    public static TestScope Installed()
    {
        var scope = new TestScope();
        ArchiveDefaults.Write();
        return scope;
    }

    /// <summary>Moves the clock, then runs one frame of routines and posted work.</summary>
    public void Advance(double seconds)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Scheduler.Current.Step(seconds);
    }

    /// <summary>Moves the clock, then gives the current game its tick.</summary>
    public void Tick(double seconds)
    {
        Advance(seconds);
        CurrentGame.Value.IncrementResourcesFromLast();
    }

    /// <summary>Restarts the app and makes the current game current again, from whatever it last saved.</summary>
    public OVGame RestartIntoGame()
    {
        var id = CurrentGame.Value.gameID;
        Presenter.Open.Clear();
        Restart();
        return CurrentGame.Value = OVArchiver.LoadGame(id)!.game!;
    }

    /// <summary>Runs frames, with the clock standing still, until background work has brought something about.</summary>
    public void WaitFor(Func<bool> condition) => Patience.WaitFor(condition, () => Advance(0));

    /// <summary>Ends the app and starts another on the same folder and clock.</summary>
    public void Restart()
    {
        _scope.Dispose();
        _scope = Begin();
    }

    /// <summary>Switches to this app, in a test that runs two.</summary>
    public void Activate() => _scope.Activate();

    public void Dispose()
    {
        _scope.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A background writer was still at it; the system clears its temp folder in time.
        }
    }

    AppScope Begin()
    {
        var scope = AppScope.Begin(WallClock, Folder);
        Log.Listen(LogLevel.Info, Logged.Enqueue);
        AppScope.Set<IPresenter>(Presenter);
        AppScope.Set<IReminderService>(Services);
        AppScope.Set<IGameServices>(Services);
        AppScope.Set<ILinkOpener>(Services);
        Captions.Attach();
        return scope;
    }
}
