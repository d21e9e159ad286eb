using System.Collections;

namespace Orvantis.Game.Screens.Game;

/// <summary>
/// Counts down to an asteroid's impact in the bottom right corner, and leads to the mission against it. While a view
/// is open, or no asteroid is coming, it waits below the bottom edge.
/// </summary>
internal sealed class AsteroidBanner
{
    const float Height = 65;

    readonly Node _node;
    readonly ZKCountdownLabel _countdown;
    readonly float _shownTop;
    readonly float _hiddenTop;

    /// <summary>Up, or on its way up.</summary>
    bool _shown;
    Routine? _move;

    public AsteroidBanner(Node parent)
    {
        var width = parent.width() / 3;
        var panel = UIKit.addPanel(
            2 * width,
            parent.height(),
            width,
            Height,
            parent,
            Color.Black.WithAlpha(0.67f),
            "AsteroidBanner"
        );
        _node = panel.Node;
        (_shownTop, _hiddenTop) = (parent.height() - Height, parent.height());
        _node.AddOutline(UIKit.Glow);
        _node.Add<ZKButton>().Clicked += GameViewController.manageWorldkillers;
        UIKit
            .addLabel(10, 10, width - 20, 20, _node)
            .Styled(OVLocalization.stringForKey("ASTEROID INCOMING!"))
            .Spaced(0);
        _countdown = UIKit.addCountdownLabel(10, 28, width - 20, 25, _node);
        _countdown.Styled(_countdown.Text, 17, font: UIKit.ThinFont).Spaced(6);
        UIKit
            .addLabel(0, Height - 12, width, 10, _node)
            .Styled(OVLocalization.stringForKey("(Tap to Continue)"), 14, Color.Gray);
        _node.Active = false;
    }

    public void Refresh(bool visible)
    {
        var timer = CurrentGame.Value.worldkillerTimer;
        var show = visible && timer.isActive();
        if (show != _shown)
            Slide(show);
        if (timer.isActive())
            _countdown.setBaseTextAndTargetDateWithStyle(
                "@time",
                timer.nextFireDate(),
                ZKDurationStringStyle.Abbreviated
            );
    }

    void Slide(bool show)
    {
        _shown = show;
        _node.Active = true;
        _move?.Stop();
        _move = _node.StartRoutine(Move());

        IEnumerator Move()
        {
            yield return UIKit.animateTop(show ? _shownTop : _hiddenTop, GameViewController.TransitionSeconds, _node);
            // Out of sight it takes no taps and costs no drawing.
            _node.Active = show;
        }
    }
}
