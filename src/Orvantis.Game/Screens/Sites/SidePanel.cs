namespace Orvantis.Game.Screens.Sites;

/// <summary>The right half of a screen, where one page of details at a time slides in.</summary>
public sealed class SidePanel(Node canvas, float top, float slideSeconds)
{
    // The pages lie in one node, so that they stay under whatever the screen adds later.
    readonly Node _stage = UIKit.addView(
        canvas.width() / 2,
        top,
        canvas.width() / 2,
        canvas.height() - top,
        canvas,
        "Side Panel"
    );

    Node? _page;

    public Vector2 Size => _stage.Size;

    /// <summary>Replaces the page with an empty one.</summary>
    public Node Open()
    {
        Close();
        var page = UIKit.addPanel(Size.X, 0, Size.X, Size.Y, _stage, Color.Black.WithAlpha(0.6f), "Info Panel").Node;
        UIKit.addPanel(0, 0, 1, Size.Y, page, UIKit.Glow.WithAlpha(0.3f), "Edge");
        page.StartRoutine(page.Animate(slideSeconds, t => page.setLeft(Size.X * (1 - t) * (1 - t))));
        return _page = page;
    }

    public void Close()
    {
        if (_page is not { } page)
            return;
        _page = null;
        page.GetOrAdd<OpacityGroup>().BlocksPointer = false;
        page.StartRoutine(UIKit.animateLeft(Size.X, slideSeconds, page));
        page.StartRoutine(UIKit.FadeOut(page, slideSeconds, shouldDestroy: true));
    }

    /// <summary>Where a view of the page will lie on the screen once the page has slid in.</summary>
    public Rect RestingFrameOf(Node view) =>
        view.frame() with
        {
            X = _stage.left() + view.left(),
            Y = _stage.top() + view.top(),
        };
}
