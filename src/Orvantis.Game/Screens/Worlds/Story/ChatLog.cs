/*
 * Lays out a story chat as a scrolling column of bubbles between two portraits. Add cuts the tag
 * off a line, picks colour, side and portrait by the tag's first letter, moves the portraits, and
 * then stacks a bubble below the earlier ones. The position of the next bubble is not stored but
 * worked out from the children of the scroll view named "Line". The label that Add returns starts
 * out empty and holds the full text for typing, in a bubble that already has its final size.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The lines of a chat, each in its speaker's colour and on their side, and the speakers' portraits.</summary>
internal sealed class ChatLog
{
    const float Gap = 8;
    const float Padding = 7;
    const float LineShare = 0.76f;
    const float TextSize = 14;

    static readonly Color Red = new(1, 0.5568628f, 0.5058824f);
    static readonly Color Green = new(0.5058824f, 1, 0.7019608f);

    readonly ScrollView _view;
    readonly Portrait _left;
    readonly Portrait _right;

    public ChatLog(Node canvas, float height)
    {
        // A sixth of the canvas goes to each portrait. On a canvas 600 wide the lines run from 108
        // to 492, and the portraits rest at 4 and 496.
        var side = canvas.width() / 6;
        _left = new(canvas, home: 4, away: -side);
        _right = new(canvas, home: canvas.width() - side - 4, away: canvas.width());
        _view = UIKit.addScrollView(side + Gap, 0, 4 * side - 2 * Gap, height, canvas);
    }

    /// <param name="taggedLine">As the story gives it.</param>
    /// <returns>The line, which types itself out.</returns>
    public OVTypingText Add(string taggedLine)
    {
        // The line must be at least as long as its tag and not empty, or the slice or the index
        // throws.
        var text = taggedLine[StoryScript.TagLength..];
        (Color color, float side, Portrait? portrait, string sprite) = taggedLine[0] switch
        {
            'Z' => (Red, 1f, _right, "FactionCharacter_1"),
            'R' => (Red, 1f, _right, "FactionCharacter_1_Silhouette"),
            'D' => (Green, 0f, _left, "FactionCharacter_0"),
            _ => (UIKit.Glow, 0.5f, null, ""),
        };
        portrait?.Enter(sprite);
        // Compared before translation, so the match works in any language. It follows Enter, so a
        // speaker whose own line announces the removal still ends up leaving.
        if (text is "RED HAS BEEN REMOVED FROM THE CHANNEL" or "REVU HAS BEEN REMOVED FROM THE CHANNEL")
            _right.Leave();
        else if (text is "D. VUZ HAS BEEN REMOVED FROM THE CHANNEL")
            _left.Leave();
        return AddBubble(stringForKey(text), color, side, isSpoken: portrait is not null);
    }

    /// <summary>The lowest edge of the lines so far, negative below the top as frames are; 0 before the first.</summary>
    public static float getCurrentBottomForView(ScrollView view) =>
        view.Content!.Children.Where(child => child.Name == "Line")
            .Select(child => child.bottom())
            .DefaultIfEmpty(0)
            .Min();

    /// <param name="side">From 0, the left edge, to 1, the right.</param>
    OVTypingText AddBubble(string text, Color color, float side, bool isSpoken)
    {
        var (content, room) = (_view.Content!, _view.Node.width() - Gap);
        var bubble = UIKit.addPanel(0, 0, 0, 0, content, MenuParts.Shade, "Line");
        var line = UIKit.addLabel<OVTypingText>(0, 0, 0, 0, bubble.Node, "TypingText").Spaced(isSpoken ? 0 : 3);
        line.Styled(
            text,
            color: color,
            alignment: isSpoken ? TextAlignment.UpperLeft : TextAlignment.UpperCenter,
            font: UIKit.LightFont
        );
        line.SetToBestFit(false, TextSize);

        // Measured while the label still holds the whole text, which is emptied further down;
        // measured after that, the bubble would not fit the line once typed.
        var size = line.Measure(room * LineShare) + Vector2.One;
        var outer = size + new Vector2(2 * Padding);
        UIKit.setToRect(Padding, Padding, size.X, size.Y, line.Node);
        // The new bubble is already a child named "Line", but its frame is still empty, so it does
        // not lower the result. The first bubble gets a top of 8; if it is 49 high, its bottom is
        // -57 and the next top is 65.
        var top = Gap - getCurrentBottomForView(_view);
        UIKit.setToRect((room - outer.X) * side, top, outer.X, outer.Y, bubble.Node);
        (bubble.CornerRadius, bubble.OutlineColor, bubble.OutlineWidth) = (4, color.WithAlpha(0.35f), isSpoken ? 1 : 0);
        (line.fullString, line.Text) = (text, "");

        // Resized before the glide, so that the range includes the new bubble.
        content.Resize(new(content.Size.X, top + outer.Y + Gap));
        _view.GlideTo(_view.Range);
        return line;
    }

    sealed class Portrait
    {
        const float Tallness = 2.14f;
        const float PortraitTop = 10;
        const float SlideSeconds = 0.3f;

        readonly Image _image;
        readonly float _home;
        readonly float _away;
        Routine? _slide;
        bool _isHere;

        public Portrait(Node canvas, float home, float away)
        {
            (_home, _away) = (home, away);
            var width = canvas.width() / 6;
            _image = UIKit.addImage(away, PortraitTop, width, width * Tallness, canvas);
            _image.Color = Color.Clear;
        }

        /// <summary>A speaker who is already there keeps their picture.</summary>
        public void Enter(string sprite)
        {
            // The sprite is ignored while the portrait is in, so a change of picture on the same
            // side shows only after a Leave.
            if (_isHere)
                return;
            _image.Showing(sprite, Color.White);
            Slide(here: true);
        }

        public void Leave() => Slide(here: false);

        void Slide(bool here)
        {
            // Set as the slide starts, not when it ends: an Enter during the way out turns the
            // portrait back at once.
            _isHere = here;
            // Two slides at once would pull the same node towards different places.
            _slide?.Stop();
            _slide = _image.StartRoutine(UIKit.animateLeft(here ? _home : _away, SlideSeconds, _image.Node));
        }
    }
}
