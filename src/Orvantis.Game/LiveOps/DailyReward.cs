/*
 * Draws a prize tile: a heading, then a picture with the prize's name below it. The constructor
 * lays out the face and an empty content area. SetReward fills that area and can be called again
 * for another prize, while SetState recolours the tile for a day that is past, current or still to
 * come. Neither depends on the other, so they can be called in either order.
 */
using System.Globalization;

namespace Orvantis.Game.LiveOps;

public enum DailyRewardState
{
    AlreadyCollected,
    Collecting,
    NotCollected,
}

/// <summary>A tile that shows one prize under a heading.</summary>
public sealed class DailyReward
{
    const float HeadingHeight = 18;
    const float NameHeight = 26;

    /// <summary>The room between a prize's name and the sides of its tile.</summary>
    const float NameInset = 5;

    readonly Image _face;
    readonly Node _contents;

    public DailyReward(Rect frame, Node parent, string heading)
    {
        _face = UIKit.addPanel(frame.X, frame.Y, frame.Width, frame.Height, parent, Color.White, nameof(DailyReward));
        (_face.CornerRadius, _face.OutlineWidth) = (5, 1);
        UIKit.addLabel(3, 2, frame.Width - 6, HeadingHeight - 2, Node).Styled(heading, 10, font: UIKit.RegularFont);
        _contents = UIKit.addView(0, HeadingHeight, frame.Width, frame.Height - HeadingHeight, Node);
        SetState(DailyRewardState.NotCollected);
    }

    public Node Node => _face.Node;

    /// <summary>
    /// Whole-number division drops the remainder, so 1,999 shows as "1k" and 999,999 as "999k".
    /// </summary>
    const int kSize = 1_000;
    const int mSize = 1_000_000;
    const int bSize = 1_000_000_000;

    /// <summary>A prize's amount in few letters, the same in every language: "999", "1k", "2m", "3b".</summary>
    public static string formatHighNumber(int amount) =>
        amount >= bSize ? $"{amount / bSize}b"
        : amount >= mSize ? $"{amount / mSize}m"
        : amount >= kSize ? $"{amount / kSize}k"
        : amount.ToString(CultureInfo.InvariantCulture);

    public void SetReward(Prize? prize)
    {
        _contents.DestroyChildren();
        if (prize is null)
            return;
        var name = prize.Amount is { } amount ? $"<b>{formatHighNumber(amount)}</b>\n{prize.Name}" : prize.Name;
        var label = UIKit.addLabel(0, 0, 0, 0, _contents).Styled(name, 9.5f, Color.White, font: UIKit.RegularFont);
        label.LetterSpacing = 0;
        // A name of long words may take a third line from the picture, which is drawn a little smaller for it.
        var width = _contents.width();
        var nameWidth = width - 2 * NameInset;
        var nameHeight = Math.Clamp(TextLayout.Measure(name, label.Style, nameWidth).Y, NameHeight, 1.5f * NameHeight);
        var room = _contents.height() - nameHeight - 3;
        UIKit.setToRect(NameInset, room, nameWidth, nameHeight, label.Node);
        // The picture is a square that fits both the room above the name and 72% of the width. In
        // an area 90 by 98, a name 26 high leaves 69, so the side is 64.8; a name at the limit of
        // 39 leaves 56, and the side is 56.
        var side = Math.Min(room, width * 0.72f);
        var icon = UIKit
            .addImage((width - side) / 2, (room - side) / 2, side, side, _contents)
            .Showing(prize.Frame ?? prize.Icon);
        icon.PreserveAspect = true;
        // With a frame, the first image shows the frame and the icon lies over it; without one,
        // that image is the icon already.
        if (prize.Frame is not null)
            icon.Overlay(Sprite.Load(prize.Icon));
    }

    public void SetState(DailyRewardState state)
    {
        var (top, stroke) = state switch
        {
            DailyRewardState.Collecting => (0x5A4618u, Color.FromRgb(0xFFD98A)),
            DailyRewardState.AlreadyCollected => (0x0C141Eu, Color.Gray.WithAlpha(0.5f)),
            _ => (0x14304Cu, UIKit.Glow.WithAlpha(0.6f)),
        };
        (_face.Gradient, _face.OutlineColor) = (Gradient.Vertical(Color.FromRgb(top), Color.FromRgb(0x04080F)), stroke);
        // Only the contents fade, so the heading stays at full strength.
        UIKit.setOpacity(_contents, state == DailyRewardState.AlreadyCollected ? 0.5f : 1);
    }
}
