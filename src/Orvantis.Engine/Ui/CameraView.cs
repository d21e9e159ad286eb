namespace Orvantis.Engine.Ui;

/// <summary>
/// Shows what a camera sees among the views, at true pixel size. The camera then draws only here, only while this is
/// on screen, and takes its screen points from this rectangle. Put its meshes on a layer that no other camera sees.
/// </summary>
public sealed class CameraView : Graphic
{
    readonly Texture _target = Texture.RenderTarget(1, 1);

    public Camera? Camera
    {
        get;
        set
        {
            if (field is not null)
                (field.View, field.Target) = (null, null);
            field = value;
            if (value is not null)
                (value.View, value.Target) = (this, _target);
        }
    }

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Camera is not { IsActive: true } camera || tint.A <= 0)
            return;
        var frame = new PixelFrame(Node.Rect, toScreen, PixelSnap.Size);
        _target.ResizeTarget(Math.Max(1, (int)frame.Size.X), Math.Max(1, (int)frame.Size.Y));
        camera.Draw(list);
        list.AddQuad(_target, new Rect(Vector2.Zero, frame.Size), new Rect(0, 0, 1, 1), frame.ToScreen, tint);
    }

    protected override void OnDestroy() => _target.Dispose();
}
