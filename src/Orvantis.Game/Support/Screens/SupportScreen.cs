/*
 * Gives the support pages their common frame and keeps them in step with the support client. Build
 * pauses the world, lays out the bar and then calls BuildViews for the page's own content. From
 * then on OnUpdate compares the client's Revision with the last one shown and calls Redraw when it
 * differs. OnDestroy lifts the pause.
 */
namespace Orvantis.Game.Support;

/// <summary>A screen of the support desk: a bar with a title over one column. The world stands still while it is open.</summary>
public abstract class SupportScreen : ScreenController
{
    protected const float BarHeight = 38;
    protected const float Gap = 10;

    const float WidestColumn = 620;
    const float IconSide = 24;

    /// <summary>
    /// Starts at the current revision, so Redraw waits for a change; BuildViews has to show what is
    /// already there.
    /// </summary>
    int _revisionShown = Client.Revision;

    protected static Dodozi Client => Dodozi.Instance;

    protected Node Bar { get; private set; } = null!;

    protected Label headerTitle { get; private set; } = null!;

    /// <summary>The room for the page, under the bar.</summary>
    protected Rect Column
    {
        get
        {
            // A screen 1,000 wide gets the full 620, starting at 190; one 480 wide gets 440,
            // starting at 20.
            var width = Math.Min(ScreenWidth - 4 * Gap, WidestColumn);
            return new((ScreenWidth - width) / 2, BarHeight + Gap, width, ScreenHeight - BarHeight - 2 * Gap);
        }
    }

    /// <summary>The server writes a line break as a backslash and an n.</summary>
    internal static string WithLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    protected override bool BacksOutDuringTutorial => true;

    protected sealed override void Build()
    {
        SupportPause.IsOn = true;
        AddFlatBackdrop();

        Bar = UIKit
            .addPanel(0, 0, ScreenWidth, BarHeight, mainCanvas, Color.White, "Bar")
            .Showing("Texture_Steel")
            .Node;
        // Equal insets of 96 keep the title centered and leave room for two bar buttons at either
        // end.
        const float inset = 2 * BarHeight + 2 * Gap;
        headerTitle = UIKit.addLabel(inset, 3, ScreenWidth - 2 * inset, BarHeight - 6, Bar).Styled("", 18, Color.White);
        headerTitle.LetterSpacing = 6;
        var back = UIKit.addButton(5, 0, BarHeight, BarHeight, Bar).Named("Back Button").Titled("<", OnBack);
        UIKit.setLabelSize(back.Caption, 26);
        // Comes last, so that a page can use Bar and headerTitle in BuildViews.
        BuildViews();
    }

    protected abstract void BuildViews();

    /// <summary>Shows what the support client now holds.</summary>
    protected abstract void Redraw();

    protected override void OnUpdate()
    {
        if (_revisionShown == Client.Revision)
            return;
        // Noted before Redraw, so a change made during the redraw brings another one at the next
        // update.
        _revisionShown = Client.Revision;
        Redraw();
    }

    protected override void OnDestroy() => SupportPause.IsOn = false;

    protected static Node AddIconButton(string sprite, string name, Vector2 corner, Node parent, Action tapped)
    {
        const float inset = (BarHeight - IconSide) / 2;
        var node = UIKit.addView(corner.X, corner.Y, BarHeight, BarHeight, parent, name);
        node.Add<HitArea>();
        var icon = UIKit.addImage(inset, inset, IconSide, IconSide, node).Showing(sprite, UIKit.Glow);
        node.Add(new ZKButton { Target = icon }).Clicked += tapped;
        return node;
    }
}
