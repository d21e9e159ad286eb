using System.Collections;

namespace Orvantis.Game.Screens.Game;

/// <summary>What one of the hexagons opens: a layer behind the header and the menu, which lasts until the next is opened.</summary>
internal abstract class ManagementView
{
    protected const float Top = HexMenu.RowBottom;

    const float SlideSeconds = 0.3f;

    readonly Node?[] _panels = new Node?[2];

    public virtual Framing Framing => Framing.Home;

    protected static OVGame Game => CurrentGame.Value;

    /// <summary>How much the planet is darkened, so that text can be read over it.</summary>
    protected virtual float Dimming => 0;

    protected GameViewController Host { get; private set; } = null!;
    protected Node Root { get; private set; } = null!;
    protected float Half => Root.width() / 2;

    /// <summary>How long the view takes to come in: none when it is put back as it was.</summary>
    protected float OpeningSeconds { get; private set; }

    /// <summary>The room below the row of hexagons.</summary>
    protected float Height => Root.height() - Top;

    public void Open(GameViewController host, string name, float seconds)
    {
        (Host, OpeningSeconds) = (host, seconds);
        Root = new Node($"{name} View", host.mainCanvas).Stretch();
        Root.SendToBack();
        Root.Add(new Image { Color = Color.Black.WithAlpha(Dimming), RaycastTarget = false });
        Build();
        Fader.In(Root, seconds);
    }

    public void Close(float seconds) => Fader.OutAndDestroy(Root, seconds);

    /// <summary>Every two seconds, and whenever the game is paused or resumed.</summary>
    public virtual void Refresh() { }

    /// <returns>Whether the view had a step of its own to go back, and so stays open.</returns>
    public virtual bool GoBack() => false;

    protected abstract void Build();

    /// <summary>A list on the left half. During the tutorial it stays where the highlight expects its rows.</summary>
    /// <param name="flush">The list takes the whole half from the foot of the hexagons, with no margins.</param>
    protected T AddList<T>(Action<TBIndexPath> selected, bool flush = false)
        where T : OVBaseTableViewController, new()
    {
        var list = Node.With<T>();
        var (inset, top) = flush ? (0f, HexMenu.RowFoot) : (6f, Top);
        list.SetupTableView(inset, top, Half - 2 * inset, Root.height() - top, Root).Vertical = Tutorial.IsComplete;
        list.tableView.spacing = 3;
        list.Selected += selected;
        list.tableView.ReloadData();
        return list;
    }

    /// <summary>An empty half of the screen, which takes the place of the last on that side.</summary>
    /// <param name="slide">False when the panel only shows the same thing anew.</param>
    /// <param name="delay">Until the panel sets out from beyond its edge.</param>
    protected Node ReplacePanel(ScreenSide side, bool slide = true, float delay = 0)
    {
        var (home, away) = side == ScreenSide.Left ? (0, -Half) : (Half, 2 * Half);
        if (_panels[(int)side] is { } old)
            Fader.OutAndDestroy(old, slide ? SlideSeconds / 2 : 0);
        var panel = UIKit.addView(home, Top, Half, Height, Root, $"{side} Panel");
        if (slide)
        {
            panel.setLeft(away);
            panel.StartRoutine(SlideIn());
        }
        return _panels[(int)side] = panel;

        IEnumerator SlideIn()
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            yield return Tween.Over(SlideSeconds, t => panel.setLeft(float.Lerp(away, home, t)), Ease.Out);
        }
    }
}

/// <summary>The usual content of a right-hand panel: a heading, a text, and a foot for a button.</summary>
internal sealed class DetailPanel
{
    public const float Margin = 16;
    public const float FootHeight = 34;

    public DetailPanel(Node node, string heading)
    {
        Node = node;
        var card = UIKit.addPanel(6, 0, node.width() - 12, node.height() - 6, node, Color.Black.WithAlpha(0.6f));
        card.Node.AddOutline(UIKit.Glow.WithAlpha(0.35f));
        UIKit
            .addLabel(Margin + 16, 8, Width - 32, 26, node)
            .Styled(Prompts.Upper(heading), 19, Color.White)
            .LetterSpacing = 6;
    }

    public Node Node { get; }
    public float Width => Node.width() - 2 * Margin;

    /// <summary>Where the foot begins, from the top.</summary>
    public float Foot => Node.height() - FootHeight - Margin;

    /// <summary>Fills the room from the heading down to <paramref name="bottom"/>, with the effect in glow under the story.</summary>
    public void Describe(string story, string effect, float bottom)
    {
        var effectHeight = effect.Length == 0 ? 0 : Math.Min((bottom - 40) * 0.4f, 16 * (effect.Count('\n') + 2));
        UIKit.addScrollTextView(Margin, 40, Width, bottom - 46 - effectHeight, Node).Text = story;
        UIKit.addLabel(Margin, bottom - effectHeight - 2, Width, effectHeight, Node).Styled(effect, 12).LetterSpacing =
            2;
    }

    /// <param name="slot">Of <paramref name="slots"/> buttons side by side.</param>
    public ZKButton AddButton(string caption, Action? tapped, int slot = 0, int slots = 1)
    {
        var width = (Width - 10 * (slots - 1)) / slots;
        var button = UIKit
            .addOVButton(Margin + slot * (width + 10), Foot, width, FootHeight, Node)
            .Titled(caption, tapped);
        button.setEnabled(tapped is not null);
        return button;
    }

    public void AddVerdict(string text) =>
        UIKit.addLabel(Margin, Foot, Width, FootHeight, Node).Styled(text, 18, OVConstants.OVParadiseGreen);
}
