/*
 * Turns a frame or a named part of a parent into a rectangle and puts nodes there. The implicit
 * conversions let callers pass a Rect, a tuple or a ScreenPosition where a Placement is taken;
 * SetToRect then calls Within, which resolves names through GetPosition. Names are measured
 * against the parent's size at that moment, so the parent needs its size first.
 */
namespace Orvantis.Game.RazidirKit;

/// <summary>Named parts of a parent. A "fourth" is a strip and a "quarter" is a pane.</summary>
public enum ScreenPosition
{
    Fill,
    TopHalf,
    BottomHalf,
    LeftHalf,
    RightHalf,
    CenterHalf,
    CenterHalfHeight,
    CenterHalfWidth,
    TopLeftQuarter,
    TopRightQuarter,
    BottomRightQuarter,
    BottomLeftQuarter,
    TopFourth,
    BottomFourth,
    LeftFourth,
    RightFourth,
    /// <summary>
    /// A quarter of the parent each way, in its middle; the next two stretch that to the full width
    /// and the full height in turn.
    /// </summary>
    CenterFourth,
    CenterFourthHeight,
    CenterFourthWidth,
    TopEighth,
    CenterThreeFourthsHeight,
}

/// <summary>Where an element goes: a frame from the parent's bottom left corner, or a <see cref="ScreenPosition"/>.</summary>
public readonly struct Placement
{
    readonly Rect _frame;
    /// <summary>
    /// Null means that the frame counts, so a default Placement is an empty frame at the corner.
    /// </summary>
    readonly ScreenPosition? _position;

    Placement(Rect frame, ScreenPosition? position) => (_frame, _position) = (frame, position);

    public static implicit operator Placement(Rect frame) => new(frame, null);

    public static implicit operator Placement((float X, float Y, float Width, float Height) frame) =>
        new Rect(frame.X, frame.Y, frame.Width, frame.Height);

    public static implicit operator Placement(ScreenPosition position) => new(default, position);

    public Rect Within(Node parent) => _position is { } position ? Razidir.GetPosition(position, parent) : _frame;
}

public sealed partial class Razidir
{
    public static void SetToRect(Placement frame, Node node, float pivotX = 0, float pivotY = 0)
    {
        // A node without a parent is measured against itself: Fill keeps its size, while
        // BottomHalf would halve its height.
        var rect = frame.Within(node.Parent ?? node);
        node.Place(Vector2.Zero, rect.Min, rect.Size);
        node.Pivot = new(pivotX, pivotY);
        node.LocalScale = Vector3.One;
    }

    /// <summary>Covers the same area as <see cref="SetToRect"/>, but scales and turns about its centre.</summary>
    public static void SetRectToCenter(Placement frame, Node node)
    {
        SetToRect(frame, node, 0.5f, 0.5f);
        // With a central pivot the node would sit centred on the frame's corner; half its size
        // moves it back. A frame of (10, 20, 100, 40) ends with its position at (60, 40).
        node.AnchoredPosition += node.Size / 2;
    }

    public static Rect GetPosition(ScreenPosition screenPosition, Node parent)
    {
        // The numbers are x, y, width and height in eighths of the parent, from the bottom left.
        // TopFourth in a parent of 400 by 200 becomes (0, 150, 400, 50). A member without a case
        // here gets an empty rectangle.
        Rect eighths = screenPosition switch
        {
            ScreenPosition.Fill => new(0, 0, 8, 8),
            ScreenPosition.TopHalf => new(0, 4, 8, 4),
            ScreenPosition.BottomHalf => new(0, 0, 8, 4),
            ScreenPosition.LeftHalf => new(0, 0, 4, 8),
            ScreenPosition.RightHalf => new(4, 0, 4, 8),
            ScreenPosition.CenterHalf => new(2, 2, 4, 4),
            ScreenPosition.CenterHalfHeight => new(0, 2, 8, 4),
            ScreenPosition.CenterHalfWidth => new(2, 0, 4, 8),
            ScreenPosition.TopLeftQuarter => new(0, 4, 4, 4),
            ScreenPosition.TopRightQuarter => new(4, 4, 4, 4),
            ScreenPosition.BottomRightQuarter => new(4, 0, 4, 4),
            ScreenPosition.BottomLeftQuarter => new(0, 0, 4, 4),
            ScreenPosition.TopFourth => new(0, 6, 8, 2),
            ScreenPosition.BottomFourth => new(0, 0, 8, 2),
            ScreenPosition.LeftFourth => new(0, 0, 2, 8),
            ScreenPosition.RightFourth => new(6, 0, 2, 8),
            ScreenPosition.CenterFourth => new(3, 3, 2, 2),
            ScreenPosition.CenterFourthHeight => new(0, 3, 8, 2),
            ScreenPosition.CenterFourthWidth => new(3, 0, 2, 8),
            ScreenPosition.TopEighth => new(0, 7, 8, 1),
            ScreenPosition.CenterThreeFourthsHeight => new(0, 1, 8, 6),
            _ => default,
        };
        return new(eighths.Min * parent.Size / 8, eighths.Size * parent.Size / 8);
    }
}
