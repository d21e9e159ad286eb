using Orvantis.Desktop.Rendering;
using Orvantis.Engine;
using Raylib_cs;

namespace Orvantis.Desktop.Windowing;

/// <summary>
/// The window, showing whichever app is current. <see cref="GameLoop"/> runs it in real time; a tool can instead step
/// the engine on its own clock and call <see cref="Draw"/> or <see cref="Capture"/>. One may be open at a time.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Orvantis";

    public const int IconSide = 128;

    readonly DrawList _list = new();
    readonly InputPump _input = new();
    readonly Renderer _renderer;
    bool _isClosed;
    volatile bool _askedToComeForward;

    /// <param name="forPlay">Follows the display's scaling and refresh rate; a tool wants exact pixels and no waiting.</param>
    /// <exception cref="PlatformNotSupportedException">There is no display, or it has no OpenGL 3.3.</exception>
    public GameWindow(int width = 1280, int height = 720, bool forPlay = false)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new PlatformNotSupportedException("There is no display to open a window on.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        Open(width, height, forPlay ? flags | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint : flags);
        _renderer = new Renderer();
        if (AppScope.IsRunning)
            Attach();
    }

    public Vector2 PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Whether the player did anything in the last <see cref="PumpInput"/>.</summary>
    public bool HadInput => _input.HadInput;

    /// <summary>How many textures the GPU holds.</summary>
    public int TextureCount => _renderer.TextureCount;

    /// <summary>Offers the window to the current app. A tool that starts another app calls this again.</summary>
    public void Attach()
    {
        // The app disposes what is registered with it, and the window must outlive an app that is restarted.
        var services = new Services(this);
        AppScope.Set<IScreenCapture>(services);
        AppScope.Set<IClipboard>(services);
        EngineHost.Current.Resize(PixelSize);
        ReportDisplay();
    }

    // A display that does not report its physical size, as a virtual one, keeps the engine's usual density.
    static void ReportDisplay()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        EngineHost.Current.SetDisplay(new(width, height), millimetres > 0 ? width / (millimetres / 25.4f) : 0);
    }

    /// <summary>Restores and focuses the window at the next <see cref="PumpInput"/>. Any thread may ask.</summary>
    public void AskToComeForward() => _askedToComeForward = true;

    /// <summary>Hands the engine what has happened to the mouse, the keys and the window's size.</summary>
    public void PumpInput()
    {
        if (_askedToComeForward)
        {
            _askedToComeForward = false;
            if (Raylib.IsWindowMinimized())
                Raylib.RestoreWindow();
            Raylib.SetWindowFocused();
        }
        _input.Pump(EngineHost.Current.Input, PixelSize);
        EngineHost.Current.Resize(PixelSize);
    }

    /// <summary>One whole frame: input, a step of the engine, and drawing.</summary>
    public void RunFrame(double seconds)
    {
        PumpInput();
        EngineHost.Current.Step(seconds);
        Draw();
    }

    /// <summary>Draws the scene as it stands and shows it.</summary>
    public void Draw()
    {
        Render();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the scene as it stands and returns the picture, without any black bars.</summary>
    public PixelBuffer Capture()
    {
        Render();
        return _renderer.ReadScreen();
    }

    /// <summary>Saves a PNG of the scene, once art that had been changing size has been drawn afresh.</summary>
    public void SaveScreenshot(string path)
    {
        for (var i = 0; i < DrawList.FramesToSettle; i++)
            FillList();
        File.WriteAllBytes(path, Capture().EncodePng());
    }

    /// <summary>Shows a picture of <see cref="IconSide"/> pixels a side as the window's icon. It is flipped in place.</summary>
    public unsafe void SetIcon(PixelBuffer picture)
    {
        picture.FlipRows();
        fixed (Pixel* first = picture.Pixels)
            Raylib.SetWindowIcon(
                new()
                {
                    Data = first,
                    Width = IconSide,
                    Height = IconSide,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }

    public void Dispose()
    {
        if (!_isClosed)
        {
            _input.Dispose();
            Raylib.CloseWindow();
        }
        _isClosed = true;
    }

    static void Open(int width, int height, ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new PlatformNotSupportedException("Could not open a window with OpenGL 3.3.");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Math.Min(width, 640), Math.Min(height, 360));
    }

    void FillList()
    {
        _list.Clear();
        EngineHost.Current.Draw(_list);
    }

    void Render()
    {
        FillList();
        _renderer.Draw(_list, Screen.Viewport, (float)Frame.Time);
    }

    /// <summary>Ends with the app that it serves, whose copies on the GPU the window then gives back.</summary>
    sealed class Services(GameWindow window) : IScreenCapture, IClipboard, IDisposable
    {
        public string Text
        {
            get => Raylib.GetClipboardText_() ?? "";
            set => Raylib.SetClipboardText(value);
        }

        public PixelBuffer Capture() => window.Capture();

        public void Dispose()
        {
            if (!window._isClosed)
                window._renderer.ForgetApp();
        }
    }
}
