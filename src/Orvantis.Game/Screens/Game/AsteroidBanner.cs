namespace Orvantis.Game.Screens.Game;

/// <summary>Counts down to an asteroid's impact in the bottom right corner, and leads to the mission against it.</summary>
internal sealed class AsteroidBanner
{
    const float Height = 65;

    readonly Node _node;
    readonly ZKCountdownLabel _countdown;

    public AsteroidBanner(Node parent)
    {
        var width = parent.width() / 3;
        var panel = UIKit.addPanel(
            2 * width - 6,
            parent.height() - Height - 6,
            width,
            Height,
            parent,
            Color.Black.WithAlpha(0.75f),
            "AsteroidBanner"
        );
        _node = panel.Node;
        _node.AddOutline(OVConstants.OVBarrenRed);
        _node.Add<ZKButton>().Clicked += () => Scene.Load(SceneNames.Worldkillers);
        UIKit
            .addLabel(10, 7, width - 20, 20, _node)
            .Styled(OVLocalization.stringForKey("ASTEROID INCOMING!"), 16, OVConstants.OVBarrenRed);
        _countdown = UIKit.addCountdownLabel(10, 27, width - 20, 22, _node);
        UIKit
            .addLabel(10, Height - 15, width - 20, 11, _node)
            .Styled(OVLocalization.stringForKey("(Tap to Continue)"), 9, Color.Gray.LighterColor());
        Fader.To(_node, visible: false, 0);
    }

    public void Refresh(bool visible)
    {
        var timer = CurrentGame.Value.worldkillerTimer;
        Fader.To(_node, visible && timer.isActive(), GameViewController.TransitionSeconds);
        if (timer.isActive())
            _countdown.setBaseTextAndTargetDateWithStyle(
                "@time",
                timer.nextFireDate(),
                ZKDurationStringStyle.Abbreviated
            );
    }
}
