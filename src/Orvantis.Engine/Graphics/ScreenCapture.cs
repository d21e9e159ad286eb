namespace Orvantis.Engine.Graphics;

public interface IScreenCapture
{
    PixelBuffer Capture();
}

/// <summary>Takes pictures of the screen.</summary>
public static class ScreenCapture
{
    /// <summary>Draws the scene as it is now and returns it, opaque. With no window the picture is black.</summary>
    public static PixelBuffer Take()
    {
        if (AppScope.Find<IScreenCapture>() is { } window)
            return window.Capture();
        var black = new PixelBuffer((int)Screen.Width, (int)Screen.Height);
        black.Fill(Color.Black);
        return black;
    }
}
