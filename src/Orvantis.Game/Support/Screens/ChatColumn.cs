namespace Orvantis.Game.Support;

/// <summary>The bubbles of a thread: the player's at the right, the studio's at the left.</summary>
internal sealed class ChatColumn(Rect frame, Node parent)
{
    const float WidestShare = 0.72f;
    const float Padding = 9;
    const float Spacing = 8;
    const float ScrollBarRoom = 10;
    const float TextSize = 13;

    static readonly Color Ink = new(0.02f, 0.06f, 0.12f, 1);
    static readonly Color LinkInk = new(0.04f, 0.33f, 0.68f, 1);

    readonly ScrollView _view = UIKit.addScrollView(frame.X, frame.Y, frame.Width, frame.Height, parent);
    List<(string Body, bool IsFromPlayer)> _shown = [];
    float _height;

    /// <summary>Leaves the column as it is, scrolling and all, unless the messages have changed.</summary>
    public void Show(List<DodoziMessage> messages)
    {
        var wanted = messages.ConvertAll(message => (message.body, message.isFromPlayer));
        if (wanted.SequenceEqual(_shown))
            return;
        ClearTable();
        foreach (var (body, isFromPlayer) in wanted)
            CreateChatBubble(body, isFromPlayer ? ChatBubbleType.Player : ChatBubbleType.Support);
        _shown = wanted;
    }

    public void ClearTable()
    {
        _view.Content!.DestroyChildren();
        (_shown, _height) = ([], 0);
    }

    /// <summary>Adds a bubble under the others, and scrolls to it.</summary>
    public void CreateChatBubble(string message, ChatBubbleType type)
    {
        var content = _view.Content!;
        _height += AddBubble(message, type, _height, content) + Spacing;
        content.SizeDelta = content.SizeDelta with { Y = _height };
        _view.JumpTo(_view.Range);
    }

    static Color ColorOf(ChatBubbleType type) =>
        type switch
        {
            ChatBubbleType.Player => new(175 / 255f, 214 / 255f, 236 / 255f, 1),
            ChatBubbleType.Error => new(236 / 255f, 186 / 255f, 175 / 255f, 1),
            _ => Color.White,
        };

    /// <returns>Its height.</returns>
    float AddBubble(string body, ChatBubbleType type, float top, Node content)
    {
        var isFromPlayer = type == ChatBubbleType.Player;
        var bubble = UIKit.addPanel(0, 0, 0, 0, content, ColorOf(type), "ChatBubble");
        bubble.Showing("Chat_Bubble");
        var label = UIKit
            .addLabel(0, 0, 0, 0, bubble.Node)
            .Styled("", TextSize, Ink, TextAlignment.UpperLeft, UIKit.RegularFont);
        // Only the studio's answers carry links; what anyone else wrote is shown as it was typed.
        bubble.Node.Add(new ChatBubble(label)).SetText(type == ChatBubbleType.Support ? body : RichText.Escape(body));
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

/// <summary>One bubble of a chat, and the text that it shows.</summary>
public sealed class ChatBubble(Label text) : Component
{
    /// <summary>Shows a message with its written line breaks as breaks; a link in it is one that can be clicked.</summary>
    public void SetText(string message) => text.Text = SupportScreen.WithLineBreaks(message);
}

/// <summary>Whose words a bubble holds, which gives its colour and its side.</summary>
public enum ChatBubbleType
{
    Player,
    Support,
    Error,
}
