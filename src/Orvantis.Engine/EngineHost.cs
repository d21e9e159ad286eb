namespace Orvantis.Engine;

/// <summary>Runs the current app frame by frame, for a window or for a test. It needs no GPU.</summary>
public sealed class EngineHost : IDisposable
{
    readonly Scheduler _scheduler = Scheduler.Current;
    readonly Stage _stage = Stage.Current;
    readonly CanvasStack _canvases = CanvasStack.Current;
    bool _hasQuit;

    /// <summary>The app's host, made on first use.</summary>
    public static EngineHost Current => AppScope.Get<EngineHost>();

    /// <summary>Where the window, or a test, reports the pointer and the keys.</summary>
    public InputState Input { get; } = InputState.Current;

    /// <summary>Set by the app to have the window closed.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>How many times a layout group or a fitter has run.</summary>
    public long LayoutCount => _stage.Layout.RunCount;

    public void Resize(Vector2 windowPixels)
    {
        var shape = Screen.State;
        if (windowPixels == shape.Window || windowPixels.X < 1 || windowPixels.Y < 1)
            return;
        (shape.Window, shape.ResizedAt) = (windowPixels, _scheduler.Time);
        if (Scene.ActiveName.Length == 0)
            Screen.AdoptWindowShape();
        else
            shape.Fit();
    }

    /// <param name="dpi">Ignored unless positive: a display that does not say keeps the last value.</param>
    public void SetDisplay(Vector2 pixels, float dpi)
    {
        var shape = Screen.State;
        if (pixels.X >= 1 && pixels.Y >= 1)
            shape.Display = pixels;
        if (dpi > 0 && float.IsFinite(dpi))
            shape.Dpi = dpi;
    }

    public void SetFocus(bool focused)
    {
        if (Screen.State.Focused == focused)
            return;
        Screen.State.Focused = focused;
        _stage.Broadcast(focused ? Hook.FocusGained : Hook.FocusLost);
    }

    public void Step(double seconds)
    {
        LargeGarbage.CollectIfLeft();
        _scheduler.BeginFrame(seconds);
        Scene.LoadPending();
        _stage.StartNewComponents();
        Input.Dispatch();
        _stage.StartNewComponents();
        _stage.Update(Hook.Update);
        _scheduler.ResumeRoutines();
        _stage.StartNewComponents();
        _stage.Update(Hook.LateUpdate);
        Settle();
        _scheduler.EndFrame();
        Settle();
    }

    /// <summary>Adds the cameras and the canvases to a draw list, back to front.</summary>
    public void Draw(DrawList list)
    {
        Space.Current.Draw(list, intoTextures: true);
        _canvases.Draw(list, behindCameras: true);
        Space.Current.Draw(list, intoTextures: false);
        _canvases.Draw(list, behindCameras: false);
    }

    /// <summary>Tells every component, once, that the program is closing.</summary>
    public void Quit()
    {
        if (_hasQuit)
            return;
        _hasQuit = true;
        _stage.Broadcast(Hook.Quit);
    }

    /// <summary>Destroys every node. Without an earlier <see cref="Quit"/> this is an abrupt end.</summary>
    public void Dispose()
    {
        foreach (var root in _stage.Roots.ToArray())
            root.DestroyNow();
    }

    // Nothing is drawn before it has started and been laid out.
    void Settle()
    {
        _stage.StartNewComponents();
        _stage.DestroyDoomed();
        _stage.Layout.Run();
    }
}
