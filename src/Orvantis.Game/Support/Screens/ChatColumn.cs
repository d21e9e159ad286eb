namespace Orvantis.Game.Support;

/// <summary>The bubbles of a thread: the player's at the right, the studio's at the left.</summary>
internal sealed class ChatColumn(Rect frame, Node parent)
{
    const float WidestShare = 0.72f;
    const float Padding = 9;
    const float Spacing = 8;
    const float ScrollBarRoom = 10;
    const float TextSize = 13;

    static readonly Color PlayerColor = new(175 / 255f, 214 / 255f, 236 / 255f, 1);
    static readonly Color Ink = new(0.02f, 0.06f, 0.12f, 1);
    static readonly Color LinkInk = new(0.04f, 0.33f, 0.68f, 1);

    readonly ScrollView _view = UIKit.addScrollView(frame.X, frame.Y, frame.Width, frame.Height, parent);
    List<(string Body, bool IsFromPlayer)> _shown = [];

    /// <summary>Leaves the column as it is, scrolling and all, unless the messages have changed.</summary>
    public void Show(List<DodoziMessage> messages)
    {
        var wanted = messages.ConvertAll(message => (message.body, message.isFromPlayer));
        if (wanted.SequenceEqual(_shown))
            return;
        _shown = wanted;

        var content = _view.Content!;
        content.DestroyChildren();
        var height = 0f;
        foreach (var (body, isFromPlayer) in _shown)
            height += AddBubble(body, isFromPlayer, height, content) + Spacing;
        content.SizeDelta = content.SizeDelta with { Y = height };
        _view.JumpTo(_view.Range);
    }

    /// <returns>Its height.</returns>
    float AddBubble(string body, bool isFromPlayer, float top, Node content)
    {
        var bubble = UIKit.addPanel(0, 0, 0, 0, content, isFromPlayer ? PlayerColor : Color.White, "ChatBubble");
        bubble.Showing("Chat_Bubble");
        var text = SupportScreen.WithLineBreaks(isFromPlayer ? RichText.Escape(body) : body);
        var label = UIKit
            .addLabel(0, 0, 0, 0, bubble.Node)
            .Styled(text, TextSize, Ink, TextAlignment.UpperLeft, UIKit.RegularFont);
        label.SetToBestFit(false);
        label.LetterSpacing = 0;
        label.Node.Add(
            new OpenHyperlinksWithHighlights
            {
                highlightOnHover = true,
                normalColor = LinkInk,
                highlightedColor = Ink,
            }
        );

        // A unit to spare keeps rounding from wrapping the longest line.
        var size = label.Measure(frame.Width * WidestShare) + Vector2.One;
        var outer = size + new Vector2(2 * Padding);
        UIKit.setToRect(Padding, Padding, size.X, size.Y, label.Node);
        UIKit.setToRect(isFromPlayer ? frame.Width - ScrollBarRoom - outer.X : 0, top, outer.X, outer.Y, bubble.Node);
        return outer.Y;
    }
}
