using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvantis.Engine;

namespace Orvantis.Desktop.Windowing;

/// <summary>Runs the current app in a window, in real time, until it is closed.</summary>
internal sealed class GameLoop(GameWindow window)
{
    const double ActiveFrameSeconds = 1.0 / 60;

    // Once the player has let go, what still moves is the slow turn of the globe and the like, which is smooth at half
    // the rate; software GL pays for every frame with every core.
    const double RestFrameSeconds = 1.0 / 30;
    const double BackgroundFrameSeconds = 1.0 / 12;
    const double MinimisedFrameSeconds = 1.0 / 5;

    // A window out of focus can still be scrolled and hovered over, and should feel alive while it is; so should one
    // in focus, for the animations that the player's last input set off.
    const double AlertSecondsAfterInput = 2;

    // After a stall, animations carry on from where they were.
    const double LongestStepSeconds = 0.5;

    readonly Stopwatch _clock = Stopwatch.StartNew();
    volatile bool _signalled;
    double _lastInput;

    double Now => _clock.Elapsed.TotalSeconds;

    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        var host = EngineHost.Current;
        try
        {
            for (var previous = Now; !_signalled && !host.QuitRequested && !window.CloseRequested; )
            {
                var start = Now;
                RunFrame(host, Math.Min(start - previous, LongestStepSeconds));
                previous = start;
                WaitUntil(start + FrameSeconds());
            }
        }
        finally
        {
            host.Quit();
        }
    }

    // Being told to end is treated as closing the window, so the game is saved.
    void OnSignal(PosixSignalContext context) => context.Cancel = _signalled = true;

    void RunFrame(EngineHost host, double seconds)
    {
        window.PumpInput();
        if (window.HadInput)
            _lastInput = Now;
        host.SetFocus(window.IsFocused && !window.IsMinimised);
        host.Step(seconds);
        if (!window.IsMinimised)
            window.Draw();
    }

    double FrameSeconds() =>
        window.IsMinimised ? MinimisedFrameSeconds
        : Now - _lastInput < AlertSecondsAfterInput ? ActiveFrameSeconds
        : window.IsFocused ? RestFrameSeconds
        : BackgroundFrameSeconds;

    void WaitUntil(double deadline)
    {
        // Waking a little early leaves the last of the wait to the display's refresh.
        var milliseconds = (int)((deadline - Now) * 1000 - 0.5);
        if (milliseconds > 0)
            Thread.Sleep(milliseconds);
    }
}
