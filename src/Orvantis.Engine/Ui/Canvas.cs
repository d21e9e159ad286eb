namespace Orvantis.Engine.Ui;

/// <summary>The root of a tree of views. It covers the screen, and its units scale with the screen's width.</summary>
public sealed class Canvas : Component
{
    public const float DefaultWidth = 720;

    /// <summary>The width in canvas units.</summary>
    public float ReferenceWidth
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    } = DefaultWidth;

    /// <summary>Higher orders are drawn over lower ones; among equals, the newer is on top.</summary>
    public int SortOrder
    {
        get;
        set
        {
            field = value;
            if (IsActive)
                CanvasStack.Current.Insert(this);
        }
    }

    /// <summary>Pixels to one canvas unit.</summary>
    public float Scale => Screen.Width / ReferenceWidth;

    /// <summary>The topmost graphic that catches the pointer at a screen pixel.</summary>
    public static Graphic? HitTest(Vector2 pixel, Predicate<Graphic>? filter = null) =>
        CanvasStack.Current.HitTest(pixel, filter);

    internal void FitScreen()
    {
        if (Node is null)
            return;
        Node.SizeDelta = new(ReferenceWidth, ReferenceWidth / Screen.Aspect);
        Node.LocalScale = new(Scale);
        Node.LocalPosition = new(Screen.Size / 2, 0);
    }

    protected override void OnEnable()
    {
        FitScreen();
        CanvasStack.Current.Insert(this);
    }

    protected override void OnDisable() => CanvasStack.Current.BackToFront.Remove(this);
}
