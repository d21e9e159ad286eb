namespace Orvantis.Engine.Scenes;

/// <summary>
/// The part of the window that the app draws in. It keeps the shape that the scene was laid out for, centred between
/// black bars, until the next scene adopts the window's. Everywhere else, pixels count from its bottom left corner.
/// </summary>
public static class Screen
{
    /// <summary>The tallest and the widest shape that screens are laid out for.</summary>
    public const float MinAspect = 4f / 3,
        MaxAspect = 2f;

    /// <summary>In pixels.</summary>
    public static Vector2 Size => Viewport.Size;

    public static float Width => Viewport.Width;
    public static float Height => Viewport.Height;

    /// <summary>The part of the screen that nothing of the system covers, in its pixels. A window has no notch or bar.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Where the screen lies in the window, in pixels from the window's bottom left corner.</summary>
    public static Rect Viewport => State.Viewport;

    /// <summary>Width over height, as the scene was laid out. Unlike the pixel size it is free of rounding.</summary>
    public static float Aspect => State.Aspect;

    public static bool HasFocus => State.Focused;

    /// <summary>Whether loading the scene again would fill the window better.</summary>
    public static bool ShapeIsStale => MathF.Abs(State.WindowAspect - Aspect) > 0.005f;

    /// <summary>The display that the window is on, in pixels.</summary>
    public static Vector2 DisplaySize => State.Display;

    /// <summary>The display's pixels to the inch.</summary>
    public static float Dpi => State.Dpi;

    /// <summary>The frame time at which the window last changed size.</summary>
    public static double LastResizeTime => State.ResizedAt;

    internal static Shape State => AppScope.Get<Shape>();

    internal static void AdoptWindowShape()
    {
        State.Aspect = State.WindowAspect;
        State.Fit();
    }

    internal sealed class Shape
    {
        public Vector2 Window = new(1280, 720);
        public float Aspect = 1280f / 720;
        public Rect Viewport = new(0, 0, 1280, 720);
        public bool Focused = true;
        public double ResizedAt;

        // Until the window says otherwise, a common desktop monitor.
        public Vector2 Display = new(1920, 1080);
        public float Dpi = 96;

        public float WindowAspect => Math.Clamp(Window.X / Window.Y, MinAspect, MaxAspect);

        public void Fit()
        {
            var size = Vector2.Round(Vector2.Min(Window, new(Window.Y * Aspect, Window.X / Aspect)));
            Viewport = new(Vector2.Truncate((Window - size) / 2), size);
            foreach (var canvas in CanvasStack.Current.BackToFront)
                canvas.FitScreen();
        }
    }
}
