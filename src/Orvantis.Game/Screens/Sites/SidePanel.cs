using System.Collections;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The right half of a screen, where one page of details at a time slides in beside the screen's list.</summary>
public sealed class SidePanel(Node canvas, float top, float slideSeconds, OVBaseTableViewController list)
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
    Routine? _slide;

    public Vector2 Size => _stage.Size;

    /// <summary>Replaces the page with an empty one, which slides in; then the list is read again and takes taps.</summary>
    /// <param name="lockList">Keeps the list from taking taps while the page slides in.</param>
    public Node Open(bool lockList = false)
    {
        if (lockList)
            LetListTakeTouches(false);
        Close();
        var page = UIKit.addPanel(Size.X, 0, Size.X, Size.Y, _stage, Color.Black.WithAlpha(0.6f), "Info Panel").Node;
        UIKit.addPanel(0, 0, 1, Size.Y, page, UIKit.Glow.WithAlpha(0.3f), "Edge");
        _slide = page.StartRoutine(UIKit.animateLeft(0, slideSeconds, page));
        // Kept by the stage, so that the list is let go even when this page is replaced before it is in.
        _stage.StartRoutine(
            UIKit.animateWithDurationAnimationsCompletion(
                slideSeconds,
                null,
                () =>
                {
                    list.tableView.ReloadData();
                    LetListTakeTouches(true);
                }
            )
        );
        return _page = page;
    }

    /// <summary>Slides the page out from wherever it has got to, and then destroys it.</summary>
    public void Close()
    {
        if (_page is not { } page)
            return;
        _page = null;
        // A page replaced on its way in turns back at once, rather than being pulled both ways.
        _slide?.Stop();
        _slide = null;
        // Its buttons act on what it shows, which the player has just left.
        page.GetOrAdd<OpacityGroup>().BlocksPointer = false;
        page.StartRoutine(SlideOut(page));
    }

    IEnumerator SlideOut(Node page)
    {
        yield return UIKit.animateLeft(Size.X, slideSeconds, page);
        page.Destroy();
    }

    /// <summary>Where a view of the page will lie on the screen once the page has slid in.</summary>
    public Rect RestingFrameOf(Node view) =>
        view.frame() with
        {
            X = _stage.left() + view.left(),
            Y = _stage.top() + view.top(),
        };

    void LetListTakeTouches(bool yes) => list.tableView.Node.GetOrAdd<OpacityGroup>().Interactable = yes;
}
