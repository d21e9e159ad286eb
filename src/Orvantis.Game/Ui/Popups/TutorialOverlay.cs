using System.Collections;

namespace Orvantis.Game.Ui;

/// <summary>What the tutorial has put over the screen: one message box, and one highlight around the control to use next.</summary>
public static class TutorialOverlay
{
    const float BracketLength = 20;
    const float BracketThickness = 4;
    const float UprightLength = 16;
    const float ShadeAlpha = 0.75f;

    public static OVMultipleMessagePopup? MessageBox => Current.MessageBox is { IsDestroyed: false } box ? box : null;

    public static Node? Highlight => Current.Highlight is { IsDestroyed: false } highlight ? highlight : null;

    static State Current => AppScope.Get<State>();

    /// <summary>Brackets a frame of the safe area and shades the rest, so that only what is inside can be tapped.</summary>
    /// <param name="hexagonal">Whether to shade the corners of the frame too, leaving a hexagon that fills it.</param>
    public static void HighlightFrame(Rect frame, bool hexagonal = false) =>
        Begin(tutorialHighlightAtFrame(frame, hexagonal));

    /// <summary>Lights a frame of the safe area with a pulsing glow, leaving what lies under it free to be clicked.</summary>
    public static void HighlightBox(Rect frame) => Begin(tutorialHighlightBoxAtFrame(frame));

    /// <summary>The frame's highlight, a frame later, once whatever asked for it has been laid out.</summary>
    public static IEnumerator tutorialHighlightAtFrame(Rect frame, bool hexagonal = false)
    {
        yield return Wait.NextFrame;
        if (frame.IsEmpty)
            yield break;
        var highlight = StartHighlight(frame);
        ShadeAround(highlight);
        if (hexagonal)
            // The honeycomb's neighbours reach into the frame's corners, and would look lit, and be tappable, there.
            new Node("Shade", highlight)
                .Stretch()
                .Add(
                    new Image
                    {
                        Sprite = Sprite.Load("Shade_HexHole"),
                        Color = Color.White.WithAlpha(ShadeAlpha),
                        AlphaHitThreshold = 0.5f,
                    }
                );
        // The brackets pulse; the shade around them holds still.
        var brackets = new Node("Brackets", highlight).Stretch();
        var (w, h) = (frame.Width, frame.Height);
        var upright = Math.Min(UprightLength, h * 0.5f - BracketThickness);
        (string Name, float X, float Y, float Width, float Height)[] bars =
        [
            ("bracket11", 0, BracketThickness, BracketThickness, upright),
            ("bracket12", 0, 0, BracketLength, BracketThickness),
            ("bracket21", w - BracketThickness, BracketThickness, BracketThickness, upright),
            ("bracket22", w - BracketLength, 0, BracketLength, BracketThickness),
            ("bracket31", 0, h - BracketLength, BracketThickness, upright),
            ("bracket32", 0, h - BracketThickness, BracketLength, BracketThickness),
            ("bracket41", w - BracketThickness, h - BracketLength, BracketThickness, upright),
            ("bracket42", w - BracketLength, h - BracketThickness, BracketLength, BracketThickness),
        ];
        foreach (var bar in bars)
            UIKit
                .addView(bar.X, bar.Y, bar.Width, bar.Height, brackets, bar.Name)
                .Add(new Image { Color = UIKit.Glow, RaycastTarget = false });
        brackets.StartRoutine(UIKit.animateAlphaBackAndForth(brackets, 0.4f));
    }

    /// <summary>The frame's glow, a tenth of a second later.</summary>
    public static IEnumerator tutorialHighlightBoxAtFrame(Rect frame)
    {
        yield return Wait.Seconds(0.1f);
        if (frame.IsEmpty)
            yield break;
        var highlight = StartHighlight(frame);
        highlight.Name = "TutorialPopup";
        var box = AddMark(highlight, UIKit.Glow.WithAlpha(0.4f)).Stretch();
        box.StartRoutine(UIKit.animateAlphaBackAndForth(box, 0.8f));
    }

    // One highlight at a time: a newer one, or a dismissal, takes the place of one still on its way.
    static void Begin(IEnumerator highlight)
    {
        Current.Coming?.Stop();
        Current.Coming = UIKit.GetCanvas(UIKit.SafeAreaName).StartRoutine(highlight);
    }

    /// <summary>Takes down the highlight, and the message box if it has nothing more to say.</summary>
    public static void Dismiss()
    {
        Current.Coming?.Stop();
        Highlight?.DestroyNow();
        if (MessageBox is { HasSaidEverything: true } box)
            box.dismissPopupAnimated(true);
    }

    internal static void Adopt(OVMultipleMessagePopup box)
    {
        MessageBox?.Node.DestroyNow();
        Current.MessageBox = box;
    }

    static Node StartHighlight(Rect frame)
    {
        Highlight?.DestroyNow();
        var safeArea = UIKit.GetCanvas(UIKit.SafeAreaName);
        var highlight = UIKit.addView(frame.X, frame.Y, frame.Width, frame.Height, safeArea, "TutorialPopupHighLight");
        if (safeArea.Children.FirstOrDefault(child => child.Get<ZKPopupView>() is not null) is { } popup)
            highlight.SiblingIndex = popup.SiblingIndex;
        return Current.Highlight = highlight;
    }

    static Node AddMark(Node parent, Color color) =>
        new Node("bracket", parent).Add(new Image { Color = color, RaycastTarget = false }).Node;

    static void ShadeAround(Node hole)
    {
        var (screen, size) = (hole.Parent!.Size, hole.Size);
        Shade(new(-hole.left(), screen.Y), screen);
        Shade(new(-hole.left(), -size.Y), screen);
        Shade(new(-screen.X, 0), size with { X = screen.X });
        Shade(new(size.X, 0), size with { X = screen.X });

        void Shade(Vector2 topLeft, Vector2 extent) =>
            new Node("Shade", hole)
                .Place(Vector2.UnitY, topLeft, extent)
                .Add(new Image { Color = Color.Black.WithAlpha(ShadeAlpha) });
    }

    sealed class State
    {
        public Routine? Coming { get; set; }

        public OVMultipleMessagePopup? MessageBox { get; set; }

        public Node? Highlight { get; set; }
    }
}
