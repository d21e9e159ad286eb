namespace Orvantis.Game.Ui;

/// <summary>
/// The edges of a view that hangs by its top left corner. Vertical values are raw: 0 at the parent's top, and negative
/// below it, so the place 10 under a view is <c>view.bottom() - 10</c>.
/// </summary>
public static class ViewFrames
{
    extension(Node view)
    {
        public float left() => view.AnchoredPosition.X;

        public float top() => view.AnchoredPosition.Y;

        public float width() => view.Size.X;

        public float height() => view.Size.Y;

        public float right() => view.left() + view.width();

        public float bottom() => view.top() - view.height();

        public Vector2 center() => new(view.left() + view.width() / 2, view.top() - view.height() / 2);

        /// <summary>Left, top and the size as scaled.</summary>
        public Rect frame() => new(view.AnchoredPosition, view.Size * view.LocalScale.AsVector2());

        public void setLeft(float value) => view.AnchoredPosition = new(value, view.top());

        public void setTop(float value) => view.AnchoredPosition = new(view.left(), value);

        public void setRight(float value) => view.setLeft(value - view.width());

        public void setBottom(float value) => view.setTop(value + view.height());

        /// <summary>As in a frame, the sign of y is ignored.</summary>
        public void setCenter(float x, float y) =>
            view.AnchoredPosition = new(x - view.width() / 2, view.height() / 2 - MathF.Abs(y));

        public void setCenter(Vector2 center) => view.setCenter(center.X, center.Y);

        public void setWidth(float value) => view.Resize(new(MathF.Abs(value), view.height()));

        public void setHeight(float value) => view.Resize(new(view.width(), MathF.Abs(value)));

        /// <summary>The frame that this view covers within another, however deep it lies and however it is anchored.</summary>
        public Rect FrameIn(Node other)
        {
            var area = Rect.FromCorners(
                other.ScreenToLocal(view.ScreenRect.Min),
                other.ScreenToLocal(view.ScreenRect.Max)
            );
            return area with { X = area.X - other.Rect.X, Y = area.YMax - other.Rect.YMax };
        }
    }

    extension(OVConstants)
    {
        /// <summary>The width that screens lay themselves out in, in canvas units.</summary>
        public static float ScreenWidth(string canvasName = UIKit.CanvasName) => UIKit.GetCanvas(canvasName).Size.X;

        public static float ScreenHeight(string canvasName = UIKit.CanvasName) => UIKit.GetCanvas(canvasName).Size.Y;
    }
}
