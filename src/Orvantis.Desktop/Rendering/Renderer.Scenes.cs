namespace Orvantis.Desktop.Rendering;

// Software GL keeps every scene that it has drawn, and with it each texture that the scene drew with, until it takes
// that scene up again; and it always takes up the first one that is idle. A scene that was needed only while the first
// was busy may so hold an ended app's globe maps, deleted long ago, for the rest of the run. Scenes sent off one right
// after another find those before them busy, and so take up the idle ones in turn, which lets go of what they held.
internal sealed unsafe partial class Renderer
{
    // More than the driver keeps in all but the busiest moments.
    const int ScenesTakenUp = 16;

    // Each draw covers one pixel with nothing, which leaves it as it was.
    void TakeUpScenes()
    {
        ReturnToScreen();
        var pixel = new Rect(0, 0, 1, 1);
        for (var i = 0; i < ScenesTakenUp; i++)
        {
            if (!Prepare(new DrawCommand { Clip = DrawList.Unclipped }, null))
                return;
            SetScissor(InWindow(pixel));
            DrawOneQuad(pixel, pixel, Color.Clear);
            Gl.Flush();
        }
        Gl.Disable(Gl.ScissorTest);
    }
}
